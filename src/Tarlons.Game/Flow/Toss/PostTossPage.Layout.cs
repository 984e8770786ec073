/*
 * Builds the panel for the toss result: a headline, an outcome line and the BAT and BOWL buttons,
 * which hand their TossTerms value to resultSelection.
 */
namespace Tarlons.Game;

public sealed partial class PostTossPage
{
    public Label resultStr = null!;
    public Label outComeResult = null!;
    public Button batButton = null!;
    public Button bowlButton = null!;

    private Box battingBtn = null!;

    protected override Box Layout() =>
        MatchUi.LowerThird(
            "THE TOSS",
            resultStr = Figure("", 36).Centred(),
            outComeResult = Heading("", 30).Wrapped().Centred(),
            battingBtn = Actions(
                batButton = Button("BAT", () => resultSelection(TossTerms.FirstButton), Icons.Cricket)
                    .Large()
                    .Width(260)
                    .WithKey(Key.Digit1),
                bowlButton = Button("BOWL", () => resultSelection(TossTerms.SecondButton), Icons.Baseball)
                    .Large()
                    .Width(260)
                    .WithKey(Key.Digit2)
            )
        );

    /// <summary>
    /// An empty headline hides its label, so the outcome stands alone. The buttons go unless the
    /// call asks for them, so a closing message also withdraws the choice.
    /// </summary>
    private void Say(string headline, string outcome, bool offersChoice = false)
    {
        (resultStr.Text, outComeResult.Text) = (headline, outcome);
        (resultStr.Visible, battingBtn.Visible) = (headline != "", offersChoice);
    }
}
