namespace Tarlons.Game;

// How a ball is wound up, whichever end it finishes at.
public sealed partial class GroundController
{
    /// <summary>The runs were made off a ball that beat both bat and keeper.</summary>
    public bool isByesBall;

    /// <summary>Takes each record that the ground settles; the match's model unless something is put in its place.</summary>
    public Action<BallRecord>? ballScorer;

    public sealed partial class RunningTopic
    {
        public int tempWideBallRun { get; private set; }

        /// <summary>The runs of a no-ball or a wide as its signal began, for its replay to score.</summary>
        public int runsScoredInLineNoBall { get; private set; }

        /// <summary>The no-ball's or the wide's runs are those made so far.</summary>
        public void KeepTheRunsOfTheExtra() => runsScoredInLineNoBall = ground.currentBallNoOfRuns;

        /// <summary>One of <see cref="HeldBackResult"/>, while the ball waits for its replay to be scored.</summary>
        public string noBallRunUpdateStatus { get; private set; } = "";

        /// <summary>The ball's result waits, as this <see cref="HeldBackResult"/>, for its replay or review.</summary>
        public void HoldTheResultBackAs(string heldBack) => noBallRunUpdateStatus = heldBack;

        public void LetTheResultGo() => noBallRunUpdateStatus = "";

        /// <summary>The keeper has missed a ball that the bat did not touch.</summary>
        public bool BeatBatAndKeeper => ground.keeper.isKeeperMissActionIntiated && !ground.batting.edgeCatch;

        /// <summary>The ball as it stands, without a wicket.</summary>
        public BallResult ResultSoFar => ResultWith(ground.currentBallNoOfRuns);

        public BallResult ResultWith(int runs) =>
            BallResult.Of(runs, ground.overStepBall, ground.wideBall, BeatBatAndKeeper);

        /// <summary>Whether the present state has lasted this long, and the pause between balls besides.</summary>
        public bool Stayed(float seconds) => StayedExactly(seconds + ground.timeBetweenBalls);

        public bool StayedExactly(float seconds) => Clock.Time > stayStartTime + seconds;

        /// <summary>When the state that the end of the ball waits on began.</summary>
        public float stayStartTime { get; private set; }

        /// <summary>The state that the end of the ball waits on begins now, or began this many seconds ago.</summary>
        public void StayFromNow(float ago = 0) => stayStartTime = Clock.Time - ago;

        public void Score(BallRecord ball) => (ground.ballScorer ?? ground.GameModelScript.UpdateCurrentBall)(ball);

        /// <summary>The ball's one scoring call. A valid ball uses up a free hit.</summary>
        public void PostResult(BallResult result)
        {
            var usesFreeHit = ground.lineFreeHit && result.Valid;
            Score(
                new(
                    result.Valid ? 1 : 0,
                    result.Counted ? 1 : 0,
                    result.Runs,
                    result.Extras,
                    CONTROLLER.StrikerIndex,
                    result.Dismissal == Dismissal.None ? 0 : 1,
                    (int)result.Dismissal,
                    CONTROLLER.CurrentBowlerIndex,
                    result.Catcher,
                    result.BatsmanOut,
                    false
                )
            );
            if (usesFreeHit)
                ground.flight.AnnounceFreeHit(false);
        }

        /// <summary>The match has free hits, and goes on after this ball and its extra run.</summary>
        public bool AnotherBallFollows(bool wicketFell = false) =>
            FreeHitsAllowed
            && !ground.checkForMatchComplete(
                ground.currentBallNoOfRuns + 1,
                wicketFell ? CONTROLLER.BattingTeam.currentMatchWickets + 1 : 0
            );

        /// <param name="hold">How long the signal is watched, unless the signal itself says otherwise.</param>
        public void CallNoBall(float hold, bool wicketFell = false)
        {
            var freeHit = AnotherBallFollows(wicketFell);
            KeepTheRunsOfTheExtra();
            if (freeHit)
                ground.umpiring.WatchTheNoBallSignalFor(hold);
            SignalExtra();
            if (freeHit)
                ground.bowling.SetFreeHit(true);
        }

        public void SignalExtra()
        {
            ground.umpiring.showMainUmpireForNoBallAction();
            ground.umpiring.playUmpireAnimation();
        }

        /// <summary>A no-ball is scored when its replay ends.</summary>
        public void CloseNoBall(string heldBackAs)
        {
            if (ground.replayMode)
            {
                ground.replays.HideReplay();
                PostResult(ResultSoFar);
                return;
            }
            noBallRunUpdateStatus = heldBackAs;
            KeepTheRunsOfTheExtra();
            tempWideBallRun = ground.currentBallNoOfRuns;
            ReplayOrMoveOn();
        }

        private void ReplayOrMoveOn()
        {
            if (CONTROLLER.ActionReplayToggle == 1)
                ReplayTheBall();
            else
                ground.GameModelScript.ReplayIsNotShown();
        }

        public void ReplayTheBall()
        {
            ground.GameModelScript.GameIsOnReplay();
            ground.replays.ShowReplay();
        }

        public void LetTheWicketStand()
        {
            ground.GameModelScript.CutScenesScript.noReviewSkip = 1;
            ground.reviews.drsNotCalled();
        }
    }
}
