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

    public bool batsmanCanMoveLeftRight;
    public bool batsmanOnLeftRightMovement;

    /// <summary>Named as for a right-hander: "left" is forward and "right" backward, whichever his hand.</summary>
    public bool leftArrowKeyDown,
        rightArrowKeyDown;

    // The remote striker's shuffle, and the x that he is eased towards.
    public bool isBatsmanMoving;
    public float expectedXPos = 0.2f;

    private readonly HeldSpans forwardSteps = new();
    private readonly HeldSpans backwardSteps = new();
    private Vector3 cachedBatsmanPosition;
    private float batsmanMoveSyncTime;

    public void MoveLeftSide(bool held) => (RightHandedStriker ? ref leftArrowKeyDown : ref rightArrowKeyDown) = held;

    public void MoveRightSide(bool held) => (RightHandedStriker ? ref rightArrowKeyDown : ref leftArrowKeyDown) = held;

    public void GetUserBattingInput()
    {
        if (!replayMode)
            GetUserBattingKeyboardInput();
        if (!batsmanCanMoveLeftRight)
        {
            EndStep();
            return;
        }

        RecordOrReplaySteps();
        if (leftArrowKeyDown)
            Step(bowling.OffSide, RightHandedStriker ? RHBatsmanForwardLimit : LHBatsmanForwardLimit, StepsForward);
        else if (rightArrowKeyDown)
            Step(-bowling.OffSide, RightHandedStriker ? RHBatsmanBackwardLimit : LHBatsmanBackwardLimit, StepsBackward);
        else
            EndStep();
        if (Clock.Time - batsmanMoveSyncTime > StepSyncInterval)
            PublishStrikerPosition();
    }

    public void UpdateBatsmanPosition(Vector3 _networkBatsmanPos)
    {
        if (!IsWatchingDevice || replayMode)
            return;
        expectedXPos = _networkBatsmanPos.X;
        isBatsmanMoving = true;
    }

    public void UpdateBatsmanAnimation(byte animIndex)
    {
        if (!IsWatchingDevice || replayMode)
            return;
        if (animIndex is StepsForward or StepsBackward)
        {
            PlayStep(animIndex, speed: 1);
        }
        else if (animIndex == StandsStill)
        {
            SetStrikerTappingIdle();
            isBatsmanMoving = false;
            batsman.Position = Room.Read(RoomProperty.batsmanPosition, batsman.Position);
        }
    }

    public void moveOpponentBatsman()
    {
        if (isBatsmanMoving && !replayMode)
            batsman.Position = batsman.Position.WithX(Maths.Lerp(batsman.Position.X, expectedXPos, 0.1f));
    }

    private void RecordOrReplaySteps()
    {
        if (replayMode)
        {
            leftArrowKeyDown = forwardSteps.WasHeld(bowling.TimeIntoRunUp);
            rightArrowKeyDown = backwardSteps.WasHeld(bowling.TimeIntoRunUp);
            return;
        }
        forwardSteps.Record(leftArrowKeyDown, bowling.TimeIntoRunUp);
        backwardSteps.Record(rightArrowKeyDown, bowling.TimeIntoRunUp);
    }

    /// <param name="direction">The sign of x in which he moves.</param>
    private void Step(int direction, Node limit, byte movement)
    {
        if ((limit.Position.X - batsman.Position.X) * direction > 0)
            batsman.Position += Vector3.UnitX * direction * batsmanStep * Clock.DeltaTime;
        if (batsmanOnLeftRightMovement)
            return;
        batsmanOnLeftRightMovement = true;
        PlayStep(movement, speed: 1.5f);
        Room.SetBatsmanAnimation(movement);
    }

    private void PlayStep(byte movement, float speed)
    {
        strikerScript.crossFadeAnimation(movement == StepsForward ? "Forward" : "Backward");
        strikerScript.setAnimationSpeed(speed);
    }

    private void EndStep()
    {
        if (!batsmanOnLeftRightMovement)
            return;
        batsmanOnLeftRightMovement = false;
        SetStrikerTappingIdle();

        // The others put him where he was last seen, so his place goes out first.
        PublishStrikerPosition();
        Room.SetBatsmanAnimation(StandsStill);
    }

    private void PublishStrikerPosition()
    {
        var place = batsman.Position;
        if (replayMode || place == cachedBatsmanPosition)
            return;
        Room.SetBatsmanPosition(place.X, place.Y, place.Z);
        (cachedBatsmanPosition, batsmanMoveSyncTime) = (place, Clock.Time);
    }
}
