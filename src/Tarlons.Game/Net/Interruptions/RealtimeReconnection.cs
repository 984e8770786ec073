using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>
/// Holds the match while a device is away: the one that dropped tries to rejoin, the others wait for it, and each has a
/// deadline. All waits are in real seconds, since the game's clock nearly stands still meanwhile.
/// </summary>
public sealed partial class RealtimeReconnection : Component
{
    private const float HeldTimeScale = 0.01f;
    private const float Deadline = 27;

    /// <summary>Shorter, so that a seat has given up before the others play on without it.</summary>
    private const float OwnDeadline2v2 = 25;
    private const float ReseatSeconds = 2;
    private const float InternetCheckSeconds = 8;

    /// <summary>Far less than the ten seconds for which the room keeps a dropped seat's place.</summary>
    private const float HeardTogetherSeconds = 2;
    private const string OwnTrouble = "CHECKING YOUR CONNECTION, PLEASE WAIT...";
    private const string OpponentsTrouble = "OPPONENT RECONNECTING, PLEASE WAIT...";
    private const string PlayersTrouble = "PLAYERS ARE FACING ISSUES WITH THE NETWORK, PLEASE WAIT...";

    private readonly Dictionary<int, RoutineHandle> deadlines = [];

    public Box ReconnectionTab = null!;
    public Label ReconnectionText = null!;

    /// <summary>The build index of the scene: 1 the main menu, 2 the ground.</summary>
    public int SceneCount;

    private static MultiplayerManager MultiplayerManagerScript => MultiplayerManager.Instance;
    private static RoomClient Client => MultiplayerManagerScript.Client;
    private static GameModel GameModelScript => MultiplayerManagerScript.GameModelScript;
    private static ReSynchSpec SynchLoader => GameModelScript.synchSpec;
    private static GameOverScreen ResultPage => GameModelScript.GameOverScreenScript;

    private bool OnGround => SceneCount == 2;
    private bool MatchIsLive => CONTROLLER.GameStarted && !(OnGround && GameModelScript.gameCompleted);

    public bool ReconnectionStatus() => ReconnectionTab.Node.ActiveSelf;

    public void ActivateReconnection()
    {
        ReconnectionTab.SetActive(true);
        Clock.TimeScale = HeldTimeScale;
    }

    public void DeActivateReconnection()
    {
        ReconnectionTab.SetActive(false);
        Clock.TimeScale = 1;
    }

    /// <summary>Hides both the tab and the resync overlay.</summary>
    public void CloseAfterRejoin()
    {
        DeActivateReconnection();
        if (OnGround)
            SynchLoader.DeactiveLoading();
    }

    public void StartReconnectionProcessForDisconnectedPlayer()
    {
        // Each failed attempt reports another drop; none of them may move the deadline.
        if (!MatchIsLive || IsRunning(nameof(TryingToReconnect)))
            return;
        var net = MultiplayerManagerScript;
        net.ReconnectionProcessStarted = net.isShownedMyDisconnectedInThisBall = true;
        net.roomInfo?.tryingFindLostPlayer = true;
        Stop(nameof(ReCheckReconnectionStatusForDisconnectedPlayer));
        Run(TryingToReconnect());
        Run(ReCheckReconnectionStatusForDisconnectedPlayer(net.Is2v2Mode() ? OwnDeadline2v2 : Deadline));
        Hold(OwnTrouble);
        AnalyticsController.Instance.logEvent("Game_disconnected");
    }

    public Routine TryingToReconnect()
    {
        var net = MultiplayerManagerScript;
        while (!Client.InRoom)
        {
            yield return Wait.RealSeconds(0.5f);
            if (!MatchIsLive)
                yield break;
            if (Client.State != ClientState.Disconnected)
                continue;
            net.isReconnected = true;
            Client.ReconnectAndRejoin();
            yield return Wait.RealSeconds(0.5f);
        }
        if (net.IsMaster())
            Client.ClaimMaster();
        // The internet check learns of the return later than the room does, and the watch must not forfeit meanwhile.
        yield return Wait.Until(() => net.IsInternetOn() || !Client.InRoom, InternetCheckSeconds);
        net.ReconnectionProcessStarted = false;
        if (!Client.InRoom)
            After(0, StartReconnectionProcessForDisconnectedPlayer);
    }

    public Routine ReCheckReconnectionStatusForDisconnectedPlayer(float delay)
    {
        yield return Wait.RealSeconds(delay);
        if (!MatchIsLive)
            yield break;
        if (!Client.InRoom && OnGround)
            MultiplayerManagerScript.ShowLoss(LossReason.Internet);
        else if (Client.InRoom && MultiplayerManagerScript.Is2v2Mode())
            PlayOn2v2();
    }

    public void StartReconnectionProcessForOnlinePlayer()
    {
        if (CONTROLLER.GameStarted)
        {
            AwaitMember(actorNumber: 0, ReCheckReconnectionStatusForOnlinePlayer());
            return;
        }
        var inSearch = CONTROLLER.DisconnectStatus == -1 && CONTROLLER.PlayMode == PlayModes.OneAgainstOne;
        MultiplayerManagerScript.InterruptsScreenScript.ShowMe(
            inSearch ? InterruptCase.OpponentLeftSearch : InterruptCase.OpponentLeftLobby,
            false
        );
    }

    public Routine ReCheckReconnectionStatusForOnlinePlayer()
    {
        yield return Wait.Until(MultiplayerManagerScript.IsOpponentPresent, Deadline);
        if (!MultiplayerManagerScript.IsOpponentPresent())
            ClaimTheMatch();
    }

    public void StartReconnectionProcessForOnlinePlayerSpec(int id) =>
        AwaitMember(id, ReCheckReconnectionStatusForOnlinePlayerSpec(id));

    public Routine ReCheckReconnectionStatusForOnlinePlayerSpec(int id)
    {
        yield return Wait.Until(() => MultiplayerManagerScript.IsPresent(id), Deadline);
        if (!Client.InRoom || MultiplayerManagerScript.IsPresent(id))
            yield break;
        var watchedSideLeft = MultiplayerManagerScript.WatchesFromSideOf(id);
        MultiplayerManagerScript.StrikeOff(id);
        ClaimTheMatch(watchedSideLeft);
    }

    public void StartReconnectionProcessForOnlinePlayer2v2(int id)
    {
        if (!MatchIsLive)
            return;
        MultiplayerManagerScript.roomInfo.tryingFindLostPlayer = true;
        // A seat that came back and dropped again gets its full time anew, as it gives itself.
        Stop(deadlines.GetValueOrDefault(id));
        AwaitMember(id, ReCheckReconnectionStatusForOnlinePlayer2v2(id));
    }

    public Routine ReCheckReconnectionStatusForOnlinePlayer2v2(int id)
    {
        var net = MultiplayerManagerScript;
        // A device that comes back to find a seat's place already given up by the room does not wait for it anew: the
        // seat cannot return, and the others, who heard it go, may be playing on without it by now. Coming back, it
        // may hear of the drop and of the end of the place in one go, so it looks again once those have come.
        var heardAt = Clock.RealTime;
        if (net.IsListed(id))
            yield return Wait.Until(
                () => !net.IsListed(id) && Clock.RealTime - heardAt < HeardTogetherSeconds,
                Deadline
            );
        deadlines.Remove(id);
        if (!Client.InRoom || !MatchIsLive)
            yield break;
        if (net.IsPresent(id) || net.roomInfo.Member(id) is null)
        {
            PlayOn2v2();
            yield break;
        }
        var lostPartner = net.roomInfo.ShouldChangecontroll(id, net.tarlonsPlayer.Id, out var win, out var lostSeat);
        net.StrikeOff(id);
        if (OnGround && win)
            ClaimTheMatch();
        else if (OnGround)
            Run(PlayOnWithout(lostSeat, lostPartner));
    }

    /// <summary>A seat that has just become the bowler must now ask, not wait to be asked.</summary>
    public void SwitchBowlingControlsAtBowlerWaiting()
    {
        if (
            MultiplayerManagerScript.tarlonsUserAction != TarlonsUserAction.BowlerWaitingReceiver
            || !GameModelScript.GroundControllerScript.sync.IsAtTheBowler
        )
            return;
        GameModelScript.GroundControllerScript.sync.StopCanStartBowlingFor2v2ModeCoroutine();
        GameModelScript.GroundControllerScript.sync.BowlingTeamCheck();
    }

    protected override void OnSceneLoaded(SceneInfo scene) => SceneCount = scene.Index;

    /// <summary>A member is reported gone twice, when it drops and when its place expires; the first time counts.</summary>
    private void AwaitMember(int actorNumber, Routine deadline)
    {
        if (!MatchIsLive)
            return;
        Hold(MultiplayerManagerScript.IsSpectator() ? PlayersTrouble : OpponentsTrouble);
        if (deadlines.GetValueOrDefault(actorNumber)?.IsRunning != true)
            deadlines[actorNumber] = Run(deadline);
    }

    private void Hold(string message)
    {
        ReconnectionText.Text = message;
        ActivateReconnection();
    }

    private Routine PlayOnWithout(TarlonsUserType lostSeat, bool wasPartner)
    {
        var net = MultiplayerManagerScript;
        // Whoever is left clears the seat's last acknowledgement, which would otherwise be counted for ever.
        net.SetScreenAckIndex2v2(0, (byte)lostSeat);
        net.StopWaitingForConfirmationOf(lostSeat);
        if (GameModelScript.BallIsUndecided)
        {
            net.SetScreenAckIndex2v2(0);
            net.BowlTheBallAgain();
            ActivateReconnection();
        }
        if (wasPartner)
            Run(TakeOverFrom(lostSeat));
        yield return Wait.RealSeconds(ReseatSeconds);
        if (wasPartner)
            SwitchBowlingControlsAtBowlerWaiting();
        PlayOn2v2();
    }

    /// <summary>A ball that the striker has already decided is followed to its end in the old seat.</summary>
    private Routine TakeOverFrom(TarlonsUserType lostSeat)
    {
        yield return Wait.Until(() => !MatchIsLive || !GameModelScript.IsFollowingDecidedBall);
        if (!MatchIsLive)
            yield break;
        MultiplayerManagerScript.roomInfo.YouHaveToPlayAlone = true;
        MultiplayerManagerScript.SwitchStrikerNonStrikerAndBowlerFielderAfterRecoonectionCheck(lostSeat);
        GameModelScript.TakeOverTheToss();
    }

    /// <summary>
    /// Two against two: the hold ends as soon as every seat is back in the room, when it ends on every other device too.
    /// Were it kept to a deadline, which each device counts from the drop it heard of last, one device could play on
    /// while another's ball stood still, and the two would part.
    /// </summary>
    public void EndHoldOnceAllAreBack()
    {
        if (ReconnectionStatus() && MultiplayerManagerScript.Is2v2Mode())
            PlayOn2v2();
    }

    private void PlayOn2v2()
    {
        var room = MultiplayerManagerScript.roomInfo;
        if (!MatchIsLive || !room.tarlonsPlayers.All(member => MultiplayerManagerScript.IsPresent(member.Id)))
            return;
        room.tryingFindLostPlayer = false;
        DeActivateReconnection();
    }

    /// <summary>A device that is itself out of the room cannot know who stayed; its own deadline decides for it.</summary>
    /// <param name="watchedSideLeft">A spectator of the side that left, who shows the other side's win.</param>
    private void ClaimTheMatch(bool watchedSideLeft = false)
    {
        var net = MultiplayerManagerScript;
        if (!Client.InRoom || !MatchIsLive)
            return;
        if (!OnGround)
        {
            net.MainMenuScript.NameDisplayScript.PlayingIX.SetActive(false);
            DeActivateReconnection();
            net.InterruptsScreenScript.ShowMe(InterruptCase.Won, false);
        }
        else if (net.WasDeclaredLost && !net.IsSpectator())
            net.ShowLoss(LossReason.AwayTooLong);
        else if (watchedSideLeft)
            net.ShowWatchedSideLost();
        else
            ResultPage.ShowThisWinScreenAfterInterrupt();
    }
}
