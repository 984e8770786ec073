namespace Tarlons.Game;

// How the crowd follows the play. Nothing is spoken: the commentator's cues only move the crowd.
public sealed partial class GroundController
{
    private const int Applause = 1;
    private const int Celebrating = 2;

    /// <summary>Strokes that are not meant to carry.</summary>
    private static readonly HashSet<string> TouchShots =
    [
        "LateCut",
        "LateCut2",
        "SquareCut",
        "SquareCut2",
        "WellLeftNormalHeight",
    ];

    public float minDistanceToCheck,
        maxDistanceToCheck,
        poorLoftDistanceToCheck;
    public bool poorLoftedShot,
        catchItSoundAttempted,
        batsmanMilestoneCommentaryPlayed;

    public void CommentaryForShotMade()
    {
        var referred = fielder10Action is BowlerAction.WaitForThirdUmpireResult or BowlerAction.ShowThirdUmpireResult;
        if (replayMode || edgeCatch || batting.slipShot || overStepBall || referred)
            return;
        if (!playShotCommentary || Clock.Time <= batting.shotExecutionTime + 1)
            return;
        playShotCommentary = false;
        if (ballStatus != BallStatus.ShotSuccess)
            return;

        if (batting.powerShot && batting.shotPlayed is not ("BackFootDefense" or "FrontFootDefense"))
            JudgeTheLoft(batting.ballTimingFirstBounceDistance);
        else if (
            !batting.powerShot
            && (horizontalSpeed >= 20 || batting.ballTimingFirstBounceDistance >= 10)
            && shortestBallPickupDistance > 35
        )
            LiftTheCrowdTo(Applause);
    }

    public void FindMinMaxDistanceToCheck()
    {
        if (LoftBand.For(batting.shotSelectedSide) is { } band)
            (minDistanceToCheck, maxDistanceToCheck, poorLoftDistanceToCheck) = band;
    }

    public void CheckForCatchItSound()
    {
        var hangs =
            batting.powerShot
            && ball2GroundMidDistance is > 15 and < 20
            && batting.ballTimingFirstBounceDistance is > 25 and < 80;
        if (!hangs || catchItSoundAttempted || lineFreeHit || replayMode)
            return;
        catchItSoundAttempted = true;
        if (activeFielderNumber.Any(slot => DistanceBetweenTwoVector2(fielder[slot], ballCatchingSpot) < 15))
            Sound?.PlayInGroundSounds("CatchIt");
    }

    public void CrowdAmbienceOutScenarios(int runScored)
    {
        var balls = CONTROLLER.BattingTeam.currentMatchBalls;
        if ((runScored == 0 && balls == 1) || Sound?.hatTrick == true)
        {
            StirTheCrowd(sound => sound.PlayCheerSoundAmbience(), 5);
            Sound?.hatTrick = false;
        }
        else if (balls >= 2 && MoodAtWicket() is { } mood)
        {
            StirTheCrowd(
                sound => mood.Cheers ? sound.PlayCheerSoundAmbience() : sound.PlayDisappointmentAmbience(),
                mood.Weight
            );
        }
    }

    public void PlayWicketKeeperCatchCommentary()
    {
        if (!savedUltraEdgeAppeal)
            umpiring.makeFieldersToCelebrate(null);
        Sound?.SwitchToCrowdAmbience(Celebrating, 0.01f);
    }

    public void PlayEndOfOverCommentary(int currentBallScore)
    {
        if (currentBallScore + GameModelScript.runsScoredInOver < 1)
            StirTheCrowd(sound => sound.PlayCheerAmb(), 3);
    }

    public void PlayWideBallCommentary()
    {
        if (!replayMode && !overStepBall)
            FindNumberOfBoundariesInOver();
    }

    public Routine EnqueueFreeHitCommentaryAfterDelay()
    {
        yield return Wait.Seconds(2.8f);
        LiftTheCrowdTo(Celebrating);
    }

    public void PlayCenturyCommentary(int tempBatsmanIndex) => MarkTheMilestone();

    public void PlayHundredFiftyCommentary(int tempBatsmanIndex) => MarkTheMilestone();

    public void PlayTwoHundredCommentary(int tempBatsmanIndex) => MarkTheMilestone();

    public void PlayTripleHundredCommentary(int tempBatsmanIndex) => MarkTheMilestone();

    public void CheckForSuitableCrowdAmbience() => Sound?.LowerCrowdAmbienceByOneLevel();

    public void StopComeOnSoundWhenDoingAutoplay() => Stop(nameof(presentation.isBowlerIdle));

    /// <summary>Waits up to a second for the fielder to come into the picture.</summary>
    public Routine CheckIfFielderVisibleForSixCatchMissCommentary()
    {
        for (
            var waited = 0f;
            mainCamera.WorldToViewport(fielder[tempthisFielderIndex].Position)
                is not { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };
            waited += 0.1f
        )
        {
            if (waited >= 1)
                yield break;
            yield return Wait.Seconds(0.1f);
        }
    }

    // Cues to which the crowd has no answer of its own.
    public void PlayRunoutCommentary() { }

    public void PlayUmpireDecisionCommentary(string umpire_Decision) { }

    public void PlayGenericBatsmanMilestoneCommentary(int tempBatsmanIndex) { }

    public void PlayDriveShotCommentary(float BallAngle) { }

    private static void StirTheCrowd(Func<SoundController, Routine> reaction, int weight)
    {
        if (Sound is not { } sound)
            return;
        sound.weightageValue = weight;
        sound.Run(reaction(sound));
    }

    private static void LiftTheCrowdTo(int level) => Sound?.SwitchToCrowdAmbience(level, 0.03f);

    private void JudgeTheLoft(float carry)
    {
        FindMinMaxDistanceToCheck();
        if (carry <= poorLoftDistanceToCheck && !TouchShots.Contains(batting.shotPlayed))
        {
            poorLoftedShot = true;
            LiftTheCrowdTo(Applause);
        }
        else if (carry >= minDistanceToCheck)
        {
            StirTheCrowd(sound => sound.PlayCheerAmb(), 3);
            LiftTheCrowdTo(Celebrating);
        }
        else if (carry > poorLoftDistanceToCheck)
        {
            LiftTheCrowdTo(Applause);
        }
    }

    private CrowdMood? MoodAtWicket() =>
        CrowdMood.NearMilestone(CONTROLLER.BattingPlayers[GameModelScript.batsmanOutIndex].BatsmanList.RunsScored)
        ?? Dice.Range(0, 4) switch
        {
            0 => null,
            var draw => new CrowdMood(Cheers: draw > 1, 3),
        };

    /// <summary>True once for a ball.</summary>
    private bool MarkTheMilestone()
    {
        if (replayMode || batting.slipShot || batsmanMilestoneCommentaryPlayed)
            return false;
        return batsmanMilestoneCommentaryPlayed = true;
    }
}
