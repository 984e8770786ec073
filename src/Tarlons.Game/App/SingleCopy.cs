namespace Tarlons.Game;

/// <summary>The rule that long-lived services share.</summary>
public static class SingleCopy
{
    /// <summary>
    /// For a service that is waking: the first copy in the world takes the slot and outlives scene loads. A second
    /// live copy is an error: it is logged, and its node destroyed. Tells whether this copy is the kept one.
    /// </summary>
    public static bool KeepFirstCopy<T>(this T service, ref T instance)
        where T : Component
    {
        if (instance != null && instance != service)
        {
            Log.Error(
                $"A second {typeof(T).Name} woke on {service.Node.Name} while {instance.Node.Name} keeps the first; the second is removed."
            );
            service.Node.Destroy();
            return false;
        }
        instance = service;
        service.Node.KeepAcrossScenes();
        return true;
    }
}
