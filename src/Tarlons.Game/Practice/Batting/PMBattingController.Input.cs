namespace Tarlons.Game;

// The player's steps across the crease and his stroke.
public sealed partial class PMBattingController
{
    private const float batsmanStep = 1;

    /// <summary>A stroke chosen in good time starts this much early and plays slower.</summary>
    private const float HeadStart = 0.5f;

    /// <summary>From -100 (very early) to 100 (very late).</summary>
    public float battingTimingMeter;

    private readonly StrokeKeys strokeKeys = new();

    /// <summary>Named as for a right-hander: "left" is forward and "right" backward, whichever his hand.</summary>
    private bool leftArrowKeyDown,
        rightArrowKeyDown;
    private bool batsmanCanMoveLeftRight,
        batsmanOnLeftRightMovement;

    /// <summary>A stroke has been asked for, and waits for the shot window.</summary>
    private bool touchDeviceShotInput;
    private bool updateBattingTimingMeterNeedle;
    private int keyStep;

    /// <summary>The direction on the screen that the stroke key would play in; straight with no arrow held.</summary>
    private float KeyAim => strokeKeys.Angle ?? (GroundController.BattingViewChosen ? 90 : 270);

    public void MoveLeftSide(bool held) => (RightHanded ? ref leftArrowKeyDown : ref rightArrowKeyDown) = held;

    public void MoveRightSide(bool held) => (RightHanded ? ref rightArrowKeyDown : ref leftArrowKeyDown) = held;

    public void ShotSelected(bool isPower, int SelectedAngle, float swipeAngle)
    {
        UpdateBattingTimingMeter();
        AimShot(isPower || Keys.Held(Key.A), SelectedAngle, swipeAngle);
        leftArrowKeyDown = rightArrowKeyDown = false;
        touchDeviceShotInput = true;
        if (BallIsFrozen)
            LetTheBallCome();
    }

    public void UpdateBattingTimingMeter()
    {
        if (!updateBattingTimingMeterNeedle)
            return;
        updateBattingTimingMeterNeedle = false;
        battingTimingMeter = TimingMeter.Reading(
            ball.Position.Z,
            PracticeModeModel.btmPerfectValue,
            perfectLoft: false
        );
        BatTimingMeter.Show(
            battingTimingMeter,
            TimingMeter.Classify(battingTimingMeter, PracticeModeModel.btmPerfectValue).Text
        );
    }

    public void BatingInputOnPraciceMode()
    {
        batsmanTriggeredShot = true;
        powerShot = powerKeyDown || PracticeModelScript.GetPowerIconStatus();
        ShotType(shotSelectedSide);
        if (shotPlayed != "")
            optimalShotActivationTime =
                ShotVariables.ContactTime(shotPlayed, horizontalSpeed)
                - ShotVariables.SwingTime(shotPlayed)
                - HeadStart;
    }

    public void ShotType(int type)
    {
        shotPlayed = new NetsShotChoice(ComingBall, powerShot).For(type) ?? "";
        // He rocks back onto his back foot as soon as he picks the push.
        if (shotPlayed == "BackFootPush")
            strikerScript.setAnimationSpeed(1.5f);
    }

    protected override float StrokeClipSpeed() => Math.Min(battingWantedAnimationSpeed, TooLateClipSpeed);

    protected override void StartStroke()
    {
        batsmanOnLeftRightMovement = false;
        strikerScript._crossFade(shotPlayed, 0.02f);
        PracticeModelScript.EnableShot(false);
    }

    private void ResetBattingInput()
    {
        leftArrowKeyDown = rightArrowKeyDown = batsmanCanMoveLeftRight = batsmanOnLeftRightMovement = false;
        touchDeviceShotInput = updateBattingTimingMeterNeedle = false;
        keyStep = 0;
    }

    private void ReadBattingInput()
    {
        ReadKeys();
        // A step would replace the clip of a stroke, and a frozen batsman cannot take one.
        if (batsmanCanMoveLeftRight && !batsmanTriggeredShot && !BallIsFrozen)
            MoveTheBatsman();
        if (action == GroundAction.Delivery && ball.Position.Z > LookAheadFrom && !touchDeviceShotInput)
            PracticeModelScript.GetShotSelected();
        LeaveWhatHasPassed();
        if (touchDeviceShotInput && MayChooseShot)
            BatingInputOnPraciceMode();
    }

    private void ReadKeys()
    {
        var arrows = Keys.Arrows;
        strokeKeys.Hold((int)arrows.X, (int)arrows.Y);
        aimArrow.Turned(KeyAim);
        // With up or down held as well, left and right only aim. Only a change is passed on, so as not to undo a drag.
        var step = arrows.Y != 0 ? 0 : (int)arrows.X * (GroundController.BattingViewChosen ? -1 : 1);
        if (step != keyStep)
        {
            keyStep = step;
            MoveLeftSide(step < 0);
            MoveRightSide(step > 0);
        }
        if (Keys.Pressed(Key.S) && action == GroundAction.Delivery && (!touchDeviceShotInput || BallIsFrozen))
            PracticeModelScript.PlayTowards(KeyAim);
    }

    private void MoveTheBatsman()
    {
        var offSide = RightHanded ? -1 : 1;
        if (leftArrowKeyDown)
        {
            Step("Forward", offSide);
        }
        else if (rightArrowKeyDown)
        {
            Step("Backward", -offSide);
        }
        else if (batsmanOnLeftRightMovement)
        {
            batsmanOnLeftRightMovement = false;
            strikerScript.crossFadeAnimation("1_TappingIdle");
            strikerScript.setAnimationSpeed(1);
        }
    }

    /// <param name="way">The name of both the clip and the limit.</param>
    /// <param name="direction">The sign of x in which he moves.</param>
    private void Step(string way, int direction)
    {
        var limit = Marker($"{(RightHanded ? "RH" : "LH")}Batsman{way}Limit").X;
        if ((limit - batsman.Position.X) * direction > 0)
            batsman.Position += Vector3.UnitX * direction * batsmanStep * Clock.DeltaTime;
        if (batsmanOnLeftRightMovement)
            return;
        batsmanOnLeftRightMovement = true;
        strikerScript.crossFadeAnimation(way);
        strikerScript.setAnimationSpeed(1.5f);
    }
}
