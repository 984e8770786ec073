using Microsoft.EntityFrameworkCore;

namespace Tarlons.Server.Tests;

/// <summary>Changes that wait for the writer together are committed together, and yet each stands or falls alone.</summary>
public sealed class WriterTests : IDisposable
{
    private readonly Writer writer = new(CareerDb.OpenInMemory(), threaded: true);
    private readonly ManualResetEventSlim holding = new();
    private readonly ManualResetEventSlim open = new();

    public void Dispose()
    {
        open.Set();
        writer.Dispose();
    }

    [Fact]
    public async Task AChangeThatFailsIsUndoneAloneAndTheRestAreKept()
    {
        var undone = new List<string>();
        var first = Task.Run(() => writer.Change(db => Add(db, "ANN", wait: true)));
        holding.Wait();
        var changes = new[]
        {
            // Written to the file before it fails.
            writer.Change<int>(
                db =>
                {
                    Add(db, "BOB");
                    db.SaveChanges();
                    throw new Refusal("No.");
                },
                () => undone.Add("BOB")
            ),
            writer.Change(db => Add(db, "CAT")),
            // Fails only in the save that follows it: the name is taken.
            writer.Change(db => Add(db, "ANN"), () => undone.Add("ANN")),
            writer.Change(db => Add(db, "DAN")),
        };
        open.Set();

        await first;
        await Assert.ThrowsAsync<Refusal>(() => changes[0]);
        await Assert.ThrowsAsync<DbUpdateException>(() => changes[2]);
        Assert.Equal(["ANN", "CAT", "DAN"], await Names());
        Assert.Equal(["ANN"], undone);
        Assert.All(new[] { changes[1], changes[3] }, change => Assert.True(change.IsCompletedSuccessfully));
    }

    [Fact]
    public async Task ACommitThatFailsUndoesEveryChangeInItAndFailsThemAll()
    {
        var undone = new List<string>();
        var first = Task.Run(() => writer.Change(db => Add(db, "ANN", wait: true)));
        holding.Wait();
        var refused = writer.Change<int>(_ => throw new Refusal("No."), () => undone.Add("refused"));
        var kept = writer.Change(db => Add(db, "BOB"), () => undone.Add("BOB"));
        // A friendship of no accounts, which the database refuses only when the whole transaction commits.
        var orphan = writer.Change(
            db =>
            {
                db.Database.ExecuteSql($"PRAGMA defer_foreign_keys = ON");
                db.Database.ExecuteSql($"INSERT INTO Friendships (FromId, ToId, Accepted) VALUES (998, 999, 0)");
                return 0;
            },
            () => undone.Add("orphan")
        );
        open.Set();

        await first;
        await Assert.ThrowsAsync<Refusal>(() => refused);
        await Assert.ThrowsAnyAsync<Exception>(() => kept);
        await Assert.ThrowsAnyAsync<Exception>(() => orphan);
        Assert.Equal(["BOB", "orphan"], undone);
        Assert.Equal(["ANN"], await Names());
    }

    private int Add(CareerDb db, string name, bool wait = false)
    {
        // Holds the writer, on the thread of the caller who found it idle, until the others have been queued behind it.
        if (wait)
        {
            holding.Set();
            open.Wait();
        }
        db.AddAccount(name);
        return 0;
    }

    private Task<List<string>> Names() =>
        writer.Use(db => db.Accounts.OrderBy(account => account.NameKey).Select(account => account.NameKey).ToList());
}
