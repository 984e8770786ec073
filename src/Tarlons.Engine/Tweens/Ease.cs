/*
 * Turns linear progress into eased progress. At finds a curve in Families by arithmetic on the
 * enum's value, then uses it as it stands, mirrored, or in two halves.
 */
namespace Tarlons.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    // One curve for each family of Ease, in its "in" form; the other two forms are mirrored from it.
    private static readonly Func<float, float>[] Families =
    [
        t => 1f - Degrees.Cos(t * 90f),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => t * t * t * t * t,
        t => MathF.Pow(2f, 10f * (t - 1f)),
        t => t * t * (2.70158f * t - 1.70158f),
        t => -MathF.Pow(2f, 10f * (t - 1f)) * Degrees.Sin((t * 10f - 10.75f) * 120f),
        t => 1f - Bounce(1f - t),
    ];

    /// <summary>Exactly 0 at the start and 1 at the end; in between, some curves overshoot.</summary>
    public static float At(this Ease ease, float t)
    {
        // The ends bypass the curves, which need not hit them: InExpo's would give about 0.001 at
        // 0.
        if (ease == Ease.Linear || t <= 0f || t >= 1f)
            return Maths.Clamp01(t);
        // Relies on the enum's order: InOutQuad is 6, and 5 splits into family 1 (t * t) and form
        // 2. A new family needs its In, Out and InOut together, at the place its curve has in
        // Families.
        var (family, form) = Math.DivRem((int)ease - 1, 3);
        var curve = Families[family];
        return form switch
        {
            0 => curve(t),
            1 => 1f - curve(1f - t),
            _ => t < 0.5f ? curve(2f * t) / 2f : 1f - curve(2f - 2f * t) / 2f,
        };
    }

    private static float Bounce(float t)
    {
        // Each arc starts where the last one ends, at height 1: at t * 2.75 = 1 the first gives 1,
        // the second 0.25 + 0.75.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return MathF.Pow(t * 2.75f - centre, 2f) + floor;
    }
}
