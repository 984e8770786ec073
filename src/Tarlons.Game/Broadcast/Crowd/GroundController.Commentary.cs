/*
 * Turns the moments of a ball into crowd noise and into a few flags that other code reads. A
 * stroke arms playShotCommentary, and CommentaryForShotMade, called repeatedly, waits out a second
 * before it judges the carry against the LoftBand limits for the side played to. Wickets, keeper's
 * catches, free hits and scoreless overs go to the sound controller at once or after a short wait.
 * The catch, loft and milestone flags belong to one ball, so ResetForTheBall must run before the
 * next ball or replay.
 */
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

    /// <summary>
    /// The weight is stored on the controller before the reaction is built and run, so the reaction
    /// can read it from its first step. It stays there afterwards. With no sound controller nothing
    /// happens.
    /// </summary>
    private static void StirTheCrowd(Func<SoundController, Routine> reaction, int weight)
    {
        if (Sound is not { } sound)
            return;
        sound.weightageValue = weight;
        sound.Run(reaction(sound));
    }

    private static void LiftTheCrowdTo(int level) => Sound?.SwitchToCrowdAmbience(level, 0.03f);

    /// <summary>The crowd and the commentary box: what they say of each ball, and the batsmen's celebrations.</summary>
    public sealed partial class CrowdTopic(GroundController ground)
    {
        /// <summary>A lofted stroke that came down well short: a boundary off it earns only the ordinary cheer.</summary>
        public bool poorLoftedShot { get; private set; }

        private bool catchItSoundAttempted;

        /// <summary>A stroke has been played: the box has its word on it a second later, unless the ball says more.</summary>
        private bool playShotCommentary;

        public void CommentOnTheStroke() => playShotCommentary = true;

        /// <summary>Before every ball, and every replay of one: nothing called for the catch, no loft judged poor.</summary>
        public void ResetForTheBall() =>
            catchItSoundAttempted = poorLoftedShot = batsmanMilestoneCommentaryPlayed = false;

        /// <summary>A batsman's milestone has been marked for this ball, by the crowd or at the rope.</summary>
        public bool batsmanMilestoneCommentaryPlayed { get; private set; }

        /// <summary>The boundary took the striker to a milestone: nothing more is said of it for this ball.</summary>
        public void MarkTheMilestoneAtTheRope() => batsmanMilestoneCommentaryPlayed = true;

        /// <summary>
        /// These limits keep the values of the last side for which LoftBand gave a band.
        /// </summary>
        private float minDistanceToCheck;
        private float maxDistanceToCheck;
        public float poorLoftDistanceToCheck { get; private set; }

        /// <summary>
        /// Needs calling repeatedly after the stroke, since it does nothing until the clock passes
        /// the stroke time by more than a second: a stroke at 12.0 is judged after 13.0.
        /// </summary>
        public void CommentaryForShotMade()
        {
            var referred =
                ground.fielder10Action is BowlerAction.WaitForThirdUmpireResult or BowlerAction.ShowThirdUmpireResult;
            // Leaving here does not clear playShotCommentary, so a stroke held back by a referral
            // can still be answered once the referral is over.
            if (
                ground.replayMode
                || ground.batting.edgeCatch
                || ground.batting.slipShot
                || ground.overStepBall
                || referred
            )
                return;
            if (!playShotCommentary || Clock.Time <= ground.batting.shotExecutionTime + 1)
                return;
            // Cleared before the ball's status is looked at, so a stroke is judged at most once
            // even when the ball turns out not to be a successful shot.
            playShotCommentary = false;
            if (ground.ballStatus != BallStatus.ShotSuccess)
                return;

            // A power shot with a defensive name fails both branches and leaves the crowd as it
            // was. A stroke without power needs pace or carry, and also a nearest pickup more than
            // 35 away: speed 22 with a pickup at 40 earns applause, but the same speed with a
            // pickup at 35 does not.
            if (ground.batting.powerShot && ground.batting.shotPlayed is not ("BackFootDefense" or "FrontFootDefense"))
                JudgeTheLoft(ground.batting.ballTimingFirstBounceDistance);
            else if (
                !ground.batting.powerShot
                && (ground.horizontalSpeed >= 20 || ground.batting.ballTimingFirstBounceDistance >= 10)
                && ground.fielding.shortestBallPickupDistance > 35
            )
                LiftTheCrowdTo(Applause);
        }

        public void FindMinMaxDistanceToCheck()
        {
            // A side without a band leaves the three limits unchanged.
            if (LoftBand.For(ground.batting.shotSelectedSide) is { } band)
                (minDistanceToCheck, maxDistanceToCheck, poorLoftDistanceToCheck) = band;
        }

        public void CheckForCatchItSound()
        {
            // All the bounds are exclusive: a mid distance of 15 or a first bounce at 80 does not
            // count.
            var hangs =
                ground.batting.powerShot
                && ground.flight.ball2GroundMidDistance is > 15 and < 20
                && ground.batting.ballTimingFirstBounceDistance is > 25 and < 80;
            if (!hangs || catchItSoundAttempted || ground.lineFreeHit || ground.replayMode)
                return;
            // Set before the fielders are checked, so the first qualifying call decides for the
            // ball. If nobody is within 15 of the catching spot then, later calls stay silent even
            // if a fielder gets there.
            catchItSoundAttempted = true;
            if (
                ground.fielding.activeFielderNumber.Any(slot =>
                    DistanceBetweenTwoVector2(ground.fielder[slot], ground.ballCatchingSpot) < 15
                )
            )
                Sound?.PlayInGroundSounds("CatchIt");
        }

        public void CrowdAmbienceOutScenarios(int runScored)
        {
            var balls = CONTROLLER.BattingTeam.currentMatchBalls;
            // The balls are those of the batting team, so the first test means a wicket with the
            // team's first ball and no run. A first-ball wicket with runs scored gets no reaction
            // unless the hat-trick flag is up. That flag is lowered once used, so that it answers
            // one wicket.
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
            // A saved edge appeal holds back the fielders' celebration only; the crowd rises
            // either way.
            if (!ground.savedUltraEdgeAppeal)
                ground.umpiring.makeFieldersToCelebrate(null);
            Sound?.SwitchToCrowdAmbience(Celebrating, 0.01f);
        }

        public void PlayEndOfOverCommentary(int currentBallScore)
        {
            // Cheers an over without a run. The last ball's score is added to the over's total, so
            // 0 and 0 cheer while a single off either part does not.
            if (currentBallScore + ground.GameModelScript.runsScoredInOver < 1)
                StirTheCrowd(sound => sound.PlayCheerAmb(), 3);
        }

        public void PlayWideBallCommentary()
        {
            if (!ground.replayMode && !ground.overStepBall)
                ground.FindNumberOfBoundariesInOver();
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

        public void StopComeOnSoundWhenDoingAutoplay() => ground.Stop(nameof(ground.presentation.isBowlerIdle));

        /// <summary>Waits up to a second for the fielder to come into the picture.</summary>
        public Routine CheckIfFielderVisibleForSixCatchMissCommentary()
        {
            // The position is projected again on each pass, and Z above 0 rules out a fielder
            // behind the camera. The limit counts the waits asked for, not clock time, so it comes
            // after about ten of them.
            for (
                var waited = 0f;
                ground.mainCamera.WorldToViewport(ground.fielder[ground.fielding.tempthisFielderIndex].Position)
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

        private void JudgeTheLoft(float carry)
        {
            FindMinMaxDistanceToCheck();
            // The short carry is tested first. If the poor limit were 40 and the minimum 60, a
            // carry of 35 would be poor and only applauded, 50 applauded and 60 celebrated. A
            // touch shot of 35 would pass all three tests by, leaving poorLoftedShot false and the
            // crowd unmoved.
            if (carry <= poorLoftDistanceToCheck && !TouchShots.Contains(ground.batting.shotPlayed))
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

        /// <summary>
        /// A score near a milestone decides the mood by itself. Otherwise a draw from 0 to 3 does:
        /// 0 gives no reaction, 1 disappointment, 2 and 3 a cheer. The score is read through
        /// batsmanOutIndex, which must already point at the man who is out.
        /// </summary>
        private CrowdMood? MoodAtWicket() =>
            CrowdMood.NearMilestone(
                CONTROLLER.BattingPlayers[ground.GameModelScript.batsmanOutIndex].BatsmanList.RunsScored
            )
            ?? Dice.Range(0, 4) switch
            {
                0 => null,
                var draw => new CrowdMood(Cheers: draw > 1, 3),
            };

        /// <summary>True once for a ball.</summary>
        private bool MarkTheMilestone()
        {
            // A refusal during a replay or after a slip shot does not set the flag, so the ball
            // can still be marked by a later call.
            if (ground.replayMode || ground.batting.slipShot || batsmanMilestoneCommentaryPlayed)
                return false;
            return batsmanMilestoneCommentaryPlayed = true;
        }
    }
}
