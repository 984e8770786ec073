using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Tarlons.Server.Tests;

/// <summary>Each seat knows the account in the other seat of its match, and whether the match is played for nothing.</summary>
public sealed class SeatOpponentTests : OnADatabaseFile
{
    /// <summary>A database of a server from before this was kept is given both, for every match, as the server opens it.</summary>
    [Fact]
    public void SeatsOfOlderMatchesAreGivenTheirOpponentAndStakeAsTheServerOpensThem()
    {
        // Made as a server of that time made it.
        using (var file = new CareerDb(new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path};Pooling=False")))
        {
            file.Database.OpenConnection();
            file.GetService<IMigrator>().Migrate("20261230043000_SeatDisputedAt");
            Insert(file, "Matches", ("Id", 1), ("PlayedForNothing", 0));
            Insert(file, "Matches", ("Id", 2), ("PlayedForNothing", 1));
            Insert(file, "Seats", ("MatchId", 1), ("AccountId", 7));
            Insert(file, "Seats", ("MatchId", 1), ("AccountId", 8));
            Insert(file, "Seats", ("MatchId", 2), ("AccountId", 7));
            Insert(file, "Seats", ("MatchId", 2), ("AccountId", 9));
        }

        using var db = CareerDb.OpenFile(Path);
        Assert.Equal(
            ["1 7 8 False", "1 8 7 False", "2 7 9 True", "2 9 7 True"],
            db.Seats.OrderBy(seat => seat.MatchId)
                .ThenBy(seat => seat.AccountId)
                .Select(seat => new
                {
                    seat.MatchId,
                    seat.AccountId,
                    seat.OpponentId,
                    seat.PlayedForNothing,
                })
                .AsEnumerable()
                .Select(seat => $"{seat.MatchId} {seat.AccountId} {seat.OpponentId} {seat.PlayedForNothing}")
        );
    }

    /// <summary>Inserts a row with the values given, and a zero or an empty text in every other column that needs one.</summary>
    private static void Insert(CareerDb db, string table, params (string Column, long Value)[] values)
    {
        var columns = new Dictionary<string, object>();
        using (var info = db.Connection.CreateCommand())
        {
            info.CommandText = $"PRAGMA table_info(\"{table}\")";
            using var rows = info.ExecuteReader();
            while (rows.Read())
                if (rows.GetInt32(3) == 1 && rows.GetInt32(5) == 0)
                    columns[rows.GetString(1)] = rows.GetString(2) == "TEXT" ? "" : 0L;
        }
        foreach (var (column, value) in values)
            columns[column] = value;
        using var insert = db.Connection.CreateCommand();
        insert.CommandText =
            $"INSERT INTO \"{table}\" ({string.Join(", ", columns.Keys.Select(name => $"\"{name}\""))}) "
            + $"VALUES ({string.Join(", ", columns.Keys.Select((_, index) => $"@v{index}"))})";
        int at = 0;
        foreach (var value in columns.Values)
            insert.Parameters.AddWithValue($"@v{at++}", value);
        insert.ExecuteNonQuery();
    }
}
