namespace Tarlons.Game;

// The keeper takes, or misses, a delivery that has passed the bat or come off its edge.
public sealed partial class GroundController
{
    private const float TakeFrames = 10;

    public string wicketKeeperStatus = KeeperStatus.None;
    public bool wicketKeeperIsActive;
    public float wicketKeeperAdjacentLength;
    public float wicketKeeperHypotenuse;

    /// <summary>Between his line to the ball and its path; positive when it passes on his right.</summary>
    public float wicketKeeperThetaBtwAdjAndHyp;

    /// <summary>How far to his side the ball will pass.</summary>
    public float wicketKeeperOppositeLength;
    public float ballHeightAtKeeperPos;
    public bool wicketKeeperCatchingAnimationSelected;
    public string wicketKeeperAnimationClip = "";
    public string savedWicketKeeperAnimationClip = "";
    public bool doesKeeperReachedTheStumps;
    public bool keeperCaughtDiffCatch;

    private bool BallIsAtTheKeeper => wicketKeeper.Position.Z - ball.Position.Z < 0.5f;
    private bool TakeIsInReach => wicketKeeperOppositeLength <= wicketKeeprMaxCatchingDistance;
    private bool TakeIsOpen => wicketKeeperStatus is KeeperStatus.None or KeeperStatus.CatchAttempt;

    /// <summary>Plans the take from the ball's present line.</summary>
    public void ActivateWicketKeeper()
    {
        wicketKeeperIsActive = true;
        var offset = wicketKeeper.Position - ball.Position;
        wicketKeeperAdjacentLength = DistanceBetweenTwoVector2(wicketKeeper, ball);
        wicketKeeperThetaBtwAdjAndHyp = Degrees.Atan2(offset.X, offset.Z) - (90 - ballAngle);
        wicketKeeperHypotenuse = wicketKeeperAdjacentLength / Degrees.Cos(wicketKeeperThetaBtwAdjAndHyp);
        wicketKeeperOppositeLength = MathF.Abs(wicketKeeperAdjacentLength * Degrees.Tan(wicketKeeperThetaBtwAdjAndHyp));
        ballHeightAtKeeperPos = Flight.HeightBeforeBounce(offset.Z);
        if (!saveEdgeCatch || replayMode)
            return;

        ballProjectileAngle = Arc.RisingPhase(ballBatMeetingHeight, ballProjectileHeight);
        ballProjectileAnglePerSecond = Arc.RateToLand(
            ballProjectileAngle,
            ballTimingFirstBounceDistance,
            horizontalSpeed
        );
        var lift = SpinBowler ? 0.2f : ballHeightAtKeeperPos / ballBatMeetingHeight;
        ballHeightAtKeeperPos = (lift + Flight.HeightBeforeBounce(offset.Z)) * wicketKeeper.LocalScale.Y;
    }

    public bool keeperCatch() => !(BallIsAtTheKeeper && wicketKeeperStatus == KeeperStatus.None && !TakeIsInReach);

    public void resetWicketKeeperStatus()
    {
        action = GroundAction.BetweenBalls;
        ballStatus = "";
        wicketKeeperStatus = KeeperStatus.None;
    }

    public void WicketKeeperPreBattingActions()
    {
        if (ballStatus == BallStatus.Bowled)
            WatchTheStumpsFall();
        else if (wicketKeeperIsActive && TakeIsOpen && !pauseTheBall && ballStatus != BallStatus.OnPads)
            GoForTheTake();
        FinishTheDelivery();
    }

    private void GoForTheTake()
    {
        if (!wicketKeeperCatchingAnimationSelected)
            ChooseTheTake();

        var due =
            DistanceBetweenTwoVector2(wicketKeeper, ball) < Flight.CoveredIn(TakeFrames) + 0.2f || BallIsAtTheKeeper;
        if (due && wicketKeeperStatus == KeeperStatus.None && !savedLbwAppeal)
            StartTheTake();

        var arrived = BallIsAtTheKeeper && wicketKeeperStatus == KeeperStatus.CatchAttempt;
        if (FollowsPlay ? HasReached(wkBallCollectedZPos) && wkBallMissedZPos == 0 : arrived && TakeIsInReach)
            HoldTheTake();
        else if (
            (FollowsPlay && HasReached(wkBallMissedZPos)) || (arrived && !TakeIsInReach && wkBallCollectedZPos == 0)
        )
            MissTheTake();

        bool HasReached(float z) => z != 0 && GhostZ >= z;
    }

    private void ChooseTheTake()
    {
        wicketKeeperCatchingAnimationSelected = true;
        if (edgeCatch && keeperCatch())
            wicketKeeperAnimation.setBool(true);

        if (!replayMode)
        {
            var clip = KeeperTakes.Choose(
                wicketKeeperOppositeLength,
                ballHeightAtKeeperPos,
                toHisRight: wicketKeeperThetaBtwAdjAndHyp > 0,
                variant: Dice.Range(1, 4),
                getsUp: Dice.Range(0, 6) > 1
            );
            if (DecidesPlay)
                Room.SetWKAnimationClip(clip);
            else if (
                Room.GetRealtimeHashString(RoomProperty.wkAnimationClipName, clip) is { } published
                && KeeperTakes.Exists(published)
            )
                clip = published;
            savedWicketKeeperAnimationClip = clip;
        }
        wicketKeeperAnimationClip = savedWicketKeeperAnimationClip;
    }

    private void StartTheTake()
    {
        if (DecidesPlay)
            Room.SetWKCatchingZPos(GhostZ);
        wkBallCatchingZPos = 0;
        wicketKeeperAnimation.setSpeed(1);
        wicketKeeperAnimation.crossFadeCatch(wicketKeeperAnimationClip, 0);
        wicketKeeperStatus = KeeperStatus.CatchAttempt;
    }

    private void HoldTheTake()
    {
        stayStartTime = Clock.Time;
        wkBallCollectedZPos = 0;
        if (DecidesPlay)
        {
            Room.SetWKBallCollectedZPos(GhostZ);
            _wkInputs = PendingInput.KeeperCollected;
            Run(SendWKInputs(GhostZ, 0));
        }
        if (edgeCatch)
            ClaimTheEdge();

        var underReview = lbwAppeal || isUltraEdgeCamerasEnabled;
        wicketKeeperStatus = underReview ? KeeperStatus.None : KeeperStatus.CatchEnd;
        if (!underReview)
            GloveTheBall();
    }

    private void ClaimTheEdge()
    {
        ballResult = WicketFell;
        StopTheRunning();
        if (savedUltraEdgeAppeal)
            makeFieldersToAppeal();
        else
            makeFieldersToCelebrate(null);
        if (!replayMode && !savedUltraEdgeAppeal && EdgeCarried)
            PlayWicketKeeperCatchCommentary();
    }

    private void MissTheTake()
    {
        wicketKeeperStatus = KeeperStatus.CatchMissed;
        wkBallMissedZPos = 0;
        if (DecidesPlay)
        {
            Room.SetWKBallMissedZPos(GhostZ);
            _wkInputs = PendingInput.KeeperMissed;
            Run(SendWKInputs(0, GhostZ));
        }
        if (IsIGroundSpecActionActive())
            Run(IGround_Action!.OnSetActiveFielder(0.3f));

        resetTheVariablesForDirectHit(1);
        (isKeeperMissActionIntiated, doesKeeperReachedTheStumps, canKeeperCollectBall) = (true, false, false);
        wicketKeeperAnimation.setSpeed(2);
        Run(checkForKeeperStatus());
        After(0.05f, fielderBackupForOverThrow);

        action = GroundAction.InPlay;
        canBe4or6 = 4;
        ballConnectedTiming = Clock.Time;
        umpireRunDirection = ballAngle is >= 90 and <= 270 ? -1 : 1;
        canTakeRun = true;
        if (!UltraSlow)
            GameModelScript.EnableRun(true);
    }

    private void WatchTheStumpsFall()
    {
        // He starts no celebration while the ball is still among the stumps.
        var clear = DistanceBetweenTwoVector2(ball, stump1Spot) >= 0.6f || (lineFreeHit && !overStepBall);
        if (!TakeIsOpen || !clear)
            return;

        Tween.KillAll(wicketKeeper);
        if (!overStepBall && !lineFreeHit)
            KeeperCelebrates();
        stayStartTime = Clock.Time;
        wicketKeeperStatus = KeeperStatus.BowledEnd;
        waitForCommentary = true;
    }

    private void KeeperCelebrates() =>
        wicketKeeperAnimation.crossFadeCatch(wicketKeeperCeleb[wicketKeeperCelebAction], 0.2f);
}
