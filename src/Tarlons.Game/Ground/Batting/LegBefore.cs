namespace Tarlons.Game;

/// <summary>Where a ball that hit the pads would have passed the stumps, and what the umpire makes of it.</summary>
public readonly record struct LegBefore(float X, float Height)
{
    /// <summary>Half the width of the stumps, with the ball's radius.</summary>
    public const float StumpsHalfWidth = 0.17f;

    public bool DrawsAppeal => Height < 0.77f && Math.Abs(X) < 0.19f;

    public bool IsOut(bool pitchedInLine) => pitchedInLine && Height <= 0.75f && Math.Abs(X) <= 0.163f;

    public static bool PitchedInLine(float x, bool rightHanded) => (rightHanded ? x : -x) is > -0.7f and < 0.2f;
}
