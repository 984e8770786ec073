using System.Globalization;

namespace Tarlons.Game;

/// <summary>
/// Which ball of the match a record is of: the innings, and how many balls of it were scored before it, wides and
/// no-balls included. Every device counts them alike from its over record, which a snapshot carries, so a record
/// written for one ball is never taken for another's.
/// </summary>
public readonly record struct BallNumber(int Innings, int Before) : IComparable<BallNumber>
{
    private const char Separator = '/';

    /// <param name="overRecord">The innings' over record, every ball scored in it ended by "$".</param>
    public static BallNumber Of(int innings, string overRecord) => new(innings, overRecord.Count(mark => mark == '$'));

    public int CompareTo(BallNumber other) => (Innings, Before).CompareTo((other.Innings, other.Before));

    public static bool operator >(BallNumber one, BallNumber other) => one.CompareTo(other) > 0;

    public static bool operator <(BallNumber one, BallNumber other) => one.CompareTo(other) < 0;

    /// <summary>A number as it travels beside the record; null for text that is not one, as from a device that sends none.</summary>
    public static BallNumber? Parse(string text) =>
        text.Split(Separator) is [var innings, var before]
        && int.TryParse(innings, NumberStyles.None, CultureInfo.InvariantCulture, out var inningsIndex)
        && int.TryParse(before, NumberStyles.None, CultureInfo.InvariantCulture, out var balls)
            ? new(inningsIndex, balls)
            : null;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Innings}{Separator}{Before}");
}
