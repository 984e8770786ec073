namespace Tarlons.Game;

/// <summary>Asks the server to leave a note in the user's inbox about a moment of the match.</summary>
public sealed class InGroundMessager : Component
{
    private const int HasNotice = 9;

    public static ref InGroundMessager instance => ref Here.instance;

    protected override void OnWake() => instance = this;

    /// <param name="Type">2 for a batsman's first fifty.</param>
    public void SendMessage(int Type) => Run(SendMessageToInbox(Type));

    private Routine SendMessageToInbox(int Type)
    {
        yield return new ServerCall("SendInboxMessage")
            .With("platform", CONTROLLER.STORE)
            .With("message_status", Type)
            .For(this)
            .Send(_JsonParse_GetUserIdFromServer);
    }

    private static void _JsonParse_GetUserIdFromServer(HVWebResponse reply)
    {
        if (reply.statusCode == HasNotice)
            PopUpManager.instance.ShowPopUp("", reply.statusMessage, "OK");
    }

    private sealed class WorldState
    {
        public InGroundMessager instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
