namespace Tarlons.Server;

/// <summary>The look of each stored name, as the database keys it for the names that must not be taken twice.</summary>
internal static class NameKeys
{
    /// <summary>
    /// Keys the names of a database written before names were compared by their look. Two older names that look alike
    /// keep the keys they had, so that neither player loses his.
    /// </summary>
    internal static void Rekey(CareerDb db)
    {
        var names = db
            .Accounts.Select(account => new
            {
                account.Id,
                account.UserName,
                account.NameKey,
            })
            .ToList();
        var taken = names.Select(each => each.NameKey).ToHashSet();
        foreach (var each in names)
        {
            string key = NameLooks.Skeleton(each.UserName);
            if (key == each.NameKey || !taken.Add(key))
                continue;
            taken.Remove(each.NameKey);
            db.Accounts.Where(account => account.Id == each.Id)
                .ExecuteUpdate(set => set.SetProperty(account => account.NameKey, key));
        }
    }
}
