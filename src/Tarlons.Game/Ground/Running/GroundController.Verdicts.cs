namespace Tarlons.Game;

// What is seen and heard of a decision: the umpire's camera, his signal, the big screen and the crowd.
public sealed partial class GroundController
{
    private const int StumpsBrokenSound = 17;
    private const float CloseUpShadowDistance = 30;

    /// <summary>An umpire has the screen.</summary>
    public bool isUmpireInAction;

    /// <summary>The third umpire's board comes up at once when there is no logo wipe to wait for.</summary>
    private bool SkipsLogoWipe => stopTransition || CONTROLLER.ActionReplayToggle != 1;

    private void SwitchOffPlayCameras()
    {
        previewCamera.Enabled = mainCamera.Enabled = false;
        rightSideCamera.Enabled = leftSideCamera.Enabled = false;
    }

    private void CutToUmpire(Vector3 position, Vector3 angles, float? fieldOfView = null)
    {
        SwitchOffPlayCameras();
        closeUpCamera.Enabled = false;
        GameModelScript.ScoreBoardScript.HideMe();
        GameModelScript.PreviewScreenScript.HideMe();
        GameModelScript.BowlingControlsScript.HideMe();
        BattingControlsScript.HideMe();
        ballPointer.SetActive(false);
        isUmpireInAction = true;

        Tween.KillAll(umpireCamera.Node);
        umpireCamera.Enabled = true;
        umpireCamera.Node.Position = position;
        umpireCamera.Node.EulerAngles = angles;
        umpireCamera.FieldOfView = fieldOfView ?? umpireCamera.FieldOfView;
        Quality.ShadowDistance = CloseUpShadowDistance;
    }

    private void GlideUmpireCamera(Vector3 to, float moveSeconds, float yaw, float turnSeconds)
    {
        var camera = umpireCamera.Node;
        Tween.KillAll(camera);
        Tween.Move(camera, to, moveSeconds).Eased(Ease.InOutSine);
        Tween.Rotate(camera, camera.EulerAngles with { Y = yaw }, turnSeconds).Eased(Ease.InOutSine);
    }

    private void MainUmpireSignals(string clip)
    {
        mainUmpireAnimation.setSpeed(1);
        mainUmpireAnimation.play(clip);
    }

    private void UmpireRaisesHisFinger(int coin)
    {
        MainUmpireSignals(UmpireSignal.OutState());
        ShowEventCoin(coin);
    }

    private void ShowEventCoin(int face)
    {
        FourSixAnimationScript.FourSixAnimationsGAM.SetActive(true);
        FourSixAnimationScript.CoinAnim(face);
    }

    private void ShowVerdictOnBigScreen(bool isOut)
    {
        CancelCalls();
        Sound?.StopThirdUmpireBoardSoundFX();
        umpiring.RewindTheBigScreen();
        stayStartTime = Clock.Time;
        if (digitalScreen == null || decisionPendingBanner == null)
            return;

        ShowScreenAdverts(false);
        DefaultAdBanner?.SetActive(false);
        Tween.KillAll(decisionPendingBanner);
        decisionPendingBanner.LocalScale = decisionPendingBannerScale;
        decisionPendingBanner.SetActive(false);

        digitalScreen.SetActive(true);
        digitalScreen.Get<MeshRenderer>().Material.Texture = Resources.Load<Texture>(
            isOut ? "DisplayContent/Out" : "DisplayContent/Notout"
        );
        digitalScreen.LocalScale = Vector3.Zero;
        Tween.Scale(digitalScreen, digitalScreenScale, 0.4f).Eased(Ease.OutBack);
    }

    private void ShowScreenAdverts(bool show)
    {
        adBanner?.SetActive(show);
        decisionPendingBG?.SetActive(show);
    }

    private void BreakTheWicket(Node stumps, string clip)
    {
        stumps.Get<Animator>().Play(clip);
        Run(umpiring.blinkLedLights(stumps));
    }

    private void HearTheBailsGo()
    {
        if (!replayMode)
            Sound?.PlayOnFieldSoundFx(StumpsBrokenSound);
    }

    private void BatsmanCalls(string call)
    {
        if (!replayMode)
            Sound?.PlayInGroundBatsmanSounds(call);
    }

    private void CrowdCheers(int weight = 3) => CrowdReacts(sound => sound.PlayCheerAmb(), weight);

    private void CrowdRoars() => CrowdReacts(sound => sound.PlayCheerSoundAmbience(), weight: 5);

    private void CrowdGroans() => CrowdReacts(sound => sound.PlayDisAppointAmb());

    private void CrowdReacts(Func<SoundController, Routine> reaction, int weight = 3)
    {
        if (replayMode || Sound is not { } sound)
            return;
        sound.weightageValue = weight;
        sound.Run(reaction(sound));
    }

    private void CrowdRises(float delay, float fadeStep = 0.03f, int level = 2)
    {
        if (replayMode)
            return;
        Sound?.delayBeforeProceeding = delay;
        Sound?.SwitchToCrowdAmbience(level, fadeStep);
    }
}
