namespace Tarlons.Game;

/// <summary>The colours of every page.</summary>
public static class Palette
{
    /// <summary>The ground of a page, and text on gold or on a light row.</summary>
    public static readonly Color Navy = Color.Hex(0x0B1530);

    public static readonly Color Panel = Color.Hex(0x16264D);

    /// <summary>A row or a card that lies on a panel.</summary>
    public static readonly Color Raised = Color.Hex(0x203669);

    /// <summary>The hollow of a meter or an input.</summary>
    public static readonly Color Well = Color.Hex(0x050B1C, 0.6f);

    /// <summary>A panel over the live ground, which the ground tints without a line or a figure reading through it.</summary>
    public static readonly Color Glass = Navy.WithAlpha(0.95f);

    public static readonly Color Scrim = Color.Hex(0x030714, 0.76f);
    public static readonly Color Line = Color.Hex(0x9DB8FF, 0.16f);

    /// <summary>The one main action of a page, and what is chosen.</summary>
    public static readonly Color Gold = Color.Hex(0xF6C544);

    public static readonly Color Button = Color.Hex(0x3057B0);
    public static readonly Color Sky = Color.Hex(0x4DB5FF);
    public static readonly Color Good = Color.Hex(0x2FC673);
    public static readonly Color Bad = Color.Hex(0xEC4A55);
    public static readonly Color Orange = Color.Hex(0xFF9240);
    public static readonly Color Violet = Color.Hex(0x9B6BFF);
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.Hex(0xA3B4DA);
}
