namespace Tarlons.Content.Tests;

/// <summary>What an umpire's raised hand shows, near and far, measured on the skin as it is drawn.</summary>
public sealed class UmpireHandTests : ClipTest
{
    // Along the hand, the last few centimetres of it: one finger, or all four side by side.
    private const float TipLength = 0.03f;
    private const float OneFinger = 0.025f;
    private const float FourFingers = 0.035f;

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
        foreach (var (view, mesh) in ((string, Mesh)[])[("near", skin.Mesh!), ("far", skin.Mesh!.Distant!)])
        {
            var (width, top) = Tip(skin, mesh.Geometry, hand);
            var seen = $"{state} at {seconds} s, {view}: the tip of the hand {width * 100:F1} cm across";
            if (pointing)
            {
                Assert.True(width < OneFinger, seen);
                Assert.True(top > HatTop(umpire) + 0.05f, $"{seen}, its top {top:F2} m");
            }
            else
                Assert.True(width > FourFingers, seen);
        }
    }

    [Fact]
    public void APointingHandIsDrawnWithNoMoreTrianglesThanAnOpenOne()
    {
        foreach (var pointing in (Mesh[])[Limbs.PointingRight, Limbs.PointingLeft])
        {
            Assert.Equal(Limbs.BareHanded.Geometry.TriangleCount, pointing.Geometry.TriangleCount);
            Assert.Equal(Limbs.BareHanded.Distant!.Geometry.TriangleCount, pointing.Distant!.Geometry.TriangleCount);
        }
    }

    /// <summary>How wide the hand is over its last few centimetres, and the height of its highest point.</summary>
    private static (float Width, float Top) Tip(SkinnedMeshRenderer skin, Geometry geometry, Bone hand)
    {
        var bone = (int)hand;
        var toWorld = skin.BindPoses[bone] * skin.Bones[bone].LocalToWorld;
        Vector3[] points =
        [
            .. geometry
                .Vertices.Where((_, index) => geometry.Skin![index] == BoneWeights.One(bone))
                .Select(vertex => Vector3.Transform(vertex.Position, toWorld)),
        ];
        var wrist = skin.Bones[bone].Position;
        var along = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitY, skin.Bones[bone].LocalToWorld));
        var reach = points.Max(point => Vector3.Dot(point - wrist, along));
        var tip = points.Where(point => Vector3.Dot(point - wrist, along) > reach - TipLength).ToList();
        var width = tip.SelectMany(_ => tip, (a, b) => a - b)
            .Max(apart => (apart - Vector3.Dot(apart, along) * along).Length());
        return (width, points.Max(point => point.Y));
    }

    private static float HatTop(Cricketer umpire)
    {
        var hat = umpire.Helmet!;
        return hat.Get<MeshRenderer>()
            .Mesh!.Geometry.Vertices.Max(vertex => Vector3.Transform(vertex.Position, hat.LocalToWorld).Y);
    }
}
