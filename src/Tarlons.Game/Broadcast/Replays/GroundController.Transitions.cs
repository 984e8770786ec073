namespace Tarlons.Game;

// The logo wipe between a replay and live play, and the moments that are slowed or frozen.
public sealed partial class GroundController
{
    private const float CircleSeconds = 4;

    public sealed partial class ReplaysTopic
    {
        /// <summary>The stroke is to be shown all round, slowed right down, as the hit ball leaves the bat.</summary>
        public bool UltraSlow { get; private set; }

        /// <summary>The keeper stays where he is while the stroke is shown slowed down.</summary>
        public bool StopKeeper { get; private set; }

        public bool playedUltraSlowMotion { get; private set; }

        /// <summary>Asks for the next stroke to be shown all round, as the gallery stages one.</summary>
        public void AskForTheStrokeAllRound() => UltraSlow = true;

        public void PlayTheStrokeAllRound()
        {
            UltraSlow = false;
            ground.Run(play360DegreeShot());
        }

        /// <summary>A referral's replay ends without the transition back to the ground.</summary>
        public void StopTheTransition() => stopTransition = true;

        /// <summary>The scene hands over the wipe that covers each cut between live play and the replay.</summary>
        public void TakeTheWipe(Node wipe) => screenTransition = wipe;

        public Node screenTransition { get; private set; } = null!;

        /// <summary>Leaves out the next wipe.</summary>
        public bool stopTransition { get; private set; }

        private int playTransitionOnce;

        public void _hideReplay() => ground.Run(HideReplyTemp());

        public Routine HideReplyTemp()
        {
            if (ground.running.SkipsLogoWipe)
                stopTransition = ground.transitionStart = false;
            else
                ground.Run(startLogoTransition());
            ground.GameModelScript.ReplayCompleted();
            yield return Wait.Seconds(ground.totalTransitionTime);
        }

        public Routine startLogoTransition()
        {
            if (playTransitionOnce++ != 0)
                yield break;
            ground.transitionStart = true;
            screenTransition.SetActive(true);
            yield return Wait.Seconds(ground.totalTransitionTime);
            endScreenTransition();
        }

        public void endScreenTransition()
        {
            ground.transitionStart = false;
            screenTransition.SetActive(false);
            playTransitionOnce = 0;
        }

        /// <summary>Called at each new ball. The trail fades by itself, so there is nothing left to clear.</summary>
        public void ClearTrace() { }

        /// <summary>Undoes what ball tracking did to the camera, the trail and the players.</summary>
        public void afterScreenTransition()
        {
            ground.replayCameraTransform.Parent = null;
            ground.ballTrailMaterial.TextureOffset = Vector2.Zero;
            ground.ballTrail.Time = 0;
            ground.presentation.showAllPlayers(true);
        }

        public Routine UltraSlowMotion()
        {
            if (!ground.fielding.isDirectHitDoneInThisBall && !ground.transitionStart)
                Clock.TimeScale = 0.03f;
            yield return Wait.Seconds(0.1f);
            if (ground.replayMode)
                ground.SlowDownReplay(0.5f);
            else
                Clock.TimeScale = 1;
        }

        /// <summary>Freezes the moment of contact.</summary>
        public Routine play360DegreeShot()
        {
            (ground.mainCamera.Enabled, ground.ultraMotionCamera.Enabled) = (false, true);
            ground.presentation.ShowBall(false);
            ground.pauseTheBall = playedUltraSlowMotion = true;
            ground.wicketKeeperAnimation.setSpeed(0);
            ground.BowlerScript.SetAnimationSpeedBy(0);
            ground.strikerScript.setAnimationSpeed(0);
            CircleTheStriker(0);
            Tween.Value(ground.ultraMotionCamera.Node, 0, 360, CircleSeconds, CircleTheStriker).Eased(Ease.InOutSine);
            yield return Wait.Seconds(0.01f);
            ground.action = GroundAction.ShotHold;
            ground.Run(ground.continuePlayingGame());
        }

        public void resetUltraMotionVariables()
        {
            ground.ultraMotionCamera.Enabled = UltraSlow = StopKeeper = playedUltraSlowMotion = false;

            // Back on its rig, for the milestones.
            Tween.KillAll(ground.ultraMotionCamera.Node);
            (ground.ultraMotionCamera.Node.LocalPosition, ground.ultraMotionCamera.Node.LocalEulerAngles) = (
                Vector3.Zero,
                Vector3.Zero
            );
        }

        private void CircleTheStriker(float degrees)
        {
            var chest = ground.batsman.Position.WithY(1);
            ground.ultraMotionCamera.Node.Position =
                chest + Pitch.Direction(Pitch.StraightDown + degrees) * 4.5f + Vector3.UnitY;
            ground.ultraMotionCamera.Node.LookAt(chest);
        }
    }
}
