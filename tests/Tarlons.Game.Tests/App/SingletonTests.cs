/*
 * Checks singletons that belong to a world: reading Instance makes the one copy, a second copy is
 * destroyed with a logged message, and Instance is null once the world has quit. Each world is
 * made and entered by the test itself, since Instance answers for the world entered. Service and
 * NetworkedService are minimal subclasses of the two bases, and both claim their place by calling
 * SetInstance on waking.
 */
using Tarlons.Realtime;

namespace Tarlons.Game.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void OnlyTheKeptCopysEndMeansThatTheGameIsQuitting() => OutlivesASecondCopy(() => Service.Instance);

    [Fact]
    public void TheNetworkedObjectOutlivesASecondCopyToo() => OutlivesASecondCopy(() => NetworkedService.Instance);

    [Fact]
    public void EachWorldHasARoomObjectOfItsOwnThatStaysOutOfRoomsWhenGivenNoRoomService()
    {
        var first = RoomOfANewWorld();
        var second = RoomOfANewWorld();
        Assert.NotSame(first, second);

        static MultiplayerManager RoomOfANewWorld()
        {
            List<LogEntry> log = [];
            var world = new World(new() { Log = log.Add });
            using var scope = world.Enter();
            var room = MultiplayerManager.Instance;
            Assert.NotNull(room);
            // This world was given no room service, so asking to connect must leave the room
            // object disconnected, without throwing and without an error in the log.
            room.Client.Connect(RealtimeSettings.Current.Rooms(room.AppVersion));
            for (var step = 0; step < 3; step++)
                world.Step();
            Assert.False(room.isConnectedWithRealtime());
            world.Quit();
            Assert.Null(MultiplayerManager.Instance);
            Assert.DoesNotContain(log, entry => entry.Level == LogLevel.Error);
            return room;
        }
    }

    private static void OutlivesASecondCopy<T>(Func<T> instance)
        where T : Component, new()
    {
        List<LogEntry> log = [];
        var world = new World(new() { Log = log.Add });
        using var scope = world.Enter();

        var kept = instance();
        // Added by hand, past Instance, which already holds the kept copy. After one step it must
        // be gone, with a single log entry to tell of it.
        var second = new Node("Second").Add<T>();
        world.Step();
        Assert.True(second.IsDestroyed);
        Assert.Contains("already exists", Assert.Single(log).Message);
        Assert.Same(kept, instance());

        world.Quit();
        Assert.Null(instance());
    }

    private sealed class Service : HV_GameSingleToneBase<Service>
    {
        protected override void OnWake() => SetInstance();
    }

    private sealed class NetworkedService : HV_GameSingleToneBaseNet<NetworkedService>
    {
        /// <summary>
        /// The room callbacks are empty because nothing here raises a room event; only waking
        /// matters to these tests.
        /// </summary>
        public override void OnConnectedToMaster() { }

        public override void OnCreatedRoom() { }

        public override void OnJoinedRoom() { }

        public override void OnCreateRoomFailed(RoomFailure code, string message) { }

        public override void OnJoinRoomFailed(RoomFailure code, string message) { }

        public override void OnJoinRandomFailed(RoomFailure code, string message) { }

        public override void OnMemberEntered(RoomMember member) { }

        public override void OnMemberLeft(RoomMember member) { }

        public override void OnPropertiesChanged(IReadOnlyDictionary<string, object> changed) { }

        public override void OnCall(RemoteCall call) { }

        public override void OnDisconnected(DisconnectCause cause) { }

        protected override void OnWake() => SetInstance();

        // This world has no room service to hear from or to leave.
        protected override void OnReceive() { }

        protected override void OnQuit() { }
    }
}
