/*
 * Runs the first-run scenario and carries on with its first device, which all the later steps
 * share. Each stretch must leave that device where the next begins: Settings is backed out of to
 * the hub before the tours, and the page that CoinShows builds is destroyed before the hub is
 * taken in two more window shapes.
 */
using Tarlons.Content;
using static Tarlons.Game.Ui;

namespace Tarlons.Lab;

/// <summary>The first run, the hub, and the pages of the user's own account.</summary>
public sealed class HubExhibit : Exhibit
{
    public override string Name => "hub";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        new FirstRunScenario().Play(lab);
        var asha = lab.Devices[0];
        asha.RingsSeenRound("the hub", "PLAY");
        asha.Click("Settings");
        asha.Click("SOUND");
        asha.RingsSeenRound("Settings", "SOUND", "Switch");
        asha.Click("Back");
        asha.AwaitHub();

        asha.Tour(Look, "Profile", "EDIT TEAM", "WALL");
        asha.Tour(Look, "Settings", "SOUND", "GRAPHICS", "OTHERS", "ACCOUNT");
        asha.Tour(Look, "Help");
        asha.Click("FREE COINS");
        Look("advert");
        asha.Click("OK");
        asha.Shot("coin-shows", CoinShows, settle: 1.3f);
        // The node is found by the same nameof that CoinShows gave its canvas. It must go before
        // the loop below, whose pictures are meant to show the hub.
        asha.Stage(() => Node.Require(nameof(CoinShows)).Destroy());

        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            asha.World.ScreenSize = new(width, height);
            Look($"hub-{width}");
        }

        // Tour takes this as its callback too, so the toured pages, the advert and the resized hub
        // all settle equally long.
        void Look(string name) => asha.Shot(name, settle: 1.2f);
    }

    // Nothing in the game shows these three; they are set going here.
    private static void CoinShows()
    {
        var circles = FreeRewards.Create();
        var coin = Picture(null, 160);
        var spinner = coin.Node.Add(new CoinAnimator { CoinBigTexture = coin });
        // Two corner marks for the flying coins, each 96 in from its edges; the top right one
        // needs negative offsets to move inwards.
        var (from, to) = (
            Stack().Size(8).At(Anchor.BottomLeft, 96, 96),
            Picture(Art.Coin, 56).At(Anchor.TopRight, -96, -96)
        );
        var shower = Stack(from, to).Cover();
        Canvas
            .Create(nameof(CoinShows))
            .Holding(
                Page(
                    "Coin shows",
                    null,
                    Stack(
                        shower,
                        Row(Card(Box.Of(circles.Node)).Size(320).Centred(), Card(coin).Size(320).Centred())
                            .Gap(3 * Unit)
                            .Centred()
                    )
                )
            );
        circles.ShowMe();
        spinner.PlayCoinAnimation("BigIn");
        from.Node.Add(new StoreCoinAnimator { fromPoint = from, toPoint = to });
    }
}
