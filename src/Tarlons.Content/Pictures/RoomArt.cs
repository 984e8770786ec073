/*
 * Draws one picture per wager room, in which the room number decides what stands around a common
 * field. `Ground` works from back to front: glow, floodlights, garden or stands, roof, field, and
 * a star for the last room. The order matters, since each layer hides the unfinished lower edges
 * of those behind it. The stands, roof and field are all built around `Middle` and `FieldY`, so
 * that their curves stay in step.
 */
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>The wager rooms as grounds, from a back garden to a floodlit bowl: each room adds to the one before.</summary>
internal static class RoomArt
{
    /// <summary>
    /// Must not exceed the number of entries in `Colours`, which `Ground` indexes by room number.
    /// The last room also gets the star and the extra lights.
    /// </summary>
    public const int Rooms = 6;

    private const float Middle = 50;
    private const float FieldY = 64;
    private const int Grass = 0x43C06A;
    private const int DeepGrass = 0x1B7F3F;

    // Each room's own colour, as its card in the room list wears it.
    private static readonly (int Light, int Dark)[] Colours =
    [
        (0x3CC27A, 0x1E9455),
        (0x2FC3C8, 0x128A8F),
        (0x4D94F0, 0x1F6FD0),
        (0x9673F0, 0x6E48CF),
        (0xF0566F, 0xC2334D),
        (0xF29A47, 0xB8651B),
    ];

    public static IEnumerable<Texture> All() =>
        Enumerable
            .Range(1, Rooms)
            .Select(room =>
                Draw($"Rooms/Room{room}", 256, 256, sheet => sheet.At(-6, -9, 1.12f, () => Ground(sheet, room)))
            );

    private static void Ground(Sketch sheet, int room)
    {
        // Rooms count from 1, the table from 0.
        var (light, dark) = Colours[room - 1];
        sheet.Fill(Circle(Middle, 56, 46), Ink.Glow(Color.Hex(light, 0.55f)));
        // Room 5 has two lights and the last room four. They come first, so that the stands and
        // roof hide their feet.
        if (room >= 5)
            Floodlights(sheet, room == Rooms ? [15, 31, 69, 85] : [15, 85]);
        if (room == 1)
            Garden(sheet);
        // Room 1 has no stand, room 2 has one, and later rooms have two. The upper is drawn first,
        // because the lower stands in front of it where they meet at the sides.
        for (var tier = Math.Min(room - 1, 2); tier >= 1; tier--)
            Tier(sheet, tier, light, dark);
        if (room >= 4)
            Roof(sheet, Math.Min(room - 1, 2));
        Field(sheet);
        if (room == Rooms)
            sheet.Shape(Star(Middle, 17, 8), RewardArt.Gold, RewardArt.DarkGold, 1.2f);
    }

    private static void Field(Sketch sheet)
    {
        var oval = Oval(Middle, FieldY, 42, 21);
        sheet.Fill(Oval(Middle, FieldY + 3, 42, 21), Ink.Black(0.3f), blur: 2);
        sheet.Shape(oval, Ink.Fade(Grass, DeepGrass), 0x0E4F24, 1.5f);
        // The stripes run from 40 to 90, past the field's 43 to 85, and are clipped to its shape.
        // Each is half the step of 13 wide, so light and dark bands are equal.
        sheet.Inside(oval, () =>
        {
            for (var x = 10f; x < 90; x += 13)
                sheet.Fill(Path($"M{x} 40H{x + 6.5f}L{x + 9} 90H{x + 2.5f}Z"), Ink.White(0.09f));
        });
        sheet.Stroke(Oval(Middle, FieldY, 36, 17), Ink.White(0.85f), 1.2f);
        sheet.Stroke(Oval(Middle, FieldY, 18, 8.5f), Ink.White(0.35f), 0.8f);
        // The pitch widens from 5.6 at the far end to 8.4 at the near end, to suggest depth.
        sheet.Shape("M47.2 55H52.8L54.2 73H45.8Z", Ink.Fade(0xF2E2B0, 0xD9BF7A), 0xB89A52, 0.6f);
        sheet.Stroke("M46.8 57.5H53.2M45.9 70.5H54.1", Color.White, 0.7f);
    }

    /// <summary>A stand behind the field; tier 1 is the lower.</summary>
    private static void Tier(Sketch sheet, int tier, int light, int dark)
    {
        // Heights of the band's two arcs above `FieldY`: 29 and 22 for tier 1, 37 and 30 for tier
        // 2. Each tier therefore begins just above the one below.
        var (outer, inner) = (21 + 8f * tier, 14 + 8f * tier);
        var band =
            Path($"M{Middle - 42 - 2 * tier} {FieldY}A{42 + 2 * tier} {outer} 0 0 1 {Middle + 42 + 2 * tier} {FieldY}")
            + Path($"L{Middle + 40} {FieldY}A40 {inner} 0 0 0 {Middle - 40} {FieldY}Z");
        sheet.Shape(band, Ink.Fade(tier == 1 ? light : dark, tier == 1 ? dark : 0x0B1530), 0x0B1530, 1.2f);
        sheet.Inside(band, () =>
        {
            // Three lines at a quarter, a half and three quarters of the way from the inner arc to
            // the outer.
            for (var row = 1; row < 4; row++)
                sheet.Stroke(
                    Oval(Middle, FieldY, 40 + row * (2 + 2f * tier) / 4, inner + row * (outer - inner) / 4),
                    Ink.White(0.22f),
                    0.6f
                );
            // Passes the middle of the band at its highest point: 38.5 for tier 1.
            Crowd(sheet, FieldY - (inner + outer) / 2, tier);
        });
    }

    /// <summary>Heads in the seats: a scatter of bright dots along the stand.</summary>
    private static void Crowd(Sketch sheet, float top, int tier)
    {
        int[] shirts = [0xFFFFFF, 0xF6C544, 0xFF7A80, 0x8FD3FF];
        for (var seat = 0; seat < 15; seat++)
        {
            // The remainders here and below scatter the heads by up to 4 across and 2 down without
            // random numbers, so the crowd is the same every time.
            var x = 16 + seat * 4.8f + (seat * 37 % 5);
            // Lowers heads towards the sides, to follow the curve of the stand: the first head of
            // tier 1 drops by about 9.8. The caller's clip trims any that cross its edge.
            var lift = MathF.Pow((x - Middle) / 46, 2) * (12 + 6f * tier);
            sheet.Fill(Circle(x, top + lift + (seat * 13 % 3), 0.9f), Color.Hex(shirts[(seat + tier) % 4], 0.85f));
        }
    }

    private static void Roof(Sketch sheet, int tiers)
    {
        // Both are 2 more than the outer arc of the topmost tier, so that the roof clears it; for
        // two tiers, 48 and 39.
        var (across, up) = (44 + 2f * tiers, 23 + 8f * tiers);
        sheet.Shape(
            Path($"M{Middle - across} {FieldY - 2}A{across} {up} 0 0 1 {Middle + across} {FieldY - 2}")
                + Path(
                    $"L{Middle + across + 3} {FieldY - 4}A{across + 3} {up + 5} 0 0 0 {Middle - across - 3} {FieldY - 4}Z"
                ),
            Ink.Fade(0xE9EEF8, 0x9AA7C2),
            0x0B1530,
            1.2f
        );
    }

    private static void Floodlights(Sketch sheet, float[] places)
    {
        foreach (var x in places)
        {
            // Masts more than 30 from the middle are 5 lower than the inner pair.
            var (top, foot) = (MathF.Abs(x - Middle) > 30 ? 18f : 13f, FieldY - 10);
            sheet.Fill(Circle(x, top, 11), Ink.Glow(Color.Hex(0xFFF4BC, 0.8f)));
            sheet.Shape(
                Path($"M{x - 1} {foot}L{x - 0.6f} {top + 3}H{x + 0.6f}L{x + 1} {foot}Z"),
                0xC9D2E6,
                0x0B1530,
                0.8f
            );
            sheet.Shape(Rect(x - 6, top - 3, 12, 6, 1.5f), Ink.Fade(0xFFFFFF, 0xFFE27A), 0x0B1530, 1);
            sheet.Stroke(
                Path($"M{x - 3} {top - 3}V{top + 3}M{x} {top - 3}V{top + 3}M{x + 3} {top - 3}V{top + 3}"),
                Ink.Black(0.25f),
                0.5f
            );
        }
    }

    /// <summary>The first room is a back garden: a picket fence and a tree.</summary>
    private static void Garden(Sketch sheet)
    {
        sheet.Fill(Rect(16, 28, 5, 26, 1.5f), Ink.Fade(0x9C6230, 0x5A3312));
        sheet.Shape(Circle(18, 24, 14), Ink.Fade(0x6FDB7E, 0x1E8A45), 0x0E4F24, 1.2f);
        sheet.Shape(Circle(29, 31, 9), Ink.Fade(0x5BCB6E, 0x1E8A45), 0x0E4F24, 1.2f);
        sheet.Shape(Circle(82, 36, 7), Ink.Fade(0x5BCB6E, 0x1E8A45), 0x0E4F24, 1.2f);
        // The fence curves with the field: pickets start at a y of 45 in the middle and about 10
        // lower at the ends. The field, drawn later, covers the feet of those in the middle.
        for (var x = 12f; x <= 88; x += 5.4f)
        {
            var lift = MathF.Pow((x - Middle) / 42, 2) * 12;
            var y = FieldY - 19 + lift;
            sheet.Shape(Path($"M{x - 1.6f} {y + 8}V{y}L{x} {y - 2}L{x + 1.6f} {y}V{y + 8}Z"), 0xFFFFFF, 0x8A94A8, 0.6f);
        }
        sheet.Stroke(Path($"M10 {FieldY - 11}Q{Middle} {FieldY - 35} 90 {FieldY - 11}"), 0xE3E8F2, 1.2f);
    }
}
