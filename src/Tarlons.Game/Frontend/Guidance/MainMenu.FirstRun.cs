/*
 * Takes a new player through the first-run stages on the hub: a welcome grant, an offered practice
 * lesson, the walkthrough and the squad tutorial. Once the identity stage is done, ShowMe calls
 * ContinueFirstRun, which asks FirstRun what is still due and starts at most one stage. The button
 * handlers end a stage, then move straight on or show the hub again. FirstRunPanels must have
 * built the dialogs before any of this runs.
 */
namespace Tarlons.Game;

// The stages of a first run that take place on the hub.
public sealed partial class MainMenu
{
    public int LoginCoins;
    public int LoginToken;

    public Box FirstInstall = null!;
    public Label FirstInstallText = null!;
    public Label FirstInstallCoinsText = null!;
    public Box FistTimeFirstPhaseUI = null!;

    public void CloseFirstInstallPopUp()
    {
        FirstInstall.Visible = false;
        // Grant is ended before the question is asked, because PlayGameStraight opens the
        // walkthrough only when Grant is no longer due.
        FirstRun.End(FirstRun.Grant, FirstRun.GrantCoins, FirstRun.GrantTokens);
        ShowPopupForTutorial();
    }

    public void ShowPopupForTutorial()
    {
        // Stays set while the question is open; both answers clear it.
        CONTROLLER.isLoadingpage = true;
        PopUpManager.instance.ShowPopUp(
            "",
            "Do you want to learn the controls?",
            "YES",
            "NO",
            StartPracticeMode,
            PlayGameStraight
        );
    }

    public void StartPracticeMode()
    {
        AnalyticsController.Instance.logEvent("FTUE");
        CONTROLLER.isLoadingpage = false;
        // With either stage already done there is no lesson to leave for, and the player stays on
        // the hub.
        if (FirstRun.IsDue(FirstRun.Walkthrough) && FirstRun.IsDue(FirstRun.PracticeLesson))
            LeaveForLesson();
    }

    public void PlayGameStraight()
    {
        CONTROLLER.isLoadingpage = false;
        // Ended whether or not the walkthrough can open now, so that ContinueFirstRun later picks
        // the walkthrough rather than the lesson.
        FirstRun.End(FirstRun.PracticeLesson);
        if (
            FirstRun.IsDue(FirstRun.Walkthrough)
            && !FirstRun.IsDue(FirstRun.Identity)
            && !FirstRun.IsDue(FirstRun.Grant)
        )
            FirstTimePlayThroughScript.ShowMe();
    }

    public void EnableOnboardingUIToPracticeMode() => After(0.5f, SetPracticeOnboard);

    public void SetPracticeOnboard() => FistTimeFirstPhaseUI.Visible = true;

    public void ShowFirstTimePlay()
    {
        // A call that comes after the player has moved on must not open the walkthrough over
        // another page.
        if (CONTROLLER.CurrentPage != PageName)
            return;
        FirstRun.Begin(FirstRun.Walkthrough);
        FirstTimePlayThroughScript.ShowMe();
    }

    /// <summary>
    /// The first stage due wins: grant, walkthrough, then squad tutorial. With walkthrough and
    /// lesson both due, the player leaves for the lesson; once that is declined, the next ShowMe
    /// goes to the walkthrough itself. The squad tutorial waits while the lesson is due.
    /// </summary>
    private void ContinueFirstRun()
    {
        FirstInstall.Visible = FirstRun.IsDue(FirstRun.Grant);
        var needsLesson = FirstRun.IsDue(FirstRun.PracticeLesson);
        if (FirstInstall.Visible)
            ShowGrant();
        else if (FirstRun.IsDue(FirstRun.Walkthrough))
            InPlaceOfTrainingOffer(needsLesson ? LeaveForLesson : FirstTimePlayThroughScript.ShowMe);
        else if (FirstRun.IsDue(FirstRun.SquadTutorial) && !needsLesson)
        {
            // ShowMe calls FollowPendingIntents after this, and a wish to play again left standing
            // would start a match over the tutorial.
            CONTROLLER.PlayAgain = CONTROLLER.FirstTimeNoPlayAgain = false;
            InPlaceOfTrainingOffer(FirstTimePlayThroughScript.ShowSquadTut);
        }
    }

    /// <summary>
    /// Reads the amounts under the same two keys that CloseFirstInstallPopUp hands to FirstRun.End.
    /// </summary>
    private void ShowGrant()
    {
        (LoginCoins, LoginToken) = (Prefs.GetInt(FirstRun.GrantCoins), Prefs.GetInt(FirstRun.GrantTokens));
        FirstInstallText.Text =
            $"HERE'S <color=yellow><size=50>{LoginCoins} COINS </size></color>& <color=yellow><size=50> {LoginToken}"
            + " TOKENS </size></color> \n TO GET YOU STARTED";
        FirstInstallCoinsText.Text = LoginCoins.ToString();
    }

    private void LeaveForLesson()
    {
        HideMe();
        EnableOnboardingUIToPracticeMode();
    }

    private void DeclineLesson()
    {
        FistTimeFirstPhaseUI.Visible = false;
        // Must come before ShowMe, whose ContinueFirstRun would otherwise lead back to this dialog
        // while the walkthrough is due.
        FirstRun.End(FirstRun.PracticeLesson);
        ShowMe();
    }

    /// <summary>
    /// Building the dialogs also fills the fields that the handlers above switch and write to.
    /// </summary>
    private Box[] FirstRunPanels() =>
        [
            FirstInstall = Dialog(
                    "Welcome to the league",
                    null,
                    Stack(
                            Picture(Art.Get("Effects/Rays"), 300).Tint(Palette.Gold).Faded(0.5f).Spinning(12).At(0, 0),
                            Picture(Art.Get("Rewards/Chest"), 200),
                            Amount(Art.Coin, out FirstInstallCoinsText).At(Anchor.Bottom)
                        )
                        .Height(250),
                    FirstInstallText = Heading("", 28).Rich().Centred(),
                    Actions(MainButton("COLLECT", CloseFirstInstallPopUp))
                )
                .Sized(780)
                .Hidden(),
            FistTimeFirstPhaseUI = Dialog(
                    "Into the nets",
                    null,
                    Picture(Art.Get("Kit/Wicket"), 200),
                    Paragraph("Face a few balls and bowl a few. The coach shows you every control as you need it.", 22)
                        .Centred(),
                    Actions(
                        Button("NOT NOW", DeclineLesson).AsNo(),
                        MainButton("START PRACTICE", () => PracticeEntry.Clicked?.Invoke(), Icons.Cricket)
                    )
                )
                .Hidden(),
        ];
}
