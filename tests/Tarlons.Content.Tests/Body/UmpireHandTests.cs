/*
 * Poses an umpire at chosen moments of his clips and measures the hand's vertices where the bones
 * have carried them. Each pose is shown and the world stepped before Tip is called, because Tip
 * reads the bones' transforms as they stand at that moment. The width Tip returns tells a lone
 * finger from an open hand, and its height is held against the top of the hat. A last test
 * compares the triangle counts of pointing and bare hands, with no pose at all.
 */
namespace Tarlons.Content.Tests;

/// <summary>What an umpire's raised hand shows, near and far, measured on the skin as it is drawn.</summary>
public sealed class UmpireHandTests : ClipTest
{
    // Along the hand, the last few centimetres of it: one finger, or all four side by side.
    private const float TipLength = 0.03f;
    /// <summary>
    /// Lengths are in metres. A pointing hand must be narrower than OneFinger and an open one wider
    /// than FourFingers, so a tip 3 cm across fails as either.
    /// </summary>
    private const float OneFinger = 0.025f;
    private const float FourFingers = 0.035f;

    /// <summary>
    /// The moment matters as much as the state: "Out" points at 1.2 s and has an open hand by 3.5
    /// s.
    /// </summary>
    [Theory]
    [InlineData("Out", 1.2f, Bone.HandR, true)]
    [InlineData("Out2", 1.2f, Bone.HandR, true)]
    [InlineData("Out3", 1.4f, Bone.HandL, true)]
    [InlineData("RunOut", 1.2f, Bone.HandR, true)]
    [InlineData("DRS_Out", 1.2f, Bone.HandR, true)]
    [InlineData("DRS_SorryOut", 3f, Bone.HandR, true)]
    [InlineData("Out", 3.5f, Bone.HandR, false)]
    [InlineData("Bye's", 1.1f, Bone.HandR, false)]
    [InlineData("Six", 1.2f, Bone.HandL, false)]
    [InlineData("NoBallFreeHit", 2.5f, Bone.HandR, false)]
    public void AnOutIsOneForefingerRaisedAboveTheHatAndEveryOtherHandIsOpen(
        string state,
        float seconds,
        Bone hand,
        bool pointing
    )
    {
        var umpire = Cricketer.Umpire(Rigs.Umpire(new Node("Umpire")).Node, 0);
        var animator = umpire.Node.Get<Animator>();
        Show(animator, state, seconds);
        World.Current.Step();
        var skin = (SkinnedMeshRenderer)umpire.Skin;
        // The distant mesh is measured on the same bones in the same pose, so a finger lost in the
        // simpler mesh is caught too.
        foreach (var (view, mesh) in ((string, Mesh)[])[("near", skin.Mesh!), ("far", skin.Mesh!.Distant!)])
        {
            var (width, top) = Tip(skin, mesh.Geometry, hand);
            var seen = $"{state} at {seconds} s, {view}: the tip of the hand {width * 100:F1} cm across";
            if (pointing)
            {
                Assert.True(width < OneFinger, seen);
                // The highest point of the hand must clear the hat by more than 5 cm, which a
                // finger pointed sideways at head height would not.
                Assert.True(top > HatTop(umpire) + 0.05f, $"{seen}, its top {top:F2} m");
            }
            else
                Assert.True(width > FourFingers, seen);
        }
    }

    /// <summary>The third umpire is called with a screen drawn in the air by two forefingers, as big as a screen.</summary>
    [Theory]
    [InlineData("3rd Umpire")]
    [InlineData("Drs_3rdUmpire")]
    public void TheCallForTheThirdUmpireDrawsAScreenWithBothForefingers(string state)
    {
        var umpire = Cricketer.Umpire(Rigs.Umpire(new Node("Umpire")).Node, 0);
        var animator = umpire.Node.Get<Animator>();
        var skin = (SkinnedMeshRenderer)umpire.Skin;
        var (right, left, elbow) = (
            skin.Bones[(int)Bone.HandR],
            skin.Bones[(int)Bone.HandL],
            skin.Bones[(int)Bone.ForearmR]
        );
        List<(Vector3 Right, Vector3 Left, float Fingers)> drawing = [];
        for (var seconds = 0f; seconds < animator.ClipLength(state); seconds += 0.05f)
        {
            Show(animator, state, seconds);
            World.Current.Step();
            // Drawing, his forearms are raised; before and after, they hang.
            if (right.Position.Y < elbow.Position.Y)
                continue;
            // The wider of the two tips is kept, so a moment counts as pointing only when both
            // hands point.
            var fingers = MathF.Max(
                Tip(skin, skin.Mesh!.Geometry, Bone.HandR).Width,
                Tip(skin, skin.Mesh.Geometry, Bone.HandL).Width
            );
            drawing.Add((right.Position, left.Position, fingers));
        }
        // The difference is signed: hands that cross give a negative width and cannot pass for a
        // wide screen. If the forearms never rise, the list is empty and Max throws, which fails
        // the test.
        var width = drawing.Max(moment => moment.Right.X - moment.Left.X);
        var (top, bottom) = (drawing.Max(moment => moment.Right.Y), drawing.Min(moment => moment.Right.Y));
        var seen = $"{state}: {width * 100:F0} cm wide, from {bottom:F2} m up to {top:F2} m";
        Assert.True(width is > 0.35f and < 0.6f && top - bottom is > 0.2f and < 0.4f, seen);
        Assert.True(top < 1.72f && bottom > 1.1f, seen);
        // Some samples may have the fingers still opening or closing: of 40, at least 33 must show
        // both hands pointing.
        Assert.True(
            drawing.Count(moment => moment.Fingers < OneFinger) > drawing.Count * 0.8f,
            $"{seen}, fingers {string.Join(' ', drawing.Select(moment => $"{moment.Fingers * 100:F0}"))} cm"
        );
    }

    [Fact]
    public void APointingHandIsDrawnWithNoMoreTrianglesThanAnOpenOne()
    {
        foreach (
            var pointing in ((Forefinger[])[Forefinger.Right, Forefinger.Left, Forefinger.Both]).Select(Limbs.Pointing)
        )
        {
            // Equality is asked, so a pointing hand with fewer triangles fails as well.
            Assert.Equal(Limbs.BareHanded.Geometry.TriangleCount, pointing.Geometry.TriangleCount);
            Assert.Equal(Limbs.BareHanded.Distant!.Geometry.TriangleCount, pointing.Distant!.Geometry.TriangleCount);
        }
    }

    /// <summary>How wide the hand is over its last few centimetres, and the height of its highest point.</summary>
    private static (float Width, float Top) Tip(SkinnedMeshRenderer skin, Geometry geometry, Bone hand)
    {
        var bone = (int)hand;
        // Vectors are rows here, so the bind pose applies first, taking a vertex into the bone's
        // space, and the bone's transform then takes it into the world.
        var toWorld = skin.BindPoses[bone] * skin.Bones[bone].LocalToWorld;
        // Vertices that share their weight with another bone are left out, which keeps a blended
        // wrist from being measured as hand.
        Vector3[] points =
        [
            .. geometry
                .Vertices.Where((_, index) => geometry.Skin![index] == BoneWeights.One(bone))
                .Select(vertex => Vector3.Transform(vertex.Position, toWorld)),
        ];
        var wrist = skin.Bones[bone].Position;
        // The hand runs down its bone's own -Y. Normalised, it makes the dot products below
        // distances in metres from the wrist.
        var along = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitY, skin.Bones[bone].LocalToWorld));
        var reach = points.Max(point => Vector3.Dot(point - wrist, along));
        var tip = points.Where(point => Vector3.Dot(point - wrist, along) > reach - TipLength).ToList();
        // Each pair's separation loses its part along the hand, leaving the breadth across it: two
        // points 2 cm apart across and 2 cm along count as 2 cm. A point paired with itself gives
        // 0.
        var width = tip.SelectMany(_ => tip, (a, b) => a - b)
            .Max(apart => (apart - Vector3.Dot(apart, along) * along).Length());
        return (width, points.Max(point => point.Y));
    }

    private static float HatTop(Cricketer umpire)
    {
        // Vertices are taken to the world before the highest is sought, so a tilted head is
        // allowed for.
        var hat = umpire.Helmet!;
        return hat.Get<MeshRenderer>()
            .Mesh!.Geometry.Vertices.Max(vertex => Vector3.Transform(vertex.Position, hat.LocalToWorld).Y);
    }
}
