namespace Tarlons.Rules;

public static partial class SkillTreeConstants
{
    /// <summary>The bowling tree: its nodes, what each level adds to them, and the play values that they feed.</summary>
    public static class Bowling
    {
        public static readonly IReadOnlyList<string> nodeNames =
        [
            "Speed",
            "Line & Length",
            "Swing/Spin",
            "Special Delivery",
            "Creativity",
            "Discipline",
        ];

        public static readonly IReadOnlyList<string> nodeDescription =
        [
            "Increases the range of speed (minimum and maximum) that you can generate. Variations in speed can successfully confuse a set batsman, leading to easy wickets.",
            "Enhances your ability to control the line and length of the ball before pitching it, confusing the batsman until the very last second!",
            "Increases the degree of swing/spin that you can generate. Variations in swing/spin can successfully confuse a set batsman, leading to easy wickets.",
            "Improves your chance to do a special delivery by increasing the size of the special delivery zone",
            "Improves your reading of the bowling meter by slowing it down, giving better chance to do a special delivery",
            "Reduces the chance of delivering a no-ball by reducing the size of the no-ball zone.",
        ];

        // One row for each level, one column for each node.
        public static readonly IReadOnlyList<IReadOnlyList<int>> upgradesPerLevel =
        [
            [0, 0, 0, 10, 0, 15],
            [0, 10, 0, 0, 0, 0],
            [0, 0, 15, 0, 0, 0],
            [10, 0, 0, 0, 0, 0],
            [0, 0, 0, 10, 0, 0],
            [0, 10, 0, 0, 15, 0],
            [10, 0, 0, 10, 0, 0],
            [0, 0, 0, 0, 0, 15],
            [0, 10, 0, 0, 0, 0],
            [0, 0, 15, 0, 0, 0],
            [10, 0, 0, 0, 0, 0],
            [0, 0, 0, 10, 0, 0],
            [0, 10, 0, 0, 15, 0],
            [5, 0, 0, 5, 0, 0],
            [0, 0, 0, 0, 0, 15],
            [0, 5, 0, 5, 0, 0],
            [0, 0, 15, 0, 0, 0],
            [10, 0, 0, 0, 0, 0],
            [5, 0, 0, 0, 0, 0],
            [0, 5, 0, 0, 15, 0],
            [0, 0, 0, 5, 0, 15],
            [0, 5, 0, 0, 0, 0],
            [0, 0, 15, 0, 0, 0],
            [5, 0, 0, 0, 0, 0],
            [0, 0, 0, 5, 0, 0],
            [0, 5, 0, 0, 15, 0],
            [5, 0, 0, 5, 0, 0],
            [0, 0, 0, 0, 0, 10],
            [0, 5, 0, 0, 0, 0],
            [0, 0, 10, 0, 0, 0],
            [5, 0, 0, 0, 0, 0],
            [0, 0, 0, 5, 0, 0],
            [0, 5, 0, 0, 10, 0],
            [5, 0, 0, 5, 0, 0],
            [0, 0, 0, 0, 0, 10],
            [0, 5, 0, 5, 0, 0],
            [0, 0, 10, 0, 0, 0],
            [5, 0, 0, 0, 0, 0],
            [5, 0, 0, 0, 0, 0],
            [0, 5, 0, 0, 10, 0],
        ];

        /// <summary>The sub-skill values of a player at <paramref name="level"/>, in node order.</summary>
        public static int[] ValuesAt(int level) => SumRows(upgradesPerLevel, level);

        /// <summary>Speed at which the pitching spot moves.</summary>
        public static float GetLineLength(float level) => GetLevelValue(level, 500, 1200);

        /// <summary>Factor on swing.</summary>
        public static float GetSwing(float level) => GetLevelValue(level, 0.8f, 1);

        /// <summary>Factor on spin.</summary>
        public static float GetSpin(float level) => GetLevelValue(level, 0.8f, 1);

        /// <summary>Factor on pace.</summary>
        public static float GetSpeed(float level) => GetLevelValue(level, 0.85f, 1);

        /// <summary>Size of each special-delivery arc of the dial.</summary>
        public static float GetFillSize(float level) => GetLevelValue(level, 0.045f, 0.15f);

        /// <summary>Speed of the dial's arrow.</summary>
        public static float GetCreativityValue(float level) => GetLevelValue(level, 0.8f, 1.2f);

        /// <summary>The meter's no-ball bound.</summary>
        public static float GetDisciplineValue(float level) => GetLevelValue(level, 0, 0.285f);
    }
}
