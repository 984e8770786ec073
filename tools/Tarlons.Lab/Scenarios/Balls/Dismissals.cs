/*
 * Plays balls in a Series until each entry of Outcomes has been seen at least once. For each ball,
 * Play picks the first entry still wanted that the present matchup allows, sets the field for it
 * and bowls its plan. The finished ball is then tried against all entries still wanted, so a lucky
 * result counts as much as a planned one. The side the bowler runs in from is settled before the
 * matchup is read, and the field before the ball is played. The takes gathered on both devices are
 * judged at the end.
 */
namespace Tarlons.Lab;

/// <summary>Every way of getting out and of scoring arises from play. The series checks how each ball is scored.</summary>
public sealed class Dismissals : Scenario
{
    /// <summary>
    /// Bears the name of its type, so that CONTROLLER in this class can stand for the instance in
    /// play. It is looked up anew at each use and belongs inside a device's Read.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// Ends the run with the names of the missing outcomes instead of letting it go on for ever.
    /// </summary>
    private const int MostBalls = 300;
    private const int AttackingField = 1;
    /// <summary>
    /// A fielder's number, while AttackingField is the index of a preset; that both are 1 means
    /// nothing.
    /// </summary>
    private const int Slip = 1;
    /// <summary>
    /// Given as for a right-hander, as DragFielder expects; it is converted there when a
    /// left-hander is on strike.
    /// </summary>
    private static readonly Vector3 DeepThirdMan = new(-10, 0, 52);

    /// <summary>
    /// Asks for no runs; the plans for byes and overthrows change that to one, so that the batsmen
    /// run without a stroke.
    /// </summary>
    private static readonly StrokeOrder Leave = new()
    {
        Leave = true,
        Loft = LoftOutcome.None,
        Runs = 0,
    };

    /// <summary>Something that should happen, and a way of bringing it about; it counts however it arises.</summary>
    private sealed record Outcome(
        string Name,
        Func<PlayedBall, bool> IsIn,
        Func<Matchup, Random, (BallOrder, StrokeOrder)> Plan
    )
    {
        /// <summary>
        /// Whether the plan can work, or may be tried, in a given matchup. It limits only the
        /// planning: IsIn is asked whatever the matchup was.
        /// </summary>
        public Func<Matchup, bool> Needs { get; init; } = matchup => !matchup.FreeHit;

        /// <summary>The slip stands deep behind him instead, to fetch what beats the keeper while they run.</summary>
        public bool SlipGoesDeep { get; init; }
    }

    // csharpier-ignore
    private static readonly Outcome[] Outcomes =
    [
        new("a free hit", ball => ball.Batting.WasFreeHit, (m, _) => (BallOrder.At(m, 0.1f, 7), Leave)) { Needs = m => m.FreeHit },
        new("stumped", Out(HowOut.Stumped), (m, _) => (BallOrder.At(m, 1.4f, 6.5f), StrokeOrder.Timed(m.LeftHander ? 9 : 3, lofted: true) with { Runs = 0 })) { Needs = m => m.Spins && MayErr(m) },
        new("byes", ball => ball.Scored is { Call: Call.Fair, OffTheBat: false, Runs: > 0 }, (m, _) => (AcrossTheKeeper(m), Leave with { Runs = 1 })) { Needs = IsAngledAcross },
        new("byes off a no-ball", ball => ball.Scored is { Call: Call.NoBall, OffTheBat: false, Runs: > 0 }, (m, _) => (AcrossTheKeeper(m) with { Overstep = true }, Leave with { Runs = 1 })) { Needs = IsAngledAcross },
        new("overthrows", IsRunWhileFetched, (m, dice) => (AcrossTheKeeper(m) with { Spot = new(0, 7.7f + dice.NextSingle() / 3) }, Leave with { Runs = 1 })) { Needs = IsAngledAcross, SlipGoesDeep = true },
        new("a six", Runs(6), (m, _) => (Stock(m), StrokeOrder.Timed(1, lofted: true))),
        new("a four", Runs(4), (m, dice) => (Stock(m), Anywhere(dice) with { Loft = LoftOutcome.PowerDrive })),
        new("bowled", Out(HowOut.Bowled), (m, _) => (BallOrder.At(m, 0.11f, 7), Leave)),
        new("leg before", Out(HowOut.LegBefore), (m, _) => (BallOrder.At(m, -0.05f, 6.7f), StrokeOrder.Timed(m.LeftHander ? 8 : 4) with { Timing = -90 })),
        new("caught", Out(HowOut.Caught), (m, dice) => (Stock(m), Anywhere(dice) with { Loft = LoftOutcome.NormalLoft, Timing = 50 })),
        new("a wide", ball => ball.Scored.Call == Call.Wide, (m, _) => (BallOrder.At(m, 1.35f, 7.5f), Leave)) { Needs = MayErr },
        new("a no-ball", ball => ball.Scored.Call == Call.NoBall, (m, dice) => (Stock(m) with { Overstep = true }, Anywhere(dice))) { Needs = MayErr },
        new("a single", Runs(1), Running(1)),
        new("two runs", Runs(2), (m, dice) => (Stock(m), IntoTheGap(m, dice) with { Runs = 2 })),
        new("three runs", Runs(3), (m, dice) => (Stock(m), IntoTheGap(m, dice) with { Runs = 3 })),
        new("run out by the keeper", RunOutBy("keeper"), Running(3)),
        new("run out by the bowler", RunOutBy("bowler"), (m, dice) => (Stock(m), StrokeOrder.Timed(dice.GetItems([2, 10], 1)[0]) with { Timing = dice.Next(50, 95), Runs = 3 })),
        new("caught behind", Out(HowOut.CaughtBehind), (m, _) => (BallOrder.At(m, 0.4f, 6.1f), StrokeOrder.Timed(1) with { Timing = 35, Runs = 0 })) { Needs = m => !m.Spins },
    ];

    public override string Name => "dismissals";

    public override void Play(Simulation lab)
    {
        // The seven fast bowlers serve the plans for balls angled across and for the catch behind,
        // which rule out spin. Stumping needs a spinner, and the leg-spinner at the end of the
        // list is the only one; standing among the last four, he is also a left-armer.
        using var series = new Series(lab, [.. Enumerable.Repeat(BowlerTypes.Fast, 7), BowlerTypes.LegSpin]);
        // A copy, since outcomes are struck off as they happen. The dice start from the lab's
        // seed, so the same seed gives the same sequence of draws.
        var (wanted, dice) = (Outcomes.ToList(), new Random(lab.Seed));
        List<Touch> takes = [];
        while (wanted.Count > 0)
        {
            Check.That(series.BallsPlayed < MostBalls, $"{string.Join(", ", wanted.Select(it => it.Name))} came about");
            // Two delegates made from the same static method compare equal, which is how these
            // entries are recognised. An entry that wrapped IsAngledAcross in a lambda would not
            // be found here.
            TakeTheSide(series, angledAcross: wanted.Exists(it => it.Needs == IsAngledAcross));
            var matchup = series.Matchup;
            // The order of Outcomes is the priority. Entries that need a rare matchup stand near
            // the top, so that a free hit, say, is not spent on something that any ball could
            // bring.
            var next = wanted.Find(it => it.Needs(matchup));
            SetTheField(series, slipGoesDeep: next?.SlipGoesDeep == true);
            // When nothing wanted suits the matchup, a plain single is tried, which moves the
            // match on towards another striker or bowler.
            var (order, stroke) = (next?.Plan ?? Running(1))(matchup, dice);
            var ball = series.Play(order, stroke);
            // One ball may settle several outcomes. They are reported before the removal below,
            // after which they could no longer be found.
            foreach (var outcome in wanted.Where(it => it.IsIn(ball)))
                Find($"{outcome.Name}: ball {series.BallsPlayed}, scored {ball.Scored}");
            wanted.RemoveAll(it => it.IsIn(ball));
            takes.AddRange([.. ball.Batting.Takes, .. ball.Bowling.Takes]);
        }

        // There is something to average by now: overthrows count only with a take on each device,
        // and the loop does not end without them.
        Find($"{takes.Count} takes, {takes.Average(take => take.Gap.Length()):F2} m from the hands on average");
        Check.That(takes.Average(take => take.Gap.Length()) < 0.4f, "the ball arrives in the hands");
        // The average would hide a single bad take among many good ones, so each take has a wider
        // limit of its own.
        Check.That(takes.All(take => take.Gap.Length() < 1.5f), $"it is near {takes.MaxBy(take => take.Gap.Length())}");
    }

    /// <summary>A slip to stop what beats the keeper, and room in the deep for a third run.</summary>
    private static void SetTheField(Series series, bool slipGoesDeep)
    {
        var captain = series.Bowling;
        var manual = captain.Read(() => BallWatcher.Ground.fielding.isManualField == 1);
        // The preset index counts only while the field is not manual. After the slip has stood
        // deep, the preset is therefore chosen again, even if the index still reads 1.
        var attacking = !manual && captain.Read(() => CONTROLLER.fielderChangeIndex) == AttackingField;
        // Nothing to do when the wanted kind of field already stands. On a free hit the field is
        // left as it is.
        if (series.Matchup.FreeHit || (slipGoesDeep ? manual : attacking))
            return;

        captain.OpenFieldEditor();
        if (slipGoesDeep)
        {
            captain.Click("MANUAL");
            captain.DragFielder(Slip, DeepThirdMan);
        }
        else
        {
            captain.Click("PRESET");
            captain.StepToPreset(AttackingField);
        }
        // Returns only when the editor is gone and the bowler is asked for again, so the ball can
        // follow at once.
        captain.SaveField();
    }

    /// <summary>
    /// The bowler is on the leg side when FromLeft equals LeftHander. Changing sides flips
    /// FromLeft, so one change is enough; a right-hander with the bowler coming from the left, for
    /// example, needs it.
    /// </summary>
    private static void TakeTheSide(Series series, bool angledAcross)
    {
        if (angledAcross && series.Matchup.FromLeft != series.Matchup.LeftHander)
            series.ChangeSides();
    }

    private static Func<PlayedBall, bool> Out(HowOut how) => ball => ball.Scored.HowOut == how;

    /// <summary>
    /// Only completed runs off the bat with nobody out: a run-out on the second run does not pass
    /// for a single.
    /// </summary>
    private static Func<PlayedBall, bool> Runs(int runs) =>
        ball => ball.Scored is { OffTheBat: true, HowOut: HowOut.NotOut } && ball.Scored.Runs == runs;

    /// <summary>The ball got past the keeper, and the field had to go after it while the batsmen ran.</summary>
    private static bool IsRunWhileFetched(PlayedBall ball) =>
        ball.Batting is { BeatTheKeeper: true, Takes.Count: > 0 }
        && ball.Bowling.Takes.Count > 0
        && ball.Scored is { OffTheBat: false, Runs: > 0 and < 4 };

    /// <summary>
    /// Both devices have to name the same man, beside the scorer's entry of a run-out.
    /// </summary>
    private static Func<PlayedBall, bool> RunOutBy(string man) =>
        ball => ball.Scored.HowOut == HowOut.RunOut && ball.Batting.RunOutAt == man && ball.Bowling.RunOutAt == man;

    /// <summary>
    /// The stroke is drawn when the plan is called, so each try may go to another sector.
    /// </summary>
    private static Func<Matchup, Random, (BallOrder, StrokeOrder)> Running(int runs) =>
        (matchup, dice) => (Stock(matchup), Anywhere(dice) with { Runs = runs });

    /// <summary>
    /// Plans that risk an extra stop once the penalties reach 6: at 5 one more may be tried. A free
    /// hit rules them out as well.
    /// </summary>
    private static bool MayErr(Matchup matchup) => matchup is { Penalties: < 6, FreeHit: false };

    private static BallOrder Stock(Matchup matchup) => BallOrder.At(matchup, 0.3f, 5);

    /// <summary>
    /// Leaves out sectors 5 to 7, around the block in sector 6.
    /// </summary>
    private static StrokeOrder Anywhere(Random dice) => StrokeOrder.Timed(dice.GetItems([1, 2, 3, 4, 8, 9, 10], 1)[0]);

    /// <summary>Gently past square leg, so that long leg has far to run.</summary>
    private static StrokeOrder IntoTheGap(Matchup matchup, Random dice) =>
        StrokeOrder.Timed(matchup.LeftHander ? 4 : 8) with
        {
            Lean = 17 * matchup.OffSide,
            Timing = dice.Next(55, 80),
        };

    /// <summary>A fast bowler runs in on the striker's leg side.</summary>
    private static bool IsAngledAcross(Matchup matchup) =>
        !matchup.Spins && matchup.FromLeft == matchup.LeftHander && MayErr(matchup);

    /// <summary>Just fair at the crease, and cutting further away all the time.</summary>
    private static BallOrder AcrossTheKeeper(Matchup matchup) =>
        BallOrder.At(matchup, 1.1f, 6) with
        {
            Special = matchup.LeftHander ? SpecialBall.OffCutter : SpecialBall.LegCutter,
            Swing = matchup.LeftHander ? 6 : 0,
        };
}
