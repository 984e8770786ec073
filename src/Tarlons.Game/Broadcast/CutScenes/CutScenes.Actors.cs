/*
 * Puts the match's own batsmen, fielders, keeper and umpires in front of the scene camera and
 * takes them off again. The Cue methods share one path: Show switches on the actor and his skin
 * and places him if a mark is given, then the speed is set and the clip played. Hiding mostly
 * works on skins, which ShowAllAfterCutscenes turns back on. Idle clips come from a shared bag
 * that is refilled whenever the whole field is cued.
 */
namespace Tarlons.Game;

// Shows, hides and cues the ground's actors.
public sealed partial class CutScenes
{
    public const int StrikerAlone = 0;
    public const int RunnerAlone = 1;
    public const int BothBatsmen = 2;

    private const int Captain = 1;
    private const int Bowler = GroundController.BowlerSlot;
    private const int KeeperIdleChoices = 5;

    public readonly Bag<string> randomFielderAction = new(IdleActions);

    /// <summary>Models of a toss on the ground; no toss is staged there, so they stay empty.</summary>
    public readonly Node?[] instansiatedFielderToss = new Node?[3];

    /// <summary>The scenes use the match's own batsmen.</summary>
    public Node batsmanCutScene => Ground.batsman;
    public Node runnerCutScene => Ground.runner;
    public Animator batsmanAnimator => Ground.strikerScript.batsman_Animator;
    public Animator runnerAnimator => Ground.runnerScript.batsman_Animator;
    public Node Shadows => Ground.presentation.shadowHolder;

    /// <summary>
    /// Range takes a start and a count, so this ends one short of the bowler and AllFielders ends
    /// with him. Number 0 is in neither.
    /// </summary>
    private static IEnumerable<int> Outfielders => Enumerable.Range(1, Bowler - 1);
    private static IEnumerable<int> AllFielders => Enumerable.Range(1, Bowler);
    private Animator KeeperAnimator => Ground.wicketKeeperAnimation.anim;
    private BatsmanScript[] Batsmen => [Ground.strikerScript, Ground.runnerScript];

    /// <param name="val">Who is to be seen: <see cref="StrikerAlone"/>, <see cref="RunnerAlone"/> or <see cref="BothBatsmen"/>.</param>
    public void hideBatsmanCutScene(int val)
    {
        // Any other value leaves both batsmen as they are.
        if (val is < StrikerAlone or > BothBatsmen)
            return;
        // Each man is tested against the scene that leaves him out, so BothBatsmen passes both
        // tests. A hidden man's skin and props are not touched.
        batsmanCutScene.SetActive(val != RunnerAlone);
        runnerCutScene.SetActive(val != StrikerAlone);
        if (val != RunnerAlone)
        {
            Ground.batsmanSkin.SetActive(true);
            Dresser.hideBatsmanProps(true);
        }
        if (val != StrikerAlone)
        {
            Ground.runnerSkin.SetActive(true);
            Dresser.hideRunnerProps(true);
        }
    }

    /// <summary>Clears the ground of the toss, at the end of the match intro and after the target screen.</summary>
    public void deleteTossFielders()
    {
        foreach (var slot in Enumerable.Range(0, 2))
        {
            instansiatedFielderToss[slot].OrNull()?.Destroy();
            instansiatedFielderToss[slot] = null;
        }
    }

    /// <param name="Value">True for scenes whose clips carry the bat in the right hand; false for each man's own hand.</param>
    public void TurnOffDynamicBat(bool Value)
    {
        // True passes false for both men. False hands each man's own isMirror back to him, so a
        // left-hander stays mirrored.
        foreach (var man in Batsmen)
            man.setMirror(man.isMirror && !Value);
    }

    public void ShowAllAfterCutscenes()
    {
        // Undoes HideFielders, which switches off skins and not the actors themselves.
        foreach (var number in AllFielders)
            Ground.fielderSkin[number].SetActive(true);
        Ground.presentation.showBatsmanRunner();
        ShowUmpires(true);
        Ground.wicketKeeperSkin.SetActive(true);
    }

    /// <param name="status">Above zero puts the camera away; zero goes on to the choice of a scene between balls.</param>
    public void HideAllForCutscenes(int status)
    {
        // A negative status touches neither the camera nor the scene.
        if (status < 0)
            return;
        CutSceneCamera.Enabled = status == 0;
        if (status > 0)
            return;
        Ground.reviews.ShowLbwPath(false);
        fielderGO = Ground.presentation.getRandomFielder();
        showCutScene(0);
    }

    public static void ShowBall(Node? ball, bool on) => ball.OrNull()?.SetActive(on);

    public void InitializeRandomFielderActionList() => randomFielderAction.Refill();

    /// <summary>Gives the keeper and the outfielders something to do, no two the same.</summary>
    public void ActivateFieldersForCutScene()
    {
        // The bag must be full and the keeper must draw first. His draw is limited to the front
        // five entries, and each draw removes one, so an earlier draw by an outfielder could move
        // a clip that the keeper lacks into those five.
        InitializeRandomFielderActionList();
        var keeperClip = randomFielderAction.Draw(KeeperIdleChoices);
        CueKeeper(keeperClip, speed: SpeedOf(keeperClip));
        foreach (var number in Outfielders)
        {
            var clip = randomFielderAction.Draw();
            Ground.fielderScript[number].SetPace(SpeedOf(clip));
            Ground.fielderScript[number].PlayAnimation(clip);
        }

        // Matches the exact name: Clapping14 and Clapping12 run at full speed.
        static float SpeedOf(string clip) => clip == "Clapping" ? 0.6f : 1;
    }

    public void IdleFielders()
    {
        // The upper bound is left out of the draw, so the clips are Idle1 to Idle4, and several
        // men may get the same one.
        foreach (var number in AllFielders)
            Ground.fielderScript[number].PlayAnimation($"Idle{Dice.Range(1, 5)}");
    }

    /// <summary>
    /// Without a mark the keeper stays where he is. The speed is set on every call, so a slow clip
    /// such as the 0.6 clapping does not slow the next one cued here.
    /// </summary>
    public void CueKeeper(string clip, StageMark? mark = null, float speed = 1)
    {
        Show(Ground.wicketKeeper, Ground.wicketKeeperSkin, mark);
        Ground.wicketKeeperAnimation.setSpeed(speed);
        Ground.wicketKeeperAnimation.play(clip);
    }

    public void CueStriker(string clip, StageMark? mark = null, float speed = 1)
    {
        Show(Ground.batsman, Ground.batsmanSkin, mark);
        Dresser.hideBatsmanProps(true);
        Perform(Ground.strikerScript, clip, speed);
    }

    public void CueRunner(string clip, StageMark? mark = null, float speed = 1)
    {
        Show(Ground.runner, Ground.runnerSkin, mark);
        Dresser.hideRunnerProps(true);
        Perform(Ground.runnerScript, clip, speed);
    }

    /// <summary>
    /// Rest comes before the speed and the clip, so that it cannot disturb what is set for this
    /// scene. The animator is returned for a caller that has to follow the clip.
    /// </summary>
    private Animator CueFielder(int number, string clip, StageMark? mark = null, float speed = 1)
    {
        var man = Ground.fielderScript[number];
        Show(man.Node, Ground.fielderSkin[number], mark);
        man.Rest();
        man.SetAnimationSpeedBy(speed);
        man.PlayAnimation(clip);
        return man.anim;
    }

    private void CueUmpires(string mainClip, StageMark mainMark, string sideClip, StageMark sideMark)
    {
        Cue(Ground.mainUmpire, Ground.mainUmpireSkin, mainClip, mainMark);
        Cue(Ground.sideUmpire, Ground.sideUmpireSkin, sideClip, sideMark);

        static void Cue(Node umpire, Node skin, string clip, StageMark mark)
        {
            Show(umpire, skin, mark);
            var animator = umpire.Get<Animator>();
            // An animator keeps its speed between clips, so it is put back to normal before this
            // one.
            animator.Speed = 1;
            animator.Play(clip);
        }
    }

    private void ShowUmpires(bool show)
    {
        Ground.mainUmpireSkin.SetActive(show);
        Ground.sideUmpireSkin.SetActive(show);
    }

    private void HideFielders(params ReadOnlySpan<int> numbers)
    {
        foreach (var number in numbers)
            Ground.fielderSkin[number].SetActive(false);
    }

    private void HideHeldBalls()
    {
        Ground.fielding.disableFielderBallGO();
        Ground.wicketKeeperAnimation.showWicketKeeperBall(false, "");
    }

    private void RestBatsmen()
    {
        foreach (var man in Batsmen)
        {
            man.resetBatsmanAction();
            man.resetLayerVal();
        }
    }

    /// <summary>
    /// Reads the indices at the moment of the call, so it must come after any change of strike.
    /// </summary>
    private void DressBatsmen()
    {
        Dresser.loadStrikerAppearance(CONTROLLER.StrikerIndex);
        Dresser.loadNonStrikerAppearance(CONTROLLER.NonStrikerIndex);
    }

    private static void Perform(BatsmanScript man, string clip, float speed)
    {
        // At zero weight the upper-body layer adds nothing, and the clip drives the whole body.
        man.setLayerWeight(Animator.UpperBodyLayer, 0);
        man.setAnimationSpeed(speed);
        man._playAnimation(clip);
    }

    private static void Show(Node actor, Node skin, StageMark? mark)
    {
        actor.SetActive(true);
        skin.SetActive(true);
        // Hair and beard hang on a holder of their own, which a hidden field may have taken down with it.
        actor.TryGet<Cricketer>()?.Holder.SetActive(true);
        // Only a given mark ends the actor's tweens, through StandAt. Without one, a tween already
        // moving him carries on during the clip.
        if (mark is { } place)
            actor.StandAt(place);
    }

    // The keeper has only the first five.
    private static string[] IdleActions() =>
        [
            "CheckGroundView",
            "CheckingFieldSet",
            "Clapping",
            "RelaxingHandsLegs",
            "shoulder_rubbing",
            "StandardIdle",
            "StretchingLegs",
            "IdleRelaxed",
            "LeftWristTouch",
            "RightWristTouch",
            "PalmStretch",
            "FoldingHandsAtBack",
            "ForwardWalk",
            "BackwardWalk",
            "ArmStretch",
            "ShoulderExercise",
            "RelaxingHandsLegs",
            "waving",
            "Clapping14",
            "Clapping12",
        ];
}
