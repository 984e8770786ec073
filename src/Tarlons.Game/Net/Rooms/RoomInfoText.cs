namespace Tarlons.Game;

/// <summary>
/// The two texts in which a room's creator hands its members and their roles to the others:
/// <c>team|actor|user|place|role|state#...</c> and <c>Master.0|Player.2|</c>.
/// </summary>
public static class RoomInfoText
{
    public static string Members(MultiplayerRoomInfo room) =>
        string.Join(
            '#',
            room.tarlonsPlayers.Select(member =>
                $"{Escape(member.teamName)}|{member.Id}|{Escape(member.ud_uID)}|{member.userType:D}|{member.PlayerType:D}|{member.connectionStatus:D}"
            )
        );

    public static string Roles(MultiplayerRoomInfo room) =>
        string.Concat(room.masterClientIndex.Select(role => $"{role.Key}.{role.Value}|"));

    /// <exception cref="FormatException">A text is damaged.</exception>
    public static MultiplayerRoomInfo Parse(string members, string roles)
    {
        var room = new MultiplayerRoomInfo { tarlonsPlayers = [.. members.Split('#').Select(ParseMember)] };
        foreach (var role in roles.Split('|').SkipLast(1))
        {
            if (role.Split('.') is not [var name, var value])
                throw new FormatException($"\"{role}\" is not a role.");
            room.AddmasterClientIndex(name, int.Parse(value));
        }
        return room;
    }

    private static TarlonsPlayer ParseMember(string text) =>
        text.Split('|') is [var team, var actor, var user, var place, var role, var state]
            ? new(
                Uri.UnescapeDataString(team),
                int.Parse(actor),
                Uri.UnescapeDataString(user),
                (TarlonsUserType)byte.Parse(place),
                (TarlonPlayerType)byte.Parse(role),
                (TarlonsPlayeState)byte.Parse(state)
            )
            : throw new FormatException($"\"{text}\" is not a member.");

    /// <summary>Users type their team names, separators and all.</summary>
    private static string Escape(string? text) =>
        (text ?? "").Replace("%", "%25").Replace("|", "%7C").Replace("#", "%23");
}
