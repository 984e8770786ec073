/*
 * Turns the server's leaderboard rows into `PlayerDetails` and draws them under matching headings.
 * `Read` makes the records that the manager sorts and stores, and `SetPlayerDetails` later builds
 * one strip from each record the list shows.
 */
using System.Globalization;

namespace Tarlons.Game;

/// <summary>The rows of the leaderboard, and the headings over their columns.</summary>
public static class LeaderboardItem
{
    /// <summary>
    /// `Headings` and the rows share these widths and the same side padding, which keeps the
    /// columns in line; change them together.
    /// </summary>
    private const float RankWidth = 56;
    private const float FigureWidth = 200;

    private static readonly Color[] Medals = [Palette.Gold, Color.Hex(0xD5DEEE), Color.Hex(0xF0A468)];

    public static PlayerDetails Read(Json row) =>
        new()
        {
            PlayerName = row["player_name"].Text,
            TeamName = row["team_name"].Text,
            TeamAbbr = row["team_abbr"].Text,
            Rank = row["rank"].Int,
            LeagueScore = row["score"].Int,
            weeklyEarnings = row["coins"].Text,
            TeamDesign = row["team_design"].Text,
            TeamDesignColor = row["team_design_color"].Text,
            isHighlight = row["is_my_rank"].Int == 1,
        };

    public static Box Headings() =>
        Row(
                Overline("Rank").Centred().Width(RankWidth),
                Overline("Player").Grow(),
                Overline("Weekly earnings").Width(FigureWidth),
                Overline("Skill rating").Width(FigureWidth)
            )
            .Pad(2 * Unit, 0);

    public static Box SetPlayerDetails(PlayerDetails details)
    {
        var row = Strip(
            Stack(RankMark(details.Rank)).Width(RankWidth),
            TeamFlag(57).SplitFlagColors(details.TeamDesign, details.TeamDesignColor),
            Heading(details.PlayerName, 26).Grow(),
            Amount(Art.Coin, out var earningsTxt, 24).Width(FigureWidth),
            SrCalculation.BadgedRating(details.LeagueScore, 48).Width(FigureWidth)
        );
        // Digits alone are parsed, so "-5", "1,200" or a number beyond the range of an int appears
        // just as it was sent.
        earningsTxt.Text = Earnings(details.weeklyEarnings);
        if (details.isHighlight)
            row.Tint(Palette.Button).Border(Palette.Gold);
        return row.Named(details.PlayerName).Pad(2 * Unit, 0).Height(56);
    }

    /// <summary>The week's coins as the purse writes them; a text that is not a whole number is shown as sent.</summary>
    public static string Earnings(string sent) =>
        int.TryParse(sent, NumberStyles.None, CultureInfo.InvariantCulture, out var coins)
            ? CONTROLLER.NumberSystem(coins)
            : sent;

    /// <summary>
    /// Ranks 1 to 3 get a medal, rank 1 taking `Medals[0]`. Rank 4 is a plain number, and so is 0
    /// or less, which would otherwise index outside the array.
    /// </summary>
    private static Box RankMark(int rank)
    {
        var number = Heading($"{rank}", 24);
        return rank >= 1 && rank <= Medals.Length
            ? Dot(Medals[rank - 1], 38).Shaded().Holding(number.Tint(Palette.Navy))
            : number;
    }
}
