namespace Tarlons.Game;

/// <summary>Names a shot by the way that the ball went.</summary>
public static class ShotNames
{
    // Each name holds from its angle up to the next.
    private static readonly (float From, string Name)[] RightHanded =
    [
        (0, "Hook"),
        (41, "Leg glance"),
        (90, "Late cut"),
        (130, "Cut"),
        (165, "Square cut"),
        (180, "Square drive"),
        (190, "Cover drive"),
        (222, "Off drive"),
        (258, "Straight drive"),
        (283, "On drive"),
        (322, "Pull"),
    ];

    private static readonly (float From, string Name)[] LeftHanded =
    [
        (0, "Square cut"),
        (15, "Cut"),
        (50, "Late cut"),
        (90, "Leg glance"),
        (137, "Hook"),
        (180, "Pull"),
        (220, "On drive"),
        (258, "Straight drive"),
        (282, "Off drive"),
        (320, "Cover drive"),
        (350, "Square drive"),
    ];

    /// <summary>The caption; empty for an angle outside one turn.</summary>
    public static string FindBattingShot(float BallAngle, bool rightHanded) =>
        BallAngle is >= 0 and <= 360
            ? "ShotPlayed : " + (rightHanded ? RightHanded : LeftHanded).Last(shot => shot.From <= BallAngle).Name
            : "";
}
