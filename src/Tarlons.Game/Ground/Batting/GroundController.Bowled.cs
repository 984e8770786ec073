/*
 * Plays out a ball that hits the striker's stumps, both live and in a replay. HitTheStumps settles
 * the status, slows and deflects the ball, and then has the players react according to the free
 * hit and overstep flags. Live play also goes through AnnounceBowled, which records the result,
 * plays the sounds and, on the batting device, sends the news to the room. The bowler's clip is
 * chosen live and stored, so that the replay can show the same one.
 */
namespace Tarlons.Game;

// The ball hits the striker's stumps.
public sealed partial class GroundController
{
    private const string RunningCelebration = "FielderCelebration_9";

    /// <summary>
    /// Number 5 is left out, so index and number part from there: index 3 is clip 4, index 4 is
    /// clip 6 and index 7 is clip 9. The index is shared through the room, so the order must match
    /// on both devices.
    /// </summary>
    private static readonly string[] BowlerCelebrations =
    [
        .. Enumerable.Range(1, 12).Where(number => number != 5).Select(number => $"FielderCelebration_{number}"),
    ];

    // csharpier-ignore
    private static readonly string[] BowlerDances =
    [
        "HouseDance1", "HouseDance2", "HouseDance3", "HouseDance4", "chicken_dance", "DanceRun", "SambaDance1",
        "SambaDance2", "SambaDance3", "silly_dancing", "GangnamStyle1", "GangnamStyle2", "GangnamStyle3",
    ];

    // csharpier-ignore
    private static readonly string[] BowlerRegrets =
    [
        "jumping", "Disappointed3", "Disappointed2", "relieved_sigh", "look_away_gesture", "annoyed_head_shake",
        "shaking_head_no", "thoughtful_head_shake",
    ];

    private static void RaiseTheCrowd()
    {
        Sound?.delayBeforeProceeding = 0.5f;
        Sound?.SwitchToCrowdAmbience(2, 0.03f);
    }

    public sealed partial class BattingTopic
    {
        /// <summary>
        /// Written only in live play and read again by the replay of the same ball.
        /// </summary>
        private string savedBowlerCelebrationForBowledWicket = "";

        private void HitTheStumps()
        {
            ground.presentation.RestoreSideScreens();
            ActivateColliders(false);
            // Set before AnnounceBowled, which passes this status on to the room.
            ground.ballStatus = BallStatus.Bowled;
            if (ground.replayMode)
                ground.replays.SlowDownAtTheStumps();
            else
                AnnounceBowled();

            ground.running.StumpAnimation(ground.stump1, ground.ball.Position.X);
            ground.ballProjectileAnglePerSecond *= 1.5f;
            // The ball keeps 30 per cent of its pace, and its path turns with the distance from
            // the middle: at x = 0.05 the angle drops by 10.
            ground.horizontalSpeed *= 0.3f;
            ground.applyBallFriction = true;
            ground.lastHopTime = Clock.Time;
            ground.ballAngle -= ground.ball.Position.X * 200;
            ground.strikerScript.setAnimationSpeed(1);

            // With neither flag set he is out and the bowler celebrates. With just one set the
            // bowler shows regret, and with both set he is given no clip here.
            if (!ground.lineFreeHit && !ground.overStepBall)
                CelebrateBowled();
            else if (ground.lineFreeHit != ground.overStepBall)
                BowlerShows(() => Dice.Pick(BowlerRegrets));
            ground.umpiring.makeFieldersToCelebrate(ground.fielder10);
            ground.cameras.ZoomCameraToUmpire();
        }

        private void AnnounceBowled()
        {
            ground.savedSummary = BallSummary.Bowled;
            if (IsBattingDevice)
            {
                Room.SetBallStatus(ground.ballStatus);
                Room.SetActionPerformed(1, ground.ballStatus);
                // The wait is registered before the coroutine that sends the inputs is started.
                ground.sync.AwaitTheBattingConfirmation(PendingInput.Bowled);
                ground.Run(ground.sync.SendBattingTeamInputs(1, ground.ballStatus));
            }

            if (Dice.Value < 0.3f)
                Sound?.PlayInGroundSounds("WicketComeOn");
            Sound?.PlayOnFieldSoundFx(BatSounds.Bowled(ground.SpinBowler));
            if (!CONTROLLER.isFreeHitBall && !ground.overStepBall)
                RaiseTheCrowd();
        }

        private void CelebrateBowled()
        {
            BowlerShows(ChooseCelebration);
            ground.mainUmpireAnimation.setSpeed(1);
            ground.mainUmpireAnimation.play(UmpireSignal.OutState());
            // Only the striker's own reaction depends on this; the bowler and the umpire have
            // already been set going.
            if (!ground.crowd.BatsmanCanShowDisappointment())
                return;
            ground.strikerScript.action = BatsmanAction.None;
            ground.strikerScript.crossFadeAnimation("BowledDisappointed");
            ground.strikerScript.setAnimationSpeed(0.6f);
        }

        /// <summary>
        /// The clip is passed as a function so that a replay draws no dice and leaves the stored
        /// name alone.
        /// </summary>
        private void BowlerShows(Func<string> chooseClip)
        {
            if (!ground.replayMode)
                savedBowlerCelebrationForBowledWicket = chooseClip();
            // This clip needs a starting turn, in degrees, fitted to the bowler's side and the
            // striker's hand. It must also be made in a replay, so it stands outside the check
            // above.
            if (savedBowlerCelebrationForBowledWicket == RunningCelebration)
                ground.fielder10.Yaw +=
                    ground.bowlerSide == Side.Left
                        ? (ground.RightHandedStriker ? -8 : 5)
                        : (ground.RightHandedStriker ? -15 : 1);
            ground.BowlerScript.SetAnimationSpeedBy(1);
            ground.BowlerScript.CrossFadeAnimation(savedBowlerCelebrationForBowledWicket);
            ground.wicketKeeperAnimation.crossFadeCatch("jumping", 0.2f);
        }

        private string ChooseCelebration()
        {
            var index = Dice.Range(0, BowlerCelebrations.Length);
            if (ground.UserBowls)
            {
                // The bowling user's device takes the index from the room, passing its own draw
                // along.
                index = Room.GetRealtimeHashInt(RoomProperty.bowlerCelebrationAnimationId, index);
                // An index outside the list gives null, and the first dance stands in for it.
                return BowlerCelebrations.ElementAtOrDefault(index) ?? BowlerDances[0];
            }
            if (CONTROLLER.Striker.BatsmanList.battingSkill > 60 && Dice.Value < 0.1f)
                return Dice.Pick(BowlerDances);
            // Publishes the index, not the name, for the bowling user's device to look up.
            Room.SetBowlerCelebrationParameters(index);
            return BowlerCelebrations[index];
        }
    }
}
