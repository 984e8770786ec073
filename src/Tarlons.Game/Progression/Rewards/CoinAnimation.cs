namespace Tarlons.Game;

/// <summary>The coins at stake in a wager match: each side's stack, which gives way to the prize.</summary>
public sealed class CoinAnimation : Component
{
    private const int TotalAnimObjCnt = 50;

    public Label LeftText = null!,
        RightText = null!,
        CenterText = null!;
    public Box UserCoins = null!,
        OpponentCoins = null!;
    public List<Picture> TrainingContentIMG = [];
    public List<Label> TrainingContentText = [];

    // Loose coins that a page may add, and that go when the show is over.
    public List<Node> LeftGO = [],
        RightGO = [];
    public Node? leftRefernce,
        RightRefernce;
    public bool isAnimFinished;

    /// <summary>A hidden row of both stakes around the prize. Showing its node plays it.</summary>
    public static CoinAnimation Create()
    {
        var stake = new CoinAnimation();
        Row(
                stake.UserCoins = Amount(Art.Get("Store/Coins1"), out stake.LeftText, 32),
                Column(Overline("Winner takes"), Amount(Art.Coin, out stake.CenterText, 48)).Gap(0).Centred(),
                stake.OpponentCoins = Amount(Art.Get("Store/Coins1"), out stake.RightText, 32)
            )
            .Named(nameof(CoinAnimation))
            .Gap(5 * Unit)
            .Centred()
            .Hidden()
            .Node.Add(stake);
        return stake;
    }

    protected override void OnEnable()
    {
        var prize = SrCalculation.instance.GetRoomWinsInt(CONTROLLER.UserWagerRoom);
        LeftText.Text = RightText.Text = CONTROLLER.NumberSystem(prize / 2);
        CenterText.Text = CONTROLLER.NumberSystem(prize);
        UserCoins.Visible = OpponentCoins.Visible = true;
        FadeContent(0, 2.4f);
        After(3, StartCoinAnimation);
    }

    public void StartCoinAnimation()
    {
        UserCoins.Visible = OpponentCoins.Visible = false;
        FadeContent(1, 0.1f);
    }

    public void OnComplete()
    {
        foreach (var coin in LeftGO.Take(TotalAnimObjCnt).Concat(RightGO.Take(TotalAnimObjCnt)))
            coin.Destroy();
        leftRefernce?.Destroy();
        RightRefernce?.Destroy();
        isAnimFinished = true;
    }

    private void FadeContent(float alpha, float seconds)
    {
        foreach (var graphic in TrainingContentIMG.Concat<Graphic>(TrainingContentText))
            Tween.Fade(graphic, alpha, seconds);
    }
}
