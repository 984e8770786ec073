/*
 * Picks the fielders who go for a hit ball and gives each a marker to run to. GetFieldersAngle
 * must run before GetFieldersDistance, which uses the angles to flag the occupied sectors.
 * SetActiveFielders then takes those whose angle lies near enough to the ball's line and tries a
 * waiting dive, a quick catch and a planned interception, in that order. The last two can update
 * the expected pickup distance, where the bowler's focus object is put at the end.
 * ReassignFielderChasePoint corrects the markers of running chasers afterwards.
 */
namespace Tarlons.Game;

// Who goes for a hit ball, and where. It follows from the flight alone, so every device chooses alike.
public sealed partial class GroundController
{
    private const float FarthestPickup = 80;

    public static int GetGroundSegment(float angle) => Pitch.SectorOf(angle);

    /// <summary>
    /// A skill of 10 or less fails without a draw. Above that, a higher skill passes more often: 40
    /// passes on draws from 11 to 40 and fails on higher ones.
    /// </summary>
    public static bool CanDiveAndField(float diveSkill) => diveSkill > 10 && diveSkill >= Dice.Range(11, 81);

    /// <summary>The side on which the ball passes a fielder who faces the bat.</summary>
    public static string getFielderDirection(float ballAngle, float fieldAngle) =>
        Degrees.Delta(fieldAngle, ballAngle) > 0 ? Side.Right : Side.Left;

    public sealed partial class FieldingTopic
    {
        /// <summary>
        /// Bearings from the point where the ball was hit, indexed by fielder number.
        /// </summary>
        public readonly float[] fielderAngle = new float[FielderSlots];

        private readonly float[] fielderDistance = new float[FielderSlots];

        /// <summary>
        /// Degrees between each fielder and the ball's line. Those passed over in an overthrow keep
        /// their earlier value.
        /// </summary>
        private readonly float[] fielderBallDiffInAngle = new float[FielderSlots];

        /// <summary>
        /// Indexed by ground sector, not by fielder number: 1 where somebody stands inside the
        /// ring.
        /// </summary>
        public readonly int[] innerCircleSegmentFielderAvailableStatus = new int[FielderSlots];

        /// <summary>
        /// The same for fielders on the ring or beyond it.
        /// </summary>
        public readonly int[] outerCircleSegmentFielderAvailableStatus = new int[FielderSlots];

        /// <summary>How far along its line the ball is expected to be picked up.</summary>
        public float shortestBallPickupDistance { get; private set; } = 1000;

        /// <summary>
        /// The latest answer of BowlerJoinsTheChase; it stays as it was when his gap is outside the
        /// window and he is not asked.
        /// </summary>
        public bool bowlerCanField { get; private set; }

        /// <summary>
        /// The decision from the live ball, kept so that a replay sends or holds back the bowler in
        /// the same way.
        /// </summary>
        private bool savedBowlerCanField;

        /// <summary>
        /// The ball's travel time to the pickup that ExpectPickup last accepted.
        /// </summary>
        private float soonestPickupTime;

        /// <summary>
        /// Built anew at each read, so a copy does not follow the ball. SetActiveFielders reads it
        /// once and measures all fielders against the same flight.
        /// </summary>
        public HitBall Flight =>
            new()
            {
                Origin = ground.ballTimingOrigin.Position,
                Bearing = ground.ballAngle,
                Speed = ground.horizontalSpeed,
                FirstBounce = ground.batting.ballTimingFirstBounceDistance,
                ArcHeight = ground.ballProjectileHeight,
                ArcDegreesPerSecond = ground.ballProjectileAnglePerSecond,
                NextBounce = ground.nextPitchDistance,
                Bounces = ground.ballNoOfBounce,
                ArcQuickening = ground.ballProjectileAnglePerSecondFactor,
                HeightKept = ballProjectileHeightReductionFactor,
                HighestBounce = ballBounceMaxHeight,
            };

        /// <summary>
        /// A throw has gone for a direct hit on this ball and missed.
        /// </summary>
        public bool IsOverthrow => isDirectHitDoneInThisBall && isDirectHitMissed;

        public void GetFieldersAngle()
        {
            foreach (var number in OutfieldersAndBowler)
                fielderAngle[number] = AngleBetweenTwoGameObjects(ground.ballTimingOrigin, ground.fielder[number]);
            Array.Clear(innerCircleSegmentFielderAvailableStatus);
            Array.Clear(outerCircleSegmentFielderAvailableStatus);
        }

        public void GetFieldersDistance()
        {
            foreach (var number in OutfieldersAndBowler)
            {
                fielderDistance[number] = DistanceBetweenTwoVector2(ground.ballTimingOrigin, ground.fielder[number]);
                var ring =
                    fielderDistance[number] < RingRadius
                        ? innerCircleSegmentFielderAvailableStatus
                        : outerCircleSegmentFielderAvailableStatus;
                ring[GetGroundSegment(fielderAngle[number])] = 1;
            }
        }

        /// <summary>
        /// Leaves the bowler out, and needs the angles from GetFieldersAngle.
        /// </summary>
        public float GetNearestAngleFielder() => Outfielders.Min(number => Flight.GapTo(fielderAngle[number]));

        public float BallHeightWhileReachingTheFielder(float x, float y, float z, float preCollectingDistances) =>
            Flight.HeightAt(new(x, y, z), preCollectingDistances);

        public void SetActiveFielders()
        {
            // When the keeper can take the ball, the current chasers and the expected pickup are
            // left as they are.
            if (ground.keeper.canKeeperCollectBall)
                return;

            ClearChasers();
            if (!ground.replayMode || isDirectHitDoneinThisDelivery)
                ClearOnlookers();
            soonestPickupTime = 100;

            var (flight, window) = (Flight, ChaseWindow());
            foreach (var number in OutfieldersAndBowler)
            {
                // This speed is shared: the methods called below read it, so it must be set for
                // each fielder before they run.
                ground.fielderSpeed = ground.fielderScript[number].RunSpeed;
                // Fielders close in are passed over for an overthrow, neither sent nor left out by
                // LeaveOut.
                if (IsOverthrow && fielderDistance[number] < 35)
                    continue;

                var gap = fielderBallDiffInAngle[number] = flight.GapTo(fielderAngle[number]);
                // The bowler needs more than the window: his own test must agree too. If he stays,
                // LeaveOut is not called for him.
                if (gap < window && (number != BowlerSlot || BowlerJoinsTheChase(gap)))
                    SendAfterTheBall(number, flight);
                else if (number != BowlerSlot)
                    LeaveOut(number);
            }

            shortestBallPickupDistance = MathF.Min(shortestBallPickupDistance, FarthestPickup);
            ground.fielder10FocusGObjToCollectTheBall.Position = flight.At(shortestBallPickupDistance);
        }

        /// <summary>Brings the chase points back towards a ball that has slowed.</summary>
        public void ReassignFielderChasePoint(float metersToReduce = 0)
        {
            // The flight is measured from where the ball is now, not from where it was hit.
            var flight = Flight with { Origin = ground.ball.Position };
            // The larger of the two steps keeps the correction at real pace when game time is
            // slowed; with game time stopped, no marker is pulled back.
            var step = MathF.Max(Clock.DeltaTime, Clock.RealDeltaTime);
            for (var row = 0; row < activeFielderNumber.Count; row++)
            {
                var chaser = ChaserAt(row);
                if (chaser.State != FielderState.GoForChase)
                    continue;
                // A ball at rest has no line left to cut, so the chaser runs straight to it.
                if (ground.horizontalSpeed <= 0)
                    chaser.Marker = ground.ball.Position;
                else if (
                    Clock.DeltaTime > 0
                    && Interception.PullBack(flight, chaser.Marker, chaser.Position, ground.fielderSpeed, step)
                        is { } point
                )
                    chaser.Marker = point;
            }
        }

        /// <summary>The degrees to either side of the ball's line within which fielders give chase.</summary>
        private float ChaseWindow()
        {
            if (ground.keeper.isKeeperMissActionIntiated)
                return 60;
            if (IsOverthrow)
                return 30;
            var nearest = GetNearestAngleFielder();
            // With nobody within 50 degrees, the window opens to 5 beyond the nearest outfielder,
            // so that someone still goes: a gap of 62 gives 67.
            return nearest > 50 ? nearest + 5 : 50;
        }

        private bool BowlerJoinsTheChase(float gap)
        {
            if (!ground.replayMode)
            {
                // A faster ball must come straighter at him: a gap of 6 will do at speed 18 but
                // not at 25. It must also fly low or bounce early.
                var comesBackAtHim =
                    gap < (ground.horizontalSpeed < 20 ? 10 : 4)
                    && (ground.ballProjectileHeight < 3 || ground.batting.ballTimingFirstBounceDistance < 20);
                savedBowlerCanField = comesBackAtHim || ground.batting.defensePlayed;
            }
            return bowlerCanField = savedBowlerCanField;
        }

        private void SendAfterTheBall(int number, HitBall flight)
        {
            var cutOff = new Interception(flight, ground.fielder[number].Position, ground.fielderSpeed)
            {
                ForwardReach = ground.fielderForwardCatchDistance,
            };
            var chaser = AddChaser(number, cutOff.Across);
            if (WaitsToDive(chaser, cutOff) || WaitsForQuickCatch(chaser, cutOff))
                return;

            var meeting = cutOff.Plan();
            // Restores the full pace that WaitsToDive may have cut before it turned him down.
            chaser.Script.RunAt(ground.fielderSpeed);
            chaser.Marker = flight.At(meeting.Distance);
            chaser.Pickup = meeting.Style;
            // A chase competes on time, the other styles on distance alone. Those count only
            // beyond the first bounce and, unless it is a forward pickup, no farther than 35 along
            // the line.
            if (meeting.Style == PickupStyle.Chase)
                ExpectPickup(meeting.Distance, meeting.BallTime);
            else if (
                meeting.Distance > flight.FirstBounce
                && (meeting.Style == PickupStyle.ForwardPickup || meeting.Distance <= 35)
            )
                shortestBallPickupDistance = MathF.Min(shortestBallPickupDistance, meeting.Distance);
        }

        private bool WaitsToDive(Chaser chaser, Interception cutOff)
        {
            if (chaser.IsBowler || fielderDistance[chaser.Number] is < 15 or > 40)
                return false;

            // Set before the tests, so a fielder who fails them but then waits for a quick catch
            // keeps this near standstill.
            chaser.Script.RunAt(0.01f);
            var closeBy = cutOff.Across is >= 0.5f and <= 1.2f;
            var atFullStretch = cutOff.Across is >= 2.5f and <= 3;
            if (!(closeBy || atFullStretch) || cutOff.Ball.HeightAt(chaser.Position) >= 1)
                return false;

            // For a ball passing close by, the marker lies 1 short of his level: at 22 along the
            // line it is put at 21. At full stretch it is level with him.
            chaser.Marker = cutOff.Ball.At(cutOff.Along - (closeBy ? 1 : 0));
            chaser.State = FielderState.GoForField;
            return true;
        }

        private bool WaitsForQuickCatch(Chaser chaser, Interception cutOff)
        {
            if (cutOff.Across is < 0.5f or > 1.8f || fielderDistance[chaser.Number] >= 25)
                return false;

            var height = cutOff.Ball.HeightAt(chaser.Position);
            // Noted before the tests below, so it counts even for a bowler who is then turned
            // down. A ball level with him at 18 and moving at 20 is expected after 0.9 seconds.
            if (height < 2.3f)
                ExpectPickup(cutOff.Along, cutOff.Along / ground.horizontalSpeed);
            // From 2.3 up to 4 he still waits for the ball, but no pickup is expected of him.
            if (height >= 4 || (chaser.IsBowler && ground.horizontalSpeed < 15))
                return false;

            chaser.Marker = cutOff.Ball.At(cutOff.Along);
            chaser.State = FielderState.GoForQuickCatch;
            chaser.Pickup = PickupStyle.QuickCatch;
            return true;
        }

        private void ExpectPickup(float distance, float seconds)
        {
            // Distance and time change together, so they describe the same pickup. On equal times
            // the earlier fielder's stands.
            if (seconds < soonestPickupTime)
                (shortestBallPickupDistance, soonestPickupTime) = (distance, seconds);
        }
    }
}
