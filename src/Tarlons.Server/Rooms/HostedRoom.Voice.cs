namespace Tarlons.Server;

internal sealed partial class HostedRoom
{
    /// <summary>What a game puts after its match room's name to name that match's voice rooms.</summary>
    private static readonly string[] VoiceChannels = ["_voice", "ALLCHAT", "TEAM_1", "TEAM_2"];

    /// <summary>
    /// The speaker's own place in the match room that this voice room is named after, where he owns the view that he
    /// speaks on there: the view's member in the match room holds the speaker's pass, or, where an older game greeted
    /// without one, is one of the connections of his address. Otherwise a watcher could speak as a player, and the
    /// player's own voice would be dropped. A frame that has none is dropped and no more, since an honest one can come
    /// after its speaker has left the match.
    /// </summary>
    private RoomSeat? OwnerOfView(RoomSeat from, int view)
    {
        if (from.Connection is not { } speaker)
            return null;
        int owner = view / Tarlons.Realtime.NetworkObject.ViewsPerMember;
        var lines = speaker.User is { } user ? holders.Of(user) : speaker.Share.Members;
        foreach (var line in lines)
            if (
                line != speaker
                && line.Seat is { } seat
                && seat.ActorNumber == owner
                && seat.Room != this
                && IsVoiceOf(seat.Room.Name)
            )
                return seat;
        return null;
    }

    /// <summary>The name of the match room that a voice room of this name is for; null for a room of any other name.</summary>
    public static string? MatchOf(string name)
    {
        foreach (var channel in VoiceChannels)
            if (name.Length > channel.Length && name.EndsWith(channel, StringComparison.Ordinal))
                return name[..^channel.Length];
        return null;
    }

    /// <summary>
    /// Whether the connection has a place here, or keeps one: by his pass, or where an older game greeted without one,
    /// by his address.
    /// </summary>
    public bool HasPlaceOf(RoomConnection who)
    {
        lock (Gate)
            return seats.Exists(seat =>
                who.User is { } user
                    ? seat.User == user
                    : seat.User is null && seat.Share?.Address.Equals(who.Share.Address) == true
            );
    }

    private bool IsVoiceOf(string match) =>
        Name.Length > match.Length
        && Name.StartsWith(match, StringComparison.Ordinal)
        && VoiceChannels.Contains(Name[match.Length..]);
}
