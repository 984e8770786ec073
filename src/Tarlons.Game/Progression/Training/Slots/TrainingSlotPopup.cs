/*
 * Serves both kinds of slot with one dialog. Offer remembers the kind and fills in its texts,
 * count and cost before showing it; the button then has that same kind send the unlock request.
 * Create must be used, since it builds the parts that Offer writes to.
 */
namespace Tarlons.Game;

/// <summary>Offers the next slot to a user whose slots are all taken.</summary>
public sealed class TrainingSlotPopup : Component
{
    private SlotKind kind = SlotKind.Training;
    private DialogView dialog = null!;
    private Picture emblem = null!;
    private Label message = null!,
        cost = null!;

    public static TrainingSlotPopup Create()
    {
        var popup = Stack().Named(nameof(TrainingSlotPopup)).Node.Add<TrainingSlotPopup>();
        popup.BuildLayout();
        return popup;
    }

    public void ShowTrainingPopup() => Offer(SlotKind.Training);

    public void ShowRecoveryPopup() => Offer(SlotKind.Recovery);

    public void HideMe() => dialog.Visible = false;

    private void Offer(SlotKind offered)
    {
        kind = offered;
        dialog.Title.Text = $"Unlock a {kind.Name} slot";
        emblem.Texture = Art.Icon(kind.Icon);
        // With 2 training slots unlocked it reads "This will enable you to Train 3 Players at a
        // time".
        message.Text = $"{kind.Offer}{kind.Count + 1} Players at a time";
        cost.Text = $"{kind.Cost}";
        dialog.Visible = true;
    }

    private void ConfirmationUnlockSlot()
    {
        HideMe();
        // The slots open in order, so the next one is the count plus one: with 2 unlocked, slot 3
        // is asked for.
        kind.Unlock(kind.Count + 1);
    }

    private void BuildLayout() =>
        Node.Show(
            dialog = Dialog(
                    "",
                    HideMe,
                    Row(emblem = Picture(null, 72).Tint(Palette.Sky)).Centred(),
                    message = Paragraph("", 22).Centred(),
                    Actions(
                        PriceButton("UNLOCK", ConfirmationUnlockSlot, Art.Token, out cost)
                            .MinWidth(220)
                            .WithKey(Key.Enter)
                    )
                )
                .Hidden()
        );
}
