/*
 * Shows the toss result letter by letter, working from GameModel's coinResult and tossResultStr. A
 * won toss shows the two buttons and waits for resultSelection; a lost one sets the batting order
 * itself and leaves after 5 seconds. Both ways end in showGameScreen, which starts the captains'
 * congratulations and closes the banner.
 */
namespace Tarlons.Game;

/// <summary>The toss result as a banner that types itself out, for a toss that is settled without the room.</summary>
public sealed class PostTossPageTab : MatchPage
{
    /// <summary>
    /// The time for a whole line, not for a letter: "Good Luck!" has 10 letters, so each takes 0.3
    /// seconds.
    /// </summary>
    private const float SecondsToType = 3;
    private const string Pause = "";

    private Picture whiteBG = null!;
    private Label greyBarText = null!;

    public void showResult()
    {
        Open();
        var heads = GameModelScript.coinResult == TossTerms.Heads;
        // The strip holds BAT and BOWL, so its visibility also tells the won toss from the lost
        // one below.
        whiteBG.Visible = GameModelScript.tossResultStr is not (TossTerms.OpponentBats or TossTerms.OpponentBowls);
        if (whiteBG.Visible)
        {
            greyBarText.Text = "You won the toss";
            Run(TypeOut(heads ? "Heads it is !" : "Tails it is !", Pause, "Good Luck!"));
            return;
        }
        var opponentBats = GameModelScript.tossResultStr == TossTerms.OpponentBats;
        var choice = opponentBats ? "AND OPTED TO BAT FIRST......" : "AND OPTED TO BOWL FIRST......";
        var regret = heads
            ? "Oops, unlucky tails! Sorry that didn't go too well!"
            : "Hmph! Heads Sorry skipper wrong call!";
        TossTerms.Roar();
        Run(TypeOut("OPPONENT WON THE TOSS", choice, Pause, "Good Luck!", regret, Pause, "Good Luck!"));
        CONTROLLER.meFirstBatting = opponentBats ? 0 : 1;
        After(5, showGameScreen);
    }

    public void resultSelection(string value)
    {
        TossTerms.Roar();
        // Another value leaves the batting order as it was, yet the match still goes on.
        if (value is TossTerms.FirstButton or TossTerms.SecondButton)
            CONTROLLER.meFirstBatting = value == TossTerms.FirstButton ? 1 : 0;
        showGameScreen();
    }

    public void showGameScreen()
    {
        GameModelScript.playerCongratsEachOther();
        Close();
    }

    protected override Box Layout() =>
        MatchUi.LowerThird(
            "THE TOSS",
            greyBarText = Heading("", 28).Centred(),
            whiteBG = Strip(
                    Button("BAT", () => resultSelection(TossTerms.FirstButton)),
                    Button("BOWL", () => resultSelection(TossTerms.SecondButton))
                )
                .Centred()
        );

    /// <summary>
    /// Lines share one label, so each replaces the one before. The division sits inside the letter
    /// loop, where the length is at least 1.
    /// </summary>
    private Routine TypeOut(params string[] lines)
    {
        foreach (var line in lines)
        {
            if (line == Pause)
                yield return Wait.Seconds(1);
            for (var typed = 1; typed <= line.Length; typed++)
            {
                yield return Wait.Seconds(SecondsToType / line.Length);
                greyBarText.Text = line[..typed];
            }
        }
    }
}
