namespace Tarlons.Lab;

/// <summary>
/// A new player bowls two overs by keys, pressing only what the bowling panel shows him: Space for each meter, then
/// the keys of the aiming legend as it reads at each moment. The spot starts anywhere across the pitch, so the legend
/// must bring it in before it offers the key that fixes it, and hardly a ball may be wide. Every kind of bowler bowls,
/// and the striker leaves every ball, so that the umpire judges each one at the crease.
/// </summary>
public sealed class AimByThePanel : Scenario
{
    private const int Balls = 12;
    private const int MostWides = 1;

    public override string Name => "aim-by-the-panel";

    public override void Play(Simulation lab)
    {
        using var series = new Series(
            lab,
            [BowlerTypes.OffSpin, BowlerTypes.Fast, BowlerTypes.LegSpin, BowlerTypes.Medium]
        );
        var leave = new StrokeOrder
        {
            Leave = true,
            Loft = LoftOutcome.None,
            Runs = 0,
        };
        var wides = new List<string>();
        for (var ball = 1; ball <= Balls; ball++)
        {
            var matchup = series.Matchup;
            var played = series.Play(new BallOrder { AimsByThePanel = true, Overstep = false }, leave, byKeys: true);
            if (played.Scored.Call == Call.Wide)
                wides.Add(
                    $"ball {ball}, type {matchup.BowlerType}, aimed at {played.Bowling.Aim.X:F2},{played.Bowling.Aim.Z:F2}"
                );
        }
        Check.That(
            wides.Count <= MostWides,
            $"pressing the keys that the panel showed, {wides.Count} of {Balls} balls were wide: {string.Join("; ", wides)}"
        );
        Find($"{wides.Count} of {Balls} balls wide, aimed by the panel's keys alone");
    }
}
