namespace Tarlons.Game;

/// <summary>Keeps its node turned to a target, after everything else has moved.</summary>
public class SmoothLookAt : Component
{
    public Node? target;
    public float damping = 6;
    public bool smooth = true;

    protected override void OnLateStep()
    {
        if (target == null || target.Position == Node.Position)
            return;
        var wanted = Rotations.Look(target.Position - Node.Position);
        Node.Rotation = smooth
            ? Rotations.Slerp(Node.Rotation, wanted, Maths.Clamp01(Clock.DeltaTime * damping))
            : wanted;
    }
}

/// <summary>A look-at that holds still once the ball has crossed the rope.</summary>
public sealed class CustomSmoothLookAt : SmoothLookAt
{
    private GroundController? GroundControllerScript;

    protected override void OnStart() => GroundControllerScript = Scenes.Find<GroundController>();

    protected override void OnLateStep()
    {
        if (GroundControllerScript is not { flight.ballOnboundaryLine: true })
            base.OnLateStep();
    }
}
