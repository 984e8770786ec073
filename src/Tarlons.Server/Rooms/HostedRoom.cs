using System.Security.Cryptography;
using System.Text;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>One room on the service: its members and master, and who is told when they change.</summary>
internal sealed partial class HostedRoom(
    Realm realm,
    string name,
    CreateRoom plan,
    long number,
    RoomLimits limits,
    Secrets secrets,
    TimeProvider clock
)
{
    private readonly List<RoomSeat> seats = [];
    private RoomSettings settings = plan.Settings;
    private int lastActorNumber;
    private int master;
    private TimeSpan emptyUntil;

    public Realm Realm { get; } = realm;
    public string Name { get; } = name;
    public RoomLobby Lobby => plan.Lobby;

    /// <summary>Rises with each room made: the lowest is the oldest.</summary>
    public long Number { get; } = number;

    /// <summary>When a search last led here, on the same count as <see cref="Number"/>.</summary>
    public long LastMatched { get; set; } = number;
    public byte MaxMembers { get; } = limits.MembersFor(plan.MaxMembers);

    public RoomFailure? Refusal =>
        !settings.IsOpen ? RoomFailure.RoomClosed
        : seats.Count >= MaxMembers ? RoomFailure.RoomFull
        : null;

    /// <summary>A room that its searcher has given up is no use to the next one.</summary>
    public bool CanBeFound => settings.IsVisible && Refusal is null && Active.Any();

    private IEnumerable<RoomSeat> Active => seats.Where(seat => seat.Connection is not null);

    public void Admit(RoomConnection connection, Arrival arrival)
    {
        var seat = new RoomSeat(this, ++lastActorNumber, secrets.Hex(32)) { User = connection.User };
        seats.Add(seat);
        Occupy(seat, connection, arrival);
    }

    public RoomSeat? SeatFor(string secret) =>
        seats.Find(seat =>
            CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(seat.Secret), Encoding.UTF8.GetBytes(secret))
        );

    /// <param name="heard">How many calls and property changes a returning member had before it dropped.</param>
    public void Occupy(RoomSeat seat, RoomConnection connection, Arrival arrival, int heard = 0)
    {
        var missed = seat.Told.After(heard) ?? [];
        seat.NickName = connection.NickName;
        if (!Active.Any())
            master = seat.ActorNumber;
        Tell(Active, new MemberEntered(seat.Info with { IsInactive = false }));
        seat.Connection = connection;
        connection.Seat = seat;
        Arrive(seat);
        connection.Send(
            new RoomJoined(
                arrival,
                Name,
                seat.ActorNumber,
                seat.Secret,
                master,
                MaxMembers,
                settings,
                [.. seats.Select(each => each.Info)],
                [.. properties.Values],
                seat.Told.Count - missed.Length,
                seat.Served
            )
        );
        CatchUp(seat, arrival);
        foreach (var packet in missed)
            connection.Peer.Send(packet, reliable: true);
    }

    public void Leave(RoomSeat seat, bool keepPlace, TimeSpan now)
    {
        keepPlace &= settings.MemberTtl > 0;
        Vacate(seat);
        seat.KeptUntil = now + TimeSpan.FromMilliseconds(settings.MemberTtl);
        emptyUntil = now + TimeSpan.FromMilliseconds(settings.EmptyRoomTtl);
        if (keepPlace)
            Tell(Active, new MemberLeft(seat.ActorNumber, KeepsPlace: true));
        else
            Remove(seat);
    }

    /// <summary>Takes the seat from a connection that its own member has given up for dead.</summary>
    public void Displace(RoomSeat seat)
    {
        Vacate(seat);
        Tell(Active, new MemberLeft(seat.ActorNumber, KeepsPlace: true));
    }

    public void ExpireMembers(TimeSpan now)
    {
        while (seats.Find(seat => seat.Connection is null && seat.KeptUntil <= now) is { } expired)
            Remove(expired);
    }

    public bool IsOver(TimeSpan now) => now >= emptyUntil && !Active.Any();

    public void Rename(RoomSeat seat, string nickName)
    {
        seat.NickName = nickName;
        Tell(Active, new MemberRenamed(seat.ActorNumber, nickName));
    }

    private void Vacate(RoomSeat seat)
    {
        Depart(seat);
        seat.Connection!.Seat = null;
        seat.Connection = null;
        if (master == seat.ActorNumber && Active.FirstOrDefault() is { } heir)
            MakeMaster(heir);
    }

    private void Remove(RoomSeat seat)
    {
        seats.Remove(seat);
        storedCalls.RemoveAll(call => call.Sender == seat.ActorNumber);
        objects.RemoveAll(owned => owned.Owner == seat.ActorNumber);
        Tell(Active, new MemberLeft(seat.ActorNumber, KeepsPlace: false));
    }

    private void MakeMaster(RoomSeat seat)
    {
        master = seat.ActorNumber;
        Tell(Active, new MasterChanged(master));
    }

    private static void Tell(IEnumerable<RoomSeat> audience, RoomNotice notice)
    {
        var packet = Packets.Encode(notice);
        foreach (var seat in audience)
        {
            if (Backlog.Counts(notice))
                seat.Told.Add(packet);
            seat.Connection?.Peer.Send(packet, reliable: notice is not Spoken);
        }
    }
}
