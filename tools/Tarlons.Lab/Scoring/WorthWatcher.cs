namespace Tarlons.Lab;

/// <summary>
/// Works out what each ball is worth from what this device shows of it: where the ball lands and whether it goes over
/// the rope, the ends the batsmen run to, and the umpire's arms. It never looks at the ball's record or at the score.
/// It runs in that device's world, after each frame.
/// </summary>
internal static class WorthWatcher
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// Metres on either side of the rope within which a first bounce seen frame by frame may be either side of it: at
    /// 30 m/s the ball travels half a metre in a frame.
    /// </summary>
    private const float RopeLeeway = 1;

    private static ref Sight? sight => ref Here.sight;
    private static ref int tally => ref Here.tally;
    private static ref int rescues => ref Here.rescues;

    private static GroundController Ground => BallWatcher.Ground;

    /// <summary>The umpire has called the ball now in play, or the one just scored, a no-ball.</summary>
    public static bool CalledNoBall
    {
        get => Here.CalledNoBall;
        private set => Here.CalledNoBall = value;
    }

    /// <summary>What this device showed of the ball it has just scored; null from the next run-up, or for a ball it did not see.</summary>
    public static SeenVerdict? Verdict
    {
        get => Here.Verdict;
        private set => Here.Verdict = value;
    }

    /// <summary>Null except in the frame in which this device scores a ball whose whole life it saw.</summary>
    public static SeenWorth? Follow()
    {
        if (!CONTROLLER.GameStarted || ManageScene.activeSceneName() != ManageScene.Ground)
        {
            sight = null;
            return null;
        }
        var scored = Scored();
        if (scored && sight is { } seen)
        {
            sight = null;
            var rescued = rescues != GroundController.Rescues || IsToldOfForfeit;
            Verdict = rescued || !seen.IsLive ? null : seen.Verdict();
            return seen.Judge(rescued);
        }
        // A referred run-out is given on the big screen while the replay is still on.
        sight?.WatchTheBigScreen();
        if (Ground.replayMode)
            return null;
        if (Ground.action == GroundAction.RunUp && sight is not { IsLive: false })
        {
            sight = new(CONTROLLER.BattingTeamIndex, CONTROLLER.BattingTeam.currentMatchScores, Middle());
            (CalledNoBall, Verdict) = (false, null);
        }
        sight?.Follow(isLive: Ground.action is GroundAction.Delivery or GroundAction.InPlay);
        return null;
    }

    private static bool Scored()
    {
        var now = CONTROLLER.TeamList.Sum(side => side.currentMatchBalls + side.currentMatchExtras);
        var changed = now != tally;
        tally = now;
        if (sight is null)
            rescues = GroundController.Rescues;
        return changed;
    }

    /// <summary>
    /// Another device's forfeit has just ended the match here: a ball still in play on this device was scored from the
    /// batting device's record, before this device saw how it ended.
    /// </summary>
    private static bool IsToldOfForfeit => CONTROLLER.IsInterrupt && Ground.GameModelScript.gameCompleted;

    private static Vector2 Middle() => new(Ground.groundCenterPoint.Position.X, Ground.groundCenterPoint.Position.Z);

    private sealed class Sight(int side, int scoreBefore, Vector2 middle)
    {
        private readonly HitFlight flight = new(middle);
        private readonly RunsMade running = new();
        private bool released;
        private bool wide;
        private bool noBall;
        private string? lastBallsSignal;

        /// <summary>Announced before the ball: nobody can be caught off it.</summary>
        private bool freeHit;
        private bool runOutAppeal;

        /// <summary>The umpires' ruling on the run-out appeal; null until one of them, or the big screen, shows it.</summary>
        private bool? givenRunOut;
        private bool referred;
        private bool wasShown;

        /// <summary>
        /// The keeper holds the delivery, or an edge, before anyone else has had it: that ends the ball, and what the
        /// batsmen run after it counts for nothing.
        /// </summary>
        private bool deadInTheGloves;

        /// <summary>The keeper has turned from his missed take to chase the ball.</summary>
        private bool pastTheKeeper;

        private readonly Batsmen batsmen = new(
            Sightings.NameOf(CONTROLLER.Striker),
            Sightings.NameOf(CONTROLLER.NonStriker)
        );
        private readonly Wickets wickets = new();
        private readonly BatContact bat = new();
        private (bool? Wide, string Seen)? byTheLines;

        /// <summary>A lofted stroke was swung with the ball within the bat's reach, before it reached the crease.</summary>
        private bool loftedWithinReach;

        /// <summary>Still at the bowler's run-up, with nothing seen yet.</summary>
        public bool IsLive => released;

        /// <summary>The call, and how a batsman would be out of this ball, as it was seen.</summary>
        public SeenVerdict Verdict()
        {
            var call =
                wide ? Lab.Call.Wide
                : noBall ? Lab.Call.NoBall
                : Lab.Call.Fair;
            var (howOut, man) = wickets.HowOut(runOutAppeal, flight.Caught);
            var plainlyOut =
                call == Lab.Call.Fair
                && !freeHit
                && (howOut is HowOut.Bowled || (howOut is HowOut.Caught && !flight.OverTheRope));
            // A no-ball is called first, and its call stands whatever the line. A ball that meets the striker behind his
            // crease is no wide by its line: off the bat he has played it, and off his pads or body it has touched him.
            var lines =
                byTheLines is ({ } byLine, var what) && !noBall && bat.OffTheBat is null && byLine != wide
                    ? what
                    : null;
            return new(call, bat.OffTheBat ?? false, howOut, batsmen.Name(man), wickets.Catcher, plainlyOut)
            {
                CallAgainstTheLines = lines,
                StrokeOverTheRope = flight is { Hit: true, OverTheRope: true } ? flight.OverTheRopeFromAThrow : null,
                ShyHitTheStumps = wickets.BrokenByAThrow,
                RunOutBy = wickets.Gatherer,
                PastTheKeeper = pastTheKeeper,
            };
        }

        /// <param name="isLive">The ball is in play; after that the batsmen walk back and the ball is fetched.</param>
        public void Follow(bool isLive)
        {
            WatchTheUmpire();
            WatchTheRuling();
            freeHit |= !released && Ground.lineFreeHit;
            if (!isLive)
                return;
            WatchTheBatsmen();
            pastTheKeeper |= Ground.keeper.isKeeperMissActionIntiated;
            if (Ground.bowling.ballReleased)
                FollowTheBall();
            // The game settles each step's fielding before the batsmen run in it: a wicket broken in this frame was
            // broken where they stood as the frame began, and they are judged there.
            batsmen.See(
                Ground.batsman.Position,
                Ground.runner.Position,
                Ground.wicketKeeper.Position,
                Ground.fielder10.Position
            );
        }

        private void FollowTheBall()
        {
            released = true;
            var shown = Ground.ballSkinRenderer.Enabled;
            if (wasShown && !shown)
            {
                deadInTheGloves |= !flight.Taken && KeeperHoldsIt;
                var caught = flight.Caught;
                flight.Take(Ground.ball.Position);
                if (flight.Caught && !caught)
                    wickets.Catch(KeeperHoldsIt ? Wickets.Keeper : HoldingFielder);
            }
            wickets.Watch(Ground.ball.Position, shown, flight.Taken, KeeperHoldsIt, batsmen);
            loftedWithinReach |= shown && byTheLines is null && LoftReaches();
            WatchTheLines(shown);
            if (flight.Taken || Ground.ball.Position.Z > Pitch.Stumps || wickets.IsBroken)
                bat.Stop();
            else if (shown)
                bat.See(Ground.ball.Position, Ground.batMiddleTransform.Position, World.Current.Time.Game);
            if (shown)
                flight.See(Ground.ball.Position, Ground.ballStatus == BallStatus.ShotSuccess, Clock.Time);
            wasShown = shown;
        }

        /// <summary>Compares what was seen with what the board added.</summary>
        /// <param name="rescued">The ball was ended from the record, so this device did not see its end.</param>
        public SeenWorth? Judge(bool rescued)
        {
            if (!released || rescued)
                return null;
            var added = CONTROLLER.TeamList[side].currentMatchScores - scoreBefore;
            var penalty = wide || noBall ? 1 : 0;
            var (least, most, why) = Runs();
            return new(added, penalty + least, penalty + most, $"{Called()}{why}");
        }

        private string Called() =>
            wide ? "a wide, "
            : noBall ? "a no-ball, "
            : "";

        private (int Least, int Most, string Why) Runs()
        {
            var (hit, caught, landedAt) = (flight.Hit, flight.Caught, flight.LandedAt);
            var (runs, (least, most)) = (running.Runs, running.Counted(givenRunOut));
            var (overTheRope, overTheRopeFromAThrow) = (flight.OverTheRope, flight.OverTheRopeFromAThrow);
            if (overTheRope && flight.CarriedOverTheRope)
                return (4, 4, "carried over the rope by a fielder");
            if (overTheRope && overTheRopeFromAThrow)
                return (runs + 4, runs + 4, $"{runs} run(s) and overthrows over the rope");
            if (overTheRope && (wide || !hit))
                return (4, 4, "to the rope without the bat");
            if (overTheRope)
                return landedAt switch
                {
                    null => (6, 6, "over the rope on the full"),
                    < Pitch.RopeRadius - RopeLeeway => (4, 4, $"bounced {landedAt:0.0} m out, then over the rope"),
                    > Pitch.RopeRadius + RopeLeeway => (
                        6,
                        6,
                        $"over the rope on the full, landing {landedAt:0.0} m out"
                    ),
                    _ => (4, 6, $"landed at the rope, {landedAt:0.0} m out"),
                };
            if (caught && !noBall && !freeHit)
                return (0, 0, "caught on the full");
            return (least, most) == (runs, runs) ? (runs, runs, $"{runs} run(s)")
                : givenRunOut is { } isOut
                    ? (
                        least,
                        most,
                        $"{runs} run(s) before the wicket was broken, {running.RunsAfterAppeal} after, "
                            + $"{(running.RunInDoubt ? "one as it was, " : "")}and {(isOut ? "a batsman run out" : "not out")}"
                    )
                : (least, most, $"{runs} run(s) before the wicket was broken, and one as it was");
        }

        /// <summary>The last ball's signal may still be on when the bowler turns to run in: it is not this ball's.</summary>
        private void WatchTheUmpire()
        {
            var signal = Ground.mainUmpire.Get<Animator>().CurrentState;
            lastBallsSignal ??= signal;
            if (signal == lastBallsSignal)
                return;
            lastBallsSignal = "";
            // A free hit follows only a no-ball; a no-ball that ends the match is signalled as not out with a free hit.
            noBall |=
                signal.Contains("NoBall", StringComparison.Ordinal)
                || signal.Contains("FreeHit", StringComparison.Ordinal);
            wide |= signal.Contains("Wide", StringComparison.Ordinal);
            CalledNoBall = noBall;
        }

        /// <summary>
        /// At the bowler's end the umpire there gives a run-out, or sends it to the big screen; at the keeper's, the
        /// umpire at square leg gives it.
        /// </summary>
        private void WatchTheRuling()
        {
            if (!runOutAppeal || givenRunOut is not null)
                return;
            var (main, square) = (
                Ground.mainUmpire.Get<Animator>().CurrentState,
                Ground.sideUmpire.Get<Animator>().CurrentState
            );
            referred |= main == "3rd Umpire";
            givenRunOut =
                main == "RunOut" || square == "Out" ? true
                : main is "RunNotOut" or "NotOutFreeHit" || square == "NotOut" ? false
                : null;
        }

        public void WatchTheBigScreen()
        {
            if (
                !referred
                || givenRunOut is not null
                || !Ground.umpiring.checkForDigitalCam()
                || !Ground.presentation.digitalScreen.ActiveSelf
            )
                return;
            var shown = Ground.presentation.digitalScreenRenderer.Material.Texture;
            givenRunOut =
                shown == Resources.Load<Texture>("DisplayContent/Out") ? true
                : shown == Resources.Load<Texture>("DisplayContent/Notout") ? false
                : null;
        }

        private void WatchTheBatsmen()
        {
            if (flight.OverTheRope || deadInTheGloves)
                running.Stop();
            if (!runOutAppeal && Ground.running.savedRunOutAppeal)
            {
                runOutAppeal = true;
                running.Appeal(Clock.Time, Ground.batsman.Position.Z, Ground.runner.Position.Z);
            }
            running.See(0, Ground.batsman.Position.Z, Ground.batEdgeGO.Position.Z, Clock.Time);
            running.See(1, Ground.runner.Position.Z, Ground.runnerBatEdgeGO.Position.Z, Clock.Time);
        }

        /// <summary>The first frame in which an untouched delivery is shown past the striker's crease.</summary>
        private void WatchTheLines(bool shown)
        {
            var at = Ground.ball.Position;
            if (byTheLines is not null || !shown || at.Z <= Ground.stump1Crease.Position.Z + WideLines.Depth)
                return;
            if (bat.OffTheBat is not null || flight.Taken || loftedWithinReach)
            {
                byTheLines = (null, "");
                return;
            }
            var marker = (Ground.RightHandedStriker ? Ground.RHBMinWideLimit : Ground.LHBMaxWideLimit).Position.X;
            Node[] feet =
            [
                Ground.batsmanLeftShoeBackEdge,
                Ground.batsmanRightShoeBackEdge,
                Ground.batsmanLeftLegEdgePoint,
            ];
            byTheLines = WideLines.Judge(
                Ground.RightHandedStriker,
                at.X,
                at.Y,
                Ground.batsman.Position.X,
                marker,
                Array.ConvertAll(feet, foot => foot.Position.X)
            );
        }

        /// <summary>
        /// The house counts a ball that a lofted stroke swings at within the bat's reach as played, though the stroke
        /// comes too late to meet it, and a played ball is never wide: the lines do not judge it.
        /// </summary>
        private static bool LoftReaches()
        {
            var (at, middle) = (Ground.ball.Position, Ground.batMiddleTransform.Position);
            return Ground.batting.powerShot
                && Shots.CanConnect(Ground.batting.shotPlayed)
                && at.Z < middle.Z
                && Vector3.Distance(at, middle) <= Ground.batting.batRadius;
        }

        /// <summary>The fielder in whose hand the ball is shown, by his place in the field; -1 for none.</summary>
        private static int HoldingFielder =>
            Array.FindIndex(Ground.fielderBallGORenderer, ball => ball is { Enabled: true });

        private static bool KeeperHoldsIt =>
            Ground.wicketKeeperAnimation
                is { wkLeftBallRenderer.Enabled: true }
                    or { wkRightBallRenderer.Enabled: true };
    }

    private sealed class WorldState
    {
        public Sight? sight;
        public int tally;
        public int rescues;
        public bool CalledNoBall;
        public SeenVerdict? Verdict;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
