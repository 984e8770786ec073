namespace Tarlons.Game;

/// <summary>Lines of text lying on the grass, centred on their node.</summary>
public sealed class GrassText : Component
{
    private const int MostLines = 3;

    /// <summary>The height of a line before its node is stretched for the long lens.</summary>
    private const float LineHeight = 100 * OnGroundText.UIRootScaleFactor;

    private WorldText[] Lines =>
        field ??= Repeat(MostLines, index => Node.AddChild($"Line{index}").Add(new WorldText { Size = LineHeight }));

    public string Text
    {
        get;
        set
        {
            field = value;
            var words = value.Split('\n');
            foreach (var (index, line) in Lines.Index())
            {
                line.Text = words.ElementAtOrDefault(index) ?? "";
                line.Node.LocalPosition = Vector3.UnitY * LineHeight * ((words.Length - 1) / 2f - index);
            }
        }
    } = "";

    public void Tint(Color color) => Array.ForEach(Lines, line => line.Color = color);
}
