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

        // The range of each play value, from sub-skill 0 to sub-skill 100.
        public const float runningMin = 5;
        public const float runningMax = 7.5f;
        public const float throwMin = 17;
        public const float throwMax = 23;
        public const float divingMin = 0;
        public const float divingMax = 100;
        public const float slipFieldingMin = 0.8f;
        public const float slipFieldingMax = 1;
        public const float missFieldMin = 0;
        public const float missFieldMax = 100;

        /// <summary>The sub-skill values of a player at <paramref name="level"/>, in node order.</summary>
        public static int[] ValuesAt(int level) => SumRows(upgradesPerLevel, level);

        /// <summary>Running speed of a fielder.</summary>
        public static float GetRunSpeed(float level) => GetLevelValue(level, runningMin, runningMax);

        /// <summary>Speed of a throw.</summary>
        public static float GetThrowSpeed(float level) => GetLevelValue(level, throwMin, throwMax);

        /// <summary>Chance in percent of a diving catch.</summary>
        public static float GetDiveValue(float level) => GetLevelValue(level, divingMin, divingMax);

        /// <summary>Factor on a slip catch.</summary>
        public static float GetSlipFieldingValue(float level) => GetLevelValue(level, slipFieldingMin, slipFieldingMax);

        /// <summary>Chance in percent of gathering the ball cleanly.</summary>
        public static float GetMissFieldValue(float level) => GetLevelValue(level, missFieldMin, missFieldMax);
    }
}
