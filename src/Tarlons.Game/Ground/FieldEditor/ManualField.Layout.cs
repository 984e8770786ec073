/*
 * Builds the editor's widgets and holds the small methods that switch them. Build puts up the
 * whole tree and stores in fields the widgets that are changed later. ShowMode and ShowMessage
 * then set texts and visibility directly, while the parts given a ShownWhen condition follow state
 * such as fieldType, TakesInput and CONTROLLER.PowerPlay. A watching copy therefore has the
 * information card without the tabs, PREV, NEXT, CANCEL and SAVE, and the bowling device loses
 * those too once closing is set.
 */
namespace Tarlons.Game;

// The field fills the middle of the window, so the controls keep to its corners.
public sealed partial class ManualField
{
    private const float PanelWidth = 304;

    /// <summary>
    /// These are null until Build assigns them, and OnWake already uses fieldBlocker, so Build has
    /// to run first; Template calls it as soon as the component is added.
    /// </summary>
    public Node fieldBlocker = null!;
    public Node WhiteBg = null!;
    public Node errorPopup = null!;
    public Node BowlerShuffle = null!;
    public Label ErrorText = null!;
    public Label FieldsettName = null!;
    public Label FieldingReshuffledText = null!;
    public Label PowerPlayText = null!;
    public Button SaveBtn = null!;
    public Button PresetButton = null!;
    public Button ManualButton = null!;
    public Button PrevButton = null!;
    public Button NextButton = null!;

    private TabBar modes = null!;
    private Label presetName = null!;
    private Label hint = null!;

    /// <summary>
    /// Assigns the fields from inside the tree, so the conditions are lambdas that read them later:
    /// FieldingReshuffledText tests its own text, which it could not do while still being built.
    /// </summary>
    private void Build() =>
        Node.Show(
            fieldBlocker = Stack().Blocking(),
            Card(
                    Row(
                            FieldsettName = Heading("PRESET", 30),
                            Spacer(),
                            presetName = Label("", 18).Bold().Tint(Palette.Gold)
                        )
                        .Gap(0),
                    PowerPlayText = Note("Powerplay: 2 outside the ring").ShownWhen(() => CONTROLLER.PowerPlay),
                    FieldingReshuffledText = Paragraph("", 18)
                        .Tint(Palette.Orange)
                        .ShownWhen(() => FieldingReshuffledText.Text != ""),
                    BowlerShuffle = Note("The batsman sees each change").Hidden(),
                    LevelLegend(),
                    Column(
                            hint = Note(),
                            Row(
                                    PrevButton = Button("PREV", PrevBtnClicked).Small().WithKey(Key.Left).Grow(),
                                    NextButton = Button("NEXT", NextBtnClicked).Small().WithKey(Key.Right).Grow()
                                )
                                .Gap(Unit)
                                .ShownWhen(() => fieldType == PresetMode),
                            modes = Tabs(
                                PresetButton = Tab("PRESET", ShowPresetField),
                                ManualButton = Tab("MANUAL", ShowManualField)
                            )
                        )
                        .ShownWhen(() => TakesInput)
                )
                .Tint(Palette.Glass)
                .Width(PanelWidth)
                .At(Anchor.BottomLeft, 16, 16),
            Column(Button("CANCEL", cancelBtnClicked).WithKey(Key.Escape), SaveBtn = MainButton("SAVE", saveBtnClicked))
                .Width(208)
                .At(Anchor.BottomRight, -16, 16)
                .ShownWhen(() => TakesInput),
            WhiteBg = Glass(Icon(Icons.AlertCircle).Tint(Palette.Bad), ErrorText = Label().Bold())
                .Border(Palette.Bad)
                .At(Anchor.Top, 0, -16)
                .Hidden(),
            errorPopup = Confirm(
                    "Field not allowed",
                    "This field breaks the rules. Leave, and keep the one you had?",
                    yesClicked,
                    noClicked
                )
                .Hidden()
        );

    /// <summary>What the numbered discs beside the fielders stand for.</summary>
    private static Box LevelLegend() =>
        Row(LevelDisc(1), LevelDisc(FielderScript.HighestBadge), Note("Fielding level").Grow()).Gap(4);

    private static Picture LevelDisc(int level) =>
        Dot(FielderScript.LevelColor(level), 26).Holding(Label($"{level}", 14).Bold().Tint(Palette.Text));

    private void ShowMode(bool manual)
    {
        // The numbers follow the order of the tabs in Build: PRESET is 0, MANUAL is 1.
        modes.Selected = manual ? 1 : 0;
        FieldsettName.Text = manual ? "MANUAL" : "PRESET";
        presetName.SetActive(!manual);
        hint.Text = manual ? "Drag a fielder to move him. Click two to swap them." : "Click two fielders to swap them.";
        // The note belongs to presets alone; ShowReshuffle likewise shows it only in preset mode.
        if (manual)
            BowlerShuffle.SetActive(false);
    }

    /// <summary>
    /// An empty text hides the whole box, which is how ClearMessages takes a refusal down.
    /// </summary>
    private void ShowMessage(string text)
    {
        ErrorText.Text = text;
        WhiteBg.SetActive(text != "");
    }
}
