/*
 * Holds the batting clips to the numbers that the game's rules use: where the bat meets the ball,
 * where hands, blade and legs are, and when he is in his ground. Most tests show a clip at a set
 * time and read named markers or bones, gathering a line of text for each fault so that one run
 * names all the clips that are wrong. The last two play a clip forward instead, since they judge
 * how far it carries him. Down the pitch is Z, up is Y, and X times the hand is positive to leg.
 */
using Tarlons.Rules;

namespace Tarlons.Content.Tests;

public sealed class BattingClipTests : ClipTest
{
    /// <summary>
    /// A shot's length less this is the ball's Z, and a back foot with a Z below it is out of his
    /// ground.
    /// </summary>
    private const float PoppingCrease = 8.8f;

    /// <summary>
    /// Leaves and the BouncerNew shots are not meant to meet the ball, so they have no entry in
    /// StrokeTable to be compared with.
    /// </summary>
    private static IEnumerable<ShotTiming> Strokes =>
        ShotTable.All.Where(shot => !shot.Name.StartsWith("Well_Left") && !shot.Name.StartsWith("BouncerNew"));

    /// <summary>The stroke's own line and height, at the length and frame that the timing table gives it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void EveryStrokeHasTheMiddleOnTheBallAtItsFrame(int hand)
    {
        var striker = Striker(hand);
        // Sorting makes the order of the tables irrelevant, but a name missing from either, or
        // listed twice in one, fails here before any pose is measured.
        Assert.Equal(Strokes.Select(shot => shot.Name).Order(), StrokeTable.All.Select(stroke => stroke.Name).Order());
        AssertNone(
            StrokeTable.All.SelectMany(stroke =>
            {
                var shot = ShotTable.ByName[stroke.Name];
                Show(striker, shot.Name, shot.Frame / 30f);
                var middle = Marker(striker, "BatMiddle");
                // Line is positive to off, so it is turned about for the hand: 0.3 lies at X -0.3
                // for hand 1 and at 0.3 for hand -1. A length of 10 lies at Z 1.2.
                var ball = new Vector3(-hand * stroke.Line, stroke.Height, shot.Length - PoppingCrease);
                return Vector3.Distance(middle, ball) < 0.02f
                    ? []
                    : new[] { $"{shot.Name}: {middle:F2}, not {ball:F2}" };
            })
        );
    }

    [Fact]
    public void BothHandsStayOnTheHandleThroughEveryStroke()
    {
        var striker = Striker(1);
        // Frames are thirtieths of a second, so this follows each stroke for nearly a second past
        // contact: contact at frame 15 checks frames 0 to 44.
        AssertNone(
            from shot in Strokes
            from frame in Enumerable.Range(0, (int)shot.Frame + 30)
            let gap = GapAt(shot, frame)
            where gap > 0.12f
            select $"{shot.Name} frame {frame}: {gap:F2}"
        );

        float GapAt(ShotTiming shot, int frame)
        {
            Show(striker, shot.Name, frame / 30f);
            // The grip lies beyond the wrist, down the hand's own -Y, so it is the palm and not
            // the wrist that is measured against the handle.
            var top = Rigs.BonesOf(striker.Node)[(int)Bone.HandL].TransformPoint(new(0, -Skeleton.WristToGrip, 0));
            return Vector3.Distance(top, Marker(striker, "BatBone"));
        }
    }

    /// <summary>Practice plays these when a ball that he has not read is about to hit the stumps below 0.5.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ABeatenStrokeLetsABallOnTheStumpsPassUnderTheBat(int hand)
    {
        var striker = Striker(hand);
        var blade = Rigs.BonesOf(striker.Node)[(int)Bone.BatR];
        string[] beaten =
        [
            "YorkerBall1",
            "YorkerBall2",
            .. Enumerable.Range(1, 4).Select(n => $"Bowled_Expression0{n}"),
        ];
        // The three frames before contact and contact itself are checked. Near the stumps the
        // blade must stay at 0.55 or higher, a little over the height of the balls it has to let
        // by.
        AssertNone(
            from name in beaten
            let contact = (int)ShotTable.ByName[name].Frame
            from frame in Enumerable.Range(contact - 3, 4)
            from point in BladeAt(name, frame)
            where MathF.Abs(point.X) < 0.45f && point.Y < 0.55f
            select $"{name} frame {frame}: the blade is at {point:F2}"
        );

        Vector3[] BladeAt(string name, int frame)
        {
            // The shoulder, a point 0.4 down and the toe stand for the whole blade.
            Show(striker, name, frame / 30f);
            return
            [
                .. new[] { Skeleton.BatGripToShoulder, 0.4f, Skeleton.BatGripToToe }.Select(along =>
                    blade.TransformPoint(new(0, -along, 0))
                ),
            ];
        }
    }

    // The leg-side wide line follows the foot furthest to leg, so a ball that hits leg stump must be inside it.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void ABallOnLegStumpIsNeverOutsideHisLegs(int hand)
    {
        var striker = Striker(hand);
        AssertNone(
            ShotTable
                .All.Where(shot =>
                {
                    // The striker is shared by all the shots and the stance, so each must be shown
                    // afresh before its legs are measured.
                    Show(striker, shot.Name, shot.Frame / 30f + 0.05f);
                    return LegLine(striker, hand) < 0.2f;
                })
                .Select(shot => shot.Name)
                .Concat(StanceFaults())
        );

        IEnumerable<string> StanceFaults()
        {
            Show(striker, "1_TappingIdle", 0.5f);
            return LegLine(striker, hand) < 0.3f ? ["the stance"] : [];
        }

        // Multiplying by the hand makes leg positive for both, so the greatest value is the edge
        // furthest to leg: X -0.25 for hand -1 gives 0.25, enough for a shot but not for the
        // stance.
        static float LegLine(Animator striker, int hand) =>
            ((string[])["LeftShoeBackEdge", "RightShoeBackEdge", "LeftLegEdgePoint"]).Max(edge =>
                Marker(striker, edge).X * hand
            );
    }

    [Fact]
    public void OnlyAChargeLeavesHimOutOfHisGround()
    {
        var striker = Striker(1);
        float BackFootAfter(string state, float seconds)
        {
            Show(striker, state, seconds);
            return Marker(striker, "RightShoeEdge").Z;
        }

        Assert.True(BackFootAfter("1_TappingIdle", 0f) > 8.86f);
        Assert.True(BackFootAfter("FrontFootDefense", 0.6f) > 8.86f);
        // Mid-charge he is out, yet after 4 s each shot, charges included, must have his back foot
        // home again.
        Assert.True(BackFootAfter("DownTheTrackMidOn", 0.7f) < PoppingCrease);
        AssertNone(ShotTable.All.Where(shot => BackFootAfter(shot.Name, 4f) < PoppingCrease).Select(shot => shot.Name));
    }

    [Fact]
    public void ALeaveKeepsTheBatOutOfTheBallsReach()
    {
        // A leave at normal height lifts the bat above the ball; under a bouncer he ducks instead,
        // so both bat and head must be low.
        var striker = Striker(1);
        Show(striker, "WellLeftNormalHeight", 1f);
        Assert.True(Marker(striker, "BatMiddle").Y > 2.2f);
        Show(striker, "LeaveTheBallBouncer", 1f);
        Assert.True(Marker(striker, "BatMiddle").Y < 0.4f && Marker(striker, "Head").Y < 1.15f);
    }

    [Theory]
    [InlineData("ReachCrease_New", 3.3f, 3.3f)]
    [InlineData("ReachCrease_New_Left", 3.3f, 3.3f)]
    [InlineData("BatsmanDive", 2f, 4.3f)]
    [InlineData("BatsmanDiveLeft", 2f, 4.3f)]
    public void HeGetsHomeFromWhereTheClipIsStarted(string state, float root, float bat)
    {
        // The dives need the bat at 4.3 with the body only at 2, so the reach of the bat is what
        // gets him home. It must be down by 0.55 s, and the places are read 5 s after that.
        var runner = Actor(Rigs.Batsman);
        runner.Play(state);
        Run(runner, 0.55f);
        Assert.True(Marker(runner, "BatEdge").Y < 0.08f);
        Run(runner, 5f);
        Assert.True(runner.Node.Position.Z >= root && Marker(runner, "BatEdge").Z >= bat);
    }

    [Fact]
    public void ASingleTakesAboutThreeSecondsAndATurnSendsHimBack()
    {
        var runner = Actor(Rigs.Batsman);
        runner.SetFloat("Speed", 6.7f);
        runner.Speed = 1.3f;
        runner.Play("WalkAndRun");
        Run(runner, 2.6f);
        // The range holds 17.6, twice PoppingCrease, the way from one crease to the other.
        Assert.InRange(runner.Node.Position.Z, 17f, 18.2f);

        // The turn starts from wherever the run ended, with no reset, so Z must fall from 17 or
        // more to 10 or less once he faces about.
        runner.Play("PlantNTurn180");
        RunTo(runner, "cancelRunEndCurve");
        Assert.Equal(180f, runner.Node.Yaw, 0.1f);
        Run(runner, 1.5f);
        Assert.InRange(runner.Node.Position.Z, 6f, 10f);
    }
}
