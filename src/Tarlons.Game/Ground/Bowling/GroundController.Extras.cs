namespace Tarlons.Game;

// Wides, bouncers and front-foot no-balls.
public sealed partial class GroundController
{
    /// <summary>What the bouncer check answers for a fair ball of ordinary height.</summary>
    private const int NoBouncer = 10;
    private const float BouncerHeight = 1.7f;

    /// <summary>The ball is judged this far beyond the striker's crease.</summary>
    private const float WideCheckDepth = 0.2f;

    private static readonly (string Clip, float MinSpeed, float MaxSpeed, float Fade)[] NearMissReactions =
    [
        ("LBWAppealDisappointment", 1, 1, 0.02f),
        ("Defeated1", 1.3f, 2, 0.03f),
        ("Defeated2", 1.3f, 2, 0.03f),
        ("Frustration1", 1, 1, 0.1f),
        ("Frustration2", 1.1f, 1.3f, 0.1f),
        ("relieved_sigh", 1, 1, 0.1f),
        ("Disappointed2", 1, 1, 0.1f),
        ("angry_gesture", 1, 1, 0.1f),
        ("look_away_gesture", 1, 1, 0.1f),
    ];

    private static readonly (string Clip, float MinSpeed, float MaxSpeed, float Fade)[] WideReactions =
    [
        ("defeat", 1, 1, 0.1f),
        ("Disappointed2", 1, 1, 0.1f),
        ("Frustration1", 1, 1, 0.1f),
        ("relieved_sigh", 1, 1, 0.1f),
        ("look_away_gesture", 1, 1, 0.1f),
        ("Defeated1", 1.5f, 1.5f, 0.1f),
        ("Defeated2", 1.5f, 1.5f, 0.1f),
    ];

    public bool wideBallChecked;

    /// <summary>The delivery has met the striker's bat or body.</summary>
    private bool touchedTheStriker;

    /// <summary>The over's one tolerated bouncer.</summary>
    public bool bouncerBall;

    public bool overStepBall;

    private static bool FreeHitsAllowed => CONTROLLER.matchType == "oneday";

    /// <summary>The batting device's umpire has called this ball; null until his call is in the room.</summary>
    private static bool? HeardWideVerdict =>
        Room.GetRealtimeHashInt(RoomProperty.isWideBall, -1) switch
        {
            1 => true,
            0 => false,
            _ => null,
        };

    public sealed partial class BowlingTopic
    {
        /// <summary>The batting device's call as the ball passed the crease: 1 wide, 0 not; null before it has made one.</summary>
        public int? creaseCall { get; private set; }

        public bool isBouncerBallBowled { get; private set; }

        public bool justMissesTheStump { get; private set; }

        /// <summary>How far the ball passed to the striker's off side.</summary>
        public float ballDistFromBatsman { get; private set; } = -20;

        public float bowlerHeelPosForNoBall { get; private set; }

        public bool isNoBallSet { get; private set; }

        public bool isSlowMotionSetForNoBall { get; private set; }

        /// <summary>
        /// Judges the ball once it has passed the striker's crease. The batting device's verdict holds, and in a replay the
        /// verdict that the live ball got.
        /// </summary>
        public void isWideBall()
        {
            var passing = ground.ball.Position;
            if (passing.Z <= ground.stump1Crease.Position.Z + WideCheckDepth)
                return;

            ground.wideBallChecked = true;
            CheckForNearMiss(passing);
            ShowSpeedOnScoreStrip();
            if (Shots.HurriesWhenBeaten(ground.batting.batsmanAnimation))
                ground.strikerScript.setAnimationSpeed(2);

            if (ground.replayMode && ground.replays.liveWideCall is (true, var calledWide))
                // The replay shows the ball again, but the umpire called it live, and his call stands and is not told anew.
                ground.wideBall = calledWide;
            else
            {
                JudgeLineAndHeight(passing.X);
                ShareWideVerdict();
            }
            if (!ground.wideBall)
                ballDistFromBatsman = (passing.X - ground.batsman.Position.X) * OffSide;
            else if (!justMissesTheStump && Math.Abs(passing.X) > 0.6f)
                BowlerReacts(WideReactions);
        }

        /// <summary>The striker's foot that is furthest to his leg side: the leg-side wide line follows it.</summary>
        public Vector3 getMaxMinPoint()
        {
            Node[] feet =
            [
                ground.batsmanLeftShoeBackEdge,
                ground.batsmanRightShoeBackEdge,
                ground.batsmanLeftLegEdgePoint,
            ];
            var legSide = -OffSide;
            var furthest = feet.Select(foot => foot.Position).MaxBy(foot => foot.X * legSide);
            return furthest.WithX(Math.Max(furthest.X * legSide, WideCorridor.NearestLegLine) * legSide);
        }

        /// <summary>Counts a bouncer, and gives the over's count, or <see cref="NoBouncer"/>.</summary>
        public int isBouncerBallWideOrWarning(WideCorridor corridor)
        {
            if (ground.overStepBall || !corridor.Contains(ground.ball.Position.X))
                return CONTROLLER.bouncerNo;
            if (ground.ball.Position.Y <= BouncerHeight)
                return NoBouncer;
            if (ground.replayMode)
                return CONTROLLER.bouncerNo;
            if (CONTROLLER.bouncerNo > CONTROLLER.maxBouncerBallCount)
                return CONTROLLER.bouncerNo = 3;
            isBouncerBallBowled = true;
            return ++CONTROLLER.bouncerNo;
        }

        public Routine WideBallChecker()
        {
            yield return Wait.Until(() =>
                ground.savedSummary == BallSummary.Connected || ground.ball.Position.Z > outOfPitchZPos
            );
            if (ground.savedSummary != BallSummary.Connected)
                ground.crowd.PlayWideBallCommentary();
        }

        public void computerCanNowBowlNoBall()
        {
            if (ground.replayMode)
                return;
            ground.overStepBall = true;
            bowlerHeelPosForNoBall = Dice.Range(0.25f, 0.29f);
        }

        public void checkForLineNoBall()
        {
            if (!ground.BowlerScript.IsNoBallFrame() || isSlowMotionSetForNoBall)
                return;
            if (!isNoBallSet)
            {
                isNoBallSet = true;
                setLineNoBall();
                return;
            }
            isSlowMotionSetForNoBall = true;
            freezeTimeForLineNoBall();
        }

        /// <summary>Carries the bowler's front foot over the line.</summary>
        public void setLineNoBall()
        {
            if (!ground.overStepBall)
                return;
            var overstep = Vector3.UnitZ * bowlerHeelPosForNoBall;
            ground.fielder10.Position += overstep;
            if (!ballReleased)
                ground.ball.Position += overstep;
        }

        public void freezeTimeForLineNoBall()
        {
            if (ground.overStepBall)
                ground.SlowDownReplay(0.05f);
        }

        public void SetFreeHit(bool next)
        {
            ground.lineFreeHit = next;
            ground.lastBowledBall = next ? LastBall.Overstep : LastBall.Fair;
        }

        private void CheckForNearMiss(Vector3 passing)
        {
            var touched = ground.savedSummary is BallSummary.Bowled or BallSummary.Connected or BallSummary.OnPads;
            if (touched || Math.Abs(passing.X) > 0.32f || Math.Abs(passing.Y) >= 0.9f)
                return;
            justMissesTheStump = true;
            if (!ground.replayMode && !ground.lineFreeHit)
                ground.Run(ground.umpiring.PlayFieldersDisappointment());
            BowlerReacts(NearMissReactions);
        }

        /// <summary>The lines between which the ball must pass the striker as he stands now.</summary>
        public WideCorridor Corridor()
        {
            var offLine = (ground.RightHandedStriker ? ground.RHBMinWideLimit : ground.LHBMaxWideLimit).Position.X;
            return WideCorridor.For(ground.RightHandedStriker, ground.batsman.Position.X, offLine, getMaxMinPoint().X);
        }

        /// <summary>Where a ball pitched on the spot, from the hand's mark and with this ball's turn, is judged for a wide.</summary>
        public float LineAtTheCrease(Vector3 spot) =>
            new DeliveryPath(ground.ballOriginGO.Position, spot, 1, ground.flight.spinValue).XAt(
                ground.stump1Crease.Position.Z + WideCheckDepth
            );

        private void JudgeLineAndHeight(float x)
        {
            var corridor = Corridor();
            var bouncers = isBouncerBallWideOrWarning(corridor);
            if (corridor.Contains(x) && bouncers == NoBouncer)
                return;
            if (corridor.Contains(x) && bouncers <= CONTROLLER.maxBouncerBallCount)
            {
                ground.bouncerBall = isBouncerBallBowled = true;
                return;
            }
            ground.wideBall = true;
            ground.Stop(nameof(WideBallChecker));
            ground.Run(WideBallChecker());
        }

        private void ShareWideVerdict()
        {
            if (IsBattingDevice)
            {
                creaseCall = ground.wideBall ? 1 : 0;
                Room.SetWideBall(creaseCall.Value);
                return;
            }
            if (HeardWideVerdict is { } wide)
                ground.wideBall = wide;
            ground.Run(ground.sync.CheckForWKBallStatus());
        }

        /// <summary>
        /// The batting device's call, once it has one: a ball played before the crease is called fair without the check.
        /// It goes with every word of the pace, so a watching device hears it though the first write was missed; and it
        /// stays the call at the crease when the ball then meets the striker, since each device withdraws a wide itself
        /// when the ball touches him there.
        /// </summary>
        public int? WideVerdictToTell =>
            ground.replayMode ? null
            : creaseCall is { } call ? call
            : ground.wideBallChecked ? (ground.wideBall ? 1 : 0)
            : null;

        /// <summary>
        /// A watching device that judged the ball before the batting device's call came takes that call now; but a call that
        /// the batting device made before the ball met the striker comes too late once the ball has met him here.
        /// </summary>
        public void TakeWideVerdict(int verdict)
        {
            var late = ground.touchedTheStriker || !ground.BallIsLive;
            if (!IsWatchingDevice || ground.replayMode || !ground.wideBallChecked || late || verdict is not (0 or 1))
                return;
            var wide = verdict == 1;
            if (wide == ground.wideBall)
                return;
            ground.wideBall = wide;
            ground.Stop(nameof(WideBallChecker));
            if (wide)
                ground.Run(WideBallChecker());
        }

        public void ShowSpeedOnScoreStrip()
        {
            ground.GameModelScript.ScoreBoardScript.UpdateStripText(1, "");
        }

        private void BowlerReacts((string Clip, float MinSpeed, float MaxSpeed, float Fade)[] reactions)
        {
            var (clip, minSpeed, maxSpeed, fade) = Dice.Pick(reactions);
            ground.BowlerScript.SetAnimationSpeedBy(Dice.Range(minSpeed, maxSpeed));
            ground.BowlerScript.CustomCrossFadeAnimation(clip, fade);
        }
    }
}
