using Tarlons.Realtime;

namespace Tarlons.Server;

internal sealed partial class HostedRoom
{
    private readonly Dictionary<string, Property> properties = plan
        .Properties.DistinctBy(entry => entry.Key)
        .ToDictionary(entry => entry.Key);
    private readonly List<CallMade> storedCalls = [];
    private readonly List<NetworkObject> objects = [];
    private string? scene;

    public int? LobbyValue(string key) =>
        plan.LobbyKeys.Contains(key) && properties.GetValueOrDefault(key)?.Value is IntValue number
            ? number.Value
            : null;

    /// <summary>False when the request has no place in a room or would pass a limit.</summary>
    public bool Serve(RoomSeat from, RoomRequest request)
    {
        if (Backlog.Counts(request))
            from.Served++;
        switch (request)
        {
            case MergeProperties merge:
                return Merge(merge.Properties);
            case MakeCall call:
                return Relay(from, call);
            case CreateObject create:
                return Add(from, create.Object);
            case Speak speak:
                Tell(OthersThan(from), new Spoken(from.ActorNumber, speak.View, speak.Sequence, speak.Frame));
                return true;
            case ChangeSettings change:
                settings = change.ApplyTo(settings);
                Tell(Active, new SettingsChanged(settings));
                return true;
            case ClaimMaster:
                MakeMaster(from);
                return true;
            case ClearStoredCalls:
                storedCalls.Clear();
                return true;
            case ShareScene share:
                Share(from, share.Scene);
                return true;
            default:
                return false;
        }
    }

    private IEnumerable<RoomSeat> OthersThan(RoomSeat seat) => seats.Where(other => other != seat);

    private bool Merge(Property[] changes)
    {
        if (properties.Count + changes.Count(change => !properties.ContainsKey(change.Key)) > limits.PropertiesPerRoom)
            return false;
        foreach (var change in changes)
            properties[change.Key] = change;
        if (changes.Length > 0)
            Tell(seats, new PropertiesMerged(changes));
        return true;
    }

    private bool Relay(RoomSeat from, MakeCall request)
    {
        var call = new CallMade(request.Name, request.Arguments, from.ActorNumber);
        NoteCard(from, request);
        if (request.Target == CallTarget.AllStored && !Store(call))
            return false;
        var audience = request.Target switch
        {
            CallTarget.All or CallTarget.Others => OthersThan(from),
            CallTarget.Master => Active.Where(seat => seat.ActorNumber == master),
            CallTarget.Member => seats.Where(seat => seat.ActorNumber == request.ActorNumber),
            _ => seats,
        };
        Tell(audience, call);
        return true;
    }

    private bool Store(CallMade call)
    {
        if (
            storedCalls.Count(stored => stored.Sender == call.Sender) >= limits.StoredCallsPerMember
            || Packets.Encode(call).Length > limits.StoredCallBytes
        )
            return false;
        storedCalls.Add(call);
        return true;
    }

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
            storedCalls.ForEach(call => Tell([newcomer], call));
    }
}
