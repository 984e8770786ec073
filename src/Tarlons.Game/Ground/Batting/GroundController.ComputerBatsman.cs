/*
 * Prepares the computer's stroke for the coming ball and selects it. GetComputerBattingKeyInput
 * takes the match state as a ComputerBatsman, settles power and timing, picks a sector, turns it
 * into an angle and calls ShotSelected. The judgement lies in ComputerBatsman; the methods here
 * supply what it cannot see, namely the fielders' places and the chosen stroke.
 */
namespace Tarlons.Game;

// On a watching device the computer prepares a stroke, which stands in until the batting device's own arrives.
public sealed partial class GroundController
{
    /// <summary>
    /// Measured from the ball's timing origin, while InnerFielderRange is measured from the
    /// striker's crease.
    /// </summary>
    private const float GapFielderRange = 40;
    private const float InnerFielderRange = 30;

    public sealed partial class BattingTopic
    {
        public void ForgetTheSafeShot() => playSafeShot = false;

        private bool aiBatsmanGoAndAttemptTheShot;

        /// <summary>The stroke is kept down and placed short of the fielders.</summary>
        public bool playSafeShot { get; private set; }

        private float savedbattingTimingMeter;

        /// <summary>
        /// Builds a new snapshot at each read, so the values are current but two reads can differ
        /// if the match moves on between them.
        /// </summary>
        private ComputerBatsman StandIn =>
            new()
            {
                Difficulty = CONTROLLER.difficultyMode,
                Overs = MatchOvers,
                BallsFaced = CONTROLLER.BattingTeam.currentMatchBalls,
                Wickets = CONTROLLER.BattingTeam.currentMatchWickets,
                FirstInnings = CONTROLLER.TargetToChase < 1,
                FreeHit = ground.lineFreeHit,
                SpecialDelivery = CONTROLLER.isSpecialDelivery,
                PlaysHimselfIn = CONTROLLER.oversSelectedIndex >= 3,
                LastBallOfOver = ground.GameModelScript.currentBall == 4,
                LoftsThisOver = noOfLoftedShotsInThisOver,
                FieldersInRing = ground.fielding.aiFielderScanArray.Count,
                RunRate = CONTROLLER.RunRate,
                RequiredRate = CONTROLLER.ReqRunRate,
                RunsRequired = CONTROLLER.RequiredRun,
                RightHanded = ground.RightHandedStriker,
                OwnBallsFaced = CONTROLLER.Striker.BatsmanList.BallsPlayed,
                Skill = batsmanSkill,
                TimingSkill = CONTROLLER.Striker.BatsmanList.batsmanTimingSkill,
            };

        public void GetComputerBattingKeyInput()
        {
            var (mind, coming) = (StandIn, ComingBall);
            var power = GetAiPowerShot();
            var (meter, canAttack) = GetAiBallTiming();
            // Without the timing to attack he may drop the big hit, and the meter is then held to
            // 40: 55 becomes 40, while 25 stays. This comes before the sector is chosen, because
            // power decides which ring of fielders counts.
            if (power && !canAttack && mind.ThinksBetterOfIt())
                (power, meter) = (false, Math.Abs(meter) > 40 ? 40 : meter);
            savedbattingTimingMeter = meter;

            // One draw serves both tests so that they exclude each other for the most part. At 35,
            // a batsman who has faced three balls does not defend, but with skill under 40 he may
            // play with the short bat.
            var caution = Dice.Range(0f, 100f);
            var sector = mind.Defends(coming, ground.ballSpotAtCreaseLine.Position.X, caution)
                ? ComputerBatsman.DefenceSector
                : mind.Sector(coming, power, candidate => IsNoManArea(candidate, power));
            if (mind.PlaysWithShortBat(coming, caution))
                batRadius = 0.25f;

            aiBatsmanGoAndAttemptTheShot = true;
            ShotSelected(power, sector, GetRandomSwipeAngle(sector));
            // Follows ShotSelected because isSafeShotAnim reads shotPlayed. A lofted stroke is
            // never safe; otherwise an inner fielder in the sector makes it certain, and nine
            // draws in ten do so without one.
            playSafeShot = !power && isSafeShotAnim() && (HasInnerFielderIn(sector) || Dice.Range(0, 10) <= 8);
        }

        public bool GetAiPowerShot() => StandIn.WantsPower();

        public (int Meter, bool CanAttack) GetAiBallTiming() => StandIn.Timing();

        public bool isSafeShotAnim() => Shots.CanBePlaced(shotPlayed);

        /// <summary>
        /// A powered stroke is judged against the outer ring and any other against the inner one; a
        /// count of 0 means that the sector is free.
        /// </summary>
        public bool IsNoManArea(int selectedSegment, bool aiPowerShot) =>
            (
                aiPowerShot
                    ? ground.fielding.outerCircleSegmentFielderAvailableStatus
                    : ground.fielding.innerCircleSegmentFielderAvailableStatus
            )[selectedSegment] == 0;

        /// <summary>
        /// Adds whole degrees from 0 up to, but not including, the sector's width, so the angle
        /// starts inside the sector; the placement step may still move it.
        /// </summary>
        public float GetRandomSwipeAngle(int selectedSegment) =>
            MakeIntelligentBallPlacement(Pitch.SectorStart(selectedSegment) + Dice.Range(0, (int)Pitch.SectorWidth));

        public float MakeIntelligentBallPlacement(float selectedAngle)
        {
            // Whether he looks for a gap is drawn afresh at each call, with odds set by the
            // difficulty.
            if (!StandIn.LooksForTheGap())
                return selectedAngle;
            var bearings = ground
                .fielder[1..]
                .Where(player => DistanceBetweenTwoVector2(player, ground.ballTimingOrigin) < GapFielderRange)
                .Select(player => AngleBetweenTwoGameObjects(ground.ballTimingOrigin, player));
            // For a heading of 100 with fielders at 90 and 120 this gives 105. With nobody within
            // 30 degrees the limits are 70 and 130, and the heading stays at 100.
            return ComputerBatsman.MiddleOfGap(selectedAngle, [.. bearings]);
        }

        /// <summary>A rising ball hit towards this man could be caught.</summary>
        private bool HasInnerFielderIn(int sector) =>
            ground.flight.ballSpotHeight > 0.7f
            && Enumerable
                .Range(1, noOfFielders)
                .Any(slot =>
                    Pitch.SectorOf(ground.fielding.fielderAngle[slot]) == sector
                    && ground.fielding.fielderAngle[slot] is > 120 or < 60
                    && DistanceBetweenTwoVector2(ground.fielder[slot], ground.stump1Crease) < InnerFielderRange
                );
    }
}
