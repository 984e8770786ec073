namespace Tarlons.Game;

/// <summary>How early or late a stroke was chosen: -100 (very early) to 100 (very late), ideal with the ball at mid-pitch.</summary>
public static class TimingMeter
{
    public const float Limit = 100;
    private const float MetresToLimit = 5;
    private const float ForgivenReading = 25;

    /// <param name="perfectLoft">The dial was stopped on the perfect loft, which forgives bad timing.</param>
    public static float Reading(float ballZ, int perfectBand, bool perfectLoft)
    {
        var meter = Math.Clamp(ballZ / MetresToLimit * Limit, -Limit, Limit);
        return perfectLoft && Math.Abs(meter) > perfectBand ? ForgivenReading : meter;
    }

    /// <summary>How well a stroke chosen with the ball here gets to its line: 1 when fairly timed, 0.4 at the worst.</summary>
    public static float Eye(float ballZ) =>
        Maths.Lerp(1, 0.4f, Maths.InverseLerp(30, Limit, Math.Abs(ballZ) / MetresToLimit * Limit));

    /// <summary>The name of a reading, and the one value that stands for its class when mistiming is fixed.</summary>
    public static (string Text, float? FixedValue) Classify(float meter, int perfectBand) =>
        meter switch
        {
            _ when Math.Abs(meter) <= perfectBand => ("PERFECT", null),
            < -65 => ("TOO EARLY", -40),
            < -30 => ("EARLY", -40),
            < 0 => ("EARLY - NICE TRY", -30),
            > 65 => ("TOO LATE", 40),
            > 30 => ("LATE", 35),
            _ => ("GOOD", 30),
        };

    /// <summary>Half the perfect band, in meter units: 13 to 20, by the batsman's timing value of 0 to 100.</summary>
    public static int PerfectBand(float shotTiming) => (int)MathF.Ceiling(Math.Max(shotTiming, 30) / 10 + 10);
}
