/*
 * Turns the back key, the skip key and presses on the ground into one action at a time.
 * GetKeyBoardInput reads the input: Escape leads to the pause or, on the match summary, to GoBack,
 * while S leads to Skip. Skip closes an analysis view or a replay if one is up and otherwise ends
 * the running cut scene. What happens depends on state shared with the rest of the match, chiefly
 * action, skipStatus and the pause flags, so the order of the checks decides which view gets the
 * key.
 */
namespace Tarlons.Game;

// The back key and the skip key of a match.
public sealed partial class GameModel
{
    public void GetKeyBoardInput()
    {
        if (Keys.Pressed(Key.Escape))
        {
            if (CONTROLLER.CurrentPage != "matchsummary")
            {
                // Away from the match summary the key ends here, and the resume check at the end
                // of the method is left out for this call.
                ScoreBoardScript.PauseByKeyUnseen(inningsCompleted);
                return;
            }
            MatchSummaryScript.BackSelected();
            if (!isShowingManualField && !CONTROLLER.ReplayShowing)
                GoBack();
        }
        else if (!isShowingManualField && !isGamePaused)
        {
            // S does not count while A is reported pressed too, and a press over a widget is left
            // to that widget.
            if (Keys.Pressed(Key.S) && !Keys.Pressed(Key.A))
                Skip();
            else if (Pointer.Pressed && !Pointer.IsOverWidget)
                TouchGround();
        }
        // GoBack sets this flag instead of resuming at once; CheckForResume is then called from
        // here for as long as the flag stays set.
        if (EscapeGameResumed)
            CheckForResume();
    }

    /// <summary>Closes a spectator's open analysis view.</summary>
    public void SkipReplay()
    {
        // One call closes one view, the wagon wheel before the ball simulation and the bar chart
        // last.
        if (IsWagonWheelUp)
            WagonWheelSkipped();
        else if (IsBallSimulationUp)
            BallSimulationSkipped();
        else if (skipStatus == SkipStatus.BarChart || SpectatorExtraControls.IsBarChartShown)
            BarChartSkipped();
    }

    /// <summary>
    /// The view may have been opened by the match, through skipStatus, or by the spectator's own
    /// controls; either is enough.
    /// </summary>
    private bool IsWagonWheelUp => skipStatus == SkipStatus.WagonWheel || SpectatorExtraControls.IsWagonWheelShown;
    private bool IsBallSimulationUp =>
        skipStatus == SkipStatus.BallSimulation || SpectatorExtraControls.IsBallSimulationShown;

    private void Skip()
    {
        // The first press in a replay sets askedForReview, so a second press passes this branch
        // and reaches the later ones. A wagon wheel or ball simulation in full screen goes to
        // GoFullScreen and is not closed by that press.
        if (CONTROLLER.ReplayShowing && !CutScenesScript.askedForReview)
        {
            SkipReplay();
            CutScenesScript.askedForReview = true;
        }
        else if ((IsWagonWheelUp || IsBallSimulationUp) && SpectatorPanel.FullScreenOn)
            SpectatorPanel.GoFullScreen();
        else if (IsWagonWheelUp || IsBallSimulationUp || SpectatorExtraControls.IsBarChartShown)
            SkipReplay();
        else if (skipStatus == SkipStatus.StumpingReplay)
            Ground.umpiring.SkipStumpingReplay();
        else
            SkipCutScene();
    }

    private void SkipCutScene()
    {
        // The ending is chosen here but called last, because it may set a new action or show the
        // button again, which the lines before it would undo.
        Action? end = action switch
        {
            MatchAction.CutScene => CutScenesScript.resetIntroAnimation,
            MatchAction.WicketCelebration => CutScenesScript.afterWicketCeleb,
            MatchAction.ManualFieldScene => CutScenesScript.afterManualFieldCutScenes,
            MatchAction.BowlerScene => CutScenesScript.AfterBowlerCutscene,
            _ => null,
        };
        // An action without an ending, such as BatsmanEntry, is left running with its button
        // untouched.
        if (end is null)
            return;

        // The next view may be a moment away, and a second press must not end this one again.
        action = MatchAction.Idle;
        SkipBtn.SetActive(false);
        end();
    }

    private void TouchGround()
    {
        // A press does not call the scene's ending. It sets a field scene to Idle, for which
        // SkipCutScene finds nothing to end, and in the scenes below it just hides the skip
        // button.
        if (action == MatchAction.ManualFieldScene)
            action = MatchAction.Idle;
        else if (
            action
            is MatchAction.BatsmanEntry
                or MatchAction.BatsmanExit
                or MatchAction.CutScene
                or MatchAction.WicketCelebration
                or MatchAction.BowlerScene
                or MatchAction.StrikerRecord
        )
            SkipBtn.SetActive(false);
    }

    private void GoBack()
    {
        if (
            CONTROLLER.isLoadingpage
            || skipStatus
                is SkipStatus.WagonWheel
                    or SkipStatus.BallSimulation
                    or SkipStatus.BarChart
                    or SkipStatus.DrawingBarChart
        )
            return;
        // The first match takes the key, so an open tutorial or notice is closed before the score
        // cards, and those before the field editor. Pausing and resuming come last, when nothing
        // else claims the press.
        if (SplTut.ActiveSelf)
            OkBtnSplTut();
        else if (FreeHitValidationScript.IsShown)
            FreeHitValidationScript.HideMe();
        else if (BattingScoreCardScript.BackKeyEnable)
            BattingScoreCardScript.NavigateToNextPage();
        else if (BowlingScoreCardScript.BackKeyEnable)
            BowlingScoreCardScript.NavigateToNextPage();
        else if (MatchSummaryScript.BackKeyEnable)
            MatchSummaryScript.BackSelected();
        else if (ManualField.instance != null)
            BackOutOfFieldEditor(ManualField.instance);
        else if (CanPauseGame && !inningsCompleted && ScoreBoardScript.isPauseBtnActive())
        {
            GamePaused(true);
            // ShowBowlingInterface reads this and opens the bowling controls again even for a user
            // who is bowling.
            PauseButtonPressed = true;
        }
        else if (
            isGamePaused
            && !CanPauseGame
            && CanResumeGame
            && !EscapeGameResumed
            && CONTROLLER.CurrentPage != PauseGameScreen.QuitPage
        )
            (EscapeResumedTime, EscapeGameResumed) = (Clock.RealTime, true);
    }

    private static void BackOutOfFieldEditor(ManualField editor)
    {
        // One press backs out one layer: the error popup, then the instructions, then the editor
        // itself, which closes with "cancel".
        if (editor.errorPopup.ActiveSelf)
            editor.noClicked();
        else if (ManualFieldInstructionScript.instance != null)
        {
            ManualFieldInstructionScript.instance.closeInstructions();
            CONTROLLER.canShowManualInst = true;
        }
        else
            editor.saveAndCloseManualField("cancel");
    }
}
