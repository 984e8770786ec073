using System.Globalization;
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

    private static GameOverScreen Result => MultiplayerManager.Instance.GameModelScript.GameOverScreenScript;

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
    }

    /// <summary>Back in the menu, the server and the device both hold what the screens promised.</summary>
    public void CheckSettled()
    {
        lab.Run(ReportSeconds);
        Check.Equal(Promised, Career.Of(lab, device), $"{device.Name}'s career");
        Check.Equal(
            (Promised.Coins, Promised.Tokens, Promised.Rating),
            device.Read(() => (CONTROLLER.Coins, CONTROLLER.Tokens, CONTROLLER.SkillRate)),
            $"{device.Name}'s purse and rating"
        );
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
        prize = ForNothing ? 0 : won * room.Prize;
        var shownRating = device.Sees("UNRANKED")
            ? Promised.Rating
            : device.Read(() => int.Parse(Result.MyTeam.Rating.Text));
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

    /// <summary>The coins for the figures of the match are the device's to claim; the prize beside them is the room's.</summary>
    private void ClaimEarnings()
    {
        device.OpenEarnings();
        var (bonus, shownPrize, shownTotal) = device.Read(() =>
            (
                SportingBonusController.instance.coinWins,
                SportingBonusController.instance.wagerWinningsTxt.Text,
                SportingBonusController.instance.totalEarningsTxt.Text
            )
        );
        Check.Equal(
            (prize, bonus + prize),
            (Coins(shownPrize), Coins(shownTotal)),
            $"{device.Name}'s prize and total earnings"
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
        var tokens = Coins(device.Read(() => SportingBonusController.instance.tokenWinsTxt.Text));
        // Nothing earned is nothing to claim.
        if (bonus + prize + tokens > 0)
        {
            device.Click("CLAIM");
            device.Until(() => SportingBonusController.instance.bonusUpdated);
        }
        else
            Check.That(!device.CanClick("CLAIM"), $"{device.Name}'s earnings of nothing offer CLAIM for 0");
        this.bonus = bonus;
        promised = Promised with { Coins = Promised.Coins + bonus, Tokens = Promised.Tokens + tokens };
    }

    /// <summary>A figure as the page writes it, its digits grouped by commas.</summary>
    private static int Coins(string shown) =>
        int.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
