namespace Tarlons.Lab;

/// <summary>
/// Full rooms of two, each with a match's traffic, against the server program's room service on loopback; and the same
/// packets through the same transport to a bare echo. A wait runs from one member's writing a property to the other's
/// hearing of it, and for the echo to the writer's hearing it back. The service and the echo each run in a process of
/// their own, so that only their own work and garbage count. The two take turns, a few seconds each, so that a busy
/// moment of the machine falls on both alike. With a flood, it is <see cref="RoomFlood"/> instead.
/// </summary>
public sealed class RoomsBenchmark : Benchmark
{
    private const int Turns = 5;

    // Short enough that the crowd at rest is never dropped for silence.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Turn = TimeSpan.FromSeconds(2);

    public override string Name => "rooms";

    public int Rooms { get; set; } = 500;

    /// <summary>Instead of the crowd, one address floods the service; <see cref="Rooms"/> wait to be found meanwhile.</summary>
    public RoomFloodKind? Flood { get; set; }

    /// <summary>How many addresses the flood comes from.</summary>
    public int Addresses { get; set; } = 1;

    public override object Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tarlons-bench");
        try
        {
            string database = Path.Combine(folder.FullName, "careers.db");
            return Flood is { } kind ? new RoomFlood(kind, Rooms, Addresses).Measure(database) : Measure(database);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private object Measure(string database)
    {
        using var echoServer = EchoVerb.Start(out int echoPort);
        // The crowd is a few thousand devices on this machine's one address, more than any household has.
        using var roomServer = new ServerProcess([
            "--Database",
            database,
            "--RoomService:Connections",
            $"{2 * Rooms}",
            "--RoomService:Rooms",
            $"{Rooms}",
            "--RoomService:ConnectionsPerAddress",
            $"{int.MaxValue}",
            "--RoomService:RoomsPerAddress",
            $"{int.MaxValue}",
            "--RoomService:PacketsPerAddressPerSecond",
            $"{int.MaxValue}",
            "--RoomService:RelaysPerAddressPerSecond",
            $"{int.MaxValue}",
            "--RoomService:RelayBytesPerAddressPerSecond",
            $"{int.MaxValue}",
        ]);
        using var echo = new Crowd(echoPort, Rooms, partnered: false);
        using var rooms = new Crowd(roomServer.RoomPort, Rooms, partnered: true);
        rooms.PairOff();
        echo.Play(WarmUp);
        rooms.Play(WarmUp);

        List<TimeSpan> echoWaits = [],
            roomWaits = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            echoWaits.AddRange(echo.Play(Turn));
            roomWaits.AddRange(rooms.Play(Turn));
        }
        var (echoP99, roomsP99) = (P99Ms(echoWaits), P99Ms(roomWaits));
        return new
        {
            Rooms,
            rooms.Threads,
            P99Ms = Math.Round(roomsP99, 1),
            EchoP99Ms = Math.Round(echoP99, 1),
            P99OverEcho = Math.Round(roomsP99 / echoP99, 2),
            // Packets that the system threw away because a server's socket was full, from the start: each one is a
            // wait for the sender's resend, and so a measure of the server's receiving rather than of its work.
            DroppedByService = DroppedAt(roomServer.RoomPort),
            DroppedByEcho = DroppedAt(echoPort),
        };
    }

    /// <summary>What the system has dropped for want of room in the buffer of the UDP socket on that local port.</summary>
    private static long DroppedAt(int port)
    {
        long dropped = 0;
        foreach (string table in (string[])["/proc/net/udp", "/proc/net/udp6"])
        foreach (var row in File.Exists(table) ? File.ReadLines(table).Skip(1) : [])
        {
            string[] fields = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (Convert.ToInt32(fields[1].Split(':')[^1], 16) == port)
                dropped += long.Parse(fields[^1]);
        }
        return dropped;
    }

    private static double P99Ms(List<TimeSpan> waits)
    {
        waits.Sort();
        return waits[waits.Count * 99 / 100].TotalMilliseconds;
    }
}
