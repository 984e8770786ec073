namespace Tarlons.Game;

/// <summary>The process-wide game state. It outlives every scene; screens reset the fields that they own.</summary>
public partial class CONTROLLER
{
    /// <summary>The build version that requests carry and forced updates are measured against.</summary>
    public const int CURRENT_VERSION = 21;
    public const string VersionString = "1.0";
    public const string CURRENT_MULTIPLAYER_VERSION = "1.0";
    public const float DefaultWidth = 1024f;
    public const float DefaultHeight = 768f;
    public const int totalBallInOver = 6;

    public static string STORE = "googleplay";
    public static string TargetPlatform = "";

    /// <summary>Sender number of the push account; unused while our own server delivers the pushes.</summary>
    public static string senderID = "";

    /// <summary>The game server's one endpoint.</summary>
    public static string PHPBaseURL = "";

    /// <summary>The remote configuration document.</summary>
    public static string ServerURL = "";
    public static string NewsURL = "";
    public static bool IsNewsLoaded;
    public static string CachedNews = "";

    /// <summary>Real seconds after which a server call is given up.</summary>
    public static float timedOutDuration = 30f;

    /// <summary>Highest ping, in milliseconds, at which a match may be started.</summary>
    public static int MaximumPing = 250;
    public static bool IsInternetOn;

    // The field cipher's key and first vector: 16 bytes each, in Base64.
    public static string AESKey = "";
    public static string defaultIV = "";

    /// <summary>The 16-character vector that the server handed out for the next earnings upload.</summary>
    public static string currentIV = "";
    public static string ServerMatchID = "";

    public static SoundController sndController = null!;
    public static GraphicsController graphicsController = null!;
}
