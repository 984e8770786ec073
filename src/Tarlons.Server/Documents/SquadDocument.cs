namespace Tarlons.Server;

/// <summary>The JSON of teams and players. The owner and his opponent read the same document, so their elevens agree.</summary>
internal static class SquadDocument
{
    private const string PatternColor = "141|222|222|222";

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

    public static Reply WithLook(this Reply reply, TeamLook look)
    {
        reply["TeamName"] = look.Name;
        reply["TeamAbbr"] = look.Abbreviation;
        reply["TeamDesign"] = look.FlagDesign;
        reply["TeamDesignColor"] = look.FlagColors;
        reply["PatternColor"] = PatternColor;
        reply["PatternCode"] = look.Pattern;
        reply["UniformColor"] = look.Hue.ToString("0.0########");
        reply["SecondaryPatternCode"] = look.SecondPattern;
        reply["SecondaryUniformColor"] = look.SecondHue.ToString("0.0########");
        return reply;
    }

    public static JsonObject Player(Cricketer player) =>
        new()
        {
            ["_pid"] = player.Pid,
            ["_id"] = player.Pid,
            ["_name"] = player.Name,
            ["_jno"] = player.ShirtNumber,
            ["_Type"] = player.Type,
            ["_pe"] = Flag(player.InEleven),
            ["_isBowler"] = Flag(player.Bowls),
            ["_isKeeper"] = Flag(player.IsKeeper),
            ["_isCaptain"] = Flag(player.IsCaptain),
            ["_energy"] = player.Energy,

            ["_hd"] = player.Looks.Head,
            ["_hr"] = player.Looks.Hair,
            ["_hrc"] = player.Looks.HairColor,
            ["_bm"] = player.Looks.Beard,
            ["_bmc"] = player.Looks.HairColor,
            ["_ibro"] = 1,
            ["_ibroc"] = player.Looks.HairColor,
            ["_ib"] = player.Looks.Eyes,
            ["_sk"] = player.Looks.Skin,
            ["_cap"] = 0,
            ["_sg"] = 0,
            ["_tt"] = 1,
            ["_ht"] = player.Looks.Height.ToString("0.00"),

            ["_batHand"] = player.Type == "LeftBatsman" ? "L" : "R",
            ["_batAvg"] = player.BattingRating,
            ["_bowlAvg"] = player.BowlingRating,
            ["_bowlHand"] =
                !player.Bowls ? ""
                : player.LeftArm ? "L"
                : "R",
            ["_bowlStyle"] = Style(player),
            ["_bowlType"] = player.BowlType,
            ["_bowlAction"] = 0,
            ["_bowlOrder"] = "",

            ["battingSkill"] = player.Batting.Text,
            ["bowlingSkill"] = player.Bowling.Text,
            ["fieldingSkill"] = player.Fielding.Text,
            ["_batsmanStats"] = player.BattingRecord.Text,
            ["_bowlerStats"] = player.BowlingRecord.Text,
            ["trainTime"] = player.Absence == Absence.Training ? $"{Until(player)}|{player.StepText()}" : "0",
            ["recoverTime"] = player.Absence == Absence.Recovery ? Until(player) : "0",
        };

    private static string Flag(bool value) => value ? "1" : "0";

    private static string Until(Cricketer player) => $"{Reply.Time(player.AbsentUntil)}|{player.AbsenceId}";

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
