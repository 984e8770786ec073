using System.Net;

namespace Tarlons.Server;

/// <summary>A wager match from the table of rooms to its result.</summary>
internal static class MatchActions
{
    private const int UnrankedRooms = 4;

    // The game's result codes.
    private const int Lost = 0;
    private const int Won = 1;
    private const int Tied = 2;

    private static readonly Func<CareerDb, long, bool> FieldsTiredPlayer = EF.CompileQuery(
        (CareerDb db, long id) =>
            db.Cricketers.Any(player =>
                player.AccountId == id && player.InEleven && player.Energy <= Cricketer.CriticalEnergy
            )
    );

    private static readonly Func<CareerDb, string, long, long, Match?> LatestInRoom = EF.CompileQuery(
        (CareerDb db, string roomName, long userId, long opponentId) =>
            db
                .Matches.Where(match =>
                    match.RoomName == roomName
                    && match.Seats.All(seat => seat.AccountId == userId || seat.AccountId == opponentId)
                )
                .OrderByDescending(match => match.Id)
                .Include(match => match.Seats)
                .FirstOrDefault()
    );

    // The two's matches that count, or may yet. One called off before a ball can have been bowled gave nothing, and
    // leaves the day's allowance as it was; one called off later paid its figures' coins for the time played, so two
    // who agree to disagree on every result would otherwise be paid for playing each other all day.
    // A match is read only for a seat that was called off, so that the rest are counted from one index alone.
    private static readonly Func<CareerDb, long, long, DateTime, double, int> CountedBetween = EF.CompileQuery(
        (CareerDb db, long userId, long opponentId, DateTime since, double shortestBall) =>
            db.Seats.Count(seat =>
                seat.AccountId == userId
                && seat.OpponentId == opponentId
                && seat.StartedAt > since
                && !seat.PlayedForNothing
                && (
                    seat.Outcome != Outcome.Void
                    || db.Matches.Any(match =>
                        match.Id == seat.MatchId && match.EndedAt >= match.StartedAt.AddSeconds(shortestBall)
                    )
                )
            )
    );

    // Where the opponents were made of the account's counted matches called off for words that disagree, found among
    // its disputes alone.
    private static readonly Func<CareerDb, long, DateTime, IEnumerable<Opponent>> DisputedWith = EF.CompileQuery(
        (CareerDb db, long id, DateTime since) =>
            db
                .Seats.Where(seat => seat.AccountId == id && seat.DisputedAt > since)
                .Join(
                    db.Accounts,
                    seat => seat.OpponentId,
                    account => account.Id,
                    (_, account) => new Opponent { Id = account.Id, MadeFrom = account.MadeFrom }
                )
                .Distinct()
    );

    // The same of the account's counted matches of the day that no word has settled yet, each of which a word may yet
    // dispute: a game that opened several at once would otherwise have them all counted before the first of its
    // disputes.
    private static readonly Func<CareerDb, long, DateTime, IEnumerable<Opponent>> OpenWith = EF.CompileQuery(
        (CareerDb db, long id, DateTime since) =>
            db
                .Seats.Where(seat =>
                    seat.AccountId == id
                    && seat.Outcome == Outcome.Open
                    && seat.StartedAt > since
                    && !seat.PlayedForNothing
                )
                .Join(
                    db.Accounts,
                    seat => seat.OpponentId,
                    account => account.Id,
                    (_, account) => new Opponent { Id = account.Id, MadeFrom = account.MadeFrom }
                )
                .Distinct()
    );

    private sealed record Opponent
    {
        public long Id { get; init; }
        public string MadeFrom { get; init; } = "";
    }

    public static Reply WagerRooms(Call call)
    {
        var (user, settings) = (call.User, call.Settings.Matches);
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

    /// <summary>
    /// The room's master registers the match for both users. Each has agreed by being in the room with the other, and
    /// pays for the room that he chose in the card he showed there; the match is as long as the room was made for. The
    /// master's word on the opponent and the length must agree with the room's.
    /// </summary>
    public static Reply Start(Call call)
    {
        var opponent = call.UserIn("uidopp");
        Refusal.Unless(opponent != call.User, "You cannot play against yourself.");
        string roomName = call.Form.Room("roomid");
        var (statedMine, statedTheirs) = (WagerTerms.FromForm(call.Form, 'u'), WagerTerms.FromForm(call.Form, 'o'));
        int statedOvers = call.Form.Int("overs", 1, 20);

        // One room holds one match between the same two, so a second word on it pays nobody twice.
        if (LatestMatch(call, roomName, opponent.Id) is { } registered)
            return new Reply { ["matchid"] = registered.Id.ToString() };

        var hourAgo = call.Now - TimeSpan.FromHours(1);
        Refusal.Unless(
            new[] { call.User.Id, opponent.Id }.All(account =>
                call.Db.Seats.Count(seat => seat.AccountId == account && seat.StartedAt > hourAgo)
                < call.Settings.Matches.MatchesPerHour
            ),
            "Too many matches have been started in the last hour. Please try again later."
        );

        var room = call.Room(roomName, call.User.Id, opponent.Id);
        var (mine, theirs) = (room?.Of(call.User.Id), room?.Of(opponent.Id));
        Refusal.Unless(mine is { IsIn: true } && theirs is { IsIn: true }, "That player is not in your room.");
        int overs = WagerTerms.Overs(room!) ?? throw new Refusal("That room is not a wager room.");
        var theirTerms = WagerTerms.FromCard(theirs!) ?? throw new Refusal("That player has not chosen a room.");
        Refusal.Unless(theirTerms == statedTheirs && overs == statedOvers, "That is not the match of this room.");
        var myTerms = WagerTerms.FromCard(mine!) ?? statedMine;

        // Two accounts of one person, or two who agree, would otherwise play each other for coins and rating all day.
        // A game that contradicts every loss would otherwise keep a record of wins alone.
        var (since, fairPlay) = (call.Now - TimeSpan.FromDays(1), call.Settings.FairPlay);
        bool forNothing =
            CountedBetween(call.Db, call.User.Id, opponent.Id, since, fairPlay.ShortestBall.TotalSeconds)
                >= fairPlay.CountedMatchesPerPairPerDay
            || MayBeDisputed(call, call.User.Id, since) > fairPlay.DisputedMatchesPerDay
            || MayBeDisputed(call, opponent.Id, since) > fairPlay.DisputedMatchesPerDay;
        var match = new Match
        {
            RoomName = roomName,
            Overs = overs,
            StartedAt = call.Now,
            PlayedForNothing = forNothing,
            Seats =
            [
                TakeSeat(call, call.User, opponent.Id, myTerms, forNothing),
                TakeSeat(call, opponent, call.User.Id, theirTerms, forNothing),
            ],
        };
        call.Db.Matches.Add(match);
        // Saved here for the key that the database gives the match; nothing after this changes, so nothing stays tracked.
        call.Db.Saver.Save();
        return new Reply { ["matchid"] = match.Id.ToString() };
    }

    /// <summary>
    /// The households whose accounts had a match of the day with the account called off for words that disagree, or
    /// have one that yet may be, the households of one IPv6 network counted as one: throwaway accounts made at one
    /// address each dispute a match of a chosen player's, and would otherwise have him and everybody he met play for
    /// nothing all day. An account made where nobody knows is a household of its own.
    /// </summary>
    private static int MayBeDisputed(Call call, long account, DateTime since)
    {
        var households = call.Settings.Households;
        return DisputedWith(call.Db, account, since)
            .Concat(OpenWith(call.Db, account, since))
            .Select(opponent =>
                opponent.MadeFrom == "" ? $"#{opponent.Id}"
                : IPAddress.TryParse(opponent.MadeFrom, out var made) && households.NetworkOf(made) is { } network
                    ? network.ToString()
                : opponent.MadeFrom
            )
            .Distinct()
            .Count();
    }

    /// <summary>
    /// Each side's game gives its word on the match. Older games give it only for a win, or from the master after a
    /// tie, which is why one word may stand alone in the end.
    /// </summary>
    public static Reply Result(Call call)
    {
        var seat = call.SeatIn("matchid");
        string text = call.Form.Matching("matchtext", "[A-Z0-9 -]{1,24}");
        var word = call.Form.Int("result", Lost, Tied) switch
        {
            Won => Outcome.Won,
            Tied => Outcome.Tied,
            _ => Outcome.Lost,
        };
        // What the match counts for, so that the game's screens show what it is worth: whether it counts at all,
        // whether a result for the player, or for his opponent, moves that side's rating, and what a win pays him
        // (nothing for a match that does not count). Asked before the word may
        // settle the match, which would count it among the matches that it asks about.
        bool counted = !seat.Match.PlayedForNothing;
        var reply = new Reply
        {
            ["counted"] = counted ? 1 : 0,
            ["rated"] = counted && Settlement.WorthRating(call, seat.Opponent()) ? 1 : 0,
            ["opprated"] = counted && Settlement.WorthRating(call, seat) ? 1 : 0,
            ["prize"] = Settlement.PrizeOf(call, seat),
        };
        Settlement.Hear(call, seat, word, text);
        return reply;
    }

    /// <summary>
    /// Sent when the opponent is lost before the ground has loaded: both get their fees back. Once he is known to be
    /// playing, leaving is a forfeit, but only to an opponent who stayed in the room long enough to be shown the win:
    /// when both dropped out together, neither screen showed one, and the match is called off. The game reads the
    /// balances whatever the status.
    /// </summary>
    public static Reply Abandon(Call call)
    {
        try
        {
            var seat = call.SeatIn("mid");
            var other = seat.Opponent();
            if (other.Begun && Settlement.Outwaited(call, seat))
                Settlement.Forfeit(call, seat);
            // A game that has gone says nothing of how the match went, so it cannot call off one that the other's game
            // gave its word on in time: that word stands as a word alone does.
            else if (other.Reported is Outcome.Won or Outcome.Tied && !Settlement.SpokeAfterLeaving(call, other))
                Settlement.Weigh(call, seat.Match);
            else
                Settlement.CallOff(call, seat.Match);
            // A game that went away in the middle of a match learns here what became of it.
            return WithStanding(call.User, new Reply { ["matchresult"] = ResultWord(seat.Outcome) });
        }
        catch (Refusal refusal)
        {
            WithStanding(call.User, refusal.Details);
            throw;
        }
    }

    /// <summary>As the match history words it; a match called off is "VOID", and one still waiting on a word "OPEN".</summary>
    private static string ResultWord(Outcome outcome) =>
        outcome switch
        {
            Outcome.Won => "WON",
            Outcome.Lost => "LOSS",
            Outcome.Tied => "TIE",
            Outcome.Open => "OPEN",
            _ => "VOID",
        };

    private static Reply WithStanding(Account user, Reply reply)
    {
        reply["coins"] = user.Wallet.Coins.ToString();
        reply["SkillRating"] = user.SkillRating.ToString();
        reply["Top_SkillRating"] = user.PeakRating.ToString();
        return reply;
    }

    private static Match? LatestMatch(Call call, string roomName, long opponentId) =>
        LatestInRoom(call.Db, roomName, call.User.Id, opponentId);

    private static Seat TakeSeat(Call call, Account user, long opponentId, WagerTerms terms, bool forNothing)
    {
        var settings = call.Settings.Matches;
        int number = terms.Room;
        Refusal.Unless(number >= 1 && number <= settings.Rooms.Length, "There is no such room.");
        var room = settings.Rooms[number - 1];
        Refusal.Unless(
            terms.Ranked ? user.Stats.Won >= room.WinsToUnlock : number <= UnrankedRooms,
            "That room is still locked."
        );

        var seat = new Seat
        {
            AccountId = user.Id,
            StartedAt = call.Now,
            OpponentId = opponentId,
            PlayedForNothing = forNothing,
            UserName = user.UserName,
            RatingBefore = user.SkillRating,
            Ranked = terms.Ranked,
            Room = number,
        };
        if (forNothing)
            return seat;

        // Nothing proves that the videos of a card were watched, so each comes out of the user's videos for the day, and
        // one beyond them cuts nothing. A video counts double in the first room, which also lets in a player who has
        // fewer coins than its fee.
        int videos = Enumerable
            .Range(0, Math.Clamp(terms.Videos, 0, WagerTerms.MostVideos))
            .Count(_ => RewardActions.WatchedOneMore(call, user));
        int discount = videos * settings.VideoDiscountPercent * (number == 1 ? 2 : 1);
        int fee = Percent(Fees(call, user)[number - 1], Math.Max(0, 100 - discount));
        if (number == 1 && fee > 0)
            fee = Math.Max(1, Math.Min(fee, user.Wallet.Coins));
        Refusal.Unless(fee <= user.Wallet.Coins, "A player cannot afford the entry fee.");
        user.Wallet.Pay(fee);
        (seat.Fee, seat.Prize) = (fee, room.Prize);
        if (terms.Weekend && terms.Ranked)
            Tournament.At(call).Enter(call, user, seat);
        return seat;
    }

    // Halves go up, as on the room's card.
    private static int Percent(int amount, int percent) => (int)(((long)amount * percent + 50) / 100);
}
