/*
 * Paints the frames of four coin animations and finds them by path. The first path with the right
 * prefix makes Frames build its dictionary; others return null without building it. Path both
 * names the frames and forms the keys.
 */
using SkiaSharp;

namespace Tarlons.Content;

/// <summary>The frames of a coin that spins as it grows from nothing, or shrinks to it.</summary>
public static class CoinFilms
{
    private const int Pixels = 128;
    private const float Turns = 2;

    private static readonly string[] Types = ["Big-In", "Big-Out", "Small-In", "Small-Out"];

    private static readonly Lazy<Dictionary<string, Texture>> Frames = new(() =>
        Types
            .SelectMany(type => Enumerable.Range(1, Length(type)).Select(frame => Frame(type, frame)))
            .ToDictionary(frame => frame.Name)
    );

    public static int Length(string type) => ComesIn(type) ? 43 : 38;

    public static string Path(string type, int frame) => $"Coin-Animation/{type}/Coin-{type}_{frame:00000}";

    public static Texture? Find(string path) =>
        path.StartsWith("Coin-Animation/", StringComparison.Ordinal) ? Frames.Value.GetValueOrDefault(path) : null;

    private static bool ComesIn(string type) => type.EndsWith("In", StringComparison.Ordinal);

    private static Texture Frame(string type, int frame) => Texture.Painted(Path(type, frame), Pixels, Pixels, canvas =>
        {
            // Frames count from 1, so the last has progress 1: full size coming in, nothing going
            // out. Big-Out frame 19 of 38 has radius 32.
            var progress = (float)frame / Length(type);
            var radius = (ComesIn(type) ? progress : 1 - progress) * Pixels / (type[0] == 'B' ? 2f : 4f);
            // Two turns end face on; the width is zero at progress 0.125. The absolute value keeps
            // left below right.
            var halfWidth = radius * MathF.Abs(Degrees.Cos(360 * Turns * progress));
            using var coin = Art.Coin.ToImage();
            canvas.Translate(Pixels / 2f, Pixels / 2f);
            canvas.DrawImage(
                coin,
                new SKRect(-halfWidth, -radius, halfWidth, radius),
                new SKSamplingOptions(SKFilterMode.Linear)
            );
        });
}
