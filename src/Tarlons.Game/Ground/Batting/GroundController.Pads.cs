namespace Tarlons.Game;

// The ball hits the batsman: injuries, the deflection, and leg before wicket.
public sealed partial class GroundController
{
    /// <summary>A leg-before appeal goes to the replay as an appeal for an edge first.</summary>
    public void ReferTheLbwForAnEdge() => (savedLbwAppeal, savedUltraEdgeAppeal) = (false, true);

    private const int NoVerdict = -1;

    /// <summary>The room holds this in place of the ball's line and height until the batting device has them.</summary>
    private const float NotMeasured = -100;

    /// <summary>The clips of injuries 1 to 3.</summary>
    private static readonly string[] Injuries = ["HeadInjury1", "HeadInjury2", "StomachInjury"];

    public int injuryAnimationId = -1;
    public string savedBatsmanInjuryAnimation = "";
    public bool isBeaten;
    public bool savedLBW,
        umpireOriginalDecision;
    public bool savedLbwAppeal { get; private set; }

    /// <summary>This device has stopped play to wait for the batting device's verdict.</summary>
    public bool canGoForLBWAppeal;

    /// <summary>The verdict taken from the room for this ball: 1 out, 0 not out.</summary>
    public int isDecisionMade = NoVerdict;
    private float savedBallAngleAfterHittingPads;

    public void UpdateBatsmanInjuryAnimationId(int id)
    {
        if (IsWatchingDevice)
            injuryAnimationId = id;
    }

    public void DeflectTheBallFromPads()
    {
        ballAngle %= 360;
        horizontalSpeed *= 0.1f;
        lastHopTime = Clock.Time;
        CurrentArc = CurrentArc.Bounced(1.5f, 0.5f);
        applyBallFriction = true;
        SetBallRotationAngle();
    }

    /// <summary>The verdict has arrived. Every device that waits for it goes on; the bowler's confirms it.</summary>
    public void StopSendingLBWDecision(int lbwdecision)
    {
        if (!IsWatchingDevice || ballStatus != BallStatus.OnPads || lbwdecision == NoVerdict)
            return;
        if (isDecisionMade != NoVerdict)
            return;

        isDecisionMade = lbwdecision;
        if (IsBowlingDevice)
            Room.StopAppealCour();
        if (!canGoForLBWAppeal)
            return;
        canGoForLBWAppeal = false;
        HideWaitingStrip();
        Clock.TimeScale = 1;
        Appeal(isOut: lbwdecision != 0);
    }

    private void HitTheBody(Collider part)
    {
        if (!replayMode)
        {
            PrepareEdgeReview();
            ChooseInjury(part.Node.Name);
        }
        TakeTheBlow();

        if (replayMode)
            ReplayPadContact();
        else
            DeflectLiveBall(part);
        JudgeLegBefore();
    }

    private void PrepareEdgeReview()
    {
        if (!forUltraEdgeLbw || !Shots.IsBatAndPad(shotPlayed))
            return;
        savedUltraEdgeAppealForLbw = true;
        reviews.setStausForUltraEdgeAppealLBW();
        edgeRef = BatEdgeLine;
        animval = ball.Position.Z + (batsmanAnimation == "MidOffDrive" ? 0.5f : 0);
    }

    private void ChooseInjury(string part)
    {
        if (IsBattingDevice)
        {
            injuryAnimationId = (part, ball.Position.Y) switch
            {
                (BodyParts.UpperBody or BodyParts.Head, > 1.5f) => 1,
                (BodyParts.Head, > 1) => 2,
                (BodyParts.UpperBody, > 1) => 3,
                _ => 0,
            };
        }
        savedBatsmanInjuryAnimation = Injuries.ElementAtOrDefault(injuryAnimationId - 1) ?? "";
    }

    private void TakeTheBlow()
    {
        ballStatus = BallStatus.OnPads;
        MarkBallAsTouched();
        RestoreSideScreens();
        ActivateColliders(false);
        bowling.HideBowlingSpot();
        Sound?.weightageValue = 3;
        Sound?.Run(Sound.PlayDisAppointAmb());
        runnerScript._playAnimation(RunnerClip("BacktoIdle"));
        strikerScript.setAnimationSpeed(1);
        if (savedBatsmanInjuryAnimation == "")
            return;

        // A stroke that has not started yet must not cut the injury short.
        batsmanMadeShot = true;
        strikerScript._crossFade(savedBatsmanInjuryAnimation, 0.05f);
    }

    private void DeflectLiveBall(Collider part)
    {
        isBeaten = true;
        (savedSummary, savedPadCollider) = (BallSummary.OnPads, part);
        var deflection = IsBattingDevice
            ? Dice.Range(-20, 20)
            : Room.GetRealtimeHashInt(RoomProperty.ballDeflectionAngleFromPads, 0);
        savedBallAngleAfterHittingPads = ballAngle += 180 + deflection;
        if (IsBattingDevice)
            PublishPadContact(FindBodyColliderIndex(part.Node.Name), deflection);
        else
            TakePublishedLine();
        DeflectTheBallFromPads();
    }

    private void PublishPadContact(int part, int deflection)
    {
        Room.SetLBWAppealParameters(ballHeightAtStump, ballSpotAtStump.Position.X);
        Room.SetOnPadsParameters(1, ballStatus, ball.Position, part, deflection, injuryAnimationId);
        _battingInputs = PendingInput.OnPads;
        Run(sync.SendOnPadsParameters(1, ballStatus, ball.Position, part, deflection, injuryAnimationId));
    }

    private void TakePublishedLine()
    {
        var height = Room.GetRealtimeHashFloat(RoomProperty.ballHeightAtStumps, NotMeasured);
        if (height == NotMeasured)
            return;
        ballHeightAtStump = height;
        var x = Room.GetRealtimeHashFloat(RoomProperty.ballSpotAtStumpX, ballSpotAtStump.Position.X);
        ballSpotAtStump.Position = ballSpotAtStump.Position.WithX(x);
    }

    /// <summary>In a review the ball is not deflected: it goes on to show where it would have hit.</summary>
    private void ReplayPadContact()
    {
        if (ball.Position.X * bowling.OffSide <= -WideCorridor.NearestLegLine)
        {
            reviews.LBWPitchingOutsideLeg();
        }
        else if (savedLbwAppeal)
        {
            ShowBallTracking();
        }
        else
        {
            TakeThePublishedDeflection();
            ballAngle = savedBallAngleAfterHittingPads;
            DeflectTheBallFromPads();
        }
    }

    private void ShowBallTracking()
    {
        replayCameraHolder.Position = new(0, 0, 13);
        replayCameraHolder.EulerAngles = Vector3.Zero;
        replayCamera.Node.Parent = replayCameraHolder;
        replayCamera.Node.Position = new(-1.75f, 5, -8.5f);
        replayCamera.Node.LookAt(ball);
        replayCameraHolder.EulerAngles = new(-7, 0, 0);
        (replayCamera.FieldOfView, replayCamera.NearClip) = (18, 0.2f);
        ballTrailMaterial.TextureOffset = new(0.1f, 0);
        showAllPlayers(false);
        rotatedReplayCameraForLBWappeal = true;
    }

    private void JudgeLegBefore()
    {
        var path = new LegBefore(ballSpotAtStump.Position.X, ballHeightAtStump);
        if (!replayMode)
            savedLbwAppeal = !lineFreeHit && path.DrawsAppeal;
        lbwAppeal = savedLbwAppeal;
        if (!lbwAppeal)
        {
            wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
            return;
        }

        ShoutForLegBefore();
        ballInline |= ballNoOfBounce == 0 && Math.Abs(ball.Position.X) <= LegBefore.StumpsHalfWidth;
        if (replayMode)
            LBW = savedLBW;
        else if (IsBattingDevice)
            GiveVerdict(path.IsOut(ballInline));
        else
            AwaitVerdict();
    }

    private void ShoutForLegBefore()
    {
        if (!replayMode)
        {
            savedWKCelebAction = Dice.Range(0, wicketKeeperAppeal.Length);
            RaiseTheCrowd();
        }
        wicketKeeperCelebAction = savedWKCelebAction;
        Tween.KillAll(wicketKeeper);
        wicketKeeperAnimation.crossFadeCatch(wicketKeeperAppeal[wicketKeeperCelebAction], 0);
        umpiring.makeFieldersToAppeal();
    }

    private void GiveVerdict(bool isOut)
    {
        Room.SetUmpireDecision(isOut ? 1 : 0);
        Run(sync.SendLBWDecision(isOut ? 1 : 0));
        Appeal(isOut);
    }

    private void AwaitVerdict()
    {
        var verdict = Room.GetRealtimeHashInt(RoomProperty.isLBW, NoVerdict);
        canGoForLBWAppeal = verdict == NoVerdict;
        if (canGoForLBWAppeal)
            sync.HoldPlay("WAITING FOR FINAL DECISION");
        else
            Appeal(isOut: verdict != 0);
    }

    private void Appeal(bool isOut)
    {
        LBW = savedLBW = umpireOriginalDecision = isOut;
        umpiring.CanMadeLBWAppeal();
    }
}
