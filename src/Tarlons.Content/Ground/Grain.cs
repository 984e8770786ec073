namespace Tarlons.Content;

/// <summary>Repeatable noise for turf, soil and clouds.</summary>
internal static class Grain
{
    /// <summary>From 0 to 1, unrelated from one cell to the next.</summary>
    public static float At(int x, int y, int seed = 0)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + seed * 1274126177);
        hash = (hash ^ hash >> 13) * 1103515245;
        hash = (hash ^ hash >> 16) * 2246822519;
        return (hash >> 8) / 16777216f;
    }

    /// <summary>From -1 to 1, in blots of which so many fit across and up the unit square. It tiles.</summary>
    public static float Blots(float u, float v, int across, int up, int seed = 0)
    {
        float x = u * across,
            y = v * up;
        int left = (int)x,
            low = (int)y;
        float s = x - left,
            t = y - low;
        (s, t) = (s * s * (3 - 2 * s), t * t * (3 - 2 * t));
        int right = (left + 1) % across,
            high = (low + 1) % up;
        var below = At(left, low, seed) * (1 - s) + At(right, low, seed) * s;
        var above = At(left, high, seed) * (1 - s) + At(right, high, seed) * s;
        return (below * (1 - t) + above * t) * 2 - 1;
    }

    /// <summary>Blots upon ever finer and fainter blots.</summary>
    public static float Mottle(float u, float v, int across, int up, int layers, int seed = 0, float fade = 0.55f)
    {
        float sum = 0,
            weight = 0.6f;
        for (var layer = 0; layer < layers; layer++, weight *= fade)
            sum += weight * Blots(u, v, across << layer, up << layer, seed + layer);
        return sum;
    }

    /// <summary>Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be the lower.</summary>
    public static float Ramp(float from, float to, float value) => Maths.SmoothStep(0, 1, (value - from) / (to - from));
}
