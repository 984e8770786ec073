using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>
/// Four meet by a search and take their turns to bat and bowl. They meet again by a code, wait for a bowler whose line
/// was cut and for a striker cut in the middle of a ball, and one leaves his partner to it. Then one stays away for too
/// long while another drops out, and loses the match for his side; one goes to the background too often; and one's line
/// is cut for longer than anyone waits, and his partner plays on alone.
/// </summary>
public sealed class TwoVTwo : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int BallsInAnOver = CONTROLLER.totalBallInOver;

    public override string Name => "two-v-two";

    public override void Play(Simulation lab)
    {
        var seats = lab.AddMembers(4);
        seats[0].SeatForTwoVTwo(creates: true);
        seats[1].SeatForTwoVTwo();
        OnlyTheMasterStartsTheCountdown(lab, tampered: seats[1], master: seats[0]);
        Array.ForEach(seats[2..], seat => seat.SeatForTwoVTwo());
        lab.AwaitGround(seats);
        foreach (var seat in seats)
            seat.PlayBy(() => new MatchBot(0.6f));
        EverySeatTakesItsTurn(lab, seats);
        lab.StartTwoVTwo(seats, code: "nets");
        using (var scorer = new Scorer(lab, seats))
        {
            BowlerIsWaitedFor(lab, seats, scorer);
            StrikerIsCutInTheField(lab, seats, scorer);
        }
        PartnerPlaysOn(lab, seats);
        AbsenceCostsTheSide(lab, seats);
        InterruptionsCostTheSide(lab, seats);
        PartnerPlaysOnAfterALostLine(lab, seats);
        PartnerPlaysOnAfterHisGameCountsItselfOffline(lab, seats);
    }

    /// <summary>A tampered seat counts down to the squads while the room is still half empty. Only the match's Master may.</summary>
    private static void OnlyTheMasterStartsTheCountdown(Simulation lab, Device tampered, Device master)
    {
        tampered.Stage(() =>
            MultiplayerManager.Instance.Client.Call("SendCommandToSwitchSquadPage2v2", CallTarget.All)
        );
        lab.Run(1);
        foreach (var seat in new[] { master, tampered })
            Check.That(!seat.Sees("All four are in. Get ready!"), $"{seat.Name} still waits for the others");
    }

    /// <summary>
    /// Partners take alternate overs, both with the ball and at the strike, which changes hands with the over. So both
    /// seats of each side play their part in an innings that runs into a second over, and one of each in an innings of
    /// one over: a chase won in the first over leaves the other batsman and the other bowler no turn.
    /// </summary>
    private static void EverySeatTakesItsTurn(Simulation lab, Device[] seats)
    {
        var (turns, balls) = PlayOut(lab, seats);
        Check.That(balls.Count == 2, $"two innings, not {balls.Count}");
        foreach (var (innings, legalBalls) in balls)
        {
            var batting = seats.Where(seat => turns.Contains((seat, "bats", innings))).ToArray();
            var bowling = seats.Where(seat => turns.Contains((seat, "bowls", innings))).ToArray();
            var what =
                $"innings {innings + 1} reached legal ball {legalBalls}, batted by {Names(batting)}, bowled by {Names(bowling)}";
            Check.That(
                batting.Length > 0
                    && bowling.Length > 0
                    && SideOf(batting) is { } bats
                    && SideOf(bowling) is { } bowls
                    && bats != bowls,
                $"one side bats and the other bowls: {what}"
            );
            var seatsEach = legalBalls > BallsInAnOver ? 2 : 1;
            Check.That(batting.Length == seatsEach, $"the strike changes hands with the over: {what}");
            Check.That(bowling.Length == seatsEach, $"the bowlers take turns: {what}");
        }
        Check.That(seats[0].Scores() == seats[1].Scores() && seats[1].Scores() == seats[3].Scores(reversed: true));
        lab.Run(3);
        seats[0].Shot("result");
        SeeTheSameScores(lab, seats);
        lab.CloseMatch(seats);

        int? SideOf(Device[] side) =>
            side.Select(seat => Array.IndexOf(seats, seat) / 2).Distinct().ToArray() is [var only] ? only : null;
        static string Names(Device[] side) => string.Join(" and ", side.Select(seat => seat.Name));
    }

    /// <summary>
    /// The bowler drops out as he asks whether the others are ready, and rejoins; his ball is bowled once he is back.
    /// </summary>
    /// <summary>Each seat's result draws both sides' scores under their names, and the four draw the same.</summary>
    private static void SeeTheSameScores(Simulation lab, Device[] seats)
    {
        Array.ForEach(seats, MatchSteps.DeclineRating);
        lab.Until(() => seats.All(seat => seat.ResultSides().Length == 2), 5, "every seat's result to show both sides");
        var drawn = Array.ConvertAll(seats, seat =>
            string.Join(" v ", seat.ResultSides().Select(side => side.ToString()).Order())
        );
        Check.That(
            drawn.All(seen => seen == drawn[0]),
            $"the seats' results draw {string.Join(" / ", seats.Zip(drawn, (seat, seen) => $"{seat.Name}: {seen}"))}"
        );
    }

    private static void BowlerIsWaitedFor(Simulation lab, Device[] seats, Scorer scorer)
    {
        var asks = Array.ConvertAll(seats, seat =>
            seat.Probe(() =>
                MultiplayerManager.Instance.BowlingTeamCurrentBowler() && BallWatcher.Ground.sync.IsAtTheBowler
            )
        );
        lab.Until(() => asks.Any(it => it()), 150, "a bowler who asks");
        var bowler = seats[Array.FindIndex(asks, it => it())];
        bowler.Cut(7);
        bowler.Expect("CHECKING YOUR CONNECTION");
        lab.Until(() => scorer.Balls.Count == 1, 60, "the ball of the bowler who was cut");
    }

    /// <summary>
    /// The striker's line is cut while his stroke is in the field. Every seat holds the ball until he is back, and then
    /// every seat plays it on at once: none keeps it standing to a deadline of its own while the others finish it, so each
    /// ends the ball from its own play.
    /// </summary>
    private static void StrikerIsCutInTheField(Simulation lab, Device[] seats, Scorer scorer)
    {
        var inTheField = Array.ConvertAll(seats, seat =>
            seat.Probe(() => GroundController.IsBattingDevice && BallWatcher.Ground.action == GroundAction.InPlay)
        );
        lab.Until(() => inTheField.Any(it => it()), 150, "a stroke in the field");
        var striker = seats[Array.FindIndex(inTheField, it => it())];
        var (balls, rescues) = (scorer.Balls.Count, seats.Sum(seat => seat.Read(() => GroundController.Rescues)));
        striker.Cut(7);
        striker.Expect("CHECKING YOUR CONNECTION");
        lab.Run(7);
        lab.Until(
            () => seats.All(seat => !seat.Sees("RECONNECTING") && !seat.Sees("CHECKING YOUR CONNECTION")),
            6,
            "every seat to play on once the striker is back"
        );
        lab.Until(() => scorer.Balls.Count > balls, 30, "the ball that was held");
        Check.That(seats.Sum(seat => seat.Read(() => GroundController.Rescues)) == rescues, "no seat needs the record");
    }

    /// <summary>The leaver is the one whom the others can least spare: the bowler, in the middle of his over.</summary>
    private static void PartnerPlaysOn(Simulation lab, Device[] seats)
    {
        seats[0].Until(() => CONTROLLER.BattingTeam.currentMatchBalls == 2, seconds: 150);
        foreach (var seat in seats)
            seat.Until(() => MatchSteps.StateInRunUp() != "", seconds: 150);
        seats[0].Shot("run-up");
        var leaver = seats.Single(seat => seat.Read(() => Turn()) == "bowls");
        var partner = seats[Array.IndexOf(seats, leaver) ^ 1];
        leaver.Quit();
        partner.Expect("RECONNECTING");
        partner.Shot("seat-lost");

        Device[] rest = [.. seats.Except([leaver])];
        var (turns, _) = PlayOut(lab, rest);
        Check.That(turns.Any(turn => turn.Seat == partner && turn.Part == "bats"));
        Check.That(turns.Any(turn => turn.Seat == partner && turn.Part == "bowls"));
        lab.Run(3);
        Array.ForEach(rest, MatchSteps.DeclineRating);
        Check.That(partner.Read(() => MultiplayerManager.Instance.GameModelScript.CheckForInningsComplete()));
        Check.That(rest.Except([partner]).All(opponent => opponent.Verdict() == -partner.Verdict()));
        Array.ForEach(seats, TroubleSteps.GoHome);
    }

    /// <summary>
    /// Two seats are away in turn, each for less than the grace, and the second is still away when the grace of the
    /// first would have run out: each has his own, and the match goes on. Then a seat stays away for longer than the
    /// others wait, and another drops out and rejoins meanwhile, which must not end the wait. The one who was away and
    /// his partner lose, and only the other side wins.
    /// </summary>
    private static void AbsenceCostsTheSide(Simulation lab, Device[] seats)
    {
        lab.StartTwoVTwo(seats, code: "slips");
        var (first, second) = (seats[2], seats[0]);
        first.Until(() => BallWatcher.Ground.action == GroundAction.BowlerWaiting, 150);
        first.Minimise();
        lab.Run(17);
        second.Minimise();
        lab.Run(4);
        first.Restore();
        lab.Run(14);
        second.Restore();
        lab.Run(5);
        foreach (var seat in seats)
            Check.That(
                !seat.Sees("YOU WON") && !seat.Sees("YOU LOST"),
                $"{seat.Name} plays on: of two away in turn, 21 s and 18 s, neither stayed away for 30 s"
            );

        var away = seats[3];
        away.Until(() => BallWatcher.Ground.action == GroundAction.BowlerWaiting, 150);
        away.Minimise();
        lab.Run(2);
        seats[0].Cut(7);
        lab.Run(38);
        away.Restore();
        lab.AwaitResults(seats, 45);
        Check.That(seats[..2].All(seat => seat.Sees("YOU WON")), "the other side wins");
        Check.That(seats[2..].All(seat => seat.Sees("YOU LOST")), "the side of the one who stayed away loses");
        Check.That(away.Sees("YOU WERE AWAY FOR MORE THAN 30 SECONDS"), $"{away.Name} is told that he was away");
        Check.That(
            seats[2].Sees("YOUR PARTNER WAS AWAY FOR MORE THAN 30 SECONDS"),
            $"{seats[2].Name}, who stayed, is told that his partner was away, not that he was"
        );
        Array.ForEach(seats, TroubleSteps.GoHome);
    }

    /// <summary>
    /// A seat goes to the background for the third time, and is put out of the match: he is told so, his partner that it
    /// was his partner, and the other side that an opponent was inactive.
    /// </summary>
    private static void InterruptionsCostTheSide(Simulation lab, Device[] seats)
    {
        lab.StartTwoVTwo(seats, code: "gully");
        var (kicked, partner) = (seats[1], seats[0]);
        kicked.Until(() => BallWatcher.Ground.action == GroundAction.BowlerWaiting, 150);
        for (var absence = 0; absence < 3; absence++)
        {
            Check.That(!kicked.HasDecided()(), $"{kicked.Name} plays on after {absence} absence(s)");
            kicked.Minimise();
            lab.Run(3);
            kicked.Restore();
            lab.Run(3);
        }
        lab.AwaitResults(seats, 30);
        Check.That(
            kicked.Sees("YOU WERE DISCONNECTED DUE TO REPEATED INTERRUPTIONS"),
            $"{kicked.Name} is told that he was put out for his interruptions"
        );
        Check.That(
            partner.Sees("YOUR PARTNER WAS DISCONNECTED DUE TO REPEATED INTERRUPTIONS"),
            $"{partner.Name}, who stayed, is told that his partner was put out for his interruptions, not that he was"
        );
        Check.That(seats[2..].All(seat => seat.Sees("YOUR OPPONENT WAS INACTIVE")), "the other side wins by it");
        Array.ForEach(seats, TroubleSteps.GoHome);
    }

    /// <summary>
    /// A seat's line is cut for longer than anybody waits for him. His own game gives him up for his connection; his
    /// partner, whose line held, is told only that a player is reconnecting, and once the seat is given up plays both of
    /// its places to the end of the match.
    /// </summary>
    private static void PartnerPlaysOnAfterALostLine(Simulation lab, Device[] seats)
    {
        lab.StartTwoVTwo(seats, code: "point");
        var (cut, partner) = (seats[3], seats[2]);
        cut.Until(() => BallWatcher.Ground.action == GroundAction.BowlerWaiting, 150);
        cut.Cut(45);
        partner.Expect("RECONNECTING");
        lab.Until(() => !cut.Line.IsCut, 50);
        lab.AwaitResults([cut], 30);
        Check.That(cut.Sees("POOR INTERNET CONNECTION"), $"{cut.Name}, cut for 45 s, loses for his connection");

        Device[] rest = [.. seats.Except([cut])];
        var (turns, _) = PlayOut(lab, rest);
        lab.Run(3);
        Array.ForEach(rest, MatchSteps.DeclineRating);
        Check.That(
            !partner.Sees("POOR INTERNET CONNECTION"),
            $"{partner.Name}, whose line held, is told that his own connection was lost, where his partner's was"
        );
        Check.That(turns.Any(turn => turn.Seat == partner), $"{partner.Name} plays on alone");
        Check.That(rest.Except([partner]).All(opponent => opponent.Verdict() == -partner.Verdict()));
        Array.ForEach(seats, TroubleSteps.GoHome);
    }

    /// <summary>
    /// A seat's game hears nothing from its server for longer than it takes to count itself offline, while its room
    /// still hears it: it gives itself up for its connection and leaves, and his partner, whose line held, plays on.
    /// </summary>
    private static void PartnerPlaysOnAfterHisGameCountsItselfOffline(Simulation lab, Device[] seats)
    {
        lab.StartTwoVTwo(seats, code: "cover");
        var (offline, partner) = (seats[1], seats[0]);
        offline.Until(() => BallWatcher.Ground.action == GroundAction.BowlerWaiting, 150);
        var unanswered = HttpResult.Failed(HttpOutcome.TimedOut);
        offline.Http.Interfere = _ => unanswered;
        lab.AwaitResults([offline], 30);
        offline.Http.Interfere = null;
        Check.That(offline.Sees("POOR INTERNET CONNECTION"), $"{offline.Name}, offline, loses for his connection");

        Device[] rest = [.. seats.Except([offline])];
        var (turns, _) = PlayOut(lab, rest);
        lab.Run(3);
        Array.ForEach(rest, MatchSteps.DeclineRating);
        Check.That(
            !partner.Sees("POOR INTERNET CONNECTION"),
            $"{partner.Name}, whose game stayed online, is told that his own connection was lost, where his partner's was"
        );
        Check.That(turns.Any(turn => turn.Seat == partner), $"{partner.Name} plays on alone");
        Check.That(rest.Except([partner]).All(opponent => opponent.Verdict() == -partner.Verdict()));
        Array.ForEach(seats, TroubleSteps.GoHome);
    }

    /// <summary>Who batted and who bowled in each innings, and the number of the last legal ball begun in each.</summary>
    private static (HashSet<(Device Seat, string Part, int Innings)>, Dictionary<int, int> Balls) PlayOut(
        Simulation lab,
        Device[] seats
    )
    {
        HashSet<(Device, string, int)> turns = [];
        Dictionary<int, int> balls = [];
        var probes = Array.ConvertAll(seats, seat =>
            (
                seat,
                turn: seat.Probe(() => (Turn(), CONTROLLER.currentInnings, CONTROLLER.BattingTeam.currentMatchBalls))
            )
        );
        lab.Stepped += Note;
        lab.PlayToResult(seats);
        lab.Stepped -= Note;
        return (turns, balls);

        void Note()
        {
            foreach (var (seat, turn) in probes)
            {
                var (part, innings, legalBalls) = turn();
                if (part == "")
                    continue;
                turns.Add((seat, part, innings));
                balls[innings] = Math.Max(balls.GetValueOrDefault(innings), legalBalls + 1);
            }
        }
    }

    private static string Turn() =>
        MatchSteps.StateInRunUp() == "" ? ""
        : GroundController.IsBattingDevice ? "bats"
        : GroundController.IsBowlingDevice ? "bowls"
        : "";
}
