/*
 * Chooses what is shown between balls and runs two of the scenes, a close shot of one fielder and
 * a tour of the ground. showFielders and showGround set the action, cue the players and cut the
 * camera; StepIdleFielder and StepGroundTour then move that camera a little at each call until the
 * scene's time is up. The set-up must come first, since the steps read the fielder, clip and view
 * it leaves in shared fields. ChooseScene ranks the claims of the scenes, and showCutScene calls
 * it only to spend the choice before it goes on to the next ball.
 */
namespace Tarlons.Game;

// The choice of a scene between balls, the idle fielder and the tour of the ground.
public sealed partial class CutScenes
{
    private const int NoScene = -1;
    private const int BatsmanScene = 0;
    private const int FielderScene = 2;
    private const int FieldChangeScene = 5;
    private const int NewOverScene = 6;

    /// <summary>Fielders nearer the middle than this are moved out, to have the camera to themselves.</summary>
    private const float CrowdedWithin = 15;

    /// <summary>Each view's set-up, and its dolly along z and its pan in a second.</summary>
    private static readonly (CameraSetUp View, float Dolly, float Pan)[] TourViews =
    [
        (new(new(0, 24, -62), new(16, -12, 0), 45), 0, 4.5f),
        (new(new(-38, 14, -44), new(11, 34, 0), 45), 4.65f, 2),
        (new(new(-54, 18, -12), new(14, 64, 0), 45), 2.5f, 5.5f),
        (new(new(46, 16, 40), new(12, 212, 0), 50), 0, 7.5f),
        (new(new(0, 20, 60), new(14, 162, 0), 50), 0, 6.5f),
    ];

    /// <summary>The same moves for the quicker pan, in each frame.</summary>
    private static readonly (float Dolly, float Pan)[] PanMoves =
    [
        (0, 0.05f),
        (0.065f, 0.03f),
        (0.05f, 0.099f),
        (0, 0.15f),
    ];

    public readonly Bag<int> generateCutScene = new(initCutSceneArray);
    public readonly Bag<string> fielderCutSceneAction = new(initList);

    /// <summary>The ball of the over from which a scene may be drawn; -1 once one has been.</summary>
    public int cutSceneBall = -1;
    public bool showFielderFrustrationCutScene,
        fielderFrustrationCutSceneShown;

    /// <summary>The actor that the scene looks at, and the fielder that the ground has put forward.</summary>
    public Node? cutSceneGO,
        fielderGO;
    public string animationStr = "";
    public int animNumber,
        fielderId,
        BatEntryCamCase;

    /// <summary>In hundreds of frames.</summary>
    public float playbackTime,
        maxTimeForIdleFielderCutscene;

    private bool FrustrationIsDue => showFielderFrustrationCutScene && !fielderFrustrationCutSceneShown;

    /// <summary>Uses up the choice of a scene but plays none, so that the other device is not kept waiting.</summary>
    public void showCutScene(int status)
    {
        CONTROLLER.CanBlinkEye = true;
        Ground.bowling.HideBowlingSpot();
        RestBatsmen();
        Ground.keeper.resetWicketKeeperStatus();

        // ChooseScene matters here for its side effect as well, as it may draw from the bag. The
        // dice are rolled only if it finds no scene and currentBall is below 0. Setting
        // cutSceneBall to -1 then stops further draws until it is set again.
        if (ChooseScene(status) != NoScene || (GameModelScript.currentBall < 0 && Dice.Range(0, 10) > 7))
        {
            cutSceneBall = -1;
            Ground.ResetGroundElements();
        }
        Ground.cameras.turnOffAllCameraForCutScenes();
        Ground.presentation.activateStadium();
        Ground.HoldTheBall();
        bowlNextBall();
    }

    public int selectRandom() => generateCutScene.Draw();

    public void showFielders()
    {
        var man = cutSceneGO = fielderGO ?? Ground.presentation.getRandomFielder();
        fielderId = Array.IndexOf(Ground.fielder, man);
        // FrustrationIsDue has to be read before the shown flag is set below, or the disappointed
        // clip would never be picked.
        animationStr = FrustrationIsDue ? "Disappointed3" : fielderCutSceneAction.Draw();
        fielderFrustrationCutSceneShown |= showFielderFrustrationCutScene;
        // The place in initList, from 0 for LeftWristTouch to 7 for waving. Disappointed3 is not
        // in the list and gives -1.
        animNumber = Array.IndexOf(initList(), animationStr);
        (playbackTime, maxTimeForIdleFielderCutscene) = (0, IdleSceneLength(animationStr));
        playUpdate = "Field";
        BeginTimed(SceneAction.IdleFielder, 0);

        // The move comes before Face and the camera, which both work from his position. A man at
        // (3, 0, 4), 5 from the middle, goes to (13, 0, 14), about 19 away.
        if (man.Position.Length() < CrowdedWithin)
            man.Position += new Vector3(MathF.CopySign(10, man.Position.X), 0, 10);
        man.Face(Vector3.Zero);
        CueFielder(fielderId, animationStr, speed: IdleSpeed(animationStr));
        CutTo(new(man.Position.WithY(1.5f) + man.Forward * 5, Vector3.Zero, 35));
        CutSceneCameraTransform.LookAt(man.Position.WithY(1.5f));
    }

    public void showGround()
    {
        playUpdate = "Ground";
        BeginTimed(SceneAction.GroundTour, 2);
        // Must be rolled before TourView is read. A roll of 5 or 6 is past the end of TourViews
        // and is held at 4, so the last view comes up more often.
        BatEntryCamCase = Dice.Range(0, 7);
        CutTo(TourView.View, nearClip: 10);
        moveFielders();
    }

    private (CameraSetUp View, float Dolly, float Pan) TourView =>
        TourViews[Math.Min(BatEntryCamCase, TourViews.Length - 1)];

    /// <summary>
    /// The wish is worked out first and the rules in the switch may override it, so a number can be
    /// drawn from the bag and still not be returned. With cutSceneBall at 3, a draw is due on balls
    /// 3 and 4 but not on 5.
    /// </summary>
    private int ChooseScene(int status)
    {
        var drawIsDue = cutSceneBall != -1 && CONTROLLER.CurrentBall >= cutSceneBall && CONTROLLER.CurrentBall != 5;
        // The first true case wins. A status of 0 means that the caller asks for nothing, although
        // 0 is also the number of BatsmanScene.
        var wished =
            NewBatsmanIsDue || TalkIsDue ? BatsmanScene
            : FrustrationIsDue ? FielderScene
            : status != 0 ? status
            : drawIsDue ? selectRandom()
            : NoScene;
        return GameModelScript.currentBall switch
        {
            >= 0 and <= 4 when Ground.maxBoundaries >= 3 => FieldChangeScene,
            < 0 when CONTROLLER.BattingTeam.currentMatchBalls >= 2 => NewOverScene,
            _ => wished,
        };
    }

    private void moveFielders()
    {
        var firstChoices = InitializeFielderAction();
        var bag = new Bag<string>(() => firstChoices);
        InitializeRandomFielderActionList();
        foreach (var number in Outfielders)
            CueFielder(number, (number <= firstChoices.Length ? bag : randomFielderAction).Draw());
        CueKeeper("Keeper_PreBowlingIdle01");
    }

    private void StepIdleFielder()
    {
        // Counts calls, not seconds: a limit of 0.35 lasts about 35 calls, and the 1.5 of
        // RelaxingHandsLegs about 150.
        playbackTime += 0.01f;
        if (playbackTime > maxTimeForIdleFielderCutscene)
        {
            // Returning at once keeps the moves below from disturbing a shot that the next scene
            // has just set up.
            showNextCutScene();
            return;
        }

        var (camera, man) = (CutSceneCameraTransform, cutSceneGO!.Position);
        if (animationStr is "ForwardWalk" or "BackwardWalk")
            camera.LookAt(man + Vector3.UnitY);
        else
            camera.RotateAround(man, -Vector3.UnitY, 6 * Clock.DeltaTime);
        if (animationStr == "waving")
        {
            camera.LookAt(man + Vector3.UnitY * 1.5f);
            CutSceneCamera.Drift(Vector3.UnitY * 0.3f);
        }
    }

    private void StepGroundTour()
    {
        if (action == SceneAction.GroundTour)
            CutSceneCamera.Drift(Vector3.UnitZ * TourView.Dolly, Vector3.UnitY * TourView.Pan);
        else
        {
            // PanMoves has four entries, so a case of 4 or more gives (0, 0) and the camera holds
            // still.
            var (dolly, pan) = PanMoves.ElementAtOrDefault(BatEntryCamCase);
            CutSceneCameraTransform.Position += Vector3.UnitZ * dolly;
            CutSceneCameraTransform.Yaw += pan;
        }
        if (HasRun(2))
            bowlNextBall();
    }

    private void StepPullAway()
    {
        CutSceneCameraTransform.LookAt(new Vector3(0, 7, 0));
        CutSceneCamera.Drift(new(3));
        Ground.cameras.turnOffAllCameraForCutScenes();
    }

    private static float IdleSpeed(string clip) =>
        clip switch
        {
            "Clapping" => 0.5f,
            "Clapping11" => 0.8f,
            "Clapping12" or "Clapping14" => 0.7f,
            _ => 1,
        };

    private static float IdleSceneLength(string clip) =>
        clip switch
        {
            "LeftWristTouch" or "RightWristTouch" => 0.64f,
            "ForwardWalk" or "BackwardWalk" => 0.85f,
            "ArmStretch" => 1.05f,
            "ShoulderExercise" => 0.65f,
            "RelaxingHandsLegs" => 1.5f,
            "waving" => 0.8f,
            _ => 0.35f,
        };

    private static int[] initCutSceneArray() => [0, 1, 2, 3, 4, 5];

    private static string[] InitializeFielderAction() => ["Jog", "Walk2", "RelaxingHandsLegs", "waving"];

    private static string[] initList() =>
        [
            "LeftWristTouch",
            "RightWristTouch",
            "ForwardWalk",
            "BackwardWalk",
            "ArmStretch",
            "ShoulderExercise",
            "RelaxingHandsLegs",
            "waving",
        ];
}
