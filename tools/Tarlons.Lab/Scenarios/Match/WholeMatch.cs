using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// Two fresh profiles play an unranked match by real input, and then a ranked one without restarting. They agree with the
/// scorer before every ball, and with the server at the end.
/// </summary>
public sealed class WholeMatch : Scenario
{
    public override string Name => "match";

    public override void Play(Simulation lab)
    {
        lab.ServerSettings = lab.ServerSettings with
        {
            Matches = lab.ServerSettings.Matches with { RankedOpenFromStart = true },
        };
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        var ashasLog = new List<string>();
        asha.Logged += entry => ashasLog.Add(entry.Message);
        asha.ReachHub();
        ben.ReachHub();
        asha.PlayBy(() => new MatchBot(0.7f));
        ben.PlayBy(() => new MatchBot(0.5f, byKeys: true));
        asha.MeetAtRandom(ben);
        var audits = PlayOut(lab, asha, ben);
        CheckTheLogTellsTheStory(ashasLog, asha);

        WagerAudit.Claim(lab, audits);
        asha.Shot("earnings");
        foreach (var (device, audit) in new[] { asha, ben }.Zip(audits))
        {
            device.Click("PLAY AGAIN");
            device.Locate("Backyard");
            audit.CheckSettled();
            device.Click("Back");
            device.Click("RANKED");
        }

        ben.EnterWagerRoom();
        ben.Until(() => MultiplayerManager.Instance.Client.InRoom);
        asha.EnterWagerRoom();
        WagerAudit.SettleAtTheHub(lab, PlayOut(lab, asha, ben));
    }

    /// <summary>
    /// What a player can send us: his sign-in, and each match's start and end, with the teams that the boards name, the
    /// overs played, the kind of match in words and the boards' scores.
    /// </summary>
    private static void CheckTheLogTellsTheStory(List<string> log, Device device)
    {
        string[] story = ["Signed in as user ", "Match started in room ", "Match ended in room "];
        var missing = story.Where(line => !log.Any(entry => entry.StartsWith(line, StringComparison.Ordinal)));
        Check.That(!missing.Any(), $"the log has no line starting \"{string.Join("\", \"", missing)}\"");
        var (teams, overs, scores) = device.Read(() =>
            (
                $"\"{CONTROLLER.PlayingTeamList[0].teamName}\" against \"{CONTROLLER.PlayingTeamList[1].teamName}\"",
                CONTROLLER.totalOvers,
                $"{CardFigures.Score(CONTROLLER.TeamList[0])} against {CardFigures.Score(CONTROLLER.TeamList[1])}"
            )
        );
        var started = log.Last(entry => entry.StartsWith(story[1], StringComparison.Ordinal));
        Check.That(
            started.Contains($"{teams}, {overs} overs, one against one.", StringComparison.OrdinalIgnoreCase),
            $"the log says \"{started}\" of {teams} in {overs} overs, one against one"
        );
        var ended = log.Last(entry => entry.StartsWith(story[2], StringComparison.Ordinal));
        Check.That(ended.Contains($", {scores}", StringComparison.Ordinal), $"the log says \"{ended}\" of {scores}");
    }

    private static WagerAudit[] PlayOut(Simulation lab, Device asha, Device ben)
    {
        lab.AwaitGround(asha, ben);
        WagerAudit[] audits = [new(lab, asha), new(lab, ben)];
        using var scorer = new Scorer(lab, asha, ben);
        lab.PlayToResult(asha, ben);
        Check.That(scorer.IsPlayedOut);
        scorer.CheckResult();
        lab.Run(3);
        asha.DeclineRating();
        asha.Shot("result");
        return audits;
    }
}
