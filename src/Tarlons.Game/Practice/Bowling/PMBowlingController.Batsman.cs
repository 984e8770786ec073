/*
 * Plays the batsman whom the user bowls at. ReleaseTheBall calls GetComputerBattingKeyInput, which
 * stores the sector, power, timing and caution for this ball. AIBatsmanUpdate acts on them once a
 * shot may be chosen: ShotType turns the sector into a clip name in shotPlayed, and StartStroke
 * plays it. ResetBatsman drops the intent and restarts the idle movements.
 */
namespace Tarlons.Game;

// The computer batsman decides at the release, and commits himself when the ball comes into the shot window.
public sealed partial class PMBowlingController
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const string Sway = "BouncerNew_02";

    /// <summary>The clip of a batsman who is beaten with no stroke to his name.</summary>
    private const string NoStroke = "Bowled_Expression02";

    public bool aiBatsmanGoAndAttemptTheShot;
    public int batsmanTappingStyle = 1;

    private NetsBatsman opponent = null!;
    private float savedbattingTimingMeter;

    /// <summary>The stroke is kept down and short.</summary>
    private bool playSafeShot;

    /// <summary>
    /// Built afresh at each use, so it follows the match as it stands. An index outside its list
    /// gives default overs or no balls faced instead of an exception.
    /// </summary>
    private ComputerBatsman Mind =>
        new()
        {
            Difficulty = CONTROLLER.difficultyMode,
            Overs = CONTROLLER.Overs.ElementAtOrDefault(CONTROLLER.oversSelectedIndex),
            BallsFaced = CONTROLLER.TeamList.ElementAtOrDefault(CONTROLLER.BattingTeamIndex)?.currentMatchBalls ?? 0,
            SpecialDelivery = CONTROLLER.isSpecialDelivery,
            RightHanded = RightHanded,
        };

    public void GetComputerBattingKeyInput()
    {
        // Reads the path and the height at the stumps, so FindBowlingParameters must have run for
        // this ball.
        opponent = new(Mind, ComingBall, ballSpotAtCreaseLine.Position.X, new(XAtStumps, ballHeightAtStump));
        var power = Dice.Range(0, 2) == 0;
        savedbattingTimingMeter = GetAiBallTiming();
        var sector = opponent.Sector(power);
        // No sector means that he leaves the ball: no shot is aimed, and AIBatsmanUpdate returns
        // early.
        aiBatsmanGoAndAttemptTheShot = sector != null;
        playSafeShot = sector != null && !power && Dice.Range(0, 10) <= 8;
        if (sector is { } chosen)
            AimShot(power, chosen, GetRandomSwipeAngle(chosen));
    }

    /// <summary>His form is drawn anew for every ball.</summary>
    public int GetAiBallTiming() => (Mind with { TimingSkill = Dice.Range(40, 71) }).Timing().Meter;

    /// <summary>
    /// The start of the sector plus whole degrees; the cast drops any fraction of the width.
    /// </summary>
    public static float GetRandomSwipeAngle(int selectedSegment) =>
        Pitch.SectorStart(selectedSegment) + Dice.Range(0, (int)Pitch.SectorWidth);

    public void AIBatsmanUpdate()
    {
        LeaveWhatHasPassed();
        if (!aiBatsmanGoAndAttemptTheShot || !MayChooseShot)
            return;
        (batsmanTriggeredShot, powerShot) = (true, powerKeyDown);
        // Needs powerShot set beforehand, since it picks the stroke by it, and may itself change
        // it for a special delivery.
        ShotType(shotSelectedSide);
        if (shotPlayed == "")
            strikerScript._crossFade(NoStroke, 0.02f);
        else
            optimalShotActivationTime = ShotVariables.ActivationTime(shotPlayed, horizontalSpeed);
    }

    public void ShotType(int type)
    {
        // Reading a special delivery is a rare roll. Unread, it takes his reach down to 0 and lets
        // Deceived replace both stroke and power.
        var readsIt = CONTROLLER.isSpecialDelivery && Dice.Range(0, 15) == 0;
        CONTROLLER.isSpecialDeliveryHitted |= readsIt;
        if (CONTROLLER.isSpecialDelivery && !readsIt)
            (batRadius, (shotPlayed, powerShot)) = (0, opponent.Deceived(type, ChosenVariation));
        else
            shotPlayed = opponent.StrokeFor(type, powerShot);
        // Comes last, so the sway replaces whatever stroke was chosen. A pace ball at speed step 6
        // and shortness 0.85 with a roll of 20 makes him sway; at step 5 it cannot.
        var isBouncerBallBowled = CONTROLLER.BowlingSpeed > 5 && path.Shortness > 0.8f && !Spins;
        if (isBouncerBallBowled && Dice.Range(0, 30) >= 16)
            shotPlayed = Sway;
    }

    public Routine isBowlerBatsmanIdle()
    {
        do
        {
            yield return Wait.Seconds(Dice.Range(5, 9));
            // Style 4 still plays its clip before the loop ends; a style outside 1 to 4 plays
            // nothing, but the loop goes on.
            if (batsmanTappingStyle is >= 1 and <= 4)
                strikerScript.crossFadeAnimation($"{batsmanTappingStyle}_IdleLoopVariation");
        } while (batsmanTappingStyle != 4);
    }

    public bool BatsmanCanShowDisappointment() => Shots.EndsUpright(shotPlayed);

    protected override float StrokeClipSpeed() => Shots.ClipSpeed(shotPlayed, battingWantedAnimationSpeed);

    protected override void StartStroke()
    {
        strikerScript._crossFade(shotPlayed, 0.02f);
        (strikerScript.action, strikerScript.shotPlayed) = (BatsmanAction.Stroke, shotPlayed);
    }

    private void ResetBatsman()
    {
        aiBatsmanGoAndAttemptTheShot = false;
        strikerScript.action = BatsmanAction.None;
        // The call also draws batRadius again, which undoes the 0 left by an unread special
        // delivery.
        batBone.Child("BatColliderHolder").LocalScale = GetBatColliderSize();
        // Stopped first, or the loop of the last ball would run beside the new one.
        Stop(nameof(isBowlerBatsmanIdle));
        Run(isBowlerBatsmanIdle());
    }
}
