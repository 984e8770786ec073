namespace Tarlons.Game;

// What lasts for an over or an innings.
public sealed partial class GroundController
{
    public void ForgetTheBoundaries() => maxBoundaries = 0;

    /// <summary>Fours since the over's last six, for the crowd's cheer.</summary>
    public int numberOfFoursInOver { get; private set; }

    public int numberOfSixesInOver,
        numberOfWicketsInOver,
        numberOfDotBallsInOver,
        numberOfNoBallsInOver,
        numberOfWidesInOver,
        numberOfBoundariesInOver;
    public int consecutiveFourCount;

    /// <summary>Sixes in a row, for the crowd's cheer and the bowler's change of plan.</summary>
    public int consecutiveSixCount { get; private set; }
    public bool twoConsecutiveFoursHit;

    /// <summary>Boundary events of the over, for the choice of cut-scenes.</summary>
    public int maxBoundaries { get; private set; }

    /// <summary>Balls that the striker has left alone in this over.</summary>
    public int noOfShotsLeft;

    /// <summary>How quickly a rolling ball slows, in metres a second each second.</summary>
    public float outFieldFriction = 4;

    /// <summary>How lively the pitch is: 1 for a green one.</summary>
    public float pitchFactor = 1;

    public void NewInnings(bool battersSkinOff)
    {
        Quality.ShadowDistance = WideShadowDistance;
        fielding.EnableFielders(true);
        fielding.EnableFielder10(true);
        fielding.setFieldersPosition();
        batting.ActivateColliders(false);
        cameras.OpenTheInnings();
        cameraSystem.SetCameraParent();
        PreviewScreen_3D.instance.SetPreviewCamLayers();

        TakeConditions();
        presentation.DrawTheUmpiresEnds();
        PoseForNewInnings();
        if (battersSkinOff)
            presentation.ShowBatsmenWithProps(false);
        presentation.ShowBall(false);
        replayMode = false;
        ForgetOver();
        Sound?.mybowlerSideChange = "";
        Sound?.initialDelivery = false;
    }

    public void NewOver()
    {
        presentation.interChangeUmpireTexture();
        presentation.SwapTheUmpiresEnds();
        GameModelScript.CutScenesScript.showBowlerCutScene = false;
        batting.ForgetTheLoftsOfTheOver();
        noOfShotsLeft = maxBoundaries = 0;
        crowd.ShowTheBoundaryCutScene();
        canShowPartnerShip = true;
        ForgetOver();
        presentation.showAllPlayers(true);
        ResetControls();
    }

    /// <summary>The over is complete: no free hit is carried into the next.</summary>
    public void resetNoBallVairables()
    {
        CONTROLLER.isFreeHitBall = false;
        bowling.SetFreeHit(false);
        batting.ForgetTheLoftsOfTheOver();
        noOfShotsLeft = 0;
        batting.ForgetTheSafeShot();
    }

    public void FindNumberOfBoundariesInOver() => TakeTally(OverTally.Of(CONTROLLER.BattingTeam.ballByBallUpdate));

    public void SixOrFours(int runScored) => FindNumberOfBoundariesInOver();

    public int RemainingBallsLeftSession() => MatchOvers * 6 - CONTROLLER.BattingTeam.currentMatchBalls;

    public bool checkForMatchComplete(int runInThisBall, int currentMatchWickets) =>
        (
            CONTROLLER.currentInnings == 1
            && CONTROLLER.BattingTeam.currentMatchScores + runInThisBall >= CONTROLLER.TargetToChase
        )
        || currentMatchWickets >= CONTROLLER.totalWickets;

    private void TakeConditions()
    {
        outFieldFriction = CONTROLLER.weatherCondition switch
        {
            "sunny" or "night" => 2,
            "overcast" => 4,
            _ => 3,
        };
        pitchFactor = CONTROLLER.pitchType switch
        {
            "green" => 1,
            "dusty" => 0.95f,
            _ => 0.9f,
        };
    }

    private void PoseForNewInnings()
    {
        StandBowlerStill();
        StandTheStumps();
        mainUmpireAnimation.play("Idle");
        sideUmpireAnimation.play("Idle");
        wicketKeeperAnimation.play("Idle");
        strikerScript._playAnimation("StandingV2");
        runnerScript._playAnimation(presentation.RunnerClip("Idle", style: 1));
    }

    private void ForgetOver()
    {
        TakeTally(default);
        fielding.ForgetTheOver();
        if (Sound is not { } sound)
            return;
        sound.isDiveRunCompleted = sound.goodField = sound.GenField = false;
        sound.fieldThrow = sound.DiveField = sound.fieldThrowNoRun = false;
    }

    /// <summary>A six is cheered: one more in a row, and the fours counted afresh.</summary>
    public void CheerASix() => (consecutiveSixCount, numberOfFoursInOver) = (consecutiveSixCount + 1, 0);

    /// <summary>A four is cheered: the sixes in a row are broken.</summary>
    public void CheerAFour() => (consecutiveSixCount, numberOfFoursInOver) = (0, numberOfFoursInOver + 1);

    private void TakeTally(OverTally tally)
    {
        (numberOfFoursInOver, numberOfSixesInOver) = (tally.Fours, tally.Sixes);
        numberOfBoundariesInOver = tally.Fours + tally.Sixes;
        (numberOfWicketsInOver, numberOfDotBallsInOver) = (tally.Wickets, tally.DotBalls);
        (numberOfNoBallsInOver, numberOfWidesInOver) = (tally.NoBalls, tally.Wides);
        (consecutiveFourCount, consecutiveSixCount) = (tally.FoursInARow, tally.SixesInARow);
        twoConsecutiveFoursHit = tally.FoursInARow == 2;
    }
}
