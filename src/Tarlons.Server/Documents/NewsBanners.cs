/*
 * Paints three banners as flat shapes and keeps each as PNG bytes. A shape is a function that
 * gives a point's signed distance from its edge, negative inside. The first read of an entry's
 * value builds its shapes and runs Paint, which takes each pixel's colour from Backdrop, lays the
 * shapes over it in array order and passes the result to Png.Encode. Coordinates are pixels from
 * the top left, with y growing downwards.
 */
using System.Numerics;

namespace Tarlons.Server;

/// <summary>The news feed's pictures: flat shapes on a floodlit field, painted when first asked for.</summary>
internal static class NewsBanners
{
    private const int Width = 640;
    private const int Height = 280;
    private const int Gold = 0xF6C544;
    private const int DarkGold = 0xC8921E;
    private const int Cream = 0xF5EEDC;

    /// <summary>
    /// The keys become file names in PublicDocuments. Each Lazy paints once, even when several
    /// requests ask together, and then returns the same array, so callers must not write to it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Lazy<byte[]>> All = new Dictionary<string, Lazy<byte[]>>
    {
        ["ball"] = new(() => Paint(0x2458B8, BallAndStumps())),
        ["ladder"] = new(() => Paint(0x128478, RisingBars())),
        ["cup"] = new(() => Paint(0x6A35A8, Cup())),
    };

    /// <summary>A colour and the signed distance, in pixels, from the edge of what it fills.</summary>
    private sealed record Shape(int Color, Func<Vector2, float> Distance, float Opacity = 1);

    private static Shape[] BallAndStumps()
    {
        // A stroke whose two ends coincide is a disc, here of radius 40. It has a name because the
        // seam below is clipped to it.
        var ball = Stroke(0xD42A34, 300, 150, 300, 150, 40);
        // Centre of the seam's arcs, about 83 pixels from the ball's centre. The nested absolute
        // values draw two lines, at 84 and 92 pixels from here, each 2.4 wide: at 92 the result is
        // -1.2, inside, and midway at 88 it is 2.8, outside. The larger of that and the ball's
        // distance keeps only what lies within the ball.
        var seam = new Vector2(226, 112);
        return
        [
            Stroke(Cream, 70, 112, 270, 144, 22) with
            {
                Opacity = 0.12f,
            },
            Stroke(Cream, 150, 124, 280, 146, 32) with
            {
                Opacity = 0.16f,
            },
            Stroke(Cream, 400, 244, 392, 84, 7),
            Stroke(Cream, 432, 244, 446, 84, 7),
            Stroke(Cream, 464, 244, 512, 92, 7),
            Stroke(Gold, 404, 58, 428, 38, 5),
            Stroke(Gold, 476, 40, 506, 52, 5),
            ball,
            new(Cream, p =>
                MathF.Max(ball.Distance(p), MathF.Abs(MathF.Abs(Vector2.Distance(p, seam) - 88) - 4) - 1.2f)
            ),
            Stroke(0xFFFFFF, 282, 130, 290, 124, 5) with
            {
                Opacity = 0.45f,
            },
        ];
    }

    /// <summary>
    /// The bars stand 60 pixels apart on one foot line, and each top is 28 pixels higher than the
    /// last, from y = 214 down to y = 102 for the gold one. The last three strokes make an arrow
    /// with its tip at (400, 50).
    /// </summary>
    private static Shape[] RisingBars() =>
        [
            .. Enumerable
                .Range(0, 5)
                .Select(i => Stroke(i == 4 ? Gold : Cream, 200 + 60 * i, 228, 200 + 60 * i, 214 - 28 * i, 20)),
            Stroke(Gold, 180, 156, 400, 50, 5),
            Stroke(Gold, 400, 50, 366, 42, 5),
            Stroke(Gold, 400, 50, 384, 80, 5),
        ];

    private static Shape[] Cup()
    {
        // Unclipped, this would reach up to y = -20. Taking the larger of its distance and 50 - y
        // below cuts off all above y = 50, which leaves a flat rim.
        var bowl = Stroke(Gold, 320, 40, 320, 108, 60);
        // A ring from 23 to 33 pixels around its centre. The handles come first in the array so
        // that the bowl hides their inner sides.
        static Shape Handle(float x) => new(DarkGold, p => MathF.Abs(Vector2.Distance(p, new(x, 96)) - 28) - 5);
        return
        [
            Handle(254),
            Handle(386),
            Stroke(DarkGold, 320, 160, 320, 214, 11),
            Stroke(Gold, 292, 218, 348, 218, 8),
            Stroke(Cream, 272, 238, 368, 238, 11),
            bowl with
            {
                Distance = p => MathF.Max(bowl.Distance(p), 50 - p.Y),
            },
            Stroke(DarkGold, 258, 50, 382, 50, 6),
            Stroke(0xFFFFFF, 282, 72, 286, 120, 5) with
            {
                Opacity = 0.5f,
            },
        ];
    }

    private static Shape Stroke(int color, float x1, float y1, float x2, float y2, float radius)
    {
        var (start, along) = (new Vector2(x1, y1), new Vector2(x2 - x1, y2 - y1));
        // At least 1, so that a stroke of no length does not divide by zero; its nearest point is
        // then its start.
        float length = MathF.Max(1, along.LengthSquared());
        return new(color, p =>
            Vector2.Distance(p, start + along * Math.Clamp(Vector2.Dot(p - start, along) / length, 0, 1)) - radius
        );
    }

    private static byte[] Paint(int glow, Shape[] shapes) => Png.Encode(Width, Height, (x, y) =>
        {
            var point = new Vector2(x, y);
            var color = Backdrop(glow, point);
            // Coverage falls from 1 at half a pixel inside the edge to 0 at half a pixel outside,
            // which smooths the outline: a point right on the edge gets half the shape's colour,
            // times its opacity.
            foreach (var shape in shapes)
                color = Vector3.Lerp(
                    color,
                    Rgb(shape.Color),
                    shape.Opacity * Math.Clamp(0.5f - shape.Distance(point), 0, 1)
                );
            return color;
        });

    private static Vector3 Backdrop(int glow, Vector2 point)
    {
        var offset = point - new Vector2(Width / 2, 150);
        float light = Math.Clamp(1 - offset.Length() / 400, 0, 1);
        // Twelve beams around the centre. The factor 8 with the clamp sharpens their edges, and
        // the result stays between 0.8 and 1.
        float rays = 0.9f + 0.1f * Math.Clamp(8 * MathF.Sin(12 * MathF.Atan2(offset.Y, offset.X)), -1, 1);
        var sky = Vector3.Lerp(Rgb(0x0B1530), Rgb(glow), light * rays);
        var turf = Vector3.Lerp(Rgb(0x0E3A26), Rgb(0x2E9A4E), light);
        // The field curves: its edge is at y = 226 in the middle and about 251.6 at the left side,
        // where the offset is -320.
        float horizon = 226 + offset.X * offset.X / 4000;
        return Vector3.Lerp(sky, turf, Math.Clamp(point.Y - horizon, 0, 1));
    }

    /// <summary>
    /// The top byte must be zero, as red is not masked. 0x2458B8 gives 36, 88 and 184, on the scale
    /// that Png.Encode expects.
    /// </summary>
    private static Vector3 Rgb(int hex) => new(hex >> 16, hex >> 8 & 255, hex & 255);
}
