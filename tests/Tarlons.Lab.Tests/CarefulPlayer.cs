using System.Diagnostics;

namespace Tarlons.Lab.Tests;

/// <summary>
/// Plays a match in a real window by its keys, as a careful player does. Away from the bowling panel he presses the
/// keys of every page in turn (the toss, the main button, a tap, the stroke or the skip). With the panel up he watches
/// its speed meter and stops it while it is short of the no-ball band, however long the machine keeps his hand: on a
/// busy machine a key pressed at fixed times came after the meter had run into the band, ball after ball.
/// </summary>
internal sealed class CarefulPlayer
{
    /// <summary>The share of the way to the no-ball band at which he still stops the meter: a slow frame adds to it.</summary>
    private const float LatestStop = 0.55f;

    private static readonly string[] PageKeys = ["1", "Return", "space", "s"];
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(30);
    private static readonly TimeSpan TapGap = TimeSpan.FromMilliseconds(12);
    private static readonly TimeSpan Round = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan BetweenTaps = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan StuckMeter = TimeSpan.FromSeconds(1);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan tappedAt = -BetweenTaps;
    private TimeSpan fillChangedAt;
    private int lastFill = -1;

    public void Turn(Xlib player)
    {
        var screen = player.Look(RealWindow.Width, RealWindow.Height);
        if (BowlingPanel.SpeedMeter(screen) is not { } meter)
        {
            PressEveryPageKey(player);
            return;
        }
        if (meter.FillEnd != lastFill)
            (lastFill, fillChangedAt) = (meter.FillEnd, clock.Elapsed);
        var running = clock.Elapsed - fillChangedAt < StuckMeter;

        if (meter.ShareOfTheWay <= LatestStop || !running)
            TapNowAndThen(player, "space");
        Thread.Sleep(Glance);
    }

    private static void PressEveryPageKey(Xlib player)
    {
        foreach (var key in PageKeys)
        {
            player.Tap(key);
            Thread.Sleep(TapGap);
        }
        Thread.Sleep(Round);
    }

    private void TapNowAndThen(Xlib player, string key)
    {
        if (clock.Elapsed - tappedAt < BetweenTaps)
            return;
        player.Tap(key);
        tappedAt = clock.Elapsed;
    }
}

/// <summary>What a bowler reads off the bowling panel, in the screen's pixels.</summary>
internal static class BowlingPanel
{
    /// <summary>The least run of a meter's colour in a row that counts as the meter.</summary>
    private const int LeastBand = 30;

    private const int LeastBandRows = 12;
    private const int MeterWidth = 320;

    public readonly record struct Meter(int FillStart, int FillEnd, int BandStart)
    {
        /// <summary>0 empty, 1 at the no-ball band.</summary>
        public float ShareOfTheWay => (float)(FillEnd - FillStart) / Math.Max(BandStart - FillStart, 1);
    }

    /// <summary>The speed meter on the bowling panel: its gold fill and, at its right end, the red no-ball band.</summary>
    public static Meter? SpeedMeter(Screenshot screen)
    {
        var (bandStart, bandRows, top) = (-1, 0, 0);
        for (var y = screen.Height / 3; y < screen.Height && bandRows < LeastBandRows; y++)
        {
            var run = LongestRun(screen, y, IsNoBallRed);
            if (run.Length >= LeastBand && (bandRows == 0 || Math.Abs(run.Start - bandStart) <= 2))
                (bandStart, bandRows, top) = (run.Start, bandRows + 1, bandRows == 0 ? y : top);
            else
                bandRows = 0;
        }
        if (bandRows < LeastBandRows)
            return null;

        // The meter's middle row: the gold fill, then its dark track up to the band.
        var row = top + LeastBandRows / 2;
        var end = Math.Min(bandStart + LeastBand, screen.Width - 1);
        while (end >= bandStart && !IsGold(screen.At(end, row)))
            end--;
        // Edges are smoothed: a few pixels between the colours belong to neither.
        for (var blended = 0; end > bandStart - MeterWidth && !IsGold(screen.At(end, row)); end--)
            if (!IsTrack(screen.At(end, row)) && ++blended > 4)
                return null;
        var start = end;
        while (start > 0 && (IsGold(screen.At(start - 1, row)) || IsGold(screen.At(start - 2, row))))
            start--;
        return IsGold(screen.At(end, row)) ? new Meter(start, end, bandStart) : null;
    }

    private static (int Start, int Length) LongestRun(
        Screenshot screen,
        int y,
        Func<(int R, int G, int B), bool> colour
    )
    {
        var (best, run) = ((Start: 0, Length: 0), (Start: 0, Length: 0));
        for (var x = screen.Width / 2; x < screen.Width; x++)
        {
            run = colour(screen.At(x, y)) ? (run.Length == 0 ? x : run.Start, run.Length + 1) : (0, 0);
            if (run.Length > best.Length)
                best = run;
        }
        return best;
    }

    private static bool IsNoBallRed((int R, int G, int B) pixel) =>
        pixel.R is > 105 and < 150 && pixel.G is > 25 and < 62 && pixel.B is > 38 and < 75;

    private static bool IsGold((int R, int G, int B) pixel) => pixel.R > 200 && pixel.G > 140 && pixel.B < 110;

    private static bool IsTrack((int R, int G, int B) pixel) => pixel.R < 45 && pixel.G < 55 && pixel.B < 75;

    /// <summary>The worn pitch or the grass.</summary>
    private static bool IsGround((int R, int G, int B) pixel) =>
        (
            pixel.R is > 160 and < 225
            && pixel.G is > 150 and < 210
            && pixel.B is > 115 and < 175
            && pixel.R > pixel.B + 15
        ) || (pixel.G > pixel.R + 15 && pixel.G > pixel.B + 15);
}
