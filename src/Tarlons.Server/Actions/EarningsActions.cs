namespace Tarlons.Server;

/// <summary>
/// The coins for boundaries, dots and wickets, and the tokens of a ranked win, each side's for its own seat, once a
/// match has its result. The prize is paid with the result.
/// </summary>
internal static class EarningsActions
{
    private const int Wickets = 10;

    /// <summary>The most balls that can have been bowled in a time, each taking at least the settings' shortest ball.</summary>
    public static int BallsIn(Call call, TimeSpan played) => (int)(played / ShortestBall(call));

    private static TimeSpan ShortestBall(Call call) => call.Settings.FairPlay.ShortestBall;

    // The earnings screen's weights, in coins at a stake of 250: six sixes, then six bowled for a maiden.
    private const int BestOver = 6 * 6 + 6 * (6 + 2) + 25;
    private const int ThirtyRuns = 25;
    private const int Categories = 8;

    /// <summary>Gives out the vector for the next claim. It changes only when a claim is paid, so asking twice does no harm.</summary>
    public static Reply EncryptionToken(Call call)
    {
        if (call.User.CipherToken == "")
            call.User.CipherToken = call.Secrets.Hex(16);
        return new Reply
        {
            ["token"] = Cipher(call, call.Settings.DefaultIV).Encrypt(call.User.CipherToken),
            ["token_status"] = "1",
        };
    }

    /// <summary>A claim that comes before the result, as the loser's may, waits for it, or for the match to be called off.</summary>
    public static Reply Claim(Call call)
    {
        var seat = call.SeatIn("matchid");
        if (seat.EarningsPaid)
            return new Reply();

        var (coins, tokens) = (ProvenAmount(call, "coinWinnings"), ProvenAmount(call, "tokenWinnings"));
        (seat.ClaimedCoins, seat.ClaimedTokens, seat.EarningsPaid) = (coins, tokens, true);
        call.User.CipherToken = "";
        if (seat.Outcome != Outcome.Open)
            PayClaim(call, seat);
        return new Reply();
    }

    /// <summary>Pays what the seat's user claimed, as far as the match's result and the time that it lasted allow.</summary>
    public static void PayClaim(Call call, Seat seat)
    {
        if (seat.ClaimedCoins == 0 && seat.ClaimedTokens == 0)
            return;
        var played = TimePlayed(call, seat);
        int balls = 6 * 2 * seat.Match.Overs;
        var user = call.Account(seat.AccountId)!;
        // Whole balls only: a match called off before one can have been bowled pays nothing, as it uses up nothing of
        // the day's counted matches between the two.
        int coins = Math.Min(
            seat.ClaimedCoins,
            (int)(MostCoins(seat) * Math.Min(1, (double)BallsIn(call, played) / balls))
        );
        int tokens = Math.Min(seat.ClaimedTokens, (int)(MostTokens(call, seat) * ShareOfWin(call, seat, played)));
        if (!seat.Match.PlayedForNothing)
            Settlement.Earn(call, user, seat, coins, tokens);
        (seat.ClaimedCoins, seat.ClaimedTokens) = (0, 0);
    }

    /// <summary>How much of a win the match has had the time for, from 0 to 1, once it has ended.</summary>
    public static double ShareOfWin(Call call, Seat seat) => ShareOfWin(call, seat, TimePlayed(call, seat));

    // A win needs a first innings, all out at the soonest, and one ball of the chase.
    public static double ShareOfWin(Call call, Seat seat, TimeSpan played)
    {
        int ballsToWin = Math.Min(6 * seat.Match.Overs, Wickets) + 1;
        return Math.Min(1, played / (ShortestBall(call) * ballsToWin));
    }

    /// <summary>
    /// How long the match can have been played for. Time that already earned the user something in another match is not
    /// counted twice, so matches played side by side earn no more than one.
    /// </summary>
    private static TimeSpan TimePlayed(Call call, Seat seat)
    {
        var match = seat.Match;
        var (start, end, id) = (match.StartedAt, match.EndedAt ?? match.StartedAt, seat.AccountId);
        var claimedUntil = call
            .Db.Seats.Where(other =>
                other.AccountId == id
                && other.EarningsPaid
                && other.MatchId != match.Id
                && other.Match.StartedAt < end
                && other.Match.EndedAt > start
            )
            .Select(other => other.Match.EndedAt)
            .AsEnumerable()
            .Max();
        if (claimedUntil > start)
            start = claimedUntil.Value;
        return end > start ? end - start : TimeSpan.Zero;
    }

    // Each category is rounded up by itself, which can add a coin apiece.
    private static int MostCoins(Seat seat) =>
        (int)((long)(seat.Match.Overs * BestOver + ThirtyRuns) * (seat.Prize / 2) / 250) + Categories;

    // A win that moves no rating earns no tokens either.
    private static int MostTokens(Call call, Seat seat) =>
        seat is { Ranked: true, Outcome: Outcome.Won } && Settlement.WorthRating(call, seat.Opponent())
            ? Rating.WinTokens(seat.RatingBefore, seat.Opponent().RatingBefore) / (seat.Match.Overs == 1 ? 2 : 1)
            : 0;

    /// <summary>An amount that came both plain and enciphered under the user's token.</summary>
    private static int ProvenAmount(Call call, string field)
    {
        int amount = call.Form.Int(field);
        string token = call.User.CipherToken;
        bool proven =
            token != ""
            && Cipher(call, AES.Utility.Base64Encode(token)).Encrypt($"{amount}") == call.Form.Raw($"{field}Encrypted");
        return proven ? amount : throw Form.Malformed(field);
    }

    private static AES.AesEncryptor Cipher(Call call, string vector) =>
        new(call.Settings.AESKey, vector, AES.BitType.OneTwentyEight, isUrlSafe: true);
}
