/*
 * Runs practice one ball at a time as a state machine held in `action`. OnStep stops while the
 * game is out of focus, reads the input, checks the time limit and lets Advance call the handler
 * of the current phase; a handler that is done moves on by setting `action`. In bowling practice
 * the same frame goes to BCForPracticeScript instead, and OnWake puts a bowler where the machine
 * would stand. ResetAll prepares every ball of batting practice and starts it at ZoomToBowler, and
 * EndTheBall closes it and leads to the next.
 */
namespace Tarlons.Game;

public enum PracticeType
{
    Batting,
    Bowling,
}

/// <summary>Runs batting practice, ball after ball. In bowling practice it hands each frame to the bowling controller.</summary>
public sealed partial class PMBattingController : NetsController
{
    /// <summary>
    /// Reads CONTROLLER.Playing anew at each use, so no reference to an earlier game is kept here.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>The phase, for one frame, in which the machine lets the ball go.</summary>
    private const int Releasing = 5;
    private const float batsmanWaitSeconds = 0.2f;
    /// <summary>
    /// Counted from the same currentBallStartTime as batsmanWaitSeconds, not from the end of that
    /// wait, so the two overlap.
    /// </summary>
    private const float bowlerWaitSeconds = 0.5f;
    private const float SteppingSeconds = 3;

    private static readonly Vector2 tutorialInitPos = new(-258, 214);

    /// <summary>
    /// Must be settled before OnWake, which chooses between machine and bowler by it; a later
    /// change would not swap them.
    /// </summary>
    public PracticeType PracticeMode = PracticeType.Bowling;
    public PMBowlingController BCForPracticeScript = null!;

    /// <summary>The machine may start its count; a new player is given a moment first.</summary>
    public bool secondWait;

    /// <summary>The machine has started its count for this ball.</summary>
    private bool onceWait;
    private float currentBallStartTime;
    private PracticeShadows shadows = null!;
    private Node bowlerPoint = null!;

    /// <summary>
    /// Advance has no case for Idle, so nothing moves until ResetAll sets the first phase.
    /// </summary>
    public override int action { get; set; } = GroundAction.Idle;

    private bool Bats => PracticeMode == PracticeType.Batting;
    /// <summary>
    /// The controller that owns the current ball: its reset, its time limit and the bat that the
    /// shadow follows.
    /// </summary>
    private NetsController Practice => Bats ? this : BCForPracticeScript;

    protected override void OnWake()
    {
        FindSceneObjects();
        ShotVariables.InitShotVariables();
        Quality.Shadows = PracticeShadows.AreReal;
        shadows = new();
        var bowler = Node.Require("Fielders/Fielder10");
        bowler.SetActive(!Bats);
        bowlingMachine.SetActive(Bats);
        batsmanHud.Visible = Bats;
        // The point that the shadows follow in OnLateStep: the machine itself, or a bone at the
        // bowler's hips, which moves with his run.
        bowlerPoint = Bats ? bowlingMachine : bowler.Child("metarig/hips/ShadowRef");
        if (Bats)
            return;
        BCForPracticeScript.ShowMe();
        BCForPracticeScript.connectBowlerGO(bowler);
        BCForPracticeScript.StartBowlingItems();
    }

    protected override void OnStart()
    {
        // A guided player is held until TimetoSwitchNextSlide or an early tap sets this. ResetAll
        // does not clear it, so later balls are not held.
        secondWait = !Guided;
        HideBowlingSpot();
        Practice.ResetAll();
    }

    protected override void OnStep()
    {
        // Behind the loading page the phases numbered below Delivery still run, so ZoomToBowler
        // can be reached and the page taken away further down.
        if (!CONTROLLER.GameIsOnFocus || (CONTROLLER.isLoadingpage && action >= GroundAction.Delivery))
            return;
        if (Bats)
            ReadBattingInput();
        else
            BCForPracticeScript.GetBallingInputAndReadyBatsmanAI();
        Practice.checkIsTimeOverForEachBall();
        if (action == GroundAction.ZoomToBowler)
            LoadingScreen.Instance.HideMe();
        if (Bats)
            Advance();
        else
            BCForPracticeScript.Advance();
    }

    protected override void OnLateStep()
    {
        base.OnLateStep();
        shadows.UpdatePlayers(bowlerPoint);
        shadows.UpdateBall(ballSkin.Enabled);
        // Both ends of the bat are measured from the grip, so the top lies at a negative distance
        // and the toe at a positive one.
        shadows.UpdateBat(Practice.OnTheBat(-Skeleton.BatGripToTop), Practice.OnTheBat(Skeleton.BatGripToToe));
    }

    public override void ResetAll()
    {
        // Has to come first: a WaitAndSwitch left over from the last ball would set Releasing in
        // the middle of the new one.
        StopAll();
        onceActionSetToOne = onceWait = slipShot = false;
        bowlerSide = Dice.Pick(Side.Left, Side.Right);
        currentBowlerType = Dice.Pick(BowlerStyle.Fast, BowlerStyle.Spin);
        ClearTheNet("StandingV2");
        SetBowlingFactor();
        BowlingMachine();
        ResetBattingInput();
        ShowControls();
        TakeUpNewSettings();
        if (Guided)
            After(1.5f, TimetoSwitchNextSlide);
        // Set last, so that no phase begins before the net, the bowler and the controls are ready.
        action = GroundAction.ZoomToBowler;
    }

    public void TimetoSwitchNextSlide() => secondWait = true;

    /// <summary>
    /// True from BowlerWaiting until the machine starts its count. PMPointerListener asks this so
    /// that a tap in that time ends a new player's wait early.
    /// </summary>
    public bool checkIsRightTimeToShow() => batsmanCanMoveLeftRight && !onceWait;

    /// <summary>Ends the freeze of the delivery.</summary>
    public void LetTheBallCome()
    {
        Clock.TimeScale = 1;
        TutMessage.Visible = canClick = false;
        DisableBattingUIControls();
    }

    public void DisableBattingUIControls()
    {
        PracticeModelScript.BattingUIControl.Visible = BattingDirectionUI.Visible = false;
        BatTimingMeter.Visible = true;
        if (Guided)
            TutMessage
                .Place(Anchor.Bottom, new(-17, 230))
                .Say("Hitting your shots too early or too late will reduce power. Time it right!");
    }

    public void TryAgain()
    {
        // The ball may be frozen when the player gives it up, and ResetAll itself sets no time
        // scale.
        Clock.TimeScale = 1;
        ResetAll();
    }

    public void ProceedCurrentShot()
    {
        if (Bats)
            TryAgain();
        else
            BCForPracticeScript.UIOkButtonPress();
    }

    public void ExitGame() => CONTROLLER.CurrentPage = MainMenu.PageName;

    /// <summary>A hit ball is watched for a second longer.</summary>
    protected override void EndTheBall()
    {
        PracticeModelScript.EnableShot(false);
        CountTheBall();
        if (ballStatus == BallStatus.ShotSuccess)
            ShowShortMsg("", 1);
        else
            ResetAll();
    }

    private void Advance()
    {
        // A case whose `when` fails does nothing, so its phase simply holds and is tried again in
        // the next frame.
        switch (action)
        {
            case GroundAction.ZoomToBowler:
                ZoomCameraToBowler();
                break;
            case GroundAction.BatsmanWaiting when !canClick:
                BatsmanWaiting();
                break;
            case GroundAction.BowlerWaiting:
                BowlerWaiting();
                break;
            case GroundAction.RunUp when secondWait && !onceWait:
                // Set before the routine starts, because RunUp lasts through its three seconds and
                // each frame would otherwise start another count.
                onceWait = true;
                Run(WaitAndSwitch());
                break;
            case Releasing:
                ReleaseTheBall();
                break;
            case GroundAction.Delivery:
                // The ball moves first, so that the shot window and the stroke are judged by where
                // it is in this frame.
                BowlingBallMovement();
                FindBatsmanCanMakeShot();
                ExecuteTheShot();
                break;
            case GroundAction.InPlay:
                BattingBallMovement();
                break;
        }
    }

    private void ZoomCameraToBowler()
    {
        CONTROLLER.StrikerHand = currentBatsmanHand;
        // The batting view stands just outside the back net, which the near plane takes away.
        mainCamera.NearClip = GroundController.BattingViewChosen ? 1.1f : 0.65f;
        if (GroundController.BattingViewChosen)
            cameraSystem.SetCameraParent();
        else
            AimLongLens(-58, 10.3f);
        ActivateColliders(false);
        PracticeModelScript.SendBowlingDataToGame();
    }

    private void BatsmanWaiting()
    {
        if (Clock.Time - currentBallStartTime <= batsmanWaitSeconds)
            return;
        strikerScript.crossFadeAnimation("1_PreIdle");
        strikerScript.setAnimationSpeed(1);
        // Only a right-hander is shifted; a left-hander keeps the x he already has.
        if (RightHanded)
            batsman.Position = batsman.Position.WithX(0.2f);
        action = GroundAction.BowlerWaiting;
    }

    private void BowlerWaiting()
    {
        // Repeated each frame until the wait is over, so the batsman may step from the start of
        // this phase. The wait only holds back the choice of the spot and RunUp.
        PracticeModelScript.EnableMovement(true);
        batsmanCanMoveLeftRight = true;
        if (Guided)
            TutMessage.Say("Tapping when on Loft or Power Drive can help you score more runs.");
        if (Clock.Time - currentBallStartTime <= bowlerWaitSeconds)
            return;
        FindNewBowlingSpotComputer();
        action = GroundAction.RunUp;
    }

    private Routine WaitAndSwitch()
    {
        TutMessage.Say("Swipe to move batsman left/right");
        yield return Wait.Seconds(SteppingSeconds);
        TutMessage.Say("Swipe to hit the ball");
        BattingDirectionUI.Visible = true;
        // The machine has no run-up: RunUp is just this count, and the ball goes in the frame that
        // finds Releasing.
        action = Releasing;
    }

    private void ShowControls()
    {
        TutMessage.Place(Anchor.Right, tutorialInitPos).Say("Try to hit Loft or Power Drive");
        BatTimingMeter.Visible = BattingDirectionUI.Visible = false;
        BatTimingMeter.Rest();
        PracticeModelScript.BattingUIControl.Visible = true;
        // Must precede LoftBtnPressed, which also ends a swipe. With the touch not yet cleared, a
        // swipe left from the last ball would be played as a stroke.
        PracticeModelScript.ResetNetPractice();
        PracticeModelScript.LoftBtnPressed(false);
        InitBattingControl();
        FillChanger(DialStep.Start);
    }

    /// <summary>
    /// New settings wait in the temp fields until a ball is reset, so camera and controls do not
    /// change during a delivery. Clearing the flag makes the copy happen once for each change.
    /// </summary>
    private static void TakeUpNewSettings()
    {
        if (!CONTROLLER.changeSettingsInGame)
            return;
        CONTROLLER.changeSettingsInGame = false;
        (CONTROLLER.cameraType, CONTROLLER.controllerType) = (
            CONTROLLER.tempCameraSettings,
            CONTROLLER.tempControlSettings
        );
        Quality.ShadowDistance = CONTROLLER.cameraType != 0 ? 20 : 60;
    }
}
