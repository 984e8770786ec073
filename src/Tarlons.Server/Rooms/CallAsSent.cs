using System.Buffers.Binary;
using System.Text;
using Tarlons.Realtime;
using static Tarlons.Server.WireValues;

namespace Tarlons.Server;

/// <summary>
/// A member's call to the others of his room, read where it lies in its packet: what a flood of calls, and a match,
/// sends most, served with nothing made for the collector. Only a call that every member hears, and that the room has
/// nothing else to do with, is read here; one to the master, to a member or stored for later joiners, the card and the
/// roles, and a packet in any other form or with anything that the service would refuse, are decoded whole.
/// </summary>
/// <remarks>
/// The form is the wire's (<see cref="WireValues"/>), as a property change's is: after the union's number and the count
/// of members come the name, the count of arguments and each argument as a value, then the target and the member it
/// names. The notice is the name and arguments as they came after a notice's head, with the caller last.
/// </remarks>
internal readonly ref struct CallAsSent
{
    private const byte CallUnion = 11;
    private const byte CalledUnion = 9;
    private const int NameAt = 2;

    private static readonly byte[] CardCall = Encoding.UTF8.GetBytes(HostedRoom.CardCall);
    private static readonly byte[] RolesCall = Encoding.UTF8.GetBytes(MatchWriters.RolesCall);

    private readonly ReadOnlySpan<byte> nameAndArguments;

    private CallAsSent(ReadOnlySpan<byte> nameAndArguments, CallTarget target)
    {
        this.nameAndArguments = nameAndArguments;
        Target = target;
    }

    /// <summary><see cref="CallTarget.All"/>, <see cref="CallTarget.Others"/> or <see cref="CallTarget.AllViaService"/>.</summary>
    public CallTarget Target { get; }

    public int NoticeLength => NameAt + nameAndArguments.Length + sizeof(int);

    public static bool TryRead(ReadOnlySpan<byte> packet, out CallAsSent call)
    {
        call = default;
        if (packet.Length < NameAt || packet[0] != CallUnion || packet[1] != 4)
            return false;
        int at = NameAt;
        if (!TrySkipText(packet, ref at, Packets.MaxNameLength) || IsHeldByTheRoom(packet[NameAt..at]))
            return false;
        if (at + sizeof(int) > packet.Length)
            return false;
        int count = BinaryPrimitives.ReadInt32LittleEndian(packet[at..]);
        at += sizeof(int);
        if (count < 0 || count > Packets.MaxArguments)
            return false;
        // An argument's text is bounded only by the packet, and an argument may be an array.
        for (int index = 0; index < count; index++)
            if (!TrySkipValue(packet, ref at, int.MaxValue, arrays: true))
                return false;
        // The target, and the member it names, which only a call to one member reads.
        if (at + 1 + sizeof(int) != packet.Length)
            return false;
        var target = (CallTarget)packet[at];
        if (target is not (CallTarget.All or CallTarget.Others or CallTarget.AllViaService))
            return false;
        call = new(packet[NameAt..at], target);
        return true;
    }

    /// <summary>Writes the notice that tells the room of this call by <paramref name="caller"/>.</summary>
    public void WriteNotice(Span<byte> notice, int caller)
    {
        notice[0] = CalledUnion;
        notice[1] = 3;
        nameAndArguments.CopyTo(notice[NameAt..]);
        BinaryPrimitives.WriteInt32LittleEndian(notice[(NameAt + nameAndArguments.Length)..], caller);
    }

    /// <summary>The calls whose arguments the room keeps, and reads whole.</summary>
    private static bool IsHeldByTheRoom(ReadOnlySpan<byte> name) =>
        name.Length > 2 * sizeof(int)
        && (name[(2 * sizeof(int))..].SequenceEqual(CardCall) || name[(2 * sizeof(int))..].SequenceEqual(RolesCall));
}
