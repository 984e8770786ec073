/*
 * Forces a table of HTTP results on one request and sends each by two routes: Try goes through
 * ServerCall, and TryBehindOwnOverlay calls HVWebRequest under an overlay that the caller raised.
 * The Interfere hook supplies the result, and Hear writes what the page was told into heard, which
 * each try empties first. The stages after the table build on each other: the connection is lost,
 * requests are tried offline, a ping goes unanswered, and the connection returns.
 */
using static Tarlons.Lab.SimulatedHttp;

namespace Tarlons.Lab;

/// <summary>However a request ends, the overlay comes down, the page is told, and the user has a live screen.</summary>
public sealed class ServerReplies : Scenario
{
    private const string Trouble = "Something went wrong";

    /// <summary>
    /// Heard is the outcome and status code that Hear writes. A status may be a number or text, so
    /// "3" gives Answered 3, while a missing status, an unreadable body or HTTP 500 gives Failed 0,
    /// even when the body says 1. Only the refused connection is tried twice.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new(Answer("""{"Probe":{"status":1}}"""), "Answered 1"),
        new(Answer("""{"Other":{"status":"3"}}"""), "Answered 3"),
        new(Answer("""{"Probe":{"status":5,"msg":"Slot is taken"}}"""), "Refused 5", "Slot is taken"),
        new(Answer("""{"Probe":{"status":6}}"""), "Dropped 6"),
        new(Answer("<html>"), "Failed 0", Trouble),
        new(Answer("""{"Probe":{}}"""), "Failed 0", Trouble),
        new(Answer("""{"Probe":{"status":1}}""", status: 500), "Failed 0", Trouble),
        new(HttpResult.Failed(HttpOutcome.Broken), "Failed 0", Trouble),
        new(Refused, "Failed 0", "does not answer", Attempts: 2),
        new(Silence, "TimedOut 1", HVWebRequest.TimedOutMessage),
        new(Unreachable, "TimedOut 1", HVWebRequest.TimedOutMessage),
    ];

    // Each device has its own copy of this.
    private static ref string heard => ref Here.heard;

    public override string Name => "server-replies";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        HttpResult? next = null;
        // Requests without a form are answered "ok", so a failing case does not also make the
        // device count as offline. The lambda reads next at each request, so assigning it is
        // enough to change the case.
        asha.Http.Interfere = request => request.Form is null ? Answer("ok") : next;
        asha.OpenEmptyScene();

        foreach (var each in Cases)
        {
            next = each.Result;
            Try(asha, each);
            TryBehindOwnOverlay(asha, each);
        }

        // From here requests without a form are refused too: after 8 s the device still counts as
        // online, and after 16 s the next case expects it to be offline.
        asha.Http.Interfere = _ => Refused;
        lab.Run(8);
        Check.That(asha.Read(() => AdIntegrate.instance.CheckForInternet()), "a short cut does not count as offline");
        lab.Run(8);
        // Zero attempts: once offline, the call is reported without any HTTP request going out.
        Case offline = new(Refused, "Offline 1", HVWebRequest.NoInternetMessage, Attempts: 0);
        Try(asha, offline);
        TryBehindOwnOverlay(asha, offline);

        asha.Http.Interfere = _ => Silence;
        asha.Stage(() =>
            HVWebRequest.instance.GetGeneralPing(time => heard = time < CONTROLLER.MaximumPing ? "fast" : "slow")
        );
        asha.Until(() => heard == "slow", seconds: 5);

        asha.Http.Interfere = _ => Answer("ok");
        asha.Until(() => AdIntegrate.instance.CheckForInternet(), seconds: 8);
    }

    private static void Try(Device asha, Case expected)
    {
        asha.Http.Actions.Clear();
        asha.Stage(() =>
        {
            heard = "";
            new ServerCall("Probe").Behind("Asking").Send(Hear, Hear);
        });
        asha.Until(() => heard != "", seconds: 31);
        Check.Equal(expected.Heard, asha.Read(() => heard));
        Check.Equal(expected.Attempts, asha.Http.Actions.Count);
        if (expected.Notice != null)
        {
            asha.Expect(expected.Notice, seconds: 1);
            asha.Press(Key.Escape);
        }
        // Where no notice is expected nothing was pressed, so a popup that came up regardless is
        // caught here.
        Check.That(!asha.Sees("Asking") && asha.Read(() => !CONTROLLER.isLoadingpage && !AndroidBack.isPopUp));
    }

    /// <summary>The bare client either calls back or takes the caller's overlay down itself, never neither.</summary>
    private static void TryBehindOwnOverlay(Device asha, Case expected)
    {
        // "Refused 5" gives "Refused", which is not listed, so heard must stay empty and the
        // client must lower the overlay itself.
        var callsBack = expected.Heard.Split(' ')[0] is "Answered" or "Failed" or "TimedOut";
        asha.Stage(() =>
        {
            heard = "";
            LoadingScreen.Instance.ShowMe(Tips.None, "Asking");
            HVWebRequest.instance.SendRequest(WebForm.For("Probe"), Hear, autoServerResponse: true);
        });
        // The bare client has no wait of its own: the HTTP layer ends a silent request 60 s after its connection.
        asha.Until(() => heard != "" || !LoadingScreen.Instance.IsUp, seconds: 62);
        Check.Equal(callsBack ? expected.Heard : "", asha.Read(() => heard));
        // After a callback the overlay is still the caller's to hide, and no notice is expected
        // even if the case names one for the other route.
        if (callsBack)
            asha.Stage(() => LoadingScreen.Instance.HideMe());
        else if (expected.Notice != null)
        {
            asha.Expect(expected.Notice, seconds: 1);
            asha.Press(Key.Escape);
        }
        Check.That(asha.Read(() => !CONTROLLER.isLoadingpage && !AndroidBack.isPopUp));
    }

    /// <summary>
    /// Appends instead of assigning, so a second callback before the check would read "Answered
    /// 1Answered 1" and fail it.
    /// </summary>
    private static void Hear(HVWebResponse reply) => heard += $"{reply.Outcome} {reply.statusCode}";

    private sealed record Case(HttpResult Result, string Heard, string? Notice = null, int Attempts = 1);

    private sealed class WorldState
    {
        public string heard = "";
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
