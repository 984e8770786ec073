/*
 * Lets the user pick one row of the eleven and one of the bench and exchange them in the draft.
 * Picks are row numbers in Draft.Players, where the first eleven rows are the side; SwapPlayingXI
 * uses them and PopulateSquadListContent clears them as it refills the list. Swaps stay in the
 * draft until CloseSquadEditPage saves them, and a successful save ends in
 * ProceedAfterSquadSwapChanges. When the side breaks a rule, SaveMyChanges calls ExplainUnfitSide
 * instead.
 */
namespace Tarlons.Game;

// The edit page, on which a player of the eleven changes places with one of the bench, and what makes a side unfit.
public sealed partial class MySquadPage
{
    private const string AssignCaptain = "Assign the <b>captain</b> role to one of the players";
    private const string AssignKeeper = "Assign the <b>wicket-keeper</b> role to one of the players";

    /// <summary>A swap is unsaved.</summary>
    public bool SquadChangeMade;

    /// <summary>
    /// Null means that nothing is picked on that side.
    /// </summary>
    private int? pickedOfEleven,
        pickedOfBench;

    public bool SquadPageEditOpened => EditSquadPanel.Visible;

    /// <summary>The edit page's note: how to swap, and how far the eleven is from the rule that a save holds it to.</summary>
    private string SideBalance =>
        $"Pick one player on each side. The eleven has <b>{Draft.BowlerCount}</b> bowlers and all-rounders; "
        + $"it needs {SquadDraft.FewestBowlers} to {SquadDraft.MostBowlers}.";

    public void OpenSquadEditPage()
    {
        CONTROLLER.IsNumberOfPlayerTrainFinish = CONTROLLER.TrainingPlayerPid = -1;
        // Roles are given on the squad tab, so a side that lacks one is kept there. If both are
        // missing, the captain is named first.
        if (!Draft.IsValidCaptain || !Draft.IsValidWicketKeeper)
        {
            var role = Draft.IsValidCaptain ? "wicketkeeper" : "captain";
            PopUpManager.instance.ShowPopUp(
                "Error!",
                $"There must be at least one {role} present in playing squad.",
                "OK"
            );
            return;
        }
        if (!CONTROLLER.FirstPlayThrough)
            CONTROLLER.CurrentPage = SquadPages.Edit;
        Guide(SwapHint);
        // This also hides the captain and keeper toggles of the side bar.
        IsPlayingXIEdit = false;
        EditSquadPanel.Visible = true;
        PopulateSquadListContent();
    }

    /// <summary>Picks a row in place of the one picked on its side, or unpicks it.</summary>
    public void PlayerSquadListSelected(int row)
    {
        // The reference makes one rule serve both sides: row 10 is the last of the eleven, row 11
        // the first of the bench. Clicking 3 and then 5 leaves 5 picked; clicking 5 again leaves
        // none.
        ref var pick = ref row < SquadDraft.ElevenSize ? ref pickedOfEleven : ref pickedOfBench;
        pick = pick == row ? null : row;
        ShowPicks();
    }

    public void SwapPlayingXI()
    {
        if ((pickedOfEleven, pickedOfBench) is not ({ } leaving, { } entering))
            return;
        // Refused only when the keeper would leave for a bowler or all-rounder and no batsman in
        // the eleven can take the gloves. The draft and the picks are then unchanged.
        if (!Draft.TrySwap(leaving, entering))
        {
            ShowPopUp(AssignKeeper);
            return;
        }
        SquadChangeMade = MasterIsEditedSquad = true;
        PopulateSquadListContent();
    }

    public void CloseSquadEditPage()
    {
        if (CONTROLLER.FirstPlayThrough)
            EndGuidance();
        // Without a swap there is nothing to save here, and other edits stay pending. With one,
        // the page stays open until the save succeeds.
        if (!SquadChangeMade)
            ProceedAfterSquadSwapChanges();
        else if (Connectivity.Require())
            SaveMyChanges();
    }

    public void ProceedAfterSquadSwapChanges()
    {
        CONTROLLER.CurrentPage = SquadPages.Squad;
        EditSquadPanel.Visible = false;
        ChangeList(PlayingEleven);
        if (!CONTROLLER.ChangeSquadFromWager)
            return;
        // Lowered before leaving, so that a later close does not go on to play.
        CONTROLLER.ChangeSquadFromWager = false;
        HideMe();
        // HideMe may only have asked about unsaved edits, so play begins only if the page has
        // really closed.
        if (!Node.ActiveSelf)
            MainMenuScript.playButton();
    }

    public void SimplyHidePopUp()
    {
        PopUpText.Visible = false;
        CONTROLLER.CurrentPage = SquadPageEditOpened ? SquadPages.Edit : SquadPages.Squad;
    }

    /// <summary>Closes the message about a missing role. Roles are given on the squad tab; a swap stays pending.</summary>
    public void HidePopup()
    {
        PopUpManager.instance.HideMe();
        SimplyHidePopUp();
        // The edit page has no role toggles, so the user is taken back to the squad tab to name
        // the missing player.
        if (SquadPageEditOpened)
            ProceedAfterSquadSwapChanges();
    }

    private void PopulateSquadListContent()
    {
        // Old row numbers could point at other players once the list is refilled.
        pickedOfEleven = pickedOfBench = null;
        SquadList.Fill(PlayerSquadList, Draft.Players);
        // Row i shows player i. One who is training or recovering cannot be picked, and so cannot
        // be swapped.
        foreach (var (row, player) in PlayerSquadList.Zip(Draft.Players))
            row.MainButton.Interactable = !player.IsAway;
        ShowPicks();
    }

    private void ShowPicks()
    {
        foreach (var (index, row) in PlayerSquadList.Index())
            row.Highlight(index == pickedOfEleven || index == pickedOfBench);
        SwapButton.Interactable = pickedOfEleven != null && pickedOfBench != null;
    }

    private void ExplainUnfitSide()
    {
        // The eleven may have 5 to 7 who bowl. Eight would leave 11 - 8 = 3 others, hence the
        // message about 4 pure batsmen. With the count in range, the fault must be a missing role,
        // and the keeper is asked for first if both are missing.
        if (Draft.BowlerCount < SquadDraft.FewestBowlers)
            ShowPopUp("Minimum of <b>5 bowlers/all-rounders</b> required!");
        else if (Draft.BowlerCount > SquadDraft.MostBowlers)
            ShowPopUp("Minimum of <b>4 pure batsmen</b> required!");
        else
        {
            CONTROLLER.CurrentPage = SquadPages.MissingRole;
            PopUpManager.instance.ShowPopUp(
                "Error",
                Draft.IsValidWicketKeeper ? AssignCaptain : AssignKeeper,
                "OK",
                HidePopup
            );
        }
    }

    private void ShowPopUp(string reason)
    {
        CONTROLLER.CurrentPage = SquadPages.UnfitSide;
        PopUpTextReason.Text = reason;
        PopUpText.Visible = true;
    }
}
