/*
 * Turns the chosen stroke into the ball's flight. BallTiming takes the heading from Shotangle,
 * lets FindTheEdge replace it by chance, and then launches a blocked, slipped, lofted or ground
 * stroke. FindTheEdge must come before the Stroke is built, because the Stroke takes ballAngle.
 * PowerDriveCalculations comes last, because Loft may set horizontalSpeed anew and so undo its
 * factor.
 */
namespace Tarlons.Game;

// How the player's stroke sends the ball.
public sealed partial class PMBattingController
{
    // csharpier-ignore
    private static readonly HashSet<string> SlipDrives =
        ["CoverDrive2", "CoverSlog", "LoftedCoverDrive", "OffDrive3", "BackFootDrive", "StraightDrive", "StraightSlog"];
    private static readonly HashSet<string> EdgeShots = ["SquareCut2", "OffDrive3", "BackFootDrive", "CoverDrive2"];
    private static readonly HashSet<string> Dabs =
    [
        "LateCut",
        "LateCut2",
        "LateCut3",
        "ReverseSweep2",
        "ReverseSweepSpin",
    ];

    private bool slipShot;

    public override void BallTiming()
    {
        ballAngle = Degrees.Wrap(Shotangle);
        FindTheEdge();
        var stroke = new Stroke(shotPlayed, ballAngle, battingTimingMeter, ballBatMeetingHeight);
        if (Shots.IsDefence(shotPlayed))
            Launch(stroke.Blocked());
        else if (slipShot)
            Launch(stroke.Rising(20 + Dice.Range(0f, 4f), 19, Dice.Range(2, 4)));
        else if (powerShot)
            Loft(stroke);
        else if (!edgeCatch)
            Launch(AlongTheGround(stroke));
        // An edge off a ground stroke reaches this too: it launches nothing and only has its
        // ballAngle changed.
        PowerDriveCalculations();
    }

    public void PowerDriveCalculations()
    {
        if (RingChoice == LoftOutcome.PowerDrive)
            horizontalSpeed *= Dice.Range(1f, 2f);
    }

    /// <summary>With no bowler to tell them apart, the sounds off pace and off spin come by chance.</summary>
    public override void PlayBallHitSound() =>
        CONTROLLER.sndController?.PlayOnFieldSoundFx(
            BatSounds.For(shotPlayed, spin: Dice.Pick(false, true), slipShot || edgeCatch, IsWeakLoft)
        );

    private static Hit AlongTheGround(Stroke stroke)
    {
        // Contact at 0.4 gives the eased pace and a carry of 20 * 0.4 = 8; from 0.5 up the pace is
        // 25 and the carry at least 10. Headings between 250 and 290 stay flat at any height.
        var (height, eased) = (stroke.ContactHeight, 15 + Dice.Range(0, 10));
        return stroke.Heading is > 250 and < 290
            ? stroke.Flat(stroke.Heading, eased, 10)
            : stroke.Rising(height < 0.5f ? eased : 25, 20 * height, 2 * height);
    }

    private void FindTheEdge()
    {
        edgeCatch =
            EdgeShots.Contains(shotPlayed)
            && Dice.Range(0, 20) <= 1
            && Pitch.Distance(batsman.Position, bowlingSpotGO.Position) > 3;
        // An edge rules out a slip, so at most one of the two flags is set. The draw must pass 98
        // of 100, about one drive in fifty.
        slipShot = !edgeCatch && SlipDrives.Contains(shotPlayed) && Dice.Range(0f, 100f) > 98;
        if (edgeCatch)
            ballAngle = 96 + Dice.Range(0.5f, 1.5f);
        else if (slipShot)
            ballAngle = RightHanded ? 105 : 75;
    }

    /// <summary>An edge takes the loft's pace but keeps the delivery's arc.</summary>
    private void Loft(Stroke stroke)
    {
        (float carry, float speed) = (60 + Dice.Range(-15, 30), 20 + Dice.Range(1, 6));
        // The cuts multiply: on hard, a carry of 60 becomes 54, and a dab then quarters it to
        // 13.5.
        if (CONTROLLER.difficultyMode == "hard" && !edgeCatch)
            carry *= 0.9f;
        if (Dabs.Contains(shotPlayed))
            (carry, speed) = (carry * 0.25f, 18 + Dice.Range(0, 5));
        if (edgeCatch)
        {
            (ballTimingFirstBounceDistance, horizontalSpeed) = (carry, speed);
            MarkTheCarry();
        }
        else
            Launch(stroke.Rising(speed, carry, carry / (6 + Dice.Range(-1, 2))));
    }
}
