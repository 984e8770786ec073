/*
 * Builds the celebration of a new level and the two stamina notes, which start hidden. On the way,
 * FreeShine gathers the shines of their buttons in ShineIMG, and FaderForFreeShines then sets them
 * moving in one loop. StartAnimation and InfoPopUp later show what is built here.
 */
namespace Tarlons.Game;

public sealed partial class TrainingUnlocks
{
    private const string CriticalHelp =
        "A player with 20% stamina or less is too tired to train, and makes entry fees dearer while he is in your Playing XI. Send him to recovery.";
    private const string ExhaustedHelp =
        "A player with 21% to 40% stamina can still play and train, but he needs a rest before it turns critical.";

    private UpgradeHolder[] holders = [];
    private Box Content = null!,
        InfoGAMCritical = null!,
        InfoGAMExhausted = null!;
    private Picture BlackBG = null!,
        MainBG = null!;
    private Label CompletedText = null!;

    public void BuildLayout()
    {
        Node.Show(
            InfoGAMCritical = StaminaNote("Critical stamina", 20, CriticalHelp),
            InfoGAMExhausted = StaminaNote("Exhausted", 40, ExhaustedHelp),
            Content = Celebration().Hidden()
        );
        // Must come last, as it loops over the shines gathered so far: here three, from two notes
        // and the celebration.
        FaderForFreeShines();
    }

    private Box Celebration()
    {
        // Two, because Holder1 and Holder2 read these by index.
        holders = [new(), new()];
        MainBG = Card(
            CompletedText = Figure("", 42).Centred(),
            Row(Array.ConvertAll(holders, holder => holder.View)).Centred(),
            Actions(FreeShine(MainButton("CONTINUE", CloseAnimation).With(it => it.SecondShortcut = Key.Escape)))
        );
        // The scrim and the card are kept apart because StartAnimation fades them separately, the
        // scrim to 0.8 and the card to 1.
        return BlackBG = Scrim(MainBG.Width(880).Pad(32, 24).Gap(20).Rounded(16).At(Anchor.Centre));
    }

    private Button FreeShine(Button button)
    {
        ShineIMG = [.. ShineIMG, button.AddShine()];
        return button;
    }

    /// <summary>
    /// The stamina value just picks the icon and colour of a band: 20 for the critical note, 40 for
    /// the exhausted one.
    /// </summary>
    private Box StaminaNote(string title, int stamina, string help) =>
        Dialog(
                title,
                CloseInfoPopUp,
                Row(Picture(Stamina.IconOf(stamina), 72).Tint(Stamina.ColorOf(stamina))).Centred(),
                Paragraph(help, 22).Centred(),
                Actions(FreeShine(MainButton("OK", CloseInfoPopUp)))
            )
            .Hidden();
}
