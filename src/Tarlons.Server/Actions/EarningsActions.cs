namespace Tarlons.Server;

/// <summary>The coins for boundaries, dots and wickets, and the tokens of a ranked win. The prize is paid with the result.</summary>
internal static class EarningsActions
{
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

    public static Reply Claim(Call call)
    {
        var seat = call.SeatIn("matchid");
        if (seat.EarningsPaid)
            return new Reply();

        var (coins, tokens) = (ProvenAmount(call, "coinWinnings"), ProvenAmount(call, "tokenWinnings"));
        Refusal.Unless(tokens == 0 || seat.Outcome != Outcome.Open, "The match has no result yet.");
        Refusal.Unless(seat.Outcome != Outcome.Void, "The match was called off.");
        Settlement.Earn(call, call.User, seat, Math.Min(coins, MostCoins(seat)), Math.Min(tokens, MostTokens(seat)));
        seat.EarningsPaid = true;
        call.User.CipherToken = "";
        return new Reply();
    }

    // Each category is rounded up by itself, which can add a coin apiece.
    private static int MostCoins(Seat seat) =>
        (int)((long)(seat.Match.Overs * BestOver + ThirtyRuns) * (seat.Prize / 2) / 250) + Categories;

    private static int MostTokens(Seat seat) =>
        seat is { Ranked: true, Outcome: Outcome.Won }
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
