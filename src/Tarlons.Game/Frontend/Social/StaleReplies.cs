namespace Tarlons.Game;

/// <summary>The server's answer to a request about somebody or something that is no longer there.</summary>
public static class StaleReplies
{
    private const int Stale = 9;

    /// <summary>Whether the reply is such an answer; then the user is told, and his OK runs <paramref name="refresh"/>.</summary>
    public static bool AsksForRefresh(this HVWebResponse reply, Action refresh)
    {
        if (reply.statusCode != Stale)
            return false;
        PopUpManager.instance.ShowPopUp("REFRESH NOW!", reply.statusMessage, "OK", refresh);
        return true;
    }
}
