namespace Tarlons.Game;

// Run-out decisions. Every device judges for itself, and then takes the batting device's word.
public sealed partial class GroundController
{
    private const string MadeByKeeper = "keeper";
    private const string MadeByBowler = "bowler";
    private const string JudgedBatsman = "batsman";
    private const string JudgedRunner = "runner";

    public int batsmanOutIndex;

    public sealed partial class RunningTopic
    {
        /// <summary>Whose bat the last test of the wicket looked at: "batsman" or "runner".</summary>
        public string scanThePlayer { get; private set; } = "";

        /// <summary>The result of the last test; <see cref="isRunOut"/> is the decision.</summary>
        public bool runOut { get; private set; }

        /// <summary>Tests the wicket about to be broken at the end that the return is aimed at.</summary>
        public bool TestTheRunOut() => runOut = isBatsmanRunOut(false);

        /// <summary>He has made his ground: the last test of the wicket no longer finds him short.</summary>
        public void FindHimHome() => runOut = false;

        /// <summary>The man whose bat the run-out looks at, as a test stages him.</summary>
        public void JudgeTheBatOf(string man) => scanThePlayer = man;

        /// <summary>The end at which the wicket is to be broken: the keeper's or the bowler's.</summary>
        public string runOutMadeBy { get; private set; } = "";

        /// <summary>The ball's run-out decision, kept for its replay.</summary>
        public bool savedIsRunOut { get; private set; }

        /// <summary>The return goes to the keeper's end or the bowler's.</summary>
        public void AimTheRunOutAt(string end) => runOutMadeBy = end;

        /// <summary>A new ball has had no run-out appeal, decision or dive to show again.</summary>
        public void ForgetTheRunOut()
        {
            savedRunOutAppeal = savedIsRunOut = false;
            savedRunnerDivePositionToAvoidRunout = -1;
        }

        /// <summary>A run-out appeal and its decision, as a test stages them for the replay.</summary>
        public void RememberTheAppeal(bool isOut) => (savedRunOutAppeal, savedIsRunOut) = (true, isOut);

        /// <summary>The man that <see cref="scanThePlayer"/> named as the wicket was broken.</summary>
        private string judgedAtTheWicket = "";

        public bool isRunOut { get; private set; }

        public bool isOutByCancelRun { get; private set; }

        public bool tightRunoutCall { get; private set; }

        public bool veryTightRunoutCall { get; private set; }

        public bool afterReplayUpdateRunForRunoutFailedAttempt { get; private set; }

        private float JudgedBatZ =>
            (scanThePlayer == JudgedBatsman ? ground.batEdgeGO : ground.runnerBatEdgeGO).Position.Z;

        /// <summary>Whether the batsman nearer to the broken wicket is out of his ground.</summary>
        /// <param name="scanPlayerWRTStumps">Measures from the stumps, and not from the man who has the ball.</param>
        public bool isBatsmanRunOut(bool scanPlayerWRTStumps)
        {
            var end =
                runOutMadeBy == MadeByKeeper
                    ? (scanPlayerWRTStumps ? ground.stump1Spot : ground.wicketKeeper)
                    : (scanPlayerWRTStumps ? ground.stump2Spot : ground.fielder10);
            var judgesBatsman =
                DistanceBetweenTwoGameObjects(ground.batsman, end) < DistanceBetweenTwoGameObjects(ground.runner, end);
            scanThePlayer = judgesBatsman ? JudgedBatsman : JudgedRunner;

            var stranded = judgesBatsman
                ? Crease.IsStranded(
                    ground.batsmanLeftLegEdge.Position.Z,
                    ground.batsmanRightLegEdge.Position.Z,
                    JudgedBatZ
                )
                    && ground.batsmanLeftShoeBackEdge.Position.Z < creaseEdge
                : Crease.IsStranded(
                    ground.runnerLeftLegEdge.Position.Z,
                    ground.runnerRightLegEdge.Position.Z,
                    JudgedBatZ
                );
            isOutByCancelRun |= stranded && CancelRun;
            return stranded;
        }

        /// <summary>
        /// The batting device tells its verdict and the man it judged; the others take both. Which man is judged goes by who
        /// stands nearer the broken wicket, and two men level with each other may stand either way round on two devices.
        /// </summary>
        public void ValidateRunOut(bool isRunOut)
        {
            if (!IsWatchingDevice)
            {
                Room.SetRunout(isRunOut ? 1 : 0, judgedAtTheWicket == JudgedRunner ? 1 : 0);
                return;
            }
            if (Room.GetRealtimeHashInt(RoomProperty.isRunOut, -1) is (0 or 1) and var verdict)
                this.isRunOut = verdict == 1;
            if (Room.GetRealtimeHashInt(RoomProperty.runOutJudged, -1) is (0 or 1) and var judged)
                judgedAtTheWicket = judged == 1 ? JudgedRunner : JudgedBatsman;
        }

        public bool IsTightRunoutCall()
        {
            var tight = scanThePlayer != "" && Crease.IsTight(JudgedBatZ);
            veryTightRunoutCall |= tight && Crease.IsVeryTight(JudgedBatZ);
            CrowdRises(delay: 0, level: MathF.Abs(ground.batEdgeGO.Position.Z) < 10 ? 2 : 1);
            if (!IsWatchingDevice)
            {
                Room.SetTightRunOut(tight, veryTightRunoutCall);
                return tight;
            }
            veryTightRunoutCall = Room.GetRealtimeHashBool(RoomProperty.isVeryTightCall, veryTightRunoutCall);
            return Room.GetRealtimeHashBool(RoomProperty.isTightCall, tight);
        }

        /// <summary>
        /// The index of the batsman who is out: the one judged at the broken wicket, not whoever stands nearest it by the
        /// umpire's signal. The men may run on after the wicket is broken, and on another device they may not have set off.
        /// </summary>
        public int RunOutBatsman =>
            judgedAtTheWicket == JudgedRunner ? CONTROLLER.NonStrikerIndex : CONTROLLER.StrikerIndex;

        /// <summary>Scores a ball whose run-out appeal has failed.</summary>
        public void UpdateRunAfterReplay()
        {
            if (!ground.overStepBall && ground.fielding.IsOverthrow)
                ground.savedCurrentBallNoOfRuns = ground.fielding.directHitcurrentBallNoOfRuns;
            PostResult(ResultWith(ground.savedCurrentBallNoOfRuns));
        }

        private void SettleRunOut(int end)
        {
            if (ground.replayMode)
            {
                (isRunOut, ground.currentBallNoOfRuns) = (savedIsRunOut, ground.savedCurrentBallNoOfRuns);
                return;
            }

            (isRunOut, judgedAtTheWicket) = (runOut, scanThePlayer);
            ValidateRunOut(isRunOut);
            if (end == KeepersEnd || !(ground.lineFreeHit || ground.overStepBall))
                tightRunoutCall = IsTightRunoutCall();
            savedIsRunOut = isRunOut;
            if (!isRunOut)
                CountDivedRun(end);
        }

        /// <summary>
        /// A diver never crosses the line on his feet, so his run is counted from where his bat lies. A bat that is a
        /// frame's stretch from the line may lie on either side of it on two devices, so the others take the batting
        /// device's word, as they do for the run-out.
        /// </summary>
        private void CountDivedRun(int end)
        {
            if (!runnerDiveToAvoidRunout || !runAwaitsCounting)
                return;
            var made = Towards(end, JudgedBatZ) >= creaseEdge;
            if (!IsWatchingDevice)
                Room.SetDivedRunMade((made ? 1 : -1) * (GhostDistance + 1));
            else if (Room.GetRealtimeHashFloat(RoomProperty.divedRunMade, 0) is not 0 and var word && IsWordOfNow(word))
                made = word > 0;
            if (made)
                CountTheRun();
        }

        /// <summary>
        /// A diver still in the air as the wicket is broken, and given not out, or as the throw is gathered without breaking
        /// it, or who dives only after that, grounds his bat a moment later: his run counts as one finished on foot does, so
        /// long as it is made before the replay or the ball's end. By then the dive is over and the bat lies well past the
        /// line or well short of it, so each device sees it for itself.
        /// </summary>
        private void CountRunDivedHomeAfterTheTake()
        {
            var taken = savedRunOutAppeal || returnGathered;
            if (ground.replayMode || !taken || isRunOut || !runnerDiveToAvoidRunout || !runAwaitsCounting)
                return;
            var diversBat = SavedDiveMadeBy == ground.batsman.Name ? ground.batEdgeGO : ground.runnerBatEdgeGO;
            if (Towards(DiveCheckToRun, diversBat.Position.Z) >= creaseEdge)
                CountTheRun();
        }

        /// <summary>The word was given at this moment of the ball, give or take a few frames, and not at another return.</summary>
        private bool IsWordOfNow(float word) => MathF.Abs(MathF.Abs(word) - 1 - GhostDistance) < StaleDecision;

        public void CloseFailedRunOut()
        {
            if (ground.replayMode)
            {
                ground.replays.HideReplay();
                UpdateRunAfterReplay();
                return;
            }
            afterReplayUpdateRunForRunoutFailedAttempt = true;
            ReplayOrMoveOn();
        }

        public void PostRunOut(int end) =>
            PostResult(
                ResultSoFar.Dismissing(ground.batsmanOutIndex, Dismissal.RunOut, catcher: end == BowlersEnd ? 1 : 0)
            );
    }
}
