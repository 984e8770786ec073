using System.Diagnostics.CodeAnalysis;
using System.Text;
using Tarlons.Realtime;

namespace Tarlons.Game.Tests;

/// <summary>
/// A server that goes away while the player is on a page leaves the log one line for each kind of request that failed,
/// naming where it was sent, however often the page tries again, until the server answers once more. Its room service
/// is told of in the same way, and looked for again where the server says it is now.
/// </summary>
public sealed class ServerFailureLogTests() : InAWorld(new Line())
{
    private const string RoomHost = "127.0.0.1";

    private static Line TheLine => (Line)World.Current.Ports.Http!;

    [Fact]
    public void Each_kind_of_failed_request_is_logged_once_a_spell_with_the_address_it_tried()
    {
        StartServices();
        void Ask(string action, int times)
        {
            for (var time = 0; time < times; time++)
            {
                var call = new ServerCall(action).Send();
                Run(1);
                Assert.True(call.IsDone, $"{action} never ended");
            }
        }
        try
        {
            Run(5);
            Ask("leaderboard", 1);
            Assert.Equal(0, LinesFor("leaderboard", HVWebRequest.Server.BaseUrl));

            TheLine.IsGone = true;
            Ask("leaderboard", 3);
            Ask("GetStats", 2);
            Run(15);
            Assert.False(HVWebRequest.instance.IsServerReachable);
            Ask("leaderboard", 2);
            Ask("GetNews", 2);
            Assert.Equal(
                (1, 1, 1),
                (
                    LinesFor("leaderboard", HVWebRequest.Server.BaseUrl),
                    LinesFor("GetStats", HVWebRequest.Server.BaseUrl),
                    LinesFor("GetNews", HVWebRequest.Server.BaseUrl)
                )
            );

            TheLine.IsGone = false;
            Run(5);
            Ask("leaderboard", 1);
            TheLine.IsGone = true;
            Ask("leaderboard", 2);
            Assert.Equal(
                (2, 1),
                (
                    LinesFor("leaderboard", HVWebRequest.Server.BaseUrl),
                    LinesFor("GetStats", HVWebRequest.Server.BaseUrl)
                )
            );
        }
        finally
        {
            CONTROLLER.AESKey = "";
        }
    }

    [Fact]
    public void A_ping_and_the_requests_that_want_no_reply_are_logged_once_a_spell_too()
    {
        StartServices();
        var (user, pings) = (CONTROLLER.ud_uID, new List<int>());
        try
        {
            CONTROLLER.ud_uID = "7";
            Run(5);
            TheLine.IsGone = true;
            for (var time = 0; time < 3; time++)
            {
                HVWebRequest.instance.GetGeneralPing(pings.Add);
                HVWebRequest.instance.SendHiddenRequest(WebForm.For("SyncRewards").AddField("rewardType", "coins"));
                HVWebRequest.instance.SendStatus(0);
                Run(5);
            }
            Assert.Equal([HVWebRequest.NoAnswer, HVWebRequest.NoAnswer, HVWebRequest.NoAnswer], pings);
            Assert.Equal(
                (1, 1, 1),
                (
                    LinesFor("ping", HVWebRequest.Server.BaseUrl),
                    LinesFor("SyncRewards", HVWebRequest.Server.BaseUrl),
                    LinesFor("InGame", HVWebRequest.Server.BaseUrl)
                )
            );
        }
        finally
        {
            (CONTROLLER.AESKey, CONTROLLER.ud_uID) = ("", user);
        }
    }

    [Fact]
    public void A_room_service_gone_is_logged_once_with_its_address_and_found_again_where_a_restarted_server_put_it()
    {
        var rooms = new Rooms();
        World.Provide<IRealtimeTransport>(rooms);
        World.Provide(new ConnectionSettings("settled", "", RoomHost, TheLine.RoomPort));
        StartServices();
        var net = MultiplayerManager.Instance;
        bool Connect()
        {
            net.Run(LobbyLink.Connect());
            Run(12);
            return LobbyLink.IsUp;
        }
        try
        {
            Run(5);
            var oldRooms = $"{RoomHost}:{TheLine.RoomPort}";
            rooms.OpenAt = null;
            Assert.False(Connect());
            Assert.False(Connect());
            Assert.Equal(1, LinesFor("rooms", oldRooms));

            // The server comes back as one started anew, whose rooms took a port of their own choosing.
            rooms.OpenAt = ++TheLine.RoomPort;
            Assert.True(Connect(), "the rooms were not found where the server now says they are");
            Assert.Equal(1, LinesFor("rooms", oldRooms));
            net.DisconnectRealtime();
            Run(1);

            rooms.OpenAt = null;
            Assert.False(Connect());
            Assert.Equal(1, LinesFor("rooms", $"{RoomHost}:{TheLine.RoomPort}"));
        }
        finally
        {
            CONTROLLER.AESKey = "";
        }
    }

    private static void StartServices()
    {
        CONTROLLER.AESKey = "settled";
        (HVWebRequest.instance, AdIntegrate.instance) = (null!, null!);
        SceneServices.Add<HVWebRequest>();
        SceneServices.Add<AdIntegrate>();
    }

    private int LinesFor(string kind, string address) =>
        Logged.Count(entry =>
            entry.Level == LogLevel.Warning && entry.Message.StartsWith(kind + ":") && entry.Message.Contains(address)
        );

    /// <summary>
    /// Answers every request at once, and tells where the rooms are; once the server is gone, refuses every
    /// connection.
    /// </summary>
    private sealed class Line : IHttpPort
    {
        private static readonly byte[] Reply = Encoding.UTF8.GetBytes("""{"reply":{"status":1}}""");

        public volatile bool IsGone;
        public volatile int RoomPort = 40001;

        public void Send(HttpRequest request, Action connected, Action<HttpResult> complete) =>
            complete(
                IsGone ? new(HttpOutcome.NotConnected, 0, [])
                : request.Url.EndsWith(ServerApi.ConnectionPath)
                    ? new(
                        HttpOutcome.Answered,
                        200,
                        Encoding.UTF8.GetBytes(new ConnectionSettings("settled", "", RoomHost, RoomPort).ToJson())
                    )
                : new(HttpOutcome.Answered, 200, Reply)
            );
    }

    /// <summary>A room service at the port it is open at, if any, which the game reaches where it was last told.</summary>
    private sealed class Rooms : IRealtimeTransport
    {
        public int? OpenAt;

        public ILink Open() =>
            new Link(World.Current.TryService<ConnectionSettings>()?.RoomPort is { } port && port == OpenAt);

        /// <summary>Greets a device at once if it found the service, and otherwise is refused at once.</summary>
        private sealed class Link(bool found) : ILink
        {
            private readonly Queue<byte[]> inbox = [];

            public int RoundTripTime => 1;
            public TimeSpan Silence => TimeSpan.Zero;
            public DisconnectCause? Ended => found ? null : DisconnectCause.ExceptionOnConnect;

            public void Send(byte[] packet, bool reliable = true)
            {
                if (found && Packets.Decode<RoomRequest>(packet) is Hello)
                    inbox.Enqueue(Packets.Encode(new AtMaster()));
            }

            public bool TryReceive([NotNullWhen(true)] out byte[]? packet) => inbox.TryDequeue(out packet);

            public void Close() { }
        }
    }
}
