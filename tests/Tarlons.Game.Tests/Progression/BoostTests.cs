namespace Tarlons.Game.Tests;

public sealed class BoostTests
{
    [Theory]
    [InlineData(
        BoostKind.Batting,
        "powerDriveLevel loftingLevel shotAccuracyLevel avoidEdgeLevel shotTimingLevel reflexesLevel runningLevel creaseDiveLevel"
    )]
    [InlineData(
        BoostKind.Bowling,
        "ballSpeedLevel lineLengthLevel spinSwingLevel specialDeliveryLevel creativityLevel disciplineLevel"
    )]
    [InlineData(BoostKind.Fielding, "agilityLevel throwSpeedLevel divingLevel safeHandsLevel")]
    public void A_boost_raises_its_levels_once_for_the_ball_and_gives_back_exactly_that(BoostKind kind, string raised)
    {
        var player = new PlayerInfo();
        var skills = SkillsOf(player, kind);
        foreach (var level in Levels(skills))
            level.SetValue(skills, 50f);
        var levels = new BoostedLevels();

        // The bowler is among the fielders as well, and a second press in the same ball adds nothing.
        levels.Raise(kind, [player, player]);
        levels.Raise(kind, [player]);
        Assert.All(Levels(skills), level =>
            Assert.Equal(raised.Split(' ').Contains(level.Name) ? 70f : 50f, level.GetValue(skills))
        );

        levels.Restore(kind);
        levels.Restore(kind);
        Assert.All(Levels(skills), level => Assert.Equal(50f, level.GetValue(skills)));
    }

    private static object SkillsOf(PlayerInfo player, BoostKind kind) =>
        kind switch
        {
            BoostKind.Batting => player.batsmanSkills,
            BoostKind.Bowling => player.bowlingSkills,
            _ => player.fieldingSkills,
        };

    private static System.Reflection.FieldInfo[] Levels(object skills) =>
        skills.GetType().GetFields().Where(field => field.FieldType == typeof(float)).ToArray();
}
