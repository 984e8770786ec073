/*
 * Create builds the rings hidden, and ShowMe activates the panel and starts three endless
 * back-and-forth tweens on each ring. HideMe only deactivates the node; OnDisable then kills the
 * tweens.
 */
namespace Tarlons.Game;

/// <summary>A small panel of four circles that fill, spin and draw together for as long as it is shown.</summary>
public sealed class FreeRewards : Component
{
    /// <summary>
    /// Its length also sets the number of rings, and the unequal times keep their fills out of
    /// step.
    /// </summary>
    private static readonly float[] FillSeconds = [1, 1.2f, 1.3f, 1.4f];

    public Picture[] LoadingCricleIMG = [];

    public static FreeRewards Create()
    {
        // Four rings of 56, 88, 120 and 152, shifted by 0, 6, 12 and 18, which ShowMe draws to the
        // centre.
        var circles = Repeat(FillSeconds.Length, index => Ring(56 + 32 * index).Filled(0).At(6 * index, 0));
        return Stack(circles).Size(180).Hidden().Node.Add(new FreeRewards { LoadingCricleIMG = circles });
    }

    protected override void OnDisable() => StopAnimations();

    public void ShowMe()
    {
        Node.SetActive(true);
        // Clears tweens from an earlier call, so that showing the panel twice doesn't stack them.
        StopAnimations();
        foreach (var (circle, seconds) in LoadingCricleIMG.Zip(FillSeconds))
        {
            Tween.Fill(circle, 1, seconds).Looped(mode: LoopMode.Yoyo);
            Tween.Spin(circle.Node, new(0, 0, 359), 6).Looped(mode: LoopMode.Yoyo);
            Tween.MoveLocal(circle.Node, Vector3.Zero, 1).Looped(mode: LoopMode.Yoyo);
        }
    }

    public void HideMe() => Node.SetActive(false);

    private void StopAnimations() => Array.ForEach(LoadingCricleIMG, circle => Tween.KillAll(circle.Node));
}
