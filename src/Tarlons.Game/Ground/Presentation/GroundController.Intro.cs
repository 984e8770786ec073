namespace Tarlons.Game;

// Stages the players and cameras for the innings intro and the cut-scenes.
public sealed partial class GroundController
{
    private const float WalkOffSpeed = 3;

    /// <summary>Where fielders 1 to 10 stand, as (x, z), when they walk to their places.</summary>
    private static readonly Vector2[] IntroPlaces =
    [
        new(-17, 20),
        new(-42, 11),
        new(-45, -8),
        new(-12, -9),
        new(-13, -46),
        new(20, -41),
        new(-31, -20),
        new(48, 8.07f),
        new(30, 37),
        new(-2, -11),
    ];

    /// <summary>The fielder that the next cut-scene should show, if any.</summary>
    public Node? CutSceneFielder;

    public void initGameIntro()
    {
        DisableSecondaryCameras();
        UseIntroCamera(true);
    }

    public void gatherFieldersForIntro()
    {
        action = GroundAction.Idle;
        UseIntroCamera(true);
        introCamera.Node.Position = RightHandedStriker ? new(48, 10, -55) : new(-57, 10, -50);
        introCamera.Node.EulerAngles = new(5.25f, RightHandedStriker ? -36 : 381, 0);
        introCamera.FieldOfView = 25;

        wicketKeeper.Position = new(0, 0, 15);
        PlaceSideUmpire();
        PlaceMainUmpire();
        DestroyFielder11();
        BowlerScript.PlayAnimation("Idle");
        for (var slot = 1; slot <= noOfFielders; slot++)
        {
            fielder[slot].Position = new(IntroPlaces[slot - 1].X, 0, IntroPlaces[slot - 1].Y);
            fielderScript[slot].ResetFielderActionVariables();
            fielderScript[slot].speedValue = WalkOffSpeed;
        }
        Run(setSpeedToFielders());
    }

    public void positionTheBatsmen()
    {
        ResetUmpireAnimations();
        sideUmpire.LookAt(mainUmpire);
        mainUmpire.LookAt(sideUmpire);
        batsman.Position = new(-3, 0, 0);
        runner.Position = new(-3, 0, -1);
        batsman.LookAt(runner);
        runner.LookAt(batsman);
        strikerScript._playAnimation("Idle5");
        runnerScript._playAnimation("Idle5");
    }

    public void introCompleted()
    {
        showBatsmanRunner();
        playIntro = false;
        UseIntroCamera(false);
        EnableFielders(true);
        EnableFielder10(true);
    }

    public void initBatsmanExit()
    {
        DisableSecondaryCameras();
        mainCamera.Enabled = false;
        runnerScript._playAnimation(RunnerClip("Idle", style: 1));
    }

    /// <summary>The fielder that a cut-scene asked for, or any other; never the bowler.</summary>
    public Node getRandomFielder()
    {
        ResetFielders();
        EnableFielder10(true);
        var wanted = CutSceneFielder;
        CutSceneFielder = null;
        return wanted != null && wanted != fielder10 ? wanted : fielder[Dice.Range(1, noOfFielders)];
    }

    /// <summary>Gives the view back to the ground after a cut-scene.</summary>
    public void showAnimation()
    {
        Clock.TimeScale = 1;
        DisableSecondaryCameras();
        GameModelScript.setAction();
        ResetFielders();
        GameModelScript.CutScenesScript.HideAllForCutscenes(0);
        introCamera.Enabled = false;
    }

    /// <summary>Puts the ball into the bowler's bowling hand, or into his right when he is not bowling.</summary>
    public void bowlerCutScene(bool isBowling)
    {
        fielder10Ball.Parent = isBowling ? bowling.BowlingHandPoint : FielderBallReleasePointGOBJ[BowlerSlot];
        fielder10Ball.LocalPosition = Vector3.Zero;
    }

    private Routine setSpeedToFielders()
    {
        yield return Wait.Seconds(0.075f);
        for (var slot = 1; slot < noOfFielders; slot++)
        {
            fielderScript[slot].speedValue = WalkOffSpeed;
            fielderScript[slot].UpdateSpeed();
            fielderScript[slot].PlayAnimation("Locomotion");
            fielder[slot].LookAt(stump1Crease);
        }
        BowlerScript.PlayAnimation("Idle");
        wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
    }

    private void UseIntroCamera(bool use)
    {
        mainCamera.Enabled = !use;
        introCamera.Enabled = use;
    }
}
