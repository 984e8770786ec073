/*
 * Plays the bowler's, fielder's, keeper's and umpire's clips and checks when their cues come up
 * and where the ball hand is at that moment. The tests lean on RunTo, which steps one actor until
 * a cue is up and returns the time taken, so calls in a row continue from where the last one
 * stopped and their sum is the time since the start. A cue that is already up returns 0, which is
 * why many ranges have a lower bound above zero. Positions must be read between two runs, while
 * the actor still stands at the cue.
 */
namespace Tarlons.Content.Tests;

public sealed class FieldingClipTests : ClipTest
{
    /// <summary>
    /// Values for the CollectId parameter, 24 + 12 + 13 = 49 of them; the middle line covers 51 to
    /// 62. An id with extra cues also needs its place in the switch of the test that walks this
    /// list.
    /// </summary>
    private static readonly int[] CollectIds =
    [
        .. (int[])[1, 2, 4, 6, 9, 10, 11, 21, 22, 31, 33, 34, 35, 37, 41, 42, 44, 71, 72, 81, 82, 83, 84, 86],
        .. Enumerable.Range(51, 12),
        .. (int[])[101, 102, 103, 105, 106, 107, 110, 111, 301, 302, 303, 304, 305],
    ];

    [Theory]
    [InlineData(11, -1f, -34.5f, 6.5f)]
    [InlineData(11, 1f, -34.5f, 6.5f)]
    [InlineData(12, -0.6f, -23.4f, 5f)]
    [InlineData(12, 1.1f, -23.4f, 5f)]
    [InlineData(13, -1.5f, -15f, 4f)]
    [InlineData(13, 0.55f, -15f, 4f)]
    [InlineData(14, -1.25f, -15.6f, 4f)]
    [InlineData(14, 0.6f, -15.6f, 4f)]
    public void ARunUpReachesTheCreaseWithItsCuesInOrder(int id, float x, float z, float seconds)
    {
        // Each row runs twice, the second time mirrored with x negated, so the ball is read from
        // the other hand's marker and the landing from the other foot.
        foreach (
            var (arm, hand, heel) in ((int, string, string)[])[(1, "ballRef", "foot.L"), (-1, "ballRefLeft", "foot.R")]
        )
        {
            var bowler = Actor(Rigs.Fielder, new(arm * x, 0, z), mirrored: arm < 0);
            bowler.SetInt("ExtraAnimationId", id);
            // Adds the times of two runs made one after the other, which gives the time from the
            // start to the second cue.
            var aiming = RunTo(bowler, "camZoomCurve") + RunTo(bowler, "freezeTheSpotCurve");
            var toLanding = RunTo(bowler, "noBallCurve");
            // The heel has to be measured here, at the landing cue, because the next run moves him
            // on to the release.
            Assert.InRange(Marker(bowler, heel).Z - Skeleton.AnkleToHeel, -9.04f, -8.8f);
            var toRelease = RunTo(bowler, "releaseTheBallCurve");

            // A release cue that was already up at the landing would give 0 and fail the second
            // condition.
            Assert.True(toLanding + toRelease >= 1.8f && toRelease > 2 * World.StepSeconds);
            Assert.Equal(seconds, aiming + toLanding + toRelease, 0.05f);
            var ball = Marker(bowler, hand);
            Assert.Equal(2.07f, ball.Y, 0.02f);
            // The sign turns the ball's x into a distance on the side he started from. With x = -1
            // and arm = 1 the ball must lie between -0.95 and -0.65; mirrored, he starts at 1 and
            // it must lie between 0.65 and 0.95.
            Assert.InRange(ball.X * MathF.Sign(arm * x), 0.65f, 0.95f);
            Assert.Equal(-8.8f, ball.Z, 0.25f);

            // Clearing the id lets him leave the bowling state. The lower bound shows that the
            // fielding cue was not up already at the release.
            bowler.SetInt("ExtraAnimationId", 0);
            Assert.InRange(RunTo(bowler, "fieldingCurve"), 0.1f, 0.7f);
        }
    }

    [Theory]
    [InlineData(11, -1f, -34.5f, 0f)]
    [InlineData(12, -1f, -34.5f, 0f)]
    [InlineData(13, 0.55f, -15f, -7f)]
    [InlineData(14, -0.55f, -15f, 7f)]
    [InlineData(14, 1.5f, -15f, 0f)]
    public void TheNetsBowlerLetsGoBesideTheStumpsOnceTheZoomIsOver(int id, float x, float z, float yaw)
    {
        var bowler = Actor(Rigs.PracticeBowler, new(x, 0, z), yaw);
        bowler.SetInt("ExtraAnimationId", id);
        // The time to this cue is thrown away on purpose: the clock for the zoom starts here.
        RunTo(bowler, "camZoomCurve");
        var zoomToRelease = RunTo(bowler, "freezeTheSpotCurve") + RunTo(bowler, "releaseTheBallCurve");
        // This bowler is not mirrored, so the id decides the hand: 12 and 14 let go from the left
        // marker, 11 and 13 from the right.
        var ball = Marker(bowler, id % 2 == 0 ? "ballRefLeft" : "ballRef");
        Assert.Equal(2.07f, ball.Y, 0.02f);
        Assert.InRange(ball.X * MathF.Sign(x), 0.6f, 0.95f);

        // The camera's zoom runs on after the first cue, so the release must not come before it ends.
        Assert.True(zoomToRelease >= (id <= 12 ? 4.5f : 2f), $"released {zoomToRelease:F2} s after the zoom");
        // This is the actor's own position at the release, not the ball's or the heel's.
        Assert.InRange(bowler.Node.Position.Z, -9.6f, -8.8f);
    }

    [Fact]
    public void EveryCollectionPicksUpThenEndsAndStays()
    {
        foreach (var id in CollectIds)
        {
            var fielder = Actor(Rigs.Fielder);
            fielder.SetInt("CollectId", id);
            Assert.InRange(RunTo(fielder, "pickCurve"), 0.3f, 0.7f);
            // Cues that must come between the pick-up and the end, in this order. For id 301 the
            // run is pickCurve, ballSlipCurve, missFieldRepick, clipEndCurve; ids without an arm
            // go straight from the first to the last.
            string[] between = id switch
            {
                301 or 302 or 305 => ["ballSlipCurve", "missFieldRepick"],
                53 => ["swapTheBall"],
                71 or 72 or 101 or 102 or 105 or 111 or 303 or 304 => ["throwRotationAdjustmentCurve"],
                _ => [],
            };
            // Demanding more than 0 s puts each cue after the one before it, since a cue already
            // up would return 0.
            foreach (var cue in between.Append("clipEndCurve"))
                Assert.True(RunTo(fielder, cue) > 0f, $"{id} {cue}");
            // Long after the end, both cues must still be up, so code that polls late can still
            // see them.
            Run(fielder, 5f);
            Assert.True(fielder.IsCueUp("pickCurve") && fielder.IsCueUp("clipEndCurve"));
        }
    }

    [Fact]
    public void ThrowsAndStumpingsKeepTheirCueUp()
    {
        int[] throws = [1, 2, 3, 4, 11, 12, 23, 24, 25, .. Enumerable.Range(30, 7)];
        // Eleven suffixes, used for the fielder and again for the keeper. With 16 throws and the
        // keeper's three extra cases, the loop runs 16 + 22 + 3 = 41 times.
        string[] stumpings = ["", "1", "2", "3", "4", .. Enumerable.Range(0, 6).Select(number => $"New{number}")];
        (Func<Node, Animator> Rig, string State, string Cue)[] cases =
        [
            .. throws.Select(number => ((Func<Node, Animator>)Rigs.Fielder, $"Throw{number}", "throwCurve")),
            .. stumpings.Select(suffix => ((Func<Node, Animator>)Rigs.Fielder, $"Stumping{suffix}", "StumpingCurve")),
            .. stumpings.Select(suffix => ((Func<Node, Animator>)Rigs.Keeper, $"Stumping{suffix}", "StumpingCurve")),
            (Rigs.Keeper, "DiveForward", "StumpingCurve"),
            (Rigs.Keeper, "Stumping5", "throwCurve"),
            (Rigs.Keeper, "Stumping6", "throwCurve"),
        ];
        foreach (var (rig, state, cue) in cases)
        {
            var actor = Actor(rig);
            // With appeals allowed, the cue must still be up six seconds later and the end cue
            // must not be.
            actor.SetBool("canAppeal", true);
            actor.Play(state);
            Assert.InRange(RunTo(actor, cue), 0.25f, 0.85f);
            Run(actor, 6f);
            Assert.True(actor.IsCueUp(cue) && !actor.IsCueUp("clipEndCurve"), state);
        }
    }

    [Theory]
    [InlineData(3, "disappointmentCurve")]
    [InlineData(4, "disappointmentCurve")]
    [InlineData(0, "BackToIdleCurve")]
    public void AFailedDiveAndTheSideUmpiresStepAwayTellTheGroundWhenTheyAreDone(int diveId, string cue)
    {
        // A diveId of 0 stands for the umpire's case, which is started by playing its state; the
        // dives are started through the parameter, as the run-ups are.
        var actor = diveId > 0 ? Actor(Rigs.Fielder) : Actor(Rigs.Umpire);
        if (diveId > 0)
            actor.SetInt("ExtraAnimationId", diveId);
        else
            actor.Play("MoveAway");
        var seconds = RunTo(actor, cue);
        // The state is checked before the time, because the upper limit is the length of whatever
        // state is current.
        Assert.Equal(diveId > 0 ? $"BoundaryDive{diveId}" : "MoveAway", actor.CurrentState);
        Assert.InRange(seconds, 0.5f, actor.ClipLength(actor.CurrentState));
    }

    [Fact]
    public void TheKeeperGlovesTheBallAtFrameTenAndMovesOnlySideways()
    {
        // His right is -x, as he faces up the pitch.
        var takes = Keeping
            .StraightTakes.Select(take => (take.Name, Glove: new Vector3(-take.Reach, take.Height, 0)))
            .Concat(
                from take in Keeping.SideTakes
                from side in new[] { (Name: "Right", X: -1), (Name: "Left", X: 1) }
                select (
                    Name: string.Format(take.Name, side.Name),
                    Glove: new Vector3(side.X * take.Reach, take.Height, 0)
                )
            );
        // Each take is played by a new keeper. Side takes hold a format string for their name, so
        // each gives a Right case at negative x and a Left case at positive x.
        AssertNone(
            takes.SelectMany(take =>
            {
                var keeper = Actor(Rigs.Keeper, yaw: 180f);
                keeper.Play(take.Name);
                Run(keeper, 10 / 30f);
                // Setting z to 0 leaves only the error across the pitch and in height. It is read
                // at a third of a second, before the further 3 s that test whether his root strays
                // along z.
                var miss = Vector3.Distance(Marker(keeper, "WKBall_Right").WithZ(0f), take.Glove);
                Run(keeper, 3f);
                return miss < 0.12f && MathF.Abs(keeper.Node.Position.Z) < 0.001f
                    ? []
                    : new[] { $"{take.Name}: {miss:F2} from the ball, {keeper.Node.Position.Z:F2} up the pitch" };
            })
        );
    }

    [Theory]
    [InlineData("Out", "Out", 0f, "Out")]
    [InlineData("DRS_SorryOut", "DRS_SorryOut", 3f, "Out")]
    [InlineData("DRS_SorryNotOut", "DRS_SorryNotOut", 0.75f, "NotOut")]
    [InlineData("Wide&Four", "Wide&Four", 0f, "Wide Four")]
    [InlineData("Byes&Four", "ByesFour_New", 1.85f, "Byes Four")]
    [InlineData("FourNoBallFreeHit", "FourNoBallFreeHit_New", 1.85f, "NoBall Four FreeHit")]
    [InlineData("SixNoBallFreeHit", "SixNoBallFreeHit_New", 2.25f, "NoBall Six FreeHit")]
    [InlineData("SixNoBall", "SixNoBall_New", 2f, "NoBall Six")]
    [InlineData("FourNoBall", "FourNoBall_New", 1.65f, "NoBall Four")]
    [InlineData("NoBallFreeHit", "NoBallFreeHit_New", 0.5f, "NoBall FreeHit")]
    [InlineData("NoBall0", "NoBall_New", 0.5f, "NoBall")]
    [InlineData("Bye's", "Bye's_New", 0f, "Byes")]
    [InlineData("DRS_Out", "DRS_Out", 2.35f, "Out")]
    [InlineData("DRS_NotOut", "DRS_NotOut", 0.4f, "NotOut")]
    [InlineData("NotOutFreeHit", "NotOutFreeHit", 0f, "NotOut FreeHit")]
    [InlineData("OutNoBallFreeHit", "OutNoBallFreeHit", 0f, "Out NoBall FreeHit")]
    [InlineData("RunNotOut", "RunNotOut", 0f, "NotOut")]
    [InlineData("Six", "Six", 0f, "Six")]
    [InlineData("WideBall", "WideBall", 0f, "Wide")]
    public void ASignalMakesItsCallsBeforeTheMatchMovesOn(string state, string clip, float cutBeforeEnd, string calls)
    {
        var umpire = Actor(Rigs.Umpire);
        umpire.Play(state);
        // Sum makes its calls in order, each continuing from the last, so the total is the time of
        // the final call. Byes Four waits for ByesCurve and then FourCurve.
        var lastCall = calls.Split(' ').Sum(call => RunTo(umpire, $"{call}Curve"));
        // Leaves half a second before the cut: with cutBeforeEnd at 1.85, a clip of 5 s would need
        // its last call by 5 - 1.85 - 0.5 = 2.65 s, and none may come later than 6 s. The length
        // is asked for by clip name, which can differ from the state's.
        Assert.InRange(lastCall, 0.1f, MathF.Min(6f, umpire.ClipLength(clip) - cutBeforeEnd - 0.5f));
    }

    [Fact]
    public void AnUmpireWhoMakesNoSignalMakesNoCall()
    {
        string[] calls = ["Out", "NotOut", "Four", "Six", "Wide", "FreeHit", "Byes", "NoBall"];
        string[] silent = ["Out3", "3rd Umpire", "Drs_3rdUmpire", "Bouncer2_New", "Idle", "MoveAway", "Umpire_Toss"];
        // Reads the cues from the set without playing anything. Cutting Curve off the end turns
        // OutCurve into Out for the comparison, so cue names here need at least those five
        // letters.
        AssertNone(
            from state in silent
            from cue in AnimationSets.Umpire.Find(state)!.Clip.Cues
            where calls.Contains(cue.Name[..^"Curve".Length])
            select $"{state} calls {cue.Name}"
        );
    }
}
