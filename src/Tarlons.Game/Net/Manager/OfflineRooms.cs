using System.Diagnostics.CodeAnalysis;
using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>
/// The room service of a world that was given none: every connection fails at once, so the room object stays out of
/// any room, writes nothing and reads every key's default. Its seats are still the device's own, set as in a match.
/// </summary>
public sealed class OfflineRooms : IRealtimeTransport
{
    /// <summary>The world's own room service, or this one when it was given none.</summary>
    public static IRealtimeTransport Of(World world) =>
        world.TryService<IRealtimeTransport>() ?? world.Shared<OfflineRooms>();

    public ILink Open() => new Refused();

    private sealed class Refused : ILink
    {
        public int RoundTripTime => 0;
        public TimeSpan Silence => TimeSpan.Zero;
        public DisconnectCause? Ended => DisconnectCause.ExceptionOnConnect;

        public void Send(byte[] packet, bool reliable = true) { }

        public bool TryReceive([NotNullWhen(true)] out byte[]? packet)
        {
            packet = null;
            return false;
        }

        public void Close() { }
    }
}
