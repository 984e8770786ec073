/*
 * Builds an umpire's clips and adds them to an AnimationSet: signals, idling and talking, glances,
 * and moves that carry him over the ground. A Signal pairs a motion with an optional voice curve
 * and the forefingers to raise. For each signalling state, InTurn chains one or more of them into
 * a clip, placing the voice and finger cues on the joined timeline. The moves instead go through
 * Moving, where one Route drives both the steps and the clip's root.
 */
using static Tarlons.Content.Keyframes;
using static Tarlons.Content.Pose;

namespace Tarlons.Content;

/// <summary>The umpires' signals, their waiting and their getting out of the way.</summary>
internal static class Umpiring
{
    /// <summary>
    /// Each signal's motion starts and ends in this pose, so any two can be chained in InTurn
    /// without a jump. A signal that ended elsewhere would break that.
    /// </summary>
    public static readonly Pose Rest = Stand.Feet(0.32f).Arms(-0.13f, -0.37f, 0.23f, 10f, 20f);

    /// <summary>
    /// Seconds from a signal's own start to its voice cue, which then lasts 0.5 s.
    /// </summary>
    private const float CallAt = 0.45f;
    /// <summary>
    /// Seconds shared by neighbouring signals. Keep it shorter than a signal's return to Rest,
    /// which is 1.3 times the ease in Held and Beats (0.52 s at the default ease), or the next
    /// signal cuts into the pose itself.
    /// </summary>
    private const float Overlap = 0.35f;

    private static readonly Signal Out = new("OutCurve", () =>
        Held(Rest, Rest.Right(0.02f, 0.52f, 0.32f, -15f, 70f), 1.6f, 0.55f)
    )
    {
        Finger = Forefinger.Right,
    };
    private static readonly Signal OutHigh = new("OutCurve", () =>
        Held(Rest, Rest.Right(0.06f, 0.62f, 0.18f, 0f, 70f), 1.5f, 0.6f)
    )
    {
        Finger = Forefinger.Right,
    };
    /// <summary>
    /// With no call this adds only a finger cue, and for the left hand, since the left arm is the
    /// one raised.
    /// </summary>
    private static readonly Signal OutSlow = new(null, () =>
        Held(Rest, Rest.Left(0.06f, 0.5f, 0.34f, -15f, 70f).Look(0f, 10f), 1.3f, 0.8f)
    )
    {
        Finger = Forefinger.Left,
    };
    /// <summary>
    /// Two beats give five poses: open, crossed, open, crossed, open. The crossed arms differ in
    /// height and reach, which keeps one in front of the other.
    /// </summary>
    private static readonly Signal NotOut = new("NotOutCurve", () =>
        Beats(
            Rest,
            Rest.Arms(0.4f, -0.38f, 0.26f, 0f, 80f).Look(-16f),
            Rest.Right(-0.25f, -0.36f, 0.4f, 0f, 80f).Left(-0.25f, -0.42f, 0.36f, 0f, 80f).Look(16f),
            2,
            0.7f
        )
    );
    /// <summary>
    /// The hand travels from 0.58 outward to 0.32 across the chest. That is far enough across for
    /// Keyframes.Arc to push it forward on the way, so it sweeps round the body.
    /// </summary>
    private static readonly Signal Four = new("FourCurve", () =>
        Beats(
            Rest,
            Rest.Right(0.58f, -0.14f, 0.16f, 20f, 80f).Back(8f, 10f),
            Rest.Right(-0.32f, -0.14f, 0.34f, 35f, 80f).Back(8f, -12f),
            2,
            0.8f
        )
    );
    private static readonly Signal Six = new("SixCurve", () =>
        Held(Rest, Rest.Arms(0.07f, 0.66f, 0.06f, 0f, 70f).Back(-4f), 1.4f, 0.55f)
    );
    private static readonly Signal Wide = new("WideCurve", () =>
        Held(Rest, Rest.Arms(0.64f, 0.02f, 0.02f, 0f, 80f), 1.3f, 0.5f)
    );
    private static readonly Signal NoBall = new("NoBallCurve", () =>
        Held(Rest, Rest.Right(0.64f, 0.02f, 0.02f, 0f, 80f).Look(25f), 1.1f, 0.45f)
    );
    private static readonly Signal Byes = new("ByesCurve", () =>
        Held(Rest, Rest.Right(0.16f, 0.64f, 0.06f, 0f, 80f), 1.2f, 0.5f)
    );
    private static readonly Signal FreeHit = new("FreeHitCurve", Circling);
    private static readonly Signal Revoked = new(null, () =>
        Held(Rest, Rest.Right(-0.33f, 0.02f, 0.15f).Left(-0.33f, -0.02f, 0.2f), 0.9f, 0.5f)
    );
    /// <summary>
    /// The hands draw between 0.12 above the shoulder and 0.16 below it, so the default height of
    /// 0.25 would never be passed. At -0.25 the whole drawing counts as raised, while Rest, at
    /// -0.37, does not.
    /// </summary>
    private static readonly Signal Screen = new(null, DrawingScreen) { Finger = Forefinger.Both, FingerAbove = -0.25f };

    public static void AddTo(AnimationSet set)
    {
        AddSignals(set);
        AddWaiting(set);
        AddMoves(set);
        set.AddScene("Umpire_Toss", Toss.Umpire);
        set.AddScene("Umpire1", () => WalkOut.Walker(-0.45f, 3.4f, 0f));
        set.AddScene("Umpire2", () => WalkOut.Walker(0.45f, 3.3f, 0.4f));
    }

    private static void AddSignals(AnimationSet set)
    {
        // The match waits for a clip's length less a fixed time, so some are drawn out to a least length.
        (string State, string? Clip, float Least, Signal[] Signals)[] signals =
        [
            ("Out", null, 0f, [Out]),
            ("Out2", null, 0f, [OutHigh]),
            ("Out3", null, 0f, [OutSlow]),
            ("RunOut", null, 0f, [OutHigh]),
            ("NotOut", null, 0f, [NotOut]),
            ("RunNotOut", null, 0f, [NotOut]),
            ("Four", null, 0f, [Four]),
            ("Six", null, 0f, [Six]),
            ("WideBall", null, 0f, [Wide]),
            ("Wide&Four", null, 0f, [Wide, Four]),
            ("Bye's", "Bye's_New", 0f, [Byes]),
            ("Byes&Four", "ByesFour_New", 5.2f, [Byes, Four]),
            ("NoBall", null, 0f, [NoBall]),
            ("NoBall0", "NoBall_New", 2.3f, [NoBall]),
            ("NoBall_0", null, 0f, [NoBall]),
            ("NoBallFreeHit", "NoBallFreeHit_New", 0f, [NoBall, FreeHit]),
            ("NoBallFreeHit_1", null, 0f, [NoBall, FreeHit]),
            ("FourNoBall", "FourNoBall_New", 4.8f, [NoBall, Four]),
            ("SixNoBall", "SixNoBall_New", 5.2f, [NoBall, Six]),
            ("FourNoBallFreeHit", "FourNoBallFreeHit_New", 7f, [NoBall, Four, FreeHit]),
            ("SixNoBallFreeHit", "SixNoBallFreeHit_New", 7.4f, [NoBall, Six, FreeHit]),
            ("NotOutFreeHit", null, 0f, [NotOut, FreeHit]),
            ("OutNoBallFreeHit", null, 0f, [Out, NoBall, FreeHit]),
            ("DRS_Out", null, 4.4f, [Out]),
            ("DRS_NotOut", null, 0f, [NotOut]),
            ("DRS_SorryOut", null, 6.4f, [Revoked, OutHigh]),
            ("DRS_SorryNotOut", null, 0f, [Revoked, NotOut]),
            ("3rd Umpire", null, 0f, [Screen]),
            ("Drs_3rdUmpire", null, 0f, [Screen]),
            ("Bouncer2_New", null, 0f, [new(null, () => TappingShoulder(2))]),
            ("Bouncer3_New", null, 0f, [new(null, () => TappingShoulder(3))]),
        ];
        // A least length of 0 keeps the natural length. Once the clip ends, the state goes to
        // Idle.
        foreach (var (state, clip, least, parts) in signals)
            set.Add(new(state, () => InTurn(parts, least)) { ClipName = clip, Next = AnimationSets.AtEnd("Idle") });
    }

    /// <summary>
    /// Needs at least one signal, as an empty array leaves no motion to make a clip from.
    /// </summary>
    private static Clip InTurn(Signal[] signals, float leastSeconds)
    {
        Motion? whole = null;
        List<Cue> cues = [];
        foreach (var signal in signals)
        {
            // Read before the new motion is joined on, and with the same Overlap as Then, so that
            // cues match the movement. For Byes and Four, Byes lasts 2.35 s, so Four starts at 2 s
            // and its call at 2.45 s.
            var start = whole is null ? 0f : whole.Length - Overlap;
            var motion = signal.Motion();
            if (signal.Call is not null)
                cues.Add(new(signal.Call, start + CallAt, start + CallAt + 0.5f));
            // Forefinger is tested as flags, so Both can give two cues. A null from Raised fails
            // the pattern, and that hand gets none.
            foreach (
                var (hand, cue) in ((Forefinger, string)[])
                    [(Forefinger.Right, RaisedFinger.RightCue), (Forefinger.Left, RaisedFinger.LeftCue)]
            )
                if (signal.Finger.HasFlag(hand) && Raised(motion, hand, signal.FingerAbove) is var (from, until))
                    cues.Add(new(cue, start + from, start + until));
            whole = whole?.Then(motion, Overlap) ?? motion;
        }
        // Taking the larger length means a signal is never cut short. Byes and Four last 4.52 s
        // together and are drawn out to 5.2 s by resting in the last pose; the cues stay where
        // they were.
        return whole!.Until(MathF.Max(whole.Length, leastSeconds)).Clip([.. cues]);
    }

    /// <summary>While a hand is raised to a height from the shoulder. It changes on its way up and down, where nobody looks.</summary>
    private static (float From, float Until)? Raised(Motion motion, Forefinger hand, float above)
    {
        // Samples the arm 60 times a second, so the times are good to about a frame. Only the
        // first and last raised samples count, so a dip between them would still be covered.
        var raised = Enumerable
            .Range(0, (int)(motion.Length * 60) + 1)
            .Select(frame => frame / 60f)
            .Where(time =>
                (hand == Forefinger.Right ? motion.At(time).RightArm : motion.At(time).LeftArm).Reach.Y > above
            )
            .ToList();
        return raised.Count == 0 ? null : (raised[0], raised[^1]);
    }

    /// <summary>
    /// Eleven points a quarter turn and 0.13 s apart make two and a half circles of radius 0.17
    /// above the shoulder, from 0.45 s to 1.75 s.
    /// </summary>
    private static Motion Circling() =>
        Keyed([
            (0f, Rest),
            .. Enumerable
                .Range(0, 11)
                .Select(i =>
                    (
                        0.45f + i * 0.13f,
                        Rest.Right(0.05f + 0.17f * Degrees.Cos(i * 90f), 0.54f, 0.08f + 0.17f * Degrees.Sin(i * 90f))
                    )
                ),
            (2.3f, Rest),
        ]);

    private static Motion DrawingScreen()
    {
        // A screen about half a metre wide, from the chin down to the chest.
        Pose Corners(float outward, float up) => Rest.Arms(outward, up, 0.4f, 0f, 70f);
        // Both arms mirror each other: the hands start close together at the top, move apart, go
        // down, then close again along the bottom.
        return Keyed(
            (0f, Rest),
            (0.4f, Corners(-0.14f, 0.12f)),
            (0.8f, Corners(0.05f, 0.12f)),
            (1.2f, Corners(0.05f, -0.16f)),
            (1.6f, Corners(-0.14f, -0.16f)),
            (2.2f, Rest)
        );
    }

    /// <summary>
    /// Beats reaches its second pose, the hand lowered to the shoulder, once per count, so taps is
    /// the exact number of touches. Two taps last 0.92 + 2 * 0.5 = 1.92 s.
    /// </summary>
    private static Motion TappingShoulder(int taps) =>
        Beats(Rest, Rest.Right(0.12f, 0.26f, 0.1f, 30f), Rest.Right(0.03f, 0.12f, 0.1f, 30f), taps, 0.5f);

    private static void AddWaiting(AnimationSet set)
    {
        set.Add("Idle", () => Idles.Shifting(Rest).Loop());
        set.Add("Talk11", () => Idles.Talking(1, Rest).Then(Idles.Listening(Rest)).Loop());
        set.Add("Talk13", () => Idles.Listening(Idles.ArmsFolded).Then(Idles.Talking(2, Idles.ArmsFolded)).Loop());

        // He looks round to see what is keeping the bowler.
        Motion Glance(float degrees) => Held(Rest, Rest.Back(3f, degrees * 0.42f).Look(degrees), 1.4f, 0.7f);
        // Negative angles look left. The back takes 0.42 of the turn, so 80 degrees of gaze twists
        // it by 33.6.
        set.AddGesture("Umpire_SpinLeft", () => Glance(-80f));
        set.AddGesture("Umpire_SpinRight", () => Glance(80f));
        set.AddGesture("Umpire_Idle_left", () => Glance(-130f));
        set.AddGesture("Umpire_Idle_right", () => Glance(130f));
    }

    private static void AddMoves(AnimationSet set)
    {
        // The sides are named as the striker sees them. He ends square of the stumps, facing them.
        foreach (var (name, side) in ((string, float)[])[("UmpireRunLeft", 1f), ("UmpireRunRight", -1f)])
        {
            // Keys are time, sideways, forward and yaw; side flips only sideways and yaw, so the
            // two runs mirror each other. The last two keys are equal, which has him standing
            // still for 0.6 s.
            var route = Route.Through(
                (0f, 0, 0, 0),
                (0.6f, side * 0.8f, 0.6f, side * 50f),
                (2.2f, side * 4.6f, 4.2f, side * 35f),
                (3.2f, side * 5.4f, 5.2f, -side * 85f),
                (3.8f, side * 5.4f, 5.2f, -side * 85f)
            );
            // Both conditions must hold, so a finished run stays in its last pose until canGoIdle
            // is 1.
            set.Add(
                new(name, () => Moving(route, 0.85f))
                {
                    Next = animator =>
                        animator.NormalizedTime >= 1f && animator.GetInt("canGoIdle") == 1 ? "Idle" : null,
                }
            );
        }

        // The route lasts 0.9 + 0.4 = 1.3 s, so the cue at 1.2 s falls just before its end.
        // MoveInPlace covers the same 1.6 m the other way, more slowly.
        set.Add("MoveAway", () => Moving(Sidestep(1.6f, 0.9f), 0.6f, new Cue("BackToIdleCurve", 1.2f)));
        set.Add("MoveInPlace", () => Moving(Sidestep(-1.6f, 2f), 0.8f), then: "Idle");
    }

    private static Route Sidestep(float metres, float seconds) =>
        Route.Through((0f, 0, 0, 0), (seconds, metres, 0, 0), (seconds + 0.4f, metres, 0, 0));

    /// <summary>
    /// The steps and the root must come from the same route: Carried takes the root's movement out
    /// of the pose, and a different path would make the feet slide.
    /// </summary>
    private static Clip Moving(Route route, float cycle, params Cue[] cues) =>
        Gait.Along(route, cycle).Carried(route.At, cues);

    /// <param name="Call">The curve that sets off his voice.</param>
    private sealed record Signal(string? Call, Func<Motion> Motion)
    {
        /// <summary>The hands whose forefingers he raises, while they are above a height from the shoulder.</summary>
        public Forefinger Finger { get; init; }
        /// <summary>
        /// The default lies between the hands at Rest, 0.37 below the shoulder, and a raised
        /// finger, at least 0.5 above it.
        /// </summary>
        public float FingerAbove { get; init; } = 0.25f;
    }
}
