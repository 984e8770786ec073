/*
 * Builds a slot's card with three looks, busy, open and locked, of which ShowLook later shows one.
 * Create puts the component on its card and then lays it out, asking the subclass for its gauge
 * and timer. A new slot shows none of the looks until the server's list has been read. SlotStrip
 * creates the slots and gives them their keys again after each list.
 */
namespace Tarlons.Game;

public abstract partial class SlotItem
{
    public Picture playerImage = null!;

    private Box busyContent = null!,
        openSlotContent = null!,
        lockedContent = null!;
    private Label playerNameTxt = null!,
        unlockCostTxt = null!;
    private ButtonShine addPlayerShine = null!,
        unlockSlotShine = null!;
    private Button addPlayer = null!,
        unlockSlot = null!;

    public AwayTimer Timer { get; private set; } = null!;

    public static T Create<T>(int slotNo)
        where T : SlotItem, new()
    {
        var card = Card().Named(typeof(T).Name).Pad(0).Grow();
        // The number is set before the layout is built, and the slot must be on its card before
        // that, since the shines and looks hang below it.
        var slot = card.Node.Add(new T { slotNo = slotNo });
        slot.BuildLayout(card);
        return slot;
    }

    /// <summary>What stands between the name and the countdown.</summary>
    protected abstract Box BuildGauge();

    protected abstract AwayTimer BuildTimer();

    private void BuildLayout(Box card)
    {
        addPlayer = Button("ADD PLAYER", AddPlayer, Icons.Plus).Small().Height(44).Coloured(Palette.Good);
        unlockSlot = PriceButton("UNLOCK", UnlockSlot, Art.Token, out unlockCostTxt).Coloured(Palette.Button);
        unlockCostTxt.Color = Palette.Text;
        addPlayerShine = addPlayer.Node.Add(new ButtonShine { shineImg = addPlayer.AddShine() });
        unlockSlotShine = unlockSlot.Node.Add(new ButtonShine { shineImg = unlockSlot.AddShine() });

        playerImage = Picture(null, 276, 230).At(Anchor.Bottom, 0, -14);
        var portrait = Plate(Palette.Button, playerImage).Shaded(0.55f).Rounded(8).Height(220).Clipped();
        playerNameTxt = Heading("", 24).Centred();
        // Arguments are evaluated from left to right, after the portrait above is made.
        // RecoveryItem's gauge relies on that, as it looks up the portrait's box.
        card.Holding(
            busyContent = Look(portrait, playerNameTxt, BuildGauge(), Spacer(), Timer = BuildTimer()),
            openSlotContent = Vacancy(Kind.Icon, Palette.Sky, "Open slot", addPlayer),
            lockedContent = Vacancy(Icons.Lock, Palette.Muted.WithAlpha(0.5f), "Locked", unlockSlot)
        );
        // Null matches none of the three looks, so all are hidden. It also hides the shines, which
        // must therefore exist by now.
        ShowLook(null);
    }

    /// <summary>
    /// The slots are alike, so the action that each shows, whichever it is, is pressed by the slot's place in the row,
    /// counted from the left; a slot that takes a player moves to the front.
    /// </summary>
    public void TakeKeyOfPlace()
    {
        // The place counts from 0: the leftmost slot gets Digit1 and the third, with index 2, gets
        // Digit3.
        var key = Key.Digit1 + Node.SiblingIndex;
        // All three actions get the same key, as they belong to different looks of one slot. A
        // button that already has it is left alone.
        foreach (var button in new[] { addPlayer, unlockSlot, Timer.FinishButton })
            if (button.Shortcut != key)
                button.WithKey(key);
    }

    private static Box Vacancy(Icons icon, Color color, string title, Button action)
    {
        var emblem = Plate(Palette.Well, Icon(icon, 56).Tint(color)).Size(112).Rounded().Border(color);
        return Look(Column(emblem, Heading(title, 26).Tint(Palette.Muted)).Gap(16).Centred().Grow(), action);
    }

    private static Box Look(params ReadOnlySpan<Child> children) => Column(children).Gap(12).Pad(10, 10, 10, 16).Grow();
}
