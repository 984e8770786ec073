using System.Net;

namespace Tarlons.Server;

/// <summary>The household that each account was made from, as the settings now draw households.</summary>
internal static class MadeFrom
{
    /// <summary>
    /// Keys the accounts made while households were drawn otherwise by the households of today, so that an account
    /// made since is of the same household as those made before it from that network. An IPv6 network made wider
    /// takes in the narrower ones that it holds; one made narrower cannot be told apart again, and an account made
    /// from the wider one stays of it.
    /// </summary>
    public static void Rekey(CareerDb db, Households households)
    {
        foreach (string madeFrom in db.Accounts.Select(account => account.MadeFrom).Distinct().ToList())
        {
            if (!IPAddress.TryParse(madeFrom, out var address))
                continue;
            string household = households.Of(address).ToString();
            if (household != madeFrom)
                db.Accounts.Where(account => account.MadeFrom == madeFrom)
                    .ExecuteUpdate(set => set.SetProperty(account => account.MadeFrom, household));
        }
    }
}
