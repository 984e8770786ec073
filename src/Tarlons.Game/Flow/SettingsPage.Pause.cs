namespace Tarlons.Game;

public sealed partial class SettingsPage
{
    partial void ReturnToPauseScreen() => Node.World.Live<GameModel>().FirstOrDefault()?.AgainToGamePauseScreen();
}
