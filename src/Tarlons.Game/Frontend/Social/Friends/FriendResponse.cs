namespace Tarlons.Game;

/// <summary>The user's answer to a friend request. Declining also ends a friendship.</summary>
public static class FriendResponse
{
    public const int Accept = 1;
    public const int Decline = 2;

    /// <summary>The status of an answer that the server turned down with a message.</summary>
    public const int NotPossible = 2;

    public static ServerCall Call(string UserID, int AccOrDec) =>
        new ServerCall(nameof(FriendResponse)).With("friend_id", UserID).With("response", AccOrDec);

    public static void ExplainFailure(HVWebResponse reply) =>
        PopUpManager.instance.ShowPopUp(
            "",
            reply.statusCode == NotPossible ? reply["message"].Text : "Error: Try again later",
            "OK"
        );
}
