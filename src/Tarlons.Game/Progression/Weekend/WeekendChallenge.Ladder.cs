namespace Tarlons.Game;

// Drawing the run: the stages, and the lives lost.
public sealed partial class WeekendChallenge
{
    public static string KnockOutNameCalculator(int stage) =>
        $"You reached the {(WeekendStage.All.ElementAtOrDefault(stage) ?? WeekendStage.All[^1]).Name} of the Weekend Challenge.";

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
        foreach (var marker in stages.Take(StageLevel))
            marker.Show(StageMarker.Look.Completed);
        stages.ElementAtOrDefault(StageLevel)?.Show(IsRunOver ? StageMarker.Look.Lost : StageMarker.Look.Open);
    }

    private void AnimateKnockOutLevel()
    {
        Tween.KillAll(Node);
        var sequence = Tween.Sequence(Node);
        foreach (var mark in KnockOutRect)
        {
            mark.Node.LocalScale = Vector3.Zero;
            sequence.Append(Tween.Scale(mark.Node, 1, 0.1f)).AppendPause(0.1f);
        }
        KnockOutText.Alpha = 0;
        sequence.Append(Tween.Fade(KnockOutText, 1, 0.3f)).OnComplete(GetKnockOutValue);
    }

    private void GetKnockOutValue()
    {
        foreach (var (index, cross) in KnockOutCross.Index())
            cross.Visible = index < KnockoutLevel;
        PlayButton.Visible = !IsRunOver;
        EntryText.Visible = !IsRunOver && entryAmount > 0;
        resetButton.Visible = CompletedFullyGAM.Visible = IsRunOver;
        CompletedFullyGAM.Text = KnockoutLevel >= Lives ? "Knocked out" : "Champions!";
        KnockCountText.Text =
            IsRunOver || KnockoutLevel > 0
                ? KnockOutNameCalculator(StageLevel)
                : "Win a two-over ranked match to clear each stage.";
    }
}
