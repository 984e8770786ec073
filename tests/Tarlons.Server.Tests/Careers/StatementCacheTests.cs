using Microsoft.EntityFrameworkCore;

namespace Tarlons.Server.Tests;

/// <summary>The statements kept on each connection behave as freshly prepared ones.</summary>
public sealed class StatementCacheTests : OnADatabaseFile
{
    private static readonly Func<CareerDb, string, Account?> ByName = EF.CompileQuery(
        (CareerDb db, string key) => db.Accounts.FirstOrDefault(account => account.NameKey == key)
    );

    [Fact]
    public void EachCallBindsItsOwnValuesAndAReaderSeesWhatWasWrittenSinceItsLastRead()
    {
        using (var writer = CareerDb.OpenFile(Path))
        using (var reader = CareerDb.OpenReader(Path))
        {
            Add(writer, "ANN");
            Assert.Equal("ANN", ByName(reader, "ANN")?.NameKey);
            Assert.Null(ByName(reader, "BOB"));

            Add(writer, "BOB");
            Assert.Equal(("ANN", "BOB"), (ByName(reader, "ANN")?.NameKey, ByName(reader, "BOB")?.NameKey));

            // The same query again while the first one's rows are still being read.
            IEnumerable<Account> After(long id) =>
                reader.Accounts.Where(account => account.Id > id).OrderBy(account => account.Id).AsEnumerable();
            var pairs = After(0)
                .Select(account => (account.NameKey, After(account.Id).FirstOrDefault()?.NameKey))
                .ToList();
            Assert.Equal([("ANN", "BOB"), ("BOB", null)], pairs);

            using (var transaction = writer.Database.BeginTransaction())
            {
                Add(writer, "CAT");
                Assert.NotNull(ByName(writer, "CAT"));
            }
            Assert.Null(ByName(writer, "CAT"));
            Assert.Null(ByName(reader, "CAT"));
        }

        // Every statement is finished with its connection, so the file is free to open again.
        using var again = CareerDb.OpenFile(Path);
        Assert.Equal(2, again.Accounts.Count());
    }

    private static void Add(CareerDb db, string name)
    {
        db.AddAccount(name);
        db.SaveChanges();
        db.ChangeTracker.Clear();
    }
}
