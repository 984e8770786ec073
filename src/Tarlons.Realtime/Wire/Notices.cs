using MemoryPack;

namespace Tarlons.Realtime;

/// <summary>A message from the service to a client.</summary>
[MemoryPackable]
[MemoryPackUnion(0, typeof(AtMaster))]
[MemoryPackUnion(1, typeof(Refused))]
[MemoryPackUnion(2, typeof(RoomJoined))]
[MemoryPackUnion(3, typeof(MemberEntered))]
[MemoryPackUnion(4, typeof(MemberLeft))]
[MemoryPackUnion(5, typeof(MemberRenamed))]
[MemoryPackUnion(6, typeof(SettingsChanged))]
[MemoryPackUnion(7, typeof(MasterChanged))]
[MemoryPackUnion(8, typeof(PropertiesMerged))]
[MemoryPackUnion(9, typeof(CallMade))]
[MemoryPackUnion(10, typeof(SceneShared))]
[MemoryPackUnion(11, typeof(ObjectCreated))]
[MemoryPackUnion(12, typeof(Spoken))]
public abstract partial record RoomNotice;

public enum Arrival : byte
{
    Created,
    Joined,
    Rejoined,
}

/// <summary>The client is connected and in no room: the answer to a greeting and to a leave.</summary>
[MemoryPackable]
public sealed partial record AtMaster : RoomNotice;

[MemoryPackable]
public sealed partial record Refused(RoomRequestKind Request, RoomFailure Failure) : RoomNotice;

/// <param name="Told">How many calls and property changes to this member precede those that follow.</param>
/// <param name="Served">How many of its own the service has had.</param>
[MemoryPackable]
public sealed partial record RoomJoined(
    Arrival Arrival,
    string Name,
    int ActorNumber,
    string Secret,
    int Master,
    byte MaxMembers,
    RoomSettings Settings,
    MemberInfo[] Members,
    Property[] Properties,
    int Told,
    int Served
) : RoomNotice;

[MemoryPackable]
public sealed partial record MemberEntered(MemberInfo Member) : RoomNotice;

[MemoryPackable]
public sealed partial record MemberLeft(int ActorNumber, bool KeepsPlace) : RoomNotice;

[MemoryPackable]
public sealed partial record MemberRenamed(int ActorNumber, string NickName) : RoomNotice;

[MemoryPackable]
public sealed partial record SettingsChanged(RoomSettings Settings) : RoomNotice;

[MemoryPackable]
public sealed partial record MasterChanged(int ActorNumber) : RoomNotice;

/// <param name="Writer">The member whose change it is, as the service knows it.</param>
[MemoryPackable]
public sealed partial record PropertiesMerged(Property[] Properties, int Writer = 0) : RoomNotice;

[MemoryPackable]
public sealed partial record CallMade(string Name, WireValue[] Arguments, int Sender) : RoomNotice;

[MemoryPackable]
public sealed partial record SceneShared(string Scene) : RoomNotice;

[MemoryPackable]
public sealed partial record ObjectCreated(NetworkObject Object) : RoomNotice;

[MemoryPackable]
public sealed partial record Spoken(int Sender, int View, ushort Sequence, byte[] Frame) : RoomNotice;
