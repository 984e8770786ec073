/*
 * Builds the round map of the field with its dots, the caption and button above it, and the
 * separate button for changing the bowler's side. Each dot is stored in icons under its FieldIcons
 * name, and UpdatePreviewScreen moves it by that name. Both the map and SET FIELD lead to
 * ManualFieldPlacement.
 */
namespace Tarlons.Game;

public sealed partial class PreviewScreen
{
    private static readonly Color Grass = Color.Hex(0x2C7A3B, 0.9f);
    private static readonly Color Strip = Color.Hex(0xD8C291);

    /// <summary>Half the width of a player's dot on the map, in canvas units.</summary>
    private const float IconRadius = 4;

    /// <summary>How far from the map's middle a dot may stand and still be wholly on it.</summary>
    public const float MapEdge = Pitch.RopeRadius * MapScale - IconRadius;

    public Button GroundBG = null!;
    public Button ManualButton = null!;
    public Button bowlerSideUIButton = null!;
    public Label Fieldstatus = null!;

    /// <summary>
    /// The keys must match the names in the reported positions; a reported name without an entry
    /// here is not drawn.
    /// </summary>
    private readonly Dictionary<string, Node> icons = [];

    protected override Box Layout()
    {
        // The map reaches 2 units past the rope. Were the rope 70 metres out, the map would be
        // 176.2 wide, and a dot held at MapEdge, 82.1, would end at 86.1 of 88.1.
        GroundBG = Pressable("FieldMap", ManualFieldPlacement)
            .Size(2 * Pitch.RopeRadius * MapScale + 4)
            .Rounded()
            .Tint(Grass)
            .Shaded(0.25f)
            .Border(Color.White.WithAlpha(0.85f))
            .Raised(Unit);
        // The map stays live while it cannot be pressed, as for a batsman, so it must not fade.
        GroundBG.DimsWhenDisabled = false;
        // Ring and strip go in before the dots, and the ball last, so that it lies over the
        // players.
        GroundBG.Holding(InnerRing(), Plate(Strip).Size(5, 2 * Pitch.Crease * MapScale + 4).At(0, 0));
        foreach (var fielder in FieldIcons.Fielders)
            AddIcon(fielder, Color.White, 2 * IconRadius);
        AddIcon(FieldIcons.Striker, Palette.Gold, 2 * IconRadius);
        AddIcon(FieldIcons.NonStriker, Palette.Gold, 2 * IconRadius);
        AddIcon(FieldIcons.Ball, Palette.Bad, 7);

        // hideBtns(false) empties the text, and that hides the caption.
        Fieldstatus = Heading("", 18).Shadowed().ShownWhen(() => CONTROLLER.UserIsBowling && Fieldstatus.Text != "");
        // Disabling this button hides it, whereas the map merely stops taking presses.
        ManualButton = Button("SET FIELD", ManualFieldPlacement)
            .Small()
            .WithKey(Key.F)
            .ShownWhen(() => ManualButton.Interactable && MaySetField);
        bowlerSideUIButton = IconButton(Icons.SwapHorizontalBold, BowlerSideChangeClicked, 44)
            .Named("BowlerSide")
            .WithKey(Key.W)
            .At(-100, -175)
            .Hidden();
        // Has to follow the creation of both buttons, since it sets them both.
        enableManualField(false);
        return Stack(
            Column(ManualButton, Fieldstatus, GroundBG)
                .Gap(4)
                .AlignChildren(Align.Centre)
                .At(Anchor.BottomLeft, 24, 104),
            bowlerSideUIButton
        );
    }

    private static Picture InnerRing()
    {
        // The ring is longer along the pitch: a radius of 27 and a focus of 10 would give 54 by 74
        // metres.
        var (width, length) = (2 * FieldRules.CircleRadius, 2 * (FieldRules.CircleRadius + FieldRules.CircleFocus));
        return Plate(Color.White.WithAlpha(0.08f))
            .Size(width * MapScale, length * MapScale)
            .Rounded()
            .Border(Color.White.WithAlpha(0.4f), 1)
            .At(0, 0);
    }

    private void AddIcon(string name, Color color, float size) =>
        icons[name] = GroundBG.Append(Dot(color, size).Named(name).Border(Palette.Navy, 1).At(0, 0));
}
