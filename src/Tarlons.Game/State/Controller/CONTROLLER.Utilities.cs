/*
 * Formats numbers, names and durations for display, turns product ids into texts, and makes up an
 * opponent's innings. The text methods depend only on their arguments, whereas
 * GetRandomScoreForOppTeam writes to the current match and to the opponent's entry in TeamList.
 */
namespace Tarlons.Game;

// Display texts and other small operations.
public partial class CONTROLLER
{
    /// <summary>Indian digit grouping: 1234567 reads 12,34,567.</summary>
    public static string NumberSystem(int amount) =>
        amount < 0 ? "-" + NumberSystem(amount.ToString()[1..]) : NumberSystem(amount.ToString());

    /// <summary>
    /// Expects digits alone, since a sign would be counted as one; the int overload strips it
    /// first.
    /// </summary>
    public static string NumberSystem(string digits)
    {
        // Works from the right, so an insertion never shifts the positions still to come. For
        // 1234567 commas go in at 4 and then 2; three digits or fewer get none.
        for (var comma = digits.Length - 3; comma > 0; comma -= 2)
            digits = digits.Insert(comma, ",");
        return digits;
    }

    /// <summary>Capitalises every word, and drops leading and repeated spaces.</summary>
    public static string FirstLetterCaps(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var joined = string.Join(' ', words.Select(word => UppercaseFirst(word.ToLowerInvariant())));
        // One trailing space is kept, so "new  delhi " gives "New Delhi ", but text of spaces
        // alone gives an empty string.
        return words.Length > 0 && text.EndsWith(' ') ? joined + " " : joined;
    }

    public static string UppercaseFirst(string? text) =>
        string.IsNullOrEmpty(text) ? "" : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>A number of seconds in its largest unit.</summary>
    public static string TimeConversion(string seconds) =>
        TimeSpan.FromSeconds(double.Parse(seconds)) switch
        {
            { Days: 1 } => "1 Day",
            { Days: not 0 } span => $"{span.Days} Days",
            { Hours: not 0 } span => $"{span.Hours} Hrs",
            { Minutes: not 0 } span => $"{span.Minutes} Mins",
            var span => $"{span.Seconds} Secs",
        };

    /// <summary>
    /// Replaces only when the search text is a single character; longer or empty search text
    /// returns the input unchanged.
    /// </summary>
    public static string ReplaceStr(string text, string character, string replacement) =>
        character.Length == 1 ? text.Replace(character, replacement) : text;

    public static string GetOversByProductId(string productId) =>
        productId switch
        {
            "0" => "Combo",
            "1" => "20",
            "2" => "30",
            "3" => "50",
            _ => "",
        };

    public static string GetStadiumNameByProductId(string productId) => "Chennai";

    public static int GetTeamAbbrIndex(string? abbreviation) => -1;

    /// <summary>Invents a completed first innings for the opponent.</summary>
    public static void GetRandomScoreForOppTeam()
    {
        var overs = Overs[oversSelectedIndex];
        Playing.TargetToChase = (int)MathF.Round(Dice.Range(10f, 12f) * overs);

        var opponent = TeamList[opponentTeamIndex];
        // The target is one more than the score: a target of 55 means 54 were made.
        opponent.currentMatchScores = Playing.TargetToChase - 1;
        opponent.currentMatchWickets = Dice.Range(7, 11);
        // Only a side that is all out leaves balls unused, so the wickets must be drawn first.
        // With 5 overs and 12 unused, 30 - 12 gives 18 balls.
        var ballsUnused = opponent.currentMatchWickets == 10 ? Dice.Range(10, 20) : 0;
        opponent.currentMatchBalls = totalBallInOver * overs - ballsUnused;
    }

    public static void RoomWinRewards() { }

    public static void QuitApp() => Shell.Quit();
}
