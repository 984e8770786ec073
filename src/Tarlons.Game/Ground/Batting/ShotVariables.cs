namespace Tarlons.Game;

/// <summary>When to start a stroke's clip, and how fast to play it, so that the bat arrives with the ball.</summary>
public static class ShotVariables
{
    public const float SecondsPerFrame = 0.0333f;
    private const string LengthSuffix = "OptimalShotLength";
    private const string FrameSuffix = "OptimalShotFrame";

    /// <summary>A stroke chosen in good time starts this much early and plays slower.</summary>
    private const float HeadStart = 0.25f;

    public static Dictionary<string, float> optimalShotTable
    {
        get => Here.optimalShotTable;
        private set => Here.optimalShotTable = value;
    }

    public static void InitShotVariables() => optimalShotTable = BuildTable();

    public static bool Knows(string shot) => optimalShotTable.ContainsKey(shot + LengthSuffix);

    /// <summary>Metres from the release to the ideal contact.</summary>
    public static float ContactLength(string shot) => optimalShotTable[shot + LengthSuffix];

    /// <summary>Seconds from the release to the ideal contact.</summary>
    public static float ContactTime(string shot, float ballSpeed) => ContactLength(shot) / ballSpeed;

    /// <summary>Seconds from the start of the clip to its contact frame.</summary>
    public static float SwingTime(string shot) => optimalShotTable[shot + FrameSuffix] * SecondsPerFrame;

    /// <summary>Seconds from the release to the start of the clip.</summary>
    public static float ActivationTime(string shot, float ballSpeed) =>
        ContactTime(shot, ballSpeed) - SwingTime(shot) - HeadStart;

    /// <summary>The clip speed that still meets a ball which has come so far; infinite once it is too late.</summary>
    public static float NeededClipSpeed(string shot, float travelled, float ballSpeed)
    {
        var timeLeft = ContactTime(shot, ballSpeed) - travelled / ballSpeed;
        return timeLeft > 0 ? SwingTime(shot) / timeLeft : float.PositiveInfinity;
    }

    private static Dictionary<string, float> BuildTable()
    {
        var table = new Dictionary<string, float>();
        foreach (var shot in ShotTable.All)
        {
            table.Add(shot.Name + LengthSuffix, shot.Length);
            table.Add(shot.Name + FrameSuffix, shot.Frame);
        }
        return table;
    }

    private sealed class WorldState
    {
        public Dictionary<string, float> optimalShotTable = BuildTable();
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
