/*
 * Draws the cricket equipment and combines it into role, skill and mission pictures. `Bat`, `Ball`
 * and `Gloves` each fill a sheet of 100 by 100, so they can serve as a whole texture or be scaled
 * down with `Place` inside another drawing, here and in `RewardArt`. `All` first yields the single
 * pictures, then walks `Disciplines`, where each entry supplies the colours, equipment and skill
 * icons for a whole family of textures.
 */
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>Bat, ball, stumps and gloves, and the role, skill and mission pictures made of them.</summary>
internal static class KitArt
{
    private const int Outline = 0x0B1530;

    /// <summary>
    /// The order of the entries and of their skills is part of the texture names, so a change of
    /// order gives existing names other pictures.
    /// </summary>
    private static readonly (string Name, int Light, int Dark, Action<Sketch> Draw, Icons[] Skills)[] Disciplines =
    [
        (
            "Batting",
            0xFFA24D,
            0xC93F0C,
            Bat,
            [
                Icons.Flash,
                Icons.ArrowProjectile,
                Icons.BullseyeArrow,
                Icons.ShieldCheck,
                Icons.TimerOutline,
                Icons.Eye,
                Icons.RunFast,
                Icons.Swim,
            ]
        ),
        (
            "Bowling",
            0x5CC2FF,
            0x1450BD,
            Ball,
            [
                Icons.Speedometer,
                Icons.CrosshairsGps,
                Icons.Autorenew,
                Icons.StarShooting,
                Icons.LightbulbOn,
                Icons.ShoePrint,
            ]
        ),
        ("Fielding", 0x4FDB90, 0x0F7A43, Gloves, [Icons.Run, Icons.Handball, Icons.HumanHandsup, Icons.HandBackRight]),
    ];

    public static IEnumerable<Texture> All()
    {
        yield return Square("Kit/Bat", Bat);
        yield return Square("Kit/Ball", Ball);
        yield return Square("Kit/Stumps", sheet => Stumps(sheet, broken: false));
        yield return Square("Kit/Wicket", sheet => Stumps(sheet, broken: true));
        yield return Square("Roles/Batsman", Bat);
        yield return Square("Roles/AllRounder", AllRounder);
        yield return Square("Roles/Keeper", Gloves);
        yield return Square("Roles/Bowler", sheet => sheet.Place(Ball, 50, 50, 76));
        foreach (var (tree, (name, light, dark, draw, skills)) in Disciplines.Index())
        {
            var ground = Ink.Fade(light, dark);
            yield return Square($"Skills/{name}", sheet => Medal(sheet, ground, draw));
            yield return Square($"Missions/{name}", sheet => Medal(sheet, ground, draw));
            yield return Square($"Missions/{name}Done", sheet => Done(sheet, draw));
            yield return Draw($"Skills/{name}Background", 768, 432, sheet => Background(sheet, light, dark, draw));
            // The discipline counts from 1 and the skill from 0: batting has "Skills/Icon10" to
            // "Skills/Icon17", and bowling starts at "Skills/Icon20".
            foreach (var (node, icon) in skills.Index())
                yield return Square($"Skills/Icon{tree + 1}{node}", sheet =>
                    Medal(sheet, ground, face => face.Icon(icon, 50, 50, 88, Color.White))
                );
        }
    }

    /// <summary>
    /// Drawn upright around its own origin, then turned and moved to the middle. It is 117 long,
    /// from -60 to 57, and would not fit the sheet upright; turned by 42 degrees, its handle ends
    /// about 5 from the edge.
    /// </summary>
    public static void Bat(Sketch sheet) =>
        sheet.At(
            50,
            50,
            1,
            () =>
            {
                sheet.Shape(Rect(-3.8f, -60, 7.6f, 40, 3), 0xE8EEFA, Outline, 1.5f);
                sheet.Stroke("M-3-52l6 2M-3-45l6 2M-3-38l6 2", 0x8394BC, 1.2f);
                sheet.Shape(
                    "M-4-26Q-12-20-12-14V48Q-12 57 0 57Q12 57 12 48V-14Q12-20 4-26Z",
                    Ink.Fade(0xFBE3B0, 0xE2B067),
                    Outline,
                    1.5f
                );
                // Shade along one side of the blade, laid over the wood but under the stickers.
                sheet.Fill("M6-21Q11.2-18 11.2-14V48Q11.2 54 6 55.5Z", Ink.Black(0.14f));
                sheet.Fill("M-8-12L0-6L8-12V-3L0 3L-8-3ZM-8 1L0 7L8 1V5L0 11L-8 5Z", 0xE23A48);
            },
            degrees: 42
        );

    public static void Ball(Sketch sheet)
    {
        sheet.Shape(Circle(50, 50, 45), Ink.Fade(0xFF5A5F, 0xA30F22), 0x4A0712, 2.5f);
        // The seam runs from -50 to 50, beyond the ball's radius of 45, so it is clipped just
        // inside the outline.
        sheet.Inside(Circle(50, 50, 44), () => sheet.At(
                50,
                50,
                1,
                () =>
                {
                    sheet.Stroke("M0-50Q16 0 0 50", 0x6B0A18, 1.6f);
                    for (var y = -42f; y < 44; y += 7)
                    {
                        // The seam's own curve solved for x, so that the stitches follow it: 8 at
                        // the middle and about 2.4 at a y of 42. If the control point of the curve
                        // above changes, this must change too.
                        var x = 8 * (1 - y * y / 2500);
                        sheet.Stroke(Path($"M{x - 9:F2} {y}l4.5 1M{x + 4.5f:F2} {y + 1}l4.5-1"), 0xFFE9DC, 2);
                    }
                },
                degrees: 35
            ));
        // The highlight comes last, so that it also brightens the seam.
        sheet.Fill(Circle(34, 30, 18), Ink.Glow(Color.White.WithAlpha(0.55f)));
    }

    private static void Stumps(Sketch sheet, bool broken)
    {
        var wood = Ink.Fade(0xFFF0CC, 0xE2B067);
        // Each stump turns about its foot at a y of 94. Broken ones lean by -12, 3 and 18 degrees,
        // so even the middle one is off the vertical.
        for (var stump = -1; stump <= 1; stump++)
            sheet.At(
                50 + stump * 19,
                94,
                1,
                () => sheet.Shape(Rect(-4.5f, -72, 9, 72, 3), wood, Outline, 1.5f),
                broken ? stump * 15 + 3 : 0
            );
        // Unbroken bails are centred at 40 and 60 and are 18 wide, which spans the gaps between
        // stumps at 31, 50 and 69. Broken ones fly higher, further apart and tilted.
        foreach (var side in (int[])[-1, 1])
            sheet.At(
                50 + side * (broken ? 18 : 10),
                broken ? 10 : 18,
                1,
                () => sheet.Shape(Rect(-9, -2.5f, 18, 5, 2), 0xFF5A5F, Outline, 1.2f),
                broken ? side * 30 : 0
            );
    }

    /// <summary>
    /// Only one glove is described, around its own origin; mirroring gives the other. The cuff is
    /// drawn last, to cover the lower end of the hand.
    /// </summary>
    public static void Gloves(Sketch sheet) =>
        sheet.Mirrored(() =>
            sheet.At(
                31,
                54,
                1,
                () =>
                {
                    const string Hand =
                        "M-14 20L-18 4Q-28-8-24-13Q-20-16-15-8V-28Q-11-35-7.5-28V-34Q-3.5-41 0-34Q4-39 7.5-32V-26Q12-32 15-24V20Z";
                    sheet.Shape(Hand, Ink.Fade(0xFFFFFF, 0xC7D3EA), Outline, 1.8f);
                    sheet.Stroke("M-7.5-28V-10M0-34V-11M7.5-26V-10", 0x66779F, 1.3f);
                    sheet.Fill(Rect(-10, -5, 21, 20, 7), 0xFF9240);
                    sheet.Shape(Rect(-16, 19, 33, 15, 3), Ink.Fade(0x4D7BE0, 0x24438F), Outline, 1.8f);
                },
                degrees: -9
            )
        );

    private static Texture Square(string name, Action<Sketch> draw) => Draw(name, 192, 192, draw);

    /// <summary>
    /// The ball is placed second, so that it overlaps the bat.
    /// </summary>
    private static void AllRounder(Sketch sheet)
    {
        sheet.Place(Bat, 47, 47, 94);
        sheet.Place(Ball, 73, 73, 48);
    }

    /// <summary>
    /// A square of 66 has its corners about 46.7 from the centre, so a drawing that fills its sheet
    /// still stays within the disc's radius of 47.
    /// </summary>
    private static void Medal(Sketch sheet, Ink ground, Action<Sketch> draw)
    {
        sheet.Shape(Circle(50, 50, 47), ground, Ink.White(0.85f), 3);
        sheet.Place(draw, 50, 50, 66);
    }

    /// <summary>
    /// Gold replaces the discipline's own ground, and the badge lies over the lower right of the
    /// medal.
    /// </summary>
    private static void Done(Sketch sheet, Action<Sketch> draw)
    {
        Medal(sheet, RewardArt.Gold, draw);
        sheet.Shape(Circle(78, 78, 19), 0x2FC673, Color.White, 3);
        sheet.Icon(Icons.CheckBold, 78, 78, 26, Color.White);
    }

    /// <summary>
    /// A wide sheet, about 178 by 100. The glow and the equipment sit on the right, which leaves
    /// the left side plain.
    /// </summary>
    private static void Background(Sketch sheet, int light, int dark, Action<Sketch> draw)
    {
        sheet.Fill(Rect(0, 0, 180, 100), new Ink(Color.Hex(dark), Color.Hex(0x0B1530)));
        sheet.Fill(Circle(140, 45, 70), Ink.Glow(Color.Hex(light, 0.55f)));
        sheet.Fill("M96 0h20l-36 100h-20ZM120 0h5l-36 100h-5Z", Ink.White(0.06f));
        sheet.Place(draw, 138, 52, 66);
    }
}
