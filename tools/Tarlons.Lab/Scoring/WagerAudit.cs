using System.Globalization;
using Tarlons.Content;
using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>Holds what one player's screens say of a wager match against what the server has made of it.</summary>
/// <remarks>Make it on the ground, when the fee has been paid.</remarks>
public sealed class WagerAudit(Simulation lab, Device device)
{
    /// <summary>For the rating to count up, and for a winner to be asked for a review.</summary>
    private const float ResultSeconds = 6;

    /// <summary>For reports that were parked to reach the server.</summary>
    private const float ReportSeconds = 3;

    private readonly Career before = Career.Of(lab, device);
    private Career? promised;
    private int bonus;

    /// <summary>The fee and the prize are the server's, whatever a screen says of them.</summary>
    private readonly WagerRoomSettings room = Stakes.RoomOf(lab, device);
    private int prize;

    /// <summary>The server counts the match for nothing: no fee, prize, earnings, rating or record.</summary>
    public bool ForNothing { get; init; }

    /// <summary>
    /// Reads both result screens and claims the earnings, and leaves both players on the earnings page. Gives what each
    /// screen showed: 1 for a win, -1 for a loss and 0 for a tie.
    /// </summary>
    public static int[] Claim(Simulation lab, params WagerAudit[] both)
    {
        lab.Run(ResultSeconds);
        var verdicts = Array.ConvertAll(both, audit => audit.ReadResult());
        Check.That(verdicts is [0, 0] or [1, -1] or [-1, 1], "one wins and the other loses, or both tie");
        foreach (var audit in both)
            audit.ClaimEarnings();
        return verdicts;
    }

    /// <summary>From both result screens to the hub.</summary>
    public static void SettleAtTheHub(Simulation lab, params WagerAudit[] both)
    {
        Claim(lab, both);
        foreach (var audit in both)
            audit.GoHome();
    }

    /// <summary>
    /// The server is to call the match off, whatever the screens showed: the fee comes back, and the coins for the
    /// figures are paid, but no prize, tokens, rating or record, and the figures count nowhere in the career.
    /// </summary>
    public void ExpectCalledOff() => promised = before with { Coins = before.Coins + room.Fee + bonus };

    private Career Promised => promised ?? before;

    /// <summary>From the earnings page.</summary>
    public void GoHome()
    {
        device.Click("HOME");
        device.AwaitHub();
        CheckSettled();
        Check.Equal(Promised.Rating, HubRating(), $"{device.Name}'s rating on the hub");
    }

    /// <summary>
    /// Back in the menu, the server holds what the screens promised, the page's header shows it, once any count-up has
    /// ended, and the device keeps the rating.
    /// </summary>
    public void CheckSettled()
    {
        lab.Run(ReportSeconds);
        Check.Equal(Promised, Career.Of(lab, device), $"{device.Name}'s career");
        device.ExpectPurse(lab, (Promised.Coins, Promised.Tokens), "as the match settled");
        Check.Equal(Promised.Rating, device.Read(() => CONTROLLER.SkillRate), $"{device.Name}'s rating");
    }

    /// <summary>1 for a win, -1 for a loss and 0 for a tie.</summary>
    private int ReadResult()
    {
        device.DeclineRating();
        var (won, lost, tied) = (Shows("YOU WON"), Shows("YOU LOST"), Shows("MATCH TIE"));
        Check.That(won + lost + tied == 1, $"{device.Name} sees one result");
        var (runs, wickets) = device.Read(() =>
            (CONTROLLER.TeamList[0].currentMatchScores, CONTROLLER.TeamList[1].currentMatchWickets)
        );
        prize = ForNothing ? 0 : won * Stakes.PrizeOf(lab, device);
        var shownRating = device.Sees("UNRANKED") ? Promised.Rating : ReadRating();
        if (ForNothing)
        {
            promised = Promised with { Rating = shownRating };
            return won - lost;
        }
        promised = new(
            Promised.Coins + tied * room.Fee + prize,
            Promised.Tokens,
            shownRating,
            Promised.Won + won,
            Promised.Lost + lost,
            Promised.Tied + tied,
            Promised.Runs + runs,
            Promised.Wickets + wickets
        );
        return won - lost;

        int Shows(string title) => device.Sees(title) ? 1 : 0;
    }

    /// <summary>
    /// The rating beside the cup on his own side of the result, on the left, is the one he came with moved by the change
    /// drawn beside it; no change drawn is none.
    /// </summary>
    private int ReadRating()
    {
        var texts = device.Hand.Texts;
        var own = texts
            .Where(seen => IsFigure(seen.Text) && seen.Box.ParentBox is { } row && Holds(row, Art.Cup))
            .OrderBy(seen => seen.Rect.Centre.X)
            .FirstOrDefault();
        if (own.Box is null)
            throw new LabFailure($"{device.Name}'s result draws no rating beside the cup");
        var change = texts.FirstOrDefault(seen =>
            seen.Box.ParentBox?.ParentBox == own.Box.ParentBox && seen.Text is ['+' or '-', _, ..]
        );
        var (rating, by) = (
            Figure(own.Text),
            change.Box is null ? 0 : int.Parse(change.Text, CultureInfo.InvariantCulture)
        );
        Check.That(
            rating == Promised.Rating + by,
            $"{device.Name}'s result draws a rating of {rating}, {(by == 0 ? "unchanged" : $"{by:+0;-0}")}, from {Promised.Rating} before the match"
        );
        return rating;
    }

    /// <summary>The rating under the rank's name on the hub's team card.</summary>
    private int HubRating()
    {
        var texts = device.Hand.Texts;
        var below = texts.FirstOrDefault(seen => seen.Text == "To next rank");
        Check.That(below.Box is not null, $"{device.Name}'s hub shows no rank");
        var rating = texts
            .Where(seen => IsFigure(seen.Text) && seen.Rect.Min.Y >= below.Rect.Max.Y - 1)
            .Where(seen => Math.Abs(seen.Rect.Min.X - below.Rect.Min.X) < 8)
            .OrderBy(seen => seen.Rect.Min.Y)
            .FirstOrDefault();
        return rating.Box is null ? -1 : Figure(rating.Text);
    }

    private static bool IsFigure(string text) =>
        int.TryParse(text.Replace(",", ""), NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static int Figure(string text) => int.Parse(text.Replace(",", ""), CultureInfo.InvariantCulture);

    private static bool Holds(Box row, Texture icon) =>
        row.Node.Children.Any(child => child.TryGet<Picture>()?.Texture == icon);

    /// <summary>
    /// The coins of the lines on the field are the device's to claim; the prize beside them is the room's, and the
    /// total under them is the two together, all as the page shows them.
    /// </summary>
    private void ClaimEarnings()
    {
        device.OpenEarnings();
        device.Expect("Total earnings");
        var shown = Earnings.Read(device);
        Check.That(
            shown.Prize == prize && shown.Total == shown.Lines.Sum() + prize,
            $"{device.Name}'s earnings read {shown}, of a prize of {prize}"
        );
        // Lines of zeros beside a claim of nothing would leave the player to guess why.
        Check.That(
            !ForNothing || device.Sees("PLAYED FOR NOTHING") && device.Sees("between the same two players count"),
            $"{device.Name}'s earnings of a match played for nothing do not say that it pays nothing, or why"
        );
        Check.That(
            ForNothing || !device.Sees("PLAYED FOR NOTHING"),
            $"{device.Name}'s earnings of a match that counts say that it pays nothing"
        );
        // Nothing earned is nothing to claim.
        if (shown.Total + shown.Tokens > 0)
        {
            device.Click("CLAIM");
            device.Until(() => SportingBonusController.instance.bonusUpdated);
        }
        else
            Check.That(!device.CanClick("CLAIM"), $"{device.Name}'s earnings of nothing offer CLAIM for 0");
        bonus = shown.Lines.Sum();
        promised = Promised with { Coins = Promised.Coins + bonus, Tokens = Promised.Tokens + shown.Tokens };
    }

    /// <summary>
    /// What the earnings page shows: the coins of each line on the field, the wager winnings and the token prize on the
    /// rows that name them, the token prize being 0 where it is not shown, and the total under its name; -1 for a figure
    /// that cannot be read.
    /// </summary>
    private readonly record struct Earnings(int[] Lines, int Prize, int Tokens, int Total)
    {
        public static Earnings Read(Device device)
        {
            var texts = device.Hand.Texts;
            var coins = texts.Where(seen => Beside(seen, Art.Coin) && IsFigure(seen)).ToList();
            var prize = coins.Where(seen => OnTheRowOf(texts, seen, "Wager winnings")).ToList();
            var tokens = texts.Where(seen =>
                Beside(seen, Art.Token) && IsFigure(seen) && OnTheRowOf(texts, seen, "Token prize")
            );
            return new(
                [.. coins.Except(prize).Select(seen => Coins(seen.Text))],
                prize is [var won] ? Coins(won.Text) : -1,
                tokens.Select(seen => Coins(seen.Text)).SingleOrDefault(),
                Under(texts, "Total earnings") is { } total ? Coins(total.Text) : -1
            );
        }

        public override string ToString() =>
            $"{string.Join(" + ", Lines)} on the field, {Prize} in wager winnings, a total of {Total} and {Tokens} tokens";

        private static bool IsFigure(SeenWidget seen) =>
            int.TryParse(seen.Text.Replace(",", ""), NumberStyles.None, CultureInfo.InvariantCulture, out _);

        private static bool Beside(SeenWidget seen, Texture icon) =>
            seen.Box.ParentBox is { } pill && pill.Node.Children.Any(child => child.TryGet<Picture>()?.Texture == icon);

        // The row is the name's height, level with it, and runs to its right.
        private static bool OnTheRowOf(IReadOnlyList<SeenWidget> texts, SeenWidget figure, string name) =>
            texts.Any(seen =>
                seen.Text.Equals(name, StringComparison.OrdinalIgnoreCase)
                && Math.Abs(seen.Rect.Centre.Y - figure.Rect.Centre.Y) < seen.Rect.Height
                && figure.Rect.Min.X > seen.Rect.Max.X
            );

        // The figure nearest the name in its column.
        private static SeenWidget? Under(IReadOnlyList<SeenWidget> texts, string name) =>
            texts.FirstOrDefault(seen => seen.Text.Equals(name, StringComparison.OrdinalIgnoreCase))
                is { Box: not null } label
                ? texts
                    .Where(seen =>
                        IsFigure(seen) && seen.Rect.Min.X < label.Rect.Max.X && seen.Rect.Max.X > label.Rect.Min.X
                    )
                    .OrderBy(seen => Math.Abs(seen.Rect.Centre.Y - label.Rect.Centre.Y))
                    .Cast<SeenWidget?>()
                    .FirstOrDefault()
                : null;
    }

    /// <summary>A figure as the page writes it, its digits grouped by commas.</summary>
    private static int Coins(string shown) =>
        int.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
