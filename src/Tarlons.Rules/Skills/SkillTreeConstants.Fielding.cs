namespace Tarlons.Rules;

public static partial class SkillTreeConstants
{
    /// <summary>The fielding tree: its nodes, what each level adds to them, and the play values that they feed.</summary>
    public static class Fielding
    {
        public static readonly IReadOnlyList<string> nodeNames =
        [
            "Running",
            "Throw Speed",
            "Diving Catches",
            "Safe Hands",
        ];

        public static readonly IReadOnlyList<string> nodeDescription =
        [
            "Improves the running speed of your fielders. Can help stop extra runs from being given away.",
            "Improves the throw speed of your fielders. Can help stop extra runs from being given away.",
            "Improves the diving and catching ability of fielders to produce extraordinary dismissals.",
            "Improves the chance to avoid a misfield",
        ];

        // One row for each level, one column for each node.
        public static readonly IReadOnlyList<IReadOnlyList<int>> upgradesPerLevel =
        [
            [10, 0, 0, 0],
            [0, 10, 0, 10],
            [0, 0, 10, 0],
            [10, 0, 0, 0],
            [0, 10, 0, 0],
            [0, 0, 10, 0],
            [10, 0, 0, 0],
            [0, 10, 0, 10],
            [0, 0, 10, 0],
            [10, 0, 0, 0],
            [0, 10, 0, 10],
            [0, 0, 10, 0],
            [5, 0, 0, 0],
            [0, 5, 0, 10],
            [0, 0, 5, 0],
            [5, 0, 0, 0],
            [0, 5, 0, 0],
            [0, 0, 5, 0],
            [0, 0, 0, 5],
            [0, 0, 0, 5],
            [5, 0, 0, 0],
            [0, 5, 0, 5],
            [0, 0, 5, 0],
            [5, 0, 0, 0],
            [0, 5, 0, 0],
            [0, 0, 5, 0],
            [5, 0, 0, 0],
            [0, 5, 0, 5],
            [0, 0, 5, 0],
            [5, 0, 0, 0],
            [0, 5, 0, 5],
            [0, 0, 5, 0],
            [5, 0, 0, 0],
            [0, 5, 0, 5],
            [0, 0, 5, 0],
            [5, 0, 0, 0],
            [0, 5, 0, 0],
            [0, 0, 5, 0],
            [0, 0, 0, 5],
            [0, 0, 0, 5],
        ];

        /// <summary>The sub-skill values of a player at <paramref name="level"/>, in node order.</summary>
        public static int[] ValuesAt(int level) => SumRows(upgradesPerLevel, level);

        /// <summary>Running speed of a fielder.</summary>
        public static float GetRunSpeed(float level) => GetLevelValue(level, 5, 7.5f);

        /// <summary>Speed of a throw.</summary>
        public static float GetThrowSpeed(float level) => GetLevelValue(level, 17, 23);

        /// <summary>Chance in percent of a diving catch.</summary>
        public static float GetDiveValue(float level) => GetLevelValue(level, 0, 100);

        /// <summary>Factor on a slip catch.</summary>
        public static float GetSlipFieldingValue(float level) => GetLevelValue(level, 0.8f, 1);

        /// <summary>Chance in percent of gathering the ball cleanly.</summary>
        public static float GetMissFieldValue(float level) => GetLevelValue(level, 0, 100);
    }
}
