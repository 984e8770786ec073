namespace Tarlons.Server.Tests;

/// <summary>A database whose names were keyed by their case alone is keyed by their look as the server opens it.</summary>
public sealed class NameKeyTests : OnADatabaseFile
{
    [Fact]
    public void Older_names_are_keyed_by_their_look_and_two_that_look_alike_keep_theirs()
    {
        using (var db = CareerDb.OpenFile(Path))
        {
            foreach (var name in new[] { "Guest10", "Ann", "Paul0", "PAULO" })
                db.Accounts.Add(
                    new Account
                    {
                        SignInHash = name,
                        NameKey = name.ToUpperInvariant(),
                        UserName = name,
                        LobbyCode = name,
                    }
                );
            db.SaveChanges();
        }

        using var reopened = CareerDb.OpenFile(Path);
        Assert.Equal(
            ["GUESTLO", "ANN", "PAUL0", "PAULO"],
            reopened.Accounts.OrderBy(account => account.Id).Select(account => account.NameKey).ToList()
        );
    }
}
