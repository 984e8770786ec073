namespace Tarlons.Game;

// From the host's Next to the end of the versus screen.
public sealed partial class MultiplayerRoomUIManeger
{
    /// <summary>Time for the idle members to be gone before the roll call.</summary>
    private const float IdleLeaveSeconds = 2;
    private const float VersusSeconds = 2;

    /// <summary>How many of the two players' details have arrived.</summary>
    public int loadCounter;

    /// <param name="interNal">The roll call failed, and this is not the host's own press.</param>
    public void LobbyNext(bool interNal)
    {
        ShowOverlay();
        WritePlacesIntoRoom();
        if (lobbyUIList.Count(card => card.userType.IsPlayer()) != 2)
        {
            ReopenLobby(interNal);
            return;
        }
        CancelCalls(nameof(InitiateSendInfoToAll));
        Room.Client.CurrentRoom?.IsOpen = false;
        var idle = lobbyUIList.FindAll(card => card.userType.IsIdle() && !card.userType.IsHost());
        idle.ForEach(RemovePlayer);
        Run(LobyNextAction(idle.Count > 0 ? IdleLeaveSeconds : 0));
    }

    /// <param name="sendBy">1 for the match Master, 2 for the match Player.</param>
    public void GetOpponentDetailsSpec(int sendBy, Competitor sender)
    {
        if (loadCounter++ == 0)
            OpenVersusScreen();
        StartLoadMatchMaking(sendBy, sender);
    }

    /// <summary>The host has gone, and the others start without him.</summary>
    public void StartMatch()
    {
        ShowOverlay("Loadinig Ground.....");
        PremiumLobby.Instance.MatchStartEspotrsLobbyWithoutHost();
    }

    /// <summary>A watcher's own side is the match Player's, who is the later of the two to have joined.</summary>
    /// <remarks>An idle host, and the idle members who are about to go, keep the seats that they had.</remarks>
    private void WritePlacesIntoRoom()
    {
        var seats = lobbyRoomUI.playerUI;
        var watchersSeat = seats[0].netID < seats[1].netID ? TarlonP1P2.p2p1 : TarlonP1P2.p1p2;
        foreach (var card in lobbyUIList)
        {
            var member = Room.multiplayerRoom.Member(card.netID)!;
            member.userType = card.userType;
            member.tarlonP1P2 =
                card is PlayerUI seat ? (TarlonP1P2)seat.indexOfPlayerUI
                : card.userType is TarlonsUserType.Spectator or TarlonsUserType.HostSpector ? watchersSeat
                : member.tarlonP1P2;
        }
    }

    private Routine LobyNextAction(float delay)
    {
        yield return Wait.Seconds(delay);
        Room.maxPlayerForRoom = lobbyUIList.Count;
        // In joining order, so that the earlier of the two players becomes the match Master.
        Run(Room.PingAllPlayers([.. lobbyUIList.Where(card => !card.userType.IsHost()).OrderBy(card => card.netID)]));
    }

    private void ReopenLobby(bool afterRollCall)
    {
        HideOverlay();
        Room.Client.CurrentRoom?.IsOpen = true;
        SetMaxPlayerNumber(Room.EsportsMode);
        ShowAddSpecORIdleUI();
        if (afterRollCall)
        {
            Room.SendStopLoadingCommand();
            Every(BroadcastSeconds, BroadcastSeconds, InitiateSendInfoToAll);
        }
        Notify("Required player mismatch..", "There should be two players to play the game...");
    }

    private void OpenVersusScreen()
    {
        HideME();
        HideOverlay();
        var (versus, match) = (matchmakingForEspotsLobby, Room.matchInfo);
        uIState = versus.ShowMe();
        versus.Left.Rating.Visible = versus.Right.Rating.Visible = match.DisplaySkillRating;
        versus.UpdateMe(match.GameTitle, match.overs.ToString());
    }

    private void StartLoadMatchMaking(int sendBy, Competitor sender)
    {
        var versus = matchmakingForEspotsLobby;
        var competes = Room.playerType.IsPLayerOrMaster();
        if (competes)
            versus.SetMyTeamDetails();
        var isOpponent = competes || sendBy == 1;
        if (isOpponent)
            versus.SetOppNentTeamDetails(sender);
        else
            versus.SetMyNGEtTeamDetails(sender);
        Run(
            MemberLook.GetProPicture(
                sender.LogInType,
                sender.ImageUrl,
                isOpponent ? versus.SetOppoProPic : versus.SetUserProPic
            )
        );

        if (Room.userType.IsHost() && !versus.Left.IsWaiting && !versus.Right.IsWaiting)
            After(VersusSeconds, StartVersusTimer);
    }

    private void StartVersusTimer()
    {
        loadCounter = 0;
        matchmakingForEspotsLobby.ProceedToGold(PremiumLobby.Instance.MatchStartEspotrsLobby);
    }
}
