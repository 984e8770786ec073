/*
 * Puts the two ends of a bat at chosen points on a bare ground, binds a blob shadow to it, and
 * checks that one update centres the shadow's patch between them.
 */
using Tarlons.Content;

namespace Tarlons.Game.Tests;

public sealed class ShadowTests : InAWorld
{
    [Theory]
    [InlineData(0.7f, 0)]
    [InlineData(0, -0.7f)]
    [InlineData(-0.5f, 0.5f)]
    public void The_bats_shadow_lies_under_the_bat_from_handle_to_toe(float toeX, float toeZ)
    {
        var top = new Vector3(1, 0.9f, 8);
        // The toe always ends at height 0; with toeX 0.7 it is at X 1.7, so the patch belongs at X
        // 1.35.
        var toe = top + new Vector3(toeX, -0.9f, toeZ);
        var ground = new GroundController
        {
            batTopEdgeTransform = new Node("BatTopEdge") { Position = top },
            batEdgeGO = new Node("BatEdge") { Position = toe },
        };
        ground.presentation.BindTheBatsShadow(Blobs.Bat(new Node("ShadowHolder"), "BatShadowHolder"));

        ground.presentation.UpdateBatShadow();

        var patch = ground.presentation.batShadowHolderTransform.Child("Patch").Position;
        var middle = (top + toe) / 2;
        Assert.Equal(middle.X, patch.X, 0.05f);
        Assert.Equal(middle.Z, patch.Z, 0.05f);
    }
}
