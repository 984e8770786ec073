namespace Tarlons.Game;

/// <summary>The test that a page makes before it needs the server.</summary>
public static class Connectivity
{
    public const string Header = "NO INTERNET!";

    public static bool IsOnline => AdIntegrate.instance.CheckForInternet();

    /// <summary>Whether the game is online; when it is not, the user is told.</summary>
    public static bool Require(string header = "", string message = HVWebRequest.NoInternetMessage)
    {
        if (IsOnline)
            return true;
        PopUpManager.instance.ShowPopUp(header, message, "OK");
        return false;
    }
}
