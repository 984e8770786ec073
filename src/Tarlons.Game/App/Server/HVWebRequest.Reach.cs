namespace Tarlons.Game;

// Being online means that our own server answers, so a LAN with no internet counts.
public sealed partial class HVWebRequest
{
    /// <summary>What a ping that got no answer reports, in milliseconds.</summary>
    public const int NoAnswer = int.MaxValue;

    private const float PingSeconds = 4f;
    private const float SecondsBetweenLooks = 2f;

    // Being offline forfeits a match, so a cut that the room can recover from must not count.
    private const float SecondsOfSilenceUntilOffline = 10f;

    private bool hasEverAnswered;
    private float? silentSince;

    public bool IsServerReachable { get; private set; } = true;

    /// <summary>Always calls back within a few seconds, with the round trip to a server in milliseconds.</summary>
    public void GetPing(ServerAddress server, Action<int> pingData)
    {
        var sent = Clock.RealTime;
        Http.Send(new HttpRequest(server.Of(ServerApi.PingPath)).Within(PingSeconds), result =>
            pingData(result.IsSuccess ? Maths.RoundToInt((Clock.RealTime - sent) * 1000) : NoAnswer)
        );
    }

    public void GetGeneralPing(Action<int> pingData) => GetPing(Server, pingData);

    /// <summary>The room service runs inside the game's server, so that is what is measured.</summary>
    public void GetRealtimePing(Action<int> pingData) => GetPing(Server, pingData);

    private Routine WatchServer()
    {
        if (Node.World.TryService<ConnectionSettings>() is { } given)
            Adopt(given);
        while (true)
        {
            var needsSettings = CONTROLLER.AESKey == "";
            var path = needsSettings ? ServerApi.ConnectionPath : ServerApi.PingPath;
            var look = Http.Send(new HttpRequest(Server.Of(path)).Within(PingSeconds));
            yield return look;

            NoteReach(look.Result!.IsSuccess);
            if (needsSettings && look.Result.IsSuccess && Json.Parse(look.Result.Text) is { IsObject: true } settings)
                Adopt(
                    new(
                        settings["AESKey"].Text,
                        settings["DefaultIV"].Text,
                        settings["RoomHost"].Text,
                        settings["RoomPort"].Int
                    )
                );
            yield return Wait.RealSeconds(SecondsBetweenLooks);
        }
    }

    private void NoteReach(bool answered)
    {
        hasEverAnswered |= answered;
        silentSince = answered ? null : silentSince ?? Clock.RealTime;
        var wasReachable = IsServerReachable;
        IsServerReachable =
            answered || (hasEverAnswered && Clock.RealTime - silentSince < SecondsOfSilenceUntilOffline);
        if (wasReachable && !IsServerReachable)
            Log.Warning($"The game's server at {Server.BaseUrl} does not answer: the game counts itself offline.");
        else if (!wasReachable && IsServerReachable)
            Log.Info($"The game's server at {Server.BaseUrl} answers again.");
    }

    private void Adopt(ConnectionSettings settings)
    {
        Node.World.Provide(settings);
        CONTROLLER.AESKey = settings.AESKey;
        CONTROLLER.defaultIV = settings.DefaultIV;
    }
}
