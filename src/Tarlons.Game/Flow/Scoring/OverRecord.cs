namespace Tarlons.Game;

/// <summary>
/// Reads an innings kept as text: overs joined by "|", each ball ended by "$". A ball is its runs, or "W#type#runs"
/// for a wicket, or "E#extras#runs" for a wide or a no-ball.
/// </summary>
public static class OverRecord
{
    public const char EndOfOver = '|';

    /// <summary>For each over its total and its wickets, as "8|W3#1".</summary>
    public static string[] Overs(string innings) =>
        [
            .. Read(innings)
                .Select(over =>
                {
                    var wickets = string.Join('#', over.Select(ball => ball.WicketType).OfType<string>());
                    return $"{over.Sum(ball => ball.Runs)}|{(wickets == "" ? "" : "W")}{wickets}";
                }),
        ];

    /// <summary>
    /// For each legal ball and each wicket its runs and its mark, as "4|-" or "0|W1", and an empty item last. An extra
    /// joins the ball before it or, when it opens an over, the ball after it.
    /// </summary>
    public static string[] Balls(string innings)
    {
        var (items, carry) = ("", 0);
        foreach (var over in Read(innings))
        foreach (var (position, ball) in over.Index())
        {
            if (!ball.IsExtra)
            {
                items += $"{ball.Runs + carry}|{(ball.WicketType is { } type ? "W" + type : "-")}^";
                carry = 0;
            }
            else if (position == 0 || items == "")
                carry += ball.Runs;
            else
                items = AddToLast(items, ball.Runs);
        }
        return items.Split('^');
    }

    /// <param name="items">Balls as <see cref="Balls"/> gives them, each ended by "^".</param>
    public static string AddToLast(string items, int runs)
    {
        var start = items.LastIndexOf('^', items.Length - 2) + 1;
        var bar = items.IndexOf('|', start);
        return $"{items[..start]}{int.Parse(items[start..bar]) + runs}{items[bar..]}";
    }

    private static IEnumerable<Entry[]> Read(string innings) =>
        innings
            .Split(EndOfOver)
            .Select(over => Array.ConvertAll(over.Split('$', StringSplitOptions.RemoveEmptyEntries), Parse));

    private static Entry Parse(string ball) =>
        ball.Split('#') switch
        {
            ["W", var type, var runs] => new(int.Parse(runs), type, false),
            ["E", var extras, var runs] => new(int.Parse(extras) + int.Parse(runs), null, true),
            _ => new(int.Parse(ball), null, false),
        };

    private readonly record struct Entry(int Runs, string? WicketType, bool IsExtra);
}
