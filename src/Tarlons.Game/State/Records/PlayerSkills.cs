namespace Tarlons.Game;

/// <summary>Batting sub-skills, in points from 0 to 100.</summary>
public sealed class BatsmanSkills
{
    public float powerDriveLevel;
    public float loftingLevel;
    public float shotAccuracyLevel;
    public float avoidEdgeLevel;
    public float shotTimingLevel;
    public float reflexesLevel;
    public float runningLevel;
    public float creaseDiveLevel;
}

/// <summary>Bowling sub-skills, in points from 0 to 100.</summary>
public sealed class BowlingSkills
{
    public float ballSpeedLevel;
    public float lineLengthLevel;
    public float spinSwingLevel;
    public float specialDeliveryLevel;
    public float creativityLevel;
    public float disciplineLevel;

    // Nodes of the older skill panel; no tree level raises them.
    public float swingLevel;
    public float spinLevel;
    public float releaseTimingLevel;
    public float pitchSpotLevel;
}

/// <summary>Fielding sub-skills, in points from 0 to 100.</summary>
public sealed class FieldingSkills
{
    public float agilityLevel;
    public float throwSpeedLevel;
    public float divingLevel;
    public float safeHandsLevel;

    // Nodes of the older skill panel; no tree level raises them.
    public float runningLevel;
    public float throwLevel;
    public float accuracyLevel;
    public float slipFieldingLevel;
}
