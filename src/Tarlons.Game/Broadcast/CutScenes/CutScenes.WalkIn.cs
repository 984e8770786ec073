/*
 * Stages the walk out and the huddle in the same way: actors are cued on a shared mark, a camera
 * clip is played from that mark, and Watch is left to call the ending. The walk ends in
 * resetIntroAnimation, which resets the ground and passes on to fieldersEntryNextScene. The huddle
 * ends in EndHuddle, which chooses its way out by the innings. teamHuddlePlaying tells
 * resetIntroAnimation that it may be cutting a huddle short, in which case the match status has to
 * be put back as well.
 */
namespace Tarlons.Game;

// The walk out before the match, and the huddle before the second innings.
public sealed partial class CutScenes
{
    /// <summary>
    /// Both shares go to Watch in the place where other scenes pass WholeClip, so these two scenes
    /// hand back part of the way through the clip they watch.
    /// </summary>
    private const float WalkInShare = 0.2f;
    private const float HuddleShare = 0.38f;

    private static readonly StageMark PlayersGate = new(7.5f, -62.5f);
    private static readonly StageMark HuddleSpot = new(-50, -20, 90);

    public bool teamHuddlePlaying;

    public void newIntro()
    {
        Ground.presentation.DestroyFielder11();
        GameModelScript.setActionForCutscene();
        Ground.presentation.stopIsBowlerBatsmanIdle();

        CueKeeper("Intro_Keeper", PlayersGate);
        foreach (var number in AllFielders)
            CueFielder(number, $"Intro_Fielder{number}", PlayersGate with { Height = 0.1f });
        CueStriker("Intro_Batsman01", PlayersGate);
        CueRunner("Intro_Batsman02", PlayersGate);
        TurnOffDynamicBat(true);
        Ground.batsman.LocalScale = Ground.runner.LocalScale = Vector3.One;
        UmpireReady();

        Film("Cam01_Intro", PlayersGate, 39.5f);
        Watch(celebrationAnim, WalkInShare, resetIntroAnimation);
    }

    public void UmpireReady()
    {
        CueUmpires("Umpire1", PlayersGate, "Umpire2", PlayersGate);
        Ground.crowd.StopComeOnSoundWhenDoingAutoplay();
    }

    /// <summary>Ends the walk out, or cuts it or the huddle short.</summary>
    public void resetIntroAnimation()
    {
        StopWatching();
        if (teamHuddlePlaying)
            GameModelScript.matchStatus = MatchStatus.InMatch;
        Ground.strikerScript._playAnimation("StandingV2");
        Ground.ResetAll();
        // Comes after ResetAll, so that this mark is where the runner is left.
        Ground.runner.StandAt(new(2.19f, -8.65f, 90));
        fieldersEntryNextScene();
    }

    public void fieldersEntryNextScene()
    {
        action = SceneAction.EntryOver;
        FielderCamCase = WalkInPath.Finished;
        StopWatching();
        Ground.fielding.setFieldersAfterEntry();
        GameModelScript.resetActionFromCutScene();
        GameModelScript.showMatchDetails();

        // The last picture stays up until the next page takes the view, unless another camera already has it.
        CutSceneCamera.Enabled &= !Ground.mainCamera.Enabled;
    }

    public void showTeamHuddle()
    {
        GameModelScript.SetShadowDistance(20);
        Ground.presentation.DestroyFielder11();
        teamHuddlePlaying = true;
        GameModelScript.IntroScript.changeAction();
        GameModelScript.setActionForCutscene();
        HideHeldBalls();

        foreach (var number in Outfielders)
            CueFielder(number, $"TH_Fielder_0{number}", HuddleSpot);
        CueFielder(Bowler, "TH_Captain", HuddleSpot);
        CueKeeper("TH_Keeper", HuddleSpot);

        // Camera 1 fills two of the four places, which favours it over 2 and 4. Camera 4 alone
        // needs a mounting with its own angle and offset.
        var camera = Dice.Pick(1, 2, 1, 4);
        var mounting = camera == 4 ? CameraSetUp.Mounted(60, -85, new(0.0045f, 0.0009f, 0)) : CameraSetUp.Mounted(65);
        Film($"TH_Cam{camera}", HuddleSpot, mounting, nearClip: 0.3f);
        Watch(Ground.fielderScript[1].anim, HuddleShare, EndHuddle);
    }

    private void EndHuddle()
    {
        // Innings 1 goes straight to the choice of batsmen, without the field setting and match
        // details that fieldersEntryNextScene brings.
        if (CONTROLLER.currentInnings != 1)
        {
            fieldersEntryNextScene();
            return;
        }
        GameModelScript.resetActionFromCutScene();
        GameModelScript.IntroScript.callBatsmanSelection();
    }
}
