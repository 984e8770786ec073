/*
 * Shows and hides the hub and carries out what other pages have asked of it through flags on
 * CONTROLLER. ShowMe first drops online play, then makes the hub the current page and fills it in.
 * A player without an identity is sent to the profile page; anyone else goes on to first-run
 * stages, pending intents and the first server calls. The order matters, because earlier steps
 * clear flags that later ones read.
 */
namespace Tarlons.Game;

// Showing and hiding the hub, and the work that other pages leave for it.
public sealed partial class MainMenu
{
    // Roots of pages that the hub closes; each is bound by the part of the scene that builds it.
    public Node? WagermatchMakingTab,
        findingOpponent;

    public void ShowMe()
    {
        LeaveOnlinePlay();
        AndroidBack.OnBack -= Quit;
        Appear();
        CONTROLLER.CurrentPage = PageName;
        SetMainMenuDetails();
        // The return skips everything below, so first-run stages, intents and server calls wait
        // for a later ShowMe.
        if (FirstRun.IsDue(FirstRun.Identity))
        {
            HideMe();
            ProfilePageScript.FirstTimeEditProfile();
            return;
        }

        ContinueFirstRun();
        OfferQuitOnBack();
        FollowPendingIntents();
        if (FirstTimeServerCalls)
            MakeFirstServerCalls();
        TeamProfileValueCalculator();
    }

    public void HideMe()
    {
        // Cleared only while it is still the hub's, so a page that has already named itself keeps
        // its claim.
        if (CONTROLLER.CurrentPage == PageName)
            CONTROLLER.CurrentPage = "";
        AndroidBack.OnBack -= Quit;
        QtxTarlonsLogo.Visible = QtxTarlonsBetaText.Visible = false;
        MainMenuAnimations.instance.ResetAnimation();
        mainMenu.Visible = false;
        // Empties the bar so that it can fill again when the hub next shows.
        Tween.Fill(AdvancerFillAmount, 0, 0.3f);
    }

    public void ResetAllVariables()
    {
        LoadingScreen.Instance.HideMe();
        RefreshVariablesAlone();
    }

    /// <summary>
    /// Leaves intents such as PlayAgain alone, since ShowMe comes through here before it follows
    /// them.
    /// </summary>
    public void RefreshVariablesAlone()
    {
        (MultiPlayerManagerScript.kickCounter, MultiPlayerManagerScript.MasterName) = (-1, "");
        (CONTROLLER.DisconnectStatus, CONTROLLER.oversSelectedIndex) = (-1, 0);
        CONTROLLER.OnlyLoser = CONTROLLER.OnlyWinner = false;
        CONTROLLER.CustomLobbyStart = CONTROLLER.IsCustomLobby = CONTROLLER.LoadedWagerRoomStats = false;
        EsportsController.IsEsportsMode = EsportsController.TrainingHostSet = false;
    }

    public void RetryPopUp()
    {
        RetryPopUpTab.Visible = RetryNoInternetConnection.Visible = true;
        RetryMatchmakingBUT.Visible = CancelMatchingBUT.Visible = false;
        Beckon(RetryButtonText);
    }

    public void OpenWeekendAfterSometime()
    {
        LoadingScreen.Instance.HideMe();
        WeekendChallenge.instance.OrNull()?.OpenWeekendChallenge();
    }

    private void LeaveOnlinePlay()
    {
        RefreshVariablesAlone();
        (MultiPlayerManagerScript.EsportsMode, MultiPlayerManagerScript.matchState) = (
            EsportsMode.none,
            MatchState.None
        );
        MultiPlayerManagerScript.DisconnectRealtime();
    }

    private void Appear()
    {
        QtxTarlonsLogo.Visible = QtxTarlonsBetaText.Visible = mainMenu.Visible = true;
        MainMenuAnimations.instance.StartAnimation();
        // Restores normal speed, whatever scale the page before left.
        Clock.TimeScale = 1;
        Tween.Scale(mainMenu.Node, 1, 0.1f);
        WagermatchMakingTab?.SetActive(false);
        findingOpponent?.SetActive(false);
        ProfilePageScript.Withdraw();
        NameDisplayScript.OrNull()?.HideMe();
    }

    private void FollowPendingIntents()
    {
        ReportRefusedLink();
        // A room to join goes ahead of a friend request; the request is not opened in the same
        // pass.
        if (CONTROLLER.PushUserToJoinRoom)
            InPlaceOfTrainingOffer(CheckDeepLinkLobby);
        else if (CONTROLLER.OpenSocialsFriendReq)
            InPlaceOfTrainingOffer(OpenSocials);
        if (CONTROLLER.HostLobbyFromSocials)
            InPlaceOfTrainingOffer(CustomLobby);
        if (CONTROLLER.PlayAgain)
            PlayAgain();
        // Cleared only after PlayAgain has read it; cleared sooner, a weekend replay would turn
        // into an ordinary match.
        CONTROLLER.isWeekendChallenge = false;

        HighlightsReceiverScript.instance.OrNull()?.FromAwake = false;
        // Still set only if nothing earlier, first-run stages included, went through
        // InPlaceOfTrainingOffer. Joining a room by link, for example, clears it, and training
        // does not open on top.
        if (TrainingPrompt.CanUpgradeWithDiscount)
        {
            FirstRun.End(FirstRun.SquadOnBoarding);
            TrainingManagerScript.OpenTrainingFull();
        }
        ReturnToPlay(ref CONTROLLER.BuyBoostsFromWagerRoom);
        ReturnToPlay(ref CONTROLLER.BackFromPractice);
    }

    private void PlayAgain()
    {
        if (CONTROLLER.isWeekendChallenge)
        {
            // The wish is met here; left standing, it would start a random match when the weekend page closes.
            CONTROLLER.isWeekendChallenge = CONTROLLER.PlayAgain = false;
            LoadingScreen.Instance.ShowMe(Tips.None, "Please wait..");
            After(2, OpenWeekendAfterSometime);
            return;
        }
        HideMe();
        InPlaceOfTrainingOffer(playButton);
    }

    /// <summary>
    /// Takes the flag by reference so that it is cleared before play starts and the next ShowMe
    /// does not repeat it.
    /// </summary>
    private void ReturnToPlay(ref bool intent)
    {
        if (!intent)
            return;
        intent = false;
        playButton();
    }

    /// <summary>
    /// Withdraws the training offer before running the step, because FollowPendingIntents checks
    /// the offer later in the same ShowMe.
    /// </summary>
    private static void InPlaceOfTrainingOffer(Action step)
    {
        TrainingPrompt.CanUpgradeWithDiscount = false;
        step();
    }

    private void MakeFirstServerCalls()
    {
        // Cleared before the calls start, so that showing the hub again while they run does not
        // send them twice.
        FirstTimeServerCalls = Bubble.Visible = false;
        WeekendChallenge.instance.OrNull()?.GetWeekendDetails();
        Run(WaitAndSendServerCalls());
    }
}
