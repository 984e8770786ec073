namespace Tarlons.Content;

/// <summary>The hands whose forefingers are raised from a fist.</summary>
[Flags]
internal enum Forefinger
{
    None = 0,
    Right = 1,
    Left = 2,
    Both = Right | Left,
}

/// <summary>
/// Closes an umpire's hands round their forefingers while his clip raises them. The hand has no finger bones, so the skin
/// takes a mesh with that hand made so, of as many triangles as his own.
/// </summary>
internal sealed class RaisedFinger(Animator animator, MeshRenderer skin) : Component
{
    public const string RightCue = "RightFingerCurve";
    public const string LeftCue = "LeftFingerCurve";

    /// <summary>After the animator has moved on, so that the hand is drawn in step with the arm.</summary>
    protected override void OnLateStep() => Follow();

    public void Follow() =>
        skin.Mesh = Limbs.Pointing(
            (animator.IsCueUp(RightCue) ? Forefinger.Right : Forefinger.None)
                | (animator.IsCueUp(LeftCue) ? Forefinger.Left : Forefinger.None)
        );
}
