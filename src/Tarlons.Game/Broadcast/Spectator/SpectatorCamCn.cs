namespace Tarlons.Game;

/// <summary>
/// Directs the camera of a spectator in a gold room. The ground reports what happens, and it answers with a view that
/// depends on the mode that the spectator has picked. Its node is active only while the follow camera shows.
/// </summary>
public sealed partial class SpectatorCamCn : Component, IGroundAction
{
    public GroundController groundController = null!;
    public Hv_FollowCam smoothFollow = null!;
    public Camera followCam = null!,
        mainCam = null!;
    public Node stump1Ref = null!,
        ballCamBowlerRef = null!;

    /// <summary>The follow camera is behind the striker.</summary>
    public bool BattingCam;

    /// <summary>The mode in force, and the one for the next ball; they differ during a replay.</summary>
    public CamMode currentCamMode,
        nextMode;

    /// <summary>While set, a choice waits for the next ball.</summary>
    public bool IsPlaying;

    private readonly List<Node> specRefs = [];
    private CamStateBasedOnGroundAction camStateBasedOnGroundAction;
    private int fielderPickUpIndex;

    public enum CamMode
    {
        Default,
        Striker,
        NonStriker,
        Bowler,
        WicketKeeper,
        Ball,
        MainUmpire,
        SideUmpire,
        StumpCamera,
        Fielder1Cam,
        Fielder2Cam,
        Fielder3Cam,
        Fielder4Cam,
        Fielder5Cam,
        Fielder6Cam,
        Fielder7Cam,
        Fielder8Cam,
        Fielder9Cam,
        Auto1,
        FullScreen,
    }

    public enum CamFollowMode
    {
        thirdPersonFollow,
        IstPersonFollow,
    }

    /// <summary>The last thing that the ground reported.</summary>
    private enum CamStateBasedOnGroundAction
    {
        OnBowlerReadyToBowl,
        OnBowlerSelectedDeliveries,
        OnReleaseTheBall,
        OnSetActiveFielder,
        OnFielderPickUp,
        OnFielderThrow,
    }

    public static bool ShouldSpecCamON =>
        MultiplayerManager.Instance.IsSpectator() && MultiplayerManager.Instance.EsportsMode == EsportsMode.gold;

    public void Init()
    {
        var ground = groundController;
        ground.FollowWith(this);
        spectatorCamUIManeger.Node.SetActive(false);
        if (!ShouldSpecCamON)
            return;

        // In the order of the modes.
        specRefs.AddRange(
            ground.strikerScript.specCamRef,
            ground.runnerScript.specCamRef,
            ground.BowlerScript.specCamRef2,
            ground.wicketKeeperAnimation.specCamRef,
            ground.ball,
            ground.mainUmpire.Child("specCamRef"),
            ground.sideUmpire.Child("specCamRef"),
            stump1Ref
        );
        specRefs.AddRange(ground.fielderScript[1..^1].Select(fielder => fielder.specCamRef2));
        spectatorCamUIManeger.OnAwake();

        Node[] people = [ground.batsman, ground.runner, ground.wicketKeeper, ground.mainUmpire, ground.sideUmpire];
        foreach (var person in people.Concat(ground.fielder[1..]))
            person.SetLayerOfTree(GameModel.PeopleLayer);
    }

    public CamMode GetCurrentCamMode() => currentCamMode;

    public void AfterEveryBall() => IsPlaying = false;

    public void SelectCam(CamMode camMode)
    {
        if (!ShouldSpecCamON)
            return;
        nextMode = camMode;
        if (IsPlaying && camMode != currentCamMode)
        {
            spectatorCamUIManeger.OnNextCamMode(camMode);
            return;
        }
        smoothFollow.followMode = CamFollowMode.thirdPersonFollow;
        currentCamMode = camMode;
        ResetCam();
        SelectCamAction(camMode);
        spectatorCamUIManeger.OnChangeCamMode(camMode);
    }

    public void CloseSpecCamCn()
    {
        Node.SetActive(false);
        BattingCam = false;
    }

    /// <summary>Takes up a mode at whatever point the ball has reached.</summary>
    private void SelectCamAction(CamMode camMode)
    {
        SHowORHideJoyNZoomCn();
        if (camMode == CamMode.Default)
        {
            ShowMainCamera();
            return;
        }

        OnChangeCameModeAction(camMode);
        Action? takeUp = (camStateBasedOnGroundAction, camMode) switch
        {
            (CamStateBasedOnGroundAction.OnBowlerReadyToBowl, _) => OnBowlerReadyToBowl,
            (CamStateBasedOnGroundAction.OnBowlerSelectedDeliveries, CamMode.Ball) => BallCamInit,
            (CamStateBasedOnGroundAction.OnBowlerSelectedDeliveries, _) => () => groundController.Run(FilmRunUp()),
            (CamStateBasedOnGroundAction.OnReleaseTheBall, _) => () => groundController.Run(OnReleaseTheBall()),
            (_, CamMode.Ball) => BallCamOnAction,
            (CamStateBasedOnGroundAction.OnSetActiveFielder, CamMode.Striker) => StrikerCamAction,
            (CamStateBasedOnGroundAction.OnSetActiveFielder, _) => () => groundController.Run(OnSetActiveFielder(0)),
            (CamStateBasedOnGroundAction.OnFielderPickUp, _) => () => OnFielderPickUp(fielderPickUpIndex),
            _ => () => groundController.Run(OnFielderThrow(groundController.fielding.throwToGO)),
        };
        takeUp();
    }
}

/// <summary>Between camera modes and the numbers of the players that they follow.</summary>
public static class CamModeExt
{
    public static int ToInt(this SpectatorCamCn.CamMode mode) => (int)mode;

    public static SpectatorCamCn.CamMode ToFielderCamMode(int fielderIndex) =>
        fielderIndex == GroundController.BowlerSlot
            ? SpectatorCamCn.CamMode.Bowler
            : SpectatorCamCn.CamMode.Fielder1Cam + (fielderIndex - 1);
}
