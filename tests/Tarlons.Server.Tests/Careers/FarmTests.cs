using System.Net;
using System.Text.Json.Nodes;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>One person with many accounts, or two who agree, trying to make coins and rating out of play that never was.</summary>
public class FarmTests : Club
{
    /// <summary>The welcome of a new account is worth having, so one address may make only so many in an hour.</summary>
    [Fact]
    public void OneAddressMakesItsHoursAccountsAndNoMore()
    {
        JsonNode Reply(string address, string device) =>
            Player.Parse(
                Server
                    .Handle(
                        "POST",
                        $"http://club{ServerApi.ActionPath}",
                        $"action=rlogin&url=-&bv=21&logintype=gu&deviceid={device}&uid={device}",
                        from: IPAddress.Parse(address)
                    )
                    .Text
            );
        int LogIn(string address, string device) => Reply(address, device).Status;

        // Ann and Bob joined from this machine; the other eight of its hour come from it too, one of them over IPv6.
        int[] made =
        [
            .. Enumerable.Range(0, 8).Select(n => LogIn(n == 0 ? "::ffff:127.0.0.1" : "127.0.0.1", $"device-{n}")),
        ];
        Assert.Equal(Enumerable.Repeat(2, 8), made);
        Assert.Equal(5, LogIn("127.0.0.1", "device-one-too-many"));
        Assert.Equal(Ann.Id, Reply("127.0.0.1", "device-ann").Text("userid"));

        // Over IPv6 a household has a network of its own.
        Assert.Equal(
            [.. Enumerable.Repeat(2, 10), 5],
            Enumerable.Range(0, 11).Select(n => LogIn($"2001:db8:1:1::{n + 1:x}", $"device-v6-{n}"))
        );
        Assert.Equal(2, LogIn("2001:db8:1:2::1", "device-next-door"));

        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(2, LogIn("127.0.0.1", "device-an-hour-later"));
    }

    /// <summary>
    /// One home may be given a /48, 65,536 networks of a household's size: its households make four households' worth
    /// of accounts an hour between them, those deleted since included, and the next /48 makes its own.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneNetworkOfManyHouseholdsMakesAFewHouseholdsAccountsAndNoMore(bool deleteEach)
    {
        int LogIn(string address, string device)
        {
            var reply = Player.Parse(
                Send(
                    $"action=rlogin&url=-&bv=21&logintype=gu&deviceid={device}&uid={device}",
                    null,
                    IPAddress.Parse(address)
                )
            );
            if (deleteEach && reply.Status == 2)
            {
                var (id, secret) = (reply.Text("userid"), reply.Text("us"));
                string deleted = Send(
                    $"action=rdelete&uid={id}&bv=21&platform=standalone&us={secret}",
                    ServerApi.BearerPrefix + secret,
                    IPAddress.Parse(address)
                );
                Assert.Equal(1, Player.Parse(deleted).Status);
            }
            return reply.Status;
        }
        int share = Settings.FairPlay.AccountsPerAddressPerHour * 4;

        int[] made = [.. Enumerable.Range(0, share + 1).Select(n => LogIn($"2001:db8:1:{n + 1:x}::1", $"device-{n}"))];
        Assert.True(
            made.SequenceEqual([.. Enumerable.Repeat(2, share), 5]),
            $"{made.Count(status => status == 2)} accounts made from {made.Length} networks of one /48, where its "
                + $"share is {share}"
        );
        Assert.Equal(2, LogIn("2001:db8:2:1::1", "device-next-home"));

        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(2, LogIn("2001:db8:1:ffff::1", "device-an-hour-later"));
    }

    /// <summary>
    /// One address makes its hour's accounts and deletes each straight after making it, as one might once its coins are
    /// spent: a deleted account still counts among the hour's, so the address makes no more than the hour allows.
    /// </summary>
    [Fact]
    public void ADeletedAccountStillCountsAmongItsAddresssHour()
    {
        var address = Household(9);
        for (int n = 0; n < Settings.FairPlay.AccountsPerAddressPerHour; n++)
        {
            var made = Guest($"device-deleted-{n}", address);
            made.Do("rdelete", $"us={made.Secret}");
        }
        string signUp = "action=rlogin&url=-&bv=21&logintype=gu&deviceid=device-one-more&uid=device-one-more";
        Assert.Equal(5, Player.Parse(Send(signUp, null, address)).Status);
        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(2, Player.Parse(Send(signUp, null, address)).Status);
    }

    /// <summary>
    /// Ann and Bob play each other all day, as two accounts of one person would. From the fourth match in any 24 hours
    /// they play for nothing: no fee, prize, earnings or rating, and nothing in either career. A match called off leaves
    /// the allowance as it was, another opponent has an allowance of his own, and a day later they count again.
    /// </summary>
    [Fact]
    public void MatchesBetweenTheSameTwoCountOnlyForTheFirstThreeOfADay()
    {
        var cat = Guest("device-cat", Household(1));
        string Career(Player player) =>
            $"{player.Details.Texts("Coins", "Tokens", "SkillRating")} {player.Do("GetStats").Texts("Played", "Won", "Runs")}";
        string Careers() => $"{Career(Ann)} / {Career(Bob)}";
        void PlayAndReport(Player winner, Player loser, string room)
        {
            string match = StartMatch(winner, loser, room);
            Time.Advance(TimeSpan.FromMinutes(4));
            Report(match, winner, loser);
            LeaveRoom(room);
            foreach (var player in new[] { winner, loser })
            {
                player.Do("UpdateMatchStats", Player.StatsForm(match));
                player.Do("UpdateMatchEarnings", player.EarningsForm(match, coins: 56, tokens: 8));
            }
        }

        Ann.Do("DiscResult", $"mid={StartMatch(Ann, Bob, "called off")}");
        for (int match = 0; match < 3; match++)
            PlayAndReport(Ann, Bob, $"counted{match}");
        string counted = Careers();
        Assert.Equal("1818 112 1435 3 3 93 / 1518 100 1000 3 0 93", counted);

        PlayAndReport(Ann, Bob, "for nothing");
        PlayAndReport(Bob, Ann, "for nothing either");
        Assert.Equal(counted, Careers());
        Assert.Equal(
            ["WON", "LOSS"],
            Bob.Do("MatchHistory")["list"]!.AsArray().Take(2).Select(row => row!.Text("matchresult"))
        );

        PlayAndReport(Ann, cat, "with another");
        Assert.NotEqual(counted, Careers());

        Time.Advance(TimeSpan.FromDays(1));
        counted = Careers();
        PlayAndReport(Bob, Ann, "the next day");
        Assert.NotEqual(counted, Careers());
    }

    /// <summary>
    /// Ann has played thousands of matches over the years before she meets Bob today, and had some of them called off
    /// for words that disagree. The counts that the one writer makes at every match's start, of the pair's matches in
    /// the day and of each player's disputes and matches still open in it, read her seats of the day by their time, and
    /// her disputes of the day by theirs, and none of her history, so a long career slows nobody's match.
    /// </summary>
    [Fact]
    public void TheCountsOfADayReadNoneOfAPlayersOlderMatches()
    {
        long ann = long.Parse(Ann.Id, System.Globalization.CultureInfo.InvariantCulture);
        var db = Server.Db;
        for (int match = 0; match < 3000; match++)
        {
            var startedAt = Time.GetUtcNow().UtcDateTime - TimeSpan.FromDays(2 + match / 10.0);
            var disputedAt = match % 3 == 0 ? startedAt.AddMinutes(5) : (DateTime?)null;
            db.Matches.Add(
                new Match
                {
                    RoomName = $"old{match}",
                    Overs = 2,
                    StartedAt = startedAt,
                    EndedAt = startedAt.AddMinutes(5),
                    Seats =
                    [
                        new Seat
                        {
                            AccountId = ann,
                            StartedAt = startedAt,
                            Outcome = disputedAt is null ? Outcome.Won : Outcome.Void,
                            DisputedAt = disputedAt,
                        },
                        new Seat
                        {
                            AccountId = 1_000_000 + match,
                            StartedAt = startedAt,
                            Outcome = disputedAt is null ? Outcome.Lost : Outcome.Void,
                            DisputedAt = disputedAt,
                        },
                    ],
                }
            );
        }
        db.SaveChanges();
        db.ChangeTracker.Clear();

        var statements = new List<string>();
        var connection = db.Connection.Handle;
        SQLitePCL.raw.sqlite3_trace(connection, (SQLitePCL.strdelegate_trace)((_, text) => statements.Add(text)), null);
        StartMatch(Ann, Bob, "today");
        SQLitePCL.raw.sqlite3_trace(connection, (SQLitePCL.strdelegate_trace)null!, null);

        List<string> Plan(string statement)
        {
            using var explain = db.Connection.CreateCommand();
            explain.CommandText = $"EXPLAIN QUERY PLAN {statement}";
            using var plan = explain.ExecuteReader();
            var steps = new List<string>();
            while (plan.Read())
                steps.Add(plan.GetString(3));
            return steps;
        }
        string[] Counts(string time) =>
            [
                .. statements.Where(text =>
                    text.Contains("COUNT(*)", StringComparison.Ordinal)
                    && text.Contains($"\"{time}\" >", StringComparison.Ordinal)
                ),
            ];

        // The pair's seats are looked up by the player, the opponent and their time together, and counted from that
        // index alone; each side's matches of the last hour by the player and their time; nothing is read whole.
        string[] starts = Counts("StartedAt");
        var pair = Plan(Assert.Single(starts, text => text.Contains("OpponentId", StringComparison.Ordinal)));
        Assert.Contains(
            "SEARCH s USING COVERING INDEX IX_Seats_AccountId_OpponentId_StartedAt_PlayedForNothing_Outcome_MatchId "
                + "(AccountId=? AND OpponentId=? AND StartedAt>?)",
            pair
        );
        Assert.DoesNotContain(pair, step => step.StartsWith("SCAN", StringComparison.Ordinal));
        string[] hours = [.. starts.Where(text => !text.Contains("OpponentId", StringComparison.Ordinal))];
        Assert.Equal(2, hours.Length);
        Assert.All(hours.Select(Plan), plan =>
            Assert.Equal(
                ["SEARCH s USING COVERING INDEX IX_Seats_AccountId_StartedAt (AccountId=? AND StartedAt>?)"],
                plan
            )
        );

        // Each side's disputes of the day are found by the player and their time, and his matches still open by the
        // player, the open outcome and their time, so that none of the day's settled matches is read; the opponent of
        // each by his key.
        List<string>[] Opponents(string index) =>
            [
                .. statements
                    .Where(text => text.Contains("SELECT DISTINCT", StringComparison.Ordinal))
                    .Select(Plan)
                    .Where(plan => plan[0].Contains(index, StringComparison.Ordinal)),
            ];
        foreach (
            var (index, search) in new[]
            {
                ("IX_Seats_AccountId_DisputedAt", "(AccountId=? AND DisputedAt>?)"),
                (
                    "IX_Seats_AccountId_Outcome_StartedAt_PlayedForNothing",
                    "(AccountId=? AND Outcome=? AND StartedAt>?)"
                ),
            }
        )
        {
            var plans = Opponents(index);
            Assert.Equal(2, plans.Length);
            Assert.All(plans, plan =>
                Assert.Equal(
                    [
                        $"SEARCH s USING INDEX {index} {search}",
                        "SEARCH a USING INTEGER PRIMARY KEY (rowid=?)",
                        "USE TEMP B-TREE FOR DISTINCT",
                    ],
                    plan
                )
            );
        }
    }

    /// <summary>
    /// Ann and Bob sit in a one-over room for 37 seconds without bowling a ball, and Ann reports her win and claims all
    /// that she could: twelve balls cannot be bowled in that time, so she is paid only for those that could, and only a
    /// match that had the time for all of them pays the most that one over can earn.
    /// </summary>
    [Theory]
    [InlineData(33, "1564 101")]
    [InlineData(600, "1584 102")]
    public void APairIdleInAOneOverRoomIsPaidOnlyForTheBallsThatItsTimeHadRoomFor(int seconds, string purse)
    {
        string match = Play(Ann, Bob, "overs=1", lasting: TimeSpan.FromSeconds(seconds));
        Ann.Do("UpdateMatchEarnings", Ann.EarningsForm(match, coins: 1_000_000, tokens: 1_000));
        Assert.Equal(purse, Ann.Details.Texts("Coins", "Tokens"));
    }

    /// <summary>
    /// Ann reports every figure of a one-over match at its most. A result within seven seconds can have had one ball
    /// bowled, and so counts the figures of one; seventy seconds can have had ten balls, and a match played out has room
    /// for them all. A
    /// request comes two seconds after the last, and the result stands with the second of the two games' words, so
    /// it comes four seconds after the time that the match lasted.
    /// </summary>
    [Theory]
    [InlineData(3, "7 1 1 0 1 0 0 7", "1|7|0|7.00|7|1|0", "1|1|7|1|7.00|42.00|1|7")]
    [InlineData(66, "70 10 10 1 10 3 1 70", "1|70|1|70.00|70|1|0", "1|10|70|10|7.00|42.00|10|9")]
    [InlineData(600, "84 12 12 1 10 3 1 84", "1|84|1|84.00|84|1|0", "1|10|84|12|8.40|42.00|10|9")]
    public void AMatchsFiguresAreNoMoreThanItsTimeHadBallsFor(int seconds, string team, string batting, string bowling)
    {
        string match = Play(Ann, Bob, "overs=1", lasting: TimeSpan.FromSeconds(seconds));
        Ann.Do(
            "UpdateMatchStats",
            Player.StatsForm(
                match,
                "runs=9999&fours=999&sixes=999&fifties=9&wicket=99&hattrick=99&maiden=99&extras=999"
                    + "&BatsmanStats=1|1|9000|9|1.00|900|1|0|&BowlerStats=9|1|99|999|999|1.00|1.00|99|9"
            )
        );

        var stats = Ann.Do("GetStats");
        Assert.Equal(team, stats.Texts("Runs", "Fours", "Sixes", "Fifties", "Wicket", "Hattrick", "Maiden", "Extras"));
        Assert.Equal(
            (batting, bowling),
            (Ann.Cricketer(1).Text("_batsmanStats"), Ann.Cricketer(9).Text("_bowlerStats"))
        );
    }

    /// <summary>
    /// After a match of 31 runs with three fours, two sixes and two wickets, Ann's game says that she achieved every
    /// mission, and claims every one: only those that the figures meet are paid, each once. A later match of more
    /// wickets, a hat-trick and a maiden meets more of them; a match whose time had no balls for its figures meets none.
    /// Her game reports her figures before the loser's game has given its word on the match, so what they meet with a
    /// win waits for it.
    /// </summary>
    [Fact]
    public void AMissionPaysOnlyWhenTheFiguresOfAMatchMeetIt()
    {
        var cat = Guest("device-cat", Household(1));
        int[] Paid() =>
            [.. Enumerable.Range(1, 14).Where(id => Ann.Try("MissionRewardClaim", $"mid={id}&rv=0").Status == 1)];
        void Report(Player opponent, TimeSpan lasting, string figures = "")
        {
            string room = $"room{Time.GetUtcNow().Ticks}";
            string match = StartMatch(Ann, opponent, room);
            Time.Advance(lasting);
            Ann.Do("TarlonsResult", Player.ResultForm(match));
            Ann.Do("UpdateMatchStats", Player.StatsForm(match, figures));
            opponent.Do("TarlonsResult", Player.ResultForm(match, Player.Lost));
            LeaveRoom(room);
            foreach (string missions in new[] { "1|2|3", "4|5|6", "7|8|9", "10|11|12", "13|14" })
                Ann.Do("MissionComplete", $"mid={missions}");
        }

        Report(Bob, TimeSpan.Zero, "runs=80&fours=9&sixes=9&wicket=9&hattrick=3&maiden=2");
        Assert.Empty(Paid());
        Report(Bob, TimeSpan.FromMinutes(4));
        Assert.Equal([3, 6, 7, 8], Paid());
        Assert.Equal(1500 - 100 + 200 + 400, Ann.Money.Coins);
        Report(cat, TimeSpan.FromMinutes(4), "wicket=5&hattrick=1&maiden=1&BatsmanStats=1|2|50|0|50,00|25|2|2|");
        Assert.Equal([1, 2, 5, 9, 10, 12, 13, 14], Paid());
    }

    /// <summary>
    /// Ann and Bob agree to disagree: each game claims the win, so every match is called off, the fees go back and the
    /// figures' coins are paid for the time played. Such matches paid something, so they use up the day's allowance as
    /// those that stand do, and from the fourth the two play for nothing again.
    /// </summary>
    [Fact]
    public void MatchesCalledOffForWordsThatDisagreeUseUpTheDaysAllowance()
    {
        int Disagree(int match)
        {
            int before = Ann.Money.Coins;
            string room = $"disputed{match}";
            string id = StartMatch(Ann, Bob, room);
            Time.Advance(TimeSpan.FromMinutes(4));
            Ann.Do("TarlonsResult", Player.ResultForm(id));
            Bob.Do("TarlonsResult", Player.ResultForm(id));
            LeaveRoom(room);
            Ann.Do("UpdateMatchEarnings", Ann.EarningsForm(id, coins: 56, tokens: 0));
            return Ann.Money.Coins - before;
        }

        Assert.Equal([56, 56, 56, 0, 0], Enumerable.Range(0, 5).Select(Disagree));
    }

    /// <summary>
    /// Bob's game contradicts every loss: it claims the win of each match that he loses, in the 200-coin room against a
    /// stranger each time, so each such match is called off and his record shows his wins alone. His honest opponents
    /// lose nothing by it. Once he has had more matches called off for words that disagree than an honest player meets
    /// liars in a day, his matches are played for nothing, as the server tells both games, until a day has passed.
    /// </summary>
    [Fact]
    public void AGameThatContradictsEveryLossPlaysForNothingOnceItHasDisputedTheDaysShare()
    {
        string Standing(Player player) =>
            $"{player.Details.Texts("Coins", "SkillRating")} {player.Do("GetStats").Texts("Played", "Won", "Lost")}";
        int strangers = 0;
        (bool BobWon, int Counted, int CountedForOther, string Other) Play(bool bobWins)
        {
            var other = Guest($"device-stranger-{++strangers}", Household(strangers));
            string room = $"liar{strangers}";
            string match = StartMatch(other, Bob, room, "ur=2&or=2");
            Time.Advance(TimeSpan.FromMinutes(4));
            int honest = bobWins ? Player.Lost : Player.Won;
            int forOther = other.Do("TarlonsResult", Player.ResultForm(match, honest)).Int("counted");
            int forBob = Bob.Do("TarlonsResult", Player.ResultForm(match, Player.Won)).Int("counted");
            LeaveRoom(room);
            return (bobWins, forBob, forOther, Standing(other));
        }

        var played = Enumerable.Range(0, 10).Select(match => Play(bobWins: match % 2 == 1)).ToList();
        string past = Standing(Bob);
        played.AddRange([Play(bobWins: false), Play(bobWins: true)]);

        // The fourth match called off puts him past the day's three.
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0], played.Select(match => match.Counted));
        Assert.Equal(played.Select(match => match.Counted), played.Select(match => match.CountedForOther));
        Assert.Equal((2100, "3 3 0"), (Bob.Money.Coins, Bob.Do("GetStats").Texts("Played", "Won", "Lost")));
        Assert.Equal(past, Standing(Bob));
        Assert.All(played.Where(match => !match.BobWon || match.Counted == 0), match =>
            Assert.Equal("1500 1000 0 0 0", match.Other)
        );

        Time.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, Play(bobWins: true).Counted);
    }

    /// <summary>
    /// Two who agree meet in a new room and start a match there, leave it and meet in the next, over and over: once
    /// their matches are played for nothing, each costs them nothing, but the server keeps every one. No account starts
    /// more of them in an hour than its share, where before each was kept, as fast as the two could make rooms.
    /// </summary>
    [Fact]
    public void One_account_starts_no_more_matches_in_an_hour_than_its_share()
    {
        int share = Settings.Matches.MatchesPerHour;
        int started = 0;
        for (; started <= share; started++)
        {
            string room = $"room{started}";
            var reply = Ann.Try("TarlonsMatch", Meet(Ann, Bob, room));
            LeaveRoom(room);
            if (reply.Status != 1)
                break;
        }
        Assert.True(started == share, $"Ann started {started} matches in an hour, of {share}.");

        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(1, Ann.Try("TarlonsMatch", Meet(Ann, Bob, "later")).Status);
    }

    /// <summary>
    /// Each side pays the fee of the room that its own card names, so one who stakes the dearest open room may meet one
    /// who stakes the cheapest: a win pays at most what the two staked, as the server tells the winner's game, so that
    /// an account made to lose, staking 50 coins, hands over 50, not the 5,000 that the dearer prize is over its fee.
    /// Two in the same room play for its prize as ever.
    /// </summary>
    [Theory]
    [InlineData(1, 50)]
    [InlineData(3, 1000)]
    [InlineData(4, 5000)]
    public void AWinPaysAtMostWhatTheTwoSidesStaked(int loserRoom, int gained)
    {
        Ann.Do("BuyProduct", "productid=coins2");
        Ann.Do("BuyProduct", "productid=coins2");
        var loser = Guest("device-staking-little", Household(30));
        loser.Do("BuyProduct", "productid=coins2");
        loser.Do("BuyProduct", "productid=coins2");
        int before = Ann.Money.Coins;
        string match = StartMatch(Ann, loser, "stakes", $"ur=4&or={loserRoom}&uem=0&oem=0");
        var told = Ann.Do("TarlonsResult", Player.ResultForm(match));
        loser.Do("TarlonsResult", Player.ResultForm(match, Player.Lost));
        LeaveRoom("stakes");
        Assert.Equal(gained, Ann.Money.Coins - before);
        Assert.Equal(5000 + gained, told.Int("prize"));
    }

    /// <summary>
    /// One address makes its hour's guests, and each turns all that a new account is given into coins (its welcome, the
    /// day's reward and videos, its tokens in the store's packs) and loses its day's three matches with Ann in the
    /// dearest rooms that it can pay for, where she stakes as much: she gains what they staked, 7,000 from each, as the
    /// server's rules for running it say, and no more.
    /// </summary>
    [Fact]
    public void GuestsMadeToLoseHandOverNoMoreThanTheyWereGiven()
    {
        Ann.Do("BuyProduct", "productid=coins2");
        Ann.Do("BuyProduct", "productid=coins2");
        var (rooms, packs) = (Settings.Matches.Rooms, Settings.Store.CoinPacks);
        int before = Ann.Money.Coins;
        for (int made = 0; made < Settings.FairPlay.AccountsPerAddressPerHour; made++)
        {
            var guest = Guest($"device-fed-{made}", Household(50));
            guest.Do("ClaimDailyReward", "DailyRewardID=1");
            for (int video = 0; video < Settings.Rewards.VideosPerDay; video++)
                guest.Do("SyncRewards", "rewardType=Coins");
            foreach (
                var (pack, number) in packs
                    .Select((pack, n) => (pack, n + 1))
                    .OrderByDescending(each => each.pack.Tokens)
            )
                while (guest.Money.Tokens >= pack.Tokens)
                    guest.Do("BuyProduct", $"productid=coins{number}");
            for (int match = 0; match < Settings.FairPlay.CountedMatchesPerPairPerDay; match++)
            {
                int room = Enumerable
                    .Range(1, 4)
                    .Last(number => number == 1 || rooms[number - 1].Fee <= guest.Money.Coins);
                Play(Ann, guest, $"ur={room}&or={room}&uem=0&oem=0");
            }
        }
        int fed = Ann.Money.Coins - before;
        Assert.InRange(fed, 1, 7_000 * Settings.FairPlay.AccountsPerAddressPerHour);
    }

    /// <summary>
    /// Four guests, each made for the purpose, play Ann and claim the win of a match that she won, so that all four are
    /// called off. Made at one address, or at four /64s of one IPv6 /48, they are one household's word against hers,
    /// and her next match counts, for her and for the stranger she meets; made at four households, they are four, and
    /// the next match is played for nothing, as after any four disputes.
    /// </summary>
    [Theory]
    [InlineData("127.7.0.1 127.7.0.1 127.7.0.1 127.7.0.1", 1)]
    [InlineData("2001:db8:7:1::1 2001:db8:7:2::1 2001:db8:7:3::1 2001:db8:7:4::1", 1)]
    [InlineData("127.7.0.1 127.7.0.2 127.7.0.3 127.7.0.4", 0)]
    public void LiarsOfOneHouseholdCostTheirVictimOneDispute(string madeAt, int counted)
    {
        var liars = madeAt.Split(' ').Select((address, n) => Guest($"device-liar-{n}", IPAddress.Parse(address)));
        foreach (var (liar, n) in liars.Select((liar, n) => (liar, n)))
        {
            string room = $"lie{n}";
            string match = StartMatch(liar, Ann, room);
            Time.Advance(TimeSpan.FromMinutes(4));
            Ann.Do("TarlonsResult", Player.ResultForm(match, Player.Won));
            liar.Do("TarlonsResult", Player.ResultForm(match, Player.Won));
            LeaveRoom(room);
        }

        var stranger = Guest("device-after-the-liars", Household(40));
        string next = StartMatch(stranger, Ann, "after");
        Time.Advance(TimeSpan.FromMinutes(4));
        Assert.Equal(
            (counted, counted),
            (
                Ann.Do("TarlonsResult", Player.ResultForm(next, Player.Won)).Int("counted"),
                stranger.Do("TarlonsResult", Player.ResultForm(next, Player.Lost)).Int("counted")
            )
        );
    }

    /// <summary>
    /// Bob's game opens six matches at once, each against a stranger in a room of its own, before it has said a word on
    /// any: it hops from room to room, its place in each kept for its return. It then goes back into each room in turn
    /// and claims the win of a match that it lost. He may have no more of them called off than a game that plays one
    /// match at a time: those past his share were played for nothing from the start, as both games are told.
    /// </summary>
    [Fact]
    public void AGameWithSeveralMatchesOpenAtOnceHasNoMoreOfThemCalledOffThanItsShare()
    {
        var strangers = Enumerable
            .Range(1, 6)
            .Select(number => (Player: Guest($"device-rival-{number}", Household(number)), Room: $"rivals{number}"))
            .ToList();
        var matches = strangers.Select(each => StartMatch(each.Player, Bob, each.Room, "ur=2&or=2")).ToList();
        Time.Advance(TimeSpan.FromMinutes(4));

        var counted = strangers
            .Zip(matches)
            .Select(each =>
            {
                var ((stranger, room), match) = each;
                Lounge.Enter(Bob, room);
                int forStranger = stranger.Do("TarlonsResult", Player.ResultForm(match, Player.Won)).Int("counted");
                int forBob = Bob.Do("TarlonsResult", Player.ResultForm(match, Player.Won)).Int("counted");
                LeaveRoom(room);
                return (forBob, forStranger);
            })
            .ToList();

        // As one at a time: the fourth match called off puts him past the day's three.
        Assert.Equal([1, 1, 1, 1, 0, 0], counted.Select(each => each.forBob));
        Assert.Equal(counted.Select(each => each.forBob), counted.Select(each => each.forStranger));
        Assert.Equal(0, Play(Bob, Guest("device-rival-7", Household(7)), "rivals7"));
        Assert.All(strangers, each => Assert.Equal("1500", each.Player.Details.Text("Coins")));

        int Play(Player bob, Player stranger, string room)
        {
            string match = StartMatch(stranger, bob, room, "ur=2&or=2");
            return stranger.Do("TarlonsResult", Player.ResultForm(match, Player.Won)).Int("counted");
        }
    }

    /// <summary>
    /// Ann calls off each match as it is registered, which uses up nothing of the day's allowance, and
    /// claims the most coins: a match that had no time for a ball pays none, however many of them she plays.
    /// </summary>
    [Fact]
    public void AMatchCalledOffBeforeABallPaysNoCoins()
    {
        int CallOff(int match)
        {
            int before = Ann.Money.Coins;
            string id = StartMatch(Ann, Bob, $"called off{match}", "ur=2&or=2");
            Ann.Do("DiscResult", $"mid={id}");
            Ann.Do("UpdateMatchEarnings", Ann.EarningsForm(id, coins: 9999, tokens: 0));
            return Ann.Money.Coins - before;
        }

        Assert.Equal([0, 0, 0, 0, 0], Enumerable.Range(0, 5).Select(CallOff));
    }

    /// <summary>
    /// Ann plays a match of 31 runs with three fours and two wickets, and her game reports her figures, before the
    /// match is decided or after, and says that she achieved every mission. The match is called off, as Bob's game
    /// claims the win too or as both games drop out together, so her career counts none of it, and no mission is met.
    /// </summary>
    [Theory]
    [InlineData("disagree", true)]
    [InlineData("disagree", false)]
    [InlineData("drop out", true)]
    [InlineData("drop out", false)]
    public void AMatchCalledOffCountsNoneOfItsFigures(string how, bool figuresFirst)
    {
        string Career() =>
            $"{Ann.Do("GetStats").Texts("Played", "Runs", "Fours", "Sixes", "Wicket")} "
            + $"{Ann.Cricketer(1).Text("_batsmanStats")} {Ann.Cricketer(9).Text("_bowlerStats")}";
        string before = Career();
        string room = "called off";
        string match = StartMatch(Ann, Bob, room);
        Time.Advance(TimeSpan.FromMinutes(4));
        if (figuresFirst)
            Ann.Do("UpdateMatchStats", Player.StatsForm(match));
        if (how == "disagree")
        {
            Ann.Do("TarlonsResult", Player.ResultForm(match));
            Bob.Do("TarlonsResult", Player.ResultForm(match));
            LeaveRoom(room);
        }
        else
        {
            LeaveRoom(room);
            Ann.Do("DiscResult", $"mid={match}");
        }
        if (!figuresFirst)
            Ann.Do("UpdateMatchStats", Player.StatsForm(match));
        foreach (string missions in new[] { "3|6|7", "8|12" })
            Ann.Do("MissionComplete", $"mid={missions}");

        Assert.Equal(before, Career());
        Assert.DoesNotContain(Enumerable.Range(1, 14), id =>
            Ann.Try("MissionRewardClaim", $"mid={id}&rv=0").Status == 1
        );
    }

    /// <summary>
    /// Ann's game reports her figures before Bob's has given its word, and his loss, when it comes, settles the match in
    /// his request: her career counts the figures then, her players' records as well as her team's.
    /// </summary>
    [Fact]
    public void FiguresThatComeBeforeTheResultCountWithIt()
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Time.Advance(TimeSpan.FromMinutes(4));
        Ann.Do("TarlonsResult", Player.ResultForm(match));
        Ann.Do("UpdateMatchStats", Player.StatsForm(match));
        string Career() =>
            $"{Ann.Do("GetStats").Texts("Played", "Runs", "Fours", "Sixes", "Wicket")} "
            + $"{Ann.Cricketer(1).Text("_batsmanStats")} {Ann.Cricketer(9).Text("_bowlerStats")}";
        string waiting = Career();

        Bob.Do("TarlonsResult", Player.ResultForm(match, Player.Lost));
        LeaveRoom(room);
        Assert.Equal(
            (
                "0 0 0 0 0 0|0|0|0.00|0|0|0 0|0|0|0|0.00|0.00|0|0",
                "1 31 3 2 2 1|25|0|25.00|25|1|1 1|2|9|6|4.50|9.00|2|9"
            ),
            (waiting, Career())
        );
    }
}
