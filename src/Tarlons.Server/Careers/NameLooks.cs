using System.Text;

namespace Tarlons.Server;

/// <summary>
/// What a name looks like on the screen, so that two names that a player cannot tell apart count as one: the Greek and
/// Cyrillic letters that the game's type draws as Latin ones are read as those, and so are letters with marks over and
/// under them, case is folded, and the letters and digits that its type draws alike (I, l, L and 1; O and 0) are one.
/// </summary>
public static class NameLooks
{
    // Each Latin capital, with the letters of the game's type that look like it, or near enough in a name: marked
    // letters, and small capitals, count.
    private static readonly (char Latin, string LookAlikes)[] Table =
    [
        ('A', "ΑαАаÀÁÂÃÄÅàáâãäåĀāĂăĄąǺǻḀḁẠạẢảẤấẦầẨẩẪẫẬậẮắẰằẲẳẴẵẶặΆάӐӑӒӓ"),
        ('B', "ΒβВвЬь"),
        ('C', "СсϹϲÇçĆćĈĉĊċČč"),
        ('D', "ԁĐđĎď"),
        ('E', "ΕεЕеЀѐЁёÈÉÊËèéêëĒēĔĕĖėĘęĚěẸẹẺẻẼẽẾếỀềỂểỄễỆệΈέӖӗ"),
        ('F', "ƒ"),
        ('G', "ĜĝĞğĠġĢģ"),
        ('H', "ΗНнĦħĤĥΉ"),
        ('I', "ΙιІіӀӏıɪ|lL1ÌÍÎÏìíîïĨĩĪīĬĭĮįİĹĺĻļĽľỈỉỊịΊΐΪίϊЇїĿŀ"),
        ('J', "ЈјȷĴĵǰ"),
        ('K', "ΚκКкЌќĶķ"),
        ('M', "ΜМмḾḿ"),
        ('N', "ΝÑñŃńŅņŇň"),
        ('O', "ΟοОоΘθØø0ÒÓÔÕÖòóôõöŌōŎŏŐőƠơǪǫǬǭǾǿỌọỎỏỐốỒồỔổỖỗỘộỚớỜờỞởỠỡỢợΌόӦӧ"),
        ('P', "ΡρРр"),
        ('Q', "Ԛԛ"),
        ('R', "ŔŕŖŗŘř"),
        ('S', "ЅѕŚśŜŝŞşŠšȘș"),
        ('T', "ΤτТтŢţŤťȚțŦŧ"),
        ('U', "υÙÚÛÜùúûüŨũŪūŬŭŮůŰűŲųƯưỤụỦủỨứỪừỬửỮữỰựΰϋύ"),
        ('V', "ν"),
        ('W', "ԜԝŴŵẀẁẂẃẄẅ"),
        ('X', "ΧχХх"),
        ('Y', "ΥϒУуҮүÝýÿŶŷŸỲỳỴỵỶỷỸỹΎΫЎўӮӯӰӱӲӳ"),
        ('Z', "ΖŹźŻżŽž"),
    ];

    private static readonly Dictionary<char, char> Latin = Table
        .SelectMany(row => row.LookAlikes.Select(alike => (alike, row.Latin)))
        .ToDictionary(pair => pair.alike, pair => pair.Latin);

    /// <summary>The same for any two names that look alike.</summary>
    public static string Skeleton(string name)
    {
        var skeleton = new StringBuilder(name.Length);
        foreach (char each in name.Trim())
        {
            char upper = char.ToUpperInvariant(each);
            skeleton.Append(Latin.GetValueOrDefault(each, Latin.GetValueOrDefault(upper, upper)));
        }
        return skeleton.ToString();
    }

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
            string key = Skeleton(each.UserName);
            if (key == each.NameKey || !taken.Add(key))
                continue;
            taken.Remove(each.NameKey);
            db.Accounts.Where(account => account.Id == each.Id)
                .ExecuteUpdate(set => set.SetProperty(account => account.NameKey, key));
        }
    }
}
