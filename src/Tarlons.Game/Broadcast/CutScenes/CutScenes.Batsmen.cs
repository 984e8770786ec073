/*
 * Fills the pauses between balls and overs with a scene of the batsmen. ShowBatsman sets the
 * fielders and keeper idling and then picks one scene. A scene either films a camera clip and
 * watches the striker's animator until it ends, or starts a BatsmanShot that StepBatsmanShot moves
 * frame by frame for a fixed time. Both kinds finish in bowlNextBall, which carries the match on.
 */
namespace Tarlons.Game;

// The batsmen between balls and between overs.
public sealed partial class CutScenes
{
    private const int PartnershipWorthATalk = 25;

    public readonly Bag<string> batsmanCutSceneAction = new(InitBatsmanAnimationList);
    public bool showNewBatsmanCutscene,
        showBatsmenSpeakingCutscene,
        batsmenSpeakingCutScenePlayedOnce;
    public int batsmanCutSceneCamCase,
        batsmanStretchCamCase,
        batsmenSpeakingCamCase;

    private BatsmanShot batsmanShot = BatsmanShot.Talking[0];

    private static bool StrikerIsLeftHanded => CONTROLLER.Striker.BatsmanList.BattingHand == "L";
    /// <summary>
    /// batsmanCutSceneFn leaves the flag up, so it is the count of balls faced that rules the scene
    /// out once he has faced one.
    /// </summary>
    private bool NewBatsmanIsDue => showNewBatsmanCutscene && CONTROLLER.Striker.BatsmanList.BallsPlayed == 0;

    private bool TalkIsDue =>
        showBatsmenSpeakingCutscene
        && !batsmenSpeakingCutScenePlayedOnce
        && GameModelScript.currentPartnership >= PartnershipWorthATalk;

    /// <summary>
    /// The keeper is cued before the choice because a generic scene may give him another clip. A
    /// new batsman comes before a talk, and a talk before the draw, where 0 and 1 out of 0 to 4
    /// give a generic scene and the rest a warm-up.
    /// </summary>
    public void ShowBatsman()
    {
        IdleFielders();
        CueKeeper("Keeper_PreBowlingIdle01");
        if (NewBatsmanIsDue)
            batsmanCutSceneFn();
        else if (TalkIsDue)
            ShowBatsmenSpeakingCutscene();
        else if (Dice.Range(0, 5) < 2)
            ShowGenericBatsmanCutscene();
        else
            showBatsmanWarmUp();
    }

    /// <summary>A new batsman settles at the crease.</summary>
    public void batsmanCutSceneFn()
    {
        playUpdate = "Bat";
        var left = StrikerIsLeftHanded;
        hideBatsmanCutScene(StrikerAlone);
        Ground.strikerScript.setMirror(left);
        var spot = new StageMark(0, 6.3f, left ? 90 : -90);
        CueStriker(left ? "BatsmanIdle_CreaseAni_Left" : "BatsmanIdle_CreaseAnimation", spot);
        Ground.fielder10.Position = new(-1, 0, -10);
        FilmAtCrease(spot);
        Watch(batsmanAnimator, WholeClip, isBatsmanCutsceneCompleted);
    }

    /// <summary>From in front of a batsman who stands side-on to the pitch.</summary>
    public void FilmAtCrease(StageMark batsman)
    {
        // The anchor turns 130 degrees from the batsman's heading and shifts 0.4 along the pitch
        // by the sign of his yaw. A right-hander at Z 6.3 and yaw -90 gives Z 5.9 and yaw -220; a
        // left-hander at yaw 90 gives Z 6.7 and yaw -40.
        var anchor = batsman with { Yaw = batsman.Yaw - 130, Z = batsman.Z + MathF.CopySign(0.4f, batsman.Yaw) };
        Film("BatsmanIdle_Crease", anchor, new CameraSetUp(Vector3.Zero, new(-12, -90, 0), 45));
    }

    public void isBatsmanCutsceneCompleted() => bowlNextBall();

    public void ShowBatsmenSpeakingCutscene()
    {
        // Raised as the scene begins, so TalkIsDue is false from here on until something lowers
        // it.
        batsmenSpeakingCutScenePlayedOnce = true;
        batsmenSpeakingCamCase = Dice.Range(0, BatsmanShot.Talking.Length);
        CueBatsmenTalking();
        BeginBatsmanShot(SceneAction.BatsmenTalk, BatsmanShot.Talking[batsmenSpeakingCamCase]);
    }

    public void ShowGenericBatsmanCutscene()
    {
        var left = StrikerIsLeftHanded;
        // Must match the order of BatsmanShot.Idling: 0 to 2 for a right-hander, 3 to 5 for a
        // left-hander. A draw of 1 for a left-hander gives 4.
        batsmanCutSceneCamCase = Dice.Range(0, 3) + (left ? 3 : 0);
        CueStriker(
            animationStr = batsmanCutSceneAction.Draw(),
            left ? new(-0.92f, 8.913f, 123.69f) : new(1.31f, 8.913f, -123.9f)
        );

        // The widest shot has the keeper in it.
        if (batsmanCutSceneCamCase == 3)
            CueKeeper("Clapping", speed: 0.6f);
        BeginBatsmanShot(SceneAction.IdleBatsman, BatsmanShot.Idling[batsmanCutSceneCamCase]);
    }

    public void ShowBatsmanStretchCutscene()
    {
        var side = StrikerIsLeftHanded ? -1 : 1;
        showNewBatsmanCutscene = false;
        // BatsmanShot.Stretching has the left-hander first, the reverse of Idling, so here he gets
        // 0 or 1 and the right-hander 2 or 3.
        batsmanStretchCamCase = Dice.Range(0, 2) + (StrikerIsLeftHanded ? 0 : 2);
        CueStriker(animationStr = "BatsmanStretch", new(0.98f * side, 9.19f, -109.81f * side));
        BeginBatsmanShot(SceneAction.BatsmanStretch, BatsmanShot.Stretching[batsmanStretchCamCase]);
    }

    public void showBatsmanWarmUp()
    {
        playUpdate = "Bat";
        var left = StrikerIsLeftHanded;
        var spot = left ? new StageMark(-0.8f, 9.6f, 140) : new StageMark(0.8f, 9.6f, -140);
        Ground.strikerScript.setMirror(left);
        CueStriker(Ground.strikerScript.Handed("BatsmanWarmUp"), spot);
        // Draws run from 0 to 9, so the three cameras come up 4, 3 and 3 times in ten.
        var (clip, mounting) = Dice.Range(0, 10) switch
        {
            < 4 => ("BatsmanWarmUp_Cam1", CameraSetUp.Mounted(45)),
            < 7 => ("BatsmanWarmUp_Cam2", CameraSetUp.Mounted(35)),
            _ => ("BatsmanWarmUp_Cam3", new CameraSetUp(Vector3.Zero, new(6.5f, -100, 0), 45)),
        };
        Film(clip, spot, mounting);
        Watch(batsmanAnimator, WholeClip, isBatsmanWarmUpCompleted);
    }

    public void ShowBatsmanBetweenOvers()
    {
        playUpdate = "Bat";
        // Dressed before they are cued, so each model shows the man who now holds that end if the
        // strike has changed.
        DressBatsmen();
        CueStriker("BatsmanBetweenOvers", new(2.4f, 0, 110));
        CueRunner("RunnerBetweenOvers", new(3.6f, 0, -110));
        Film("BatsmanOversCam3", new(3, 0, 180), 45);
        Watch(batsmanAnimator, WholeClip, bowlNextBall);
    }

    private void isBatsmanWarmUpCompleted()
    {
        PlayCameraClip("Idle");
        bowlNextBall();
    }

    private void CueBatsmenTalking()
    {
        CueStriker("Speaking1", new(1.3314f, 0.0168f), 1.3f);
        CueRunner("Speaking2", new(1.4496f, 0.897f, 180), 1.3f);
    }

    private void BeginBatsmanShot(int timedAction, BatsmanShot shot)
    {
        (playUpdate, cutSceneGO, batsmanShot) = ("Bat", Ground.batsman, shot);
        CutTo(shot.Start);
        BeginTimed(timedAction, 2);
    }

    private void StepBatsmanShot()
    {
        CutSceneCameraTransform.Position += batsmanShot.Move;
        // The aim is measured from the ground under him, so a clip that raises or lowers his node
        // does not tilt the camera. Without an aim the starting angles stand for the whole shot.
        if (batsmanShot.Aim is { } aim)
            CutSceneCameraTransform.LookAt(Ground.batsman.Position.WithY(0) + aim);
        if (HasRun(action == SceneAction.BatsmenTalk ? 1.8f : 1.4f))
            bowlNextBall();
    }

    private static string[] InitBatsmanAnimationList() => ["2_IdleLoop", "3_IdleLoop", "4_IdleLoop"];
}
