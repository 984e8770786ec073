using System.Diagnostics.CodeAnalysis;

namespace Tarlons.Realtime;

/// <summary>A device's way to the room service.</summary>
public interface IRealtimeTransport
{
    /// <summary>Starts a connection and returns at once; what is sent meanwhile leaves when it is up.</summary>
    ILink Open();
}

/// <summary>One connection. It keeps itself alive, however rarely it is read.</summary>
public interface ILink
{
    /// <summary>Whole milliseconds; 0 until measured.</summary>
    int RoundTripTime { get; }

    /// <summary>
    /// How long since anything, the connection's own keep-alives included, last came from the service: a line that
    /// has gone dead looks like this for a while before the connection ends.
    /// </summary>
    TimeSpan Silence { get; }

    /// <summary>Why the connection ended, once it has. Packets that came before can still be read.</summary>
    DisconnectCause? Ended { get; }

    /// <summary>Reliable packets arrive once and in order; the others may be lost.</summary>
    void Send(byte[] packet, bool reliable = true);

    bool TryReceive([NotNullWhen(true)] out byte[]? packet);

    /// <summary>Gives the connection up, after a short while in which what was sent can still arrive.</summary>
    void Close();
}

/// <summary>The times and keys on which both ends of a connection agree.</summary>
public static class LinkRules
{
    /// <summary>Changes with the wire format, so that an older build is turned away at the door.</summary>
    public const string Protocol = "tarlons-rooms-1";

    /// <summary>Half of a match's member time-to-live, which leaves the other half for the rejoin.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(3);
}
