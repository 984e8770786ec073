using SkiaSharp;

namespace Tarlons.Content;

/// <summary>
/// What the glass of the hospitality boxes shows: lit rooms side by side, each with its lamps, a rail and a few
/// guests. The picture is painted in greys, for the stand's window colour to tint it by day and by night.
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

    private static void PaintRoom(SKCanvas canvas, SKPaint brush, int kind)
    {
        using (
            var wall = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, Height),
                [0xFFF2F0EA, 0xFFB9B6AE, 0xFF6E6C68],
                [0, 0.55f, 1],
                SKShaderTileMode.Clamp
            )
        )
        {
            brush.Shader = wall;
            canvas.DrawRect(0, 0, Width, Height, brush);
            brush.Shader = null;
        }
        // Lamps along the ceiling.
        brush.Color = 0xFFFFFFFF;
        for (var lamp = 0; lamp < 3; lamp++)
            canvas.DrawOval(40 + lamp * 88, 16, 22, 6, brush);
        for (var guest = 0; guest < 3; guest++)
            if (Grain.At(kind, guest, 7) > 0.3f)
                PaintGuest(canvas, brush, 30 + guest * 80 + Grain.At(kind, guest, 8) * 40, Grain.At(kind, guest, 9));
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

    private static void PaintGuest(SKCanvas canvas, SKPaint brush, float x, float trait)
    {
        var shoulders = 96 + trait * 14;
        brush.Color = trait < 0.5f ? 0xFF30343C : 0xFF5A4A42;
        canvas.DrawRoundRect(x - 17, shoulders, 34, 70, 10, 10, brush);
        brush.Color = 0xFF8A6A55;
        canvas.DrawOval(x, shoulders - 14, 10, 12, brush);
        brush.Color = 0xFF2A2220;
        canvas.DrawOval(x, shoulders - 21, 10, 6, brush);
    }
}
