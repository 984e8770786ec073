/*
 * Sends the recovery requests and turns their replies into slots, player data and pop-ups. The
 * handlers of a single rest take the player from the reply and stop if there is none. A finished
 * rest goes through EndRest, which removes its notification and its entry among the recoveries in
 * use, then calls Announce. A rest that was only shortened gets a new notification and calls
 * Announce directly. The rewarded video path keeps its player and rest in fields until
 * SpeedUpAdLoaded reads them.
 */
namespace Tarlons.Game;

/// <summary>The recovery slots, and the three ways in which a rest ends: paid off, sped up, or waited out.</summary>
public sealed class RecoveryManager : Component
{
    /// <summary>
    /// Begins with a space because the player's name is put directly before it.
    /// </summary>
    private const string FullyRecovered = " has completely recovered Stamina!";

    /// <summary>
    /// Returned by reference, so the assignment in OnWake writes into the WorldState that is
    /// current.
    /// </summary>
    public static ref RecoveryManager instance => ref Here.instance;

    /// <summary>
    /// Assigned by TrainingManager.BuildLayout, which must run before a recovery list arrives.
    /// </summary>
    public SlotStrip recoverySlots = null!;

    // A slot, a card and a list row may all see one countdown end; one request serves them.
    private readonly HashSet<int> exiting = [];

    // The rest that waits for a rewarded video.
    private int playerID,
        recoveryID;

    private static TrainingManager Training => TrainingManager.instance;

    protected override void OnWake() => instance = this;

    public void GetRecoveryList() =>
        Call("GetRecoveryList", "Fetching Recovery List details.. Please wait...").Send(ParseRecoveryData);

    public void ExitRecovery(int playerID, int recoveryID)
    {
        // Add returns false when the player is already marked, which stops a second request.
        // Resting is tested first, so a player who is not resting leaves no mark behind.
        if (!IsResting(playerID) || !exiting.Add(playerID))
            return;
        // Ended handles success and failure alike, so the mark is removed either way and a failed
        // exit can be tried again.
        Call("ExitRecovery", "Exiting recovery.. Please wait...", playerID, recoveryID).Send(Ended, Ended);

        void Ended(HVWebResponse reply)
        {
            // This is the method's parameter, not the field of the same name, so a video asked for
            // meanwhile cannot change whose mark is removed.
            exiting.Remove(playerID);
            ParseExitRecoveryData(reply);
        }
    }

    /// <summary>
    /// Keeps the rest in fields because SpeedUpAdLoaded takes no arguments. A later call overwrites
    /// the pair.
    /// </summary>
    public void SpeedUpRecoveryAction(int pID, int rID)
    {
        (playerID, recoveryID) = (pID, rID);
        AdIntegrate.instance.showTheRewardedVideoAd(fromLoadingScreen: false, RewardKinds.RecoverySpeedUp);
    }

    public void SpeedUpAdLoaded()
    {
        // Checked again after the video, since the connection may have gone or the rest may have
        // ended while it played.
        if (Training.StaysOnline() && IsResting(playerID))
            SpeedUpRecovery(playerID, recoveryID);
    }

    public void SpeedUpRecovery(int playerID, int recoveryID) =>
        Call("SpeedUpRecovery", "Speeding up recovery... Please wait...", playerID, recoveryID)
            .Send(SpeedUpRecoveryData);

    public void FinishNowRecovery(int playerID, int recoveryID) =>
        Call("FinishRecovery", "Finishing Recovery. Please wait...", playerID, recoveryID).Send(FinishNowRecoveryData);

    private static bool IsResting(int playerID) =>
        TarlonsJsonReader.GetPlayerDetailsFromPID(playerID).recoveryTime != "0";

    private ServerCall Call(string action, string waitingText) =>
        new ServerCall(action).Behind(waitingText, Tips.Stamina).For(this);

    private ServerCall Call(string action, string waitingText, int pid, int rid) =>
        Call(action, waitingText).With("pid", pid).With("rid", rid);

    private void ParseRecoveryData(HVWebResponse reply)
    {
        // A failed reply leaves the count and the slots as they were.
        if (!reply.Ok)
            return;
        TarlonsJsonReader.ClearRecoveryPlayersCount();
        recoverySlots.Show(reply["RecoveryList"], reply["SlotCost"].Text);
    }

    private static void ParseExitRecoveryData(HVWebResponse reply)
    {
        if (TrainingManager.PlayerIn(reply) is not { } player)
            return;
        // Full stamina is tested first, so it wins even when isRecover is "0". Below full, "0"
        // means that the rest was too short to gain anything.
        var news =
            player.energy >= Stamina.Full ? player.PlayerName + " has recovered Stamina completely!"
            : reply["isRecover"].Text == "0" ? "Recovery for at least 3 minutes is needed to improve 1% stamina!"
            : TrainingManager.Capitals(player) + " has recovered Stamina partially!";
        EndRest(player, news, "Recovery_Exit");
    }

    private static void SpeedUpRecoveryData(HVWebResponse reply)
    {
        if (TrainingManager.PlayerIn(reply) is not { } player)
            return;
        // The speed-up may complete the rest. If it does not, the notification is set again from
        // the player in the reply.
        if (player.energy >= Stamina.Full)
        {
            EndRest(player, TrainingManager.Capitals(player) + FullyRecovered, "Recovery_Speedup");
            return;
        }
        LocalNotificationsManager.instance.AddTrainingNotification(player);
        Announce(player, "Recovery time has been reduced by 30 mins!", "Recovery_Speedup");
    }

    private static void FinishNowRecoveryData(HVWebResponse reply)
    {
        // The shortage is reported before the search for a player, as a refusal may carry none and
        // would end the method there.
        if (reply.statusCode == TrainingStatus.CannotAfford)
            Training.InSufficientCurrency();
        if (TrainingManager.PlayerIn(reply) is not { } player)
            return;
        // Reached only with a player in the reply, so the currency and the rest change together.
        CurrencyReply.Apply(reply);
        var outcome = player.energy < Stamina.Full ? " has partially recovered Stamina!" : FullyRecovered;
        EndRest(player, TrainingManager.Capitals(player) + outcome, "Recovery_FinishNow");
    }

    private static void EndRest(PlayerInfo player, string news, string analyticsEvent)
    {
        LocalNotificationsManager.instance.RemoveTrainingNotification(player.Pid);
        TarlonsJsonReader.RemoveBeingUsedRecovery(player.Pid);
        Announce(player, news, analyticsEvent);
    }

    /// <summary>
    /// Adopt runs before ShowChange and the pop-up, so the new data is taken in before the change
    /// is shown.
    /// </summary>
    private static void Announce(PlayerInfo player, string news, string analyticsEvent)
    {
        AnalyticsController.Instance.logEvent(analyticsEvent);
        TrainingManager.Adopt(player);
        Training.ShowChange(player);
        PopUpManager.instance.ShowPopUp("RECOVERY", news, "OK");
    }

    private sealed class WorldState
    {
        public RecoveryManager instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
