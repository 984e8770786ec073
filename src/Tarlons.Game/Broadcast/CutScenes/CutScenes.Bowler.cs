/*
 * Shows a new bowler warming up or marking his run-up. showBowler draws one of three scenes: two
 * share PlayWithTheBall, where a separately animated ball in ballHolder goes with the bowler's
 * clip, and the third is MarkTheRunUp, which does without the holder. In each case Watch waits
 * until 98 per cent of a clip has played and then calls AfterBowlerCutscene, which goes on to the
 * next ball.
 */
namespace Tarlons.Game;

// A new bowler gets ready for his first over.
public sealed partial class CutScenes
{
    private const float BowlerSceneShare = 0.98f;
    private const float BallHolderHeight = 0.09f;

    public readonly Bag<int> bowlerCutSceneList = new(AddBowlerCutSceneList);
    public bool showBowlerCutScene;

    /// <summary>The balls of the scenes: one that the bowler plays with, and one that he holds while the captain talks.</summary>
    public Node call_BallAnim = null!,
        capt_BowlerBall = null!;

    public Node ballHolder => call_BallAnim.Parent!;
    public Animator ballAnimator => call_BallAnim.Get<Animator>();
    public Animator captBowlerAnimator => capt_BowlerBall.Get<Animator>();

    public void showBowler()
    {
        BeginTimed(SceneAction.NewBowler, 6);
        cutSceneIndex = bowlerCutSceneList.Draw();
        ShowBall(call_BallAnim, true);
        ShowBall(capt_BowlerBall, false);
        if (cutSceneIndex == 0)
            PlayWithTheBall("BowlerWalkingtoSpot", "WalkingtoSpot", "BowlerWalkingtoSpot_Camera");
        else if (cutSceneIndex == 1)
            PlayWithTheBall("Bowler_WarmupDrill", "WarmupDrills", "BowlerWarmupDrills_Camera");
        else
            MarkTheRunUp();
    }

    public void AfterBowlerCutscene()
    {
        // If this is called before the clip is over, the wait must be stopped, or it would call
        // this again and go on to a second ball.
        StopWatching();
        Ground.presentation.bowlerCutScene(true);
        bowlNextBall();
    }

    /// <summary>Fits the ball's path to the hands of a bowler of this height.</summary>
    public void setBallHolder(float bowlerYScale) => ballHolder.LocalScale = new(1, bowlerYScale, 2 - bowlerYScale);

    private void PlayWithTheBall(string bowlerClip, string ballClip, string cameraClip)
    {
        var spot = new StageMark(0, -30);
        // The lift goes to the ball and the camera's anchor; the bowler stands on the unraised
        // mark.
        var raised = spot with { Height = BallHolderHeight };
        CueFielder(Bowler, bowlerClip, spot);
        Ground.presentation._fielder10Ball(false);

        ballHolder.SetActive(true);
        ballHolder.StandAt(raised);
        // A bowler with a Y scale of 1.1 gives the holder a scale of (1, 1.1, 0.9).
        setBallHolder(Ground.fielder10.LocalScale.Y);
        ballAnimator.Play(ballClip);

        Film(cameraClip, raised, 40);
        Watch(ballAnimator, BowlerSceneShare, AfterBowlerCutscene);
    }

    private void MarkTheRunUp()
    {
        var mark = new StageMark(1.37f, -21.03f);
        var bowler = CueFielder(Bowler, "BowlerRunUpMark", mark);
        Ground.presentation._fielder10Ball(true);

        var (clip, lens) = Dice.Pick(("BowlerMarkUp1", 68), ("BowlerMarkUp2", 80), ("BowlerMarkUp3", 68));
        Film(clip, mark, CameraSetUp.Mounted(lens, yaw: 0));
        Watch(bowler, BowlerSceneShare, AfterBowlerCutscene);
    }

    private static int[] AddBowlerCutSceneList() => [0, 1, 2];
}
