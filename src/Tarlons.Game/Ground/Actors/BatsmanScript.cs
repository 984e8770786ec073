namespace Tarlons.Game;

/// <summary>Drives a batsman's animator: his strokes and idles here, his running in the other half.</summary>
public sealed partial class BatsmanScript : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const string MirrorParameter = "canMirror";

    /// <summary>Absent for the batsmen of practice and of cut-scenes.</summary>
    public GroundController? GroundControllerScript;
    public PlayerInfo playerInfo = new();

    /// <summary>He bats left-handed.</summary>
    public bool isMirror;
    public string shotPlayed = "";
    public string currentAnimPlaying = "";

    public Animator batsman_Animator => field ??= Node.Get<Animator>();
    public Node specCamRef => field ??= Node.Child("specCamRef");
    public Node specCamRef2 => field ??= Node.Child("specCamRef2");
    public Node bat_R => field ??= Node.Tree().First(node => node.Name == "BatMeshR");
    public Node bat_L => field ??= Node.Tree().First(node => node.Name == "BatMeshL");

    protected override void OnStep()
    {
        AdvanceAction();
        if (GroundControllerScript is not { } ground || !MultiplayerManager.Instance.IsSpectator())
            return;
        if (CONTROLLER.BatsManLookAt)
            specCamRef.LookAt(ground.ball.Position with { Y = Node.Position.Y });
        // He takes guard side-on, but looks down the pitch.
        else if (ground.action <= GroundAction.Delivery)
            specCamRef.LookAt(specCamRef.Position with { X = 0, Z = 0 });
    }

    public void ResetSpecRef()
    {
        CONTROLLER.BatsManLookAt = false;
        specCamRef.LocalEulerAngles = Vector3.Zero;
    }

    public void setMirror(bool mirror)
    {
        isMirror = mirror;
        bat_L.SetActive(mirror);
        bat_R.SetActive(!mirror);
        setMirrorBool(mirror);
    }

    public void setMirrorBool(bool mirror) => batsman_Animator.SetBool(MirrorParameter, mirror);

    /// <summary>The name of a clip that has a twin for a left-hander.</summary>
    public string Handed(string clip, string leftSuffix = "_Left") => isMirror ? clip + leftSuffix : clip;

    public void _playAnimation(string name) => playAnimationByLayer(name, Animator.BaseLayer);

    public void _fadeAnimation(string name) => _playAnimation(name);

    public void playAnimationByLayer(string name, int layer) => batsman_Animator.Play(currentAnimPlaying = name, layer);

    public void _crossFade(string name, float t) =>
        batsman_Animator.CrossFade(currentAnimPlaying = name, t, startAt: 0.01f);

    public void crossFadeAnimation(string name) =>
        _crossFade(name, name.EndsWith("_PreIdle", StringComparison.Ordinal) ? 0.05f : 0.25f);

    /// <summary>Freezes him at one moment of a clip.</summary>
    public void highlightBowlerAnimation(float t, string name)
    {
        batsman_Animator.Play(name, normalizedTime: t);
        setAnimationSpeed(0.0001f);
    }

    public float getClipLength(string name) => batsman_Animator.ClipLength(name);

    /// <summary>Whether the chosen stroke is the clip that is playing.</summary>
    public bool getcurrentAnimName() => batsman_Animator.CurrentState == GroundControllerScript?.batting.shotPlayed;

    /// <summary>The normalized time of whichever clip is playing.</summary>
    public float isAnimPlaying(string name) => batsman_Animator.NormalizedTime;

    public float getAnimationSpeed() => batsman_Animator.Speed;

    public void setAnimationSpeed(float speed) => batsman_Animator.Speed = speed;

    public void setLayerWeight(int layer, float weight) => batsman_Animator.SetLayerWeight(layer, weight);

    public void setTurn180(bool turn) => batsman_Animator.SetBool("turn180", turn);

    public void setTurnInPlace(bool turn) => batsman_Animator.SetBool("TurnInPlace", turn);
}
