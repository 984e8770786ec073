/*
 * Takes a catch from the juggle at the rope to the umpire's raised finger. TakeTheCatch stops play
 * and posts the dismissal, HoldTheCatch waits for the clip to end and starts the celebration, and
 * CelebrateTheCatch pauses before it cuts to the umpire. The chaser's State marks the progress,
 * from Caught through CelebrationRun to WaitForResult, and the celebration chosen at the catch is
 * kept in a field until the clip is over. A replay shows the catch but posts nothing, and ends
 * once the clip is done.
 */
namespace Tarlons.Game;

// A catch in the field, from the hand to the umpire's finger.
public sealed partial class GroundController
{
    private const string WicketFell = "wicket";

    /// <summary>Published by a catcher who has no room to run; he celebrates on the spot.</summary>
    private const int NoRoomToCelebrate = -5;
    /// <summary>
    /// Stands in for any saved index outside 1 to 10, so NoRoomToCelebrate ends up here.
    /// </summary>
    private const int CelebrationOnTheSpot = 13;

    public sealed partial class FieldingTopic
    {
        /// <summary>A catch has been held, by a fielder or the keeper.</summary>
        public void TheWicketFalls() => ballResult = WicketFell;

        /// <summary>"wicket" once the ball has been caught.</summary>
        public string ballResult { get; private set; } = "";

        /// <summary>
        /// Chosen in TakeTheCatch and played in HoldTheCatch. A replay leaves before the choice, so
        /// it plays the value already held.
        /// </summary>
        private int savedCelebrationAnimationIndex;

        private bool catchCommentaryPlayed;

        public bool limitReplayCameraHeight { get; private set; }

        /// <summary>
        /// How far the ball was from the stumps at the catch. GreetTheCatch reads it, so it has to
        /// be set first.
        /// </summary>
        public float savedDistance { get; private set; }

        /// <summary>Where the striker was at the catch: it tells whether the batsmen had crossed.</summary>
        public float zPosWhileCaught { get; private set; }

        /// <summary>He throws the ball up before he steps over the rope, and comes back for it.</summary>
        private void JuggleAtTheRope(Chaser chaser)
        {
            if (LetsItSlip(chaser))
            {
                // Half a turn sends the ball back the way it came. The speed must be set before
                // the launch, because the arc is built from it: 5.5 of ground at 2.8 keeps the
                // ball up for about two seconds.
                ground.ballAngle = Degrees.Wrap(ground.ballAngle + 180);
                ground.horizontalSpeed = 2.8f;
                Launch(ThrowArc.Over(length: 5.5f, ground.horizontalSpeed, height: 4, ground.ball.Position.Y));
            }
            else if (GathersItAgain(chaser))
                chaser.State = FielderState.CatchAttempt;
        }

        private void TakeTheCatch(Chaser chaser)
        {
            ParticleRendererManager.StopRenderingAll(false);
            // When the bowler is himself the catcher, his celebration comes from HoldTheCatch
            // instead.
            if (!chaser.IsBowler)
            {
                ground.fielder10Action = BowlerAction.None;
                ground.BowlerCelebrates("FielderCelebration_5");
            }
            stopTheFielders = true;
            ground.fielderSpeed = 0;
            chaser.State = FielderState.Caught;
            ballResult = WicketFell;
            zPosWhileCaught = ground.batsman.Position.Z;
            ground.running.StopTheRunning();
            ground.umpiring.makeFieldersToCelebrate(chaser.Body);
            // What comes before is needed to show the catch again; what follows is scoring and
            // choices that belong to the live ball only.
            if (ground.replayMode)
                return;

            limitReplayCameraHeight = true;
            ground.savedSummary = BallSummary.Catch;
            savedDistance = DistanceBetweenTwoGameObjects(ground.ball, ground.stump1);
            var hasRoom = chaser.NearestTeamMate >= 10 && chaser.FromCentre >= 30;
            savedCelebrationAnimationIndex = hasRoom ? Dice.Range(1, 11) : NoRoomToCelebrate;
            GreetTheCatch();
            ground.running.PostResult(
                BallResult.Legal(0).Dismissing(ground.CONTROLLER.StrikerIndex, Dismissal.Caught, catcher: chaser.Number)
            );
        }

        /// <summary>
        /// A free hit gets neither commentary nor a rising crowd, though the shout for a catch near
        /// the stumps may still be heard.
        /// </summary>
        private void GreetTheCatch()
        {
            if (savedDistance < 30 && Dice.Value < 0.3f)
                Sound?.PlayInGroundSounds("WicketComeOn");
            if (ground.CONTROLLER.isFreeHitBall || catchCommentaryPlayed)
                return;

            var spectacular =
                fielderBallCollectionAnimationId
                is 44
                    or 45
                    or (>= 53 and <= 62)
                    or 71
                    or 72
                    or 81
                    or 83
                    or 84
                    or 86
                    or 87
                    or 103
                    or 305;
            // The crowd rises either way, but a plain catch within a second of the shot leaves the
            // flag down.
            catchCommentaryPlayed = spectacular || Clock.Time - ground.batting.shotExecutionTime >= 1;
            ground.running.CrowdRises(delay: 0.2f);
        }

        private void HoldTheCatch(Chaser chaser)
        {
            ParticleRendererManager.StopRenderingAll(false);
            chaser.Body.StandUpright();
            // The rope comes first: a catcher who slides over it must not start to celebrate.
            // Otherwise nothing happens until his clip has ended.
            if (SlidesOverTheRope(chaser) || !chaser.Script.IsEndOfBallCollectionClip())
                return;

            // The device that decides play publishes its choice, and one that follows reads it,
            // falling back on its own value, so that both show the same celebration.
            if (DecidesPlay)
                Room.SetCatchingFielderCelebrationAnimationId(savedCelebrationAnimationIndex);
            else if (FollowsPlay)
                savedCelebrationAnimationIndex = Room.GetRealtimeHashInt(
                    RoomProperty.catchingFielderCelebrationAnimationId,
                    savedCelebrationAnimationIndex
                );
            var celebration = savedCelebrationAnimationIndex is >= 1 and <= 10
                ? savedCelebrationAnimationIndex
                : CelebrationOnTheSpot;
            chaser.Script.Perform($"FielderCelebration_{celebration}");

            // Starts the pause that CelebrateTheCatch waits out.
            ground.running.StayFromNow();
            // The ball now moves with the catcher, so its trail is cleared and switched off.
            ground.ball.Parent = chaser.Body;
            ground.ballTrail.Clear();
            ground.presentation.EnableTrail(false);
            chaser.State = ground.replayMode ? FielderState.None : FielderState.CelebrationRun;
            if (ground.replayMode)
                ground.replays.HideReplay();
            else
                ground.mainUmpireAnimation.play("Idle");
        }

        private void CelebrateTheCatch(Chaser chaser)
        {
            if (!ground.running.Stayed(1))
                return;

            ResetFielders();
            ground.running.StayFromNow();
            // Leaving CelebrationRun keeps the umpire's scene from being set up a second time.
            chaser.State = FielderState.WaitForResult;
            ground.mainUmpire.Position = ground.mainUmpireInitPosition;
            ground.mainUmpire.EulerAngles = Vector3.Zero;
            ground.mainUmpire.LocalScale = ground.mainUmpire.LocalScale with { X = 1 };
            ground.running.CutToUmpire(new(-1, 1.7f, -11.5f), new(2.5f, 170, 0), fieldOfView: 25);
            ground.running.UmpireRaisesHisFinger(WicketCoin.Caught);
            ground.umpiring.makeFieldersToCelebrateAfterUmpireDecision();
        }
    }
}
