namespace Tarlons.Game;

/// <summary>Empties each of its node's children when the scene starts.</summary>
public sealed class HideObjects : Component
{
    protected override void OnStart()
    {
        foreach (var child in Node.Children)
            child.DestroyChildren();
    }
}
