using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>
/// One room on the service: its members and master, and who is told when they change. Whatever its members say to it
/// is served holding its <see cref="Gate"/> alone; each of its members that the service calls holds it too.
/// </summary>
internal sealed partial class HostedRoom(
    Realm realm,
    string name,
    CreateRoom plan,
    long number,
    RoomLimits limits,
    Secrets secrets,
    TimeProvider clock,
    RoomConnection maker,
    PassHolders holders,
    AddressShares shares
)
{
    private readonly List<RoomSeat> seats = [];
    private RoomSettings settings = plan.Settings;
    private int lastActorNumber;
    private int master;
    private int creator;

    /// <summary>A master whose drop moved the role on, and who may take it back when it returns.</summary>
    private int? droppedMaster;
    private TimeSpan emptyUntil;

    public Lock Gate { get; } = new();

    /// <summary>The connection that made the room, whose share the room counts against while it exists.</summary>
    public RoomConnection Maker { get; } = maker;

    public Realm Realm { get; } = realm;
    public string Name { get; } = name;
    public RoomLobby Lobby => plan.Lobby;

    /// <summary>Rises with each room made: the lowest is the oldest.</summary>
    public long Number { get; } = number;

    /// <summary>
    /// Where the room stands in line for a search that takes the rooms in turn, on the same count as
    /// <see cref="Number"/>: when a search last led a member here who is still in it with one who was there before
    /// him, or else when it was made. A match that came apart gives the room back its place, so a member who leaves
    /// as soon as he is found puts back neither the room nor the one he left in it.
    /// </summary>
    public long LastMatched
    {
        get
        {
            lock (Gate)
                return lastMatched;
        }
    }

    private long lastMatched = number;

    /// <summary>When a search last led somebody in, and whether the room was open and seen then.</summary>
    private DateTime ledIn = DateTime.MinValue;
    private RoomSettings? beforeLead;

    /// <summary>When one whom a search led in last left at once.</summary>
    private DateTime leftAtOnceAt = DateTime.MinValue;

    /// <summary>The member whom a search led in last.</summary>
    private RoomSeat? visitor;

    /// <summary>
    /// Whether a search led somebody in so lately that he may yet leave at once, and he is still here with whoever
    /// waited, so that the room can no longer be found: whether he stays is not known yet.
    /// </summary>
    public bool IsVisited
    {
        get
        {
            lock (Gate)
                return visitor?.Connection is not null
                    && Active.Count() > 1
                    && Clock() - ledIn < limits.LeftAtOnce
                    && !CanBeFound;
        }
    }
    public byte MaxMembers { get; } = limits.MembersFor(plan.MaxMembers);

    /// <summary>How many others a member's packet may go on to; read without the gate, it may be one out.</summary>
    public int Audience => Math.Max(0, seats.Count - 1);

    public RoomFailure? Refusal
    {
        get
        {
            lock (Gate)
                return !settings.IsOpen ? RoomFailure.RoomClosed
                    : seats.Count >= MaxMembers ? RoomFailure.RoomFull
                    : null;
        }
    }

    /// <summary>A room that its searcher has given up is no use to the next one.</summary>
    public bool CanBeFound
    {
        get
        {
            lock (Gate)
                return settings.IsVisible && Refusal is null && HasActive;
        }
    }

    private IEnumerable<RoomSeat> Active => seats.Where(seat => seat.Connection is not null);

    /// <summary>Whether a change to the room's settings by one left alone answers a searcher who has come and gone at once.</summary>
    private bool AnswersOneGone => Clock() - leftAtOnceAt < limits.LeftAtOnce && Active.Count() == 1;

    // Asked of every room many times a second, so it makes nothing to ask it with.
    private bool HasActive => seats.Exists(seat => seat.Connection is not null);

    public void Admit(RoomConnection connection, Arrival arrival)
    {
        lock (Gate)
        {
            var seat = new RoomSeat(this, ++lastActorNumber, secrets.Hex(32)) { User = connection.User };
            seats.Add(seat);
            if (arrival == Arrival.Created)
                creator = seat.ActorNumber;
            Occupy(seat, connection, arrival);
        }
    }

    /// <summary>Admits a member whom a search led here, at the search's <paramref name="turn"/>.</summary>
    public void Lead(RoomConnection connection, long turn)
    {
        lock (Gate)
        {
            Admit(connection, Arrival.Joined);
            (visitor = connection.Seat!).LedAt = lastMatched = turn;
            visitor.LedInAt = ledIn = Clock();
            beforeLead = settings;
        }
    }

    public RoomSeat? SeatFor(string secret) =>
        seats.Find(seat =>
            CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(seat.Secret), Encoding.UTF8.GetBytes(secret))
        );

    /// <param name="heard">How many calls and property changes a returning member had before it dropped.</param>
    public void Occupy(RoomSeat seat, RoomConnection connection, Arrival arrival, int heard = 0)
    {
        lock (Gate)
        {
            var missed = seat.Told.After(heard) ?? [];
            seat.NickName = connection.NickName;
            if (!HasActive)
                master = seat.ActorNumber;
            Tell(Active, new MemberEntered(seat.Info with { IsInactive = false }));
            Unkeep(seat);
            seat.Connection = connection;
            seat.Share = connection.Share;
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
                    [.. properties.Select(entry => new Property(entry.Key, entry.Value.Value))],
                    seat.Told.Count - missed.Length,
                    seat.Served
                )
            );
            CatchUp(seat, arrival);
            foreach (var packet in missed)
                connection.Send(packet, reliable: true);
        }
    }

    public void Leave(RoomSeat seat, bool keepPlace, TimeSpan now)
    {
        lock (Gate)
        {
            var share = seat.Share!;
            keepPlace &=
                settings.MemberTtl > 0
                && share.KeptPlaces < limits.KeptPlacesPerAddress
                && Clock() - ledIn >= limits.LeftAtOnce;
            bool leftAtOnce = seat.LedAt is not null && Clock() - seat.LedInAt < limits.LeftAtOnce;
            var leaver = seat.Connection!;
            Vacate(seat);
            // Leaving at once counts only where it leaves somebody waiting: one left alone in a room may look again.
            if (leftAtOnce && HasActive)
            {
                leaver.FindsNothingUntil = now + limits.FindNothingAfterLeavingAtOnce;
                leftAtOnceAt = Clock();
                OpenAsBeforeLead();
            }
            seat.KeptUntil = now + TimeSpan.FromMilliseconds(settings.MemberTtl);
            emptyUntil = now + TimeSpan.FromMilliseconds(settings.EmptyRoomTtl);
            if (keepPlace)
            {
                Tell(Active, new MemberLeft(seat.ActorNumber, KeepsPlace: true));
                (seat.KeptFor = share).KeptPlaces++;
                KeepFewFor(share.Address);
            }
            else
                Remove(seat);
            if (!HasActive)
                KeepLittle();
        }
    }

    /// <summary>
    /// Its members closed and hid the room because somebody came, as a game does when its opponent comes; he left at
    /// once, so the room is open and seen again as it was, for the next searcher to find the one who waits in it. A
    /// close that comes from one left alone soon after is his game's answer to that coming, which may reach the room
    /// after the leaving; it is dropped (<see cref="AnswersOneGone"/>).
    /// </summary>
    private void OpenAsBeforeLead()
    {
        if (beforeLead is not { } before || !HasActive)
            return;
        var open = settings with { IsOpen = before.IsOpen, IsVisible = before.IsVisible };
        if (open == settings)
            return;
        settings = open;
        Tell(Active, new SettingsChanged(settings));
    }

    /// <summary>
    /// Nobody is left to say anything more, so what the kept places have still to hear is all that grows an empty
    /// room: it is cut to a share of what an empty room may keep. A place that has missed more rejoins to the table
    /// as it stands.
    /// </summary>
    private void KeepLittle()
    {
        foreach (var kept in seats)
            kept.Told.TrimTo(limits.EmptyRoomBytes / seats.Count);
    }

    /// <summary>An address keeps no more than its share of the room's places for members who have gone.</summary>
    private void KeepFewFor(System.Net.IPAddress household)
    {
        var kept = seats.Where(seat => seat.KeptFor?.Address.Equals(household) == true).ToList();
        foreach (
            var longest in kept.OrderBy(seat => seat.KeptUntil).Take(kept.Count - limits.KeptPlacesPerAddressInRoom)
        )
            Remove(longest);
    }

    /// <summary>The place is taken again, or let go: it no longer counts against the share that kept it.</summary>
    private void Unkeep(RoomSeat seat)
    {
        if (seat.KeptFor is not { } share)
            return;
        seat.KeptFor = null;
        share.KeptPlaces--;
        shares.Rest(share);
    }

    /// <summary>Takes the seat from a connection that its own member has given up for dead.</summary>
    public void Displace(RoomSeat seat)
    {
        lock (Gate)
        {
            Vacate(seat);
            Tell(Active, new MemberLeft(seat.ActorNumber, KeepsPlace: true));
        }
    }

    public void ExpireMembers(TimeSpan now)
    {
        lock (Gate)
        {
            for (int index = 0; index < seats.Count; )
                if (seats[index] is { Connection: null } expired && expired.KeptUntil <= now)
                    Remove(expired);
                else
                    index++;
        }
    }

    /// <summary>Whether the room has a kept place or nobody in it, and so has something to run out.</summary>
    public bool Lapses
    {
        get
        {
            lock (Gate)
                return seats.Count == 0 || seats.Exists(seat => seat.Connection is null);
        }
    }

    /// <summary>The connections of the members who are there, to be closed as the room is given up.</summary>
    public List<RoomConnection> Present()
    {
        lock (Gate)
            return [.. Active.Select(seat => seat.Connection!)];
    }

    /// <summary>The room is given up with nobody in it: its kept places go, and it is over at once.</summary>
    public void GiveUp()
    {
        lock (Gate)
        {
            foreach (var kept in seats.Where(seat => seat.Connection is null).ToList())
                Remove(kept);
            emptyUntil = TimeSpan.Zero;
        }
    }

    /// <summary>The room has ended: the places it kept count against nobody any more.</summary>
    public void LetGo()
    {
        lock (Gate)
            seats.ForEach(Unkeep);
    }

    public bool IsOver(TimeSpan now)
    {
        lock (Gate)
            return now >= emptyUntil && !HasActive;
    }

    public void Rename(RoomSeat seat, string nickName)
    {
        lock (Gate)
        {
            seat.NickName = nickName;
            Tell(Active, new MemberRenamed(seat.ActorNumber, nickName));
        }
    }

    private void Vacate(RoomSeat seat)
    {
        Depart(seat);
        seat.Connection!.Seat = null;
        seat.Connection = null;
        if (master == seat.ActorNumber && Active.FirstOrDefault() is { } heir)
        {
            MakeMaster(heir);
            droppedMaster = seat.ActorNumber;
        }
    }

    /// <summary>
    /// The role is never taken from a master that is still there: only the room's maker, and a master coming back to
    /// the place whose drop cost it the role, take it back.
    /// </summary>
    private void Claim(RoomSeat claimer)
    {
        if (claimer.ActorNumber != creator && claimer.ActorNumber != droppedMaster)
            return;
        droppedMaster = null;
        MakeMaster(claimer);
    }

    /// <summary>A master that has lost the role on the way is no offender, but is not followed.</summary>
    private void HandOver(RoomSeat from, int actorNumber)
    {
        if (
            from.ActorNumber != master
            || Active.FirstOrDefault(seat => seat.ActorNumber == actorNumber) is not { } heir
        )
            return;
        droppedMaster = null;
        MakeMaster(heir);
    }

    private void Remove(RoomSeat seat)
    {
        seats.Remove(seat);
        Unkeep(seat);
        if (droppedMaster == seat.ActorNumber)
            droppedMaster = null;
        ForgetStoredCalls(seat.ActorNumber);
        objects.RemoveAll(owned => owned.Owner == seat.ActorNumber);
        Tell(Active, new MemberLeft(seat.ActorNumber, KeepsPlace: false));
        lastMatched = Number;
        for (int index = 1; index < seats.Count; index++)
            lastMatched = Math.Max(lastMatched, seats[index].LedAt ?? Number);
    }

    private void MakeMaster(RoomSeat seat)
    {
        master = seat.ActorNumber;
        Tell(Active, new MasterChanged(master));
    }

    private void Tell(IEnumerable<RoomSeat> audience, RoomNotice notice)
    {
        var writer = Encode(notice);
        foreach (var seat in audience)
            Deliver(seat, notice, writer.WrittenSpan);
        Reuse(writer);
    }

    /// <summary>Tells every member but one, or all of them: what members say to each other, many times a second.</summary>
    private void TellAllBut(RoomSeat? except, RoomNotice notice)
    {
        var writer = Encode(notice);
        foreach (var seat in seats)
            if (seat != except)
                Deliver(seat, notice, writer.WrittenSpan);
        Reuse(writer);
    }

    /// <summary>Tells every member, the writer too, of a property change, written from the packet it came in.</summary>
    private void TellAll(PropertyChanges changes, int writer, RoomSeat? except = null, RoomSeat? only = null)
    {
        var buffer = spare ?? new ArrayBufferWriter<byte>(SpareBytes);
        spare = null;
        changes.WriteNotice(buffer.GetSpan(changes.NoticeLength)[..changes.NoticeLength], writer);
        buffer.Advance(changes.NoticeLength);
        foreach (var seat in seats)
            if (seat != except && (only is null || seat == only))
                Deliver(seat, buffer.WrittenSpan, counts: true, reliable: true);
        Reuse(buffer);
    }

    /// <summary>
    /// A notice is written once into the room's own buffer and lent to every member's transport, which copies it, so
    /// that a relayed change makes no packet of its own. A member's leave may tell the room again while the buffer is
    /// lent out, and that telling writes into a buffer of its own.
    /// </summary>
    private ArrayBufferWriter<byte> Encode(RoomNotice notice)
    {
        var writer = spare ?? new ArrayBufferWriter<byte>(SpareBytes);
        spare = null;
        Packets.Encode(notice, writer);
        return writer;
    }

    /// <summary>A buffer that a snapshot has grown is let go, or the rooms would each keep one.</summary>
    private void Reuse(ArrayBufferWriter<byte> writer)
    {
        if (writer.Capacity > SpareBytes)
            return;
        writer.ResetWrittenCount();
        spare = writer;
    }

    private const int SpareBytes = 1024;
    private ArrayBufferWriter<byte>? spare;

    private static void Deliver(RoomSeat seat, RoomNotice notice, ReadOnlySpan<byte> packet) =>
        Deliver(seat, packet, Backlog.Counts(notice), reliable: notice is not Spoken);

    /// <param name="counts">Whether the notice is one of those that a returning member is sent again.</param>
    private static void Deliver(RoomSeat seat, ReadOnlySpan<byte> packet, bool counts, bool reliable)
    {
        if (counts)
            seat.Told.Add(packet);
        seat.Connection?.Send(packet, reliable);
    }
}
