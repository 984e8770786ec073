/*
 * Sorts a world's components by the frame phases they handle and keeps cached lists of the live
 * ones. Add files a component under the handlers its type overrides; NoteLive then keeps the live
 * lists and the start queue in step with it. Run starts queued components before each phase, and
 * ForgetDestroyed drops the destroyed ones afterwards.
 */
using System.Collections;
using System.Reflection;

namespace Tarlons.Engine;

internal enum Phase
{
    Receive,
    Input,
    Step,
    Animate,
    LateStep,
}

/// <summary>A world's components in the order they were made, listed by the phases they take part in.</summary>
internal sealed class ComponentRegistry
{
    private static readonly Phase[] Phases = Enum.GetValues<Phase>();

    private readonly List<Component> all = [];
    private readonly List<Component>[] byPhase = [.. Phases.Select(_ => new List<Component>())];
    private readonly Dictionary<Type, Phase[]> phasesOfType = [];
    private readonly Dictionary<Type, IList> liveByType = [];
    private readonly Queue<Component> toStart = [];
    private bool hasDestroyed;

    public Component[] Awake => [.. all.Where(component => component.IsAwake && !component.IsDestroyed)];

    public void Add(Component component)
    {
        all.Add(component);
        foreach (var phase in PhasesOf(component.GetType()))
            byPhase[(int)phase].Add(component);
    }

    public IReadOnlyList<T> Live<T>()
    {
        // Only the first request for a type scans all components. Callers get the cached list
        // itself, which NoteLive edits, so a foreach over it throws if a matching component goes
        // live or dark inside the loop.
        if (!liveByType.TryGetValue(typeof(T), out var list))
            liveByType[typeof(T)] = list = all.Where(component => component.IsLive).OfType<T>().ToList();
        return (List<T>)list;
    }

    public void NoteLive(Component component, bool needsStart)
    {
        if (needsStart)
            toStart.Enqueue(component);
        foreach (var (type, list) in liveByType)
        {
            if (!type.IsInstanceOfType(component))
                continue;
            if (component.IsLive)
                list.Add(component);
            else
                list.Remove(component);
        }
    }

    public void NoteDestroyed() => hasDestroyed = true;

    public void StartNewcomers()
    {
        while (toStart.TryDequeue(out var component))
            component.StartIfDue();
    }

    public void Run(Phase phase)
    {
        StartNewcomers();
        var members = byPhase[(int)phase];
        // By index, since a handler may add components to this list; RunPhase passes over those
        // until StartNewcomers has started them.
        for (var i = 0; i < members.Count; i++)
            members[i].RunPhase(phase);
    }

    public void ForgetDestroyed()
    {
        if (!hasDestroyed)
            return;
        hasDestroyed = false;
        foreach (var list in byPhase.Append(all))
            list.RemoveAll(component => component.IsDestroyed);
    }

    private Phase[] PhasesOf(Type type)
    {
        if (!phasesOfType.TryGetValue(type, out var phases))
            phasesOfType[type] = phases = [.. Phases.Where(phase => Overrides(type, $"On{phase}"))];
        return phases;
    }

    /// <summary>
    /// A handler still declared by Component is not overridden. Phase names must match handler
    /// names: a missing method gives null, which also differs from Component, so every type would
    /// be listed.
    /// </summary>
    private static bool Overrides(Type type, string handler) =>
        type.GetMethod(handler, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
