/*
 * Films the captain setting the field, alone or in talk with the bowler and the keeper.
 * showManualFieldCutScene puts the game's panels away, and afterManualFieldCutScenes brings them
 * back and returns to the main camera when the captain's clip is nearly done. showGroup instead
 * picks one of three shorter scenes, which end in bowlNextBall. All of them rely on Watch, which
 * follows one animator at a time, so starting one scene drops the wait of another.
 */
namespace Tarlons.Game;

// The captain, the bowler and the keeper set the field.
public sealed partial class CutScenes
{
    private const float FieldChangeShare = 0.97f;

    private static readonly StageMark[] CaptainSpots = [new(30, 30), new(-30, 30), new(30, -30)];
    private static readonly StageMark TalkSpot = new(-4, -20);

    /// <summary>
    /// Scene is an index into CaptainSpots and also part of the clip names: (2, 1) gives the spot
    /// (30, -30), the clip FieldChange_2 and the camera clip FieldChange_2_1. A new spot needs its
    /// own pairs and clips.
    /// </summary>
    public readonly Bag<(int Scene, int Camera)> manualFieldCutSceneList = new(intManualCutSceneArray);

    /// <summary>The captain's clip; empty when he is not setting the field.</summary>
    public string manualAnimName = "";

    public void showManualFieldCutScene()
    {
        GameModelScript.CanPauseGame = false;
        Ground.fielding.ResetFielders();
        GameModelScript.manualFieldAction();
        GameModelScript.PreviewScreenScript.HideMe();

        var (scene, camera) = manualFieldCutSceneList.Draw();
        var spot = CaptainSpots[scene];
        Ground.fielderBallGORenderer[Captain].Enabled = false;
        // The name is assigned inside the call, and has to be, before Film builds the camera
        // clip's name from it.
        var captain = CueFielder(Captain, manualAnimName = $"FieldChange_{scene}", spot);
        Film(
            $"{manualAnimName}_{camera}",
            spot with
            {
                Height = 0.1f,
            },
            CameraSetUp.Mounted(30, offset: new(0, 0.15f, 0))
        );
        Watch(captain, FieldChangeShare, afterManualFieldCutScenes);
    }

    public void afterManualFieldCutScenes()
    {
        // Ends the wait if the scene is cut short; otherwise the clip's end would run this a
        // second time.
        StopWatching();
        manualAnimName = "";
        GameModelScript.PreviewScreenScript.ShowMe();
        resetAfterManualFieldCutScene();
    }

    public void showGroup()
    {
        // One roll is shared out: 0 to 6 for the keeper, 7 to 12 for all three men, and 13 upwards
        // for the bowler and captain.
        var draw = Dice.Range(0, 20);
        if (draw <= 6)
            showWicketKeeper();
        else if (draw <= 12)
            bowlerCaptainWK();
        else
        {
            Ground.crowd.SkipTheBoundaryCutScene();
            bowlerCaptain();
        }
    }

    public void showWicketKeeper() => wicketKeeperFieldChange();

    public void wicketKeeperFieldChange()
    {
        var spot = new StageMark(Ground.wicketKeeper.Position.X, Ground.wicketKeeper.Position.Z, 180);
        CueKeeper("KeeperFieldChanges", spot);
        Film($"Cam0{Dice.Range(1, 3)}_KeeperFieldChanges", spot, 38);
        Watch(KeeperAnimator, FieldChangeShare, bowlNextBall);
    }

    public void bowlerCaptainWK()
    {
        CueKeeper("WK_Capt_Bowler", TalkSpot);
        FilmTalk("Capt_Bowler_WK", "Bowler_Capt_WK", "Capt_Bowler_WK_Cam", 40, FieldChangeShare);
    }

    public void bowlerCaptain()
    {
        LevelStature(Ground.fielder[Captain]);
        LevelStature(Ground.fielder10);
        ballHolder.SetActive(true);
        ballHolder.StandAt(TalkSpot with { Height = BallHolderHeight });
        // A scale of 1 leaves the holder at (1, 1, 1), to go with the two men levelled above,
        // where PlayWithTheBall fits it to the bowler's own height.
        setBallHolder(1);
        ShowBall(call_BallAnim, false);
        ShowBall(capt_BowlerBall, true);
        captBowlerAnimator.Play("Ball_CaptBowler");
        FilmTalk("Capt_Bowler", "Bowler_Capt", "BowlerCapt_Cam", 32, 0.965f);
    }

    public void showScenarioBasedCutScene() => bowlNextBall();

    private void FilmTalk(string captainClip, string bowlerClip, string cameraClips, float lens, float share)
    {
        HideHeldBalls();
        batsmanAndUmpire();
        CueFielder(Bowler, bowlerClip, TalkSpot);
        var captain = CueFielder(Captain, captainClip, TalkSpot);
        Film($"{cameraClips}{Dice.Range(1, 3)}", TalkSpot, lens);
        Watch(captain, share, bowlNextBall);
    }

    private void batsmanAndUmpire()
    {
        CueBatsmenTalking();
        CueUmpires("Talk11", new(4.5872f, 3.0396f, 36.06f), "Talk13", new(5.22f, 4.18f, -146.31f));
    }

    private void resetAfterManualFieldCutScene()
    {
        Ground.fielderScript[Captain].Rest();
        Ground.fielderScript[Captain].CrossFadeAnimation(FielderScript.Locomotion);
        Ground.fielding.ResetFielders();
        Ground.presentation.UpdatePreview();
        GameModelScript.ScoreBoardScript.ShowMe();

        // CutTo gave the picture to the cut-scene camera, so it must be handed back to the main
        // one before the game model takes up play again.
        PlayCameraClip("Idle");
        CutSceneCamera.Enabled = false;
        Ground.mainCamera.Enabled = true;

        GameModelScript.resetActionAfterManualFieldCutscenes();
        GameModelScript.BowlingControlsScript.ShowBlocker();
        GameModelScript.PreviewScreenScript.closedManualField();
        GameModelScript.OnGroundTextScript.ShowForManualFieldPlacement();
        GameModelScript.afterManualFieldCutScene();
    }

    private static (int, int)[] intManualCutSceneArray() => [(0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1)];
}
