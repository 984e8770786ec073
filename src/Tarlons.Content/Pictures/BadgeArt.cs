/*
 * Draws a badge for each league and the rows of one to three stars. A league's index alone decides
 * its badge: All names it, Framed sets its size, and Badge divides the index by three for the
 * metal and shape and uses the remainder for the wings and crest. Index 8 gives grade 2 and step
 * 2: four feathers a side, a crest and the medal emblem. Six grades and eighteen emblems must
 * therefore cover the leagues of RankLadder.
 */
using Tarlons.Rules;
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>League badges. Every three leagues share a metal and a shape; within those, wings and a crest are added.</summary>
internal static class BadgeArt
{
    private const int Outline = 0x0B1530;
    private const int TierPixels = 96;

    private static readonly (int Light, int Dark, int Field, string Shape)[] Grades =
    [
        (0xF0B584, 0x9A5526, 0x4A2712, Circle(50, 52, 29)),
        (0xFFFFFF, 0x8A9AB8, 0x2C3D63, "M50 21L78 36V68L50 85L22 68V36Z"),
        (0xFFE98A, 0xD98E0E, 0x7A3B08, "M23 27Q39 28 50 20Q61 28 77 27V54Q77 76 50 88Q23 76 23 54Z"),
        (0xA8FFD6, 0x12A565, 0x07452E, "M50 19L80 34L73 70L50 90L27 70L20 34Z"),
        (0xBDEBFF, 0x2F7BEA, 0x102C78, "M32 23H68L81 42L72 72L50 92L28 72L19 42Z"),
        (0xF3CCFF, 0x9B3BEA, 0x3A0F73, "M50 18L62 26L80 24L76 46L80 62L50 93L20 62L24 46L20 24L38 26Z"),
    ];

    private static readonly Icons[] Emblems =
    [
        Icons.ChevronUp,
        Icons.ChevronDoubleUp,
        Icons.ChevronTripleUp,
        Icons.Cricket,
        Icons.BullseyeArrow,
        Icons.StarFourPoints,
        Icons.Sword,
        Icons.SwordCross,
        Icons.Medal,
        Icons.Star,
        Icons.RocketLaunch,
        Icons.Trophy,
        Icons.ChessKnight,
        Icons.StarShooting,
        Icons.DiamondStone,
        Icons.Fire,
        Icons.LightningBolt,
        Icons.Crown,
    ];

    public static IEnumerable<Texture> All()
    {
        // Art keys its dictionary by these names and throws on a duplicate, so a league's badge
        // name must be unique and differ from 1, 2 and 3, which the stars take.
        foreach (var (index, league) in RankLadder.Leagues.Index())
            yield return Draw($"Badges/{new Rank(1, league, 0).Badge}", 256, 256, sheet => Framed(sheet, index));
        // The widths come to 104, 216 and 328 pixels, so each further star adds 112.
        foreach (var tier in (int[])[1, 2, 3])
            yield return Draw($"Badges/{tier}", (28 * tier - 2) * TierPixels / 24, TierPixels, sheet =>
                Stars(sheet, tier)
            );
    }

    // A badge without wings has room to be larger.
    private static void Framed(Sketch sheet, int league)
    {
        var (y, size) = league % 3 == 0 ? (45, 120) : (50, 100);
        sheet.Place(inner => Badge(inner, league), 50, y, size);
    }

    private static void Badge(Sketch sheet, int league)
    {
        var (grade, step) = Math.DivRem(league, 3);
        var (light, dark, field, shape) = Grades[grade];
        var metal = Ink.Fade(light, dark);
        // Step 0 has no feathers, step 1 has three and step 2 four. Counting down paints the
        // lowest and smallest first, so each higher one overlaps the one below.
        for (var feather = step == 0 ? 0 : step + 2; feather > 0; feather--)
            sheet.Mirrored(() =>
                sheet.At(
                    34,
                    42 + feather * 6,
                    1.08f - feather * 0.07f,
                    () => sheet.Shape("M0 6Q-24 6-33-10Q-18-5 0-6Z", metal, Outline, 1.2f),
                    42 - feather * 20
                )
            );
        // Painted before the shape, which then covers the foot of the crest as well as the roots
        // of the wings.
        if (step == 2)
            sheet.Shape("M37 26L33 9L43 15L50 3L57 15L67 9L63 26Z", RewardArt.Gold, Outline, 1.2f);

        sheet.Shape(shape, metal, Outline, 1.6f);
        // The same outline at 80 of 100 leaves the metal beneath showing as a rim. The pale gloss
        // is clipped to the outline, since its triangle reaches beyond it.
        sheet.Place(
            inner =>
            {
                inner.Shape(
                    shape,
                    new Ink(Color.Hex(field), Color.Lerp(Color.Hex(field), Color.Hex(dark), 0.55f)),
                    Ink.Black(0.45f),
                    2
                );
                inner.Inside(shape, () => inner.Fill("M0 0H100L0 78Z", Ink.White(0.09f)));
            },
            50,
            50.6f,
            80
        );
        sheet.Icon(Emblems[league], 50, 52, 33, new Ink(Color.White, Color.Hex(light)));
    }

    private static void Stars(Sketch sheet, int count)
    {
        // Each star is centred in its equal share of the width: with two, at a quarter and three
        // quarters.
        for (var star = 0; star < count; star++)
            sheet.Shape(Star(sheet.Width * (star + 0.5f) / count, 54, 48, 0.5f), RewardArt.Gold, Outline, 6);
    }
}
