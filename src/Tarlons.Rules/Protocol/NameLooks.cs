using System.Text;

namespace Tarlons.Rules;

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

    // The game shows messages from this name as its own, so nothing that looks like it is given to a player.
    private static readonly string GamesOwn = Skeleton("QTXTARLONS");

    /// <summary>Whether the name looks like the game's own, which no player may take.</summary>
    public static bool IsReserved(string name) => Skeleton(name) == GamesOwn;
}
