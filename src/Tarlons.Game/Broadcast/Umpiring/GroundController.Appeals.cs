/*
 * Plays the fielding side's appeals, celebrations and disappointment as animation clips and
 * sounds. CanMadeLBWAppeal decides whether an LBW appeal goes ahead, then PlayLbwAppeal picks new
 * clips in live play or reuses the saved ones in a replay. Outfielders take their clip numbers
 * from arrays kept in ground.fielding, and CelebrateWithRoom may change a number there when
 * players stand close together. The shouts are routines that wait first, so they must be started
 * through ground.Run.
 */
namespace Tarlons.Game;

// The fielding side's appeals, and how it takes the answer.
public sealed partial class GroundController
{
    private const int LbwAppealClips = 7;

    /// <summary>Celebrations below this number need room; the rest are danced on the spot.</summary>
    private const int FirstStandingCelebration = 7;
    /// <summary>
    /// The saved appeal clip after which a fielder gets the disappointment clip. It equals the two
    /// constants above by value only, so change each on its own.
    /// </summary>
    private const int AppealOnOneKnee = 7;

    /// <summary>The bowler's appeal clip, 1 to 7; 0 when no appeal waits to be settled.</summary>
    public int savedLBW_AppealAnimationId;

    /// <summary>
    /// The second argument of Range is a count, so noOfFielders = 10 would give slots 1 to 9; the
    /// last slot is left out.
    /// </summary>
    private static IEnumerable<int> OutfielderSlots => Enumerable.Range(1, noOfFielders - 1);

    private static Routine ShoutSoon(string voices)
    {
        yield return Wait.Seconds(0.5f);
        Sound?.PlayInGroundSounds(voices);
    }

    public sealed partial class UmpiringTopic
    {
        /// <summary>
        /// Set when clips are chosen in live play and cleared by ForgetTheLastBall, so it still
        /// holds during replays of the same ball.
        /// </summary>
        public bool isLBW_Appealled { get; private set; }

        /// <summary>Nobody gets excited about a free hit.</summary>
        private IEnumerable<int> ExcitedFielders => ground.lineFreeHit && !ground.overStepBall ? [] : OutfielderSlots;

        public void CanMadeLBWAppeal()
        {
            if (!ground.lbwAppeal)
                return;
            ground.running.StayFromNow();
            if (InBattingView)
            {
                ground.cameraSystem.LookAtTargetChange("bowler");
                ground.cameraSystem.StopLookAt(true);
            }

            var cannotBeOut = ground.lineFreeHit || ground.overStepBall;
            // On a free hit or no-ball the appeal is dropped, unless it was already made for this
            // ball; then its clips play again, without a shout.
            if (cannotBeOut && !isLBW_Appealled)
            {
                ground.lbwAppeal = false;
                return;
            }
            PlayLbwAppeal();
            if (!ground.replayMode && !cannotBeOut)
                ground.Run(ground.batting.LBW ? PlayHowzaatSound() : PlayHowzaatHalfHeartedSound());
        }

        public void makeFieldersToAppeal()
        {
            // On a free hit that is not itself a no-ball ExcitedFielders is empty, so nobody
            // moves.
            foreach (var slot in ExcitedFielders)
            {
                ground.fielder[slot].Face(ground.fielder10.Position);
                StopAndPlay(slot, $"FielderAppeal{ground.fielding.savedFielderAppealAnimationIdArray[slot]}");
            }
        }

        public void makeFieldersToCelebrate(Node? fielderToLeaveOut)
        {
            CelebrateAtTheWickets();
            // For a bowled, LBW or edge appeal the fielders keep the way they already face.
            var turnToTheMiddle =
                ground.ballStatus != BallStatus.Bowled && !ground.lbwAppeal && !ground.savedUltraEdgeAppeal;
            foreach (var slot in ExcitedFielders.Where(slot => ground.fielder[slot] != fielderToLeaveOut))
            {
                CelebrateWithRoom(slot, room: 10);
                if (turnToTheMiddle)
                    ground.fielder[slot].Face(ground.groundCenterPoint.Position);
            }
        }

        public void makeFieldersToCelebrateAfterUmpireDecision()
        {
            // Goes through the outfielders even on a free hit, unlike makeFieldersToCelebrate, and
            // asks for less room.
            foreach (var slot in OutfielderSlots)
                CelebrateWithRoom(slot, room: 7);
        }

        public void makeFieldersToDoLBWAppealDisappointment()
        {
            foreach (
                var slot in ExcitedFielders.Where(slot =>
                    ground.fielding.savedFielderAppealAnimationIdArray[slot] == AppealOnOneKnee
                )
            )
                ground.fielderScript[slot].CrossFadeAnimation("LBWAppealDisappointment");
            ground.wicketKeeperAnimation.crossFadeCatch("Disappointed3", 0.1f);
        }

        /// <summary>
        /// Looks at the active fielders only, leaves out the player himself, and needs at least two
        /// of them. A fielder at exactly the given distance does not count as near.
        /// </summary>
        public bool IsFielderNearBy(Node player, float distance) =>
            ground.fielding.activeFielderNumber.Count >= 2
            && ground.fielding.activeFielderNumber.Any(slot =>
                ground.fielder[slot] != player && DistanceBetweenTwoVector2(ground.fielder[slot], player) < distance
            );

        public void PlayFielderAppealSound(bool isOut)
        {
            if (ground.replayMode)
                return;
            // The cases are tried in order: a draw of 70 gives sureOutAppeal when out and
            // HowzaatHalfHearted when not, while 55 gives Howzaat when out and still
            // HowzaatHalfHearted when not.
            Sound?.PlayInGroundSounds(
                (isOut, Dice.Range(0f, 100f)) switch
                {
                    (true, > 60) => "sureOutAppeal",
                    (false, > 50) => "HowzaatHalfHearted",
                    _ => "Howzaat",
                }
            );
        }

        public Routine PlayHowzaatSound() => ShoutSoon("Howzaat");

        public Routine PlayHowzaatHalfHeartedSound() => ShoutSoon("HowzaatHalfHearted");

        public Routine PlayFieldersDisappointment()
        {
            yield return Wait.Seconds(0.1f);
            // Checked after the wait, so a ball marked as bowled in the meantime stays silent.
            if (ground.ballStatus != BallStatus.Bowled)
                Sound?.PlayInGroundSounds("disappointment");
        }

        private void PlayLbwAppeal()
        {
            ground.fielder10Action =
                ground.replayMode && ground.reviews.SceneDirector.askedForReview
                    ? BowlerAction.WaitForLbwReview
                    : BowlerAction.LbwAppeal;
            // A replay skips the draw and so repeats the clips seen live.
            if (!ground.replayMode)
                ChooseLbwAppealClips();
            // Clips are numbered from 1, so a saved 0 must not reach the clip name below.
            ground.savedLBW_AppealAnimationId = Math.Max(ground.savedLBW_AppealAnimationId, 1);
            ground.wicketKeeperCelebAction = ground.savedWKCelebAction;
            ground.BowlerScript.PlayAnimation($"LBW_Appeal{ground.savedLBW_AppealAnimationId}");
            KeeperReacts(wicketKeeperAppeal[ground.wicketKeeperCelebAction], fade: 0);
        }

        /// <summary>The batting side draws them, so that every device shows the same appeal.</summary>
        private void ChooseLbwAppealClips()
        {
            isLBW_Appealled = true;
            var previous =
                ground.savedLBW_AppealAnimationId > 0
                    ? ground.savedLBW_AppealAnimationId
                    : Dice.Range(1, LbwAppealClips + 1);
            // Moves on to the next clip so that two appeals running differ: 3 becomes 4, and 7
            // wraps to 1.
            var bowlerClip = previous % LbwAppealClips + 1;
            var keeperClip = Dice.Range(0, wicketKeeperAppeal.Length);
            if (ground.UserBats)
            {
                Room.SetLBWAppealAnimationIds(bowlerClip, keeperClip);
            }
            else
            {
                bowlerClip = Room.Read(RoomProperty.bowlerLBWappealAnimationId, bowlerClip);
                keeperClip = Room.Read(RoomProperty.keeperLBWappealAnimationId, keeperClip);
            }
            // Values read from the room may be out of range, so they are replaced by 1 before they
            // name a clip or index the keeper's arrays: a bowler clip of 9 becomes 1.
            ground.savedLBW_AppealAnimationId = bowlerClip is >= 1 and <= LbwAppealClips ? bowlerClip : 1;
            ground.savedWKCelebAction = keeperClip is >= 0 and <= 2 ? keeperClip : 1;
        }

        private void CelebrateAtTheWickets()
        {
            // The order of the cases matters: a run-out is settled by which end took the throw
            // before LBW is looked at. The last case needs a ball that was not bowled, thrown,
            // stumped or edged to a catch; if none fits, keeper and bowler are left as they are.
            var keeperClip = wicketKeeperCeleb[ground.wicketKeeperCelebAction];
            if (ground.running.savedIsRunOut && ground.fielding.savedThrowTo == ThrowTarget.Bowler)
            {
                ground.wicketKeeper.Face(ground.mainUmpire.Position);
                KeeperReacts(keeperClip, 0.2f);
            }
            else if (ground.running.savedIsRunOut && ground.fielding.savedThrowTo == ThrowTarget.Keeper)
            {
                ground.BowlerScript.SetAnimationSpeedBy(1);
                ground.BowlerScript.CrossFadeAnimation(
                    $"Celebration{ground.fielding.savedFielderCelebrationAnimationIdArray[BowlerSlot]}"
                );
            }
            else if (ground.lbwAppeal)
                KeeperReacts("Cheer3", 0.1f);
            else if (
                ground.ballStatus != BallStatus.Bowled
                && ground.fielding.savedThrowTo == ""
                && !ground.keeper.savedIsStumped
                && !ground.batting.edgeCatch
            )
                KeeperReacts(keeperClip, 0.2f);
        }

        private void CelebrateWithRoom(int slot, float room)
        {
            // Taken by reference, so a redrawn clip is written back to the saved array and used
            // the next time this slot celebrates.
            ref var clip = ref ground.fielding.savedFielderCelebrationAnimationIdArray[slot];
            var crowded =
                IsFielderNearBy(ground.fielder[slot], room)
                || DistanceBetweenTwoVector2(ground.fielder[slot], ground.wicketKeeper) < 4;
            // With a room of 10, a fielder on clip 3 with an active teammate 8 away is redrawn
            // from the standing clips, as he is with the keeper closer than 4. Clips from 7 up are
            // kept.
            if (crowded && clip < FirstStandingCelebration)
                clip = Dice.Range(FirstStandingCelebration, 11);
            StopAndPlay(slot, $"Celebration{clip}");
        }

        private void StopAndPlay(int slot, string clip)
        {
            ground.fielderScript[slot].SetAnimationSpeedBy(1);
            ground.fielderScript[slot].CrossFadeAnimation(clip);
            ground.fielderScript[slot].speedValue = 0;
        }

        private void KeeperReacts(string clip, float fade)
        {
            // Ends tweens on the keeper first, so that none goes on moving him during the new
            // clip.
            Tween.KillAll(ground.wicketKeeper);
            ground.wicketKeeperAnimation.crossFadeCatch(clip, fade);
        }
    }
}
