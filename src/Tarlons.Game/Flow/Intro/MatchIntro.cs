/*
 * Runs the time between the opening of the versus panel and the toss. ShowTwoCaptains or
 * ESportsIntro fills the panel and ends in Begin. PlayTweenReverse then keeps reporting this
 * device's status, while skipMatchIntro or skipMatchIntro2v2 checks the players' flags in the room
 * and calls GoToToss once they are set. If they stay unset, the count in AwaitOtherPlayer or the
 * Watchdog can end the match instead. Leaving by ResetAnim or Forfeit calls StopAll, so that no
 * wait acts afterwards.
 */
namespace Tarlons.Game;

/// <summary>The versus panel over the ground's intro. It holds the toss back until every player has seen the intro.</summary>
public sealed partial class MatchIntro : MatchPage
{
    /// <summary>
    /// Serves both as the Watchdog's wait and as the start of the count. skipMatchIntro takes a
    /// count that still equals it as the sign that the wait has not begun.
    /// </summary>
    private const int PatienceSeconds = 60;

    /// <summary>The intro has ended on all devices.</summary>
    public bool IsMatchIntroFinished;

    /// <summary>The same, where two players have a device each.</summary>
    public bool isMatchIntroCompleted;

    /// <summary>Seconds left of the wait for the other player.</summary>
    public int nooftimeToWaitForSkipMatchInro = PatienceSeconds;

    public void ShowTwoCaptains()
    {
        // Cleared before the Watchdog starts, since that is the flag it reads when its time is up.
        isMatchIntroCompleted = false;
        Run(Watchdog());
        ConnectVoice();
        if (Room.Is2v2Mode())
            AssignerFor2v2();
        else
            ShowUsers();
        // Comes after the cards are made, because Begin opens the panel and reveals its parts.
        Begin();
        if (Room.isConnectedWithRealtime())
            MatchStartEvents.Log();
    }

    /// <summary>
    /// The hosted way in. Unlike ShowTwoCaptains it starts no Watchdog and sends only the room's
    /// analytics. ShowUsers must come before ShowStrengths, which works on the cards made there.
    /// </summary>
    public void ESportsIntro()
    {
        if (!Room.IsEsporstsMode())
            VoiceController.instance.CreateVoiceClient();
        MatchStartEvents.PushAnalytics();
        ShowUsers();
        ShowStrengths();
        // An absent or empty title leaves the "MATCH DAY" from Layout.
        if (!string.IsNullOrEmpty(Room.matchInfo?.GameTitle))
            TournamentName.Text = Room.matchInfo.GameTitle;
        Begin();
    }

    /// <summary>This device's intro has ended.</summary>
    public void PlayTweenReverse()
    {
        // The check for a running KeepAlive makes a repeated call harmless: the status is not
        // reported by two loops at once.
        if (IsMatchIntroFinished || IsRunning(nameof(KeepAlive)))
            return;
        GameModelScript.ShowWaitingForOpponent(true);
        Run(KeepAlive());
    }

    /// <summary>
    /// Can be called again and again, and AwaitOtherPlayer does so each second. The first call that
    /// finds a flag missing starts that wait; later ones see a count below 60 and only check. The
    /// count passes zero on its 61st step, at -1, and then this device forfeits if its own flag is
    /// the one missing. If only the other player's is missing, nothing happens here and the
    /// Watchdog decides.
    /// </summary>
    public void skipMatchIntro()
    {
        if (isMatchIntroCompleted || !IsVisible)
            return;
        if (HasEnded(RoomProperty.masterSyncStatus) && HasEnded(RoomProperty.clientSyncStatus))
        {
            isMatchIntroCompleted = true;
            GoToToss();
        }
        else if (nooftimeToWaitForSkipMatchInro == PatienceSeconds)
            Run(AwaitOtherPlayer());
        else if (
            nooftimeToWaitForSkipMatchInro < 0
            && !GameModelScript.gameCompleted
            && !HasEnded(Room.IsMasterClient() ? RoomProperty.masterSyncStatus : RoomProperty.clientSyncStatus)
        )
            Forfeit();
    }

    public void skipMatchIntro2v2()
    {
        var taken = Seats.All.Where(seat => Room.roomInfo.GetPlayerAvailability(seat.Type));
        // Only taken seats are asked, so an empty one does not hold up the toss. This path leaves
        // isMatchIntroCompleted false, so it is StopAll in ResetAnim that keeps the Watchdog from
        // ending a 2v2 match that has begun.
        if (!IsMatchIntroFinished && taken.All(seat => HasEnded(seat.IntroKey)))
            GoToToss();
    }

    public void skipIntro()
    {
        // Setting both flags makes later calls of the skip methods return early. Unlike GoToToss,
        // this closes the panel without starting the toss or touching the room.
        IsMatchIntroFinished = isMatchIntroCompleted = true;
        ResetAnim();
    }

    public void ResetAnim()
    {
        StopAll();
        // The fade begins after 0.1 seconds and takes 0.4, so HideMe closes the page and gives the
        // chat back about half a second after the call.
        Tween.Sequence(Node).Insert(0.1f, Tween.Fade(fade, 0, 0.4f)).OnComplete(HideMe);
    }

    public void HideMe()
    {
        GameModelScript.AllowChat(true);
        Close();
    }

    protected override void OnWake()
    {
        CONTROLLER.DisconnectStatus = -1;
        CONTROLLER.RealtimeRoomID = Room.Client.CurrentRoom?.Name ?? "";
        Clock.TimeScale = 1;
    }

    protected override void OnStart()
    {
        const int InGame = 1;
        CONTROLLER.GameStarted = true;
        HVWebRequest.instance.SendStatus(InGame);
        SessionLog.MatchStarted();
        LeftMatch.Begin();
    }

    /// <summary>
    /// Only the value 1 counts as ended.
    /// </summary>
    private static bool HasEnded(RoomKey<int> flag) => Room.GetRealtimeHashInt(flag, 0) == 1;

    private void Begin()
    {
        Room.StartAverageRoundTripTime();
        Room.AfkKickCounter = 0;
        GameModelScript.AllowChat(false);
        ShowTossCutScene();
        Open();
        MatchUi.Reveal(Node, parts, 0.15f);
        PingChecker.instance.ShowPingCheck();
    }

    /// <summary>
    /// A 2v2 match uses the second voice controller, a hosted match gets no voice from here, and
    /// the rest get a client of the first controller.
    /// </summary>
    private static void ConnectVoice()
    {
        if (Room.Is2v2Mode())
        {
            AnalyticsController.Instance.logEvent("Game_2v2_Start");
            VoiceControllerV2.instance.ConnectToVoice();
        }
        else if (!Room.IsEsporstsMode())
            VoiceController.instance.CreateVoiceClient();
    }

    private void GoToToss()
    {
        // Set first, as it ends the KeepAlive loop and makes PlayTweenReverse and
        // skipMatchIntro2v2 return early. skipMatchIntro is guarded by its own flag, which it sets
        // before it calls this.
        IsMatchIntroFinished = true;
        GameModelScript.ShowWaitingForOpponent(false);
        GameModelScript.afterEffect();
        ResetAnim();
        Room.SetPlayerTTL();
        Room.SetUpdateUCBIndexBowlTeam(0);
        Room.SetUpdateUCBIndexBatTeam(0);
    }

    private Routine KeepAlive()
    {
        while (!IsMatchIntroFinished)
        {
            if (Room.Is2v2Mode())
                Room.UpdateMyStatus2v2();
            else
                Room.UpdateMyStatus();
            // Real seconds, so the reports go on at the same pace whatever the game's time scale
            // is.
            yield return Wait.RealSeconds(1);
        }
    }

    private Routine AwaitOtherPlayer()
    {
        while (!isMatchIntroCompleted)
        {
            // Lowered before the wait, so that by the time skipMatchIntro is called the count no
            // longer equals 60 and a second loop is not started.
            nooftimeToWaitForSkipMatchInro--;
            yield return Wait.RealSeconds(1);
            skipMatchIntro();
        }
    }

    private Routine Watchdog()
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        if (!isMatchIntroCompleted)
            GiveUpOnTheIntro();
    }

    /// <summary>An intro that never ends is lost by whoever lost his connection.</summary>
    public void GiveUpOnTheIntro()
    {
        // Out of the room, this device cannot know whether the other stayed, and its own place may be gone: its
        // network has been cut as surely as by a missing internet.
        if (MultiplayerManager.isOneTimeNetworkDisabled || !Room.Client.InRoom)
        {
            Forfeit();
            return;
        }
        // Still in the room and with its network not marked as cut, this device counts as the one
        // that stayed and is shown the win.
        GameModelScript.GameOverScreenScript.WinType = WinReason.Inactive;
        GameModelScript.GameOverScreenScript.ShowThisWinScreenAfterInterrupt();
    }

    private void Forfeit()
    {
        // Stopped before the screen is shown, or the count, already below zero, would bring it up
        // again a second later.
        StopAll();
        Room.InterruptsScreenScript.InteruptType = LossReason.Internet;
        Room.InterruptsScreenScript.ShowMe(InterruptCase.Lost, Room.IsSpectator());
    }
}
