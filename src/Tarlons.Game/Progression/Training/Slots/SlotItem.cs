/*
 * Switches a slot between its looks and answers its buttons. SlotStrip calls LockSlot,
 * UnlockSlotUI or SetPlayer as the server's list says, and each goes through ShowLook, which hides
 * the other looks and any shine. SetPlayer then hands the entry to the subclass through
 * ShowAbsence.
 */
namespace Tarlons.Game;

/// <summary>A slot of the training page: locked, open, or taken by a player whose countdown runs.</summary>
public abstract partial class SlotItem : Component
{
    /// <summary>As the server counts them, from 1.</summary>
    public int slotNo;

    public int playerID;

    protected static TrainingManager Training => TrainingManager.instance;

    public abstract SlotKind Kind { get; }

    public void LockSlot(string price)
    {
        ShowLook(lockedContent);
        unlockCostTxt.Text = price;
    }

    public void UnlockSlotUI() => ShowLook(openSlotContent);

    /// <param name="entry">The slot's member of the server's list.</param>
    public void SetPlayer(Json entry)
    {
        ShowLook(busyContent);
        // Each taken slot moves to the front in turn: if 1 and 3 are taken, the row ends as 3, 1,
        // 2. The keys must be dealt out again afterwards.
        Node.SiblingIndex = 0;
        // Compared before playerID is overwritten. The strip loads pictures some frames later, so
        // another man's face must go now, while the same player's may stay.
        if (playerID != entry["pid"].Int)
            playerImage.Texture = null;
        playerID = entry["pid"].Int;
        playerNameTxt.Text = TrainingManager.GetPlayerName(playerID).ToUpperInvariant();
        Timer.Start(Countdown.Lasting(entry["timeRemaining"].Long));
        ShowAbsence(TarlonsJsonReader.GetPlayerDetailsFromPID(playerID), entry);
    }

    public void DoButtonShine() => (lockedContent.Visible ? unlockSlotShine : addPlayerShine).ShowShine();

    public void HideShine()
    {
        addPlayerShine.HideShine();
        unlockSlotShine.HideShine();
    }

    public void UnlockSlot()
    {
        if (Connectivity.Require())
            PopUpManager.instance.ShowPopUp("", Kind.UnlockQuestion, "Yes", "Cancel", ConfirmationUnlockSlot);
    }

    public void ConfirmationUnlockSlot() => Kind.Unlock(slotNo);

    protected abstract void ShowAbsence(PlayerInfo player, Json entry);

    private void AddPlayer()
    {
        if (Connectivity.Require())
            Training.ShowPlayerSelection(slotNo, Kind.IsRecovery);
    }

    private void ShowLook(Box? look)
    {
        HideShine();
        foreach (var content in new[] { busyContent, openSlotContent, lockedContent })
            content.Visible = content == look;
    }
}
