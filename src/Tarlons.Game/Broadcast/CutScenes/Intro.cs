namespace Tarlons.Game;

/// <summary>
/// Sequences the camera work at the start of an innings and round a change of batsmen. Each step has a time at which it
/// falls due and sets the next; the hub runs it only while one of these sequences is on.
/// </summary>
public sealed partial class Intro : Component
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    public GameModel GameModelScript = null!;
    public int introAction = IntroStep.None;

    /// <summary>When the step began, and the game seconds that it lasts.</summary>
    public float introTime,
        animTime = 1;

    private GroundController GroundControllerScript => GameModelScript.GroundControllerScript;
    private CutScenes Director => GameModelScript.CutScenesScript;
    private Camera introCamera => GroundControllerScript.introCamera;
    private static bool SecondInnings => CONTROLLER.currentInnings != 0;

    public void UpdateIntro()
    {
        if (introAction == IntroStep.GroundShots)
            MoveOverTheGround();
        if (Clock.Time > introTime + animTime)
            WhenDue()?.Invoke();
    }

    /// <summary>
    /// Leaves a sequence with no step to fall due, as a snapshot takes the match past it: an innings intro left on
    /// would otherwise play its last step at the next change of batsmen, and start the innings again there.
    /// </summary>
    public void EndSequence() => introAction = IntroStep.None;

    /// <summary>Hands the view to the cut-scene camera.</summary>
    public void changeAction()
    {
        Director.CutSceneCamera.Enabled = true;
        introCamera.Enabled = false;
        introAction = IntroStep.None;
    }

    public void callBatsmanSelection()
    {
        introAction = IntroStep.GroundShots;
        showBatsmanSelection();
        GroundControllerScript.wicketKeeperAnimation.play("Idle");
    }

    public void showBatsmanSelection()
    {
        if (!SecondInnings)
            return;
        Director.showFielderFrustrationCutScene = false;
        skipIntro2();
    }

    public void skipIntro2()
    {
        GameModelScript.matchStatus = MatchStatus.InMatch;
        if (introAction == IntroStep.GroundShots)
            GameModelScript.showMatchDetails();
        else if (introAction == IntroStep.OnStriker)
            moveCameraToNonStriker();
        else if (introAction == IntroStep.OnNonStriker)
            introCompleted();
    }

    public void initBatsmanExit()
    {
        GroundControllerScript.crowd.activateCutSceneGO(true);
        introCamera.Enabled = false;
        Director.BatsmanExit();
    }

    public void initBatsmanEntry()
    {
        introCamera.Enabled = false;
        Director.BatsmanEntry();
    }

    public void batsmanExitStopped() => GameModelScript.batsmanExitStopped();

    public void batsmanEntryStopped()
    {
        introAction = IntroStep.None;
        GameModelScript.batsmanEntryStopped();
    }

    public void destroyGO()
    {
        introAction = IntroStep.None;
        introCamera.Node.Parent = null;
    }

    public bool playIdleAnimation() => introAction != IntroStep.GroundShots;

    private Action? WhenDue() =>
        introAction switch
        {
            IntroStep.OpenersWalk => GameModelScript.showOpenersRecord,
            IntroStep.StrikerWarmUp => showNonStriker,
            IntroStep.NonStrikerRecord => showNewNonStriker,
            IntroStep.NonStrikerAtCrease or IntroStep.Closing => introCompleted,
            IntroStep.GroundShots => NextGroundShot,
            IntroStep.LastGroundShot => groundIntroCompleted,
            IntroStep.BatsmanExit => batsmanExitStopped,
            IntroStep.BatsmanEntry => batsmanEntryStopped,
            _ => null,
        };

    private void Begin(int step, float seconds) => (introAction, introTime, animTime) = (step, Clock.Time, seconds);
}

/// <summary>The values of <see cref="Intro.introAction"/>.</summary>
public static class IntroStep
{
    public const int None = -1;
    public const int OpenersWalk = 0;
    public const int StrikerWarmUp = 1;
    public const int NonStrikerAtCrease = 2;
    public const int LastGroundShot = 3;
    public const int BatsmanExit = 4;
    public const int BatsmanEntry = 5;
    public const int Done = 6;
    public const int GroundShots = 7;
    public const int Closing = 8;
    public const int OnStriker = 9;
    public const int ToNonStriker = 10;
    public const int OnNonStriker = 11;
    public const int NonStrikerRecord = 12;
}
