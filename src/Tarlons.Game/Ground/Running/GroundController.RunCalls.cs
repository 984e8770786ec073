namespace Tarlons.Game;

// The calls to run and to go back: from the buttons, from the room, or from the record in a replay.
public sealed partial class GroundController
{
    private const int RecordedCalls = 10;
    private const float RunRequestSeconds = 1;

    /// <summary>Seconds from the stroke to the start of each run.</summary>
    public readonly List<float> savedTakeRunTimingArray = [];

    // The same for starts and for cancels, by runs completed and then in order. 0 means none.
    public float[,] saveRunAgainArray = new float[RecordedCalls, RecordedCalls],
        cancelRunArray = new float[RecordedCalls, RecordedCalls];

    // The next column to record into, and the next to replay from.
    public int saveRunAgainCount,
        cancelRunCount;
    public int saveCount,
        cancelCount;
    public bool callCancelRunFunc;
    public bool cancelRunCalled;
    public bool yesSoundCalled;

    private float GhostDistance => DistanceBetweenTwoVector2(stump1Spot, ghostBall);
    private float SinceTheStroke => Clock.Time - ballConnectedTiming;
    private bool IsLastRecordedRun => savedTakeRunTimingArray.Count - currentBallNoOfRuns == 1;
    private bool RunCanBeCalledOff => Crease.IsInFirstHalf(batsman.Position.Z, currentBallNoOfRuns);

    public void InitRun(bool run)
    {
        takeRun = run && savedThrowAction != ThrowAction.Collect;
        IsPostBatAnim = false;
        CancelCalls(nameof(PlayPostAnim));
        if (!takeRun)
            return;

        if (DecidesPlay)
            Room.EnableRunForOpponent(GhostDistance);
        strikerScript.ResetSpecRef();
        runnerScript.ResetSpecRef();
    }

    public void touchCancelRun()
    {
        if (runnerScript.status != RunStatus.Run || CancelRun || ballOnboundaryLine || !RunCanBeCalledOff)
            return;

        CancelRun = true;
        if (DecidesPlay)
            Room.CancelRunForOpponent(GhostDistance);
        cancelRunningBetweenWicket();
        BatsmanCalls("no");
    }

    /// <summary>Repeats the batting device's calls at the point of the ball's course at which they were made.</summary>
    public void LookForRunByComputerBatsman()
    {
        if (!FollowsPlay)
            return;

        // The call for a run and the start of it travel apart. A call that comes due after its run has set off here
        // belongs to that run: taken as a new one, it would set the men off again once the run was called off.
        if (TakeDue(sync.enableRunList) is { } calledAt && calledAt > lastSetOffAt)
        {
            takeRun = true;
            After(RunRequestSeconds, () => takeRun = false);
        }
        if (TakeDue(sync.cancelRunList) is not null)
            touchCancelRun();
        if (diveDistanceData != 0 && GhostDistance >= diveDistanceData)
            (diveDistanceData, TakeDive) = (0, true);

        float? TakeDue(List<float> calls) =>
            calls is [var next, ..] && GhostDistance >= next && calls.Remove(next) ? next : null;
    }

    public bool canGoForNextRun() =>
        MathF.Abs(batEdgeGO.Position.Z) > creaseEdge && MathF.Abs(runnerBatEdgeGO.Position.Z) > creaseEdge;

    /// <summary>Offers the run button, or takes it away and brings up the cancel button a moment later.</summary>
    public void showRunInterface(bool canRun)
    {
        GameModelScript.EnableRun(canRun);
        if (canRun)
        {
            BattingControlsScript.CanShowCancelRun = true;
            disableRunCancelBtn();
        }
        else if (!IsRunning(nameof(showCancelBtn)))
            Run(showCancelBtn(false, 0.17f));
    }

    public Routine showCancelBtn(bool hide, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (BattingControlsScript.CanShowCancelRun)
            GameModelScript.EnableCancelRun(!hide);
        BattingControlsScript.CanShowCancelRun = false;
    }

    public void disableRunCancelBtn() => GameModelScript.EnableCancelRun(false);

    private void StopTheRunning()
    {
        canTakeRun = false;
        GameModelScript.EnableRun(false);
        disableRunCancelBtn();
    }

    private void UpdateRunButtons()
    {
        if (runnerScript.status == RunStatus.Run && canTakeRun)
        {
            if (!RunCanBeCalledOff)
                disableRunCancelBtn();
            else if (!CancelRun && !GameModelScript.isGamePaused && !canGoForNextRun())
                showRunInterface(false);
        }
        else if (strikerScript.status == RunStatus.ReachTheCrease)
        {
            if (!CancelRun && canTakeRun && canGoForNextRun())
                showRunInterface(true);
            if (savedIsRunOut)
                disableRunCancelBtn();
        }
    }

    private void RecordRunStart()
    {
        savedTakeRunTimingArray.Add(SinceTheStroke);
        Note(saveRunAgainArray, ref saveRunAgainCount);
    }

    private bool FitsTheRecord(int column) => currentBallNoOfRuns < RecordedCalls && column < RecordedCalls;

    /// <summary>Calls beyond the tenth are left out of the replay.</summary>
    private void Note(float[,] calls, ref int column)
    {
        if (FitsTheRecord(column))
            calls[currentBallNoOfRuns, column++] = SinceTheStroke;
    }

    private bool IsDue(float[,] calls, int column) =>
        FitsTheRecord(column) && calls[currentBallNoOfRuns, column] is not 0 and var time && SinceTheStroke >= time;

    private void ReplayRunningCalls()
    {
        if (action != GroundAction.InPlay)
            return;

        if (RunStatus.CanSetOff(runnerScript.status) && IsDue(saveRunAgainArray, saveCount))
        {
            takeRun = true;
            saveCount++;
        }
        else if (runnerScript.status == RunStatus.Run && IsDue(cancelRunArray, cancelCount))
        {
            CancelRun = true;
            cancelCount++;
            cancelRunningBetweenWicket();
        }
    }

    private void RunToTheVerdict()
    {
        foreach (var driver in Batsmen)
            (driver.replayMode, driver.isRunOut) = (true, savedIsRunOut);
    }
}
