namespace Tarlons.Game;

/// <summary>The names under which the ground reports its actors' positions to the map and the miniature.</summary>
internal static class FieldIcons
{
    public const string Ball = "Ball";
    public const string Striker = "Striker";
    public const string NonStriker = "NonStriker";

    /// <summary>Nine outfielders, the bowler and the keeper.</summary>
    public static readonly string[] Fielders = [.. Enumerable.Range(1, 11).Select(slot => $"field_{slot:00}")];

    /// <summary>
    /// A fielder who is not reported stays where he was; the ball and the batsmen disappear. The map's
    /// <paramref name="scale"/> is handed to <paramref name="onMap"/>, so that it can be static: this runs every frame.
    /// </summary>
    public static void Place(
        Dictionary<string, Node> icons,
        IReadOnlyDictionary<string, Vector3> positions,
        float scale,
        Func<float, string, Vector3, Vector3> onMap
    )
    {
        foreach (var (name, icon) in icons)
        {
            var isReported = positions.TryGetValue(name, out var position);
            if (isReported)
                icon.LocalPosition = onMap(scale, name, position);
            if (name is Ball or Striker or NonStriker)
                icon.SetActive(isReported);
        }
    }
}
