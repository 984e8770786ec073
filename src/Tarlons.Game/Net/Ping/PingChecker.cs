/*
 * Builds and updates the badge that shows connection quality. Create lays it out hidden, and
 * ShowPingCheck and DeActivateCheck turn it on and off. While it is visible in a room, OnStep
 * compares the client's round-trip time with shownPing each frame, rewriting the text when the
 * number changes and repainting the bars when its class changes. NoInternetPingColor greys the
 * bars and clears shownPing.
 */
namespace Tarlons.Game;

/// <summary>The signal bars and the ping beside them.</summary>
public sealed class PingChecker : Component
{
    private const float FadeSeconds = 0.3f;
    private const float PoorAlpha = 0.5f;
    private const float PoorFadeSeconds = 0.6f;
    private const float BadgeHeight = 4 * Unit;

    private static readonly Color Green = Color.Bytes(0, 255, 0);
    private static readonly Color Orange = Color.Bytes(179, 78, 1);
    private static readonly Color Red = Color.Bytes(134, 0, 13);
    private static readonly Color Grey = Color.Bytes(88, 88, 114);

    /// <summary>
    /// Returned by reference into the current world's state, so Create can assign through it and
    /// each world keeps its own badge.
    /// </summary>
    public static ref PingChecker instance => ref Here.instance;

    public Box PingValueGAM = null!;
    public Label PingCheckerText = null!;

    private Group fade = null!;
    private Picture[] WifiRays = [];
    private Tween? sq;
    /// <summary>
    /// Null means no number is shown, which makes the next reading repaint the bars whatever its
    /// class.
    /// </summary>
    private int? shownPing;

    /// <param name="inPageHeader">
    /// Over the menu's pages the badge sits in the middle of the header band, clear of the title on the left and the
    /// purse or timer on the right; on the ground, whose pages have no header, it keeps to the top left.
    /// </param>
    public static PingChecker Create(bool inPageHeader = false)
    {
        var ping = instance = new PingChecker
        {
            WifiRays = Repeat(4, bar => Plate(Grey).Size(4, 6 + 3.5f * bar).Rounded(1)),
        };
        // Four bars 4 wide with three gaps of 2 fill the width of 22; the tallest, 6 + 3.5 * 3 =
        // 16.5, fits the height of 17.
        var bars = Row(ping.WifiRays).Gap(2).AlignChildren(Align.End).Size(22, 17);
        ping.PingCheckerText = Label("Ping: N/A", 14).Width(84);
        ping.PingValueGAM = Glass(bars, ping.PingCheckerText)
            .Gap(Unit)
            .Pad(12, 4)
            .Rounded()
            .Height(BadgeHeight)
            .Having(out ping.fade)
            .Hidden();
        if (inPageHeader)
            ping.PingValueGAM.At(Anchor.Top, 0, -(HeaderHeight - BadgeHeight) / 2);
        else
            ping.PingValueGAM.At(Anchor.TopLeft, 2 * Unit, -7 * Unit);
        return Stack(ping.PingValueGAM).Named(nameof(PingChecker)).Node.Add(ping);
    }

    public void ShowPingCheck()
    {
        // Repeated calls must not restart the fade, or a visible badge would blink.
        if (PingValueGAM.Visible)
            return;
        (PingValueGAM.Visible, fade.Alpha) = (true, 0);
        sq = Tween.Fade(fade, 1, FadeSeconds).InRealTime();
    }

    public void DeActivateCheck()
    {
        // Stops a fade still under way, so it does not go on changing the alpha of a hidden badge.
        sq?.Kill();
        PingValueGAM.Visible = false;
    }

    public void Calculator(PingClass quality)
    {
        var (color, bars) = quality switch
        {
            PingClass.Good => (Green, 4),
            PingClass.Fair => (Orange, 3),
            _ => (Red, 2),
        };
        // Paint ends the bars' running tweens, so it has to come before the fade below starts new
        // ones.
        Paint(color, bars);
        if (quality == PingClass.Poor)
            foreach (var bar in WifiRays.Take(bars))
                Tween.Fade(bar, PoorAlpha, PoorFadeSeconds).InRealTime();
    }

    public void NoInternetPingColor()
    {
        Paint(Grey, WifiRays.Length);
        (PingCheckerText.Text, shownPing) = ("Ping: N/A", null);
    }

    protected override void OnStep()
    {
        var client = MultiplayerManager.Instance.Client;
        // An unchanged number ends the step here, so text and bars are touched only when there is
        // something new.
        if (!client.InRoom || !PingValueGAM.Visible || client.RoundTripTime == shownPing)
            return;
        var quality = RoundTrips.ClassOf(client.RoundTripTime);
        if (shownPing is not { } last || RoundTrips.ClassOf(last) != quality)
            Calculator(quality);
        shownPing = client.RoundTripTime;
        PingCheckerText.Text = $"Ping: {client.RoundTripTime}ms";
    }

    private void Paint(Color color, int barsShown)
    {
        foreach (var (index, bar) in WifiRays.Index())
        {
            // Without this, a fade begun for a poor connection would keep dimming bars that now
            // show a better one.
            Tween.KillAll(bar.Node);
            bar.Color = index < barsShown ? color : Palette.Line;
        }
    }

    private sealed class WorldState
    {
        public PingChecker instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
