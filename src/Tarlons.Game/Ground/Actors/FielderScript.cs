/*
 * Puts a fielder's or bowler's animator behind methods that start clips, set speeds and
 * parameters, and report cues. Callers start a clip and then poll the cue methods to time the
 * pick-up, throw or release to the picture. OnStep separately turns his gaze to the ball.
 * Parameters stay as set until a reset method clears them, so one has to run before the next ball.
 */
namespace Tarlons.Game;

/// <summary>Drives the animator of a fielder or the bowler, and reads the cues that his clips carry.</summary>
public sealed partial class FielderScript : Component
{
    public const string Locomotion = "Locomotion";

    private const string SpeedParameter = "Speed";
    private const string ExtraAnimationParameter = "ExtraAnimationId";
    private const string CollectParameter = "CollectId";
    private const string MirrorParameter = "canMirror";
    private const string AppealParameter = "canAppeal";
    private const float UsualFade = 0.1f;
    private const float lookSmoother = 2;

    /// <summary>Nearer than this, the clip decides where he looks.</summary>
    private const float WatchesBeyond = 6;

    /// <summary>
    /// The states that IsPlayingTheThrow accepts. Names are compared exactly, case included, so a
    /// new throwing state must be added here or it will not count as a throw.
    /// </summary>
    private static readonly HashSet<string> ThrowStates =
    [
        "Throw1",
        "Throw2",
        "Throw3",
        "Throw4",
        "Throw11",
        "Throw12",
        "Throw23",
        "Throw24",
        "Throw25",
        "Throw30",
        "Throw31",
        "Throw32",
        "Throw33",
        "Throw34",
        "Throw35",
        "Throw36",
        "LowCollectAndThrow1",
        "LowCollectAndThrow2",
        "DiveAndThrowRight",
        "DiveAndThrowLeft",
        "TervaneCatch",
        "BallCollectThrow2",
        "BallCollectThrow3",
        "BallCollectThrow4",
        "BallCollectThrow6",
        "BallCollectThrow7",
        "BallCollectThrow8",
        "BallCollectThrow9",
        "BallCollectMissFieldThrow_Left",
        "BallCollectMissFieldThrow_Right",
        "LeftQuickCollectAndThrowAcross",
        "RightQuickCollectAndThrowAcross",
    ];

    public int fielderId;
    public bool slipFielder;

    /// <summary>The running speed that the locomotion shows; the ground does the moving.</summary>
    public float speedValue;
    /// <summary>
    /// The last speed given to SetAnimationSpeedBy. The random pace of the idle fidgets goes to the
    /// animator alone and is not recorded here.
    /// </summary>
    public float animationSpeed = 1;
    public bool pickUpByLeftHand;
    public PlayerInfo playerInfo = new();
    public Node? ballTransform;
    public float lookWeight;

    public Animator anim => field ??= Node.Get<Animator>();
    public Node specCamRef => field ??= Node.Child("specCamRef");
    public Node specCamRef2 => field ??= Node.Child("specCamRef2");
    public float RunSpeed => SkillTreeConstants.Fielding.GetRunSpeed(playerInfo.fieldingSkills.agilityLevel);

    /// <summary>
    /// Looked up once. Without a ball OnStep does nothing, and his gaze stays as it was.
    /// </summary>
    protected override void OnStart() => ballTransform = Node.Find("Ball");

    protected override void OnStep()
    {
        if (ballTransform == null)
            return;

        // At exactly 6 he no longer watches; the distance must be greater.
        var watches =
            CONTROLLER.fielderLookAt && Vector3.Distance(Node.Position, ballTransform.Position) > WatchesBeyond;
        // Eases the gaze in and out so that his head does not snap round. At 0.02 seconds a frame
        // closes 4% of the gap: from 0 to 0.04, then to about 0.078.
        lookWeight = Maths.Lerp(lookWeight, watches ? 1 : 0, Clock.DeltaTime * lookSmoother);
        anim.LookAt(ballTransform.Position, lookWeight);
    }

    /// <summary>
    /// Cuts to the clip without a blend and keeps the animator's present speed, as the two
    /// cross-fades below also do; Perform and RunAt set the speed themselves.
    /// </summary>
    public void PlayAnimation(string animName) => anim.Play(animName);

    public void CrossFadeAnimation(string animName) => anim.CrossFade(animName, UsualFade);

    public void CustomCrossFadeAnimation(string animName, float timeVar) => anim.CrossFade(animName, timeVar);

    /// <summary>Fades into a clip at its own speed, whatever the last one ran at.</summary>
    public void Perform(string clip, float fade = UsualFade, float speed = 1)
    {
        SetAnimationSpeedBy(speed);
        anim.CrossFade(clip, fade);
    }

    /// <summary>
    /// A change to speedValue shows only after this call, so code that sets the field directly must
    /// make it too.
    /// </summary>
    public void UpdateSpeed() => anim.SetFloat(SpeedParameter, speedValue);

    public void SetPace(float speed)
    {
        speedValue = speed;
        UpdateSpeed();
    }

    public void RunAt(float speed)
    {
        SetPace(speed);
        // Undoes the pace of a fidget or of an earlier Perform, which would otherwise speed up or
        // slow down his stride.
        SetAnimationSpeedBy(1);
        PlayAnimation(Locomotion);
    }

    /// <summary>Clears what the last ball has left in the animator, and stands him still.</summary>
    public void Rest()
    {
        // Starts no clip: it only puts the parameters back, and the animator's own transitions
        // bring him to his stand.
        ResetFielderActionVariables();
        SetPace(0);
    }

    /// <summary>
    /// Keeps the field and the animator in step, which setting anim.Speed alone would not.
    /// </summary>
    public void SetAnimationSpeedBy(float speedX) => anim.Speed = animationSpeed = speedX;

    public void UpdateExtraAnimationId(int animationId)
    {
        anim.SetInt(ExtraAnimationParameter, animationId);

        // Idle fidgets run at different speeds, so that neighbours do not move in step.
        if (animationId is 1 or 2)
            anim.Speed = Dice.Range(1f, 2f);
    }

    /// <summary>
    /// The id stays in the animator until a reset writes 0.
    /// </summary>
    public void UpdateBallCollectionAnimation(int ballCollectAnimationId) =>
        anim.SetInt(CollectParameter, ballCollectAnimationId);

    public void setBowlerType(int typeId) => anim.SetInt("BowlerAction", typeId);

    public void canMirrorAnimation(bool mirrorFlag) => anim.SetBool(MirrorParameter, mirrorFlag);

    /// <summary>
    /// Reads the animator itself, so there is no second copy of the flag to keep in step.
    /// </summary>
    public bool getCanMirror() => anim.GetBool(MirrorParameter);

    /// <summary>
    /// Stays on until ResetFielderActionVariables; the narrower reset for fielder 10 leaves it as
    /// it is.
    /// </summary>
    public void setCanAppealTo(bool appeal) => anim.SetBool(AppealParameter, appeal);

    public void ResetFielderActionVariables()
    {
        // The shared part comes from the narrower reset, so a parameter added there is cleared for
        // everyone; one that must outlast a follow-through belongs here instead.
        ResetFielder10ActionVariables();
        canMirrorAnimation(false);
        setCanAppealTo(false);
    }

    /// <summary>Keeps the mirroring, which a left-armer needs through his follow-through.</summary>
    public void ResetFielder10ActionVariables()
    {
        anim.SetInt(CollectParameter, 0);
        anim.SetInt(ExtraAnimationParameter, 0);
        pickUpByLeftHand = false;
        // Needed as well as the zeroed fidget id, because a fidget may have left the animator
        // running at anything from 1 to 2.
        SetAnimationSpeedBy(1);
    }

    public bool IsPlayingTheThrow() => ThrowStates.Contains(anim.CurrentState);

    /// <summary>The normalized time of whichever clip is playing.</summary>
    public float isDRSAnimationIsPlaying(string animName) => anim.NormalizedTime;

    /// <summary>
    /// Like the queries below, this looks up a cue by name on the animator, so the string must
    /// match the one the clips carry. It tells nothing about which clip is playing; the caller has
    /// to know that he started the right one.
    /// </summary>
    public bool IsPickedTheBall() => anim.IsCueUp("pickCurve");

    public bool IsBallSlipped() => anim.IsCueUp("ballSlipCurve");

    public bool IsMissFieldRepicked() => anim.IsCueUp("missFieldRepick");

    public bool IsEndOfBallCollectionClip() => anim.IsCueUp("clipEndCurve");

    public bool IsSwappedTheBall() => anim.IsCueUp("swapTheBall");

    public bool IsThrowRotationAdjustmentCurve() => anim.IsCueUp("throwRotationAdjustmentCurve");

    public bool IsReleasedTheBall() => anim.IsCueUp("throwCurve");

    public bool IsDisappointmentCurve() => anim.IsCueUp("disappointmentCurve");

    public bool IsNoBallFrame() => anim.IsCueUp("noBallCurve");

    public bool CanZoomCameraToPitch() => anim.IsCueUp("camZoomCurve");

    public bool CanFreezeTheBowlingSpot() => anim.IsCueUp("freezeTheSpotCurve");

    public bool CanReleaseTheBall() => anim.IsCueUp("releaseTheBallCurve");

    public bool CanBowlerDoFielding() => anim.IsCueUp("fieldingCurve");

    /// <summary>
    /// This cue and BallCollectionCurve begin with a capital, unlike the others; keep the spelling
    /// in step with the clips.
    /// </summary>
    public bool IsBowlerStumped() => anim.IsCueUp("StumpingCurve");

    public bool isBowlerCollectedTheBall() => anim.IsCueUp("BallCollectionCurve");
}
