namespace Tarlons.Lab;

/// <summary>How the game is put on a simulated device.</summary>
public static class Installation
{
    public static void Install() => GameApp.Install(World.Current);
}
