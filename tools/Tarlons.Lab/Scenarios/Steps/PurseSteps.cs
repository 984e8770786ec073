using System.Globalization;
using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>The balances that a page shows, beside those that the server keeps.</summary>
public static class PurseSteps
{
    /// <summary>The coins and tokens on screen are the server's, once any count-up has ended.</summary>
    public static void PurseAgreesWithServer(this Device device, Simulation lab)
    {
        var career = Career.Of(lab, device);
        device.Until(() => ShownPurse(device) == (career.Coins, career.Tokens), seconds: 5);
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
