namespace Tarlons.Game;

// The moment a fielder commits to one way of taking the ball.
public sealed partial class GroundController
{
    private const float MostHurry = 4;

    public readonly string[] activeFielderTypeOfCollection = PerFielder("");
    public readonly bool[] fielderMisfield = new bool[FielderSlots];
    public readonly string[] fielderHighCatchAttemptMissAnimation = PerFielder("IdleToTurn");

    public readonly int[] savedFielderBallCollectionAnimationIdArray = PerFielder(CollectId.None);
    public readonly bool[] savedFielderBallPickHand = new bool[FielderSlots];
    public readonly bool[] savedFielderIsMirror = new bool[FielderSlots];
    private readonly float[] savedCollectionGhostZ = new float[FielderSlots];
    public int savedCollectId;

    /// <summary>A collection has been chosen; the ball need not be in hand yet.</summary>
    public bool fielderCollectedTheBall;
    public bool underArmThrow;
    public Vector3 Camera_Fielder_position;

    /// <summary>The fielder whom a six has just cleared, for the commentary.</summary>
    public int tempthisFielderIndex;

    public void SetMisfield(int misfield, int fielderIndex) => Room.SetMisfield(misfield, fielderIndex);

    /// <summary>The clip that this man used on the live ball, or that the batting device has published for him.</summary>
    private int GivenCollectId(Chaser chaser) =>
        replayMode ? savedFielderBallCollectionAnimationIdArray[chaser.Number]
        : sync.networkBallCollectingFielderIndex == chaser.Number ? sync.networkBallCollectingFielderAnimationId
        : CollectId.None;

    private void Publish(Chaser chaser, int id)
    {
        if (DecidesPlay)
            Room.SetFieldingAttemptParameters(chaser.Number, GhostZ, id);
    }

    /// <summary>Starts the clip, and records it for the replay, in which the record is used instead.</summary>
    private void StartCollection(Chaser chaser, int id, string family)
    {
        var number = chaser.Number;
        if (!replayMode)
        {
            (
                savedFielderBallCollectionAnimationIdArray[number],
                savedFielderIsMirror[number],
                savedFielderBallPickHand[number]
            ) = Collection.Of(id, chaser.BallOnLeft);
            savedCollectionGhostZ[number] = GhostZ;
            savedCollectId = id;
        }

        // A team-mate's late lunge must not change how the ball in hand is played out.
        if (!fielderCollectedTheBall)
            fielderBallCollectionAnimationId = id;
        chaser.Family = family;
        chaser.Script.canMirrorAnimation(savedFielderIsMirror[number]);
        chaser.Script.pickUpByLeftHand = savedFielderBallPickHand[number];
        chaser.Script.UpdateBallCollectionAnimation(id);

        // The clip is timed for the ball's present speed.
        canApplyFriction = false;
    }

    private void Commit(Chaser chaser, string state = FielderState.PickupAttempt)
    {
        fielderCollectedTheBall = true;
        stopTheFielders = true;
        fielderSpeed = 0;
        Camera_Fielder_position = chaser.Position;
        chaser.State = state;
    }

    /// <summary>A clip timed for a ball some way off must be that much quicker for one that is already nearer.</summary>
    private static float Hurry(float timedFor, float toGo) =>
        Math.Clamp(timedFor / Math.Max(toGo, 0.01f), 1, MostHurry);

    private void HurryToTheMarker(Chaser chaser) =>
        chaser.Script.SetAnimationSpeedBy(Hurry(Flight.CoveredIn(10), Pitch.Distance(ball.Position, chaser.Marker)));

    private bool BallNearsMarker(Chaser chaser, int clipFrames) =>
        Vector3.Distance(ball.Position, chaser.Marker) < Flight.CoveredIn(clipFrames);

    private void WatchForSaveDive(Chaser chaser)
    {
        if (!BallNearsMarker(chaser, 20))
            return;

        var id = DecidesPlay ? ChooseSaveDive(chaser) : GivenCollectId(chaser);
        if (id is not (CollectId.ShortSaveDive or CollectId.LongSaveDive))
        {
            StartChasing(chaser);
            return;
        }

        Publish(chaser, id);
        StartCollection(chaser, id, CollectionFamily.SaveDive);
        Commit(chaser, id == CollectId.ShortSaveDive ? FielderState.WaitToPickUp : FielderState.PickupAttempt);
    }

    private int ChooseSaveDive(Chaser chaser)
    {
        var onTheGround = ballNoOfBounce > 0 && Flight.HeightAt(chaser.Marker) <= 0.3f;
        if (
            !onTheGround
            || fielderCollectedTheBall
            || chaser.NearestTeamMate < 2.5f
            || !CanDiveAndField(chaser.Skills.divingLevel)
        )
            return CollectId.None;
        return chaser.Across <= 1.2f ? CollectId.ShortSaveDive : CollectId.LongSaveDive;
    }

    private void WatchForQuickCatch(Chaser chaser)
    {
        if (!BallNearsMarker(chaser, 10))
            return;

        var chance = new QuickChance(
            Height: keeper.isKeeperMissActionIntiated ? ball.Position.Y : Flight.HeightAt(chaser.Marker),
            chaser.Across,
            chaser.BallOnLeft,
            Skilled: CanDiveAndField(chaser.Skills.divingLevel),
            PastFirstBounce: fielderDistance[chaser.Number] - batting.ballTimingFirstBounceDistance,
            keeper.isKeeperMissActionIntiated
        );
        var given = DecidesPlay ? CollectId.None : GivenCollectId(chaser);
        var id = replayMode || given != CollectId.None ? given : chance.Id;
        var holdsIt =
            replayMode ? ballCollectedFielderIndex == chaser.Number
            : FollowsPlay ? given != CollectId.None
            : chance.Height <= 2.3f && !fielderCollectedTheBall;

        chaser.State = FielderState.PickupAttemptButMissed;
        if (id == CollectId.None)
            return;

        chaser.Script.PlayAnimation(FielderScript.Locomotion);
        StartCollection(chaser, id, CollectionFamily.QuickCatch);
        HurryToTheMarker(chaser);
        if (!holdsIt)
            return;

        if (CollectId.IsParried(id))
            ballNoOfBounce = Math.Max(ballNoOfBounce, 1);
        Publish(chaser, id);
        Commit(chaser);
    }

    private void CollectWhereHeStands(Chaser chaser)
    {
        if (AwaitsWordOnTheTake(chaser))
            return;
        playerHeightFactor = chaser.Body.LocalScale.Y;
        var chance = ChanceFor(chaser);
        var given = DecidesPlay ? CollectId.None : GivenCollectId(chaser);
        var id = replayMode || given != CollectId.None ? given : chance.Id;

        Publish(chaser, id);
        if (id == CollectId.None)
            WatchItSailOver(chaser, chance);
        else
            StartStandingCollection(chaser, id, chance);

        if (!replayMode)
            fielderMisfield[chaser.Number] =
                id == CollectId.None || (!CollectId.IsRopeCatch(id) && Fumbles(chaser, chance));
        if (fielderMisfield[chaser.Number])
            chaser.State = FielderState.PickupAttemptButMissed;
        else
            Commit(chaser);
    }

    /// <summary>
    /// A watching device's fielder takes the ball as the batting device said he did. Until it has heard of him, he
    /// waits as long as this ball has come as far as the batting device has told: its word may be on the way, and a
    /// take of his own would miss a fumble that only the batting device could throw for.
    /// </summary>
    private bool AwaitsWordOnTheTake(Chaser chaser) =>
        FollowsPlay && sync.networkBallCollectingFielderIndex != chaser.Number && sync.MustWaitForThePace;

    private WaitingChance ChanceFor(Chaser chaser) =>
        new()
        {
            Height = Flight.HeightAt(chaser.Position),
            ApproachHeight = Flight.HeightAt(chaser.Position, before: 1.6f),
            HeightFactor = playerHeightFactor,
            FromCentre = chaser.FromCentre,
            Bounces = ballNoOfBounce,
            Speed = horizontalSpeed,
            ArcHeight = ballProjectileHeight,
            NearestTeamMate = chaser.NearestTeamMate,
            Chased = chaser.AfterTheBall,
            BatsmenRunning = running.takingRun,
            TopEdge = batting.topEdgeCatch,
            Skilled = CanDiveAndField(chaser.Skills.divingLevel),
            WorthALeap = !BatsmanIsProtected && chaser.ToBall > Flight.PickupLead / 2,
        };

    private void StartStandingCollection(Chaser chaser, int id, WaitingChance chance)
    {
        underArmThrow |= id is CollectId.UnderArm or 5;
        if (id == CollectId.GroundFacingAway)
        {
            chaser.Body.Face(ballTimingOrigin.Position);
            chaser.Body.Yaw += 180;
        }
        else if (id == CollectId.Ground && chaser.AfterTheBall)
        {
            chaser.Body.Face(ballTimingOrigin.Position);
            chaser.AfterTheBall = !chance.RanItDown;
        }
        StartCollection(chaser, id, CollectionFamily.NormalCatch);
        chaser.Script.SetAnimationSpeedBy(1.3f * Hurry(Flight.PickupLead, chaser.ToBall));
    }

    private void WatchItSailOver(Chaser chaser, WaitingChance chance)
    {
        if (!replayMode)
        {
            var onlyJust = chance.Height < 4 * chance.HeightFactor;
            fielderHighCatchAttemptMissAnimation[chaser.Number] = onlyJust ? "BoundaryCatchMiss" : "IdleToTurn";
            if (onlyJust && !chaser.IsBowler)
            {
                tempthisFielderIndex = chaser.Number;
                Run(crowd.CheckIfFielderVisibleForSixCatchMissCommentary());
            }
        }
        chaser.Script.SetPace(0);
        chaser.Script.Perform(fielderHighCatchAttemptMissAnimation[chaser.Number]);
    }

    /// <summary>A quick ball that dies at his feet, or is on him before he is set, may go through him.</summary>
    private bool Fumbles(Chaser chaser, WaitingChance chance)
    {
        if (FollowsPlay)
            return sync.ToldOfMisfield(chaser.Number);

        var diesAtHisFeet =
            chance.Height < 0.2f
            && ballNoOfBounce == 0
            && DistanceBetweenTwoVector2(ballCatchingSpot, chaser.Body) < 0.4f;
        var awkward = horizontalSpeed > 10 && (diesAtHisFeet || chaser.ToBall < Flight.CoveredIn(0.8f));
        if (
            !awkward
            || SkillTreeConstants.Fielding.GetMissFieldValue(chaser.Skills.safeHandsLevel) >= Dice.Range(0, 100)
        )
            return false;

        SetMisfield(1, chaser.Number);
        return true;
    }
}
