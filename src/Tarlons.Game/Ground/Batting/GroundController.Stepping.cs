/*
 * Moves the striker sideways at the batting device, keeps the other devices in step, and repeats
 * the same shuffle in a replay. Held flags, set by the input or by the recorded spans, are read
 * once per call of GetUserBattingInput, which moves him, starts or ends the step's clip and
 * publishes his place. A watching device takes those messages through UpdateBatsmanPosition and
 * UpdateBatsmanAnimation, and moveOpponentBatsman eases him towards the last x received.
 */
namespace Tarlons.Game;

// The striker's shuffle across his crease during the run-up. Forward is towards his off side.
public sealed partial class GroundController
{
    private const float batsmanStep = 1;
    private const float StepSyncInterval = 0.1f;

    // The striker's movement as it travels to the other devices.
    private const byte StepsBackward = 0;
    private const byte StepsForward = 1;
    private const byte StandsStill = 2;

    public sealed partial class BattingTopic
    {
        public bool batsmanCanMoveLeftRight { get; private set; }

        /// <summary>
        /// True from the first frame of a shuffle until EndStep, so the clip and its message start
        /// once and not on every frame.
        /// </summary>
        public bool batsmanOnLeftRightMovement { get; private set; }

        /// <summary>Named as for a right-hander: "left" is forward and "right" backward, whichever his hand.</summary>
        private bool leftArrowKeyDown;
        private bool rightArrowKeyDown;

        // The remote striker's shuffle, and the x that he is eased towards.
        public bool isBatsmanMoving { get; private set; }

        public float expectedXPos { get; private set; } = 0.2f;

        public readonly HeldSpans forwardSteps = new();

        public readonly HeldSpans backwardSteps = new();

        /// <summary>
        /// The place last published. An unchanged place is not sent again.
        /// </summary>
        public Vector3 cachedBatsmanPosition { get; private set; }

        public float batsmanMoveSyncTime { get; private set; }

        /// <summary>
        /// For a left-hander the left side is backward, so the flag is chosen by his hand.
        /// </summary>
        public void MoveLeftSide(bool held) =>
            (ground.RightHandedStriker ? ref leftArrowKeyDown : ref rightArrowKeyDown) = held;

        public void MoveRightSide(bool held) =>
            (ground.RightHandedStriker ? ref rightArrowKeyDown : ref leftArrowKeyDown) = held;

        public void GetUserBattingInput()
        {
            if (!ground.replayMode)
                GetUserBattingKeyboardInput();
            if (!batsmanCanMoveLeftRight)
            {
                // The window can close in mid-step, and the others must still get his last place
                // and the idle.
                EndStep();
                return;
            }

            // Must come before the flags are read, since a replay overwrites them here. Forward
            // wins if both are held.
            RecordOrReplaySteps();
            if (leftArrowKeyDown)
                Step(
                    ground.bowling.OffSide,
                    ground.RightHandedStriker ? ground.RHBatsmanForwardLimit : ground.LHBatsmanForwardLimit,
                    StepsForward
                );
            else if (rightArrowKeyDown)
                Step(
                    -ground.bowling.OffSide,
                    ground.RightHandedStriker ? ground.RHBatsmanBackwardLimit : ground.LHBatsmanBackwardLimit,
                    StepsBackward
                );
            else
                EndStep();
            if (Clock.Time - batsmanMoveSyncTime > StepSyncInterval)
                PublishStrikerPosition();
        }

        public void UpdateBatsmanPosition(Vector3 _networkBatsmanPos)
        {
            if (!IsWatchingDevice || ground.replayMode)
                return;
            expectedXPos = _networkBatsmanPos.X;
            isBatsmanMoving = true;
        }

        public void UpdateBatsmanAnimation(byte animIndex)
        {
            if (!IsWatchingDevice || ground.replayMode)
                return;
            if (animIndex is StepsForward or StepsBackward)
            {
                PlayStep(animIndex, speed: 1);
            }
            else if (animIndex == StandsStill)
            {
                ground.presentation.SetStrikerTappingIdle();
                // Without this, the easing would pull him off the final place towards an older x.
                isBatsmanMoving = false;
                ground.batsman.Position = Room.Read(RoomProperty.batsmanPosition, ground.batsman.Position);
            }
        }

        public void moveOpponentBatsman()
        {
            // Each call closes a tenth of the gap: from 0 towards 1 he goes to 0.1, then 0.19.
            if (isBatsmanMoving && !ground.replayMode)
                ground.batsman.Position = ground.batsman.Position.WithX(
                    Maths.Lerp(ground.batsman.Position.X, expectedXPos, 0.1f)
                );
        }

        private void RecordOrReplaySteps()
        {
            if (ground.replayMode)
            {
                // The spans are looked up by time into the run-up, the same clock they were
                // recorded on.
                leftArrowKeyDown = forwardSteps.WasHeld(ground.bowling.TimeIntoRunUp);
                rightArrowKeyDown = backwardSteps.WasHeld(ground.bowling.TimeIntoRunUp);
                return;
            }
            forwardSteps.Record(leftArrowKeyDown, ground.bowling.TimeIntoRunUp);
            backwardSteps.Record(rightArrowKeyDown, ground.bowling.TimeIntoRunUp);
        }

        /// <param name="direction">The sign of x in which he moves.</param>
        private void Step(int direction, Node limit, byte movement)
        {
            // The sign makes one test serve both ways: at x 0.3 with the limit at 0.1 and
            // direction -1, (0.1 - 0.3) * -1 = 0.2, so he may move. The test precedes the move, so
            // he can pass the limit by less than one frame's step.
            if ((limit.Position.X - ground.batsman.Position.X) * direction > 0)
                ground.batsman.Position += Vector3.UnitX * direction * batsmanStep * Clock.DeltaTime;
            if (batsmanOnLeftRightMovement)
                return;
            batsmanOnLeftRightMovement = true;
            PlayStep(movement, speed: 1.5f);
            Room.SetBatsmanAnimation(movement);
        }

        private void PlayStep(byte movement, float speed)
        {
            ground.strikerScript.crossFadeAnimation(movement == StepsForward ? "Forward" : "Backward");
            ground.strikerScript.setAnimationSpeed(speed);
        }

        private void EndStep()
        {
            if (!batsmanOnLeftRightMovement)
                return;
            batsmanOnLeftRightMovement = false;
            ground.presentation.SetStrikerTappingIdle();

            // The others put him where he was last seen, so his place goes out first.
            PublishStrikerPosition();
            Room.SetBatsmanAnimation(StandsStill);
        }

        private void PublishStrikerPosition()
        {
            // A replay publishes no place. EndStep calls this without waiting for
            // StepSyncInterval.
            var place = ground.batsman.Position;
            if (ground.replayMode || place == cachedBatsmanPosition)
                return;
            Room.SetBatsmanPosition(place.X, place.Y, place.Z);
            (cachedBatsmanPosition, batsmanMoveSyncTime) = (place, Clock.Time);
        }
    }
}
