using System.Globalization;
using System.Net;

namespace Tarlons.Server.Tests;

/// <summary>
/// One address making accounts to lose to one of its own, under the settings as they are built in: a result against an
/// account moves rating only once that account has played others.
/// </summary>
public class RatingFarmTests() : Club(ServerSettings.BuiltIn)
{
    /// <summary>
    /// Ann makes accounts from her own address and beats each of them three times, as often as a pair's matches count
    /// in a day: none of them has played anybody from elsewhere, so her rating does not move.
    /// </summary>
    [Fact]
    public void AWinOverAnAccountMadeToLoseMovesNoRating()
    {
        foreach (int made in Enumerable.Range(0, 3))
        {
            var loser = Guest($"device-made-to-lose-{made}");
            for (int match = 0; match < 3; match++)
                Play(Ann, loser);
        }
        Assert.Equal("1000 9", $"{Ann.Details.Text("SkillRating")} {Ann.Do("GetStats").Text("Won")}");
    }

    /// <summary>
    /// One home given a /48 makes its accounts from as many of its /64s, and each of those made to lose plays three
    /// others of them before losing to the farmer's own: none has played anybody from another network, so his rating
    /// does not move, until one of them has played three from other homes.
    /// </summary>
    [Fact]
    public void AWinOverAnAccountMadeToLoseInAnotherHouseholdOfOneNetworkMovesNoRating()
    {
        Player FromNetwork(int n) => Guest($"device-farm-{n}", IPAddress.Parse($"2001:db8:1:{n}::1"));
        var farmer = FromNetwork(0);
        var made = Enumerable.Range(1, 4).Select(FromNetwork).ToList();
        foreach (var (winner, n) in made.Select((winner, n) => (winner, n)))
        foreach (var loser in made.Skip(n + 1))
            Play(winner, loser);
        foreach (var loser in made)
            Play(farmer, loser);
        Assert.Equal("1000 4", $"{farmer.Details.Text("SkillRating")} {farmer.Do("GetStats").Text("Won")}");

        // Once one of them has played three from other homes, a win over him counts.
        foreach (int home in Enumerable.Range(2, 3))
            Play(Guest($"device-home-{home}", IPAddress.Parse($"2001:db8:{home}:1::1")), made[0]);
        Play(farmer, made[0]);
        Assert.NotEqual("1000", farmer.Details.Text("SkillRating"));
    }

    /// <summary>
    /// One person with two addresses makes each one's hour of accounts; each plays three of those made at the other,
    /// and then loses its day's three ranked matches with Ann, all in the cheapest room and at once. Her rating rises as
    /// far as the server's rules for running it say, and no further: the hour's accounts, not the time, bound it.
    /// </summary>
    [Fact]
    public void AccountsOfTwoAddressesThatPlayEachOtherFirstLiftOneRatingSoFarInAnHour()
    {
        int accounts = Settings.FairPlay.AccountsPerAddressPerHour;
        var made = Enumerable
            .Range(0, 2)
            .Select(home =>
                Enumerable.Range(0, accounts).Select(n => Guest($"device-{home}-{n}", Household(60 + home))).ToList()
            )
            .ToList();
        for (int n = 0; n < accounts; n++)
        for (int other = 0; other < Settings.FairPlay.RankedMatchesElsewhereToCount; other++)
            Play(made[0][n], made[1][(n + other) % accounts]);
        foreach (var loser in made.SelectMany(home => home))
            for (int match = 0; match < Settings.FairPlay.CountedMatchesPerPairPerDay; match++)
                Play(Ann, loser);
        Assert.InRange(int.Parse(Ann.Details.Text("SkillRating"), CultureInfo.InvariantCulture), 1001, 4_574);
    }

    /// <summary>
    /// Ann beats an account made from her address in a match long enough for a ranked win, and claims the tokens that
    /// such a win earns: a win that moves no rating earns no tokens either. So does her first win over Cat, who had
    /// played two others before it, though it is his third; her next, after his third, earns them.
    /// </summary>
    [Fact]
    public void AWinOverAnAccountMadeToLoseEarnsNoTokens()
    {
        var (cat, dan) = (Guest("device-cat", Household(1)), Guest("device-dan", Household(2)));
        Play(cat, dan);
        Play(dan, cat);
        int TokensFor(Player loser)
        {
            int before = Ann.Money.Tokens;
            string match = Play(Ann, loser, lasting: TimeSpan.FromMinutes(4));
            Ann.Do("UpdateMatchEarnings", Ann.EarningsForm(match, coins: 0, tokens: 8));
            return Ann.Money.Tokens - before;
        }

        Assert.Equal([0, 0, 4], [TokensFor(Guest("device-made-to-lose")), TokensFor(cat), TokensFor(cat)]);
    }

    /// <summary>
    /// Ann's win over Cat, a new friend from another household, moves her rating only once Cat has played three ranked
    /// matches with accounts made away from his address; so does her win over her brother Bob, who joined from their
    /// address, once he has played his three with others. Until then each win over them moves nothing.
    /// </summary>
    [Fact]
    public void AWinOverANewcomerMovesRatingOnceHeHasPlayedOthers()
    {
        var (cat, dan) = (Guest("device-cat", Household(1)), Guest("device-dan", Household(2)));
        string Rating() => Ann.Details.Text("SkillRating");

        Play(Ann, cat);
        Play(Ann, Bob);
        string overNewcomers = Rating();
        Play(cat, Bob);
        Play(dan, Bob);
        Play(dan, cat);
        Play(cat, Bob);
        string othersOverNewcomers = $"{cat.Details.Text("SkillRating")} {dan.Details.Text("SkillRating")}";
        Play(Ann, Bob);
        string overBob = Rating();
        Play(Ann, cat);
        Assert.Equal(("1000", "1000 1000", "1150", "1300"), (overNewcomers, othersOverNewcomers, overBob, Rating()));
    }

    /// <summary>
    /// Each game's word is answered with what the match counts for, so that its screens show what the server credits:
    /// whether the match counts at all, and whether a win or a tie moves the player's rating, and the opponent's.
    /// Ann and Bob joined from one address; Cat, from another, has played three others.
    /// </summary>
    [Fact]
    public void TheReplyToAWordSaysWhatTheMatchCountsFor()
    {
        var (cat, dan) = (Guest("device-cat", Household(1)), Guest("device-dan", Household(2)));
        string Said(Player winner, Player loser)
        {
            string room = $"room{Time.GetUtcNow().Ticks}";
            string match = StartMatch(winner, loser, room);
            var reply = winner.Do("TarlonsResult", Player.ResultForm(match));
            loser.Do("TarlonsResult", Player.ResultForm(match, Player.Lost));
            LeaveRoom(room);
            return reply.Texts("counted", "rated", "opprated");
        }

        string[] said = [.. Enumerable.Range(0, 4).Select(_ => Said(Ann, Bob))];
        Said(cat, Bob);
        Said(cat, dan);
        Said(dan, cat);
        Assert.Equal(["1 0 0", "1 0 0", "1 0 0", "0 0 0", "1 1 0"], [.. said, Said(Ann, cat)]);
    }

    /// <summary>
    /// Cat has played thousands of ranked matches with Dan, from another household, over the years before Ann beats
    /// him today. Whether a win over him moves her rating needs only three of them, so the words that settle her match
    /// read no more of his history than a win over him read when he had played three, and a long career slows nobody's
    /// result. The work is counted in the database's own steps, which no load on the machine changes.
    /// </summary>
    [Fact]
    public void SettlingAWinOverAVeteranReadsNoMoreOfHisHistoryThanTheRuleNeeds()
    {
        var (cat, dan) = (Guest("device-cat", Household(1)), Guest("device-dan", Household(2)));
        foreach (int match in Enumerable.Range(0, 3))
            Play(cat, dan);
        long StepsToSettle()
        {
            string room = $"room{Time.GetUtcNow().Ticks}";
            string match = StartMatch(Ann, cat, room);
            long steps = 0;
            var connection = Server.Db.Connection.Handle;
            SQLitePCL.raw.sqlite3_progress_handler(
                connection,
                1,
                _ =>
                {
                    steps++;
                    return 0;
                },
                null
            );
            Report(match, Ann, cat);
            SQLitePCL.raw.sqlite3_progress_handler(connection, 0, null, null);
            LeaveRoom(room);
            return steps;
        }
        long young = StepsToSettle();

        var db = Server.Db;
        var (catId, danId) = (Id(cat), Id(dan));
        for (int match = 0; match < 3000; match++)
        {
            var startedAt = Time.GetUtcNow().UtcDateTime - TimeSpan.FromDays(2 + match / 10.0);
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
                            AccountId = catId,
                            StartedAt = startedAt,
                            Ranked = true,
                            Reported = Outcome.Won,
                            Outcome = Outcome.Won,
                        },
                        new Seat
                        {
                            AccountId = danId,
                            StartedAt = startedAt,
                            Ranked = true,
                            Reported = Outcome.Lost,
                            Outcome = Outcome.Lost,
                        },
                    ],
                }
            );
        }
        db.SaveChanges();
        db.ChangeTracker.Clear();

        long veteran = StepsToSettle();
        Assert.True(veteran < young * 3 / 2, $"{veteran} steps to settle over a veteran, {young} over a young player");
    }

    /// <summary>
    /// The writer keeps its statements prepared, and SQLite prepares a statement again whenever a value is bound to its
    /// limit, even the same value. Cat and Dan play on, with the rule of the newcomers in force, and the writer prepares
    /// no query, afresh or again, for any of their matches after the first. A save of columns that no save has set
    /// together before is prepared the first time that it comes.
    /// </summary>
    [Fact]
    public void TheWriterPreparesNoQueryAgainForMatchAfterMatch()
    {
        var (cat, dan) = (Guest("device-cat", Household(1)), Guest("device-dan", Household(2)));
        var prepared = new HashSet<string>();
        using (PreparedOnceTests.Watching(prepared, Server))
        {
            // Setting the question makes every statement prepare again once.
            Play(cat, dan);
            prepared.Clear();
            foreach (int match in Enumerable.Range(0, 4))
                Play(match % 2 == 0 ? dan : cat, match % 2 == 0 ? cat : dan);
        }
        Assert.Equal([], prepared);
    }

    private static long Id(Player player) => long.Parse(player.Id, System.Globalization.CultureInfo.InvariantCulture);
}
