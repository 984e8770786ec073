namespace Tarlons.Game;

/// <summary>The coin that spins up at the side of the picture to announce a boundary, an extra or a wicket.</summary>
public sealed class FourSixAnimation : Component
{
    private const int Faces = 14;
    private const float ShownSeconds = 2.6f;
    private const float SpinSeconds = 0.7f;

    /// <summary>Whoever calls for a face also shows this.</summary>
    public Node FourSixAnimationsGAM = null!;

    private readonly Texture[] DynamicTextures = Repeat(Faces, face => Art.Get($"CoinFaces/{face}"));
    private Box effectHolder = null!;
    private Picture CoinSkin = null!;

    public FourSixAnimation Build()
    {
        Node.Show(
            FourSixAnimationsGAM = Stack(
                    effectHolder = Stack(
                            Picture(Art.Get("Effects/Rays"), 400).Tint(Palette.Gold).Spinning(40).At(0, 0),
                            CoinSkin = Picture(null, 224).At(0, 0)
                        )
                        .Size(224)
                        // Far enough in that the rays stay off the voice panel at the right edge.
                        .At(Anchor.Right, -42 * Unit, 0)
                        .Pivot(Anchor.Centre)
                )
                .Hidden()
        );
        return this;
    }

    public void CoinAnim(int value)
    {
        CoinSkin.Texture = DynamicTextures[value];
        Tween.KillAll(Node);
        Pose(0);
        Tween.Value(Node, 0, ShownSeconds, ShownSeconds, Pose);
        CancelCalls(nameof(Disabler));
        After(ShownSeconds, Disabler);
    }

    public void Disabler() => FourSixAnimationsGAM.SetActive(false);

    /// <summary>It grows as it spins to rest, and shrinks away at the end.</summary>
    private void Pose(float seconds)
    {
        var arrival = Maths.Clamp01(seconds / SpinSeconds);
        effectHolder.Node.LocalScale = new(Ease.OutBack.At(arrival) * Maths.Clamp01((ShownSeconds - seconds) / 0.2f));
        CoinSkin.Node.LocalScale = new(Math.Abs(Degrees.Cos(540 * Ease.OutQuad.At(arrival))), 1, 1);
    }
}
