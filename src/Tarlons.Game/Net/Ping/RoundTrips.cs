namespace Tarlons.Game;

public enum PingClass
{
    Good = -1,
    Fair,
    Poor,
}

/// <summary>Judging round-trip times, in milliseconds.</summary>
public static class RoundTrips
{
    public static PingClass ClassOf(int ping) =>
        ping switch
        {
            <= 80 => PingClass.Good,
            <= 120 => PingClass.Fair,
            _ => PingClass.Poor,
        };

    /// <summary>A sample of 0 was taken without a connection, and is not counted.</summary>
    public static int Average(IEnumerable<int> samples) =>
        (int)samples.Where(sample => sample != 0).DefaultIfEmpty().Average();
}
