/*
 * Builds the two cards of the profile editor: the large flag with the names and the save button,
 * and the tabs with designs and colours. `Create` is the way in; it makes the controls, attaches
 * the editor to their row and ties the flag's three colours to the stored team. Presses and edits
 * then go to handlers in the editor's other methods or to `ProfilePage`.
 */
namespace Tarlons.Game;

public sealed partial class ProfileEditor
{
    // csharpier-ignore
    private static readonly int[] Swatches =
    [
        0xD7263D, 0xF46036, 0xF6C544, 0x8AC926, 0x1E9455, 0x12A5A0,
        0x4DB5FF, 0x1F5FD0, 0x6E48CF, 0xD6318C, 0xFF9EC4, 0x8B5A2B,
        0x6B0F1A, 0x0B4527, 0x101F5C, 0x111111, 0x8D99AE, 0xFFFFFF,
    ];

    public TeamFlag MainColor = null!;
    public TextInput TeamNameInput = null!,
        TeamAbbrInput = null!;
    public Button SaveBtn = null!,
        OldColor = null!,
        NewColor = null!;
    public Picture CoinsImage = null!,
        ColorPicker2D = null!;

    /// <summary>The name box edited last, or being edited: the team's name until the short one is.</summary>
    public TextInput LastNameInput => lastNameInput ?? TeamNameInput;
    public Box NamePanel = null!,
        FlagPanel = null!;
    public Button[] Selectors = [];
    /// <summary>
    /// In the order of `Art.FlagNames`, with the flag kept beside its tile so that it can be
    /// reached without searching the tile.
    /// </summary>
    public (Button Tile, TeamFlag Flag)[] PatternSelectors = [];

    private TabBar layerTabs = null!;
    private Box designs = null!,
        colors = null!;
    /// <summary>
    /// Null until editing of a name box first ends, during which time `LastNameInput` falls back on
    /// the team's name.
    /// </summary>
    private TextInput? lastNameInput;
    private AlphaAnimation namePrompt = null!,
        abbreviationPrompt = null!;

    public static ProfileEditor Create(ProfilePage page)
    {
        // The page is set before the cards are built, because `FlagCard` makes its tab handlers
        // from the page's methods and that throws on a null page.
        var editor = new ProfileEditor { page = page };
        Row(editor.IdentityCard(), editor.FlagPanel = editor.FlagCard()).MaxHeight(660).Node.Add(editor);
        // Saving joins these in this order, so moving one changes what the server receives. Mind
        // the names: the flag's `Mask` takes the design colour and its `Design` takes the outline
        // colour. The stored colours are read through functions, so a layer sees the team's new
        // values after a save.
        editor.layers =
        [
            new(editor.MainColor, () => Team.FlagBGColor),
            new(editor.MainColor.Mask, () => Team.FlagDesignColor),
            new(editor.MainColor.Design, () => Team.FlagOutlineColor),
        ];
        return editor;
    }

    private Picture IdentityCard()
    {
        TeamNameInput = NameInput("Team name", NameLimits.TeamNameMax, TeamNameChanges, out namePrompt);
        TeamAbbrInput = NameInput("Abbreviation", NameLimits.AbbreviationMax, TeamAbbrCheck, out abbreviationPrompt);
        SaveBtn = MainButton("SAVE", SavePressed).Holding(CoinsImage = Picture(Art.Coin, 28)).Height(56);
        NamePanel = Row(Labelled("Team name", TeamNameInput).Grow(), Labelled("Short name", TeamAbbrInput.Width(110)))
            .Gap(12);
        return Card(Stack(MainColor = TeamFlag(372).Raised(20)).Grow(), NamePanel, SaveBtn).Width(460).Pad(24).Gap(20);
    }

    private TextInput NameInput(string name, int limit, Action changed, out AlphaAnimation prompt)
    {
        // When editing ends, the box is noted as the last one before `changed` runs, so that
        // handler already sees the right `LastNameInput`.
        var input = TextInput(name, limit);
        void Ended()
        {
            lastNameInput = input;
            changed();
        }
        (input.Filter, input.EditEnded, input.Display.Capitals) = (NameLimits.Allows, _ => Ended(), true);
        // The animation works on the placeholder and starts switched off; the out parameter gives
        // the editor a hold on it.
        prompt = input.Node.Add(new AlphaAnimation { text = input.Placeholder, Enabled = false });
        return input;
    }

    private Picture FlagCard()
    {
        layerTabs = Tabs(
            Tab("DESIGN", page.PatternsTab).Grow(),
            Tab("BACKGROUND", page.ColorTab).Grow(),
            Tab("PATTERN", page.ColorTabPattern).Grow(),
            Tab("OUTLINE", page.ColorTabOutLine).Grow()
        );
        PatternSelectors = [.. Art.FlagNames.Select(DesignTile)];
        designs = Grid(6, Array.ConvertAll(PatternSelectors, design => design.Tile)).Gap(Unit).Grow();
        return Card(layerTabs, designs, colors = ColorChoice().Grow()).Grow().Gap(20);
    }

    private (Button, TeamFlag) DesignTile(string design)
    {
        var flag = TeamFlag(102);
        // The tile's press passes on the design's name, not its index, and the same name labels
        // the button.
        return (Pressable(design, () => PatternChange(design), flag).Tint(Palette.Well).Rounded(10).Pad(6), flag);
    }

    private Box ColorChoice()
    {
        // "X6" keeps leading zeros in the button's name: 0x0B4527 becomes "#0B4527", not "#B4527".
        Selectors = Array.ConvertAll(Swatches, rgb =>
            Swatch($"#{rgb:X6}", () => ColorSelector(Color.Hex(rgb))).Tint(Color.Hex(rgb))
        );
        ColorPicker2D = Picture(Art.Get("ColourWheel"), 290).Named("Colour wheel");
        ColorPicker2D.Node.Add(new MainMenuPointerHandler { ProfileEditorScript = this });
        // The two swatches let the user switch between the saved and the picked colour; they get
        // no tint here, unlike the fixed ones above.
        var comparison = Row(
            Labelled("Saved colour", OldColor = Swatch("Saved colour", () => ColorSwitcher(StoredColor))).Grow(),
            Labelled("New colour", NewColor = Swatch("New colour", () => ColorSwitcher(PickedColor))).Grow()
        );
        return Row(Column(Grid(6, Selectors).Gap(12), comparison).Gap(28).Justify(Align.Centre).Grow(), ColorPicker2D)
            .Gap(32)
            .Pad(Unit, 0);
    }

    private static Button Swatch(string name, Action onClick) =>
        Pressable(name, onClick).Height(64).Rounded(10).Border(Color.White.WithAlpha(0.3f), 1);
}
