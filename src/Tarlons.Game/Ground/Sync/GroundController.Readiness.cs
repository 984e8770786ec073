namespace Tarlons.Game;

// Before each ball every device waits until the others are at the bowler too and the last ball is settled.
// None of the polls has a time limit: a member who has gone is the networking's business.
public sealed partial class GroundController
{
    private const int AtTheBowler = 3;
    private const int DeliveryExchanged = 4;
    private const byte SeatReady = 7;
    private const int KeeperCrouches = 8;

    /// <summary>The batting device starts the run-up first, so that its decisions reach the others in time.</summary>
    private const float BattingDeviceWait = 0.5f;
    private const float WatchingDeviceWait = 1.4f;

    /// <summary>The two devices in step: readiness before a ball, what the room has told of it, resends and the pace.</summary>
    public sealed partial class SyncTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        /// <summary>Before every ball, and every replay of one: nothing heard yet of who collects or misfields it.</summary>
        public void ResetForTheBall()
        {
            actionPerformedByBatsman = -1;
            cachedMisfield = false;
            cachedMisfieldFielderIndex =
                networkBallCollectingFielderAnimationId =
                networkBallCollectingFielderIndex =
                    -1;
            Array.Clear(misfieldsTold);
            networkBallCollectingTriggerDistance = -1;
            wkBallCatchingZPos = 0;
            ForgetTheKeepersReturn();
            ForgetTheBowlersReturn();
        }

        /// <summary>A new ball has heard of no dive at the rope.</summary>
        public void ForgetTheBoundaryDive() => networkUnsuccessfulBoundaryDiveTriggerDistance = -1;

        public void HearCollector(int index) => networkBallCollectingFielderIndex = index;

        public void HearCollectionAt(float distance) => networkBallCollectingTriggerDistance = distance;

        public void HearCollectionClip(int id) => networkBallCollectingFielderAnimationId = id;

        public void HearBoundaryDiver(int index) => networkUnsuccessfulBoundaryDiveFielderIndex = index;

        public void HearBoundaryDiveAt(float distance) => networkUnsuccessfulBoundaryDiveTriggerDistance = distance;

        public void HearBoundaryDiveClip(int id) => networkUnsuccessfulBoundaryDiveFielderAnimationId = id;

        /// <summary>The batting device's word that the striker left the ball alone.</summary>
        public void HearLeave(int status) => IsWellLeftBallStatus = status;

        private bool readinessStarted;

        /// <summary>This device has nothing left to show before the next delivery.</summary>
        public bool IsAtTheBowler =>
            readinessStarted
            && !ground.replayMode
            && ground.action is GroundAction.ZoomToBowler or GroundAction.BatsmanWaiting or GroundAction.BowlerWaiting;

        /// <summary>The camera is on the bowler. The batting view reports it on every frame; only the first counts.</summary>
        public void ZoomCameraToBowlerOnComplete()
        {
            if (readinessStarted)
                return;
            readinessStarted = true;
            Room.UpdateScreenIndex(AtTheBowler);
            (Room.CanApplyConsumable, Room.AppliedOnce) = (true, false);

            if (Room.Is2v2Mode())
                BowlingTeamCheck();
            else if (!Room.IsEsporstsMode())
                ground.Run(CanStartBowling());
            else if (IsBowlingDevice)
                AskHostedRoom();
            else
                ground.Run(CanStartBowlingForSpecMode());
        }

        public void MultiplayerBowlerSyncPoint1()
        {
            if (!Room.Is2v2Mode())
                ground.bowling.TakeBowlerWait();
        }

        public void MultiplayerBowlerSyncPoint12v2() => ground.bowling.TakeBowlerWait();

        /// <summary>One against one.</summary>
        public Routine CanStartBowling() =>
            AgreeOnScreens(() => Room.isConnectedWithRealtime() && Room.Client.CurrentRoom?.MemberCount == 2);

        /// <summary>Every member of a hosted room.</summary>
        public Routine CanStartBowlingForSpecMode() =>
            AgreeOnScreens(() =>
                Room.isConnectedWithRealtime()
                && ground.GameModelScript.GetUCBEmpty()
                && Room.GetRealtimeHashInt(RoomProperty.startBowlM, 0) == 1
                && Room.GetRealtimeHashInt(RoomProperty.startBowlP, 0) == 1
                && Room.roomInfo.ReadyToBowlEventDone
            );

        /// <summary>Every member of the hosted room has answered the bowling player.</summary>
        public void CanStartBowlingSpec()
        {
            if (Room.roomInfo.ReadyToBowlEventDone)
                return;
            Room.roomInfo.ReadyToBowlEventDone = true;
            Room.SetStartBowling(1);
            ground.Run(CanStartBowlingForSpecMode());
        }

        /// <summary>Spectators get two seconds to answer; after that the ball goes ahead once both players have.</summary>
        public Routine CheckPLayersAreReadyToPlayeNextBall()
        {
            yield return Wait.RealSeconds(2);
            while (!Room.roomInfo.ReadyToBowlEventDone && ground.action == GroundAction.ZoomToBowler)
            {
                if (Room.roomInfo.IsPlayersReadyToBowlNextBall())
                {
                    CanStartBowlingSpec();
                    Room.SendToStartBowl();
                    yield break;
                }
                Room.CheckPlayerReadyToPLayeNextBall();
                yield return Wait.Seconds(0.5f);
            }
        }

        /// <summary>Two against two: the bowler asks, and the other seats wait for his word.</summary>
        public void BowlingTeamCheck()
        {
            if (Room.BowlingTeamCurrentBowler())
            {
                Room.tarlonsUserAction = TarlonsUserAction.BowlerWaitingSender;
                Room.SetAllFielderControlData();
                Room.roomInfo.ResetReadyToBowlNextBall();
                Room.CheckEveryOneIsReadyToPlayeNextBall2v2();
                ground.Run(CheckPLayersAreReadyToPlayeNextBall2v2(2));
            }
            else
            {
                Room.tarlonsUserAction = TarlonsUserAction.BowlerWaitingReceiver;
                StartSeatPoll();
            }
            BoostsController.instance.HideBoostsFor2v2();
        }

        public Routine CheckPLayersAreReadyToPlayeNextBall2v2(float delay)
        {
            yield return Wait.RealSeconds(delay);
            while (!Room.roomInfo.ReadyToBowlEventDone && ground.action == GroundAction.ZoomToBowler)
            {
                if (Room.roomInfo.IsPlayersReadyToBowlNextBall2v2())
                {
                    Room.SendToStartBowl2v2();
                    StartBowling2v2Bowler();
                    yield break;
                }
                Room.CheckEveryOneIsReadyToPlayeNextBall2v2();
                yield return Wait.Seconds(0.5f);
            }
        }

        public void StartBowling2v2() => Room.roomInfo.ReadyToBowlEventDone = true;

        public void StartBowling2v2Bowler()
        {
            StartBowling2v2();
            StartSeatPoll();
        }

        public void StopCanStartBowlingFor2v2ModeCoroutine() => ground.Stop(nameof(CanStartBowlingFor2v2Mode));

        public Routine CanStartBowlingFor2v2Mode()
        {
            do
            {
                yield return Wait.RealSeconds(0.3f);
                Room.SetStartBowling(1);
                Room.SetScreenAckIndex2v2(SeatReady);
            } while (!AllSeatsReady());

            MultiplayerBowlerSyncPoint12v2();
            PassReadiness(forgetKeeper: true);
        }

        /// <summary>
        /// Two against two: the bowler has locked his delivery, so he has seen every seat ready. A seat that is still held
        /// by its own wait, as when it gives up on a reconnection later than he does, goes on with him: its wait would
        /// otherwise write over its word on the delivery for as long as the match lasts.
        /// </summary>
        public void CatchUpWithBowler()
        {
            if (!ground.IsRunning(nameof(CanStartBowlingFor2v2Mode)))
                return;
            StopCanStartBowlingFor2v2ModeCoroutine();
            MultiplayerBowlerSyncPoint12v2();
            PassReadiness(forgetKeeper: true);
        }

        /// <summary>Writes neutral values over the last ball's keys in the room.</summary>
        public void ResetNetworkParameters()
        {
            // Late copies of the last ball's final spot must not outrun the zero written over it. Two against two, the
            // bowler of the last over may not be this one's, and still be repeating his.
            StopSendingFinalBowlingSpot();
            if (!Room.isConnectedWithRealtime())
                return;
            Room.SetResetParameters(
                ballStatus: "",
                throwIndex: -1,
                isUnsuccessful: Dice.Value <= 0.65f ? 1 : 0,
                misfield: 0,
                misfieldFielderIndex: -1,
                wkGetReadyId: Dice.Range(1, KeeperCrouches + 1),
                ballNoOfBounce: -1,
                isWideBall: -1,
                umpireDecision: false,
                isLBW: -1,
                reviewStatus: -1,
                forgetFinalSpot: IsBowlingDevice,
                forgetBatsmansAction: IsBattingDevice
            );
            Room.SetCurrentBallDetails(BallRecord.NotYetKnown, ground.GameModelScript.ThisBall);
            Room.SetRunout(-1);
            Room.SetTightRunOut(tight: false, veryTight: false);
        }

        /// <summary>A ball that is set up again, as after a re-sync, must not be started by the polls of the old one.</summary>
        public void StopReadinessPolls()
        {
            readinessStarted = false;
            ground.Stop(nameof(AgreeOnScreens));
            ground.Stop(nameof(CheckPLayersAreReadyToPlayeNextBall));
            ground.Stop(nameof(CheckPLayersAreReadyToPlayeNextBall2v2));
            StopCanStartBowlingFor2v2ModeCoroutine();
        }

        private void AskHostedRoom()
        {
            Room.SetStartBowling(0);
            Room.roomInfo.ResetReadyToBowlNextBall();
            Room.CheckEveryOneIsReadyToPlayeNextBall();
            ground.Run(CheckPLayersAreReadyToPlayeNextBall());
        }

        private void StartSeatPoll()
        {
            StopCanStartBowlingFor2v2ModeCoroutine();
            ground.Run(CanStartBowlingFor2v2Mode());
        }

        /// <summary>Passes when both players are at the bowler, or the bowler has already gone on to this ball's delivery.</summary>
        private Routine AgreeOnScreens(Func<bool> roomIsReady)
        {
            while (true)
            {
                yield return Wait.RealSeconds(0.1f);
                if (!roomIsReady())
                    continue;
                Room.UpdateScreenIndex(AtTheBowler);
                yield return Wait.RealSeconds(0.5f);

                var screens = (Room.OwnScreenIndex, Room.PeersScreenIndex);
                var areLevel = screens is (AtTheBowler, AtTheBowler);
                // Until he has confirmed the last ball, the bowler's word on a delivery may be about that one.
                var bowlerIsAhead =
                    screens is (AtTheBowler or DeliveryExchanged, AtTheBowler or DeliveryExchanged)
                    && ground.GameModelScript.GetUCBEmpty();
                if (areLevel || bowlerIsAhead)
                {
                    PassReadiness(forgetKeeper: areLevel);
                    yield break;
                }
            }
        }

        private bool AllSeatsReady() =>
            Room.isConnectedWithRealtime()
            && Room.GetRealtimeHashInt(RoomProperty.startBowlM, 0) == 1
            && ground.GameModelScript.GetUCBEmpty()
            && Room.roomInfo.ReadyToBowlEventDone
            && Room.roomInfo.IsRequiredPlayerOnline(
                Room.GetRealtimeHashByte(RoomProperty.screenAckMasterP0, 0),
                Room.GetRealtimeHashByte(RoomProperty.screenAckP1, 0),
                Room.GetRealtimeHashByte(RoomProperty.screenAckP2, 0),
                Room.GetRealtimeHashByte(RoomProperty.screenAckP3, 0),
                SeatReady
            );

        private void PassReadiness(bool forgetKeeper)
        {
            ground.reviews.StopCanAskReview();
            if (IsBowlingDevice)
            {
                if (forgetKeeper)
                    ForgetKeeperPositions();
                ground.bowling.AssignBowlerParameters();
            }
            else
            {
                AwaitDelivery();
            }
            ResetNetworkParameters();
        }

        private void AwaitDelivery()
        {
            ground.GameModelScript.SetUCBEmpty();
            ground.GameModelScript.BowlingControlsScript.WaitTimeTextToBatsmen.SetActive(true);
            ResetandStopAllBatsmanCoroutines();
            ground.GameModelScript.BatsmanStartSendUntilGet();
            if (Room.IsEsporstsMode() || Room.Is2v2Mode())
                Room.DeactiveReconnectionTab();
        }
    }
}
