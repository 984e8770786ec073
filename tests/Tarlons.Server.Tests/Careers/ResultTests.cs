namespace Tarlons.Server.Tests;

/// <summary>
/// A result stands on the word of both seats, or on one seat's word once the other's game has left the room. Ann
/// registered the match, so she is the room's master.
/// </summary>
public class ResultTests : Club
{
    private const int Lost = Player.Lost;
    private const int Won = Player.Won;
    private const int Tied = Player.Tied;

    private static readonly TimeSpan AMatch = TimeSpan.FromMinutes(4);

    private static string Standing(Player player) =>
        $"{player.Details.Texts("Coins", "SkillRating")} {player.Do("GetStats").Texts("Won", "Lost", "Tied")}";

    private void Say(Player player, string match, int result, string text = "BY 12 RUNS") =>
        player.Try("TarlonsResult", $"matchid={match}&result={result}&mc=1&matchtext={text}");

    /// <summary>
    /// One device gives its word at once, the other at the end of the match. Words that agree settle it; words that
    /// disagree call it off, whichever came first and whoever is master.
    /// </summary>
    [Theory]
    [InlineData("Ann", Won, Won, "1500 1000 0 0 0", "1500 1000 0 0 0")]
    [InlineData("Ann", Won, Lost, "1550 1150 1 0 0", "1450 1000 0 1 0")]
    [InlineData("Ann", Tied, Won, "1500 1000 0 0 0", "1500 1000 0 0 0")]
    [InlineData("Bob", Tied, Won, "1500 1000 0 0 0", "1500 1000 0 0 0")]
    [InlineData("Bob", Tied, Tied, "1500 1005 0 0 1", "1500 1005 0 0 1")]
    [InlineData("Bob", Lost, Won, "1550 1150 1 0 0", "1450 1000 0 1 0")]
    public void AResultNeedsBothWords(string first, int atOnce, int atTheEnd, string ann, string bob)
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        var (early, late) = first == "Ann" ? (Ann, Bob) : (Bob, Ann);
        Say(early, match, atOnce);
        Assert.Equal(("1450 1000 0 0 0", "1450 1000 0 0 0"), (Standing(Ann), Standing(Bob)));

        Time.Advance(AMatch);
        Say(late, match, atTheEnd);
        LeaveRoom(room);
        Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal((ann, bob), (Standing(Ann), Standing(Bob)));
    }

    [Fact]
    public void WordsThatDisagreeAreLoggedWithBothAccounts()
    {
        string match = StartMatch(Ann, Bob, "room");
        Say(Ann, match, Won);
        Say(Bob, match, Won);

        string line = Assert.Single(Notes);
        Assert.Contains($"{Ann.Id} {Ann.Details.Text("UserName")}", line, StringComparison.Ordinal);
        Assert.Contains($"{Bob.Id} {Bob.Details.Text("UserName")}", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// A game that never reports a loss, or a tie when it is not the master: the win or tie that comes stands once the
    /// other game has been out of the room long enough to have said otherwise, however long the match went on. A loss
    /// alone waits for the winner's word, as the winner's game may have dropped out too, and is called off without it.
    /// </summary>
    [Theory]
    [InlineData(Won, "1550 1150 1 0 0", "1450 1000 0 1 0")]
    [InlineData(Tied, "1500 1005 0 0 1", "1500 1005 0 0 1")]
    [InlineData(Lost, "1450 1000 0 0 0", "1450 1000 0 0 0")]
    public void AWordAloneStandsOnceTheOtherGameHasLongBeenGone(int result, string ann, string bob)
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Say(Ann, match, result);
        Time.Advance(TimeSpan.FromMinutes(20));
        Assert.Equal("1450 1000 0 0 0", Standing(Bob));

        LeaveRoom(room);
        Assert.Equal("1450 1000 0 0 0", Standing(Bob));
        Time.Advance(Settings.Matches.LoneWordStandsAfter);
        Assert.Equal((ann, bob), (Standing(Ann), Standing(Bob)));
        Time.Advance(Settings.Matches.RefundUnreportedAfter);
        Assert.Equal(result == Lost ? "1500 1000 0 0 0" : bob, Standing(Bob));
    }

    /// <summary>
    /// Bob's game goes in the middle of the match, having said nothing, or a win or a tie at once; Ann's waits out its
    /// countdown, and her win stands at once.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Won)]
    [InlineData(Tied)]
    public void AWinOverAGameThatLeftStandsAtOnce(int? bobSaid)
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Bob.Do("InGame", "state=1");
        if (bobSaid is { } result)
            Say(Bob, match, result);
        Time.Advance(TimeSpan.FromMinutes(1));
        Lounge.Leave(Bob, room);
        Time.Advance(TimeSpan.FromSeconds(31));
        Say(Ann, match, Won, "BY DISC");
        Assert.Equal(("1550 1150 1 0 0", "1450 1000 0 1 0"), (Standing(Ann), Standing(Bob)));
    }

    /// <summary>
    /// Bob's game wins the match, says so and leaves the room, as a game does after its result; Ann's lost, stays, and
    /// claims a win once his game has been gone for a countdown. A game that left only once a win could have been
    /// played did not leave in the middle, so the two words disagree and the match is called off.
    /// </summary>
    [Fact]
    public void AGameThatStaysOnAfterTheWinnersHasGoneCannotTakeTheWin()
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Ann.Do("InGame", "state=1");
        Bob.Do("InGame", "state=1");
        Time.Advance(AMatch);
        Say(Bob, match, Won);
        Lounge.Leave(Bob, room);
        Time.Advance(TimeSpan.FromSeconds(31));
        Say(Ann, match, Won, "BY DISC");
        Assert.Equal(("1500 1000 0 0 0", "1500 1000 0 0 0"), (Standing(Ann), Standing(Bob)));
    }

    /// <summary>
    /// Bob's game wins the match, says so and leaves the room. Ann's lost, and her game leaves too, and only then
    /// denies the loss: it reports the match abandoned, or claims a win or a tie. A word given from outside the room
    /// against one given in it is set aside, so Bob's win stands once her game has been gone long enough to have
    /// spoken in time.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Won)]
    [InlineData(Tied)]
    public void ALoserWhoLeavesCannotDenyTheWinAfterwards(int? annSays)
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Ann.Do("InGame", "state=1");
        Bob.Do("InGame", "state=1");
        Time.Advance(AMatch);
        Say(Bob, match, Won);
        Lounge.Leave(Bob, room);
        Lounge.Leave(Ann, room);
        if (annSays is { } result)
            Say(Ann, match, result);
        else
            Ann.Do("DiscResult", $"mid={match}");
        Assert.Equal(("1450 1000 0 0 0", "1450 1000 0 0 0"), (Standing(Ann), Standing(Bob)));

        Time.Advance(Settings.Matches.LoneWordStandsAfter);
        Assert.Equal(("1450 1000 0 1 0", "1550 1150 1 0 0"), (Standing(Ann), Standing(Bob)));
    }

    /// <summary>
    /// Bob's game says that he won while both games are in the room, and both leave straight after; Ann's game then
    /// says that she lost by her disconnection. Bob's word came from the room before either had gone, so it is no
    /// word given when both were cut off together, and his win stands.
    /// </summary>
    [Fact]
    public void ALossByDisconnectionAfterTheWinnersWordFromTheRoomIsALoss()
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Ann.Do("InGame", "state=1");
        Bob.Do("InGame", "state=1");
        Time.Advance(AMatch);
        Say(Bob, match, Won);
        Lounge.Leave(Ann, room);
        Lounge.Leave(Bob, room);
        Say(Ann, match, Lost, "BY DISC");
        Assert.Equal(("1450 1000 0 1 0", "1550 1150 1 0 0"), (Standing(Ann), Standing(Bob)));
    }

    /// <summary>
    /// Ann's line goes down in the middle of the match, and Bob's 26 s later, before his game's countdown for her has
    /// run out; her game says that she lost by her disconnection while his is out of the room. His game takes its
    /// place again, waits out the countdown and claims the win by her leaving, which it was shown in the room: the win
    /// stands. Claimed from outside the room, where no win could be shown, it gives him nothing, and the match is called
    /// off.
    /// </summary>
    [Theory]
    [InlineData(true, "1450 1000 0 1 0", "1550 1150 1 0 0")]
    [InlineData(false, "1500 1000 0 0 0", "1500 1000 0 0 0")]
    public void AGameCutOffJustAfterItsOpponentMayComeBackForTheWin(bool bobComesBack, string ann, string bob)
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Ann.Do("InGame", "state=1");
        Bob.Do("InGame", "state=1");
        Time.Advance(TimeSpan.FromMinutes(2));
        Lounge.Leave(Ann, room);
        Time.Advance(TimeSpan.FromSeconds(26));
        Lounge.Leave(Bob, room);
        Say(Ann, match, Lost, "BY DISC");
        if (bobComesBack)
            Lounge.Enter(Bob, room);
        Time.Advance(TimeSpan.FromSeconds(30));
        Say(Bob, match, Won, "BY DISC");
        Assert.Equal((ann, bob), (Standing(Ann), Standing(Bob)));
    }

    /// <summary>
    /// Ann's game, losing once a win could have been played, leaves the room and then claims the win; Bob's stays
    /// through its countdown and claims it by her leaving. She forfeited, and his win stands at once.
    /// </summary>
    [Fact]
    public void AGameThatLeavesInTheMiddleAndThenClaimsTheWinForfeits()
    {
        string room = "room";
        string match = StartMatch(Ann, Bob, room);
        Ann.Do("InGame", "state=1");
        Bob.Do("InGame", "state=1");
        Time.Advance(AMatch);
        Lounge.Leave(Ann, room);
        Say(Ann, match, Won);
        Time.Advance(TimeSpan.FromSeconds(31));
        Say(Bob, match, Won, "BY DISC");
        Assert.Equal(("1450 1000 0 1 0", "1550 1150 1 0 0"), (Standing(Ann), Standing(Bob)));
    }

    /// <summary>
    /// Bob's word settles the match, on the one writer that every change waits for: it reads his account by his secret
    /// and Ann's once, and counts once for each of them whether a result against him moves the other's rating, however
    /// many steps of the reply and the settlement ask, and not again for each.
    /// </summary>
    [Fact]
    public void TheWordThatSettlesAMatchReadsEachAccountAndItsWorthOnce()
    {
        string match = StartMatch(Ann, Bob, "room");
        Say(Ann, match, Won);
        var statements = new List<string>();
        var connection = Server.Db.Connection.Handle;
        SQLitePCL.raw.sqlite3_trace(connection, (SQLitePCL.strdelegate_trace)((_, text) => statements.Add(text)), null);
        Say(Bob, match, Lost);
        SQLitePCL.raw.sqlite3_trace(connection, (SQLitePCL.strdelegate_trace)null!, null);

        Assert.Equal("1550 1150 1 0 0", Standing(Ann));
        string[] accountsRead =
        [
            .. statements
                .Where(text => text.Contains("FROM \"Accounts\" AS \"a\"\nWHERE", StringComparison.Ordinal))
                .Select(text => text.Split("WHERE \"a\".")[1].Split('\n')[0])
                .Select(where => where.StartsWith("\"SecretHash\"", StringComparison.Ordinal) ? "by secret" : where),
        ];
        Assert.Equal(["by secret", $"\"Id\" = {Ann.Id}"], accountsRead);
        string[] worthCounted =
        [
            .. statements
                .Where(text => text.Contains("AND \"s\".\"Ranked\" AND", StringComparison.Ordinal))
                .Select(text => text.Split("\"s\".\"AccountId\" = ")[1].Split(' ')[0]),
        ];
        Assert.Equal(new[] { Ann.Id, Bob.Id }.Order(), worthCounted.Order());
    }
}
