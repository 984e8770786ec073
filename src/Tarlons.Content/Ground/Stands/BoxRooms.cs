using SkiaSharp;

namespace Tarlons.Content;

/// <summary>
/// What the glass of the hospitality boxes shows: lit rooms side by side, each with its lamps, a screen, a rail and a
/// few guests in their colours. The stand's window colour tints it: the sky's blue on the glass by day, and at night
/// only the warmth of the lamps, so that the rooms glow with the people in them.
/// </summary>
internal static class BoxRooms
{
    public const int Kinds = 4;

    private const int Width = 256;
    private const int Height = 232;

    public static Texture Sheet { get; } = Texture.Painted("BoxRooms", Width * Kinds, Height, canvas =>
        {
            using var brush = new SKPaint { IsAntialias = true };
            for (var kind = 0; kind < Kinds; kind++)
            {
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(kind * Width, 0);
                canvas.ClipRect(new(0, 0, Width, Height));
                PaintRoom(canvas, brush, kind);
            }
        });

    private static readonly uint[] Walls = [0xFFF3E6CF, 0xFFE4ECF2, 0xFFF2DCD2, 0xFFE6E9DA];
    private static readonly uint[] Shirts = [0xFF1F7BE8, 0xFFE0334B, 0xFFF6C544, 0xFFFFFFFF, 0xFF2E9E5B, 0xFF1A2C5E];
    private static readonly uint[] Skins = [0xFFE8BB94, 0xFFCE9A6E, 0xFFB07A50, 0xFF8A5A3A, 0xFF64402A];

    private static void PaintRoom(SKCanvas canvas, SKPaint brush, int kind)
    {
        var wall = Walls[kind % Walls.Length];
        using (
            var light = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, Height),
                [0xFFFFFFFF, wall, Dimmed(wall, 0.55f)],
                [0, 0.5f, 1],
                SKShaderTileMode.Clamp
            )
        )
        {
            brush.Shader = light;
            canvas.DrawRect(0, 0, Width, Height, brush);
            brush.Shader = null;
        }
        // Lamps along the ceiling, and the pools of light they throw on the back wall.
        for (var lamp = 0; lamp < 3; lamp++)
        {
            brush.Color = 0x40FFF4D8;
            canvas.DrawOval(51 + lamp * 88, 40, 30, 26, brush);
            brush.Color = 0xFFFFFFFF;
            canvas.DrawOval(51 + lamp * 88, 16, 22, 6, brush);
        }
        // A screen on the back wall showing the match.
        var screen = 70 + kind * 37 % 110;
        brush.Color = 0xFF1B1E24;
        canvas.DrawRect(screen - 2, 46, 56, 34, brush);
        brush.Color = 0xFF3FA35A;
        canvas.DrawRect(screen, 48, 52, 30, brush);
        brush.Color = 0xFFD9C48A;
        canvas.DrawRect(screen + 22, 56, 8, 16, brush);
        for (var guest = 0; guest < 4; guest++)
            if (Grain.At(kind, guest, 7) > 0.25f)
                PaintGuest(canvas, brush, 24 + guest * 64 + Grain.At(kind, guest, 8) * 20, kind * 4 + guest);
        // The rail and the counter below it.
        brush.Color = 0xFF3A3A3C;
        canvas.DrawRect(0, 150, Width, 8, brush);
        brush.Color = 0xFF55555A;
        canvas.DrawRect(0, 158, Width, Height - 158, brush);
        // The frame of the glass, and a glint across it.
        brush.Color = 0xFF2A2C30;
        canvas.DrawRect(0, 0, Width, 10, brush);
        canvas.DrawRect(0, 0, 8, Height, brush);
        canvas.DrawRect(Width - 8, 0, 8, Height, brush);
        brush.Color = new SKColor(255, 255, 255, 46);
        canvas.DrawVertices(
            SKVertexMode.TriangleFan,
            [new(Width * 0.55f, 10), new(Width * 0.72f, 10), new(Width * 0.42f, Height), new(Width * 0.25f, Height)],
            null,
            null,
            brush
        );
    }

    /// <summary>A guest at the rail, standing or leaning on it, in a shirt of one of the sides or his own.</summary>
    private static void PaintGuest(SKCanvas canvas, SKPaint brush, float x, int number)
    {
        float Trait(int which) => Grain.At(number, which, 11);
        var shoulders = 92 + Trait(0) * 22;
        var shirt = Shirts[(int)(Trait(1) * Shirts.Length)];
        brush.Color = Dimmed(shirt, 0.8f);
        canvas.DrawRoundRect(x - 16, shoulders, 32, 70, 10, 10, brush);
        brush.Color = shirt;
        canvas.DrawRoundRect(x - 15, shoulders, 30, 26, 9, 9, brush);
        brush.Color = Skins[(int)(Trait(2) * Skins.Length)];
        canvas.DrawOval(x, shoulders - 13, 9, 11, brush);
        if (Trait(3) < 0.35f)
            canvas.DrawRoundRect(x + 12, shoulders + 4, 7, 22, 3, 3, brush);
        brush.Color = Trait(4) < 0.8f ? 0xFF2A2220 : 0xFF9A9792;
        canvas.DrawOval(x, shoulders - 20, 9.5f, 5.5f, brush);
    }

    private static SKColor Dimmed(SKColor colour, float factor) =>
        new((byte)(colour.Red * factor), (byte)(colour.Green * factor), (byte)(colour.Blue * factor));
}
