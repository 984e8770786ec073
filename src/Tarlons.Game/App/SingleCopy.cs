namespace Tarlons.Game;

/// <summary>The rule that long-lived services share.</summary>
public static class SingleCopy
{
    /// <summary>
    /// For a service that is waking: the first copy takes the slot and outlives scene loads, and a later one destroys
    /// its node. Tells whether this copy is the kept one.
    /// </summary>
    public static bool KeepFirstCopy<T>(this T service, ref T instance)
        where T : Component
    {
        if (instance != null && instance != service)
        {
            service.Node.Destroy();
            return false;
        }
        instance = service;
        service.Node.KeepAcrossScenes();
        return true;
    }
}
