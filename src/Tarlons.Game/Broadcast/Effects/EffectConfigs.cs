namespace Tarlons.Game;

/// <summary>What the scene's effects are made from, published for the renderers.</summary>
public static class ParticleRendererRuntimReferences
{
    public static ref ImpactFXConfig? impactFXConfig => ref Here.impactFXConfig;
    public static ref BowlerFXConfig? bowlerFXConfig => ref Here.bowlerFXConfig;
    public static ref BoundaryFXConfig? boundaryFXConfig => ref Here.boundaryFXConfig;
    public static ref StadiumFXConfig? stadiumFXConfig => ref Here.stadiumFXConfig;
    public static ref bool shouldDebug => ref Here.shouldDebug;

    public static ref bool isActiveInScene => ref Here.isActiveInScene;

    /// <summary>The node that carries the trails.</summary>
    public static ref string ParentObjectName => ref Here.ParentObjectName;

    private sealed class WorldState
    {
        public ImpactFXConfig? impactFXConfig;
        public BowlerFXConfig? bowlerFXConfig;
        public BoundaryFXConfig? boundaryFXConfig;
        public StadiumFXConfig? stadiumFXConfig;
        public bool shouldDebug;
        public bool isActiveInScene;
        public string ParentObjectName = "";
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}

/// <summary>The burst and the trail of one kind of bat impact.</summary>
public sealed record ImpactFX(Template ImpactHitPrefab, Template ImpactTrailPrefab);

/// <summary>The bat impacts; an effect's index is its place in the list.</summary>
public sealed record ImpactFXConfig(IReadOnlyList<ImpactFX> impactFXes);

/// <summary>One ball trail.</summary>
public sealed record BowlerFX(Template BowlingFXPrefab);

/// <summary>The ball trails, and the burst that ends any of them.</summary>
public sealed record BowlerFXConfig(IReadOnlyList<BowlerFX> bowlFXes, Template? bowlerImpactFX);

/// <summary>Emitters on an arc that is centred on +z.</summary>
public class BoundaryFXConfig
{
    public Template? trailFX;
    public Vector3 center;
    public float radius,
        totalArcAngle;
    public int numberOfEmitters;
    public float scaleFactor = 5,
        duration = 3;
    public bool shouldLoop = true;

    public Vector3[] emitterLocations { get; private set; } = [];
    public float angleBetweenEmitters => numberOfEmitters > 1 ? totalArcAngle / (numberOfEmitters - 1) : 0;

    public virtual void Init()
    {
        var first = angleBetweenEmitters * (numberOfEmitters - 1) / -2;
        emitterLocations =
        [
            .. Enumerable.Range(0, numberOfEmitters).Select(i => OnArc(first + angleBetweenEmitters * i)),
        ];
    }

    private Vector3 OnArc(float yaw) =>
        center + new Vector3(radius * Degrees.Sin(yaw), center.Y, radius * Degrees.Cos(yaw));
}

/// <summary>Emitters along the two long sides of a rectangle.</summary>
public sealed class StadiumFXConfig : BoundaryFXConfig
{
    public Template? particlePrefab;
    public Vector3 origin,
        directionOfRect;
    public float length,
        breadth;
    public int numberOfEmittersPerSide;

    public Vector3[] upperEmitters { get; private set; } = [];
    public Vector3[] lowerEmitters { get; private set; } = [];
    public Vector3[] totalEmitters => [.. upperEmitters, .. lowerEmitters];
    public int TotalEmitterCount => 2 * numberOfEmittersPerSide;
    public Vector3 directionOfRectNormalized => directionOfRect.Normalized();

    public Vector3[] GetEmitters() => totalEmitters;

    public override void Init()
    {
        center = origin + directionOfRectNormalized * length / 2;
        var side = Vector3.Cross(directionOfRectNormalized, Vector3.UnitY) * breadth / 2;
        (upperEmitters, lowerEmitters) = (RowFrom(origin + side), RowFrom(origin - side));
    }

    private Vector3[] RowFrom(Vector3 start)
    {
        var step = directionOfRectNormalized * length / (numberOfEmittersPerSide + 1);
        return [.. Enumerable.Range(1, numberOfEmittersPerSide).Select(place => start + step * place)];
    }
}

/// <summary>An effect's own wishes about its size.</summary>
public sealed class ParticleFXParameters : Component
{
    public bool shouldScale;
    public float scaleFactor;

    public void ApplyRules()
    {
        if (shouldScale)
            Node.LocalScale = new(scaleFactor);
    }
}
