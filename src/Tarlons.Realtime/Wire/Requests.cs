/*
 * Defines the messages that a client sends, each a record under one abstract base, so that
 * Packets.Encode and Decode can handle them all as RoomRequest. The number in each union attribute
 * is what the packet carries to say which record follows, so both ends must agree on it; the order
 * in which the records are declared has no part in it, and HandOverMaster stands beside
 * ClaimMaster yet has the last number. Backlog counts MergeProperties and MakeCall alone among
 * these, and RejoinRoom gives its count in the same terms, so that what a drop lost can be sent
 * again.
 */
using MemoryPack;

namespace Tarlons.Realtime;

/// <summary>A message from a client to the service.</summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(Hello))]
[MemoryPackUnion(1, typeof(Goodbye))]
[MemoryPackUnion(2, typeof(SetNickName))]
[MemoryPackUnion(3, typeof(CreateRoom))]
[MemoryPackUnion(4, typeof(JoinRoom))]
[MemoryPackUnion(5, typeof(JoinRandomRoom))]
[MemoryPackUnion(6, typeof(RejoinRoom))]
[MemoryPackUnion(7, typeof(LeaveRoom))]
[MemoryPackUnion(8, typeof(ChangeSettings))]
[MemoryPackUnion(9, typeof(ClaimMaster))]
[MemoryPackUnion(10, typeof(MergeProperties))]
[MemoryPackUnion(11, typeof(MakeCall))]
[MemoryPackUnion(12, typeof(ClearStoredCalls))]
[MemoryPackUnion(13, typeof(ShareScene))]
[MemoryPackUnion(14, typeof(CreateObject))]
[MemoryPackUnion(15, typeof(Speak))]
[MemoryPackUnion(16, typeof(HandOverMaster))]
public abstract partial record RoomRequest;

/// <param name="Pass">The pass that the career server gave the signed-in user, or empty.</param>
[MemoryPackable]
public sealed partial record Hello(Realm Realm, string NickName, string Pass = "") : RoomRequest;

[MemoryPackable]
public sealed partial record Goodbye : RoomRequest;

[MemoryPackable]
public sealed partial record SetNickName(string NickName) : RoomRequest;

[MemoryPackable]
public sealed partial record CreateRoom(
    string Name,
    RoomLobby Lobby,
    byte MaxMembers,
    RoomSettings Settings,
    Property[] Properties,
    string[] LobbyKeys,
    bool JoinIfExists
) : RoomRequest;

[MemoryPackable]
public sealed partial record JoinRoom(string Name) : RoomRequest;

[MemoryPackable]
public sealed partial record JoinRandomRoom(RoomLobby Lobby, string Filter, byte MaxMembers, MatchingMode Mode)
    : RoomRequest;

/// <param name="Heard">How many of the room's calls and property changes the member has had.</param>
[MemoryPackable]
public sealed partial record RejoinRoom(string Name, string Secret, int Heard = 0) : RoomRequest;

[MemoryPackable]
public sealed partial record LeaveRoom(bool KeepPlace) : RoomRequest;

/// <summary>Only the values that are given change.</summary>
[MemoryPackable]
public sealed partial record ChangeSettings(bool? IsOpen, bool? IsVisible, int? MemberTtl, int? EmptyRoomTtl)
    : RoomRequest
{
    /// <summary>
    /// Null alone means "not given": false and 0 are values and replace the old ones.
    /// ChangeSettings(false, null, null, 0) applied to (true, true, 60000, 5000) gives (false,
    /// true, 60000, 0). The old record is left as it was, and no range is checked here, so a
    /// negative time passes through. The arguments go by position, two flags and then two times,
    /// and swapping either pair would still compile.
    /// </summary>
    public RoomSettings ApplyTo(RoomSettings old) =>
        new(
            IsOpen ?? old.IsOpen,
            IsVisible ?? old.IsVisible,
            MemberTtl ?? old.MemberTtl,
            EmptyRoomTtl ?? old.EmptyRoomTtl
        );
}

[MemoryPackable]
public sealed partial record ClaimMaster : RoomRequest;

/// <summary>The master gives its role to another member that is there.</summary>
[MemoryPackable]
public sealed partial record HandOverMaster(int ActorNumber) : RoomRequest;

[MemoryPackable]
public sealed partial record MergeProperties(Property[] Properties) : RoomRequest;

[MemoryPackable]
public sealed partial record MakeCall(string Name, WireValue[] Arguments, CallTarget Target, int ActorNumber)
    : RoomRequest;

[MemoryPackable]
public sealed partial record ClearStoredCalls : RoomRequest;

[MemoryPackable]
public sealed partial record ShareScene(string Scene) : RoomRequest;

[MemoryPackable]
public sealed partial record CreateObject(NetworkObject Object) : RoomRequest;

[MemoryPackable]
public sealed partial record Speak(int View, ushort Sequence, byte[] Frame) : RoomRequest;
