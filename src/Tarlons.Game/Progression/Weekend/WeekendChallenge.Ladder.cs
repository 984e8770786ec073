/*
 * Draws the run from StageLevel, KnockoutLevel and entryAmount, which must be set before ShowRun.
 * ShowRun wipes the page, marks the stages and plays in the life slots; GetKnockOutValue reveals
 * the crosses, texts and buttons when that animation completes.
 */
namespace Tarlons.Game;

// Drawing the run: the stages, and the lives lost.
public sealed partial class WeekendChallenge
{
    /// <summary>
    /// A stage beyond the list takes the last stage's name, as happens when the ladder has been
    /// cleared.
    /// </summary>
    public static string KnockOutNameCalculator(int stage) =>
        $"You reached the {(WeekendStage.All.ElementAtOrDefault(stage) ?? WeekendStage.All[^1]).Name} of the Weekend Challenge.";

    /// <summary>
    /// Unlocker skips the stages for which LookOf gives null, so without this reset they would keep
    /// the look of an earlier run.
    /// </summary>
    private void ResetContentAnimation()
    {
        foreach (var marker in stages)
            marker.Show(StageMarker.Look.Locked);
        foreach (var cross in KnockOutCross)
            cross.Visible = false;
        PlayButton.Visible = resetButton.Visible = CompletedFullyGAM.Visible = EntryText.Visible = false;
        KnockCountText.Text = "";
    }

    private void ShowRun()
    {
        LoadingScreenGAM.Visible = false;
        ResetContentAnimation();
        entryFeeText.Text = $"{entryAmount}";
        Unlocker();
        AnimateKnockOutLevel();
    }

    private void Unlocker()
    {
        // A live run that has reached stage 4 gets stages 0 to 3 completed and 4 open; later ones
        // stay locked from the reset.
        foreach (var (index, marker) in stages.Index())
            if (LookOf(index, StageLevel, IsRunOver) is { } look)
                marker.Show(look);
    }

    /// <summary>How the ladder draws one stage of a run that has reached a stage; null leaves it as it stands.</summary>
    /// <remarks>A run that has cleared the ladder ticks off the stages before the grand final, which keeps its look.</remarks>
    public static StageMarker.Look? LookOf(int stage, int reached, bool isRunOver) =>
        stage < Math.Min(reached, WeekendStage.All.Count - 1) ? StageMarker.Look.Completed
        : stage == reached ? (isRunOver ? StageMarker.Look.Lost : StageMarker.Look.Open)
        : null;

    private void AnimateKnockOutLevel()
    {
        // Ends a sequence left from an earlier ShowRun, so that two do not scale the same slots.
        Tween.KillAll(Node);
        var sequence = Tween.Sequence(Node);
        foreach (var mark in KnockOutRect)
        {
            mark.Node.LocalScale = Vector3.Zero;
            sequence.Append(Tween.Scale(mark.Node, 1, 0.1f)).AppendPause(0.1f);
        }
        KnockOutText.Alpha = 0;
        // Three slots at 0.2 seconds each and a fade of 0.3 put the buttons about 0.9 seconds
        // after the start.
        sequence.Append(Tween.Fade(KnockOutText, 1, 0.3f)).OnComplete(GetKnockOutValue);
    }

    private void GetKnockOutValue()
    {
        foreach (var (index, cross) in KnockOutCross.Index())
            cross.Visible = index < KnockoutLevel;
        PlayButton.Visible = !IsRunOver;
        EntryText.Visible = !IsRunOver && entryAmount > 0;
        resetButton.Visible = CompletedFullyGAM.Visible = IsRunOver;
        // Knock-outs are tested first; a finished run with lives left must have cleared the
        // ladder.
        CompletedFullyGAM.Text = KnockoutLevel >= Lives ? "Knocked out" : "Champions!";
        KnockCountText.Text =
            IsRunOver || KnockoutLevel > 0
                ? KnockOutNameCalculator(StageLevel)
                : "Win a two-over ranked match to clear each stage.";
    }
}
