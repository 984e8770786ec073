/*
 * Gives widget tests a canvas, ready-made widgets and input gestures that step the world
 * themselves, so a gesture returns with its effects already handled.
 */
namespace Tarlons.Engine.Tests;

/// <summary>A canvas on a window of the design size, so that a unit is a pixel.</summary>
public abstract class WidgetTest : WorldTest
{
    protected WidgetTest()
    {
        World.ScreenSize = Canvas.DesignSize;
        Canvas = Canvas.Create();
    }

    protected Canvas Canvas { get; }

    protected static Box Plain(params ReadOnlySpan<Child> children) => Box.Create<Box>(null, children);

    protected static Label Text(string text) => Box.Create<Label>().With(it => it.Text = text);

    protected Button Button(string name) =>
        Box.Create<Button>(name).Size(100, 50).With(it => it.Clicked = () => Trace.Add(name));

    protected void Click(Box box) => Drag(box.ScreenRect.Centre);

    /// <summary>
    /// The press gets a step at the first point, each later point one of its own, and the release
    /// comes last, wherever the pointer then is. A single point makes a click; an empty list fails
    /// on the first index.
    /// </summary>
    protected void Drag(params Vector2[] points)
    {
        World.Input.MovePointer(points[0]);
        World.Input.PressPointer();
        Step();
        foreach (var point in points.Skip(1))
        {
            World.Input.MovePointer(point);
            Step();
        }
        World.Input.ReleasePointer();
        Step();
    }

    protected void Press(params Key[] together)
    {
        Array.ForEach(together, World.Input.PressKey);
        Step();
        Array.ForEach(together, World.Input.ReleaseKey);
        Step();
    }
}
