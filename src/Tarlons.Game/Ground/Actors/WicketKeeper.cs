/*
 * Wraps the keeper's animator for the code that directs him: some methods start clips or states,
 * some set parameters and speeds, and others report cues and clip time. Whatever starts a clip or
 * state switches root motion on first, so that the clip can carry him, and reset switches it off
 * again. The animator, the child nodes and the ball renderers are looked up on first use and then
 * kept.
 */
namespace Tarlons.Game;

/// <summary>Drives the wicket-keeper's animator. His takes carry him to the ball by root motion.</summary>
public sealed class WicketKeeper : Component
{
    /// <summary>
    /// The animator's integer state, written by playAnimation and put back to -1 by reset.
    /// </summary>
    private const string StateParameter = "wicketKeeper";
    private const int ColouredBallMode = 4;

    public PlayerInfo playerInfo = new();
    public float runSpeed;
    public Color _color = Color.White;

    public Animator anim => field ??= Node.Get<Animator>();
    public Node specCamRef => field ??= Node.Child("specCamRef");
    public Node specCamRef2 => field ??= Node.Child("specCamRef2");
    /// <summary>
    /// Searched for by name through the tree; First throws when no node matches, so renaming the
    /// node in the scene breaks the first use.
    /// </summary>
    public Node WKBall_Left => field ??= Node.Tree().First(node => node.Name == "WKBall_Left");
    public Node WKBall_Right => field ??= Node.Tree().First(node => node.Name == "WKBall_Right");
    public MeshRenderer wkLeftBallRenderer => field ??= WKBall_Left.Get<MeshRenderer>();
    public MeshRenderer wkRightBallRenderer => field ??= WKBall_Right.Get<MeshRenderer>();

    protected override void OnStart()
    {
        // In other modes _color stays white and both balls keep the materials they came with.
        if (CONTROLLER.PlayModeSelected != ColouredBallMode)
            return;
        _color = CONTROLLER.weatherCondition == "night" ? new(1, 0.07f, 0.56f) : new(0.53f, 0.15f, 0.15f);
        wkLeftBallRenderer.OwnMaterial().Color = wkRightBallRenderer.OwnMaterial().Color = _color;
    }

    public void play(string stateName)
    {
        setRootMotion(true);
        anim.Play(stateName);
    }

    public void crossFade(string stateName)
    {
        setRootMotion(true);
        anim.CrossFade(stateName, 0.45f, startAt: 0.1f);
    }

    /// <summary>
    /// The caller sets the blend time here, and no startAt is passed, whereas crossFade fixes both.
    /// </summary>
    public void crossFadeCatch(string stateName, float time)
    {
        setRootMotion(true);
        anim.CrossFade(stateName, time);
    }

    public void playAnimation(int state)
    {
        setRootMotion(true);
        anim.SetInt(StateParameter, state);
    }

    /// <summary>
    /// Feeds the animator's runSpeed parameter and remembers the value; the playback rate is
    /// separate and belongs to setSpeed.
    /// </summary>
    public void updateSpeed(float speed) => anim.SetFloat("runSpeed", runSpeed = speed);

    public void updateSpeedAnim(float speed) => setSpeed(speed);

    public void setSpeed(float speedVal) => anim.Speed = speedVal;

    /// <summary>Lets a take or a stumping run on into an appeal.</summary>
    public void setBool(bool appeal) => anim.SetBool("canAppeal", appeal);

    public void setMirrorForAnimation(bool status) => anim.SetBool("mirror", status);

    public void setRootMotion(bool status) => anim.RootMotion = status;

    /// <summary>
    /// Returns the animator to neutral after a ball, root motion included, so that the next clip
    /// does not inherit a mirror, an appeal or a changed speed.
    /// </summary>
    public void reset()
    {
        anim.SetInt(StateParameter, -1);
        setRootMotion(false);
        setSpeed(1);
        setBool(false);
        setMirrorForAnimation(false);
    }

    /// <summary>Sets the named glove's ball and gives the other the opposite; any other text sets both.</summary>
    public void showWicketKeeperBall(bool status, string sides)
    {
        // With status true and Side.Right, the left ball is hidden and the right one shown.
        wkLeftBallRenderer.Enabled = sides == Side.Right ? !status : status;
        wkRightBallRenderer.Enabled = sides == Side.Left ? !status : status;
    }

    public bool IsWicketKeeperStumping() => anim.IsCueUp("StumpingCurve");

    public bool isWKThrowing() => anim.IsCueUp("throwCurve");

    public bool isWKCollectedTheBall() => anim.IsCueUp("BallCollectionCurve");

    /// <summary>The normalized time of whichever clip is playing.</summary>
    public float isCurrentAnimCompleted() => anim.NormalizedTime;

    /// <inheritdoc cref="isCurrentAnimCompleted"/>
    public float isAnimationIsPlaying(string animName) => anim.NormalizedTime;
}
