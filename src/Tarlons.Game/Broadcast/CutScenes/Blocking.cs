namespace Tarlons.Game;

/// <summary>A place on the grass and a heading, for an actor or for a scene's anchor.</summary>
public readonly record struct StageMark(float X, float Z, float Yaw = 0, float Height = 0)
{
    public Vector3 Position => new(X, Height, Z);
}

/// <summary>A camera set-up: in the world for a free camera, in the rig's frame for a mounted one.</summary>
public readonly record struct CameraSetUp(Vector3 Position, Vector3 Angles, float Lens)
{
    /// <summary>The mounting that most camera clips are made for.</summary>
    public static CameraSetUp Mounted(float lens, float yaw = -90, Vector3 offset = default) =>
        new(offset, new(0, yaw, 0), lens);
}

/// <summary>Puts actors and cameras where a scene wants them.</summary>
public static class Blocking
{
    /// <summary>Out of sight, behind the stands.</summary>
    public static readonly StageMark Wings = new(0, -100);

    /// <summary>Also ends any tween that would carry the actor off his mark.</summary>
    public static void StandAt(this Node actor, StageMark mark)
    {
        Tween.KillAll(actor);
        actor.Position = mark.Position;
        actor.EulerAngles = new(0, mark.Yaw, 0);
    }

    public static void Take(this Camera camera, CameraSetUp setUp, Node? mount = null)
    {
        camera.Node.Parent = mount;
        camera.Node.LocalPosition = setUp.Position;
        camera.Node.LocalEulerAngles = setUp.Angles;
        camera.FieldOfView = setUp.Lens;
    }

    /// <summary>One frame of a steady move, given in metres and degrees a second.</summary>
    public static void Drift(this Camera camera, Vector3 move, Vector3 turn = default)
    {
        camera.Node.Position += move * Clock.DeltaTime;
        camera.Node.EulerAngles += turn * Clock.DeltaTime;
    }
}
