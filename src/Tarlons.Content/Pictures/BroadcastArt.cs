/*
 * Draws the logo, screens, banners, coin faces and weather pictures as vector sketches. All names
 * each picture and pairs it with a drawing callback; Screen, Board and Face paint a shared
 * background and then run the callback on top of it. Coordinates take the sheet's height as 100,
 * so the width follows from the pixels: 200 for the logo, about 178 for a screen, 400 for the
 * ribbon and 100 for a coin face. Paint order matters throughout, as later shapes cover earlier
 * ones.
 */
using static Tarlons.Content.Sketch;

namespace Tarlons.Content;

/// <summary>The logo, what the big screen shows, banners, coin faces and the weather.</summary>
internal static class BroadcastArt
{
    private const int Navy = 0x0B1530;

    /// <summary>
    /// EventFaces reads these inks as it is initialised, and static initialisers run in textual
    /// order, so they must stay above it.
    /// </summary>
    private static readonly Ink Red = Ink.Fade(0xF0505B, 0x8F0F22);
    private static readonly Ink Green = Ink.Fade(0x2FC673, 0x0A5C33);
    private static readonly Ink Blue = Ink.Fade(0x3E86F5, 0x122E7A);
    private static readonly Ink Amber = Ink.Fade(0xFF9F43, 0xB8480A);
    private static readonly Ink Violet = Ink.Fade(0xA875FF, 0x451A9E);
    private static readonly Ink Silver = Ink.Fade(0xFFFFFF, 0xC2D2F2);

    /// <summary>By the number that the ground shows them with.</summary>
    private static readonly (string Word, Ink Field)[] EventFaces =
    [
        ("BOWLED", Red),
        ("BYES", Amber),
        ("CAUGHT", Red),
        ("4", Blue),
        ("NO BALL", Amber),
        ("LEG BYES", Amber),
        ("LBW", Red),
        ("OUT", Red),
        ("FREE HIT", Green),
        ("NOT OUT", Green),
        ("RUN OUT", Red),
        ("6", Violet),
        ("STUMPED", Red),
        ("WIDE", Amber),
    ];

    public static IEnumerable<Texture> All()
    {
        yield return Draw("Logo", 1024, 512, Logo);
        // The logo is laid out 200 wide but a screen is only about 178: at 0.82 it takes 164 and
        // fits.
        yield return Screen("QTXlogo", Ink.Fade(0x1E3C8C, Navy), sheet => sheet.At(7, 9, 0.82f, () => Logo(sheet)));
        yield return Screen("Out", Red, sheet => Headline(sheet, "OUT", 80));
        yield return Screen("Notout", Green, sheet => Headline(sheet, "NOT OUT", 60));
        // At 0.8 the logo measures 160 by 80, so offsets of 20 and 10 centre it on the 200 by 100
        // banner.
        yield return Draw("Banners/Default", 1024, 512, sheet =>
            Board(sheet, Blue, board => board.At(20, 10, 0.8f, () => Logo(board)))
        );
        yield return Draw("Banners/Ribbon", 1024, 256, Ribbon);
        yield return Face("Heads", Blue, sheet => TossFace(sheet, Icons.Crown, "HEADS"));
        yield return Face("Tails", Red, sheet => TossFace(sheet, Icons.Cricket, "TAILS"));
        // The position in the table becomes the name, so moving an entry changes which face a
        // number shows. CoinFaces/3 reads "4" and CoinFaces/11 reads "6".
        foreach (var (index, face) in EventFaces.Index())
            yield return Face($"{index}", face.Field, sheet => EventWord(sheet, face.Word));
        yield return Draw("Weather/Sunny", 192, 192, Sun);
        yield return Draw("Weather/Overcast", 192, 192, sheet =>
            Behind(sheet, back => Cloud(back, Ink.Fade(0x9AA8C7, 0x5C6B8F)))
        );
        yield return Draw("Weather/Cloudy", 192, 192, sheet => Behind(sheet, Sun));
        yield return Draw("Weather/Night", 192, 192, Moon);
    }

    /// <summary>On a sheet of 200 by 100.</summary>
    private static void Logo(Sketch sheet)
    {
        const string Plate = "M20 46H192L181 86H9Z";
        sheet.Stroke("M38 14H50M26 24H47M32 34H45", 0xF6C544, 3.5f);
        sheet.Place(KitArt.Ball, 148, 25, 38);
        sheet.Shape(Plate, Ink.Fade(0x2B55B8, 0x101F4D), Navy, 6);
        // Runs along the middle of the wide navy edge just drawn, which leaves navy on both sides
        // of the gold.
        sheet.Stroke(Plate, RewardArt.Gold, 2);
        sheet.Text("QTX", 90, 25, 44, RewardArt.Gold, edge: Navy);
        sheet.Text("TARLONS", 99, 66, 43, Silver, room: 156, edge: Navy);
        // Starts at 85, just above the plate's foot at 86, so it must come after the plate to
        // cover that edge.
        sheet.Shape("M58 85H142L139 97H55Z", RewardArt.Gold, Navy, 1.5f);
        sheet.Text("C R I C K E T", 98.5f, 91, 10, Navy, face: Engine.Face.BoldItalic);
    }

    private static Texture Screen(string name, Ink ground, Action<Sketch> draw) =>
        Draw($"DisplayContent/{name}", 1024, 576, sheet => Board(sheet, ground, draw));

    private static void Board(Sketch sheet, Ink ground, Action<Sketch> draw)
    {
        // 200 wide covers the banner exactly and runs past the right side of the narrower screens.
        sheet.Fill(Rect(0, 0, 200, 100), ground);
        sheet.Fill(
            "M30 0h22l-36 100h-22ZM57 0h6l-36 100h-6ZM180 0h30l-36 100h-30ZM170 0h5l-36 100h-5Z",
            Ink.White(0.08f)
        );
        draw(sheet);
    }

    private static void Headline(Sketch sheet, string text, float size) =>
        sheet.Text(text, sheet.Width / 2 - 2, 50, size, Silver, room: 154, edge: Ink.Black(0.35f));

    private static void Ribbon(Sketch sheet)
    {
        // The tails and their dark folds come first: the panel starts at 48 and covers their inner
        // ends, which reach 84.
        sheet.Mirrored(() =>
        {
            sheet.Shape("M64 30H4L24 62L4 94H84V78Z", Ink.Fade(0xE9A416, 0xB87208), RewardArt.DarkGold, 1.5f);
            sheet.Fill("M48 76H84V94Z", 0x6B3D03);
        });
        sheet.Shape(Rect(48, 6, 304, 72, 3), RewardArt.Gold, RewardArt.DarkGold, 1.5f);
        sheet.Stroke("M56 13H344M56 71H344", Ink.White(0.55f), 1.2f);
    }

    /// <summary>
    /// The gold disc reaches 50 and the coloured field 42, which leaves a rim of 8 for the sixty
    /// notches, between 45.5 and 48.5. The star's rays reach 60, so they are clipped just inside
    /// the field.
    /// </summary>
    private static Texture Face(string name, Ink field, Action<Sketch> draw) =>
        Draw($"CoinFaces/{name}", 512, 512, sheet =>
        {
            sheet.Fill(Circle(50, 50, 50), RewardArt.Gold);
            for (var notch = 0; notch < 360; notch += 6)
                sheet.At(50, 50, 1, () => sheet.Stroke("M0-48.5V-45.5", 0xB87208, 0.9f), notch);
            sheet.Shape(Circle(50, 50, 42), field, RewardArt.DarkGold, 1.6f);
            sheet.Inside(Circle(50, 50, 41), () => sheet.Fill(Star(50, 50, 60, 0.3f, 16), Ink.White(0.1f)));
            draw(sheet);
        });

    private static void TossFace(Sketch sheet, Icons emblem, string word)
    {
        sheet.Icon(emblem, 50, 38, 42, RewardArt.Gold);
        sheet.Text(word, 49, 69, 21, Silver, edge: Ink.Black(0.4f));
    }

    private static void EventWord(Sketch sheet, string word)
    {
        var lines = word.Split(' ');
        // One character gets the largest size, one line a middle one, and two lines the smallest.
        // Two lines also get less room, as they sit off the centre, where the disc is narrower.
        var size =
            word.Length == 1 ? 82
            : lines.Length == 1 ? 40
            : 33;
        foreach (var (index, line) in lines.Index())
            sheet.Text(
                line,
                49,
                50 + (index - (lines.Length - 1) / 2f) * 28,
                size,
                Silver,
                room: lines.Length == 1 ? 72 : 58,
                edge: Ink.Black(0.45f)
            );
    }

    private static void Sun(Sketch sheet)
    {
        sheet.Fill(Star(50, 50, 48, 0.62f, 12), 0xFF9F2E);
        sheet.Shape(Circle(50, 50, 27), Ink.Fade(0xFFF0A0, 0xFFC42E), 0xFFF6CF, 2);
    }

    private static void Cloud(Sketch sheet, Ink ink) =>
        sheet.Fill("M24 76A18 18 0 0 1 22 40A26 26 0 0 1 71 36A20 20 0 0 1 76 76Z", ink);

    /// <summary>
    /// The back picture goes up and to the right, and is painted first so that the silver cloud
    /// overlaps it. Overcast passes a grey cloud, Cloudy the sun.
    /// </summary>
    private static void Behind(Sketch sheet, Action<Sketch> back)
    {
        sheet.Place(back, 62, 38, 72);
        sheet.Place(front => Cloud(front, Silver), 45, 62, 88);
    }

    private static void Moon(Sketch sheet)
    {
        // The outer arc has a radius of 39 and the returning one 32, which leaves a crescent.
        sheet.Fill("M46 12A39 39 0 1 0 86 62A32 32 0 0 1 46 12Z", Ink.Fade(0xFFF6CF, 0xF6C544));
        sheet.Fill(Star(72, 28, 13, 0.3f, 4) + Star(89, 44, 7, 0.3f, 4), Color.White);
    }
}
