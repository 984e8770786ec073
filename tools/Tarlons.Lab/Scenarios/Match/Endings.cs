namespace Tarlons.Lab;

/// <summary>Every way in which a match of one against one ends while both stay connected. Asha always bats first.</summary>
public sealed class Endings : Scenario
{
    /// <summary>More orders than a match has balls.</summary>
    private const int EveryBall = 40;

    private static readonly StrokeOrder Leave = new()
    {
        Leave = true,
        Loft = LoftOutcome.None,
        Runs = 0,
    };

    private static readonly StrokeOrder Block = Leave with { Leave = false, Sector = 6, Timing = 0 };
    private static readonly StrokeOrder Loft = new() { Loft = LoftOutcome.PerfectLoft, Timing = 0 };
    private static readonly BallOrder AtTheStumps = new()
    {
        Special = SpecialBall.Normal,
        Speed = 6,
        Overstep = false,
        Swing = 2,
        Spin = 0,
        Spot = new(0, 7.5f),
    };

    private static readonly BallOrder FarWide = AtTheStumps with { Spot = new(2, 6) };

    public override string Name => "endings";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();

        Match(
            "all-out",
            () => Bot(true, Leave, AtTheStumps),
            () => Bot(false, Loft, AtTheStumps),
            scorer =>
            {
                Check.That(
                    scorer.Totals is [{ Wickets: 10, Balls: < 12 }, { Balls: < 12 }],
                    $"{string.Join(", ", scorer.Totals)}"
                );
                ben.Expect("YOU WON");
            }
        );
        // Ben stakes a dearer room than Asha's: his win pays his fee and hers, not his room's prize, on his screens as
        // at the server.
        Match(
            "stakes",
            () => Bot(true, Leave, AtTheStumps),
            () => Bot(false, Loft, AtTheStumps),
            _ => ben.Expect("YOU WON"),
            bensRoom: "Club Ground"
        );
        Match(
            "defended",
            () => Bot(true, Loft, AtTheStumps),
            () => Bot(false, Block, AtTheStumps),
            scorer =>
            {
                Check.Equal(12, scorer.Totals[1].Balls);
                asha.Expect("YOU WON");
            }
        );
        Match(
            "tie",
            () => Bot(true, Block, AtTheStumps),
            () => Bot(false, Block, AtTheStumps),
            _ => asha.Expect("MATCH TIE")
        );
        Match(
            "extras",
            () => Bot(true, Leave, AtTheStumps),
            () => Bot(false, Leave, FarWide),
            scorer =>
            {
                Check.Equal(8, scorer.Balls.Count(ball => ball.Call == Call.Wide));
                lab.SeeTheForfeit(
                    (asha, "YOUR OPPONENT BOWLED TOO MANY EXTRAS"),
                    (ben, "DUE TO BOWLING TOO MANY EXTRAS")
                );
            }
        );
        Match(
            "idle",
            () => Bot(true, Block, AtTheStumps),
            () => null,
            scorer =>
            {
                // The toss may have had him bat first; either way three balls were bowled for him.
                Check.Equal(
                    3,
                    scorer.Totals[^1].Balls + scorer.Balls.TakeLast(3).Count(ball => ball.Call != Call.Fair)
                );
                lab.SeeTheForfeit((asha, "YOUR OPPONENT WAS INACTIVE"), (ben, "DUE TO NO INPUT"));
                // His turn ran out with the match, so nobody is waited for any more.
                Check.That(!asha.Sees("WAITING FOR"), "the winner's result page still counts down the idle one's turn");
            }
        );

        void Match(
            string name,
            Func<Bot?> ashasBot,
            Func<Bot?> bensBot,
            Action<Scorer> checkEnding,
            string bensRoom = "Backyard"
        )
        {
            lab.FindMatch(asha, ben, bensRoom);
            asha.PlayBy(ashasBot);
            ben.PlayBy(bensBot);
            WagerAudit[] audits = [new(lab, asha), new(lab, ben)];
            using var scorer = new Scorer(lab, asha, ben);
            lab.PlayToResult(asha, ben);
            if (scorer.IsPlayedOut)
            {
                scorer.CheckResult();
                lab.SeeTheResult(asha, ben, asha.TeamNamed());
            }
            checkEnding(scorer);
            if (!scorer.IsPlayedOut)
            {
                // A side that never batted stands at 0/0.
                string[] made =
                [
                    .. scorer.Totals.Select(total => $"{total.Runs}/{total.Wickets}").Append("0/0").Take(2).Order(),
                ];
                string[] drawn = [.. asha.ResultSides().Select(side => $"{side.Runs}/{side.Wickets}").Order()];
                Check.That(
                    drawn.SequenceEqual(made),
                    $"Asha's result draws {string.Join(" and ", drawn)}, where the match made {string.Join(" and ", made)}"
                );
            }
            lab.Run(1.5f);
            ben.Shot(name);
            WagerAudit.Claim(lab, audits);
            audits[1].GoHome();

            // Ben's seat in the room runs out while Asha is still looking at her earnings.
            lab.Run(35);
            audits[0].GoHome();
        }
    }

    private static MatchBot Bot(bool batsFirst, StrokeOrder stroke, BallOrder ball) =>
        new(skill: 1)
        {
            BatsFirst = batsFirst,
            Reviews = false,
            Skips = true,
            Strokes = new(Enumerable.Repeat(stroke, EveryBall)),
            Balls = new(Enumerable.Repeat(ball, EveryBall)),
        };
}
