namespace Tarlons.Game;

// A catch in the field, from the hand to the umpire's finger.
public sealed partial class GroundController
{
    private const string WicketFell = "wicket";

    /// <summary>Published by a catcher who has no room to run; he celebrates on the spot.</summary>
    private const int NoRoomToCelebrate = -5;
    private const int CelebrationOnTheSpot = 13;

    /// <summary>"wicket" once the ball has been caught.</summary>
    public string ballResult = "";
    public int savedCelebrationAnimationIndex;
    public bool catchCommentaryPlayed;
    public bool limitReplayCameraHeight;
    public float savedDistance;

    /// <summary>Where the striker was at the catch: it tells whether the batsmen had crossed.</summary>
    public float zPosWhileCaught;

    /// <summary>He throws the ball up before he steps over the rope, and comes back for it.</summary>
    private void JuggleAtTheRope(Chaser chaser)
    {
        if (LetsItSlip(chaser))
        {
            ballAngle = Degrees.Wrap(ballAngle + 180);
            horizontalSpeed = 2.8f;
            Launch(ThrowArc.Over(length: 5.5f, horizontalSpeed, height: 4, ball.Position.Y));
        }
        else if (GathersItAgain(chaser))
            chaser.State = FielderState.CatchAttempt;
    }

    private void TakeTheCatch(Chaser chaser)
    {
        ParticleRendererManager.StopRenderingAll(false);
        if (!chaser.IsBowler)
        {
            fielder10Action = BowlerAction.None;
            BowlerCelebrates("FielderCelebration_5");
        }
        stopTheFielders = true;
        fielderSpeed = 0;
        chaser.State = FielderState.Caught;
        ballResult = WicketFell;
        zPosWhileCaught = batsman.Position.Z;
        running.StopTheRunning();
        umpiring.makeFieldersToCelebrate(chaser.Body);
        if (replayMode)
            return;

        limitReplayCameraHeight = true;
        savedSummary = BallSummary.Catch;
        savedDistance = DistanceBetweenTwoGameObjects(ball, stump1);
        var hasRoom = chaser.NearestTeamMate >= 10 && chaser.FromCentre >= 30;
        savedCelebrationAnimationIndex = hasRoom ? Dice.Range(1, 11) : NoRoomToCelebrate;
        GreetTheCatch();
        running.PostResult(
            BallResult.Legal(0).Dismissing(CONTROLLER.StrikerIndex, Dismissal.Caught, catcher: chaser.Number)
        );
    }

    private void GreetTheCatch()
    {
        if (savedDistance < 30 && Dice.Value < 0.3f)
            Sound?.PlayInGroundSounds("WicketComeOn");
        if (CONTROLLER.isFreeHitBall || catchCommentaryPlayed)
            return;

        var spectacular =
            fielderBallCollectionAnimationId
            is 44
                or 45
                or (>= 53 and <= 62)
                or 71
                or 72
                or 81
                or 83
                or 84
                or 86
                or 87
                or 103
                or 305;
        catchCommentaryPlayed = spectacular || Clock.Time - batting.shotExecutionTime >= 1;
        running.CrowdRises(delay: 0.2f);
    }

    private void HoldTheCatch(Chaser chaser)
    {
        ParticleRendererManager.StopRenderingAll(false);
        chaser.Body.StandUpright();
        if (SlidesOverTheRope(chaser) || !chaser.Script.IsEndOfBallCollectionClip())
            return;

        if (DecidesPlay)
            Room.SetCatchingFielderCelebrationAnimationId(savedCelebrationAnimationIndex);
        else if (FollowsPlay)
            savedCelebrationAnimationIndex = Room.GetRealtimeHashInt(
                RoomProperty.catchingFielderCelebrationAnimationId,
                savedCelebrationAnimationIndex
            );
        var celebration = savedCelebrationAnimationIndex is >= 1 and <= 10
            ? savedCelebrationAnimationIndex
            : CelebrationOnTheSpot;
        chaser.Script.Perform($"FielderCelebration_{celebration}");

        stayStartTime = Clock.Time;
        ball.Parent = chaser.Body;
        ballTrail.Clear();
        presentation.EnableTrail(false);
        chaser.State = replayMode ? FielderState.None : FielderState.CelebrationRun;
        if (replayMode)
            replays.HideReplay();
        else
            mainUmpireAnimation.play("Idle");
    }

    private void CelebrateTheCatch(Chaser chaser)
    {
        if (!running.Stayed(1))
            return;

        ResetFielders();
        stayStartTime = Clock.Time;
        chaser.State = FielderState.WaitForResult;
        mainUmpire.Position = mainUmpireInitPosition;
        mainUmpire.EulerAngles = Vector3.Zero;
        mainUmpire.LocalScale = mainUmpire.LocalScale with { X = 1 };
        running.CutToUmpire(new(-1, 1.7f, -11.5f), new(2.5f, 170, 0), fieldOfView: 25);
        running.UmpireRaisesHisFinger(WicketCoin.Caught);
        umpiring.makeFieldersToCelebrateAfterUmpireDecision();
    }
}
