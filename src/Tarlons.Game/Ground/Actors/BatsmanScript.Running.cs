/*
 * Moves a batsman between the wickets as a small state machine. The public methods choose an
 * action, a speed and a clip, and AdvanceAction, called from OnStep, carries the action on.
 * Running and walking steer towards targetObj, or straight ahead without one. A cancelled run
 * passes through TurnBack into WalkTo, which ends near the target in an idle clip.
 */
namespace Tarlons.Game;

/// <summary>The values of <see cref="BatsmanScript.action"/>: what the driver does by itself on every frame.</summary>
public static class BatsmanAction
{
    public const int None = -1;
    public const int SlowToAStand = 1;
    public const int Turn = 2;
    public const int Run = 3;
    public const int WalkTo = 4;
    public const int TurnBack = 5;
    public const int Stroke = 7;
}

// The driver only steers him and sets the animator's speed; the clips' root motion covers the ground.
public sealed partial class BatsmanScript
{
    private const string Locomotion = "WalkAndRun";
    private const string SpeedParameter = "Speed";
    private const string DirectionParameter = "Direction";
    private const float SprintSpeed = 6.7f;
    private const float WalkingTurn = 2;

    public int action = BatsmanAction.None;
    public string status = RunStatus.Idle;
    public Node? targetObj;

    /// <summary>His present speed, which moves towards <see cref="batsmanSpeed"/>.</summary>
    public float initalBatsmanSpeed;
    /// <summary>
    /// The speed aimed at. setSpeedAndDirection changes this alone, so the present speed catches up
    /// over several frames, while MoveAt sets both at once.
    /// </summary>
    public float batsmanSpeed;
    /// <summary>
    /// Accelerate overwrites this from the player's running level, so the 20 holds only until its
    /// first call.
    /// </summary>
    public float batsmanAccelerationSpeed = 20;
    public float batsmanTurnAngle;
    public float rotateSpeed = 10;
    public bool IsRunCanTurn;
    public bool isCancelRun;
    public bool isBatsmanDiving;

    // Set for the last run of a replay, whose pace is fixed so that the picture agrees with the verdict.
    public bool replayMode;
    public bool isRunOut;

    public void _run()
    {
        GroundControllerScript?.presentation.EndTheStrokesClip();
        if (isBatsmanDiving)
            return;

        setSpeedAndDirection(SprintSpeed, 0);
        // Must follow the sprint speed, which it replaces in a replay. Otherwise it does nothing,
        // and he works up to 6.7 from his present speed.
        setSpeedForRunOut();
        rotateSpeed = 5;

        // A quick call must not snap him out of his follow-through.
        var fade = action == BatsmanAction.Stroke ? 0.45f : 0.1f;
        // Set only after the fade is chosen, since that looks at the action he is leaving.
        action = BatsmanAction.Run;
        playAnimationByLayer("Run2", Animator.UpperBodyLayer);
        _crossFade(Locomotion, fade);
    }

    /// <summary>
    /// Only marks the run as cancelled. He is neither steered nor accelerated until the clip's
    /// cancelRunEndCurve cue comes up, when AdvanceAction calls HeadHome.
    /// </summary>
    public void _cancelRun()
    {
        IsRunCanTurn = false;
        isCancelRun = true;
        action = BatsmanAction.TurnBack;
    }

    public void _slowDown()
    {
        MoveAt(2.5f);
        rotateSpeed = WalkingTurn;
        action = BatsmanAction.WalkTo;
        playAnimationByLayer("Walk", Animator.UpperBodyLayer);
        crossFadeAnimation(Locomotion);
    }

    public void returnToCrease(Node target)
    {
        if (isBatsmanDiving)
            return;

        targetObj = target;
        action = BatsmanAction.WalkTo;
        MoveAt(3);
        _fadeAnimation(Locomotion);
    }

    public void setSpeedForRunOut()
    {
        if (!replayMode)
            return;
        // MoveAt skips the acceleration, so the pace does not depend on his running level: 6.25 if
        // he is run out, 7.2 if he gets home.
        MoveAt(isRunOut ? 6.25f : 7.2f);
        setAnimationSpeed(isRunOut ? 1.1f : 1.4f);
    }

    public void setSpeedAndDirection(float speed, float dir)
    {
        batsmanSpeed = speed;
        batsman_Animator.SetFloat(DirectionParameter, dir);
    }

    public void resetSpeed(float speed, float dir)
    {
        setSpeedAndDirection(speed, dir);
        // Written here because the action is cleared next, after which no Steer call would pass
        // the speed on.
        batsman_Animator.SetFloat(SpeedParameter, speed);
        reset();
    }

    public void resetLayerVal()
    {
        setLayerWeight(Animator.UpperBodyLayer, 0);
        status = RunStatus.Idle;
        batsman_Animator.SetFloat(SpeedParameter, initalBatsmanSpeed = 0);
        isBatsmanDiving = isCancelRun = false;
        playAnimationByLayer("Run2", Animator.UpperBodyLayer);
    }

    public void reset() => action = BatsmanAction.None;

    public void resetBatsmanAction() => reset();

    public bool isCancelRunAnimationEnded() => batsman_Animator.IsCueUp("cancelRunEndCurve");

    public void SwitchDirection()
    {
        // After 1 run the node named Batsman faces 180 and his partner 0; after 2 it is the other
        // way round. Without a ground controller the comparison is false, which counts as even.
        var oddRuns = GroundControllerScript?.currentBallNoOfRuns % 2 == 1;
        Node.Yaw = oddRuns == (Node.Name == "Batsman") ? 180 : 0;
    }

    public void walkORRun_1()
    {
        Accelerate();
        Steer(Target, WalkingTurn);
    }

    /// <summary>
    /// Without a target the point lies straight ahead of him, so there is no angle to turn and he
    /// keeps his line.
    /// </summary>
    private Vector3 Target => targetObj?.Position ?? Node.Position + Node.Forward;

    private void AdvanceAction()
    {
        // An action without a matching case does nothing, which includes TurnBack while its cue is
        // still awaited.
        switch (action)
        {
            case BatsmanAction.SlowToAStand:
                moveBatsman();
                break;
            case BatsmanAction.Turn:
                batsman_Animator.SetFloat("TurnDirection", TurnTowards(Target, 10));
                break;
            case BatsmanAction.Run:
                Accelerate();
                Steer(Target, rotateSpeed);
                break;
            case BatsmanAction.WalkTo:
                moveTowards();
                break;
            case BatsmanAction.TurnBack when isCancelRunAnimationEnded():
                HeadHome();
                break;
        }
    }

    private void moveBatsman()
    {
        Accelerate();
        // He stands only once the speed has come down to 0, so batsmanSpeed must already be 0 when
        // this action is chosen.
        if (initalBatsmanSpeed > 0)
            return;
        _playAnimation("Standing");
        resetSpeed(0, 0);
    }

    private void moveTowards()
    {
        // Aims 0.3 further out on the side where he is: at X 1.2 the aim is the target's X plus
        // 0.3, at X 0 or below it is minus 0.3.
        var aim = Target + new Vector3(Node.Position.X > 0 ? 0.3f : -0.3f, 0, 0);
        // There is no acceleration here, so he keeps the pace that MoveAt gave him when the walk
        // began.
        Steer(aim, WalkingTurn);
        if (Pitch.Distance(Node.Position, aim) >= 1)
            return;

        reset();
        resetLayerVal();
        // Has to follow resetLayerVal, which sets the status to Idle.
        status = RunStatus.MoveTowards;
        _crossFade($"BatsmanIdle_PostShot0{Dice.Range(1, 4)}", 0.1f);
    }

    private void HeadHome()
    {
        IsRunCanTurn = isCancelRun = false;
        action = BatsmanAction.WalkTo;

        // A run called off in its first stride would otherwise send him home at a crawl.
        MoveAt(SprintSpeed);
        setSpeedForRunOut();
        status = RunStatus.Run;
    }

    private void MoveAt(float speed) => setSpeedAndDirection(initalBatsmanSpeed = speed, 0);

    private void Accelerate()
    {
        batsmanAccelerationSpeed = SkillTreeConstants.Batting.GetRunSpeed(playerInfo.batsmanSkills.runningLevel);
        // Scaled by the frame time, so the build-up does not depend on the frame rate: at 20 and
        // 0.02 seconds a frame adds 0.4, and 0 to 6.7 takes 17 frames.
        initalBatsmanSpeed = Maths.MoveTowards(
            initalBatsmanSpeed,
            batsmanSpeed,
            batsmanAccelerationSpeed * Clock.DeltaTime
        );
    }

    private void Steer(Vector3 point, float rate)
    {
        batsman_Animator.SetFloat(DirectionParameter, TurnTowards(point, rate));
        batsman_Animator.SetFloat(SpeedParameter, initalBatsmanSpeed);
    }

    /// <returns>The angle that was left to turn, positive to his right.</returns>
    private float TurnTowards(Vector3 point, float rate)
    {
        batsmanTurnAngle = Degrees.Delta(Node.Yaw, Pitch.Yaw(Pitch.Bearing(Node.Position, point)));
        // Turns by a share of the angle left, so he swings fast at first and settles gently: with
        // 90 degrees left, rate 5 and 0.02 seconds he turns 9.
        Node.Yaw += batsmanTurnAngle * rate * Clock.DeltaTime;
        return batsmanTurnAngle;
    }
}
