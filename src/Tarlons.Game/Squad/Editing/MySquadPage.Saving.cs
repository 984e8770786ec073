/*
 * Takes pending edits from the question to the server, then on to where the user was heading.
 * SaveMyChanges checks the side and starts SyncToServer, which sends the squad first and the kit
 * after it. FromSaveChangesButton and Training.SavedSkillSelection carry the user's intention
 * across the pop-up and the requests, and HideSaveChangesPopUp resets both. HideMe leaves at once
 * when nothing is unsaved and otherwise asks; Leave does the actual closing.
 */
namespace Tarlons.Game;

// Saving the edits, and the ways out of the page.
public sealed partial class MySquadPage
{
    private const string ConfirmQuestion = "Confirm your changes?";

    /// <summary>The save was asked for on the page itself, which therefore stays open.</summary>
    public bool FromSaveChangesButton;

    public bool HasUnsavedEdits => HasSquadEdits || MasterIsEditedTeamCustomize;

    /// <summary>
    /// Renaming, renumbering and roles raise the first flag; a swap raises both, and the second
    /// decides whether the swap lists are sent.
    /// </summary>
    private bool HasSquadEdits => MasterIsEditedSquad || SquadChangeMade;

    /// <summary>
    /// While something lies over the page, a request to leave it is ignored.
    /// </summary>
    private static bool IsCovered => AndroidBack.isPopUp || TrainingManager.inTrainingPage || Training.isInStore;

    public void SaveChanges()
    {
        if (!HasUnsavedEdits || !Connectivity.Require())
            return;
        FromSaveChangesButton = true;
        PopUpManager.instance.ShowPopUp("", ConfirmQuestion, "OK", "CANCEL", SaveMyChanges, HideSaveChangesPopUp);
    }

    public void SaveChangesAfterSquadChangeOnTick()
    {
        if (!Connectivity.Require())
            return;
        CONTROLLER.CurrentPage = SquadPages.SwapQuestion;
        PopUpManager.instance.ShowPopUp("", ConfirmQuestion, "OK", "CANCEL", SaveMyChanges, SimplyHidePopUp);
    }

    /// <param name="shouldExit">The user is leaving the page; otherwise he is on his way to training or recovery.</param>
    public void ShowSaveChangesPopUp(bool shouldExit)
    {
        // On the way to training the page must stay open after the save, so that SyncToServer can
        // open the chosen skill. Only NO on the way out gives up the edits; HideSaveChangesPopUp
        // leaves them pending.
        FromSaveChangesButton = !shouldExit;
        PopUpManager.instance.ShowPopUp(
            "Confirmation",
            shouldExit
                ? "Do you want to save your current changes?"
                : "Please save your changes before adding to Training/Recovery!",
            "YES",
            "NO",
            SaveMyChanges,
            shouldExit ? CancelChanges : HideSaveChangesPopUp,
            HideSaveChangesPopUp
        );
    }

    /// <summary>
    /// -1 means that no skill is waiting to be trained.
    /// </summary>
    public void HideSaveChangesPopUp() => (FromSaveChangesButton, Training.SavedSkillSelection) = (false, -1);

    public void CancelChanges()
    {
        // HideMe must come last: while an edit is still flagged it would ask about saving again
        // instead of leaving.
        AssignArrayValues();
        MasterIsEditedTeamCustomize = false;
        HideMe();
    }

    public void SaveMyChanges()
    {
        // The question may have set CurrentPage to SwapQuestion, so the edit page is put back
        // before anything else is shown.
        if (SquadPageEditOpened)
            CONTROLLER.CurrentPage = SquadPages.Edit;
        // Only squad edits are held to the rules of the side; a changed kit alone is sent without
        // this check.
        if (HasSquadEdits && !Draft.IsValid)
        {
            HideSaveChangesPopUp();
            ExplainUnfitSide();
        }
        else
            Run(SyncToServer());
    }

    public void HideMe()
    {
        if (IsCovered)
            return;
        // Coming back from training that was opened here refreshes the squad and stays. The flag
        // is lowered first, so the next call can leave.
        if (Training.fromMySquad)
        {
            Training.fromMySquad = false;
            UpdateSquad(OpenSquadTab);
            return;
        }
        StoreManager.jerseyPreviewID = 0;
        if (!HasUnsavedEdits)
            Leave();
        else if (Connectivity.Require())
            ShowSaveChangesPopUp(shouldExit: true);
    }

    /// <summary>Leaves the training tab for the tab that was shown before it.</summary>
    public void QuitTrainingOrRecovery()
    {
        if (IsCovered)
            return;
        CONTROLLER.GoRecoveryFromWager = false;
        ShowTab(PageSelector == KitTab ? KitTab : SquadTab);
        UpdateSquad(KeepTab);
    }

    public void QuitGameFromTraining()
    {
        Training.CloseTraining();
        Leave();
    }

    public void SquadCloseFalseTraining() => Training.fromMySquad = false;

    // What a request that fails was to save stays pending, to be sent afresh by the next save.
    private Routine SyncToServer()
    {
        if (HasSquadEdits)
            yield return Run(SetMyFullSquad());
        // The kit waits until the squad has gone through, so a failed squad save also holds back
        // the kit.
        if (!HasSquadEdits && MasterIsEditedTeamCustomize)
            yield return Run(SaveTeamCustomization());

        // Both are read before HideSaveChangesPopUp resets them.
        var (staysOpen, skillToTrain) = (FromSaveChangesButton, Training.SavedSkillSelection);
        HideSaveChangesPopUp();
        // A flag still raised means that a request did not succeed, so the page stays as it is
        // with the edits pending.
        if (HasUnsavedEdits)
            yield break;
        if (SquadPageEditOpened)
            ProceedAfterSquadSwapChanges();
        else if (!staysOpen)
            HideMe();
        else if (skillToTrain != -1)
            Training.ShowSkillTreeFromSquad(skillToTrain);
    }

    private Routine SetMyFullSquad()
    {
        AnalyticsController.Instance.logEvent(SquadChangeMade ? "mysquad_changesquad" : "edit_mysquad");
        // Without a swap an empty string is sent, where FinalSquadSwaps would give a lone "*".
        var call = new ServerCall("SetSquad")
            .With("PlayerChanges", Draft.PlayerChanges)
            .With("SquadChanges", SquadChangeMade ? Draft.FinalSquadSwaps : "");
        yield return Save(call);
        // Success needs both an accepted reply and a squad in it that can be read; otherwise the
        // draft is kept.
        if (!call.Reply.Ok || !TarlonsJsonReader.ParseMySquadDetailsSetSquad(call.Reply["Squad"].Text, Team.teamName))
        {
            ReportUnsaved(call.Reply);
            yield break;
        }

        // Noted by pid before AssignArrayValues runs, so that the same player can be selected
        // again afterwards.
        var selectedPid = Selected.pid;
        AssignArrayValues();
        if (SquadPageEditOpened)
            PopulateSquadListContent();
        else
            Reselect(selectedPid);
    }

    private ServerCall Save(ServerCall call) => call.Behind("Saving Changes...", Tips.None).For(this).Send();

    // The call has explained the other endings itself.
    private static void ReportUnsaved(HVWebResponse reply)
    {
        if (reply.Outcome is CallOutcome.Answered or CallOutcome.Dropped)
            PopUpManager.instance.ShowPopUp("", "Your changes could not be saved. Please try again.", "OK");
    }

    private void GoBack()
    {
        if (!IsTrainingShown)
            HideMe();
        else if (Training.fromMySquad)
            QuitTrainingOrRecovery();
        else
            QuitGameFromTraining();
    }

    private void Leave()
    {
        // Either handler may be the one attached, and removing one that is not attached does
        // nothing.
        AndroidBack.OnBack -= HideMe;
        AndroidBack.OnBack -= QuitTrainingOrRecovery;
        Node.SetActive(false);
        MainMenuScript.ShowMe();
        // Only a visit that came for recovery goes straight on to play; the flag is used up on the
        // way.
        if (!CONTROLLER.GoRecoveryFromWager)
            return;
        (CONTROLLER.ShownRecovery, CONTROLLER.GoRecoveryFromWager) = (true, false);
        MainMenuScript.playButton();
    }
}
