/*
 * Builds the motions of the captains, the umpire and the coin, which must agree in time and place
 * because they play side by side round one anchor. Both captains come from Captain and pass into
 * Handshake, while the umpire has its own keys. Coin reads the tosser's motion to find where the
 * flight begins, so a change to those poses also moves the coin. LandingSpot ties the end of that
 * flight to the umpire's reach.
 */
using static Tarlons.Content.Keyframes;
using static Tarlons.Content.Pose;

namespace Tarlons.Content;

/// <summary>
/// The toss: two captains, an umpire and a coin round one anchor. The match stops every clip at 1.6 s for the call and
/// at 9.6 s for the result, and hides the coin at 7.5 s.
/// </summary>
internal static class Toss
{
    /// <summary>
    /// Captain's last key at 9.9 s plus Handshake's 2 s, less the 0.3 s given to Then, makes 11.6
    /// s.
    /// </summary>
    public const float Seconds = 11.6f;

    /// <summary>
    /// Flick, Apex and Landing must stay in this order, with the fall (0.7 s) longer than the rise
    /// (0.45 s), or the divisor in Coin is zero or negative.
    /// </summary>
    private const float Flick = 1.15f;
    private const float Apex = 1.6f;
    private const float Landing = 2.3f;
    private const float CaptainX = 0.8f;
    private const float CaptainYaw = 55f;

    private static readonly Vector3 LandingSpot = new(0.05f, 0.06f, 0.45f);
    private static readonly Pose Poised = Stand.Right(-0.02f, -0.3f, 0.34f).Look(0f, 20f);

    public static Motion Tosser() =>
        Captain(Poised, Poised.Right(-0.02f, -0.42f, 0.3f), Poised.Right(0f, -0.05f, 0.4f))
            .Placed(-CaptainX, 0f, CaptainYaw)
            .Then(Handshake(-1f), 0.3f);

    public static Motion Caller() =>
        Captain(Idles.HandsBehind, Idles.HandsBehind, Idles.HandsBehind.Look(0f, -10f))
            .Placed(CaptainX, 0f, -CaptainYaw)
            .Then(Handshake(1f), 0.3f);

    public static Motion Umpire()
    {
        var rest = Umpiring.Rest;
        var near = rest.Placed(0f, 0.5f);
        var peering = Idles.HandsOnKnees.Look(0f, 65f).Placed(0f, 0.5f);
        // The 0.55 forward undoes the -0.55 that the whole motion gets at the end, so the hand
        // reaches LandingSpot itself.
        var picking = Takes.At(LandingSpot with { Z = 0.45f }, oneHanded: true).Placed(0f, 0.55f);
        var showing = near.Right(0f, -0.2f, 0.36f, 0f, -80f);
        return Keyed(
                (0f, rest.Look(-25f, 5f)),
                (Flick, rest.Look(-25f, 10f)),
                (Apex, rest.Look(-10f, -40f)),
                (Landing + 0.2f, rest.Look(0f, 40f)),
                (3.4f, rest.Look(0f, 40f)),
                (4f, near.Shift(0f, -0.02f, -0.25f).Look(0f, 45f) with { LeftFoot = rest.LeftFoot }),
                (4.6f, near.Look(0f, 55f)),
                (5.4f, peering),
                (6.6f, peering),
                (7.45f, picking),
                (8.3f, showing.Look(0f, 30f)),
                (9.1f, showing.Look(-30f)),
                (9.6f, showing.Look(30f)),
                (10.2f, rest.Look(0f, 10f)),
                (Seconds, rest.Look(0f, 10f))
            )
            .Placed(0f, -0.55f);
    }

    public static void AddCoin(AnimationSet set) =>
        set.Add("CoinBoneAction", () => AnimationSets.PropClip(Seconds, Coin(Tosser())));

    private static Func<float, BonePose> Coin(Motion tosser)
    {
        Vector3 OnThumb(float time) => PoseSolver.Locate(tosser.At(time), Bone.BatR).Position + Vector3.UnitY * 0.05f;
        var start = OnThumb(Flick);
        // Solved so that one parabola, highest at Apex, passes through the thumb at Flick and
        // LandingSpot at Landing. The divisor is 0.49 - 0.2025 = 0.2875, so the coin peaks at 0.49
        // / 0.2875, about 1.7 times the thumb's height above the landing.
        var gravity = 2f * (start.Y - LandingSpot.Y) / (MathF.Pow(Landing - Apex, 2f) - MathF.Pow(Apex - Flick, 2f));
        return time =>
        {
            if (time < Flick)
                return new(OnThumb(time), Quaternion.Identity);
            // Held at 1 after Landing, as the height is held by the Max below, so the coin lies
            // still to the end of the clip.
            var share = MathF.Min(1f, (time - Flick) / (Landing - Flick));
            var height =
                LandingSpot.Y + gravity / 2 * MathF.Max(0f, MathF.Pow(Landing - Apex, 2f) - MathF.Pow(time - Apex, 2f));
            return new(Vector3.Lerp(start, LandingSpot, share) with { Y = height }, Spin.Pitch(share * 1440f));
        };
    }

    private static Motion Captain(Pose waiting, Pose dipping, Pose flicking) =>
        Keyed(
            (0f, waiting),
            (Flick - 0.45f, waiting),
            (Flick - 0.18f, dipping),
            (Flick + 0.08f, flicking),
            (Apex, flicking.Back(-6f).Look(0f, -42f)),
            (Landing + 0.2f, Stand.Back(10f).Look(0f, 48f)),
            (4f, Idles.HandsOnHips.Back(18f).Look(0f, 55f)),
            (7.2f, Idles.HandsOnHips.Back(14f).Look(0f, 50f)),
            (8.6f, Stand),
            (9.9f, Stand)
        );

    /// <param name="side">-1 for the captain at -x, 1 for the other.</param>
    private static Motion Handshake(float side)
    {
        // The same place and yaw as Tosser (side -1) or Caller (side 1) stands in, so the blend
        // into the handshake does not slide the feet.
        var start = Stand.Placed(side * CaptainX, 0f, -side * CaptainYaw);
        var close = Stand.Back(8f).Placed(side * 0.46f, 0.3f, -side * 90f);
        // Both captains use the same heights at the same times, and their hand targets stay 0.04
        // apart in x and z, so the hands pump together.
        Pose Shaking(float height) => close.RightAt(new(side * 0.02f, height, 0.3f + side * 0.02f));
        return Keyed(
            (0f, start),
            (0.35f, Lerp(start, close, 0.5f) with { LeftFoot = close.LeftFoot, RightFoot = start.RightFoot }),
            (0.7f, Shaking(1.1f)),
            (0.95f, Shaking(1.03f)),
            (1.2f, Shaking(1.12f)),
            (1.45f, Shaking(1.04f)),
            (2f, Shaking(1.1f))
        );
    }
}
