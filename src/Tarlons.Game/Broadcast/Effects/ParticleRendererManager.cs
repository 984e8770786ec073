/*
 * Routes requests to show, stop or prepare an effect to the renderer registered for its kind,
 * provided that kind is switched on. The manager's own changing state sits in WorldState, looked
 * up through Here at each access. A scene first sets EnabledKinds and registers its renderers,
 * then calls Init and fills the caches; done earlier, those calls pass silently, because
 * RendererOf gives null. Showing and stopping also need isActiveInScene. Methods that take a mask
 * split it with PerformCompositeOperations, while the others use the value as a key and so need a
 * single kind.
 */
namespace Tarlons.Game;

/// <summary>Connects the code that decides when an effect plays to the renderers that show it. It outlives scenes.</summary>
public static class ParticleRendererManager
{
    private static readonly ParticleTriggerTypes[] Kinds = Enum.GetValues<ParticleTriggerTypes>();
    /// <summary>
    /// Built from Kinds, so it must stay below it: static fields are initialised in the order they
    /// are written. The five kinds give 1 + 4 + 8 + 16 + 32 = 61.
    /// </summary>
    private static readonly ParticleTriggerTypes Every = Kinds.Aggregate((mask, kind) => mask | kind);

    private static Dictionary<ParticleTriggerTypes, ParticleRendererBase> ParticleRenderers => Here.ParticleRenderers;
    private static Dictionary<ParticleTriggerTypes, Action<ParticleTriggerTypes>?> TriggerEvents => Here.TriggerEvents;
    private static Dictionary<ParticleTriggerTypes, Func<bool>> RenderConditionTable => Here.RenderConditionTable;

    /// <summary>The mask of the kinds that are switched on.</summary>
    public static ParticleTriggerTypes EnabledKinds
    {
        get => Here.EnabledKinds;
        set => Here.EnabledKinds = value;
    }

    public static bool EnableParticles
    {
        set => EnabledKinds = value ? Every : 0;
    }

    /// <summary>
    /// True for a single declared kind only. ImpactHit | BallTrail is 9, which is not in Kinds, so
    /// the answer is false even when both are on.
    /// </summary>
    public static bool IsParticleTypeEnabled(ParticleTriggerTypes kind) =>
        (EnabledKinds & kind) != 0 && Array.IndexOf(Kinds, kind) >= 0;

    public static void SubscribeParticleRenderer(ParticleTriggerTypes kind, ParticleRendererBase renderer) =>
        ParticleRenderers[kind] = renderer;

    public static void UnsubscribeParticleRenderer(ParticleTriggerTypes kind) => ParticleRenderers.Remove(kind);

    public static void RenderParticle(ParticleTriggerTypes kind, params Node[] additionalObjects) =>
        RenderParticle(kind, Vector3.Zero, additionalObjects);

    /// <summary>
    /// A kind without a condition gives null here, which is not false, so it renders. Handlers are
    /// told after the renderer has been called, and also when no renderer is registered.
    /// </summary>
    public static void RenderParticle(ParticleTriggerTypes kind, Vector3 position, params Node[] additionalObjects)
    {
        if (!IsLive(kind) || RenderConditionTable.GetValueOrDefault(kind)?.Invoke() == false)
            return;
        RenderParticle(kind, position, Quaternion.Identity, additionalObjects);
        TriggerEvents.GetValueOrDefault(kind)?.Invoke(kind);
    }

    /// <summary>Renders whatever the kind's condition says, and tells nobody.</summary>
    public static void RenderParticle(
        ParticleTriggerTypes kind,
        Vector3 position,
        Quaternion rotation,
        params Node[] additionalObjects
    )
    {
        if (IsLive(kind))
            RendererOf(kind)?.RenderParticle(position, rotation, additionalObjects);
    }

    public static void StopRendering(ParticleTriggerTypes kind, bool forceDestroy)
    {
        if (IsLive(kind))
            RendererOf(kind)?.StopRendering(forceDestroy);
    }

    public static void StopRenderingAll(bool forceDestroy) =>
        PerformCompositeOperations(Every, kind => StopRendering(kind, forceDestroy));

    public static void AddRenderEvent(Action<ParticleTriggerTypes> handler, ParticleTriggerTypes kind) =>
        TriggerEvents[kind] = TriggerEvents.GetValueOrDefault(kind) + handler;

    /// <summary>
    /// Taking away the last handler leaves a null entry, which is why the table's values are
    /// nullable and are invoked with "?.".
    /// </summary>
    public static void RemoveRenderEvent(Action<ParticleTriggerTypes> handler, ParticleTriggerTypes kind) =>
        TriggerEvents[kind] = TriggerEvents.GetValueOrDefault(kind) - handler;

    /// <summary>
    /// Goes through RendererOf and not IsLive, so the kind must be on and registered, but the scene
    /// need not be active.
    /// </summary>
    public static void SetEquippedParticleByIndex(int index, ParticleTriggerTypes mask) =>
        PerformCompositeOperations(mask, kind => RendererOf(kind)?.SetEquippedIndex(index));

    /// <summary>All of a kind's conditions are asked, and the one that was set last decides.</summary>
    public static void SetRenderCondition(ParticleTriggerTypes mask, Func<bool> condition) =>
        PerformCompositeOperations(mask, kind =>
            RenderConditionTable[kind] = RenderConditionTable.GetValueOrDefault(kind) - condition + condition
        );

    public static void CreateParticleCache(IReadOnlyList<int> listOfParticles, ParticleTriggerTypes mask) =>
        PerformCompositeOperations(mask, kind => CreateParticleCacheFortype(listOfParticles, kind));

    public static void CreateParticleCacheFortype(IReadOnlyList<int> typeofparticles, ParticleTriggerTypes kind) =>
        RendererOf(kind)?.CreateParticleCache(typeofparticles);

    /// <summary>
    /// Runs the operation once for each declared kind in the mask, lowest value first. A mask of 12
    /// gives ImpactTrail, then BallTrail; 0 gives nothing, and undeclared bits are ignored.
    /// </summary>
    public static void PerformCompositeOperations(
        ParticleTriggerTypes compositeType,
        Action<ParticleTriggerTypes> operation
    )
    {
        foreach (var kind in Kinds)
            if ((compositeType & kind) != 0)
                operation(kind);
    }

    public static void Init() => PerformCompositeOperations(Every, kind => RendererOf(kind)?.Init());

    public static void Update()
    {
        foreach (var kind in Kinds)
        {
            if (!IsParticleTypeEnabled(kind))
                continue;
            if (RendererOf(kind) is not { } renderer)
                return;
            renderer.OnUpdate();
        }
    }

    /// <summary>
    /// Drops the references to the renderers without destroying them. Handlers in TriggerEvents
    /// stay, so whoever added one has to remove it.
    /// </summary>
    public static void Destroy()
    {
        RenderConditionTable.Clear();
        ParticleRenderers.Clear();
        EnableParticles = false;
    }

    private static bool IsLive(ParticleTriggerTypes kind) =>
        IsParticleTypeEnabled(kind) && ParticleRendererRuntimReferences.isActiveInScene;

    /// <summary>
    /// Null both for a kind that is off and for one without a renderer, so callers use "?." and do
    /// nothing in either case.
    /// </summary>
    private static ParticleRendererBase? RendererOf(ParticleTriggerTypes kind) =>
        IsParticleTypeEnabled(kind) ? ParticleRenderers.GetValueOrDefault(kind) : null;

    private sealed class WorldState
    {
        public readonly Dictionary<ParticleTriggerTypes, ParticleRendererBase> ParticleRenderers = [];
        public readonly Dictionary<ParticleTriggerTypes, Action<ParticleTriggerTypes>?> TriggerEvents = [];
        public readonly Dictionary<ParticleTriggerTypes, Func<bool>> RenderConditionTable = [];
        public ParticleTriggerTypes EnabledKinds;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
