namespace Tarlons.Game;

/// <summary>The six slots of one kind, side by side.</summary>
public sealed class SlotStrip : Component
{
    private const string Locked = "0";
    private const string Open = "1";
    private const string Busy = "2";

    public SlotItem[] Slots { get; private set; } = [];

    /// <summary>The slots that held a player in the last list.</summary>
    public List<SlotItem> Taken { get; } = [];

    public static SlotStrip Of<T>()
        where T : SlotItem, new()
    {
        var slots = Repeat<SlotItem>(SlotKind.MostSlots, index => SlotItem.Create<T>(index + 1));
        var strip = Grid(SlotKind.MostSlots, slots).Gap(12).Grow().Node.Add(new SlotStrip { Slots = slots });
        Array.ForEach(slots, slot => slot.TakeKeyOfPlace());
        return strip;
    }

    /// <param name="list">The server's members "1" to "6". A slot without one stays as it is.</param>
    /// <param name="price">Of the next slot.</param>
    public void Show(Json list, string price)
    {
        Taken.Clear();
        foreach (var slot in Slots)
            Show(slot, list[$"{slot.slotNo}"], price);
        Array.ForEach(Slots, slot => slot.TakeKeyOfPlace());
        Array.Find(Slots, slot => list[$"{slot.slotNo}"]["slotState"].Text is Locked or Open)?.DoButtonShine();
        StopAll();
        if (Node.ActiveInHierarchy)
            Run(LoadAllPictures());
    }

    // What a hidden strip shows grows old; it is read afresh when it is next shown.
    protected override void OnDisable() => Array.ForEach(Slots, slot => slot.Timer.Halt());

    private void Show(SlotItem slot, Json entry, string price)
    {
        switch (entry["slotState"].Text)
        {
            case Locked:
                slot.LockSlot(price);
                break;
            case Open:
                slot.UnlockSlotUI();
                break;
            case Busy:
                Taken.Add(slot);
                slot.SetPlayer(entry);
                break;
        }
    }

    // One in a frame, so that a full strip never stalls the page.
    private Routine LoadAllPictures()
    {
        foreach (var slot in Taken)
        {
            yield return Wait.Frame;
            TrainingManager.instance.SetTrainingPic(slot.playerImage, slot.playerID);
        }
    }
}
