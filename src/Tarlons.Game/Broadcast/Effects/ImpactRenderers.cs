/*
 * Shows the equipped effect at the bat, on the ball or where the ball stops. The base class keeps
 * the instances and equips one by index; these renderers name the template for an index, then
 * place, show and hide the equipped instance. Init sets what carries a trail, so it has to run
 * before a trail is equipped, since the parent is assigned at that moment. With nothing equipped,
 * rendering shows no trail or burst.
 */
namespace Tarlons.Game;

/// <summary>A burst where bat meets ball.</summary>
public sealed class BatsmanImpactHitRenderer : ParticleRendererBase
{
    /// <summary>
    /// An index outside the list, or a missing config, gives null, and the cache then skips that
    /// index.
    /// </summary>
    public override Template? GetEquippedParticle(int index) =>
        ParticleRendererRuntimReferences.impactFXConfig?.impactFXes.ElementAtOrDefault(index)?.ImpactHitPrefab;

    public override void RenderParticle(Vector3 position, Quaternion rotation, Node[] additionalObjects)
    {
        if (currentEquippedParticle is not { } burst)
            return;
        (burst.Position, burst.Rotation) = (position, rotation);
        burst.SetActive(true);
    }

    /// <summary>
    /// An unforced stop leaves the burst showing.
    /// </summary>
    public override void StopRendering(bool forceDestroy)
    {
        if (forceDestroy)
            currentEquippedParticle?.Destroy();
    }
}

/// <summary>A trail that the ball carries from the bat.</summary>
public class BatsmanImpactTrailRenderer : ParticleRendererBase
{
    private bool enableTrail;

    public override void Init()
    {
        parentObject = Node.Find(ParticleRendererRuntimReferences.ParentObjectName);
        currentType = ParticleTriggerTypes.ImpactTrail;
    }

    public override Template? GetEquippedParticle(int index) =>
        ParticleRendererRuntimReferences.impactFXConfig?.impactFXes.ElementAtOrDefault(index)?.ImpactTrailPrefab;

    public override void RenderParticle(Vector3 position, Quaternion rotation, Node[] additionalObjects)
    {
        // The pose is local here, relative to the carrying node, whereas the bat's burst is placed
        // in world space.
        if (currentEquippedParticle is not { } trail)
            return;
        (trail.LocalPosition, trail.LocalRotation) = (position, rotation);
        trail.SetActive(enableTrail = true);
    }

    public override void StopRendering(bool forceDestroy)
    {
        currentEquippedParticle?.SetActive(enableTrail = false);
        if (forceDestroy)
            currentEquippedParticle?.Destroy();
    }

    // The trail keeps upright while the ball spins.
    public override void OnUpdate()
    {
        // Hiding on each update while the trail is off also covers an instance that was equipped
        // after the last stop.
        if (enableTrail)
            currentEquippedParticle?.Rotation = Quaternion.Identity;
        else
            currentEquippedParticle?.SetActive(false);
    }
}

/// <summary>The trail of a power shot, which ends in one burst wherever the ball is stopped.</summary>
public sealed class BowlerBallTrailRenderer : BatsmanImpactTrailRenderer
{
    private static readonly Quaternion Upward = Rotations.Euler(-90, 0, 0);

    // Nothing is owed before the first trail.
    private bool hasShownImpact = true;

    public Node? createdImpactPrefab { get; private set; }

    public override void Init()
    {
        // The base sets the type to ImpactTrail, so the line below must follow it.
        base.Init();
        currentType = ParticleTriggerTypes.BallTrail;
    }

    public override Template? GetEquippedParticle(int index) =>
        ParticleRendererRuntimReferences.bowlerFXConfig?.bowlFXes.ElementAtOrDefault(index)?.BowlingFXPrefab;

    public override void RenderParticle(Vector3 position, Quaternion rotation, Node[] additionalObjects)
    {
        base.RenderParticle(position, rotation, []);
        hasShownImpact = false;
    }

    public override void StopRendering(bool forceDestroy)
    {
        // Taken before the base call, because a forced stop destroys the instance and the property
        // may then give null.
        var trail = currentEquippedParticle;
        base.StopRendering(forceDestroy);
        // One trail yields at most one burst: a second stop finds hasShownImpact set, until
        // RenderParticle clears it. A forced stop shows none.
        if (trail == null || forceDestroy || hasShownImpact)
            return;

        hasShownImpact = true;
        // Made at the first need and used again for later bursts.
        createdImpactPrefab ??= ParticleRendererRuntimReferences.bowlerFXConfig?.bowlerImpactFX?.Instantiate(Node);
        if (createdImpactPrefab is not { } burst)
            return;
        (burst.Position, burst.Rotation) = (trail.Position, Upward);
        burst.SetActive(true);
    }
}
