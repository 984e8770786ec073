namespace Tarlons.Game;

/// <summary>What is in front of what. Pages stay below all of these.</summary>
public static class CanvasOrder
{
    public const int LoadingScreen = 800;
    public const int PopUps = 900;
}
