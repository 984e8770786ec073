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

    /// <summary>The batting device's call as the ball passed the crease: 1 wide, 0 not; null before it has made one.</summary>
    private int? creaseCall;

    /// <summary>The over's one tolerated bouncer.</summary>
    public bool bouncerBall;
    public bool isBouncerBallBowled;
    public bool justMissesTheStump;

    /// <summary>How far the ball passed to the striker's off side.</summary>
    public float ballDistFromBatsman = -20;

    public bool overStepBall;
    public float bowlerHeelPosForNoBall;
    private bool isNoBallSet;
    private bool isSlowMotionSetForNoBall;

    private static bool FreeHitsAllowed => CONTROLLER.matchType == "oneday";

    /// <summary>
    /// Judges the ball once it has passed the striker's crease. The batting device's verdict holds, and in a replay the
    /// verdict that the live ball got.
    /// </summary>
    public void isWideBall()
    {
        var passing = ball.Position;
        if (passing.Z <= stump1Crease.Position.Z + WideCheckDepth)
            return;

        wideBallChecked = true;
        CheckForNearMiss(passing);
        ShowSpeedOnScoreStrip();
        if (Shots.HurriesWhenBeaten(batsmanAnimation))
            strikerScript.setAnimationSpeed(2);

        if (replayMode && liveWideCall is (true, var calledWide))
            // The replay shows the ball again, but the umpire called it live, and his call stands and is not told anew.
            wideBall = calledWide;
        else
        {
            JudgeLineAndHeight(passing.X);
            ShareWideVerdict();
        }
        if (!wideBall)
            ballDistFromBatsman = (passing.X - batsman.Position.X) * OffSide;
        else if (!justMissesTheStump && Math.Abs(passing.X) > 0.6f)
            BowlerReacts(WideReactions);
    }

    /// <summary>The striker's foot that is furthest to his leg side: the leg-side wide line follows it.</summary>
    public Vector3 getMaxMinPoint()
    {
        Node[] feet = [batsmanLeftShoeBackEdge, batsmanRightShoeBackEdge, batsmanLeftLegEdgePoint];
        var legSide = -OffSide;
        var furthest = feet.Select(foot => foot.Position).MaxBy(foot => foot.X * legSide);
        return furthest.WithX(Math.Max(furthest.X * legSide, WideCorridor.NearestLegLine) * legSide);
    }

    /// <summary>Counts a bouncer, and gives the over's count, or <see cref="NoBouncer"/>.</summary>
    public int isBouncerBallWideOrWarning(WideCorridor corridor)
    {
        if (overStepBall || !corridor.Contains(ball.Position.X))
            return CONTROLLER.bouncerNo;
        if (ball.Position.Y <= BouncerHeight)
            return NoBouncer;
        if (replayMode)
            return CONTROLLER.bouncerNo;
        if (CONTROLLER.bouncerNo > CONTROLLER.maxBouncerBallCount)
            return CONTROLLER.bouncerNo = 3;
        isBouncerBallBowled = true;
        return ++CONTROLLER.bouncerNo;
    }

    public Routine WideBallChecker()
    {
        yield return Wait.Until(() => savedSummary == BallSummary.Connected || ball.Position.Z > outOfPitchZPos);
        if (savedSummary != BallSummary.Connected)
            PlayWideBallCommentary();
    }

    public void computerCanNowBowlNoBall()
    {
        if (replayMode)
            return;
        overStepBall = true;
        bowlerHeelPosForNoBall = Dice.Range(0.25f, 0.29f);
    }

    public void checkForLineNoBall()
    {
        if (!BowlerScript.IsNoBallFrame() || isSlowMotionSetForNoBall)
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
        if (!overStepBall)
            return;
        var overstep = Vector3.UnitZ * bowlerHeelPosForNoBall;
        fielder10.Position += overstep;
        if (!ballReleased)
            ball.Position += overstep;
    }

    public void freezeTimeForLineNoBall()
    {
        if (overStepBall)
            SlowDownReplay(0.05f);
    }

    private void SetFreeHit(bool next)
    {
        lineFreeHit = next;
        lastBowledBall = next ? LastBall.Overstep : LastBall.Fair;
    }

    private void CheckForNearMiss(Vector3 passing)
    {
        var touched = savedSummary is BallSummary.Bowled or BallSummary.Connected or BallSummary.OnPads;
        if (touched || Math.Abs(passing.X) > 0.32f || Math.Abs(passing.Y) >= 0.9f)
            return;
        justMissesTheStump = true;
        if (!replayMode && !lineFreeHit)
            Run(umpiring.PlayFieldersDisappointment());
        BowlerReacts(NearMissReactions);
    }

    private void JudgeLineAndHeight(float x)
    {
        var offLine = (RightHandedStriker ? RHBMinWideLimit : LHBMaxWideLimit).Position.X;
        var corridor = WideCorridor.For(RightHandedStriker, batsman.Position.X, offLine, getMaxMinPoint().X);
        var bouncers = isBouncerBallWideOrWarning(corridor);
        if (corridor.Contains(x) && bouncers == NoBouncer)
            return;
        if (corridor.Contains(x) && bouncers <= CONTROLLER.maxBouncerBallCount)
        {
            bouncerBall = isBouncerBallBowled = true;
            return;
        }
        wideBall = true;
        Stop(nameof(WideBallChecker));
        Run(WideBallChecker());
    }

    private void ShareWideVerdict()
    {
        if (IsBattingDevice)
        {
            creaseCall = wideBall ? 1 : 0;
            Room.SetWideBall(creaseCall.Value);
            return;
        }
        if (HeardWideVerdict is { } wide)
            wideBall = wide;
        Run(CheckForWKBallStatus());
    }

    /// <summary>The batting device's umpire has called this ball; null until his call is in the room.</summary>
    private static bool? HeardWideVerdict =>
        Room.GetRealtimeHashInt(RoomProperty.isWideBall, -1) switch
        {
            1 => true,
            0 => false,
            _ => null,
        };

    /// <summary>
    /// The batting device's call, once it has one: a ball played before the crease is called fair without the check.
    /// It goes with every word of the pace, so a watching device hears it though the first write was missed; and it
    /// stays the call at the crease when the ball then meets the striker, since each device withdraws a wide itself
    /// when the ball touches him there.
    /// </summary>
    private int? WideVerdictToTell =>
        replayMode ? null
        : creaseCall is { } call ? call
        : wideBallChecked ? (wideBall ? 1 : 0)
        : null;

    /// <summary>
    /// A watching device that judged the ball before the batting device's call came takes that call now; but a call that
    /// the batting device made before the ball met the striker comes too late once the ball has met him here.
    /// </summary>
    public void TakeWideVerdict(int verdict)
    {
        var late = touchedTheStriker || !BallIsLive;
        if (!IsWatchingDevice || replayMode || !wideBallChecked || late || verdict is not (0 or 1))
            return;
        var wide = verdict == 1;
        if (wide == wideBall)
            return;
        wideBall = wide;
        Stop(nameof(WideBallChecker));
        if (wide)
            Run(WideBallChecker());
    }

    private void ShowSpeedOnScoreStrip()
    {
        GameModelScript.ScoreBoardScript.UpdateStripText(1, "");
    }

    private void BowlerReacts((string Clip, float MinSpeed, float MaxSpeed, float Fade)[] reactions)
    {
        var (clip, minSpeed, maxSpeed, fade) = Dice.Pick(reactions);
        BowlerScript.SetAnimationSpeedBy(Dice.Range(minSpeed, maxSpeed));
        BowlerScript.CustomCrossFadeAnimation(clip, fade);
    }
}
