/*
 * Plays one seed from seating to report. The mode seats the devices, the bots take over, and the
 * network plays the match while a RescueJudge listens. Whatever is thrown on the way becomes a
 * failure in the outcome, so the judging and the timing still follow.
 */
namespace Tarlons.Lab;

/// <summary>One seed of a soak: fresh installs, bots of mixed skill, and a whole match.</summary>
internal static class SoakedMatch
{
    private const float LeastSkill = 0.25f;
    private const float MostSkill = 0.95f;

    public static MatchOutcome Play(SoakMode mode, SoakNetwork network, bool slowFrames, int seed, bool trace)
    {
        using var lab = new Simulation(seed, Installation.Install) { Conditions = network.Conditions };
        var outcome = new MatchOutcome(seed);
        if (trace)
            lab.Noted += Console.WriteLine;
        // Declared outside the try, so that a match that fails halfway can still be judged and
        // described.
        RescueJudge? rescues = null;
        SlowFrames? slow = null;
        try
        {
            var players = mode.Seat(lab);
            var overs = mode.OversOf(lab);
            outcome.Count($"overs{overs}");
            foreach (var player in players)
            {
                var playing = player.Read(() => GroundController.MatchOvers);
                Check.That(
                    playing == overs,
                    $"the room was made for {overs} overs, and {player.Name}'s game plays a match of {playing}"
                );
            }
            slow = slowFrames ? new(seed, players, mode.Spectators) : null;
            SeatBots(players, seed, slow?.Mashers ?? []);
            rescues = new(lab, players);
            network.Play(lab, mode, players, outcome);
            foreach (var kind in mode.Outcomes)
                outcome.Count(kind);
        }
        catch (Exception exception)
        {
            outcome.Failure = (exception as LabFailure)?.Kind ?? FailureKind.Error;
            outcome.Report += $"FAILED at {lab.Seconds:F2} s: {FailureReport.Of(lab, exception)}\n";
        }
        // A null here means that the match failed before the judge was made, which using accepts.
        // Judge keeps a failure that is already set.
        using (rescues)
            rescues?.Judge(outcome);
        if (slow is not null && outcome.Report != "")
            outcome.Report += $"with {slow.Story}\n";
        outcome.SimulatedSeconds = lab.Seconds;
        return outcome;
    }

    private static void SeatBots(Device[] players, int seed, Device[] mashers)
    {
        var random = new Random(seed);
        foreach (var player in players)
        {
            // Drawn outside the lambda, so each player's skill and keys depend on the seed and his
            // place, not on when his bot is made.
            var (skill, byKeys) = (float.Lerp(LeastSkill, MostSkill, random.NextSingle()), random.Next(2) == 0);
            var mashes = mashers.Contains(player);
            player.PlayBy(() => Repertoire.Bot(skill, byKeys, seed, mashes));
        }
    }
}
