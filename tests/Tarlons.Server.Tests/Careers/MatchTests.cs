namespace Tarlons.Server.Tests;

public class MatchTests : Club
{
    private static string Standing(Player player) => player.Details.Texts("Coins", "SkillRating");

    [Theory]
    [InlineData("", "1550 1150", "1450 1000")]
    [InlineData("overs=1", "1550 1075", "1450 1000")]
    [InlineData("uem=0", "1550 1000", "1450 1000")]
    [InlineData("urvc=3&or=2&orvc=1", "1565 1150", "1310 1000")]
    [InlineData("ur=3&uem=0", "2500 1000", "1450 1000")]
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
        Bob.Do("WagerRoom");
        Assert.Equal(0, Ann.Try("TarlonsMatch", Player.MatchForm(Bob, "room", terms)).Status);
        Assert.Equal((1500, 1500), (Ann.Money.Coins, Bob.Money.Coins));
    }

    [Fact]
    public void NobodyIsEnteredUnaskedAndOnlyMembersReport()
    {
        string match = Ann.StartMatch(Bob, "room");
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
        string match = Ann.StartMatch(Bob, "room");
        Bob.Do("InGame", "state=1");
        Assert.Equal(
            "1500 1095 1150",
            Ann.Do("DiscResult", $"mid={match}").Texts("coins", "SkillRating", "Top_SkillRating")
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
        Assert.Equal(1500, Ann.Do("DiscResult", $"mid={Ann.StartMatch(Bob, "never begun")}").Int("coins"));
        Ann.Do("TarlonsResult", Player.ResultForm(Ann.StartMatch(Bob, "tied"), result: 2));
        string forgotten = Ann.StartMatch(Bob, "forgotten");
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
        string match = Play(Ann, Bob);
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
    public void ATiredElevenPaysMoreAndAnEmptyPurseStillGetsAMatch()
    {
        string FirstFee() => Bob.Do("WagerRoom")["Rooms"]![0]!.Text("EntryCoins");
        Bob.Do("UpdateMatchStats", Player.StatsForm(Play(Ann, Bob, "overs=20")));
        Assert.Equal("50", FirstFee());
        Bob.Do("UpdateMatchStats", Player.StatsForm(Play(Ann, Bob, "overs=7")));
        Assert.Equal("60", FirstFee());

        foreach (int room in new[] { 3, 1, 1, 1, 1, 1 })
            Play(Ann, Bob, $"or={room}&oem=0");
        Assert.Equal(0, Bob.Money.Coins);
    }

    [Fact]
    public void AWeekendRunPaysEachStageOnceAndEndsAtTheThirdLoss()
    {
        string tournament = $"tournament_id={Ann.Do("WeekendTournament")["tournament_id"]}";
        string Run() => Ann.Do("WeekendChallenge", tournament).Texts("entry", "stage", "knockout");

        Play(Ann, Bob, "uwc=1");
        Assert.Equal("1560 95 5", Ann.Details.Texts("Coins", "Tokens", "BattingBoost"));
        for (int loss = 0; loss < 4; loss++)
            Play(Bob, Ann, "owc=1");
        Assert.Equal("1 1 3", Run());

        // A retry is played on the entry already paid.
        Ann.Do("ResetWeekendChallenge", tournament);
        Assert.Equal("1 0 0", Run());
        Play(Ann, Bob, "uwc=1");
        Assert.Equal("1410 95 5", Ann.Details.Texts("Coins", "Tokens", "BattingBoost"));

        Time.Advance(TimeSpan.FromDays(2));
        Assert.Equal("2 2027-01-08 00:00:00", Ann.Try("WeekendTournament").Texts("status", "startsin"));
        Assert.Equal(0, Ann.Try("WeekendChallenge", tournament).Status);
    }
}
