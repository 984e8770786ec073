/*
 * Takes the profile's changes from the save button to the server and back into `Team`.
 * `SaveChanges` asks for consent, `SyncMyChangesToServer` checks the names, and `SetUserDetails`
 * sends them and copies them into the game's state if the reply is Ok. `FromCloseButton` and the
 * page's two `Clicking` flags record where the user was heading; they choose the question asked
 * and the place `ExitWithoutSave` goes to.
 */
namespace Tarlons.Game;

// Asking, checking and sending.
public sealed partial class ProfileEditor
{
    /// <summary>
    /// Used for the analytics event alone; the balance itself comes from the server's reply.
    /// </summary>
    private const int Price = 250;
    private const int NotEnoughCoins = 2;

    public RoutineHandle? GetDetailsRef;

    public void SaveChanges()
    {
        CheckForOverlaps();
        if (!Connectivity.Require() || !CanSave)
            return;
        // Yes saves in both cases. When the user was leaving, No drops the changes and carries on
        // there; after a plain press of the button, No has no action and the edits stay.
        if (FromCloseButton || page.ClickingStatsTab || page.ClickingHistoryTab)
            Ask("Do you want to save your changes?", ExitWithoutSave);
        else
            Ask("Confirm your current changes?", null);

        void Ask(string question, Action? no) =>
            PopUpManager.instance.ShowPopUp("", question, "Yes", "No", SyncMyChangesToServer, no);
    }

    public void SyncMyChangesToServer()
    {
        // An input that fails its check gives way to the stored name. Trimming comes before the
        // length test, so spaces around a name don't count: " ab " is tested as 2 characters.
        var name = CurrentNameInputCheck ? TeamNameInput.Text.Trim().ToUpperInvariant() : Team.teamName;
        var abbreviation = (CurrentAbbrInputCheck ? TeamAbbrInput.Text.Trim() : Team.abbrevation).ToUpperInvariant();
        // The team's name is tested first, so if both are too short the warning speaks of that one
        // and its OK focuses that box.
        var (objection, box) =
            name.Length < NameLimits.TeamNameMin ? ("Team Name should have minimum of 5 characters", TeamNameInput)
            : abbreviation.Length < NameLimits.AbbreviationMin
                ? ("Team Abbrevation should have minimum of 2 characters", TeamAbbrInput)
            : (null, null);
        // The warning's OK gives the keys back to the box at fault, for its name to be typed again.
        if (objection != null)
            PopUpManager.instance.ShowPopUp("", objection, "OK", box!.Focus);
        else if (_DesignIndex != "")
            GetDetailsRef = page.Run(
                SetUserDetails(name, _DesignIndex, string.Join('*', layers.Select(layer => layer.Text)), abbreviation)
            );
    }

    public Routine SetUserDetails(string name, string design, string flagColors, string abbreviation)
    {
        // Must run before the call is built, since the call copies the kit values from `Team`.
        NormaliseKit();
        // First-time setup is free and is sent with a `changetype` of 0. The value is taken before
        // the wait, so the reply is handled by the same terms as were sent.
        var isPaid = !page.FirstTimer;
        CONTROLLER.isLoadingpage = page.ProfileSaveChangesLoading.Visible = true;
        var call = new ServerCall("SetTeamChanges")
            .With("TeamName", name)
            .With("TeamAbbr", abbreviation)
            .With("TeamDesign", design)
            .With("TeamDesignColor", flagColors)
            .With("puc", Team.UniformColorString)
            .With("suc", Team.SecondaryUniformString)
            .With("PatternColor", Team.PatternColorString)
            .With("ppc", Team.patternType)
            .With("spc", Team.SecondaryPatternType)
            .With("changetype", isPaid ? 1 : 0)
            .ExplainingErrors()
            .Send();
        yield return call;
        CONTROLLER.isLoadingpage = page.ProfileSaveChangesLoading.Visible = false;

        if (isPaid && call.Reply is { IsAnswered: true, statusCode: NotEnoughCoins })
            OfferStore(call.Reply);
        // Names, design and colours reach `Team` after this test, so a refused save leaves the
        // stored ones alone and the edits on screen can be sent again.
        if (!call.Reply.Ok)
            yield break;
        (Team.teamName, Team.abbrevation, Team.TeamFlagDesignIndex) = (name, abbreviation, design);
        CONTROLLER.UserTeamName = name;
        // The side of the next match was read with the name that the team had then.
        if (CONTROLLER.TeamList[0] is { } side)
            side.teamName = name;
        // The same text that was sent is split back into the team's colours, before the editor is
        // shown again from the stored values.
        CONTROLLER.SplitFlagColors(flagColors);
        _JsonParse_SetUserList(call.Reply, isPaid);
    }

    /// <summary>Drops the pending changes and goes where the user was going.</summary>
    public void ExitWithoutSave()
    {
        // Read before `ShowMe`, so the choice below holds whatever that call does to the flag.
        var wasClosing = FromCloseButton;
        ShowMe();
        if (wasClosing)
            page.HideMe();
        else if (page.ClickingStatsTab)
            page.OpenStatisticsTab();
        else if (page.ClickingHistoryTab)
            page.OpenMatchHistory();
    }

    public void OpenStore()
    {
        if (!Connectivity.Require())
            return;
        // Both flags are set before the store opens, so they already hold when its code runs.
        page.StoreBlocker.Visible = page.InProfileEditor = true;
        MainMenu.instance.OpenStore();
    }

    private void SavePressed()
    {
        // Clears what an earlier attempt to leave may have set; otherwise this press would ask the
        // leaving question and take the user off the page afterwards.
        FromCloseButton = page.ClickingStatsTab = page.ClickingHistoryTab = false;
        SaveChanges();
    }

    private void _JsonParse_SetUserList(HVWebResponse reply, bool isPaid)
    {
        AnalyticsController.Instance.logEvent("ProfileChange");
        if (isPaid)
        {
            CurrencyReply.Apply(reply);
            AnalyticsController.Instance.LogEventCoinsToken(Price, 1, false);
        }
        page.EditRankingFlag();
        // Nothing is lost here despite the name: the changes are already in `Team`, so this
        // refreshes the editor and goes on to wherever the user was heading. First-time setup ends
        // after that.
        ExitWithoutSave();
        if (page.FirstTimer)
            page.EndFirstTimeSetup();
    }

    private void OfferStore(HVWebResponse reply)
    {
        // The refusal also carries currency figures, which are applied before the user is offered
        // the store.
        CurrencyReply.Apply(reply.Body);
        PopUpManager.instance.ShowPopUp("", PopupTexts.GetMessage("InsufficientCoinsProfile"), "Yes", "No", OpenStore);
    }

    // The server reads a zero as "not set".
    private static void NormaliseKit()
    {
        // The replacements are written into `Team` itself and so outlast the call. A pattern type
        // of 0 becomes 1, while 3 stays 3.
        if (Team.UniformColorString == "0")
            Team.UniformColorString = "0.01";
        if (Team.SecondaryUniformString == "0")
            Team.SecondaryUniformString = "0.01";
        (Team.patternType, Team.SecondaryPatternType) = (
            Math.Max(1, Team.patternType),
            Math.Max(1, Team.SecondaryPatternType)
        );
    }
}
