/*
 * Guards two timing rules that scenes depend on. A polled clip must carry its normalized time
 * beyond the mark while its state is still current, or a scene waiting for that mark would not see
 * it. The clips of the toss must each last long enough for the whole scene.
 */
namespace Tarlons.Content.Tests;

/// <summary>The cut-scenes wait on some clips' normalized time, and time the toss by its clips' seconds.</summary>
public sealed class SceneClipTests : ClipTest
{
    private static readonly Dictionary<string, Func<Node, Animator>> Rig = new()
    {
        ["camera"] = Rigs.CutSceneCamera,
        ["fielder"] = Rigs.Fielder,
        ["keeper"] = Rigs.Keeper,
        ["batsman"] = Rigs.Batsman,
        ["ball"] = Rigs.SceneBall,
    };

    [Theory]
    [InlineData("camera", "Cam01_Intro", 0.2f)]
    [InlineData("fielder", "TH_Fielder_01", 0.38f)]
    [InlineData("fielder", "F01_WicketCeleb07", 0.99f)]
    [InlineData("fielder", "F03_WicketCeleb03", 0.99f)]
    [InlineData("camera", "BatsmanExit2_Cam3", 0.99f)]
    [InlineData("camera", "Cam3_intro4", 0.99f)]
    [InlineData("fielder", "BowlerRunUpMark", 0.98f)]
    [InlineData("ball", "WalkingtoSpot", 0.98f)]
    [InlineData("ball", "WarmupDrills", 0.98f)]
    [InlineData("batsman", "Striker", 0.99f)]
    [InlineData("fielder", "FieldChange_2", 0.97f)]
    public void AClipThatAScenePollsRunsPastItsMarkWithoutLeavingItsState(string kind, string state, float mark)
    {
        // The kind picks the rig from the table above, since the rows carry only plain values.
        var actor = Actor(Rig[kind]);
        actor.Play(state);
        // Runs a tenth of a second past the mark. For a 4 s clip with a mark of 0.98 that is 3.92
        // + 0.1 = 4.02 s, just over its end, so a state that leaves as soon as its clip is over
        // would be caught by the next check.
        Run(actor, actor.ClipLength(state) * mark + 0.1f);
        Assert.Equal(state, actor.CurrentState);
        Assert.True(actor.NormalizedTime > mark, $"{actor.NormalizedTime:F2}");
    }

    [Fact]
    public void EveryPartOfTheTossLastsUntilTheSceneEnds()
    {
        (Func<Node, Animator> Rig, string Clip)[] toss =
        [
            (Rigs.CutSceneCamera, "CamAnim"),
            (Rigs.Umpire, "Umpire_Toss"),
            (Rigs.Fielder, "Captain1_Toss"),
            (Rigs.Fielder, "Captain2_Toss"),
            (Rigs.TossCoin, "CoinBoneAction"),
        ];
        // Names each clip shorter than 11.2 s, so the report shows which part of the toss would
        // stop early.
        AssertNone(toss.Where(part => Actor(part.Rig).ClipLength(part.Clip) < 11.2f).Select(part => part.Clip));
    }
}
