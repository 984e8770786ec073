/*
 * Prepares the particle manager for one scene and empties it again when the scene's component
 * goes. OnWake publishes the configs, settles the mask of enabled kinds and only then creates
 * renderers, since InitComponent skips kinds that are off. OnStart relies on those renderers: it
 * initialises them, fills their caches and equips the default ball trail.
 */
namespace Tarlons.Game;

/// <summary>Sets a scene's effects up: which kinds are on, their renderers, and what those keep ready.</summary>
public sealed class ParticleRendererSceneComponent : Component
{
    /// <summary>The ball trails, then the bat impacts, that debugging keeps ready.</summary>
    private const string debugString = "1-1-1-1-1-1|1-1-1-1-1-1";

    /// <summary>
    /// Holds factories and not renderers, so that one is created only for a kind that is on, and
    /// anew for each scene.
    /// </summary>
    private static readonly (ParticleTriggerTypes Kind, Func<ParticleRendererBase> Create)[] particleRendererTable =
    [
        (ParticleTriggerTypes.ImpactHit, () => new BatsmanImpactHitRenderer()),
        (ParticleTriggerTypes.ImpactTrail, () => new BatsmanImpactTrailRenderer()),
        (ParticleTriggerTypes.BallTrail, () => new BowlerBallTrailRenderer()),
        (ParticleTriggerTypes.BoundaryFX, () => new BoundaryFXRenderer()),
        (ParticleTriggerTypes.StadiumFX, () => new StadiumFXRenderer()),
    ];

    public static ref ParticleRendererSceneComponent? instance => ref Here.instance;

    public ImpactFXConfig? impactFXConfig;
    public BowlerFXConfig? bowlerFXConfig;
    public BoundaryFXConfig? boundaryFXConfig;
    public StadiumFXConfig? stadiumFXConfig;

    /// <summary>Switches every kind on, and shows <see cref="UIPrefab"/>. Otherwise only the ball trail is on.</summary>
    public bool shouldDebug;
    public Template? UIPrefab;
    public string parentObjectName = "Ball";

    /// <summary>The ball trail that is equipped at first, and those that are kept ready.</summary>
    public int defaultIndex;
    public int[] activeIndices = [];

    protected override void OnWake()
    {
        instance = this;
        Publish();
        // This setter overwrites the whole mask, so the ball trail has to be added after it.
        // Without debugging the mask goes to 0 and then 8; with it, it is already 61.
        ParticleRendererManager.EnableParticles = shouldDebug;
        ParticleRendererManager.EnabledKinds |= ParticleTriggerTypes.BallTrail;
        if (shouldDebug)
            UIPrefab?.Instantiate();
        InitComponent();
    }

    protected override void OnStart()
    {
        ParticleRendererManager.Init();
        if (shouldDebug)
            PopulateFXFromString(debugString);
        else
            PopulateWithIndex(ParticleTriggerTypes.BallTrail, activeIndices);
        ParticleRendererManager.SetEquippedParticleByIndex(defaultIndex, ParticleTriggerTypes.BallTrail);
    }

    /// <summary>
    /// The manager is static and would otherwise hold on to the renderers and conditions of a scene
    /// that is gone.
    /// </summary>
    protected override void OnDestroy() => ParticleRendererManager.Destroy();

    /// <summary>
    /// Reads only what stands before the first "|": "1-0-1|1-1" gives [1, 0, 1]. A part that is not
    /// a whole number makes int.Parse throw.
    /// </summary>
    public static void PopulateFXFromString(string input) =>
        ParticleRendererManager.CreateParticleCache(
            [.. input.Split('|')[0].Split('-').Select(int.Parse)],
            ParticleTriggerTypes.BallTrail
        );

    /// <summary>
    /// Turns a list of indices into flags by position: [0, 3] becomes [1, 0, 0, 1]. Repeats do no
    /// harm, an empty list gives an empty array by way of -1 + 1, and a negative index throws.
    /// </summary>
    public static void PopulateWithIndex(ParticleTriggerTypes type, int[] indices)
    {
        var flags = new int[indices.DefaultIfEmpty(-1).Max() + 1];
        foreach (var index in indices)
            flags[index] = 1;
        ParticleRendererManager.CreateParticleCache(flags, type);
    }

    private void Publish()
    {
        ParticleRendererRuntimReferences.impactFXConfig = impactFXConfig;
        ParticleRendererRuntimReferences.bowlerFXConfig = bowlerFXConfig;
        ParticleRendererRuntimReferences.boundaryFXConfig = boundaryFXConfig;
        ParticleRendererRuntimReferences.stadiumFXConfig = stadiumFXConfig;
        ParticleRendererRuntimReferences.shouldDebug = shouldDebug;
        ParticleRendererRuntimReferences.ParentObjectName = parentObjectName;
        // Until this is set, the manager ignores requests to render or to stop.
        ParticleRendererRuntimReferences.isActiveInScene = true;
    }

    private void InitComponent()
    {
        foreach (var (kind, create) in particleRendererTable)
            if (ParticleRendererManager.IsParticleTypeEnabled(kind))
                ParticleRendererManager.SubscribeParticleRenderer(kind, Node.Add(create()));
        if (Node.TryGet<GameEventManager>() == null)
            Node.Add<GameEventManager>();
    }

    private sealed class WorldState
    {
        public ParticleRendererSceneComponent? instance;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
