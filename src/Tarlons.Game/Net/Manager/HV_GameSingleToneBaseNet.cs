namespace Tarlons.Game;

/// <summary>
/// A networked component of which each world has one, made on first use. It belongs to the world and not to the
/// process, so a world that ends takes its copy with it and the next world starts with a fresh one.
/// </summary>
public abstract class HV_GameSingleToneBaseNet<T> : RoomCallbacks
    where T : HV_GameSingleToneBaseNet<T>, new()
{
    private static Slot Here => World.Current.Shared<Slot>();

    /// <summary>Null only while this world is closing.</summary>
    public static T Instance
    {
        get
        {
            var slot = Here;
            if (slot.Quitting)
                return null!;
            return slot.Kept ??= new Node(typeof(T).Name).Add<T>();
        }
    }

    protected void SetInstance()
    {
        var slot = Here;
        if (slot.Kept is { } kept && kept != this)
        {
            Node.Destroy();
            throw new InvalidOperationException(
                $"An instance of {kept.GetType().FullName} already exists on {kept.Node.Name}, so {Node.Name} with its {GetType().FullName} was removed."
            );
        }
        slot.Kept = (T)this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy() => Here.Quitting |= ReferenceEquals(Here.Kept, this);

    private sealed class Slot
    {
        public T? Kept;
        public bool Quitting;
    }
}
