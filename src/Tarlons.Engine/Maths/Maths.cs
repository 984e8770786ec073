/*
 * Supplies the scalar and vector helpers for clamping, easing, stepping towards a target, wrapping
 * and rounding. They keep no state of their own: SmoothDamp leaves its velocity with the caller
 * and reads the frame time from Clock, while the others depend on their arguments alone.
 */
using System.Globalization;

namespace Tarlons.Engine;

/// <summary>Interpolation and rounding. Interpolation factors are held to 0..1.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed limits: the lower is tested first.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>
    /// Also works on a falling range: 7 between 10 and 0 gives 0.3. An empty range gives 0 instead
    /// of dividing by zero.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The curve is flat at both ends: a quarter of the way from 0 to 10 gives 1.56.
        return from + (to - from) * t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Lands exactly on the target once it is within one step, so it cannot overshoot; a negative
    /// step moves away.
    /// </summary>
    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1f, to - from) * maxStep;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        // The zero test matters for a negative step, where equal points would otherwise divide
        // zero by zero.
        return distance <= maxStep || distance == 0f ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>A critically damped spring that reaches its target in about <paramref name="smoothTime"/> game seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime)
    {
        // The floor keeps a zero smoothTime from dividing by zero.
        var omega = 2f / MathF.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-omega * Clock.DeltaTime);
        // The spring is solved exactly over the frame, so the path barely depends on frame rate.
        // From 0 to 10 at rest, with omega 10 and a 0.1 s frame, pull is -10, the result 2.64 and
        // the new velocity 36.8. Pull must be taken before velocity is overwritten, and the caller
        // must pass the same velocity back next frame.
        var pull = (velocity + omega * (current - target)) * Clock.DeltaTime;
        velocity = (velocity - omega * pull) * decay;
        return target + (current - target + pull) * decay;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime) =>
        new(
            SmoothDamp(current.X, target.X, ref velocity.X, smoothTime),
            SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime),
            SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime)
        );

    /// <summary>
    /// Unlike %, a negative value wraps upwards: -1 with length 4 gives 3.
    /// </summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>
    /// With length 3, a value of 4 has turned back and gives 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    /// <summary>
    /// Goes down for negatives too: -0.5 gives -1, where a plain cast gives 0.
    /// </summary>
    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>The number as players and peers read it: seven significant digits and a decimal point.</summary>
    public static string ToText(this float value) =>
        value == 0f ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);
}
