/*
 * Runs the lessons as a chain of scene loads. OnWake picks the next open lesson from the flags,
 * PMChoose.ResartLevel reports the finished one to CompleteLesson and loads the scene again, and
 * OnWake then goes one step on. The flags live in WorldState, not in the component, so they last
 * through the reload. When spin is done, or the player skips, EndGuidance ends the lessons and
 * goes to the main menu.
 */
namespace Tarlons.Game;

/// <summary>Leads a new player once through batting, pace and spin, by leaving only the next lesson open.</summary>
public sealed class PMOnboardingManager : Component
{
    public static ref bool FIRSTTIME_USER_EXPERIANCE => ref Here.FIRSTTIME_USER_EXPERIANCE;

    // The lessons done since the game was started.
    public static ref bool FIRSTTIME_BATTING_COMPLETED => ref Here.FIRSTTIME_BATTING_COMPLETED;
    public static ref bool IS_PACE_BOWLING_COMPLETED => ref Here.IS_PACE_BOWLING_COMPLETED;
    public static ref bool IS_SPIN_BOWLING_COMPLETED => ref Here.IS_SPIN_BOWLING_COMPLETED;

    public PMChoose pMChoose = null!;
    public Label infoBox = null!,
        infoBowlerBox = null!;
    public Button Batting = null!,
        Bowling = null!,
        paceBowl = null!,
        spinBowl = null!;

    /// <summary>
    /// Both the walkthrough and the practice lesson must still be due; ending either turns the
    /// guidance off.
    /// </summary>
    public static bool IsDue => FirstRun.IsDue(FirstRun.Walkthrough) && FirstRun.IsDue(FirstRun.PracticeLesson);

    protected override void OnWake()
    {
        FIRSTTIME_USER_EXPERIANCE = IsDue;
        if (!FIRSTTIME_USER_EXPERIANCE)
            return;
        // Spin is tested before pace because pace is done too by then. The other way round,
        // BowlinClickAction would run with both cards closed and the guidance would not end.
        if (!FIRSTTIME_BATTING_COMPLETED)
            BattingPracticeOnboarding();
        else if (IS_SPIN_BOWLING_COMPLETED)
            EndGuidance();
        else if (IS_PACE_BOWLING_COMPLETED)
            BowlinClickAction();
        else
            BowlingPracticeOnboarding();
    }

    public static void CompleteLesson(PMChoose.SelectedMode mode)
    {
        // The modes none and bowling stand for panels, not practices, so they complete nothing.
        switch (mode)
        {
            case PMChoose.SelectedMode.batting:
                Complete(out FIRSTTIME_BATTING_COMPLETED, "FTUE_2");
                break;
            case PMChoose.SelectedMode.bowlingPace:
                Complete(out IS_PACE_BOWLING_COMPLETED, "FTUE_5");
                break;
            case PMChoose.SelectedMode.bowlingSpin:
                Complete(out IS_SPIN_BOWLING_COMPLETED, "FTUE_7");
                break;
        }
    }

    public void BattingPracticeOnboarding()
    {
        infoBox.Text = "Let’s learn how to bat.";
        Bowling.Interactable = false;
    }

    public void BowlingPracticeOnboarding()
    {
        infoBox.Text = "Let’s learn how to bowl.";
        Batting.Interactable = false;
        Bowling.Clicked += BowlinClickAction;
    }

    /// <summary>
    /// Opens pace until it is done, then spin alone. It runs on the click on Bowling, or straight
    /// from OnWake after the pace lesson, when the scene reopens on the bowler panel and no such
    /// click comes.
    /// </summary>
    public void BowlinClickAction()
    {
        paceBowl.Interactable = !IS_PACE_BOWLING_COMPLETED;
        spinBowl.Interactable = IS_PACE_BOWLING_COMPLETED && !IS_SPIN_BOWLING_COMPLETED;
        if (paceBowl.Interactable)
            infoBowlerBox.Text = "Your Squad can have pace and spin bowlers. Let’s learn how to bowl Pace";
        else if (spinBowl.Interactable)
            infoBowlerBox.Text = "Your Squad can have pace and spin bowlers. Let’s learn how to bowl Spin";
    }

    /// <summary>
    /// Drops all the lessons that are left, not just the running one.
    /// </summary>
    public void SkipPracticeModeStraight()
    {
        var skipped = PMChoose.selectedMode switch
        {
            PMChoose.SelectedMode.batting => "FTUE_Batting_Skip",
            PMChoose.SelectedMode.bowlingPace => "FTUE_BowlingPace_Skip",
            PMChoose.SelectedMode.bowlingSpin => "FTUE_BowlnigSpin_Skip",
            _ => null,
        };
        if (FIRSTTIME_USER_EXPERIANCE && skipped != null)
            AnalyticsController.Instance.logEvent(skipped);
        pMChoose.SkipButton.Visible = false;
        EndGuidance();
    }

    /// <summary>
    /// The flag properties return references, so the out argument writes straight into WorldState.
    /// </summary>
    private static void Complete(out bool lesson, string report)
    {
        lesson = true;
        AnalyticsController.Instance.logEvent(report);
    }

    private void EndGuidance()
    {
        FirstRun.End(FirstRun.PracticeLesson);
        // Must be cleared before LoadMainMenu, which returns at once while it is set.
        FIRSTTIME_USER_EXPERIANCE = false;
        pMChoose.LoadMainMenu();
    }

    private sealed class WorldState
    {
        public bool FIRSTTIME_USER_EXPERIANCE;
        public bool FIRSTTIME_BATTING_COMPLETED;
        public bool IS_PACE_BOWLING_COMPLETED;
        public bool IS_SPIN_BOWLING_COMPLETED;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
