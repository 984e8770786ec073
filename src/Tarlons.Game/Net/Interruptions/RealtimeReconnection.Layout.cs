/*
 * Builds the reconnection overlay, a spinner beside a message on a scrim, and gives the component
 * its tab and label; the tab starts hidden, so nothing shows until ActivateReconnection.
 */
namespace Tarlons.Game;

public sealed partial class RealtimeReconnection
{
    public static RealtimeReconnection Create()
    {
        var text = Heading("", 30);
        var strip = Glass(Spinner(40), text)
            .Gap(2 * Unit)
            .Pad(4 * Unit, 2 * Unit)
            .Rounded(12)
            .Border(Palette.Gold, 1.5f)
            .At(Anchor.Centre);
        var tab = Scrim(strip).Faded(0.45f).Named(nameof(ReconnectionTab)).Hidden();
        return Stack(tab)
            .Named(nameof(RealtimeReconnection))
            .Node.Add(new RealtimeReconnection { ReconnectionTab = tab, ReconnectionText = text });
    }
}
