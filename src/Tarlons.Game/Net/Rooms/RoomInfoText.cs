using System.Globalization;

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

    /// <exception cref="FormatException">A text is damaged, or names a place, role or member that there is not.</exception>
    public static MultiplayerRoomInfo Parse(string members, string roles)
    {
        var room = new MultiplayerRoomInfo { tarlonsPlayers = [.. members.Split('#').Select(ParseMember)] };
        foreach (var role in roles.Split('|').SkipLast(1))
        {
            if (role.Split('.') is not [var name, var value] || room.masterClientIndex.ContainsKey(name))
                throw new FormatException($"\"{role}\" is not a role.");
            var number = Number(value);
            // A hosted room gives each role a place on the list; two against two gives each seat an actor number.
            var fits = Enum.GetNames<TarlonPlayerType>().Contains(name)
                ? number < room.tarlonsPlayers.Count
                : Enum.GetNames<TarlonsUserType>().Contains(name)
                    && room.tarlonsPlayers.Exists(member => member.Id == number);
            if (!fits)
                throw new FormatException($"\"{role}\" names a member that there is not.");
            room.AddmasterClientIndex(name, number);
        }
        return room;
    }

    private static TarlonsPlayer ParseMember(string text) =>
        text.Split('|') is [var team, var actor, var user, var place, var role, var state]
            ? new(
                Uri.UnescapeDataString(team),
                Number(actor),
                Uri.UnescapeDataString(user),
                Defined<TarlonsUserType>(place),
                Defined<TarlonPlayerType>(role),
                Defined<TarlonsPlayeState>(state)
            )
            : throw new FormatException($"\"{text}\" is not a member.");

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number.");

    private static T Defined<T>(string text)
        where T : struct, Enum =>
        byte.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && Enum.ToObject(typeof(T), number) is T value
        && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"\"{text}\" is no {typeof(T).Name}.");

    /// <summary>Users type their team names, separators and all.</summary>
    private static string Escape(string? text) =>
        (text ?? "").Replace("%", "%25").Replace("|", "%7C").Replace("#", "%23");
}
