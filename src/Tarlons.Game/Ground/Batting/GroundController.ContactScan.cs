namespace Tarlons.Game;

// Finds what the delivery meets. The batting device looks for it; the others, and replays, are told.
public sealed partial class GroundController
{
    private const float ContactRayLength = 0.7f;
    private const float StumpsFront = 9.4f;

    /// <summary>
    /// Metres by which a watching device's delivery may fall short of the batting device's at the same moment. Both fly
    /// it from the same inputs, but a device whose clock crept while it waited for the line added its steps in smaller
    /// pieces, which round otherwise.
    /// </summary>
    private const float ContactDrift = 0.005f;

    public static int FindBodyColliderIndex(string colliderName) => BodyParts.IndexOf(colliderName);

    public sealed partial class BattingTopic
    {
        /// <summary>A ball this near the middle of the bat counts as hit.</summary>
        public float batRadius { get; private set; } = 0.7f;

        /// <summary>In the edge-review mode nothing meets the middle of the bat.</summary>
        public void TakeTheBatAway() => batRadius = 0;

        /// <summary>Where the batting device says that bat met ball.</summary>
        public void HearBallHitPosition(Vector3 position) => multiplayerBallHitPosition = position;

        private float batsmanSkill;
        private float bowlerSkill;

        /// <summary>Where the ball met the bat or the body on the batting device.</summary>
        public Vector3 multiplayerBallHitPosition { get; private set; }

        /// <summary>The z at which the live ball met something; 0 while it has not.</summary>
        public float savedBallRayCastConnectedZposition { get; private set; }

        private Collider? savedPadCollider;

        public void UpdateBallHitPosition(Vector3 _networkHitPos) => multiplayerBallHitPosition = _networkHitPos;

        public Collider FindBodyCollider(int colliderIndex) =>
            ground.bodyColliders.ElementAtOrDefault(colliderIndex - 1) ?? ground.bodyColliders[0];

        public void ActivateColliders(bool on)
        {
            SetActive(on, ground.batCollider, ground.stump1Collider);
            foreach (var part in ground.bodyColliders)
                part.Node.SetActive(on);
        }

        /// <summary>The bat's size grows with the batsman's skill over the bowler's. Also sets <see cref="batRadius"/>.</summary>
        public Vector3 GetBatColliderSize()
        {
            if (CONTROLLER.StrikerIndex < 0 || CONTROLLER.CurrentBowlerIndex < 0 || CONTROLLER.oversSelectedIndex < 0)
                return Vector3.One;
            batsmanSkill = CONTROLLER.Striker.BatsmanList.battingSkill;
            bowlerSkill = CONTROLLER.Bowler.BowlerList.bowlingSkill;
            if (ground.reviews.forUltraEdgeLbw)
            {
                batRadius = 0;
                return Vector3.Zero;
            }

            var size = ground.UserBats ? 0.87f + (batsmanSkill - bowlerSkill) / 120 : 1.2f;
            var reachesInVain =
                !ground.UserBats
                && MatchOvers > 10
                && Math.Abs(ground.ballSpotAtCreaseLine.Position.X) > 0.5f
                && Dice.Value < 0.3f;
            batRadius =
                ground.UserBats ? 0.9f
                : reachesInVain ? 0.35f
                : 1.1f;
            return new(1, size, size);
        }

        public void CustomRayCastForBowlingBallMovement()
        {
            if (ground.ballStatus != BallStatus.Bowling)
                return;
            if (ground.replayMode)
                RepeatSavedContact();
            else if (IsBattingDevice)
                LookForContact();
            else
                FollowPublishedContact();
        }

        private void LookForContact()
        {
            var met = batAwaitsBall ? ground.batColliderComponent : WhatTheBallMeets();
            batAwaitsBall = met == ground.batColliderComponent && StrokeCanConnect && !BallIsAtTheBat;
            if (met != null && !batAwaitsBall)
                Touch(met);
        }

        private Collider? WhatTheBallMeets()
        {
            var at = ground.ball.Position;
            var inStumps =
                Math.Abs(at.X) <= LegBefore.StumpsHalfWidth && at is { Y: < 0.78f, Z: >= StumpsFront and <= 10.6f };
            return ground.flight.CastAlongHeading(ContactRayLength, out var hit) ? hit.Collider
                : inStumps ? ground.stump1ColliderComponent
                : IsWithinReachOfBat(at) ? ground.batColliderComponent
                : null;
        }

        private bool IsWithinReachOfBat(Vector3 at)
        {
            var middle = ground.batMiddleTransform.Position - batShift;
            return Vector3.Distance(at, middle) <= batRadius
                && at.Z < middle.Z
                && !Shots.IsYorkerDig(shotPlayed)
                && !Shots.IsEvasion(shotPlayed);
        }

        private void FollowPublishedContact()
        {
            var (z, hitAt) = (ground.ball.Position.Z + ContactDrift, multiplayerBallHitPosition);
            switch (Room.GetBallStatus())
            {
                case BallStatus.ShotSuccess when hitAt.Z != 0 && z >= hitAt.Z:
                    ground.sync.PutBackWhereItWasMet(hitAt);
                    Touch(ground.batColliderComponent);
                    break;
                case BallStatus.OnPads when hitAt.Z != 0 && z >= hitAt.Z:
                    ground.sync.PutBackWhereItWasMet(hitAt);
                    Touch(FindBodyCollider(Room.GetRealtimeHashInt(RoomProperty.bodyColliderIndex, 1)));
                    break;
                case BallStatus.Bowled when z >= StumpsFront:
                    Touch(ground.stump1ColliderComponent);
                    break;
            }
        }

        private void RepeatSavedContact()
        {
            if (savedBallRayCastConnectedZposition == 0 || ground.ball.Position.Z < savedBallRayCastConnectedZposition)
                return;
            var met = ground.savedSummary switch
            {
                BallSummary.Connected or BallSummary.Catch or BallSummary.Picked => ground.batColliderComponent,
                BallSummary.OnPads => savedPadCollider,
                BallSummary.Bowled => ground.stump1ColliderComponent,
                _ => null,
            };
            if (met != null)
                OnCustomTriggerEnter(met);
        }

        private void Touch(Collider collider)
        {
            var z = ground.ball.Position.Z;
            OnCustomTriggerEnter(collider);
            if (ground.ballStatus != BallStatus.Bowling)
                savedBallRayCastConnectedZposition = z;
        }

        /// <summary>
        /// The edge-review mode has no bat and a large pad; only a straight push at a straight ball keeps it. The batting
        /// device judges by its stroke and its timing, which a watching device cannot see, and tells the others.
        /// </summary>
        private void EndEdgeReviewModeUnlessBatAndPad(BallAtCrease coming, bool? keptByTheBattingDevice = null)
        {
            var batAndPad = keptByTheBattingDevice
                ?? Shots.IsBatAndPad(shotPlayed)
                    && Math.Abs(coming.Offset) < 0.3f
                    && battingTimingMeter < 20
                    && Math.Abs(ground.ballSpotAtStump.Position.X) <= 0.1f;
            if (!ground.reviews.forUltraEdgeLbw || batAndPad)
                return;
            ground.reviews.EndTheEdgeReviewMode();
            ground.batColliderHolder.LocalScale = GetBatColliderSize();
        }
    }
}
