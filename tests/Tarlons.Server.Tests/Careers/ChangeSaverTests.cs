/*
 * Runs each named change twice, each time on a newly seeded in-memory database, saving once
 * through EF's SaveChanges and once through db.Saver.Save, and expects the same rows in the tables
 * afterwards. The theory takes its cases from the keys of Change.All, so an entry added there is
 * tested with no other edit. The rows are read back with plain SQL, so the comparison sees what
 * reached the database and not what the tracker holds. A second test expects both ways to fail
 * with the same type of exception when a changed row no longer exists.
 */
using System.Globalization;
using Microsoft.EntityFrameworkCore;
using Tarlons.Rules;

namespace Tarlons.Server.Tests;

/// <summary>The writer's own save leaves the database as the general save would.</summary>
public sealed class ChangeSaverTests
{
    /// <summary>
    /// Fixed rather than read from the clock, since the two runs of a change must write equal times
    /// for their rows to match.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 30, 15, DateTimeKind.Utc);

    public static TheoryData<string> Changes => [.. Change.All.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void EachChangeIsSavedAsTheGeneralSaveWouldSaveIt(string change)
    {
        // Both calls seed the same rows in the same order, so generated ids agree and can be
        // compared along with the rest.
        Assert.Equal(Saved(change, db => db.SaveChanges()), Saved(change, SaveOwnWay));
    }

    [Fact]
    public void AChangeToARowThatIsGoneFailsAsInTheGeneralSave()
    {
        Exception Failure(Action<CareerDb> save)
        {
            using var db = Seeded();
            var ann = db.Accounts.Single(account => account.NameKey == "ANN");
            // Plain SQL goes past the tracker, which still holds the account as an existing row.
            db.Database.ExecuteSql($"DELETE FROM Accounts WHERE Id = {ann.Id}");
            // Without a changed value there would be nothing to write, and so nothing to fail.
            ann.SkillRating += 10;
            // Accepts subclasses too, so the exact types are compared at the end.
            return Assert.ThrowsAny<DbUpdateException>(() => save(db));
        }

        Assert.Equal(Failure(db => db.SaveChanges()).GetType(), Failure(SaveOwnWay).GetType());
    }

    /// <summary>Every row of every table, after the change has been saved and the tracker forgotten.</summary>
    private static List<string> Saved(string change, Action<CareerDb> save)
    {
        using var db = Seeded();
        // A change may save part of its work itself; the save under test then writes only what is
        // left.
        Change.All[change](db);
        save(db);
        return Rows(db);
    }

    private static void SaveOwnWay(CareerDb db) => db.Saver.Save();

    private static CareerDb Seeded()
    {
        var db = CareerDb.OpenInMemory();
        db.AddAccount("ANN");
        db.AddAccount("BOB");
        // The loop below queries the accounts back from the database and needs their ids, so they
        // are saved first.
        db.SaveChanges();
        foreach (var account in db.Accounts)
            db.Cricketers.AddRange(
                Enumerable
                    .Range(1, 2)
                    .Select(pid => new Cricketer
                    {
                        AccountId = account.Id,
                        Pid = pid,
                        Name = $"P{pid}",
                    })
            );
        db.SaveChanges();
        // Makes the change load its rows afresh instead of meeting the entities tracked while
        // seeding.
        db.ChangeTracker.Clear();
        return db;
    }

    /// <summary>
    /// Gives one line for each row, in the form "Table: Column=value|Column=value", with table
    /// names taken from the schema so that a new table is compared too.
    /// </summary>
    private static List<string> Rows(CareerDb db)
    {
        var tables = new List<string>();
        using (var names = db.Connection.CreateCommand())
        {
            // The names' full-text index is the triggers' copy of the careers' names, which are compared as they are.
            names.CommandText =
                "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'NameTrigrams%' ORDER BY name";
            using var reader = names.ExecuteReader();
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }
        var rows = new List<string>();
        foreach (string table in tables)
        {
            using var select = db.Connection.CreateCommand();
            // SQLite promises no order without ORDER BY, and the lists are compared in order. A
            // table's name cannot be a parameter, so it is quoted into the text.
            select.CommandText = $"SELECT * FROM \"{table}\" ORDER BY rowid";
            using var reader = select.ExecuteReader();
            while (reader.Read())
                rows.Add(
                    table
                        + ": "
                        + string.Join(
                            "|",
                            Enumerable
                                .Range(0, reader.FieldCount)
                                .Select(field =>
                                    $"{reader.GetName(field)}={Convert.ToString(reader.GetValue(field), CultureInfo.InvariantCulture)}"
                                )
                        )
                );
        }
        return rows;
    }

    /// <summary>Changes as the actions make them, each to rows loaded for changing.</summary>
    private static class Change
    {
        /// <summary>
        /// Each action runs on two databases, so it must do the same work both times and take its
        /// rows from the one it is given.
        /// </summary>
        public static readonly Dictionary<string, Action<CareerDb>> All = new()
        {
            ["balances and totals, in values of complex types"] = db =>
            {
                var ann = Ann(db);
                ann.Wallet.Credit(coins: 250, tokens: 3);
                ann.Wallet.AddBoosts(BoostKind.Fielding, 2);
                ann.Wallet.Win(Noon, 40);
                ann.Stats.Won++;
                ann.SkillRating += 17;
            },
            ["dates, times, an absence and a height"] = db =>
            {
                var ann = Ann(db);
                ann.Claims.CalendarDate = DateOnly.FromDateTime(Noon);
                ann.Claims.CalendarDay = 3;
                // The ticks added below are 0.2505 of a second, at 10,000,000 to the second, so
                // the time ends at 12:30:15.2505.
                var player = db.Cricketers.Single(player => player.AccountId == ann.Id && player.Pid == 2);
                // A moment between whole seconds, as no reply of the game's names one, is written as the general save writes it.
                (player.Absence, player.AbsentUntil, player.AbsenceId) = (
                    Absence.Training,
                    Noon.AddTicks(2_505_000),
                    5
                );
                (player.InEleven, player.Looks.Height, player.Batting.Level) = (true, 1.8125, 4);
            },
            ["a text set empty and one of a unique index set to none"] = db =>
            {
                var ann = Ann(db);
                ann.Team.Name = "";
                ann.CipherToken = "token";
                ann.SecretHash = null;
            },
            ["two rows of two users, and a row taken out"] = db =>
            {
                // Each account has one cricketer with Pid 1, so this updates two rows.
                foreach (var player in db.Cricketers.Where(player => player.Pid == 1))
                    player.Energy -= 12;
                // Takes out a row that the loop left alone, so one save holds both updates and a
                // delete.
                db.Cricketers.Remove(db.Cricketers.Single(player => player.AccountId == Ann(db).Id && player.Pid == 2));
            },
            ["two matches added, each with its seats, beside changed balances"] = db =>
            {
                var (ann, bob) = (Ann(db), db.Accounts.Single(account => account.NameKey == "BOB"));
                ann.Wallet.Credit(coins: 5);
                foreach (string room in new[] { "first", "second" })
                    db.Matches.Add(
                        new Match
                        {
                            RoomName = room,
                            Overs = 2,
                            StartedAt = Noon,
                            Seats =
                            [
                                new Seat
                                {
                                    // Seats name their account but no match: the match's key
                                    // exists only once its row is inserted, and each seat must
                                    // then get the key of its own match.
                                    AccountId = ann.Id,
                                    Fee = 5,
                                    Ranked = true,
                                },
                                new Seat { AccountId = bob.Id, Outcome = Outcome.Won },
                            ],
                        }
                    );
            },
            ["a seat added to a match already there"] = db =>
            {
                var match = new Match { RoomName = "room", StartedAt = Noon };
                db.Matches.Add(match);
                // In both runs the general save stores the match first, leaving an insert of a
                // seat and an update of its tracked match for the save under test.
                db.SaveChanges();
                match.Seats.Add(new Seat { AccountId = Ann(db).Id, Prize = 9 });
                match.EndedAt = Noon.AddMinutes(9);
            },
        };

        /// <summary>
        /// Queries at each call, but a tracked account comes back as the same instance, with its
        /// unsaved changes.
        /// </summary>
        private static Account Ann(CareerDb db) => db.Accounts.Single(account => account.NameKey == "ANN");
    }
}
