namespace Tarlons.Game;

/// <summary>The two forms of a cricketer's name in a match.</summary>
public static class PlayerNames
{
    private const int Longest = 12;

    /// <summary>"ABC DEFG" becomes "Abc Defg" and, for the scoreboard, "A Defg".</summary>
    public static (string Display, string Scoreboard) Format(string name)
    {
        var pieces = name.Split(' ');
        var leading = pieces[..^1].Where(piece => piece != "").Select(Capitalised).ToList();
        var last = Capitalised(pieces[^1]);
        return (Joined([.. leading, last]), Joined([.. leading.Select(word => word[..1]), last]));
    }

    /// <summary>The whole of a match player's name, for the screens that have room for it.</summary>
    public static string Whole(PlayerInfo player) =>
        player.WholeName != "" && Format(player.WholeName).Display.TrimEnd(' ') == player.PlayerName
            ? player.WholeName
            : player.PlayerName;

    private static string Capitalised(string word) => CONTROLLER.UppercaseFirst(word.ToLowerInvariant());

    private static string Joined(string[] words) => string.Concat(string.Join(' ', words).Take(Longest));
}
