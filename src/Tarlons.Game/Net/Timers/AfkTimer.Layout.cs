/*
 * Builds the timer with its two cards, the user's own on the left and the awaited player's on the
 * right, both of which StopBothCountdowns needs.
 */
namespace Tarlons.Game;

public sealed partial class AfkTimer
{
    private TurnCard ownCard = null!;
    private TurnCard opponentCard = null!;

    public static AfkTimer Create()
    {
        var timer = instance = Stack().Named(nameof(AfkTimer)).Node.Add<AfkTimer>();
        timer.ownCard = TurnCard.Create("YOUR TURN", () => CONTROLLER.ud_UserName, Palette.Gold, side: -1);
        // The name is passed as a function, so it can follow the mode.
        timer.opponentCard = TurnCard.Create("WAITING FOR", NameOfWhoeverIsDue, Palette.Sky, side: 1);
        timer.Node.Show(timer.ownCard, timer.opponentCard);
        return timer;
    }

    private static string NameOfWhoeverIsDue() => MultiplayerManagerScript.Is2v2Mode() ? "Another player" : "Opponent";
}
