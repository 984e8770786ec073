/*
 * Turns players and team looks into the fields that the game's documents carry. Squad wraps a list
 * of players, each written by Player, whose small helpers turn flags, absences and bowling styles
 * into text. WithLook adds a team's look to a reply, either from an account, by way of
 * TeamLook.Of, or from a TeamLook taken earlier. The key names are part of the format and must
 * stay as they are.
 */
namespace Tarlons.Server;

/// <summary>The JSON of teams and players. The owner and his opponent read the same document, so their elevens agree.</summary>
internal static class SquadDocument
{
    private const string PatternColor = "141|222|222|222";

    /// <summary>
    /// The list sits three levels down, under team, PlayerDetails and player, and keeps the nesting
    /// even though each level holds a single key.
    /// </summary>
    public static JsonObject Squad(IEnumerable<Cricketer> players) =>
        new()
        {
            ["team"] = new JsonObject
            {
                ["PlayerDetails"] = new JsonObject { ["player"] = Reply.List(players, Player) },
            },
        };

    /// <summary>Adds a team's name, flag and kit to a reply.</summary>
    public static Reply WithLook(this Reply reply, Account user) => reply.WithLook(TeamLook.Of(user));

    /// <summary>
    /// Changes the reply it is given and returns that same one, so calls can be chained. The
    /// pattern colour is one constant for all teams, while the rest comes from the look.
    /// </summary>
    public static Reply WithLook(this Reply reply, TeamLook look)
    {
        reply["TeamName"] = look.Name;
        reply["TeamAbbr"] = look.Abbreviation;
        reply["TeamDesign"] = look.FlagDesign;
        reply["TeamDesignColor"] = look.FlagColors;
        reply["PatternColor"] = PatternColor;
        reply["PatternCode"] = look.Pattern;
        // Keeps at least one decimal and at most nine, so a hue of 1 is written with a decimal
        // part, as 1.0, and 0.25 stays 0.25.
        reply["UniformColor"] = look.Hue.ToString("0.0########");
        reply["SecondaryPatternCode"] = look.SecondPattern;
        reply["SecondaryUniformColor"] = look.SecondHue.ToString("0.0########");
        return reply;
    }

    /// <summary>
    /// Some fields share a source: both ids are the Pid, and hair, beard and brows take the one
    /// hair colour. The bowling hand is blank for a player who does not bowl, but the style depends
    /// on his bowl type alone. At most one of trainTime and recoverTime holds a countdown, as a
    /// player has one Absence at a time; the other is "0".
    /// </summary>
    public static JsonObject Player(Cricketer player) =>
        Reply.Row(
            new("_pid", player.Pid),
            new("_id", player.Pid),
            new("_name", player.Name),
            new("_jno", player.ShirtNumber),
            new("_Type", player.Type),
            new("_pe", Flag(player.InEleven)),
            new("_isBowler", Flag(player.Bowls)),
            new("_isKeeper", Flag(player.IsKeeper)),
            new("_isCaptain", Flag(player.IsCaptain)),
            new("_energy", player.Energy),
            new("_hd", player.Looks.Head),
            new("_hr", player.Looks.Hair),
            new("_hrc", player.Looks.HairColor),
            new("_bm", player.Looks.Beard),
            new("_bmc", player.Looks.HairColor),
            new("_ibro", 1),
            new("_ibroc", player.Looks.HairColor),
            new("_ib", player.Looks.Eyes),
            new("_sk", player.Looks.Skin),
            new("_cap", 0),
            new("_sg", 0),
            new("_tt", 1),
            new("_ht", player.Looks.Height.ToString("0.00")),
            new("_batHand", player.Type == "LeftBatsman" ? "L" : "R"),
            new("_batAvg", player.BattingRating),
            new("_bowlAvg", player.BowlingRating),
            new(
                "_bowlHand",
                !player.Bowls ? ""
                    : player.LeftArm ? "L"
                    : "R"
            ),
            new("_bowlStyle", Style(player)),
            new("_bowlType", player.BowlType),
            new("_bowlAction", 0),
            new("_bowlOrder", ""),
            new("battingSkill", player.Batting.Text),
            new("bowlingSkill", player.Bowling.Text),
            new("fieldingSkill", player.Fielding.Text),
            new("_batsmanStats", player.BattingRecord.Text),
            new("_bowlerStats", player.BowlingRecord.Text),
            new("trainTime", player.Absence == Absence.Training ? $"{Until(player)}|{player.StepText()}" : "0"),
            new("recoverTime", player.Absence == Absence.Recovery ? Until(player) : "0")
        );

    /// <summary>
    /// Flags travel as the text 1 or 0, not as JSON booleans.
    /// </summary>
    private static string Flag(bool value) => value ? "1" : "0";

    /// <summary>
    /// The end of the absence and its id, joined by a bar. Player calls this only for one in
    /// training or recovery, and for training adds the step text as a third part.
    /// </summary>
    private static string Until(Cricketer player) => $"{Reply.Time(player.AbsentUntil)}|{player.AbsenceId}";

    /// <summary>
    /// Joins the arm to the kind of bowling: type "1" with the left arm gives "Left-arm off spin".
    /// A type outside "0" to "3" gives an empty text, without the arm.
    /// </summary>
    private static string Style(Cricketer player)
    {
        string arm = player.LeftArm ? "Left-arm" : "Right-arm";
        return player.BowlType switch
        {
            "0" => $"{arm} fast",
            "1" => $"{arm} off spin",
            "2" => $"{arm} leg spin",
            "3" => $"{arm} medium",
            _ => "",
        };
    }
}

/// <summary>A team's name, flag and kit, as its opponents see them.</summary>
internal sealed record TeamLook(
    string Name,
    string Abbreviation,
    string FlagDesign,
    string FlagColors,
    int Pattern,
    double Hue,
    int SecondPattern,
    double SecondHue
)
{
    /// <summary>
    /// Copies the values out of the account, so a look already taken does not follow later changes
    /// to the team or kit. The arguments go by position, and neighbours of the same type could be
    /// swapped without a compile error.
    /// </summary>
    public static TeamLook Of(Account user) =>
        new(
            user.Team.Name,
            user.Team.Abbreviation,
            user.Team.FlagDesign,
            user.Team.FlagColors,
            user.Kit.Pattern,
            user.Kit.Hue,
            user.Kit.SecondPattern,
            user.Kit.SecondHue
        );
}
