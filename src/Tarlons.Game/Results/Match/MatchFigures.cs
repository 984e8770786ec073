namespace Tarlons.Game;

/// <summary>Who stood out in a side: its best three with bat and ball, and its man of the match. Players are named by squad position.</summary>
public static class MatchFigures
{
    public const int Places = 3;
    public const int NoPlayer = -1;

    private const string NotOut = "not out";
    private const float WorstEconomy = 50;

    private enum Part
    {
        None,
        Bowler,
        Batsman,
        AllRounder,
    }

    public static int Points(PlayerInfo player) => player.BatsmanList.RunsScored / 5 + player.BowlerList.Wicket * 3;

    /// <summary>Runs an over, to two decimals; 0 before the first ball.</summary>
    public static float Economy(BowlerInfo bowler) =>
        bowler.BallsBowled == 0 ? 0 : MathF.Round((float)bowler.RunsGiven / bowler.BallsBowled * 6 * 100) / 100;

    /// <summary>The economy turned about, so that larger is better.</summary>
    public static float Thrift(BowlerInfo bowler) => bowler.BallsBowled == 0 ? 0 : WorstEconomy - Economy(bowler);

    public static string Overs(int balls) => balls % 6 == 0 ? $"{balls / 6}" : $"{balls / 6}.{balls % 6}";

    public static string Batting(BatsmenInfo batsman) =>
        $"{batsman.RunsScored}{(batsman.Status == NotOut ? "*" : "")}({batsman.BallsPlayed})";

    public static string Bowling(BowlerInfo bowler) =>
        $"{bowler.Wicket}-{bowler.RunsGiven}({Overs(bowler.BallsBowled)})";

    /// <summary>Most runs first, then fewest balls. Those not out on 0 stand in when nobody scored.</summary>
    /// <param name="chased">The chasing side also keeps the stand-ins who come before its first scorer.</param>
    public static int[] TopBatsmen(PlayerInfo[] side, bool chased)
    {
        var all = side.Select(player => player.BatsmanList).Index().ToList();
        var scorers = all.Where(it => it.Item.RunsScored > 0)
            .OrderByDescending(it => it.Item.RunsScored)
            .ThenBy(it => it.Item.BallsPlayed);
        var standIns = all.TakeWhile(it => it.Item.RunsScored < 1).Where(it => it.Item.Status == NotOut).ToList();
        var standInsCount = chased || (!scorers.Any() && standIns.Count <= 2);
        return Podium(scorers.Concat(standIns.Take(standInsCount ? 2 : 0)));
    }

    /// <summary>Most wickets first, then fewest runs. The thriftiest stand in when nobody took a wicket.</summary>
    /// <param name="chased">The chasing side also keeps the stand-ins who come before its first wicket-taker.</param>
    public static int[] TopBowlers(PlayerInfo[] side, bool chased)
    {
        var all = side.Select(player => player.BowlerList).Index().ToList();
        var takers = all.Where(it => it.Item.Wicket > 0)
            .OrderByDescending(it => it.Item.Wicket)
            .ThenBy(it => it.Item.RunsGiven);
        var standIns = all.TakeWhile(it => it.Item.Wicket < 1)
            .Where(it => it.Item.BallsBowled > 0)
            .OrderBy(it => Economy(it.Item));
        return Podium(chased || !takers.Any() ? takers.Concat(standIns) : takers);
    }

    /// <summary>The player with the highest merit above 0, or <see cref="NoPlayer"/>.</summary>
    public static int Best(PlayerInfo[] side, Func<PlayerInfo, float> merit)
    {
        var (best, most) = (NoPlayer, 0f);
        foreach (var (index, player) in side.Index())
        {
            var value = merit(player);
            if (value > most || (value > 0 && value == most && Displaces(player, side[best])))
                (best, most) = (index, value);
        }
        return best;
    }

    /// <summary>Between two of equal merit: an all-rounder before a batsman before a bowler, then fewer balls faced or runs given.</summary>
    public static bool Displaces(PlayerInfo challenger, PlayerInfo holder)
    {
        var (mine, his) = (PartOf(challenger) is not Part.None and var part ? part : Part.Bowler, PartOf(holder));
        if (mine != his)
            return his != Part.None && mine > his;
        return mine == Part.Bowler
            ? challenger.BowlerList.RunsGiven < holder.BowlerList.RunsGiven
            : challenger.BatsmanList.BallsPlayed < holder.BatsmanList.BallsPlayed;
    }

    private static Part PartOf(PlayerInfo player) =>
        (player.BatsmanList.RunsScored > 0, player.BowlerList.Wicket > 0) switch
        {
            (true, true) => Part.AllRounder,
            (true, false) => Part.Batsman,
            (false, true) => Part.Bowler,
            _ => Part.None,
        };

    private static int[] Podium<T>(IEnumerable<(int Index, T Item)> ranked) =>
        [.. ranked.Select(it => it.Index).Concat(Enumerable.Repeat(NoPlayer, Places)).Take(Places)];
}
