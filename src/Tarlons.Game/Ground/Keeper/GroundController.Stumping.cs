/*
 * Carries a stumping from the keeper's attempt to the posted result, once live and once more in a
 * replay. The steps are linked by wicketKeeperStatus: the attempt starts keeper and striker
 * moving, the breaking of the wicket fixes the verdict, and a timed appeal leads to the referral.
 * The live pass ends by starting the replay, and the replay pass ends at the decision board, after
 * which the result is posted. The saved fields are decided in live play and read under replayMode,
 * so the replay repeats the same chance and verdict without judging them again.
 */
namespace Tarlons.Game;

// The stumping of a batsman who has gone down the pitch to a spinner. It always goes to the third umpire.
public sealed partial class GroundController
{
    private const string ReturnClip = "ReturnToStump";
    /// <summary>
    /// Index into ShadowRefArrayTransform, from which StrikerScramblesBack reads where the
    /// striker's body really is.
    /// </summary>
    private const int StrikersShadow = 11;

    /// <summary>The turn-back of a striker who has not gone far: he swivels round as the lunge reaches out.</summary>
    private const int TurnedBack = 1;
    private const float TurnBackSeconds = 0.3f;

    /// <summary>
    /// A stroke gives a stumping chance only if its exact, case-sensitive shotPlayed name is listed
    /// here. A new stroke down the pitch must be added, or HasStumpingChance turns it away.
    /// </summary>
    private static readonly HashSet<string> StrokesOutOfTheCrease =
    [
        "OnSideSlog",
        "StraightSlog",
        "LoftedOffDrive",
        "DownTheTrackDefensiveShot",
        "DownTheTrackHittingLegSide",
        "DownTheTrackOffSideLoft",
        "DownTheTrackStraightSlog",
        "StepOutOffSlog",
        "DownTheTrackMidOn",
        "DownTheTrackMidOff",
        "DownTheTrackSpin_StraightDrive",
        "Spin_MidwicketPush",
        "Spin_DeepExtraCover",
        "MidOnSlog",
        "LegGlance_Frontfoot",
    ];

    public sealed partial class KeeperTopic
    {
        public bool stumped { get; private set; }

        public bool isStumped { get; private set; }

        /// <summary>
        /// The verdict reached in live play. WhipTheBailsOff copies it into stumped and isStumped
        /// on both passes, so a replay cannot disagree with the ball it shows.
        /// </summary>
        public bool savedIsStumped { get; private set; }

        public bool savedStumping { get; private set; }

        /// <summary>
        /// Set to TurnedBack only in live play; a replay reads it to pick the same way of turning.
        /// </summary>
        public int savedReturnToCreaseAnimationId { get; private set; }

        private float savedBatsmanReturnToCreaseSpeed = 1;

        public bool wideWithStumpingSignalShown { get; private set; }

        private float batEdgeGO_y;

        /// <summary>
        /// Judges from the bat's edge, the length of the return clip and the foot marker with the
        /// greatest Z, which is the one nearest the stumps. The deciding device publishes its
        /// answer to the room, while a watching device takes the room's, so that both show one
        /// verdict.
        /// </summary>
        public bool IsStumpOut2()
        {
            Node[] feet =
            [
                ground.batsmanLeftLegEdge,
                ground.batsmanRightLegEdge,
                ground.batsmanLeftShoeBackEdge,
                ground.batsmanRightShoeBackEdge,
            ];
            var hadTime = ground.strikerScript.getClipLength(ReturnClip) >= 9 * animationFPSDivide;
            var isOut = Crease.IsStumped(ground.batEdgeGO.Position, hadTime, feet.Max(foot => foot.Position.Z));
            if (IsWatchingDevice)
            {
                // The watching device's own reckoning, isOut, is only handed in beside the key;
                // the room's answer is what it returns.
                batEdgeGO_y = Room.GetRealtimeHashFloat(RoomProperty.batEdgeY, 0.05f);
                return Room.GetRealtimeHashBool(RoomProperty.isStumped, isOut);
            }
            batEdgeGO_y = ground.batEdgeGO.Position.Y;
            Room.SetStumpOut(isOut, batEdgeGO_y);
            return isOut;
        }

        /// <summary>
        /// In a replay the saved answer stands. Live, the ball must be a spinner's, not edged and
        /// not a line free hit, and the stroke must be in the list. The back foot must also be
        /// short of the crease, at a Z below creaseEdge, except for StraightSlog, which skips that
        /// test.
        /// </summary>
        private bool HasStumpingChance()
        {
            if (ground.replayMode)
                return savedStumping;
            if (
                !ground.SpinBowler
                || ground.batting.edgeCatch
                || ground.lineFreeHit
                || !StrokesOutOfTheCrease.Contains(ground.batting.shotPlayed)
            )
                return false;

            var backFoot = ground.RightHandedStriker ? ground.batsmanRightLegEdge : ground.batsmanLeftLegEdge;
            return ground.batting.shotPlayed == "StraightSlog" || backFoot.Position.Z < creaseEdge;
        }

        private void AttemptStumping()
        {
            wicketKeeperStatus = KeeperStatus.StumpingAttempt;
            savedStumping = true;
            ground.BowlerScript.CrossFadeAnimation("FielderCelebration_3");

            // Running tweens are killed before the keeper is placed, since a move still in
            // progress would carry him off the new spot.
            Tween.KillAll(ground.wicketKeeper);
            var depth = ground.wicketKeeper.Position.Z;
            // Brings a keeper who stands deep 0.6 closer, but never nearer than 10.4: from 12 he
            // goes to 11.4, from 10.8 to 10.4 rather than 10.2. One at 10.5 or less keeps his
            // depth unless it is under 10.4, when he is moved back to it.
            ground.wicketKeeper.Position = ground.wicketKeeper.Position with
            {
                Z = MathF.Max(depth > 10.5f ? depth - 0.6f : depth, 10.4f),
            };
            ground.wicketKeeperAnimation.setSpeed(1.75f);
            ground.wicketKeeperAnimation.crossFadeCatch("Stumping", 0.1f);
            ground.wicketKeeperAnimation.setBool(true);

            StrikerScramblesBack();
            ground.strikerScript.setAnimationSpeed(savedBatsmanReturnToCreaseSpeed);
            ground.running.CrowdRises(delay: 0.2f, fadeStep: 0.05f);
        }

        /// <summary>His stroke has carried his body away from his node, so the node is moved under him first.</summary>
        public void StrikerScramblesBack()
        {
            // The body's position is read before the node is moved, because the new place is
            // worked out from it.
            var body = ground.presentation.ShadowRefArrayTransform[StrikersShadow].Position;
            var legSide = ground.RightHandedStriker ? 1 : -1;
            // With the body at Z 8 the node goes to 7.6, which passes the 7.5 test below. That
            // test uses the shifted Z, not the body's. Multiplying X by legSide lets one range
            // serve both hands: a left-hander at X -0.3 counts as 0.3.
            ground.batsman.Position = new(body.X, ground.batsman.Position.Y, body.Z - 0.4f);
            if (!ground.replayMode && ground.batsman.Position.Z > 7.5f && body.X * legSide is > 0.1f and < 0.6f)
                savedReturnToCreaseAnimationId = TurnedBack;

            var home = new Vector3(0.75f * legSide, 0, ground.ballSpotAtStump.Position.Z);
            if (savedReturnToCreaseAnimationId == TurnedBack)
            {
                // Still close to his ground, he swivels back from side-on as he lunges, rather than facing it at once.
                ground.batsman.Yaw = ground.RightHandedStriker ? 290 : 70;
                // The yaw set just above is where this turn starts from, so the two lines must
                // stay in this order.
                ground.batsman.TurnTo(home, TurnBackSeconds);
            }
            else
                ground.batsman.Face(home);
            ground.strikerScript._playAnimation(ReturnClip);
        }

        /// <summary>
        /// Meant to be called repeatedly: until the keeper's animation reports the stumping moment,
        /// it only turns him to the stumps and returns. Past that point it settles the verdict,
        /// breaks the wicket and moves the status on.
        /// </summary>
        private void WhipTheBailsOff()
        {
            ground.wicketKeeper.Face(ground.stump1Spot.Position);
            if (!ground.wicketKeeperAnimation.IsWicketKeeperStumping())
                return;

            // Only the live pass judges. The replay keeps the saved verdict and slows time almost
            // to a stop, unless the bowler overstepped.
            if (!ground.replayMode)
                savedIsStumped = IsStumpOut2();
            else if (!ground.overStepBall)
                ground.fielding.SlowTimeTo(0.02f);
            stumped = isStumped = savedIsStumped;
            // Restarts the stay that AppealForStumping measures its waits from.
            ground.running.StayFromNow();
            // A protected batsman sends the keeper to CatchEnd, so the referral is skipped and the
            // crowd does not cheer, though the fielders still appeal and the bails still fall.
            wicketKeeperStatus = ground.fielding.BatsmanIsProtected
                ? KeeperStatus.CatchEnd
                : KeeperStatus.StumpingAppeal;
            if (!ground.fielding.BatsmanIsProtected)
                ground.running.CrowdCheers();

            ground.umpiring.makeFieldersToAppeal();
            ground.umpiring.PlayFielderAppealSound(stumped);
            KeeperTurnsToAppeal(ground.RightHandedStriker ? 90 : 270);
            ground.running.BreakTheWicket(ground.stump1, "legSideStumping");
            ground.running.HearTheBailsGo();
        }

        /// <summary>He turns to the square-leg umpire and steps clear of the broken wicket.</summary>
        private void KeeperTurnsToAppeal(float yaw)
        {
            // The side is chosen from the yaw he has now, before the delayed turn begins: at 180
            // he steps towards negative X, at 300 towards positive X.
            var aside = new Vector3(ground.wicketKeeper.Yaw <= 250 ? -0.35f : 0.35f, 0, 0);
            ground.wicketKeeper.TurnTo(yaw, 0.5f).Delayed(0.2f);
            Tween.Move(ground.wicketKeeper, ground.wicketKeeper.Position + aside, 0.5f).Delayed(0.2f);
        }

        /// <summary>
        /// Live, the referral comes 1.5 seconds into the stay. In a replay it comes after 0.2, with
        /// time eased from the near-stop to half speed at 0.1.
        /// </summary>
        private void AppealForStumping()
        {
            if (ground.replayMode && ground.running.StayedExactly(0.1f))
                ground.fielding.SlowTimeTo(0.5f);

            // A live wide is signalled at 1 second, ahead of the referral at 1.5. The flag stops
            // the signal from being given twice if the appeal state is entered again.
            if (
                ground.wideBall
                && !ground.replayMode
                && !wideWithStumpingSignalShown
                && ground.running.StayedExactly(1)
            )
            {
                wideWithStumpingSignalShown = true;
                wicketKeeperStatus = KeeperStatus.WideSignalBeforeStumpingResult;
                ground.running.SignalExtra();
            }
            else if (ground.running.StayedExactly(ground.replayMode ? 0.2f : 1.5f))
            {
                ground.running.SwitchOffPlayCameras();
                if (!ground.replayMode)
                    SideUmpireRefersTheStumping();
                // The stay starts afresh, so the next state's wait does not include the appeal.
                ground.running.StayFromNow();
                wicketKeeperStatus = KeeperStatus.WaitForStumpingResult;
                waitForCommentary = true;
                ground.fielding.distanceBetweenUmpireAndFielder(false);
            }
        }

        /// <summary>
        /// Every X is mirrored by side, and the glide's end depth with it: Z 4.75 for a
        /// right-hander, 13.25 for a left-hander. The starting point depends on stumped, so the
        /// verdict must already be set.
        /// </summary>
        private void SideUmpireRefersTheStumping()
        {
            var side = ground.RightHandedStriker ? 1 : -1;
            var from = stumped ? new Vector3(20.1f * side, 2, 9) : new Vector3(21.1f * side, 1.5f, 9);
            ground.running.CutToUmpire(from, new(0, 90 * side, 0), fieldOfView: 45);
            ground.running.GlideUmpireCamera(
                new(24 * side, from.Y, 9 - 4.25f * side),
                2,
                yaw: ground.RightHandedStriker ? 0 : 180,
                1.5f
            );
            ground.sideUmpireAnimation.play("3rd Umpire");
            ground.crowd.PlayUmpireDecisionCommentary("ThirdUmpireReferred");
        }

        /// <summary>
        /// Runs once on each pass. The live pass parks in LoopEnd and opens the replay; the replay
        /// pass waits for review and brings up the decision board.
        /// </summary>
        private void HandStumpingToThirdUmpire()
        {
            wicketKeeperStatus = ground.replayMode ? KeeperStatus.WaitingForReview : KeeperStatus.LoopEnd;
            if (!ground.replayMode)
            {
                ground.umpireCamera.Node.Parent = null;
                // Stays set through the replay, until ForgetReferrals clears it for the next ball.
                CONTROLLER.stumpingAttempted = true;
                ground.replayCamera.Node.Position = new(-7, 1.2f, creaseEdge);
                ground.GameModelScript.GameIsOnStumpingReplay();
                ground.replays.ShowReplay();
            }
            else if (ground.running.SkipsLogoWipe)
                ground.umpiring.ShowThirdUmpireDecisionBoard();
            else
            {
                // The board is held back by the transition time, so that it does not appear at the
                // start of the logo wipe.
                ground.Run(ground.replays.startLogoTransition());
                ground.After(ground._transitionTime, ground.umpiring.ShowThirdUmpireDecisionBoard);
            }
        }

        /// <summary>
        /// Clears the status and the replay's screens before posting. Both verdicts post no runs
        /// off the bat; out also dismisses the striker.
        /// </summary>
        private void PostStumpingVerdict()
        {
            wicketKeeperStatus = KeeperStatus.None;
            ground.presentation.StadiumAssetScript?.digitalCam.Enabled = false;
            ground.running.ShowScreenAdverts(true);
            ground.replays.StopTheTransition();
            if (!isStumped)
                ground.replays.resetReplayValues();
            ground.replays.HideReplay();
            ground.running.PostResult(
                isStumped
                    ? ground.running.ResultWith(0).Dismissing(CONTROLLER.StrikerIndex, Dismissal.Stumped)
                    : ground.running.ResultWith(0)
            );
        }
    }
}
