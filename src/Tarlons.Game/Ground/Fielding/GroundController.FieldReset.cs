namespace Tarlons.Game;

// Getting the fielders ready for a ball, and what the batting code asks about them.
public sealed partial class GroundController
{
    /// <summary>A fielder nearer than this counts as inside the ring when the batsman looks for a gap.</summary>
    private const float RingRadius = 45;

    private static readonly string[] WarmUpClips =
    [
        "ArmStretch",
        "ShoulderExercise",
        "CheckGroundView",
        "IdleRelaxed",
        "LeftWristTouch",
        "PalmStretch",
        "RightWristTouch",
        "RelaxingHandsLegs",
        "CheckingFieldSet",
        "shoulder_rubbing",
        "waving",
    ];

    private static T[] PerFielder<T>(T value) => [.. Enumerable.Repeat(value, FielderSlots)];

    public sealed partial class FieldingTopic
    {
        /// <summary>Before every ball, and every replay of one: nobody chasing, holding or throwing the ball.</summary>
        public void ResetForTheBall()
        {
            ballResult = "";
            bowlerCanField = false;
            _fielderIndex = -1;
            shortestBallPickupDistance = 1000;
            stopTheFielders = ballPickedByFielder = ballCollected = fielderCollectedTheBall = false;
            missFieldHappened = fielderSlippedTheBall = fielderRepickedTheBall = false;
            oneUnsuccessfulBoundaryDiveTriggered = false;

            throwToGO = ground.wicketKeeper;
            throwingBallReachingHeight = -1;
            throwingFirstBounceDistance = 0;
            isFielderthrown = underArmThrow = throwRotationAdjustmentDone = false;
            catchCommentaryPlayed = false;
        }

        /// <summary>A new ball, not its replay: no catch off a no-ball, no direct hit, no pickup drawn.</summary>
        /// <summary>The animation with which the fielder takes the ball, one of <see cref="CollectId"/>; -1 before one.</summary>
        public int fielderBallCollectionAnimationId { get; private set; } = -1;

        /// <summary>The row of the fielder who picked the ball up, for the overthrow's replay; -1 for none.</summary>
        public int savedPickedUpFielderIndex { get; private set; } = -1;

        /// <summary>The ball's runs should the overthrow off a missed direct hit reach the rope.</summary>
        public int directHitcurrentBallNoOfRuns { get; private set; }

        /// <summary>The overthrow off a missed direct hit has reached the rope: the ball is worth these runs.</summary>
        public void OverthrowReachesTheRope(int runs) => directHitcurrentBallNoOfRuns = runs;

        public void ClearWhatAReplayNeeds()
        {
            isNoballCatch = false;
            isDirectHitDoneinThisDelivery = false;
            savedCollectId = 0;
            fielderBallCollectionAnimationId = -1;
        }

        /// <summary>A new ball forgets the last one's shies at the stumps and its overthrow, and draws its throw's pace.</summary>
        public void ForgetTheThrows()
        {
            direcHitAnimPlayOnce = isDirectHitMissed = isDirectHitDoneInThisBall = isDirectHitHitted = false;
            (isRealeseTimeOver, shySlowMotion) = (false, 1);
            firstPassRecord = overthrowRecord = null;
            savedThrowSpeed = Dice.Range(22f, 24f);
            directHitcurrentBallNoOfRuns = 0;
        }

        /// <summary>A new ball forgets what the replay of the last one needed of its catch and its throw.</summary>
        public void ForgetTheLastBall()
        {
            savedDistance = 0;
            savedThrowIndex = -1;
            savedThrowTo = "";
            replayThrowCompleted = savedDiveAndThrow = false;
            limitReplayCameraHeight = false;
            savedPickedUpFielderIndex = -1;
        }

        private readonly string[] fielderName = PerFielder("");

        public readonly List<Node> getSlipArray = [];

        public readonly List<FielderScript> getSlipFielderArray = [];

        private readonly List<bool> slipFielderDoingWarmUpAction = [];

        public readonly List<Node> aiFielderScanArray = [];

        public readonly int[] savedFielderCelebrationAnimationIdArray = PerFielder(1);

        public readonly int[] savedFielderAppealAnimationIdArray = PerFielder(1);

        public void setFielderName()
        {
            foreach (var number in Outfielders)
            {
                var (striker, spot) = (ground.batsman.Position, ground.fielder[number].Position);
                if (spot.X == striker.X)
                    continue;

                var offSide = spot.X < striker.X == ground.RightHandedStriker;
                fielderName[number] =
                    Pitch.Distance(striker, spot) >= fielderDodgeDistance
                        ? $"Fielder{number}"
                        : CloseCatchers.NameAt(Pitch.Bearing(striker, spot), offSide, !ground.RightHandedStriker)
                            ?? fielderName[number];
            }
        }

        public void getSlipFielders()
        {
            getSlipArray.Clear();
            getSlipFielderArray.Clear();
            slipFielderDoingWarmUpAction.Clear();
            foreach (var number in Outfielders)
            {
                slipFielderDoingWarmUpAction.Add(false);
                if (!IsInTheCordon(ground.fielder[number]))
                    continue;
                getSlipArray.Add(ground.fielder[number]);
                getSlipFielderArray.Add(ground.fielderScript[number]);
            }
        }

        public void AiFieldScan()
        {
            aiFielderScanArray.Clear();
            aiFielderScanArray.AddRange(
                Outfielders.Select(number => ground.fielder[number]).Where(man => FromCentre(man) < RingRadius)
            );
        }

        /// <summary>Forgets the last spell of fielding and draws each man's appeal and celebration for the next.</summary>
        public void ResetFielderEssentials()
        {
            foreach (var number in OutfieldersAndBowler)
            {
                activeFielderTypeOfCollection[number] = "";
                savedFielderBallCollectionAnimationIdArray[number] = CollectId.None;
                savedFielderCelebrationAnimationIdArray[number] = Dice.Range(1, 11);
                savedFielderAppealAnimationIdArray[number] = DrawAppeal(ground.fielder[number]);
                fielderMisfield[number] = false;
                ballCollectedFielder[number] = false;
                fielderHighCatchAttemptMissAnimation[number] = "IdleToTurn";
            }
            ground.ballCollectedFielderIndex = -1;
            ground.ballCollectedDistance = -1;

            // An edge to the keeper chooses no chasers, and a repeated message can outlive its ball.
            ClearChasers();
            if (!ground.replayMode)
                ClearOnlookers();
            ground.sync.ForgetTheTakeHeld();
        }

        public Routine ResetFielderAnimation()
        {
            yield return Wait.Seconds(0.01f);
            foreach (var number in OutfieldersAndBowler)
            {
                ground.fielderScript[number].Rest();
                ground.fielderScript[number].CrossFadeAnimation(FielderScript.Locomotion);
            }
        }

        public void InnerCircleFieldersGetReady()
        {
            foreach (var number in Outfielders)
                if (ground.fielder[number].Position.Z < 10 && FromCentre(ground.fielder[number]) >= 20)
                    ground.fielderScript[number].Perform("GetReady1");
        }

        public void PlayFielderIdleAnimations()
        {
            if (!ground.UserBowls || ground.replayMode)
                return;

            foreach (var number in Outfielders)
                ground.fielderScript[number].PlayAnimation(Dice.Pick(WarmUpClips));
            ground.wicketKeeperAnimation.crossFadeCatch("Keeper_PreBowlingIdle01", 0.01f);
        }

        /// <summary>With false, hides whoever would block the camera's view of the square-leg umpire.</summary>
        public void distanceBetweenUmpireAndFielder(bool show)
        {
            foreach (var number in Outfielders)
                if (show || DistanceBetweenTwoVector2(ground.fielder[number], ground.sideUmpire) < 4)
                    ground.fielder[number].SetActive(show);
        }

        public void EnableFielders(bool show)
        {
            foreach (var number in OutfieldersAndBowler)
                ground.fielderSkin[number].SetActive(show);
            ground.runnerSkin.SetActive(show);
            ground.GameModelScript.LoadCharacterAssetScript.hideRunnerProps(show);
            ground.wicketKeeperSkin.SetActive(show);
        }

        public void EnableFielder10(bool status)
        {
            ground.fielder10Skin.SetActive(status);
            ground.GameModelScript.LoadCharacterAssetScript.hideBowlerProps(status);
        }

        /// <summary>Stops everyone where he is, when a replay is cut short.</summary>
        public void resetFielderActions()
        {
            Node[] moving =
            [
                ground.wicketKeeper,
                ground.fielder10,
                ground.mainCamera.Node,
                ground.replayController,
                ground.replayCamera.Node,
                ground.umpireCamera.Node,
                ground.batsman,
            ];
            foreach (var node in moving)
                Tween.KillAll(node);
            Clock.TimeScale = 1;
            ground.keeper.StandEasy();
            ground.fielder10Action = BowlerAction.None;
            foreach (var chaser in Chasers)
                chaser.State = FielderState.None;

            foreach (var number in OutfieldersAndBowler)
            {
                ground.fielderScript[number].Rest();
                if (!CutSceneIsPlaying)
                    ground.fielderScript[number].PlayAnimation("Idle");
            }
            ground.wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
            ParticleRendererManager.StopRenderingAll(false);
        }

        private bool CutSceneIsPlaying => !string.IsNullOrEmpty(ground.GameModelScript.CutScenesScript.playUpdate);

        public float FromCentre(Node node) => DistanceBetweenTwoVector2(node, ground.groundCenterPoint);

        private bool IsInTheCordon(Node man)
        {
            var towardsOff = (ground.wicketKeeper.Position.X - man.Position.X) * (ground.RightHandedStriker ? 1 : -1);
            return (towardsOff > 0 && DistanceBetweenTwoVector2(man, ground.wicketKeeper) < 16) || FromCentre(man) < 20;
        }

        private int DrawAppeal(Node man)
        {
            var inTheDeep =
                DistanceBetweenTwoVector2(man, ground.stump1Spot) > 20
                && DistanceBetweenTwoVector2(man, ground.stump2Spot) > 20;
            var appeal = inTheDeep ? Dice.Range(8, 14) : Dice.Range(1, 8);
            return appeal == 2 ? 3 : appeal;
        }
    }
}
