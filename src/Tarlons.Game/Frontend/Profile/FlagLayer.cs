namespace Tarlons.Game;

/// <summary>One of a flag's three colours while it is being edited.</summary>
/// <param name="shown">The layer of the preview.</param>
public sealed class FlagLayer(Picture shown, Func<Color> stored)
{
    /// <summary>The colour last picked; it is kept while the stored one is shown in its place.</summary>
    public Color? Picked { get; private set; }

    public Color Stored => stored();
    public Color Shown => shown.Color;
    public bool IsChanged => Shown.ToBytes() != Stored.ToBytes();

    /// <summary>As the server takes it: four bytes joined by bars.</summary>
    public string Text
    {
        get
        {
            var (r, g, b, a) = Shown.ToBytes();
            return $"{r}|{g}|{b}|{a}";
        }
    }

    public void Reset() => (shown.Color, Picked) = (Stored, null);

    public void Pick(Color color) => Picked = shown.Color = color;

    public void ShowStored() => shown.Color = Stored;

    public void ShowPicked() => shown.Color = Picked ?? Stored;
}
