/*
 * Chains three one-number tweens, each starting the next when it completes; the last empties the
 * label and has the game model hide the popup. The label's text decides whether the disc shows, so
 * clearing it also hides the disc. StopCountDown breaks the chain without that call to the game
 * model.
 */
namespace Tarlons.Game;

/// <summary>Counts 3, 2, 1 in real seconds before a paused match goes on.</summary>
public sealed class ResumeGame : Component
{
    private Label displayText = null!;

    public static ResumeGame Create()
    {
        var text = Figure("", 96);
        var disc = Plate(Palette.Glass, text).Size(160).Rounded().Border(Palette.Gold, 4).At(Anchor.Centre);
        return Stack(disc.ShownWhen(() => text.Text != ""))
            .Named(nameof(ResumeGame))
            .Node.Add(new ResumeGame { displayText = text });
    }

    public void ShowMe() => Count("3", then: ShowCountDownTwo);

    public void ShowCountDownTwo() => Count("2", then: ShowCountDownOne);

    public void ShowCountDownOne() => Count("1", then: PlayGame);

    public void PlayGame()
    {
        displayText.Text = "";
        MultiplayerManager.Instance.GameModelScript.HideResumeGamePopup(false);
    }

    public void StopCountDown()
    {
        Tween.KillAll(Node);
        displayText.Text = "";
    }

    /// <summary>The count clears itself when it ends.</summary>
    public void HideMe() { }

    private void Count(string number, Action then)
    {
        // Ends any tween still running, so a second ShowMe starts again from 3 with one chain, not
        // two that each reach PlayGame.
        Tween.KillAll(Node);
        displayText.Text = number;
        Tween
            .Value(Node, 1.25f, 1, 1, scale => displayText.Node.LocalScale = new(scale))
            .Eased(Ease.OutCubic)
            .InRealTime()
            .OnComplete(then);
    }
}
