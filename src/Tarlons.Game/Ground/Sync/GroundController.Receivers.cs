namespace Tarlons.Game;

// Keeps the batting device's decisions until this device's ghost ball reaches the moment at which each was made.
public sealed partial class GroundController
{
    private const float ghostBallZSpeed = 2;

    public sealed partial class SyncTopic
    {
        /// <summary>-1 until the batting device says that the ball met the bat, the body or the stumps.</summary>
        public int actionPerformedByBatsman { get; private set; } = -1;

        // The ghost ball's distance when the batting device's batsman dived, and when a run-out run began; 0 for none.
        public float diveDistanceData { get; private set; }
        public float runOutData { get; private set; }

        // The ghost ball's z when the keeper began his take, held the ball or missed it; 0 for none.
        public float wkBallCatchingZPos { get; private set; }
        public float wkBallCollectedZPos { get; private set; }
        public float wkBallMissedZPos { get; private set; }

        // The ghost ball's z when the keeper or the bowler took a throw; 0 for none.
        public float ghostBallZPosWhileCollectedTheBall { get; private set; }
        public float ghostBallZPosWhileCollectedAndStumps { get; private set; }
        public float ghostBallZPosWhileFielderCollectedTheBall { get; private set; }
        public float ghostBallZPosWhileFielderCollectedAndStumps { get; private set; }

        public bool unsuccessfulBoundaryDive { get; private set; }
        public bool cachedMisfield { get; private set; }

        /// <summary>A new ball has heard of no dive, no run-out run and no take by the keeper.</summary>
        public void ForgetTheFieldingWords() => diveDistanceData = runOutData = wkBallCollectedZPos = 0;

        public void ForgetTheDive() => diveDistanceData = 0;

        public void ForgetTheRunOutRun() => runOutData = 0;

        public void ForgetTheTakeBegun() => wkBallCatchingZPos = 0;

        public void ForgetTheTakeHeld() => wkBallCollectedZPos = 0;

        public void ForgetTheTakeMissed() => wkBallMissedZPos = 0;

        /// <summary>The keeper has acted on the return, or a new ball begins: its word is spent.</summary>
        public void ForgetTheKeepersReturn() =>
            ghostBallZPosWhileCollectedTheBall = ghostBallZPosWhileCollectedAndStumps = 0;

        public void ForgetTheBowlersReturn() =>
            ghostBallZPosWhileFielderCollectedTheBall = ghostBallZPosWhileFielderCollectedAndStumps = 0;

        /// <summary>A fielding record put back for its replay brings the dive at the rope it was played with.</summary>
        public void KeepTheBoundaryDive(bool dived) => unsuccessfulBoundaryDive = dived;

        /// <summary>-1 until it says that the ball was left, or has reached the keeper.</summary>
        public int IsWellLeftBallStatus { get; private set; } = -1;

        // Ghost-ball distances of the running decisions, oldest first; 0 for none.
        private readonly List<float> enableRunList = [];
        private readonly List<float> cancelRunList = [];

        /// <summary>A new ball forgets the batting device's calls for and off runs that were not yet due.</summary>
        public void ForgetTheRunCalls()
        {
            enableRunList.Clear();
            cancelRunList.Clear();
        }

        /// <summary>The ghost ball's distance at which the batting device called a run, to be repeated there.</summary>
        public void HearTheRunCall(float at) => enableRunList.Add(at);

        /// <summary>The earliest call for a run that the ghost ball has reached, taken off the list; null if none.</summary>
        public float? TakeTheRunCallDue(float ghostDistance) => TakeDue(enableRunList, ghostDistance);

        public float? TakeTheCallOffDue(float ghostDistance) => TakeDue(cancelRunList, ghostDistance);

        private static float? TakeDue(List<float> calls, float ghostDistance) =>
            calls is [var next, ..] && ghostDistance >= next && calls.Remove(next) ? next : null;

        // The keeper's machine clears the values above as it uses them; these copies last for the ball.
        private float TempWKBallCollected;
        private float TempWkMissedZPos;

        public int cachedMisfieldFielderIndex { get; private set; } = -1;
        public int networkBallCollectingFielderIndex { get; private set; } = -1;
        public int networkBallCollectingFielderAnimationId { get; private set; } = -1;
        public int networkUnsuccessfulBoundaryDiveFielderIndex { get; private set; } = -1;
        public int networkUnsuccessfulBoundaryDiveFielderAnimationId { get; private set; } = -1;

        public float networkBallCollectingTriggerDistance { get; private set; } = -1;
        public float networkUnsuccessfulBoundaryDiveTriggerDistance { get; private set; } = -1;

        /// <summary>The batting device hears its own writes too, and must not act on them: it keeps what it had.</summary>
        private static T Heard<T>(T had, T value) => IsWatchingDevice ? value : had;

        public void GhostBallMovement() =>
            ground.ghostBall.Position += Vector3.UnitZ * ghostBallZSpeed * Clock.DeltaTime;

        /// <summary>
        /// The batting device sets its action back to -1 before each ball: any copy of the last one is older. So is any copy
        /// of its last stroke heard before it, which it may still have been repeating when nobody confirmed it, as when the
        /// seats were changed in that ball: taken for this ball's, it would play a stroke here to a ball that was left.
        /// </summary>
        public void SetActionPerformed(int _value)
        {
            actionPerformedByBatsman = Heard(actionPerformedByBatsman, _value);
            if (_value == -1 && IsWatchingDevice)
                ground.batting.NoStrokeFromTheOtherDevice();
        }

        public void SetWellLeftballStatusFunc(int _wellLeftStatus) => IsWellLeftBallStatus = _wellLeftStatus;

        public void SetRunStartedGhostBallDistance()
        {
            if (!IsWatchingDevice)
                return;
            ground.strikerScript.ResetSpecRef();
            ground.runnerScript.ResetSpecRef();
            HearTheRunCall(Room.GetRunStartedGhostBallDistance());
        }

        public void SetRunCancelledGhostBallDistance()
        {
            if (IsWatchingDevice)
                cancelRunList.Add(Room.GetRunCancelledGhostBallDistance());
        }

        public void SetDiveForBowlingTeam() =>
            diveDistanceData = Heard(diveDistanceData, Room.GetDiveStartedGhostBallDistance());

        public void SetRunOutData(float rData) => runOutData = Heard(runOutData, rData);

        public void SetWkCatchingZPos(float _ballZPos) => wkBallCatchingZPos = Heard(wkBallCatchingZPos, _ballZPos);

        public void SetWkCatchZPos(float _ballZPos)
        {
            if (!IsWatchingDevice || _ballZPos == 0)
                return;
            wkBallCollectedZPos = TempWKBallCollected = _ballZPos;
            IsWellLeftBallStatus = 1;
        }

        public void SetWkMissedZPos(float _ballZPos)
        {
            if (!IsWatchingDevice || _ballZPos == 0)
                return;
            wkBallMissedZPos = TempWkMissedZPos = _ballZPos;
            IsWellLeftBallStatus = 1;
        }

        public void SetCollectThrow(float _fValue) =>
            ghostBallZPosWhileCollectedTheBall = Heard(ghostBallZPosWhileCollectedTheBall, _fValue);

        public void SetCollectThrowAndStumps(float _fValue) =>
            ghostBallZPosWhileCollectedAndStumps = Heard(ghostBallZPosWhileCollectedAndStumps, _fValue);

        public void SetFielderCollectThrow(float _fValue) =>
            ghostBallZPosWhileFielderCollectedTheBall = Heard(ghostBallZPosWhileFielderCollectedTheBall, _fValue);

        public void SetFielderCollectThrowAndStumps(float _fValue) =>
            ghostBallZPosWhileFielderCollectedAndStumps = Heard(ghostBallZPosWhileFielderCollectedAndStumps, _fValue);

        public void UpdateIsUnsuccessfulBoundaryDive(int value) => unsuccessfulBoundaryDive = value == 1;

        public void UpdateMisfield(int value) => cachedMisfield = value == 1;

        /// <summary>
        /// Two fielders may let the same ball through, and the second's word can come before this device's first has
        /// reached it, so each one told of stays told until the ball is over.
        /// </summary>
        public void UpdateMisfieldFielderIndex(int slot)
        {
            cachedMisfieldFielderIndex = slot;
            if (slot >= 0 && slot < FielderSlots)
                misfieldsTold[slot] = true;
        }

        public readonly bool[] misfieldsTold = new bool[FielderSlots];

        /// <summary>The batting device said this fielder let the ball through.</summary>
        public bool ToldOfMisfield(int slot) => cachedMisfield && misfieldsTold[slot];

        public void UpdateBallCollectingFielderIndex(int slot) => networkBallCollectingFielderIndex = slot;

        public void UpdateBallCollectingTriggerDistance(float distance) =>
            networkBallCollectingTriggerDistance = distance;

        public void UpdateBallCollectingFielderAnimationId(int id) => networkBallCollectingFielderAnimationId = id;

        public void UpdateUnsuccessfulBoundaryDiveFielderIndex(int slot) =>
            networkUnsuccessfulBoundaryDiveFielderIndex = slot;

        public void UpdateUnsuccessfulBoundaryDiveTriggerDistance(float distance) =>
            networkUnsuccessfulBoundaryDiveTriggerDistance = distance;

        public void UpdateUnsuccessfulBoundaryDiveFielderAnimationId(int id) =>
            networkUnsuccessfulBoundaryDiveFielderAnimationId = id;

        public void ForgetKeeperPositions() => TempWKBallCollected = TempWkMissedZPos = 0;
    }
}
