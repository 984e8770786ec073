using System.Globalization;
using System.Text;

namespace Tarlons.Rules;

/// <summary>Writes a whole number as letters hidden among noise characters. It deters a glance and is no cipher.</summary>
public static class Encryption
{
    public const string SpecialCharacterString = "!@#$%^&()[]{}~";
    public const string SpecialNumericString = "0123456789";

    // A table's letters stand, in order, for these characters.
    private const string Symbols = "0123456789-";

    private static readonly string[] AlphaArrays =
    [
        "qwhzmdkvbxn",
        "tjgrycplfsa",
        "ueoibnmkhwz",
        "LPAXCRVTGYD",
        "fKsQjWeZuHo",
        "nbvcxzlkjhg",
        "MiRaTeNoSuB",
        "ydpwgkrmtca",
        "ZOHFUJEQISV",
        "xGlBoDvYcPr",
    ];

    /// <param name="below">Draws a random number from zero up to, but not including, its argument.</param>
    public static string encryptPointsSystem(long pointsEarned, int keyValue, Func<int, int> below)
    {
        string table = Table(keyValue) ?? throw new ArgumentOutOfRangeException(nameof(keyValue));
        var text = new StringBuilder();
        foreach (char symbol in pointsEarned.ToString(CultureInfo.InvariantCulture))
        {
            text.Append(SpecialCharacterString[below(SpecialCharacterString.Length)]);
            text.Append(SpecialNumericString[below(SpecialNumericString.Length)]);
            text.Append(table[Symbols.IndexOf(symbol)]);
        }
        return text.ToString();
    }

    /// <summary>Reads the digits back; a letter that the table lacks reads as "-1".</summary>
    public static string decryptPointsSystem(string encryptedPoint, int keyValue)
    {
        string table = Table(keyValue) ?? "";
        var digits = new StringBuilder();
        for (int i = 2; i < encryptedPoint.Length; i += 3)
        {
            int position = table.IndexOf(encryptedPoint[i]);
            digits.Append(position < 0 ? "-1" : Symbols[position].ToString());
        }
        return digits.ToString();
    }

    private static string? Table(int keyValue) => AlphaArrays.ElementAtOrDefault(keyValue - 1);
}
