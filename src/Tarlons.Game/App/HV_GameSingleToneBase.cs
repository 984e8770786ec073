namespace Tarlons.Game;

/// <summary>A component of which each world keeps one copy, from its first use to the world's end.</summary>
public abstract class HV_GameSingleToneBase<T> : Component
    where T : HV_GameSingleToneBase<T>, new()
{
    private static ref T? _instance => ref Here._instance;

    public static bool GameQuitting
    {
        get => Here.GameQuitting;
        private set => Here.GameQuitting = value;
    }

    /// <summary>This world's kept copy, made now if there is none. Null once the world is quitting.</summary>
    public static T Instance => GameQuitting ? null! : _instance ??= new Node(typeof(T).Name).Add<T>();

    /// <summary>To be called when the component wakes. A second copy destroys its node and throws.</summary>
    protected void SetInstance()
    {
        if (_instance is not null && _instance != this)
        {
            Node.Destroy();
            throw new InvalidOperationException(
                $"Instance of {typeof(T).FullName} already exists on {_instance.Node.Name}; removing {Node.Name} with its {GetType().FullName}."
            );
        }
        _instance = (T)this;
        Node.KeepAcrossScenes();
    }

    protected override void OnDestroy() => GameQuitting |= ReferenceEquals(_instance, this);

    private sealed class WorldState
    {
        public T? _instance;
        public bool GameQuitting;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
