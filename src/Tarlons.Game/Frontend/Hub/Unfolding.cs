namespace Tarlons.Game;

/// <summary>The way the menu's small panels open: from a sliver to their full size.</summary>
public static class Unfolding
{
    public static Sequence Unfold(this Box panel, float secondsPerStage, float sliverWidth = 0)
    {
        Tween.KillAll(panel.Node);
        return Tween
            .Sequence(panel.Node)
            .Append(Tween.Scale(panel.Node, new Vector3(sliverWidth, 0.2f, sliverWidth), secondsPerStage))
            .Append(Tween.Scale(panel.Node, 1, secondsPerStage));
    }

    public static T Folded<T>(this T panel)
        where T : Box => panel.With(it => it.Node.LocalScale = Vector3.Zero);
}
