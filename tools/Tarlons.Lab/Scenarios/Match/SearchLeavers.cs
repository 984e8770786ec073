using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>
/// Connections that are no game search the beginners' lobby as a game does, leave whatever room they are led to at
/// once, and search again, ten times a second each, from addresses of their own. Two beginners search one after
/// the other, ten times over: the first makes a room, which a leaver comes into and leaves while he has a search to
/// spend, and the second must still find him there, and the two go on to the ground together.
/// </summary>
public sealed class SearchLeavers : Scenario
{
    private const int Leavers = 128;
    private const int Rounds = 10;
    private const float AFewSeconds = 10;

    public override string Name => "search-leavers";

    public override void Play(Simulation lab)
    {
        var players = lab.AddMembers(2);
        var leavers = Enumerable.Range(0, Leavers).Select(number => new Leaver(lab, number)).ToList();
        lab.Until(() => leavers.All(leaver => leaver.Searches > 0), AFewSeconds, "every leaver searching");

        int visited = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var (first, second) = (players[round % 2], players[1 - round % 2]);
            first.SearchForOpponent();
            first.Until(() => MultiplayerManager.Instance.Client.CurrentRoom is { MemberCount: 1 });
            string room = first.Read(() => MultiplayerManager.Instance.Client.CurrentRoom!.Name);
            if (lab.Within(AFewSeconds, () => leavers.Exists(leaver => leaver.HasLeft(room))))
            {
                visited++;
                lab.Run(1);
                // Nobody was shown to him: his search goes on, and nothing tells him of an opponent who left.
                Check.That(
                    !first.Sees("OPPONENT LEFT") && first.Read(() => Clock.TimeScale) > 0,
                    $"in round {round + 1}, {first.Name} is told that his opponent left, where his search found nobody"
                );
            }
            second.SearchForOpponent();
            lab.AwaitGround(players);
            var rooms = players.Select(player =>
                player.Read(() => MultiplayerManager.Instance.Client.CurrentRoom?.Name)
            );
            Check.That(
                rooms.Distinct().Count() == 1,
                $"in round {round + 1}, both players are on the ground of one room"
            );
            foreach (var player in players)
            {
                player.Quit();
                player.StartAgain();
                player.AwaitHub();
            }
        }
        // Each address finds nothing for minutes once it has left a room at once, so the later rounds may be quiet.
        Check.That(visited >= 2, $"leavers came into the first player's room in {visited} of {Rounds} rounds");
        var failed = leavers.Find(leaver => leaver.Failure is not null);
        Check.That(failed is null, $"a leaver's handler failed: {failed?.Failure?.Message}");
    }

    /// <summary>A bare client that searches, leaves any room it is led to at once, and searches again.</summary>
    private sealed class Leaver : IRoomListener
    {
        // Each has an address of its own, which may search 100 times a second.
        private const double SearchEvery = 1 / 10.0;

        private readonly Simulation lab;
        private readonly HashSet<string> left = [];
        private double searchedAt = double.MinValue;
        private bool ready;

        public Leaver(Simulation lab, int number)
        {
            this.lab = lab;
            Client = new(lab.AddStudio($"leaver{number}").Line, this);
            lab.Stepped += Step;
            Client.Connect(new RealtimeSettings().Rooms("1.0"));
        }

        public RoomClient Client { get; }
        public int Searches { get; private set; }

        /// <summary>What one of its handlers threw, which the run checks that none did.</summary>
        public Exception? Failure { get; private set; }

        public bool HasLeft(string room) => left.Contains(room);

        public void OnConnectedToMaster() => ready = true;

        public void OnJoinRandomFailed(RoomFailure code, string message) => ready = true;

        public void OnJoinedRoom()
        {
            left.Add(Client.CurrentRoom!.Name);
            Client.LeaveRoom(false);
        }

        public void OnHandlerFailed(Exception error) => Failure ??= error;

        private void Step()
        {
            Client.Pump();
            if (!ready || Client.InRoom || lab.Seconds - searchedAt < SearchEvery)
                return;
            ready = false;
            searchedAt = lab.Seconds;
            Searches++;
            Client.JoinRandomRoom(RoomLobby.Sql("Tier1"), "C2 = 0", 2, MatchingMode.Serial);
        }
    }
}
