/*
 * Paints the reason for a failed start onto a bitmap, uploads that as a single texture and shows
 * it until the player closes the window. Show blocks meanwhile, and returns without showing
 * anything when there is no display to use or the window does not come up. Paint wraps the text
 * first, because the number of lines sets the bitmap's height, and the bitmap in turn sets the
 * window's size.
 */
using Raylib_cs;
using SkiaSharp;

namespace Tarlons.Desktop;

/// <summary>
/// Says why the game cannot start in a window of its own, for a player who started it from a desktop icon and so
/// never sees the terminal. It closes with Escape, Enter or the window's close button.
/// </summary>
internal static unsafe class StartFailureWindow
{
    private const int Width = 760;
    private const int Margin = 40;

    private static readonly SKColor Ground = SKColor.Parse("#0B1530");
    private static readonly SKColor Gold = SKColor.Parse("#F6C544");
    private static readonly SKColor Text = SKColor.Parse("#FFFFFF");
    private static readonly SKColor Muted = SKColor.Parse("#A3B4DA");

    public static void Show(string reason)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        using var card = Paint(reason);
        // A display that is named but cannot be opened, as over a remote shell, would crash the window's library.
        Display.EndIfRefused();
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(card.Width, card.Height, $"{Display.Title} cannot start");
        if (!Raylib.IsWindowReady())
            return;
        // Turns off Raylib's own exit key, leaving Escape to the loop's check.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Borrows the bitmap's pixels without copying, so the card must outlive the upload and
        // Raylib must not free this image. The format has to match the Rgba8888 that Paint uses.
        var image = new Image
        {
            Data = (void*)card.GetPixels(),
            Width = card.Width,
            Height = card.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var picture = Raylib.LoadTextureFromImage(image);
        while (
            !Raylib.WindowShouldClose()
            && !Raylib.IsKeyPressed(KeyboardKey.Escape)
            && !Raylib.IsKeyPressed(KeyboardKey.Enter)
        )
        {
            Raylib.BeginDrawing();
            Raylib.DrawTexture(picture, 0, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }
        // The texture belongs to the window's graphics context, so it is released first.
        Raylib.UnloadTexture(picture);
        Raylib.CloseWindow();
    }

    private static SKBitmap Paint(string reason)
    {
        using var heading = Fonts.Font(Face.Display, 40);
        using var body = Fonts.Font(Face.Regular, 22);
        using var note = Fonts.Font(Face.Regular, 17);
        var lines = Wrap(reason, body, Width - 2 * Margin);
        // Comes to 198 plus 30 per line: two lines of reason make a card 258 pixels high.
        var height = (int)(Margin + 48 + 16 + lines.Count * 30 + 28 + 26 + Margin);

        var bitmap = new SKBitmap(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ground);
        using var ink = new SKPaint { IsAntialias = true };
        // Text is placed by its baseline: the heading at 80, the first line of the reason at 130,
        // and the note 24 below where a further line would go. A change to these steps needs the
        // same change in the height above.
        var y = Margin + 40f;
        ink.Color = Text;
        canvas.DrawText($"{Display.Title.ToUpperInvariant()} CANNOT START", Margin, y, SKTextAlign.Left, heading, ink);
        ink.Color = Gold;
        canvas.DrawRect(Margin, y + 12, 56, 4, ink);
        y += 16 + 34;
        ink.Color = Text;
        foreach (var line in lines)
        {
            canvas.DrawText(line, Margin, y, SKTextAlign.Left, body, ink);
            y += 30;
        }
        ink.Color = Muted;
        canvas.DrawText("Press Escape to close this window.", Margin, y + 24, SKTextAlign.Left, note, ink);
        return bitmap;
    }

    /// <summary>
    /// Fills each line greedily and breaks only at spaces, dropping repeated ones. Text without
    /// words gives an empty list.
    /// </summary>
    private static List<string> Wrap(string text, SKFont font, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line == "" ? word : $"{line} {word}";
            // The check for an empty line lets a word wider than the limit stand alone, uncut,
            // instead of putting an empty line before it.
            if (line != "" && font.MeasureText(longer) > width)
                (lines, line) = ([.. lines, line], word);
            else
                line = longer;
        }
        return line == "" ? lines : [.. lines, line];
    }
}
