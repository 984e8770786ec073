namespace Tarlons.Game;

/// <summary>
/// The turn timer: counts down every decision that this device owes the others, and makes it when time runs out.
/// It also mirrors the countdown of whoever's turn it is elsewhere. Only one of the two runs at a time.
/// </summary>
public sealed partial class AfkTimer : Component
{
    private const int SecondsShown = 8;

    public static ref AfkTimer instance => ref Here.instance;

    public int TotalTime;

    /// <summary>One of <see cref="TurnKind"/>; empty while no own timer runs.</summary>
    public string TimerType = "";
    public bool TimerRunning;
    public bool CountDownStarted;

    /// <summary>The others are not told of the scorecard's timer.</summary>
    public bool isBattingScoreCard;
    public int OppTotalTime;
    public bool OpponentTimerRunning;

    // These follow their timers down, so that a bowler cannot win time by going to the field editor and back.
    public int BowlingTimer = 15;
    public int FieldingTime = 15;

    private Tween? sq;
    private Tween? Oq;

    private static MultiplayerManager MultiplayerManagerScript => MultiplayerManager.Instance;

    public void SetTotalTime(int seconds) => TotalTime = seconds;

    public void SetTimerType(string kind) => TimerType = kind;

    public void StartTimer(int seconds, string kind)
    {
        if (MultiplayerManagerScript.IsSpectator())
            return;
        StopBothCountdowns();
        (TotalTime, TimerType, TimerRunning) = (seconds, kind, true);
        isBattingScoreCard = kind == TurnKind.BattingScoreCard;
        if (!isBattingScoreCard)
            MultiplayerManagerScript.SendTimerStart(seconds);
        Run(TimerStarts());
    }

    /// <summary>The user has acted.</summary>
    public void StopAllCourotinesAFK()
    {
        if (!isBattingScoreCard)
            MultiplayerManagerScript.SendStopTimer();
        isBattingScoreCard = false;
        StopBothCountdowns();
        (TotalTime, TimerType, TimerRunning) = (0, "", false);
    }

    public void ShowTimerForOpponent(int seconds)
    {
        if (MultiplayerManagerScript.IsSpectator())
            return;
        StopBothCountdowns();
        (OppTotalTime, OpponentTimerRunning) = (seconds, true);
        Run(StartingTimerOpp());
    }

    /// <summary>
    /// The match is decided, so nobody owes a turn any more. A countdown for a player who forfeited, as one who let his
    /// turn run out does, would otherwise stand still over the result under the stopped clock.
    /// </summary>
    public void EndOfMatch()
    {
        StopBothCountdowns();
        (TotalTime, TimerType, TimerRunning, isBattingScoreCard) = (0, "", false, false);
    }

    /// <summary>A stop that arrives after this device's own turn has begun leaves that turn's countdown alone.</summary>
    public void StopOppTimer()
    {
        if (OpponentTimerRunning)
            StopBothCountdowns();
    }

    public Routine TimerStarts()
    {
        do
        {
            yield return Wait.Seconds(1);
            var stalled = MultiplayerManagerScript.Client.IsConnected && !MultiplayerManagerScript.IsInternetOn();
            sq?.IsPaused = stalled;
            if (!stalled)
                CountOwnSecond();
        } while (TotalTime >= 1);
        TimerHitBackFunction();
    }

    public Routine StartingTimerOpp()
    {
        do
        {
            yield return Wait.Seconds(1);
            if (!CONTROLLER.IsInterrupt)
                OppTotalTime--;
            if (OppTotalTime <= SecondsShown)
                ShowSeconds(opponentCard, OppTotalTime, ref Oq);
        } while (OppTotalTime >= 1);
        StopOppTimer();
    }

    private void CountOwnSecond()
    {
        if (!CONTROLLER.IsInterrupt)
            TotalTime--;
        if (TimerType == TurnKind.Bowling)
            BowlingTimer = TotalTime;
        else if (TimerType == TurnKind.FieldPlacement)
            FieldingTime = TotalTime;
        if (TotalTime > SecondsShown)
            return;
        if (TimerType == TurnKind.Bowling)
            CloseFreeHitNotice();
        ShowSeconds(ownCard, TotalTime, ref sq);
    }

    private void ShowSeconds(TurnCard card, int seconds, ref Tween? drain)
    {
        card.Show(seconds);
        if (!CountDownStarted)
            drain = Tween.Fill(card.Ring, 0, seconds);
        CountDownStarted = true;
    }

    private void StopBothCountdowns()
    {
        StopAll();
        sq?.Kill();
        Oq?.Kill();
        ownCard.Hide();
        opponentCard.Hide();
        CountDownStarted = OpponentTimerRunning = false;
        OppTotalTime = 0;
    }

    private sealed partial class WorldState
    {
        public AfkTimer instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
