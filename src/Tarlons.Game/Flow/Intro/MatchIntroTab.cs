/*
 * Shows a banner across the lower part of the screen when an innings starts. AnimStart opens it
 * and decides from count whether the half with the target is shown. It closes by skipIntro, or by
 * skipTarget, which also lets the target screen go on. Instance is set in OnWake and must not be
 * used before that.
 */
namespace Tarlons.Game;

/// <summary>A banner that a scene can start before each innings. Before the second it carries the target.</summary>
public sealed class MatchIntroTab : MatchPage
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public static ref MatchIntroTab Instance => ref Here.Instance;

    /// <summary>The innings that the next start of the banner belongs to.</summary>
    public int count = 1;

    private Box SecondInningsScreen = null!;
    private Label NeedRuns = null!;
    private Label ScoreBoardText = null!;

    public void AnimStart()
    {
        Open();
        // Read before count changes: the first start finds 1 and hides the target, later ones find
        // 2 and show it.
        SecondInningsScreen.Visible = count > 1;
        count = 2;
        if (!SecondInningsScreen.Visible)
            return;
        // Comes before the texts are written, so that they show whatever it changes in the target
        // or the run rate. The balls are overs times balls in an over: 2 overs of 6 give 12.
        GameModelScript.TargetScreenScript.UpdateTarget();
        NeedRuns.Text = $"NEED \n {CONTROLLER.TargetToChase}\n TO WIN";
        ScoreBoardText.Text =
            $"From {CONTROLLER.totalOvers * CONTROLLER.totalBallInOver} Balls \nAt {CONTROLLER.RunRate.ToText()} runs per over";
        MatchUi.Reveal(Node, [NeedRuns, ScoreBoardText], 0.1f);
    }

    public void skipIntro() => Close();

    public void skipTarget()
    {
        Close();
        GameModelScript.TargetScreenScript.Continue();
    }

    protected override void OnWake() => Instance = this;

    protected override Box Layout() =>
        MatchUi.LowerThird(
            "MATCH DAY",
            SecondInningsScreen = Row(
                NeedRuns = Figure("", 32).Wrapped().Centred().Grow(),
                ScoreBoardText = Paragraph().Grow(),
                Button("SKIP", skipTarget).Small()
            )
        );

    private sealed class WorldState
    {
        public MatchIntroTab Instance = null!;
    }

    /// <summary>
    /// The instance is kept in the current world's slot and not in a plain static field, so each
    /// world has its own banner.
    /// </summary>
    private static WorldState Here => WorldSlot<WorldState>.Current;
}
