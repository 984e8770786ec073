namespace Tarlons.Game;

// The umpires' signals for boundaries and extras, and the camera that frames them.
public sealed partial class GroundController
{
    private const float SignalFieldOfView = 43;

    /// <summary>The umpires: their signals, the appeals they hear, the stump lights and the third umpire's call.</summary>
    public sealed partial class UmpiringTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        /// <summary>The sign of x towards which the main umpire steps out of the way.</summary>
        public int umpireRunDirection { get; private set; }

        /// <summary>The square-leg umpire stepped out of the hit ball's way.</summary>
        public bool sideUmpireMovedAway { get; private set; }

        /// <summary>The commentary announces the free hit at its signal.</summary>
        public bool playFreeHitCommentary { get; private set; }

        /// <summary>A free hit is announced at its signal after the first no-ball of an over.</summary>
        public void AnnounceTheFreeHit(bool firstNoBallOfTheOver) => playFreeHitCommentary |= firstNoBallOfTheOver;

        /// <summary>How long the main umpire's signal of a no-ball is watched before the ball goes on to be scored.</summary>
        public float noBallActionWaitTime { get; private set; }

        /// <summary>Before every ball, and every replay of one: no umpire has a decision to give, nor has moved.</summary>
        public void ResetForTheBall() =>
            (umpireDecisionFrom, sideUmpireMovedAway, noBallActionWaitTime) = ("", false, 0);

        /// <summary>The no-ball's signal is watched this long, unless the signal itself says otherwise.</summary>
        public void WatchTheNoBallSignalFor(float seconds) => noBallActionWaitTime = seconds;

        /// <summary>The main umpire will run to the side that the ball in play is not heading for.</summary>
        public void RunClearOfTheBall() => umpireRunDirection = ground.ballAngle is >= 90 and <= 270 ? -1 : 1;

        /// <summary>A ball hit straight at the square-leg umpire has him step out of its way.</summary>
        public void StandClearOfTheHit()
        {
            sideUmpireMovedAway =
                Math.Abs(
                    Degrees.Delta(
                        ground.ballAngle,
                        AngleBetweenTwoGameObjects(ground.ballTimingOrigin, ground.sideUmpire)
                    )
                ) < 2;
            if (sideUmpireMovedAway)
                ground.sideUmpireAnimation.play("MoveAway");
        }

        /// <summary>A new ball forgets the last one's appeal and any referral's replay that was skipped.</summary>
        public void ForgetTheLastBall() => isLBW_Appealled = thirdUmpireRunoutReplaySkipped = false;

        /// <summary>The big screen's pending board starts its loop from the first frame.</summary>
        public void RewindTheBigScreen() => thirdUmpireAnimCount = 1;

        public void playUmpireAnimation()
        {
            ground.mainUmpireAnimation.setSpeed(1);
            ground.fielding.EnableFielder10(false);
            var played = new SignalledBall(ground.currentBallNoOfRuns)
            {
                NoBall = ground.overStepBall,
                MatchGoesOn = !ground.checkForMatchComplete(ground.currentBallNoOfRuns + 1, 0),
                Wide = ground.wideBall,
                FourByes = ground.boundaryAction == BoundaryStep.WaitForWideSignal,
                RunOut = ground.running.isRunOut,
                Bouncer = ground.bouncerBall ? CONTROLLER.bouncerNo : null,
            };
            if (UmpireSignal.For(played) is { } signal)
                GiveSignal(signal);
        }

        /// <summary>Cuts to the umpire for a call at his end. The caller plays the signal.</summary>
        public void showMainUmpireForNoBallAction()
        {
            ground.mainUmpire.LocalScale = Vector3.One;
            ground.running.StayFromNow();
            ground.running.MainUmpireSignals("Idle");
            FrameTheSignal(forBoundary: false);
        }

        public void showUmpireBoundaryAction(int runs)
        {
            if (ground.replayMode)
                return;
            ground.mainUmpireAnimation.play("Idle");
            FrameTheSignal(forBoundary: true);
            ground.umpireCamera.Enabled = Clock.TimeScale != 0;
            if (ground.overStepBall)
                return;
            playUmpireAnimation();
            ground.mainUmpireAnimation.setSpeed(1.15f);
        }

        public Routine PlayByesAnimForUmpire()
        {
            yield return Wait.Seconds(1);
            ground.mainUmpireAnimation.play("Bye's");
            FrustrateTheFielders();
        }

        public void SideUmpireBackToIdlePosition()
        {
            if (!ground.sideUmpireAnimation.IsBackToIdlePosition())
                return;
            ground.sideUmpireAnimation.play("Idle");
            ground.sideUmpire.Face(ground.stump1Spot.Position);
            sideUmpireMovedAway = false;
        }

        public void resetUmpireAction()
        {
            ground.mainUmpireAnimation.reset();
            ground.sideUmpireAnimation.reset();
            var legSide = ground.RightHandedStriker ? 1 : -1;
            ground.sideUmpire.Position = new(24 * legSide, 0, 9);
            ground.sideUmpire.EulerAngles = new(0, -90 * legSide, 0);
            ground.mainUmpire.Position = ground.mainUmpireInitPosition;
            ground.mainUmpire.LocalScale = ground.mainUmpire.LocalScale.WithX(1);
            ground.mainUmpire.Yaw = 0;
        }

        public void resetUmpirePosAfterToss()
        {
            ground.fielder[2].Parent = ground.fielder[3].Parent;
            ground.mainUmpire.Parent = null;
            ground.mainUmpire.Position = ground.mainUmpireInitPosition;
            ground.mainUmpire.EulerAngles = Vector3.Zero;
            ground.mainUmpireSkin.SetActive(false);
        }

        private void GiveSignal(UmpireSignal signal)
        {
            ground.mainUmpireAnimation.play(signal.State);
            if (signal.Hold is var (clip, cut))
                noBallActionWaitTime = UmpireClipLength(clip) - cut;
            if (signal.Coin is { } face)
                ground.running.ShowEventCoin(face);
            if (signal.FrustratesFielders)
                FrustrateTheFielders();
            ground.isByesBall |= signal.Coin == SignalCoin.Byes;
            if (signal.IsBouncerWarning)
                ground.batting.MarkBeaten();
            if (signal.IsBouncerWarning && ground.currentBallNoOfRuns >= 1)
                ground.Run(PlayByesAnimForUmpire());
            if (signal.Coin == SignalCoin.FreeHit && playFreeHitCommentary)
            {
                ground.Run(ground.crowd.EnqueueFreeHitCommentaryAfterDelay());
                playFreeHitCommentary = false;
            }
        }

        public float UmpireClipLength(string clip) => ground.mainUmpireAnimation.isAnimationIsPlaying(clip, clip);

        private void FrustrateTheFielders()
        {
            if (!ground.reviews.SceneDirector.fielderFrustrationCutSceneShown)
                ground.reviews.SceneDirector.showFielderFrustrationCutScene = true;
        }

        private void FrameTheSignal(bool forBoundary)
        {
            if (ground.moveMainUmpire)
            {
                ground.mainUmpire.Position = ground.mainUmpireInitPosition;
                ground.running.CutToUmpire(new(0, 1.5f, -13.5f), new(-2.5f, -180, 0), SignalFieldOfView);
            }
            else if (umpireRunDirection == 0)
                ground.running.CutToUmpire(
                    ground.umpireCameraTransform.Position,
                    ground.umpireCameraTransform.EulerAngles,
                    SignalFieldOfView
                );
            else
                FrameUmpireAside(onTheLeft: umpireRunDirection > 0, forBoundary);
        }

        /// <summary>He has run out of the batsmen's way, and signals from there.</summary>
        private void FrameUmpireAside(bool onTheLeft, bool forBoundary)
        {
            ground.mainUmpire.Position = (onTheLeft ? ground.umpireLeftSideSpot : ground.umpireRightSideSpot).Position;
            ground.mainUmpire.Yaw = onTheLeft ? 90 : 270;
            (Vector3 position, float yaw) = (onTheLeft, forBoundary) switch
            {
                (true, false) => (new Vector3(-4, 0.95f, -7.5f), -115),
                (true, true) => (new(-4.5f, 0.9f, -10.38f), 308),
                (false, false) => (new(4, 0.95f, -10), -295),
                (false, true) => (new(4.5f, 0.9f, -10.38f), -308),
            };
            ground.running.CutToUmpire(position, new(350, yaw, 0), SignalFieldOfView);
            ground.running.GlideUmpireCamera(
                position + Vector3.UnitY * (forBoundary ? 0.1f : 0),
                2,
                yaw + (onTheLeft ? 4 : -4),
                3
            );
        }
    }
}
