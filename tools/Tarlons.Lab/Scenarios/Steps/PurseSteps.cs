using System.Globalization;
using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>The balances that a page shows, beside those that the server keeps.</summary>
public static class PurseSteps
{
    private const int MostAdverts = 10;
    private const float AdvertGapSeconds = 60;
    private const string Rewarded = "You've been awarded";

    /// <summary>For a header's coins and tokens to count up to what was paid.</summary>
    private const float CountUpSeconds = 5;

    /// <summary>The coins and tokens on screen are the server's, once any count-up has ended.</summary>
    public static void PurseAgreesWithServer(this Device device, Simulation lab)
    {
        var career = Career.Of(lab, device);
        device.Until(() => ShownPurse(device) == (career.Coins, career.Tokens), seconds: 5);
    }

    /// <summary>The page's header shows these coins and tokens, once any count-up has ended.</summary>
    public static void ExpectPurse(this Device device, Simulation lab, (int Coins, int Tokens) purse, string what)
    {
        for (var waited = 0f; ShownPurse(device) != purse && waited < CountUpSeconds; waited += 0.1f)
            lab.Run(0.1f);
        Check.Equal(purse, ShownPurse(device), $"{device.Name}'s coins and tokens in the page's header, {what}");
    }

    /// <summary>
    /// Watches the hub's free adverts to the end until he has at least this many coins. The next advert is to be had
    /// only a while after the last; until then the game says there is none.
    /// </summary>
    public static void EarnAtLeast(this Device device, Simulation lab, float coins)
    {
        var purse = device.Probe(() => CONTROLLER.Coins);
        for (var tries = 0; purse() < coins; tries++)
        {
            if (tries == MostAdverts)
                throw new LabFailure($"{device.Name} watched {MostAdverts} adverts and still has {purse()} coins");
            device.Click("FREE COINS");
            lab.Until(() => device.Sees("ADVERT") || device.Sees("TIME OUT"), what: $"{device.Name}'s advert");
            if (device.Sees("TIME OUT"))
            {
                device.Click("Cancel");
                lab.Run(AdvertGapSeconds);
                continue;
            }
            // Closed early, it would earn nothing.
            device.ExpectGone("ADVERT");
            device.Expect(Rewarded);
            device.Click("OK");
            device.AwaitHub();
        }
    }

    /// <summary>Clicks a control twice in quick succession, as an impatient player does.</summary>
    public static void DoubleClick(this Device device, string control)
    {
        var at = device.Locate(control);
        device.ClickAt(at);
        device.ClickAt(at);
    }

    /// <summary>The figures beside the coin and the token that can be read now, or -1 for one that cannot.</summary>
    public static (int Coins, int Tokens) ShownPurse(Device device)
    {
        var seen = device.Hand.Texts;
        return (Amount(seen, Art.Coin), Amount(seen, Art.Token));
    }

    private static int Amount(IReadOnlyList<SeenWidget> seen, Texture icon)
    {
        foreach (var text in seen)
            if (
                text.Box.ParentBox is { } pill
                && pill.Node.Children.Any(child => child.TryGet<Picture>()?.Texture == icon)
                && int.TryParse(text.Text.Replace(",", ""), CultureInfo.InvariantCulture, out var amount)
            )
                return amount;
        return -1;
    }
}
