using System.Net;

namespace Tarlons.Game;

/// <summary>The one client of the game's server. Pages reach it through <see cref="ServerCall"/>.</summary>
public sealed partial class HVWebRequest : Component
{
    public const string NoInternetMessage = "No Internet Connection detected. Please check Network Settings and Retry";
    public const string TimedOutMessage = "REQUEST TIMED OUT";

    public static ref HVWebRequest instance => ref Here.instance;

    /// <summary>The kinds of request whose failure the log has told of since the server last answered.</summary>
    private readonly FailureLog failures = new();

    public static ServerAddress Server => World.Current.TryService<ServerAddress>() ?? ServerAddress.ThisMachine;

    /// <summary>What the player is told when no connection to the server can be made, with the address tried.</summary>
    public static string SilenceMessage =>
        $"The game's server at {Server.BaseUrl} does not answer. Check your connection and try again.";

    /// <summary>The header that proves who is signed in; null before the login.</summary>
    public static string? Authorization => CONTROLLER.us == "" ? null : ServerApi.BearerPrefix + CONTROLLER.us;

    protected override void OnWake()
    {
        if (!this.KeepFirstCopy(ref instance))
            return;
        CONTROLLER.PHPBaseURL = Server.Of(ServerApi.ActionPath);
        CONTROLLER.ServerURL = Server.Of(ServerApi.ConfigurationPath);
        CONTROLLER.NewsURL = Server.Of(ServerApi.NewsPath);
        Run(WatchServer());
    }

    /// <summary>
    /// Calls back with an answer, an error or a time-out, and also when offline unless <paramref name="autoServerResponse"/>
    /// is set. Whenever it does not call back, it takes the loading overlay down.
    /// </summary>
    public void SendRequest(WebForm webForm, Action<HVWebResponse> webResponse, bool autoServerResponse) =>
        Exchange(webForm, response =>
        {
            if (!response.isError)
                Explain(response);
            if (response.IsAnswered || response.isError || (response.isNoInternet && !autoServerResponse))
                webResponse(response);
            else
                LoadingScreen.Instance.HideMe();
        });

    /// <summary>Sends and forgets; a failure is only logged.</summary>
    public void SendHiddenRequest(WebForm webForm) => Http.Send(RequestFor(webForm), result => Read(webForm, result));

    /// <summary>Tells the server where the user is: 0 in the menus, 1 in a match.</summary>
    public void SendStatus(int Status)
    {
        if (CONTROLLER.ud_uID == "")
            return;
        var form = WebForm.For("InGame").AddField("platform", CONTROLLER.STORE).AddField("state", Status);
        Http.Send(RequestFor(form) with { Method = "POST" }, result => Read(form, result));
    }

    /// <summary>Shows the pop-up, if any, that goes with the way a call ended.</summary>
    public static void Explain(HVWebResponse response, Action? answered = null)
    {
        (string Header, string Message)? notice = response.Outcome switch
        {
            CallOutcome.Refused => ("Error", response.statusMessage),
            CallOutcome.Offline => ("", NoInternetMessage),
            CallOutcome.TimedOut => ("", TimedOutMessage),
            CallOutcome.Failed when response.Unreached => ("No connection", SilenceMessage),
            CallOutcome.Failed => ("Error", "Something went wrong. Please try again."),
            _ => null,
        };
        if (notice is var (header, message))
            PopUpManager.instance.OrNull()?.ShowPopUp(header, message, "OK", answered);
    }

    /// <summary>
    /// Calls back exactly once, however the request ends, and shows nothing. The HTTP layer bounds the wait, and tries
    /// again only a request that the server cannot have seen, so that a purchase is never charged twice.
    /// </summary>
    internal void Exchange(WebForm form, Action<HVWebResponse> done)
    {
        if (!AdIntegrate.instance.CheckForInternet())
        {
            NoteFailure(
                form,
                $"not sent, as the game's server at {Server.BaseUrl} has not answered for a while and the game counts itself offline."
            );
            done(HVWebResponse.Offline());
            return;
        }
        Http.Send(RequestFor(form), result => done(Read(form, result)));
    }

    /// <summary>
    /// Logs a request that got no answer, once for each kind of request until the server answers again, so that a page
    /// that tries again and again while the server is gone leaves one line rather than a screenful.
    /// </summary>
    internal void NoteFailure(WebForm form, string what) => failures.Note(form.Fields[0].Value, what);

    private HVWebResponse Read(WebForm form, HttpResult result)
    {
        var response = HVWebResponse.From(result);
        if (response.IsAnswered)
            failures.EndSpell();
        // The body of an error page is for the log alone: pages may show the status message.
        if (response.isError && result is { Outcome: HttpOutcome.Answered, IsSuccess: false })
            Log.Warning(
                $"{form.Fields[0].Value}: Request finished Successfully, but the server sent an error. Status Code: {result.Status}-{(HttpStatusCode)result.Status} Message: {result.Text}"
            );
        else if (response.Unreached)
            NoteFailure(
                form,
                $"no connection could be made to the game's server at {Server.BaseUrl} ({result.Outcome})."
            );
        else if (response.isTimedOut)
            NoteFailure(form, $"the game's server at {Server.BaseUrl} did not answer in time.");
        else if (response.isError)
            NoteFailure(form, $"the call to the game's server at {Server.BaseUrl} failed. {response.statusMessage}");
        return response;
    }

    private static HttpRequest RequestFor(WebForm form) =>
        new(CONTROLLER.PHPBaseURL)
        {
            Method = "GET",
            Form = form.Fields,
            Authorization = Authorization,
        };

    private sealed partial class WorldState
    {
        public HVWebRequest instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
