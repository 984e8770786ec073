namespace Tarlons.Game;

/// <summary>Trails a target from behind and above, easing after its turns and its height.</summary>
public sealed class ReplaySmoothFollow : Component
{
    /// <summary>The camera rises no higher than this with a ball that is about to be caught.</summary>
    private const float CatchHeight = 6;

    public Node? target;
    public float distance = 10,
        height = 5,
        heightDamping = 2,
        rotationDamping = 3;
    private GroundController? groundControllerScript;

    protected override void OnWake() => groundControllerScript = Scenes.Find<GroundController>();

    protected override void OnLateStep()
    {
        if (target == null)
            return;
        var wantedHeight = target.Position.Y + height;
        if (groundControllerScript is { fielding.limitReplayCameraHeight: true })
            wantedHeight = Math.Min(wantedHeight, CatchHeight);

        var currentRotationAngle = Degrees.Lerp(Node.Yaw, target.Yaw, rotationDamping * Clock.DeltaTime);
        var currentHeight = Maths.Lerp(Node.Position.Y, wantedHeight, heightDamping * Clock.DeltaTime);
        var behind = Rotations.Euler(0, currentRotationAngle, 0).Rotate(-Vector3.UnitZ) * distance;
        Node.Position = (target.Position + behind).WithY(currentHeight);
        Node.LookAt(target);
    }
}
