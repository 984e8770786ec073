namespace Tarlons.Game;

// The calls to run and to go back: from the buttons, from the room, or from the record in a replay.
public sealed partial class GroundController
{
    private const int RecordedCalls = 10;
    private const float RunRequestSeconds = 1;

    public sealed partial class RunningTopic
    {
        /// <summary>Seconds from the stroke to the start of each run.</summary>
        public readonly List<float> savedTakeRunTimingArray = [];

        // The same for starts and for cancels, by runs completed and then in order. 0 means none.
        public float[,] saveRunAgainArray { get; private set; } = new float[RecordedCalls, RecordedCalls];
        public float[,] cancelRunArray { get; private set; } = new float[RecordedCalls, RecordedCalls];

        // The next column to record into, and the next to replay from.
        private int saveRunAgainCount;
        private int cancelRunCount;

        private int saveCount;
        private int cancelCount;

        private bool callCancelRunFunc;

        public bool cancelRunCalled { get; private set; }

        public bool yesSoundCalled { get; private set; }

        public float GhostDistance => DistanceBetweenTwoVector2(ground.stump1Spot, ground.ghostBall);

        /// <summary>When the ball was put into play, by the bat or past the keeper.</summary>
        private float ballConnectedTiming;

        private float SinceTheStroke => Clock.Time - ballConnectedTiming;

        /// <summary>The run calls count their time from now, as the ball goes into play.</summary>
        public void TimeFromTheStroke() => ballConnectedTiming = Clock.Time;

        private bool IsLastRecordedRun => savedTakeRunTimingArray.Count - ground.currentBallNoOfRuns == 1;

        private bool RunCanBeCalledOff => Crease.IsInFirstHalf(ground.batsman.Position.Z, ground.currentBallNoOfRuns);

        public void InitRun(bool run)
        {
            ground.takeRun = run && ground.savedThrowAction != ThrowAction.Collect;
            ground.presentation.EndTheStrokesClip();
            ground.CancelCalls(nameof(ground.presentation.PlayPostAnim));
            if (!ground.takeRun)
                return;

            if (ground.fielding.DecidesPlay)
                Room.EnableRunForOpponent(GhostDistance);
            ground.strikerScript.ResetSpecRef();
            ground.runnerScript.ResetSpecRef();
        }

        public void touchCancelRun()
        {
            if (
                ground.runnerScript.status != RunStatus.Run
                || CancelRun
                || ground.flight.ballOnboundaryLine
                || !RunCanBeCalledOff
            )
                return;

            CancelRun = true;
            if (ground.fielding.DecidesPlay)
                Room.CancelRunForOpponent(GhostDistance);
            cancelRunningBetweenWicket();
            BatsmanCalls("no");
        }

        /// <summary>Repeats the batting device's calls at the point of the ball's course at which they were made.</summary>
        public void LookForRunByComputerBatsman()
        {
            if (!ground.fielding.FollowsPlay)
                return;

            // The call for a run and the start of it travel apart. A call that comes due after its run has set off here
            // belongs to that run: taken as a new one, it would set the men off again once the run was called off.
            if (ground.sync.TakeTheRunCallDue(GhostDistance) is { } calledAt && calledAt > lastSetOffAt)
            {
                ground.takeRun = true;
                ground.After(RunRequestSeconds, () => ground.takeRun = false);
            }
            if (ground.sync.TakeTheCallOffDue(GhostDistance) is not null)
                touchCancelRun();
            if (ground.sync.diveDistanceData != 0 && GhostDistance >= ground.sync.diveDistanceData)
            {
                ground.sync.ForgetTheDive();
                TakeDive = true;
            }
        }

        public bool canGoForNextRun() =>
            MathF.Abs(ground.batEdgeGO.Position.Z) > creaseEdge
            && MathF.Abs(ground.runnerBatEdgeGO.Position.Z) > creaseEdge;

        /// <summary>Offers the run button, or takes it away and brings up the cancel button a moment later.</summary>
        public void showRunInterface(bool canRun)
        {
            ground.GameModelScript.EnableRun(canRun);
            if (canRun)
            {
                ground.BattingControlsScript.CanShowCancelRun = true;
                disableRunCancelBtn();
            }
            else if (!ground.IsRunning(nameof(showCancelBtn)))
                ground.Run(showCancelBtn(false, 0.17f));
        }

        public Routine showCancelBtn(bool hide, float seconds)
        {
            yield return Wait.Seconds(seconds);
            if (ground.BattingControlsScript.CanShowCancelRun)
                ground.GameModelScript.EnableCancelRun(!hide);
            ground.BattingControlsScript.CanShowCancelRun = false;
        }

        public void disableRunCancelBtn() => ground.GameModelScript.EnableCancelRun(false);

        public void StopTheRunning()
        {
            ground.canTakeRun = false;
            ground.GameModelScript.EnableRun(false);
            disableRunCancelBtn();
        }

        private void UpdateRunButtons()
        {
            if (ground.runnerScript.status == RunStatus.Run && ground.canTakeRun)
            {
                if (!RunCanBeCalledOff)
                    disableRunCancelBtn();
                else if (!CancelRun && !ground.GameModelScript.isGamePaused && !canGoForNextRun())
                    showRunInterface(false);
            }
            else if (ground.strikerScript.status == RunStatus.ReachTheCrease)
            {
                if (!CancelRun && ground.canTakeRun && canGoForNextRun())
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

        private bool FitsTheRecord(int column) => ground.currentBallNoOfRuns < RecordedCalls && column < RecordedCalls;

        /// <summary>Calls beyond the tenth are left out of the replay.</summary>
        private void Note(float[,] calls, ref int column)
        {
            if (FitsTheRecord(column))
                calls[ground.currentBallNoOfRuns, column++] = SinceTheStroke;
        }

        private bool IsDue(float[,] calls, int column) =>
            FitsTheRecord(column)
            && calls[ground.currentBallNoOfRuns, column] is not 0 and var time
            && SinceTheStroke >= time;

        private void ReplayRunningCalls()
        {
            if (ground.action != GroundAction.InPlay)
                return;

            if (RunStatus.CanSetOff(ground.runnerScript.status) && IsDue(saveRunAgainArray, saveCount))
            {
                ground.takeRun = true;
                saveCount++;
            }
            else if (ground.runnerScript.status == RunStatus.Run && IsDue(cancelRunArray, cancelCount))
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
}
