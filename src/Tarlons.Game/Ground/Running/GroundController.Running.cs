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

    /// <summary>A z coordinate, signed so that it grows towards one end.</summary>
    private static float Towards(int end, float z) => end == KeepersEnd ? z : -z;

    private static void SetOff(BatsmanScript driver)
    {
        driver.status = RunStatus.Run;
        driver._run();
        driver.setLayerWeight(Animator.UpperBodyLayer, 1);
        driver.setAnimationSpeed(RunningAnimationSpeed);
    }

    /// <summary>The batsmen's running: the calls, the dives for the crease, the return of the ball and the run-out.</summary>
    public sealed partial class RunningTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        /// <summary>A new ball, not its replay: no stumping stopped, no run called off and out for it.</summary>
        public void ClearWhatAReplayNeeds()
        {
            isUmpireInAction = false;
            savedIsStumpingAttemptedAndStopped = isOutByCancelRun = cancelRunCalled = false;
            noBallRunUpdateStatus = "";
        }

        /// <summary>Before every ball, and every replay of one: no appeal for a run-out, no return on its way.</summary>
        public void ClearTheReturn()
        {
            fielderAppealForRunOut = false;
            isBallCollectionAwayFromStumps = false;
            isWkOrBowlerMovingBackwardsToCollectBall = false;
        }

        /// <summary>A new ball forgets when the men last set off, the wide's runs and the last return's clips.</summary>
        public void ForgetTheLastBall()
        {
            lastSetOffAt = -1;
            yesSoundCalled = false;
            tempWideBallRun = 0;
            savedStumpAnimationToPlay = "";
            returnGathered = false;
        }

        /// <summary>After the big screen has heard of it, a new ball forgets how close the last run-out was.</summary>
        public void ForgetTheReferral() =>
            tightRunoutCall = veryTightRunoutCall = afterReplayUpdateRunForRunoutFailedAttempt = false;

        /// <summary>A run-out goes upstairs with the verdict that the live ball found.</summary>
        public void ReferTheRunOut() => isRunOut = savedIsRunOut;

        /// <summary>A new delivery has no calls to run, or to stop, to repeat in its replay.</summary>
        public void ForgetTheCalls()
        {
            savedTakeRunTimingArray.Clear();
            Array.Clear(cancelRunArray);
            Array.Clear(saveRunAgainArray);
            cancelRunCount = saveCount = cancelCount = saveRunAgainCount = 0;
        }

        public void ClearRunning()
        {
            if (ground.keeper.isKeeperMissActionIntiated)
                tempWideBallRun = ground.currentBallNoOfRuns;
            ground.currentBallNoOfRuns = 0;
            ground.strikerStatus = ground.nonStrikerStatus = RunStatus.Idle;
            ground.takeRun = ground.canTakeRun = takingRun = CancelRun = callCancelRunFunc = isRunOut = runOut = false;
            ground.cancelRunDirectionFactor = 1;
            ground.moveMainUmpire = true;

            runnerDiveToAvoidRunout = TakeDive = DiveButtonEnabled = RunCancelDiveBool = false;
            SideSelector = BowlerDiver = WicketKeeperDiver = false;
            PrimaryDiveSelector = DiveCheckToRun = 0;
            ground.GameModelScript.EnableDive(false);
        }

        private Node striker = null!;
        private Node nonStriker = null!;

        /// <summary>A run has been started on this ball.</summary>
        public bool takingRun { get; private set; }

        public bool CancelRun { get; private set; }

        private float runnerReachTime;

        // The two roles' halt timers.
        private float strikerSpeed;
        private float nonStrikerSpeed;

        private bool runAwaitsCounting;

        /// <summary>How far the ghost ball had gone when the men last set off in this ball; -1 before they have.</summary>
        public float lastSetOffAt { get; private set; } = -1;

        private bool EvenRuns => ground.currentBallNoOfRuns % 2 == 0;

        public void RunnerActions()
        {
            if (ground.umpiring.thirdUmpireRunoutReplaySkipped)
                return;

            BackToTheCrease();
            UpdateRunButtons();
            if (ground.replayMode)
                ReplayRunningCalls();

            if (RunIsDue())
                StartRun();
            else if (RunStatus.IsUnderWay(ground.runnerScript.status))
                RunToKeepersEnd();
            else
                PullUpAfterRun(ground.runnerScript, nonStriker, ref nonStrikerSpeed);

            if (RunStatus.IsUnderWay(ground.strikerScript.status))
                RunToBowlersEnd();
            else
                PullUpAfterRun(ground.strikerScript, striker, ref strikerSpeed);
            CountRunDivedHomeAfterTheTake();
        }

        /// <summary>Turns both batsmen back towards the ends that they came from.</summary>
        public void cancelRunningBetweenWicket()
        {
            disableRunCancelBtn();
            if (!ground.replayMode)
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

        private BatsmanScript[] Batsmen => [ground.strikerScript, ground.runnerScript];

        private BatsmanScript DriverOf(Node man) => man == ground.batsman ? ground.strikerScript : ground.runnerScript;

        private void BackToTheCrease()
        {
            var ballHasArrived =
                ground.ball.Position.Z > ground.stump1Crease.Position.Z || ground.ballStatus == BallStatus.ShotSuccess;
            if (ground.runnerScript.status != RunStatus.GetReady || !ballHasArrived)
                return;

            ground.strikerScript.status = ground.runnerScript.status = RunStatus.BackToCrease;
            if (ground.runnerStandingAnimationId is 1 or 2)
                ground.runnerScript._playAnimation(
                    ground.runnerScript.Handed($"Runner{ground.runnerStandingAnimationId}_BacktoIdle")
                );
        }

        private bool RunIsDue()
        {
            if (runnerDiveToAvoidRunout)
                return false;

            var started =
                ground.fielding.FollowsPlay && ground.sync.runOutData != 0 && GhostDistance >= ground.sync.runOutData;
            if (
                started
                && (ground.runnerScript.status == RunStatus.Run && !CancelRun || ground.sync.runOutData <= lastSetOffAt)
            )
            {
                // This device has already set off on the request that the same run began with, and may have called it off.
                ground.sync.ForgetTheRunOutRun();
                return false;
            }
            return started || (ground.canTakeRun && ground.takeRun && RunStatus.CanSetOff(ground.runnerScript.status));
        }

        private void StartRun()
        {
            (ground.takeRun, runOut, takingRun) = (false, true, true);
            ground.sync.ForgetTheRunOutRun();
            (runnerReachTime, lastSetOffAt) = (Clock.Time, GhostDistance);
            if (ground.fielding.DecidesPlay)
                Room.SetRunOutForBowlingTeam(GhostDistance);
            CallTheRun();

            // Both are home again, or as good as, so this is a new run and not the end of the one called off.
            CancelRun = false;
            runAwaitsCounting = true;
            if (!ground.replayMode)
                RecordRunStart();
            else if (IsLastRecordedRun && !isOutByCancelRun)
                RunToTheVerdict();

            (striker, nonStriker) = EvenRuns ? (ground.batsman, ground.runner) : (ground.runner, ground.batsman);
            AimTheRunners(homewards: false);
            foreach (var driver in Batsmen)
                SetOff(driver);
            if (ground.currentBallNoOfRuns == 0)
                MakeWayForTheRunners();
        }

        /// <summary>Gives each man his end, and his own side of the pitch so that they do not collide.</summary>
        private void AimTheRunners(bool homewards)
        {
            var (bowlersEnd, keepersEnd) = (ground.runnerStrikerRunningSpot, ground.runnerNonStrikerRunningSpot);
            var batsmanGoesToBowler = EvenRuns != homewards;
            (ground.strikerScript.targetObj, ground.runnerScript.targetObj) = batsmanGoesToBowler
                ? (bowlersEnd, keepersEnd)
                : (keepersEnd, bowlersEnd);

            var side = batsmanGoesToBowler == (ground.bowlerSide == Side.Right) ? 1 : -1;
            bowlersEnd.Position = bowlersEnd.Position with { X = MathF.Abs(bowlersEnd.Position.X) * side };
            keepersEnd.Position = keepersEnd.Position with { X = MathF.Abs(keepersEnd.Position.X) * -side };
        }

        private void MakeWayForTheRunners()
        {
            if (!ground.replayMode)
                ground.previewCamera.Enabled = true;
            if (!ground.moveMainUmpire)
                return;
            ground.moveMainUmpire = false;
            ground.mainUmpireAnimation.setSpeed(1.5f);
            ground.mainUmpireAnimation.play(
                ground.umpiring.umpireRunDirection < 1 ? "UmpireRunLeft" : "UmpireRunRight"
            );
        }

        private void CallTheRun()
        {
            var roll = Dice.Value;
            var call = ground.currentBallNoOfRuns switch
            {
                0 when ground.batting.powerShot && ground.batting.ballTimingFirstBounceDistance >= 45 => null,
                0 when ground.batting.powerShot && Dice.Value < 0.5f => "yes",
                0 when roll < 0.7f => ground.fielding.shortestBallPickupDistance < 35 ? "oneOneOne" : "ya",
                1 when roll < 0.5f => "twoTwoTwo",
                2 when roll < 0.3f => "threeThreeThree",
                _ => null,
            };
            if (call == null)
                return;
            BatsmanCalls(call);
            yesSoundCalled |= ground.currentBallNoOfRuns == 0;
        }

        /// <summary>The non-striker's frame. His arrival is what counts the run.</summary>
        private void RunToKeepersEnd()
        {
            if (ground.replayMode && CancelRun && isOutByCancelRun && IsLastRecordedRun && !cancelRunCalled)
            {
                cancelRunCalled = true;
                RunToTheVerdict();
            }
            ConsiderDive(KeepersEnd);

            var progress = Towards(CancelRun ? BowlersEnd : KeepersEnd, nonStriker.Position.Z);
            if (
                StretchesForTheCrease(ground.runnerScript, nonStriker, progress)
                && !CancelRun
                && ground.currentBallNoOfRuns >= MostRuns - 1
            )
                StopTheRunning();
            if (progress <= creaseEdge || ground.runnerScript.isCancelRun)
                return;

            FindHimHome();
            nonStrikerSpeed = HaltTimerStart;
            ground.runnerScript.status = RunStatus.ComeToHalt;
            if (CancelRun)
                return;
            DisableDiveButtons();
            if (!isRunOut && !ground.flight.ballOnboundaryLine && !runnerDiveToAvoidRunout)
                CountTheRun();
        }

        private void RunToBowlersEnd()
        {
            ConsiderDive(BowlersEnd);
            var progress = Towards(CancelRun ? KeepersEnd : BowlersEnd, striker.Position.Z);
            StretchesForTheCrease(ground.strikerScript, striker, progress);
            if (progress <= (CancelRun ? 9.8f : 7.8f) || ground.strikerScript.isCancelRun)
                return;

            strikerSpeed = HaltTimerStart;
            ground.strikerScript.status = RunStatus.ComeToHalt;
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
            ground.currentBallNoOfRuns++;
            saveRunAgainCount = cancelRunCount = saveCount = cancelCount = 0;
            if (ground.replayMode)
                return;

            ground.savedCurrentBallNoOfRuns = ground.currentBallNoOfRuns;
            if (CONTROLLER.currentInnings == 1 && --ground.targetToWin <= 0)
            {
                ground.takeRun = false;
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
                DriverOf(man)
                    .returnToCrease(
                        man.Position.Z > 0 ? ground.runnerNonStrikerRunningSpot : ground.runnerStrikerRunningSpot
                    );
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
                role == ground.strikerScript
                && ground.canTakeRun
                && !runnerDiveToAvoidRunout
                && !ground.flight.ballOnboundaryLine
                && DistanceBetweenTwoGameObjects(ground.ball, ground.fielding.throwToGO) > 3
            )
                showRunInterface(true);
        }
    }
}
