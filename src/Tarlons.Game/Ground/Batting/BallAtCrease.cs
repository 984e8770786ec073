namespace Tarlons.Game;

/// <summary>The length of a delivery, as the batsman judges it by its height at his crease.</summary>
public enum BallLength
{
    Yorker,
    FullPitch,
    GoodLength,
    ShortPitch,
    Bouncer,
}

/// <summary>The ball as it reaches the striker.</summary>
/// <param name="Offset">Metres to his off side, whichever his hand; stepping towards the ball lowers it.</param>
/// <param name="Style">One of <see cref="BowlerStyle"/>.</param>
public readonly record struct BallAtCrease(float Offset, float Height, string Style)
{
    public BallLength Length =>
        Height switch
        {
            < 0.3f => BallLength.Yorker,
            < 0.7f => BallLength.FullPitch,
            < 1 => BallLength.GoodLength,
            > 1 when Style == BowlerStyle.Spin => BallLength.GoodLength,
            < 1.6f => BallLength.ShortPitch,
            _ => BallLength.Bouncer,
        };

    public bool IsFull => Length <= BallLength.FullPitch;
    public bool IsShort => Length >= BallLength.ShortPitch;

    /// <param name="stepped">How far the striker has moved along x since the ball began.</param>
    public static float OffsetOf(float ballX, float stepped, bool rightHanded) =>
        rightHanded ? stepped - ballX : ballX - stepped;
}
