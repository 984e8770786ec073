namespace Tarlons.Rules;

/// <summary>The lengths of the names that players type, so that an input field and the server agree.</summary>
public static class NameLimits
{
    public const int UserNameMin = 4;
    public const int UserNameMax = 16;
    public const int TeamNameMin = 5;
    public const int TeamNameMax = 20;
    public const int AbbreviationMin = 2;
    public const int AbbreviationMax = 4;
    public const int PlayerNameMax = 20;
    public const int ShirtNumberDigits = 3;

    /// <summary>A name as the server stores it: trimmed, of a length between the two, and of allowed characters only.</summary>
    public static bool Admits(string name, int min, int max) =>
        name.Length >= min && name.Length <= max && name == name.Trim() && name.All(Allows);

    /// <summary>
    /// The letters of the Latin, Greek and Cyrillic scripts that every face of the game's type draws, digits and a
    /// little punctuation: never a separator of the protocol, a quote or markup.
    /// </summary>
    public static bool Allows(char character) =>
        character is >= '0' and <= '9'
        || " .-_'&".Contains(character)
        || Array.Exists(DrawnLetters, range => character >= range.First && character <= range.Last);

    private static readonly (char First, char Last)[] DrawnLetters =
    [
        ('A', 'Z'),
        ('a', 'z'),
        ('\u00C0', '\u00D6'),
        ('\u00D8', '\u00F6'),
        ('\u00F8', '\u017F'),
        ('\u0192', '\u0192'),
        ('\u01A0', '\u01A1'),
        ('\u01AF', '\u01B0'),
        ('\u01EA', '\u01ED'),
        ('\u01F0', '\u01F0'),
        ('\u01FA', '\u01FF'),
        ('\u0218', '\u021B'),
        ('\u0237', '\u0237'),
        ('\u0259', '\u0259'),
        ('\u1E00', '\u1E01'),
        ('\u1E3E', '\u1E3F'),
        ('\u1E80', '\u1E85'),
        ('\u1E9E', '\u1E9E'),
        ('\u1EA0', '\u1EF9'),
        ('\u0386', '\u0386'),
        ('\u0388', '\u038A'),
        ('\u038C', '\u038C'),
        ('\u038E', '\u03A1'),
        ('\u03A3', '\u03CE'),
        ('\u03D1', '\u03D2'),
        ('\u03D6', '\u03D6'),
        ('\u0400', '\u0481'),
        ('\u048A', '\u0513'),
    ];
}
