namespace Tarlons.Game;

/// <summary>Moves and turns that keep a player upright on the turf.</summary>
public static class PlayerMoves
{
    private const float WhirlDegreesPerSecond = 1000;

    public static void Face(this Node player, Vector3 point) => player.LookAt(point with { Y = player.Position.Y });

    /// <summary>One frame of the quickest turn that a man can make.</summary>
    public static void WhirlTowards(this Node player, Vector3 point)
    {
        var most = WhirlDegreesPerSecond * Clock.DeltaTime;
        player.Yaw += Math.Clamp(
            Degrees.Delta(player.Yaw, Pitch.Yaw(Pitch.Bearing(player.Position, point))),
            -most,
            most
        );
    }

    public static Tween TurnTo(this Node player, float yaw, float seconds) =>
        Tween.Rotate(player, new(0, yaw, 0), seconds);

    public static Tween TurnTo(this Node player, Vector3 point, float seconds) =>
        player.TurnTo(Pitch.Yaw(Pitch.Bearing(player.Position, point)), seconds);

    /// <summary>One frame's run along the ground towards a point.</summary>
    public static void StepTowards(this Node player, Vector3 point, float speed) =>
        player.Position += Pitch.Direction(Pitch.Bearing(player.Position, point)) * speed * Clock.DeltaTime;

    /// <summary>Takes out any lean or lift that a clip's root motion has left.</summary>
    public static void StandUpright(this Node player)
    {
        player.Position = player.Position with { Y = 0 };
        player.EulerAngles = new(0, player.Yaw, 0);
    }
}
