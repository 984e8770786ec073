namespace Tarlons.Lab;

/// <summary>
/// Works out what each ball is worth from what this device shows of it: where the ball lands and whether it goes over
/// the rope, the ends the batsmen run to, and the umpire's arms. It never looks at the ball's record or at the score.
/// It runs in that device's copy of the game, after each frame.
/// </summary>
internal static class WorthWatcher
{
    /// <summary>
    /// Metres on either side of the rope within which a first bounce seen frame by frame may be either side of it: at
    /// 30 m/s the ball travels half a metre in a frame.
    /// </summary>
    private const float RopeLeeway = 1;

    /// <summary>A batsman who has come this far towards the bowler's stumps has left the striker's end.</summary>
    private const float AtTheBowlersEnd = 7.8f;

    /// <summary>Game seconds from a broken wicket to the fielders' appeal, at most.</summary>
    private const float AppealHeardAfter = 0.5f;

    private static Sight? sight;
    private static int tally;
    private static int rescues;

    private static GroundController Ground => BallWatcher.Ground;

    /// <summary>The umpire has called the ball now in play, or the one just scored, a no-ball.</summary>
    public static bool CalledNoBall { get; private set; }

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
            return seen.Judge(rescues != GroundController.Rescues);
        }
        if (Ground.replayMode)
            return null;
        if (Ground.action == GroundAction.RunUp && sight is not { IsLive: false })
        {
            sight = new(CONTROLLER.BattingTeamIndex, CONTROLLER.BattingTeam.currentMatchScores, Middle());
            CalledNoBall = false;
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

    private static Vector2 Middle() => new(Ground.groundCenterPoint.Position.X, Ground.groundCenterPoint.Position.Z);

    private sealed class Sight(int side, int scoreBefore, Vector2 middle)
    {
        private readonly HitFlight flight = new(middle);
        private readonly Dictionary<Node, bool> atKeepersEnd = [];
        private bool released;
        private bool wide;
        private bool noBall;
        private string? lastBallsSignal;

        /// <summary>Announced before the ball: nobody can be caught off it.</summary>
        private bool freeHit;
        private int runs;
        private bool runOutAppeal;

        /// <summary>
        /// A run under way when the wicket is broken, or made good just after, may stand or not as the umpire sees it:
        /// the bat stretched over the crease counts, and a body seen from the boundary does not show it.
        /// </summary>
        private int runsAfterAppeal;
        private float lastRunAt = float.NegativeInfinity;
        private bool wasShown;

        /// <summary>Still at the bowler's run-up, with nothing seen yet.</summary>
        public bool IsLive => released;

        /// <param name="isLive">The ball is in play; after that the batsmen walk back and the ball is fetched.</param>
        public void Follow(bool isLive)
        {
            WatchTheUmpire();
            freeHit |= !released && Ground.lineFreeHit;
            if (!isLive)
                return;
            WatchTheBatsmen();
            if (!Ground.ballReleased)
                return;
            released = true;
            var shown = Ground.ballSkinRenderer.Enabled;
            if (wasShown && !shown)
                flight.Take(Ground.ball.Position);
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
            return new(added, penalty + least, penalty + most, $"{Call()}{why}");
        }

        private string Call() =>
            wide ? "a wide, "
            : noBall ? "a no-ball, "
            : "";

        private (int Least, int Most, string Why) Runs()
        {
            var (hit, caught, landedAt) = (flight.Hit, flight.Caught, flight.LandedAt);
            var (overTheRope, overTheRopeFromAThrow) = (flight.OverTheRope, flight.OverTheRopeFromAThrow);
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
            if (runsAfterAppeal > 0)
                return (runs, runs + 1, $"{runs} run(s) before the wicket was broken, and one as it was");
            return (runs, runs, $"{runs} run(s)");
        }

        /// <summary>The last ball's signal may still be on when the bowler turns to run in: it is not this ball's.</summary>
        private void WatchTheUmpire()
        {
            var signal = Ground.mainUmpire.Get<Animator>().CurrentState;
            lastBallsSignal ??= signal;
            if (signal == lastBallsSignal)
                return;
            lastBallsSignal = "";
            noBall |= signal.Contains("NoBall", StringComparison.Ordinal);
            wide |= signal.Contains("Wide", StringComparison.Ordinal);
            CalledNoBall = noBall;
        }

        /// <summary>A run is complete when a batsman who left the bowler's end makes his ground at the striker's.</summary>
        private void WatchTheBatsmen()
        {
            if (!runOutAppeal && Ground.savedRunOutAppeal)
                Appeal();
            foreach (
                var (man, bat) in new[] { (Ground.batsman, Ground.batEdgeGO), (Ground.runner, Ground.runnerBatEdgeGO) }
            )
            {
                // He makes his ground with the bat stretched out in front of him as well as with his feet.
                var (z, reach) = (man.Position.Z, bat.Position.Z);
                if (!atKeepersEnd.TryGetValue(man, out var wasThere))
                {
                    atKeepersEnd[man] = z > 0;
                    continue;
                }
                if (wasThere && Math.Min(z, reach) < -AtTheBowlersEnd)
                    atKeepersEnd[man] = false;
                else if (!wasThere && Math.Max(z, reach) > Pitch.Crease)
                {
                    atKeepersEnd[man] = true;
                    if (flight.OverTheRope)
                        continue;
                    if (runOutAppeal)
                        runsAfterAppeal++;
                    else
                        (runs, lastRunAt) = (runs + 1, Clock.Time);
                }
            }
        }

        /// <summary>The appeal is heard a little after the wicket is broken, and a run made good in between is in doubt.</summary>
        private void Appeal()
        {
            runOutAppeal = true;
            if (Clock.Time - lastRunAt < AppealHeardAfter)
                (runs, runsAfterAppeal) = (runs - 1, 1);
            else if (atKeepersEnd.Keys.Any(IsBetweenTheEnds))
                runsAfterAppeal = 1;
        }

        private static bool IsBetweenTheEnds(Node man) => MathF.Abs(man.Position.Z) < AtTheBowlersEnd;
    }
}
