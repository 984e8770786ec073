using System.Globalization;
using System.Text;

namespace Tarlons.Rules;

/// <summary>
/// What a name looks like on the screen, so that two names that a player cannot tell apart count as one. Each letter is
/// read by Unicode's table of confusable characters (<c>Unicode/confusables.txt</c>, read once): decomposed (by
/// <c>Unicode/decompositions.txt</c>, as the process may have no Unicode library of its own to do it), mapped to
/// its prototype, its marks over and under dropped and its case folded, until nothing changes. A name may be shown as
/// typed or in capitals, so a letter is read as its capital first, then as typed, then as its small letter, and the
/// first of those that comes to plain Latin letters and digits is its look.
/// </summary>
public static class NameLooks
{
    // Letters that the game's type draws as a Latin one where the table gives another prototype or none.
    private static readonly Dictionary<char, char> TypeLookAlikes = new()
    {
        ['п'] = 'n',
        ['Ŋ'] = 'N',
        ['ŋ'] = 'n',
    };

    private static readonly Dictionary<int, string> Prototypes = Read("confusables.txt", ';', fields =>
        (Code(fields[0]), string.Concat(Codes(fields[1]).Select(char.ConvertFromUtf32)))
    );

    private static readonly Dictionary<int, string> Decompositions = Read("decompositions.txt", ';', fields =>
        (Code(fields[0]), string.Concat(Codes(fields[5]).Select(char.ConvertFromUtf32)))
    );

    // Every letter that names allow, read once; anything else is read as it comes.
    private static readonly Dictionary<char, string> Looks = Enumerable
        .Range(char.MinValue, char.MaxValue + 1)
        .Select(code => (char)code)
        .Where(NameLimits.Allows)
        .ToDictionary(letter => letter, LookOf);

    /// <summary>The same for any two names that look alike.</summary>
    public static string Skeleton(string name)
    {
        var skeleton = new StringBuilder(name.Length);
        foreach (char each in name.Trim())
            skeleton.Append(Looks.TryGetValue(each, out var look) ? look : LookOf(each));
        return skeleton.ToString();
    }

    // The game shows messages from this name as its own, so nothing that looks like it is given to a player.
    private static readonly string GamesOwn = Skeleton("QTXTARLONS");

    /// <summary>Whether the name looks like the game's own, which no player may take.</summary>
    public static bool IsReserved(string name) => Skeleton(name) == GamesOwn;

    private static string LookOf(char letter)
    {
        if (char.IsSurrogate(letter))
            return letter.ToString();
        letter = TypeLookAlikes.GetValueOrDefault(letter, letter);
        var readings = new[]
        {
            Folded(char.ToUpperInvariant(letter).ToString()),
            Folded(letter.ToString()),
            Folded(char.ToLowerInvariant(letter).ToString()),
        };
        return Array.Find(readings, IsPlain) ?? readings[0];
    }

    private static bool IsPlain(string look) => look.Length > 0 && look.All(char.IsAsciiLetterOrDigit);

    /// <summary>The text mapped to its prototypes, without marks and in capitals, as often as that changes it.</summary>
    private static string Folded(string text)
    {
        for (int round = 0; round < 8; round++)
        {
            var folded = new StringBuilder(text.Length);
            foreach (var rune in Decomposed(text).EnumerateRunes())
                folded.Append(Prototypes.GetValueOrDefault(rune.Value) ?? rune.ToString());
            string next = Unmarked(Decomposed(folded.ToString())).ToUpperInvariant();
            if (next == text)
                break;
            text = next;
        }
        return text;
    }

    private static string Unmarked(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (char each in text)
            if (
                CharUnicodeInfo.GetUnicodeCategory(each)
                is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            )
                plain.Append(each);
        return plain.ToString();
    }

    private static string Decomposed(string text)
    {
        var decomposed = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            decomposed.Append(
                Decompositions.TryGetValue(rune.Value, out var parts) ? Decomposed(parts) : rune.ToString()
            );
        return decomposed.ToString();
    }

    private static int Code(string hex) => int.Parse(hex.Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static IEnumerable<int> Codes(string hexes) =>
        hexes.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Code);

    /// <summary>A table of lines such as <c>0441 ;	0063 ;	MA	# ( с → c ) ...</c>, past their comments.</summary>
    private static Dictionary<int, string> Read(
        string resource,
        char separator,
        Func<string[], (int Code, string Text)> entry
    )
    {
        using var file = typeof(NameLooks).Assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(file);
        var table = new Dictionary<int, string>();
        for (string? line; (line = reader.ReadLine()) is not null; )
        {
            var fields = line.Split('#')[0].Split(separator);
            if (fields.Length < 2)
                continue;
            var (code, text) = entry(fields);
            table[code] = text;
        }
        return table;
    }
}
