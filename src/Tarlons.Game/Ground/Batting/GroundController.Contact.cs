namespace Tarlons.Game;

// What it means when the ball meets something, and the bat's part in it.
public sealed partial class GroundController
{
    /// <summary>A stroke whose clip would have to run this fast came too late to connect.</summary>
    private const float TooLateClipSpeed = 3;

    /// <summary>An edge is the keeper's only when he stands within this distance of the bat.</summary>
    private const float KeeperEdgeRange = 13.5f;

    public bool ballHitTheBall;
    public bool canKeeperCollectBall;
    public float ballBatMeetingHeight;

    /// <summary>The sign of x towards which the main umpire steps out of the way.</summary>
    public int umpireRunDirection;
    private Vector3 savedBallConnectedPosition;

    public void OnCustomTriggerEnter(Collider other)
    {
        if (replayMode)
            AimReplayCameraAtContact();
        var node = other.Node;
        if (ballStatus == BallStatus.ShotSuccess && node == boardCollider)
            BallRebouncesFromBoundary();
        if (ballStatus != BallStatus.Bowling)
            return;

        if (node == batCollider)
            MeetTheBat();
        else if (node == stump1Collider)
            HitTheStumps();
        else if (bodyColliders.Contains(other))
            HitTheBody(other);

        if (InBattingView && ballStatus is BallStatus.Bowled or BallStatus.ShotSuccess && !Shots.IsLeave(shotPlayed))
            cameraSystem.StopLookAt(true);
    }

    public void FixBallCatchingSpot() => ballCatchingSpot.Position = LandingPoint.WithY(ballCatchingSpot.Position.Y);

    public void PlayBallHitSound()
    {
        FindMinMaxDistanceToCheck();
        var weakLoft = powerShot && ballTimingFirstBounceDistance <= poorLoftDistanceToCheck;
        Sound?.PlayOnFieldSoundFx(BatSounds.For(shotPlayed, SpinBowler, slipShot || edgeCatch, weakLoft));
    }

    private Vector3 LandingPoint =>
        ballTimingOrigin.Position + Pitch.Direction(ballAngle) * ballTimingFirstBounceDistance;

    private bool StrokeCanConnect => Shots.CanConnect(shotPlayed) && battingWantedAnimationSpeed < TooLateClipSpeed;

    private void MeetTheBat()
    {
        // The batting device has said that it connected, whatever this one has shown so far.
        if (IsWatchingDevice && !replayMode && !Shots.CanConnect(shotPlayed))
            SetShot(PublishedShot);
        if (!Shots.CanConnect(shotPlayed))
            return;

        if (powerShot && !replayMode)
            GreetPowerShot();
        if (replayMode || IsWatchingDevice || StrokeCanConnect)
            Connect();
    }

    private void GreetPowerShot()
    {
        if (UserBats)
            MarkBallAsPlayed();
        if (Shots.IsBlock(shotPlayed))
            return;
        Sound?.weightageValue = 3;
        Sound?.Run(Sound.PlayCheerAmb());
    }

    /// <summary>A ball that has been played is neither a wide nor a bouncer.</summary>
    private void MarkBallAsPlayed()
    {
        ballHitWithBatTime = Clock.Time;
        ballHitTheBall = true;
        MarkBallAsTouched();
        bouncerBall = false;
    }

    /// <summary>
    /// A ball that has met the striker's bat or body is no wide, whatever its line: a call made as it passed the crease
    /// is withdrawn, and none is made or taken after.
    /// </summary>
    private void MarkBallAsTouched()
    {
        touchedTheStriker = wideBallChecked = true;
        wideBall = false;
        Stop(nameof(bowling.WideBallChecker));
    }

    private void Connect()
    {
        bowling.HideBowlingSpot();
        if (replayMode)
            ball.Position = savedBallConnectedPosition;
        else
            (savedSummary, savedBallConnectedPosition) = (BallSummary.Connected, ball.Position);

        var deliverySpeed = horizontalSpeed;
        LeaveTheBat(canRun: true);
        if (!edgeCatch && !slipShot)
            ball.Get<BatApproach>().Begin(batMiddleTransform, deliverySpeed);
        if (edgeCatch && DistanceBetweenTwoGameObjects(wicketKeeper, ball) < KeeperEdgeRange)
            canKeeperCollectBall = true;
        else if (!StopKeeper)
            keeper.MoveWicketKeeperToStumps();
        GetFieldersAngle();
        GetFieldersDistance();
        if (!StopKeeper)
            SetActiveFielders();

        umpireRunDirection = ballAngle is >= 90 and <= 270 ? -1 : 1;
        MarkBallAsPlayed();
        action = GroundAction.InPlay;
    }

    /// <summary>The ball's path starts anew from where it is.</summary>
    private void LeaveTheBat(bool canRun)
    {
        ballTimingOrigin.Position = ball.Position.WithY(ballTimingOrigin.Position.Y);
        ballBatMeetingHeight = ball.Position.Y;
        ballNoOfBounce = 0;
        ballStatus = BallStatus.ShotSuccess;
        ActivateColliders(false);
        boardCollider.SetActive(true);
        canTakeRun |= canRun;
        if (canRun && !UltraSlow)
            GameModelScript.EnableRun(true);
        strikerScript.setAnimationSpeed(1);
        BallTiming();
    }

    private void AimReplayCameraAtContact()
    {
        SlowDownReplay(0.5f);
        if (saveEdgeCatch)
        {
            AimReplayCameraAtEdge();
        }
        else if (randomRange == 5 && savedSummary != BallSummary.Bowled && !savedLbwAppeal)
        {
            replayActionStatus = "";
            ChecktoMoveCam();
        }
    }

    private void AimReplayCameraAtEdge()
    {
        (float? Yaw, float? FieldOfView)? view = (replayActionStatus, SpinBowler) switch
        {
            ("Check1" or "Check2", true) => (45, 25),
            ("Check1" or "Check2", false) => (40, 25),
            ("Check3", true) => (85, 25),
            ("Check3", false) => (50, null),
            ("Check4", true) => (40, 20),
            ("Check4", false) => (null, 25),
            _ => null,
        };
        if (view is not var (yaw, fieldOfView))
            return;
        Tween.KillAll(replayCamera.Node);
        replayActionStatus = "";
        if (yaw is { } turn)
            replayCamera.Node.Yaw = bowlerSide == Side.Right ? -turn : turn;
        replayCamera.FieldOfView = fieldOfView ?? replayCamera.FieldOfView;
    }
}
