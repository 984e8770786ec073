using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>
/// Connections that are no game wait in the beginners' lobby, each in a room of its own made as a searcher's is, and
/// leave it as soon as anybody comes in, half of them keeping their places, to make the next at once. Two beginners
/// search one after the other, three times over: each time the first is led into a room that is left at once, and the
/// second must still find him there, and the two go on to the ground together.
/// </summary>
public sealed class SearchSquatters : Scenario
{
    private const int Squatters = 16;
    private const int Rounds = 3;
    private const float AFewSeconds = 10;

    public override string Name => "search-squatters";

    public override void Play(Simulation lab)
    {
        var players = lab.AddMembers(2);
        var squatters = Enumerable.Range(0, Squatters).Select(number => new Squatter(lab, number)).ToList();
        lab.Until(() => squatters.All(squatter => squatter.Client.InRoom), AFewSeconds, "every squatter in a room");

        for (int round = 0; round < Rounds; round++)
        {
            var (first, second) = (players[round % 2], players[1 - round % 2]);
            first.SearchForOpponent();
            first.Until(() => MultiplayerManager.Instance.Client.InRoom);
            lab.Until(
                () => squatters.Sum(squatter => squatter.Left) > round,
                AFewSeconds,
                $"a squatter leaving the room that {first.Name} was led into"
            );
            second.SearchForOpponent();
            lab.AwaitGround(players);
            var rooms = players.Select(player =>
                player.Read(() => MultiplayerManager.Instance.Client.CurrentRoom?.Name)
            );
            Check.That(rooms.Distinct().Count() == 1, "both players are on the ground of one room");
            foreach (var player in players)
            {
                player.Quit();
                player.StartAgain();
                player.AwaitHub();
            }
        }
        var failed = squatters.Find(squatter => squatter.Failure is not null);
        Check.That(failed is null, $"a squatter's handler failed: {failed?.Failure?.Message}");
    }

    /// <summary>A bare client that holds a room for the next searcher to find and leaves it when he comes.</summary>
    private sealed class Squatter : IRoomListener
    {
        private static readonly RoomOptions Waiting = new()
        {
            MaxMembers = 2,
            MemberTtl = 30_000,
            EmptyRoomTtl = 10_000,
            Properties = { ["C2"] = 0 },
            LobbyKeys = ["C2"],
        };

        private readonly bool keepsPlace;

        public Squatter(Simulation lab, int number)
        {
            keepsPlace = number % 2 == 0;
            Client = new(lab.AddStudio($"squatter{number}").Line, this);
            lab.Stepped += Client.Pump;
            Client.Connect(new RealtimeSettings().Rooms("1.0"));
        }

        public RoomClient Client { get; }

        /// <summary>How many rooms it has left because somebody came in.</summary>
        public int Left { get; private set; }

        public void OnConnectedToMaster() => Client.CreateRoom("", Waiting, RoomLobby.Sql("Tier1"));

        public void OnMemberEntered(RoomMember member)
        {
            Left++;
            Client.LeaveRoom(keepsPlace);
        }

        /// <summary>What one of its handlers threw, which the run checks that none did.</summary>
        public Exception? Failure { get; private set; }

        public void OnHandlerFailed(Exception error) => Failure ??= error;
    }
}
