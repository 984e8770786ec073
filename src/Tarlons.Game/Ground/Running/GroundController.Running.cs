namespace Tarlons.Game;

// Running between the wickets. For the run under way, "striker" is whoever left the keeper's end and "nonStriker"
// whoever runs towards it. The status of those two roles is kept in strikerScript and runnerScript, whichever man
// fills them.
public sealed partial class GroundController
{
    private const int KeepersEnd = 1;
    private const int BowlersEnd = 2;

    /// <summary>From here on he stretches for the crease.</summary>
    private const float ReachingZ = 6.55f;
    private const float RunningAnimationSpeed = 1.3f;
    private const float HaltTimerStart = 5;
    private const float HaltTimerEnd = 3;
    private const int MostRuns = 4;

    public Node striker = null!,
        nonStriker = null!;

    /// <summary>A run has been started on this ball.</summary>
    public bool takingRun;
    public bool CancelRun;
    public float runnerReachTime;

    // The two roles' halt timers.
    public float strikerSpeed,
        nonStrikerSpeed;
    private bool runAwaitsCounting;

    /// <summary>How far the ghost ball had gone when the men last set off in this ball; -1 before they have.</summary>
    private float lastSetOffAt = -1;

    private bool EvenRuns => currentBallNoOfRuns % 2 == 0;

    public void RunnerActions()
    {
        if (umpiring.thirdUmpireRunoutReplaySkipped)
            return;

        BackToTheCrease();
        UpdateRunButtons();
        if (replayMode)
            ReplayRunningCalls();

        if (RunIsDue())
            StartRun();
        else if (RunStatus.IsUnderWay(runnerScript.status))
            RunToKeepersEnd();
        else
            PullUpAfterRun(runnerScript, nonStriker, ref nonStrikerSpeed);

        if (RunStatus.IsUnderWay(strikerScript.status))
            RunToBowlersEnd();
        else
            PullUpAfterRun(strikerScript, striker, ref strikerSpeed);
        CountRunDivedHomeAfterTheTake();
    }

    /// <summary>Turns both batsmen back towards the ends that they came from.</summary>
    public void cancelRunningBetweenWicket()
    {
        disableRunCancelBtn();
        if (!replayMode)
            Note(cancelRunArray, ref cancelRunCount);
        runAwaitsCounting = false;
        AimTheRunners(homewards: true);
        foreach (var driver in Batsmen)
        {
            driver._playAnimation("PlantNTurn180");
            driver._cancelRun();
            driver.status = RunStatus.CancelRun;
        }
    }

    private BatsmanScript[] Batsmen => [strikerScript, runnerScript];

    private BatsmanScript DriverOf(Node man) => man == batsman ? strikerScript : runnerScript;

    /// <summary>A z coordinate, signed so that it grows towards one end.</summary>
    private static float Towards(int end, float z) => end == KeepersEnd ? z : -z;

    private void BackToTheCrease()
    {
        var ballHasArrived = ball.Position.Z > stump1Crease.Position.Z || ballStatus == BallStatus.ShotSuccess;
        if (runnerScript.status != RunStatus.GetReady || !ballHasArrived)
            return;

        strikerScript.status = runnerScript.status = RunStatus.BackToCrease;
        if (runnerStandingAnimationId is 1 or 2)
            runnerScript._playAnimation(runnerScript.Handed($"Runner{runnerStandingAnimationId}_BacktoIdle"));
    }

    private bool RunIsDue()
    {
        if (runnerDiveToAvoidRunout)
            return false;

        var started = FollowsPlay && runOutData != 0 && GhostDistance >= runOutData;
        if (started && (runnerScript.status == RunStatus.Run && !CancelRun || runOutData <= lastSetOffAt))
        {
            // This device has already set off on the request that the same run began with, and may have called it off.
            runOutData = 0;
            return false;
        }
        return started || (canTakeRun && takeRun && RunStatus.CanSetOff(runnerScript.status));
    }

    private void StartRun()
    {
        (takeRun, runOut, takingRun, runOutData) = (false, true, true, 0);
        (runnerReachTime, lastSetOffAt) = (Clock.Time, GhostDistance);
        if (DecidesPlay)
            Room.SetRunOutForBowlingTeam(GhostDistance);
        CallTheRun();

        // Both are home again, or as good as, so this is a new run and not the end of the one called off.
        CancelRun = false;
        runAwaitsCounting = true;
        if (!replayMode)
            RecordRunStart();
        else if (IsLastRecordedRun && !isOutByCancelRun)
            RunToTheVerdict();

        (striker, nonStriker) = EvenRuns ? (batsman, runner) : (runner, batsman);
        AimTheRunners(homewards: false);
        foreach (var driver in Batsmen)
            SetOff(driver);
        if (currentBallNoOfRuns == 0)
            MakeWayForTheRunners();
    }

    private static void SetOff(BatsmanScript driver)
    {
        driver.status = RunStatus.Run;
        driver._run();
        driver.setLayerWeight(Animator.UpperBodyLayer, 1);
        driver.setAnimationSpeed(RunningAnimationSpeed);
    }

    /// <summary>Gives each man his end, and his own side of the pitch so that they do not collide.</summary>
    private void AimTheRunners(bool homewards)
    {
        var (bowlersEnd, keepersEnd) = (runnerStrikerRunningSpot, runnerNonStrikerRunningSpot);
        var batsmanGoesToBowler = EvenRuns != homewards;
        (strikerScript.targetObj, runnerScript.targetObj) = batsmanGoesToBowler
            ? (bowlersEnd, keepersEnd)
            : (keepersEnd, bowlersEnd);

        var side = batsmanGoesToBowler == (bowlerSide == Side.Right) ? 1 : -1;
        bowlersEnd.Position = bowlersEnd.Position with { X = MathF.Abs(bowlersEnd.Position.X) * side };
        keepersEnd.Position = keepersEnd.Position with { X = MathF.Abs(keepersEnd.Position.X) * -side };
    }

    private void MakeWayForTheRunners()
    {
        if (!replayMode)
            previewCamera.Enabled = true;
        if (!moveMainUmpire)
            return;
        moveMainUmpire = false;
        mainUmpireAnimation.setSpeed(1.5f);
        mainUmpireAnimation.play(umpireRunDirection < 1 ? "UmpireRunLeft" : "UmpireRunRight");
    }

    private void CallTheRun()
    {
        var roll = Dice.Value;
        var call = currentBallNoOfRuns switch
        {
            0 when powerShot && ballTimingFirstBounceDistance >= 45 => null,
            0 when powerShot && Dice.Value < 0.5f => "yes",
            0 when roll < 0.7f => shortestBallPickupDistance < 35 ? "oneOneOne" : "ya",
            1 when roll < 0.5f => "twoTwoTwo",
            2 when roll < 0.3f => "threeThreeThree",
            _ => null,
        };
        if (call == null)
            return;
        BatsmanCalls(call);
        yesSoundCalled |= currentBallNoOfRuns == 0;
    }

    /// <summary>The non-striker's frame. His arrival is what counts the run.</summary>
    private void RunToKeepersEnd()
    {
        if (replayMode && CancelRun && isOutByCancelRun && IsLastRecordedRun && !cancelRunCalled)
        {
            cancelRunCalled = true;
            RunToTheVerdict();
        }
        ConsiderDive(KeepersEnd);

        var progress = Towards(CancelRun ? BowlersEnd : KeepersEnd, nonStriker.Position.Z);
        if (
            StretchesForTheCrease(runnerScript, nonStriker, progress)
            && !CancelRun
            && currentBallNoOfRuns >= MostRuns - 1
        )
            StopTheRunning();
        if (progress <= creaseEdge || runnerScript.isCancelRun)
            return;

        runOut = false;
        nonStrikerSpeed = HaltTimerStart;
        runnerScript.status = RunStatus.ComeToHalt;
        if (CancelRun)
            return;
        DisableDiveButtons();
        if (!isRunOut && !ballOnboundaryLine && !runnerDiveToAvoidRunout)
            CountTheRun();
    }

    private void RunToBowlersEnd()
    {
        ConsiderDive(BowlersEnd);
        var progress = Towards(CancelRun ? KeepersEnd : BowlersEnd, striker.Position.Z);
        StretchesForTheCrease(strikerScript, striker, progress);
        if (progress <= (CancelRun ? 9.8f : 7.8f) || strikerScript.isCancelRun)
            return;

        strikerSpeed = HaltTimerStart;
        strikerScript.status = RunStatus.ComeToHalt;
    }

    private bool StretchesForTheCrease(BatsmanScript role, Node man, float progress)
    {
        if (progress <= ReachingZ || !RunStatus.IsBetweenCreases(role.status) || role.isCancelRun)
            return false;

        role.status = RunStatus.ReachTheCrease;
        if (!CancelRun)
            DisableDiveButtons();

        var driver = DriverOf(man);
        driver.resetBatsmanAction();
        driver.setLayerWeight(Animator.UpperBodyLayer, 0);
        driver.crossFadeAnimation(driver.Handed("ReachCrease_New"));
        driver.setAnimationSpeed(RunningAnimationSpeed);
        return true;
    }

    private void CountTheRun()
    {
        runAwaitsCounting = false;
        currentBallNoOfRuns++;
        saveRunAgainCount = cancelRunCount = saveCount = cancelCount = 0;
        if (replayMode)
            return;

        savedCurrentBallNoOfRuns = currentBallNoOfRuns;
        if (CONTROLLER.currentInnings == 1 && --targetToWin <= 0)
        {
            takeRun = false;
            StopTheRunning();
        }
    }

    private void PullUpAfterRun(BatsmanScript role, Node man, ref float haltTimer)
    {
        if (role.status == RunStatus.ComeToHalt)
        {
            haltTimer *= 1 - 0.7f * Clock.DeltaTime;
            if (haltTimer >= HaltTimerEnd)
                return;
            haltTimer = 0;
            SlowToAWalk(role, man);
        }
        else if (role.status == RunStatus.SlowDown)
        {
            DriverOf(man).returnToCrease(man.Position.Z > 0 ? runnerNonStrikerRunningSpot : runnerStrikerRunningSpot);
            DriverOf(man).setLayerWeight(Animator.UpperBodyLayer, 1);
            role.status = RunStatus.MoveTowards;
        }
    }

    private void SlowToAWalk(BatsmanScript role, Node man)
    {
        role.status = RunStatus.SlowDown;
        DriverOf(man)._slowDown();

        // The call-off stays in force until both are home: it tells each which way he is going.
        if (!Batsmen.Any(driver => RunStatus.IsUnderWay(driver.status)))
            CancelRun = false;
        if (
            role == strikerScript
            && canTakeRun
            && !runnerDiveToAvoidRunout
            && !ballOnboundaryLine
            && DistanceBetweenTwoGameObjects(ball, throwToGO) > 3
        )
            showRunInterface(true);
    }
}
