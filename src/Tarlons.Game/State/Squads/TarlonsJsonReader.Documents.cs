/*
 * Turns JSON replies that carry whole squads into the team, squad and score records of a slot.
 * Each public parser hands its work to TryFillSlot, which checks the slot, notes it in teamLength
 * and puts the old team back if the text is malformed. ReadSide does the shared part: it builds a
 * Lineup, tries out the fields, and only then writes. The "GetSquad" and "SetSquad" readers for
 * the user update his existing team record, while the other two parsers start a fresh one.
 */
namespace Tarlons.Game;

// Whole squads. Each parser fills its slot completely and gives true, or leaves it as it was and gives false, which
// the caller treats as a failed request.
public sealed partial class TarlonsJsonReader
{
    private const int ReviewsPerSide = 2;

    /// <summary>The slot that the last parse filled.</summary>
    public static ref int teamLength => ref Here.teamLength;

    /// <summary>Reads a "GetSquad" reply, with its flag and kits, as one side of a match.</summary>
    public static bool ParseOpponentPlayerDetails(string data, int index) => TryFillSlot(index, () =>
        {
            var reply = Json.Parse(data)["GetSquad"];
            var look = SquadFields.Of(reply);
            // The new team goes into the list before it is filled, because the two Split methods
            // called by ReadKitsAndFlag are given the slot number and not the team.
            var team = PlayingTeamList[index] = new PlayingTeamInfo();
            ReadKitsAndFlag(look, team, index);

            var lineup = ReadSide(reply["cricket"]["team"], team, look.Required("TeamName"));
            // ReadSide stored the eleven in document order, so a real eleven is replaced by a
            // sorted one. Without a bench the eleven empty places stay.
            if (lineup.HasBench)
                PlayingXIList[index].PlayerList = Sorted(lineup.Eleven);
            OpponentProfileImageUrl = reply["ImgUrl"].Text;
        });

    /// <summary>Reads the user's squad from a "GetUserDetails" reply.</summary>
    public static bool ParseMyPlayerDetails(string data, string MyTeamName) => TryFillSlot(0, () =>
        {
            var source = Json.Parse(data)["GetUserDetails"]["Squad"]["team"];
            // The pattern type is read here because neither ReadSide nor ReadTeamColours sets it.
            // A missing "_ptype" gives 0.
            var team = PlayingTeamList[0] = new PlayingTeamInfo { patternType = SquadFields.Of(source).Int("_ptype") };
            var lineup = ReadSide(source, team, MyTeamName, withCustomPattern: false);
            TotalSquadList[0] = new() { teamName = MyTeamName, PlayerList = lineup.Squad };
        });

    /// <summary>Reads the user's squad from a "GetSquad" reply, and counts who is training or recovering.</summary>
    public static bool ParseMySquadDetails(string data, string MyTeamName) =>
        TryFillSlot(0, () => CountAbsentees(RereadMySide(Json.Parse(data)["GetSquad"]["cricket"]["team"], MyTeamName)));

    /// <summary>Reads the "Squad" text of a "SetSquad" reply.</summary>
    public static bool ParseMySquadDetailsSetSquad(string data, string MyTeamName) =>
        TryFillSlot(0, () => RereadMySide(Json.Parse(data)["team"], MyTeamName));

    private static bool TryFillSlot(int slot, Action fill)
    {
        // Any other slot is refused before anything changes.
        if (slot is not (0 or 1))
            return false;
        // Must be set before fill runs, since ReadSide uses it to choose the entries of
        // PlayingXIList and TeamList.
        teamLength = slot;
        // This saves the reference only. It undoes a swapped-in team, but not changes made inside
        // the same object, which is why ReadSide tests its input first.
        var before = PlayingTeamList[slot];
        try
        {
            fill();
            return true;
        }
        catch (Exception failure) when (SquadFields.IsMalformed(failure))
        {
            // Only malformed values count as a failed reply; exceptions of other kinds go on to
            // the caller.
            Log.Warning($"A squad could not be read: {failure.Message}");
            PlayingTeamList[slot] = before;
            return false;
        }
    }

    // The user's record stays, because his flag and kits are not in these documents.
    private static Lineup RereadMySide(Json source, string name)
    {
        var lineup = ReadSide(source, PlayingTeamList[0] ??= new PlayingTeamInfo(), name);
        TotalSquadList[0] = new() { teamName = name, PlayerList = Sorted(lineup.Squad) };
        return lineup;
    }

    private static Lineup ReadSide(Json source, PlayingTeamInfo team, string name, bool withCustomPattern = true)
    {
        // Whatever can fail comes before the first write.
        var players = source["PlayerDetails"]["player"];
        // If no player carries "_isCaptain", Lineup appoints one. It throws here when the squad
        // cannot make up a side.
        var lineup = new Lineup([.. players.Select(ReadPlayer)], players.Any(player => player.Has("_isCaptain")));
        var fields = SquadFields.Of(source);
        // A missing value keeps the team's present type. It is parsed now and stored later because
        // a malformed number throws.
        var customPattern = withCustomPattern ? fields.Int("_customptype", team.customPatternType) : 0;
        // A rehearsal on a throwaway team: a bad colour throws here, while the real team is
        // untouched. Without it, a malformed "_customncol" would surface after the earlier colours
        // had been overwritten.
        ReadTeamColours(fields, new PlayingTeamInfo());

        ReadTeamColours(fields, team);
        team.customPatternType = customPattern;
        team.rank = fields.Text("_ranking") ?? "2";
        team.teamName = FirstLetterCaps(name);
        team.PlayerList = Sorted(lineup.Playing);
        // Comes after the sorted list is assigned, because the positions refer to that order.
        team.LocateKeeperAndCaptain();
        PlayingXIList[teamLength] = new() { PlayerList = lineup.Eleven };
        // A new record also resets the side's score, wickets and ball list.
        TeamList[teamLength] = new()
        {
            teamName = name,
            noofDRSLeft = ReviewsPerSide,
            overData = "",
        };
        return lineup;
    }

    private static void ReadKitsAndFlag(SquadFields look, PlayingTeamInfo team, int slot)
    {
        // Text lets a missing PatternColor through as null, while Required throws for a missing
        // UniformColor.
        SplitOpponentPatternAndUniformColor(look.Text("PatternColor"), look.Required("UniformColor"), slot);
        team.SecondaryUniformColor = float.Parse(look.Required("SecondaryUniformColor"));
        // The side starts in its primary kit, so the pattern in use and the primary one get the
        // same number.
        team.patternType = team.PrimaryPatternType = int.Parse(look.Required("PatternCode"));
        team.SecondaryPatternType = int.Parse(look.Required("SecondaryPatternCode"));
        team.abbrevation = look.Text("TeamAbbr")?.ToUpperInvariant() ?? "";
        team.TeamFlagDesignIndex = look.Text("TeamDesign");
        SplitOppFlagColors(look.Required("TeamDesignColor"), slot);
    }

    internal static void ReadTeamColours(SquadFields fields, PlayingTeamInfo team)
    {
        team.skinColor = fields.Colour("_scol", alpha: 1, team.skinColor);
        team.helmetColor = fields.Colour("_hcol", alpha: 1, team.helmetColor);
        // Without "_ncol" the name takes the pattern colour, not its own former colour.
        team.teamnameColor = fields.Colour("_ncol", alpha: 255, team.patternColor);
        team.isCustom = fields.Int("_iscustom", team.isCustom);
        team.customUniformColor = fields.Colour("_customucol", alpha: 1, team.customUniformColor);
        team.customPatternColor = fields.Colour("_custompcol", alpha: 255, team.customPatternColor);
        team.customSkinColor = fields.Colour("_customscol", alpha: 1, team.customSkinColor);
        team.customHelmetColor = fields.Colour("_customhcol", alpha: 1, team.customHelmetColor);
        // Falls back on the custom pattern colour, so it must follow the line that reads
        // "_custompcol".
        team.customTeamNameColor = fields.Colour("_customncol", alpha: 255, team.customPatternColor);
    }

    private static void CountAbsentees(Lineup lineup)
    {
        // Emptied first, so that players who have left the squad are no longer counted and the
        // rest are counted afresh.
        ClearTrainingPlayersCount();
        ClearRecoveryPlayersCount();
        foreach (var player in lineup.Squad)
        {
            if (player.trainingTime is not (null or "0"))
                SetBeingUsedTraining(player);
            if (player.recoveryTime is not (null or "0"))
                SetBeingUsedRecovery(player);
            if (player is { trainingID: not null, recoveryID: not null })
                LocalNotificationsManager.instance.OrNull()?.AddTrainingNotification(player);
        }
    }

    private sealed partial class WorldState
    {
        public int teamLength;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
