namespace Tarlons.Realtime;

public sealed partial class RoomClient
{
    /// <summary>
    /// Takes the master's role back, for everybody at the same point in the room's messages. The service grants it only
    /// to the room's maker, and to a master coming back from the drop that cost it the role.
    /// </summary>
    public bool ClaimMaster() => SendInRoom(new ClaimMaster());

    /// <summary>The master gives its role to a member that is there; from anybody else it changes nothing.</summary>
    public bool HandOverMaster(int actorNumber) => SendInRoom(new HandOverMaster(actorNumber));

    /// <summary>One change, notified to every active member, the writer included, even where no value differs.</summary>
    public bool SetProperties(IEnumerable<KeyValuePair<string, object>> table)
    {
        var properties = Property.From(table);
        return properties.Length > 0 && Say(new MergeProperties(properties));
    }

    public bool Call(string name, CallTarget target, params object[] arguments) =>
        target switch
        {
            CallTarget.Master when IsMasterClient => RunHere(name, arguments),
            CallTarget.All => SendCall(name, CallTarget.Others, 0, arguments) && RunHere(name, arguments),
            _ => SendCall(name, target, 0, arguments),
        };

    /// <summary>A call to an inactive member waits for its rejoin; one to an absent member is dropped.</summary>
    public bool CallMember(string name, int actorNumber, params object[] arguments) =>
        InRoom && actorNumber == ActorNumber
            ? RunHere(name, arguments)
            : SendCall(name, CallTarget.Member, actorNumber, arguments);

    public bool ClearStoredCalls() => SendInRoom(new ClearStoredCalls());

    /// <summary>The master tells the others, and whoever joins later, which scene to be in.</summary>
    public bool ShareScene(string scene) => IsMasterClient && SendInRoom(new ShareScene(scene));

    /// <summary>Makes an object on every device, here at once. Null outside a room.</summary>
    public NetworkObject? Instantiate(string resource)
    {
        if (CurrentRoom is not { } room)
            return null;
        var own = room.Objects.Count(other => other.Owner == ActorNumber);
        var created = new NetworkObject(ActorNumber * NetworkObject.ViewsPerMember + own + 1, resource);
        Send(new CreateObject(created));
        room.Objects.Add(created);
        Raise(() => listener.OnObjectCreated(created));
        return created;
    }

    internal bool Speak(Speak frame) => SendInRoom(frame);

    private bool SendCall(string name, CallTarget target, int actorNumber, object[] arguments) =>
        Say(new MakeCall(name, [.. arguments.Select(WireValue.Of)], target, actorNumber));

    private bool RunHere(string name, object[] arguments)
    {
        Raise(() => listener.OnCall(new(name, arguments, ActorNumber)));
        return true;
    }
}
