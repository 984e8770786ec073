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

    /// <summary>Real seconds spent minimised, and when the present spell began.</summary>
    private float asleep;
    private float? asleepSince;

    /// <summary>
    /// Real time less the spells minimised. A minimised game asks its server nothing, so a look that it sent before
    /// and hears of after tells it nothing of those seconds: they are not silence, and being away has rules of its own.
    /// </summary>
    private float AwakeTime => Clock.RealTime - asleep;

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

    protected override void OnPause(bool paused)
    {
        if (paused)
            asleepSince ??= Clock.RealTime;
        else if (asleepSince is { } since)
            (asleep, asleepSince) = (asleep + Clock.RealTime - since, null);
    }

    private void NoteReach(bool answered)
    {
        hasEverAnswered |= answered;
        if (answered)
            failuresLogged.Clear();
        silentSince = answered ? null : silentSince ?? AwakeTime;
        var wasReachable = IsServerReachable;
        IsServerReachable = answered || (hasEverAnswered && AwakeTime - silentSince < SecondsOfSilenceUntilOffline);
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
