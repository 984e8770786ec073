/*
 * Plans, plays and settles the keeper's take of a delivery, and holds the status that the rest of
 * his work follows. ActivateWicketKeeper measures how wide and how high the ball will pass him.
 * WicketKeeperPreBattingActions then carries it on: GoForTheTake chooses a clip, starts it when
 * the ball is near, and ends in HoldTheTake or MissTheTake. The status goes from None to
 * CatchAttempt and then to CatchEnd or CatchMissed, or to BowledEnd if the stumps are hit. The
 * deciding device publishes clip and positions, a following device settles the take by them, and
 * replays reuse the saved clip.
 */
namespace Tarlons.Game;

// The keeper takes, or misses, a delivery that has passed the bat or come off its edge.
public sealed partial class GroundController
{
    /// <summary>
    /// The take starts once the ball is nearer than the distance it covers in this many frames,
    /// plus 0.2.
    /// </summary>
    private const float TakeFrames = 10;

    /// <summary>The keeper: where he stands, how he takes the ball, and what he does with it then.</summary>
    public sealed partial class KeeperTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        /// <summary>An edge carries to him, near enough to take it.</summary>
        public bool canKeeperCollectBall { get; private set; }

        /// <summary>Which side of the stumps he goes to once the ball is hit.</summary>
        public string postBattingWicketKeeperDirection { get; private set; } = "";

        public void TakeTheEdge() => canKeeperCollectBall = true;

        /// <summary>The hit ball's heading tells him which side of the stumps to go to.</summary>
        public void FollowTheHit() => postBattingWicketKeeperDirection = StumpSide.ForKeeper(ground.ballAngle);

        /// <summary>What a replay needs of where he stood is drawn again only for a new ball.</summary>
        public void ClearWhatAReplayNeeds() => wicketKeeperAtStumps = saveWKAtStumps = 0;

        /// <summary>Before every ball, and every replay of one: no take planned, none under way.</summary>
        public void ResetForTheBall()
        {
            // The miss flag and the saved copies are left alone, because this also runs before a
            // replay, which still needs them. ForgetTheLastBall clears the flag and the saved
            // stumping for a new ball.
            wicketKeeperStatus = wicketKeeperAnimationClip = "";
            wicketKeeperIsActive = wicketKeeperCatchingAnimationSelected = WicketKeeperReachedToStump = false;
            isStumped = stumped = false;
            canKeeperCollectBall = waitForCommentary = false;
            beatenCommentaryPlayed = false;
        }

        /// <summary>A new ball forgets the last one's misses, stumpings and the replay's copies of them.</summary>
        public void ForgetTheLastBall()
        {
            isKeeperMissActionIntiated = doesKeeperReachedTheStumps = false;
            savedIsStumped = savedStumping = false;
            savedReturnToCreaseAnimationId = 0;
            wideWithStumpingSignalShown = false;
        }

        /// <summary>The ball is dead to him, or in someone else's hands.</summary>
        public void StandEasy() => wicketKeeperStatus = KeeperStatus.None;

        /// <summary>
        /// Neither this status nor the third umpire's counts as open in TakeIsOpen, so he starts no
        /// take while the decision is pending.
        /// </summary>
        public void AwaitTheReview() => wicketKeeperStatus = KeeperStatus.WaitingForReview;

        public void AwaitTheThirdUmpire() => wicketKeeperStatus = KeeperStatus.WaitForThirdUmpireResult;

        /// <summary>A fielder has stood down with the ball: the keeper's part in it is over.</summary>
        public void EndTheBall() => wicketKeeperStatus = KeeperStatus.End;

        /// <summary>A wide that runs past him to the rope.</summary>
        public void LetTheWideGo() => wicketKeeperStatus = KeeperStatus.CatchMissed;

        /// <summary>A stumping goes upstairs: he is back at the take, with the verdict that his replay found.</summary>
        public void ReferTheStumping()
        {
            wicketKeeperIsActive = true;
            isStumped = savedIsStumped;
        }

        /// <summary>A delivery taken back to before it pitched is watched again as it was then.</summary>
        public void WatchAgain(bool active) => wicketKeeperIsActive = active;

        /// <summary>Whether the ball has got past him, as a scored record of the ball has it.</summary>
        public void Beaten(bool beaten) => isKeeperMissActionIntiated = beaten;

        /// <summary>
        /// Clears only the clip in use. The saved one remains, and ChooseTheTake can load it again.
        /// </summary>
        public void ForgetTheTakeClip() => wicketKeeperAnimationClip = "";

        /// <summary>
        /// Set by MissTheTake or from a scored record. It outlasts ResetForTheBall, and alters both
        /// where he stands at the stumps and the pose he waits in.
        /// </summary>
        public bool isKeeperMissActionIntiated { get; private set; }

        /// <summary>
        /// Clearing the chosen flag and setting the status to None lets GoForTheTake choose and
        /// start a new take. The plan is then measured from where the ball is now.
        /// </summary>
        public void CarryToKeeper()
        {
            ParticleRendererManager.StopRenderingAll(false);
            ground.running.disableRunCancelBtn();
            ground.fielding.activeFielderNumber.Clear();
            wicketKeeperStatus = KeeperStatus.None;
            wicketKeeperCatchingAnimationSelected = false;
            ActivateWicketKeeper();
        }

        public void KeeperThrowsDownTheStumps()
        {
            ground.running.AimTheRunOutAt(MadeByKeeper);
            ground.running.TestTheRunOut();
            // A half turn, so the ball goes back the way it came; moveWicketKeeperBack allows for
            // a ball turned like this.
            ground.ballAngle = Degrees.Wrap(ground.ballAngle + 180);
            ground.ballProjectileAnglePerSecond = 180;
            wicketKeeperStatus = KeeperStatus.ThrowAtStump;
            ground.stump1Animation.Play("legSideStumping");
            ground.Run(ground.umpiring.blinkLedLights(ground.stump1));
        }

        /// <summary>
        /// Acts as the state of the keeper. Takes are open only in None and CatchAttempt, and the
        /// throw is awaited in WaitToCollect.
        /// </summary>
        public string wicketKeeperStatus { get; private set; } = KeeperStatus.None;

        public bool wicketKeeperIsActive { get; private set; }

        /// <summary>
        /// His distance from the ball, used as the near side of a right triangle whose far side is
        /// how wide the ball passes him.
        /// </summary>
        private float wicketKeeperAdjacentLength;

        /// <summary>
        /// The length of the ball's path to the point where it passes him, the long side of the
        /// same triangle.
        /// </summary>
        private float wicketKeeperHypotenuse;

        /// <summary>Between his line to the ball and its path; positive when it passes on his right.</summary>
        private float wicketKeeperThetaBtwAdjAndHyp;

        /// <summary>How far to his side the ball will pass.</summary>
        private float wicketKeeperOppositeLength;

        /// <summary>
        /// Used to choose the clip. For a live edge catch it is reworked from the bat's height.
        /// </summary>
        private float ballHeightAtKeeperPos;

        /// <summary>
        /// Keeps the choice to one per take; without it a new clip would be drawn on every pass.
        /// </summary>
        public bool wicketKeeperCatchingAnimationSelected { get; private set; }

        public string wicketKeeperAnimationClip { get; private set; } = "";

        /// <summary>
        /// The live ball's clip. It is written only outside replays, so a replay shows the same
        /// take.
        /// </summary>
        private string savedWicketKeeperAnimationClip = "";

        /// <summary>
        /// Unlike WicketKeeperReachedToStump, this survives the reset before a replay. A missed
        /// take or a new ball clears it.
        /// </summary>
        public bool doesKeeperReachedTheStumps { get; private set; }

        /// <summary>
        /// Stays true once the ball is past him: with the keeper at Z 12, a ball at 11.6 gives 0.4
        /// and one at 13 gives -1, both under 0.5.
        /// </summary>
        private bool BallIsAtTheKeeper => ground.wicketKeeper.Position.Z - ground.ball.Position.Z < 0.5f;

        private bool TakeIsInReach => wicketKeeperOppositeLength <= wicketKeeprMaxCatchingDistance;

        /// <summary>
        /// An attempt still counts as open, because its result is settled only when the ball
        /// arrives.
        /// </summary>
        private bool TakeIsOpen => wicketKeeperStatus is KeeperStatus.None or KeeperStatus.CatchAttempt;

        /// <summary>Plans the take from the ball's present line.</summary>
        public void ActivateWicketKeeper()
        {
            wicketKeeperIsActive = true;
            var offset = ground.wicketKeeper.Position - ground.ball.Position;
            wicketKeeperAdjacentLength = DistanceBetweenTwoVector2(ground.wicketKeeper, ground.ball);
            // With the ball 10 away and no X offset, a ballAngle of 93 gives 0 - (90 - 93) = 3
            // degrees. The ball then passes 10 * tan 3, about 0.52, to his side, and TakeIsInReach
            // tests that width.
            wicketKeeperThetaBtwAdjAndHyp = Degrees.Atan2(offset.X, offset.Z) - (90 - ground.ballAngle);
            wicketKeeperHypotenuse = wicketKeeperAdjacentLength / Degrees.Cos(wicketKeeperThetaBtwAdjAndHyp);
            wicketKeeperOppositeLength = MathF.Abs(
                wicketKeeperAdjacentLength * Degrees.Tan(wicketKeeperThetaBtwAdjAndHyp)
            );
            ballHeightAtKeeperPos = ground.fielding.Flight.HeightBeforeBounce(offset.Z);
            // Only a live edge catch goes further. A replay has its clip saved already and needs
            // no height to choose one.
            if (!ground.batting.saveEdgeCatch || ground.replayMode)
                return;

            // The flight is reset to leave from the height of the bat. The angle comes first,
            // because the rate that lands the ball at its first bounce is worked out from it.
            ground.ballProjectileAngle = Arc.RisingPhase(
                ground.batting.ballBatMeetingHeight,
                ground.ballProjectileHeight
            );
            ground.ballProjectileAnglePerSecond = Arc.RateToLand(
                ground.ballProjectileAngle,
                ground.batting.ballTimingFirstBounceDistance,
                ground.horizontalSpeed
            );
            // Uses the height found before the flight was reset, so it must be read before the
            // next statement replaces it. Without spin, an old height of 0.6 over a bat height of
            // 0.8 gives 0.75; a new height of 0.5 then makes 1.25 at scale 1. With spin it would
            // be 0.7.
            var lift = ground.SpinBowler ? 0.2f : ballHeightAtKeeperPos / ground.batting.ballBatMeetingHeight;
            ballHeightAtKeeperPos =
                (lift + ground.fielding.Flight.HeightBeforeBounce(offset.Z)) * ground.wicketKeeper.LocalScale.Y;
        }

        /// <summary>
        /// False only when the ball has reached him, no attempt has begun and it is out of reach. A
        /// ball still on its way therefore gives true, whatever its width.
        /// </summary>
        public bool keeperCatch() => !(BallIsAtTheKeeper && wicketKeeperStatus == KeeperStatus.None && !TakeIsInReach);

        public void resetWicketKeeperStatus()
        {
            ground.action = GroundAction.BetweenBalls;
            ground.ballStatus = "";
            wicketKeeperStatus = KeeperStatus.None;
        }

        /// <summary>
        /// A bowled ball goes before any take. FinishTheDelivery follows in every case, even when
        /// no take is open.
        /// </summary>
        public void WicketKeeperPreBattingActions()
        {
            if (ground.ballStatus == BallStatus.Bowled)
                WatchTheStumpsFall();
            else if (
                wicketKeeperIsActive
                && TakeIsOpen
                && !ground.pauseTheBall
                && ground.ballStatus != BallStatus.OnPads
            )
                GoForTheTake();
            FinishTheDelivery();
        }

        /// <summary>
        /// One pass can choose, start and settle the take, as each step tests the state left by the
        /// one before.
        /// </summary>
        private void GoForTheTake()
        {
            if (!wicketKeeperCatchingAnimationSelected)
                ChooseTheTake();

            // The second test catches a ball that is level with him or past him but too far to the
            // side to meet the distance.
            var due =
                DistanceBetweenTwoVector2(ground.wicketKeeper, ground.ball)
                    < ground.fielding.Flight.CoveredIn(TakeFrames) + 0.2f
                || BallIsAtTheKeeper;
            // With an lbw appeal saved the attempt never starts here, so the status stays None and
            // arrived below stays false.
            if (due && wicketKeeperStatus == KeeperStatus.None && !ground.batting.savedLbwAppeal)
                StartTheTake();

            // Worked out after StartTheTake, so an attempt begun on this pass can also be settled
            // on it.
            var arrived = BallIsAtTheKeeper && wicketKeeperStatus == KeeperStatus.CatchAttempt;
            // A following device holds the ball only at the published position, never by its own
            // measure of reach. It can miss by its own measure, but only while no collected
            // position has come in.
            if (
                ground.fielding.FollowsPlay
                    ? HasReached(ground.sync.wkBallCollectedZPos) && ground.sync.wkBallMissedZPos == 0
                    : arrived && TakeIsInReach
            )
                HoldTheTake();
            else if (
                (ground.fielding.FollowsPlay && HasReached(ground.sync.wkBallMissedZPos))
                || (arrived && !TakeIsInReach && ground.sync.wkBallCollectedZPos == 0)
            )
                MissTheTake();

            // Zero stands for no position received, so it must never count as reached.
            bool HasReached(float z) => z != 0 && ground.fielding.GhostZ >= z;
        }

        /// <summary>
        /// Runs once per take. The deciding device publishes its clip; another device swaps its own
        /// for the published one if KeeperTakes knows it, and otherwise keeps its own.
        /// </summary>
        private void ChooseTheTake()
        {
            wicketKeeperCatchingAnimationSelected = true;
            if (ground.batting.edgeCatch && keeperCatch())
                ground.wicketKeeperAnimation.setBool(true);

            if (!ground.replayMode)
            {
                // The variant is 1, 2 or 3, and he gets up on four draws out of six.
                var clip = KeeperTakes.Choose(
                    wicketKeeperOppositeLength,
                    ballHeightAtKeeperPos,
                    toHisRight: wicketKeeperThetaBtwAdjAndHyp > 0,
                    variant: Dice.Range(1, 4),
                    getsUp: Dice.Range(0, 6) > 1
                );
                if (ground.fielding.DecidesPlay)
                    Room.SetWKAnimationClip(clip);
                else if (
                    Room.GetRealtimeHashString(RoomProperty.wkAnimationClipName, clip) is { } published
                    && KeeperTakes.Exists(published)
                )
                    clip = published;
                savedWicketKeeperAnimationClip = clip;
            }
            wicketKeeperAnimationClip = savedWicketKeeperAnimationClip;
        }

        private void StartTheTake()
        {
            if (ground.fielding.DecidesPlay)
                Room.SetWKCatchingZPos(ground.fielding.GhostZ);
            ground.sync.ForgetTheTakeBegun();
            ground.wicketKeeperAnimation.setSpeed(1);
            ground.wicketKeeperAnimation.crossFadeCatch(wicketKeeperAnimationClip, 0);
            // Leaving None is what stops the clip from being started again on the next pass.
            wicketKeeperStatus = KeeperStatus.CatchAttempt;
        }

        private void HoldTheTake()
        {
            ground.running.StayFromNow();
            ground.sync.ForgetTheTakeHeld();
            if (ground.fielding.DecidesPlay)
            {
                Room.SetWKBallCollectedZPos(ground.fielding.GhostZ);
                ground.sync.AwaitTheKeeperConfirmation(PendingInput.KeeperCollected);
                // The first argument is the collected position and the second the missed one; zero
                // marks the one that did not happen, as HasReached expects.
                ground.Run(ground.sync.SendWKInputs(ground.fielding.GhostZ, 0));
            }
            if (ground.batting.edgeCatch)
                ClaimTheEdge();

            // While an lbw appeal or the edge cameras are on, the status returns to None and the
            // ball is not gloved, so the take is not closed as CatchEnd.
            var underReview = ground.lbwAppeal || ground.reviews.isUltraEdgeCamerasEnabled;
            wicketKeeperStatus = underReview ? KeeperStatus.None : KeeperStatus.CatchEnd;
            if (!underReview)
                GloveTheBall();
        }

        /// <summary>
        /// With an edge appeal saved the fielders appeal instead of celebrating. The commentary is
        /// for live play only, and waits for an edge that carried and is not under appeal.
        /// </summary>
        private void ClaimTheEdge()
        {
            ground.fielding.TheWicketFalls();
            ground.running.StopTheRunning();
            if (ground.savedUltraEdgeAppeal)
                ground.umpiring.makeFieldersToAppeal();
            else
                ground.umpiring.makeFieldersToCelebrate(null);
            if (!ground.replayMode && !ground.savedUltraEdgeAppeal && EdgeCarried)
                ground.crowd.PlayWicketKeeperCatchCommentary();
        }

        private void MissTheTake()
        {
            // Closes the take, and later tells EnableWicketKeeperToCollectBall not to wait for a
            // throw.
            wicketKeeperStatus = KeeperStatus.CatchMissed;
            ground.sync.ForgetTheTakeMissed();
            if (ground.fielding.DecidesPlay)
            {
                Room.SetWKBallMissedZPos(ground.fielding.GhostZ);
                ground.sync.AwaitTheKeeperConfirmation(PendingInput.KeeperMissed);
                ground.Run(ground.sync.SendWKInputs(0, ground.fielding.GhostZ));
            }
            if (ground.IsIGroundSpecActionActive())
                ground.Run(ground.IGround_Action!.OnSetActiveFielder(0.3f));

            ground.fielding.resetTheVariablesForDirectHit(1);
            (isKeeperMissActionIntiated, doesKeeperReachedTheStumps, canKeeperCollectBall) = (true, false, false);
            ground.wicketKeeperAnimation.setSpeed(2);
            // The routine looks at the action only after the dive has nearly played out, by which
            // time the InPlay set below is in place.
            ground.Run(checkForKeeperStatus());
            ground.After(0.05f, ground.fielding.fielderBackupForOverThrow);

            // The missed ball is now in play: the rope, the run timing, the umpire and the
            // batsmen's running are all made ready for it. The run control stays off in an ultra
            // slow replay.
            ground.action = GroundAction.InPlay;
            ground.flight.LetTheRopeGive(4);
            ground.running.TimeFromTheStroke();
            ground.umpiring.RunClearOfTheBall();
            ground.canTakeRun = true;
            if (!ground.replays.UltraSlow)
                ground.GameModelScript.EnableRun(true);
        }

        private void WatchTheStumpsFall()
        {
            // He starts no celebration while the ball is still among the stumps.
            var clear =
                DistanceBetweenTwoVector2(ground.ball, ground.stump1Spot) >= 0.6f
                || (ground.lineFreeHit && !ground.overStepBall);
            // BowledEnd, set below, is not an open status, so the rest of this happens once.
            if (!TakeIsOpen || !clear)
                return;

            Tween.KillAll(ground.wicketKeeper);
            // On an overstepped ball or a free hit he does not celebrate, but the delivery still
            // ends as bowled for him.
            if (!ground.overStepBall && !ground.lineFreeHit)
                KeeperCelebrates();
            ground.running.StayFromNow();
            wicketKeeperStatus = KeeperStatus.BowledEnd;
            waitForCommentary = true;
        }

        /// <summary>
        /// The clip comes from a table by number, so wicketKeeperCelebAction must lie within
        /// wicketKeeperCeleb.
        /// </summary>
        private void KeeperCelebrates() =>
            ground.wicketKeeperAnimation.crossFadeCatch(wicketKeeperCeleb[ground.wicketKeeperCelebAction], 0.2f);
    }
}
