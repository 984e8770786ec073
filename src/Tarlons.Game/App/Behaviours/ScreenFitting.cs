/*
 * Adapts widgets to the window's shape at start. The base class measures the aspect once, stores
 * it in CONTROLLER.ScreenCheck and hands a narrow-or-wide verdict to the subclass through Fit. Two
 * subclasses pin a box and tween it into place; the third settles scrolling and scale. Nothing
 * here runs Fit again after a resize.
 */
namespace Tarlons.Game;

/// <summary>A behaviour that fits its widgets to the window's shape once, when it starts.</summary>
public abstract class ScreenFitter : Component
{
    /// <summary>
    /// The comparison is strict: 4:3 (about 1.33) is narrow, while exactly 1.4 and 16:9 (about
    /// 1.78) are wide.
    /// </summary>
    private const float NarrowestWideScreen = 1.4f;

    protected override void OnStart()
    {
        CONTROLLER.ScreenCheck = Screen.Aspect;
        Fit(isNarrow: CONTROLLER.ScreenCheck < NarrowestWideScreen);
    }

    protected abstract void Fit(bool isNarrow);

    protected static void Pin(Box content, bool isNarrow) =>
        content.Anchor = content.Pivot = isNarrow ? Anchor.Left : Anchor.Centre;
}

public sealed class ScreenAligner : ScreenFitter
{
    public Box ContentRect = null!;

    protected override void Fit(bool isNarrow)
    {
        Pin(ContentRect, isNarrow);
        Tween.Slide(ContentRect, new(157.23f, -10.35f), 0.1f);
    }
}

public sealed class ScreenCalculator : ScreenFitter
{
    public Box ContentRect = null!;

    protected override void Fit(bool isNarrow)
    {
        Pin(ContentRect, isNarrow);
        Tween.MoveLocalX(ContentRect.Node, 0, 0.1f);
    }
}

public sealed class ScrollViewLock : ScreenFitter
{
    public ScrollView sr = null!;

    protected override void Fit(bool isNarrow)
    {
        sr.Scrollable = !isNarrow;
        CONTROLLER.ScrollLock = isNarrow;
        // Needs MainMenu.instance and its squad page to exist by the time this component starts.
        MainMenu.instance.MySquadPageScript.squadWindow.Node.LocalScale = new Vector3(isNarrow ? 0.7f : 1f);
    }
}
