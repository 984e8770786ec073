/*
 * Runs one routine that gives a single dot full alpha and the rest half, moving on every half
 * second of real time. The dots are collected on the first start and kept for later ones.
 */
namespace Tarlons.Game;

/// <summary>Lights the dots under its first child one after another.</summary>
public sealed class MLoader : Component
{
    public List<Picture> images = [];
    public Node parent = null!;

    private RoutineHandle? animationRoutine;

    public void StartAnimAte()
    {
        if (images.Count == 0)
            images.AddRange(Node.Children[0].Children.Select(child => child.Get<Picture>()));
        // Ends the earlier routine first, so two loops never light different dots at once.
        Stop(animationRoutine);
        animationRoutine = Run(LightDots());
    }

    public void StopAnimate()
    {
        parent.SetActive(false);
        Stop(animationRoutine);
    }

    private Routine LightDots()
    {
        parent.SetActive(true);
        for (var lit = 0; images.Count > 0; lit = (lit + 1) % images.Count)
        {
            foreach (var (index, dot) in images.Index())
                dot.Color = Color.White.WithAlpha(index == lit ? 1 : 0.5f);
            yield return Wait.RealSeconds(0.5f);
        }
    }
}
