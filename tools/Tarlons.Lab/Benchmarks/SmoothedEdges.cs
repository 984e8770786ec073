namespace Tarlons.Lab;

/// <summary>
/// What a picture shows of the smoothing of its edges, seen by setting it beside the same picture drawn rough:
/// smoothing moves the pixels where the rough picture's brightness runs steeply, and leaves the rest as they were.
/// </summary>
public readonly record struct SmoothedEdges(int Moved, int MovedOffEdges, int OffEdges, int Pixels)
{
    /// <summary>A change in any channel, of 255, that counts as moving a pixel.</summary>
    private const int LeastMove = 4;

    /// <summary>A step in brightness, of 255, within a pixel's neighbours that makes it part of an edge.</summary>
    private const float Steep = 24;

    /// <summary>The share of the picture's pixels that smoothing moves in a view of the ground, at the least.</summary>
    private const double LeastShare = 0.0005;

    /// <summary>
    /// The share of the pixels away from the edges that smoothing may still move, as it moves a few whose steps are
    /// slight but steep for how dark they are: a pass that blurs the picture moves more of them, and is no smoothing.
    /// </summary>
    private const double MostOffEdges = 0.01;

    public bool AreSmoothed => Moved >= Pixels * LeastShare && MovedOffEdges <= OffEdges * MostOffEdges;

    public static SmoothedEdges Compare(Texture shown, Texture rough)
    {
        var (width, height) = (rough.Width, rough.Height);
        var (after, before) = (shown.Pixels, rough.Pixels);
        var brightness = new float[width * height];
        for (var i = 0; i < brightness.Length; i++)
            brightness[i] = 0.3f * before[4 * i] + 0.55f * before[4 * i + 1] + 0.15f * before[4 * i + 2];
        var (moved, movedOffEdges, offEdges) = (0, 0, 0);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var isOffEdges = !IsOnAnEdge(brightness, width, height, x, y);
            var hasMoved = Differ(after, before, 4 * (y * width + x));
            offEdges += isOffEdges ? 1 : 0;
            moved += hasMoved ? 1 : 0;
            movedOffEdges += hasMoved && isOffEdges ? 1 : 0;
        }
        return new(moved, movedOffEdges, offEdges, width * height);
    }

    private static bool Differ(byte[] after, byte[] before, int at)
    {
        for (var channel = 0; channel < 3; channel++)
            if (Math.Abs(after[at + channel] - before[at + channel]) > LeastMove)
                return true;
        return false;
    }

    private static bool IsOnAnEdge(float[] brightness, int width, int height, int x, int y)
    {
        var (least, most) = (float.MaxValue, float.MinValue);
        for (var row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, height - 1); row++)
        for (var column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, width - 1); column++)
        {
            var value = brightness[row * width + column];
            (least, most) = (Math.Min(least, value), Math.Max(most, value));
        }
        return most - least > Steep;
    }

    public override string ToString() =>
        $"{Moved} of {Pixels} pixels moved by the smoothing, {MovedOffEdges} of the {OffEdges} off the edges";
}
