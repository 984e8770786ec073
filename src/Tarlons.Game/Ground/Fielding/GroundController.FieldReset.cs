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

    public readonly string[] fielderName = PerFielder("");
    public readonly List<Node> getSlipArray = [];
    public readonly List<FielderScript> getSlipFielderArray = [];
    public readonly List<bool> slipFielderDoingWarmUpAction = [];
    public readonly List<Node> aiFielderScanArray = [];
    public readonly int[] savedFielderCelebrationAnimationIdArray = PerFielder(1);
    public readonly int[] savedFielderAppealAnimationIdArray = PerFielder(1);

    public void setFielderName()
    {
        foreach (var number in Outfielders)
        {
            var (striker, spot) = (batsman.Position, fielder[number].Position);
            if (spot.X == striker.X)
                continue;

            var offSide = spot.X < striker.X == RightHandedStriker;
            fielderName[number] =
                Pitch.Distance(striker, spot) >= fielderDodgeDistance
                    ? $"Fielder{number}"
                    : CloseCatchers.NameAt(Pitch.Bearing(striker, spot), offSide, !RightHandedStriker)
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
            if (!IsInTheCordon(fielder[number]))
                continue;
            getSlipArray.Add(fielder[number]);
            getSlipFielderArray.Add(fielderScript[number]);
        }
    }

    public void AiFieldScan()
    {
        aiFielderScanArray.Clear();
        aiFielderScanArray.AddRange(
            Outfielders.Select(number => fielder[number]).Where(man => FromCentre(man) < RingRadius)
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
            savedFielderAppealAnimationIdArray[number] = DrawAppeal(fielder[number]);
            fielderMisfield[number] = false;
            ballCollectedFielder[number] = false;
            fielderHighCatchAttemptMissAnimation[number] = "IdleToTurn";
        }
        ballCollectedFielderIndex = -1;
        ballCollectedDistance = -1;

        // An edge to the keeper chooses no chasers, and a repeated message can outlive its ball.
        ClearChasers();
        if (!replayMode)
            ClearOnlookers();
        wkBallCollectedZPos = 0;
    }

    public Routine ResetFielderAnimation()
    {
        yield return Wait.Seconds(0.01f);
        foreach (var number in OutfieldersAndBowler)
        {
            fielderScript[number].Rest();
            fielderScript[number].CrossFadeAnimation(FielderScript.Locomotion);
        }
    }

    public void InnerCircleFieldersGetReady()
    {
        foreach (var number in Outfielders)
            if (fielder[number].Position.Z < 10 && FromCentre(fielder[number]) >= 20)
                fielderScript[number].Perform("GetReady1");
    }

    public void PlayFielderIdleAnimations()
    {
        if (!UserBowls || replayMode)
            return;

        foreach (var number in Outfielders)
            fielderScript[number].PlayAnimation(Dice.Pick(WarmUpClips));
        wicketKeeperAnimation.crossFadeCatch("Keeper_PreBowlingIdle01", 0.01f);
    }

    /// <summary>With false, hides whoever would block the camera's view of the square-leg umpire.</summary>
    public void distanceBetweenUmpireAndFielder(bool show)
    {
        foreach (var number in Outfielders)
            if (show || DistanceBetweenTwoVector2(fielder[number], sideUmpire) < 4)
                fielder[number].SetActive(show);
    }

    public void EnableFielders(bool show)
    {
        foreach (var number in OutfieldersAndBowler)
            fielderSkin[number].SetActive(show);
        runnerSkin.SetActive(show);
        GameModelScript.LoadCharacterAssetScript.hideRunnerProps(show);
        wicketKeeperSkin.SetActive(show);
    }

    public void EnableFielder10(bool status)
    {
        fielder10Skin.SetActive(status);
        GameModelScript.LoadCharacterAssetScript.hideBowlerProps(status);
    }

    /// <summary>Stops everyone where he is, when a replay is cut short.</summary>
    public void resetFielderActions()
    {
        Node[] moving =
        [
            wicketKeeper,
            fielder10,
            mainCamera.Node,
            replayController,
            replayCamera.Node,
            umpireCamera.Node,
            batsman,
        ];
        foreach (var node in moving)
            Tween.KillAll(node);
        Clock.TimeScale = 1;
        keeper.StandEasy();
        fielder10Action = BowlerAction.None;
        foreach (var chaser in Chasers)
            chaser.State = FielderState.None;

        foreach (var number in OutfieldersAndBowler)
        {
            fielderScript[number].Rest();
            if (!CutSceneIsPlaying)
                fielderScript[number].PlayAnimation("Idle");
        }
        wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
        ParticleRendererManager.StopRenderingAll(false);
    }

    private bool CutSceneIsPlaying => !string.IsNullOrEmpty(GameModelScript.CutScenesScript.playUpdate);

    private static T[] PerFielder<T>(T value) => [.. Enumerable.Repeat(value, FielderSlots)];

    private float FromCentre(Node node) => DistanceBetweenTwoVector2(node, groundCenterPoint);

    private bool IsInTheCordon(Node man)
    {
        var towardsOff = (wicketKeeper.Position.X - man.Position.X) * (RightHandedStriker ? 1 : -1);
        return (towardsOff > 0 && DistanceBetweenTwoVector2(man, wicketKeeper) < 16) || FromCentre(man) < 20;
    }

    private int DrawAppeal(Node man)
    {
        var inTheDeep =
            DistanceBetweenTwoVector2(man, stump1Spot) > 20 && DistanceBetweenTwoVector2(man, stump2Spot) > 20;
        var appeal = inTheDeep ? Dice.Range(8, 14) : Dice.Range(1, 8);
        return appeal == 2 ? 3 : appeal;
    }
}
