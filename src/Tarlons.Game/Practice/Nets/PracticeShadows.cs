/*
 * Moves flat patches under ShadowHolder to follow reference points on the players, bat and ball.
 * The holder and the points of ball and batsman are found once by name, when the object is made,
 * so the scene must already contain them. Each update places its patches once, and a caller has to
 * repeat it as things move. AreReal affects only the players' patches.
 */
namespace Tarlons.Game;

/// <summary>The soft patches under batsman, bat, ball and bowler. The players' give way to real shadows.</summary>
public sealed class PracticeShadows
{
    /// <summary>How far below the grass the players' patches are laid.</summary>
    public const float Depth = 0.1f;

    private const float OutOfSight = -100;
    private const float BatPatchLength = 0.7f;

    private readonly Node holder = Node.Require("ShadowHolder");
    private readonly Node ballPoint = Node.Require("Ball/ShadowRef");
    private readonly Node batsmanPoint = Node.Require("Batsman/metarig/hips/spine/ShadowRef");

    public static bool AreReal =>
        CONTROLLER.graphicsSetting == GraphicsController.High && CONTROLLER.realtimeShadowSupport;

    public void UpdatePlayers(Node bowlerPoint)
    {
        Lay("BatsmanShadow", batsmanPoint);
        Lay("FielderShadow10", bowlerPoint);
    }

    public void UpdateBall(bool shown)
    {
        var patch = holder.Child("BallShadow");
        patch.SetActive(shown);
        patch.Position = ballPoint.Position.WithY(0);
    }

    public void UpdateBat(Vector3 top, Vector3 toe)
    {
        var patch = holder.Child("BatShadowHolder");
        patch.Position = top.WithY(0);
        patch.Yaw = Pitch.Yaw(Pitch.Bearing(top, toe));
        // A distance of 0.7 gives a Z scale of 1 + 0.05 = 1.05; the other two axes keep their
        // scale.
        patch.LocalScale = patch.LocalScale.WithZ(Pitch.Distance(top, toe) / BatPatchLength + 0.05f);
    }

    /// <summary>
    /// The patch is sunk to -100, not deactivated, when real shadows are on or its point is
    /// inactive.
    /// </summary>
    private void Lay(string patch, Node point) =>
        holder.Child(patch).Position = point.Position.WithY(AreReal || !point.ActiveInHierarchy ? OutOfSight : -Depth);
}
