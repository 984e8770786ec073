using Tarlons.Realtime;
using Tarlons.Server;

namespace Tarlons.Game.Tests;

/// <summary>A device that watches the ball takes the batting device's pace and word, not its own.</summary>
public sealed class WatchingDeviceTests : OnTheGround
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private static readonly SimulatedNetwork network = new(seed: 1, TimeProvider.System);

    public WatchingDeviceTests()
        : base(network.AddDevice(NetworkConditions.Instant))
    {
        CONTROLLER.myTeamIndex = CONTROLLER.BowlingTeamIndex;
        MultiplayerManager.Instance.InterruptsScreenScript = Scenes.Find<InterruptTimeStop>()!;
    }

    [Fact]
    public void Its_ghost_ball_waits_at_the_point_that_the_batting_device_last_told()
    {
        Assert.True(GroundController.IsWatchingDevice);
        ground.TakeUpTheBallAt(GroundAction.InPlay);
        ground.ghostBall.Position = ground.stump1Spot.Position;
        ground.sync.TakeBatsmansPace(1);

        PlayOn(seconds: 2);
        var held = GhostDistance();
        ground.sync.TakeBatsmansPace(3);
        PlayOn(seconds: 1.5f);

        Assert.InRange(held, 0.9f, 1.02f);
        Assert.True(GhostDistance() > 1.5f, $"the ghost ball went on to {GhostDistance()} once told");
    }

    /// <summary>
    /// A hold that falls in the slow motion of a shy at the stumps ends in it, as the batting device, which never held,
    /// still is: every frame after must be as long on both.
    /// </summary>
    [Fact]
    public void A_hold_in_the_slow_motion_of_a_shy_lets_go_into_it()
    {
        ground.TakeUpTheBallAt(GroundAction.InPlay);
        ground.ghostBall.Position = ground.stump1Spot.Position;
        ground.sync.TakeBatsmansPace(1);
        ground.ball.Position = ground.directHiRefSpot1.Position + new Vector3(2, 0, 0);
        ground.fielding.directHitStumps(ground.stump1, ground.directHiRefSpot1).GetEnumerator().MoveNext();
        var slowed = Clock.TimeScale;

        PlayOn(seconds: 4);
        var held = Clock.TimeScale;
        ground.sync.TakeBatsmansPace(3);
        PlayOn(seconds: 1.5f);

        Assert.Equal((0.2f, 0, 0.2f), (slowed, held, Clock.TimeScale));
    }

    /// <summary>
    /// The diver's bat lies a hair from the line, on one side of it here and on the other on the batting device, whose
    /// word (its ghost ball's distance plus one, signed by whether he made it) is in the room.
    /// </summary>
    [Theory]
    [InlineData(1f, -0.01f, 1)]
    [InlineData(-1f, 0.01f, 0)]
    public void A_dived_run_counts_as_the_batting_device_judged_it(float word, float batPastTheLine, int runs)
    {
        SitInARoomHolding(RoomProperty.divedRunMade.Is(word));
        ground.ghostBall.Position = ground.stump1Spot.Position;
        (ground.canTakeRun, ground.takeRun, ground.runnerScript.status) = (true, true, RunStatus.BackToCrease);
        ground.running.RunnerActions();
        ground.running.StageTheDive(ground.batsman.Name, end: 1);
        ground.running.JudgeTheBatOf("batsman");
        ground.batEdgeGO.Position = ground.batEdgeGO.Position with { Z = GroundController.creaseEdge + batPastTheLine };

        ground.keeper.afterWicketKeeperBallCollection();

        Assert.Equal(runs, ground.currentBallNoOfRuns);
    }

    /// <summary>
    /// The batting device writes the call for a run and the start of it in one frame, at one point of its ghost ball's
    /// course, but they may reach this device apart and on either side of the call-off. Whichever comes second belongs
    /// to the run that the first set off, and must not set the men off again once they are home.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_run_called_off_is_not_run_again_on_a_late_word_of_it(bool startHeardFirst, bool secondAfterCallOff)
    {
        const float SetOffAt = 1.9f;
        ground.ResetAll();
        ground.TakeUpTheBallAt(GroundAction.InPlay);
        ground.ghostBall.Position = ground.stump1Spot.Position + new Vector3(0, 0, 2);
        (ground.canTakeRun, ground.runnerScript.status) = (true, RunStatus.BackToCrease);
        Action hearStart = () => ground.sync.SetRunOutData(SetOffAt),
            hearCall = () => ground.sync.HearTheRunCall(SetOffAt);
        var (first, second) = startHeardFirst ? (hearStart, hearCall) : (hearCall, hearStart);

        HearAndPlay(first);
        if (!secondAfterCallOff)
            HearAndPlay(second);
        ground.running.touchCancelRun();
        if (secondAfterCallOff)
            HearAndPlay(second);
        ground.strikerScript.status = ground.runnerScript.status = RunStatus.ComeToHalt;
        Frame();

        Assert.Single(ground.running.savedTakeRunTimingArray);
        Assert.NotEqual(RunStatus.Run, ground.runnerScript.status);

        void HearAndPlay(Action word)
        {
            word();
            Frame();
        }

        void Frame()
        {
            ground.running.LookForRunByComputerBatsman();
            ground.running.RunnerActions();
        }
    }

    /// <summary>
    /// The fielder shies at the stumps first on the batting device, then on a watching one whose dice have rolled
    /// otherwise before: the ball must leave his hand on the same flight on both.
    /// </summary>
    [Fact]
    public void A_shy_at_the_stumps_flies_as_it_did_on_the_batting_device()
    {
        SitInARoomHolding();
        CONTROLLER.myTeamIndex = 0;
        var batting = ShyFromTwentyMetres();
        PumpUntil(() => MultiplayerManager.Instance.GetShyAtTheStumps() is not null);

        CONTROLLER.myTeamIndex = CONTROLLER.BowlingTeamIndex;
        Dice.Range(0, 100);
        var watching = ShyFromTwentyMetres();

        Assert.Equal(batting, watching);
    }

    /// <summary>This device judged the ball at the crease before the batting device's umpire's call reached it.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_call_on_a_wide_that_comes_after_the_ball_was_judged_here_is_taken(bool judgedWide, int call)
    {
        SitInARoomHolding(RoomProperty.isWideBall.Is(-1));
        ground.TakeUpTheBallAt(GroundAction.Delivery);
        (ground.wideBallChecked, ground.wideBall) = (true, judgedWide);

        MultiplayerManager.Instance.Client.SetProperties([RoomProperty.isWideBall.Is(call)]);
        PumpUntil(() => MultiplayerManager.Instance.GetRealtimeHashInt(RoomProperty.isWideBall, -1) == call);

        Assert.Equal(call == 1, ground.wideBall);
    }

    /// <summary>
    /// The batting device called the ball wide as it passed the crease, and the ball then met the striker's pad. Its
    /// call reaches this device only once the ball has met the pad here as well: the ball has touched the striker and
    /// stays no wide, and the keeper to whom it is returned ends it as a dot ball, as the batting device does.
    /// </summary>
    [Fact]
    public void A_call_of_wide_made_before_the_ball_met_the_striker_is_not_taken_after_it()
    {
        SitInARoomHolding(RoomProperty.isWideBall.Is(-1));
        ground.TakeUpTheBallAt(GroundAction.Delivery);
        ground.ballStatus = BallStatus.Bowling;
        (ground.wideBallChecked, ground.wideBall) = (true, true);
        ground.ballSpotAtStump.Position = ground.ballSpotAtStump.Position with { X = 0.8f };
        ground.batting.OnCustomTriggerEnter(ground.batting.FindBodyCollider(2));

        MultiplayerManager.Instance.Client.SetProperties([RoomProperty.isWideBall.Is(1)]);
        PumpUntil(() => MultiplayerManager.Instance.GetRealtimeHashInt(RoomProperty.isWideBall, -1) == 1);
        var wide = ground.wideBall;
        ground.ballStatus = BallStatus.Throw;
        ground.keeper.EndTheBall();
        for (var step = 0; step < 4 && scored.Count == 0; step++)
        {
            ground.running.StayFromNow(ago: 100);
            ground.keeper.WicketKeeperPostBattingActions();
        }

        Assert.False(wide);
        Assert.Equal(Record(1, 1, 0, 0), Assert.Single(scored));
    }

    /// <summary>
    /// The batting device calls the ball wide at the crease, and the ball then meets the striker's pad. The ball is no
    /// wide there any more, but what it tells with its pace is still the call at the crease: a device behind it takes
    /// that call at its own crease, and sees the bowler react to the wide as he does here, before the ball meets the pad.
    /// </summary>
    [Fact]
    public void The_batting_device_goes_on_telling_its_call_at_the_crease_after_the_ball_meets_the_striker()
    {
        SitInARoomHolding(RoomProperty.isWideBall.Is(-1), RoomProperty.batsmansGhost.Is(-1f));
        CONTROLLER.myTeamIndex = 0;
        ground.TakeUpTheBallAt(GroundAction.Delivery);
        ground.ballStatus = BallStatus.Bowling;
        var crease = ground.stump1Crease.Position;
        ground.ball.Position = crease with { X = 0.8f, Y = 0.3f, Z = crease.Z + 0.3f };
        ground.ballSpotAtStump.Position = ground.ballSpotAtStump.Position with { X = 0.8f };
        ground.bowling.isWideBall();
        Assert.True(ground.wideBall);
        ground.batting.OnCustomTriggerEnter(ground.batting.FindBodyCollider(2));

        ground.sync.KeepPace();
        PumpUntil(() => MultiplayerManager.Instance.GetRealtimeHashFloat(RoomProperty.batsmansGhost, -1) != -1);

        Assert.False(ground.wideBall);
        Assert.Equal(1, MultiplayerManager.Instance.GetRealtimeHashInt(RoomProperty.isWideBall, -1));
    }

    /// <summary>A stroke too late to connect settles the ball as played, so the check at the crease never runs there.</summary>
    [Fact]
    public void The_batting_device_tells_its_call_on_a_played_ball_with_its_pace()
    {
        SitInARoomHolding(RoomProperty.isWideBall.Is(-1));
        CONTROLLER.myTeamIndex = 0;
        ground.TakeUpTheBallAt(GroundAction.Delivery);
        (ground.wideBallChecked, ground.wideBall) = (true, false);

        ground.sync.KeepPace();
        PumpUntil(() => MultiplayerManager.Instance.GetRealtimeHashInt(RoomProperty.isWideBall, -1) != -1);

        Assert.Equal(0, MultiplayerManager.Instance.GetRealtimeHashInt(RoomProperty.isWideBall, -1));
    }

    /// <summary>
    /// With the edge-review switch on, the batting device keeps the mode or ends it by its stroke and the timing of it,
    /// which this device cannot see, and the review that follows goes one way or the other by it: the word decides.
    /// </summary>
    [Theory]
    [InlineData(Shots.Leave, 1)]
    [InlineData("FrontFootDefense", 0)]
    [InlineData("FrontFootDefense", 1)]
    public void The_edge_review_mode_is_kept_as_the_batting_device_says(string stroke, int kept)
    {
        SitInARoomHolding(RoomProperty.shotPlayed.Is(stroke), RoomProperty.edgeReviewKept.Is(kept));
        ground.reviews.forUltraEdgeLbwFn();
        Assert.True(ground.reviews.forUltraEdgeLbw);

        ground.batting.ShotType(1);

        Assert.Equal(kept == 1, ground.reviews.forUltraEdgeLbw);
    }

    /// <summary>
    /// This device began a leg cutter of its own, and then a snapshot set it back to the bowler of the next ball, which
    /// the others played on without it and reviewed. Its replay of that ball bowls what the bowler published for it,
    /// a straight ball at another speed, and not the last ball that it bowled itself.
    /// </summary>
    [Fact]
    public void A_replay_of_a_ball_that_a_snapshot_kept_from_this_device_bowls_what_was_bowled()
    {
        SitInARoomHolding(
            RoomProperty.bowlingSpeed.Is(8),
            RoomProperty.bowlingSwingSpin.Is(2f),
            RoomProperty.SpecialBallOrNot.Is(SpecialBall.Normal)
        );
        (CONTROLLER.BowlingSpeed, CONTROLLER.BowlingSwing, CONTROLLER.BowlingAngle) = (9, 9, 9);
        SpecialBall.Apply(SpecialBall.LegCutter);
        SceneServices.Add<AnalyticsController>();
        ground.bowling.StartBowling();
        var own = ground.bowling.delivery;

        ReplayAfterASnapshotForAReview();

        Assert.Equal((9, Variation.LegCutter), (own.SpeedStep, own.Variation));
        Assert.Equal(
            (8, 2f, Variation.None),
            (ground.bowling.delivery.SpeedStep, ground.bowling.delivery.Swing, ground.bowling.delivery.Variation)
        );
        Assert.Equal(0, ground.flight.spinValue);
    }

    /// <summary>
    /// This device left its own last ball, and a snapshot then set it back to the bowler of the next, which the striker
    /// drove while the others played on without it, and which they reviewed. Its replay plays the drive that the
    /// batting device published, meets the ball where that device met it and sends it off on its flight.
    /// </summary>
    [Fact]
    public void A_replay_of_a_ball_that_a_snapshot_kept_from_this_device_plays_the_stroke_that_was_played()
    {
        var contact = new Vector3(0.1f, 0.45f, 8.6f);
        SitInARoomHolding(
            RoomProperty.ballStatus.Is(BallStatus.ShotSuccess),
            RoomProperty.BallStatusWellLeft.Is(-1),
            RoomProperty.shotPlayed.Is("StraightDrive"),
            RoomProperty.ballZPositionWhenUserInput.Is(3.5f),
            RoomProperty.ballHitPosition.Is(contact),
            RoomProperty.battingBallAngle.Is(265f),
            RoomProperty.horizontalSpeed.Is(24f),
            RoomProperty.ballTimingFirstBounceDistance.Is(31f)
        );
        SceneServices.Add<AnalyticsController>();
        ground.bowling.StartBowling();
        ground.batting.RememberTheStroke(Shots.Leave);

        ReplayAfterASnapshotForAReview();
        var replayed = ground.batting.shotPlayed;
        (ground.ballStatus, ground.ball.Position) = (BallStatus.Bowling, contact with { X = 0 });
        ground.batting.CustomRayCastForBowlingBallMovement();

        Assert.Equal("StraightDrive", replayed);
        Assert.Equal(BallStatus.ShotSuccess, ground.ballStatus);
        Assert.Equal(
            (265f, 24f, 31f),
            (ground.ballAngle, ground.horizontalSpeed, ground.batting.ballTimingFirstBounceDistance)
        );
    }

    /// <summary>
    /// The ball that a snapshot kept from this device beat the striker and hit him on the pad, and the umpire gave him
    /// out; the batsmen reviewed, and it was the umpire's call on the stumps. The replay meets the pad where the batting
    /// device met it, appeals, and tracks the ball to the verdict that the players saw: out, on the umpire's call.
    /// </summary>
    [Fact]
    public void A_replay_of_a_ball_that_a_snapshot_kept_from_this_device_meets_the_pads_and_keeps_the_umpires_verdict()
    {
        var contact = new Vector3(0.05f, 0.3f, 9.05f);
        SitInARoomHolding(
            RoomProperty.ballStatus.Is(BallStatus.OnPads),
            RoomProperty.BallStatusWellLeft.Is(1),
            RoomProperty.ballHitPosition.Is(contact),
            RoomProperty.bodyColliderIndex.Is(2),
            RoomProperty.ballDeflectionAngleFromPads.Is(12),
            RoomProperty.isLBW.Is(1),
            RoomProperty.ballHeightAtStumps.Is(0.5f),
            RoomProperty.ballSpotAtStumpX.Is(0.16f)
        );
        SceneServices.Add<AnalyticsController>();
        ground.bowling.StartBowling();

        ReplayAfterASnapshotForAReview();
        (ground.ballStatus, ground.ball.Position) = (BallStatus.Bowling, contact with { Z = contact.Z - 0.1f });
        ground.batting.CustomRayCastForBowlingBallMovement();
        var early = ground.ballStatus;
        ground.ball.Position = contact;
        ground.batting.CustomRayCastForBowlingBallMovement();
        var met = (ground.ballStatus, ground.lbwAppeal, ground.batting.LBW);
        ground.reviews.ReplayCameraPositionForLBWappeal();
        ground.ball.Position = new(0.16f, 0.5f, Pitch.Stumps);
        ground.reviews.ReplayCameraPositionForLBWappeal();
        ground.reviews.ReplayCameraPositionForLBWappeal();

        Assert.Equal(BallStatus.Bowling, early);
        Assert.Equal((BallStatus.OnPads, true, true), met);
        Assert.Equal(
            (true, true, true),
            (ground.reviews.pitching, ground.reviews.hitting, ground.reviews.isUmpiresCall)
        );
    }

    /// <summary>
    /// The ball that a snapshot kept from this device hit the pad and drew no appeal: the replayed ball comes off the pad
    /// on the batting device's deflection, and nobody appeals.
    /// </summary>
    [Fact]
    public void A_replay_of_a_ball_that_a_snapshot_kept_from_this_device_comes_off_the_pads_as_it_did()
    {
        var contact = new Vector3(-0.3f, 0.3f, 9.05f);
        SitInARoomHolding(
            RoomProperty.ballStatus.Is(BallStatus.OnPads),
            RoomProperty.BallStatusWellLeft.Is(1),
            RoomProperty.ballHitPosition.Is(contact),
            RoomProperty.bodyColliderIndex.Is(1),
            RoomProperty.ballDeflectionAngleFromPads.Is(12),
            RoomProperty.isLBW.Is(-1)
        );
        SceneServices.Add<AnalyticsController>();
        ground.bowling.StartBowling();

        ReplayAfterASnapshotForAReview();
        (ground.ballStatus, ground.ball.Position, ground.ballAngle) = (BallStatus.Bowling, contact, 2);
        ground.batting.CustomRayCastForBowlingBallMovement();

        Assert.Equal((BallStatus.OnPads, false), (ground.ballStatus, ground.lbwAppeal));
        Assert.Equal(194, ground.ballAngle, 0.01f);
    }

    /// <summary>The ball that a snapshot kept from this device bowled the striker: the replayed ball hits the stumps.</summary>
    [Fact]
    public void A_replay_of_a_ball_that_a_snapshot_kept_from_this_device_hits_the_stumps_that_it_hit()
    {
        SitInARoomHolding(RoomProperty.ballStatus.Is(BallStatus.Bowled), RoomProperty.BallStatusWellLeft.Is(1));
        SceneServices.Add<AnalyticsController>();
        ground.bowling.StartBowling();

        ReplayAfterASnapshotForAReview();
        (ground.ballStatus, ground.ball.Position) = (BallStatus.Bowling, new(0, 0.4f, 9.45f));
        ground.batting.CustomRayCastForBowlingBallMovement();

        Assert.Equal(BallStatus.Bowled, ground.ballStatus);
    }

    /// <summary>
    /// This device drove its own last ball; the one that a snapshot kept from it went to the pads. The room's stroke
    /// outlasts its ball, so the replay plays it only when this device heard it written for this ball and the batting
    /// device did not say that it was left.
    /// </summary>
    [Theory]
    [InlineData(-1, true, "StraightDrive")]
    [InlineData(1, true, Shots.Leave)]
    [InlineData(-1, false, Shots.Leave)]
    public void A_replay_of_a_ball_that_a_snapshot_kept_from_this_device_leaves_it_unless_a_stroke_was_heard(
        int wellLeft,
        bool heard,
        string stroke
    )
    {
        SitInARoomHolding(
            RoomProperty.ballStatus.Is(BallStatus.OnPads),
            RoomProperty.BallStatusWellLeft.Is(wellLeft),
            RoomProperty.shotPlayed.Is("StraightDrive")
        );
        SceneServices.Add<AnalyticsController>();
        ground.bowling.StartBowling();
        ground.batting.RememberTheStroke("CoverDrive2");

        ground.sync.DropWhatTheBallHadLeft();
        if (heard)
            ground.batting.UpdateUserShotInput();
        else
            ground.batting.NoStrokeFromTheOtherDevice();
        ground.GameModelScript.CutScenesScript.askedForReview = true;
        ground.replays.ShowReplay();

        Assert.Equal(stroke, ground.batting.shotPlayed);
    }

    /// <summary>
    /// A spectator rebuilt from a snapshot in the middle of a review still holds the review's finding that the ball
    /// pitched outside leg. The live ball that follows bounces on, and is not taken for that review's last moments,
    /// whose end would score it as the not-out of the review.
    /// </summary>
    [Fact]
    public void A_live_ball_is_not_taken_for_the_end_of_a_review_that_found_one_outside_leg()
    {
        ground.reviews.FindItPitchedOutsideLeg();

        BowlAHalfVolley(frames: 10);

        Assert.True(ground.ballNoOfBounce > 0, "the ball never bounced");
        Assert.Equal((GroundAction.Delivery, false), (ground.action, ground.pauseTheBall));
    }

    /// <summary>
    /// The two men were level at the broken wicket: here the striker stands nearer it, on the batting device the
    /// non-striker did, and it judged him. He is the one given out here too, as the record will say.
    /// </summary>
    [Fact]
    public void A_run_out_gives_out_the_batsman_that_the_batting_device_judged()
    {
        const int NonStriker = 5;
        SitInARoomHolding(RoomProperty.isRunOut.Is(1), RoomProperty.runOutJudged.Is(1));
        var wasNonStriker = CONTROLLER.NonStrikerIndex;
        CONTROLLER.NonStrikerIndex = NonStriker;
        try
        {
            ground.bowling.SetBowlerSide();
            ground.wicketKeeper.Position = ground.stump1Spot.Position;
            ground.batsman.Position = ground.batsman.Position with { Z = 8 };
            ground.runner.Position = ground.runner.Position with { Z = -8 };
            ground.running.AimTheRunOutAt("keeper");
            ground.running.TestTheRunOut();
            Assert.Equal("batsman", ground.running.scanThePlayer);

            ground.keeper.afterWicketKeeperStumpingComplete();

            Assert.True(ground.running.isRunOut);
            Assert.Equal(NonStriker, ground.running.RunOutBatsman);
        }
        finally
        {
            CONTROLLER.NonStrikerIndex = wasNonStriker;
        }
    }

    /// <summary>
    /// A copy of the last ball's word from the bat, held up on the line, reaches this device after it has set up the
    /// next ball, and before the batting device's own setting up writes over it.
    /// </summary>
    [Fact]
    public void A_late_copy_of_the_last_balls_action_does_not_become_the_next_balls()
    {
        SitInARoomHolding(RoomProperty.actionPerformed.Is(-1));
        HearTheBattingDevice(RoomProperty.actionPerformed.Is(1), RoomProperty.ballStatus.Is(BallStatus.Bowled));
        ground.ResetAll();
        HearTheBattingDevice(RoomProperty.actionPerformed.Is(1), RoomProperty.ballStatus.Is(BallStatus.Bowled));
        HearTheBattingDevice(RoomProperty.actionPerformed.Is(-1), RoomProperty.ballStatus.Is(""));

        ground.ball.Position = ground.ball.Position with { Z = 0.5f };
        var wait = ground.sync.isInputReceived().GetEnumerator();
        var heldForThisBall = wait.MoveNext() && ground.sync.isGettingBattingData;
        HearTheBattingDevice(RoomProperty.actionPerformed.Is(1), RoomProperty.ballStatus.Is(BallStatus.OnPads));

        Assert.True(heldForThisBall, "the next ball went on with the last one's action");
        Assert.Equal(1, ground.sync.actionPerformedByBatsman);
    }

    /// <summary>
    /// Two fielders let one ball through on the batting device. This one, held at the batting device's pace, hears both
    /// before its first fielder reaches the ball, and he must fumble it too, not field it cleanly and throw.
    /// </summary>
    [Fact]
    public void Every_fielder_the_batting_device_said_let_the_ball_through_lets_it_through_here()
    {
        SitInARoomHolding(RoomProperty.misfield.Is(0), RoomProperty.misFieldFielderIndex.Is(-1));
        HearTheBattingDevice(RoomProperty.misfield.Is(1), RoomProperty.misFieldFielderIndex.Is(4));
        HearTheBattingDevice(RoomProperty.misfield.Is(1), RoomProperty.misFieldFielderIndex.Is(5));
        var told = Enumerable.Range(0, 8).Where(ground.sync.ToldOfMisfield).ToArray();
        ground.ResetAll();

        Assert.Equal([4, 5], told);
        Assert.DoesNotContain(Enumerable.Range(0, 8), ground.sync.ToldOfMisfield);
    }

    /// <summary>
    /// Two against two, the bowler's device is lost after the batsman's action reached the room and before it heard it,
    /// and this one, his partner in the field, takes his seat. Only the bowler confirms the action, so the new bowler
    /// must, or the batting device goes on repeating its stroke into the next ball. The confirmation goes to every
    /// member, this one included, so its own repeats stand for the batting device's.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void The_partner_who_takes_a_lost_bowlers_seat_confirms_the_batsmans_action(int action, bool confirmed)
    {
        SitInARoomHolding(RoomProperty.actionPerformed.Is(-1));
        var room = FieldBesideTheBowlerInTwoAgainstTwo();
        ground.sync.AwaitTheBattingConfirmation(PendingInput.Shot);
        HearTheBattingDevice(RoomProperty.actionPerformed.Is(action));
        var confirmedByTheFielder = ground.sync._battingInputs == "";

        room.SwitchStrikerNonStrikerAndBowlerFielderAfterRecoonectionCheck(TarlonsUserType.P3);
        PumpUntil(() => room.roomInfo.CurrentBowler == TarlonsUserType.P2);
        HearTheBattingDevice();

        Assert.False(confirmedByTheFielder);
        Assert.Equal(confirmed, ground.sync._battingInputs == "");
    }

    /// <summary>
    /// Two against two, the bowler's device is lost after the striker's device gave its leg-before verdict and before it
    /// heard it, and this one, his partner in the field, takes his seat. It took the verdict as a fielder, when it was
    /// not its to confirm, and takes no copy of it twice, so the new bowler must stop the repeat as he sits down, or it
    /// goes on until the striker's device sets up the next ball. Its own repeat stands for the striker's device's.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    public void The_partner_who_takes_a_lost_bowlers_seat_stops_the_repeat_of_the_leg_before_verdict(
        int verdict,
        bool stillRepeated
    )
    {
        SitInARoomHolding(RoomProperty.isLBW.Is(-1));
        var room = FieldBesideTheBowlerInTwoAgainstTwo();
        ground.ballStatus = BallStatus.OnPads;
        ground.Run(ground.sync.SendLBWDecision(verdict));
        HearTheBattingDevice(RoomProperty.isLBW.Is(verdict));
        var stoppedByTheFielder = !ground.IsRunning(nameof(GroundController.SyncTopic.SendLBWDecision));

        room.SwitchStrikerNonStrikerAndBowlerFielderAfterRecoonectionCheck(TarlonsUserType.P3);
        PumpUntil(() => room.roomInfo.CurrentBowler == TarlonsUserType.P2);
        HearTheBattingDevice(RoomProperty.isLBW.Is(verdict));

        Assert.False(stoppedByTheFielder);
        Assert.Equal(stillRepeated, ground.IsRunning(nameof(GroundController.SyncTopic.SendLBWDecision)));
    }

    /// <summary>
    /// The batting device met a half-volley in the frame in which it landed, and so before it pitched. Here the ball
    /// comes to that point a few micrometres short, its clock having crept while the line was cut; or the word of the
    /// bat comes only after it has flown on and pitched. Either way the bat met it first, and the ball went no further.
    /// </summary>
    [Theory]
    [InlineData(0.000003f, false)]
    [InlineData(0, true)]
    public void A_ball_met_where_it_lands_has_not_pitched(float shortHere, bool wordComesLate)
    {
        SitInARoomHolding(RoomProperty.ballStatus.Is(BallStatus.Bowling), RoomProperty.shotPlayed.Is("SweepShot2"));
        ground.replayMode = true;
        BowlAHalfVolley(frames: 10);
        var landing = ground.BPitch;
        ground.replayMode = false;

        BowlAHalfVolley(frames: wordComesLate ? 10 : 0);
        var pitchedHere = ground.flight.Path.Pitched;
        ground.batting.HearBallHitPosition(new(landing.X, Ball.Radius, landing.Z + shortHere));
        HearTheBattingDevice(RoomProperty.ballStatus.Is(BallStatus.ShotSuccess));
        FlyTheDelivery(frames: wordComesLate ? 1 : 10);

        Assert.Equal(wordComesLate, pitchedHere is not null);
        Assert.Equal(BallStatus.ShotSuccess, ground.ballStatus);
        Assert.Null(ground.flight.Path.Pitched);
        Assert.Equal(Vector3.Zero, ground.BPitch);
    }

    /// <summary>
    /// The delivery met the pads in the very step that its arc came down. Here it comes to the pads a hair short of
    /// landing, as a device whose clock crept does, and lands a step later, after the pads have turned it; it still
    /// pitches where the pads met it, as on the batting device, not where that later step left it.
    /// </summary>
    [Fact]
    public void A_ball_that_meets_the_pads_as_it_lands_pitches_at_the_pads()
    {
        SitInARoomHolding(
            RoomProperty.ballStatus.Is(BallStatus.Bowling),
            RoomProperty.bodyColliderIndex.Is(1),
            RoomProperty.ballDeflectionAngleFromPads.Is(12),
            RoomProperty.isLBW.Is(0)
        );
        BowlAHalfVolley(frames: 0);
        // 11 degrees a step: five steps leave the arc 0.002 degrees short of its landing.
        ground.ballProjectileAngle = Arc.Landing - 5 * 11 - 0.002f;
        FlyTheDelivery(frames: 4);
        var pads = ground.ball.Position + Vector3.UnitZ * ground.horizontalSpeed * World.StepSeconds;

        HearTheBattingDevice(RoomProperty.ballHitPosition.Is(pads), RoomProperty.ballStatus.Is(BallStatus.OnPads));
        FlyTheDelivery(frames: 1);
        var metBeforeLanding = (ground.ballStatus, ground.ballNoOfBounce);
        World.Step();
        ground.flight.BowlingBallMovement();

        Assert.Equal((BallStatus.OnPads, 0), metBeforeLanding);
        Assert.Equal(1, ground.ballNoOfBounce);
        Assert.InRange(Vector2.Distance(ground.flight.Path.Pitched!.Value, BallPath.Mark(pads)), 0, 0.001f);
        Assert.InRange(Pitch.Distance(ground.BPitch, pads), 0, 0.001f);
    }

    /// <summary>Writes as the batting device does, and lets the line carry it here.</summary>
    private static void HearTheBattingDevice(params KeyValuePair<string, object>[] entries)
    {
        MultiplayerManager.Instance.Client.SetProperties(entries);
        for (var pump = 0; pump < 4; pump++)
        {
            network.Step();
            MultiplayerManager.Instance.Client.Pump();
        }
    }

    /// <summary>Bowls a straight delivery that turns off the pitch, from short of the crease, and flies it for some frames.</summary>
    private void BowlAHalfVolley(int frames)
    {
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = false;
        ground.TakeUpTheBallAt(GroundAction.Delivery);
        (ground.ballStatus, ground.wideBallChecked) = (BallStatus.Bowling, true);
        (ground.ballAngle, ground.horizontalSpeed) = (90, 16.5f);
        ground.flight.TakeSpinAndSwing(spin: 3.3f, swing: 0);
        (ground.ballProjectileAngle, ground.ballProjectileHeight, ground.ballProjectileAnglePerSecond) = (
            300,
            0.6f,
            660
        );
        ground.ballNoOfBounce = 0;
        ground.flight.TakeTheBounce(0.5f);
        ground.flight.ForgetTheDeliveryMarks();
        ground.ball.Position = new(0.05f, 0.4f, 6.5f);
        FlyTheDelivery(frames);
    }

    private void FlyTheDelivery(int frames)
    {
        for (var frame = 0; frame < frames && ground.ballStatus == BallStatus.Bowling; frame++)
        {
            World.Step();
            ground.flight.BowlingBallMovement();
        }
    }

    private (float Length, float Bounce, float Height, float Pace) ShyFromTwentyMetres()
    {
        const int Thrower = 4;
        var man = ground.fielder[Thrower];
        man.Position = ground.stump1Spot.Position with { Y = 0 } + new Vector3(12, 0, 16);
        ground.ball.Position = man.Position with { Y = 1.6f };
        ground.fielding.ResetForTheBall();
        ground.fielding.ThrowAtTheStumps(man, byTheBowler: false);
        return (
            ground.fielding.savedThrowLength,
            ground.fielding.throwingFirstBounceDistance,
            ground.ballProjectileHeight,
            ground.ballProjectileAnglePerSecond
        );
    }

    /// <summary>Puts the device in a room of its own, on an instant line, whose table already holds these entries.</summary>
    private void SitInARoomHolding(params KeyValuePair<string, object>[] table)
    {
        var client = MultiplayerManager.Instance.Client;
        client.Connect(new Realm("ground", "1.0", "in"));
        PumpUntil(() => client.State == ClientState.AtMaster);
        client.CreateRoom("ground", new RoomOptions { MaxMembers = 2, Properties = table.ToDictionary() });
        PumpUntil(() => client.InRoom);

        // A match under way writes to its room whatever the device's own check of its connection says.
        CONTROLLER.GameStarted = true;
        // The room's handlers reach the ground only once a match has bound them to it, as entering the scene does.
        MultiplayerManager.Instance.roomPropertyManeger.AsTypeOf<RoomPropertyManeger>()!.GameModelScript =
            ground.GameModelScript;
    }

    /// <summary>A snapshot takes this device past the ball, and the players' review then replays it here.</summary>
    private void ReplayAfterASnapshotForAReview()
    {
        ground.sync.DropWhatTheBallHadLeft();
        ground.GameModelScript.CutScenesScript.askedForReview = true;
        ground.replays.ShowReplay();
    }

    /// <summary>Lets the line and the room client work until the device sees what it waits for.</summary>
    private static void PumpUntil(Func<bool> done)
    {
        for (var pump = 0; pump < 100 && !done(); pump++)
        {
            network.Step();
            MultiplayerManager.Instance.Client.Pump();
        }
        Assert.True(done());
    }

    /// <summary>Moves the ghost ball as a live ball does, with the rest of the ground standing still.</summary>
    private void PlayOn(float seconds)
    {
        foreach (var component in World.Roots.SelectMany(root => root.AllInTree<Component>()))
            component.Enabled = false;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            World.Step();
            ground.sync.GhostBallMovement();
            ground.sync.KeepPace();
        }
    }

    private float GhostDistance() =>
        Vector3.Distance(ground.stump1Spot.Position with { Y = 0 }, ground.ghostBall.Position with { Y = 0 });

    /// <summary>Two against two, this device is P2 in the field beside P3, the bowler.</summary>
    private MultiplayerManager FieldBesideTheBowlerInTwoAgainstTwo()
    {
        CONTROLLER.PlayMode = PlayModes.TwoAgainstTwo;
        var room = MultiplayerManager.Instance;
        room._userType = TarlonsUserType.P2;
        room.roomInfo = new() { CurrentBowler = TarlonsUserType.P3, CurentFielder = TarlonsUserType.P2 };
        room.GameModelScript = ground.GameModelScript;
        return room;
    }
}
