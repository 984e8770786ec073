namespace Tarlons.Game;

// One step of every chaser, after the ball has moved. The batting device makes and publishes each choice that
// involves a draw; the others take it over at the same point of the ghost ball's run.
public sealed partial class GroundController
{
    /// <summary>The fielders: where they stand, who chases the ball, how it is picked up, caught and thrown.</summary>
    public sealed partial class FieldingTopic(GroundController ground)
    {
        /// <summary>A fielder has been sent after the ball in this over.</summary>
        public bool fielderActivated { get; private set; }

        /// <summary>A new over: nobody has been sent after the ball in it yet.</summary>
        public void ForgetTheOver() => fielderActivated = false;

        /// <summary>Someone else has the ball, so the chasers give up.</summary>
        public void StopTheFielders() => stopTheFielders = true;

        /// <summary>A fielder has committed to the ball, so the others give up.</summary>
        private bool stopTheFielders;

        private int myFielderIndex;

        public string fielderAction { get; private set; } = "";

        public int _fielderIndex { get; private set; } = -1;

        /// <summary>This device decides the live ball's fielding and running.</summary>
        public bool DecidesPlay => !ground.replayMode && !IsWatchingDevice;

        /// <summary>This device takes the live ball's fielding and running from the room.</summary>
        public bool FollowsPlay => !ground.replayMode && IsWatchingDevice;

        public float GhostZ => ground.ghostBall.Position.Z;

        public void ActivateFielders()
        {
            SendSomeoneToAStrandedBall();
            for (int row = 0, rows = activeFielderNumber.Count; row < rows; row++)
            {
                var chaser = ChaserAt(row);
                fielderActivated = true;
                myFielderIndex = chaser.Number;
                if (TakesEvasiveAction(chaser) || SettlesAConflict(chaser))
                    return;

                Step(chaser);

                // A handler that scores the ball may have started the next one.
                if (chaser.Row >= activeFielderNumber.Count)
                    return;
                fielderAction = chaser.State;
                if (chaser.IsBowler)
                    _fielderIndex = BowlerSlot;
            }
        }

        /// <summary>Whether an outfielder stands near the stumps that the throw is going to.</summary>
        public bool areFieldersExistsInThisRadius(float regionDistance)
        {
            var stumps = savedThrowTo == ThrowTarget.Bowler ? ground.stump2Spot : ground.stump1Spot;
            return Outfielders.Any(number =>
                DistanceBetweenTwoGameObjects(ground.fielder[number], stumps) < regionDistance
            );
        }

        public void disableFielderBallGO() => ground.presentation.turnOffFielderBall();

        private void Step(Chaser chaser)
        {
            switch (chaser.State)
            {
                case FielderState.GoForField:
                    WatchForSaveDive(chaser);
                    break;
                case FielderState.GoForQuickCatch:
                    WatchForQuickCatch(chaser);
                    break;
                case FielderState.GoForChase:
                    Chase(chaser);
                    break;
                case FielderState.WaitToPick:
                    WaitForTheBall(chaser);
                    break;
                case FielderState.WaitToPickUp when chaser.Script.IsPickedTheBall():
                    chaser.State = FielderState.PickupAttempt;
                    break;
                case FielderState.WaitAndSeeTheCatch:
                    chaser.State = FielderState.StopChasing;
                    break;
                case FielderState.StopChasing:
                    PullUp(chaser);
                    break;
                case FielderState.DiveToField when chaser.Script.IsDisappointmentCurve():
                    GetUpFromBoundaryDive(chaser);
                    break;
                case FielderState.PickupAttempt:
                    ReachForTheBall(chaser);
                    break;
                case FielderState.PickupAttemptButMissed:
                    Misfield(chaser);
                    break;
                case FielderState.PickedUp:
                    CarryTheBall(chaser);
                    break;
                case FielderState.RopeLineCatchAttempt:
                    JuggleAtTheRope(chaser);
                    break;
                case FielderState.CatchAttempt:
                    TakeTheCatch(chaser);
                    break;
                case FielderState.Caught:
                    HoldTheCatch(chaser);
                    break;
                case FielderState.TouchedBoundary:
                    chaser.Body.StandUpright();
                    break;
                case FielderState.CelebrationRun:
                    CelebrateTheCatch(chaser);
                    break;
                case FielderState.WaitForResult when ground.running.Stayed(-0.35f):
                    chaser.State = FielderState.None;
                    break;
                case FielderState.End when ground.running.Stayed(1):
                    chaser.State = FielderState.None;
                    ground.running.PostResult(BallResult.Legal(ground.currentBallNoOfRuns));
                    break;
            }
        }

        /// <summary>A ball can stop short of a man who waits for it, or after all its chasers have given way.</summary>
        private void SendSomeoneToAStrandedBall()
        {
            if (
                ground.horizontalSpeed > 0
                || ground.pauseTheBall
                || ballCollected
                || ground.flight.ballOnboundaryLine
                || ground.keeper.canKeeperCollectBall
            )
                return;
            if (activeFielderAction.Any(FielderState.WillEndTheBall))
                return;
            SendTheNearestToTheBall();
        }

        // Kept apart from the checks, which run every frame, so that only a stranded ball pays for these closures.
        private void SendTheNearestToTheBall()
        {
            var nearest = Outfielders.MinBy(number => DistanceBetweenTwoVector2(ground.fielder[number], ground.ball));
            if (inActiveFielderNumber.IndexOf(nearest) is >= 0 and var row)
            {
                inActiveFielderNumber.RemoveAt(row);
                inActiveFielderNumberSpeed.RemoveAt(row);
            }

            var chaser = Chasers.FirstOrDefault(chaser => chaser.Number == nearest) ?? AddChaser(nearest, across: 0);
            (stopTheFielders, fielderCollectedTheBall) = (false, false);
            ground.fielderSpeed = chaser.Script.RunSpeed;
            chaser.Script.ResetFielderActionVariables();
            FetchTheBall(chaser);
        }
    }
}
