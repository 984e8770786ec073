/*
 * Shows and hides the loader by activating its node, and keeps CONTROLLER.isLoadingpage in step.
 * The bounce starts in ShowMe and ends in OnDisable, so it stops however the node comes to be
 * disabled.
 */
namespace Tarlons.Game;

/// <summary>A loader inside a page: a bouncing ball, and a panel that offers to try again.</summary>
public sealed partial class LoadingScreenTab : Component
{
    private const float BounceHeight = 30;

    public SceneLoad? async;

    protected override void OnDisable() => StopBouncing();

    public void ShowMe()
    {
        CONTROLLER.isLoadingpage = true;
        Node.SetActive(true);
        LoadingTab.Visible = true;
        // A repeated show would otherwise add a second bounce, starting from wherever the first
        // had left the ball.
        StopBouncing();
        Tween.MoveLocalY(BallRect.Node, BounceHeight, 0.2f).Eased(Ease.OutQuad).Looped(mode: LoopMode.Yoyo);
    }

    public void HideMe()
    {
        CONTROLLER.isLoadingpage = LoadingTab.Visible = false;
        Node.SetActive(false);
    }

    public void ShowSceneLoading(string module, string text, string scene)
    {
        CONTROLLER.isLoadingpage = true;
        async = ManageScene.loadSceneAsync(scene);
    }

    public void RetryPopUp()
    {
        RetryPopUpTab.Visible = true;
        Beckon(RetryButtonText);
    }

    /// <summary>
    /// Waits one second after the press before it calls Reconnect.
    /// </summary>
    public void RetryClicked() => After(1f, () => Reconnect());

    public void GenerateRandomTips(string module) { }

    private void StopBouncing()
    {
        // The tween is killed before the position is reset, or it would move the ball again.
        Tween.KillAll(BallRect.Node);
        BallRect.AnchoredPosition = Vector2.Zero;
    }

    partial void Reconnect();
}
