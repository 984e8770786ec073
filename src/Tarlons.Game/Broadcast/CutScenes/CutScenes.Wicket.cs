/*
 * Runs the three scenes that follow a wicket: showWicketCelebration, BatsmanExit and BatsmanEntry.
 * Each prepares the ground, draws a variant from a Bag, cues its actors, films them from a random
 * camera and has Watch call its ending. The endings detach the camera and hand over to the hub:
 * afterWicketCeleb through InitBatsmanInfo, the walks through batsmanExitStopped or
 * batsmanEntryStopped. The celebration and the exit share one group of fielders in the background.
 * The celebration also levels the scales of the men in front, and keeps their true scales until
 * RestoreStatures puts them back.
 */
namespace Tarlons.Game;

// After a wicket: the celebration, the walk off and the next man's walk on.
public sealed partial class CutScenes
{
    private static readonly StageMark EntrySpot = new(50, -5, 90);

    /// <summary>Each with the parts of those who celebrate, and the lens of each of its three cameras.</summary>
    private static readonly (string Scene, StageMark Anchor, string[] Parts, float[] Lenses)[] Celebrations =
    [
        ("01", new(-7, -35, -70), ["F01", "F03", "F02"], [14.65f, 14.65f, 53.15f]),
        ("02", new(15, 0, 90), ["F01", "F02", "F03"], [48.45f, 8.6f, 73.75f]),
        ("03", new(-15, 18, 90), ["F01", "F02", "F03"], [53.15f, 7.35f, 20.4f]),
        ("06", new(-25, 40, 90), ["F01", "F02"], [10.3f, 73.75f, 53.15f]),
        ("07", new(-20, -12, 40), ["F01", "F02"], [10.3f, 53.15f, 53.15f]),
    ];

    private static readonly (int Number, string Clip, StageMark Mark, float Speed)[] BackgroundGroup =
    [
        (1, "Team4", new(-6.658f, -3.6457f, 44.8f), 1),
        (2, "Team6", new(-5.8005f, -4.1735f, 40.46f), 1),
        (3, "Team5", new(-5.1914f, -4.4452f, -14.62f), 1),
        (4, "Team1", new(-4.8204f, -3.4356f, -135.8151f), 1),
        (5, "Team2", new(-5.2137f, -2.9762f, -160.3f), 1),
        (6, "Team3", new(-6.2005f, -2.8963f, -171.2f), 1),
        (7, "WicketFallCelebration2", new(-3.9238f, -4.3082f, 172.95f), 0.5f),
        (8, "WicketFallCelebration1", new(-4, -5, -165), 0.5f),
        (Bowler, "BowlerTeamCelebration", new(-3.8742f, -6.5549f, 20.7f), 0.5f),
    ];

    // The lens of each camera, for each walk.
    private static readonly float[][] ExitLenses =
    [
        [13.7f, 53.15f, 6.9f],
        [11, 53.15f, 73.75f],
        [12.85f, 48.45f, 33.4f],
    ];
    private static readonly float[][] EntryLenses =
    [
        [10.3f, 48.45f, 33.4f],
        [13.7f, 48.45f, 68],
        [53.15f, 6.9f, 73.75f],
        [8, 48.45f, 28.85f],
        [53.15f, 6.9f, 73.75f, 73.75f],
    ];

    /// <summary>
    /// Draws from this bag are indexes into Celebrations and start at 0. The two bags below hold
    /// walk numbers that start at 1: they go into clip names as they are, and into the lens tables
    /// less 1. A new variant needs both its table row and its number in the init method.
    /// </summary>
    public readonly Bag<int> wicketCelebID = new(initWicketCelebID);
    public readonly Bag<int> batsmanExitAnimation = new(initBatsmanExitAnimation);
    public readonly Bag<int> batsmanEntryAnimation = new(initBatsmanEntryAnimation);

    /// <summary>The clip whose end ends the celebration; empty when nobody is celebrating.</summary>
    public string currentAnimationName = "";
    public string batsmanAnimationType = "";
    public int[] getRandomFielderId = [];

    /// <summary>The true sizes of actors who are made equally tall so that their hands meet.</summary>
    private readonly Dictionary<Node, Vector3> getWickCelebFielderHeight = [];

    public void showWicketCelebration()
    {
        playUpdate = "wicketCelebration";
        ClearTheGroundForWicket();
        // The group goes on first, because the cues further down then pull the drawn men out of
        // it. In the other order they would be sent back to their places in the background.
        PlayGroupCelebration();
        ShowUmpires(false);

        var (scene, anchor, parts, lenses) = Celebrations[wicketCelebID.Draw()];
        var outfielders = new Bag<int>(() => Outfielders);
        // These must be three different men, since each can play just one part. The first is the
        // lead, whose clip decides when the scene ends.
        getRandomFielderId = [outfielders.Draw(), outfielders.Draw(), outfielders.Draw()];
        HideFielders(getRandomFielderId[2], Bowler);
        Ground.wicketKeeperSkin.SetActive(false);
        // Zip stops at the shorter list. Scene 06 has two parts, so the third man gets no cue
        // after being hidden above; in scene 01 the second man takes F03 and the third F02.
        foreach (var (number, part) in getRandomFielderId.Zip(parts))
        {
            CueFielder(number, $"{part}_WicketCeleb{scene}", anchor);
            LevelStature(Ground.fielder[number]);
        }

        var camera = Dice.Range(0, lenses.Length);
        Film($"WicketCelebration{scene}_{camera}", anchor, lenses[camera]);
        var lead = Ground.fielderScript[getRandomFielderId[0]].anim;
        currentAnimationName = lead.CurrentState;
        Watch(lead, WholeClip, afterWicketCeleb);
    }

    /// <summary>Ends the celebration. A skip may still arrive while the hub fades, and then finds nothing to end.</summary>
    public void afterWicketCeleb()
    {
        if (currentAnimationName == "")
            return;
        // Cleared before the hub is called, so that a second call returns at the test above.
        currentAnimationName = playUpdate = "";
        StopWatching();
        DetachCamera();
        RestoreStatures();
        GameModelScript.InitBatsmanInfo();
    }

    public void PlayGroupCelebration()
    {
        HideHeldBalls();
        foreach (var (number, clip, mark, speed) in BackgroundGroup)
            CueFielder(number, clip, mark, speed);
        HideFielders(9);
        Ground.fielder[9].StandAt(Blocking.Wings);
        CueKeeper("KeeperTeamCelebration", new(-3.5144f, -5.7084f, -151.5144f), 0.5f);
        CueUmpires("Talk11", new(4.5872f, 3.0396f, 36.06f), "Talk13", new(5.22f, 4.18f, -146.31f));
    }

    public void BatsmanExit()
    {
        Ground.presentation.activateStadium();
        RestBatsmen();
        GameModelScript.SetShadowDistance(30);
        GameModelScript.cutScenePreview();
        Ground.fielding.EnableFielders(false);
        Ground.presentation.initBatsmanExit();
        PlayGroupCelebration();
        // StepScene has no case for this action, so it is the end of the watched clip that ends
        // the walk, not the time given here.
        BeginTimed(SceneAction.BatsmanExit, 1.25f);

        var walk = batsmanExitAnimation.Draw();
        // The camera counts from 0 here and from 1 in the clip name: walk 2 with camera 0 plays
        // BatsmanExit2_Cam1 through the lens of 11.
        var camera = Dice.Range(0, ExitLenses[walk - 1].Length);
        var spot = new StageMark(-40, -10, walk == 1 ? -90 : 90);
        WalkAlone($"BatExitAfterWick{walk}", spot);
        Film($"BatsmanExit{walk}_Cam{camera + 1}", spot, ExitLenses[walk - 1][camera]);
        Watch(celebrationAnim, WholeClip, isNewBatsmanExitCompleted);
    }

    public void BatsmanEntry()
    {
        Clock.TimeScale = 1;
        Ground.umpiring.SetDefaultDigitalDisplayContent(true);
        GameModelScript.ABDScript.blackBoardOnOff(false);
        Ground.ResetGroundElements();
        ActivateFieldersForCutScene();
        Ground.presentation.activateStadium();
        ShowAllAfterCutscenes();
        BeginTimed(SceneAction.BatsmanEntry, 2);

        var walk = batsmanEntryAnimation.Draw();
        var camera = Dice.Range(0, EntryLenses[walk - 1].Length);
        Ground.batsman.LocalScale = Vector3.One;
        WalkAlone(batsmanAnimationType = $"BatEntryAfterWick{walk}", EntrySpot);
        Film($"Cam{camera + 1}_intro{walk}", EntrySpot, EntryLenses[walk - 1][camera]);
        Watch(celebrationAnim, WholeClip, isNewBatsmanEntryCompleted);
    }

    /// <summary>Cuts the new batsman's walk short; the scene's other polls are left alone.</summary>
    public void stopBatsmanEntryCoroutine()
    {
        // Dropping the watch means that isNewBatsmanEntryCompleted does not run, so the action and
        // the camera stay as they are and the hub is not told.
        if (action == SceneAction.BatsmanEntry)
            StopWatching();
    }

    /// <summary>
    /// The striker gets a clip and a facing, while the runner is merely moved and keeps the turn he
    /// had.
    /// </summary>
    public void ResetBatsmenPosition()
    {
        CueStriker("Idle5", new(1.31f, 8.913f, -123.9f));
        Ground.runner.Position = new(2.2f, 0, -8.7f);
    }

    private void ClearTheGroundForWicket()
    {
        Ground.presentation.activateStadium();
        Ground.bowling.HideBowlingSpot();
        Ground.umpiring.resetUmpireAction();
        RestBatsmen();
        hideBatsmanCutScene(BothBatsmen);
        GameModelScript.SetShadowDistance(20);
        GameModelScript.wicketCelebrationAction();
        GameModelScript.ScoreBoardScript.HideMe();
        GameModelScript.cutScenePreview();
    }

    /// <summary>
    /// Both walks use the striker's actor, for the man who is out and for the next man alike. The
    /// mirror is cleared because Intro sets it for left-handers, and the walk is played unmirrored
    /// for either hand.
    /// </summary>
    private void WalkAlone(string clip, StageMark spot)
    {
        hideBatsmanCutScene(StrikerAlone);
        Ground.strikerScript.setMirror(false);
        CueStriker(clip, spot);
    }

    private void isNewBatsmanExitCompleted()
    {
        EndWalk();
        GameModelScript.IntroScript.batsmanExitStopped();
    }

    private void isNewBatsmanEntryCompleted()
    {
        EndWalk();
        GameModelScript.IntroScript.batsmanEntryStopped();
    }

    /// <summary>
    /// Runs before the hub is told, so that a scene started by the hub in reply does not have its
    /// action wiped or its camera detached.
    /// </summary>
    private void EndWalk()
    {
        action = SceneAction.None;
        DetachCamera();
    }

    private void LevelStature(Node actor)
    {
        // TryAdd keeps the first scale seen. If a man of scale 1.05 were levelled twice, a plain
        // assignment would store 1 over his 1.05 and his true size would be lost.
        getWickCelebFielderHeight.TryAdd(actor, actor.LocalScale);
        actor.LocalScale = Vector3.One;
    }

    private void RestoreStatures()
    {
        foreach (var (actor, scale) in getWickCelebFielderHeight)
            actor.LocalScale = scale;
        // bowlNextBall restores statures too; once this is empty, that call changes nothing.
        getWickCelebFielderHeight.Clear();
    }

    private static int[] initWicketCelebID() => [0, 1, 2, 3, 4];

    private static int[] initBatsmanExitAnimation() => [1, 2, 3];

    private static int[] initBatsmanEntryAnimation() => [1, 2, 3, 4];
}
