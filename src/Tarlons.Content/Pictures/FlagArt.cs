/*
 * Turns each entry of `Designs` into two textures of equal size: "Flags/4m" holds the filled field
 * and "Flags/4" its outline and emblem. Both use the same path, so they line up when laid over
 * each other. The number is the entry's position, counted from 1, so reordering the table changes
 * which flag a name stands for.
 */
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>Flag designs on a sheet of 150 by 100, white on clear: a field (the mask), and over it the field's edge and an emblem.</summary>
internal static class FlagArt
{
    /// <summary>
    /// The proportions must stay 3 to 2 to match the 150 by 100 coordinates of the designs.
    /// </summary>
    private const int Width = 384,
        Height = 256;
    /// <summary>
    /// Must stay well below the 9 units by which fields overrun the sheet, or their outer edges
    /// would begin to show.
    /// </summary>
    private const float EdgeThickness = 4;

    // Fields run past the sheet, so that only their inner edges show.
    private static readonly Design[] Designs =
    [
        new("M-9 26H159V74H-9Z", Icons.Star, 42),
        new("M40-9H110V109H40Z", Icons.Crown, 54),
        new(Circle(75, 50, 36), Icons.LightningBolt, 52),
        new("M-9-6L96 50L-9 106Z", Icons.StarFourPoints, 46, X: 30),
        new("M-20 84L130-16L170 16L20 116Z", Icons.Fire, 46),
        new("M75 4L140 50L75 96L10 50Z", Icons.Paw, 44),
        new("M46 14H104V52Q104 78 75 91Q46 78 46 52Z", Icons.Cricket, 42),
        new("M-9 74Q16 58 38 72T80 72T122 72T164 72V109H-9Z", Icons.WhiteBalanceSunny, 48, Y: 32),
        new("M38-9H62V38H159V62H62V109H38V62H-9V38H38Z"),
        new("M-9-9H12L75 35L138-9H159V9L98 50L159 91V109H138L75 65L12 109H-9V91L52 50L-9 9Z"),
        new("M-9-9H62V109H-9Z", Icons.ChessKnight, 62, X: 106),
        new("M-9-9H159V18H-9ZM-9 82H159V109H-9Z", Icons.Bird, 54),
        new("M14-9H44L84 50L44 109H14L54 50ZM66-9H96L136 50L96 109H66L106 50Z"),
        new("M-9-9H75V50H-9ZM75 50H159V109H75Z"),
        new(Star(75, 50, 45, 0.72f, 12), Icons.Elephant, 42),
        new("M-9-9H26L38 10L26 30L38 50L26 70L38 90L26 109H-9Z", Icons.SwordCross, 58, X: 94),
        new("M75 8L112 29V71L75 92L38 71V29Z", Icons.Anchor, 52),
        new("M-9-9H40L10 109H-9ZM159-9H140L110 109H159Z", Icons.Shark, 66),
        new(Rect(16, 14, 118, 72, 10), Icons.HorseVariant, 56),
        new("M-9 106L159-6V109H-9Z", Icons.MoonWaningCrescent, 42, X: 34, Y: 32),
        new("M-9-9H159V12Q75 40-9 12ZM-9 109H159V88Q75 60-9 88Z", Icons.Snake, 42),
        new("M75-22L150 109H0Z", Icons.Owl, 50, Y: 64),
        new("M14-9H34V109H14ZM116-9H136V109H116Z", Icons.Trophy, 60),
        new(Oval(75, 50, 58, 36), Icons.Unicorn, 52),
    ];

    /// <summary>
    /// Must stay below `Designs`: static fields are initialised in the order they are written, and
    /// this one reads its length.
    /// </summary>
    public static readonly string[] Names = [.. Enumerable.Range(1, Designs.Length).Select(number => $"{number}")];

    public static IEnumerable<Texture> All()
    {
        foreach (var (name, design) in Names.Zip(Designs))
        {
            yield return Draw($"Flags/{name}m", Width, Height, sheet => sheet.Fill(design.Field, Color.White));
            yield return Draw($"Flags/{name}", Width, Height, sheet =>
            {
                sheet.Stroke(design.Field, Color.White, EdgeThickness);
                // Designs without an emblem are pattern only; their size of 0 is not used.
                if (design.Emblem is { } emblem)
                    sheet.Icon(emblem, design.X, design.Y, design.Size, Color.White);
            });
        }
    }

    /// <summary>
    /// The default position is the middle of the sheet. Designs whose field leaves the middle
    /// elsewhere move the emblem, as the triangle does with an X of 30.
    /// </summary>
    private readonly record struct Design(
        string Field,
        Icons? Emblem = null,
        float Size = 0,
        float X = 75,
        float Y = 50
    );
}
