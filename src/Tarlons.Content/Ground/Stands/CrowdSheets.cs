using SkiaSharp;

namespace Tarlons.Content;

/// <summary>
/// Pictures of a block of seats, in eight frames from top to bottom, each of four rows of seats with the people in
/// them, on clear ground: each row stands up as a card of its own, with the rows behind seen between the heads. A
/// frame tiles across.
/// </summary>
internal static class CrowdSheets
{
    public const int Frames = 8;
    public const int Seats = 20;
    public const int Rows = 4;

    private const int Width = 512;

    /// <summary>A row's height: the seat backs, the people in them and room over their heads for raised arms.</summary>
    private const int RowPixels = 40;
    private const int FrameHeight = RowPixels * Rows;

    /// <summary>Pixels of the sheet for each of the units it is drawn in, so that a close camera finds it sharp.</summary>
    private const int Detail = 2;
    private const float SeatPixels = (float)Width / Seats;

    /// <summary>The height of a row's picture in the widths of its seats, so that a card keeps people in shape.</summary>
    public const float RowHeightInSeats = RowPixels / SeatPixels;

    private static readonly uint[] Everyday =
    [
        0xFFE9ECF2,
        0xFFD5D9E0,
        0xFF23304F,
        0xFF3A3F4A,
        0xFF7FA6D6,
        0xFFB8434A,
        0xFF3F8A62,
        0xFFD9A85A,
        0xFF8A6BB0,
    ];
    private static readonly uint[] Skins = [0xFFE8BB94, 0xFFCE9A6E, 0xFFB07A50, 0xFF8A5A3A, 0xFF64402A];
    private static readonly uint[] Hair = [0xFF17120F, 0xFF17120F, 0xFF33231A, 0xFF5B4025, 0xFF9A9792];

    /// <summary>Each sheet leans to one set of supporters' colours.</summary>
    public static Texture[] All { get; } =
    [Sheet(0, 0xFF2A6FD6), Sheet(1, 0xFFEDB92E), Sheet(2, 0xFF2F8FDD), Sheet(3, 0xFFD8423C)];

    public static Texture Empty { get; } = Sheet(4, null);

    private static Texture Sheet(int seed, uint? supporters) =>
        Texture.Painted(
            $"Crowd{seed}",
            Width * Detail,
            FrameHeight * Frames * Detail,
            canvas =>
            {
                canvas.Scale(Detail);
                using var brush = new SKPaint
                {
                    IsAntialias = true,
                    StrokeCap = SKStrokeCap.Round,
                    StrokeWidth = 4,
                };
                for (var frame = 0; frame < Frames; frame++)
                for (var row = 0; row < Rows; row++)
                {
                    // Each row is kept to its own strip, clear along the top, so that no other row's foot shows
                    // over a card's head as the texture is filtered.
                    using var restore = new SKAutoCanvasRestore(canvas);
                    canvas.Translate(0, frame * FrameHeight + row * RowPixels);
                    canvas.ClipRect(new(0, 1, Width, RowPixels));
                    PaintRow(canvas, brush, row, seed, supporters, frame * 360f / Frames);
                }
            },
            repeats: true
        );

    private static void PaintRow(SKCanvas canvas, SKPaint brush, int row, int seed, uint? supporters, float phase)
    {
        const float Floor = RowPixels;
        brush.Color = 0xFF24468F;
        for (var seat = 0; seat < Seats; seat++)
            canvas.DrawRoundRect(seat * SeatPixels + 2.5f, Floor - 21, SeatPixels - 5, 19, 4, 4, brush);
        if (supporters is not { } colours)
            return;
        for (var seat = -1; seat <= Seats; seat++)
        {
            var fan = new Fan((seat + Seats) % Seats + row * Seats, seed);
            if (fan.Trait(0) > 0.06f)
                fan.Paint(canvas, brush, new((seat + 0.5f) * SeatPixels, Floor), colours, phase);
        }
    }

    private readonly record struct Fan(int Number, int Seed)
    {
        public float Trait(int which) => Grain.At(Number, which, Seed);

        public void Paint(SKCanvas canvas, SKPaint brush, SKPoint seat, uint supporters, float phase)
        {
            var cheers = Trait(1) < 0.14f;
            var sway = Degrees.Sin(phase + Trait(2) * 360);
            var x = seat.X + (Trait(3) - 0.5f) * 8 + (Trait(1) < 0.4f ? sway * 0.6f : 0);
            var shoulders = seat.Y - 17 - Trait(4) * 4 - (cheers ? 5 + sway * 1.5f : 0);
            var shirt = Dimmed(Trait(5) < 0.4f ? supporters : Pick(Everyday, 6), 0.72f + 0.28f * Trait(7));
            var skin = Pick(Skins, 8);

            brush.Color = Dimmed(shirt, 0.6f);
            canvas.DrawRoundRect(x - 10, shoulders + 1, 20, 32, 6, 6, brush);
            brush.Color = shirt;
            canvas.DrawRoundRect(x - 9.5f, shoulders, 17, 17, 5, 5, brush);
            brush.Color = Trait(9) < 0.2f ? shirt : Pick(Hair, 10);
            canvas.DrawOval(x, shoulders - 6.5f, 4.9f, 5.2f, brush);
            brush.Color = skin;
            canvas.DrawOval(x, shoulders - 3.8f, 4, 4.7f, brush);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                if (cheers)
                    canvas.DrawLine(x + side * 9, shoulders + 1, x + side * (10 + sway * 3), shoulders - 10, brush);
                else
                    canvas.DrawLine(
                        x + side * 8.5f,
                        shoulders + 12,
                        x + side * (Trait(1) < 0.4f ? 3 + sway * 2 : 5),
                        shoulders + 17,
                        brush
                    );
        }

        private uint Pick(uint[] choices, int trait) => choices[(int)(Trait(trait) * choices.Length)];

        private static SKColor Dimmed(SKColor colour, float factor) =>
            new((byte)(colour.Red * factor), (byte)(colour.Green * factor), (byte)(colour.Blue * factor));
    }
}
