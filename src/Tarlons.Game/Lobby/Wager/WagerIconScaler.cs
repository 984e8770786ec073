namespace Tarlons.Game;

/// <summary>A room's picture grows while the pointer is on its card.</summary>
public sealed class WagerIconScaler : Component
{
    private const float RestingScale = 0.8f;
    private const float Seconds = 0.1f;

    public Node button = null!;
    public Button card = null!;

    protected override void OnStep()
    {
        var step = (1 - RestingScale) * Clock.RealDeltaTime / Seconds;
        button.LocalScale = new(Math.Clamp(button.LocalScale.X + (card.IsHovered ? step : -step), RestingScale, 1));
    }
}
