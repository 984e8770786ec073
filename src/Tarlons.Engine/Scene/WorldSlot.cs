namespace Tarlons.Engine;

/// <summary>
/// The current world's one <typeparamref name="T"/>, made on first use: state that would otherwise be a static. A
/// read costs about what a static read does: a thread-static read and an array index, where
/// <see cref="World.Shared{T}"/> looks the type up in a dictionary.
/// </summary>
public static class WorldSlot<T>
    where T : class, new()
{
    private static readonly int Index = World.ClaimSlot();

    public static T Current => World.InSlot<T>(Index);
}
