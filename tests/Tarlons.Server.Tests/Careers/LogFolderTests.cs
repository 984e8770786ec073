namespace Tarlons.Server.Tests;

/// <summary>The log of commits is folded back into the database file away from the writer, and loses nothing.</summary>
public sealed class LogFolderTests : OnADatabaseFile
{
    [Fact]
    public void TheLogIsFoldedBackByItsOwnConnectionAndEveryCommitStays()
    {
        int added = 0;
        using (var writer = CareerDb.OpenFile(Path))
        {
            using var folder = new LogFolder(writer, log: null, TimeProvider.System);
            // The writer no longer folds at the end of a commit; it only tells the folder how long the log has grown.
            using (var pages = writer.Connection.CreateCommand())
            {
                pages.CommandText = "PRAGMA wal_autocheckpoint";
                Assert.Equal(0L, pages.ExecuteScalar());
            }

            // Each new account writes a page of its table and of each of its indexes: a thousand pages of log come
            // long before this many commits.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (folder.Folds == 0 && added < 5_000 && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                // In a transaction of its own, as the writer commits.
                using var commit = writer.Database.BeginTransaction();
                writer.AddAccount($"PLAYER{added++}");
                writer.SaveChanges();
                writer.ChangeTracker.Clear();
                commit.Commit();
            }
            Assert.True(folder.Folds > 0, $"The log was not folded back in {added} commits.");
        }

        using var reopened = CareerDb.OpenReader(Path);
        Assert.Equal(added, reopened.Accounts.Count());
    }
}
