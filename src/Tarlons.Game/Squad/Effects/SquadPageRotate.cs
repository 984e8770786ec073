/*
 * Turns a figure around its vertical axis as the pointer is dragged over the widget that holds
 * this component.
 */
namespace Tarlons.Game;

/// <summary>Dragging over its widget turns a figure.</summary>
public sealed class SquadPageRotate : Component
{
    private const float AxisPerPixel = 0.3f;

    public Node Player = null!;
    public float rotationSpeed = 2;

    protected override void OnStart() => Box.Of(Node).Dragged = Turn;

    private void Turn(PointerEvent pointer)
    {
        // A turn still running would otherwise fight the drag.
        Tween.KillAll(Player);
        Player.Rotate(0, -pointer.Delta.X * AxisPerPixel * rotationSpeed, 0);
    }
}
