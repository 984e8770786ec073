namespace Tarlons.Game;

// Turns the stroke, its timing and the batsman's skills into the hit ball's flight.
public sealed partial class GroundController
{
    /// <summary>A placed stroke lands short of this.</summary>
    private const float fielderDodgeDistance = 13;
    private const float TopEdgeQuickening = 2;

    /// <summary>The hit ball as it stands, for the room and for the replay.</summary>
    private HitRecord CurrentHit
    {
        get =>
            new(
                ballAngle,
                horizontalSpeed,
                ballProjectileAngle,
                CurrentArc,
                batting.ballTimingFirstBounceDistance,
                batting.slipShot,
                batting.ballToFineLeg,
                batting.edgeCatch
            );
        set
        {
            (ballAngle, horizontalSpeed, ballProjectileAngle, CurrentArc, _, _, _, _) = value;
            batting.TakeTheHit(value);
        }
    }

    public sealed partial class BattingTopic
    {
        /// <summary>The hit went to the keeper off the edge, kept for the replay.</summary>
        public bool saveEdgeCatch { get; private set; }

        /// <summary>A fielding record put back for its replay brings the edge it was played with.</summary>
        public void KeepTheEdgeCatch(bool edged) => saveEdgeCatch = edged;

        /// <summary>The stroke's part of a hit ball taken from the room or a replay.</summary>
        /// <summary>The hit goes to the keeper off the edge.</summary>
        public bool edgeCatch { get; private set; }

        public void TakeTheHit(HitRecord hit) =>
            (edgeCatch, ballTimingFirstBounceDistance, slipShot, ballToFineLeg) = (
                hit.ToKeeper,
                hit.Distance,
                hit.ToSlip,
                hit.ToFineLeg
            );

        /// <summary>A ball edged or not, as a test stages it.</summary>
        public void EdgeIt(bool edged) => edgeCatch = edged;

        /// <summary>An over's end forgets a stroke to the slips.</summary>
        public void ForgetTheSlipShot() => slipShot = false;

        /// <summary>From -100 (very early) to 100 (very late); it follows the ball until the stroke is chosen.</summary>
        private float battingTimingMeter;

        public bool updateBattingTimingMeterNeedle { get; private set; }

        /// <summary>A switch that gives every mistimed stroke the fixed value of its class.</summary>
        private bool isHardcodeMissTime;

        public bool ismissTimed { get; private set; }

        public float missTimedBattingMeter { get; private set; }

        /// <summary>Ground distance from the bat to the first bounce.</summary>
        public float ballTimingFirstBounceDistance { get; private set; }

        public bool topEdgeCatch { get; private set; }
        public bool ballToFineLeg { get; private set; }
        public bool defensePlayed { get; private set; }

        public bool slipShot { get; private set; }

        private HitRecord savedHit;

        public float savedBallAngle => savedHit.Heading;

        private Node BatEdgeLine => ground.RightHandedStriker ? ground.edgeRefRight2 : ground.edgeRefLeft2;

        public void HardcodeMissTime() => isHardcodeMissTime = !isHardcodeMissTime;

        public void UpdateBattingTimingMeter()
        {
            if (!updateBattingTimingMeterNeedle)
                return;
            var band = ground.BattingControlsScript.btmPerfectValue;
            var meter = TimingMeter.Reading(ground.ball.Position.Z, band, ground.BattingControlsScript.ConfirmLoft);
            var (text, fixedValue) = TimingMeter.Classify(meter, band);
            ground.BattingControlsScript.ShowTiming(meter, text);

            missTimedBattingMeter = Math.Abs(meter);
            battingTimingMeter = isHardcodeMissTime ? fixedValue ?? meter : meter;
            ismissTimed = isHardcodeMissTime && fixedValue != null && ground.UserBats;
        }

        public void BallTiming()
        {
            CONTROLLER.BatsManLookAt = true;
            ground.edgeRef = BatEdgeLine;
            ground.animval = ground.ball.Position.Z;
            ground.presentation.RestoreSideScreens();
            ground.bowling.ShowSpeedOnScoreStrip();

            if (ground.replayMode)
                ground.CurrentHit = savedHit;
            else
                HitLiveBall();
            if (powerShot && StrokeAtContact().IsTopEdge(ballTimingFirstBounceDistance))
                (topEdgeCatch, ground.ballProjectileAnglePerSecondFactor) = (true, TopEdgeQuickening);
            defensePlayed = Shots.IsDefence(shotPlayed);
            if (edgeCatch)
                ground.keeper.CarryToKeeper();
            if (!ground.savedUltraEdgeAppeal)
                PlayBallHitSound();
            SendHitOnItsWay();
        }

        /// <summary>Every device works a hit out, but the batting device's replaces the others'.</summary>
        private void HitLiveBall()
        {
            if (!ground.UserBats)
                battingTimingMeter = savedbattingTimingMeter;
            ground.ballAngle = Shotangle = Degrees.Wrap(Shotangle);
            if (FindsTheEdge())
                DeflectOffTheEdge();
            ballToFineLeg = ground.RightHandedStriker
                ? ground.ballAngle is > 40 and < 90
                : ground.ballAngle is > 90 and < 140;

            var stroke = StrokeAtContact();
            Launch(ground.bowling.developerDebug ? (stroke with { Heading = 135 }).Fixed() : ChooseHit(stroke));
            ground.sync.MultiplayerBattingDataTransmission();
            (savedHit, saveEdgeCatch) = (ground.CurrentHit, edgeCatch);
        }

        /// <summary>The stick as it is held now, or as it was when the stroke was chosen if it has been let go.</summary>
        private float StickPullAtContact =>
            ground.BattingControlsScript.joystick.pullVal is > 0 and var pull ? pull : cachedJoystickValue;

        private Stroke StrokeAtContact() =>
            new(shotPlayed, ground.ballAngle, battingTimingMeter, ballBatMeetingHeight)
            {
                Bowler = ground.currentBowlerType,
                PerfectBand = ground.BattingControlsScript.btmPerfectValue,
                LateFrom = BattingControls.gudTimingValue,
                Lofting = SkillTreeConstants.Batting.GetLofting(CONTROLLER.Striker.batsmanSkills.loftingLevel),
                Strength = UsesJoystick ? StickPullAtContact * 0.6f + 0.4f : 1,
                ByOwnTeam = CONTROLLER.UserIsBatting,
                MeasuredMiss = ismissTimed ? missTimedBattingMeter : null,
            };

        /// <summary>A drive, not perfectly timed, at a pace ball of a driving length just outside the bat.</summary>
        private bool FindsTheEdge()
        {
            var outside = (ground.ball.Position.X - BatEdgeLine.Position.X) * ground.bowling.OffSide;
            var inviting =
                outside is >= 0 and <= 0.4f
                && !ground.SpinBowler
                && SavedballLength is BallLength.FullPitch or BallLength.GoodLength;
            if (!Shots.CanEdgeToSlip(shotPlayed) || !(inviting || ground.reviews.forAllShots))
                return false;
            if (
                Math.Abs(battingTimingMeter) <= ground.BattingControlsScript.btmPerfectValue
                || ballBatMeetingHeight < 0.3f
            )
                return false;
            if (CONTROLLER.isSpecialDelivery || ground.replays.UltraSlow || ground.replays.playedUltraSlowMotion)
                return false;
            return DistanceBetweenTwoVector2(ground.batsman, ground.bowlingSpotGO) < 3
                && Dice.Range(0f, ground.UserBats ? 70 : 100) < Math.Max(EdgeChance(), 5);
        }

        private float EdgeChance()
        {
            ground.fielding.getSlipFielders();
            var slipSkill = ground.fielding.getSlipFielderArray is [var firstSlip, ..]
                ? SkillTreeConstants.Fielding.GetSlipFieldingValue(firstSlip.playerInfo.fieldingSkills.accuracyLevel)
                : 1;
            return (30 - MatchOvers / 2) * slipSkill;
        }

        /// <summary>A thick edge goes to the slips, a thin one to the keeper.</summary>
        private void DeflectOffTheEdge()
        {
            var avoidEdge = SkillTreeConstants.Batting.GetAvoidEdge(CONTROLLER.Striker.batsmanSkills.avoidEdgeLevel);
            edgeCatch = Dice.Range(0f, 100f) > avoidEdge && Dice.Value < 0.25f;
            slipShot = !edgeCatch;
            if (slipShot)
                ground.ballAngle = ground.RightHandedStriker ? 105 : 75;
            else
                ground.ballAngle = ground.RightHandedStriker
                    ? 96 + Dice.Range(0.5f, 1.5f)
                    : 85 - Dice.Range(0.5f, 1.5f);
        }

        private Hit ChooseHit(Stroke stroke) =>
            CONTROLLER.isSpecialDelivery && !Shots.IsBlock(shotPlayed) ? stroke.Smothered(ground.horizontalSpeed)
            : Shots.IsDefence(shotPlayed) ? stroke.Blocked()
            : slipShot || edgeCatch ? stroke.Edged()
            : playSafeShot ? stroke.Placed(fielderDodgeDistance)
            : powerShot ? Loft(stroke)
            : stroke.AlongTheGround();

        private Hit Loft(Stroke stroke)
        {
            ShowTrailEffect(PowerShotTrail);
            if (stroke.IsWellTimedLoft)
                ground.ballTrailMaterial.Color = Color.White.WithAlpha(0.25f * stroke.Strength + 0.25f);
            var hit = stroke.Lofted();
            var shortened = CONTROLLER.difficultyMode == "hard" && ground.UserBats && hit.Distance > 45;
            return shortened ? hit with { Distance = hit.Distance * 0.9f } : hit;
        }

        private void Launch(Hit hit)
        {
            (
                ground.ballAngle,
                ground.horizontalSpeed,
                ballTimingFirstBounceDistance,
                ground.ballProjectileHeight,
                ground.ballProjectileAngle
            ) = hit;
            ground.flight.BoostUpHorizontalSpeed();
            ground.ballProjectileAnglePerSecond = Arc.RateToLand(hit.Phase, hit.Distance, ground.horizontalSpeed);
        }

        private void SendHitOnItsWay()
        {
            ground.nextPitchDistance = ballTimingFirstBounceDistance;
            ground.running.TimeFromTheStroke();
            ground.ballTimingFirstBounce.Position = LandingPoint.WithY(ground.ballTimingFirstBounce.Position.Y);
            FixBallCatchingSpot();
            ground.ballSkin.EulerAngles = new(0, ground.ballConnectedSpin, 0);
            ground.flight.SetBallRotationAngle();
            ground.keeper.FollowTheHit();
            ground.umpiring.StandClearOfTheHit();
            ground.BattingControlsScript.ShowBattingMeter();
            CONTROLLER.DisconnectStatus = -1;
            if (!ground.IsIGroundSpecActionActive())
                return;
            ground.IGround_Action!.StartCheckBallFollow();
            ground.Run(ground.IGround_Action.OnSetActiveFielder(0.3f));
        }
    }
}
