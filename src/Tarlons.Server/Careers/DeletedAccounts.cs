namespace Tarlons.Server;

/// <summary>
/// When each account deleted within its first hour was made, by the household that made it: the hour's new accounts
/// of a household are counted among those stored, and one that is gone must go on counting, or an address could make
/// and delete accounts, each with its welcome, without end. None of it needs to outlive the process, since the stored
/// accounts are what a restart counts.
/// </summary>
internal sealed class DeletedAccounts
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly Lock gate = new();
    private readonly Queue<(string Household, DateTime MadeAt)> made = [];

    public void Deleted(Account account, DateTime now)
    {
        if (account.MadeAt is not { } madeAt || now - madeAt >= Window)
            return;
        lock (gate)
            made.Enqueue((account.MadeFrom, madeAt));
    }

    /// <summary>How many of the household's accounts made after <paramref name="since"/> have been deleted.</summary>
    public int MadeSince(string household, DateTime since) => MadeSince(each => each == household, since);

    /// <summary>How many accounts made after <paramref name="since"/> by the households chosen have been deleted.</summary>
    public int MadeSince(Func<string, bool> households, DateTime since)
    {
        lock (gate)
        {
            // One made more than an hour ago counts no longer, and is let go once it comes to the front.
            while (made.TryPeek(out var oldest) && oldest.MadeAt <= since)
                made.Dequeue();
            return made.Count(each => each.MadeAt > since && households(each.Household));
        }
    }
}
