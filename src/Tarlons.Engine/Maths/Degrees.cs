/*
 * Does trigonometry and turning in degrees. Delta builds on Wrap, and Lerp and MoveTowards build
 * on Delta, so both take the shorter way round; their results are not wrapped, and 350 to 10 ends
 * at 370.
 */
namespace Tarlons.Engine;

/// <summary>Trigonometry in degrees.</summary>
public static class Degrees
{
    public const float ToRadians = MathF.PI / 180f;
    public const float PerRadian = 180f / MathF.PI;

    public static float Sin(float degrees) => MathF.Sin(degrees * ToRadians);

    public static float Cos(float degrees) => MathF.Cos(degrees * ToRadians);

    public static float Tan(float degrees) => MathF.Tan(degrees * ToRadians);

    public static float Atan2(float y, float x) => MathF.Atan2(y, x) * PerRadian;

    /// <summary>The same direction, in 0..360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees - MathF.Floor(degrees / 360f) * 360f;
        // A tiny negative angle plus 360 can round to 360 itself, which must read as 0.
        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>The shorter turn from one direction to another, in -180..180.</summary>
    public static float Delta(float from, float to)
    {
        // From 10 to 350 wraps to 340 and becomes -20; exactly opposite directions give 180.
        var turn = Wrap(to - from);
        return turn > 180f ? turn - 360f : turn;
    }

    public static float Lerp(float from, float to, float t) => from + Delta(from, to) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// A negative maxTurn makes Math.Clamp throw.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxTurn) =>
        from + Math.Clamp(Delta(from, to), -maxTurn, maxTurn);
}
