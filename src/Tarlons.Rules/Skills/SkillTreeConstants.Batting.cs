namespace Tarlons.Rules;

public static partial class SkillTreeConstants
{
    /// <summary>The batting tree: its nodes, what each level adds to them, and the play values that they feed.</summary>
    public static class Batting
    {
        public static readonly IReadOnlyList<string> nodeNames =
        [
            "Power Drive",
            "Lofting",
            "Shot Accuracy",
            "Avoid Edge",
            "Shot Timing",
            "Reflexes",
            "Run B/W Wickets",
            "Crease Dive",
        ];

        public static readonly IReadOnlyList<string> nodeDescription =
        [
            "Improves your ability to hit a powerful drive down the ground… with the right placement, even for a four!",
            "Improves your ability to loft the ball – with the right timing, even for a sixer!",
            "Improves the accuracy of placement of shots to avoid fielders.",
            "Improves the bat striking surface on your shots by decreasing the “edged” zones in the perfect meter. Remember, bad edges can lead to catches!",
            "Improves the effectiveness of your shots by increasing size of “perfect zone” in the perfect meter.",
            "Improves your reading of the shot meter by slowing it down, giving increased control over Lofting and Power Driving.",
            "Increases the running speed of batsmen between the wickets – upgrading it will give striker and non-striker the averaged upgraded speed, so that both run in sync.",
            "Enables the crease dive option sooner and improve the speed of a dive to avoid run-outs!",
        ];

        // One row for each level, one column for each node.
        public static readonly IReadOnlyList<IReadOnlyList<int>> upgradesPerLevel =
        [
            [0, 5, 0, 15, 0, 0, 0, 0],
            [10, 0, 0, 0, 0, 0, 0, 10],
            [0, 0, 0, 0, 15, 10, 0, 0],
            [0, 5, 0, 0, 0, 0, 10, 0],
            [0, 0, 10, 0, 0, 0, 0, 0],
            [0, 0, 0, 0, 0, 10, 0, 10],
            [5, 5, 0, 0, 0, 0, 0, 0],
            [0, 0, 0, 15, 0, 0, 5, 0],
            [0, 5, 0, 0, 0, 0, 0, 5],
            [5, 0, 0, 0, 15, 0, 0, 0],
            [0, 5, 0, 0, 0, 0, 10, 0],
            [0, 0, 10, 0, 0, 0, 0, 0],
            [0, 5, 0, 0, 0, 0, 0, 10],
            [15, 0, 0, 0, 0, 0, 10, 0],
            [0, 0, 0, 15, 0, 10, 0, 0],
            [0, 10, 0, 0, 0, 0, 0, 10],
            [0, 0, 10, 0, 15, 0, 0, 0],
            [5, 0, 0, 0, 0, 0, 5, 0],
            [0, 0, 10, 0, 0, 0, 5, 0],
            [0, 0, 0, 0, 0, 10, 0, 5],
            [0, 10, 0, 15, 0, 0, 0, 0],
            [10, 0, 0, 0, 0, 0, 0, 5],
            [0, 0, 0, 0, 15, 0, 0, 0],
            [0, 5, 0, 0, 0, 0, 5, 0],
            [0, 0, 10, 0, 0, 0, 0, 0],
            [0, 0, 0, 0, 0, 10, 0, 5],
            [10, 10, 0, 0, 0, 0, 0, 0],
            [5, 0, 0, 0, 0, 0, 0, 5],
            [0, 0, 10, 0, 10, 0, 0, 0],
            [0, 5, 0, 0, 0, 0, 5, 0],
            [0, 0, 10, 0, 0, 10, 0, 0],
            [0, 5, 0, 0, 0, 0, 0, 5],
            [0, 5, 0, 0, 0, 0, 0, 5],
            [10, 0, 0, 0, 0, 0, 5, 0],
            [0, 0, 0, 10, 0, 10, 0, 0],
            [0, 5, 0, 0, 0, 0, 0, 5],
            [5, 0, 0, 0, 10, 0, 0, 0],
            [0, 0, 0, 0, 0, 0, 10, 0],
            [0, 0, 10, 0, 0, 0, 5, 0],
            [0, 0, 0, 0, 0, 10, 0, 5],
        ];

        // The range of each play value, from sub-skill 0 to sub-skill 100.
        public const float accuracyMin = -20;
        public const float accuracyMax = 0;
        public const float loftingMin = 0.95f;
        public const float loftingMax = 1;
        public const float powerDrivingMin = 1.1f;
        public const float powerDrivingMax = 1.11f;
        public const float drivingMin = 0.89f;
        public const float drivingMax = 0.9f;
        public const float avoidEdgeMin = 50;
        public const float avoidEdgeMax = 90;
        public const float runMin = 10;
        public const float runMax = 30;
        public const float divingMin = 15;
        public const float divingMax = 20;
        public const float reflexMin = 0.9f;
        public const float reflexMax = 1.2f;
        public const float shotTimingMin = 0;
        public const float shotTimingMax = 100;
        public const float perfectLoftMin = 0.022f;
        public const float perfectLoftMax = 0.055f;
        public const float normalLoftMin = 0.065f;
        public const float normalLoftMax = 0.2f;

        /// <summary>The sub-skill values of a player at <paramref name="level"/>, in node order.</summary>
        public static int[] ValuesAt(int level) => SumRows(upgradesPerLevel, level);

        /// <summary>Placement error of a swiped shot: degrees either way, as a negative number.</summary>
        public static float GetAccuracy(float level) => GetLevelValue(level, accuracyMin, accuracyMax);

        /// <summary>Factor on the first-bounce distance of a timed shot.</summary>
        public static float GetLofting(float level) => GetLevelValue(level, loftingMin, loftingMax);

        /// <summary>Factor on the ground speed of a power drive.</summary>
        public static float GetPowerDriving(float level) => GetLevelValue(level, powerDrivingMin, powerDrivingMax);

        /// <summary>Factor on the ground speed of a plain drive.</summary>
        public static float GetDriving(float level) => GetLevelValue(level, drivingMin, drivingMax);

        /// <summary>Chance in percent that a shot through the slips is not edged.</summary>
        public static float GetAvoidEdge(float level) => GetLevelValue(level, avoidEdgeMin, avoidEdgeMax);

        /// <summary>Acceleration of a running batsman.</summary>
        public static float GetRunSpeed(float level) => GetLevelValue(level, runMin, runMax);

        /// <summary>How near the keeper the ball must be before a dive is offered.</summary>
        public static float GetDiveValue(float level) => GetLevelValue(level, divingMin, divingMax);

        /// <summary>Seconds for one turn of the batting meter's needle.</summary>
        public static float GetReflexValue(float level) => GetLevelValue(level, reflexMin, reflexMax);

        /// <summary>Timing value that the batsman starts each ball with.</summary>
        public static float GetShotTimingValue(float level) => GetLevelValue(level, shotTimingMin, shotTimingMax);

        /// <summary>Size of the batting meter's perfect zone.</summary>
        public static float GetPerfectFillSize(float level) => GetLevelValue(level, perfectLoftMin, perfectLoftMax);

        /// <summary>Size of the batting meter's normal zones.</summary>
        public static float GetNormalFillSize(float level) => GetLevelValue(level, normalLoftMin, normalLoftMax);
    }
}
