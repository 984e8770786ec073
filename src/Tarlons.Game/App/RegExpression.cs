using System.Text.RegularExpressions;

namespace Tarlons.Game;

/// <summary>Checks of what a user types when he creates or joins a room.</summary>
public static class RegExpression
{
    private const string Mailbox = @"(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))";
    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";
    private const string Domain = @"([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4}";

    public static bool isValidEmail(string? email) =>
        Matches(email, $@"^{Mailbox}@(({Octet}\.{Octet}\.{Octet}\.{Octet})|{Domain})$");

    public static bool isValidNumber(string? name) => Matches(name, "([-+]?[0-9]+)");

    public static bool isValidAlphaNumericWithWhiteSpace(string? name) => Matches(name, "^[a-zA-Z0-9 ,']+$");

    public static bool isValidAlphaNumeric(string? name) => Matches(name, "^[a-zA-Z0-9]*$");

    // With backtracking, a long mistyped domain would freeze the page.
    private static bool Matches(string? text, string pattern) =>
        text != null && Regex.IsMatch(text, pattern, RegexOptions.NonBacktracking);
}
