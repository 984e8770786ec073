/*
 * Connects the room properties of a single ball to the code that plays it on this device. The four
 * ListenTo methods register a handler for each key; when a change arrives, MultiplayerManager
 * looks up the handler by the key's name and calls it with the value. Most handlers hand the value
 * straight to the ground's scripts. The Take and Confirm methods add a condition on this device's
 * role or on the value, and some of them also stop or clear what MultiplayerManager is still
 * sending or holding.
 */
namespace Tarlons.Game;

public sealed partial class RoomPropertyManeger
{
    /// <summary>
    /// Named like its type, which C# allows: CONTROLLER.Playing still finds the static member. It
    /// is read afresh at each use, so a handler registered earlier does not hold an old instance.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// Either test is enough. It is evaluated when a change arrives, not at registration, so
    /// handlers follow a change of roles.
    /// </summary>
    private bool IsBowler => multiplayerManager.BowlingTeamCurrentBowler() || multiplayerManager.IsBowlingTeamNotSpec();

    private void ListenToBowling()
    {
        OnGround(RoomProperty.fillMeterValue, fill =>
            GameModelScript.BowlingControlsScript.UpdateYellowLineValue(fill)
        );
        OnGround(RoomProperty.noBallValue, fill => GameModelScript.BowlingControlsScript.UpdateNoBallLineValue(fill));
        // The value is dropped: the arrival alone starts the update of the whole delivery.
        OnGround(RoomProperty.bowlingSwingSpin, _ => TakeDelivery());
        OnGround(RoomProperty.bowlingSpotPosition, spot => Ground.bowling.UpdateBowlingSpotPosition(spot, true));
        OnGround(RoomProperty.bowlingSpotFinalPosition, TakeFinalSpot);
        OnGround(RoomProperty.bowlerSide, side => Ground.bowling.ISetBowlerSide(side));
    }

    private void ListenToBatting()
    {
        OnGround(RoomProperty.batsmanPosition, position => Ground.batting.UpdateBatsmanPosition(position));
        OnGround(RoomProperty.batsmanAnimation, index => Ground.batting.UpdateBatsmanAnimation(index));
        OnGround(RoomProperty.shotPlayed, _ => Ground.batting.UpdateUserShotInput());
        OnGround(RoomProperty.isWideBall, verdict => Ground.bowling.TakeWideVerdict(verdict));
        OnGround(RoomProperty.actionPerformed, TakeBatsmansAction);
        OnGround(RoomProperty.BallStatusWellLeft, TakeLeave);
        OnGround(RoomProperty.ballHitPosition, position => Ground.batting.HearBallHitPosition(position));
        OnGround(RoomProperty.batsmanInjuryAnimationId, id => Ground.batting.UpdateBatsmanInjuryAnimationId(id));
        // False confirms too, since the value is not looked at.
        OnGround(RoomProperty.edgeCatch, _ => ConfirmBallTiming());
        OnGround(RoomProperty.isLBW, TakeLbwDecision);
        OnGround(RoomProperty.reviewAskedStatus, answer => Ground.reviews.UpdateAfterReview(answer));
    }

    private void ListenToFielding()
    {
        // Registered with On, not OnGround, so TakeFieldPreset must check for itself that the
        // ground's script exists.
        On(RoomProperty.fieldIndex, TakeFieldPreset);
        OnGround(RoomProperty.manualFielderPosition, text => Ground.fielding.GetManualFielderPosition(text));
        OnGround(RoomProperty.ballCollectingFielderIndex, index => Ground.sync.HearCollector(index));
        OnGround(RoomProperty.ballCollectingTriggerDistance, distance => Ground.sync.HearCollectionAt(distance));
        OnGround(RoomProperty.ballCollectingFielderAnimationId, id => Ground.sync.HearCollectionClip(id));
        OnGround(RoomProperty.unsuccessfulBoundaryDiveFielderIndex, index => Ground.sync.HearBoundaryDiver(index));
        OnGround(RoomProperty.unsuccessfulBoundaryDiveTriggerDistance, distance =>
            Ground.sync.HearBoundaryDiveAt(distance)
        );
        OnGround(RoomProperty.unsuccessfulBoundaryDiveFielderAnimationId, id => Ground.sync.HearBoundaryDiveClip(id));
        OnGround(RoomProperty.isUnsuccessful, value => Ground.sync.UpdateIsUnsuccessfulBoundaryDive(value));
        OnGround(RoomProperty.misfield, value => Ground.sync.UpdateMisfield(value));
        OnGround(RoomProperty.misFieldFielderIndex, index => Ground.sync.UpdateMisfieldFielderIndex(index));
        OnGround(RoomProperty.fCollectThrowAndStump, z => Ground.sync.SetFielderCollectThrowAndStumps(z));
        OnGround(RoomProperty.fCollectThrow, z => Ground.sync.SetFielderCollectThrow(z));
    }

    private void ListenToRunningAndKeeping()
    {
        // Only the arrival counts for these three; the methods called take no value.
        OnGround(RoomProperty.runStartedTime, _ => Ground.sync.SetRunStartedGhostBallDistance());
        OnGround(RoomProperty.runCancelledTime, _ => Ground.sync.SetRunCancelledGhostBallDistance());
        OnGround(RoomProperty.diveStartedTime, _ => Ground.sync.SetDiveForBowlingTeam());
        OnGround(RoomProperty.batsmansGhost, distance => Ground.sync.TakeBatsmansPace(distance));
        OnGround(RoomProperty.ghostBallDistWhenRunOutAttempt, distance => Ground.sync.SetRunOutData(distance));
        OnGround(RoomProperty.wkBallCatchingZPos, z => Ground.sync.SetWkCatchingZPos(z));
        OnGround(RoomProperty.wkBallCollectedZPos, z => TakeKeepersAction(Ground.sync.SetWkCatchZPos, z));
        OnGround(RoomProperty.wkBallMissedZPos, z => TakeKeepersAction(Ground.sync.SetWkMissedZPos, z));
        OnGround(RoomProperty.collectThrowAndStump, z => Ground.sync.SetCollectThrowAndStumps(z));
        OnGround(RoomProperty.collectThrow, z => Ground.sync.SetCollectThrow(z));
    }

    private void TakeDelivery()
    {
        // The echo of its own write is the bowler's confirmation.
        if (IsBowler)
            GameModelScript.HasSetVal = true;
        // Runs on every device that hears the key, and on the bowler's only after the flag is set.
        Ground.bowling.UpdateBallSpeedSwingSpin();
    }

    /// <summary>The bowler's device sets the spot back to zero before each ball: any copy of the last one is older.</summary>
    private void TakeFinalSpot(Vector3 spot)
    {
        // The comparison is exact: (0, 0, 0) clears the spot, while (0.1, 0, 8) is frozen. The
        // return keeps a reset from stopping the sending of the final spot.
        if (spot == Vector3.Zero)
        {
            Ground.bowling.ForgetFinalBowlingSpot();
            return;
        }
        Ground.bowling.FreezeFinalBowlingSpot(spot);
        multiplayerManager.StopSendingFinalSpot();
    }

    private void TakeBatsmansAction(int action)
    {
        Ground.sync.SetActionPerformed(action);
        // A received action shows the bowler's device that the batsman has answered; -1 reaches
        // Ground.sync but clears nothing.
        if (IsBowler && action != -1)
            multiplayerManager.ClearReceivedBattingInputs();
    }

    private void TakeLeave(int status)
    {
        // Devices that do not follow the batsman ignore the leave.
        if (multiplayerManager.FollowsTheBatsman())
            Ground.sync.HearLeave(status);
    }

    private void ConfirmBallTiming()
    {
        if (CONTROLLER.UserIsBowling)
            multiplayerManager.ClearReceivedBallTimingData();
    }

    /// <summary>Every following device may be standing still for this decision, not only the bowler's.</summary>
    private void TakeLbwDecision(int decision)
    {
        if (multiplayerManager.FollowsTheBatsman())
            Ground.batting.StopSendingLBWDecision(decision);
    }

    private void TakeKeepersAction(Action<float> take, float z)
    {
        // Every value is applied first, zero included. Then, on a following device, 9.5 clears the
        // received action and 0 does not.
        take(z);
        if (z != 0 && multiplayerManager.FollowsTheBatsman())
            multiplayerManager.ClearReceivedWKAction();
    }

    private void TakeFieldPreset(int index)
    {
        // Stored before the checks, so the choice is kept even without a ground, and because
        // UpdateResetFielders is passed no index.
        CONTROLLER.fielderChangeIndex = index;
        if (GameModelScript != null)
            Ground.fielding.UpdateResetFielders();
        if (ManualField.instance.OrNull() is { } editor)
        {
            // The flag is set before the preview is drawn, as a local press of next or previous
            // would need no argument either.
            editor.IsNxtOrPrevClicked = true;
            editor.SetFieldPreview();
        }
    }
}
