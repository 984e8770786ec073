using System.Diagnostics;
using Tarlons.Realtime;
using Xunit.Abstractions;

namespace Tarlons.Server.Tests;

/// <summary>
/// Connections that wait in the beginners' lobby and leave as soon as anybody is led to them, or that search and leave
/// as soon as they are led anywhere, over loopback, while two beginners from other addresses search as an older game
/// does: each asks for a room once, makes his own when none is found, closes and hides it when anybody comes in, and
/// waits where he is, even after whoever came has gone.
/// </summary>
[Collection(nameof(RoomFloodTests))]
public sealed class RoomSquatterTests(ITestOutputHelper output) : IDisposable
{
    private const int Squatters = 128;
    private const int Rounds = 10;
    private static readonly RoomLobby Beginners = RoomLobby.Sql("Tier1");
    private static readonly RoomOptions Waiting = new()
    {
        MaxMembers = 2,
        MemberTtl = 30_000,
        EmptyRoomTtl = 10_000,
        Properties = { ["C2"] = 0 },
        LobbyKeys = ["C2"],
    };

    private readonly LoopbackService service = new();
    private readonly List<RoomProbe> probes = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public void Dispose()
    {
        probes.ForEach(probe => probe.Client.Disconnect());
        service.Dispose();
    }

    /// <summary>How the squatters squat.</summary>
    public enum Squatting
    {
        /// <summary>Each waits in a room of its own, leaves it as soon as anybody comes, and makes another.</summary>
        Waiting,

        /// <summary>Each searches, leaves wherever it is led at once, and searches again.</summary>
        Searching,
    }

    [Theory]
    [InlineData(1, false, Squatting.Waiting)]
    [InlineData(64, false, Squatting.Waiting)]
    [InlineData(1, true, Squatting.Waiting)]
    [InlineData(64, true, Squatting.Waiting)]
    [InlineData(1, false, Squatting.Searching)]
    [InlineData(64, false, Squatting.Searching)]
    public void Two_beginners_meet_beside_connections_that_leave_whenever_they_are_joined(
        int addresses,
        bool keepPlace,
        Squatting squatting
    )
    {
        (this.keepPlace, this.squatting) = (keepPlace, squatting);
        searchAgain = TimeSpan.FromSeconds(Squatters / addresses / 80.0);
        var squatters = Enumerable
            .Range(0, Squatters)
            .Select(number => Connect($"127.0.1.{1 + number % addresses}"))
            .ToList();
        squatted.UnionWith(squatters);
        squatters.ForEach(Squat);
        if (squatting == Squatting.Waiting)
            Assert.True(Until(() => squatters.All(squatter => squatter.Client.InRoom)), "The squatters have no rooms.");

        int met = 0;
        for (int round = 0; round < Rounds; round++)
        {
            // New players each time, as the beginners that a lobby sees are.
            var (early, late) = (Connect($"127.0.2.{round + 1}"), Connect($"127.0.3.{round + 1}"));
            Search(early);
            var lateStart = clock.Elapsed + TimeSpan.FromMilliseconds(300);
            bool Together() =>
                early.Client.CurrentRoom is { MemberCount: 2 } room && late.Client.CurrentRoom?.Name == room.Name;
            if (Until(() => Together() || clock.Elapsed > lateStart && StartOnce(late), squatters, Together))
                met++;
            foreach (var searcher in new[] { early, late })
            {
                searcher.Client.Disconnect();
                probes.Remove(searcher);
            }
        }
        output.WriteLine(
            $"{met} of {Rounds} pairs met beside {Squatters} squatters of {addresses} addresses, "
                + $"{squatting.ToString().ToLowerInvariant()} and {(keepPlace ? "keeping" : "giving up")} their places"
        );
        Assert.Equal(Rounds, met);
    }

    private bool keepPlace;
    private Squatting squatting;

    // Each address's squatters search 80 times a second between them, just under its share of 100.
    private TimeSpan searchAgain;
    private readonly Dictionary<RoomProbe, TimeSpan> searchedAt = [];
    private readonly HashSet<RoomProbe> squatted = [];

    private void Squat(RoomProbe squatter)
    {
        squatter.Events.Clear();
        searchedAt[squatter] = clock.Elapsed;
        if (squatting == Squatting.Searching)
            Search(squatter);
        else
            squatter.Client.CreateRoom("", Waiting, Beginners);
    }

    private void Leave(RoomProbe squatter)
    {
        squatter.Events.Clear();
        squatter.Client.LeaveRoom(keepPlace);
    }

    private static void Search(RoomProbe searcher)
    {
        searcher.Events.Clear();
        searcher.Client.JoinRandomRoom(Beginners, "C2 = 0", 2, MatchingMode.Serial);
    }

    private bool StartOnce(RoomProbe searcher)
    {
        if (searcher.Events.Count == 0 && !searcher.Client.InRoom && searcher.Client.State == ClientState.AtMaster)
            Search(searcher);
        return false;
    }

    private RoomProbe Connect(string from)
    {
        var probe = new RoomProbe(service.Line(from));
        probes.Add(probe);
        probe.Client.Connect(LoopbackService.Realm);
        Assert.True(Until(() => probe.Client.State == ClientState.AtMaster), $"{from} never reached the service.");
        probe.Events.Clear();
        return probe;
    }

    /// <summary>
    /// Pumps every client, the squatters playing their part and a searcher who found nothing making his room, until
    /// <paramref name="done"/> holds, for 5 s at the most; then gives <paramref name="result"/>.
    /// </summary>
    private bool Until(Func<bool> done, List<RoomProbe>? squatters = null, Func<bool>? result = null)
    {
        for (var limit = clock.Elapsed + TimeSpan.FromSeconds(5); clock.Elapsed < limit; Thread.Sleep(1))
        {
            foreach (var probe in probes.ToList())
            {
                probe.Client.Pump();
                if (squatted.Contains(probe))
                    continue;
                if (probe.Events.Contains("search NoMatchFound"))
                {
                    probe.Events.Clear();
                    probe.Client.JoinOrCreateRoom("", Waiting, Beginners);
                }
                else if (probe.Events.Exists(happened => happened.StartsWith("entered", StringComparison.Ordinal)))
                {
                    probe.Events.Clear();
                    probe.Room.IsOpen = probe.Room.IsVisible = false;
                }
            }
            foreach (var squatter in squatters ?? [])
                if (
                    squatter.Events.Exists(happened =>
                        happened.StartsWith(
                            squatting == Squatting.Waiting ? "entered" : "joined",
                            StringComparison.Ordinal
                        )
                    )
                )
                    Leave(squatter);
                else if (
                    (
                        squatter.Events.Contains("master")
                        || squatting == Squatting.Searching && squatter.Events.Contains("search NoMatchFound")
                    )
                    && clock.Elapsed - searchedAt[squatter]
                        >= (squatting == Squatting.Searching ? searchAgain : TimeSpan.Zero)
                )
                    Squat(squatter);
            if (done())
                return result?.Invoke() ?? true;
        }
        return result?.Invoke() ?? false;
    }
}
