namespace Tarlons.Lab;

/// <summary>
/// A careless player roams the menus, both nets and matches against a bot, and every so often must find his way back to
/// the hub by the back arrow and Escape alone. Nothing he does may log an error or leave a screen with no way out.
/// </summary>
public sealed class MonkeyScenario : Scenario, IPlaysAtRandom
{
    /// <summary>Gestures between two trips back to the hub.</summary>
    private const int Round = 150;

    private static readonly string[] Nets = ["Batting", "Bowling"];

    private int reopened;
    private int homecomings;
    private int matches;

    public override string Name => "monkey";

    public int Actions { get; set; } = 2000;

    public override void Play(Simulation lab)
    {
        var (asha, ben) = (lab.AddDevice("Asha"), lab.AddDevice("Ben"));
        asha.ReachHub();
        ben.ReachHub();
        var monkey = new Monkey(lab, asha, new(lab.Seed));

        var (inMenus, inNets) = (Actions * 2 / 5, Actions * 7 / 10);
        while (monkey.Count < inMenus)
            Roam(lab, monkey, inMenus);
        for (var visit = 0; monkey.Count < inNets; visit++)
        {
            asha.Click("Practice");
            asha.Click(Nets[visit % Nets.Length]);
            Roam(lab, monkey, inNets);
        }
        while (monkey.Count < Actions)
        {
            // Ben walks home himself; his bot, with its hand lifted, only plays the match.
            ben.PlayBy(() => null);
            ben.GoBackToHub(lab);
            Array.ForEach([asha, ben], player => player.EarnAtLeast(lab, CheapestEntry(lab)));
            asha.MeetAtRandom(ben);
            ben.PlayBy(() => new MatchBot(0.6f));
            lab.AwaitGround(asha, ben);
            matches++;
            Roam(lab, monkey, Actions);
        }

        Find($"actions: {monkey.Count} ({Tally(monkey.Actions)})");
        Find($"pages: {monkey.Pages.Count} ({Tally(monkey.Pages)})");
        Find($"back at the hub: {homecomings} times; matches begun: {matches}; game reopened: {reopened} times");
    }

    /// <summary>A round of gestures from wherever the player stands, and the way home after it.</summary>
    private void Roam(Simulation lab, Monkey monkey, int limit)
    {
        for (var end = Math.Min(limit, monkey.Count + Round); monkey.Count < end; )
        {
            Reopen(lab, monkey.Device);
            monkey.Act();
        }
        Reopen(lab, monkey.Device);
        monkey.Device.GoBackToHub(lab);
        homecomings++;
    }

    /// <summary>What the first room asks of a tired eleven, which pays the most. Either may have spent all he had.</summary>
    private static float CheapestEntry(Simulation lab)
    {
        var matches = lab.ServerSettings.Matches;
        return matches.Rooms[0].Fee * (100 + matches.TiredSurchargePercent) / 100f;
    }

    /// <summary>
    /// He may have closed the game from a question whether to quit; he opens it again. It may come back to a first
    /// run that he left half done.
    /// </summary>
    private void Reopen(Simulation lab, Device device)
    {
        if (device.IsRunning)
            return;
        device.Start();
        device.AwaitMenuScene();
        device.GoBackToHub(lab);
        reopened++;
    }

    private static string Tally(IReadOnlyDictionary<string, int> counts) =>
        string.Join(", ", counts.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}"));
}
