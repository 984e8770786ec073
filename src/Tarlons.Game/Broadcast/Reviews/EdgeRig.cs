/*
 * Splits the window between two or three cameras under one holder and pairs them with an
 * EdgeScreen on the canvas. The constructor builds the views, then the screen, and leaves both
 * hidden. Callers Aim the front and side cameras and then Show the rig.
 */
namespace Tarlons.Game;

/// <summary>The cameras of one edge review, which share the window, and the frame drawn over them.</summary>
public sealed class EdgeRig
{
    private const int CameraOrder = 15;

    private readonly Node holder;

    /// <param name="fromBehind">Adds a third view, under the one from the side.</param>
    public EdgeRig(Node holder, float fieldOfView, bool fromBehind, Box canvas)
    {
        this.holder = holder;
        Front = AddView("FrontCamera", new(0, 0, 0.5f, 1));
        // A viewport is left, bottom, width and height as shares of the window: the side view
        // takes the whole right half, or only its upper part when the view from behind lies below.
        Side = AddView("SideCamera", fromBehind ? new(0.5f, 0.5f, 0.5f, 0.5f) : new(0.5f, 0, 0.5f, 1));
        if (fromBehind)
        {
            Back = AddView("BackCamera", new(0.5f, 0, 0.5f, 0.5f));
            (Back.LocalPosition, Back.LocalEulerAngles) = (new(1.1f, -0.3f, 4), new(20, 180, 0));
        }
        Screen = canvas.Node.AddChild($"{holder.Name}Screen").Add<EdgeScreen>().Build(fromBehind);
        Show(false);

        Node AddView(string name, Viewport viewport) =>
            holder
                .AddChild(name)
                .Add(
                    new Camera
                    {
                        Order = CameraOrder,
                        FieldOfView = fieldOfView,
                        Viewport = viewport,
                    }
                )
                .Node;
    }

    public Node Front { get; }
    public Node Side { get; }
    public Node? Back { get; }
    public EdgeScreen Screen { get; }

    public void Show(bool shown)
    {
        holder.SetActive(shown);
        // The screen hangs under the canvas, not under the holder, so it needs its own switch.
        Screen.Node.SetActive(shown);
        Screen.ShowTrace(touching: false, mild: false);
    }

    /// <summary>
    /// Places and angles are relative to the holder.
    /// </summary>
    public void Aim((Vector3 Place, Vector3 Angles) front, (Vector3 Place, Vector3 Angles) side)
    {
        (Front.LocalPosition, Front.LocalEulerAngles) = front;
        (Side.LocalPosition, Side.LocalEulerAngles) = side;
    }
}
