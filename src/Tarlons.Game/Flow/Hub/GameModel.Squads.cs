/*
 * These methods prepare the players' names, numbers, fielding places and figures. StartUp clears
 * the old figures and then numbers the players; NewGame later formats the names and trims them, in
 * that order and once only. SetFielders runs again whenever ShowScoreCard leads on to a ball,
 * since the field depends on who bowls.
 */
namespace Tarlons.Game;

// The two elevens as a match needs them.
public sealed partial class GameModel
{
    /// <summary>For each row of the bowler lists, the player's position in the bowling side.</summary>
    public List<int> BowlersIndexArray = [];

    private static IEnumerable<PlayerInfo> AllPlayers => CONTROLLER.PlayingTeamList.SelectMany(team => team.PlayerList);

    /// <summary>
    /// Both forms come from the same incoming name, and PlayerName is overwritten with one cut to
    /// 12 characters. "ABCDEF GHIJKLM" gives "Abcdef Ghijk" and "A Ghijklm"; a second run would
    /// shorten the latter to "A Ghijk".
    /// </summary>
    public void FormatNames()
    {
        foreach (var player in AllPlayers)
            (player.PlayerName, player.ScoreboardName) = PlayerNames.Format(player.PlayerName);
    }

    /// <summary>
    /// Must follow FormatNames, whose cut can end on a space: an 11-letter first name keeps the
    /// space after it as its twelfth character.
    /// </summary>
    public void TrimLastSpaces()
    {
        foreach (var (teamIndex, team) in CONTROLLER.PlayingTeamList.Index())
            for (var index = 0; index < team.PlayerList.Length; index++)
                TrimSpaces(index, teamIndex);
    }

    public void TrimSpaces(int index, int teamIndex)
    {
        var player = CONTROLLER.PlayingTeamList[teamIndex].PlayerList[index];
        player.PlayerName = player.PlayerName.TrimEnd(' ');
    }

    public string GetBowlerShortName(int playerID) => CONTROLLER.BowlingPlayers[playerID].ScoreboardName;

    /// <summary>A snapshot names the batting order by these numbers.</summary>
    public void SimulatePlayerTeamListIndex()
    {
        // The number is the player's position at this moment, so this has to run before a batting
        // order is rearranged.
        foreach (var team in CONTROLLER.PlayingTeamList)
        foreach (var (index, player) in team.PlayerList.Index())
            player.fixedIndex = index;
    }

    /// <summary>
    /// Reads the current bowler, so CurrentBowlerIndex must be set first, as BringOnBowler does
    /// before ShowScoreCard.
    /// </summary>
    public void SetFielders() =>
        CONTROLLER.FieldersArray = FieldSlots.Assign(CONTROLLER.BowlingPlayers, CONTROLLER.CurrentBowlerIndex);

    public void getManualFieldData()
    {
        var positions = AutoSave.LoadCustomFieldData();
        // A zero vector in entry 1 is taken to mean that no field was saved; the manual setting is
        // then switched off in the save and on the ground alike.
        if (positions[1] != Vector3.Zero)
            Ground.fielding.TakeTheField(Ground.fielding.isManualField, positions);
        else
        {
            AutoSave.isManualField = 0;
            Ground.fielding.TakeTheField(0);
        }
    }

    public void ResetPlayerScores()
    {
        foreach (var side in CONTROLLER.TeamList)
            side.currentMatchScores = side.currentMatchBalls = side.currentMatchWickets = side.currentMatchExtras = 0;
        foreach (var player in AllPlayers)
        {
            var (batting, bowling) = (player.BatsmanList, player.BowlerList);
            batting.Status = "";
            batting.RunsScored =
                batting.BallsPlayed =
                batting.Fours =
                batting.Sixes =
                batting.FOW =
                batting.centuryIndex =
                    0;
            bowling.RunsGiven = bowling.BallsBowled = bowling.Maiden = bowling.Wicket = 0;
            bowling.maxBallInMatch = bowling.WicketsInBallCount = 0;
        }
    }

    /// <summary>
    /// These tallies are static and outlive the scene, so without this the last match's coins and
    /// points would count in the new one.
    /// </summary>
    public void ResetUserProfile()
    {
        CurrencyCoins.RunCoins = CurrencyCoins.FourCoins = CurrencyCoins.SixCoins = CurrencyCoins.DotBallCoins = 0;
        CurrencyCoins.WicketCoins =
            CurrencyCoins.MaidenCoins =
            CurrencyCoins.HattrickCoins =
            CurrencyCoins.HOFCoins =
                0;
        CurrencyCoins.AchievementsCoins = CurrencyCoins.WinningCoins = CurrencyCoins.WinningTournament = 0;
        CurrencyCoins.RoundEntryCoins = 0;
        UserXPs.inMatchXPs = UserXPs.FourAndSixInOver = UserXPs.PartnerShipXPs = UserXPs.MaxRunsInOver = 0;
        UserXPs.ScoringMoreinBoundaries = UserXPs.DotBallAndWicketInOver = UserXPs.LessRunsConcededInOver = 0;
        UserXPs.RestrictingOpponent = UserXPs.AllOutOpponent = UserXPs.AchievementXPs = UserXPs.NextRoundEntryXPs = 0;
        UserXPs.WinningTournament = 0;
        UserProfileList.latestTournamentAccomplishment = "";
    }
}
