namespace Tarlons.Rules;

/// <summary>Where things are on a game server. Every path is relative to the server's one HTTP address.</summary>
public static class ServerApi
{
    public const int DefaultPort = 27480;

    /// <summary>Takes every action as a URL-encoded form, in the body of a GET or a POST.</summary>
    public const string ActionPath = "/tarlons/api";

    /// <summary>Answers with a <see cref="ConnectionSettings"/> document.</summary>
    public const string ConnectionPath = "/tarlons/connection.json";

    /// <summary>Answers "ok" at once: the test of being online, and what a ping measures.</summary>
    public const string PingPath = "/tarlons/ping";

    /// <summary>Hands the signed-in user what was pushed to him since he last asked, as a JSON array of texts.</summary>
    public const string PushPath = "/tarlons/push";

    /// <summary>The page behind a share link; its query value "HvQuery" is the room id, "|" and the room's kind.</summary>
    public const string SharePath = "/tarlons/shareroom.php";

    public const string PrivacyPath = "/tarlons/privacy";
    public const string TermsPath = "/tarlons/terms";
    public const string TrainingGuidePath = "/tarlons/training";
    public const string ConfigurationPath = "/qtxtarlons/tarlonsliveconfigv21.json";
    public const string NewsPath = "/qtxtarlons/news/news.json";

    /// <summary>The Authorization header of a signed-in user is this, followed by the secret that his login gave.</summary>
    public const string BearerPrefix = "Bearer ";
}
