/*
 * Draws currency, boosts, prizes and the store's packs. `Coin`, `Token` and the drawings made by
 * `Boost` each fill a sheet of 100 by 100 and are reused at smaller sizes: `Fan` spreads copies of
 * one, while `Stacks`, `Sack`, `Chest` and `Video` place coins among their own shapes. `All`
 * yields the single pictures first, then the packs size by size. `Gold` and `DarkGold` are shared
 * with the other picture classes.
 */
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>Coins, tokens, boosts, packs and prizes.</summary>
internal static class RewardArt
{
    public static readonly Ink Gold = Ink.Fade(0xFFE98A, 0xE59A12);
    public const int DarkGold = 0x9A5B06;

    /// <summary>
    /// Each name is used twice: "Boosts/Batting" for the boost itself and "Store/Batting1" and so
    /// on for its packs.
    /// </summary>
    private static readonly (string Name, Action<Sketch> Emblem, int Light, int Dark)[] Boosts =
    [
        ("Batting", KitArt.Bat, 0xFFA24D, 0xD9480F),
        ("Bowling", KitArt.Ball, 0x5CC2FF, 0x1757C9),
        ("Fielding", KitArt.Gloves, 0x5BE39A, 0x11874A),
    ];

    public static IEnumerable<Texture> All()
    {
        yield return Square("Coin", Coin);
        yield return Square("Token", Token);
        yield return Square("Cup", Cup);
        yield return Square("Rewards/Gift", Gift);
        yield return Square("Rewards/Chest", Chest);
        yield return Square("Rewards/Video", Video);
        yield return Square("Store/Offer", sheet =>
            sheet.Shape(Star(50, 50, 47, 0.82f, 14), Ink.Fade(0xFF6B6B, 0xC81E3A), 0xFFD9D9)
        );
        // From smallest to largest. The length of this array also sets how many sizes of token and
        // boost packs there are.
        Action<Sketch>[] coinPacks = [sheet => Stacks(sheet, 2), sheet => Stacks(sheet, 5), Sack, Chest];
        for (var size = 1; size <= coinPacks.Length; size++)
        {
            // The lambdas below capture this copy. The loop has a single `size` variable, so a
            // lambda that captured it and ran later would see a changed value.
            var count = size;
            yield return Square($"Store/Coins{size}", coinPacks[size - 1]);
            // Token packs show one more than their size, so 2 to 5 tokens, while boost packs show
            // 1 to 4.
            yield return Square($"Store/Tokens{size}", sheet => Fan(sheet, Token, count + 1));
            foreach (var boost in Boosts)
                yield return Square($"Store/{boost.Name}{size}", sheet => Fan(sheet, Boost(boost), count));
        }
        foreach (var boost in Boosts)
            yield return Square($"Boosts/{boost.Name}", Boost(boost));
    }

    private static void Cup(Sketch sheet)
    {
        // The handles come first, so that the bowl covers their ends.
        sheet.Mirrored(() => sheet.Stroke("M28 19H13Q11 44 36 49", Gold, 5.5f));
        sheet.Shape("M45 58H55Q55 72 65 78H35Q45 72 45 58Z", Ink.Fade(0xC77F0A, 0xFFDD66), DarkGold, 1.2f);
        sheet.Shape("M26 9H74Q76 56 50 63Q24 56 26 9Z", Gold, DarkGold, 1.2f);
        sheet.Fill("M32 15H38Q37 42 44 55Q31 46 32 15Z", Ink.White(0.5f));
        sheet.Shape(Rect(23, 6, 54, 6, 3), 0xFFF0B0, DarkGold, 1.2f);
        sheet.Fill(Star(51, 33, 12), 0xB87208);
        sheet.Shape(Rect(28, 78, 44, 16, 3), Ink.Fade(0x3B4F86, 0x1A2750), 0x0B1530, 1.2f);
        sheet.Fill(Rect(39, 83, 22, 6, 1), Gold);
    }

    private static Texture Square(string name, Action<Sketch> draw) => Draw(name, 256, 256, draw);

    private static void Coin(Sketch sheet)
    {
        sheet.Shape(Circle(50, 50, 46), Gold, DarkGold, 3);
        sheet.Shape(Circle(50, 50, 34), Ink.Fade(0xE9A416, 0xFFD553), 0xB87208, 2.5f);
        // The dark star sits 3 lower and shows beneath the pale one as its shadow.
        sheet.Fill(Star(50, 54, 25), DarkGold);
        sheet.Fill(Star(50, 51, 25), 0xFFF4BC);
    }

    private static void Token(Sketch sheet)
    {
        sheet.Shape("M50 4L90 27V73L50 96L10 73V27Z", Ink.Fade(0xD9B8FF, 0x7A3BEA), 0x3F1A8C, 3);
        sheet.Shape("M50 18L78 34V66L50 82L22 66V34Z", Ink.Fade(0x6B2FD9, 0xA875FF), 0xE9D9FF, 2);
        sheet.Fill(Star(50, 50, 24, 0.36f, 4), Color.White);
    }

    /// <summary>
    /// Returns a drawing rather than making one, so that the same boost can be a texture of its own
    /// or an item in a `Fan`.
    /// </summary>
    private static Action<Sketch> Boost((string Name, Action<Sketch> Emblem, int Light, int Dark) boost) =>
        sheet =>
        {
            sheet.Fill(Rect(8, 12, 84, 84, 22), Ink.Black(0.3f), blur: 2);
            sheet.Shape(Rect(8, 8, 84, 84, 22), Ink.Fade(boost.Light, boost.Dark), Color.White, 3.5f);
            sheet.Place(boost.Emblem, 49, 49, 64);
            sheet.Shape("M84 56L66 81H77L73 98L96 71H84L90 56Z", Gold, 0x0B1530, 2.5f);
        };

    /// <summary>
    /// Spreads copies like a hand of cards: those further from the middle sit lower and lean more.
    /// Four copies have a size of 60, centres from 36 to 64 and leans up to 16.5 degrees.
    /// </summary>
    private static void Fan(Sketch sheet, Action<Sketch> item, int count)
    {
        // Shrinks by 6 for each copy, so the count must stay below 14. Before leaning, two or more
        // copies together span 88 units whatever their count.
        var size = 84 - 6f * count;
        // Positions are centred on 0: -1, 0, 1 for three copies and -0.5, 0.5 for two. The
        // outermost are drawn first, which leaves the middle on top.
        var places = Enumerable.Range(0, count).Select(index => index - (count - 1) / 2f).OrderByDescending(Math.Abs);
        // `Math.Max` matters for a single copy, where dividing 0 by 0 would give NaN as its
        // position.
        foreach (var place in places)
            sheet.Place(
                item,
                50 + place * (88 - size) / Math.Max(1, count - 1),
                48 + place * place * 3,
                size,
                place * 11
            );
    }

    /// <summary>
    /// The count only picks a layout: above 2 it gives four piles, otherwise one pile of five
    /// coins.
    /// </summary>
    private static void Stacks(Sketch sheet, int count)
    {
        (float X, float Y, int Coins)[] stacks =
            count > 2 ? [(50, 66, 8), (24, 72, 5), (76, 72, 6), (34, 84, 2)] : [(42, 76, 5)];
        // Later piles cover earlier ones, and coins are drawn from the bottom up. The remainder
        // shifts them by -1, 0 and 1 in turn, so that a pile looks uneven.
        foreach (var (x, bottom, coins) in stacks)
            for (var coin = 0; coin < coins; coin++)
                sheet.At(x + coin % 3 - 1, bottom - coin * 6.5f, 1, () =>
                {
                    sheet.Shape("M-18 0v5a18 7 0 0 0 36 0v-5Z", 0xD98E0E, DarkGold, 1);
                    sheet.Shape(Oval(0, 0, 18, 7), Ink.Fade(0xFFF0A8, 0xF6C544), DarkGold, 1);
                    sheet.Stroke(Oval(0, 0, 12, 4.2f), 0xD98E0E, 1);
                });
        sheet.Place(Coin, 64, 76, 38, 12);
    }

    private static void Sack(Sketch sheet)
    {
        sheet.Shape("M38 30L28 10Q40 16 50 9Q60 16 72 10L62 30Z", Ink.Fade(0xD9A066, 0x9C6230), 0x4F2C10, 1.5f);
        sheet.Shape(
            "M38 30Q8 54 14 76Q17 92 50 92Q83 92 86 76Q92 54 62 30Z",
            Ink.Fade(0xD29556, 0x7F4A1F),
            0x4F2C10,
            1.5f
        );
        // The tie covers the seam at 30, where the neck meets the body.
        sheet.Shape(Rect(34, 26, 32, 7, 3.5f), Gold, DarkGold, 1);
        sheet.Place(Coin, 50, 62, 38);
        sheet.Place(Coin, 15, 85, 24, -20);
        sheet.Place(Coin, 85, 85, 24, 20);
    }

    private static void Chest(Sketch sheet)
    {
        sheet.Shape("M16 50L10 22Q10 10 24 10H76Q90 10 90 22L84 50Z", Ink.Fade(0x7F4A1F, 0x3A1F0A), Gold, 3.5f);
        // The glow lies over the lid but behind the coins.
        sheet.Fill(Circle(50, 42, 40), Ink.Glow(Color.Hex(0xFFE27A, 0.9f)));
        (float X, float Y)[] heap = [(50, 32), (36, 39), (64, 39), (24, 49), (76, 49), (42, 49), (58, 48)];
        // Turning each coin by seven times its x varies the heap, yet gives the same picture every
        // time.
        foreach (var (x, y) in heap)
            sheet.Place(Coin, x, y, 23, x * 7);
        // The front of the box comes after the heap and hides the lower parts of its coins, which
        // seem to lie inside.
        sheet.Shape("M10 53H90L86 91H14Z", Ink.Fade(0xB5702F, 0x6B3A14), 0x3A1F0A, 1.5f);
        sheet.Stroke("M12 68H88M13 80H87", Ink.Black(0.25f), 1);
        sheet.Mirrored(() => sheet.Shape("M20 53H29L31 91H23Z", Gold, DarkGold, 1));
        sheet.Shape(Rect(7, 51, 86, 7, 2), Gold, DarkGold, 1);
        sheet.Shape("M41 54H59V68L50 75L41 68Z", Gold, DarkGold, 1);
        sheet.Fill(Circle(50, 63, 3), 0x3A1F0A);
    }

    private static void Gift(Sketch sheet)
    {
        // The loops of the bow come before the lid, which hides their lower ends.
        sheet.Mirrored(() => sheet.Stroke("M50 30Q40 6 28 12Q18 24 50 30", Gold, 6));
        sheet.Fill(Rect(17, 44, 66, 48, 4), Ink.Fade(0xB51D36, 0xEC4A55));
        sheet.Fill(Rect(11, 30, 78, 18, 4), Ink.Fade(0xFF7A80, 0xE23A48));
        sheet.Fill(Rect(43, 30, 14, 62), Gold);
    }

    private static void Video(Sketch sheet)
    {
        sheet.Shape(Rect(8, 18, 80, 58, 10), Ink.Fade(0x5CC2FF, 0x1757C9), Color.White, 3.5f);
        sheet.Fill("M38 32L64 47L38 62Z", Color.White);
        sheet.Place(Coin, 78, 73, 38);
    }
}
