/*
 * Plants fountains once and afterwards just switches them on and off. Init takes the published
 * config, has it work out the places, and hands them to Plant, which makes one hidden emitter for
 * each under a common root. RenderParticle then shows them all, and StopRendering hides them
 * whether or not it is forced. Without a config or template nothing is planted, and the later
 * calls have no effect.
 */
namespace Tarlons.Game;

/// <summary>An arc of fountains at the rope, turned the way that a given object faces.</summary>
public class BoundaryFXRenderer : ParticleRendererBase
{
    private Node? boundaryFXRoot;
    private Node[] createdParticleEffects = [];

    public override void Init()
    {
        if (ParticleRendererRuntimReferences.boundaryFXConfig is not { trailFX: { } template } config)
            return;
        config.Init();
        Plant("Boundary FX Root", template, config.emitterLocations, config);
    }

    /// <summary>
    /// There is no template by index, so CreateParticleCache makes no instances for this renderer.
    /// </summary>
    public override Template? GetEquippedParticle(int index) => null;

    public override void RenderParticle(Vector3 position, Quaternion rotation, Node[] additionalObjects)
    {
        // The first additional object gives the direction; with none, the arc stays as it was.
        if (additionalObjects is not [var facing, ..])
            return;
        // Turning the root swings the whole arc, as the emitters' places are local to it.
        boundaryFXRoot?.Yaw = facing.Yaw;
        EnableCreatedParticles(true);
    }

    public override void StopRendering(bool forceDestroy) => EnableCreatedParticles(false);

    public void EnableCreatedParticles(bool value)
    {
        foreach (var emitter in createdParticleEffects)
            emitter.SetActive(value);
    }

    /// <summary>
    /// Turns the value by the opposite of the object's yaw: at a yaw of 30 it is turned by -30.
    /// </summary>
    public static Vector3 RotateAroundObject(Node obj, Vector3 value) => Rotations.Euler(0, -obj.Yaw, 0).Rotate(value);

    protected void Plant(string rootName, Template template, Vector3[] places, BoundaryFXConfig config)
    {
        boundaryFXRoot = new Node(rootName);
        createdParticleEffects = Array.ConvertAll(places, place =>
        {
            var emitter = template.Instantiate(boundaryFXRoot);
            emitter.SetActive(false);
            (emitter.LocalPosition, emitter.LocalScale) = (place, new(config.scaleFactor));
            foreach (var particles in emitter.AllInTree<Particles>())
                (particles.Loop, particles.Duration) = (config.shouldLoop, config.duration);
            return emitter;
        });
    }
}

/// <summary>Two rows of fountains.</summary>
public sealed class StadiumFXRenderer : BoundaryFXRenderer
{
    public override void Init()
    {
        if (ParticleRendererRuntimReferences.stadiumFXConfig is not { particlePrefab: { } template } stadiumConfig)
            return;
        // Must come before GetEmitters, whose rows are empty until Init has filled them.
        stadiumConfig.Init();
        Plant("Stadium FX Root", template, stadiumConfig.GetEmitters(), stadiumConfig);
    }

    public override void RenderParticle(Vector3 position, Quaternion rotation, Node[] additionalObjects) =>
        EnableCreatedParticles(true);
}

/// <summary>For authoring: lays an arc out round its own node.</summary>
public sealed class BoundaryFXTester : Component
{
    public BoundaryFXConfig fxConfig = null!;

    protected override void OnStart()
    {
        fxConfig.center = Node.Position;
        fxConfig.Init();
    }
}
