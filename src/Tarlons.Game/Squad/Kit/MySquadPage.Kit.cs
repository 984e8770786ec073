/*
 * Edits the team's two kits in a working copy and saves them. SetIntitialHue fills the pattern and
 * hue fields from Team; the tabs, tiles and slider then change those fields and the preview.
 * SaveTeamCustomization sends them and writes them to Team after a good reply. IsPrimaryJersey
 * decides which kit the Edited and Other properties refer to, so it has to be set before they are
 * used.
 */
namespace Tarlons.Game;

// The kit tab: a pattern and a hue for each of the team's two kits. The team takes them only when the server has.
public sealed partial class MySquadPage
{
    public const int Secondary = 1;
    public const int Primary = 2;

    private const string HideSwapNotice = "JerseyNoti";
    private const string PatternColor = "141|222|222|222";
    /// <summary>
    /// A hue nearer than this to the saved one does not count as an edit.
    /// </summary>
    private const float LeastHueEdit = 0.02f;

    public SquadPreview Preview = null!;

    /// <summary>Some edit of the kits is unsaved.</summary>
    public bool MasterIsEditedTeamCustomize;

    public bool IsPrimaryJersey;
    public int PrimaryPattern,
        SecondaryPattern;
    public float PrimaryHueVal,
        SecondaryHueVal;
    public int JerseyUnlocked;

    public Node SquadCC => Preview.Character;
    public Camera SquadCCCamera => Preview.Camera;

    /// <summary>
    /// These return references, so an assignment writes straight into the chosen kit's field.
    /// </summary>
    private ref int EditedPattern => ref IsPrimaryJersey ? ref PrimaryPattern : ref SecondaryPattern;
    private ref int OtherPattern => ref IsPrimaryJersey ? ref SecondaryPattern : ref PrimaryPattern;
    private ref float EditedHue => ref IsPrimaryJersey ? ref PrimaryHueVal : ref SecondaryHueVal;

    public void jerseyTopBar()
    {
        if (!StaysOnline())
            return;
        Preview.TurnTo(SquadPreview.Front, 1);
        PatternTab();
    }

    public void PatternTab() => ShowTab(KitTab);

    /// <summary>
    /// Any Type but Primary means the secondary kit. Opening the pack that holds the kit's pattern
    /// also brings tiles, slider and preview up to date, through CallRefreshJersey.
    /// </summary>
    public void PrimaryOrSecondary(int Type)
    {
        IsPrimaryJersey = Type == Primary;
        kitTabs.Selected = IsPrimaryJersey ? 0 : 1;
        HeadingText.Text = IsPrimaryJersey ? "Primary Jersey" : "Secondary Jersey";
        ShowJerseyPack(JerseyCollections.PackOf(EditedPattern));
    }

    public void ShowJerseyPack(int packNo)
    {
        var pack = JerseyCollections.Packs[packNo];
        packTabs.Selected = packNo;
        // The packs of 8 get four columns, the one of 18 gets six.
        jerseyRect.Columns = pack.Count > 8 ? 6 : 4;
        foreach (var jersey in MyJerseyList)
            jersey.Tile.Visible = pack.Holds(jersey.jerseyIndex);
        CallRefreshJersey();
    }

    public void CallRefreshJersey()
    {
        foreach (var jersey in MyJerseyList)
            jersey.Tile.Selected = jersey.jerseyIndex == EditedPattern;
        // Set without notice, because ChangeHueSlider would otherwise take the refresh for a move
        // by the user.
        HueSlider.SetWithoutNotice(EditedHue);
        Preview.Wear(EditedPattern, EditedHue);
    }

    /// <summary>A new pattern starts in its own colours. The two kits never share one, so they may change places.</summary>
    public void PatternSelector(int Index)
    {
        // Patterns count from 1, the list from 0.
        if (MyJerseyList[Index - 1] is { IsLocked: true } locked)
        {
            PopUpManager.instance.ShowPopUp("", locked.LockText, "OK");
            return;
        }
        // With primary 3 and secondary 5, picking 5 for the primary makes the secondary 3. The
        // other kit keeps its hue; only the edited one goes back to 0.
        if (Index == OtherPattern)
        {
            OtherPattern = EditedPattern;
            ShowJerseyNotification();
        }
        (EditedPattern, EditedHue) = (Index, 0);
        MasterIsEditedTeamCustomize = true;
        CallRefreshJersey();
    }

    public void ChangeHueSlider(float hue)
    {
        var saved = IsPrimaryJersey ? Team.PrimaryUniformColor : Team.SecondaryUniformColor;
        // Or-ed in, so that sliding back to the saved hue does not clear an earlier edit, such as
        // a new pattern.
        MasterIsEditedTeamCustomize |= MathF.Abs(hue - saved) >= LeastHueEdit;
        EditedHue = hue;
        Preview.Wear(EditedPattern, hue);
    }

    public void DoNotShowTickSelected(bool isTicked)
    {
        // ShowJerseyNotification tests only whether the key exists, so unticking has to delete it
        // rather than store another value.
        if (isTicked)
            Prefs.SetString(HideSwapNotice, "True");
        else
            Prefs.Delete(HideSwapNotice);
    }

    public void CloseNotificationPopup()
    {
        CONTROLLER.CurrentPage = SquadPages.Opened;
        JerseyPopUpNoti.Visible = false;
    }

    /// <summary>A player's picture for the training page.</summary>
    public Texture LoadCharacterForTexture(int playerID) =>
        Preview.PortraitOf(TarlonsJsonReader.GetPlayerDetailsFromPID(playerID));

    private void SetIntitialHue()
    {
        (PrimaryPattern, PrimaryHueVal) = (Team.PrimaryPatternType, Team.PrimaryUniformColor);
        (SecondaryPattern, SecondaryHueVal) = (Team.SecondaryPatternType, Team.SecondaryUniformColor);
        MasterIsEditedTeamCustomize = false;
    }

    private void UnlockPatterns(Json squad)
    {
        JerseyUnlocked = squad["JerseyUnlocked"].Int;
        // Entries pair with tiles by position. Only patterns 3 to 8 can be locked; the others get
        // 0 whatever the reply says.
        foreach (var (jersey, state) in MyJerseyList.Zip(squad["jersey"]))
            jersey.LockFor(JerseyCollections.IsEarned(jersey.jerseyIndex) ? state["MatchesToUnlock"].Int : 0);
    }

    private void ShowJerseyNotification()
    {
        if (Prefs.HasKey(HideSwapNotice))
            return;
        CONTROLLER.CurrentPage = SquadPages.KitsSwapped;
        JerseyNotificationText.Text = IsPrimaryJersey
            ? "Your 1st preference and 2nd preference have been swapped"
            : "Your 2nd preference and 1st preference have been swapped";
        JerseyPopUpNoti.Visible = true;
    }

    private Routine SaveTeamCustomization()
    {
        var (primaryHue, secondaryHue) = (HueText(PrimaryHueVal), HueText(SecondaryHueVal));
        // A pattern below 1 is sent as 1.
        var (primary, secondary) = (Math.Max(1, PrimaryPattern), Math.Max(1, SecondaryPattern));
        var call = new ServerCall("SetTeamChanges")
            .With("TeamName", Team.teamName)
            .With("TeamAbbr", Team.abbrevation)
            .With("TeamDesign", Team.TeamFlagDesignIndex)
            .With("TeamDesignColor", Team.FlagDesignColorString)
            .With("puc", primaryHue)
            .With("suc", secondaryHue)
            .With("PatternColor", PatternColor)
            .With("ppc", primary)
            .With("spc", secondary)
            .With("changetype", 0);
        yield return Save(call);
        if (!call.Reply.Ok)
        {
            // The edits and the unsaved mark stay as they are, so the user can try to save again.
            ReportUnsaved(call.Reply);
            yield break;
        }

        // Compared before Team takes the new values, or no change would ever be seen.
        if (primary != Team.PrimaryPatternType)
            AnalyticsController.Instance.logEvent("mysquad_jersey_changed_primary");
        if (secondary != Team.SecondaryPatternType)
            AnalyticsController.Instance.logEvent("mysquad_jersey_changed_secondary");
        (Team.patternType, Team.PrimaryPatternType, Team.SecondaryPatternType) = (primary, primary, secondary);
        CONTROLLER.SplitPatternAndUniformColor(PatternColor, primaryHue);
        (Team.SecondaryUniformString, Team.SecondaryUniformColor) = (secondaryHue, float.Parse(secondaryHue));
        // Reloads the working copy from Team and clears the unsaved mark. A secondary hue of 0 was
        // sent as 0.01 and comes back as that.
        SetIntitialHue();

        static string HueText(float hue) => hue == 0 ? "0.01" : hue.ToText();
    }
}
