/*
 * Turns pointer, joystick and button input into the batsman's steps and strokes. The Enable
 * methods open and close the stages, and OnStep calls ReadBattingInput, which reads a drag while
 * userAction is Moving and a stroke while it is Choosing. A stroke runs from BeginSwipe through
 * GetTheShot to ShotSelected, which hands it to the ground. ClearBattingInput must run before each
 * delivery, or the last ball's shotCompleted would block the new stroke.
 */
namespace Tarlons.Game;

// The batsman's drags, swipes and buttons. The pointer stands for a finger; one already held is a finger at rest.
public sealed partial class GameModel
{
    /// <summary>One of <see cref="BattingStage"/>.</summary>
    public int userAction = BattingStage.None;

    /// <summary>A swipe is in progress.</summary>
    public bool NewTouch;
    public bool isTouchEnded = true;
    public bool shotCompleted;
    public Vector2 TouchInitPos;
    public Vector2 TouchEndPos;
    public float touchInitTime;

    /// <summary>The stroke's direction, from 1 to 10.</summary>
    public int selectedAngle;

    /// <summary>Zero while no drag is running.</summary>
    public Vector2 prevMousePos;
    /// <summary>
    /// Settled when the drag begins and kept until it ends, so a drag that starts on a button never
    /// moves the batsman, even after it slides off.
    /// </summary>
    private bool dragBeganOnWidget;

    private static bool UsesJoystick => CONTROLLER.controllerType == 1;
    private bool IsBattingLive => CONTROLLER.UserIsBatting && !CONTROLLER.ReplayShowing;

    public void EnableShot(bool enable)
    {
        // Set first, so that a refused or disabling call leaves the view idle.
        action = MatchAction.Idle;
        if (!IsBattingLive || Ground.replayMode)
            return;
        BattingControlsScript.ShowMe();
        BattingControlsScript.EnableShot(enable);
        if (enable)
            action = MatchAction.ShotInput;
    }

    public void EnableMovement(bool enable)
    {
        // False does nothing: the moving stage ends when another method changes userAction.
        if (!enable)
            return;
        EnableShot(true);
        userAction = BattingStage.Moving;
    }

    public void EnableShotSelection(bool enable)
    {
        if (enable)
            userAction = BattingStage.Choosing;
    }

    public void EnableRun(bool enable)
    {
        userAction = BattingStage.None;
        action = IsBattingLive && enable ? MatchAction.Running : MatchAction.Idle;
        if (IsBattingLive)
            BattingControlsScript.EnableRun(enable);
    }

    public void EnableCancelRun(bool enable)
    {
        if (IsBattingLive)
            BattingControlsScript.EnableCancelRun(enable);
    }

    public void EnableDive(bool enable)
    {
        if (IsBattingLive)
            BattingControlsScript.EnableDive(enable);
    }

    public Routine InitRun(bool run)
    {
        // The wish to run stands for one game second and is then withdrawn.
        Ground.running.InitRun(run);
        yield return Wait.Seconds(1);
        Ground.running.InitRun(false);
    }

    public void CancelRun() => Ground.running.touchCancelRun();

    public void InitDive() => Ground.running.InitTakeDive();

    public void MoveLeft(bool moving) => Ground.batting.MoveLeftSide(moving);

    public void MoveRight(bool moving) => Ground.batting.MoveRightSide(moving);

    public void LoftBtnPressed() => PressShotButton(lofted: true);

    public void ShotBtnPressed() => PressShotButton(lofted: false);

    public bool isBatsManNeedToHitShot() =>
        (userAction != BattingStage.None || Ground.action == GroundAction.Delivery)
        && !Ground.keeper.isKeeperMissActionIntiated;

    public void GetShotSelected()
    {
        if (NewTouch && !shotCompleted && !inningsCompleted)
            TouchEndPos = Pointer.Position;
    }

    public void DetectBatsmanMoveMouse()
    {
        if (!Pointer.Held)
        {
            // Only the end of a drag is passed on, so that an idle mouse does not undo the arrow keys.
            if (prevMousePos != Vector2.Zero)
                Step(0);
            prevMousePos = Vector2.Zero;
            return;
        }
        // On the first held step the previous position becomes the present one, so a drag starts
        // with no movement.
        if (prevMousePos == Vector2.Zero)
            (prevMousePos, dragBeganOnWidget) = (Pointer.Position, Pointer.IsOverWidget);
        // From x 300 to 310 is +10, a step to the right with camera type 0 and to the left with
        // the others, which reverse the sign.
        if (!dragBeganOnWidget)
            Step((Pointer.Position.X - prevMousePos.X) * (CONTROLLER.cameraType == 0 ? 1 : -1));
        // Kept up to date for a drag on a widget too, since zero would read as a new drag and test
        // the widget again.
        prevMousePos = Pointer.Position;
    }

    public void DetectBatsmanShotMouse()
    {
        if (shotCompleted)
            return;
        if (UsesJoystick)
        {
            GetTheShotType();
            return;
        }
        // A pointer already down when choosing opens also begins a swipe, from where it is now, so
        // the player need not lift and press again.
        if ((Pointer.Pressed || (Pointer.Held && !NewTouch)) && !Pointer.IsOverWidget && !isGamePaused)
            BeginSwipe();
        if (!Pointer.Released || !NewTouch)
            return;
        TouchEndPos = Pointer.Position;
        GetTheShot();
    }

    /// <summary>One pointer cannot hold the stick and swipe as well, so letting the stick go plays the stroke.</summary>
    public void GetTheShotType()
    {
        if (!Pointer.Released || BattingControlsScript.joystick.pullVal == 0)
            return;
        BeginSwipe();
        GetTheShot();
    }

    /// <summary>
    /// Plays the swipe once. A tap without movement has no direction and is refused, leaving
    /// NewTouch set; the next press starts the swipe afresh. The joystick has its own angle, so its
    /// zero-length swipe is accepted.
    /// </summary>
    public void GetTheShot()
    {
        var swipe = TouchEndPos - TouchInitPos;
        if (PauseButtonPressed || !NewTouch || isTouchEnded || (!UsesJoystick && swipe == Vector2.Zero))
            return;
        (NewTouch, isTouchEnded, shotCompleted, touchInitTime) = (false, true, true, 0);
        // Brings the angle into 0 to 360, as Atan2 also gives negative ones: -90 becomes 270, and
        // 45 stays 45.
        var angle =
            ((UsesJoystick ? BattingControlsScript.joystick.angleVal : Degrees.Atan2(swipe.Y, swipe.X)) + 360) % 360;
        var mirrored = CONTROLLER.cameraType != 0 || spectatorCam.BattingCam;
        selectedAngle = SwipeSectors.Direction(angle, mirrored);
        // The sector lookup gets the plain angle and the mirrored flag, while the ground gets the
        // angle already turned by half a circle and not wrapped: 270 goes on as 450.
        ShotSelected(BattingControlsScript.Lofted, selectedAngle, mirrored ? angle + 180 : angle);
    }

    public void ShotSelected(bool isPower, int direction, float swipeAngle)
    {
        // Closing the stage stops ReadBattingInput from reading more input for this stroke.
        userAction = BattingStage.None;
        Ground.batting.ShotSelected(isPower, direction, swipeAngle);
    }

    private void ReadBattingInput()
    {
        if (!CONTROLLER.UserIsBatting)
            return;
        if (userAction == BattingStage.Choosing)
            DetectBatsmanShotMouse();
        else if (userAction == BattingStage.Moving)
            DetectBatsmanMoveMouse();
    }

    private void ClearBattingInput()
    {
        NewTouch = shotCompleted = false;
        TouchInitPos = TouchEndPos = prevMousePos = Vector2.Zero;
        selectedAngle = 0;
        userAction = BattingStage.None;
    }

    private void BeginSwipe()
    {
        (NewTouch, isTouchEnded, touchInitTime) = (true, false, Clock.Time);
        TouchInitPos = TouchEndPos = Pointer.Position;
    }

    /// <summary>
    /// With the joystick the stroke is played at once. Without it, a swipe begun here still has no
    /// length, so GetTheShot refuses it and the stroke waits for the release; a swipe already under
    /// way is played if its end has moved.
    /// </summary>
    private void PressShotButton(bool lofted)
    {
        BattingControlsScript.Lofted = lofted;
        if (userAction == BattingStage.Choosing && !NewTouch)
            BeginSwipe();
        GetTheShot();
    }

    /// <summary>
    /// Both sides are told every time, so turning round releases the old direction and zero
    /// releases both.
    /// </summary>
    private void Step(float sideways)
    {
        MoveLeft(sideways < 0);
        MoveRight(sideways > 0);
    }
}
