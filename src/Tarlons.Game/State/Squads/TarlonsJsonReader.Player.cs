/*
 * Turns one player's JSON into a new PlayerInfo. ReadPlayer has ReadProfile fill in identity and
 * style, then goes through the optional sections, each of which is skipped when its field comes
 * back null. Batting and training figures that do not parse throw, while bowling figures fall back
 * to the text saved on this device and then to zeros. ReadProfile takes its values through
 * SquadFields, so XMLReader can share it with fields backed by attributes.
 */
namespace Tarlons.Game;

/// <summary>Reads the server's squad documents into the game state, and keeps the user's squad in order.</summary>
public sealed partial class TarlonsJsonReader : CONTROLLER
{
    /// <summary>
    /// Holds as many values as TryRead asks for in ReadBowlingFiguresOrBackup, which relies on this
    /// text to parse. A ninth figure there needs a ninth zero here.
    /// </summary>
    private const string NoBowlingFigures = "0|0|0|0|0|0|0|0";

    private TarlonsJsonReader() { }

    /// <summary>Reads one player object. A malformed one throws, and touches no state.</summary>
    public static PlayerInfo GetPlayerInfoFromJson(string jsonData) => ReadPlayer(Json.Parse(jsonData));

    public static int GetLevel(string levelData) => SkillTreeConstants.LevelOf(levelData);

    /// <summary>
    /// Stores the three level texts as they came, then applies the skills of each level. TotalSkill
    /// is worked out last, when the player already has the new levels and skills. SortPlayersList
    /// and GetBestPlayer rank by it, so levels changed without it would leave the ranking stale.
    /// </summary>
    public static void ParseSkillTreeValuesToPlayer(
        PlayerInfo playerInfo,
        string battingData,
        string bowlingData,
        string fieldingData
    )
    {
        playerInfo.battingLevel = battingData;
        playerInfo.bowlingLevel = bowlingData;
        playerInfo.fieldingLevel = fieldingData;
        SkillTreeConstants.Batting.ApplyBatsmanSkills(playerInfo, GetLevel(battingData));
        SkillTreeConstants.Bowling.ApplyBowlerSkills(playerInfo, GetLevel(bowlingData));
        SkillTreeConstants.Fielding.ApplyFielderSkills(playerInfo, GetLevel(fieldingData));
        playerInfo.TotalSkill = SkillTreeConstants.GetOverallCurrentLevelPlayer(playerInfo);
    }

    /// <summary>The career bowling figures that this device worked out after its last match, or zeros.</summary>
    public static string GetBackupBowlerStats(int pid)
    {
        // The saved text holds records parted by an asterisk, each an id, a bar and the figures.
        // The split stops after two pieces, so 12|3|4 gives the owner 12 and the rest 3|4. The
        // whole text is read before the lookup, so one record without a bar or a whole-number id
        // costs every player the backup.
        Dictionary<int, string> figures = [];
        foreach (var record in SecretPrefs.GetString("BowlerStats").Split('*'))
        {
            if (record.Split('|', 2) is not [var id, var rest] || !int.TryParse(id, out var owner))
                return NoBowlingFigures;
            // An id that comes twice voids the whole text too, even for a pid whose own record
            // comes once.
            if (!figures.TryAdd(owner, rest))
                return NoBowlingFigures;
        }
        return figures.GetValueOrDefault(pid, NoBowlingFigures);
    }

    private static PlayerInfo ReadPlayer(Json source)
    {
        if (!source.IsObject)
            throw new FormatException("A player must be a JSON object.");
        var fields = SquadFields.Of(source);
        var player = ReadProfile(fields);
        player.playerType = fields.Text("_Type");
        player.energy = fields.Int("_energy");

        if (fields.Parts("_batsmanStats") is { } batting)
            ReadBattingFigures(player.BatsmanList, batting);
        if (fields.Parts("_bowlerStats") is { } bowling)
            ReadBowlingFiguresOrBackup(player, bowling);
        if (fields.Parts("trainTime") is { } training)
            ReadTraining(player, training);
        // Takes the first two values and ignores more; fewer than two give 0 for both. DisplayRank
        // looks for a recoveryTime of at least five characters, so 0 is not taken for a recovery.
        if (fields.Parts("recoverTime") is { } recovery)
            (player.recoveryTime, player.recoveryID) = recovery is [var end, var id, ..] ? (end, id) : ("0", "0");
        // This one field decides for all three skills: when it is present the other two are
        // required, and when it is missing no levels are applied and TotalSkill is not worked out.
        if (fields.Text("battingSkill") is { } level)
            ParseSkillTreeValuesToPlayer(
                player,
                level,
                fields.Required("bowlingSkill"),
                fields.Required("fieldingSkill")
            );
        return player;
    }

    /// <summary>Identity, looks and style: all that the JSON and the XML forms have in common.</summary>
    internal static PlayerInfo ReadProfile(SquadFields fields) =>
        new()
        {
            PlayerName = fields.Text("_name"),
            WholeName = fields.Text("_name"),
            head = fields.Int("_hd"),
            hair = fields.Int("_hr", 1),
            haircolor = fields.Int("_hrc"),
            beard = fields.Int("_bm", 1),
            beardcolor = fields.Int("_bmc"),
            eyebrow = fields.Int("_ibro", 1),
            eyebrowcolor = fields.Int("_ibroc"),
            eyeball = fields.Int("_ib"),
            skin = fields.Int("_sk"),
            cap = fields.Int("_cap"),
            shade = fields.Int("_sg"),
            tattoo = fields.Int("_tt", 1),
            jerseyno = fields.Text("_jno") ?? "10",
            height = fields.Float("_ht", 1),
            isBowler = fields.Text("_isBowler"),
            isKeeper = fields.Text("_isKeeper") == "1",
            isCaptain = fields.Text("_isCaptain") == "1",
            BatsmanList = new()
            {
                pid = fields.Int("_pid"),
                batsmanOrder = fields.Int("_id"),
                playingXI = fields.Text("_pe"),
                BattingHand = fields.Text("_batHand"),
                battingSkill = fields.Float("_batAvg"),
                batsmanTimingSkill = fields.Float("_batAvg"),
            },
            BowlerList = new()
            {
                bowlingSkill = fields.Float("_bowlAvg"),
                specialBowlingSkill = fields.Float("_bowlAvg"),
                BowlingHand = fields.Text("_bowlHand"),
                Style = fields.Text("_bowlStyle"),
                bowlType = fields.Text("_bowlType") ?? "",
                bowlAction = fields.Int("_bowlAction"),
                bowlingOrder = fields.Text("_bowlOrder") == "" ? 0 : fields.Int("_bowlOrder"),
                posInfo = new(),
            },
        };

    /// <summary>
    /// Values go by position, and those after the seventh are ignored. One that is not a number
    /// throws, which leaves the player half read, but the exception also leaves ReadPlayer, so
    /// nobody receives that player.
    /// </summary>
    private static void ReadBattingFigures(BatsmenInfo batting, string[] figures)
    {
        if (figures.Length < 7)
            throw new FormatException("A batting record needs seven values.");
        batting.matchesPlayed = int.Parse(figures[0]);
        batting.totalRunsScored = int.Parse(figures[1]);
        batting.fiftiesTaken = int.Parse(figures[2]);
        batting.averageRuns = float.Parse(figures[3]);
        batting.bestScore = int.Parse(figures[4]);
        batting.inningsPlayed = int.Parse(figures[5]);
        batting.notOutCount = int.Parse(figures[6]);
    }

    /// <summary>
    /// Tries the document's figures, then the backup saved for this pid, then zeros, and stops at
    /// the first set that reads in full.
    /// </summary>
    private static void ReadBowlingFiguresOrBackup(PlayerInfo player, string[] figures)
    {
        var bowling = player.BowlerList;
        if (!TryRead(figures) && !TryRead(GetBackupBowlerStats(player.Pid).Split('|')))
            TryRead(NoBowlingFigures.Split('|'));

        // Writes straight into the bowling record and stops at the first value that does not
        // parse, so a failed try can leave some fields changed. The try that succeeds writes all
        // of them again.
        bool TryRead(string[] values)
        {
            if (values.Length < 8)
                return false;
            // The two texts are joined, not added: 0 and 0 make 00 and show N/A, while 3 and 21
            // show 3-21, and 0 and 12 show 0-12.
            bowling.bestBowled = values[6] + values[7] == "00" ? "N/A" : $"{values[6]}-{values[7]}";
            return int.TryParse(values[0], out bowling.matchesPlayed)
                && int.TryParse(values[1], out bowling.totalWicketsTaken)
                && int.TryParse(values[2], out bowling.totalRunsGiven)
                && int.TryParse(values[3], out bowling.totalBallsBowled)
                && float.TryParse(values[4], out bowling.bowlingAverage)
                && float.TryParse(values[5], out bowling.matchEconomy)
                && int.TryParse(values[6], out bowling.bestWickets)
                && int.TryParse(values[7], out bowling.bestRuns);
        }
    }

    private static void ReadTraining(PlayerInfo player, string[] training)
    {
        // A single value, whatever it is, means no training: time and id become 0, while type,
        // level and node keep what they had.
        if (training.Length == 1)
        {
            player.trainingTime = player.trainingID = "0";
            return;
        }
        // Two to four values fit neither form, so they throw before anything of the training is
        // stored.
        if (training.Length < 5)
            throw new FormatException("A training needs five values.");
        player.trainingTime = training[0];
        player.trainingID = training[1];
        player.trainingType = int.Parse(training[2]);
        player.trainingLevel = int.Parse(training[3]);
        player.trainingNode = int.Parse(training[4]);
    }
}
