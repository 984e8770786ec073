/*
 * Builds reply bodies as anonymous objects whose property names become the JSON keys, and With
 * turns them into a function that can stand in SimulatedHttp.Interfere. A row's contents follow
 * from its number alone, so row 3 has the same name in each listing and a test can foresee it.
 * Remainders spread the different kinds of row over the first few, so that a short list already
 * shows them. The requests themselves are not looked into beyond the action's name or address.
 */
namespace Tarlons.Lab;

/// <summary>Server replies with as many rows as wanted, the first of which has the longest names that are allowed.</summary>
public static class SampleReplies
{
    /// <summary>
    /// Row 0 gets sixteen of a wide letter to strain the layout. With eight names here and five
    /// entries in Grounds, a pairing of the two comes back only after forty rows.
    /// </summary>
    private static readonly string[] Names =
    [
        "WWWWWWWWWWWWWWWW",
        "Meera",
        "GoogLy_King",
        "Tom O'Neil",
        "Sixer99",
        "Nightwatchman",
        "Ravi",
        "cover.drive",
    ];

    private static readonly string[] Grounds = ["200|40|50", "20|110|70", "30|70|190", "240|160|30", "110|50|170"];

    /// <summary>
    /// The pairs are tried in order and the first match answers; a request that matches none gets
    /// null. Bodies are written out as JSON when a request comes, not when With is called.
    /// </summary>
    public static Func<HttpRequest, HttpResult?> With(params (string Action, object Body)[] replies) =>
        request =>
            replies
                .Select(reply => Faults.Answering(reply.Action, Json.Write(reply.Body))(request))
                .FirstOrDefault(result => result is not null);

    public static object Players(int count) => Listing(count, row => Player(row, NameOf(row)));

    /// <summary>
    /// The count is that of the whole inbox, while the list stops at six rows: 7 messages give (7 +
    /// 5) / 6 = 2 pages, 6 give 1, and 0 give none with status 0. Whichever page is asked for, the
    /// same rows come back. A given sender goes into user_details, and the challenge titles then
    /// carry tags in place of a name.
    /// </summary>
    public static object Inbox(int count, string? sender = null) =>
        new
        {
            status = count > 0 ? 1 : 0,
            total_pages = (count + 5) / 6,
            list = Enumerable
                .Range(0, Math.Min(count, 6))
                .Select(row => new
                {
                    msg_id = 900 + row,
                    message_type = 1,
                    message_from = row % 3 == 1 ? 1 : 2,
                    view_status = row < 3 ? 0 : 1,
                    time = $"{row * 9 + 2} min ago",
                    title = row % 3 == 1
                        ? "Half-century!"
                        : $"{(sender is null ? NameOf(row) : "<b>He</b>")} has challenged you!",
                    body = row % 3 == 1
                        ? "A batsman of Asha XI has scored his first fifty. Well batted!"
                        : $"{NameOf(row)} is waiting for you in room bcdfgh for a 2-over match.",
                    message_link = "bcdfgh",
                    user_details = Player(row, sender ?? NameOf(row)),
                }),
        };

    /// <summary>
    /// Rows go out with the last rank first, so a page cannot rely on the order of arrival. Scores
    /// fall by 470 a row and turn negative from row 22 on. Coins shrink from 1250000 to 125000 to
    /// 33783, which tries several widths.
    /// </summary>
    public static object Leaderboard(int count, int ownRating) =>
        new
        {
            status = 1,
            list = Enumerable
                .Range(0, count)
                .Reverse()
                .Select(row => new
                {
                    player_name = NameOf(row),
                    rank = row + 1,
                    score = 10150 - 470 * row,
                    coins = 1250000 / (row * row * 9 + 1),
                    team_design = row + 2,
                    team_design_color = FlagOf(row),
                    is_my_rank = row == 4 ? 1 : 0,
                }),
            my_details = new
            {
                player_name = Names[0],
                rank = 12345,
                score = ownRating,
            },
        };

    /// <summary>
    /// Dates count down from the 28th, so more than 28 rows would run out of December. Row 0 is a
    /// win that earns 200000, row 3 one that earns 200000 / 901 = 221.
    /// </summary>
    public static object History(int count) => Listing(count, row => new
        {
            date = $"{28 - row} Dec 2029",
            time = "18:40 UTC",
            matchType = row % 4 == 3 ? "U" : "R",
            username = NameOf(row),
            user_id = row,
            opponentskill = RatingOf(row),
            myskill = 2450 - 60 * row,
            matchresult = (row % 3) switch
            {
                0 => "WON",
                1 => "LOSS",
                _ => "TIE",
            },
            earnings = row % 3 == 0 ? $"{200000 / (row * 300 + 1)}|8" : "12|0",
            details = row % 3 == 2 ? "Match tied" : "Harbour Hurricanes won by 12 runs",
            overs = 2,
            friend = row % 2,
        });

    /// <summary>
    /// The figures agree with one another: 702 won, 561 lost and 21 tied make the 1284 played.
    /// </summary>
    public static object Stats() =>
        new
        {
            status = 1,
            Played = 1284,
            Won = 702,
            Lost = 561,
            Tied = 21,
            Runs = 148213,
            Fours = 9120,
            Sixes = 4377,
            Fifties = 88,
            Wicket = 2630,
            Hattrick = 9,
            Maiden = 41,
            Extras = 1730,
            Top_SkillRate = 10240,
        };

    /// <summary>
    /// The status stays 1 for an empty list, unlike Inbox, which reports 0.
    /// </summary>
    private static object Listing(int count, Func<int, object> row) =>
        new { status = 1, list = Enumerable.Range(0, count).Select(row) };

    /// <summary>
    /// Four rows are enough to show each value of online_state (2, 0, 1, then 2 again) and of
    /// friend (3, 0, 1, 2).
    /// </summary>
    private static object Player(int row, string name) =>
        new
        {
            friend_id = row,
            username = name,
            team_name = row == 0 ? new string('W', 20) : "Harbour Hurricanes",
            skill = RatingOf(row),
            flag_design = row + 2,
            flag_color = FlagOf(row),
            logintype = "gu",
            online_state = (row + 2) % 3,
            friend = (row + 3) % 4,
        };

    private static string NameOf(int row) => Names[row % Names.Length];

    /// <summary>
    /// Row 0 breaks the series to have five digits; rows 1 and 2 give 1780 and 2510.
    /// </summary>
    private static int RatingOf(int row) => row == 0 ? 10150 : 1050 + 730 * row;

    /// <summary>
    /// Only the first three numbers differ between rows, and they repeat after five.
    /// </summary>
    private static string FlagOf(int row) => $"{Grounds[row % Grounds.Length]}|255*255|255|255|255*250|200|60|255";
}
