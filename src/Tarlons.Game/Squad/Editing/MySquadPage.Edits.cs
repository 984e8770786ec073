/*
 * Turns what is typed or toggled in the side bar into edits of the draft. Accepted edits go
 * through Edit, which changes Draft, marks the squad as unsaved and redraws the list and the bar.
 * Typing alone only changes the preview: IfEditedCheck prints it on the shirt after a pause, and
 * TurnWithTyping turns the player round as the fields gain and lose focus.
 */
namespace Tarlons.Game;

// The side bar: the selected player's name, shirt number and roles. An empty field shows the value that he has.
public sealed partial class MySquadPage
{
    /// <summary>
    /// Seconds without a keystroke before the shirt is printed, and also the delay before he turns
    /// back to the front.
    /// </summary>
    private const float TypingPause = 0.2f;

    /// <summary>Some edit of the squad is unsaved.</summary>
    public bool MasterIsEditedSquad;

    /// <summary>A name or a number is being typed, so the squad must not be fetched again.</summary>
    public bool textFieldEditing;

    /// <summary>
    /// The focus state last acted on, so that TurnWithTyping does something only when it changes.
    /// </summary>
    private bool isShowingShirtBack;

    private string TypedName => InputScriptPlayerName.Text.Trim();

    // "07" and "7" are one shirt.
    private string TypedNumber => int.TryParse(JerseyNoInputField.Text, out var number) ? $"{number}" : "";

    public void IfEditedCheck(string _)
    {
        // Each keystroke drops the print still waiting, so a quick run of letters is printed once,
        // after the last of them.
        Stop(nameof(PrintWhatIsTyped));
        Run(PrintWhatIsTyped());
    }

    public void DoneEditing(string _)
    {
        // An empty or unchanged name makes no edit and so leaves nothing to save. The fields are
        // cleared in either case.
        if (TypedName != "" && TypedName != Selected.PlayerName)
            Edit(() => Draft.Rename(SelectedPlayerIndex, TypedName));
        ResetValuesAndInputText();
    }

    public void OnJerseyNoChangesCompleted(string _)
    {
        // Read before the fields are cleared, since TypedNumber is worked out from the field each
        // time. "007" gives "7", and text that is no number gives "".
        var number = TypedNumber;
        ResetValuesAndInputText();
        if (number == "" || number == Selected.JerseyNo)
            return;
        // The draft is searched for the number, eleven and bench alike. The player's own number
        // has already returned above, so a holder found here is reported as a clash and nothing is
        // changed.
        if (Draft.HolderOf(number) is { } holder)
            PopUpManager.instance.ShowPopUp("", $"Jersey number already taken by \n <b>{holder}</b>", "OK");
        else
            Edit(() => Draft.Renumber(SelectedPlayerIndex, number));
    }

    /// <summary>
    /// The draft takes the role from its former holder first. Switching the toggle off therefore
    /// leaves no captain, and a squad save is refused until one is named.
    /// </summary>
    public void DoneChangingCaptain(bool isOn) => Edit(() => Draft.SetCaptain(SelectedPlayerIndex, isOn));

    public void DoneChangingKeeperOrWicket(bool isOn) => Edit(() => Draft.SetKeeper(SelectedPlayerIndex, isOn));

    public void ResetValuesAndInputText() => InputScriptPlayerName.Text = JerseyNoInputField.Text = "";

    private void Edit(Action change)
    {
        // The change comes first because both redraws read the draft.
        change();
        MasterIsEditedSquad = true;
        RePopulateXI();
        CheckAndUpdateTexts();
    }

    private void CheckAndUpdateTexts()
    {
        var player = Selected;
        PlayerNameSideHolder.Text = player.ListName;
        PlayerJerseyNoSideHolder.Text = player.JerseyNo;
        PlayerBatsmanTypeSideHolder.Text = player.BattingHand == "R" ? "Right Hand Batsman" : "Left Hand Batsman";
        PlayerBowlerTypeSideHolder.Text = player.BowlingStyle;
        PlayerSideBarOverallType.Text = player.RoleName(IsPlayingXIEdit);
        sideBarRoleIcon.Texture = player.RoleIcon;
        SideBowlerTypePanel.Visible = player.IsBowler == "1";
        PlayerSideCaptainBarToggle.Visible = IsPlayingXIEdit;
        PlayerSideWicketKeeperBarToggle.Visible = IsPlayingXIEdit && player.IsBowler != "1";
        // Set without notice, so that showing another player is not taken for the user changing a
        // role.
        PlayerSideCaptainBarToggle.SetWithoutNotice(player.IsCaptain);
        PlayerSideWicketKeeperBarToggle.SetWithoutNotice(player.IsWicketkeeper);
        Preview.Print(player.PlayerName, player.JerseyNo);
    }

    private Routine PrintWhatIsTyped()
    {
        yield return Wait.RealSeconds(TypingPause);
        // The fields are read after the wait, and an empty one falls back on the player's own
        // value.
        Preview.Print(
            TypedName == "" ? Selected.PlayerName : TypedName,
            TypedNumber == "" ? Selected.JerseyNo : TypedNumber
        );
    }

    // He shows his back while what is printed on it is typed, and for a moment afterwards.
    private void TurnWithTyping()
    {
        var isTyping = InputScriptPlayerName.IsFocused || JerseyNoInputField.IsFocused;
        if (isTyping == isShowingShirtBack)
            return;
        isShowingShirtBack = isTyping;
        // Moving from the name to the number within the pause would otherwise let the waiting call
        // turn him to the front in mid-typing.
        CancelCalls(nameof(RotateBack));
        if (isTyping)
        {
            textFieldEditing = true;
            Preview.TurnTo(SquadPreview.ShirtBack, 0.5f);
        }
        else
            After(TypingPause, RotateBack);
    }

    private void RotateBack()
    {
        Preview.TurnTo(SquadPreview.Front, 0.5f);
        textFieldEditing = false;
    }
}
