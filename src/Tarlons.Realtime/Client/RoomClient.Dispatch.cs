/*
 * Turns incoming packets into changes of the client's state and room, and into calls on the
 * listener. Pump decodes one packet at a time; Handle moves the connection and enters rooms, and
 * passes other notices to HandleInRoom while a room is current. Handlers run inside Raise and may
 * call back into the client, even to leave or disconnect. Objects whose owner or room has gone
 * wait in orphans until ReportOrphans tells the listener.
 */
namespace Tarlons.Realtime;

public sealed partial class RoomClient
{
    /// <summary>
    /// While <see cref="IRoomListener.OnPropertiesChanged"/> runs, the member whose change it reports; 0 for the whole
    /// table that a rejoin brings.
    /// </summary>
    public int PropertiesWriter { get; private set; }

    // Objects of a room that was left, whose end is still to be reported.
    private readonly List<NetworkObject> orphans = [];

    /// <summary>Reports everything that has arrived. Call it once a frame.</summary>
    public void Pump()
    {
        ReportOrphans();
        // Disconnect only marks the state, so OnDisconnected comes from here, at the next Pump,
        // and not from inside Disconnect.
        if (State == ClientState.Disconnecting)
            End(DisconnectCause.ClientLogic);

        // Looked at again before each packet: a handler that disconnects sets link to null, and a
        // busy listener leaves the remaining packets, and the news of an end, for a later frame.
        while (link is { } current && !listener.IsBusy)
        {
            // Read first: a packet may come in between the two looks, but never after the end.
            var ended = current.Ended;
            if (current.TryReceive(out var packet))
                Handle(Packets.Decode<RoomNotice>(packet));
            else
            {
                if (ended is { } cause)
                    End(cause);
                return;
            }
        }
    }

    private void Handle(RoomNotice? notice)
    {
        switch (notice)
        {
            case null:
                End(DisconnectCause.Exception);
                break;
            case AtMaster:
                ReachMaster();
                break;
            case Refused refused:
                ReportRefusal(refused);
                break;
            case RoomJoined joined:
                EnterRoom(joined);
                break;
            default:
                if (CurrentRoom is not { } room)
                    break;
                // Counted before the handler runs, so a notice whose handler throws counts too.
                // ReachMaster sends the number with a rejoin, and Resume compares it with Told.
                if (Backlog.Counts(notice))
                    heard++;
                Raise(() => HandleInRoom(room, notice));
                break;
        }
    }

    private void HandleInRoom(Room room, RoomNotice notice)
    {
        switch (notice)
        {
            case PropertiesMerged merged:
                PropertiesWriter = merged.Writer;
                try
                {
                    listener.OnPropertiesChanged(room.Merge(listener.Takes(merged.Writer, merged.Properties)));
                }
                finally
                {
                    // Cleared even when the handler throws, so that no later report carries this
                    // writer.
                    PropertiesWriter = 0;
                }
                break;
            case CallMade call:
                listener.OnCall(new(call.Name, [.. call.Arguments.Select(value => value.Unwrap())], call.Sender));
                break;
            case MemberEntered entered:
                listener.OnMemberEntered(room.Admit(entered.Member));
                break;
            case MemberLeft left:
                SeeOff(room, left);
                break;
            case MemberRenamed renamed:
                room.Members[renamed.ActorNumber].NickName = renamed.NickName;
                break;
            case SettingsChanged changed:
                room.Settings = changed.Settings;
                break;
            case MasterChanged master:
                room.MasterActorNumber = master.ActorNumber;
                break;
            case SceneShared shared:
                listener.OnSceneShared(shared.Scene);
                break;
            case ObjectCreated created:
                room.Objects.Add(created.Object);
                listener.OnObjectCreated(created.Object);
                break;
            case Spoken spoken:
                listener.OnSpoken(spoken);
                break;
        }
    }

    /// <summary>
    /// Enter refuses in any state but AtMaster, so the state is set first. A rejoin goes straight
    /// on to its room without OnConnectedToMaster; ReconnectAndRejoin has made sure that lastPlace
    /// is not null.
    /// </summary>
    private void ReachMaster()
    {
        State = ClientState.AtMaster;
        if (rejoining)
            Enter(lastPlace! with { Heard = heard });
        else
            Raise(listener.OnConnectedToMaster);
        rejoining = false;
    }

    /// <summary>
    /// With LostRoom cleared and no current room, Say returns false instead of storing requests for
    /// a rejoin.
    /// </summary>
    private void ReportRefusal(Refused refused)
    {
        (State, LostRoom) = (ClientState.AtMaster, null);
        Action<RoomFailure, string> report = refused.Request switch
        {
            RoomRequestKind.Create => listener.OnCreateRoomFailed,
            RoomRequestKind.JoinRandom => listener.OnJoinRandomFailed,
            _ => listener.OnJoinRoomFailed,
        };
        Raise(() => report(refused.Failure, Describe(refused.Failure)));
    }

    private static string Describe(RoomFailure failure) =>
        failure switch
        {
            RoomFailure.NameInUse => "A room with that name already exists.",
            RoomFailure.NoSuchRoom => "The room does not exist.",
            RoomFailure.RoomFull => "The room is full.",
            RoomFailure.RoomClosed => "The room is closed.",
            RoomFailure.NoMatchFound => "No match was found.",
            RoomFailure.NoPlaceToRejoin => "Your place in the room is no longer kept.",
            _ => "That is not possible right now.",
        };

    private void EnterRoom(RoomJoined joined)
    {
        State = ClientState.Joined;
        ActorNumber = joined.ActorNumber;
        Room? room = null;
        // Once this room is no longer the current one, changes made to it are not sent.
        CurrentRoom = room = new Room(joined, change =>
        {
            if (CurrentRoom == room)
                Send(change);
        });

        // Comes before the handlers: it replaces the backlog and says again what the service had
        // not served, so that whatever a handler says follows in order.
        Resume(room, joined);
        if (joined.Arrival == Arrival.Created)
            Raise(listener.OnCreatedRoom);
        // OnCreatedRoom may have left the room, and then OnJoinedRoom must not follow; the next
        // check does the same for OnJoinedRoom.
        if (CurrentRoom == room)
            Raise(listener.OnJoinedRoom);
        if (CurrentRoom == room && joined.Arrival == Arrival.Rejoined)
            Raise(() => listener.OnPropertiesChanged(new Dictionary<string, object>(room.PropertyTable)));
    }

    /// <summary>
    /// A member that keeps its place stays listed, inactive, with its objects. Otherwise it is
    /// removed, and its objects are reported destroyed before OnMemberLeft.
    /// </summary>
    private void SeeOff(Room room, MemberLeft left)
    {
        var member = room.Members[left.ActorNumber];
        member.IsInactive = left.KeepsPlace;
        if (!left.KeepsPlace)
        {
            room.MemberTable.Remove(left.ActorNumber);
            orphans.AddRange(room.Objects.Where(owned => owned.Owner == left.ActorNumber));
            room.Objects.RemoveAll(owned => owned.Owner == left.ActorNumber);
            ReportOrphans();
        }
        listener.OnMemberLeft(member);
    }

    private void End(DisconnectCause cause)
    {
        link?.Close();
        link = null;
        State = ClientState.Disconnected;
        // Must precede ForgetRoom, which clears CurrentRoom. A room already lost is kept, so that
        // a reconnection that fails before its rejoin does not forget it.
        LostRoom ??= CurrentRoom;
        ForgetRoom();
        ReportOrphans();
        Raise(() => listener.OnDisconnected(cause));
    }

    private void ReportOrphans()
    {
        // Called every frame: the handler's closure is made only when there is an orphan to report.
        while (orphans.Count > 0)
        {
            var orphan = orphans[0];
            // Removed before the report, so that a handler that throws or pumps again does not
            // bring the same object twice.
            orphans.RemoveAt(0);
            Raise(() => listener.OnObjectDestroyed(orphan));
        }
    }

    /// <summary>
    /// Passes an exception to OnHandlerFailed and returns normally, so the caller's remaining steps
    /// still run. What OnHandlerFailed itself throws is not caught.
    /// </summary>
    private void Raise(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception error)
        {
            listener.OnHandlerFailed(error);
        }
    }
}
