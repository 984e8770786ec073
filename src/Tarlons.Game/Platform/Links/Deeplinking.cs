namespace Tarlons.Game;

/// <summary>Turns the share link that the game was opened with into a room for the hub to join.</summary>
public sealed class Deeplinking : Component
{
    private const int LongestRoomId = 32;

    public static ref Deeplinking instance => ref Here.instance;

    /// <summary>The hub is waiting for the answer, and gets it at once.</summary>
    public bool IsFromMainMenu;

    /// <summary>A link named no room, and the hub has yet to say so.</summary>
    public bool HasRefusedLink;

    protected override void OnWake() => this.KeepFirstCopy(ref instance);

    protected override void OnStart() => CallFromMainMenu();

    public void CallFromMainMenu() => NativeHelper.instance.checkAnyNewHvQueryInIntent(onNewDeepLinkIntent);

    /// <param name="data">The room's id and its kind, joined by a bar.</param>
    public void onNewDeepLinkIntent(string data)
    {
        if (data == "")
            return;
        if (data.Split('|') is not [var room, var kind, ..] || !IsRoomId(room))
        {
            HasRefusedLink = true;
            return;
        }
        MainMenu.SetPendingJoin(room, isHosted: kind == ExternalWebsiteOpener.HostedKind);
        if (CONTROLLER.EsportsPushUser)
            CONTROLLER.EsportsJoinGoldOrSilver = 0;
        if (IsFromMainMenu)
            MainMenu.instance.CheckDeepLinkLobby();
        IsFromMainMenu = false;
    }

    private static bool IsRoomId(string room) =>
        room.Length is > 0 and <= LongestRoomId && room.All(char.IsAsciiLetterOrDigit);

    private sealed class WorldState
    {
        public Deeplinking instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
