/*
 * Opens the store, community and update pages through Shell, and builds invitations that Share
 * copies to the clipboard and confirms with a toast. ShareMessage ends its text with the room and
 * its kind, joined by a bar, which is the form that NativeHelper.RoomOf reads back and Deeplinking
 * splits.
 */
namespace Tarlons.Game;

/// <summary>Opens the game's pages on the web, and puts invitations on the clipboard.</summary>
public sealed class ExternalWebsiteOpener : Component
{
    /// <summary>
    /// Deeplinking compares a link's kind with this value to mark the room as hosted, so writer and
    /// reader must share it.
    /// </summary>
    public const string HostedKind = "Esports";

    private const string StoreLink = "https://qtxtarlons.example/get";
    private const string SocialPage = "https://qtxtarlons.example/community";
    private const string BlogPage = "https://qtxtarlons.example/updates";

    public static ref ExternalWebsiteOpener instance => ref Here.instance;

    protected override void OnWake() => instance = this;

    /// <summary>
    /// With EsportsMode.none and a CustomRoomID of 12345 the text ends in "?HvQuery=12345|CAF".
    /// TwoVTwo takes its room from ROOMID2v2 instead, and the remaining modes use CustomRoomID with
    /// the hosted kind.
    /// </summary>
    public static string ShareMessage(EsportsMode mode)
    {
        var greeting = $"Hey! It’s {CONTROLLER.ud_UserName}";
        var link = HVWebRequest.Server.Of(ServerApi.SharePath) + "?HvQuery=";
        return mode switch
        {
            EsportsMode.TwoVTwo => $"{greeting}.Play with me in QTX Tarlons now! {link}{CONTROLLER.ROOMID2v2}|2v2",
            EsportsMode.none => $"{greeting}.Play against me in QTX Tarlons now! {link}{CONTROLLER.CustomRoomID}|CAF",
            _ => $"You are invited to join a '{CONTROLLER.Overs[CONTROLLER.oversSelectedIndex]} overs match: "
                + $"{EsportsController.GameTitle}' in QTX Tarlons {link}{CONTROLLER.CustomRoomID}|{HostedKind}",
        };
    }

    public void ShareCustomLobby(EsportsMode mode) => Share(ShareMessage(mode));

    public void ShareGame() =>
        Share("Beat your Tarlons in this next-gen realtime Multiplayer Cricket Game! " + StoreLink);

    public void Like() => Shell.OpenUrl(SocialPage);

    public void Follow() => Shell.OpenUrl(BlogPage);

    public void Rate() => Shell.OpenUrl(StoreLink);

    private static void Share(string message)
    {
        Shell.Clipboard = message;
        Toast("The invitation is on the clipboard. Paste it to a friend.", Icons.ContentCopy);
    }

    private sealed class WorldState
    {
        public ExternalWebsiteOpener instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
