namespace Tarlons.Game;

/// <summary>Turns the mouse into the practice batsman's steps and strokes, and holds the two groups of controls.</summary>
public sealed class PracticeModeModel : Component
{
    public const int gudTimingValue = 15;
    public const int btmPerfectValue = 10;

    private const int PracticePlayMode = 3;

    public PMBattingController GroundControllerScript = null!;
    public Box BattingUIControl = null!,
        BowlingUIControl = null!,
        LoftBtn = null!,
        pauseBtn1 = null!;
    public Label countDownText = null!;
    public Joystick joystick = null!;

    /// <summary>In bowling practice: the spot has frozen, and the bowler may run in.</summary>
    public bool CanPauseGame;

    /// <summary>One of <see cref="BattingStage"/>.</summary>
    public int userAction = BattingStage.None;

    /// <summary>The coming stroke is lofted.</summary>
    public bool LoftBtnValue;

    /// <summary>A swipe is in progress.</summary>
    private bool NewTouch;
    private Vector2 TouchInitPos,
        TouchEndPos;
    private bool drags;

    public static bool UsesJoystick => CONTROLLER.controllerType == 1;

    private static bool Mirrored => CONTROLLER.cameraType != 0;

    // The tap area covers the window, so only buttons keep a press from being a swipe.
    private static bool IsOverButton => new WidgetView().HitTest(Pointer.Position)?.Node.InParents<Button>() != null;

    protected override void OnWake() => CONTROLLER.PlayModeSelected = PracticePlayMode;

    protected override void OnStart()
    {
        BowlingUIControl.Visible = GroundControllerScript.PracticeMode == PracticeType.Bowling;
        BattingUIControl.Visible = !BowlingUIControl.Visible;
    }

    protected override void OnStep()
    {
        if (GroundControllerScript.PracticeMode != PracticeType.Batting)
            return;
        if (userAction == BattingStage.Choosing)
            DetectBatsmanShotMouse();
        else if (userAction == BattingStage.Moving)
            DetectBatsmanMoveMouse();
    }

    public void EnableMovement(bool on)
    {
        if (!on)
            return;
        EnableShot(true);
        userAction = BattingStage.Moving;
    }

    public void EnableShot(bool on) => LoftBtn.Visible = on && !UsesJoystick;

    public void EnableShotSelection(bool on)
    {
        if (!on)
            return;
        EndDrag();
        userAction = BattingStage.Choosing;
    }

    public void GetShotSelected()
    {
        if (NewTouch)
            TouchEndPos = Pointer.Position;
    }

    public void LoftBtnPressed(bool lofted)
    {
        LoftBtnValue = lofted;
        GetTheShot();
    }

    public void ShotBtnPressed() => LoftBtnPressed(false);

    public bool GetPowerIconStatus() => LoftBtnValue;

    public void ResetNetPractice() => (NewTouch, userAction) = (false, BattingStage.None);

    public void ResetVariables() => drags = false;

    public void speedLocked() => GroundControllerScript.BCForPracticeScript.BlockBowlerSideChange();

    public void SendBowlingDataToGame() => GroundControllerScript.StartBowling();

    public void MoveLeft(bool moving) => GroundControllerScript.MoveLeftSide(moving);

    public void MoveRight(bool moving) => GroundControllerScript.MoveRightSide(moving);

    public void HidePause(bool hide) => pauseBtn1.Visible = !hide;

    public void BowlingControlShowMe()
    {
        LoftBtnValue = false;
        LoftBtn.Visible &= !UsesJoystick;
    }

    public void DetectBatsmanMoveMouse()
    {
        if (!Pointer.Held)
        {
            EndDrag();
            return;
        }
        drags = true;
        Step(Pointer.Pressed ? 0 : Pointer.Delta.X * (Mirrored ? -1 : 1));
    }

    public void DetectBatsmanShotMouse()
    {
        if (UsesJoystick)
        {
            GetTheShotType();
            return;
        }
        if (Pointer.Pressed && !NewTouch && !IsOverButton)
            (NewTouch, TouchInitPos) = (true, Pointer.Position);
        if (!Pointer.Released)
            return;
        GetShotSelected();
        GetTheShot();
    }

    /// <summary>One pointer cannot hold the stick and swipe as well, so letting the stick go plays the stroke.</summary>
    public void GetTheShotType()
    {
        if (Pointer.Released && joystick.pullVal > 0)
            PlayTowards(joystick.angleVal);
    }

    /// <summary>Ends the swipe. One of no length leaves the ball.</summary>
    public void GetTheShot()
    {
        if (!NewTouch)
            return;
        (NewTouch, userAction) = (false, BattingStage.None);
        var swipe = TouchEndPos - TouchInitPos;
        if (swipe != Vector2.Zero)
            PlayTowards(Degrees.Atan2(swipe.Y, swipe.X));
    }

    /// <param name="onScreen">Degrees anticlockwise from the right of the window.</param>
    public void PlayTowards(float onScreen)
    {
        var angle = Degrees.Wrap(onScreen);
        ShotSelected(LoftBtnValue, SwipeSectors.Direction(angle, Mirrored), Mirrored ? angle + 180 : angle);
    }

    public void ShotSelected(bool isPower, int SelectedAngle, float swipeAngle)
    {
        userAction = BattingStage.None;
        GroundControllerScript.ShotSelected(isPower, SelectedAngle, swipeAngle);
    }

    /// <summary>Only the end of a drag is passed on, so that an idle mouse does not undo the arrow keys.</summary>
    private void EndDrag()
    {
        if (drags)
            Step(0);
        drags = false;
    }

    private void Step(float sideways)
    {
        MoveLeft(sideways < 0);
        MoveRight(sideways > 0);
    }
}
