namespace Tarlons.Game;

// A batsman's fifty or hundred, staged in the middle of the pitch.
public sealed partial class GroundController
{
    /// <summary>The boundary's cut-scene gives way to the change of field.</summary>
    public void SkipTheBoundaryCutScene() => canShowBounadryCutScene = false;

    private const string HalfCentury = "halfcentury";
    private const float StageRadius = 15;

    /// <summary>Each clip has a camera move, named by the prefix and the clip's place in the list.</summary>
    private static readonly Dictionary<string, (string CameraPrefix, string[] Clips)> Milestones = new()
    {
        [HalfCentury] = ("Batsman_Celebration_Camera50_", ["Batsman_Celebration01", "Batsman_Celebration03"]),
        ["century"] = (
            "Batsman_Celebration_Camera100_",
            ["Batsman_Celebration02", "Batsman_Celebration04", "Batsman_Celebration05"]
        ),
    };

    /// <summary>The length of the celebration chosen last.</summary>
    public float celebration_time;

    /// <summary>The over may still show a scene after a boundary.</summary>
    public bool canShowBounadryCutScene { get; private set; }

    public float setcelebration_time() => celebration_time;

    public void batsmanCelebration(string celebration, int batsmanSide)
    {
        GameModelScript.ScoreBoardScript.HideMe();
        GameModelScript.PreviewScreenScript.HideMe();
        BattingControlsScript.HideMe();
        foreach (var script in (BatsmanScript[])[strikerScript, runnerScript])
        {
            script.resetBatsmanAction();
            script.resetLayerVal();
        }

        cameras.turnOffAllCameraFor360Scenes();
        reviews.SceneDirector.reset_teamCelebrationParent();
        cameraAnimationScript.anim = batsmanCelebrationAnimator;
        ultraMotionCamera.Enabled = true;
        loadCelebrationBatsman(celebration);
    }

    public void loadCelebrationBatsman(string celebration)
    {
        activateCutSceneGO(true);
        presentation.ShowBall(false);
        ClearTheStage();
        if (Milestones.TryGetValue(celebration, out var milestone))
        {
            var choice = Dice.Range(0, milestone.Clips.Length);
            RaiseTheBat(milestone.Clips[choice], milestone.CameraPrefix + choice);
        }
        if (celebration == HalfCentury && MarkTheMilestone())
            StirTheCrowd(sound => sound.PlayCheerSoundAmbience(), 1);
        action = GroundAction.Celebration;
    }

    public void destroyCelebrationBatsman() => EndTheCelebration(showBatsman: true);

    public void destroyCenturion() => EndTheCelebration(showBatsman: false);

    public void activateCutSceneGO(bool status) => ShowSceneStage(status, fieldersToHalt: noOfFielders);

    public void forTeamCelebration(bool status) => ShowSceneStage(status, fieldersToHalt: 3);

    public void hideFieldersForCelebration()
    {
        SetActive(false, fielderSkin.AsSpan(4));
        SetActive(false, mainUmpireSkin, sideUmpireSkin);
        wicketKeeperAnimation.showWicketKeeperBall(false, "both");
    }

    /// <summary>When it says yes, it also calls off his follow-through.</summary>
    public bool BatsmanCanShowDisappointment()
    {
        if (!Shots.EndsUpright(batting.batsmanAnimation))
            return false;
        presentation.CancelPostShotIdle();
        return true;
    }

    private void ShowSceneStage(bool shown, int fieldersToHalt)
    {
        cutSceneGO.SetActive(shown);
        for (var slot = 1; shown && slot <= fieldersToHalt; slot++)
            fielderScript[slot].SetPace(0);
    }

    private void ClearTheStage()
    {
        wicketKeeper.Position = wicketKeeperInitPosition4RHBFast;
        wicketKeeper.Face(stump1Spot.Position);
        mainUmpireAnimation.play("Idle");
        sideUmpireAnimation.play("Idle");
        runner.Position = runnerInitPosition;
        runnerScript._playAnimation(runnerScript.Handed("Runner1_Idle"));
        runnerScript.resetBatsmanAction();
        strikerScript.resetBatsmanAction();
        strikerScript.setAnimationSpeed(1);
        foreach (
            var player in fielder.Skip(1).Where(player => DistanceBetweenTwoVector2(player, batsman) < StageRadius)
        )
            player.Position = CONTROLLER.HIDEPOS;
    }

    private void RaiseTheBat(string clip, string cameraMove)
    {
        batsman.Position = batsman.EulerAngles = Vector3.Zero;
        strikerScript._playAnimation(clip);
        celebration_time = strikerScript.getClipLength(clip);
        ultraMotionCamera.FieldOfView = RightHandedStriker ? 40 : 50;
        cameraAnimationScript._playAnimation(cameraMove);
    }

    private void EndTheCelebration(bool showBatsman)
    {
        batsmanSkin.SetActive(showBatsman);
        presentation.Dresser.hideBatsmanProps(showBatsman);
        ResetFielders();
        (mainCamera.Enabled, ultraMotionCamera.Enabled) = (true, false);
        activateCutSceneGO(false);
    }
}
