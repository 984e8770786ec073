/*
 * Takes a practice ball through its phases, from the camera settling on the bowler to the ball in
 * play. Advance does one frame of the phase held in `action`, which is stored in the batting
 * controller, so both controllers see the same phase. Inside the run-up, bowlerRunupStatus counts
 * through smaller stages that the bowler's animation lets pass. connectBowlerGO supplies the
 * bowler and the ball in his hand, which the set-up, the reset and the run-up all depend on.
 * ResetAll prepares the next ball and returns `action` to its first phase.
 */
namespace Tarlons.Game;

/// <summary>
/// Runs bowling practice: three taps and a drag make a delivery, the bowler runs in, and a computer batsman answers.
/// <see cref="PMBattingController"/> gives it its frames.
/// </summary>
public sealed partial class PMBowlingController : NetsController
{
    public enum TypeOfBowler
    {
        spin,
        fast,
    }

    private const float SettlingSeconds = 0.2f;

    public PMBattingController PracticeControlScript = null!;
    public TypeOfBowler selectABowler;

    /// <summary>One of <see cref="RunUpStage"/>.</summary>
    public int bowlerRunupStatus = RunUpStage.NotStarted;

    private FielderScript BowlerScript = null!;
    private MeshRenderer fielderBall = null!;

    /// <summary>The bowler may still change sides.</summary>
    private bool bowlerIsWaiting;

    public override int action
    {
        get => PracticeControlScript.action;
        set => PracticeControlScript.action = value;
    }

    private Node Bowler => BowlerScript.Node;
    private bool RightArm => currentBowlerHand == Side.Right;
    private Node ReleasePoint =>
        Bowler.Child(
            RightArm ? $"{Skeleton.PathOf(Bone.HandR)}/ballRef" : $"{Skeleton.PathOf(Bone.HandL)}/ballRefLeft"
        );

    public void ShowMe()
    {
        bowlerHud.Visible = true;
        ActivateBowlingControls();
    }

    public void connectBowlerGO(Node bowler)
    {
        BowlerScript = bowler.Get<FielderScript>();
        // The path fits only until StartBowlingItems moves the ball to the release point, so the
        // renderer is kept in a field.
        fielderBall = bowler.Child($"{Skeleton.PathOf(Bone.HandR)}/Sphere").Get<MeshRenderer>();
    }

    public void StartBowlingItems()
    {
        FindSceneObjects();
        // The enum member's name itself becomes the bowler type that is passed on to Delivery, so
        // renaming a member changes that value.
        currentBowlerType = selectABowler.ToString();
        CONTROLLER.BowlerType = Spins ? 1 : 0;
        ballBounceMaxHeight = 1.2f;
        // The old pose is dropped and the offset zeroed, so that the held ball sits exactly on the
        // release point of the bowling arm.
        fielderBall.Node.SetParent(ReleasePoint, keepWorldPose: false);
        fielderBall.Node.LocalPosition = Vector3.Zero;
    }

    public override void ResetAll()
    {
        ClearTheNet("1_IdleLoopVariation");
        ResetBatsman();
        ResetSpot();
        ResetSteps();
        SetPitchFactor();
        ResetMainCam();
        RestTheBowler();
        Quality.ShadowDistance = 120;
        // Set at the end, so that the next Advance starts from a scene that is already reset.
        action = GroundAction.ZoomToBowler;
    }

    /// <summary>One frame of the phase that the ball is in.</summary>
    public void Advance()
    {
        // BatsmanWaiting has no case: those frames do nothing here, and the routine of that name
        // moves the phase on.
        switch (action)
        {
            case GroundAction.ZoomToBowler:
                ZoomCameraToBowlerOnComplete();
                break;
            case GroundAction.BowlerWaiting:
                // Runs before BowlerWaiting, because the end of the aiming time sets CanPauseGame
                // and the run-up can then start in the same frame. Freezing the spot early by key
                // does not set it, so the bowler still waits out the three seconds.
                if (isRightTimeToShowBowlingSpot())
                    AimTheBall();
                enableBowlingSpot();
                BowlerWaiting();
                break;
            case GroundAction.RunUp:
                // The frozen marker takes half a second to shrink, which carries on into the
                // run-up.
                enableBowlingSpot();
                BowlerUpdateLoop();
                break;
            case GroundAction.Delivery:
                Action3Functions();
                break;
            case GroundAction.InPlay:
                BattingBallMovement();
                break;
        }
    }

    public void ZoomCameraToBowlerOnComplete()
    {
        ActivateColliders(false);
        ShowBlocker();
        (bowlerIsWaiting, action) = (true, GroundAction.BatsmanWaiting);
        // The phase has already left ZoomToBowler, so the next frame does not start this routine a
        // second time.
        Run(BatsmanWaiting());
    }

    public Routine BatsmanWaiting()
    {
        yield return Wait.Seconds(SettlingSeconds);
        action = GroundAction.BowlerWaiting;
    }

    public void BowlerWaiting()
    {
        // CanPauseGame doubles as the signal that aiming is over: ResetSpot clears it and
        // FreezeTheBowlingSpot sets it.
        if (!PracticeModelScript.CanPauseGame)
            return;
        // The clip is picked by the way he faces, so a spinner turns in before it starts.
        if (Spins && PracticeControlScript.bowlerSide == currentBowlerHand)
            Bowler.Yaw = RightArm ? -7 : 7;
        // Gives 11 for a right-arm fast bowler, 12 for a left-arm one, and 13 and 14 for the
        // spinners in the same order.
        BowlerScript.UpdateExtraAnimationId((Spins ? 13 : 11) + (RightArm ? 0 : 1));
        (bowlerRunupStatus, action) = (RunUpStage.CameraZoom, GroundAction.RunUp);
    }

    /// <summary>
    /// Does the work of the present stage once its animation check passes, then steps to the next.
    /// Until then the default case returns early, so the count stands still.
    /// </summary>
    public void BowlerUpdateLoop()
    {
        switch (bowlerRunupStatus)
        {
            case RunUpStage.CameraZoom when BowlerScript.CanZoomCameraToPitch():
                ZoomCameraToPitch();
                break;
            case RunUpStage.FreezeSpot when BowlerScript.CanFreezeTheBowlingSpot():
                PracticeModelScript.BowlingUIControl.Visible = false;
                break;
            case RunUpStage.Release when BowlerScript.CanReleaseTheBall():
                ReleaseTheBall();
                BowlerScript.ResetFielderActionVariables();
                break;
            default:
                return;
        }
        // Relies on the RunUpStage values being consecutive and in the order of the run-up.
        bowlerRunupStatus++;
    }

    public void Action3Functions()
    {
        BowlingBallMovement();
        FindBatsmanCanMakeShot();
        ExecuteTheShot();
    }

    /// <summary>The broadcast lens serves with either camera setting: the batting view is the batsman's.</summary>
    public void ResetMainCam()
    {
        // A zoom from ZoomCameraToPitch that is still running would pull the camera away from the
        // view set next.
        Tween.KillAll(mainCamera.Node);
        AimLongLens(Spins ? -58 : -90, Spins ? 10.3f : 7.2f);
    }

    public void ZoomCameraToPitch()
    {
        var seconds = (Spins ? CONTROLLER.offBowlerReachTime : CONTROLLER.fastBowlerReachTime)[0];
        Tween.Move(mainCamera.Node, new(0, 10.5f, -53), seconds).Eased(Ease.InOutSine);
        Tween.Rotate(mainCamera.Node, new(10, 0, 0), seconds).Eased(Ease.InOutSine);
    }

    public void BowlerSideChangeClicked() => Run(BowlerSideChange(bowlerSide == Side.Left ? Side.Right : Side.Left));

    public Routine BowlerSideChange(string side)
    {
        // True from ZoomCameraToBowlerOnComplete until BlockBowlerSideChange or RestTheBowler
        // clears it; a click at other times is dropped.
        if (!bowlerIsWaiting)
            yield break;
        yield return Wait.Seconds(SettlingSeconds);
        bowlerSide = side;
        SetBowlerSide();
    }

    public void BlockBowlerSideChange() => bowlerIsWaiting = false;

    /// <summary>A left-arm spinner starts from the mirror image of the other side's mark.</summary>
    public void SetBowlerSide()
    {
        var onTheLeft = bowlerSide == Side.Left;
        // Fast bowlers choose by side alone. For spinners the arm counts too: on the left, a
        // right-armer takes the OTW mark and a left-armer the ATW mark, and on the right it is the
        // other way round.
        var marks = (Spins, onTheLeft) switch
        {
            (false, true) => CONTROLLER.fastBowlerOTWPos,
            (false, false) => CONTROLLER.fastBowlerATWPos,
            _ => onTheLeft == RightArm ? CONTROLLER.offBowlerOTWPos : CONTROLLER.offBowlerATWPos,
        };
        // Only X is mirrored, so a mark at 0.8 puts a left-arm spinner at -0.8, at the same height
        // and depth.
        Bowler.Position = Spins && !RightArm ? marks[0].WithX(-marks[0].X) : marks[0];
        ball.Position = ballOriginGO.Position.WithY(0);
        UpdateBowlerSideChangeUI(bowlerSide);
    }

    /// <summary>The button stands on the side that he would move to.</summary>
    public void UpdateBowlerSideChangeUI(string side) =>
        bowlerSideChangeButton.At(side == Side.Left ? 108 : -108, Spins ? -253 : -70);

    public void EnableFielder10(bool status) => Bowler.Child("Body").SetActive(status);

    private void RestTheBowler()
    {
        (bowlerRunupStatus, bowlerIsWaiting) = (RunUpStage.NotStarted, false);
        // Undoes the turn that BowlerWaiting may have given a spinner before his last run-up.
        Bowler.EulerAngles = Vector3.Zero;
        BowlerScript.Rest();
        BowlerScript.PlayAnimation(FielderScript.Locomotion);
        BowlerScript.setBowlerType(0);
        EnableFielder10(true);
        fielderBall.Enabled = true;
        SetBowlerSide();
    }
}
