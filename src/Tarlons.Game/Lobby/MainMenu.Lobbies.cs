/*
 * Leads from the hub to the wager rooms, the custom, premium and esports lobbies, and practice
 * mode. The play button has the longest road: it checks the connection, covers the hub with the
 * loading screen and asks for a ping, whose answer comes back to PassPingGate. That either opens
 * the wager room or calls ReturnToHub, which drops the retry intents and shows the hub again with
 * a message. The toggle handlers pass the chosen match length on to the multiplayer manager.
 */
namespace Tarlons.Game;

// The hub's ways into a match.
public sealed partial class MainMenu
{
    public CustomLobby CustomLobbyScript = null!;
    public FindingOpponentLoader FindingOpponentLoaderScript = null!;
    public Box? SelectLobbyScreen;

    // The match-length choosers of the wager rooms' two lists.
    public Toggle OneOverToggleUnRanked = null!,
        TwoOverToggleUnRanked = null!,
        OneOverToggleRanked = null!,
        TwoOverToggleRanked = null!;

    public void playButton()
    {
        if (FirstRun.IsDue(FirstRun.Walkthrough))
            FirstTimePlayThroughScript.HideHelpers(0);
        // Checked before anything is hidden, so an offline user stays where he is.
        // RetryMatchmaking relies on this when it calls playButton after showing the hub.
        if (!Connectivity.Require())
            return;
        // Only the walkthrough leads on from here; a squad step kept up would hold the back key on every page ahead.
        FirstTimePlayThroughScript.SetAsideSquadTutorial();
        LoadingScreen.Instance.ShowMe(Tips.General, "fetching room details...");
        HideMe();
        HVWebRequest.instance.GetGeneralPing(PassPingGate);
    }

    public void EnterWagerRoom() => WagerRoomScript.ShowMe();

    public void CustomLobby()
    {
        if (!Connectivity.Require(Connectivity.Header))
        {
            LoadingScreen.Instance.HideMe();
            // The qualifier is needed: inside this class the bare name CustomLobby means the
            // method, not the type. Both pending requests are dropped so that neither is acted on
            // at some later entry.
            Game.CustomLobby.DropPendingInvitation();
            Game.CustomLobby.DropPendingJoin();
            return;
        }
        LoadingScreen.Instance.ShowMe(Tips.Lobby, LobbyTexts.Connecting);
        HideMe();
        if (WagerRoomScript.WagerMatchmakingTab.Visible)
            WagerRoomScript.HideMe();
        ShowOrHideSelectLobbyScreen(false);
        CustomLobbyScript.ShowMe();
    }

    public void OpenPremiumLobby()
    {
        HideMe();
        ShowOrHideSelectLobbyScreen(true);
    }

    public void ShowOrHideSelectLobbyScreen(bool show) => SelectLobbyScreen?.SetActive(show);

    public void BackToMainMenuFromESportsLobby()
    {
        ShowOrHideSelectLobbyScreen(false);
        ShowMe();
    }

    public void OpenSilverPremiumLobby()
    {
        // The reset and the clearing of the back events come before the connection check, so they
        // take effect even when the user is offline and the lobby does not open.
        ResetAllVariables();
        AndroidBack.ClearBackBtnEvents();
        if (!Connectivity.Require(Connectivity.Header))
            return;
        ShowOrHideSelectLobbyScreen(false);
        PremiumLobby.Instance.ShowMe();
    }

    public void ESporstsLobbyShowMe()
    {
        ResetAllVariables();
        if (!Connectivity.Require(Connectivity.Header, LobbyTexts.NoInternet))
            return;
        LoadingScreen.Instance.ShowMe(Tips.None, "Please wait...");
        MultiPlayerManagerScript.MultiplayerRoomUI.ShowMe();
    }

    public void OverSelectorUnranked() => PassOnOvers(OneOverToggleUnRanked, TwoOverToggleUnRanked);

    public void OverSelectorRanked() => PassOnOvers(OneOverToggleRanked, TwoOverToggleRanked);

    public void WeekendChallengeOversLock() => CONTROLLER.oversSelectedIndex = 0;

    public void LoadPracticeMode()
    {
        AndroidBack.ClearBackBtnEvents();
        HideMe();
        CONTROLLER.sndController.sceneLoadedFrom = "mainmenu";
        LoadingScreen.Instance.ShowMe(Tips.PracticeMode, "Practice mode loading.. Please wait..");
        ManageScene.loadScene(ManageScene.PracticeMode);
    }

    /// <summary>Left standing, these would send the hub straight back down the road that has just failed.</summary>
    public static void DropPlayIntents() => CONTROLLER.IsRetryMatchMaking = CONTROLLER.PlayAgain = false;

    private void PassPingGate(int milliseconds)
    {
        // The ping answer arrives later, and the hub may have been destroyed in the meantime.
        if (IsDestroyed)
            return;
        // The limit itself is refused: with a maximum of 200, a ping of 199 enters and 200 does
        // not.
        if (milliseconds < CONTROLLER.MaximumPing)
            EnterWagerRoom();
        else if (milliseconds == HVWebRequest.NoAnswer)
            ReturnToHub("No connection", HVWebRequest.SilenceMessage);
        else
        {
            FirstTimePlayThroughScript.SkipTutorialSquad();
            ReturnToHub("WARNING", LobbyTexts.HighPing);
        }
    }

    private void ReturnToHub(string header, string message)
    {
        // Cleared before the hub is shown, because ShowMe could otherwise find a retry still asked
        // for.
        DropPlayIntents();
        LoadingScreen.Instance.HideMe();
        ShowMe();
        PopUpManager.instance.ShowPopUp(header, message, "OK");
    }

    private void PassOnOvers(Toggle oneOver, Toggle twoOvers)
    {
        // One over is index 0 and two overs index 1. With both toggles off nothing is passed on
        // and the earlier choice stands; with both on, one over wins.
        if (oneOver.IsOn || twoOvers.IsOn)
            MultiPlayerManagerScript.OverSelector(oneOver.IsOn ? 0 : 1);
    }
}
