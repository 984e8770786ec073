/*
 * Pausing takes effect at once, but resuming takes two steps. GamePaused(true) opens the menu,
 * clears the match display and freezes the ground through HideResumeGamePopup(true).
 * GamePaused(false) only closes the menu and starts the countdown, and isGamePaused stays true
 * until HideResumeGamePopup(false) ends it. Both ways of quitting meet in LeaveForMenu, whose
 * gameQuit flag stops OnStep and keeps a late countdown from bringing the controls back.
 */
namespace Tarlons.Game;

// Pausing the match, and leaving it.
public sealed partial class GameModel
{
    private const float EscapeResumeSeconds = 0.1f;

    public ResumeGame ResumeGameScript = null!;
    public GPopUp gPopUp = null!;

    public bool isGamePaused;
    public bool CanPauseGame;

    /// <summary>The pause menu itself is in front, not one of its pages.</summary>
    public bool CanResumeGame;
    public bool PauseButtonPressed;

    // A resume that the back key asked for, and when, in real seconds.
    public bool EscapeGameResumed;
    public float EscapeResumedTime;

    public bool gameQuit;

    public void GamePaused(bool paused)
    {
        PauseGameScreenScript.Show(paused);
        CanResumeGame = paused;
        if (!paused)
        {
            CanPauseGame = true;
            ResumeGameScript.ShowMe();
            return;
        }
        HideMatchDisplay();
        ForbidPausing();
        HideResumeGamePopup(true);
    }

    /// <summary>The resume countdown ends here, with false.</summary>
    public void HideResumeGamePopup(bool paused)
    {
        isGamePaused = paused;
        Ground.GameIsPaused(paused);
        if (paused || gameQuit)
            return;
        // With an umpire in action the strip and map are not brought back here.
        if (!Ground.running.isUmpireInAction)
        {
            CanPauseGame = true;
            ShowStripAndMap();
        }
        // The action is still the one from before the pause, so it tells which controls to
        // restore: ShotInput brings back both sets, BowlingInterface only the bowling ones,
        // Running only the batting ones.
        if (action is MatchAction.BowlingInterface or MatchAction.ShotInput)
            BowlingControlsScript.ShowMe();
        if (action is MatchAction.ShotInput or MatchAction.Running)
            BattingControlsScript.ShowMe();
    }

    /// <summary>The pause menu hides itself when it resumes.</summary>
    public void HideUIMenu() { }

    public void GamePauseMenuSelected() => CanResumeGame = false;

    public void AgainToGamePauseScreen() => CanResumeGame = true;

    public void CheckForResume()
    {
        // A request made at 12.00 is still held at 12.05 and goes through at 12.11.
        if (Clock.RealTime - EscapeResumedTime <= EscapeResumeSeconds)
            return;
        // The request is dropped even when a page of the menu is in front, so it cannot resume
        // play later.
        EscapeGameResumed = false;
        if (CanResumeGame)
            GamePaused(false);
    }

    public void ShowQuitPopup() => PauseGameScreenScript.AskToQuit();

    /// <summary>The room is told nothing: whoever stays sees this member go, and wins.</summary>
    public void GameQuitted()
    {
        if (multiplayerManager != null)
        {
            Room.InterruptsScreenScript.HideMe();
            CONTROLLER.DisconnectStatus = 0;
            Room.DisConnectFromRealtime();
        }
        LeaveForMenu(TrainingPrompt.CanUpgradeWithDiscount ? "OPENING TRAINING PAGE..." : "RETURNING TO MAINMENU...");
    }

    public void GameQuittedSpec()
    {
        CONTROLLER.DisconnectStatus = 0;
        LeaveForMenu("RETURNING TO MAINMENU...");
    }

    public void LeaveMatchNGoHome()
    {
        // The back key now answers the question as its refusal does.
        AndroidBack.OnBack += gPopUp.Hideme;
        AndroidBack.specialGroundBack = true;
        gPopUp.Showme("", "Are you sure you want leave this match??", LeaveAsSpectator, gPopUp.Hideme);
    }

    private void LeaveAsSpectator()
    {
        gPopUp.Hideme();
        Room.roomInfo?.ReSynchSpec = false;
        Room.RemoveMyself();
    }

    private void LeaveForMenu(string notice)
    {
        LeftMatch.End();
        CONTROLLER.SixDistance = CONTROLLER.TargetToChase = 0;
        gameQuit = CONTROLLER.isQuit = true;
        Ground.RestrictTheField();
        LoadingScreen.Instance.ShowSceneLoading(Tips.None, notice, ManageScene.MainMenu, ManageScene.MainMenuIndex);
    }
}
