namespace Tarlons.Game;

/// <summary>Shows one kind of effect, from a cache of ready instances of which one is equipped.</summary>
public abstract class ParticleRendererBase : Component
{
    private readonly Dictionary<int, Node> particleCache = [];
    private int currentlyEquippedIndex = -1;

    public ParticleTriggerTypes currentType { get; protected set; }

    /// <summary>None when the index is not cached, or its instance has been destroyed.</summary>
    public Node? currentEquippedParticle
    {
        get => field.OrNull();
        private set;
    }

    public int CurrentEquippedIndex
    {
        get => currentlyEquippedIndex;
        set
        {
            if (value == currentlyEquippedIndex && currentEquippedParticle != null)
                return;
            currentlyEquippedIndex = value;
            OnEquippedChange();
        }
    }

    /// <summary>What carries the equipped instance, if anything does.</summary>
    protected Node? parentObject { get; set; }

    public virtual void SetEquippedIndex(int value) => CurrentEquippedIndex = value;

    /// <summary>The template of the effect with this index.</summary>
    public abstract Template? GetEquippedParticle(int index);

    public abstract void RenderParticle(Vector3 position, Quaternion rotation, Node[] additionalObjects);

    public void RenderParticle(Vector3 position) => RenderParticle(position, Quaternion.Identity, []);

    public abstract void StopRendering(bool forceDestroy);

    public virtual void Init() { }

    public virtual void OnUpdate() { }

    /// <param name="equippedParticles">By index: 1 for each effect to keep ready.</param>
    public void CreateParticleCache(IReadOnlyList<int> equippedParticles)
    {
        foreach (var instance in particleCache.Values)
            instance.OrNull()?.Destroy();
        particleCache.Clear();
        currentEquippedParticle = null;
        foreach (var (index, wanted) in equippedParticles.Index())
        {
            if (wanted != 1 || GetEquippedParticle(index) is not { } template)
                continue;
            particleCache[index] = template.Instantiate();
            particleCache[index].SetActive(false);
        }
    }

    protected virtual void OnEquippedChange()
    {
        currentEquippedParticle?.SetActive(false);
        currentEquippedParticle?.Parent = null;
        currentEquippedParticle = particleCache.GetValueOrDefault(currentlyEquippedIndex);
        currentEquippedParticle?.Parent = parentObject;
    }
}
