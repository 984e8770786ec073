namespace Tarlons.Lab;

/// <summary>Coins and prices are written with their digits grouped, as the header writes the player's coins.</summary>
internal static class GroupedDigits
{
    /// <summary>Fails, naming them, when any of these texts holds a run of more than three digits.</summary>
    public static void Hold(IEnumerable<string> texts, string where)
    {
        var ungrouped = texts
            .Where(text => text.Split(' ').Any(word => word.Length > 3 && word.All(char.IsAsciiDigit)))
            .ToList();
        Check.That(
            ungrouped.Count == 0,
            $"{where} writes a figure without its digits grouped: {string.Join(", ", ungrouped)}"
        );
    }
}
