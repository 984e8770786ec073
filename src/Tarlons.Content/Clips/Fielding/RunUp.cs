using static Tarlons.Content.Keyframes;

namespace Tarlons.Content;

/// <summary>A right-arm bowling action from the top of the mark to the end of the follow-through.</summary>
/// <param name="Start">The z of his mark.</param>
/// <param name="Release">Seconds from setting off to letting go.</param>
/// <param name="Vigour">1 for a fast bowler's bound and stride, about a half for a spinner's.</param>
/// <param name="Cycle">Seconds for two steps of the approach.</param>
/// <param name="Lean">Degrees by which he falls away to his left as the arm comes over.</param>
internal sealed record RunUp(float Start, float Release, float Vigour, float Cycle, float Lean)
{
    private const float ReleaseHeight = 2.07f;
    private const float HandFromLine = 0.1f;

    // The heel lands just behind the popping crease; an overstep moves him a quarter of a metre on.
    private const float FrontAnkleZ = -8.86f;

    // The batting device runs up to 1.5 s ahead and needs the frozen spot before it releases.
    private const float FreezeLead = 1.9f;

    // A little over one step, so that every device finds the hand in the same place whichever step sees the cue.
    private const float ReleaseHold = 0.021f;

    private float Tempo => float.Lerp(1.4f, 1f, Vigour);
    private float Stride => float.Lerp(0.55f, 1.2f, Vigour);
    private float Bound => float.Lerp(-0.4f, 2.3f, Vigour);

    /// <param name="drift">Metres that he moves to his right between his mark and the crease.</param>
    /// <param name="veer">Metres that he runs off the pitch to his right afterwards.</param>
    public Clip Clip(float drift, float veer)
    {
        var frontFoot = FrontAnkleZ - Start;
        var approach = Approach(drift, frontFoot - Stride - Bound, Release - 0.72f * Tempo);
        var delivery = Delivery(approach.Last.Placed(-drift, -frontFoot), Release - approach.Length);
        var motion = approach.Then(delivery.Then(RunOff(delivery.Last, veer), 0.14f).Placed(drift, frontFoot), 0f);
        return motion.Travelling(
            new("camZoomCurve", 0.05f),
            new("freezeTheSpotCurve", Release - FreezeLead),
            new("noBallCurve", Release - 0.12f * Tempo),
            new("releaseTheBallCurve", Release),
            new("fieldingCurve", Release + 0.6f)
        );
    }

    private Motion Approach(float drift, float distance, float seconds)
    {
        var route = Route.Gathering(
            (0f, 0, 0, 0),
            (seconds * 0.25f, drift * 0.1f, distance * 0.085f, 0),
            (seconds * 0.6f, drift * 0.5f, distance * 0.43f, 0),
            (seconds, drift, distance, 0)
        );

        // Timed so that he takes off from his left foot.
        return Gait.Along(route, Cycle, phase: -seconds / Cycle);
    }

    // In a frame whose origin is where the front foot lands.
    private Motion Delivery(Pose takeOff, float release)
    {
        var (leap, coil, braced) = Gather();
        var over = AtReleasePoint(ArmOver(braced).RightAlong(new(0.02f, 1f, 0.24f)));
        var held = over.Placed(0f, 0.06f) with { LeftFoot = over.LeftFoot };
        var (through, landing) = FollowThrough(over);

        return Flying(
            (0f, takeOff),
            (release - 0.5f * Tempo, leap),
            (release - 0.28f * Tempo, coil),
            (release - 0.12f * Tempo, braced),
            (
                release - 0.05f * Tempo,
                Pose.Lerp(braced, over, 0.6f).RightAlong(new(0.2f, 0.8f, -0.6f)) with
                {
                    LeftFoot = over.LeftFoot,
                }
            ),
            (release, over),
            (release + ReleaseHold, held),
            (release + 0.13f * Tempo, through),
            (release + 0.3f * Tempo, landing),
            (release + 0.3f * Tempo + 0.14f, landing.Placed(0f, 0.45f * Vigour) with { RightFoot = landing.RightFoot })
        );
    }

    // The leap off the left foot, the coil in the air, and the front leg braced at the crease.
    private (Pose Leap, Pose Coil, Pose Braced) Gather()
    {
        var back = -Stride;
        var hop = 0.04f + 0.2f * Vigour;
        var leap = Pose
            .Stand.Pelvis(0f, 0.96f + hop, back - Bound * 0.48f, 48f, -4f)
            .Back(-6f, 12f)
            .FootR(0.05f, back - Bound * 0.48f + 0.2f, 55f, 20f, hop + 0.2f)
            .FootL(-0.08f, back - Bound * 0.48f - 0.55f, 15f, 60f, hop)
            .Right(-0.06f, 0.12f, 0.26f)
            .LeftAlong(new(0.1f, 0.75f, 0.6f), 0.45f);
        var coil = Pose
            .Stand.Pelvis(0f, 0.92f, back + 0.02f, 68f, 0f, 8f)
            .Back(-4f, 16f, 12f)
            .FootR(0.04f, back, 78f)
            .FootL(-0.06f, back + 0.55f, 30f, 0f, 0.14f + 0.24f * Vigour)
            .LeftAlong(new(0.1f, 1f, 0.35f))
            .RightAlong(new(0.5f, -1f, 0.1f), 0.58f);
        var braced = coil.Pelvis(0f, 0.86f, back * 0.48f, 42f, 0f)
            .Back(-6f, 26f, 4f)
            .FootR(0.04f, back, 62f, 38f)
            .FootL(-0.04f, 0f, 12f, -8f)
            .LeftAlong(new(-0.15f, 0.05f, 1f), 0.58f)
            .RightAlong(new(0.3f, -0.1f, -1f));
        return (leap, coil, braced);
    }

    // The hips open, the chest comes round and the back foot drags through as the arm comes over.
    private Pose ArmOver(Pose braced) =>
        braced
            .Pelvis(0f, 0.955f, -0.14f, -2f, 6f, -4f)
            .Back(10f, -14f, -Lean)
            .FootR(0.08f, -Stride * 0.45f - 0.3f, 20f, 70f, 0.09f)
            .FootL(-0.04f, 0f, 12f)
            .Left(0.14f, -0.4f, 0.02f);

    private (Pose Through, Pose Landing) FollowThrough(Pose over)
    {
        var through = over.Pelvis(-0.03f, 0.88f, 0.12f + 0.3f * Vigour, -26f, 18f + 16f * Vigour)
            .Back(26f, -30f, -8f)
            .FootR(0.1f, -0.1f, 10f, 60f, 0.3f)
            .FootL(-0.04f, 0f, 12f, 25f)
            .LeftAlong(new(-0.45f, -0.3f, -1f), 0.58f)
            .RightAlong(new(-0.2f, -0.35f, 1f));
        var landing = through
            .Pelvis(-0.06f, 0.86f, Stride * 0.95f, -22f, 14f + 16f * Vigour)
            .Back(22f, -34f)
            .FootR(0f, Stride, -5f)
            .FootL(-0.14f, Stride - 0.8f, 0f, 70f, 0.2f)
            .LeftAlong(new(-0.4f, 0.2f * Vigour - 0.2f, -1f), 0.58f)
            .RightAlong(new(-0.6f, -1f, 0.15f), 0.6f);
        return (through, landing);
    }

    // The arm must be straight, so it is the body that moves to put the hand where the flight expects it.
    private static Pose AtReleasePoint(Pose pose)
    {
        pose.RightArm.Palm = 70f;
        for (var pass = 0; pass < 4; pass++)
        {
            var hand = PoseSolver.Locate(pose, Bone.BatR).Position;
            pose = pose.Shift(HandFromLine - hand.X, ReleaseHeight - hand.Y, 0f);
        }
        return pose;
    }

    private Motion RunOff(Pose landing, float veer)
    {
        var (from, run) = (landing.RightFoot.Place.Z, 2.6f * Vigour);
        var route = Route.Slowing(
            (0f, 0, from, 0),
            (0.45f, veer * 0.4f, from + run * 0.62f, veer * 15f),
            (1.2f, veer, from + run, 0),
            (1.6f, veer, from + run, 0)
        );
        return Gait.Along(route, Gait.JogCycle, phase: 0.5f);
    }
}
