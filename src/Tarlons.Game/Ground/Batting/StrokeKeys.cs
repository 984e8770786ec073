namespace Tarlons.Game;

/// <summary>
/// Aims a stroke with the arrow keys. Two arrows make a diagonal that leans towards the one pressed first,
/// which gives every one of the ten sectors a chord.
/// </summary>
public sealed class StrokeKeys
{
    private const float Lean = Pitch.SectorWidth / 2;
    private const float SteepLean = Lean + Pitch.SectorWidth;

    private int across;
    private int along;
    private bool acrossFirst;

    /// <summary>The direction on the screen, in degrees from the right, anticlockwise; null with no arrow held.</summary>
    public float? Angle =>
        (across, along) switch
        {
            (0, 0) => null,
            (_, 0) => across > 0 ? 0 : 180,
            (0, _) => along > 0 ? 90 : 270,
            _ => Diagonal(acrossFirst ? Lean : SteepLean),
        };

    /// <param name="right">1 with the right arrow held, -1 with the left, else 0.</param>
    /// <param name="up">1 with the up arrow held, -1 with the down, else 0.</param>
    public void Hold(int right, int up)
    {
        if (right == 0 || up == 0)
            acrossFirst = right != 0;
        (across, along) = (right, up);
    }

    private float Diagonal(float lean) => Degrees.Wrap(along * (across > 0 ? lean : 180 - lean));
}
