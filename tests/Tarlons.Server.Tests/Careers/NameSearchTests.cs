using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>
/// A search for players' names among many careers, counted by the steps that the database takes for it rather than by
/// the time: a search that reads every career takes several steps for each.
/// </summary>
public sealed class NameSearchTests : Club
{
    private const int Careers = 20_000;

    [Fact]
    public void A_search_finds_what_a_look_at_every_name_finds_in_far_fewer_steps_than_there_are_careers()
    {
        Fill();
        long bob = long.Parse(Bob.Id);
        var names = Server.Db.Accounts.AsNoTracking().Select(account => new { account.Id, account.NameKey }).ToList();
        // Common and rare texts, of one letter to many: names that most careers have a part of, a few, and none.
        string[] searches = ["g", "gu", "guest", "est2", "7", "a3", "a3fx", "x1999", "19999", "q&q", "guest-", "zz9zz"];
        var failures = new List<string>();
        foreach (string typed in searches)
        {
            string text = NameLooks.Skeleton(typed);
            long expected = names.Count(named =>
                named.Id != bob && named.NameKey.Contains(text, StringComparison.Ordinal)
            );
            var seen = names
                .Where(named => named.Id != bob && named.NameKey.Contains(text, StringComparison.Ordinal))
                .OrderBy(named => named.NameKey.Length)
                .ThenBy(named => named.NameKey, StringComparer.Ordinal)
                .Take(20)
                .Select(named => named.Id.ToString())
                .ToList();
            long steps = Steps(() =>
            {
                var reply = Bob.Try("FindFriends", $"username={Uri.EscapeDataString(typed)}");
                var found =
                    reply.Status == 1 ? reply["list"]!.AsArray().Select(row => row!.Text("friend_id")).ToList() : [];
                if (!found.SequenceEqual(seen))
                    failures.Add(
                        $"\"{text}\" found {string.Join(" ", found)} where the names hold {string.Join(" ", seen)}"
                    );
            });
            // A text of one or two letters that few names hold is still looked for along the names in order, most of them.
            if (steps > Careers && (text.Length >= 3 || expected >= Careers / 20))
                failures.Add($"\"{text}\", held by {expected} names, took {steps} steps among {Careers} careers");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Instructions of the database's machine while <paramref name="action"/> runs, to the nearest 16.</summary>
    private long Steps(Action action)
    {
        long steps = 0;
        var connection = Server.Db.Connection.Handle;
        SQLitePCL.raw.sqlite3_progress_handler(
            connection,
            16,
            _ =>
            {
                steps += 16;
                return 0;
            },
            null
        );
        try
        {
            action();
        }
        finally
        {
            SQLitePCL.raw.sqlite3_progress_handler(connection, 0, null, null);
        }
        return steps;
    }

    /// <summary>Careers copied from the first, a third of them guests by name and the rest of hex digits of many lengths.</summary>
    private void Fill()
    {
        var db = Server.Db.Connection;
        using var columns = db.CreateCommand();
        columns.CommandText = "SELECT name FROM pragma_table_info('Accounts')";
        var names = new List<string>();
        using (var rows = columns.ExecuteReader())
            while (rows.Read())
                names.Add(rows.GetString(0));
        const string Name =
            "CASE WHEN n % 3 = 0 THEN 'Guest_' || n ELSE printf('%x', (n * 2654435761) % (4096 << (n % 5 * 4))) || 'x' || n END";
        var own = new Dictionary<string, string>
        {
            ["UserName"] = Name,
            ["NameKey"] = "'k' || n",
            ["SecretHash"] = "'s' || n",
            ["SignInHash"] = "'i' || n",
            ["LobbyCode"] = "'l' || n",
        };
        var copied = names.Where(name => name != "Id").ToList();
        using var fill = db.CreateCommand();
        fill.CommandText =
            $"WITH RECURSIVE counter(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM counter WHERE n < {Careers}) "
            + $"INSERT INTO Accounts ({string.Join(", ", copied.Select(name => $"\"{name}\""))}) "
            + $"SELECT {string.Join(", ", copied.Select(name => own.GetValueOrDefault(name, $"\"{name}\"")))} "
            + "FROM counter, (SELECT * FROM Accounts ORDER BY Id LIMIT 1)";
        fill.ExecuteNonQuery();
        using var keys = db.BeginTransaction();
        using var key = db.CreateCommand();
        key.CommandText = "UPDATE Accounts SET NameKey = $key WHERE Id = $id";
        var (keyed, id) = (key.Parameters.Add("$key", SqliteType.Text), key.Parameters.Add("$id", SqliteType.Integer));
        foreach (
            var (each, name) in Server
                .Db.Accounts.AsNoTracking()
                .Select(account => ValueTuple.Create(account.Id, account.UserName))
                .ToList()
        )
        {
            (keyed.Value, id.Value) = (NameLooks.Skeleton(name), each);
            key.ExecuteNonQuery();
        }
        keys.Commit();
    }
}
