using System.Net;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>
/// A server with no socket, its room service behind an instant network, and two new guests, at noon on a Saturday.
/// Two seconds pass before each request. Results move rating from the first match, as between players who have played
/// others before.
/// </summary>
public class Club : IDisposable
{
    public Club()
        : this(
            ServerSettings.BuiltIn with
            {
                FairPlay = ServerSettings.BuiltIn.FairPlay with { RankedMatchesElsewhereToCount = 0 },
            }
        ) { }

    protected Club(ServerSettings settings)
    {
        Settings = settings;
        Network = new(seed: 1, Time);
        Server = CareerServer.InMemory(Time, seed: 1, settings, Network.Service, notes: log);
        Lounge = new(
            () => Network.AddDevice(NetworkConditions.Instant),
            () =>
            {
                Time.Advance(TimeSpan.FromMilliseconds(10));
                Network.Step();
            }
        );
        (Ann, Bob) = (Guest("device-ann"), Guest("device-bob"));
    }

    private readonly Notes log = new();

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2027, 1, 2, 12, 0, 0, TimeSpan.Zero));
    public SimulatedNetwork Network { get; }
    public CareerServer Server { get; }
    public Lounge Lounge { get; }
    public ServerSettings Settings { get; }

    /// <summary>The lines of the operator's log so far.</summary>
    public List<string> Notes => log.Lines;
    public Player Ann { get; }
    public Player Bob { get; }

    /// <param name="from">The address that the guest's game speaks from; this machine's when none is given.</param>
    public Player Guest(string deviceId, IPAddress? from = null) =>
        new(
            (form, authorization) => Send(form, authorization, from),
            ConnectionSettings.Parse(Get(ServerApi.ConnectionPath).Text),
            deviceId
        );

    /// <summary>An address of another household, each number its own, on this machine's loopback network.</summary>
    public static IPAddress Household(int number) => new([127, 1, (byte)(number >> 8), (byte)number]);

    public ServerReply Get(string path, string? authorization = null) =>
        Server.Handle("GET", $"http://club{path}", null, authorization);

    public string Send(string form, string? authorization, IPAddress? from = null)
    {
        Time.Advance(TimeSpan.FromSeconds(2));
        return Server.Handle("GET", $"http://club{ServerApi.ActionPath}", form, authorization, from).Text;
    }

    /// <summary>
    /// Plays a match that <paramref name="winner"/> wins, over <paramref name="lasting"/> or at once, and returns its
    /// id. Both games give their word on it, and the two leave the room afterwards.
    /// </summary>
    public string Play(Player winner, Player loser, string terms = "", TimeSpan lasting = default)
    {
        string room = $"room{Time.GetUtcNow().Ticks}";
        string match = StartMatch(winner, loser, room, terms);
        Time.Advance(lasting);
        Report(match, winner, loser);
        LeaveRoom(room);
        return match;
    }

    /// <summary>Each game gives its word: the winner's that he won, and the loser's that he lost.</summary>
    public static void Report(string match, Player winner, Player loser)
    {
        winner.Do("TarlonsResult", Player.ResultForm(match));
        loser.Do("TarlonsResult", Player.ResultForm(match, Player.Lost));
    }

    /// <inheritdoc cref="Lounge.StartMatch"/>
    public string StartMatch(Player caller, Player opponent, string room, string terms = "") =>
        Lounge.StartMatch(caller, opponent, room, terms);

    /// <inheritdoc cref="Lounge.Meet"/>
    public string Meet(Player caller, Player opponent, string room, string terms = "") =>
        Lounge.Meet(caller, opponent, room, terms);

    public void LeaveRoom(string room) => Lounge.LeaveAll(room);

    /// <summary>Every row of every table.</summary>
    public string Stored() =>
        string.Concat(
            Query("SELECT name FROM sqlite_master WHERE type = 'table'")
                .Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
                .Select(table => Query($"SELECT * FROM \"{table}\""))
        );

    public void Dispose() => Server.Dispose();

    private string Query(string sql)
    {
        using var command = Server.Db.Connection.CreateCommand();
        command.CommandText = sql;
        using var rows = command.ExecuteReader();
        var text = new StringBuilder();
        while (rows.Read())
            text.AppendJoin(' ', Enumerable.Range(0, rows.FieldCount).Select(rows.GetValue)).Append('\n');
        return text.ToString();
    }
}
