namespace Tarlons.Server;

/// <summary>Ends a match for both of its users at once. Once it is settled, nothing said of it changes it.</summary>
internal static partial class Settlement
{
    public const string ByDisconnection = "BY DISC";

    private static readonly Func<CareerDb, long, IEnumerable<Seat>> SeatsOpen = EF.CompileQuery(
        (CareerDb db, long id) =>
            db
                .Seats.Where(seat => seat.AccountId == id && seat.Outcome == Outcome.Open)
                .Include(seat => seat.Match.Seats)
    );

    // The accounts that an account met in its counted ranked matches, other than the one being judged, each with the
    // match and where the account was made from. They are read only as far as the rule needs, so a long career is not
    // read whole at every result.
    private static readonly Func<CareerDb, long, long, IEnumerable<MetFrom>> RankedWith = EF.CompileQuery(
        (CareerDb db, long id, long besides) =>
            db
                .Seats.Where(seat =>
                    seat.AccountId == id
                    && seat.MatchId != besides
                    && seat.Ranked
                    && (seat.Outcome == Outcome.Won || seat.Outcome == Outcome.Lost || seat.Outcome == Outcome.Tied)
                    && !seat.Match.PlayedForNothing
                )
                .SelectMany(seat => seat.Match.Seats.Where(other => other.AccountId != id))
                .Join(
                    db.Accounts,
                    other => other.AccountId,
                    account => account.Id,
                    (other, account) => new MetFrom(other.MatchId, account.MadeFrom)
                )
    );

    private sealed record MetFrom(long MatchId, string MadeFrom);

    /// <summary>
    /// How many of the account's counted ranked matches, up to the most that the rule asks for, it played with accounts
    /// made from other households than its own and outside its IPv6 network, or with any account when where it was made
    /// is not known.
    /// </summary>
    private static int RankedElsewhere(Call call, Account account, long besides, int most)
    {
        var households = call.Settings.Households;
        var elsewhere = new HashSet<long>();
        foreach (var met in RankedWith(call.Db, account.Id, besides))
        {
            if (elsewhere.Count >= most)
                break;
            if (account.MadeFrom == "" || !households.AreNeighbours(met.MadeFrom, account.MadeFrom))
                elsewhere.Add(met.MatchId);
        }
        return elsewhere.Count;
    }

    public static void Win(Call call, Seat winner, string resultText)
    {
        if (winner.Outcome != Outcome.Open)
            return;
        End(call, winner.Match);
        var loser = winner.Opponent();
        var winningUser = call.Account(winner.AccountId)!;

        // The stage's bonus comes with the win that first clears it, not with every match registered at that stage,
        // nor again on a later run's pass over it.
        var run = RunOf(winningUser, winner);
        int bonus = run is null || winner.Stage < run.Cleared ? 0 : WeekendStage.RatingBonus(winner.Stage);
        var (gain, loss) = Rating.Changes(winner.RatingBefore, loser.RatingBefore, winner.Match.Overs == 1, bonus);
        if (!WorthRating(call, loser))
            gain = 0;
        winner.Match.ResultText = resultText;

        Close(call, winner, Outcome.Won, gain);
        Earn(call, winningUser, winner, PrizeOf(call, winner), 0);
        if (run is not null)
            ClearStage(call, winningUser, winner, run);

        var losingUser = Close(call, loser, Outcome.Lost, loss);
        RunOf(losingUser, loser)?.Knockouts += 1;
        PayClaims(call, winner.Match);
    }

    /// <summary>
    /// What a win pays the side: its room's prize, but no more than its own room's fee and the one that the other side
    /// chose, which is what the two staked. A fee cut by videos or raised for a tired eleven stakes the room's fee.
    /// </summary>
    public static int PrizeOf(Call call, Seat side)
    {
        var settings = call.Settings.Matches;
        if (!settings.WinPaysAtMostTheStakes || side.Match.PlayedForNothing)
            return side.Prize;
        int Staked(Seat seat) => settings.Rooms.ElementAtOrDefault(seat.Room - 1)?.Fee ?? seat.Prize;
        return (int)Math.Min(side.Prize, (long)Staked(side) + Staked(side.Opponent()));
    }

    public static void Forfeit(Call call, Seat loser) => Win(call, loser.Opponent(), ByDisconnection);

    /// <summary>A tie gives both fees back.</summary>
    public static void Tie(Call call, Match match)
    {
        if (match.Seats.Any(seat => seat.Outcome == Outcome.Open))
            End(call, match);
        foreach (var seat in match.Seats.Where(seat => seat.Outcome == Outcome.Open))
        {
            match.ResultText = "TIE";
            Close(call, seat, Outcome.Tied, WorthRating(call, seat.Opponent()) ? Rating.TieGain : 0)
                .Wallet.Credit(seat.Fee);
        }
        PayClaims(call, match);
    }

    /// <summary>
    /// Gives both fees back. What either side earned in play is still paid, for the time that the two were in the
    /// room, which for a match that never began is none.
    /// </summary>
    public static void CallOff(Call call, Match match)
    {
        if (match.Seats.All(seat => seat.Outcome != Outcome.Open))
            return;
        End(call, match);
        foreach (var seat in match.Seats.Where(seat => seat.Outcome == Outcome.Open))
        {
            (seat.Outcome, seat.Figures) = (Outcome.Void, null);
            call.Account(seat.AccountId)!.Wallet.Credit(seat.Fee);
        }
        PayClaims(call, match);
    }

    /// <summary>
    /// Settles the sender's matches that the words said of them now decide, and calls off those that have waited too
    /// long for a word.
    /// </summary>
    public static void SettleWaiting(Call call)
    {
        var cutOff = call.Now - call.Settings.Matches.RefundUnreportedAfter;
        foreach (var seat in OpenSeats(call))
        {
            Weigh(call, seat.Match);
            if (seat.Outcome == Outcome.Open && seat.Match.StartedAt <= cutOff)
                CallOff(call, seat.Match);
        }
    }

    /// <summary>
    /// Whether a result against the seat's account may move the other side's rating, and a ranked win over it earn its
    /// tokens: only once the account had played others than those that its own address, or another household of its
    /// IPv6 network, made before this match, so that accounts made to lose are worth nothing to their maker, and the
    /// rating and the tokens of one win agree.
    /// </summary>
    public static bool WorthRating(Call call, Seat seat)
    {
        // The reply to a word says what the match is worth before the word settles it, which asks again.
        var key = (seat.MatchId, seat.AccountId);
        if (!call.WorthRating.TryGetValue(key, out bool worth))
            call.WorthRating[key] = worth =
                call.Account(seat.AccountId) is not { } account
                || RankedElsewhere(call, account, seat.MatchId, Needed(call)) >= Needed(call);
        return worth;
    }

    private static int Needed(Call call) => call.Settings.FairPlay.RankedMatchesElsewhereToCount;

    public static List<Seat> OpenSeats(Call call) => [.. SeatsOpen(call.Db, call.UserId)];

    public static void Earn(Call call, Account user, Seat seat, int coins, int tokens)
    {
        user.Wallet.Win(call.Now, coins, tokens);
        seat.CoinsEarned += coins;
        seat.TokensEarned += tokens;
    }

    private static void PayClaims(Call call, Match match)
    {
        foreach (var seat in match.Seats)
            EarningsActions.PayClaim(call, seat);
    }

    private static void End(Call call, Match match) => match.EndedAt = PlayedUntil(call, match);

    /// <summary>
    /// The last moment at which the match can have been played: its end once it has one. Before that, the match cannot
    /// have gone on after its two players parted, which the room service saw; a room that it no longer remembers, or
    /// that either never entered, leaves nothing known of the play.
    /// </summary>
    public static DateTime PlayedUntil(Call call, Match match)
    {
        if (match.EndedAt is { } ended)
            return ended;
        var room = call.Room(match.RoomName, [.. match.Seats.Select(seat => seat.AccountId)]);
        var visits = match.Seats.Select(seat => room?.Of(seat.AccountId)).ToList();
        var parted = visits.Contains(null) ? match.StartedAt : visits.Select(visit => visit!.Left ?? call.Now).Min();
        return parted < call.Now ? parted : call.Now;
    }

    // Each side plays in its own mode, so only a ranked side's rating moves. A match played for nothing moves neither,
    // and counts in neither career; the figures that waited for the result count with it.
    private static Account Close(Call call, Seat seat, Outcome outcome, int ratingChange)
    {
        var user = call.Account(seat.AccountId)!;
        seat.Outcome = outcome;
        // A closed seat may count among its user's ranked matches for the worth of another of his matches.
        call.WorthRating.Clear();
        if (seat.Match.PlayedForNothing)
            return user;
        if (outcome == Outcome.Won)
            user.Claims.MissionsMet |= seat.MissionsIfWon;
        if (seat.Figures is { } figures)
            ReportActions.Count(call, seat, new Form(figures));
        seat.Figures = null;
        var stats = user.Stats;
        _ = outcome switch
        {
            Outcome.Won => stats.Won++,
            Outcome.Lost => stats.Lost++,
            _ => stats.Tied++,
        };
        if (seat.Ranked)
            user.SkillRating = Math.Clamp(user.SkillRating + ratingChange, Rating.Floor, Rating.Ceiling);
        else
            user.Stats.Unranked++;
        user.PeakRating = Math.Max(user.PeakRating, user.SkillRating);
        return user;
    }

    // A result that comes late must not move a run that has since been reset or played on.
    private static WeekendRun? RunOf(Account user, Seat seat) =>
        user.Weekend is { Paid: true, IsOver: false } run
        && (run.Tournament, run.Stage) == (seat.Tournament, seat.Stage)
            ? run
            : null;

    private static void ClearStage(Call call, Account user, Seat seat, WeekendRun run)
    {
        if (++run.Stage <= run.Cleared)
            return;
        run.Cleared = run.Stage;

        // A stage pays as the match's own tokens do, for the time that its win took: a win reported at once clears
        // the stage and pays nothing for it.
        var stage = WeekendStage.All[seat.Stage];
        double share = EarningsActions.ShareOfWin(call, seat);
        int Part(int amount) => (int)(amount * share);
        Earn(call, user, seat, Part(stage.Coins(seat.Room)), Part(stage.Tokens));
        user.Wallet.AddBoosts(stage.Boost, Part(stage.Boosts));
    }
}
