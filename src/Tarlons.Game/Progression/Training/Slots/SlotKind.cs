/*
 * Holds what differs between training and recovery slots, so that the cards and the unlock popup
 * can share their code. The two instances carry the texts and request names, and IsRecovery picks
 * the matching count and cost on the squad page. Unlock sends the request; ParseUnlockSlotData
 * writes the new figures to that page and has the slots redrawn.
 */
namespace Tarlons.Game;

/// <summary>The words and the requests in which training slots and recovery slots differ.</summary>
public sealed record SlotKind(
    string Name,
    Icons Icon,
    string TipsGroup,
    string UnlockAction,
    string UnlockQuestion,
    string Offer,
    string UnlockingText,
    string UnlockedText,
    string UnlockEvent
)
{
    /// <summary>
    /// SlotStrip builds this many cards, and recovery offers no further slot once this many are
    /// unlocked.
    /// </summary>
    public const int MostSlots = 6;

    public static readonly SlotKind Training = new(
        "Training",
        Icons.Dumbbell,
        Tips.Training,
        "UnlockSlot",
        "This helps you Train more players at a time. Unlock Training Slot now?",
        "This will enable you to Train ",
        "Unlocking training slot.. Please wait...",
        "Training slot unlocked!",
        "TrainingSlotUnlock"
    );

    public static readonly SlotKind Recovery = new(
        "Recovery",
        Icons.HeartPulse,
        Tips.Stamina,
        "UnlockRecoverySlot",
        "This helps you recover more players at a time. Unlock Recovery Slot now?",
        "This will enable you to Recover ",
        "Unlocking recovery slot.. Please wait...",
        "Recovery slot unlocked!",
        "RecoverySlotUnlock"
    );

    /// <summary>
    /// Records compare by value; the two kinds differ in their texts, so they are never equal.
    /// </summary>
    public bool IsRecovery => this == Recovery;

    /// <summary>How many slots are unlocked.</summary>
    public ref int Count => ref IsRecovery ? ref Squad.recoverySlotCount : ref Squad.trainingSlotCount;

    /// <summary>Tokens for the next one.</summary>
    public ref int Cost => ref IsRecovery ? ref Squad.recoverySlotCost : ref Squad.trainingSlotCost;

    /// <summary>
    /// Looked up on each use. Count and Cost are references into this page, so assigning to them
    /// changes the page itself.
    /// </summary>
    private static MySquadPage Squad => TrainingManager.instance.mySquadScript;

    public void Unlock(int slotNo) =>
        new ServerCall(UnlockAction)
            .With("slot", slotNo)
            .Behind(UnlockingText, TipsGroup)
            .For(TrainingManager.instance)
            .Send(reply => ParseUnlockSlotData(reply, slotNo));

    // A reply without the counts still leaves the slot just paid for open.
    private void ParseUnlockSlotData(HVWebResponse reply, int slotNo)
    {
        if (reply.statusCode == TrainingStatus.CannotAfford)
            TrainingManager.instance.InSufficientCurrency();
        if (!reply.Ok)
            return;
        PopUpManager.instance.ShowPopUp("", UnlockedText, "OK");
        CurrencyReply.Apply(reply);
        // With 2 slots open and slot 3 just bought, a missing count gives Max(2, 3) = 3. The
        // larger number wins, so the count cannot drop.
        Count = reply[IsRecovery ? "RecoverySlotCount" : "TrainingSlotCount"].IntOr(Math.Max(Count, slotNo));
        // Takes the cost named for this kind, else the general "SlotCost", else keeps the old one.
        Cost = reply[IsRecovery ? "RecoverySlotCost" : "TrainingSlotCost"].IntOr(reply["SlotCost"].IntOr(Cost));
        Squad.UpdateSlotCounts();
        AnalyticsController.Instance.LogIntEvent(UnlockEvent, "SlotNumber", slotNo);
        TrainingManager.instance.RefreshSlots();
    }
}
