using Tarlons.Realtime;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>
/// What two players pay and win by a match. Ann and Bob meet many times a day here, so every match between them counts;
/// <see cref="FarmTests"/> holds them to the day's first few. Their results move rating from the first, as between
/// players who have played others before (<see cref="RatingFarmTests"/>).
/// </summary>
public class MatchTests()
    : Club(
        ServerSettings.BuiltIn with
        {
            FairPlay = ServerSettings.BuiltIn.FairPlay with
            {
                CountedMatchesPerPairPerDay = int.MaxValue,
                RankedMatchesElsewhereToCount = 0,
            },
        }
    )
{
    private static string Standing(Player player) => player.Details.Texts("Coins", "SkillRating");

    [Theory]
    [InlineData("", "1550 1150", "1450 1000")]
    [InlineData("overs=1", "1550 1075", "1450 1000")]
    [InlineData("uem=0", "1550 1000", "1450 1000")]
    [InlineData("urvc=3&or=2&orvc=1", "1565 1150", "1310 1000")]
    [InlineData("ur=3&uem=0", "1550 1000", "1450 1000")]
    public void EachSidePaysAndWinsByItsOwnTerms(string terms, string winner, string loser)
    {
        Play(Ann, Bob, terms);
        Assert.Equal((winner, loser), (Standing(Ann), Standing(Bob)));
    }

    [Theory]
    [InlineData("ur=3")]
    [InlineData("or=5&oem=0")]
    [InlineData("or=4&oem=0")]
    public void ALockedOrUnaffordableRoomChargesNeitherSide(string terms)
    {
        Assert.Equal(0, Ann.Try("TarlonsMatch", Meet(Ann, Bob, "room", terms)).Status);
        Assert.Equal((1500, 1500), (Ann.Money.Coins, Bob.Money.Coins));
    }

    public static TheoryData<string> Strangers =>
        [
            "in another room",
            "gone",
            "a forged pass",
            "a pass made from what every game is told",
            "his id on another's card",
            "no card",
            "other terms",
            "other length",
        ];

    /// <summary>Bob has opened the wager rooms, as any seeker has; Ann waits in her room and names him.</summary>
    [Theory]
    [MemberData(nameof(Strangers))]
    public void NobodyPaysForAMatchThatHeDidNotEnter(string how)
    {
        var terms = (Room: 1, Ranked: 1, Videos: 0, Weekend: false);
        Lounge.ShowCard(Lounge.Enter(Ann, "room"), Ann, terms);
        string form = Player.MatchForm(Bob, "room", how == "other length" ? "overs=1" : "");
        Bob.Do("WagerRoom");
        switch (how)
        {
            case "in another room":
                Lounge.ShowCard(Lounge.Enter(Bob, "elsewhere"), Bob, terms);
                break;
            case "gone":
                var left = Lounge.Enter(Bob, "room");
                Lounge.ShowCard(left, Bob, terms);
                Lounge.Leave(left);
                break;
            case "a forged pass":
                Lounge.ShowCard(Lounge.Enter(Ann, "room", pass: $"{Bob.Id}.{new string('0', 32)}"), Bob, terms);
                break;
            case "a pass made from what every game is told":
                Lounge.ShowCard(Lounge.Enter(Ann, "room", pass: PassFromPublicSettings(Bob)), Bob, terms);
                break;
            case "his id on another's card":
                Lounge.ShowCard(Lounge.Enter(Guest("device-cat"), "room"), Bob, terms);
                break;
            case "no card":
                Lounge.Enter(Bob, "room");
                break;
            default:
                Lounge.ShowCard(Lounge.Enter(Bob, "room"), Bob, how == "other terms" ? terms with { Room = 2 } : terms);
                break;
        }

        Assert.Equal(0, Ann.Try("TarlonsMatch", form).Status);
        Assert.Equal((1500, 1500), (Ann.Money.Coins, Bob.Money.Coins));
        Assert.Empty(Bob.Do("MatchHistory")["list"]!.AsArray());
    }

    /// <summary>A pass signed with a key that anybody could work out from the cipher key that every game is given.</summary>
    private string PassFromPublicSettings(Player holder)
    {
        var told = ConnectionSettings.Parse(Get(ServerApi.ConnectionPath).Text);
        var key = System.Security.Cryptography.HMACSHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(told.AESKey),
            "room passes"u8
        );
        return new RoomPasses(key).For(long.Parse(holder.Id), Secrets.Hash(holder.Secret));
    }

    /// <summary>
    /// Ann's game adds the key of two-over rooms to the one-over room that Bob found by its own key, and she names two
    /// overs: Bob's game plays the one over that it searched for, and so does the match.
    /// </summary>
    [Fact]
    public void AMatchIsAsLongAsTheKeyThatItsRoomIsFoundBy()
    {
        var terms = (Room: 1, Ranked: 1, Videos: 0, Weekend: false);
        var annsGame = Lounge.Enter(Ann, "room", overs: 1);
        Lounge.ShowCard(annsGame, Ann, terms);
        var bobsGame = Lounge.Enter(Bob, "room", overs: 1);
        Lounge.ShowCard(bobsGame, Bob, terms);
        annsGame.Client.SetProperties([new("C2", 0)]);
        Lounge.Until(() => bobsGame.Room.Properties.ContainsKey("C2"));
        Bob.Do("WagerRoom");

        Assert.Equal(0, Ann.Try("TarlonsMatch", Player.MatchForm(Bob, "room", "overs=2")).Status);
        Assert.Equal(1500, Bob.Money.Coins);
        Ann.Do("TarlonsMatch", Player.MatchForm(Bob, "room", "overs=1"));
    }

    [Fact]
    public void NobodyIsEnteredUnaskedAndOnlyMembersReport()
    {
        string match = StartMatch(Ann, Bob, "room");
        Assert.Equal(match, Bob.Do("TarlonsMatch", Player.MatchForm(Ann, "room")).Text("matchid"));
        Assert.Equal(0, Ann.Try("TarlonsMatch", Player.MatchForm(Bob, "another")).Status);

        var outsider = Guest("device-cat");
        Assert.Equal(0, outsider.Try("TarlonsResult", Player.ResultForm(match)).Status);
        Assert.Equal(0, outsider.Try("UpdateMatchStats", Player.StatsForm(match)).Status);
        Assert.Equal("0 1500", outsider.Try("DiscResult", $"mid={match}").Texts("status", "coins"));
        Assert.Equal(1450, Bob.Money.Coins);
    }

    [Fact]
    public void TheFirstWordOnAMatchHolds()
    {
        Play(Ann, Bob);
        string match = StartMatch(Ann, Bob, "room");
        Bob.Do("InGame", "state=1");
        Assert.Equal(
            "1500 1095 1150 LOSS",
            Ann.Do("DiscResult", $"mid={match}").Texts("coins", "SkillRating", "Top_SkillRating", "matchresult")
        );
        Ann.Do("TarlonsResult", Player.ResultForm(match));
        Bob.Do("TarlonsResult", Player.ResultForm(match, result: 2));
        Assert.Equal(("1500 1095", "1500 1165"), (Standing(Ann), Standing(Bob)));

        var board = Ann.Do("leaderboard", "limit=20");
        Assert.Equal("1 1165 100 0", board["list"]![0]!.Texts("rank", "score", "coins", "is_my_rank"));
        Assert.Equal("2 1095", board["my_details"]!.Texts("rank", "score"));
    }

    [Fact]
    public void MatchesTiedNeverBegunOrNeverReportedGiveTheFeesBack()
    {
        var neverBegun = Ann.Do("DiscResult", $"mid={StartMatch(Ann, Bob, "never begun")}");
        Assert.Equal("1500 VOID", neverBegun.Texts("coins", "matchresult"));
        string tied = StartMatch(Ann, Bob, "tied");
        Ann.Do("TarlonsResult", Player.ResultForm(tied, Player.Tied));
        Bob.Do("TarlonsResult", Player.ResultForm(tied, Player.Tied));
        string forgotten = StartMatch(Ann, Bob, "forgotten");
        Assert.Equal("1450 1005", Standing(Bob));

        Time.Advance(TimeSpan.FromHours(3));
        Assert.Equal("1500 1005", Standing(Bob));
        Ann.Do("TarlonsResult", Player.ResultForm(forgotten));
        Assert.Equal("1500 1005", Standing(Ann));
        Assert.Single(Ann.Do("MatchHistory")["list"]!.AsArray());
    }

    [Fact]
    public void ClaimsAreHeldToWhatTheMatchAllows()
    {
        string match = Play(Ann, Bob, lasting: TimeSpan.FromMinutes(4));
        Bob.Do("UpdateMatchEarnings", Bob.EarningsForm(match, coins: 1_000_000, tokens: 8));
        Bob.Do(
            "UpdateMatchStats",
            Player.StatsForm(match, "maiden=50&BattingBoost=99&BatsmanStats=1|40|9000|9|1.00|900|40|0|")
        );

        Assert.Equal("1506 100 0", Bob.Details.Texts("Coins", "Tokens", "BattingBoost"));
        Assert.Equal(2, Bob.Do("GetStats").Int("Maiden"));
        Assert.Equal("1|168|1|168.00|168|1|0", Bob.Cricketer(1).Text("_batsmanStats"));
    }

    [Fact]
    public void AReportCountsForEachPlayerThatItNamesAndIsRefusedWholeForOneOutsideTheSquad()
    {
        string match = Play(Ann, Bob, lasting: TimeSpan.FromMinutes(4));
        string Records() => $"{Bob.Cricketer(2).Text("_batsmanStats")} {Bob.Cricketer(9).Text("_bowlerStats")}";
        string before = Records();
        var outsider = Bob.Try("UpdateMatchStats", Player.StatsForm(match, "BowlerStats=99|1|2|9|6|4,50|9,00|2|9"));
        Assert.Equal(0, outsider.Status);
        Assert.Equal(before, Records());

        Bob.Do("UpdateMatchStats", Player.StatsForm(match));
        Assert.Equal("1|5|0|5.00|5|1|0 1|2|9|6|4.50|9.00|2|9", Records());
    }

    [Fact]
    public void ATiredElevenPaysMoreAndAPennilessSideCannotEnter()
    {
        string FirstFee() => Bob.Do("WagerRoom")["Rooms"]![0]!.Text("EntryCoins");
        for (int match = 0; match < 13; match++)
            Bob.Do("UpdateMatchStats", Player.StatsForm(Play(Ann, Bob)));
        Assert.Equal("50", FirstFee());
        Bob.Do("UpdateMatchStats", Player.StatsForm(Play(Ann, Bob)));
        Assert.Equal("60", FirstFee());

        // The first room takes the last coins of a purse that cannot pay its fee, but never none at all.
        foreach (int room in new[] { 2, 2, 2, 1, 1 })
            Play(Ann, Bob, $"or={room}&oem=0");
        Assert.Equal(0, Bob.Money.Coins);
        int coins = Ann.Money.Coins;
        Assert.Equal(0, Ann.Try("TarlonsMatch", Meet(Ann, Bob, "broke")).Status);
        Assert.Equal(0, Bob.Try("TarlonsMatch", Meet(Bob, Ann, "broke again")).Status);
        Assert.Equal((coins, 0), (Ann.Money.Coins, Bob.Money.Coins));
    }

    /// <summary>
    /// The loser claims first, as his earnings screen may, and is paid with the result. A result that comes after the
    /// room has gone, as a report kept on a device does, still pays for the time that the two were in it.
    /// </summary>
    [Theory]
    [InlineData("played", 56)]
    [InlineData("parted at once", 0)]
    [InlineData("reported after the room has gone", 56)]
    public void EarningsAreForTheTimeThatTheMatchWasPlayed(string how, int coins)
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        if (how == "parted at once")
            LeaveRoom(room);
        Bob.Do("UpdateMatchEarnings", Bob.EarningsForm(match, coins: 56, tokens: 0));
        Assert.Equal(1450, Bob.Money.Coins);

        Time.Advance(TimeSpan.FromMinutes(5));
        if (how == "reported after the room has gone")
        {
            LeaveRoom(room);
            Time.Advance(TimeSpan.FromHours(1));
            Network.Step();
            Assert.Equal(0, Network.Service.RoomCount);
        }
        Report(match, Ann, Bob);
        Assert.Equal(1450 + coins, Bob.Money.Coins);
    }

    /// <summary>
    /// Ann's game dies in the middle of the match and reports it when it starts again. Bob's game gives him the match
    /// only if it was still in the room when its countdown for her ran out; when his line went down with hers, neither
    /// screen showed a win, so the match is called off and both fees go back.
    /// </summary>
    [Theory]
    [InlineData(0, "VOID", "1500 1500 0")]
    [InlineData(20, "VOID", "1500 1500 0")]
    [InlineData(40, "LOSS", "1450 1550 1")]
    [InlineData(null, "LOSS", "1450 1550 1")]
    public void A_game_that_died_forfeits_only_to_an_opponent_who_waited_for_it(
        int? bobStayedSeconds,
        string annIsTold,
        string coinsAndBobsWins
    )
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Bob.Do("InGame", "state=1");
        Time.Advance(TimeSpan.FromMinutes(2));
        Lounge.Leave(Ann, room);
        if (bobStayedSeconds is { } seconds)
        {
            Time.Advance(TimeSpan.FromSeconds(seconds));
            Lounge.Leave(Bob, room);
        }

        Time.Advance(TimeSpan.FromSeconds(50));
        Assert.Equal(annIsTold, Ann.Do("DiscResult", $"mid={match}").Text("matchresult"));
        Assert.Equal(coinsAndBobsWins, $"{Ann.Money.Coins} {Bob.Money.Coins} {Bob.Do("GetStats").Int("Won")}");
    }

    /// <summary>
    /// Both lines go down together, so the match is to be called off. Before Ann's game comes back to report it, Cat
    /// makes a room and leaves it, again and again, as fast as her line takes it: from one address, or from two, as one
    /// person's home and phone, where each game makes every other room and the other comes in too; or from ten, each
    /// alone in the rooms that it makes, which between them make as many as the service keeps in all. The service
    /// still knows when Ann and Bob left their room.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(10, false)]
    public void Rooms_made_and_left_over_and_over_by_a_few_leave_others_matches_known(int addresses, bool together)
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Bob.Do("InGame", "state=1");
        Time.Advance(TimeSpan.FromMinutes(2));
        LeaveRoom(room);
        Time.Advance(TimeSpan.FromMinutes(1));
        Network.Step();
        Assert.Equal(0, Network.Service.RoomCount);

        var games = Enumerable
            .Range(0, addresses)
            .Select(number =>
            {
                var game = new RoomProbe(Network.AddDevice(NetworkConditions.Instant, Household(9 + number)));
                game.Client.Pass = Guest($"device-cat-{number}", Household(9 + number)).Details.Text("roompass");
                game.Client.Connect(Lounge.Realm);
                return game;
            })
            .ToList();
        void Until(Func<bool> condition)
        {
            for (int steps = 0; !condition(); steps++)
            {
                Assert.True(steps < 100, "The room service did not answer.");
                Time.Advance(TimeSpan.FromMilliseconds(10));
                Network.Step();
                games.ForEach(game => game.Client.Pump());
            }
        }
        Until(() => games.All(game => game.Events.Contains("master")));
        var options = new RoomOptions { EmptyRoomTtl = 0 };
        for (int made = 0; made < Settings.RoomService.EndedRoomsKept; made++)
        {
            var (maker, name) = (games[made % addresses], $"churn{made}");
            maker.Client.CreateRoom(name, options);
            Until(() => maker.Client.InRoom);
            foreach (var other in games.Where(game => together && game != maker))
            {
                other.Client.JoinRoom(name);
                Until(() => other.Client.InRoom);
            }
            games.ForEach(game => game.Client.LeaveRoom(keepPlace: false));
            Until(() => games.All(game => game.Client.State == ClientState.AtMaster) && Network.Service.RoomCount == 0);
        }

        Assert.Equal("VOID", Ann.Do("DiscResult", $"mid={match}").Text("matchresult"));
        Assert.Equal((1500, 1500), (Ann.Money.Coins, Bob.Money.Coins));
    }

    /// <summary>
    /// Both lines go down together, so the match is to be called off. Before Ann's game reports it, Bob makes a room of
    /// the same name, now free, and leaves it to end: it says nothing of the match, which neither of its players left
    /// in it.
    /// </summary>
    [Fact]
    public void A_later_room_of_the_same_name_tells_nothing_of_a_match()
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Bob.Do("UpdateMatchEarnings", Bob.EarningsForm(match, coins: 56, tokens: 0));
        Bob.Do("InGame", "state=1");
        Time.Advance(TimeSpan.FromMinutes(5));
        LeaveRoom(room);
        Time.Advance(TimeSpan.FromMinutes(1));
        Network.Step();

        Lounge.Leave(Lounge.Enter(Bob, room));
        Time.Advance(TimeSpan.FromMinutes(1));
        Network.Step();
        Assert.Equal(0, Network.Service.RoomCount);

        Assert.Equal("VOID", Ann.Do("DiscResult", $"mid={match}").Text("matchresult"));
        Assert.Equal((1500, 1556), (Ann.Money.Coins, Bob.Money.Coins));
    }

    /// <summary>
    /// Nobody reports a result, as when both sides fall into trouble at the end, so the match is called off: the fees
    /// go back, and what each side's earnings screen showed is paid for the time that the two were in the room,
    /// whether it was claimed before the call-off or after it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_called_off_after_it_was_played_pays_its_earnings(bool claimedBefore)
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        if (claimedBefore)
            Bob.Do("UpdateMatchEarnings", Bob.EarningsForm(match, coins: 56, tokens: 0));
        Time.Advance(TimeSpan.FromMinutes(5));
        LeaveRoom(room);

        Time.Advance(TimeSpan.FromHours(3));
        Assert.Equal(1500 + (claimedBefore ? 56 : 0), Bob.Money.Coins);
        if (!claimedBefore)
            Bob.Do("UpdateMatchEarnings", Bob.EarningsForm(match, coins: 56, tokens: 0));
        Assert.Equal(1556, Bob.Money.Coins);
    }

    /// <summary>
    /// Two accounts of one person start matches side by side, as many as count while open at once, and then report and
    /// claim all of them.
    /// </summary>
    [Fact]
    public void MatchesPlayedSideBySideEarnNoMoreThanTheTimeThatTheyTook()
    {
        var started = Time.GetUtcNow();
        int counted = ServerSettings.BuiltIn.FairPlay.DisputedMatchesPerDay + 1;
        var matches = Enumerable.Range(0, counted).Select(n => StartMatch(Ann, Bob, $"farm{n}")).ToList();
        foreach (string match in matches)
        {
            Report(match, Ann, Bob);
            Ann.Do("UpdateMatchEarnings", Ann.EarningsForm(match, coins: 56, tokens: 10));
            Bob.Do("UpdateMatchEarnings", Bob.EarningsForm(match, coins: 56, tokens: 0));
        }

        // Fees and prizes cancel out between the two, so what they gained together is what they earned. A two-over
        // match has 24 balls, and can be won in 11: ten wickets and one ball of the chase.
        var took = Time.GetUtcNow() - started;
        Assert.InRange(
            Ann.Money.Coins + Bob.Money.Coins - 3000,
            1,
            2 * 56 * took / (ServerSettings.BuiltIn.FairPlay.ShortestBall * 24)
        );
        Assert.InRange(Ann.Money.Tokens - 100, 1, 10 * took / (ServerSettings.BuiltIn.FairPlay.ShortestBall * 11));
    }

    [Fact]
    public void AWeekendRunPaysEachStageOnceAndEndsAtTheThirdLoss()
    {
        string tournament = $"tournament_id={Ann.Do("WeekendTournament")["tournament_id"]}";
        string Run() => Ann.Do("WeekendChallenge", tournament).Texts("entry", "stage", "knockout");

        Play(Ann, Bob, "uwc=1", lasting: TimeSpan.FromMinutes(2));
        Assert.Equal("1560 95 5", Ann.Details.Texts("Coins", "Tokens", "BattingBoost"));
        for (int loss = 0; loss < 4; loss++)
            Play(Bob, Ann, "owc=1");
        Assert.Equal("1 1 3", Run());

        // A reset starts a new run, whose entry is due again: the lives come back only with it.
        Ann.Do("ResetWeekendChallenge", tournament);
        Assert.Equal("0 0 0", Run());
        Play(Ann, Bob, "uwc=1");
        Assert.Equal("1410 85 5", Ann.Details.Texts("Coins", "Tokens", "BattingBoost"));
        Assert.Equal("1 1 0", Run());

        Time.Advance(TimeSpan.FromDays(2));
        Assert.Equal("2 2027-01-08 00:00:00", Ann.Try("WeekendTournament").Texts("status", "startsin"));
        Assert.Equal(0, Ann.Try("WeekendChallenge", tournament).Status);
    }

    /// <summary>
    /// Two matches are registered side by side at the same stage of Ann's run, and she wins both: only the first moves
    /// the run on, and only that one has the stage's rating bonus.
    /// </summary>
    [Fact]
    public void AStagesRatingBonusComesWithTheWinThatClearsIt()
    {
        Play(Ann, Bob, "uwc=1", lasting: TimeSpan.FromMinutes(2));
        var (first, second) = (StartMatch(Ann, Bob, "first", "uwc=1"), StartMatch(Ann, Bob, "second", "uwc=1"));
        int Gain(string match)
        {
            int before = Ann.Details.Int("SkillRating");
            Report(match, Ann, Bob);
            return Ann.Details.Int("SkillRating") - before;
        }

        Assert.Equal(WeekendStage.RatingBonus(1), Gain(first) - Gain(second));
    }

    /// <summary>
    /// Ann clears the first two stages, starts a new run and clears them again: the second pass costs its entry, and
    /// pays nothing for the stages, neither their coins, tokens and boosts nor their rating bonus.
    /// </summary>
    [Fact]
    public void AStageIsPaidOnceInATournamentHoweverOftenItsRunIsStartedAgain()
    {
        string tournament = $"tournament_id={Ann.Do("WeekendTournament")["tournament_id"]}";
        int[] Bonuses() =>
            [
                .. Enumerable
                    .Range(0, 2)
                    .Select(_ =>
                    {
                        var (mine, theirs) = (Ann.Details.Int("SkillRating"), Bob.Details.Int("SkillRating"));
                        Play(Ann, Bob, "uwc=1", lasting: TimeSpan.FromMinutes(2));
                        return Ann.Details.Int("SkillRating") - mine - Rating.Gain(mine, theirs);
                    }),
            ];
        string Purse() => Ann.Details.Texts("Coins", "Tokens", "BattingBoost", "BowlingBoost");

        Assert.Equal([0, WeekendStage.RatingBonus(1)], Bonuses());
        Assert.Equal("1630 105 5 5", Purse());
        Ann.Do("ResetWeekendChallenge", tournament);
        Assert.Equal([0, 0], Bonuses());
        Assert.Equal("1730 95 5 5", Purse());
    }

    /// <summary>
    /// Two accounts of one person win a weekend stage at once, or in the time that a win takes: the stage's coins,
    /// tokens and boosts, like the match's own tokens, come only with that time. The win stands with the loser's word,
    /// which comes four seconds after the last request, so a win of 52 seconds has had 56 of the 77 that a two-over
    /// win takes.
    /// </summary>
    [Theory]
    [InlineData(0, "1550 90 3")]
    [InlineData(52, "1557 93 4")]
    [InlineData(120, "1560 95 5")]
    public void AWeekendStageIsPaidForTheTimeThatItsWinTook(int seconds, string standing)
    {
        Play(Ann, Bob, "uwc=1", lasting: TimeSpan.FromSeconds(seconds));
        Assert.Equal(standing, Ann.Details.Texts("Coins", "Tokens", "BattingBoost"));
    }

    /// <summary>
    /// A card may say that its player watched videos for his fee, and nothing proves it: each comes out of his videos
    /// for the day, so two accounts playing each other cannot make coins of fees cut by videos that never were.
    /// </summary>
    [Fact]
    public void VideosThatCutAFeeAreTheDaysVideos()
    {
        for (int video = 0; video < 19; video++)
            Bob.Do("SyncRewards", "rewardType=Coins");
        Play(Ann, Bob, "orvc=3");
        Assert.Equal(1500 + 19 * 50 - 45, Bob.Money.Coins);
        Play(Ann, Bob, "orvc=3");
        Assert.Equal(1500 + 19 * 50 - 45 - 50, Bob.Money.Coins);

        Time.Advance(TimeSpan.FromDays(1));
        Play(Ann, Bob, "orvc=3");
        Assert.Equal(1500 + 19 * 50 - 45 - 50 - 35, Bob.Money.Coins);
    }

    /// <summary>
    /// The newest matches, each with its own opponent, read off the newest end of the user's seats: however many matches
    /// a user has played, none of them is sorted to find the latest.
    /// </summary>
    [Fact]
    public void HistoryIsTheNewestMatchesWithoutSortingAllOfThem()
    {
        var cat = Guest("device-cat");
        for (int match = 0; match < 32; match++)
            Play(Ann, match % 2 == 0 ? Bob : cat);

        var statements = new List<string>();
        var connection = Server.Db.Connection.Handle;
        SQLitePCL.raw.sqlite3_trace(connection, (SQLitePCL.strdelegate_trace)((_, text) => statements.Add(text)), null);
        var list = Ann.Do("MatchHistory")["list"]!.AsArray();
        SQLitePCL.raw.sqlite3_trace(connection, (SQLitePCL.strdelegate_trace)null!, null);

        string[] newestFirst = [.. Enumerable.Range(2, 30).Reverse().Select(match => match % 2 == 0 ? Bob.Id : cat.Id)];
        Assert.Equal(newestFirst, list.Select(row => row!.Text("user_id")));
        Assert.All(list, row => Assert.Equal("WON", row!.Text("matchresult")));
        string history = Assert.Single(statements, text => text.Contains("FROM \"Seats\"", StringComparison.Ordinal));
        using var explain = Server.Db.Connection.CreateCommand();
        explain.CommandText = $"EXPLAIN QUERY PLAN {history}";
        using var plan = explain.ExecuteReader();
        while (plan.Read())
            Assert.DoesNotContain("TEMP B-TREE", plan.GetString(3), StringComparison.Ordinal);
    }
}
