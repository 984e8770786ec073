namespace Tarlons.Game.Tests;

public sealed class FieldHintTests : InAWorld
{
    /// <summary>
    /// What an empty field asks for is the first thing a new player reads on a dialog, so it stands out from the field's
    /// hollow at least as well as the theme's muted notes stand out from a panel.
    /// </summary>
    [Fact]
    public void An_empty_fields_hint_reads_as_well_as_a_muted_note_on_a_panel()
    {
        var hint = Ui.TextInput("Display name").Placeholder.Color;
        var hollow = Over(Palette.Well, Palette.Panel);

        var (seen, note) = (Contrast(Over(hint, hollow), hollow), Contrast(Palette.Muted, Palette.Panel));
        Assert.True(seen >= note, $"the hint stands {seen:F2} to 1 from its field, a note {note:F2} to 1 from a panel");
    }

    private static Color Over(Color top, Color under) => Color.Lerp(under, top, top.A) with { A = 1 };

    private static float Contrast(Color one, Color other)
    {
        var (a, b) = (Luminance(one), Luminance(other));
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }
}
