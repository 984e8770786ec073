namespace Tarlons.Game;

// The thirty seconds in which an interrupted player may come back.
public sealed partial class InterruptTimeStop
{
    public const float GraceSeconds = 30;
    private const float SecondsBeforeCheck = 2;
    private const float HeldTimeScale = 0.01f;
    private const float SecondsToCatchUp = 1;
    private const string APlayerIsAway = "One of the players got interrupted. Please wait";

    /// <summary>The service keeps a connection alive twice a second: a line this quiet is taken for cut.</summary>
    private static readonly TimeSpan LongestQuiet = TimeSpan.FromSeconds(2);

    public float currCountdownValue = GraceSeconds;

    /// <summary>As last read from the room: 0 once somebody's countdown has run out, else -1.</summary>
    public int tempCheck = -1;

    private Tween? sq;

    /// <summary>The interruption is over.</summary>
    public void HideMe()
    {
        CONTROLLER.IsInterrupt = false;
        Room.roomInfo?.awayMembers.Clear();
        Hide(interruptGo, GameQuit);
        if (CONTROLLER.PlayMode == PlayModes.FriendLobby && !CONTROLLER.GameStarted)
            Hide(GameLobbyQuit);
        ResetInterruptVariables();
        Clock.TimeScale = 1;
        if (!CONTROLLER.GameStarted || IsInMenu)
            return;
        Room.Run(Room.InterruptCallChecker());
        After(SecondsBeforeCheck, InterruptCallCheck);
    }

    public void ResetInterruptVariables()
    {
        StopAll();
        sq?.Kill();
        currCountdownValue = GraceSeconds;
        LoadingCircle.Show(GraceSeconds, GraceSeconds);
    }

    public void InterruptCallCheck()
    {
        if (Room.isConnectedWithRealtime() && CONTROLLER.GameStarted && Room.MembersInRoom == 2)
            tempCheck = Room.GetInterruptCall();
    }

    /// <summary>Lets this player finish his shot or his aim before the match is held.</summary>
    public Routine checkAndShowInterrupt()
    {
        const float Step = 0.2f;
        const float LongestTurn = 10;
        if (tempCheck < 0)
            CONTROLLER.IsInterrupt = true;
        for (var waited = 0f; waited < LongestTurn && CONTROLLER.IsInterrupt && IsInTheMiddleOfATurn(); waited += Step)
            yield return Wait.RealSeconds(Step);
        if (!CONTROLLER.IsInterrupt)
            yield break;
        ShowWaitingPanel(Room.IsSpectator() ? APlayerIsAway : "Opponent disconnected. Please wait ");
        Hide(GameQuit, GameLobbyQuit);
        if (tempCheck < 0)
            HoldTheMatch();
        else
            StopAll();
    }

    public Routine StartCountdown()
    {
        while (currCountdownValue > 0)
        {
            yield return Wait.RealSeconds(1);
            LoadingCircle.Seconds.Text = (--currCountdownValue).ToText();
            if (Room.Client.InRoom && Room.GetInterruptCallBack() == 0 && !Room.ASeatIsStillAway)
            {
                HideMe();
                yield break;
            }
        }
        if (CONTROLLER.DisconnectStatus != -1)
            yield break;
        // A device cut off from the room cannot have heard a return: it hears the room out before it says who stayed.
        // A dead line shows first as silence, seconds before the connection ends and the room is gone.
        if (!HearsTheRoom)
        {
            yield return Wait.Until(() => HearsTheRoom || !MatchIsOpen);
            yield return Wait.RealSeconds(SecondsToCatchUp);
            if (!MatchIsOpen)
                yield break;
            if (Room.GetInterruptCallBack() == 0 && !Room.ASeatIsStillAway)
            {
                HideMe();
                yield break;
            }
        }
        // This device was away itself, for longer, and the other's countdown ran out first.
        if (Room.WasDeclaredLost && !Room.IsEsporstsMode())
        {
            LoseByAbsence();
            yield break;
        }

        // A return heard meanwhile empties the list, and the claim may yet take a while to reach the room. Of two seats
        // away, only the one whose own grace has run out answers for his side.
        var absent = Room.SeatsAwayForTheGrace();
        if (Room.Is2v2Mode() && absent.Length == 0)
        {
            HideMe();
            yield break;
        }
        Room.SetInterruptCall(0);
        // A spectator's list is emptied if the absent player comes back after all, too late.
        var watchedSideIsAway = Room.WatchedSideIsAway;
        if (CONTROLLER.GameStarted)
            Room.Run(Room.PartnerIsAmong(absent) ? LoseWithPartner(absent) : WinByAbsence(absent, watchedSideIsAway));
        else
            CallMatchOff();
    }

    private static bool HearsTheRoom => Room.Client.InRoom && Room.Client.Silence < LongestQuiet;

    protected override void OnStep()
    {
        if (!CONTROLLER.GameStarted || GameModelScript?.GameOverScreenScript is not { } result)
            return;
        if (CONTROLLER.OnlyLoser)
        {
            (Clock.TimeScale, CONTROLLER.OnlyLoser) = (HeldTimeScale, false);
            return;
        }
        if (tempCheck == 0 && !CONTROLLER.OnlyWinner && !result.InterruptCalledOnce)
            LoseByAbsence();
        if (!result.IsVisible)
            return;
        Hide(GameQuit);
        Clock.TimeScale = HeldTimeScale;
    }

    /// <summary>The ground sets the time scale at every turn of a ball, and so does the end of any one hold.</summary>
    protected override void OnLateStep()
    {
        if (!MatchIsOpen)
            return;
        if (GameModelScript!.isGamePaused)
            Clock.TimeScale = 0;
        else if (interruptGo.Visible || Room.RealtimeReconnectionScript.ReconnectionStatus())
            Clock.TimeScale = Math.Min(Clock.TimeScale, HeldTimeScale);
    }

    private static bool IsInTheMiddleOfATurn()
    {
        if (GameModelScript is not { GroundControllerScript: var ground } hub)
            return false;
        if (Room.BattingTeamStriker() || Room.IsBattingTeamNotSpec())
            return hub.isBatsManNeedToHitShot() && ground.bowling._bowlingSpotFinalVector != Vector3.Zero;
        return (Room.BowlingTeamCurrentBowler() || Room.IsBowlingTeamNotSpec())
            && ground.bowling.userBowlerCanMoveBowlingSpot;
    }

    private void ShowWaitingPanel(string message)
    {
        InterruptsText.Text = message;
        interruptGo.SetActive(true);
    }

    private void HoldTheMatch()
    {
        CONTROLLER.IsInterrupt = true;
        Clock.TimeScale = HeldTimeScale;
        if (IsRunning(nameof(StartCountdown)))
            return;
        sq = Tween.Fill(LoadingCircle, 0, GraceSeconds).Eased(Ease.Linear).InRealTime();
        Run(StartCountdown());
    }

    /// <summary>
    /// Two against two: the seat whose going began the countdown is back, and another is still away. The countdown goes
    /// on with what is left of his own grace, counted from when this device heard that he went.
    /// </summary>
    public void CountDownFor(float awaySince)
    {
        var left = MathF.Max(0, GraceSeconds - (Clock.RealTime - awaySince));
        currCountdownValue = MathF.Ceiling(left);
        LoadingCircle.Show(currCountdownValue, GraceSeconds);
        sq?.Kill();
        sq = Tween.Fill(LoadingCircle, 0, left).Eased(Ease.Linear).InRealTime();
    }

    /// <summary>The claim counts once the room has it: a device that is cut off may have missed the other's return.</summary>
    /// <param name="watchedSideIsAway">A spectator's Player is the one away: the spectator shows the other's win.</param>
    private Routine WinByAbsence(TarlonsUserType[] absent, bool watchedSideIsAway)
    {
        CONTROLLER.OnlyWinner = true;
        yield return Wait.Until(() => Room.GetInterruptCall() == 0 || !MatchIsOpen);
        if (!MatchIsOpen)
            yield break;
        Room.TellOfForfeits(absent);
        CONTROLLER.GameStarted = false;
        if (watchedSideIsAway)
        {
            CONTROLLER.IsInterrupt = true;
            Room.ShowWatchedSideLost();
        }
        else
            GameModelScript!.GameOverScreenScript.ShowThisWinScreenAfterInterrupt();
    }

    /// <summary>Two against two: the one who stayed away is this device's partner, and the side forfeits with him.</summary>
    private Routine LoseWithPartner(TarlonsUserType[] absent)
    {
        yield return Wait.Until(() => Room.GetInterruptCall() == 0 || !MatchIsOpen);
        if (!MatchIsOpen)
            yield break;
        Room.TellOfForfeits(absent);
        CONTROLLER.GameStarted = false;
        Room.ShowLoss(LossReason.PartnerAwayTooLong);
    }

    /// <summary>The match has been decided: nobody is waited for any more.</summary>
    public void StopWaiting()
    {
        ResetInterruptVariables();
        Hide(interruptGo, GameQuit, LostPanel, ReconnectionTabGAM, Room.RealtimeReconnectionScript.ReconnectionTab);
    }

    private void LoseByAbsence()
    {
        tempCheck = -1;
        Clock.TimeScale = HeldTimeScale;
        Room.SendOpponentExtrasWin(WinReason.AwayTooLong);
        Room.ShowLoss(LossReason.AwayTooLong);
    }

    private void CallMatchOff()
    {
        Hide(interruptGo);
        HideMatchmaking();
        ResetInterruptVariables();
        if (!IsRandomMatch && CONTROLLER.CustomLobbyStart && EsportsController.IsEsportsMode)
        {
            GameLobbyEsportsQuit.SetActive(true);
            return;
        }
        WinCaseImageHolder.SetActive(true);
        ShowOpponentLeft();
        Room.DisconnectRealtime();
    }
}
