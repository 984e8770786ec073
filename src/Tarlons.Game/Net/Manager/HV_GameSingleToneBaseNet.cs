namespace Tarlons.Game;

/// <summary>A networked component of which there is one for the whole run, made on first use.</summary>
public abstract class HV_GameSingleToneBaseNet<T> : RoomCallbacks
    where T : HV_GameSingleToneBaseNet<T>, new()
{
    private static readonly object instanceLock = new();
    private static T? instance;
    private static bool GameQuitting;

    /// <summary>Null only while the app is closing.</summary>
    public static T Instance
    {
        get
        {
            if (GameQuitting)
                return null!;
            lock (instanceLock)
                return instance ??= new Node(typeof(T).Name).Add<T>();
        }
    }

    protected void SetInstance()
    {
        if (instance is not null && instance != this)
        {
            Node.Destroy();
            throw new InvalidOperationException(
                $"An instance of {instance.GetType().FullName} already exists on {instance.Node.Name}, so {Node.Name} with its {GetType().FullName} was removed."
            );
        }
        instance = (T)this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy() => GameQuitting |= ReferenceEquals(instance, this);
}
