/*
 * Builds a new bowler's three waiting scenes and the matching clips for the ball. AddTo registers
 * the man and AddBall the ball, and both call the same private motions, so the ball is placed from
 * the very hand that the bowler shows. CameraMoves reads Seconds, Stroll and Pacing to follow him,
 * which means that a change to any of them moves the cameras as well.
 */
using static Tarlons.Content.Keyframes;
using static Tarlons.Content.Pose;

namespace Tarlons.Content;

/// <summary>A new bowler getting ready, and the ball that he plays with meanwhile.</summary>
internal static class BowlerScenes
{
    /// <summary>
    /// Exactly four tosses of 0.95 s fit into this length, so the stroll ends with the ball back in
    /// the hand.
    /// </summary>
    public const float Seconds = 3.8f;

    // The scenes raise the ball's holder by this much.
    private const float HolderHeight = 0.09f;
    private const float TossSeconds = 0.95f;

    /// <summary>Across the pitch, since the ball's holder is stretched along it for a short or a tall bowler.</summary>
    public static readonly Route Stroll = new(Seconds, time => new(new(time - 1.9f, 0f, 0f), 90f));

    /// <summary>Long paces back from the crease, ending on his mark.</summary>
    public static readonly Route Pacing = Route.Slowing((0f, 0, 3f, 180f), (1.6f, 0, 0.6f, 180f), (2.3f, 0, 0f, 180f));

    public static void AddTo(AnimationSet set)
    {
        set.AddScene("BowlerWalkingtoSpot", Strolling);
        set.AddScene("Bowler_WarmupDrill", Loosening);
        set.AddScene("BowlerRunUpMark", Marking);
    }

    public static void AddBall(AnimationSet set)
    {
        // The sine is cut off below zero: the ball is in the air for the first half of each 0.95
        // s, at most 0.4 up after about 0.24 s, and lies in the hand for the second half.
        set.Add("WalkingtoSpot", () =>
            InHand(Strolling(), time => 0.4f * MathF.Max(0f, Degrees.Sin(time / TossSeconds * 360f)))
        );
        set.Add("WarmupDrills", () => InHand(Loosening(), _ => 0f));
        // Pose and placing repeat those of Bowler_Capt in FielderScenes. Change both together, or
        // the ball leaves the hand.
        set.Add("Ball_CaptBowler", () => InHand(Idles.Listening(Takes.Holding).Placed(0.6f, 0f, -70f), _ => 0f));
    }

    private static Clip InHand(Motion bowler, Func<float, float> tossed) =>
        AnimationSets.PropClip(bowler.Length, time =>
        {
            // The ball takes the hand's rotation and a point in the palm, found in the hand's own
            // frame. HolderHeight is subtracted because the scene adds it again.
            var hand = PoseSolver.Locate(bowler.At(time), Bone.HandR);
            var palm = hand.Point(new(-0.03f, -Skeleton.WristToGrip, 0f));
            return hand with { Position = palm + Vector3.UnitY * (tossed(time) - HolderHeight) };
        });

    private static Motion Strolling()
    {
        var walk = Gait.Along(Stroll, 1.15f);
        // The hand moves with the toss's period but 50 degrees ahead, so it is highest before the
        // ball is and already sinking as the ball peaks.
        return new(Seconds, time =>
            walk.At(time)
                .Right(0f, -0.3f + 0.05f * Degrees.Sin(time / TossSeconds * 360f + 50f), 0.34f, 0f, -85f)
                .Look(90f, 12f)
        );
    }

    private static Motion Loosening() =>
        Idles
            .Windmill(2, 0.85f)
            .Then(Beats(Stand, Takes.Holding.Squat(0.1f), Takes.Holding.Airborne(0.1f), 3, 0.42f, 0.3f), 0.4f)
            .Lasting(Seconds);

    private static Motion Marking()
    {
        var weightLeft = Stand.Shift(-0.08f, -0.03f, 0f).Back(14f).Look(5f, 50f);
        // With his weight on the left, the right foot is drawn from 0.25 to -0.15 and back,
        // scraping the mark.
        var scratching = Beats(
            Stand,
            weightLeft.FootR(0.16f, 0.25f, 8f, 25f, 0.005f),
            weightLeft.FootR(0.18f, -0.15f, 8f, 35f, 0.005f),
            2,
            0.45f,
            0.35f
        );
        // The route ends at heading 180, so the scratching is turned by 180 as well; otherwise he
        // would spin round on reaching his mark.
        return Gait.Along(Pacing, 1.2f).Then(scratching.Placed(0f, 0f, 180f)).Until(Seconds);
    }
}
