namespace Tarlons.Game;

/// <summary>Plays the clips of a camera rig or of the toss coin. Callers may point it at another rig's animator.</summary>
public sealed class cameraAnimation : Component
{
    public Animator? anim;

    protected override void OnWake() => anim ??= Node.TryGet<Animator>();

    public void _playAnimation(string state)
    {
        if (state == "Idle")
            setMirror(false);
        anim?.Play(state);
    }

    public void setMirror(bool status) => anim?.SetBool("canMirror", status);

    public void setSpeed(float speedVal) => anim?.Speed = speedVal;
}
