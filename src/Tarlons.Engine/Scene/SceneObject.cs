using System.Diagnostics.CodeAnalysis;

namespace Tarlons.Engine;

/// <summary>
/// A node or a component. Once destroyed it tests as absent with <c>== null</c> and <c>!= null</c>;
/// <c>is null</c>, <c>?.</c> and <c>??</c> see only the reference, so use <see cref="SceneObjects.OrNull"/> before them.
/// </summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(SceneObject? a, SceneObject? b) => ReferenceEquals(a.OrNull(), b.OrNull());

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public sealed override bool Equals([NotNullWhen(true)] object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => base.GetHashCode();

    /// <summary>Takes effect at the end of the frame.</summary>
    public void Destroy() => World.Current.Doom(this);

    internal abstract void DestroyNow();
}

public static class SceneObjects
{
    /// <summary>The object, or null when it has been destroyed.</summary>
    public static T? OrNull<T>(this T? sceneObject)
        where T : SceneObject => sceneObject is { IsDestroyed: false } ? sceneObject : null;
}
