/*
 * Lets the keeper take a ball coming back to the stumps and try for a run-out. AwaitTheReturn,
 * called repeatedly, follows wicketKeeperStatus from watching the ball through gathering it to a
 * plain collection, a lob or a reach for the bails. Collection ends in End, and a broken wicket in
 * RunOutAppeal; both are then settled by CloseAtKeepersEnd. The fielding and running topics supply
 * the ball's state and the batsmen's, and savedThrowAction and the sync topic carry the choice to
 * go for the stumps.
 */
namespace Tarlons.Game;

// The keeper takes the return, after a stroke or after his own miss, and breaks the wicket if a batsman is short.
public sealed partial class GroundController
{
    public sealed partial class KeeperTopic
    {
        /// <summary>The ball is at his feet, or its line passes within his reach.</summary>
        private bool BallHeadsForTheKeeper
        {
            get
            {
                // Finds how far along its heading the ball comes nearest to the keeper, then tests
                // whether it is less than 1 from him there. A ball at the origin on heading 90,
                // with him at X 0.5 and Z 10, passes at 0.5 and counts. If he is behind the ball
                // the dot product is negative; clamping it to 0 measures from the ball itself.
                var ahead = Math.Max(
                    Vector3.Dot(ground.wicketKeeper.Position - ground.ball.Position, Pitch.Direction(ground.ballAngle)),
                    0
                );
                return Pitch.Distance(
                        ground.ball.Position + Pitch.Direction(ground.ballAngle) * ahead,
                        ground.wicketKeeper.Position
                    ) < 1;
            }
        }

        public void WicketKeeperPostBattingActions()
        {
            if (!ground.replays.StopKeeper)
                AwaitTheReturn();
        }

        public void wicketKeeperCatchMissActions() => AwaitTheReturn();

        public void afterWicketKeeperBallCollection()
        {
            ground.running.CompleteTheCollection(KeepersEnd);
            // End starts the route without a run-out appeal: after 1 second CloseAtKeepersEnd goes
            // on to CloseCollectedBall.
            wicketKeeperStatus = KeeperStatus.End;
        }

        public void afterWicketKeeperStumpingComplete()
        {
            KeeperAppealsForRunOut();
            // The stump clip follows the side from which he reaches the wicket. The direct-hit arm
            // has to stay first: the throw has already struck the stumps, so no clip is played for
            // him.
            var fall = postBattingWicketKeeperDirection switch
            {
                _ when ground.fielding.DirectHitStruck => null,
                StumpSide.Straight => "legSideStumping",
                StumpSide.Off or StumpSide.DiveForward => "fielderRunoutIn",
                StumpSide.Leg => "fielderRunoutAway",
                _ => null,
            };
            if (fall != null)
                ground.running.BreakTheWicket(ground.stump1, fall);
        }

        private void AwaitTheReturn()
        {
            switch (wicketKeeperStatus)
            {
                case KeeperStatus.WaitToCollect:
                    KeeperWatchesTheBall();
                    break;
                case KeeperStatus.CollectTheThrow or KeeperStatus.CollectTheThrowAndStump:
                    KeeperGathers();
                    break;
                // Until the ball is paused and his throwing clip has reached its release, this
                // does not match and the default finds nothing to do for StandAtFront.
                case KeeperStatus.StandAtFront when ground.pauseTheBall && ground.wicketKeeperAnimation.isWKThrowing():
                    LobOntoTheStumps();
                    break;
                case KeeperStatus.ThrowAtStump:
                    // KeeperAppealsForRunOut replaces the status in the same call, so this step
                    // runs once.
                    ground.ballStatus = BallStatus.AfterHitStumps;
                    KeeperAppealsForRunOut();
                    break;
                default:
                    CloseAtKeepersEnd();
                    break;
            }
        }

        public void KeeperAwaitsThrow(Vector3 thrower)
        {
            // Set before the test of whether he has reached the stumps, so he is ready for the
            // ball even while still on his way; just the ready pose is left out then.
            wicketKeeperStatus = KeeperStatus.WaitToCollect;
            if (wicketKeeperAtStumps == StumpStand.SteppedBack)
                postBattingWicketKeeperDirection = StumpSide.DiveForward;
            if (!WicketKeeperReachedToStump)
                return;

            ground.wicketKeeperAnimation.crossFadeCatch("GetReady", 0.1f);
            if (!KeeperStandsUp)
                ground.wicketKeeper.Face(thrower);
        }

        private void KeeperWatchesTheBall()
        {
            // After his miss and a direct-hit attempt he does not gather the ball. He waits until
            // it is less than 0.1 short of the stumps along its heading, or past them, and reacts
            // if the attempt hit.
            if (isKeeperMissActionIntiated && ground.fielding.isDirectHitDoneInThisBall)
            {
                if (
                    ground.fielding.isDirectHitHitted
                    && Vector3.Dot(ground.stump1Spot.Position - ground.ball.Position, Pitch.Direction(ground.ballAngle))
                        < 0.1f
                )
                    KeeperSeesDirectHit();
                return;
            }

            // Besides a throw, he takes a ball that comes to him off the bat, but not one in a fielder's hand or overhead.
            var comesToHim =
                ground.ballStatus == BallStatus.Throw
                    ? !ground.fielding.ThrowGoesToBowler
                    : !ground.fielding.fielderCollectedTheBall && ground.ball.Position.Y < 1 && BallHeadsForTheKeeper;
            // The pick-up starts when the ball is as far away as it travels before the clip's
            // pick-up frame, so that ball and gloves meet. A direct hit that has beaten the
            // batsman uses a fixed 2.2 instead.
            var reach =
                ground.fielding.DirectHitStruck && ground.running.isBatsmanRunOut(false)
                    ? 2.2f
                    : ground.fielding.Flight.CoveredIn(ground.running.getStumpingPickupFrame(isWK: true));
            if (!comesToHim || DistanceBetweenTwoVector2(ground.ball, ground.wicketKeeper) >= reach)
                return;

            // He first reacts to the missed shy. The status stays WaitToCollect, so a later call
            // can still start the gather.
            if (ground.fielding.MissedShyIsUnanswered)
            {
                ground.fielding.AnswerTheMissedShy(0.24f);
                ground.wicketKeeperAnimation.play("DirectHit_Reaction02");
                ground.savedThrowAction = ThrowAction.CollectAndStump;
            }
            else
                KeeperStartsToGather();
        }

        private void KeeperSeesDirectHit()
        {
            ground.running.StopTheRunning();
            Tween.KillAll(ground.wicketKeeper);
            ground.running.ReturnIsHome();
            // The status takes a ThrowAction value here, which has to equal one of the gathering
            // statuses for AwaitTheReturn to go on to KeeperGathers.
            wicketKeeperStatus = ground.savedThrowAction = ThrowAction.CollectAndStump;
            ground.wicketKeeperAnimation.crossFadeCatch("FielderAppeal5", 0.1f);
        }

        private void KeeperStartsToGather()
        {
            ground.fielding.StopTheFielders();
            // The run-out is aimed before GoesForTheStumps chooses, and the ghost-ball values have
            // to be read before the sync topic is told to forget the keeper's return.
            ground.running.AimTheRunOutAt(MadeByKeeper);
            var stumps = ground.running.GoesForTheStumps(
                ground.sync.ghostBallZPosWhileCollectedTheBall,
                ground.sync.ghostBallZPosWhileCollectedAndStumps
            );
            ground.sync.ForgetTheKeepersReturn();
            wicketKeeperStatus = stumps ? KeeperStatus.CollectTheThrowAndStump : KeeperStatus.CollectTheThrow;
            if (stumps)
                KeeperGoesForTheStumps();
            else
                KeeperPlaysStandClip(breaksWicket: false);

            // The side that decides play passes the choice on, after the old one has been
            // forgotten; the other way round it would wipe its own message.
            if (ground.fielding.DecidesPlay)
                ground.sync.TellTheKeepersReturn(stumps);
        }

        private void KeeperGoesForTheStumps()
        {
            if (ground.replayMode)
                ground.umpiring.SetRunoutCamera();
            ground.wicketKeeperAnimation.setBool(true);

            // The tests go from the most particular stance to the plain one: standing up wins over
            // a forward dive, and both win over the reaction to a direct hit.
            if (KeeperStandsUp)
                ground.wicketKeeperAnimation.crossFadeCatch(
                    wicketKeeperAtStumps == StumpStand.InFrontHigh ? "Stumping5" : "Stumping6",
                    0
                );
            else if (postBattingWicketKeeperDirection == StumpSide.DiveForward)
            {
                ground.wicketKeeperAnimation.setSpeed(1.8f);
                ground.wicketKeeperAnimation.crossFadeCatch("DiveForward", 0);
            }
            else if (ground.fielding.DirectHitStruck)
            {
                ground.wicketKeeperAnimation.crossFadeCatch(
                    wicketKeeperAtStumps == StumpStand.Low ? "DirectHit_MissReaction" : "DirectHit_Reaction02",
                    0
                );
                ground.fielding.LingerOnDirectHit(0.21f);
            }
            else
                KeeperPlaysStandClip(breaksWicket: true);
        }

        private void KeeperPlaysStandClip(bool breaksWicket)
        {
            ground.wicketKeeperAnimation.setSpeed(StumpStand.ClipSpeed(wicketKeeperAtStumps));
            ground.wicketKeeperAnimation.crossFadeCatch(StumpStand.Clip(wicketKeeperAtStumps, breaksWicket), 0);
        }

        private void KeeperGathers()
        {
            // Called again until the ball arrives, so nothing below may run before this test.
            if (!ground.running.ReturnHasArrived(ground.wicketKeeper, MadeByKeeper))
                return;

            CONTROLLER.velmarinDirectHitRef = true;
            // After a direct hit the ball trickles away from the stumps and is not shown in a
            // glove; the first bounce is 5 after a keeper's miss, otherwise 2.
            if (ground.fielding.DirectHitStruck)
                ground.running.TrickleOffTheStumps(firstBounce: isKeeperMissActionIntiated ? 5 : 2);
            else
            {
                ground.ballStatus = "";
                ground.fielding.FreezeTheMatchBall(true);
                // A keeper standing up must hold it in the right glove, because LobOntoTheStumps
                // releases it from there.
                var rightGlove =
                    wicketKeeperAtStumps is StumpStand.Overhead or StumpStand.SteppedBack or 11 or 15 || KeeperStandsUp;
                ground.wicketKeeperAnimation.showWicketKeeperBall(
                    true,
                    rightGlove ? Side.Right : KeeperTakes.Glove(wicketKeeperAnimationClip)
                );
            }

            // A plain collection ends here. Standing up without a direct-hit attempt leads to the
            // lob through StandAtFront, and the rest break the wicket by hand.
            if (wicketKeeperStatus == KeeperStatus.CollectTheThrow)
                afterWicketKeeperBallCollection();
            else if (KeeperStandsUp && !ground.fielding.isDirectHitDoneInThisBall)
                wicketKeeperStatus = KeeperStatus.StandAtFront;
            else
                KeeperReachesForTheBails();
        }

        private void KeeperReachesForTheBails()
        {
            if (wicketKeeperAtStumps == StumpStand.Plain)
                ground.wicketKeeper.WhirlTowards(ground.stump1Spot.Position);
            else if (wicketKeeperAtStumps == StumpStand.Low)
                KeeperFacesHisRun();
            // Without a direct-hit attempt he waits for the stumping moment of his clip. Until
            // then the status is unchanged, so KeeperGathers comes back here on later calls.
            if (ground.fielding.isDirectHitDoneInThisBall || ground.wicketKeeperAnimation.IsWicketKeeperStumping())
                afterWicketKeeperStumpingComplete();
        }

        private void LobOntoTheStumps()
        {
            // The ball is moved to the glove first, since the angle, distance and starting height
            // below are measured from it.
            ground.ball.Position = ground.wicketKeeperAnimation.WKBall_Right.Position;
            ground.ballAngle = AngleBetweenTwoGameObjects(ground.ball, ground.stump1Spot);
            ground.horizontalSpeed = 5;
            var height = wicketKeeperAtStumps == StumpStand.InFrontHigh ? 0.75f : 0.25f;
            ground.fielding.Launch(
                ThrowArc.Over(
                    DistanceBetweenTwoVector2(ground.ball, ground.stump1Spot),
                    ground.horizontalSpeed,
                    height,
                    ground.ball.Position.Y
                )
            );
            // WKThrow puts the ball under the flight topic's rule for a lob. The match ball is
            // then released and the glove's ball hidden, so that one ball is seen.
            ground.ballStatus = BallStatus.WKThrow;
            ground.fielding.FreezeTheMatchBall(false);
            ground.wicketKeeperAnimation.showWicketKeeperBall(false, "");
        }

        private void KeeperAppealsForRunOut()
        {
            ground.running.BeginRunOutAppeal(KeepersEnd);
            // From here CloseAtKeepersEnd keeps up the appeal for a second and then asks the side
            // umpire.
            wicketKeeperStatus = KeeperStatus.RunOutAppeal;
            // The angle to the umpire is a heading, while turning needs a yaw, which is 90 minus
            // it: heading 30 becomes yaw 60.
            KeeperTurnsToAppeal(Pitch.Yaw(AngleBetweenTwoGameObjects(ground.wicketKeeper, ground.sideUmpire)));
            ground.BowlerScript.PlayAnimation(isKeeperMissActionIntiated ? "FielderAppeal5" : "FielderCelebration_5");
            ground.crowd.PlayRunoutCommentary();
            ground.running.HearTheBailsGo();
        }
    }
}
