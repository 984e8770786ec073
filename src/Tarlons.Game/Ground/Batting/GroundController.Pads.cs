/*
 * Carries a ball that hits the striker from the blow to the leg-before verdict. HitTheBody sets
 * the order: injury, blow, deflection, then judgement. For a live ball the batting device draws
 * the deflection, decides the verdict and publishes both, while other devices read them from the
 * room. If the verdict is not there yet, AwaitVerdict holds play until StopSendingLBWDecision
 * receives it. Replays decide nothing anew and work from the saved fields, which the live ball or
 * the room has filled.
 */
namespace Tarlons.Game;

// The ball hits the batsman: injuries, the deflection, and leg before wicket.
public sealed partial class GroundController
{
    /// <summary>
    /// Lies outside 0 and 1, so a verdict still missing cannot be taken for not out.
    /// </summary>
    private const int NoVerdict = -1;

    /// <summary>The room holds this in place of the ball's line and height until the batting device has them.</summary>
    private const float NotMeasured = -100;

    /// <summary>The clips of injuries 1 to 3.</summary>
    private static readonly string[] Injuries = ["HeadInjury1", "HeadInjury2", "StomachInjury"];

    public sealed partial class BattingTopic
    {
        /// <summary>The ball passed the bat, or was a bouncer the umpire warned for: the striker was beaten.</summary>
        public bool isBeaten { get; private set; }

        /// <summary>
        /// Appeal stores the verdict here, and JudgeLegBefore copies it to LBW when the ball is
        /// replayed.
        /// </summary>
        public bool savedLBW { get; private set; }
        public bool savedLbwAppeal { get; private set; }

        /// <summary>This device has stopped play to wait for the batting device's verdict.</summary>
        public bool canGoForLBWAppeal { get; private set; }

        /// <summary>The verdict taken from the room for this ball: 1 out, 0 not out.</summary>
        public int isDecisionMade { get; private set; } = NoVerdict;

        public void MarkBeaten() => isBeaten = true;

        /// <summary>A leg-before appeal goes to the replay as an appeal for an edge first.</summary>
        public void ReferTheLbwForAnEdge() => (savedLbwAppeal, ground.savedUltraEdgeAppeal) = (false, true);

        /// <summary>An edge review that found no edge goes on as a leg-before appeal.</summary>
        public void ReferTheEdgeForAnLbw() => (savedLbwAppeal, ground.savedUltraEdgeAppeal) = (true, false);

        /// <summary>Each ball, live or replayed, takes its verdict from the room afresh.</summary>
        public void ForgetTheVerdict() => isDecisionMade = NoVerdict;

        /// <summary>Play goes on without the batting device's verdict.</summary>
        public void StopAwaitingTheVerdict() => canGoForLBWAppeal = false;

        /// <summary>
        /// 1 to 3 pick a clip from Injuries; 0 and -1 mean no injury.
        /// </summary>
        public int injuryAnimationId { get; private set; } = -1;

        public string savedBatsmanInjuryAnimation { get; private set; } = "";

        /// <summary>
        /// The heading after the deflection, saved before it is wrapped to 360, so that a replay
        /// without an appeal leaves the pads the same way.
        /// </summary>
        private float savedBallAngleAfterHittingPads;

        public void UpdateBatsmanInjuryAnimationId(int id)
        {
            // The batting device chooses its own id in ChooseInjury. A watching device needs the
            // id before its ball meets the body, because the clip is looked up then.
            if (IsWatchingDevice)
                injuryAnimationId = id;
        }

        public void DeflectTheBallFromPads()
        {
            // Brings the sum made by the half turn back into range: 460 becomes 100.
            ground.ballAngle %= 360;
            // The pads take nine tenths of the pace: 20 becomes 2.
            ground.horizontalSpeed *= 0.1f;
            ground.lastHopTime = Clock.Time;
            ground.CurrentArc = ground.CurrentArc.Bounced(1.5f, 0.5f);
            ground.applyBallFriction = true;
            ground.flight.SetBallRotationAngle();
        }

        /// <summary>The verdict has arrived. Every device that waits for it goes on; the bowler's confirms it.</summary>
        public void StopSendingLBWDecision(int lbwdecision)
        {
            if (!IsWatchingDevice || ground.ballStatus != BallStatus.OnPads || lbwdecision == NoVerdict)
                return;
            // The first verdict for a ball stands; repeats are dropped until ForgetTheVerdict
            // clears it.
            if (isDecisionMade != NoVerdict)
                return;

            isDecisionMade = lbwdecision;
            if (IsBowlingDevice)
                Room.StopAppealCour();
            // Not waiting can mean that AwaitVerdict already found the verdict in the room and
            // appealed, so a second appeal must not follow.
            if (!canGoForLBWAppeal)
                return;
            canGoForLBWAppeal = false;
            HideWaitingStrip();
            // Releases the play that AwaitVerdict held.
            Clock.TimeScale = 1;
            Appeal(isOut: lbwdecision != 0);
        }

        /// <summary>
        /// The order matters. The injury is chosen before TakeTheBlow plays its clip, TakeTheBlow
        /// sets OnPads before DeflectLiveBall publishes the status, and the judgement comes last
        /// because a watching device first takes the published line and height. A replay skips the
        /// choice and shows the injury saved from the live ball.
        /// </summary>
        private void HitTheBody(Collider part)
        {
            if (!ground.replayMode)
            {
                PrepareEdgeReview();
                ChooseInjury(part.Node.Name);
            }
            TakeTheBlow();

            if (ground.replayMode)
                ReplayPadContact();
            else
                DeflectLiveBall(part);
            JudgeLegBefore();
        }

        private void PrepareEdgeReview()
        {
            if (!ground.reviews.forUltraEdgeLbw || !Shots.IsBatAndPad(shotPlayed))
                return;
            ground.reviews.CheckTheLbwForAnEdge();
            ground.reviews.setStausForUltraEdgeAppealLBW();
            ground.edgeRef = BatEdgeLine;
            ground.animval = ground.ball.Position.Z + (batsmanAnimation == "MidOffDrive" ? 0.5f : 0);
        }

        private void ChooseInjury(string part)
        {
            if (IsBattingDevice)
            {
                // The first matching case wins: a head struck at 1.6 gives 1, a head at 1.2 gives
                // 2, the upper body at 1.2 gives 3. At a height of 1 or below, or on any other
                // part, there is no injury.
                injuryAnimationId = (part, ground.ball.Position.Y) switch
                {
                    (BodyParts.UpperBody or BodyParts.Head, > 1.5f) => 1,
                    (BodyParts.Head, > 1) => 2,
                    (BodyParts.UpperBody, > 1) => 3,
                    _ => 0,
                };
            }
            // Ids count from 1 and the array from 0. Id 0 asks for index -1, for which
            // ElementAtOrDefault gives null, and so no clip.
            savedBatsmanInjuryAnimation = Injuries.ElementAtOrDefault(injuryAnimationId - 1) ?? "";
        }

        private void TakeTheBlow()
        {
            // From here OnCustomTriggerEnter ignores further contacts of this delivery.
            ground.ballStatus = BallStatus.OnPads;
            MarkBallAsTouched();
            ground.presentation.RestoreSideScreens();
            ActivateColliders(false);
            ground.bowling.HideBowlingSpot();
            Sound?.weightageValue = 3;
            Sound?.Run(Sound.PlayDisAppointAmb());
            ground.runnerScript._playAnimation(ground.presentation.RunnerClip("BacktoIdle"));
            ground.strikerScript.setAnimationSpeed(1);
            // Without an injury the batsman's current clip plays on.
            if (savedBatsmanInjuryAnimation == "")
                return;

            // A stroke that has not started yet must not cut the injury short.
            batsmanMadeShot = true;
            ground.strikerScript._crossFade(savedBatsmanInjuryAnimation, 0.05f);
        }

        private void DeflectLiveBall(Collider part)
        {
            isBeaten = true;
            (ground.savedSummary, savedPadCollider) = (BallSummary.OnPads, part);
            // Only the batting device rolls the dice; the others read its number so that the ball
            // leaves the pads alike on each, or use 0 if none is there.
            var deflection = IsBattingDevice
                ? Dice.Range(-20, 20)
                : Room.GetRealtimeHashInt(RoomProperty.ballDeflectionAngleFromPads, 0);
            // Half a turn sends the ball back, and the deflection spreads it: a heading of 90 with
            // a deflection of 10 becomes 280. Both fields get the same value.
            savedBallAngleAfterHittingPads = ground.ballAngle += 180 + deflection;
            if (IsBattingDevice)
                PublishPadContact(FindBodyColliderIndex(part.Node.Name), deflection);
            else
                TakePublishedLine();
            DeflectTheBallFromPads();
        }

        private void PublishPadContact(int part, int deflection)
        {
            Room.SetLBWAppealParameters(ground.ballHeightAtStump, ground.ballSpotAtStump.Position.X);
            Room.SetOnPadsParameters(1, ground.ballStatus, ground.ball.Position, part, deflection, injuryAnimationId);
            ground.sync.AwaitTheBattingConfirmation(PendingInput.OnPads);
            // The arguments are evaluated now, so the routine sends the point of contact even if
            // the ball has moved on by the time it runs.
            ground.Run(
                ground.sync.SendOnPadsParameters(
                    1,
                    ground.ballStatus,
                    ground.ball.Position,
                    part,
                    deflection,
                    injuryAnimationId
                )
            );
        }

        public void TakePublishedLine()
        {
            var height = Room.GetRealtimeHashFloat(RoomProperty.ballHeightAtStumps, NotMeasured);
            // The exact comparison works because the room read hands back this same default when
            // it holds no height. This device then keeps its own line and height.
            if (height == NotMeasured)
                return;
            ground.ballHeightAtStump = height;
            var x = Room.GetRealtimeHashFloat(RoomProperty.ballSpotAtStumpX, ground.ballSpotAtStump.Position.X);
            ground.ballSpotAtStump.Position = ground.ballSpotAtStump.Position.WithX(x);
        }

        /// <summary>In a review the ball is not deflected: it goes on to show where it would have hit.</summary>
        private void ReplayPadContact()
        {
            // OffSide gives the ball's X its sign relative to the batsman, so a product at or
            // below the negative leg line lies on the leg side. This case comes before the appeal
            // test and shows no ball tracking.
            if (ground.ball.Position.X * ground.bowling.OffSide <= -WideCorridor.NearestLegLine)
            {
                ground.reviews.LBWPitchingOutsideLeg();
            }
            else if (savedLbwAppeal)
            {
                ShowBallTracking();
            }
            else
            {
                // Must come first: if the room supplied a deflection, this replaces the saved
                // angle used on the next line. Otherwise the angle saved from the live ball
                // stands.
                TakeThePublishedDeflection();
                ground.ballAngle = savedBallAngleAfterHittingPads;
                DeflectTheBallFromPads();
            }
        }

        private void ShowBallTracking()
        {
            ground.replayCameraHolder.Position = new(0, 0, 13);
            ground.replayCameraHolder.EulerAngles = Vector3.Zero;
            ground.replayCamera.Node.Parent = ground.replayCameraHolder;
            ground.replayCamera.Node.Position = new(-1.75f, 5, -8.5f);
            ground.replayCamera.Node.LookAt(ground.ball);
            // The camera is aimed while its holder is level; tilting the holder afterwards turns
            // the camera with it.
            ground.replayCameraHolder.EulerAngles = new(-7, 0, 0);
            (ground.replayCamera.FieldOfView, ground.replayCamera.NearClip) = (18, 0.2f);
            ground.ballTrailMaterial.TextureOffset = new(0.1f, 0);
            ground.presentation.showAllPlayers(false);
            ground.rotatedReplayCameraForLBWappeal = true;
        }

        private void JudgeLegBefore()
        {
            var path = new LegBefore(ground.ballSpotAtStump.Position.X, ground.ballHeightAtStump);
            // Only a live ball decides whether there is an appeal, and a free hit never draws one.
            // A replay keeps the saved answer.
            if (!ground.replayMode)
                savedLbwAppeal = !ground.lineFreeHit && path.DrawsAppeal;
            ground.lbwAppeal = savedLbwAppeal;
            if (!ground.lbwAppeal)
            {
                ground.wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
                return;
            }

            ShoutForLegBefore();
            // A ball that has not bounced and is within the stumps' half width counts as in line;
            // a value already true is kept. It has to be settled before IsOut reads it below.
            ground.ballInline |=
                ground.ballNoOfBounce == 0 && Math.Abs(ground.ball.Position.X) <= LegBefore.StumpsHalfWidth;
            if (ground.replayMode)
                LBW = savedLBW;
            else if (IsBattingDevice)
                GiveVerdict(path.IsOut(ground.ballInline));
            else
                AwaitVerdict();
        }

        private void ShoutForLegBefore()
        {
            if (!ground.replayMode)
            {
                // Picked at random for the live ball only; the replay reuses the saved index and
                // shows the same appeal.
                ground.savedWKCelebAction = Dice.Range(0, wicketKeeperAppeal.Length);
                RaiseTheCrowd();
            }
            ground.wicketKeeperCelebAction = ground.savedWKCelebAction;
            Tween.KillAll(ground.wicketKeeper);
            ground.wicketKeeperAnimation.crossFadeCatch(wicketKeeperAppeal[ground.wicketKeeperCelebAction], 0);
            ground.umpiring.makeFieldersToAppeal();
        }

        private void GiveVerdict(bool isOut)
        {
            // 1 is out and 0 not out, the same coding that waiting devices turn back into a
            // verdict.
            Room.SetUmpireDecision(isOut ? 1 : 0);
            ground.Run(ground.sync.SendLBWDecision(isOut ? 1 : 0));
            Appeal(isOut);
        }

        private void AwaitVerdict()
        {
            var verdict = Room.GetRealtimeHashInt(RoomProperty.isLBW, NoVerdict);
            // Set before play is held, because StopSendingLBWDecision resumes and appeals only
            // while this is true. A verdict already in the room, 0 included, goes straight to the
            // appeal.
            canGoForLBWAppeal = verdict == NoVerdict;
            if (canGoForLBWAppeal)
                ground.sync.HoldPlay("WAITING FOR FINAL DECISION");
            else
                Appeal(isOut: verdict != 0);
        }

        /// <summary>
        /// Live verdicts, whether given here, found in the room or received later, all end in this
        /// method, which also saves them for the replay.
        /// </summary>
        private void Appeal(bool isOut)
        {
            ground.reviews.TakeTheUmpiresDecision(isOut);
            LBW = savedLBW = isOut;
            ground.umpiring.CanMadeLBWAppeal();
        }
    }
}
