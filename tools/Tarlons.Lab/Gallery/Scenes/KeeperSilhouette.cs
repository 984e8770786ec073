using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>
/// The keeper as the camera on air draws him, limb by limb, and the striker's legs, pads and bat that lie behind that
/// shape. It runs in the device's world.
/// </summary>
internal static class KeeperSilhouette
{
    // The keeper's limbs as rounded rods from bone to bone, each as wide as his kit makes it.
    private static readonly (Bone From, Bone To, float Radius)[] Limbs =
    [
        (Bone.Hips, Bone.Spine, 0.17f),
        (Bone.Spine, Bone.Chest, 0.17f),
        (Bone.Chest, Bone.Neck, 0.15f),
        (Bone.Neck, Bone.Head, 0.12f),
        (Bone.ShoulderL, Bone.ShoulderR, 0.08f),
        (Bone.UpperArmL, Bone.ForearmL, 0.06f),
        (Bone.ForearmL, Bone.HandL, 0.06f),
        (Bone.UpperArmR, Bone.ForearmR, 0.06f),
        (Bone.ForearmR, Bone.HandR, 0.06f),
        (Bone.ThighL, Bone.ShinL, 0.09f),
        (Bone.ShinL, Bone.FootL, 0.08f),
        (Bone.ThighR, Bone.ShinR, 0.09f),
        (Bone.ShinR, Bone.FootR, 0.08f),
    ];

    // The striker's knees, the middle of each pad, his ankles, and the bat from handle to toe.
    private static readonly (string Name, Bone From, Bone To, float Along)[] StrikerSpots =
    [
        ("left knee", Bone.ShinL, Bone.FootL, 0),
        ("left pad", Bone.ShinL, Bone.FootL, 0.5f),
        ("left ankle", Bone.ShinL, Bone.FootL, 1),
        ("right knee", Bone.ShinR, Bone.FootR, 0),
        ("right pad", Bone.ShinR, Bone.FootR, 0.5f),
        ("right ankle", Bone.ShinR, Bone.FootR, 1),
        ("bat handle", Bone.BatL, Bone.BatR, 0),
        ("bat blade", Bone.BatL, Bone.BatR, 0.5f),
        ("bat toe", Bone.BatL, Bone.BatR, 1),
    ];

    /// <summary>
    /// Says which of the striker's legs, pads and bat lie inside the keeper's outline on the screen and further from the
    /// camera than he is, while the ball comes down to him: once it is past him or hit, the keeper moves to it and the
    /// camera goes after it.
    /// </summary>
    public static string? HidesStriker()
    {
        if (Backstage.OnAir is not { } camera || Backstage.Ground.ballStatus == BallStatus.ShotSuccess)
            return null;
        var keeper = Rigs.BonesOf(Backstage.Ground.wicketKeeper);
        var striker = Rigs.BonesOf(Backstage.Ground.batsman);
        if (Backstage.Ground.ball.Position.Z > striker[(int)Bone.Hips].Position.Z)
            return null;
        var outline = Limbs
            .Select(limb =>
                (
                    From: Rod(camera, keeper[(int)limb.From].Position, limb.Radius),
                    To: Rod(camera, keeper[(int)limb.To].Position, limb.Radius)
                )
            )
            .Where(rod => rod.From.Depth > 0 && rod.To.Depth > 0)
            .ToList();
        var hidden = StrikerSpots
            .Where(spot =>
            {
                var world = Vector3.Lerp(striker[(int)spot.From].Position, striker[(int)spot.To].Position, spot.Along);
                var seen = camera.WorldToScreen(world);
                return seen.Z > 0 && outline.Any(rod => Covers(rod.From, rod.To, seen.AsVector2(), seen.Z));
            })
            .Select(spot => spot.Name)
            .ToList();
        return hidden.Count > 0 ? $"the keeper's outline hides the striker's {string.Join(", ", hidden)}" : null;
    }

    /// <summary>An end of a limb on the screen: its pixel, its distance from the camera and its width in pixels there.</summary>
    private static (Vector2 Pixel, float Depth, float Radius) Rod(Camera camera, Vector3 spot, float radius)
    {
        var seen = camera.WorldToScreen(spot);
        var up = camera.Node.Rotation.Rotate(Vector3.UnitY);
        var edge = camera.WorldToScreen(spot + up * radius);
        return (seen.AsVector2(), seen.Z, Vector2.Distance(seen.AsVector2(), edge.AsVector2()));
    }

    /// <summary>Whether a pixel at a depth lies within the limb's drawn width and behind it.</summary>
    private static bool Covers(
        (Vector2 Pixel, float Depth, float Radius) from,
        (Vector2 Pixel, float Depth, float Radius) to,
        Vector2 pixel,
        float depth
    )
    {
        var line = to.Pixel - from.Pixel;
        var along =
            line.LengthSquared() > 0
                ? Math.Clamp(Vector2.Dot(pixel - from.Pixel, line) / line.LengthSquared(), 0, 1)
                : 0;
        var radius = from.Radius + (to.Radius - from.Radius) * along;
        var limbDepth = from.Depth + (to.Depth - from.Depth) * along;
        return Vector2.Distance(from.Pixel + line * along, pixel) < radius && limbDepth < depth;
    }
}
