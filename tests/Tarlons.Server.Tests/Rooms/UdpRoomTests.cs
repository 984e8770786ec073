/*
 * Puts the room service behind real UDP sockets on loopback for the base class, RoomContract.
 * NewLine hands out a Relay, whose Open sets a socket of its own between a client's transport and
 * the server, and Pass forwards datagrams both ways unless SetCut has cut the line. The service is
 * built on Clock but datagrams travel in real time, so Step moves both by 10 ms.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

public sealed class UdpRoomTests : RoomContract, IDisposable
{
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(2.5);

    private readonly UdpRoomServer server;
    private readonly List<Relay> relays = [];

    public UdpRoomTests()
    {
        Service = new(Clock);
        server = new(Service, new(IPAddress.Loopback, 0), NullLogger.Instance, SilenceLimit);
    }

    protected override RoomService Service { get; }

    public void Dispose()
    {
        server.Dispose();
        relays.ForEach(relay => relay.Dispose());
    }

    protected override IRealtimeTransport NewLine()
    {
        relays.Add(new(new(IPAddress.Loopback, server.Port)));
        return relays[^1];
    }

    [Fact]
    public void A_second_service_on_a_port_in_use_is_refused() =>
        Assert.Throws<IOException>(() =>
            new UdpRoomServer(new(Clock), new(IPAddress.Loopback, server.Port), NullLogger.Instance).Dispose()
        );

    protected override void SetCut(IRealtimeTransport line, bool cut) => ((Relay)line).IsCut = cut;

    protected override void Step()
    {
        Thread.Sleep(10);
        Clock.Advance(TimeSpan.FromMilliseconds(10));
    }

    /// <summary>Passes datagrams between one device and the server, unless it is cut.</summary>
    private sealed class Relay(IPEndPoint server) : IRealtimeTransport, IDisposable
    {
        private readonly List<UdpClient> sockets = [];

        /// <summary>
        /// Volatile, since the test sets it while Pass reads it on another thread.
        /// </summary>
        public volatile bool IsCut;

        public ILink Open()
        {
            var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
            sockets.Add(socket);
            _ = Task.Run(() => Pass(socket));
            return new UdpTransport("127.0.0.1", ((IPEndPoint)socket.Client.LocalEndPoint!).Port)
            {
                // The right-hand name is the outer class's 2.5 seconds, the same limit that the
                // server is given.
                SilenceLimit = SilenceLimit,
            }.Open();
        }

        public void Dispose() => sockets.ForEach(socket => socket.Dispose());

        private async Task Pass(UdpClient socket)
        {
            IPEndPoint? device = null;
            while (true)
            {
                var datagram = await socket.ReceiveAsync();
                // The first sender is taken for the device, so the client has to speak first on
                // each socket.
                device ??= datagram.RemoteEndPoint;
                // Datagrams are still received during a cut and dropped in both directions, so
                // none wait to arrive once it ends.
                if (!IsCut)
                    socket.Send(datagram.Buffer, datagram.RemoteEndPoint.Equals(server) ? device : server);
            }
        }
    }
}
