namespace Tarlons.Game.Tests;

/// <summary>
/// Each case puts the ball where its rule applies, runs the ground's own step for it, and reads the record that the
/// ground hands on.
/// </summary>
public sealed class GroundScoringTests : OnTheGround
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const float Rope = GroundController.groundRadius;

    /// <param name="PitchesAt">Metres from the middle of the ground at which the hit first lands; null: it carries the rope.</param>
    public sealed record RopeBall(
        string Name,
        float? PitchesAt,
        bool KeeperMissed = false,
        bool Wide = false,
        bool NoBall = false
    )
    {
        public override string ToString() => Name;
    }

    public static TheoryData<RopeBall, BallRecord> RopeCases =>
        new()
        {
            { new("six on the full", PitchesAt: null), Record(1, 1, 6, 0, boundary: true) },
            { new("six that lands beyond the rope", PitchesAt: Rope + 1), Record(1, 1, 6, 0, boundary: true) },
            { new("four that bounces inside the rope", PitchesAt: 50), Record(1, 1, 4, 0, boundary: true) },
            {
                new("four that bounces just inside the rope", PitchesAt: Rope - 0.5f),
                Record(1, 1, 4, 0, boundary: true)
            },
            { new("six off a no-ball", PitchesAt: null, NoBall: true), Record(0, 1, 6, 1, boundary: true) },
            { new("four off a no-ball", PitchesAt: 40, NoBall: true), Record(0, 1, 4, 1, boundary: true) },
            { new("byes to the rope", PitchesAt: 2, KeeperMissed: true), Record(1, 1, 0, 4) },
            { new("wide to the rope", PitchesAt: 2, KeeperMissed: true, Wide: true), Record(0, 0, 0, 5) },
        };

    [Theory]
    [MemberData(nameof(RopeCases))]
    public void A_ball_that_reaches_the_rope_is_scored_as_the_rope_says(RopeBall hit, BallRecord expected)
    {
        (ground.ballStatus, ground.ballAngle, ground.horizontalSpeed) = (BallStatus.ShotSuccess, 270, 20);
        (ground.overStepBall, ground.wideBall) = (hit.NoBall, hit.Wide);
        ground.keeper.Beaten(hit.KeeperMissed);
        if (hit.PitchesAt is { } landing)
        {
            PutBall(landing, height: 0);
            ground.ballProjectileAngle = Arc.Landing;
            ground.flight.BattingBallMovement();
        }
        PutBall(Rope + 0.3f, height: hit.PitchesAt is null ? 4 : 0.1f);
        PlayOutTheSignals();

        Assert.Equal(expected, Assert.Single(scored));
    }

    /// <summary>
    /// A hit that skims the board clears it or comes back off it by its height where it meets the board, wherever the
    /// frames fall: a device whose clock was held during the flight takes its steps at other points of it.
    /// </summary>
    [Theory]
    [InlineData(1.48f, true)]
    [InlineData(1.32f, false)]
    public void A_hit_that_skims_the_board_clears_it_by_its_height_at_the_board(float heightAtBoard, bool clears)
    {
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = false;

        bool[] cleared = [.. new[] { 0, 0.25f, 0.5f, 0.75f }.Select(share => ClearsTheBoard(heightAtBoard, share))];

        Assert.All(cleared, over => Assert.Equal(clears, over));
    }

    /// <summary>Sends a falling hit at the board from a few metres short of it, a share of one frame's step further back.</summary>
    private bool ClearsTheBoard(float heightAtBoard, float frameShare)
    {
        const float Speed = 23,
            Rise = 8,
            Rate = 60;
        var arc = new Arc(Rise, Rate);
        var shortBy = 3 + frameShare * Speed * World.StepSeconds;
        var atBoard = Arc.Landing - MathF.Asin((heightAtBoard - Ball.Radius) / Rise) * Degrees.PerRadian;
        (ground.ballStatus, ground.ballAngle, ground.horizontalSpeed) = (BallStatus.ShotSuccess, 270, Speed);
        (ground.ballProjectileHeight, ground.ballProjectileAnglePerSecond) = (Rise, Rate);
        ground.ballProjectileAngle = atBoard - Rate * shortBy / Speed;
        ground.flight.ResetForTheBall();
        PutBall(GroundController.groundBannerRadius - shortBy, arc.HeightAt(ground.ballProjectileAngle));
        for (
            var frame = 0;
            frame < 30 && !ground.flight.ballOverTheFence && !ground.flight.ballBoundaryReflection;
            frame++
        )
        {
            World.Step();
            ground.flight.BattingBallMovement();
            ground.flight.ScanForBoundaryOrSix();
        }
        return ground.flight.ballOverTheFence;
    }

    /// <summary>
    /// A slow hit runs on for the rest of the frame in which it comes down, but it is marked where its arc met the turf,
    /// wherever the frames fall: the devices set their marks of a ball side by side, and a device whose clock was held
    /// during the flight takes its steps at other points of it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void A_slow_hit_is_marked_where_it_came_down_wherever_the_frames_fall(float frameShare)
    {
        const float Speed = 7,
            Rise = 1,
            Rate = 400,
            ComesDownAt = 30;
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = false;
        var shortBy = 2 + frameShare * Speed * World.StepSeconds;
        (ground.ballStatus, ground.ballAngle, ground.horizontalSpeed) = (BallStatus.ShotSuccess, 270, Speed);
        (ground.ballProjectileHeight, ground.ballProjectileAnglePerSecond) = (Rise, Rate);
        ground.ballProjectileAngle = Arc.Landing - Rate * shortBy / Speed;
        PutBall(ComesDownAt - shortBy, new Arc(Rise, Rate).HeightAt(ground.ballProjectileAngle));
        for (var frame = 0; frame < 30 && ground.flight.Path.Landed is null; frame++)
        {
            World.Step();
            ground.flight.BattingBallMovement();
        }

        var middle = ground.groundCenterPoint.Position;
        var there = BallPath.Mark(middle + Pitch.Direction(ground.ballAngle) * ComesDownAt);
        Assert.True(
            ground.flight.Path.Landed is { } landed && Vector2.Distance(landed, there) < 0.005f,
            $"{ground.flight.Path}"
        );
    }

    /// <summary>
    /// A no-ball that beats the bat and the keeper and runs to the rope is five extras, one for the no-ball and four
    /// byes, whether its replay is watched to the end or skipped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_ball_byes_to_the_rope_are_five_extras_after_the_replay(bool watched)
    {
        ground.overStepBall = true;
        ground.keeper.Beaten(true);
        ground.running.HoldTheResultBackAs(HeldBackResult.WideToTheBoundary);
        if (watched)
        {
            (ground.replayMode, ground.boundaryAction) = (true, BoundaryStep.ByesAndBoundary);
            ground.running.StayFromNow(ago: 100);
            ground.flight.ScanForBoundaryOrSix();
        }
        else
            ground.replays.SkipReplay();

        Assert.Equal(Record(0, 0, 0, 5), Assert.Single(scored));
    }

    public sealed record KeepersEndBall(
        string Name,
        int Runs,
        bool KeeperMissed = false,
        bool Edged = false,
        bool OffThePads = false,
        bool Wide = false,
        bool NoBall = false
    )
    {
        public override string ToString() => Name;
    }

    public static TheoryData<KeepersEndBall, BallRecord> KeepersEndCases =>
        new()
        {
            { new("two off the bat", 2), Record(1, 1, 2, 0) },
            { new("byes past the keeper", 2, KeeperMissed: true), Record(1, 1, 0, 2) },
            { new("leg byes off the pads", 1, KeeperMissed: true, OffThePads: true), Record(1, 1, 0, 1) },
            { new("an edge past the keeper", 3, KeeperMissed: true, Edged: true), Record(1, 1, 3, 0) },
            { new("a wide that the keeper takes", 0, Wide: true), Record(0, 0, 0, 1) },
            { new("a wide run for a bye", 1, KeeperMissed: true, Wide: true), Record(0, 0, 0, 2) },
            { new("two off the bat from a no-ball", 2, NoBall: true), Record(0, 1, 2, 1) },
            { new("byes off a no-ball", 2, KeeperMissed: true, NoBall: true), Record(0, 0, 0, 3) },
        };

    [Theory]
    [MemberData(nameof(KeepersEndCases))]
    public void A_ball_that_ends_in_the_keepers_gloves_is_scored_as_it_was_run(KeepersEndBall ball, BallRecord expected)
    {
        ground.ballStatus = ball.OffThePads ? BallStatus.OnPads : BallStatus.ShotSuccess;
        (ground.overStepBall, ground.wideBall) = (ball.NoBall, ball.Wide);
        ground.batting.EdgeIt(ball.Edged);
        ground.keeper.Beaten(ball.KeeperMissed);
        ground.currentBallNoOfRuns = ball.Runs;
        ground.keeper.EndTheBall();
        for (var signal = 0; signal < 4 && scored.Count == 0; signal++)
        {
            ground.running.StayFromNow(ago: 100);
            ground.keeper.wicketKeeperCatchMissActions();
        }
        if (scored.Count == 0)
            ground.replays.SkipReplay();

        Assert.Equal(expected, Assert.Single(scored));
    }

    /// <summary>
    /// The bowler gathers a ball of a wide's line at his end, and nobody appeals. Off the pads it has touched the striker
    /// and is no wide; thrown back to him after a run it is scored only once the umpire has signalled the wide, so that
    /// no board adds an extra that nobody saw called.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, 1, 0, "")]
    [InlineData(false, 1, 0, 0, 2, "WideBall")]
    public void A_wide_line_ball_that_the_bowler_gathers_is_scored_as_the_umpire_signals_it(
        bool offThePads,
        int runs,
        int valid,
        int faced,
        int extras,
        string signal
    )
    {
        ground.ballStatus = offThePads ? BallStatus.OnPads : BallStatus.ShotSuccess;
        (ground.wideBall, ground.currentBallNoOfRuns) = (true, runs);
        ground.fielder10Action = BowlerAction.End;
        var signalled = "";
        for (var step = 0; step < 4 && scored.Count == 0; step++)
        {
            ground.running.StayFromNow(ago: 100);
            ground.ActivateBowler();
            if (scored.Count == 0 && ground.fielder10Action != BowlerAction.End)
                signalled = ground.mainUmpireAnimation.anim.CurrentState;
        }

        Assert.Equal(Record(valid, faced, 0, extras), Assert.Single(scored));
        Assert.Equal(signal, signalled);
    }

    /// <summary>
    /// A ball of a wide's line, called wide as it passes the crease, meets the striker's pad behind it and drops dead.
    /// It has touched the striker and is no wide: the bowler who gathers it off the pads, and the bowler or the keeper to
    /// whom a fielder returns it, each end it as a dot ball, with no signal.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_wide_line_ball_off_the_pads_is_a_dot_ball_at_either_end(bool atTheKeepersEnd, bool returned)
    {
        PadAWideLineBall();
        if (returned)
            ground.ballStatus = BallStatus.Throw;
        if (atTheKeepersEnd)
            ground.keeper.EndTheBall();
        else
            ground.fielder10Action = BowlerAction.End;
        var signalled = "";
        for (var step = 0; step < 4 && scored.Count == 0; step++)
        {
            ground.running.StayFromNow(ago: 100);
            if (atTheKeepersEnd)
                ground.keeper.WicketKeeperPostBattingActions();
            else
                ground.ActivateBowler();
            if (scored.Count == 0)
                signalled = ground.mainUmpireAnimation.anim.CurrentState;
        }

        Assert.Equal(Record(1, 1, 0, 0), Assert.Single(scored));
        Assert.Equal("", signalled);
    }

    /// <summary>Bowls a ball well down the leg side, which the umpire calls wide at the crease, into the striker's pad.</summary>
    private void PadAWideLineBall()
    {
        var crease = ground.stump1Crease.Position;
        ground.ballStatus = BallStatus.Bowling;
        ground.ball.Position = crease with { X = 0.8f, Y = 0.3f, Z = crease.Z + 0.3f };
        // Where it would have passed the stumps: nowhere near them, so nobody appeals.
        ground.ballSpotAtStump.Position = ground.ballSpotAtStump.Position with { X = 0.8f };
        ground.bowling.isWideBall();
        Assert.True(ground.wideBall);

        ground.batting.OnCustomTriggerEnter(ground.batting.FindBodyCollider(2));
        Assert.Equal((BallStatus.OnPads, false), (ground.ballStatus, ground.lbwAppeal));
    }

    public sealed record ReviewedBall(string Name, int Saved, int Live, int? AfterOverthrow = null, bool NoBall = false)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<ReviewedBall, BallRecord> ReviewedCases =>
        new()
        {
            { new("runs completed before the appeal", Saved: 2, Live: 3), Record(1, 1, 2, 0) },
            { new("an overthrow off a missed direct hit", Saved: 1, Live: 1, AfterOverthrow: 3), Record(1, 1, 3, 0) },
            { new("a no-ball's runs", Saved: 1, Live: 2, NoBall: true), Record(0, 1, 1, 1) },
            { new("a no-ball's overthrow", Saved: 1, Live: 1, AfterOverthrow: 4, NoBall: true), Record(0, 1, 1, 1) },
        };

    /// <summary>A run-out given not out is scored with the runs as they stood at the appeal, whatever ran on after.</summary>
    [Theory]
    [MemberData(nameof(ReviewedCases))]
    public void A_run_out_given_not_out_scores_the_runs_of_the_appeal(ReviewedBall ball, BallRecord expected)
    {
        (ground.savedCurrentBallNoOfRuns, ground.currentBallNoOfRuns) = (ball.Saved, ball.Live);
        ground.overStepBall = ball.NoBall;
        if (ball.AfterOverthrow is { } runs)
        {
            ground.fielding.ShyMisses();
            ground.fielding.OverthrowReachesTheRope(runs);
        }
        ground.running.UpdateRunAfterReplay();

        Assert.Equal(expected, Assert.Single(scored));
    }

    /// <summary>
    /// The bowler breaks the wicket while the diver is still in the air, and he is given not out: he grounds his bat a
    /// moment later, and the run counts as one made on foot before the replay does. Short of the line, it does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(-0.5f, 0)]
    public void A_run_dived_home_after_a_failed_appeal_counts_where_the_bat_comes_to_lie(float batPastTheLine, int runs)
    {
        ground.ghostBall.Position = ground.stump1Spot.Position;
        (ground.canTakeRun, ground.takeRun, ground.runnerScript.status) = (true, true, RunStatus.BackToCrease);
        ground.running.RunnerActions();
        ground.running.StageTheDive(ground.batsman.Name, end: 2);
        (ground.strikerScript.status, ground.runnerScript.status) = (RunStatus.Dive, RunStatus.ComeToHalt);
        ground.running.JudgeTheBatOf("batsman");
        ground.running.FindHimHome();
        SetBat(-GroundController.creaseEdge + 1);
        ground.afterBowlerStumpingComplete();
        Assert.Equal(0, ground.currentBallNoOfRuns);

        SetBat(-GroundController.creaseEdge - batPastTheLine);
        ground.running.RunnerActions();
        ground.running.UpdateRunAfterReplay();

        Assert.Equal(Record(1, 1, runs, 0), Assert.Single(scored));

        void SetBat(float z) => ground.batEdgeGO.Position = ground.batEdgeGO.Position with { Z = z };
    }

    /// <summary>
    /// The bowler gathers the throw without breaking the wicket while the diver is still in the air, or before he has
    /// left his feet: the ball is live until he has finished, so the run counts once his dive grounds the bat past the
    /// line, as one run on foot does. Short of the line, it does not.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 1)]
    [InlineData(true, -0.5f, 0)]
    [InlineData(false, 0.5f, 1)]
    public void A_run_dived_home_after_the_throw_is_taken_counts_where_the_bat_comes_to_lie(
        bool inTheAirAtTheTake,
        float batPastTheLine,
        int runs
    )
    {
        ground.ghostBall.Position = ground.stump1Spot.Position;
        (ground.canTakeRun, ground.takeRun, ground.runnerScript.status) = (true, true, RunStatus.BackToCrease);
        ground.running.RunnerActions();
        ground.running.JudgeTheBatOf("batsman");
        SetBat(-GroundController.creaseEdge + 1);
        if (inTheAirAtTheTake)
            Dive();
        ground.afterBowlerBallCollection();
        if (!inTheAirAtTheTake)
            Dive();
        Assert.Equal(0, ground.currentBallNoOfRuns);

        SetBat(-GroundController.creaseEdge - batPastTheLine);
        ground.running.RunnerActions();
        ground.running.StayFromNow(ago: 100);
        ground.ActivateBowler();

        Assert.Equal(Record(1, 1, runs, 0), Assert.Single(scored));

        void SetBat(float z) => ground.batEdgeGO.Position = ground.batEdgeGO.Position with { Z = z };

        void Dive()
        {
            ground.running.StageTheDive(ground.batsman.Name, end: 2);
            (ground.strikerScript.status, ground.runnerScript.status) = (RunStatus.Dive, RunStatus.ComeToHalt);
        }
    }

    /// <summary>
    /// The replay of a stumping clears the call on a wide and makes it again as the ball passes the crease. A player who
    /// skips the replay before then must still have the call that the live ball got, as the other device has.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_replay_skipped_before_the_crease_keeps_the_live_call_on_a_wide(bool wide)
    {
        (ground.ballStatus, ground.wideBallChecked, ground.wideBall) = (BallStatus.Bowled, true, wide);
        ground.GameModelScript.GameIsOnStumpingReplay();
        CONTROLLER.stumpingAttempted = true;
        ground.replays.ShowReplay();
        Assert.True(ground.replays.IsReplayMode());

        ground.replays.SkipReplay();

        Assert.Equal((true, wide), (ground.wideBallChecked, ground.wideBall));
    }

    /// <summary>
    /// The replay of a stumping judges the ball again as it passes the crease, where the striker's feet may stand
    /// otherwise than they did live: the call that the live ball got stands, and the stumping is scored with it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_replay_that_judges_the_ball_again_keeps_the_live_call_on_a_wide(bool wide)
    {
        (ground.ballStatus, ground.wideBallChecked, ground.wideBall) = (BallStatus.Bowled, true, wide);
        ground.GameModelScript.GameIsOnStumpingReplay();
        CONTROLLER.stumpingAttempted = true;
        ground.replays.ShowReplay();
        Assert.False(ground.wideBallChecked);

        // Down the middle if it was called wide, far wide of the striker if it was not.
        var crease = ground.stump1Crease.Position;
        ground.ball.Position = crease with { X = wide ? 0 : 3, Y = 0.5f, Z = crease.Z + 0.3f };
        ground.bowling.isWideBall();

        Assert.Equal((true, wide), (ground.wideBallChecked, ground.wideBall));
    }

    /// <summary>The replay's slow motion has more frames for the same flight, and the ball must come to rest where it did live.</summary>
    [Fact]
    public void A_bowled_ball_comes_to_rest_at_the_same_spot_in_slow_motion()
    {
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = false;

        Assert.Equal(RestAfterTheStumps(timeScale: 1), RestAfterTheStumps(timeScale: 0.5f), 0.05f);
    }

    /// <summary>Plays the ball on from just behind the stumps until it rests, and tells how far it went.</summary>
    private float RestAfterTheStumps(float timeScale)
    {
        ground.ballStatus = BallStatus.Bowled;
        (ground.ballAngle, ground.horizontalSpeed, ground.applyBallFriction) = (90, 25 * 0.3f, true);
        (ground.ballProjectileAngle, ground.ballProjectileHeight) = (Arc.TakeOff, 0.3f);
        ground.ballProjectileAnglePerSecond = 900;
        ground.ball.Position = new(0, Ball.Radius, 10.3f);
        (ground.ballNoOfBounce, ground.lastHopTime) = (1, Clock.Time);
        Clock.TimeScale = timeScale;
        for (var frame = 0; frame < 6 * 60 / timeScale; frame++)
        {
            World.Step();
            ground.flight.BowlingBallMovement();
        }
        Clock.TimeScale = 1;
        return ground.ball.Position.Z - 10.3f;
    }

    /// <summary>Goes down the hit's heading from the middle of the ground.</summary>
    private void PutBall(float metres, float height)
    {
        var middle = ground.groundCenterPoint.Position;
        ground.ball.Position = (middle + Pitch.Direction(ground.ballAngle) * metres).WithY(height);
    }

    /// <summary>
    /// Lets each of the rope's waits run out at once. The last signal hands the scoring to the match's model, which
    /// calls back when the umpire's animation is over: a boundary off a no-ball by its routine, any other directly.
    /// </summary>
    private void PlayOutTheSignals()
    {
        ground.flight.ScanForBoundaryOrSix();
        for (var signal = 0; signal < 4 && scored.Count == 0 && ground.boundaryAction != ""; signal++)
        {
            ground.running.StayFromNow(ago: 100);
            ground.flight.ScanForBoundaryOrSix();
        }
        if (scored.Count > 0)
            return;
        if (ground.overStepBall)
            foreach (var _ in ground.flight.updateBoundaryBall()) { }
        else
            ground.flight.gamemodel_UpdateCurrentBall();
    }
}
