/*
 * Carries a filled board to the versus page in exchanges led by the host. PingAllPlayers calls the
 * roll, then UpdateAllPLayersOneceLobbySettingsDone hands out roles. When enough confirmations are
 * in, SetDetailsForAll builds roomInfo, sends it round and passes the master client on, and
 * AskMasterClientToDistributeDetails has the two competitors send their own details.
 * GiveUpOnConfirmations runs beside the wait for confirmations, and a failed roll call or a lapsed
 * wait ends in LobbyNext(true). In sendBy, 1 stands for the match Master and 2 for the other
 * competitor.
 */
namespace Tarlons.Game;

// From the host's Next to the versus page: roll call, roles, room info, and the two competitors' details.
public sealed partial class MultiplayerManager
{
    /// <summary>
    /// Waited out in full even when everybody has answered sooner.
    /// </summary>
    private const float RollCallSeconds = 5;
    /// <summary>
    /// An upper limit: the wait also ends as soon as the number of members changes.
    /// </summary>
    private const float RoleConfirmationSeconds = 10;
    /// <summary>
    /// The pause between asking for the seat panels and asking for the full details.
    /// </summary>
    private const float SeatPanelSeconds = 5;

    /// <summary>The actor numbers that have answered the roll call.</summary>
    public List<int> playerChecker = [];

    /// <summary>
    /// The running timeout doubles as the flag, so a confirmation that comes after it has ended or
    /// been stopped is ignored.
    /// </summary>
    private bool AwaitsRoleConfirmations => IsRunning(nameof(GiveUpOnConfirmations));

    /// <param name="currentPlayersOfAllTypes">The cards of everybody but the host.</param>
    public Routine PingAllPlayers(List<LobbyUi> currentPlayersOfAllTypes)
    {
        // Answers to an earlier roll call must not count for this one.
        playerChecker.Clear();
        foreach (var card in currentPlayersOfAllTypes)
            To(card.netID, () => IamOn9());
        yield return Wait.RealSeconds(RollCallSeconds);
        // This device may have left during the wait, and then there is no board to return to.
        if (!Client.InRoom)
            yield break;

        var members = multiplayerRoom.TarlonsPlayers;
        // The host was not called, so he is excused. A member admitted during the wait was not
        // called either; he has no answer, and the start is put off.
        var allAnswered = members.All(member => member.userType.IsHost() || playerChecker.Contains(member.Id));
        if (
            allAnswered
            && members.Count(member => member.userType.IsPlayer()) == 2
            && members.Exists(member => member.userType.IsHost())
        )
            UpdateAllPLayersOneceLobbySettingsDone(currentPlayersOfAllTypes);
        else
            MultiplayerRoomUI.LobbyNext(true);
    }

    [Remote(In.Menu, From.Host)]
    public void IamOn9()
    {
        ShowOverlay("Please wait match is starting...");
        ToMaster(() => CheckAllPlayersBeforeStart(tarlonsPlayer.Id));
    }

    /// <summary>
    /// Each member can answer only for itself, and a repeated answer is not added twice.
    /// </summary>
    [Remote(In.Menu)]
    public void CheckAllPlayersBeforeStart(int id)
    {
        if (id == caller && !playerChecker.Contains(id))
            playerChecker.Add(id);
    }

    /// <summary>The first competitor, who is the host if the host plays, becomes the match Master.</summary>
    public void UpdateAllPLayersOneceLobbySettingsDone(List<LobbyUi> currentPlayersOfAllTypes)
    {
        // Must be empty before the first Assign, which takes an empty index to mean that no Master
        // has been chosen. Counting and the timeout also begin before any role is sent, so that no
        // confirmation arrives while none is awaited.
        multiplayerRoom.masterClientIndex.Clear();
        multiplayerRoom.StartCountingConfirmations(1);
        Run(GiveUpOnConfirmations());

        // The host is assigned ahead of the cards, which is what makes him Master if he plays.
        _userType = MultiplayerRoomUIManeger.HostInfo.userType;
        Assign(tarlonsPlayer, _userType);
        _playerType = tarlonsPlayer.PlayerType;
        foreach (var card in currentPlayersOfAllTypes)
        {
            // A card can outlast its member; one who has left gets no role and no message.
            if (multiplayerRoom.Member(card.netID) is not { } member)
                continue;
            Assign(member, card.userType);
            To(member.Id, () =>
                UpdatePlayerTypeFromHost(member.PlayerType, member.userType, tarlonsPlayer.Id, member.tarlonP1P2)
            );
        }
    }

    /// <summary>
    /// Overwrites what IntroduceToHost chose, since only the host knows which competitor came
    /// first. The confirmation goes back last, when role, user type and seat are all in place.
    /// </summary>
    [Remote(In.Menu, From.Host)]
    public void UpdatePlayerTypeFromHost(
        TarlonPlayerType PlayerType,
        TarlonsUserType userType,
        int returnPlayerID,
        TarlonP1P2 P1p2
    )
    {
        TakeRole(PlayerType);
        _userType = tarlonsPlayer.userType = userType;
        tarlonsPlayer.tarlonP1P2 = P1p2;
        SendMyUpdateStatusToHost(returnPlayerID);
    }

    public void SendMyUpdateStatusToHost(int returnPlayerID) => To(returnPlayerID, () => SetDetailsForAll(1));

    [Remote(In.Menu)]
    public void SetDetailsForAll(int status)
    {
        // CountConfirmation stands last so that a late answer or another status is not counted.
        // Until it returns true, each confirmation ends here.
        if (!AwaitsRoleConfirmations || status != 1 || !multiplayerRoom.CountConfirmation(caller))
            return;
        // Stopped first, or the timeout could reopen the lobby in the middle of the start. It also
        // closes AwaitsRoleConfirmations, so the steps below run once for each start.
        Stop(nameof(GiveUpOnConfirmations));
        var (members, roles) = BuildRoomInfo();
        ToOthers(() => SetRoomInfoForAll(members, roles, matchState));
        // Not sooner: until the arrangement is final the host must stay the master client, for it may have to start again.
        if (roomInfo.MasterNetworkId != Client.ActorNumber)
            Client.HandOverMaster(roomInfo.MasterNetworkId);
        Run(AskMasterClientToDistributeDetails());
    }

    /// <summary>
    /// The host does not receive this; it made its own roomInfo in BuildRoomInfo. matchStatus
    /// arrives as HostingDone, which was set there before the sending.
    /// </summary>
    [Remote(In.Menu, From.Host)]
    public void SetRoomInfoForAll(string data1, string data2, MatchState matchStatus)
    {
        roomInfo = RoomInfoText.Parse(data1, data2);
        matchState = matchStatus;
    }

    public Routine AskMasterClientToDistributeDetails()
    {
        var room = roomInfo;
        matchInfo.HostID = CONTROLLER.ud_uID;
        To(room.MasterNetworkId, () => UpdateP1P2ForJoinedScreen(1, CONTROLLER.ud_uID));
        To(room.PlayerNetworkId, () => UpdateP1P2ForJoinedScreen(2, CONTROLLER.ud_uID));
        yield return Wait.Seconds(SeatPanelSeconds);
        // roomInfo is another object, or null, if the room was left or arranged again during the
        // pause; the old competitors must not be asked then.
        if (roomInfo != room)
            yield break;
        To(room.MasterNetworkId, () => SendMyDetailsToOthers(1));
        To(room.PlayerNetworkId, () => SendMyDetailsToOthers(2));
    }

    /// <summary>
    /// Runs on a competitor's device, so the values read here are his own. He sends them to all
    /// because the host needs his skills and id as well.
    /// </summary>
    [Remote(In.Menu, From.Host)]
    public void UpdateP1P2ForJoinedScreen(int sendBy, string hostID) =>
        ToAll(() =>
            UpdateMyP1P2JoinedScreen(
                OwnTeam.teamName,
                OwnTeam.FlagDesignColorString,
                OwnTeam.TeamFlagDesignIndex,
                CONTROLLER.ud_UserName,
                CONTROLLER.UserProfileImageUrl,
                CONTROLLER.ud_LoginType,
                CONTROLLER.ud_uID,
                sendBy,
                MyPLayerSkill().Serialize(),
                hostID
            )
        );

    [Remote(In.Menu, From.Competitor)]
    public void UpdateMyP1P2JoinedScreen(
        string teamName,
        string FlagDesignColorString,
        string TeamFlagDesignIndex,
        string ud_UserName,
        string UserProfileImageUrl,
        string ud_LoginType,
        string ud_uID,
        int sendBy,
        byte[] skillData,
        string hostId
    )
    {
        if (!TryRead(skillData, out TarlonsPlayerSkillInfo? skills))
            return;
        // The host skips only the display; skills and ids below are stored on its device too.
        if (!_userType.IsHost())
            MultiplayerRoomUI.UpdateJoinedRoom(
                CardReading.TeamName(teamName),
                FlagDesignColorString,
                TeamFlagDesignIndex,
                CardReading.Name(ud_UserName),
                UserProfileImageUrl,
                ud_LoginType,
                ud_uID,
                sendBy
            );
        // Seat 1 goes to index 0 and seat 2 to index 1. roomInfo and matchInfo must both have
        // arrived before this call.
        roomInfo.PLayersSkills[sendBy == 1 ? 0 : 1] = skills.playerskills;
        if (sendBy == 1)
            matchInfo.P1ID = ud_uID;
        else
            matchInfo.P2ID = ud_uID;
        matchInfo.HostID = hostId;
    }

    /// <summary>
    /// Entries follow the order of PlayerList, so a player's place in the team is also his place in
    /// the skills list.
    /// </summary>
    public TarlonsPlayerSkillInfo MyPLayerSkill() =>
        new()
        {
            playerskills =
            [
                .. OwnTeam.PlayerList.Select(player => new TarlonPlayerSkillorBoost(
                    TarlonsJsonReader.GetLevel(player.battingLevel),
                    TarlonsJsonReader.GetLevel(player.bowlingLevel),
                    TarlonsJsonReader.GetLevel(player.fieldingLevel)
                )),
            ],
        };

    /// <summary>
    /// The second round, after the seat panels, adds the SkillRate they did not carry. It goes to
    /// the others only, as the sender has his own profile.
    /// </summary>
    [Remote(In.Menu, From.Host)]
    public void SendMyDetailsToOthers(int sendBy)
    {
        WriteFreshMatchKeys();
        ToOthers(() =>
            UpdateDetailsForPlayer(
                sendBy,
                OwnTeam.teamName,
                OwnTeam.FlagDesignColorString,
                OwnTeam.TeamFlagDesignIndex,
                CONTROLLER.SkillRate,
                CONTROLLER.ud_UserName,
                CONTROLLER.UserProfileImageUrl,
                CONTROLLER.ud_LoginType,
                CONTROLLER.ud_uID
            )
        );
    }

    [Remote(In.Menu, From.Competitor)]
    public void UpdateDetailsForPlayer(
        int sendBy,
        string TeamName,
        string ColorString,
        string TeamFlagIndex,
        int SkillRate,
        string UserName,
        string ImageURL,
        string LogInType,
        string UserID
    ) =>
        MultiplayerRoomUI.GetOpponentDetailsSpec(
            sendBy,
            CardReading.Read(
                new(TeamName, ColorString, TeamFlagIndex, SkillRate, UserName, ImageURL, LogInType, UserID)
            )
        );

    public void SendStopLoadingCommand() => ToOthers(() => StopLoading());

    [Remote(In.Menu, From.Host)]
    public void StopLoading() => HideOverlay();

    public void StartMatch() => MultiplayerRoomUI.StartMatch();

    /// <summary>
    /// With a watching host at 0, competitors at 1 and 3 and a spectator at 2, the index becomes
    /// Master 1 and Player 3; the spectator gets a role but no entry. A third competitor would
    /// overwrite Player, which is why the roll call insists on exactly two.
    /// </summary>
    private void Assign(TarlonsPlayer member, TarlonsUserType place)
    {
        var roles = multiplayerRoom.masterClientIndex;
        member.userType = place;
        member.PlayerType = place.IsPlayer() && roles.Count == 0 ? TarlonPlayerType.Master : RoleFor(place);
        if (place.IsPlayer())
            roles[member.PlayerType.ToString()] = multiplayerRoom.TarlonsPlayers.IndexOf(member);
    }

    private (string Members, string Roles) BuildRoomInfo()
    {
        ShowOverlay("Please wait...");
        // The member list is copied because StrikeOff removes from both rooms separately. The
        // member records themselves are shared.
        roomInfo = new()
        {
            tarlonsPlayers = [.. multiplayerRoom.TarlonsPlayers],
            masterClientIndex = new(multiplayerRoom.masterClientIndex),
        };
        // Set before anything is sent, and from here on PlayerOnDisconnected handles a lost member
        // by the rules for HostingDone.
        matchState = MatchState.HostingDone;
        return (RoomInfoText.Members(roomInfo), RoomInfoText.Roles(roomInfo));
    }

    /// <summary>A member that leaves or keeps silent must not hold everybody behind the overlay.</summary>
    private Routine GiveUpOnConfirmations()
    {
        // Remembered so that a departure ends the wait at once: the one who left can no longer
        // confirm. Success never gets past the wait, because SetDetailsForAll stops this routine.
        var members = MembersInRoom;
        yield return Wait.Until(() => MembersInRoom != members, RoleConfirmationSeconds);
        multiplayerRoom.StartCountingConfirmations(0);
        if (Client.InRoom)
            MultiplayerRoomUI.LobbyNext(true);
    }
}
