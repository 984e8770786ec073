using static Tarlons.Lab.Backstage;

namespace Tarlons.Lab;

/// <summary>
/// A striker beaten down the pitch by a spinner scrambles back as the keeper breaks the wicket: one who is still close
/// to his ground swivels back from side-on, one who went further is turned to his stumps at once.
/// </summary>
public sealed class StumpingExhibit : Exhibit
{
    private const int MostBalls = 40;
    private const int Pictures = 8;
    private const double BetweenPictures = 0.07;

    public override string Name => "stumping";
    public override Wing Wing => Wing.Scenes;

    public override void Play(Simulation lab)
    {
        using var series = new Series(
            lab,
            [.. Enumerable.Repeat(BowlerTypes.OffSpin, 4), .. Enumerable.Repeat(BowlerTypes.LegSpin, 4)]
        );
        HashSet<int> filmed = [];
        for (var ball = 0; ball < MostBalls && filmed.Count < 2; ball++)
            if (Film(lab, series, filmed) is { } turn)
                filmed.Add(turn);
        Check.That(filmed.Count > 0, "a stumping came about");
        Find($"stumpings filmed, by turn: {string.Join(", ", filmed)}");
    }

    /// <summary>Plays a ball down the pitch and films the striker's way back, once for each kind of turn.</summary>
    /// <returns>The turn filmed, if any.</returns>
    private static int? Film(Simulation lab, Series series, HashSet<int> filmed)
    {
        var batting = series.Batting;
        var state = batting.Probe(() =>
            Ground is { wicketKeeperStatus: KeeperStatus.StumpingAttempt, replayMode: false } ground
                ? ground.savedReturnToCreaseAnimationId
                : -1
        );
        var (nextPicture, pictures, turn) = (0.0, 0, -1);
        void Follow(BallStory story)
        {
            var now = state();
            if (pictures == 0 && (now < 0 || filmed.Contains(now)))
                return;
            if (pictures == 0)
                turn = now;
            if (pictures >= Pictures || lab.Seconds < nextPicture)
                return;
            nextPicture = lab.Seconds + BetweenPictures;
            batting.Shot($"turn-{turn}-{++pictures:00}");
        }

        series.Frame += Follow;
        var matchup = series.Matchup;
        series.Play(
            BallOrder.At(matchup, 1.4f, 6.5f),
            StrokeOrder.Timed(matchup.LeftHander ? 9 : 3, lofted: true) with
            {
                Runs = 0,
            }
        );
        series.Frame -= Follow;
        return pictures > 0 ? turn : null;
    }
}
