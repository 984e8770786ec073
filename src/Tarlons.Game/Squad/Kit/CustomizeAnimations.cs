/*
 * Crossfades the preview character between poses and idles. MyCurrentAnimState starts a pose and
 * sets triggerState; OnStep then watches the clip and, near its end, clears the flag and picks an
 * idle.
 */
namespace Tarlons.Game;

/// <summary>The preview character strikes a pose when asked, and goes back to standing about.</summary>
public sealed class CustomizeAnimations : Component
{
    private const float Fade = 0.1f;
    private const float m_myAnimNormTime = 0.6f;
    private const float m_IdleAnimNormTime = 0.9f;

    public Animator myAnimator = null!;

    /// <summary>
    /// Minus one matches no pose, so the first one asked for fades in.
    /// </summary>
    private int myPrevState = -1;
    private bool triggerState;

    // Both are named after the animator's states.
    public enum MyAnimations
    {
        Idle,
        Beard,
        Cap,
        Face,
        Hat,
        Jersey1,
        Jersey2,
        Tattoo,
        None,
    }

    public enum MyIdleAnimations
    {
        Idle1,
        Idle2,
        Idle3,
        Idle4,
        None,
    }

    protected override void OnStep()
    {
        // OnStep starts no idle while one of these states plays.
        var isHeld = myAnimator.CurrentState is "Idle1" or "Idle2" or "Jersey1";
        if (!triggerState || isHeld || myAnimator.NormalizedTime <= m_IdleAnimNormTime)
            return;
        (triggerState, myPrevState) = (false, (int)MyAnimations.Idle);
        MyIdleAnimState(Dice.Range(0, 2));
    }

    public void MyCurrentAnimState(int state)
    {
        // The same pose asked for again is ignored until its clip is 60 percent through; a
        // different one starts at once.
        if (state != myPrevState || myAnimator.NormalizedTime > m_myAnimNormTime)
            myAnimator.CrossFade($"{(MyAnimations)state}", Fade);
        (triggerState, myPrevState) = (true, state);
    }

    public void MyIdleAnimState(int idlestate) => myAnimator.CrossFade($"{(MyIdleAnimations)idlestate}", Fade);
}
