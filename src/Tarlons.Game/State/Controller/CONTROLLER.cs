namespace Tarlons.Game;

/// <summary>The device's game state, one copy in each world. It outlives every scene; screens reset the fields that they own.</summary>
public partial class CONTROLLER
{
    /// <summary>The build version that requests carry and forced updates are measured against.</summary>
    public const int CURRENT_VERSION = 21;
    public const string VersionString = "1.0";
    public const string CURRENT_MULTIPLAYER_VERSION = "1.0";
    public const float DefaultWidth = 1024f;
    public const float DefaultHeight = 768f;
    public const int totalBallInOver = 6;

    public static ref string STORE => ref Here.STORE;
    public static ref string TargetPlatform => ref Here.TargetPlatform;

    /// <summary>Sender number of the push account; unused while our own server delivers the pushes.</summary>
    public static ref string senderID => ref Here.senderID;

    /// <summary>The game server's one endpoint.</summary>
    public static ref string PHPBaseURL => ref Here.PHPBaseURL;

    /// <summary>The remote configuration document.</summary>
    public static ref string ServerURL => ref Here.ServerURL;
    public static ref string NewsURL => ref Here.NewsURL;
    public static ref bool IsNewsLoaded => ref Here.IsNewsLoaded;
    public static ref string CachedNews => ref Here.CachedNews;

    /// <summary>Real seconds after which a server call is given up.</summary>
    public static ref float timedOutDuration => ref Here.timedOutDuration;

    /// <summary>Highest ping, in milliseconds, at which a match may be started.</summary>
    public static ref int MaximumPing => ref Here.MaximumPing;
    public static ref bool IsInternetOn => ref Here.IsInternetOn;

    // The field cipher's key and first vector: 16 bytes each, in Base64.
    public static ref string AESKey => ref Here.AESKey;
    public static ref string defaultIV => ref Here.defaultIV;

    /// <summary>The 16-character vector that the server handed out for the next earnings upload.</summary>
    public static ref string currentIV => ref Here.currentIV;
    public static ref string ServerMatchID => ref Here.ServerMatchID;

    public static ref SoundController sndController => ref Here.sndController;
    public static ref GraphicsController graphicsController => ref Here.graphicsController;

    private sealed partial class WorldState
    {
        public string STORE = "googleplay";
        public string TargetPlatform = "";
        public string senderID = "";
        public string PHPBaseURL = "";
        public string ServerURL = "";
        public string NewsURL = "";
        public bool IsNewsLoaded;
        public string CachedNews = "";
        public float timedOutDuration = 30f;
        public int MaximumPing = 250;
        public bool IsInternetOn;
        public string AESKey = "";
        public string defaultIV = "";
        public string currentIV = "";
        public string ServerMatchID = "";
        public SoundController sndController = null!;
        public GraphicsController graphicsController = null!;
    }
}
