namespace Tarlons.Game;

// How the batsmen and the umpire stand and fidget before the ball.
public sealed partial class GroundController
{
    /// <summary>The striker's clip after his stroke is over: he runs, or the review takes the picture.</summary>
    public void EndTheStrokesClip() => IsPostBatAnim = false;

    /// <summary>The stance of each place in the batting order.</summary>
    private static readonly int[] TappingStyles = [2, 4, 3, 2, 2, 1, 3, 4, 1, 2];

    public int batsmanTappingStyle = 1;
    public int savedStrikerIndex;
    public bool IsPostBatAnim { get; private set; } = true;
    private bool comeOnSoundPlayedOnce;

    public void GetBatsmanTappingStyleId()
    {
        strikerScript.setAnimationSpeed(1);
        batsmanTappingStyle = savedStrikerIndex is >= 0 and < 10 ? TappingStyles[savedStrikerIndex] : 2;
    }

    public void SetStrikerIdleLoop()
    {
        CancelPostShotIdle();
        strikerScript._playAnimation(StanceClip("IdleLoop"));
        if (batsmanTappingStyle != 1)
            strikerScript.setAnimationSpeed(Dice.Range(0.75f, 0.9f));
    }

    public void SetStrikerPreIdle() => strikerScript.crossFadeAnimation(StanceClip("PreIdle"));

    public void SetStrikerTappingIdle() => strikerScript.crossFadeAnimation(StanceClip("TappingIdle"));

    public void SetStrikerFocusTapping() => strikerScript.crossFadeAnimation(StanceClip("FocusTapping"));

    public void SetStrikerTappingIdlePlayQueued() => batsman.EulerAngles = new(0, StanceYaw, 0);

    /// <summary>Puts a model into the right-hander's stance.</summary>
    public void ChangeBatsmanHand(Node tempBatsmanTransform)
    {
        tempBatsmanTransform.Position = RHBatsmanInitPosition;
        tempBatsmanTransform.LocalScale = tempBatsmanTransform.LocalScale.WithX(1);
        tempBatsmanTransform.Yaw = 270;
        batsmanInitXPos = tempBatsmanTransform.Position.X;
    }

    public float GetStrikerZPos() => zPosWhileCaught;

    public void PlayPostAnim()
    {
        if (IsPostBatAnim)
            strikerScript.crossFadeAnimation("BatsmanIdle_PostShot03");
    }

    public void setDefaultIdleBatsman()
    {
        strikerScript.crossFadeAnimation("StandingV2");
        runnerScript.crossFadeAnimation("StandingV2");
    }

    public void moveBatsamHardcode() => batsman.Position += Vector3.UnitX * 2;

    public void stopIsBowlerBatsmanIdle()
    {
        Stop(nameof(isBowlerBatsmanIdle));
        Stop(nameof(isBowlerRunnerIdle));
    }

    public Routine isBowlerIdle()
    {
        while (true)
        {
            yield return Wait.Seconds(10);
            var left = bowlerSide == Side.Left;
            mainUmpireAnimation.play(
                SpinBowler ? (left ? "Umpire_SpinLeft" : "Umpire_SpinRight")
                : left ? "Umpire_Idle_left"
                : "Umpire_Idle_right"
            );
            if (!comeOnSoundPlayedOnce)
                Sound?.PlayInGroundSounds("ComeOn");
            comeOnSoundPlayedOnce = true;
        }
    }

    public Routine isBowlerBatsmanIdle()
    {
        do
        {
            yield return Wait.Seconds(Dice.Pick(5, 6, 7, 8));
            strikerScript.crossFadeAnimation(StanceClip("IdleLoopVariation"));
        } while (batsmanTappingStyle != 4);
    }

    public Routine isBowlerRunnerIdle()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Pick(10, 8, 9, 10));
            runnerScript.setAnimationSpeed(1);
            runnerScript.crossFadeAnimation(RunnerClip($"Idle{Dice.Range(1, 4)}"));
        }
    }

    private float StanceYaw => RightHandedStriker ? 270 : 90;

    private string StanceClip(string name) => $"{batsmanTappingStyle}_{name}";

    private string RunnerClip(string name, int? style = null) =>
        $"Runner{style ?? runnerStandingAnimationId}_{name}{(runnerScript.isMirror ? "_Left" : "")}";

    private void PlayRunnerIdle()
    {
        runnerScript._playAnimation(RunnerClip("Idle"));
        runnerScript.setAnimationSpeed(runnerStandingAnimationId == 1 ? 0.3f : 1);
    }

    private void CancelPostShotIdle()
    {
        IsPostBatAnim = false;
        CancelCalls(nameof(PlayPostAnim));
    }

    private void StartIdleFillers()
    {
        StopIdleFillers();
        Run(isBowlerIdle());
        Run(isBowlerBatsmanIdle());
        Run(isBowlerRunnerIdle());
    }

    private void StopIdleFillers()
    {
        Stop(nameof(isBowlerIdle));
        stopIsBowlerBatsmanIdle();
    }
}
