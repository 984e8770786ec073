namespace Tarlons.Game;

// A close run-out or stumping goes upstairs: the big screen pulses while the players wait in a group.
public sealed partial class GroundController
{
    private const string StraightUmpire = "straightumpire";
    private const string LegUmpire = "legumpire";
    private const float BoardFieldOfView = 8;

    /// <summary>Where the fielders of slots 1 to 10 wait, as x and z.</summary>
    private static readonly Vector2[] WaitingPlaces =
    [
        new(-15.2f, -1.16f),
        new(-16.46f, -1.23f),
        new(-17.34f, -2.9f),
        new(-17.61f, -5.1f),
        new(-13.66f, -4.49f),
        new(-11.94f, -4.66f),
        new(-16.25f, -5.66f),
        new(-12.04f, -3.07f),
        new(-13.51f, -1.55f),
        new(-15, -4),
    ];

    /// <summary>Which umpire referred the decision.</summary>
    public string umpireDecisionFrom = "";

    /// <summary>Half pulses of the board; it rests after every fourth.</summary>
    public int thirdUmpireAnimCount;
    public bool thirdUmpireRunoutReplaySkipped;

    /// <summary>Looks along the crease, from the side away from the player who takes the throw.</summary>
    public void SetRunoutCamera()
    {
        if (!replayMode || !savedRunOutAppeal)
            return;
        Tween.KillAll(replayCameraTransform);
        replayCamera.FieldOfView = 40;
        replayActionStatus = ReplayStep.None;
        var atBowlersEnd = savedThrowTo == ThrowTarget.Bowler;
        var side = (atBowlersEnd ? fielder10 : wicketKeeper).Position.X > 0 ? -1 : 1;
        replayCameraTransform.Position = new(13 * side, 2, atBowlersEnd ? -9 : 9);
        replayCameraTransform.Yaw = -90 * side;
    }

    /// <summary>The board comes up behind the logo wipe.</summary>
    public Routine showThirdUmpireDelay()
    {
        yield return Wait.Seconds(_transitionTime);
        ShowThirdUmpireRunoutDecisionPendingScreen();
    }

    public void ShowThirdUmpireRunoutDecisionPendingScreen()
    {
        fielder10Action = BowlerAction.WaitingForReview;
        ShowPendingBoard(StraightUmpire);
    }

    public void ShowThirdUmpireDecisionBoard()
    {
        keeper.AwaitTheReview();
        ShowPendingBoard(LegUmpire);
    }

    public void SkipThirdUmpireRunoutReplay()
    {
        SkipReplay();
        show3rdUmpireRunOutPending();
    }

    public void show3rdUmpireRunOutPending()
    {
        horizontalSpeed = 0;
        thirdUmpireRunoutReplaySkipped = true;
        isRunOut = savedIsRunOut;
        currentBallNoOfRuns = savedCurrentBallNoOfRuns;
        ShowThirdUmpireRunoutDecisionPendingScreen();
    }

    public void SkipStumpingReplay()
    {
        SkipReplay();
        action = GroundAction.Delivery;
        show3rdUmpireAfterST();
    }

    public void show3rdUmpireAfterST()
    {
        horizontalSpeed = 0;
        keeper.ReferTheStumping();
        ShowThirdUmpireDecisionBoard();
    }

    public void ZoomThirdUmpireDecisionCamera()
    {
        GameModelScript.isDecisionGivenByThirdUmpire = true;
        var camera = StadiumAssetScript.digitalCam;
        camera.Enabled = true;
        gatherFieldersForThirdUmpire();
        Tween.KillAll(camera.Node);
        Tween.Value(camera.Node, 25, BoardFieldOfView, 3, SetFOV).OnComplete(DisplayDecision);
    }

    public void SetFOV(float fieldOfView) => StadiumAssetScript.digitalCam.FieldOfView = fieldOfView;

    public void DisplayDecision()
    {
        stayStartTime = Clock.Time;
        if (umpireDecisionFrom == StraightUmpire)
            (action, fielder10Action) = (GroundAction.InPlay, BowlerAction.WaitForThirdUmpireResult);
        else if (umpireDecisionFrom == LegUmpire)
        {
            action = GroundAction.Delivery;
            keeper.AwaitTheThirdUmpire();
        }
    }

    public void pauseAnim()
    {
        if (thirdUmpireAnimCount++ % 4 == 0)
            After(0.5f, resumeAnim);
        else
            resumeAnim();
    }

    /// <summary>Half a pulse: the board swells, or goes back to its size.</summary>
    public void resumeAnim()
    {
        var swollen = decisionPendingBannerScale * new Vector3(1.15f, 1.3f, 1);
        var isAtRest = decisionPendingBanner.LocalScale.X < (decisionPendingBannerScale.X + swollen.X) / 2;
        Tween.KillAll(decisionPendingBanner);
        Tween
            .Scale(decisionPendingBanner, isAtRest ? swollen : decisionPendingBannerScale, 0.12f)
            .OnComplete(pauseAnim);
    }

    public void gatherFieldersForThirdUmpire()
    {
        action = GroundAction.Idle;
        foreach (var (index, place) in WaitingPlaces.Index())
            fielder[index + 1].Position = new(place.X, 0, place.Y);
        for (var slot = 1; slot <= noOfFielders; slot++)
        {
            fielderScript[slot].ResetFielderActionVariables();
            fielderScript[slot].SetPace(0);
            fielderScript[slot].PlayAnimation("Idle");
        }
        foreach (var slot in OutfielderSlots)
            fielder[slot].Face(fielder10.Position);

        wicketKeeper.Position = new(-14.5f, 0, -2);
        wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
        mainUmpireAnimation.reset();
        sideUmpireAnimation.reset();
        StandFaceToFace(mainUmpire, new(-7.5f, 0, -1.5f), sideUmpire, new(-8, 0, 0));
        foreach (var script in (BatsmanScript[])[strikerScript, runnerScript])
        {
            script._playAnimation("Idle5");
            script.resetLayerVal();
        }
        StandFaceToFace(batsman, new(-3, 0, 4), runner, new(-3, 0, 2.5f));
    }

    public void UpdateThirdUmpireRunoutResult()
    {
        StadiumAssetScript.digitalCam.Enabled = false;
        if (isRunOut)
        {
            PostResult(BallResult.Legal(currentBallNoOfRuns).Dismissing(batsmanOutIndex, Dismissal.RunOut, catcher: 1));
        }
        else
        {
            resetReplayValues();
            PostResult(BallResult.Legal(savedCurrentBallNoOfRuns));
        }
        StirTheCrowd(sound => sound.PlayCheerSoundAmbience(), 5);
        ShowScreenAdverts(true);
        SetActive(false, DefaultAdBanner, decisionPendingBanner);
    }

    /// <summary>Puts the big screen back as it was before a referral.</summary>
    public void SetDefaultDigitalDisplayContent(bool newInnings)
    {
        if (
            digitalScreenRenderer == null
            || !(newInnings || CONTROLLER.stumpingAttempted || CONTROLLER.runoutThirdUmpireAppeal)
        )
            return;
        digitalScreenRenderer.Material.Texture = Resources.Load<Texture>(defaultDisplayContent);
        digitalScreen.LocalScale = digitalScreenScale;
        SetActive(false, DefaultAdBanner, digitalScreen);
        StadiumAssetScript.digitalCam.Enabled = false;
        decisionPendingBanner.LocalScale = decisionPendingBannerScale;
    }

    public bool checkForDigitalCam() => StadiumAssetScript is { digitalCam.Enabled: true };

    private void ShowPendingBoard(string referredBy)
    {
        Clock.TimeScale = 1;
        GameModelScript.GameIsNotOnStumpingReplay();
        DisableCameras(replayCamera, introCamera);
        SetActive(false, digitalScreen, DefaultAdBanner);
        SetActive(true, adBanner, decisionPendingBanner, decisionPendingBG);
        resumeAnim();
        Sound?.PlayThirdUmpireBoardSoundFx();
        digitalScreen.LocalScale = digitalScreenScale;
        umpireDecisionFrom = referredBy;
        ZoomThirdUmpireDecisionCamera();
    }

    private static void StandFaceToFace(Node one, Vector3 here, Node other, Vector3 there)
    {
        (one.Position, other.Position) = (here, there);
        one.Face(there);
        other.Face(here);
    }
}
