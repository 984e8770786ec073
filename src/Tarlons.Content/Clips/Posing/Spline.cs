namespace Tarlons.Content;

/// <summary>Rows of numbers eased through time. A value never overshoots its keys, so what is held stays still.</summary>
internal sealed class Spline
{
    private readonly float[] times;
    private readonly float[][] rows;
    private readonly float[][] slopes;

    /// <param name="flyingStart">Leave the first key at speed, not from rest.</param>
    /// <param name="flyingEnd">Arrive at the last key at speed.</param>
    public Spline(float[] times, float[][] rows, bool flyingStart = false, bool flyingEnd = false)
    {
        for (var key = 1; key < times.Length; key++)
        {
            if (times[key] <= times[key - 1])
                throw new ArgumentException($"Key at {times[key]} s does not follow the one at {times[key - 1]} s.");
        }

        this.times = times;
        this.rows = rows;
        slopes = [.. rows.Select((row, key) => row.Select((_, channel) => SlopeAt(key, channel)).ToArray())];

        float SlopeAt(int key, int channel)
        {
            if (key == 0)
                return flyingStart ? Secant(0, channel) : 0f;
            if (key == times.Length - 1)
                return flyingEnd ? Secant(key - 1, channel) : 0f;
            var (before, after) = (Secant(key - 1, channel), Secant(key, channel));
            return before * after > 0f ? 2f * before * after / (before + after) : 0f;
        }
    }

    /// <summary>The key at or before a time, and the share of the way from it to the next.</summary>
    public (int Key, float Share) Locate(float time)
    {
        var key = 0;
        while (key < times.Length - 2 && time >= times[key + 1])
            key++;
        return (key, Math.Clamp((time - times[key]) / (times[key + 1] - times[key]), 0f, 1f));
    }

    public void Sample(float time, Span<float> row)
    {
        var (key, t) = Locate(time);
        var span = times[key + 1] - times[key];
        var (arrived, leaving, landing) = (t * t * (3f - 2f * t), t * (1f - t) * (1f - t), t * t * (t - 1f));
        for (var i = 0; i < row.Length; i++)
        {
            row[i] =
                float.Lerp(rows[key][i], rows[key + 1][i], arrived)
                + span * (leaving * slopes[key][i] + landing * slopes[key + 1][i]);
        }
    }

    private float Secant(int key, int channel) =>
        (rows[key + 1][channel] - rows[key][channel]) / (times[key + 1] - times[key]);
}
