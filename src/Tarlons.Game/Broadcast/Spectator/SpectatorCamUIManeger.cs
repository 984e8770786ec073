using static Tarlons.Game.SpectatorCamCn;

namespace Tarlons.Game;

/// <summary>One camera button.</summary>
public sealed record SpectatorCamUIItem(CamMode camMode, Icons icon, Button button, Box nextIndicator);

/// <summary>The buttons with which a spectator picks a camera.</summary>
public sealed partial class SpectatorCamUIManeger : Component
{
    private const float FoldSeconds = 0.3f;

    public SpectatorCamCn camCn = null!;

    /// <summary>What is put away for an undisturbed view.</summary>
    public Node[] ingameUi = [];
    public bool IsFullScreen;

    /// <summary>The camera buttons are unfolded.</summary>
    public bool isON;

    public readonly List<SpectatorCamUIItem> spectatorCamUIItems = [];
    private Node[] hiddenForFullScreen = [];

    public void OnAwake()
    {
        OnChangeCamMode(CamMode.Default);
        fullScreenButton.SetActive(ShouldSpecCamON);
        Node.SetActive(false);
    }

    /// <summary>Where the unfolded camera buttons stand, for what must keep clear of them; none while folded.</summary>
    public Area? CamerasReach => ContentToSwipe.Node.ActiveInHierarchy ? ContentToSwipe.ScreenRect : null;

    public void OnChangeCamMode(CamMode currentMode)
    {
        foreach (var item in spectatorCamUIItems)
        {
            item.button.Selected = item.camMode == currentMode;
            item.nextIndicator.SetActive(false);
            if (item.button.Selected)
                currentIcon.Texture = Art.Icon(item.icon);
        }
    }

    public void OnNextCamMode(CamMode nextMode) =>
        spectatorCamUIItems.ForEach(item => item.nextIndicator.SetActive(item.camMode == nextMode));

    /// <summary>Unfolds the camera buttons, or folds them away.</summary>
    public void StartAnimation()
    {
        isON = !isON;
        var panel = ContentToSwipe.Node;
        Tween.KillAll(panel);
        panel.SetActive(true);
        Tween
            .Scale(panel, new Vector3(new Vector2(isON ? 1 : 0), 1), FoldSeconds)
            .InRealTime()
            .OnComplete(() => panel.SetActive(isON));
    }

    public void Fold()
    {
        if (isON)
            StartAnimation();
    }

    public void FullScreen()
    {
        IsFullScreen = !IsFullScreen;
        if (IsFullScreen)
            hiddenForFullScreen = Array.FindAll(ingameUi, part => part.ActiveSelf);
        foreach (var part in hiddenForFullScreen)
            part.SetActive(!IsFullScreen);
    }

    protected override void OnDisable()
    {
        if (IsFullScreen)
            FullScreen();
    }
}
