namespace Tarlons.Game;

/// <summary>Edits the team's name, abbreviation and flag. A change is pending while what is shown differs from the team's record.</summary>
public sealed partial class ProfileEditor : Component
{
    /// <summary>The tab of the designs; 1 to 3 are the colours of the background, the design and the outline.</summary>
    public const int DesignTab = 0;
    public const int StoredColor = 1;
    public const int PickedColor = 2;

    private static readonly Color DefaultNewColor = Color.Red;

    public int EditPageSelector;
    public string _DesignIndex = "";

    /// <summary>The save question was raised by leaving the page.</summary>
    public bool FromCloseButton;

    private ProfilePage page = null!;
    private FlagLayer[] layers = [];
    private bool _isColorPick;

    public bool CurrentNameInputCheck => Differs(TeamNameInput, Team.teamName);
    public bool CurrentAbbrInputCheck => Differs(TeamAbbrInput, Team.abbrevation);
    public bool CurrentPatternCheck => _DesignIndex != Team.TeamFlagDesignIndex;

    public bool HasChanges =>
        CurrentNameInputCheck || CurrentAbbrInputCheck || CurrentPatternCheck || layers.Any(layer => layer.IsChanged);

    // If the reply to a first save is lost, the server has the team and refuses a second free change:
    // saving it as it stands is the way on.
    private bool CanSave => HasChanges || page.FirstTimer;

    private static PlayingTeamInfo Team => CONTROLLER.PlayingTeamList[0];
    private FlagLayer Layer => layers[Math.Max(1, EditPageSelector) - 1];

    protected override void OnStep()
    {
        SaveBtn.Interactable = CanSave;
        namePrompt.Enabled &= !CurrentNameInputCheck;
        abbreviationPrompt.Enabled &= !CurrentAbbrInputCheck;
        if (_isColorPick)
            ColorPickerFunction();
    }

    public void ShowMe()
    {
        FromCloseButton = false;
        ResetBoolValues();
    }

    /// <summary>Drops every pending change.</summary>
    public void ResetBoolValues()
    {
        TeamNameInput.Text = TeamAbbrInput.Text = "";
        Array.ForEach(layers, layer => layer.Reset());
        PatternChange(Team.TeamFlagDesignIndex);
        ShowLayerColors();
    }

    /// <summary>Empties an input that only repeats the saved text.</summary>
    public void CheckForOverlaps()
    {
        if (!CurrentNameInputCheck)
            TeamNameInput.Text = "";
        if (!CurrentAbbrInputCheck)
            TeamAbbrInput.Text = "";
    }

    public void ShowSavedNames() =>
        (TeamNameInput.Placeholder.Text, TeamAbbrInput.Placeholder.Text) = (
            Team.teamName.ToUpperInvariant(),
            Team.abbrevation.ToUpperInvariant()
        );

    public void ShowPrice(bool isFree) =>
        (SaveBtn.Caption.Text, CoinsImage.Visible) = (isFree ? "SAVE" : $"SAVE CHANGES {Price}", !isFree);

    public void BlinkPrompts() => namePrompt.Enabled = abbreviationPrompt.Enabled = true;

    public void ChooseLayer(int tab)
    {
        layerTabs.Selected = EditPageSelector = tab;
        (designs.Visible, colors.Visible) = (tab == DesignTab, tab != DesignTab);
        ShowLayerColors();
    }

    public void PatternChange(string design)
    {
        _DesignIndex = design;
        MainColor.Paint(design, layers[0].Shown, layers[1].Shown, layers[2].Shown);
        ShowLayerColors();
    }

    public void ColorSelector(Color color)
    {
        Layer.Pick(color);
        ShowLayerColors();
    }

    public void ColorSwitcher(int which)
    {
        if (which == StoredColor)
            Layer.ShowStored();
        else if (which == PickedColor)
            Layer.ShowPicked();
        ShowLayerColors();
    }

    public void isActiveColorPicker()
    {
        _isColorPick = true;
        ColorPickerFunction();
    }

    public void isDeactiveColorPicker() => _isColorPick = false;

    public void TeamNameChanges() => TeamNameInput.Text = TeamNameInput.Text.ToUpperInvariant();

    public void TeamAbbrCheck() => TeamAbbrInput.Text = TeamAbbrInput.Text.ToUpperInvariant();

    // A pointer that has slid off the wheel picks from its rim.
    private void ColorPickerFunction()
    {
        const float Rim = 0.48f;
        var wheel = ColorPicker2D.Texture!;
        var fromCentre = ColorPicker2D.ToLocal(Pointer.Position) / ColorPicker2D.Size;
        fromCentre *= Rim / Math.Max(Rim, fromCentre.Length());
        var pixel = (fromCentre + new Vector2(0.5f)) * new Vector2(wheel.Width, wheel.Height);
        ColorSelector(wheel.GetPixel((int)pixel.X, (int)pixel.Y).WithAlpha(1));
    }

    private void ShowLayerColors()
    {
        (OldColor.Color, NewColor.Color) = (Layer.Stored, Layer.Picked ?? DefaultNewColor);
        foreach (var swatch in Selectors)
            swatch.Selected = swatch.Color == Layer.Picked;
        foreach (var (tile, flag) in PatternSelectors)
        {
            tile.Selected = tile.Node.Name == _DesignIndex;
            flag.Paint(tile.Node.Name, layers[0].Shown, layers[1].Shown, layers[2].Shown);
        }
    }

    private static bool Differs(TextInput input, string saved) =>
        input.Text.Trim() is { Length: > 0 } text && !text.Equals(saved, StringComparison.OrdinalIgnoreCase);
}

/// <summary>Passes presses on the colour wheel to the editor.</summary>
public sealed class MainMenuPointerHandler : Component
{
    public ProfileEditor ProfileEditorScript = null!;

    protected override void OnWake()
    {
        var wheel = Box.Of(Node);
        wheel.PointerDown = _ => OnProfilePage(ProfileEditorScript.isActiveColorPicker);
        wheel.PointerUp = _ => OnProfilePage(ProfileEditorScript.isDeactiveColorPicker);
    }

    private static void OnProfilePage(Action step)
    {
        if (CONTROLLER.CurrentPage == ProfilePage.PageName)
            step();
    }
}
