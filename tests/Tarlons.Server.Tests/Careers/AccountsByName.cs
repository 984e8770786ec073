namespace Tarlons.Server.Tests;

/// <summary>Accounts that tests tell apart by one name, used for every field that must be unique.</summary>
internal static class AccountsByName
{
    public static void AddAccount(this CareerDb db, string name) =>
        db.Accounts.Add(
            new Account
            {
                SignInHash = name,
                NameKey = name,
                UserName = name,
                LobbyCode = name,
            }
        );
}
