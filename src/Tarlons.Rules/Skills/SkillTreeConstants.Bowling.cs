/*
 * Turns a bowling level into the numbers that a delivery is played with, in two steps. ValuesAt
 * has SumRows add up the grid's first rows, as many as the level, into six sub-skill values. One
 * of those values, not the player's level, then goes to a getter, whose parameter is nevertheless
 * called level; GetLevelValue clamps it to 0 to 100 and places it linearly between that getter's
 * two bounds. Node order ties the names, the descriptions, the grid's columns and the array from
 * ValuesAt together.
 */
namespace Tarlons.Rules;

public static partial class SkillTreeConstants
{
    /// <summary>The bowling tree: its nodes, what each level adds to them, and the play values that they feed.</summary>
    public static class Bowling
    {
        /// <summary>
        /// GetNodeName uses the node ID as an index here, so IDs run from 0 to 5 and any other
        /// throws. Reordering needs the same change in nodeDescription and in each grid row, or a
        /// node would show one name and raise another value.
        /// </summary>
        public static readonly IReadOnlyList<string> nodeNames =
        [
            "Speed",
            "Line & Length",
            "Swing/Spin",
            "Special Delivery",
            "Creativity",
            "Discipline",
        ];

        /// <summary>
        /// Read by GetNodeDescription at the same index as the name, so both lists need the same
        /// length.
        /// </summary>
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

        // The range of each play value, from sub-skill 0 to sub-skill 100.
        public const float lineLengthMin = 500;
        /// <summary>
        /// Reached only at sub-skill 100, while the grid's 40 rows bring each column to 80. At
        /// level 20 this node has 50, which gives 500 + 700 * 0.5 = 850.
        /// </summary>
        public const float lineLengthMax = 1200;
        /// <summary>
        /// Swing and spin share one node and so one sub-skill value; at level 20 it is 45, which
        /// gives 0.8 + 0.2 * 0.45 = 0.89 for either.
        /// </summary>
        public const float swingMin = 0.8f;
        public const float swingMax = 1;
        public const float spinMin = 0.8f;
        public const float spinMax = 1;
        public const float speedMin = 0.85f;
        /// <summary>
        /// As the clamp stops here, the factor never lifts pace above its base.
        /// </summary>
        public const float speedMax = 1;
        /// <summary>
        /// Keeps the arcs from vanishing at sub-skill 0. Level 1 adds 10, for 0.045 + 0.105 * 0.1 =
        /// 0.0555.
        /// </summary>
        public const float specialMin = 0.045f;
        public const float specialMax = 0.15f;
        /// <summary>
        /// Feeds GetCreativityValue. Batting has constants of the same names with its own range.
        /// </summary>
        public const float reflexMin = 0.8f;
        public const float reflexMax = 1.2f;
        /// <summary>
        /// Level 1 already adds 15 here, for 0.285 * 0.15 = 0.04275.
        /// </summary>
        public const float disciplineMin = 0;
        public const float disciplineMax = 0.285f;

        /// <summary>The sub-skill values of a player at <paramref name="level"/>, in node order.</summary>
        public static int[] ValuesAt(int level) => SumRows(upgradesPerLevel, level);

        /// <summary>Speed at which the pitching spot moves.</summary>
        public static float GetLineLength(float level) => GetLevelValue(level, lineLengthMin, lineLengthMax);

        /// <summary>Factor on swing.</summary>
        public static float GetSwing(float level) => GetLevelValue(level, swingMin, swingMax);

        /// <summary>Factor on spin.</summary>
        public static float GetSpin(float level) => GetLevelValue(level, spinMin, spinMax);

        /// <summary>Factor on pace.</summary>
        public static float GetSpeed(float level) => GetLevelValue(level, speedMin, speedMax);

        /// <summary>Size of each special-delivery arc of the dial.</summary>
        public static float GetFillSize(float level) => GetLevelValue(level, specialMin, specialMax);

        /// <summary>Speed of the dial's arrow.</summary>
        public static float GetCreativityValue(float level) => GetLevelValue(level, reflexMin, reflexMax);

        /// <summary>The meter's no-ball bound.</summary>
        public static float GetDisciplineValue(float level) => GetLevelValue(level, disciplineMin, disciplineMax);
    }
}
