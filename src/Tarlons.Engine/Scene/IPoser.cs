namespace Tarlons.Engine;

/// <summary>Places nodes only when somebody looks at them, as an animator does its bones.</summary>
public interface IPoser
{
    /// <summary>
    /// Called before every read of a posed node's transform, or of one below it, so it must return at once when the
    /// pose is fresh. Mark the pose fresh before writing it.
    /// </summary>
    void EnsurePosed();
}
