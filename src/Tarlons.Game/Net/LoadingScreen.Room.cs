/*
 * Lets both loaders start the room connection as a routine of their own, and lets LoadingScreen
 * load a numbered scene through the room, if asked only when this device is the master client.
 */
namespace Tarlons.Game;

// What the two loaders ask of the room.
public sealed partial class LoadingScreen
{
    public void EnableConnection()
    {
        Run(MultiplayerManager.Instance.EnableRealtimeConnection());
        MultiplayerManager.Instance.CounterMin = 0;
    }

    partial void LoadForRoom(int level, bool onlyAsMaster)
    {
        var room = MultiplayerManager.Instance;
        if (!onlyAsMaster || room.Client.IsMasterClient)
            room.LoadLevel(ManageScene.ByIndex[level]);
    }
}

public sealed partial class LoadingScreenTab
{
    public void EnableConnection() => Run(MultiplayerManager.Instance.EnableRealtimeConnection());

    partial void Reconnect() => EnableConnection();
}
