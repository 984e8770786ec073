using System.Linq.Expressions;

namespace Tarlons.Server;

/// <summary>A user's details, statistics, standing and past matches.</summary>
internal static class ProfileActions
{
    private const int HistoryLength = 30;
    private const int MostOnBoard = 100;

    // The newest seats first, straight off the index of a user's seats by match, however many matches he has played;
    // only what a row shows is read, as a reply is all that it is for.
    private static readonly Func<CareerDb, long, IEnumerable<PastMatch>> History = EF.CompileQuery(
        (CareerDb db, long id) =>
            db
                .Seats.AsNoTracking()
                .Where(seat => seat.AccountId == id && seat.Outcome != Outcome.Open && seat.Outcome != Outcome.Void)
                .OrderByDescending(seat => seat.MatchId)
                .Take(HistoryLength)
                .Join(
                    db.Seats.Where(other => other.AccountId != id),
                    seat => seat.MatchId,
                    other => other.MatchId,
                    (seat, other) =>
                        new PastMatch(
                            seat.MatchId,
                            seat.Match.StartedAt,
                            seat.Match.Overs,
                            seat.Match.ResultText,
                            seat.Ranked,
                            seat.RatingBefore,
                            seat.Outcome,
                            seat.CoinsEarned,
                            seat.TokensEarned,
                            other.AccountId,
                            other.UserName,
                            other.RatingBefore
                        )
                )
    );

    // Only what the board shows of each career, not the whole row.
    private static readonly Expression<Func<Account, Ranked>> RankedOf = account => new Ranked(
        account.Id,
        account.UserName,
        account.Team.Name,
        account.Team.Abbreviation,
        account.Team.FlagDesign,
        account.Team.FlagColors,
        account.SkillRating,
        account.Wallet.WinningsWeek,
        account.Wallet.Winnings
    );

    // The lengths of board that a statement is kept for, each with its length written into it, since SQLite prepares a
    // statement again whenever a value is bound to its limit. A board of another length is read at the next one up and
    // cut here.
    private static readonly int[] BoardLengths = [10, 20, 50, MostOnBoard];
    private static readonly Func<CareerDb, IEnumerable<Ranked>>[] Tops = [.. BoardLengths.Select(TopOf)];

    private static Func<CareerDb, IEnumerable<Ranked>> TopOf(int length) =>
        EF.CompileQuery(
            (CareerDb db) =>
                db
                    .Accounts.OrderByDescending(account => account.SkillRating)
                    .ThenBy(account => account.Id)
                    .Take(length)
                    .Select(RankedOf)
        );

    private static readonly Func<CareerDb, long, Ranked?> RankedById = EF.CompileQuery(
        (CareerDb db, long id) => db.Accounts.Where(account => account.Id == id).Select(RankedOf).FirstOrDefault()
    );

    // Those who stand above a user: a higher rating, or the same one and an older account.
    private static readonly Func<CareerDb, long, int, int> Ahead = EF.CompileQuery(
        (CareerDb db, long id, int rating) =>
            db.Accounts.Count(other => other.SkillRating > rating || (other.SkillRating == rating && other.Id < id))
    );

    public static Reply UserDetails(Call call)
    {
        var (user, matches) = (call.User, call.Settings.Matches);
        user.Welcomed = true;
        Settlement.SettleWaiting(call);

        var squad = call.PlayersOf(user.Id);
        var trained = squad.FindAll(player => player.Absence == Absence.Training && player.AbsentUntil <= call.Now);
        return new Reply
        {
            ["UserName"] = user.UserName,
            ["DailyRewardID"] = RewardActions.DayDue(call),
            ["Coins"] = user.Wallet.Coins,
            ["Tokens"] = user.Wallet.Tokens,
            ["BattingBoost"] = user.Wallet.BattingBoosts,
            ["BowlingBoost"] = user.Wallet.BowlingBoosts,
            ["FieldingBoost"] = user.Wallet.FieldingBoosts,
            ["xp"] = user.Stats.Played * matches.XpPerMatch + user.Stats.Won * matches.XpPerWin,
            ["Won"] = user.Stats.Won,
            ["MaxPing"] = call.Settings.MaxPing,
            ["hasTP"] = trained.Count,
            ["player"] = trained.FirstOrDefault()?.Pid ?? -1,
            ["sc"] = call.Settings.Training.MinutesPerStaminaPoint,
            ["SkillRating"] = user.SkillRating,
            ["Top_SkillRating"] = user.PeakRating,
            ["Squad"] = SquadDocument.Squad(squad),
            ["roompass"] = call.Passes.For(user.Id, user.SecretHash!),
        }.WithLook(user);
    }

    public static Reply InGame(Call call)
    {
        bool inMatch = call.Form.Flag("state");
        call.Presence.SetState(call.UserId, inMatch ? Presence.InMatch : Presence.InMenu, call.Now);
        if (inMatch)
            Settlement.OpenSeats(call).ForEach(seat => seat.Begun = true);
        return new Reply();
    }

    public static Reply Stats(Call call)
    {
        var user = call.UserIn("uid", Status.Stale);
        var stats = user.Stats;
        return new Reply
        {
            ["Played"] = stats.Played,
            ["Won"] = stats.Won,
            ["Lost"] = stats.Lost,
            ["Tied"] = stats.Tied,
            ["Runs"] = stats.Runs,
            ["Fours"] = stats.Fours,
            ["Sixes"] = stats.Sixes,
            ["Fifties"] = stats.Fifties,
            ["Wicket"] = stats.Wickets,
            ["Hattrick"] = stats.Hattricks,
            ["Maiden"] = stats.Maidens,
            ["Extras"] = stats.Extras,
            ["Top_SkillRate"] = user.PeakRating,
        };
    }

    /// <summary>The top of the ratings; of two equal ones the older account comes first.</summary>
    public static Reply Leaderboard(Call call)
    {
        var me = RankedById(call.Db, call.UserId)!;
        int length = call.Form.Int("limit", 1, MostOnBoard);
        var top = Tops[Array.FindIndex(BoardLengths, kept => kept >= length)](call.Db).Take(length).ToList();
        int ahead = Ahead(call.Db, me.Id, me.SkillRating);
        return new Reply
        {
            ["list"] = Reply.List(top.Index(), entry => Standing(call, entry.Item, entry.Index + 1)),
            ["my_details"] = Standing(call, me, ahead + 1),
        };
    }

    public static Reply MatchHistory(Call call)
    {
        long id = call.UserId;
        // Put back in order here, as the join does not keep it, rather than have the database sort them again.
        var rows = History(call.Db, id).OrderByDescending(row => row.MatchId).ToList();
        var asked = FriendActions
            .TiesOf(call)
            .Where(tie => tie.Accepted || tie.FromId == id)
            .Select(tie => tie.Other(id))
            .ToHashSet();
        return new Reply { ["list"] = Reply.List(rows, row => HistoryRow(row, asked.Contains(row.OpponentId))) };
    }

    private static JsonObject Standing(Call call, Ranked user, int rank) =>
        Reply.Row(
            new("player_name", user.UserName),
            new("team_name", user.TeamName),
            new("team_abbr", user.TeamAbbreviation),
            new("team_design", user.FlagDesign),
            new("team_design_color", user.FlagColors),
            new("rank", rank),
            new("score", user.SkillRating),
            new("coins", Wallet.WinningsAt(user.WinningsWeek, user.Winnings, call.Now).ToString()),
            new("is_my_rank", user.Id == call.UserId ? 1 : 0)
        );

    private static JsonObject HistoryRow(PastMatch row, bool isFriend) =>
        Reply.Row(
            new("date", row.StartedAt.ToString("d MMM yyyy")),
            new("time", row.StartedAt.ToString("HH:mm 'UTC'")),
            new("matchType", row.Ranked ? "R" : "U"),
            new("username", row.OpponentName),
            new("user_id", row.OpponentId.ToString()),
            new("opponentskill", row.OpponentRatingBefore.ToString()),
            new("myskill", row.RatingBefore.ToString()),
            new(
                "matchresult",
                row.Outcome switch
                {
                    Outcome.Won => "WON",
                    Outcome.Lost => "LOSS",
                    _ => "TIE",
                }
            ),
            new("earnings", $"{row.CoinsEarned}|{row.TokensEarned}"),
            new("details", row.ResultText),
            new("overs", row.Overs.ToString()),
            new("friend", isFriend ? "1" : "0")
        );

    /// <summary>What a row of the history shows of a match, the user's seat in it and his opponent's.</summary>
    private sealed record PastMatch(
        long MatchId,
        DateTime StartedAt,
        int Overs,
        string ResultText,
        bool Ranked,
        int RatingBefore,
        Outcome Outcome,
        int CoinsEarned,
        int TokensEarned,
        long OpponentId,
        string OpponentName,
        int OpponentRatingBefore
    );

    private sealed record Ranked(
        long Id,
        string UserName,
        string TeamName,
        string TeamAbbreviation,
        string FlagDesign,
        string FlagColors,
        int SkillRating,
        int WinningsWeek,
        int Winnings
    );
}
