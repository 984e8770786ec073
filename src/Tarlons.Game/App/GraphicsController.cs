namespace Tarlons.Game;

/// <summary>Decides how much the device is asked to draw.</summary>
public sealed class GraphicsController : Component
{
    protected override void OnWake() => CONTROLLER.graphicsController = this;
}
