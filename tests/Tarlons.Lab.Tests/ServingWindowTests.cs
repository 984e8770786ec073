using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Tarlons.Lab.Tests;

/// <summary>Two windows as two players start them on one machine: the first starts the server, the second finds it.</summary>
public sealed partial class ServingWindowTests : IDisposable
{
    private static readonly string[] Keys = ["1", "Return", "space", "s"];
    private static readonly TimeSpan InPlay = TimeSpan.FromSeconds(15);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tarlons-serving");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_player_who_stays_wins_and_is_paid_when_the_window_that_serves_goes_mid_match(bool killed)
    {
        using var asha = new RealWindow(data, "asha", "--port", "0");
        Assert.True(WaitFor(() => ServerProcess() is not null), "The first window started no server.");
        using var ben = new RealWindow(data, "ben", "--port", "0");

        // The two come to the hub, then look for an opponent together, as two friends who agreed to play would.
        RealWindow[] both = [asha, ben];
        Parallel.ForEach(both, window => WindowRoad.Walk(window, WindowRoad.ToTheHub));
        Parallel.ForEach(both, window => WindowRoad.FindOpponent(window, HasMatch));
        // These call the toss, confirm, play a stroke and stop the meters, into the first ball.
        Parallel.ForEach(both, window =>
            window.PressUntil(() => window.Log.Contains("Match started"), "the toss", Keys)
        );
        var playing = Stopwatch.StartNew();
        Parallel.ForEach(both, window => window.PressUntil(() => playing.Elapsed > InPlay, "the first ball", Keys));

        if (killed)
            asha.Kill();
        else
            asha.Close();
        Assert.True(WaitFor(() => ben.Log.Contains("Match ended")), $"Ben's match never ended.\n{ben.Log}");
        Assert.True(Regex.IsMatch(ben.Log, "Match ended in room [^:]*: won"), $"Ben did not win.\n{ben.Log}");

        // His result reaches the server a moment after it shows.
        WaitFor(() => Seats().Values.Any(seat => seat.Outcome != "Open"));
        var seats = Seats();
        var (won, lost) = (seats[UserOf(ben)], seats[UserOf(asha)]);
        Assert.Equal(("Won", "Lost"), (won.Outcome, lost.Outcome));
        Assert.True(
            won.Prize > 0 && won.CoinsEarned >= won.Prize,
            $"Ben earned {won.CoinsEarned}, the prize is {won.Prize}."
        );
        ben.AssertNoErrorLogged();
    }

    public void Dispose()
    {
        // The server would end by itself a minute after the last window, but a test leaves nothing behind.
        if (ServerProcess() is { } server)
        {
            server.Kill();
            server.WaitForExit();
        }
        data.Delete(recursive: true);
    }

    private static bool WaitFor(Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        while (!done() && waited.Elapsed < TimeSpan.FromMinutes(2))
            Thread.Sleep(500);
        return done();
    }

    private Process? ServerProcess()
    {
        var notice = Path.Combine(data.FullName, "server", "serving.json");
        if (!File.Exists(notice))
            return null;
        try
        {
            return Process.GetProcessById(
                JsonElement.Parse(File.ReadAllText(notice)).GetProperty("process").GetInt32()
            );
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static long UserOf(RealWindow window) =>
        long.Parse(SignedInAs().Match(window.Log) is { Success: true } found ? found.Groups[1].Value : "0");

    private bool HasMatch() => Query("SELECT COUNT(*) FROM Matches", reader => reader.GetInt64(0)) > 0;

    private Dictionary<long, (string Outcome, int Prize, int CoinsEarned)> Seats() =>
        Query("SELECT AccountId, Outcome, Prize, CoinsEarned FROM Seats", reader =>
        {
            var seats = new Dictionary<long, (string, int, int)>();
            do seats[reader.GetInt64(0)] = (
                ((Outcome)reader.GetInt32(1)).ToString(),
                reader.GetInt32(2),
                reader.GetInt32(3)
            );
            while (reader.Read());
            return seats;
        }) ?? [];

    private T? Query<T>(string sql, Func<SqliteDataReader, T> read)
    {
        var database = Path.Combine(data.FullName, "server", "careers.db");
        if (!File.Exists(database))
            return default;
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        try
        {
            using var reader = command.ExecuteReader();
            return reader.Read() ? read(reader) : default;
        }
        catch (SqliteException)
        {
            // The tables come with the server's first start.
            return default;
        }
    }

    [GeneratedRegex(@"Signed in as user (\d+)")]
    private static partial Regex SignedInAs();

    /// <summary>As the server keeps a seat's outcome.</summary>
    private enum Outcome
    {
        Open,
        Won,
        Lost,
        Tied,
        Void,
    }
}
