/*
 * Introduces the striker and then the non-striker, each method setting up one step with Begin and
 * leaving the move to the next step to its caller. Some steps are staged and filmed through the
 * director, with actors cued on marks; others aim introCamera at the batsmen where they stand. The
 * record card is shared by both men, so its contents are replaced before it is shown.
 * introCompleted closes the sequence and gives the director's camera node back to its anchor.
 */
namespace Tarlons.Game;

// Presents the opening pair.
public sealed partial class Intro
{
    private static readonly StageMark OpenersGate = new(60, 0, -90);

    /// <summary>How often the camera has come to the striker.</summary>
    public int updateBatsmanRecord;

    private BatsmanRecord Record => GameModelScript.BatsmanRecordScript;
    private BatsmanScript Striker => GroundControllerScript.strikerScript;
    private BatsmanScript NonStriker => GroundControllerScript.runnerScript;

    public void setOpeners()
    {
        GameModelScript.SetShadowDistance(20);
        Director.hideBatsmanCutScene(CutScenes.BothBatsmen);
        Striker.Node.StandAt(OpenersGate);
        NonStriker.Node.StandAt(OpenersGate);
    }

    /// <summary>
    /// Cues both batsmen from the gate where setOpeners stood them, and films from that same mark
    /// so that the clips line up.
    /// </summary>
    public void setOpenersAnimation()
    {
        // The walk is over as soon as the hub next looks.
        Begin(IntroStep.OpenersWalk, -1);
        Director.IdleFielders();
        GroundControllerScript.presentation.hideBatsmenAndUmpires(false);
        Director.CueStriker("StrikerEntry", OpenersGate);
        Director.CueRunner("nonStrikerEntry", OpenersGate);
        Director.Film("BatTeamEntry03", OpenersGate, CameraSetUp.Mounted(60), nearClip: 0.3f);
    }

    public void showStriker()
    {
        Director.hideBatsmanCutScene(CutScenes.BothBatsmen);
        GameModelScript.LoadCharacterAssetScript.loadStrikerAppearance(CONTROLLER.StrikerIndex);
        destroyGO();
        Begin(IntroStep.StrikerWarmUp, 2);

        // One warm-up clip serves both hands. A left-hander is mirrored and faces 90, a
        // right-hander is left unmirrored and faces -90.
        var leftHanded = BatsLeftHanded(CONTROLLER.Striker);
        var crease = new StageMark(0, 8.9f, leftHanded ? 90 : -90);
        Director.hideBatsmanCutScene(CutScenes.StrikerAlone);
        Striker.setMirror(leftHanded);
        Director.CueStriker("BatsmanWarmUp_Left", crease);
        Director.CueKeeper("Keeper_PreBowlingIdle01");
        GroundControllerScript.wicketKeeper.Yaw = 180;
        Director.Film("BatsmanWarmUp_Cam1", crease, CameraSetUp.Mounted(45));
    }

    public void showNonStriker()
    {
        ShowRecordOf(CONTROLLER.NonStrikerIndex);
        GameModelScript.GroundCameraController.ShowMe(-1);
        Begin(IntroStep.NonStrikerRecord, 3.25f);
    }

    /// <summary>
    /// Takes down the card and the ground camera that showNonStriker put up, before the non-striker
    /// is dressed and filmed at the end opposite the striker's: -8.9 against 8.9.
    /// </summary>
    public void showNewNonStriker()
    {
        Record.HideMe();
        GameModelScript.GroundCameraController.HideMe();
        Begin(IntroStep.NonStrikerAtCrease, 2);

        var crease = new StageMark(0, -8.9f, 90);
        GameModelScript.LoadCharacterAssetScript.loadNonStrikerAppearance(CONTROLLER.NonStrikerIndex);
        Director.hideBatsmanCutScene(CutScenes.RunnerAlone);
        NonStriker.setMirror(false);
        Director.CueRunner("BatsmanIdle_CreaseAnimation", crease);
        Director.FilmAtCrease(crease);
    }

    public void introCompleted()
    {
        introAction = IntroStep.Done;
        GameModelScript.introCompleted();
        // Scenes are laid out by placing the anchor, so the camera node must hang from it again
        // before the director films the next one.
        Director.teamCelebrationGO.Parent = Director.teamCelebrationGO_Parent;
    }

    public void focusStriker()
    {
        GroundControllerScript.presentation.hideBatsmenAndUmpires(true);
        Begin(IntroStep.StrikerWarmUp, animTime);
        Striker.setMirror(BatsLeftHanded(CONTROLLER.Striker));
        NonStriker.setMirror(BatsLeftHanded(CONTROLLER.NonStriker));
        introCamera.Enabled = true;
        // Counted before the zoom, which tests the count: the first visit makes it 1 and only
        // fills the card, the second makes it 2 and shows it.
        updateBatsmanRecord++;
        zoomCameraToStriker();
    }

    public void zoomCameraToStriker()
    {
        introAction = IntroStep.StrikerWarmUp;
        if (!SecondInnings)
            GameModelScript.ABDScript.enabledBlackBoard(false);
        Record.UpdateRecord(CONTROLLER.BattingTeamIndex, CONTROLLER.StrikerIndex);
        if (updateBatsmanRecord == 2)
            Record.ShowMe();
    }

    /// <summary>
    /// In the first innings this changes the card alone and leaves the current step running.
    /// </summary>
    public void focussedOnNonStriker()
    {
        if (SecondInnings)
            Begin(IntroStep.OnNonStriker, 2);
        ShowRecordOf(CONTROLLER.NonStrikerIndex);
    }

    public void moveCameraToNonStriker()
    {
        Record.FadeRecord(0, 1);
        if (!SecondInnings)
            return;
        // One chance in three. The camera, the facing and the clip all follow this one choice, and
        // must be changed together to keep the man properly in view.
        var sideOn = Dice.Range(0, 3) == 0;
        introCamera.Take(
            sideOn
                ? new(new(2.5f, 1.5f, -3), new(-1.5f, -150, 0), 32)
                : new(new(2.5f, 1.5f, -4.5f), new(6, -140, 0), 32)
        );
        NonStriker.setMirror(BatsLeftHanded(CONTROLLER.NonStriker));
        NonStriker.resetLayerVal();
        NonStriker.Node.Yaw = sideOn ? -90 : 0;
        NonStriker._playAnimation(sideOn ? "Idle5" : "ExtraAnimations");
        Begin(IntroStep.ToNonStriker, 0);
    }

    // The entry and the striker's second look are filmed by the director's own scenes.
    public void batsmanEntryCamera() { }

    public void showStriker2() { }

    private void ShowRecordOf(int batsman)
    {
        Record.UpdateRecord(CONTROLLER.BattingTeamIndex, batsman);
        Record.ShowMe();
    }

    /// <summary>
    /// The test is for an exact capital L; any other value, null included, counts as right-handed.
    /// </summary>
    private static bool BatsLeftHanded(PlayerInfo player) => player.BatsmanList.BattingHand == "L";
}
