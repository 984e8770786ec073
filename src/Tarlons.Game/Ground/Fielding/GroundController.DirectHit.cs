namespace Tarlons.Game;

// A throw at unguarded stumps, shown in slow motion.
public sealed partial class GroundController
{
    public sealed partial class FieldingTopic
    {
        /// <summary>The shy has gone past the stumps: the ball runs on as an overthrow.</summary>
        public void ShyMisses()
        {
            isDirectHitDoneInThisBall = isDirectHitMissed = true;
            isDirectHitHitted = false;
        }

        /// <summary>A replay plays the ball from before its shy at the stumps.</summary>
        public void ForgetTheDirectHit() => isDirectHitDoneInThisBall = isDirectHitHitted = false;

        /// <summary>
        /// The replay begins: its shy is slowed down afresh, and a shy or a take that went astray is replayed from the
        /// fielding as it stood when the overthrow began.
        /// </summary>
        public void LeaveLivePlay(bool keeperMissed)
        {
            isRealeseTimeOver = false;
            if (isDirectHitMissed || keeperMissed)
            {
                direcHitAnimPlayOnce = false;
                ground.replays.overThrowSettingVaraibles();
            }
        }

        /// <summary>The keeper or the bowler at the stumps reacts to a shy that missed, in slow motion.</summary>
        public void AnswerTheMissedShy(float scale)
        {
            direcHitAnimPlayOnce = true;
            LingerOnDirectHit(scale);
        }

        /// <summary>A stuck ball is given up: the clock is no longer slowed for its shy.</summary>
        public void ForgetTheSlowMotion() => shySlowMotion = 1;

        private bool isDirectHitDoneinThisDelivery;

        public bool isDirectHitDoneInThisBall { get; private set; }

        public bool isDirectHitHitted { get; private set; }

        public bool isDirectHitMissed { get; private set; }

        public bool isDirectHitOrMissAllowed { get; private set; }

        private bool savedisDirectHitOrMissAllowed;

        private bool wantDirect;

        private bool isRealeseTimeOver;

        private bool direcHitAnimPlayOnce;

        private int directhitBallNumber;

        /// <summary>
        /// The clock's speed while a shy at the stumps is shown slowed down, and 1 outside it. A hold for the other device
        /// that cuts into the slow motion lets go into it, so that the frames of the ball stay as long as on the devices that
        /// did not hold.
        /// </summary>
        public float shySlowMotion { get; private set; } = 1;

        public bool DirectHitStruck => isDirectHitDoneInThisBall && isDirectHitHitted;

        /// <summary>The throw has missed the stumps, and whoever stood by them has yet to react.</summary>
        public bool MissedShyIsUnanswered => IsOverthrow && !direcHitAnimPlayOnce;

        public Routine directHitStumps(Node stump, Node RefObj)
        {
            while (DistanceBetweenTwoVector2(ground.ball, RefObj) is >= 1 and var distance)
            {
                if (distance < 2.3f && !ground.replayMode)
                    SlowTimeTo(0.2f);
                yield return Wait.Frame;
            }
            ground.After(0.2f, realseTheTimeScaleForDirectHit);
            ground.running.StumpAnimation(stump, ground.ball.Position.X);
        }

        public void realseTheTimeScaleForDirectHit()
        {
            ground.CONTROLLER.velmarinDirectHitRef = true;
            shySlowMotion = 1;
            Clock.TimeScale = ground.replayMode ? 0.5f : 1;
            if (!isDirectHitDoneInThisBall || isDirectHitHitted || isRealeseTimeOver)
                return;

            isRealeseTimeOver = direcHitAnimPlayOnce = true;
            ground.keeper.KeeperBacksUpTheStumps();
            ground.BowlerBacksUpTheStumps();
        }

        public void SlowTimeTo(float scale)
        {
            if (!ground.transitionStart)
                Clock.TimeScale = shySlowMotion = scale;
        }

        /// <summary>The slow motion in which the keeper or the bowler watches a direct hit go by.</summary>
        public void LingerOnDirectHit(float scale)
        {
            SlowTimeTo(scale);
            ground.After(0.3f, realseTheTimeScaleForDirectHit);
        }

        private bool HasAShyAtTheStumps(Chaser chaser)
        {
            if (
                ThrowGoesToBowler
                || !ground.keeper.isKeeperMissActionIntiated
                || ground.keeper.doesKeeperReachedTheStumps
            )
                return false;

            wantDirect = savedisDirectHitOrMissAllowed = isDirectHitOrMissAllowed = true;
            return !isDirectHitDoneInThisBall
                && chaser.FromCentre is >= 15 and <= 25
                && ground.running.isBatsmanRunOut(false);
        }

        private void ThrowAtTheStumps(Chaser chaser) => ThrowAtTheStumps(chaser.Body, chaser.IsBowler);

        /// <summary>The fielder with the ball in hand throws at the keeper's stumps, which nobody guards.</summary>
        public void ThrowAtTheStumps(Node thrower, bool byTheBowler)
        {
            isDirectHitMissed = false;
            isDirectHitDoneinThisDelivery = isDirectHitDoneInThisBall = isDirectHitHitted = true;
            if (!ground.replayMode)
            {
                ground.CONTROLLER.directHitCount++;
                directhitBallNumber = CONTROLLER.BattingTeam.currentMatchBalls;

                // A long overarm throw is skidded in on the bounce.
                var length = DistanceBetweenTwoGameObjects(thrower, ground.stump1Spot);
                var (shortBy, skid) = TakeShyDraws(pitchesShort: length > 15 && !underArmThrow);
                (savedThrowLength, savedThrowingFirstBounceDistance) = (length - shortBy, skid);
            }

            var flicked = underArmThrow || byTheBowler;
            var height = savedThrowLength <= 10 ? (flicked ? 0.6f : 0.8f) : (flicked ? 1.8f : savedThrowLength / 6);
            savedThrowSpeed = 21;
            ground.horizontalSpeed = flicked ? 15 : savedThrowSpeed;
            throwingFirstBounceDistance = savedThrowingFirstBounceDistance;
            ground.ballNoOfBounce = 0;
            ground.ballAngle = AngleBetweenTwoGameObjects(ground.ball, ground.stump1Spot);
            Launch(ThrowArc.Over(savedThrowLength, ground.horizontalSpeed, height, ground.ball.Position.Y));
            ground.Run(directHitStumps(ground.stump1, ground.directHiRefSpot1));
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
}
