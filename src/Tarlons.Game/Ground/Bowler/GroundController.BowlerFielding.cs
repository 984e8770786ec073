/*
 * Runs the bowler as a state machine on fielder10Action, advanced by repeated calls to
 * ActivateBowler. From Idle, BowlerReadsThePlay sends him to a ball dropped off the pads, lets him
 * celebrate a wicket, or returns him to his stumps after a stroke. SendBowlerTo starts the run
 * back, and its completion calls EnableFielder10ToCollectBall, which puts him in WaitForBall for
 * the throw. Random choices and delays made live are kept in the saved fields, so that a replay
 * repeats them.
 */
namespace Tarlons.Game;

// The bowler after his follow-through: he fields a ball off the pads, or gets back to his stumps.
public sealed partial class GroundController
{
    public string fielder10Action = BowlerAction.None;

    /// <summary>One of <see cref="StumpStand"/>.</summary>
    public int bowlerAtStumps;
    /// <summary>
    /// The stand chosen live, read back in a replay in place of a new draw.
    /// </summary>
    public int savedbowlerAtStumps;

    /// <summary>One of <see cref="StumpSide"/>.</summary>
    public string postBattingStumpFielderDirection = "";
    /// <summary>
    /// Where the current run ends; EnableFielder10ToCollectBall puts him on exactly this spot when
    /// he stands beside the stumps.
    /// </summary>
    public Vector3 fielder10RunOutPosition;
    public float savedBowlerDelayTime;

    private bool BowlerIsBesideStumps => postBattingStumpFielderDirection is StumpSide.Off or StumpSide.Leg;
    private Vector3 InFrontOfBowlersStumps => stump2Crease.Position with { Z = -9.15f };

    public void ActivateBowler()
    {
        // As one of the chasers he belongs to the fielders' machine.
        if (fielding.bowlerCanField && !fielding.isDirectHitMissed)
            return;

        switch (fielder10Action)
        {
            case BowlerAction.Idle when bowling.canActivateBowler:
                BowlerReadsThePlay();
                break;
            case BowlerAction.Run:
                RunToTheDeadBall();
                break;
            case BowlerAction.PickupAttempt when BowlerScript.IsPickedTheBall():
                fielding.BowlerPicksUp();
                BowlerHoldsTheBall();
                fielder10Action = BowlerAction.PickedUp;
                break;
            // The time limit keeps the ball from hanging if the end of the clip is not reported.
            // StayFromNow has to come with the change to End, whose closing delay is measured from
            // here.
            case BowlerAction.PickedUp
                when BowlerScript.IsEndOfBallCollectionClip()
                    || Clock.Time > fielding.ballPickedupTime + LongestCollection:
                running.StayFromNow();
                BowlerScript.ResetFielderActionVariables();
                fielder10Action = BowlerAction.End;
                break;
            case BowlerAction.WaitForBall:
                WaitAtTheStumps();
                break;
            case BowlerAction.WaitToCollect when fielding.isFielderthrown:
                BowlerWatchesTheThrow();
                break;
            case BowlerAction.CollectTheThrow or BowlerAction.CollectTheThrowAndStump:
                BowlerGathers();
                break;
            default:
                CloseAtBowlersEnd();
                break;
        }
    }

    public void EnableFielder10ToCollectBall()
    {
        BowlerScript.RunAt(0);
        if (BowlerIsBesideStumps)
        {
            // Both points share the same Z and differ only in X, so he ends up looking straight
            // across at the stumps.
            fielder10.Position = fielder10RunOutPosition;
            fielder10.Face(fielder10RunOutPosition with { X = stump2Spot.Position.X });
        }
        else
            fielder10.TurnTo(fielder10FocusGObjToCollectTheBall.Position, 0.3f);
        fielder10Action = BowlerAction.WaitForBall;
    }

    /// <summary>
    /// A watching device takes the value from the room and keeps its own only as the fallback;
    /// other devices publish theirs.
    /// </summary>
    public void SetOrGetBowlerAtStumps()
    {
        if (IsWatchingDevice)
            bowlerAtStumps = Room.GetRealtimeHashInt(RoomProperty.bowlerAtStumps, bowlerAtStumps);
        else
            Room.SetBowlerAtStumpsVal(bowlerAtStumps);
    }

    public void stopFielder10Tween() => Tween.KillAll(fielder10);

    public void resetWKandBowler()
    {
        wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
        wicketKeeper.Face(Vector3.Zero);
        BowlerScript.PlayAnimation("Idle");
        fielder10.Face(Vector3.Zero);
    }

    private void BowlerReadsThePlay()
    {
        // With an lbw appeal on, a ball off the pads fails this test and returns at the next one,
        // so he stays Idle and leaves the ball alone.
        if (ballStatus == BallStatus.OnPads && !lbwAppeal)
        {
            fielderSpeed = BowlerScript.RunSpeed;
            BowlerScript.RunAt(fielderSpeed);
            fielder10Action = BowlerAction.Run;
        }
        else if (ballStatus != BallStatus.ShotSuccess || Shots.IsBlock(batting.shotPlayed))
            return;
        else if (fielding.ballResult == WicketFell && !overStepBall && !lineFreeHit)
        {
            BowlerCelebrates("FielderCelebration_1");
            fielder10Action = BowlerAction.Finish;
        }
        else if (HasWatchedTheStroke())
            GetBackToTheStumps();
    }

    private void BowlerCelebrates(string clip)
    {
        stopFielder10Tween();

        // On his way back to the stumps he has his back to the batsman.
        if (fielder10.Yaw is > 140 and < 220 && !batting.edgeCatch)
            fielder10.Yaw = 0;
        BowlerScript.PlayAnimation(clip);
    }

    private void RunToTheDeadBall()
    {
        fielder10.StepTowards(ball.Position, fielderSpeed);
        fielder10.Face(ball.Position);
        // Within one unit of the ball he stops and gathers; until then each call takes one more
        // step towards it.
        if (DistanceBetweenTwoVector2(fielder10, ball) >= 1)
            return;

        fielder10Action = BowlerAction.PickupAttempt;
        BowlerScript.SetPace(0);
        BowlerScript.UpdateBallCollectionAnimation(CollectId.Ground);
        // The striker scrambles back only after one of these four strokes, and not while an injury
        // animation is saved for him.
        if (
            string.IsNullOrEmpty(batting.savedBatsmanInjuryAnimation)
            && batting.shotPlayed is "CoverSlog" or "LoftedOffDrive" or "OnSideSlog" or "StraightSlog"
        )
            keeper.StrikerScramblesBack();
    }

    private void BowlerHoldsTheBall()
    {
        // The match ball is frozen and the one in his hand shown in the same step, so that play
        // goes on with the ball he holds.
        fielding.FreezeTheMatchBall(true);
        fielder10BallRenderer.Enabled = true;
    }

    /// <summary>He gives a stroke a second before he moves, unless it has come straight back past him.</summary>
    private bool HasWatchedTheStroke()
    {
        // -1 means that the wait has not begun; the first call stamps the time and later calls
        // measure from it.
        if (bowlerDelayStartTime == -1)
            bowlerDelayStartTime = Clock.Time;
        // A ball at angle 270 that first bounces at 20 gives no delay; the same angle with a
        // bounce at 40, or an angle of 200, gives one second. A replay keeps the delay saved live.
        if (!replayMode)
            savedBowlerDelayTime = ballAngle is > 225 and < 315 && batting.ballTimingFirstBounceDistance < 30 ? 0 : 1;
        return Clock.Time >= bowlerDelayStartTime + savedBowlerDelayTime;
    }

    private void GetBackToTheStumps()
    {
        postBattingStumpFielderDirection = StumpSide.ForBowler(
            AngleBetweenTwoGameObjects(stump2Spot, fielder10FocusGObjToCollectTheBall)
        );
        // Stays Plain when he stands in front of the stumps; only a place beside them has a choice
        // of stands.
        bowlerAtStumps = StumpStand.Plain;
        if (BowlerIsBesideStumps)
            ChooseBowlersStand();

        // A ball picked up beyond 35 or bouncing beyond 40 leaves time for a 1.2 second run at
        // pace 5; otherwise he hurries in 0.9 seconds at pace 6.
        var hasTime = fielding.shortestBallPickupDistance > 35 || batting.ballTimingFirstBounceDistance > 40;
        var spot = BowlerIsBesideStumps
            ? running.stumpingReachPos(isWK: false, postBattingStumpFielderDirection == StumpSide.Off)
            : InFrontOfBowlersStumps;
        SendBowlerTo(
            spot,
            pace: hasTime ? 5 : 6,
            seconds: hasTime ? 1.2f : 0.9f,
            delay: BowlerIsBesideStumps ? 0.2f : 0
        );
        fielder10Action = BowlerAction.RunningToStumps;
    }

    private void ChooseBowlersStand()
    {
        if (!replayMode)
        {
            // A first draw below 0.5 picks between Plain and Overhead, any other between the
            // variants, so each group keeps its half however many stands it has.
            bowlerAtStumps =
                Dice.Value < 0.5f
                    ? Dice.Range(StumpStand.Plain, StumpStand.Overhead + 1)
                    : Dice.Range(StumpStand.FirstVariant, StumpStand.LastVariant + 1);
            SetOrGetBowlerAtStumps();
            // Saved after the exchange with the room, because a watching device has by now
            // replaced its own draw with the shared one.
            savedbowlerAtStumps = bowlerAtStumps;
        }
        bowlerAtStumps = savedbowlerAtStumps;
    }

    private void BowlerBacksUpTheStumps()
    {
        postBattingStumpFielderDirection = StumpSide.StraightDown;
        SendBowlerTo(InFrontOfBowlersStumps, pace: 3, seconds: 0.4f, delay: 0);
    }

    private void SendBowlerTo(Vector3 spot, float pace, float seconds, float delay)
    {
        // Stored before the tween starts, since its completion reads this field.
        fielder10RunOutPosition = spot;
        BowlerScript.RunAt(pace);
        fielder10.TurnTo(spot, 0.3f);
        Tween.Move(fielder10, spot, seconds).Delayed(delay).OnComplete(EnableFielder10ToCollectBall);
    }

    private void WaitAtTheStumps()
    {
        // The boundary is tested first, so a ball on the line ends his wait without a celebration,
        // and a fallen wicket comes before any reaction to a missed shy.
        if (flight.ballOnboundaryLine)
        {
            BowlerScript.RunAt(0);
            fielder10Action = BowlerAction.Finish;
        }
        else if (fielding.ballResult == WicketFell && !lineFreeHit)
        {
            BowlerScript.PlayAnimation("FielderCelebration_1");
            fielder10Action = BowlerAction.Finish;
        }
        else if (
            fielding.MissedShyIsUnanswered
            && !fielding.isFielderthrown
            && DistanceBetweenTwoVector2(ball, fielder10) < fielding.Flight.CoveredIn(7)
        )
        {
            fielding.AnswerTheMissedShy(0.26f);
            BowlerScript.PlayAnimation(fielding.underArmThrow ? "DirectHit_Reaction02" : "DirectHit_MissReaction");
            if (!fielding.underArmThrow)
                running.CrowdRoars();
        }
    }
}
