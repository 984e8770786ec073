namespace Tarlons.Game;

/// <summary>
/// Directs the match's cut-scenes. It owns no actors: a scene puts the ground's players on their marks, plays their
/// clips and one on the camera rig, and hands back when the clip that it watches has run.
/// </summary>
public sealed partial class CutScenes : Component
{
    private static readonly string[] BetweenBallFamilies = ["Field", "Bat", "Bowl", "Ground", "Team"];

    public GameModel GameModelScript = null!;

    /// <summary>The match being played, as the scene handed it: CONTROLLER.CurrentBall here is its value.</summary>
    public CONTROLLER CONTROLLER { get; set; } = null!;
    public Camera CutSceneCamera = null!;

    /// <summary>The node that camera clips move. Its parent is the anchor that a scene is laid out from.</summary>
    public Node teamCelebrationGO = null!,
        teamCelebrationGO_Parent = null!;
    public Animator celebrationAnim = null!;

    public int action = SceneAction.Unstarted;

    /// <summary>The family of the scene in progress; empty when there is none.</summary>
    public string playUpdate = "";

    /// <summary>When the timed phase began, and the game seconds that its length is a multiple of.</summary>
    public float SceneTime,
        diffDivided = 6;
    public float shadowY = -0.1f;

    public Node CutSceneCameraTransform => CutSceneCamera.Node;
    private GroundController Ground => GameModelScript.GroundControllerScript;
    private LoadCharacterAssets Dresser => GameModelScript.LoadCharacterAssetScript;

    protected override void OnStep()
    {
        if (CONTROLLER.GameIsOnFocus)
            StepScene();
    }

    /// <summary>Ends whatever scene is showing and starts the next delivery.</summary>
    public void bowlNextBall()
    {
        playUpdate = "";
        action = SceneAction.None;
        StopWatching();
        RestoreStatures();
        destroyGO();

        ballAnimator.Play("Idle");
        ballHolder.SetActive(false);
        CutSceneCamera.Enabled = false;
        DetachCamera();
        GameModelScript.ABDScript.blackBoardOnOff(true);

        Ground.strikerScript._playAnimation("Idle");
        Ground.runnerScript._playAnimation("Idle");
        hideBatsmanCutScene(BothBatsmen);
        Ground.wicketKeeperAnimation.play("Idle");
        Ground.mainCamera.Enabled = true;
        GameModelScript.afterCutScene();

        playbackTime = maxTimeForIdleFielderCutscene = 0;
        CutSceneCamera.NearClip = UsualNearClip;
    }

    public void nextCutScene()
    {
        if (BetweenBallFamilies.Contains(playUpdate))
            bowlNextBall();
    }

    public void showNextCutScene()
    {
        destroyGO();
        nextCutScene();
    }

    public void destroyGO()
    {
        if (cutSceneGO != null)
            action = SceneAction.Cleared;
    }

    public void DeleteBatsman()
    {
        Shadows.SetActive(true);
        CutSceneCamera.Enabled = false;
        Node.SetActive(false);
        action = SceneAction.Cleared;
    }

    public string returnPlayUpdate() => playUpdate;

    public void strikerAndNonStrikerEntry() => GameModelScript.ShowGroundPreview();

    public void cancelStrikerAndNonStrikerEntry() => CancelCalls(nameof(strikerAndNonStrikerEntry));

    public void setShadow()
    {
        var realShadows =
            CONTROLLER.graphicsSetting == 2
            && CONTROLLER.weatherCondition != "night"
            && CONTROLLER.realtimeShadowSupport;
        shadowY = realShadows ? -100 : -0.1f;
    }

    private void StepScene()
    {
        switch (action)
        {
            case SceneAction.FieldersWalkIn:
                StepFieldersWalkIn();
                break;
            case SceneAction.PullAway:
                StepPullAway();
                break;
            case SceneAction.GroundTour or SceneAction.GroundPan:
                StepGroundTour();
                break;
            case SceneAction.FieldersConfer or SceneAction.BatsmenConfer:
                StepConference();
                break;
            case SceneAction.IdleFielder:
                StepIdleFielder();
                break;
            case SceneAction.IdleBatsman or SceneAction.BatsmanStretch or SceneAction.BatsmenTalk:
                StepBatsmanShot();
                break;
            case SceneAction.AppealDecided when HasRun():
                SettleAppeal();
                break;
            case SceneAction.TeamGroup or SceneAction.TeamGroupSecondShot:
                StepTeamGroup();
                break;
        }
    }

    private void BeginTimed(int timedAction, float seconds)
    {
        Node.SetActive(true);
        (action, SceneTime, diffDivided) = (timedAction, Clock.Time, seconds);
    }

    private bool HasRun(float lengths = 1) => Clock.Time > SceneTime + lengths * diffDivided + 0.01f;
}
