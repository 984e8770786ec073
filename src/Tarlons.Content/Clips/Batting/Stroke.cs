namespace Tarlons.Content;

internal enum StrokeKind
{
    /// <summary>A straight bat over a stride forward.</summary>
    Drive,

    /// <summary>A straight bat, standing tall on the back foot.</summary>
    Punch,

    /// <summary>A cross bat with the chest opening to the leg side: pulls, hooks and slogs.</summary>
    Pull,

    /// <summary>A cross bat at arm's length on the off side.</summary>
    Cut,
    Sweep,
    ReverseSweep,
    Scoop,

    /// <summary>A drive whose follow-through whirls round the head.</summary>
    Whirl,
}

/// <summary>What sets one stroke apart from the rest of its kind.</summary>
/// <param name="Aim">Degrees from straight; positive is the off side.</param>
/// <param name="Line">Metres outside middle stump at which the ball is met; positive is the off side.</param>
/// <param name="Power">0 is a dead bat, 1 a full swing.</param>
/// <param name="Loft">Degrees by which the swing rises through the ball.</param>
/// <param name="Charges">Whether he skips down the pitch first.</param>
internal sealed record Stroke(
    string Name,
    StrokeKind Kind,
    float Aim,
    float Line,
    float Height,
    float Power,
    float Loft = 0f,
    bool Charges = false
);
