namespace Tarlons.Game;

// A single write can be missed by a device that is paused or reconnecting, so the owner of each input repeats it
// until the other side confirms it or the ball is over. Periods are real seconds.
public sealed partial class GroundController
{
    // What is being repeated: one of PendingInput, or empty once it is confirmed.
    public string _battingInputs = "",
        _ballTimingData = "",
        _wkInputs = "";

    // The ghost ball's z when the keeper or the bowler took a throw, without or with breaking the stumps.
    public float wkNetworkGhostBallCollectedDist,
        wkNetworkGhostBallCollectedAndStumpsDist,
        fielderNetworkGhostBallCollectedDist,
        fielderNetworkGhostBallCollectedAndStumpsDist;

    /// <summary>A collection has no confirmation of its own: it is repeated until the ball's result is settled.</summary>
    private static Routine RepeatCollection(Action publish)
    {
        while (true)
        {
            publish();
            yield return Wait.RealSeconds(0.8f);
        }
    }

    private static Routine RepeatWhile(Func<bool> pending, float period, Action publish)
    {
        while (true)
        {
            yield return Wait.RealSeconds(period);
            if (!pending())
                yield break;
            publish();
        }
    }

    private static HitRecord PublishedHit(HitRecord own) =>
        new(
            Room.GetRealtimeHashFloat(RoomProperty.battingBallAngle, own.Heading),
            Room.GetRealtimeHashFloat(RoomProperty.horizontalSpeed, own.Speed),
            Room.GetRealtimeHashFloat(RoomProperty.ballProjectileAngle, own.Phase),
            new Arc(
                Room.GetRealtimeHashFloat(RoomProperty.ballProjectileHeight, own.Arc.Height),
                Room.GetRealtimeHashFloat(RoomProperty.ballProjectileAnglePerSecond, own.Arc.DegreesPerSecond)
            ),
            Room.GetRealtimeHashFloat(RoomProperty.ballTimingFirstBounceDistance, own.Distance),
            Room.GetRealtimeHashBool(RoomProperty.slipShot, own.ToSlip),
            Room.GetRealtimeHashBool(RoomProperty.ballToFineLeg, own.ToFineLeg),
            Room.GetRealtimeHashBool(RoomProperty.edgeCatch, own.ToKeeper)
        );

    public sealed partial class SyncTopic
    {
        public void ResetandStopAllBatsmanCoroutines()
        {
            ground._battingInputs = ground._ballTimingData = ground._wkInputs = "";
            IsWellLeftBallStatus = -1;
        }

        public void clearReceivedBattingInputs() => ground._battingInputs = "";

        public void clearReceivedBallTimingData() => ground._ballTimingData = "";

        public void resetWkInputVariable() => ground._wkInputs = ground._battingInputs = "";

        public void StopSendingFinalBowlingSpot() => ground.Stop(nameof(SendFinalBowlingSpot));

        public void StopSendLBWDecision() => ground.Stop(nameof(SendLBWDecision));

        public void StopSendingBallCollectedData() => ground.Stop(nameof(RepeatCollection));

        /// <summary>The batting device publishes its hit; every other device takes it in place of its own.</summary>
        public void MultiplayerBattingDataTransmission()
        {
            if (IsBattingDevice)
            {
                ground._ballTimingData = PendingInput.BallTiming;
                ground.Run(SendBallTimingUntilAcknowledged(ground.ball.Position, ground.CurrentHit));
            }
            else if (IsWatchingDevice)
            {
                ground.CurrentHit = PublishedHit(ground.CurrentHit);
            }
        }

        public Routine SendBallTimingUntilAcknowledged(Vector3 contact, HitRecord hit)
        {
            while (ground._ballTimingData != "")
            {
                Room.SetBattingParameters(
                    BallStatus.ShotSuccess,
                    hit.ToSlip,
                    hit.ToFineLeg,
                    hit.ToKeeper,
                    1,
                    contact,
                    hit.Heading,
                    hit.Speed,
                    hit.Phase,
                    hit.Arc.Height,
                    hit.Distance,
                    hit.Arc.DegreesPerSecond
                );
                yield return Wait.RealSeconds(1);
            }
        }

        public Routine SendBattingDetailsUntilAcknowledged(
            float ballZPos,
            bool pwShot,
            string stPlayed,
            int ac,
            bool edgeReviewKept
        ) =>
            RepeatBattingInput(0.1f, () =>
                Room.SetBattingInitiatedParameters(ballZPos, pwShot, stPlayed, ac, edgeReviewKept)
            );

        public Routine SendBattingTeamInputs(int ac, string ballstatus) =>
            RepeatBattingInput(0.5f, () => Room.SetActionPerformed(ac, ballstatus));

        public Routine SendOnPadsParameters(
            int ac,
            string status,
            Vector3 at,
            int collIndex,
            int deflectAngle,
            int injuryId
        ) =>
            RepeatBattingInput(0.1f, () => Room.SetOnPadsParameters(ac, status, at, collIndex, deflectAngle, injuryId));

        public Routine SendWellLeftInput(int ac)
        {
            while (ground._battingInputs != "")
            {
                Room.SetWellLeftPerformed(ac);
                yield return Wait.RealSeconds(0.1f);
            }
        }

        public Routine SendWKInputs(float wkcollectedzpos, float wkmissedzpos) =>
            RepeatWhile(() => ground._wkInputs != "", 0.1f, () => Room.SetWKAction(wkcollectedzpos, wkmissedzpos));

        public Routine SendLBWDecision(int lbw)
        {
            while (true)
            {
                yield return Wait.RealSeconds(2);
                Room.SetUmpireDecision(lbw);
            }
        }

        public Routine SendFinalBowlingSpot()
        {
            while (true)
            {
                yield return Wait.RealSeconds(0.4f);
                ground.bowling.PublishFinalSpot();
            }
        }

        public Routine SendSetWKCollectThrow() =>
            RepeatCollection(() => Room.SetCollectThrow(ground.wkNetworkGhostBallCollectedDist));

        public Routine SendSetWKCollectThrowAndStump() =>
            RepeatCollection(() => Room.SetCollectThrowAndStump(ground.wkNetworkGhostBallCollectedAndStumpsDist));

        public Routine SendSetFielderCollectThrow() =>
            RepeatCollection(() => Room.SetFielderCollectThrow(ground.fielderNetworkGhostBallCollectedDist));

        public Routine SendSetFielderCollectThrowAndStump() =>
            RepeatCollection(() =>
                Room.SetFielderCollectThrowAndStump(ground.fielderNetworkGhostBallCollectedAndStumpsDist)
            );

        private Routine RepeatBattingInput(float period, Action publish) =>
            RepeatWhile(() => ground._battingInputs != "", period, publish);
    }
}
