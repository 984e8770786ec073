namespace Tarlons.Server;

/// <summary>A wager match from the table of rooms to its result.</summary>
internal static class MatchActions
{
    private const int UnrankedRooms = 4;
    private const int MostVideos = 3;
    private const int Won = 1;
    private const int Tied = 2;

    private static readonly TimeSpan LongestSearch = TimeSpan.FromHours(2);

    private static readonly Func<CareerDb, long, bool> FieldsTiredPlayer = EF.CompileQuery(
        (CareerDb db, long id) =>
            db.Cricketers.Any(player =>
                player.AccountId == id && player.InEleven && player.Energy <= Cricketer.CriticalEnergy
            )
    );

    public static Reply WagerRooms(Call call)
    {
        var (user, settings) = (call.User, call.Settings.Matches);
        user.SeekingMatchSince = call.Now;
        return new Reply
        {
            ["urankcount"] = settings.RankedOpenFromStart ? -1 : user.Stats.Unranked,
            ["Rooms"] = Reply.List(
                settings.Rooms.Zip(Fees(call, user), (room, fee) => (room, fee)),
                entry => new JsonObject
                {
                    ["EntryCoins"] = entry.fee,
                    ["WinCoins"] = entry.room.Prize,
                    ["WinsToUnlock"] = Math.Max(0, entry.room.WinsToUnlock - user.Stats.Won),
                }
            ),
        };
    }

    /// <summary>Each room's fee for a user, before any video discount.</summary>
    public static int[] Fees(Call call, Account user)
    {
        bool tired = FieldsTiredPlayer(call.Db, user.Id);
        int percent = 100 + (tired ? call.Settings.Matches.TiredSurchargePercent : 0);
        return [.. call.Settings.Matches.Rooms.Select(room => Percent(room.Fee, percent))];
    }

    /// <summary>The room's master registers the match for both users, and each pays for the room that he chose.</summary>
    public static Reply Start(Call call)
    {
        var opponent = call.UserIn("uidopp");
        Refusal.Unless(opponent != call.User, "You cannot play against yourself.");
        string roomName = call.Form.Room("roomid");

        // The opponent pays on the master's word, so he must at least have been looking for a match.
        bool isSeeking = call.Now - opponent.SeekingMatchSince < LongestSearch;
        var match = LatestMatch(call, roomName, opponent.Id);
        if (match is null || (isSeeking && match.Seats[0].Outcome != Outcome.Open))
        {
            Refusal.Unless(isSeeking, "That player is not looking for a match.");
            match = new Match
            {
                RoomName = roomName,
                Overs = call.Form.Int("overs", 1, 20),
                StartedAt = call.Now,
                Seats = [TakeSeat(call, call.User, "u"), TakeSeat(call, opponent, "o")],
            };
            call.Db.Matches.Add(match);
            call.Db.SaveChanges();
        }
        return new Reply { ["matchid"] = match.Id.ToString() };
    }

    /// <summary>Sent by the winner, or by the master after a tie.</summary>
    public static Reply Result(Call call)
    {
        var seat = call.SeatIn("matchid");
        string text = call.Form.Matching("matchtext", "[A-Z0-9 -]{1,24}");
        if (call.Form.Int("result", Won, Tied) == Won)
            Settlement.Win(call, seat, text);
        else
            Settlement.Tie(call, seat.Match);
        return new Reply();
    }

    /// <summary>
    /// Sent when the opponent is lost before the ground has loaded: both get their fees back. Once he is known to be
    /// playing, leaving is a forfeit. The game reads the balances whatever the status.
    /// </summary>
    public static Reply Abandon(Call call)
    {
        try
        {
            var seat = call.SeatIn("mid");
            if (seat.Opponent().Begun)
                Settlement.Forfeit(call, seat);
            else
                Settlement.CallOff(call, seat.Match);
            return WithStanding(call.User, new Reply());
        }
        catch (Refusal refusal)
        {
            WithStanding(call.User, refusal.Details);
            throw;
        }
    }

    private static Reply WithStanding(Account user, Reply reply)
    {
        reply["coins"] = user.Wallet.Coins.ToString();
        reply["SkillRating"] = user.SkillRating.ToString();
        reply["Top_SkillRating"] = user.PeakRating.ToString();
        return reply;
    }

    private static Match? LatestMatch(Call call, string roomName, long opponentId)
    {
        long userId = call.User.Id;
        return call
            .Db.Matches.Where(match =>
                match.RoomName == roomName
                && match.Seats.All(seat => seat.AccountId == userId || seat.AccountId == opponentId)
            )
            .OrderByDescending(match => match.Id)
            .Include(match => match.Seats)
            .FirstOrDefault();
    }

    /// <param name="side">The letter that this user's fields start with: "u" for the sender's, "o" for the opponent's.</param>
    private static Seat TakeSeat(Call call, Account user, string side)
    {
        var (form, settings) = (call.Form, call.Settings.Matches);
        bool ranked = form.Flag($"{side}em");
        int number = form.Int($"{side}r", 1, settings.Rooms.Length);
        var room = settings.Rooms[number - 1];
        Refusal.Unless(
            ranked ? user.Stats.Won >= room.WinsToUnlock : number <= UnrankedRooms,
            "That room is still locked."
        );

        // A video counts double in the first room, which also turns nobody away for want of coins.
        int discount = form.Int($"{side}rvc", 0, MostVideos) * settings.VideoDiscountPercent * (number == 1 ? 2 : 1);
        int fee = Percent(Fees(call, user)[number - 1], Math.Max(0, 100 - discount));
        if (number == 1)
            fee = Math.Min(fee, user.Wallet.Coins);
        Refusal.Unless(fee <= user.Wallet.Coins, "A player cannot afford the entry fee.");
        user.Wallet.Pay(fee);
        user.SeekingMatchSince = null;

        var seat = new Seat
        {
            AccountId = user.Id,
            UserName = user.UserName,
            RatingBefore = user.SkillRating,
            Ranked = ranked,
            Room = number,
            Fee = fee,
            Prize = room.Prize,
        };
        if (form.Flag($"{side}wc") && ranked)
            Tournament.At(call).Enter(call, user, seat);
        return seat;
    }

    // Halves go up, as on the room's card.
    private static int Percent(int amount, int percent) => (int)(((long)amount * percent + 50) / 100);
}
