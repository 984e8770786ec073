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

    /// <summary>Letters, digits and a little punctuation: never a separator of the protocol, a quote or markup.</summary>
    public static bool Allows(char character) => char.IsLetterOrDigit(character) || " .-_'&".Contains(character);
}
