/*
 * Turns the gold form, or the choices made on the silver page, into a request for a room. Each
 * path first settles the shared overs index, and both then meet in AskForRoom, which records the
 * tier and the host's role, sets the seat limit and constructs the MultiplayerRoom. The index has
 * to be right by then, because AskForRoom reads the match length back through it. If the room
 * could not be asked for, no room is kept and the connection-failure path takes over.
 */
namespace Tarlons.Game;

// Asking the service for a gold or a silver room.
public sealed partial class MultiplayerRoomUIManeger
{
    /// <summary>The entry of the overs table that a gold host fills with a number of his own.</summary>
    private const int GoldOversIndex = 7;

    public bool ShouldDisplaySkillRating() => createRoom.displaySkillRating;

    public void CreateGoldLobbyAction()
    {
        // A null complaint does not match this pattern, so a form without one falls through to the
        // overlay.
        if (createRoom.Complaint() is var (header, message))
        {
            Notify(header, message);
            return;
        }
        ShowOverlay();
        if (!createRoom.IsEmailChanged())
        {
            CreatGoldLobby();
            return;
        }
        createRoom.UpdateEmailSettings();
        // The room waits for the reply to the save. If the save fails, the overlay comes down and
        // no room is asked for.
        PremiumLobby.Instance.SaveUserHostingSettings(createRoom._JsonParse_SaveEmailSettings, CreatGoldLobby);
    }

    public void CreatGoldLobby()
    {
        CONTROLLER.CustomRoomID = createRoom.Name.TidyId();
        CONTROLLER.Overs[CONTROLLER.oversSelectedIndex = GoldOversIndex] = createRoom.NoOfOvers;
        EsportsController.GameTitle = createRoom.GameTitle;
        var (seats, byHost) = (createRoom.SeatPanels, createRoom.SetSkillRatingByHost);
        AskForRoom(
            EsportsMode.gold,
            createRoom.GameTitle,
            createRoom.GetuserTypeOfHost(),
            Array.ConvertAll(seats, seat => seat.GetTarlonPlayerSkill(byHost)),
            Array.ConvertAll(seats, seat => seat.GetTarlonPlayerBoost(byHost))
        );
    }

    public void CreateSilverLobby(string RoomName)
    {
        // A gold room leaves the shared index at 7, so the silver choice is put back here; 5
        // overs, for example, is entry 3.
        CONTROLLER.oversSelectedIndex = EsportsController.OversSelectedIndex;
        var unset = TarlonPlayerSkillorBoost.Unset;
        // Default training gives both players the levels 0, 0, 0. Otherwise their skills stay
        // unset, as the boosts do in either case.
        var skill = EsportsController.TrainingHostSet ? new(0, 0, 0) : unset;
        var role = EsportsController.SilverHostPlayerMode ? TarlonsUserType.HostPlayer : TarlonsUserType.HostIdle;
        AskForRoom(EsportsMode.silver, RoomName, role, [skill, skill], [unset, unset]);
    }

    /// <summary>
    /// Throws for a tier other than silver or gold. ReopenLobby calls it again because
    /// LobyNextAction lowers the limit to the number of members present.
    /// </summary>
    public void SetMaxPlayerNumber(EsportsMode esprotsMode) =>
        Room.maxPlayerForRoom = esprotsMode switch
        {
            EsportsMode.silver => MultiplayerManager.MaxTarlonPlayersSilver,
            EsportsMode.gold => MultiplayerManager.MaxTarlonPlayersGold,
            _ => throw new ArgumentException("esprotsMode cant be none.."),
        };

    private void AskForRoom(
        EsportsMode tier,
        string title,
        TarlonsUserType role,
        TarlonPlayerSkillorBoost[] skills,
        TarlonPlayerSkillorBoost[] boosts
    )
    {
        (Room.EsportsMode, Room.userType) = (tier, role);
        // Has to precede the constructor below, which takes the limit as a byte.
        SetMaxPlayerNumber(tier);
        var overs = CONTROLLER.Overs[CONTROLLER.oversSelectedIndex];
        var room = new MultiplayerRoom(title, (byte)Room.maxPlayerForRoom, overs, skills, boosts, role, out var asked);
        Room.multiplayerRoom = asked ? room : null!;
        if (!asked)
            OnConnectionFailInMainMenuScene(byClientLogic: false);
    }
}
