/*
 * Shorthands that tween one property of a widget, with the widget's node as the target. Most give
 * To a getter and a setter, while Slide goes through MoveLocal and so moves the box as an offset
 * from its slot. FlyTo works out its goal once, when called, so a later layout change does not
 * shift it.
 */
namespace Tarlons.Engine;

public abstract partial class Tween
{
    public static Tween Fade(Graphic graphic, float to, float seconds) =>
        To(graphic.Node, () => graphic.Alpha, alpha => graphic.Alpha = alpha, to, seconds);

    public static Tween Fade(Group group, float to, float seconds) =>
        To(group.Node, () => group.Alpha, alpha => group.Alpha = alpha, to, seconds);

    public static Tween Tint(Graphic graphic, Color to, float seconds) =>
        To(graphic.Node, () => graphic.Color, color => graphic.Color = color, to, seconds);

    public static Tween Fill(Picture picture, float to, float seconds) =>
        To(picture.Node, () => picture.Fill, fill => picture.Fill = fill, to, seconds);

    /// <summary>To an anchored position.</summary>
    public static Tween Slide(Box box, Vector2 to, float seconds) => MoveLocal(box.Node, new Vector3(to, 0), seconds);

    /// <summary>To a pixel of the window, such as another widget's <see cref="Box.ScreenPosition"/>.</summary>
    public static Tween FlyTo(Box box, Vector2 screenPoint, float seconds) =>
        Slide(box, box.AnchoredPositionAt(screenPoint), seconds);

    /// <summary>
    /// Writing Size fixes Width and Height, so the box no longer sizes itself to its content or
    /// parent.
    /// </summary>
    public static Tween Resize(Box box, Vector2 to, float seconds) =>
        To(box.Node, () => box.Size, size => box.Size = size, to, seconds);
}
