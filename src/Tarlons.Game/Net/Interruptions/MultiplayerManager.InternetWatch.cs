/*
 * Watches the internet during a match on the ground and starts the reconnection once it is judged
 * lost. Each step, OnStep records any outage, lets WatchInternet run down a grace period, then has
 * CheckReconnection act on the outcome. ProceedToReconnection carries the verdict between those
 * two, and ReconnectionProcessStarted keeps both idle until the reconnection clears it.
 */
namespace Tarlons.Game;

public sealed partial class MultiplayerManager
{
    private const float InternetGraceSeconds = 2;

    /// <summary>The internet has been missing since the main menu last loaded, so this device cannot win by a forfeit.</summary>
    public static ref bool isOneTimeNetworkDisabled => ref Here.isOneTimeNetworkDisabled;

    public bool ConnectedToInternet;
    public bool ProceedToReconnection;

    /// <summary>While set, the internet watch is off.</summary>
    public bool ReconnectionProcessStarted;
    public bool isShownedMyDisconnectedInThisBall;
    public float noofsecondsDelay = InternetGraceSeconds;

    /// <summary>The connection to the room service has failed.</summary>
    public bool isPopupShown;
    public float aliveUpdatedTime;
    public float aliveUpdateInterval = 0.5f;
    public float finalUpdatedTimeMaster;
    public float finalUpdatedTimeClient;
    public float finalUpdateUnScaleTimeMaster;
    public float finalUpdateUnScaleTimeClient;
    public float OffSet = 0.8f;

    /// <summary>
    /// A missing AdIntegrateScript counts as offline.
    /// </summary>
    public bool IsInternetOn() => AdIntegrateScript != null && AdIntegrateScript.CheckForInternet();

    public bool GetDisConnectStatus() => isPopupShown;

    public void ResetReconVariables() => ProceedToReconnection = ReconnectionProcessStarted = false;

    /// <summary>The room service's own keep-alive does this work.</summary>
    public void StartGettingServerStatus() { }

    public void StopGettingServerStatus()
    {
        isPopupShown = false;
        aliveUpdatedTime = finalUpdatedTimeMaster = finalUpdatedTimeClient = 0;
    }

    public void CheckReconnection()
    {
        // Two against two, a lost internet alone starts nothing here: the voice connection's drop
        // is the sign.
        var dropped = Is2v2Mode() ? TakeVoiceDropSign() : !ConnectedToInternet && ProceedToReconnection;
        if (!dropped)
            return;
        RealtimeReconnectionScript.StartReconnectionProcessForDisconnectedPlayer();
        ProceedToReconnection = false;
    }

    protected override void OnStep()
    {
        if (SceneCount != OnGround || GameModelScript == null)
            return;
        var online = IsInternetOn();
        // Latches before the early return below, so even one offline step during a reconnection
        // counts, and later online steps do not undo it.
        isOneTimeNetworkDisabled |= !online;
        if (ReconnectionProcessStarted || !CONTROLLER.GameStarted)
            return;
        if (!ProceedToReconnection)
            WatchInternet(online);
        CheckReconnection();
    }

    private void WatchInternet(bool online)
    {
        // Being online restores the full grace; offline in the background ends it at once. In
        // focus, steps of 0.5 real seconds take it 2, 1.5, 1, 0.5, 0, and the fourth declares the
        // loss.
        noofsecondsDelay =
            online ? InternetGraceSeconds
            : isInFocus ? noofsecondsDelay - Clock.RealDeltaTime
            : 0;
        ConnectedToInternet = noofsecondsDelay > 0;
        if (ConnectedToInternet)
            return;
        ProceedToReconnection = true;
        Forfeit(LossReason.Internet);
        ReconnectionProcessStarted = true;
    }

    private bool TakeVoiceDropSign()
    {
        if (VoiceControllerV2.instance == null || !VoiceControllerV2.instance.CheckForDestroyVoice)
            return false;
        // The sign is used up even when the drop turns out to be expected or the room is still
        // joined, so it cannot trigger a later step.
        VoiceControllerV2.instance.CheckForDestroyVoice = false;
        return DropIsUnexpected && !Client.InRoom;
    }

    private sealed partial class WorldState
    {
        public bool isOneTimeNetworkDisabled;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
