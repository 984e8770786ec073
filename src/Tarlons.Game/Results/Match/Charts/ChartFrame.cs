namespace Tarlons.Game;

/// <summary>
/// How the chart's camera fits the chart into a part of the window: it widens its lens until the chart fits, and slides
/// only as far as the chart must move to stand inside. The chart is seen face on from <see cref="Depth"/> units.
/// </summary>
/// <param name="Reach">The chart with all its labels, in its own units, as seen from the front.</param>
/// <param name="Eye">The point of the chart at the middle of the window when the room is the whole window.</param>
public readonly record struct ChartFrame(Area Reach, Vector2 Eye, float Depth)
{
    /// <param name="room">Window pixels, y up, that the chart may fill.</param>
    /// <param name="lens">The chart's own vertical field of view, in degrees; the frame only ever widens it.</param>
    /// <returns>The field of view, and the point of the chart at which the camera looks straight.</returns>
    public (float FieldOfView, Vector2 Aim) Fit(Vector2 screen, Area room, float lens)
    {
        var ownScale = screen.Y / (2 * Depth * Degrees.Tan(lens / 2));
        var scale = MathF.Min(ownScale, MathF.Min(room.Width / Reach.Width, room.Height / Reach.Height));
        var fieldOfView = scale < ownScale ? 2 * MathF.Atan(screen.Y / (2 * Depth * scale)) * Degrees.PerRadian : lens;
        var whole = new Area(Vector2.Zero, screen);

        // Window pixels of the chart's middle with the camera on the eye, and the nearest place where it stands inside.
        var seen = (Reach.Centre - Eye) * scale + whole.Centre;
        var clamped = Vector2.Clamp(seen, room.Min + Reach.Size * scale / 2, room.Max - Reach.Size * scale / 2);
        return (fieldOfView, Eye - (clamped - seen) / scale);
    }
}
