/*
 * Judges a request by its shape and sizes alone, reading no room or connection, so an accepted one
 * can still be refused later. Accepts picks the arm for the request's type, and the helpers below
 * test its names, times and properties against Packets and the limits given.
 */
using Tarlons.Realtime;

namespace Tarlons.Server;

/// <summary>Whether a decoded request is one that our own client could have made. Anything in it may be null.</summary>
internal sealed class RequestCheck(RoomLimits limits)
{
    /// <summary>
    /// A null member that a pattern requires, such as a Hello's Realm, fails its arm and falls
    /// through to false, as do null and unlisted types. A CreateRoom's name is only checked for
    /// null here; RoomDirectory.Create refuses one that is too long.
    /// </summary>
    public bool Accepts(RoomRequest? request) =>
        request switch
        {
            Hello { Realm: { } realm } hello => IsName(realm.AppId)
                && IsName(realm.Version)
                && IsName(realm.Region)
                && IsName(hello.NickName)
                && IsName(hello.Pass),
            SetNickName rename => IsName(rename.NickName),
            CreateRoom { Name: not null, Settings: { } settings, LobbyKeys: { } keys } create => IsLobby(create.Lobby)
                && IsTtl(settings.MemberTtl)
                && IsTtl(settings.EmptyRoomTtl)
                && AreProperties(create.Properties)
                && keys.Length <= limits.PropertiesPerRoom
                && keys.All(IsName),
            JoinRoom join => join.Name is not null,
            JoinRandomRoom search => IsLobby(search.Lobby) && IsName(search.Filter) && Enum.IsDefined(search.Mode),
            RejoinRoom rejoin => IsName(rejoin.Name) && IsName(rejoin.Secret),
            ChangeSettings change => IsTtl(change.MemberTtl ?? 0) && IsTtl(change.EmptyRoomTtl ?? 0),
            MergeProperties merge => AreProperties(merge.Properties),
            MakeCall { Arguments: { Length: <= Packets.MaxArguments } arguments } call => IsName(call.Name)
                && Enum.IsDefined(call.Target)
                && arguments.All(value => value?.Unwrap() is not null),
            ShareScene share => IsName(share.Scene),
            CreateObject create => IsName(create.Object?.Resource),
            Speak speak => speak.Frame is { Length: > 0 and <= Packets.MaxVoiceFrameBytes },
            Goodbye or LeaveRoom or ClaimMaster or HandOverMaster or ClearStoredCalls => true,
            _ => false,
        };

    /// <summary>
    /// An empty text passes; null does not, since the pattern needs a Length.
    /// </summary>
    private static bool IsName(string? text) => text is { Length: <= Packets.MaxNameLength };

    /// <summary>
    /// A null lobby fails IsName first, so Kind is never read from null.
    /// </summary>
    private static bool IsLobby(RoomLobby? lobby) => IsName(lobby?.Name) && Enum.IsDefined(lobby!.Kind);

    private bool IsTtl(int milliseconds) => milliseconds >= 0 && milliseconds <= limits.LongestTtlMs;

    // Asked of every property change, so it makes nothing to ask it with.
    private bool AreProperties(Property?[]? properties)
    {
        // PropertyChanges.TryRead holds the packets it reads to the same limits, so the two must
        // change together.
        if (properties is null || properties.Length > limits.PropertiesPerRoom)
            return false;
        foreach (var entry in properties)
            if (!IsName(entry?.Key) || !IsPropertyValue(entry!.Value))
                return false;
        return true;
    }

    /// <summary>
    /// A null text gives a null length, and null &lt;= limit is false, so it is refused.
    /// </summary>
    private bool IsPropertyValue(WireValue? value) =>
        value is TextValue text
            ? text.Value?.Length <= limits.PropertyTextLength
            : value is not (null or IntsValue or BytesValue);
}
