namespace Tarlons.Lab;

/// <summary>From its making until it is disposed, does to the players' devices what bad lines and careless people do.</summary>
internal sealed class Mischief : IDisposable
{
    private const float LongestPeace = 110;
    private const float ShareThatOverlap = 0.25f;
    private const float LongestOverlap = 12;

    /// <summary>Only so many matches meet what is meant to end one, or none would see its last ball.</summary>
    private const float ShareInDanger = 0.5f;

    private const int AbsencesAllowed = 2;

    private static readonly Trouble[] Troubles =
    [
        new(Harm.Cut, Weight: 30, 1, 5),
        new(Harm.Cut, Weight: 35, 5, 9),
        new(Harm.Cut, Weight: 5, 9, 40, IsGrave: true),
        new(Harm.Minimise, Weight: 22, 1, 28),
        new(Harm.Minimise, Weight: 3, 28, 50, IsGrave: true),
        new(Harm.Kill, Weight: 2, 0, 0, IsGrave: true),
    ];

    private readonly Simulation lab;
    private readonly Device[] players;
    private readonly Random random;
    private readonly Dictionary<Device, double> restoreAt = [];
    private readonly List<Device> absences = [];
    private readonly Dictionary<Device, OwnLine> lines;

    /// <summary>The room of each player's match, named only to find his seat in it.</summary>
    private readonly Dictionary<Device, string> rooms;
    private readonly bool isInDanger;
    private double nextAt;

    public Mischief(Simulation lab, Device[] players)
    {
        (this.lab, this.players, random) = (lab, players, new(~lab.Seed));
        lines = players.ToDictionary(player => player, _ => new OwnLine());
        rooms = players.ToDictionary(player => player, player => player.Read(() => CONTROLLER.RealtimeRoomID));
        isInDanger = random.NextSingle() < ShareInDanger;
        nextAt = lab.Seconds + random.NextSingle() * LongestPeace;
        lab.Stepped += Step;
    }

    private enum Harm
    {
        Cut,
        Minimise,
        Kill,
    }

    /// <summary>What was done, to whom and when.</summary>
    public List<string> Story { get; } = [];

    /// <summary>When the last of the trouble so far is over, in the Lab's seconds.</summary>
    public double EndsAt { get; private set; } = double.NegativeInfinity;

    /// <summary>What has begun still runs its course.</summary>
    public void Relent() => nextAt = double.PositiveInfinity;

    public void Dispose() => lab.Stepped -= Step;

    /// <summary>What was done to this player's line so far, as his own game could have seen it.</summary>
    public OwnLine LineOf(Device player) => lines[player];

    private void Step()
    {
        foreach (var (device, line) in lines.Where(each => each.Key.IsRunning))
            line.Note(
                device.Line.IsCut,
                device.World.IsPaused,
                device.Line.IsSeatedIn(rooms[device]),
                device.World.Time.Real
            );
        foreach (var (device, due) in restoreAt)
            if (lab.Seconds >= due && restoreAt.Remove(device) && device.IsRunning)
                device.Restore();
        if (lab.Seconds < nextAt)
            return;

        Strike(players[random.Next(players.Length)], Draw());
        var longestGap = random.NextSingle() < ShareThatOverlap ? LongestOverlap : LongestPeace;
        nextAt = lab.Seconds + random.NextSingle() * longestGap;
    }

    private Trouble Draw()
    {
        var ticket = random.Next(Troubles.Sum(trouble => trouble.Weight));
        return Troubles.First(trouble => (ticket -= trouble.Weight) < 0);
    }

    private bool WouldForfeit(Device device, Trouble trouble) =>
        trouble.IsGrave || (trouble.Harm == Harm.Minimise && absences.Count(device.Equals) == AbsencesAllowed);

    private void Strike(Device device, Trouble trouble)
    {
        if (!device.IsRunning || (trouble.Harm == Harm.Minimise && restoreAt.ContainsKey(device)))
            return;
        if (!isInDanger && WouldForfeit(device, trouble))
            return;
        var seconds = float.Lerp(trouble.Shortest, trouble.Longest, random.NextSingle());
        Story.Add($"{lab.Seconds:F2}: {trouble.Harm} {device.Name} {seconds:F1} s");
        EndsAt = Math.Max(EndsAt, lab.Seconds + seconds);
        switch (trouble.Harm)
        {
            case Harm.Cut:
                device.Cut(seconds);
                break;
            case Harm.Minimise:
                device.Minimise();
                absences.Add(device);
                restoreAt[device] = lab.Seconds + seconds;
                break;
            case Harm.Kill:
                device.Kill();
                break;
        }
    }

    private sealed record Trouble(Harm Harm, int Weight, float Shortest, float Longest, bool IsGrave = false);
}
