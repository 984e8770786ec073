using System.Net;
using Microsoft.Extensions.Logging.Abstractions;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// Full rooms of two, each with a match's traffic, against the room service on loopback; and the same packets through
/// the same transport to a bare echo. A wait runs from writing a property to hearing of it.
/// </summary>
public sealed class RoomsBenchmark : Benchmark
{
    private const int Rooms = 500;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public override string Name => "rooms";

    public override object Measure()
    {
        var (echo, rooms) = (MeasureEcho(), MeasureRooms());
        return new
        {
            Rooms,
            P99Ms = Math.Round(rooms, 1),
            EchoP99Ms = Math.Round(echo, 1),
            P99OverEcho = Math.Round(rooms / echo, 2),
        };
    }

    private static double MeasureEcho()
    {
        using var server = new EchoServer();
        using var crowd = new Crowd(server.Port, 2 * Rooms);
        return P99Ms(crowd);
    }

    private static double MeasureRooms()
    {
        using var server = new UdpRoomServer(new(TimeProvider.System), new(IPAddress.Loopback, 0), NullLogger.Instance);
        using var crowd = new Crowd(server.Port, 2 * Rooms);
        crowd.PairOff();
        return P99Ms(crowd);
    }

    private static double P99Ms(Crowd crowd)
    {
        crowd.Play(WarmUp);
        var waits = crowd.Play(Measured).Order().ToList();
        return waits[waits.Count * 99 / 100].TotalMilliseconds;
    }
}
