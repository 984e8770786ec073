namespace Tarlons.Game;

// The ball hits the striker's stumps.
public sealed partial class GroundController
{
    private const string RunningCelebration = "FielderCelebration_9";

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

    private string savedBowlerCelebrationForBowledWicket = "";

    private void HitTheStumps()
    {
        RestoreSideScreens();
        ActivateColliders(false);
        ballStatus = BallStatus.Bowled;
        if (replayMode)
            replayActionStatus = "bowledSlowDown";
        else
            AnnounceBowled();

        running.StumpAnimation(stump1, ball.Position.X);
        ballProjectileAnglePerSecond *= 1.5f;
        horizontalSpeed *= 0.3f;
        applyBallFriction = true;
        lastHopTime = Clock.Time;
        ballAngle -= ball.Position.X * 200;
        strikerScript.setAnimationSpeed(1);

        if (!lineFreeHit && !overStepBall)
            CelebrateBowled();
        else if (lineFreeHit != overStepBall)
            BowlerShows(() => Dice.Pick(BowlerRegrets));
        umpiring.makeFieldersToCelebrate(fielder10);
        cameras.ZoomCameraToUmpire();
    }

    private void AnnounceBowled()
    {
        savedSummary = BallSummary.Bowled;
        if (IsBattingDevice)
        {
            Room.SetBallStatus(ballStatus);
            Room.SetActionPerformed(1, ballStatus);
            _battingInputs = PendingInput.Bowled;
            Run(sync.SendBattingTeamInputs(1, ballStatus));
        }

        if (Dice.Value < 0.3f)
            Sound?.PlayInGroundSounds("WicketComeOn");
        Sound?.PlayOnFieldSoundFx(BatSounds.Bowled(SpinBowler));
        if (!CONTROLLER.isFreeHitBall && !overStepBall)
            RaiseTheCrowd();
    }

    private static void RaiseTheCrowd()
    {
        Sound?.delayBeforeProceeding = 0.5f;
        Sound?.SwitchToCrowdAmbience(2, 0.03f);
    }

    private void CelebrateBowled()
    {
        BowlerShows(ChooseCelebration);
        mainUmpireAnimation.setSpeed(1);
        mainUmpireAnimation.play(UmpireSignal.OutState());
        if (!BatsmanCanShowDisappointment())
            return;
        strikerScript.action = BatsmanAction.None;
        strikerScript.crossFadeAnimation("BowledDisappointed");
        strikerScript.setAnimationSpeed(0.6f);
    }

    private void BowlerShows(Func<string> chooseClip)
    {
        if (!replayMode)
            savedBowlerCelebrationForBowledWicket = chooseClip();
        if (savedBowlerCelebrationForBowledWicket == RunningCelebration)
            fielder10.Yaw += bowlerSide == Side.Left ? (RightHandedStriker ? -8 : 5) : (RightHandedStriker ? -15 : 1);
        BowlerScript.SetAnimationSpeedBy(1);
        BowlerScript.CrossFadeAnimation(savedBowlerCelebrationForBowledWicket);
        wicketKeeperAnimation.crossFadeCatch("jumping", 0.2f);
    }

    private string ChooseCelebration()
    {
        var index = Dice.Range(0, BowlerCelebrations.Length);
        if (UserBowls)
        {
            index = Room.GetRealtimeHashInt(RoomProperty.bowlerCelebrationAnimationId, index);
            return BowlerCelebrations.ElementAtOrDefault(index) ?? BowlerDances[0];
        }
        if (CONTROLLER.Striker.BatsmanList.battingSkill > 60 && Dice.Value < 0.1f)
            return Dice.Pick(BowlerDances);
        Room.SetBowlerCelebrationParameters(index);
        return BowlerCelebrations[index];
    }
}
