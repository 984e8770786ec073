namespace Tarlons.Game;

/// <summary>Services that a scene holds on nodes of their own.</summary>
public static class SceneServices
{
    /// <summary>What every scene after the boot page needs: the pop-up, the back key and the graphics level.</summary>
    public static void AddCommon()
    {
        Add<PopUpManager>();
        Add<AndroidBack>();
        Add<GraphicsController>();
    }

    /// <summary>A service that outlives scene loads, added by whichever scene first needs it.</summary>
    public static void Keep<T>(T? kept)
        where T : Component, new()
    {
        if (kept.OrNull() is null)
            Add<T>();
    }

    /// <summary>On a node named after its type.</summary>
    public static T Add<T>()
        where T : Component, new() => new Node(typeof(T).Name).Add<T>();
}
