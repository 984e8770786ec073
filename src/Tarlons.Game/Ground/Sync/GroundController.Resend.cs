/*
 * Repeats this device's inputs and results to the room, and lets a watching device take over the
 * hit that was published. There are two kinds of loop. One runs while a string in SyncTopic
 * (_battingInputs, _ballTimingData or _wkInputs) is not empty, so the string has to be set before
 * the loop first looks at it, and emptying it ends the loop at its next check. The other has no
 * condition and ends only when the ground stops it by the name of its routine. All of them wait in
 * real time, because HoldPlay sets the clock's scale to 0 and scaled time would then stand still.
 */
namespace Tarlons.Game;

// A single write can be missed by a device that is paused or reconnecting, so the owner of each input repeats it
// until the other side confirms it or the ball is over. Periods are real seconds.
public sealed partial class GroundController
{
    /// <summary>A collection has no confirmation of its own: it is repeated until the ball's result is settled.</summary>
    private static Routine RepeatCollection(Action publish)
    {
        // There is no way out of this loop from inside: StopSendingBallCollectedData has to end
        // it.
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
            // The wait comes first, so nothing is written until one period has passed. An input
            // that is confirmed during the wait is not sent again, because pending is asked just
            // before each write.
            yield return Wait.RealSeconds(period);
            if (!pending())
                yield break;
            publish();
        }
    }

    /// <summary>
    /// Builds the hit from the room's properties, handing each read this device's own value to go
    /// with the key. The keys do not match the record's names: Phase comes from ballProjectileAngle
    /// and ToKeeper from edgeCatch. The arguments go by position, so swapping two floats or two
    /// flags would still compile and send the ball elsewhere.
    /// </summary>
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
        // What is being repeated: one of PendingInput, or empty once it is confirmed.
        public string _battingInputs { get; private set; } = "";
        /// <summary>
        /// Kept apart from _battingInputs, so that confirming the stroke does not also end the
        /// repeats of the hit that follows from it.
        /// </summary>
        public string _ballTimingData { get; private set; } = "";
        /// <summary>
        /// SendWKInputs runs for as long as this is not empty.
        /// </summary>
        public string _wkInputs { get; private set; } = "";

        // The ghost ball's z when the keeper or the bowler took a throw, without or with breaking the stumps.
        private float wkNetworkGhostBallCollectedDist;
        private float wkNetworkGhostBallCollectedAndStumpsDist;
        /// <summary>
        /// The pair that TellTheBowlersReturn fills; the keeper's pair is separate, so neither
        /// overwrites the other.
        /// </summary>
        private float fielderNetworkGhostBallCollectedDist;
        private float fielderNetworkGhostBallCollectedAndStumpsDist;

        /// <summary>The striker's input, one of <see cref="PendingInput"/>, is repeated until the other device has it.</summary>
        public void AwaitTheBattingConfirmation(string input) => _battingInputs = input;

        /// <summary>
        /// Call this before the first check of SendWKInputs, 0.1 seconds after it starts, or that
        /// routine ends without having sent anything.
        /// </summary>
        public void AwaitTheKeeperConfirmation(string input) => _wkInputs = input;

        /// <summary>The keeper took the return at this ghost ball's z, with or without the stumps: it is sent until the ball is settled.</summary>
        public void TellTheKeepersReturn(bool stumps)
        {
            if (stumps)
            {
                // Stored before the routine is started, because the routine reads the field afresh
                // at each write instead of keeping a copy.
                wkNetworkGhostBallCollectedAndStumpsDist = ground.fielding.GhostZ;
                ground.Run(SendSetWKCollectThrowAndStump());
            }
            else
            {
                wkNetworkGhostBallCollectedDist = ground.fielding.GhostZ;
                ground.Run(SendSetWKCollectThrow());
            }
        }

        /// <summary>
        /// Works as TellTheKeepersReturn does and reads the same ghost ball, but writes through the
        /// room's fielder setters.
        /// </summary>
        public void TellTheBowlersReturn(bool stumps)
        {
            if (stumps)
            {
                fielderNetworkGhostBallCollectedAndStumpsDist = ground.fielding.GhostZ;
                ground.Run(SendSetFielderCollectThrowAndStump());
            }
            else
            {
                fielderNetworkGhostBallCollectedDist = ground.fielding.GhostZ;
                ground.Run(SendSetFielderCollectThrow());
            }
        }

        public void ResetandStopAllBatsmanCoroutines()
        {
            // The loops are not cut off here: each one finds its string empty at its next check,
            // which for the ball timing can be up to a second later. The collection, LBW and
            // bowling spot loops look at none of these strings and go on.
            _battingInputs = _ballTimingData = _wkInputs = "";
            // BattingInputArrived reads -1 as no well-left input yet.
            IsWellLeftBallStatus = -1;
        }

        /// <summary>
        /// Batting details, team inputs, pad contacts and well-left inputs share this string, so
        /// emptying it ends whichever of them is running.
        /// </summary>
        public void clearReceivedBattingInputs() => _battingInputs = "";

        public void clearReceivedBallTimingData() => _ballTimingData = "";

        /// <summary>
        /// Ends the batting input's repeats along with the keeper's, but leaves the ball timing to
        /// go on.
        /// </summary>
        public void resetWkInputVariable() => _wkInputs = _battingInputs = "";

        /// <summary>
        /// isInputReceived calls this once the batsman's action is known, since the spot is then no
        /// longer needed.
        /// </summary>
        public void StopSendingFinalBowlingSpot() => ground.Stop(nameof(SendFinalBowlingSpot));

        public void StopSendLBWDecision() => ground.Stop(nameof(SendLBWDecision));

        /// <summary>
        /// One name covers all four collection senders, because each of them returns the routine
        /// that RepeatCollection makes.
        /// </summary>
        public void StopSendingBallCollectedData() => ground.Stop(nameof(RepeatCollection));

        /// <summary>The batting device publishes its hit; every other device takes it in place of its own.</summary>
        public void MultiplayerBattingDataTransmission()
        {
            if (IsBattingDevice)
            {
                // Set before the routine starts: it tests the string ahead of its first write and
                // would end at once on an empty one.
                _ballTimingData = PendingInput.BallTiming;
                // Position and hit are read once, here, so each repeat carries the point of
                // contact and not the place the ball has since flown to.
                ground.Run(SendBallTimingUntilAcknowledged(ground.ball.Position, ground.CurrentHit));
            }
            else if (IsWatchingDevice)
            {
                ground.CurrentHit = PublishedHit(ground.CurrentHit);
            }
        }

        public Routine SendBallTimingUntilAcknowledged(Vector3 contact, HitRecord hit)
        {
            // Tested before the wait, so the first write goes out without delay.
            while (_ballTimingData != "")
            {
                // The order differs from that of HitRecord: the flags come first, and Distance
                // stands between the arc's height and its degrees per second. Match the arguments
                // one by one when either side changes.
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

        /// <summary>
        /// The first write comes 0.1 seconds after the start, and the arguments stay as they were
        /// at the call through all repeats.
        /// </summary>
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

        /// <summary>
        /// Unlike the other batting inputs, this one is written at once and waits afterwards, so it
        /// does not go through RepeatBattingInput.
        /// </summary>
        public Routine SendWellLeftInput(int ac)
        {
            while (_battingInputs != "")
            {
                Room.SetWellLeftPerformed(ac);
                yield return Wait.RealSeconds(0.1f);
            }
        }

        public Routine SendWKInputs(float wkcollectedzpos, float wkmissedzpos) =>
            RepeatWhile(() => _wkInputs != "", 0.1f, () => Room.SetWKAction(wkcollectedzpos, wkmissedzpos));

        /// <summary>
        /// The first write comes after two seconds, and the same decision is repeated until
        /// StopSendLBWDecision is called.
        /// </summary>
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
                // The spot is asked of the bowling on each pass, not captured when the routine
                // starts.
                ground.bowling.PublishFinalSpot();
            }
        }

        public Routine SendSetWKCollectThrow() =>
            RepeatCollection(() => Room.SetCollectThrow(wkNetworkGhostBallCollectedDist));

        public Routine SendSetWKCollectThrowAndStump() =>
            RepeatCollection(() => Room.SetCollectThrowAndStump(wkNetworkGhostBallCollectedAndStumpsDist));

        public Routine SendSetFielderCollectThrow() =>
            RepeatCollection(() => Room.SetFielderCollectThrow(fielderNetworkGhostBallCollectedDist));

        public Routine SendSetFielderCollectThrowAndStump() =>
            RepeatCollection(() => Room.SetFielderCollectThrowAndStump(fielderNetworkGhostBallCollectedAndStumpsDist));

        /// <summary>
        /// The lambda reads _battingInputs at each check, so a change made while the routine waits
        /// is seen.
        /// </summary>
        private Routine RepeatBattingInput(float period, Action publish) =>
            RepeatWhile(() => _battingInputs != "", period, publish);
    }
}
