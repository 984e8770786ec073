/*
 * Turns the players of the first team into text records of their careers with the finished match
 * included. CalculateBatsmanStats and CalculateBowlerStats join the records with "*" and store
 * them under the keys from which MatchReport later collects them. Batting records leave the player
 * unchanged, but bowling records add the match to his career totals, so running
 * CalculateBowlerStats twice for one match would count it twice.
 */
namespace Tarlons.Game;

// The players' careers as they stand after a match.
public sealed partial class MissionsTracker
{
    private const int Fifty = 50;

    public string batsmanStats = "";
    public string bowlerStats = "";

    public void CalculateBatsmanStats()
    {
        batsmanStats = string.Join('*', CONTROLLER.PlayingTeamList[0].PlayerList.Select(BattingRecord));
        SecretPrefs.SetString(MatchReport.BatsmanStats, batsmanStats);
    }

    public void CalculateBowlerStats()
    {
        var bowlers = CONTROLLER.PlayingTeamList[0].PlayerList.Where(player => player.isBowler == "1");
        bowlerStats = string.Join('*', bowlers.Select(BowlingRecord));
        SecretPrefs.SetString(MatchReport.BowlerStats, bowlerStats);
    }

    /// <summary>
    /// For example, 480 runs in 10 innings with 2 not outs, followed by 60 not out, gives 540 runs,
    /// 11 innings, 3 not outs and an average of 540 / 8 = 67.50. An empty Status adds no innings,
    /// and a player who was never out has his runs divided by 1.
    /// </summary>
    public static string BattingRecord(PlayerInfo player)
    {
        var batting = player.BatsmanList;
        var runs = batting.totalRunsScored + batting.RunsScored;
        var fifties = batting.fiftiesTaken + (batting.RunsScored >= Fifty ? 1 : 0);
        var innings = batting.inningsPlayed + (string.IsNullOrEmpty(batting.Status) ? 0 : 1);
        var notOuts = batting.notOutCount + (batting.Status == "not out" ? 1 : 0);
        var average = (float)runs / Math.Max(1, innings - notOuts);
        var best = Math.Max(batting.bestScore, batting.RunsScored);
        return FormattableString.Invariant(
            $"{batting.pid}|{batting.matchesPlayed + 1}|{runs}|{fifties}|{average:0.00}|{best}|{innings}|{notOuts}|"
        );
    }

    /// <summary>Also adds the match to the player's career totals.</summary>
    public static string BowlingRecord(PlayerInfo player)
    {
        // The totals are raised first because the average, the economy and the best figures below
        // are all worked out from them.
        var bowling = player.BowlerList;
        bowling.totalWicketsTaken += bowling.Wicket;
        bowling.totalRunsGiven += bowling.RunsGiven;
        bowling.totalBallsBowled += bowling.BallsBowled;
        var totals = $"{bowling.totalWicketsTaken}|{bowling.totalRunsGiven}|{bowling.totalBallsBowled}";
        var rates = $"{calcBowlingAverage(player)}|{calcEconomy(player)}";
        return $"{player.Pid}|{bowling.matchesPlayed + 1}|{totals}|{rates}|{calcBestBowled(player)}";
    }

    public static string calcBowlingAverage(PlayerInfo player) =>
        Rate(player.BowlerList.totalRunsGiven, player.BowlerList.totalWicketsTaken, 1);

    public static string calcEconomy(PlayerInfo player) =>
        Rate(player.BowlerList.totalRunsGiven, player.BowlerList.totalBallsBowled, CONTROLLER.totalBallInOver);

    /// <summary>Expects this match to be in the career totals already.</summary>
    public static string calcBestBowled(PlayerInfo player)
    {
        var bowling = player.BowlerList;
        // Equal totals mean that he had bowled no ball before this match. His figures are then
        // taken as they are, since 0 for 30 would otherwise lose to a stored 0 for 0.
        var isFirstSpell = bowling.totalBallsBowled == bowling.BallsBowled;
        // Wickets are compared first and runs, negated, only on a tie: 3 for 20 beats 3 for 25
        // because -20 is greater than -25.
        var isBetter = (bowling.Wicket, -bowling.RunsGiven).CompareTo((bowling.bestWickets, -bowling.bestRuns)) > 0;
        if (bowling.BallsBowled > 0 && (isFirstSpell || isBetter))
            (bowling.bestWickets, bowling.bestRuns) = (bowling.Wicket, bowling.RunsGiven);
        return $"{bowling.bestWickets}|{bowling.bestRuns}";
    }

    /// <summary>
    /// The cast avoids whole-number division, and a count below 1 gives 0.00. With six balls to an
    /// over, 45 runs off 60 balls come to 45 / 60 * 6 = 4.50.
    /// </summary>
    private static string Rate(int runs, int count, int per) =>
        FormattableString.Invariant($"{(count < 1 ? 0 : (float)runs / count * per):F2}");
}
