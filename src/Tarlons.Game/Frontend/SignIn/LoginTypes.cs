namespace Tarlons.Game;

/// <summary>The three ways in, as the server and the saved choice name them.</summary>
public static class LoginTypes
{
    public const string Games = "gp";
    public const string Social = "fb";
    public const string Guest = "gu";

    /// <summary>The preference that makes the next start sign in by itself.</summary>
    public const string SavedKey = "LG";
}
