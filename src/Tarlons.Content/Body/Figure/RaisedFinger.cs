namespace Tarlons.Content;

/// <summary>
/// Closes an umpire's hand round its forefinger while his clip raises it. The hand has no finger bones, so the skin
/// takes a mesh with that hand made so, of as many triangles as his own.
/// </summary>
internal sealed class RaisedFinger(Animator animator, MeshRenderer skin) : Component
{
    public const string RightCue = "RightFingerCurve";
    public const string LeftCue = "LeftFingerCurve";

    /// <summary>After the animator has moved on, so that the hand is drawn in step with the arm.</summary>
    protected override void OnLateStep() => Follow();

    public void Follow() =>
        skin.Mesh =
            animator.IsCueUp(RightCue) ? Limbs.PointingRight
            : animator.IsCueUp(LeftCue) ? Limbs.PointingLeft
            : Limbs.BareHanded;
}
