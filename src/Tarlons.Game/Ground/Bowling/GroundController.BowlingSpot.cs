namespace Tarlons.Game;

// The marker on the pitch where the ball is to land: steered during the run-up, then frozen.
public sealed partial class GroundController
{
    private const float initRotationSpeed = 360;
    private const float freezingDuring = 0.5f;
    private const float zoomMin = 0.5f;
    private const float bowlingSpotSyncInterval = 0.1f;
    private const float ShortestSpinLength = 4;
    private const string ReviewShowcaseCount = "ultraedgecountlbw";

    /// <summary>
    /// The spot counts as fair only this far inside the wide lines: the hand lets go a little off its mark, and the
    /// striker may shuffle until the spot is frozen.
    /// </summary>
    private const float FairMargin = 0.06f;

    /// <summary>Turns the marker's blue to red.</summary>
    private const float WideSpotHue = 0.375f;

    /// <summary>Metres a second by the arrow keys, across and along the pitch.</summary>
    private static readonly Vector2 SpotKeySpeed = new(2, 5);

    private static Vector2 RandomSpotBetween(Node a, Node b) =>
        new(Dice.Range(a.Position.X, b.Position.X), Dice.Range(a.Position.Z, b.Position.Z));

    /// <summary>A more accurate bowler moves the spot further for the same drag: 7 to 17 metres for a screen.</summary>
    private static Vector2 DraggedDistance()
    {
        if (!Pointer.Held || Pointer.Pressed)
            return Vector2.Zero;
        var speed = SkillTreeConstants.Bowling.GetLineLength(CONTROLLER.Bowler.bowlingSkills.lineLengthLevel);
        return Pointer.Delta / Screen.Size * speed * 50 * Clock.DeltaTime * Clock.DeltaTime;
    }

    public sealed partial class BowlingTopic
    {
        private string animationStatus = SpotAnimation.Idle;

        public bool userBowlerCanMoveBowlingSpot { get; private set; }

        public bool userBowlingSpotSelected { get; private set; }

        /// <summary>
        /// While the bowler steers the spot: 0 when the ball would pass the striker within the wide lines, otherwise the
        /// way in x, -1 or 1, that he must steer it to make it so.
        /// </summary>
        public int WideWay { get; private set; }

        private Vector3 bowlingSpotExpectedPosition = new(0, 0.065f, 0);

        /// <summary>The frozen spot as the bowling device published it; zero until it arrives.</summary>
        public Vector3 _bowlingSpotFinalVector { get; private set; }

        /// <summary>Every ball pitches on the same spot and every stroke flies alike.</summary>
        public bool developerDebug { get; private set; }

        private float rotationSpeed = initRotationSpeed;

        private float freezingStartTime;

        private float scaleDuringFreeze;

        public float bowlingSpotSyncTime { get; private set; }

        private Vector3 cachedBowlingSpotPosition;

        private int maxWideBallCount;

        /// <summary>The sign of x on the striker's off side.</summary>
        public int OffSide => ground.RightHandedStriker ? -1 : 1;

        public bool isBowlerNeedToSelectSpot() => userBowlerCanMoveBowlingSpot;

        public void ResetUserBowlingSpotMaxLimit() => ground.userBowlingMaxLimit.Position = new(1.33f, 0, 0);

        public void SetUserBowlingSpotLimitForTopSpin() => ground.userBowlingMaxLimit.Position = new(1.33f, 0, 3);

        public void SetAutoBowlBowlingSpot() => PutSpot(new(0, 4));

        public void HideBowlingSpot() => ground.bowlingSpotGO.SetActive(false);

        public void ShowBowlingSpot()
        {
            ForgetTheSteeredLine();
            ground.bowlingSpotGO.SetActive(true);
            ground.bowlingSpotRenderer.Enabled = true;
            ground.bowlingSpotGO.LocalScale = Vector3.One;
            ground.bowlingSpotGO.LocalEulerAngles = Vector3.Zero;
            rotationSpeed = initRotationSpeed;
            animationStatus = SpotAnimation.Spin;
        }

        public void FindNewBowlingSpot()
        {
            ShowBowlingSpot();
            PutSpot(ground.UserBowls ? UserStartingSpot() : ComputerStartingSpot());
            if (developerDebug)
                PutSpot(new(0, 8));

            // Until a player has seen a few edge reviews, the odd ball starts in line with the stumps.
            if (Prefs.GetInt(ReviewShowcaseCount) <= 3 && Dice.Range(0, 90) >= 83)
                PutSpot(new(0.07f * OffSide, 6.5f));
        }

        /// <summary>Now and then puts a computer bowler's spot on a wide line.</summary>
        public void SetWideBallForAI()
        {
            if (Dice.Range(0, 200) != 13 || maxWideBallCount > 3)
                return;
            maxWideBallCount++;
            var line = Dice.Pick(ground.RHBMinWideLimit, ground.LHBMaxWideLimit).Position.X;
            PutSpot(
                RandomSpotBetween(ground.LHBatsmanMaxBowlLimitGO, ground.LHBatsmanMinBowlLimitGO) with
                {
                    X = line,
                }
            );
        }

        public void UserChangingBowlingSpot()
        {
            if (!IsBowlingDevice || !userBowlerCanMoveBowlingSpot || ground.GameModelScript.PauseButtonPressed)
                return;
            if (Keys.Pressed(Key.S))
            {
                userBowlingSpotSelected = true;
                userBowlerCanMoveBowlingSpot = false;
                FreezeBowlingSpot();
                return;
            }

            var step = Keys.Arrows * SpotKeySpeed * Clock.DeltaTime + DraggedDistance();
            var (fullest, shortest) = (ground.userBowlingMinLimit.Position, ground.userBowlingMaxLimit.Position);
            var spot = new Vector2(ground.bowlingSpotGO.Position.X, ground.bowlingSpotGO.Position.Z) + step;
            PutSpot(Vector2.Clamp(spot, new(fullest.X, shortest.Z), new(shortest.X, fullest.Z)));
            PublishMovingSpot();
            JudgeTheSteeredLine();
        }

        /// <summary>The marker turns red on a line that the umpire would call wide, and the panel says which way is fair.</summary>
        private void JudgeTheSteeredLine()
        {
            WideWay = Corridor().WayIn(LineAtTheCrease(ground.bowlingSpotGO.Position), FairMargin);
            ground.bowlingSpotRenderer.OwnMaterial().Hue = WideWay == 0 ? 0 : WideSpotHue;
        }

        /// <summary>The marker's own colours again, once the spot is fixed or on a new ball.</summary>
        private void ForgetTheSteeredLine()
        {
            WideWay = 0;
            ground.bowlingSpotRenderer.OwnMaterial().Hue = 0;
        }

        public void FreezeBowlingSpot()
        {
            if (!IsBowlingDevice)
                return;
            ForgetTheSteeredLine();
            FreezeBowlingSpotBattingTeam();
            if (ground.replayMode)
                return;
            PublishFinalSpot();
            ground.Run(ground.sync.SendFinalBowlingSpot());
        }

        /// <summary>Starts the marker's spin-down.</summary>
        public void FreezeBowlingSpotBattingTeam()
        {
            freezingStartTime = Clock.Time;
            scaleDuringFreeze = ground.bowlingSpotGO.LocalScale.X;
            animationStatus = SpotAnimation.SpinToFreeze;
        }

        /// <summary>The marker's animation on the bowling side.</summary>
        public void enableBowlingSpot()
        {
            if (!ground.UserBowls)
                return;
            if (animationStatus == SpotAnimation.Spin)
                ground.bowlingSpotGO.Yaw += 2 * rotationSpeed * Clock.DeltaTime;
            SpinDownSpot();
        }

        /// <summary>The marker's animation on the other side.</summary>
        public void StopRotatingBowlingSpot()
        {
            if (!ground.UserBowls)
                SpinDownSpot();
        }

        public void UpdateBowlingSpotPosition(Vector3 _position, bool interpolation)
        {
            if (WatchesTheBowler && interpolation)
                bowlingSpotExpectedPosition = _position;
        }

        /// <summary>Eases the marker towards where the bowling device last showed it.</summary>
        public void AnimateBowlingSpotPosition()
        {
            if (!WatchesTheBowler || ground.replayMode || _bowlingSpotFinalVector != Vector3.Zero)
                return;
            var share = Clock.DeltaTime / bowlingSpotSyncInterval;
            ground.bowlingSpotGO.Position = Maths.Lerp(
                ground.bowlingSpotGO.Position,
                bowlingSpotExpectedPosition,
                share
            );
        }

        public void FreezeFinalBowlingSpot(Vector3 _finalPos)
        {
            if (!WatchesTheBowler)
                return;
            ground.bowlingSpotGO.Position = _bowlingSpotFinalVector = _finalPos;
            ground.bowlingSpotRenderer.Enabled = true;
            FreezeBowlingSpotBattingTeam();
        }

        /// <summary>A final spot heard before this does not belong to the coming ball.</summary>
        public void ForgetFinalBowlingSpot()
        {
            if (WatchesTheBowler)
                _bowlingSpotFinalVector = Vector3.Zero;
        }

        private Vector2 UserStartingSpot() =>
            CONTROLLER.AutoBall
                ? new(0.652f * OffSide, 7.997f)
                : RandomSpotBetween(ground.userBowlingMinLimit, ground.userBowlingMaxLimit);

        /// <summary>Online this is only where the marker waits for the bowling device's own.</summary>
        private Vector2 ComputerStartingSpot()
        {
            if (ground.noOfShotsLeft == 2)
            {
                ground.noOfShotsLeft = 0;
                return new(0.05f * OffSide, 8);
            }

            var (x, z) = ground.RightHandedStriker
                ? Split(RandomSpotBetween(ground.RHBatsmanMaxBowlLimitGO, ground.RHBatsmanMinBowlLimitGO))
                : Split(RandomSpotBetween(ground.LHBatsmanMaxBowlLimitGO, ground.LHBatsmanMinBowlLimitGO));
            if (CONTROLLER.Bowler.BowlerList.bowlingSkill > 35)
            {
                var drift = 0.07777777f * z;
                x =
                    ground.bowlerSide == Side.Right
                        ? Math.Max(x, (ground.RightHandedStriker ? 0.1f : 0.6f) - drift)
                        : Math.Min(x, drift - (ground.RightHandedStriker ? 0.6f : 0.1f));
            }
            return new(x, ground.SpinBowler ? Math.Max(z, ShortestSpinLength) : z);

            static (float, float) Split(Vector2 spot) => (spot.X, spot.Y);
        }

        /// <param name="place">Its x and z.</param>
        private void PutSpot(Vector2 place) =>
            ground.bowlingSpotGO.Position = new(place.X, ground.bowlingSpotGO.Position.Y, place.Y);

        private void PublishMovingSpot()
        {
            var spot = ground.bowlingSpotGO.Position;
            if (spot == cachedBowlingSpotPosition || Clock.Time - bowlingSpotSyncTime <= bowlingSpotSyncInterval)
                return;
            Room.SetBowlingSpotPosition(spot.X, spot.Y, spot.Z);
            (cachedBowlingSpotPosition, bowlingSpotSyncTime) = (spot, Clock.Time);
        }

        public void PublishFinalSpot()
        {
            var spot = ground.bowlingSpotGO.Position;
            Room.SetBowlingSpotFinalPosition(spot.X, spot.Y, spot.Z);
        }

        private void SpinDownSpot()
        {
            if (animationStatus != SpotAnimation.SpinToFreeze)
                return;
            var progress = (Clock.Time - freezingStartTime) / freezingDuring;
            rotationSpeed = Maths.Lerp(initRotationSpeed, 0, progress);
            ground.bowlingSpotGO.Yaw += rotationSpeed * Clock.DeltaTime;
            var size = Maths.Lerp(scaleDuringFreeze, zoomMin, progress);
            ground.bowlingSpotGO.LocalScale = new(size, 1, size);
            if (progress > 1)
                animationStatus = SpotAnimation.Idle;
        }
    }
}
