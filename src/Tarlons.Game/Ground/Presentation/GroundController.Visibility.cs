namespace Tarlons.Game;

// Shows and hides the players for intros, cut-scenes, replays and the analysis views.
public sealed partial class GroundController
{
    private const float CloseUpClearance = 20;

    private LoadCharacterAssets Dresser => GameModelScript.LoadCharacterAssetScript;

    public static void stopITween(Node FielderGO) => Tween.KillAll(FielderGO);

    /// <summary>A hidden object is also parked out of the way; showing it does not bring it back.</summary>
    public static void ShowMe(Node go1, bool show)
    {
        go1.SetActive(show);
        if (!show)
            go1.Position = CONTROLLER.HIDEPOS;
    }

    public void ShowBall(bool status) => ballSkinRenderer.Enabled = status;

    public void EnableTrail(bool isTrue) => ballTrail.Enabled = isTrue;

    public void _fielder10Ball(bool status) => fielder10BallRenderer.Enabled = status;

    public void turnOffFielderBall()
    {
        for (var slot = 1; slot <= noOfFielders; slot++)
            fielderBallGORenderer[slot].Enabled = false;
    }

    public void showPlayers(bool status)
    {
        turnOnFielders(status);
        Fielder11Skin.SetActive(status);
        TurnOffFielder11Ball();
    }

    public void turnOnFielders(bool show)
    {
        SetActive(show, fielderSkin.AsSpan(1));
        SetActive(show, batsmanSkin, runnerSkin, mainUmpire, sideUmpire, wicketKeeper);
        Dresser.showAllCharacterAssets(show);
    }

    public void showAllPlayers(bool status)
    {
        SetActive(status, fielderSkin.AsSpan(1));
        SetActive(status, batsmanSkin, runnerSkin, mainUmpireSkin, sideUmpireSkin, wicketKeeperSkin);
        Dresser.showAllCharacterAssets(status);
    }

    /// <param name="status">True shows them.</param>
    public void hideBatsmenAndUmpires(bool status)
    {
        SetActive(status, fielder10Skin, mainUmpireSkin, sideUmpireSkin, wicketKeeperSkin);
        SetActive(status, mainUmpire, sideUmpire, wicketKeeper);
        ShowBatsmenWithProps(status);
    }

    public void hideBatsmen() => SetActive(false, batsmanSkin, runnerSkin);

    public void showBatsmanRunner() => ShowBatsmenWithProps(true);

    /// <summary>Hands the view to a full-screen scene on the intro camera, or takes it back.</summary>
    public void TurnOffSkins(bool fullScreen)
    {
        StandTheStumps();
        Tween.KillAll(introCamera.Node);
        DisableSecondaryCameras();
        mainCamera.Enabled = !fullScreen;
        introCamera.Enabled = fullScreen;
        SetActive(!fullScreen, fielderSkin.AsSpan(1));
        SetActive(!fullScreen, batsmanSkin, runnerSkin, wicketKeeperSkin);
        HideShadows(fullScreen);

        if (GameModelScript.inningsCompleted && CONTROLLER.currentInnings == 1)
            hideBatsmenAndUmpires(false);
        else if (GameModelScript.inningsCompleted)
            hideBatsmen();
        Dresser.showAllCharacterAssets(!fullScreen);
    }

    /// <summary>Shows or hides a fielder for a close-up, together with those who stand near enough to be in it.</summary>
    public void enabledFielders(bool Status, int fielderID)
    {
        fielderSkin[fielderID].SetActive(Status);
        if (IsNear(mainUmpire) || IsNear(sideUmpire))
            SetActive(Status, mainUmpireSkin, sideUmpireSkin);
        for (var slot = 1; slot < noOfFielders && !Status; slot++)
            if (IsNear(fielder[slot]))
                fielderSkin[slot].SetActive(false);
        HideShadows(!Status);

        bool IsNear(Node other) => DistanceBetweenTwoVector2(fielder[fielderID], other) < CloseUpClearance;
    }

    private void ShowBatsmenWithProps(bool show)
    {
        SetActive(show, batsmanSkin, runnerSkin);
        Dresser.hideBatsmanProps(show);
        Dresser.hideRunnerProps(show);
    }

    /// <summary>Switches off all but the main and the intro camera.</summary>
    private void DisableSecondaryCameras() =>
        DisableCameras(
            rightSideCamera,
            leftSideCamera,
            previewCamera,
            umpireCamera,
            closeUpCamera,
            replayCamera,
            ultraMotionCamera
        );

    private static void DisableCameras(params ReadOnlySpan<Camera> cameras)
    {
        foreach (var camera in cameras)
            camera.Enabled = false;
    }

    private static void SetActive(bool active, params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetActive(active);
    }
}
