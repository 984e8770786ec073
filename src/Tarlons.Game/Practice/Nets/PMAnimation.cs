namespace Tarlons.Game;

/// <summary>Makes its widget grow when it is shown, also while the ball is frozen.</summary>
public sealed class PMAnimation : Component
{
    private Tween? ScaleUpAnimationSequence;

    protected override void OnEnable()
    {
        var box = Box.Of(Node).Size(150);
        ScaleUpAnimationSequence = Tween.Value(Node, 150, 300, 3, side => box.Size(side)).InRealTime();
    }

    protected override void OnDisable() => ScaleUpAnimationSequence?.Kill();
}
