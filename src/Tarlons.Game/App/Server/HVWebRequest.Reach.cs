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

    /// <summary>The next look asks the server where its rooms are, and the room service asked that it be soon.</summary>
    private bool asksWhereRoomsAre,
        roomsMissed;

    /// <summary>Real seconds spent minimised, and when the present spell began.</summary>
    private float asleep;
    private float? asleepSince;

    /// <summary>
    /// Real time less the spells minimised. A minimised game asks its server nothing, so a look that it sent before
    /// and hears of after tells it nothing of those seconds: they are not silence, and being away has rules of its own.
    /// </summary>
    private float AwakeTime => Clock.RealTime - asleep;

    public bool IsServerReachable { get; private set; } = true;

    /// <summary>Where the room service is, as the server last said; otherwise at the server's own host and port.</summary>
    public static string RoomAddress =>
        World.Current.TryService<ConnectionSettings>() is { } rooms
            ? $"{rooms.RoomHost}:{rooms.RoomPort}"
            : new Uri(Server.BaseUrl).Authority;

    /// <summary>Whether the server has said where its rooms are since they last failed to answer.</summary>
    public bool KnowsWhereRoomsAre => !asksWhereRoomsAre;

    /// <summary>Always calls back within a few seconds, with the round trip to a server in milliseconds.</summary>
    public void GetPing(ServerAddress server, Action<int> pingData)
    {
        var sent = Clock.RealTime;
        var address = server.Of(ServerApi.PingPath);
        Http.Send(new HttpRequest(address).Within(PingSeconds), result =>
        {
            if (!result.IsSuccess)
                failures.Note("ping", $"the game's server at {address} did not answer ({result.Outcome}).");
            pingData(result.IsSuccess ? Maths.RoundToInt((Clock.RealTime - sent) * 1000) : NoAnswer);
        });
    }

    /// <summary>
    /// The room service did not answer where the server said it was. A server started anew takes a room port of its
    /// own choosing, so the server is asked again at once.
    /// </summary>
    public void AskWhereRoomsAre() => asksWhereRoomsAre = roomsMissed = true;

    public void GetGeneralPing(Action<int> pingData) => GetPing(Server, pingData);

    /// <summary>The room service runs inside the game's server, so that is what is measured.</summary>
    public void GetRealtimePing(Action<int> pingData) => GetPing(Server, pingData);

    private Routine WatchServer()
    {
        if (Node.World.TryService<ConnectionSettings>() is { } given)
            Adopt(given);
        while (true)
        {
            var needsSettings = CONTROLLER.AESKey == "" || asksWhereRoomsAre;
            var path = needsSettings ? ServerApi.ConnectionPath : ServerApi.PingPath;
            roomsMissed = false;
            var look = Http.Send(new HttpRequest(Server.Of(path)).Within(PingSeconds));
            yield return look;

            var answered = look.Result!.IsSuccess;
            NoteReach(answered);
            if (
                needsSettings
                && answered
                && Json.Parse(look.Result.Text) is { IsObject: true } settings
                && settings.Has("AESKey")
            )
            {
                Adopt(
                    new(
                        settings["AESKey"].Text,
                        settings["DefaultIV"].Text,
                        settings["RoomHost"].Text,
                        settings["RoomPort"].Int
                    )
                );
                asksWhereRoomsAre = false;
            }
            // A server that went silent may come back as one started anew, its rooms elsewhere.
            asksWhereRoomsAre |= !answered;
            yield return Wait.Until(() => roomsMissed, SecondsBetweenLooks);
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
            failures.EndSpell();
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
