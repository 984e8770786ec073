/*
 * Adds the choice, lobby and room pages from back to front, then lays out the rooms first, since
 * the other two layouts take them.
 */
namespace Tarlons.Game;

public static partial class MainMenuScene
{
    private static void AddHostedRooms(MainMenu menu)
    {
        var choice = AddPage<SelectLobbyScreen>();
        var silver = AddPage<PremiumLobby>();
        var rooms = AddPage<MultiplayerRoomUIManeger>();
        rooms.BuildLayout(menu);
        silver.BuildLayout(rooms);
        choice.BuildLayout(rooms);
        menu.SelectLobbyScreen = Box.Of(choice.Node);
        menu.HostedEntry.Clicked = menu.ESporstsLobbyShowMe;
    }
}
