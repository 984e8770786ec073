/*
 * Decides what a player sees when a device drops out, and where he goes afterwards. ShowMe takes
 * the case and either holds the match with a countdown, shows that the opponent has left, or ends
 * in Win or Lose. The buttons mostly run through GoHome and HomeButtonClicked to SceneDecider,
 * which picks the way back by the active scene. Clock.TimeScale is shared with the whole game: the
 * cases here may slow or stop it, so a path back to play or to the menu must set it to 1.
 */
namespace Tarlons.Game;

/// <summary>
/// Tells the player that the match is held up, or over, because a device has gone away, and leads back to the menu.
/// The menu and the ground have one each.
/// </summary>
public sealed partial class InterruptTimeStop : Component
{
    /// <summary>Why this device lost: one of <see cref="LossReason"/>.</summary>
    public int InteruptType;

    private static MultiplayerManager Room => MultiplayerManager.Instance;
    private static GameModel? GameModelScript => Room.GameModelScript.OrNull();
    /// <summary>
    /// False as well when there is no GameModel, since the pattern does not match null. Code that
    /// has seen true may therefore use GameModelScript without a null check.
    /// </summary>
    private static bool MatchIsOpen => GameModelScript is { gameCompleted: false, gameQuit: false };
    private static bool IsInMenu => ManageScene.activeSceneName() == ManageScene.MainMenu;
    private static bool IsRandomMatch => CONTROLLER.PlayMode == PlayModes.OneAgainstOne;
    private static bool IsStartedFriendLobby =>
        CONTROLLER.PlayMode == PlayModes.FriendLobby && CONTROLLER.CustomLobbyStart;

    /// <param name="value">One of <see cref="InterruptCase"/>.</param>
    /// <param name="specDisc">The device that has lost is a spectator's.</param>
    public void ShowMe(int value, bool specDisc = false)
    {
        if (IsInMenu && !CONTROLLER.GameStarted && (!CONTROLLER.InterruptStart || CONTROLLER.FirstPlayThrough))
            interruptGo.SetActive(false);
        // The order of the cases matters: WinIsShowing must come before the guard on finished
        // matches, which would otherwise swallow it. A case whose condition fails, such as
        // SeatAway before the start, does nothing but reach the check at the end.
        switch (value)
        {
            case InterruptCase.WinIsShowing:
                if (!IsInMenu)
                    StopWaiting();
                return;
            // Nothing is put in front of a result.
            case not InterruptCase.Won when !IsInMenu && !MatchIsOpen:
                return;
            case InterruptCase.OpponentAway when IsRandomMatch || CONTROLLER.CustomLobbyStart || CONTROLLER.GameStarted:
                // An earlier run is stopped first, so that two of them never wait side by side.
                Stop(nameof(checkAndShowInterrupt));
                Run(checkAndShowInterrupt());
                break;
            case InterruptCase.SeatAway when CONTROLLER.GameStarted:
                // Holds the match at once, whereas checkAndShowInterrupt first gives a player in
                // the middle of a turn up to ten seconds.
                ShowWaitingPanel(APlayerIsAway);
                HoldTheMatch();
                break;
            case InterruptCase.OpponentLeftLobby when !IsInMenu:
                return;
            case InterruptCase.OpponentLeftLobby:
                ShowOpponentLeft();
                if (IsStartedFriendLobby)
                    Clock.TimeScale = 0;
                break;
            case InterruptCase.OpponentLeftSearch:
                StopAll();
                Hide(interruptGo);
                LoadingScreen.Instance.HideMe();
                GameQuit.SetActive(true);
                // Time stands still behind the dialog until its button calls GameInterruptQuit,
                // which sets the scale back to 1.
                Clock.TimeScale = 0;
                break;
            case InterruptCase.Won:
                Win();
                break;
            case InterruptCase.Lost or InterruptCase.TooManyExtras:
                Lose(value == InterruptCase.TooManyExtras, specDisc);
                break;
        }
        // Two seconds on, the room's interrupt call is read into tempCheck. Cases that return
        // above skip this.
        After(SecondsBeforeCheck, InterruptCallCheck);
    }

    public void ReconnectionTab(bool show, string text)
    {
        (ReconnectionTabGAM.Visible, ReconnectionText.Text) = (show, text);
        if (show)
            GameModelScript?.HideWarningMessage();
    }

    public void HomeButtonClicked()
    {
        SceneDecider();
        Hide(interruptGo, GameQuit, GameLobbyQuit, LostPanel);
    }

    public void HomeButtonPopUP()
    {
        // Changes the waiting panel without opening it, so the words and the button show only if
        // interruptGo is already visible.
        InterruptsText.Text = "Please check your internet connection";
        HomeButton.SetActive(true);
    }

    public void OnLostPanelClicked()
    {
        AndroidBack.ClearBackBtnEvents();
        CONTROLLER.PlayAgain = false;
        DeleteTutorialIfAny();
        // The search for an opponent belongs to the main menu, so its loader is reset only there.
        if (IsInMenu)
            Room.MainMenuScript.FindingOpponentLoaderScript.ResetVariables();
        PingChecker.instance.DeActivateCheck();
        GoHome();
    }

    public void GameInterruptQuit()
    {
        Hide(GameQuit, GameLobbyQuit);
        if (CONTROLLER.PlayMode == PlayModes.FriendLobby)
            HideMatchmaking();
        Clock.TimeScale = 1;
        PingChecker.instance.DeActivateCheck();
        // A random match that already has a server ID goes through TarlonsDicCall while in the
        // menu; the rest go straight home.
        if (IsRandomMatch && IsInMenu && CONTROLLER.ServerMatchID != "")
            Room.MainMenuScript.TarlonsDicCall();
        else
            AfterInterrupt();
    }

    public void AfterInterrupt()
    {
        LoadingScreen.Instance.HideMe();
        GoHome();
        // Cleared last, so the way home still runs with the old value.
        CONTROLLER.GameStarted = false;
    }

    public void GameInterruptQuitEsports()
    {
        Hide(GameLobbyEsportsQuit);
        Clock.TimeScale = 1;
        Room.MainMenuScript.ShowMe();
    }

    private void ShowOpponentLeft()
    {
        // A friend's lobby that has not been started matches neither branch, and no dialog opens.
        if (IsRandomMatch)
            GameQuit.SetActive(true);
        else if (IsStartedFriendLobby)
            GameLobbyQuit.SetActive(true);
    }

    private void Win()
    {
        Hide(interruptGo);
        if (IsInMenu)
            ShowOpponentLeft();
        else
        {
            CONTROLLER.IsInterrupt = true;
            GameModelScript?.GameOverScreenScript.ShowThisWinScreenAfterInterrupt();
        }
        // The connection is given up after the result is on show, in the menu and on the ground
        // alike.
        Room.DisconnectRealtime();
    }

    private void Lose(bool byExtras, bool asSpectator)
    {
        StopAll();
        Hide(interruptGo, GameQuit);
        // Before the start there is no result to show, so the player gets the connection panel
        // instead.
        if (!CONTROLLER.GameStarted)
        {
            ShowConnectionLost();
            return;
        }
        // WinByAbsence sets this when it claims the match, and a loss must not be shown over that
        // win.
        if (CONTROLLER.OnlyWinner)
            return;
        if (byExtras)
            InteruptType = LossReason.TooManyExtras;
        else
        {
            // The opponent is told that he has won by inactivity; a loss by extras sends nothing
            // from here.
            Room.SendOpponentExtrasWin(WinReason.Inactive);
            CONTROLLER.IsInterrupt = true;
        }
        // A loss by extras is shown as the player's own even on a spectator's device: with both
        // flags true, false is passed.
        GameModelScript?.GameOverScreenScript.ShowThisLostScreenAfterInterrupt(asSpectator && !byExtras);
    }

    private void ShowConnectionLost()
    {
        HideMatchmaking();
        // A reconnection still under way is ended first, so that it does not run on behind the
        // panel.
        if (Room.RealtimeReconnectionScript.ReconnectionStatus())
            Room.RealtimeReconnectionScript.DeActivateReconnection();
        LostPanel.SetActive(true);
    }

    private void GoHome()
    {
        CONTROLLER.isMatchMakingPage = Room.SecondTry = false;
        InterruptsText.Text = "CHECKING INTERNET CONNECTION";
        HomeButtonClicked();
    }

    private static void SceneDecider()
    {
        // A hold or a full stop may still be in force, and would otherwise carry over into the
        // menu.
        Clock.TimeScale = 1;
        if (IsInMenu)
            Room.ShowMainMenuAfterInterrupt();
        else
            Room.GroundToMainMenuAfterInterrupt();
    }

    private static void HideMatchmaking()
    {
        // The search screens belong to the menu, so on the ground there is nothing to hide.
        if (!IsInMenu)
            return;
        Room.MainMenuScript.FindingOpponentLoaderScript.HideMe();
        Room.MainMenuScript.NameDisplayScript.HideMe();
    }

    private static void DeleteTutorialIfAny()
    {
        CONTROLLER.FirstPlayThrough = false;
        // Asked before the walkthrough is ended below. A player who was still due for it is moved
        // on to the squad tutorial.
        if (FirstRun.IsDue(FirstRun.Walkthrough))
        {
            FirstRun.Begin(FirstRun.SquadTutorial);
            CONTROLLER.FirstTimeNoPlayAgain = true;
        }
        FirstRun.End(FirstRun.Walkthrough, FirstRun.PracticeLesson);
    }

    private static void Hide(params Box[] panels) => Array.ForEach(panels, panel => panel.SetActive(false));
}
