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

    private Career promised = Career.Of(lab, device);

    /// <summary>The fee and the prize are the server's, whatever a screen says of them.</summary>
    private readonly WagerRoomSettings room = Stakes.RoomOf(lab, device);
    private int prize;

    private static GameOverScreen Result => MultiplayerManager.Instance.GameModelScript.GameOverScreenScript;

    /// <summary>Reads both result screens and claims the earnings, and leaves both players on the earnings page.</summary>
    public static void Claim(Simulation lab, params WagerAudit[] both)
    {
        lab.Run(ResultSeconds);
        var verdicts = Array.ConvertAll(both, audit => audit.ReadResult());
        Check.That(verdicts is [0, 0] or [1, -1] or [-1, 1], "one wins and the other loses, or both tie");
        foreach (var audit in both)
            audit.ClaimEarnings();
    }

    /// <summary>From both result screens to the hub.</summary>
    public static void SettleAtTheHub(Simulation lab, params WagerAudit[] both)
    {
        Claim(lab, both);
        foreach (var audit in both)
            audit.GoHome();
    }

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
        Check.Equal(promised, Career.Of(lab, device), $"{device.Name}'s career");
        Check.Equal(
            (promised.Coins, promised.Tokens, promised.Rating),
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
        prize = won * room.Prize;
        promised = new(
            promised.Coins + tied * room.Fee + prize,
            promised.Tokens,
            device.Sees("UNRANKED") ? promised.Rating : device.Read(() => int.Parse(Result.MyTeam.Rating.Text)),
            promised.Won + won,
            promised.Lost + lost,
            promised.Tied + tied,
            promised.Runs + runs,
            promised.Wickets + wickets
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
            ($"{prize}", $"{bonus + prize}"),
            (shownPrize, shownTotal),
            $"{device.Name}'s prize and total earnings"
        );
        device.Click("CLAIM");
        device.Until(() => SportingBonusController.instance.bonusUpdated);
        promised = promised with
        {
            Coins = promised.Coins + bonus,
            Tokens = promised.Tokens + device.Read(() => int.Parse(SportingBonusController.instance.tokenWinsTxt.Text)),
        };
    }
}
