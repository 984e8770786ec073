/*
 * Registers the clips for taking a return at the stumps. Each entry in the table of returns gives
 * two clips built from the same ball point and arrival time: one that goes on to break the stumps,
 * and one that only collects. The takes and the dive come from Takes, the flick from Throws and
 * the appeal from Celebrations, while cues in seconds mark the catch, the throw and the break. A
 * clip added through AddBreaking can hand over to the appeal by name, so AddTo has to register the
 * appeal as well.
 */
using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>Taking a return at the stumps, with or without breaking them; the keeper's and the bowler's alike.</summary>
internal static class Stumpings
{
    private const string Broken = "StumpingCurve";
    private const string Appeal = "StumpingAppeal";
    /// <summary>
    /// Seconds from the catch to the break. The pose and the cue both use it, so they stay together
    /// when it changes.
    /// </summary>
    private const float HandsToStumps = 0.2f;

    private static readonly Vector3 Bails = new(0f, 0.66f, 0.72f);

    // Where the throws are aimed (right, up, ahead), and the frame at which they arrive.
    private static readonly (string Suffix, Vector3 Ball, int Frame)[] Returns =
    [
        ("0", new(0.1f, 0.8f, 0.7f), 8),
        ("1", new(-0.73f, 1.15f, 0.34f), 11),
        ("2", new(0.49f, 0.5f, 0.52f), 8),
        ("3", new(-0.05f, 0.15f, 0.49f), 11),
        ("4", new(0.62f, 2f, 0.51f), 11),
        ("New0", new(0.95f, 1.95f, 0.69f), 8),
        ("New1", new(0.91f, 1f, 0.2f), 7),
        ("New2", new(0.94f, 1.75f, 0.27f), 9),
        ("New3", new(0.1f, 0.75f, 0.73f), 3),
        ("New4", new(-1.02f, 0.6f, 0.61f), 10),
        ("New5", new(-0.58f, 0.8f, 0.33f), 8),
    ];

    public static void AddTo(AnimationSet set)
    {
        foreach (var (suffix, ball, frame) in Returns)
        {
            // The table counts frames at 30 a second: frame 11 is 0.367 s, and the break follows
            // at 0.567 s.
            var time = frame / 30f;
            // The first return is plain "Stumping", but its collecting twin keeps the number, as
            // "StumpingCollect0".
            AddBreaking(set, suffix == "0" ? "Stumping" : $"Stumping{suffix}", () =>
                Breaking(ball, time).Clip(Collected(time), new(Broken, time + HandsToStumps))
            );
            set.Add($"StumpingCollect{suffix}", () => Takes.Standing(Takes.Alert, ball, time).Clip(Collected(time)));
        }

        set.Add("Stumps_BallCollect01", () =>
            Takes.Standing(Takes.Alert, new(0f, 1f, 0.45f), 0.27f).Clip(Collected(0.27f))
        );
        set.Add("GetReady", () =>
            Keyed((0f, Takes.Alert), (0.45f, Takes.Alert.Squat(0.02f)), (0.9f, Takes.Alert)).Loop()
        );
        set.Add("Stumping5", () => Flicked(0.6f));
        set.Add("Stumping6", () => Flicked(0.2f));
        AddBreaking(set, "DiveForward", DiveAtStumps);

        // The cue stays up through the appeal, in case the ball came late.
        set.Add(Appeal, () => Celebrations.Appeal(3).Clip(new Cue(Broken, 0f)));
    }

    private static Cue Collected(float time) => new("BallCollectionCurve", time);

    /// <summary>
    /// The appeal can take over only in the last tenth of the clip, and only while "canAppeal" is
    /// set.
    /// </summary>
    private static void AddBreaking(AnimationSet set, string name, Func<Clip> clip) =>
        set.Add(
            new(name, clip)
            {
                Next = animator => animator.NormalizedTime >= 0.9f && animator.GetBool("canAppeal") ? Appeal : null,
            }
        );

    private static Motion Breaking(Vector3 ball, float time)
    {
        // The hands come in to the bails but keep 15% of the ball's sideways offset, so a ball at
        // 0.95 is broken at about 0.14 and one at -1.02 at about -0.15.
        var breaking = Takes.At(Bails with { X = ball.X * 0.15f });
        // The sweep ends 0.3 to the left whichever side the ball came from.
        var follow = breaking.Cupping(Bails + new Vector3(-0.3f, 0.1f, -0.05f));
        var broken = time + HandsToStumps;
        return Keyed(
            (0f, Takes.Alert),
            (time, Takes.At(ball)),
            (broken, breaking),
            (broken + 0.12f, follow),
            (broken + 0.55f, Takes.Holding)
        );
    }

    // He stands in front of the stumps, and flicks the ball onto them once he has it.
    private static Clip Flicked(float height)
    {
        // Underarm starts from this same pose, so the join has no jump. Its release comes 0.32 s
        // after the 0.2 s take, which is why the throw cue stands at 0.52 s; change either time
        // and the cue must move with it.
        var take = Takes.At(new(0.1f, height + 0.15f, 0.4f));
        return Keyed((0f, Takes.Alert), (0.2f, take))
            .Then(Throws.Underarm(take, height, 0.32f), 0f)
            .Clip(Collected(0.2f), new("throwCurve", 0.52f));
    }

    private static Clip DiveAtStumps()
    {
        // The break cue at 0.8 s has to agree with the pieces below: 0.3 s of take, less the 0.1 s
        // given to Then, plus the 0.6 s at which Headlong's hands arrive.
        var take = Takes.At(new(0f, 0.9f, 0.5f));
        return Keyed((0f, Takes.Alert), (0.2f, take), (0.3f, take.Shift(0f, 0f, 0.15f)))
            .Then(Takes.Headlong(Bails with { Y = 0.5f, Z = 3f }, 0.6f).Placed(0f, 0.1f), 0.1f)
            .Travelling(Collected(0.2f), new(Broken, 0.8f));
    }
}
