using Tarlons.Content;
using static Tarlons.Lab.Backstage;

namespace Tarlons.Lab;

/// <summary>
/// A striker who has backed away to leg skips a little way down to a spinner's long hop outside off stump, misses it and
/// is stumped. Still close to his ground, he swivels back from side-on to his stumps as he lunges: 290 degrees to begin
/// with for a right-hander and 70 for a left-hander, ending square to the point beside his stumps, over frames rather
/// than at once. Each hand is bowled such a ball, the turn is read from the skeleton as each device draws it, and both
/// devices must draw the same turn.
/// </summary>
public sealed class StumpingExhibit : Exhibit
{
    private const string CameraName = "SwivelCamera";
    private const int MostBalls = 12;
    private const int Pictures = 8;
    private const float BetweenPictures = 0.05f;

    /// <summary>Seconds of game time from the keeper's move for the bails in which the striker is watched.</summary>
    private const float Watched = 0.6f;

    /// <summary>Degrees that he may have turned already in the first frame that is drawn after the keeper's move.</summary>
    private const float FirstFrameTurn = 8;

    /// <summary>Degrees that two devices' drawings of the same frame may differ by.</summary>
    private const float Agreement = 1;

    /// <summary>He begins side-on to his stumps, and ends facing a point level with them, 0.75 m to his leg side.</summary>
    private const float RightHandersStart = 290;
    private const float LeftHandersStart = 70;
    private const float HomeOffset = 0.75f;

    public override string Name => "stumping";
    public override Wing Wing => Wing.Scenes;

    public override void Play(Simulation lab)
    {
        using var series = new Series(
            lab,
            [.. Enumerable.Repeat(BowlerTypes.OffSpin, 4), .. Enumerable.Repeat(BowlerTypes.LegSpin, 4)]
        );
        HashSet<bool> filmed = [];
        while (filmed.Count < 2)
        {
            Check.That(series.BallsPlayed < MostBalls, "a stumped striker of each hand swivelled back");
            var matchup = series.Matchup;
            if (filmed.Contains(matchup.LeftHander) || matchup.FreeHit)
            {
                // A single, so that the other hand comes on strike.
                series.Play(BallOrder.At(matchup, 0.3f, 5), StrokeOrder.Timed(2) with { Runs = 1 });
                continue;
            }
            var hand = matchup.LeftHander ? "left" : "right";
            var (batting, bowling) = Film(lab, series, hand);
            Judge(matchup, "the batting device", batting);
            Judge(matchup, "the bowling device", bowling);
            Compare(hand, batting, bowling);
            Find(
                $"{hand}-hander: drawn from {batting[0].Yaw:F0} to {batting[^1].Yaw:F0} degrees in "
                    + $"{batting.Count} frames, the devices within {Parted(batting, bowling):F2} degrees"
            );
            filmed.Add(matchup.LeftHander);
        }
    }

    /// <summary>
    /// Plays the ball that stumps a striker close to his ground and films it on both devices.
    /// </summary>
    /// <returns>Each device's drawing of the striker, frame by frame from the keeper's move for the bails.</returns>
    private static (List<Sighting> Batting, List<Sighting> Bowling) Film(Simulation lab, Series series, string hand)
    {
        var matchup = series.Matchup;
        var legSide = -matchup.OffSide;
        var cameras = new[]
        {
            new Cameraman(series.Batting, $"{hand}-batting"),
            new(series.Bowling, $"{hand}-bowling"),
        };
        void Follow(BallStory _) => Array.ForEach(cameras, camera => camera.Follow(lab));

        series.Frame += Follow;
        var ball = series.Play(
            // Both kinds of spinner here turn the ball away from a left-hander, so his is pitched further out to pass the bat.
            BallOrder.At(matchup, matchup.LeftHander ? 1.2f : 0.9f, 2) with
            {
                Speed = 6,
            },
            // Lofted to third man, a ball of that height is charged, whatever the dice say.
            StrokeOrder.Timed(matchup.LeftHander ? 7 : 5, lofted: true) with
            {
                StepTo = legSide * (Rigs.StrikerGuard.X + 0.5f),
                Runs = 0,
            }
        );
        series.Frame -= Follow;
        Array.ForEach(cameras, camera => camera.Stop());
        foreach (var camera in cameras)
            Check.That(camera.Seen.Count > 0, $"{camera.Device.Name} saw the {hand}-hander go back for a stumping");
        Check.That(ball.Scored.HowOut is HowOut.Stumped or HowOut.NotOut, $"{ball.Scored}: a stumping was judged");
        return (cameras[0].Seen, cameras[1].Seen);
    }

    /// <summary>
    /// Fails unless the striker was drawn beginning side-on to his stumps, turned through frames rather than at once and the
    /// shorter way, and ended facing the point beside his stumps.
    /// </summary>
    private static void Judge(Matchup matchup, string device, List<Sighting> seen)
    {
        var (start, hand) = matchup.LeftHander ? (LeftHandersStart, "left") : (RightHandersStart, "right");
        var home = new Vector3(-matchup.OffSide * HomeOffset, 0, Pitch.Stumps);
        var last = seen[^1];
        var end = Degrees.Wrap(Degrees.Atan2(home.X - last.At.X, home.Z - last.At.Z));
        var what = $"{device}'s {hand}-hander, drawn at {string.Join(", ", seen.Select(it => $"{it.Yaw:F0}"))}";

        Check.That(last.Seconds >= Watched - 0.1f, $"{what}, is watched for {Watched} s");
        Check.That(MathF.Abs(Degrees.Delta(start, seen[0].Yaw)) <= FirstFrameTurn, $"{what}, begins at {start}");
        Check.That(MathF.Abs(Degrees.Delta(end, last.Yaw)) <= 0.5f, $"{what}, ends facing {end:F0}");
        var between = seen.Count(it => IsBetween(start, end, it.Yaw));
        Check.That(between >= 10, $"{what}, turns through {between} frames");
        var toGo = seen.Select(it => MathF.Abs(Degrees.Delta(it.Yaw, end))).ToList();
        Check.That(toGo.Zip(toGo.Skip(1)).All(pair => pair.Second <= pair.First + 0.5f), $"{what}, turns one way");
    }

    private static bool IsBetween(float start, float end, float yaw)
    {
        var (whole, done) = (Degrees.Delta(start, end), Degrees.Delta(start, yaw));
        return MathF.Sign(whole) == MathF.Sign(done)
            && MathF.Abs(done) is var part
            && part > 1
            && part < MathF.Abs(whole) - 1;
    }

    /// <summary>Fails unless both devices drew the striker at the same yaw in each frame, timed from the keeper's move.</summary>
    private static void Compare(string hand, List<Sighting> batting, List<Sighting> bowling)
    {
        var parted = Parted(batting, bowling);
        Check.That(
            parted <= Agreement,
            $"the {hand}-hander's turn, drawn on the batting device at "
                + $"{string.Join(", ", batting.Select(it => $"{it.Seconds:F3} s {it.Yaw:F1}"))} and on the bowling "
                + $"device at {string.Join(", ", bowling.Select(it => $"{it.Seconds:F3} s {it.Yaw:F1}"))}, parts by "
                + $"{parted:F2} degrees"
        );
    }

    /// <summary>The most by which the two drawings differ at the same time after the keeper's move.</summary>
    private static float Parted(List<Sighting> batting, List<Sighting> bowling) =>
        batting
            .Where(seen => seen.Seconds <= bowling[^1].Seconds)
            .Max(seen =>
            {
                var nearest = bowling.MinBy(other => MathF.Abs(other.Seconds - seen.Seconds))!;
                return MathF.Abs(nearest.Seconds - seen.Seconds) > World.StepSeconds / 2
                    ? float.PositiveInfinity
                    : MathF.Abs(Degrees.Delta(seen.Yaw, nearest.Yaw));
            });

    /// <param name="Seconds">Game time since the keeper's move for the bails.</param>
    /// <param name="Yaw">Where the striker's skeleton faces as it is drawn, 0 being +z.</param>
    private readonly record struct Sighting(float Seconds, float Yaw, Vector3 At);

    /// <summary>Watches one device's striker after the keeper's take, and films him from the off side in front.</summary>
    private sealed class Cameraman(Device device, string name)
    {
        private readonly Func<(float Time, float Yaw, Vector3 At)?> look = device.Probe(Look);
        private float? began;
        private int pictures;

        public Device Device => device;
        public List<Sighting> Seen { get; } = [];

        public void Follow(Simulation lab)
        {
            if (look() is not var (time, yaw, at))
                return;
            began ??= time;
            var since = time - began.Value;
            if (since > Watched)
                return;
            Seen.Add(new(since, yaw, at));
            if (pictures < Pictures && since >= pictures * BetweenPictures - World.StepSeconds / 2)
                device.Shot($"{name}-{++pictures:00}");
        }

        public void Stop() => device.Read(() => Aim(null));

        /// <summary>The striker while the keeper goes for the bails and appeals, live; the camera is on him then.</summary>
        private static (float, float, Vector3)? Look()
        {
            var live =
                Ground is { replayMode: false }
                && Ground.keeper.wicketKeeperStatus is KeeperStatus.StumpingAttempt or KeeperStatus.StumpingAppeal;
            var skeleton = Ground.batsman.Child("metarig");
            Aim(live ? skeleton.Position : null);
            if (!live)
                return null;
            var forward = skeleton.Forward;
            return (Clock.Time, Degrees.Wrap(Degrees.Atan2(forward.X, forward.Z)), skeleton.Position);
        }

        private static bool Aim(Vector3? striker)
        {
            var camera = CloseUp(CameraName, 30);
            camera.Enabled = striker is not null;
            if (striker is not { } at)
                return false;
            var offSide = Ground.RightHandedStriker ? -1 : 1;
            var focus = at with { Y = 0.95f };
            camera.Node.Position = focus + new Vector3(offSide * 3.6f, 0.5f, -2.6f);
            camera.Node.LookAt(focus);
            return true;
        }
    }
}
