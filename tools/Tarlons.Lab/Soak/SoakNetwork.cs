using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>What the lines do to a soaked match. Every concrete one is found by itself, and is a value of <c>--network</c>.</summary>
public abstract class SoakNetwork
{
    public abstract string Name { get; }
    public abstract NetworkConditions Conditions { get; }

    /// <summary>From the first ball back to the hub. The players' bots are in their seats.</summary>
    public virtual void Play(Simulation lab, SoakMode mode, Device[] players, MatchOutcome outcome)
    {
        using (new TossWatcher(lab, players, mode.Spectators))
        using (new SeatWatcher(lab, players))
        using (var kicks = new Kicks(lab, players))
        using (var scorer = new Scorer(lab, players) { Spectators = mode.Spectators })
        {
            lab.PlayToResult(players);
            kicks.Check();
            outcome.Count(scorer);
            // The extra that forfeits the match may also be the run that wins the chase.
            var forfeited = players.Any(player => player.Sees("TOO MANY EXTRAS"));
            if (scorer.IsPlayedOut)
            {
                scorer.CheckResult(forfeited: forfeited);
                scorer.CheckSpectatorsCards();
            }
            else
                Check.That(forfeited, "the match is played to its end");
            if (!forfeited)
                mode.Count(scorer);
        }
        mode.Finish(lab, players);
    }
}

public sealed class CleanNetwork : SoakNetwork
{
    public override string Name => "clean";
    public override NetworkConditions Conditions => NetworkConditions.Clean;
}

public sealed class PoorNetwork : SoakNetwork
{
    public override string Name => "poor";
    public override NetworkConditions Conditions => NetworkConditions.Poor;
}
