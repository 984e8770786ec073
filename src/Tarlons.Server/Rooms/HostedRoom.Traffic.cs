using System.Buffers;
using Tarlons.Realtime;

namespace Tarlons.Server;

internal sealed partial class HostedRoom
{
    private readonly Dictionary<string, HeldValue> properties = plan
        .Properties.DistinctBy(entry => entry.Key)
        .ToDictionary(entry => entry.Key, entry => HeldValue.Of(entry.Value));
    private readonly List<(CallMade Call, int Bytes)> storedCalls = [];

    // What a change is weighed with, kept from one change to the next: a room merges several a second. Each held value
    // notes the last change that weighed it; the keys that a change adds are kept apart until it is merged.
    private readonly HashSet<string> adding = [];
    private int[] changeStarts = new int[8];
    private int changesWeighed;

    /// <summary>What the properties and the stored calls take, as <see cref="RoomLimits.BytesPerRoom"/> counts it.</summary>
    private int keptBytes = plan.Properties.DistinctBy(entry => entry.Key).Sum(SizeOf);
    private readonly List<NetworkObject> objects = [];
    private string? scene;

    public int? LobbyValue(string key)
    {
        lock (Gate)
            return plan.LobbyKeys.Contains(key) ? properties.GetValueOrDefault(key)?.Number : null;
    }

    /// <summary>Whether the request is one that a member makes of his room, which <see cref="Serve"/> serves.</summary>
    public static bool Serves(RoomRequest request) =>
        request
            is MergeProperties
                or MakeCall
                or CreateObject
                or Speak
                or ChangeSettings
                or ClaimMaster
                or HandOverMaster
                or ClearStoredCalls
                or ShareScene;

    /// <summary>False when the request has no place in a room or would pass a limit. The caller holds the gate.</summary>
    public bool Serve(RoomSeat from, RoomRequest request, TimeSpan now)
    {
        if (Backlog.Counts(request))
            from.Served++;
        switch (request)
        {
            // Written again in our client's form, which every check above has held it to.
            case MergeProperties merge:
                return PropertyChanges.TryRead(Packets.Encode(merge), limits, out var changes) && Merge(from, changes);
            case MakeCall call:
                return Relay(from, call);
            case CreateObject create:
                return Add(from, create.Object);
            case Speak speak:
                if (OwnerOfView(from, speak.View) is { } owner && owner.MayBeHeard(limits, now))
                    TellAllBut(from, new Spoken(from.ActorNumber, speak.View, speak.Sequence, speak.Frame));
                return true;
            case ChangeSettings change:
                Change(from, change);
                return true;
            case ClaimMaster:
                Claim(from);
                return true;
            case HandOverMaster handOver:
                HandOver(from, handOver.ActorNumber);
                return true;
            case ClearStoredCalls:
                WithdrawStoredCalls(from);
                return true;
            case ShareScene share:
                Share(from, share.Scene);
                return true;
            default:
                return false;
        }
    }

    private IEnumerable<RoomSeat> OthersThan(RoomSeat seat) => seats.Where(other => other != seat);

    /// <summary>A member's property change in our client's form. The caller holds the gate.</summary>
    public bool MergeAsSent(RoomSeat from, PropertyChanges changes)
    {
        from.Served++;
        return Merge(from, changes);
    }

    private bool Merge(RoomSeat from, PropertyChanges sent)
    {
        if (!TryAdmit(from, sent, out var changes))
            return false;
        var starts = StartsOf(changes);
        var (added, growth, change) = (0, 0, ++changesWeighed);
        var (held, adds) = (
            properties.GetAlternateLookup<ReadOnlySpan<char>>(),
            adding.GetAlternateLookup<ReadOnlySpan<char>>()
        );
        Span<char> room = stackalloc char[Packets.MaxNameLength];
        // Of two changes to one key the later stands, so they are weighed from the last.
        for (int index = changes.Count - 1; index >= 0; index--)
        {
            var entry = changes.At(starts[index]);
            var key = entry.KeyIn(room);
            if (held.TryGetValue(key, out var old))
            {
                if (old.WeighedIn == change)
                    continue;
                old.WeighedIn = change;
                growth += SizeOf(key.Length, entry.TextLength) - SizeOf(key.Length, old.TextLength);
            }
            else if (adds.Add(key))
                (added, growth) = (added + 1, growth + SizeOf(key.Length, entry.TextLength));
        }
        if (properties.Count + added > limits.PropertiesPerRoom || keptBytes + growth > limits.BytesPerRoom)
        {
            adding.Clear();
            return false;
        }
        keptBytes += growth;
        for (int index = 0; index < changes.Count; index++)
        {
            var entry = changes.At(starts[index]);
            var key = entry.KeyIn(room);
            if (held.TryGetValue(key, out var old))
                old.Set(entry.Value, entry.TextLength);
            else
            {
                adds.TryGetValue(key, out var made);
                properties.Add(made!, new HeldValue(entry.Value, entry.TextLength));
            }
        }
        adding.Clear();
        // The writer hears all that he wrote, as ever, and the others only what his role lets him write.
        if (sent.Count == 0)
            return true;
        if (changes.Count == sent.Count)
            TellAll(changes, from.ActorNumber);
        else
        {
            if (changes.Count > 0)
                TellAll(changes, from.ActorNumber, except: from);
            TellAll(sent, from.ActorNumber, only: from);
        }
        return true;
    }

    /// <summary>Where each entry of the change starts, so that they can be weighed from the last.</summary>
    private ReadOnlySpan<int> StartsOf(PropertyChanges changes)
    {
        if (changeStarts.Length < changes.Count)
            changeStarts = new int[Math.Max(changes.Count, 2 * changeStarts.Length)];
        int at = PropertyChanges.First;
        for (int index = 0; index < changes.Count; index++)
            at = changes.At(changeStarts[index] = at).Next;
        return changeStarts.AsSpan(0, changes.Count);
    }

    /// <summary>
    /// The master and the room's maker set anything. Any other member may only close and hide the room, as every device
    /// does as its match begins and a 2v2 player does as he gives up; the rest of his change is dropped, and everybody,
    /// he too, hears the settings that stand. One left alone by a searcher who left at once does not close it.
    /// </summary>
    private void Change(RoomSeat from, ChangeSettings change)
    {
        if (from.ActorNumber != master && from.ActorNumber != creator)
            change = new(change.IsOpen == false ? false : null, change.IsVisible == false ? false : null, null, null);
        if (AnswersOneGone)
            change = change with
            {
                IsOpen = change.IsOpen == false ? null : change.IsOpen,
                IsVisible = change.IsVisible == false ? null : change.IsVisible,
            };
        settings = change.ApplyTo(settings);
        Tell(Active, new SettingsChanged(settings));
    }

    private bool Relay(RoomSeat from, MakeCall request)
    {
        var call = new CallMade(request.Name, request.Arguments, from.ActorNumber);
        NoteCard(from, request);
        NoteRoles(from, request);
        if (request.Target == CallTarget.AllStored && !Store(call))
            return false;
        switch (request.Target)
        {
            case CallTarget.All or CallTarget.Others:
                TellAllBut(from, call);
                break;
            case CallTarget.Master:
                Tell(Active.Where(seat => seat.ActorNumber == master), call);
                break;
            case CallTarget.Member:
                Tell(seats.Where(seat => seat.ActorNumber == request.ActorNumber), call);
                break;
            default:
                TellAllBut(null, call);
                break;
        }
        return true;
    }

    /// <summary>A member's call to everybody in our client's form, sent on from the packet it came in. The caller holds the gate.</summary>
    public void RelayAsSent(RoomSeat from, CallAsSent call)
    {
        from.Served++;
        var buffer = spare ?? new ArrayBufferWriter<byte>(SpareBytes);
        spare = null;
        call.WriteNotice(buffer.GetSpan(call.NoticeLength)[..call.NoticeLength], from.ActorNumber);
        buffer.Advance(call.NoticeLength);
        var except = call.Target == CallTarget.AllViaService ? null : from;
        foreach (var seat in seats)
            if (seat != except)
                Deliver(seat, buffer.WrittenSpan, counts: true, reliable: true);
        Reuse(buffer);
    }

    private bool Store(CallMade call)
    {
        var bytes = Packets.Encode(call).Length;
        if (
            storedCalls.Count(stored => stored.Call.Sender == call.Sender) >= limits.StoredCallsPerMember
            || bytes > limits.StoredCallBytes
            || keptBytes + bytes > limits.BytesPerRoom
        )
            return false;
        storedCalls.Add((call, bytes));
        keptBytes += bytes;
        return true;
    }

    /// <summary>A member withdraws what it stored for later joiners; the master withdraws everybody's.</summary>
    private void WithdrawStoredCalls(RoomSeat from)
    {
        if (from.ActorNumber != master)
            ForgetStoredCalls(from.ActorNumber);
        else
        {
            keptBytes -= storedCalls.Sum(stored => stored.Bytes);
            storedCalls.Clear();
        }
    }

    private void ForgetStoredCalls(int sender)
    {
        keptBytes -= storedCalls.Where(stored => stored.Call.Sender == sender).Sum(stored => stored.Bytes);
        storedCalls.RemoveAll(stored => stored.Call.Sender == sender);
    }

    /// <summary>Near enough what an entry takes here: its texts at two bytes a character, and a little for the rest.</summary>
    private static int SizeOf(Property entry) =>
        SizeOf(entry.Key.Length, entry.Value is TextValue text ? text.Value.Length : 0);

    private static int SizeOf(int keyLength, int textLength) => 2 * keyLength + 2 * textLength + 32;

    private bool Add(RoomSeat from, NetworkObject created)
    {
        if (
            created.Owner != from.ActorNumber
            || objects.Count(owned => owned.Owner == created.Owner) >= limits.ObjectsPerMember
        )
            return false;
        // A member that has just rejoined may number an object before it has heard of its earlier ones.
        if (objects.Exists(owned => owned.View == created.View))
            return true;
        objects.Add(created);
        Tell(OthersThan(from), new ObjectCreated(created));
        return true;
    }

    /// <summary>A sender that has lost the master's role on the way is no offender, but is not followed.</summary>
    private void Share(RoomSeat from, string loaded)
    {
        if (from.ActorNumber != master)
            return;
        scene = loaded;
        Tell(OthersThan(from), new SceneShared(loaded));
    }

    private void CatchUp(RoomSeat newcomer, Arrival arrival)
    {
        if (scene is not null)
            Tell([newcomer], new SceneShared(scene));
        objects.ForEach(existing => Tell([newcomer], new ObjectCreated(existing)));
        if (arrival != Arrival.Rejoined)
            storedCalls.ForEach(stored => Tell([newcomer], stored.Call));
    }
}
