/*
 * Carries packets between a room client and the service with LiteNetLib. Open returns a Link at
 * once, while Live looks up the host, connects and waits in the background. Network callbacks fill
 * the inbox, which TryReceive empties from the caller's thread. Reliable packets sent before the
 * connection is up wait in early until Connected sends them. Whatever ends the connection
 * completes the task in ended, and Live then stops the network manager.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Tarlons.Realtime;

/// <summary>Reaches the room service over reliable UDP.</summary>
public sealed class UdpTransport(string host, int port) : IRealtimeTransport
{
    public TimeSpan SilenceLimit { get; init; } = LinkRules.SilenceLimit;

    /// <summary>The address to send from; by default the system chooses.</summary>
    public IPAddress? LocalAddress { get; init; }

    /// <summary>A server listens for rooms on the UDP port that has the number of its HTTP port.</summary>
    public static UdpTransport For(Uri server) => new(server.IdnHost, server.Port);

    public ILink Open()
    {
        var link = new Link(SilenceLimit, LocalAddress);
        _ = Task.Run(() => link.Live(host, port));
        return link;
    }

    private sealed class Link : ILink
    {
        /// <summary>
        /// Connecting is given up after 3000 / 250 = 12 attempts.
        /// </summary>
        private const int ConnectRetryMs = 250;
        private static readonly TimeSpan Linger = TimeSpan.FromSeconds(3);

        private readonly LiteNetManager net;
        private readonly ConcurrentQueue<byte[]> inbox = new();
        /// <summary>
        /// The first cause set stays, since later TrySetResult calls change nothing. Continuations
        /// run asynchronously, so net.Stop in Live does not run inside the network callback that
        /// set the cause.
        /// </summary>
        private readonly TaskCompletionSource<DisconnectCause> ended = new(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        /// <summary>
        /// Reliable packets waiting for the connection, in the order sent. The list is also the
        /// lock that guards the change from queueing to sending.
        /// </summary>
        private readonly List<byte[]> early = [];
        /// <summary>
        /// Set once, on connecting, and not cleared at the end, so CauseOf can tell a lost
        /// connection from one that never came up. Volatile because it is also read outside the
        /// lock.
        /// </summary>
        private volatile LiteNetPeer? peer;

        private readonly IPAddress? from;

        public Link(TimeSpan silenceLimit, IPAddress? from)
        {
            this.from = from;
            var events = new EventBasedLiteNetListener();
            events.PeerConnectedEvent += Connected;
            events.PeerDisconnectedEvent += (_, info) => ended.TrySetResult(CauseOf(info));
            events.NetworkReceiveEvent += (_, reader, _) => inbox.Enqueue(reader.GetRemainingBytes());
            // The lighter manager, which sends whatever the connection has queued at each of its rounds: the one with
            // numbered channels sends only for connections on a list of its own, and a request queued from the game's
            // thread just as its connection came off that list waited there for the next one.
            net = new LiteNetManager(events)
            {
                AutoRecycle = true,
                UnsyncedEvents = true,
                PingInterval = 500,
                ReconnectDelay = ConnectRetryMs,
                MaxConnectAttempts = (int)LinkRules.ConnectLimit.TotalMilliseconds / ConnectRetryMs,
                DisconnectTimeout = (int)silenceLimit.TotalMilliseconds,
            };
        }

        public int RoundTripTime => peer?.RoundTripTime ?? 0;

        public TimeSpan Silence => TimeSpan.FromMilliseconds(peer?.TimeSinceLastPacket ?? 0);

        public DisconnectCause? Ended => ended.Task.IsCompleted ? ended.Task.Result : null;

        public async Task Live(string host, int port)
        {
            try
            {
                // IPv4 sorts before IPv6 (2 before 23), so an IPv6 address is used only when the
                // host has no IPv4 one. With no address at all, First throws
                // InvalidOperationException, reported below as NameLookupFailed.
                var address = (await Dns.GetHostAddressesAsync(host)).OrderBy(a => a.AddressFamily).First();
                net.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
                bool started = from is null ? net.Start() : net.Start(from, IPAddress.IPv6Any, 0);
                if (!started || net.Connect(new IPEndPoint(address, port), LinkRules.Protocol) is null)
                    ended.TrySetResult(DisconnectCause.ExceptionOnConnect);
            }
            catch (Exception error) when (error is SocketException or InvalidOperationException or ArgumentException)
            {
                ended.TrySetResult(
                    error is ArgumentException ? DisconnectCause.InvalidAddress : DisconnectCause.NameLookupFailed
                );
            }
            // Failures above have completed the task already, so the manager is stopped on those
            // paths too.
            await ended.Task;
            net.Stop();
        }

        /// <summary>
        /// Before the connection is up, an unreliable packet is dropped and a reliable one waits.
        /// Afterwards TriggerUpdate sends without waiting for the manager's next round.
        /// </summary>
        public void Send(byte[] packet, bool reliable = true)
        {
            lock (early)
            {
                if (peer is not null)
                {
                    peer.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
                    net.TriggerUpdate();
                }
                else if (reliable)
                    early.Add(packet);
            }
        }

        public bool TryReceive([NotNullWhen(true)] out byte[]? packet) => inbox.TryDequeue(out packet);

        /// <summary>
        /// Returns at once; the manager runs on for three seconds to deliver what is queued. If the
        /// connection ends sooner, that cause stands.
        /// </summary>
        public void Close() => Task.Delay(Linger).ContinueWith(_ => ended.TrySetResult(DisconnectCause.ClientLogic));

        private void Connected(LiteNetPeer server)
        {
            lock (early)
            {
                peer = server;
                // The peer is set first, so that Send transmits rather than adding to the list
                // being walked. The lock is re-entrant, and a Send from another thread waits until
                // the early packets have gone ahead of it.
                early.ForEach(packet => Send(packet));
                early.Clear();
            }
        }

        /// <summary>
        /// A close or rejection by the service comes first, even before connecting: exactly one
        /// byte of data is read as the cause, and any other length gives ServerReasonUnknown. Other
        /// reasons depend on whether a peer was ever connected.
        /// </summary>
        private DisconnectCause CauseOf(DisconnectInfo info) =>
            info.Reason switch
            {
                DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected => info.AdditionalData
                    is { AvailableBytes: 1 } data
                    ? (DisconnectCause)data.GetByte()
                    : DisconnectCause.ServerReasonUnknown,
                _ when peer is null => DisconnectCause.ExceptionOnConnect,
                DisconnectReason.Timeout => DisconnectCause.ClientTimeout,
                _ => DisconnectCause.ServerTimeout,
            };
    }
}
