namespace Tarlons.Game;

/// <summary>Which way the skill rating last moved, as the arrows beside it show.</summary>
public static class RatingTrend
{
    public const string Key = "Arrow";
    public const int Up = 1;
    public const int Down = 2;
    public const int Level = 3;

    public static void Record(int before, int after) =>
        Prefs.SetInt(
            Key,
            after > before ? Up
                : after < before ? Down
                : Level
        );

    public static void Show(Box upArrow, Box downArrow) =>
        (upArrow.Visible, downArrow.Visible) = (Prefs.GetInt(Key) == Up, Prefs.GetInt(Key) == Down);

    /// <summary>The two arrows, of which <see cref="Show"/> leaves at most one.</summary>
    public static Box Arrows(out Box upArrow, out Box downArrow) =>
        Stack(
            upArrow = Icon(Icons.ArrowUpBold, 24).Tint(Palette.Good).Hidden(),
            downArrow = Icon(Icons.ArrowDownBold, 24).Tint(Palette.Bad).Hidden()
        );
}
