namespace Tarlons.Game;

// A throw at unguarded stumps, shown in slow motion.
public sealed partial class GroundController
{
    public bool isDirectHitDoneinThisDelivery;
    public bool isDirectHitDoneInThisBall;
    public bool isDirectHitHitted;
    public bool isDirectHitMissed;
    public bool isDirectHitOrMissAllowed;
    public bool savedisDirectHitOrMissAllowed;
    public bool wantDirect;
    public bool isRealeseTimeOver;
    public bool direcHitAnimPlayOnce;
    public int directhitBallNumber;
    public int directHitcurrentBallNoOfRuns;

    /// <summary>
    /// The clock's speed while a shy at the stumps is shown slowed down, and 1 outside it. A hold for the other device
    /// that cuts into the slow motion lets go into it, so that the frames of the ball stay as long as on the devices that
    /// did not hold.
    /// </summary>
    private float shySlowMotion = 1;

    private bool DirectHitStruck => isDirectHitDoneInThisBall && isDirectHitHitted;

    /// <summary>The throw has missed the stumps, and whoever stood by them has yet to react.</summary>
    private bool MissedShyIsUnanswered => IsOverthrow && !direcHitAnimPlayOnce;

    public Routine directHitStumps(Node stump, Node RefObj)
    {
        while (DistanceBetweenTwoVector2(ball, RefObj) is >= 1 and var distance)
        {
            if (distance < 2.3f && !replayMode)
                SlowTimeTo(0.2f);
            yield return Wait.Frame;
        }
        After(0.2f, realseTheTimeScaleForDirectHit);
        running.StumpAnimation(stump, ball.Position.X);
    }

    public void realseTheTimeScaleForDirectHit()
    {
        CONTROLLER.velmarinDirectHitRef = true;
        shySlowMotion = 1;
        Clock.TimeScale = replayMode ? 0.5f : 1;
        if (!isDirectHitDoneInThisBall || isDirectHitHitted || isRealeseTimeOver)
            return;

        isRealeseTimeOver = direcHitAnimPlayOnce = true;
        keeper.KeeperBacksUpTheStumps();
        BowlerBacksUpTheStumps();
    }

    private void SlowTimeTo(float scale)
    {
        if (!transitionStart)
            Clock.TimeScale = shySlowMotion = scale;
    }

    /// <summary>The slow motion in which the keeper or the bowler watches a direct hit go by.</summary>
    private void LingerOnDirectHit(float scale)
    {
        SlowTimeTo(scale);
        After(0.3f, realseTheTimeScaleForDirectHit);
    }

    private bool HasAShyAtTheStumps(Chaser chaser)
    {
        if (ThrowGoesToBowler || !keeper.isKeeperMissActionIntiated || keeper.doesKeeperReachedTheStumps)
            return false;

        wantDirect = savedisDirectHitOrMissAllowed = isDirectHitOrMissAllowed = true;
        return !isDirectHitDoneInThisBall && chaser.FromCentre is >= 15 and <= 25 && running.isBatsmanRunOut(false);
    }

    private void ThrowAtTheStumps(Chaser chaser) => ThrowAtTheStumps(chaser.Body, chaser.IsBowler);

    /// <summary>The fielder with the ball in hand throws at the keeper's stumps, which nobody guards.</summary>
    public void ThrowAtTheStumps(Node thrower, bool byTheBowler)
    {
        isDirectHitMissed = false;
        isDirectHitDoneinThisDelivery = isDirectHitDoneInThisBall = isDirectHitHitted = true;
        if (!replayMode)
        {
            CONTROLLER.directHitCount++;
            directhitBallNumber = CONTROLLER.BattingTeam.currentMatchBalls;

            // A long overarm throw is skidded in on the bounce.
            var length = DistanceBetweenTwoGameObjects(thrower, stump1Spot);
            var (shortBy, skid) = TakeShyDraws(pitchesShort: length > 15 && !underArmThrow);
            (savedThrowLength, savedThrowingFirstBounceDistance) = (length - shortBy, skid);
        }

        var flicked = underArmThrow || byTheBowler;
        var height = savedThrowLength <= 10 ? (flicked ? 0.6f : 0.8f) : (flicked ? 1.8f : savedThrowLength / 6);
        savedThrowSpeed = 21;
        horizontalSpeed = flicked ? 15 : savedThrowSpeed;
        throwingFirstBounceDistance = savedThrowingFirstBounceDistance;
        ballNoOfBounce = 0;
        ballAngle = AngleBetweenTwoGameObjects(ball, stump1Spot);
        Launch(ThrowArc.Over(savedThrowLength, horizontalSpeed, height, ball.Position.Y));
        Run(directHitStumps(stump1, directHiRefSpot1));
    }

    /// <summary>
    /// Where the shy pitches and how far it skids decide when it reaches the stumps, so the batting device sends its
    /// draws and the others throw by them. Every device draws, so that its later draws do not hang on the word.
    /// </summary>
    private (float ShortBy, float Skid) TakeShyDraws(bool pitchesShort)
    {
        var drawn = (ShortBy: pitchesShort ? Dice.Range(2, 5) : 0f, Skid: (float)Dice.Range(5, 11));
        if (DecidesPlay)
            Room.SetShyAtTheStumps(drawn.ShortBy, drawn.Skid);
        return FollowsPlay && Room.GetShyAtTheStumps() is { } sent ? sent : drawn;
    }
}
