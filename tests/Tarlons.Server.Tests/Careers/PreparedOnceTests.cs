namespace Tarlons.Server.Tests;

/// <summary>
/// The busy actions keep their statements prepared from one call to the next. SQLite prepares a statement again
/// whenever a value is bound to its limit, even the same value, which costs far more than binding any other value.
/// </summary>
public class PreparedOnceTests()
    : Club(
        ServerSettings.BuiltIn with
        {
            // Every match counts and moves rating, as between strangers, so that each settles by the same queries.
            FairPlay = ServerSettings.BuiltIn.FairPlay with
            {
                CountedMatchesPerPairPerDay = int.MaxValue,
                ShortestBall = TimeSpan.Zero,
                RankedMatchesElsewhereToCount = 0,
            },
        }
    )
{
    /// <summary>
    /// Ann and Bob visit the menus and play, over and over, and after the first round no query is prepared again, on
    /// the connection that serves them all here: not for the secret of each request, nor for any menu, nor for the
    /// matches that they settle.
    /// </summary>
    [Fact]
    public void MenusAndMatchesPrepareNoQueryAgain()
    {
        var prepared = new HashSet<string>();
        using (Watching(prepared, Server))
        {
            // Setting the question makes every statement prepare again once.
            Round(0);
            prepared.Clear();
            foreach (int round in Enumerable.Range(1, 4))
                Round(round);
        }
        Assert.Equal([], prepared);
    }

    /// <summary>Each length of board is the top of the longest, in its order, with the rating and age as the tie.</summary>
    [Fact]
    public void EveryLengthOfBoardIsTheTopOfTheLongest()
    {
        var others = Enumerable.Range(1, 11).Select(number => Guest($"device-{number}", Household(number))).ToList();
        Play(others[3], others[7]);
        Play(others[10], Ann);
        string Board(int length) =>
            string.Join(
                ' ',
                Bob.Do("leaderboard", $"limit={length}")["list"]!.AsArray().Select(row => row!.Texts("rank", "score"))
            );

        string longest = Board(100);
        Assert.Equal(13, longest.Split(' ').Length / 2);
        foreach (int length in new[] { 1, 7, 10, 11, 13, 20, 21, 50, 99 })
            Assert.Equal(string.Join(' ', longest.Split(' ').Take(2 * Math.Min(length, 13))), Board(length));
    }

    private void Round(int round)
    {
        var (winner, loser) = round % 2 == 0 ? (Ann, Bob) : (Bob, Ann);
        foreach (var user in new[] { Ann, Bob })
        {
            user.Do("GetUserDetails");
            user.Do("InGame", "state=0");
            user.Do("myNotifications");
            user.Do("GetProductList");
            user.Do("BuyBoost", $"productid=batting5&purchase={round}");
            user.Do("GetTrainingList");
            // The game's length of board, and one that it never asks for.
            user.Do("leaderboard", "limit=20");
            user.Do("leaderboard", "limit=7");
            user.Do("MatchHistory");
            user.Do("WagerRoom");
            user.Do("GetSquad", "req=0");
        }
        string match = Play(winner, loser);
        winner.Do("UpdateMatchStats", Player.StatsForm(match));
        loser.Do("UpdateMatchStats", Player.StatsForm(match));
    }

    /// <summary>
    /// Notes each column that a query reads while it is prepared, until disposed. A save of columns that no save has
    /// set together before is prepared the first time that it comes, and is not a query.
    /// </summary>
    internal static IDisposable Watching(HashSet<string> prepared, CareerServer server)
    {
        // What SQLite asks leave for while it prepares a statement: to query, to write a table, and to read a column.
        const int Select = 21;
        int[] writes = [9, 18, 23];
        const int Read = 20;
        bool querying = false;
        var connection = server.Db.Connection.Handle;
        SQLitePCL.raw.sqlite3_set_authorizer(
            connection,
            (_, action, table, column, _, _) =>
            {
                querying = action == Select || !writes.Contains(action) && querying;
                if (action == Read && querying)
                    prepared.Add($"{table.utf8_to_string()}.{column.utf8_to_string()}");
                return SQLitePCL.raw.SQLITE_OK;
            },
            null
        );
        return new Unwatching(() =>
            SQLitePCL.raw.sqlite3_set_authorizer(connection, (SQLitePCL.delegate_authorizer)null!, null)
        );
    }

    private sealed class Unwatching(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
