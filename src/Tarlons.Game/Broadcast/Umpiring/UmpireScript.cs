/*
 * Plays the umpire's animations and turns cue curves in them into spoken calls. Starting a listed
 * signal through play stamps the time, and OnStep then polls the cue curves until the window runs
 * out or a replay shows. A call sounds once for each rise of its curve, because the set of calls
 * already made is shared between steps. reset puts the animator back to Idle, at normal speed and
 * without root motion.
 */
namespace Tarlons.Game;

/// <summary>Drives an umpire's animator, and has him call each signal as his arm reaches its peak.</summary>
public sealed class UmpireScript : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>For how many seconds after a signal starts its calls are listened for.</summary>
    private const float ANIMATION_MAX_TIME = 6;
    private const float NotSignalling = -1;
    private const string CanGoIdle = "canGoIdle";
    private const string FreeHitCall = "freeHit";

    /// <summary>
    /// States that open the listening window. The match is exact, case included; a state that is
    /// not listed still plays, but play opens no window for it.
    /// </summary>
    private static readonly HashSet<string> Signals =
    [
        "NoBall0",
        "FourNoBallFreeHit",
        "SixNoBallFreeHit",
        "Six",
        "Four",
        "Wide&Four",
        "Byes&Four",
        "SixNoBall",
        "FourNoBall",
        "NoBall",
        "NoBallFreeHit",
        "NotOutFreeHit",
        "OutNoBallFreeHit",
        "Bye's",
        "NoBall_0",
        "DRS_NotOut",
        "DRS_Out",
        "DRS_SorryNotOut",
        "DRS_SorryOut",
        "WideBall",
        "NoBallFreeHit_1",
        "Out2",
        "Out",
        "NotOut",
        "RunOut",
        "RunNotOut",
    ];

    /// <summary>
    /// Checked in this order at each step. The call name is also the key in called, so two curves
    /// given the same call would share one latch.
    /// </summary>
    private static readonly (string Curve, string Call)[] Calls =
    [
        ("OutCurve", "out"),
        ("NotOutCurve", "notOut"),
        ("FourCurve", "four"),
        ("SixCurve", "six"),
        ("WideCurve", "wide"),
        ("FreeHitCurve", FreeHitCall),
        ("ByesCurve", "byes"),
        ("NoBallCurve", "noBall"),
    ];

    /// <summary>Calls already made for the present rise of their curve.</summary>
    private readonly HashSet<string> called = [];
    /// <summary>
    /// Holds only Clock.Time or the constant NotSignalling, which is why OnStep can compare the
    /// float exactly.
    /// </summary>
    private float animationStartTime = NotSignalling;

    public Animator anim => field ??= Node.Get<Animator>();
    public Node specCamRef => field ??= Node.Child("specCamRef");
    public Node specCamRef2 => field ??= Node.Child("specCamRef2");

    protected override void OnStep()
    {
        if (animationStartTime == NotSignalling)
            return;
        // A signal started at 10 s is listened to until just before 16 s. A replay closes the
        // window for good rather than pausing it.
        if (Clock.Time < animationStartTime + ANIMATION_MAX_TIME && !CONTROLLER.ReplayShowing)
            MakeCalls();
        else
            animationStartTime = NotSignalling;
    }

    /// <summary>True when he has an animator, despite the name.</summary>
    public bool isAnimatorNull() => Node.TryGet<Animator>() != null;

    public void play(string stateName)
    {
        if (Signals.Contains(stateName))
            animationStartTime = Clock.Time;
        setRootMotion(true);
        anim.Play(stateName, normalizedTime: 0);
        if (stateName == "NoBall")
            reset();
    }

    /// <summary>
    /// Unlike play, this opens no listening window, so calls come only if one from an earlier play
    /// is still open.
    /// </summary>
    public void crossFade(string stateName)
    {
        setRootMotion(true);
        anim.CrossFade(stateName, 0.1f, startAt: 0.05f);
    }

    public void reset()
    {
        setSpeed(1);
        setRootMotion(false);
        anim.Play("Idle", normalizedTime: 0);
        anim.SetInt(CanGoIdle, 0);
    }

    public void umpireCanGoIdle() => anim.SetInt(CanGoIdle, 1);

    public void setSpeed(float speedVal) => anim.Speed = speedVal;

    public void setRootMotion(bool status) => anim.RootMotion = status;

    public bool IsBackToIdlePosition() => anim.IsCueUp("BackToIdleCurve");

    /// <summary>The normalized time of whichever clip is playing.</summary>
    public float isDRSAnimationIsPlaying(string animName) => anim.NormalizedTime;

    /// <summary>The length in seconds of the clip named second.</summary>
    public float isAnimationIsPlaying(string animName, string animClipName) => anim.ClipLength(animClipName);

    private void MakeCalls()
    {
        // A curve that is up for three steps calls on the first, as Add then returns true, and
        // stays silent on the next two. Once it is seen down, Remove readies it for another rise.
        foreach (var (curve, call) in Calls)
        {
            if (!anim.IsCueUp(curve))
                called.Remove(call);
            else if (called.Add(call))
                Call(call);
        }
    }

    private static void Call(string call)
    {
        var sound = CONTROLLER.sndController;
        if (call == FreeHitCall)
        {
            sound.weightageValue = 3;
            sound.Run(sound.PlayCheerAmb());
        }
        sound.PlayInGroundUmpireSounds(call);
    }
}
