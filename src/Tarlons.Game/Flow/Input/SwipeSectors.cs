namespace Tarlons.Game;

/// <summary>The ten directions of a stroke, as a swipe on the screen picks them.</summary>
public static class SwipeSectors
{
    private const float Width = 36;

    private static readonly int[] FromTheBowlersEnd = [8, 7, 6, 5, 4, 3, 2, 1, 10, 9];
    private static readonly int[] FromBehindTheStriker = [3, 2, 1, 10, 9, 8, 7, 6, 5, 4];

    /// <param name="angle">Degrees anticlockwise from the right of the screen, from 0 up to 360.</param>
    public static int Direction(float angle, bool mirrored) =>
        (mirrored ? FromBehindTheStriker : FromTheBowlersEnd)[(int)(angle / Width)];
}
