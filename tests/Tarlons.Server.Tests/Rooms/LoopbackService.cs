using System.Diagnostics;
using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Tarlons.Realtime;

namespace Tarlons.Server.Tests;

/// <summary>
/// A room service on a loopback port, and the lines to it from any address of the loopback range, each of which is a
/// household of its own; the links opened here are closed with it.
/// </summary>
public sealed class LoopbackService : IDisposable
{
    public static readonly Realm Realm = new("app", "1.0", "in");

    private readonly List<ILink> links = [];

    /// <param name="clock">The service's, which a <see cref="SlowClock"/> slows.</param>
    public LoopbackService(RoomLimits? limits = null, TimeProvider? clock = null) =>
        Server = new(new(clock ?? TimeProvider.System, limits), new(IPAddress.Loopback, 0), NullLogger.Instance);

    public UdpRoomServer Server { get; }

    public void Dispose()
    {
        links.ForEach(link => link.Close());
        Server.Dispose();
    }

    /// <summary>A line that sends from <paramref name="from"/>, such as 127.0.1.7.</summary>
    public UdpTransport Line(string from) => new("127.0.0.1", Server.Port) { LocalAddress = IPAddress.Parse(from) };

    /// <summary>A link from <paramref name="from"/> that has greeted the service and stands at its master.</summary>
    public ILink Open(string from)
    {
        var link = Line(from).Open();
        link.Send(Packets.Encode(new Hello(Realm, "")));
        links.Add(link);
        Await(link, notice => notice is AtMaster);
        return link;
    }

    /// <summary>Reads the link until a notice is <paramref name="wanted"/>, failing after 20 s of none.</summary>
    public static void Await(ILink link, Func<RoomNotice?, bool> wanted)
    {
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(20); Thread.Sleep(1))
        for (; link.TryReceive(out var packet); )
            if (wanted(Packets.Decode<RoomNotice>(packet)))
                return;
        Assert.Fail("The room service did not answer.");
    }

    /// <summary>A clock that, once slow, takes a millisecond to read on every thread but the test's own.</summary>
    public sealed class SlowClock : TimeProvider
    {
        private readonly int test = Environment.CurrentManagedThreadId;
        public volatile bool Slow;

        public override long GetTimestamp()
        {
            if (Slow && Environment.CurrentManagedThreadId != test)
                Thread.Sleep(1);
            return Stopwatch.GetTimestamp();
        }
    }
}
