namespace Tarlons.Engine;

/// <summary>Positions are window pixels, y up. The wheel counts notches, positive away from the player.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float Wheel = 0);
