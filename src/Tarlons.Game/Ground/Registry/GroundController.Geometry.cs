namespace Tarlons.Game;

// Distances and bearings between the things on the ground.
public sealed partial class GroundController
{
    public static float DistanceBetweenTwoVector2(Node go1, Node go2) => Pitch.Distance(go1.Position, go2.Position);

    public static float DistanceBetweenTwoVector2(Vector3 go1, Vector3 go2) => Pitch.Distance(go1, go2);

    public static float DistanceBetweenTwoGameObjects(Node go1, Node go2) =>
        Vector3.Distance(go1.Position, go2.Position);

    public static float AngleBetweenTwoGameObjects(Node go1, Node go2) => Pitch.Bearing(go1.Position, go2.Position);

    public static float AngleBetweenTwoVector3(Vector3 v1, Vector3 v2) => Pitch.Bearing(v1, v2);

    public float ReturnAngle() => batting.savedBallAngle;

    public Node getGroundCenterTransform() => groundCenterPoint;

    /// <summary>Turns a player to a target of the team shots, and gives the bearing from that target to him.</summary>
    public float getAngleBetweenGO(Node fielderGO, int status)
    {
        Vector3? target = status switch
        {
            0 => directHitStump2Spot.Position,
            1 => new Vector3(-10, 0, -7),
            2 => directHitStump1Spot.Position,
            _ => null,
        };
        if (target is not { } point)
            return 0;

        fielderGO.LookAt(point with { Y = 0 });
        return Pitch.Bearing(point, fielderGO.Position);
    }
}
