/*
 * Plays the entrance when the component is enabled, over four nodes that must be assigned before
 * then.
 */
namespace Tarlons.Game;

/// <summary>The entrance of the versus screen: the two sides spring up, then the heading.</summary>
public sealed class GoldLobbyAnimations : Component
{
    private const float Seconds = 0.5f;

    public Node UserRect = null!,
        OppoRect = null!,
        GoldLobbyHeadingRect = null!,
        VersusRect = null!;

    private Sequence? sq;

    protected override void OnEnable()
    {
        // An earlier run is stopped first, or two sequences would drive the same scales.
        sq?.Kill();
        sq = Tween.Sequence(Node);
        foreach (var side in new[] { UserRect, OppoRect })
        {
            side.LocalScale = Vector3.Zero;
            // The growth to 1.2 runs from 0.1 to 0.6 s and the settling to 1 from 0.4 to 0.9 s, so
            // they overlap.
            sq.Insert(0.1f, Tween.Scale(side, 1.2f, Seconds)).Insert(0.4f, Tween.Scale(side, 1, Seconds));
        }
        foreach (var text in new[] { GoldLobbyHeadingRect, VersusRect })
        {
            text.LocalScale = Vector3.Zero;
            sq.Insert(0.3f, Tween.Scale(text, 1, Seconds));
        }
    }
}
