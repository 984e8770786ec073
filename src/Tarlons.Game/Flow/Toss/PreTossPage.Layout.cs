namespace Tarlons.Game;

public sealed partial class PreTossPage
{
    public Box PreTossTab = null!;
    public Box PreTossTextTab = null!;
    public Label PreTossTextTabText = null!;
    public Label tossCallText = null!;
    public Button HeadsButton = null!;
    public Button TailsButton = null!;

    protected override Box Layout()
    {
        // The call stays up, outside the page, while the coin is in the air: at the foot of the window, where the page
        // stood, below the men's shoes and the coin that comes down at the umpire's feet.
        Node.Show(
            Glass(tossCallText = Figure("", 32)).Pad(28, Unit).At(Anchor.Bottom, 0, 32).ShownWhen(IsCoinInTheAir)
        );

        HeadsButton = Face("HEADS", "CoinFaces/Heads", TossTerms.FirstButton).WithKey(Key.Digit1);
        TailsButton = Face("TAILS", "CoinFaces/Tails", TossTerms.SecondButton).WithKey(Key.Digit2);
        PreTossTab = Column(Heading("YOUR CALL", 34).Centred(), Actions(HeadsButton, TailsButton));
        PreTossTextTab = Column(PreTossTextTabText = Heading("", 28).Wrapped().Centred());
        return MatchUi.LowerThird("THE TOSS", PreTossTab, PreTossTextTab);
    }

    private bool IsCoinInTheAir() =>
        tossCallText.Text != ""
        && GameModelScript.matchStatus == MatchStatus.Toss
        && GameModelScript.tossCoinRenderer.OrNull() is { Enabled: true };

    private Button Face(string name, string picture, string value)
    {
        var button = Button(name, () => userTossSelection(value)).Large().Width(280);
        button.Append(Picture(Art.Get(picture), 52)).Node.SiblingIndex = 0;
        return button;
    }
}
