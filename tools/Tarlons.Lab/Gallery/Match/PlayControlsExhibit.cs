/*
 * Plays a series ball by ball and takes pictures of the bowler's and the batsman's screens as
 * chosen conditions come about. Play covers a ball of the kind the first matchup offers, then one
 * of the other kind, then a ball aimed wide and one with the fielding meter up. Each of these
 * steps hooks a local Watch to the series' Frame event, plays one ball and unhooks it, so the
 * pictures are taken while the ball is still being played. Moment counts the frames on which a
 * condition holds and tells Watch when its picture is due.
 */
using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>What the bowler and the batsman are shown in the course of a ball, against pace and against spin.</summary>
public sealed class PlayControlsExhibit : Exhibit
{
    public override string Name => "play-controls";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        using var series = new Series(lab);
        var spunFirst = series.Matchup.Spins;
        ShowABall(series, spunFirst ? "spin" : "pace");
        // Plain balls are played until the matchup changes kind. If the series opened with spin,
        // the pictures so far are named "spin" and the loop ends at the first matchup of pace, so
        // the second set is rightly named "pace".
        while (series.Matchup.Spins == spunFirst)
            series.Play(BallOrder.At(series.Matchup, 0.3f, 5), StrokeOrder.Timed(6));
        ShowABall(series, spunFirst ? "pace" : "spin");
        ShowAWideAim(series);
        ShowTheFieldingMeter(series);
    }

    /// <summary>The spot is put on the leg side as the run-up starts; the bowler then steers it in by the panel's keys.</summary>
    private static void ShowAWideAim(Series series)
    {
        var bowling = series.Bowling;
        var (steered, wideWay) = (
            bowling.Probe(() => Ground.bowling.isBowlerNeedToSelectSpot()),
            bowling.Probe(() => Ground.bowling.WideWay)
        );
        // Frames on a wide line before the first picture. The count reaches 12 on the frame that
        // takes it and may go once more to 13, where the test on it stops it. From 12 on, the last
        // branch waits for the first frame whose line is no longer wide.
        const int Settle = 12;
        var (placed, shownWide, shotFair) = (false, 0, false);
        void Watch(BallStory _)
        {
            if (!steered())
                return;
            // The spot is moved only on the first frame of aiming. Moving it on each frame would
            // undo the bowler's steering, and the line would never come in.
            if (!placed)
            {
                placed = true;
                bowling.Stage(() =>
                {
                    var spot = Ground.bowlingSpotGO.Position;
                    // The minus sign puts the spot on the side away from OffSide, so it lands on
                    // the leg side whichever way the batsman stands.
                    Ground.bowlingSpotGO.Position = spot with { X = -0.9f * Ground.bowling.OffSide, Z = 5 };
                });
            }
            else if (shownWide <= Settle && wideWay() != 0 && ++shownWide == Settle)
                bowling.Shot("aiming-wide");
            else if (shownWide >= Settle && !shotFair && wideWay() == 0)
            {
                shotFair = true;
                bowling.Shot("aiming-steered-in");
            }
        }

        series.Frame += Watch;
        series.Play(new BallOrder { AimsByThePanel = true, Overstep = false }, StrokeOrder.Timed(6));
        series.Frame -= Watch;
        Check.That(
            shownWide >= Settle && shotFair,
            "the spot put on a wide line was not shown wide and then steered in by the keys"
        );
    }

    /// <summary>The fielding meter has no place in a ball yet, so it is put up by hand during a run-up.</summary>
    private static void ShowTheFieldingMeter(Series series)
    {
        var bowling = series.Bowling;
        // True only while the meter is hidden during a run-up, so Watch puts it up again if it
        // goes away before the ball is bowled.
        var wanted = bowling.Probe(() => Ground.action == GroundAction.RunUp && !FielderControl.instance.IsVisible());
        var meter = new Moment(bowling, "fielding-meter", 30, () => FielderControl.instance.IsVisible());
        void Watch(BallStory _)
        {
            if (wanted())
                bowling.Stage(() => FielderControl.instance.ShowMe());
            // Passes on one frame only, the 30th on which the meter is visible, so the picture and
            // the check happen once.
            if (!meter.HasCome())
                return;
            bowling.Shot("fielding-meter");
            var faults = bowling.Read(CoveredByTheFieldingMeter);
            if (bowling.Sees("AIM THE BALL"))
                faults.Add("AIM THE BALL is still up beside it");
            Check.That(faults.Count == 0, $"the fielding meter is up, and {string.Join("; ", faults)}");
        }

        series.Frame += Watch;
        series.Play(BallOrder.At(series.Matchup, 0.3f, 5), StrokeOrder.Timed(6));
        series.Frame -= Watch;
    }

    /// <summary>The bowler and the umpire, as the camera on air shows them, under a panel.</summary>
    private static List<string> CoveredByTheFieldingMeter()
    {
        Node[] men = [Ground.fielder10, Ground.mainUmpire];
        var spots = men.SelectMany(man =>
            Covered.Limbs.Select(bone => ($"{man.Name}'s {bone}", Rigs.BonesOf(man)[(int)bone].Position))
        );
        // With no camera on, the answer is a fault and not an empty list, which the caller would
        // take to mean that nothing is covered.
        return Backstage.OnAir is { } camera ? Covered.Spots(camera, spots) : ["no camera is on"];
    }

    /// <summary>
    /// Plays one ball and takes each picture as its moment comes. The file names carry the kind and
    /// the place in the list, as in "spin-01-special-dial", so adding or moving an entry renumbers
    /// those after it.
    /// </summary>
    private static void ShowABall(Series series, string kind)
    {
        var (bowling, batting) = (series.Bowling, series.Batting);
        List<Moment> moments =
        [
            new(bowling, "special-dial", 10, () => BallWatcher.IsAskedToBowl),
            new(batting, "waiting", 10, () => Ground.action < GroundAction.BatsmanWaiting),
            new(bowling, "variations", 28, () => Meters.Stage == BowlingStage.Choice),
            new(bowling, "speed", 20, () => Meters.Stage == BowlingStage.Speed),
            new(bowling, "movement", 12, () => Meters.Stage == BowlingStage.Angle),
            new(bowling, "aiming-wide", 6, () =>
                Ground.bowling.isBowlerNeedToSelectSpot() && Ground.bowling.WideWay != 0
            ),
            new(bowling, "aiming", 60, () => Ground.bowling.isBowlerNeedToSelectSpot()),
            new(batting, "loft-dial", 6, () => Ground.action == GroundAction.RunUp),
            new(batting, "delivery", 30, () => Ground.action == GroundAction.Delivery),
            new(batting, "timing-and-run", 1, () => Ground.action == GroundAction.InPlay),
            new(batting, "flight", 120, () => Ground.action == GroundAction.InPlay),
            new(batting, "cancel", 5, () => Ground.BattingControlsScript.RunCancel.ActiveInHierarchy),
            new(batting, "dive", 2, () => Ground.BattingControlsScript.DiveButton.ActiveInHierarchy),
        ];
        void Watch(BallStory _)
        {
            // HasCome counts as it is asked, so each moment must be asked just once a frame. Two
            // that wait on the same condition still come apart: "timing-and-run" on the first
            // frame in play, "flight" on the 120th.
            foreach (var moment in moments.Where(moment => moment.HasCome()))
            {
                moment.Device.Shot($"{kind}-{moments.IndexOf(moment) + 1:D2}-{moment.Name}");
                // A televised match shows the stroke's timing for a moment and then leaves the middle clear.
                Check.That(moment.Name != "flight" || !moment.Device.Sees("Early"), "the timing meter stays up");
            }
        }

        series.Frame += Watch;
        // The special ball has to suit the bowler: an arm ball for spin, an off cutter for pace.
        var special = series.Matchup.Spins ? SpecialBall.ArmBall : SpecialBall.OffCutter;
        series.Play(
            BallOrder.At(series.Matchup, 0.3f, 5) with
            {
                Special = special,
                Speed = 8,
                Swing = 5,
                Spin = 30,
            },
            StrokeOrder.Timed(9) with
            {
                Loft = LoftOutcome.PowerDrive,
                Timing = 20,
                Runs = 2,
                Dive = true,
            }
        );
        // Unhooked before the next ball, or these moments would go on counting and take pictures
        // of balls played for another step.
        series.Frame -= Watch;
    }

    private static GroundController Ground => BallWatcher.Ground;
    private static BowlingControls Meters => Ground.GameModelScript.BowlingControlsScript;

    /// <summary>A picture that is taken once something has held on a device for some frames.</summary>
    private sealed class Moment(Device device, string name, int frames, Func<bool> holds)
    {
        private readonly Func<bool> probe = device.Probe(holds);
        private int seen;

        public Device Device => device;
        public string Name => name;

        /// <summary>
        /// The frames need not run together: with 10 wanted, six, a gap and four more will do. The
        /// count moves only while the condition holds, and the equality makes this true once, since
        /// an eleventh frame takes it past the mark.
        /// </summary>
        public bool HasCome() => probe() && ++seen == frames;
    }
}
