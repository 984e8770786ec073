namespace Tarlons.Server.Tests;

/// <summary>A read sees one committed state from its first query to its end, and holds none after it.</summary>
public sealed class ReadSnapshotTests : OnADatabaseFile
{
    [Fact]
    public void CommitsDuringAReadAreSeenOnlyByTheNextRead()
    {
        using (var writer = CareerDb.OpenFile(Path))
        using (var reader = CareerDb.OpenReader(Path))
        {
            Add(writer, "ANN");
            using (ReadSnapshot.Begin(reader))
            {
                Assert.Equal(1, reader.Accounts.Count());
                Add(writer, "BOB");
                Assert.Equal(1, reader.Accounts.Count());
            }
            Assert.Equal(2, reader.Accounts.Count());

            // A read that failed part way leaves the connection ready for the next one.
            void FailingRead()
            {
                using (ReadSnapshot.Begin(reader))
                {
                    Assert.Equal(2, reader.Accounts.Count());
                    throw new InvalidOperationException("The read went wrong.");
                }
            }
            Assert.Throws<InvalidOperationException>(FailingRead);
            using (ReadSnapshot.Begin(reader))
                Assert.Equal(2, reader.Accounts.Count());

            // The writer can fold the whole log back into the file only once no read holds an older state.
            Add(writer, "CAT");
            Assert.Equal(3, reader.Accounts.Count());
            Assert.Equal(0, Checkpoint(writer).Busy);
        }
    }

    private static (int Busy, int Log, int Folded) Checkpoint(CareerDb db)
    {
        using var command = db.Connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
        using var row = command.ExecuteReader();
        row.Read();
        return (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2));
    }

    private static void Add(CareerDb db, string name)
    {
        db.AddAccount(name);
        db.SaveChanges();
        db.ChangeTracker.Clear();
    }
}
