namespace Tarlons.Game;

/// <summary>
/// One request to the game's server, with its overlay and its time limit. It always ends, takes its overlay down, and
/// says how it went:
/// <code>
/// new ServerCall("BuyBoost").With("type", kind).Behind("Buying...").Send(reply => Show(reply["Coins"].Int));
///
/// var call = new ServerCall("GetStats").Send();
/// yield return call;
/// if (call.Reply.Ok) ...
/// </code>
/// The user is told when he is offline and when the server refuses; if he waited behind the overlay, also of a
/// time-out or a failure.
/// </summary>
public sealed class ServerCall(WebForm form)
{
    private (string Text, string Tips)? overlay;
    private Component? owner;
    private bool explainsErrors;
    private bool isSilent;
    private Action? noticeAnswered;

    /// <summary>Starts from the common fields "action", "uid", "bv" and "platform".</summary>
    public ServerCall(string action)
        : this(WebForm.For(action)) { }

    public bool IsDone { get; private set; }

    /// <summary>There once the call is done.</summary>
    public HVWebResponse Reply { get; private set; } = null!;

    public static implicit operator Wait(ServerCall call) => Wait.Until(() => call.IsDone);

    /// <summary>Adds a field, or replaces a common one.</summary>
    public ServerCall With(string name, object? value)
    {
        form.AddField(name, value);
        return this;
    }

    public ServerCall Without(params string[] names)
    {
        Array.ForEach(names, form.RemoveField);
        return this;
    }

    /// <summary>Keeps the loading overlay up until the call ends.</summary>
    public ServerCall Behind(string text = "Loading...", string tips = Tips.General)
    {
        overlay = (text, tips);
        return ExplainingErrors();
    }

    /// <summary>Whether a time-out or a failure gets a pop-up: on for a page with a loader of its own, off for one with its own words.</summary>
    public ServerCall ExplainingErrors(bool explains = true)
    {
        explainsErrors = explains;
        return this;
    }

    /// <summary>No pop-up, whatever happens: for work in the background.</summary>
    public ServerCall Silently()
    {
        isSilent = true;
        return this;
    }

    /// <summary>What the OK of the call's pop-up does as it goes, such as give the keys back to the box whose text the server refused.</summary>
    public ServerCall AfterNotice(Action answered)
    {
        noticeAnswered = answered;
        return this;
    }

    /// <summary>Drops the pop-up and the callbacks if this page has gone with its scene by then.</summary>
    public ServerCall For(Component page)
    {
        owner = page;
        return this;
    }

    /// <summary>
    /// Exactly one of the callbacks runs, after the overlay has come down; when offline, at once. The call gives up by
    /// itself after <see cref="CONTROLLER.timedOutDuration"/>, as timed out, and a reply after that is dropped.
    /// </summary>
    /// <param name="answered">Gets every status but 5 and 6: test <see cref="HVWebResponse.Ok"/> or the status.</param>
    /// <param name="failed">Gets every other ending.</param>
    public ServerCall Send(Action<HVWebResponse>? answered = null, Action<HVWebResponse>? failed = null)
    {
        var releaseOverlay = overlay is var (text, tips) ? LoadingScreen.Instance.Hold(tips, text) : null;
        void End(HVWebResponse reply)
        {
            if (IsDone)
                return;
            (Reply, IsDone) = (reply, true);
            releaseOverlay?.Invoke();
            if (owner is { IsDestroyed: true })
                return;
            if (!isSilent && (explainsErrors || !reply.isError))
                HVWebRequest.Explain(reply, noticeAnswered);
            (reply.IsAnswered ? answered : failed)?.Invoke(reply);
        }

        HVWebRequest.instance.Exchange(form, End);
        if (!IsDone)
            HVWebRequest.instance.Run(GiveUp(End), named: false);
        return this;
    }

    private Routine GiveUp(Action<HVWebResponse> end)
    {
        yield return Wait.Until(() => IsDone, CONTROLLER.timedOutDuration);
        if (!IsDone)
            HVWebRequest.instance.NoteFailure(
                form,
                $"no reply from the game's server at {HVWebRequest.Server.BaseUrl} within {CONTROLLER.timedOutDuration} s."
            );
        end(HVWebResponse.TimedOut());
    }
}
