namespace Tarlons.Game;

/// <summary>
/// Tells the log of a failure once for each kind until the spell of failures ends, so that a page that tries again and
/// again while a service is gone leaves one line rather than a screenful.
/// </summary>
public sealed class FailureLog
{
    private readonly HashSet<string> told = [];

    public void Note(string kind, string what)
    {
        if (told.Add(kind))
            Log.Warning($"{kind}: {what}");
    }

    /// <summary>The service answered: its next failure starts a new spell.</summary>
    public void EndSpell() => told.Clear();
}
