/*
 * Runs the keeper to the stumps and sets how he waits there for the throw. A run picks a stand
 * number, KeepersSpot turns the stand and the side of the stumps into a position, and SendKeeperTo
 * tweens him there. The tween's completion calls EnableWicketKeeperToCollectBall, which may move
 * the status to WaitToCollect. Side, status and the miss flag are shared with the taking of the
 * delivery, so a missed take comes back here through checkForKeeperStatus. In a match between
 * devices the one that decides play publishes its draws and the others read them.
 */
namespace Tarlons.Game;

// The keeper's run up to the stumps, and how he stands there for the return.
public sealed partial class GroundController
{
    public sealed partial class KeeperTopic
    {
        /// <summary>One of <see cref="StumpStand"/>.</summary>
        public int wicketKeeperAtStumps { get; private set; }

        /// <summary>
        /// The stand as first settled for the ball. A replay copies it instead of drawing again,
        /// while wicketKeeperAtStumps may still change during the run, in KeepersSpot or on
        /// arrival.
        /// </summary>
        public int saveWKAtStumps { get; private set; }

        /// <summary>
        /// Set by KeeperArrives, whether he has run up or backed away, and cleared before each ball
        /// and each replay.
        /// </summary>
        public bool WicketKeeperReachedToStump { get; private set; }

        /// <summary>The showier stands not yet used, so that none comes twice before all have been seen.</summary>
        private readonly List<int> newStumpingAnimations = [];

        /// <summary>From 0 to 9, and the same on every device.</summary>
        private int standDraw;

        /// <summary>
        /// At 90 degrees the ball runs straight along Z towards the keeper, so this is a sector
        /// around that line, 40 degrees to one side and 50 to the other, both ends included.
        /// </summary>
        private bool BallWentBehind => ground.ballAngle is >= 50 and <= 140;

        /// <summary>
        /// While this holds, arriving at the stumps does not put him into WaitToCollect.
        /// </summary>
        private bool KeeperStandsUp => postBattingWicketKeeperDirection == StumpSide.StandUp;

        /// <summary>
        /// The stump's position dropped to the ground, plus an offset that depends on the stand,
        /// the ball's angle, the type of bowling and whether he has missed the ball.
        /// </summary>
        public Vector3 getPos(int x_Pos) =>
            ground.stump1Spot.Position with
            {
                Y = 0,
            } + StumpStand.InLineOffset(x_Pos, ground.ballAngle, ground.SpinBowler, isKeeperMissActionIntiated);

        public void MoveWicketKeeperToStumps()
        {
            if (ground.replays.StopKeeper)
                return;

            // A replay skips the draw, so it reuses both the saved stand and the standDraw left
            // from the live ball.
            if (!ground.replayMode)
                saveWKAtStumps = AgreeOnStand();
            wicketKeeperAtStumps = saveWKAtStumps;
            // The two stands in front override the side taken from the hit. This must come before
            // the turn, the timing and KeepersSpot, which all read the side.
            if (wicketKeeperAtStumps is StumpStand.InFrontHigh or StumpStand.InFrontLow)
                postBattingWicketKeeperDirection = StumpSide.StandUp;
            if (!ground.SpinBowler)
                KeeperFacesHisRun();

            // Counts only for bowlers who are neither Fast nor Medium; SendKeeperTo has its own
            // times for those two.
            var spinSeconds = postBattingWicketKeeperDirection == StumpSide.Straight ? 0.3f : 0.5f;
            SendKeeperTo(KeepersSpot(), spinSeconds, delay: 0.01f);
        }

        /// <summary>After a miss he must first get up from his dive.</summary>
        public Routine checkForKeeperStatus()
        {
            yield return Wait.Seconds(0.01f);
            // Waits until nine tenths of the current clip has played. The action is tested only
            // after that, so a ball that has stopped being in play meanwhile leaves him where he
            // is.
            while (ground.wicketKeeperAnimation.isCurrentAnimCompleted() < 0.9f)
                yield return Wait.Frame;
            if (ground.action == GroundAction.InPlay)
                moveTheWicketKeeperBackToStumps();
        }

        public void moveTheWicketKeeperBackToStumps()
        {
            // Stops a waiting checkForKeeperStatus, which would otherwise send him off a second
            // time when his clip ran out.
            ground.Stop(nameof(checkForKeeperStatus));
            postBattingWicketKeeperDirection = StumpSide.ForKeeper(ground.ballAngle);
            if (!ground.fielding.isDirectHitDoneInThisBall)
                MoveWicketKeeperToStumpsForWideBall();
        }

        public void MoveWicketKeeperToStumpsForWideBall()
        {
            if (ground.replays.StopKeeper)
                return;

            // MissTheTake doubles the animation speed for the dive, so it goes back to normal
            // before he runs.
            ground.wicketKeeperAnimation.setSpeed(1);
            // No draw here: the plain stand is written to the saved copy too, so both agree.
            wicketKeeperAtStumps = saveWKAtStumps = StumpStand.Plain;
            KeeperFacesHisRun();
            var spinSeconds = postBattingWicketKeeperDirection == StumpSide.Straight ? 0.5f : 0.8f;
            SendKeeperTo(KeepersSpot(), spinSeconds, delay: 0.2f);
        }

        /// <summary>
        /// Called when the run to the stumps completes. After a missed take the status stays
        /// CatchMissed, and he only stands idle.
        /// </summary>
        public void EnableWicketKeeperToCollectBall()
        {
            KeeperArrives();
            ground.wicketKeeperAnimation.crossFadeCatch("Idle", 0.1f);
            if (wicketKeeperStatus == KeeperStatus.CatchMissed)
                return;

            // Only X is changed in the point he looks at, so he turns squarely sideways towards
            // the line of the stumps.
            if (
                postBattingWicketKeeperDirection is StumpSide.Off or StumpSide.Leg
                && StumpStand.IsBeside(wicketKeeperAtStumps)
            )
                ground.wicketKeeper.Face(ground.wicketKeeper.Position with { X = ground.stump1Spot.Position.X });
            // A standDraw of 4 to 9 passes, six draws in ten, and the ball must also be more than
            // 35 away on a suitable angle. Only the current stand changes; the saved one keeps
            // what was drawn.
            if (
                standDraw > 3
                && DistanceBetweenTwoVector2(ground.wicketKeeper, ground.ball) > 35
                && StumpStand.InvitesLongThrow(ground.ballAngle)
            )
                wicketKeeperAtStumps = StumpStand.SteppedBack;
            // He waits for the throw only from None or CatchAttempt, so a finished take, a review
            // or a bowled batsman is not overwritten.
            if (TakeIsOpen && !KeeperStandsUp && !ground.fielding.isDirectHitDoneInThisBall)
                wicketKeeperStatus = KeeperStatus.WaitToCollect;
        }

        /// <summary>He backs away from the stumps, to take a long throw on the move.</summary>
        public void moveWicketKeeperBack()
        {
            if (ground.replays.StopKeeper)
                return;

            ground.wicketKeeperAnimation.updateSpeed(ground.SpinBowler ? 0.75f : 1);
            ground.wicketKeeperAnimation.crossFade("Run");

            // The throw has already turned the ball round; the stroke's line is the reverse of it.
            var spot =
                ground.stump1Spot.Position with
                {
                    Y = 0,
                } + StumpStand.SteppedBackOffset(Degrees.Wrap(ground.ballAngle + 180));
            Tween.Move(ground.wicketKeeper, spot, 0.3f).Delayed(0.2f).OnComplete(EnableWicketKeeperToCollectAndDive);
        }

        /// <summary>
        /// Completes the move back. He takes up a waiting pose only if the status is still
        /// WaitToCollect, since it may have changed during the move.
        /// </summary>
        public void EnableWicketKeeperToCollectAndDive()
        {
            KeeperArrives();
            if (wicketKeeperStatus != KeeperStatus.WaitToCollect)
                return;
            ground.wicketKeeperAnimation.setSpeed(1);
            ground.wicketKeeperAnimation.play(isKeeperMissActionIntiated ? "GetReady" : "Idle");
        }

        private int AgreeOnStand()
        {
            // Drawn before the stand, because DrawUsualStand reads it.
            standDraw = Dice.Range(0, 10);
            var variantDraw = Dice.Range(0, 10);
            // A variantDraw of 8 or 9 tries a showier stand, and falls back to a usual one when
            // DrawVariantStand returns null.
            var stand = variantDraw > 7 ? DrawVariantStand() ?? DrawUsualStand() : DrawUsualStand();
            if (ground.fielding.DecidesPlay)
            {
                Room.SetWicketKeeperParams(standDraw, stand, variantDraw);
                return stand;
            }
            // The other devices take the published numbers, passing along their own draws. Both
            // must be replaced, as standDraw is read again on arrival.
            standDraw = Room.GetRealtimeHashInt(RoomProperty.wkAction, standDraw);
            return Room.GetRealtimeHashInt(RoomProperty.wkAtStumps, stand);
        }

        private int DrawUsualStand()
        {
            // With a ballAngle of 90 and no spin, a standDraw of 8 gives one of the stands in
            // front, and a 5 gives the plain one. Spin gives the plain one for either.
            if (BallWentBehind)
                return standDraw >= 7 && !ground.SpinBowler
                    ? Dice.Pick(StumpStand.InFrontHigh, StumpStand.InFrontLow)
                    : StumpStand.Plain;
            // Away from that sector the stand is 0, 1 or 2 at random, except that a standDraw of 2
            // forces the plain one unless the side is Straight.
            return standDraw == 2 && postBattingWicketKeeperDirection != StumpSide.Straight
                ? StumpStand.Plain
                : Dice.Range(0, 3);
        }

        private int? DrawVariantStand()
        {
            if (newStumpingAnimations.Count == 0)
                newStumpingAnimations.AddRange(
                    Enumerable.Range(StumpStand.FirstVariant, StumpStand.LastVariant - StumpStand.FirstVariant + 1)
                );

            var stand = Dice.Pick(newStumpingAnimations);
            // The wide reach suits only angles below 20 or above 160. When refused it is not
            // removed, so it stays available for a later ball.
            if (stand == StumpStand.WideReach && ground.ballAngle is >= 20 and <= 160)
                return null;
            newStumpingAnimations.Remove(stand);
            return stand;
        }

        /// <summary>
        /// Also settles the stand: for a straight ball, the stands Plain, 2 and Low all become
        /// Plain, because he then goes to the fixed straight-ball mark. Call it after the stand and
        /// side are set.
        /// </summary>
        private Vector3 KeepersSpot()
        {
            var side = postBattingWicketKeeperDirection;
            if (side is StumpSide.Off or StumpSide.Leg && StumpStand.IsBeside(wicketKeeperAtStumps))
                return ground.running.stumpingReachPos(isWK: true, offSide: side == StumpSide.Off);
            if (side != StumpSide.Straight || wicketKeeperAtStumps is not (StumpStand.Plain or 2 or StumpStand.Low))
                return getPos(wicketKeeperAtStumps);

            wicketKeeperAtStumps = StumpStand.Plain;
            return ground.wicketKeeperStraightBallStumping.Position - new Vector3(0, 0, ground.SpinBowler ? 0 : 0.35f);
        }

        /// <summary>
        /// Each target pairs the X of his own side's mark with the Z of the opposite one, shifted
        /// by 0.75. Straight and StandUp leave him facing as he was.
        /// </summary>
        private void KeeperFacesHisRun()
        {
            var (off, leg) = (
                ground.wicketKeeperOffSideBallStumping.Position,
                ground.wicketKeeperLegSideBallStumping.Position
            );
            if (postBattingWicketKeeperDirection == StumpSide.Leg)
                ground.wicketKeeper.Face(new(leg.X, 0, off.Z + 0.75f));
            else if (postBattingWicketKeeperDirection == StumpSide.Off)
                ground.wicketKeeper.Face(new(off.X, 0, leg.Z - 0.75f));
        }

        private void SendKeeperTo(Vector3 spot, float spinSeconds, float delay)
        {
            ground.wicketKeeperAnimation.updateSpeed(ground.SpinBowler ? 0.6f : 0.9f);
            ground.wicketKeeperAnimation.crossFadeCatch("Run", 0.02f);
            // The run takes 1 second for Fast and 0.7 for Medium, whatever the caller passed; the
            // delay comes on top.
            var seconds = ground.currentBowlerType switch
            {
                BowlerStyle.Fast => 1,
                BowlerStyle.Medium => 0.7f,
                _ => spinSeconds,
            };
            Tween.Move(ground.wicketKeeper, spot, seconds).Delayed(delay).OnComplete(EnableWicketKeeperToCollectBall);
        }

        private void KeeperArrives()
        {
            WicketKeeperReachedToStump = doesKeeperReachedTheStumps = true;
            ground.wicketKeeperAnimation.updateSpeed(0);
            ground.wicketKeeper.Face(ground.fielder10FocusGObjToCollectTheBall.Position);
        }

        /// <summary>A throw has been aimed at him before he got to the stumps, so he takes it where he is.</summary>
        public void HaltTheKeeper()
        {
            // The waiting routine has to go as well as the tween, or it would start a new run once
            // his clip was nearly done.
            ground.Stop(nameof(checkForKeeperStatus));
            Tween.KillAll(ground.wicketKeeper);
            ground.wicketKeeperAnimation.setSpeed(1);
            ground.wicketKeeperAnimation.crossFadeCatch("GetReady", 0.1f);
            ground.wicketKeeper.Face(ground.ball.Position);
        }

        public void KeeperBacksUpTheStumps()
        {
            // Read before the stand is overwritten on the next line, since the wait depends on the
            // stand he is leaving.
            var delay = wicketKeeperAtStumps is StumpStand.Plain or 2 or StumpStand.Low ? 0.3f : 0.4f;
            wicketKeeperAtStumps = saveWKAtStumps = StumpStand.Plain;
            postBattingWicketKeeperDirection = StumpSide.Straight;
            ground.wicketKeeperAnimation.updateSpeed(0.4f);
            ground.wicketKeeperAnimation.crossFade("Run");
            Tween
                .Move(
                    ground.wicketKeeper,
                    ground.wicketKeeperStraightBallStumping.Position with
                    {
                        Z = 10.85f,
                    },
                    ground.SpinBowler ? 0.5f : 0.8f
                )
                .Delayed(delay)
                .OnComplete(EnableWicketKeeperToCollectBall);
        }
    }
}
