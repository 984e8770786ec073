/*
 * Runs the speed, swing and spin meters of a delivery and turns the place where each one stops
 * into the values that are bowled. ActivateBowlingControls opens the speed stage, LockSpeed reads
 * the fill and opens the angle stage, and LockAngle reads the swing or spin and hands the delivery
 * to GameModelScript. The speed meter and the spin dial are worked out from meterTime, which
 * RunMeters advances and Enter zeroes, while the swing indicator is stepped by a routine of its
 * own. On the batting side the meters are filled with random values and the stage goes straight to
 * Locked.
 */
namespace Tarlons.Game;

// The speed meter, the swing indicator and the spin dial, and their two locks.
public sealed partial class BowlingControls
{
    private const float startValue = 0.15f;
    private const float SpeedSweepSeconds = 0.9f;
    private const float AutoBallFill = 0.5f;
    private const float swingSpeed = 0.2f;
    private const float SpinSweepSeconds = 0.5f;

    /// <summary>The top of the speed meter; discipline keeps it out of the no-ball band.</summary>
    private float endValue = 1;

    /// <summary>Game seconds for which the present meter has run.</summary>
    private float meterTime;
    private int endAngle;
    /// <summary>
    /// First and last positions the indicator may take, both inclusive; SetSwingRange narrows them
    /// for a cutter.
    /// </summary>
    private int swingStartValue;
    private int finalValue = BowlingMeters.SwingPositions - 1;

    public int currentSpeed;
    public int swingValue;

    /// <summary>The swing indicator is stepping.</summary>
    public bool isAngleMeterRunning;

    /// <summary>The spin dial's deflection, in degrees.</summary>
    public float SpinNeedle { get; private set; }

    public float getNoballFill() => NoBallLine.Fill;

    public float getLineNoBallZPos() => YellowLine.Fill;

    /// <summary>
    /// Ignored unless the user is batting, so a received value cannot move the meter that a bowling
    /// user is stopping.
    /// </summary>
    public void UpdateYellowLineValue(float value)
    {
        if (CONTROLLER.UserIsBatting)
            YellowLine.Fill = value;
    }

    public void UpdateNoBallLineValue(float noBallLineValue)
    {
        if (CONTROLLER.UserIsBatting)
            NoBallLine.Fill = noBallLineValue;
    }

    /// <summary>Starts the speed meter; on the batting side, fills in values until the bowler's own arrive.</summary>
    public void ActivateBowlingControls()
    {
        // Comes before the reset, because ShowSwing reads the stage when it lights the indicator.
        Enter(BowlingStage.Speed);
        ResetSpeedOMeter();
        var bowler = CONTROLLER.Bowler.BowlerList;
        bowler.specialBowlingSkill = Math.Clamp(bowler.specialBowlingSkill, 0, 100);
        GroundControllerScript.presentation.showAllPlayers(true);
        if (Room.IsBattingTeamOrSpec())
            CalculateBowlingSpeed();
    }

    public void ResetSpeedOMeter()
    {
        // The routine has to end first, or its next step would move the indicator off position 0
        // again.
        Stop(nameof(AnimateSwingArrow));
        currentSpeed = 0;
        YellowLine.Fill = startValue;
        ShowSwing(0);
        ShowSpin(0);
    }

    public int CalculatedSpeed()
    {
        if (CONTROLLER.AutoBall)
            YellowLine.Fill = AutoBallFill;
        return currentSpeed = BowlingMeters.SpeedLevel(YellowLine.Fill);
    }

    public void LockSpeed()
    {
        // A call made once the angle stage is reached keeps the speed already locked instead of
        // reading the meter again.
        if (Stage < BowlingStage.Angle)
            CalculatedSpeed();
        CONTROLLER.BowlingSpeed = currentSpeed;
        GameModelScript.SetBowlingSpeedParameters(currentSpeed, YellowLine.Fill, NoBallLine.Fill, SpecialBallOrNot);

        Enter(BowlingStage.Angle);
        if (Spins)
        {
            InitAngleOMeter();
            return;
        }
        // Ends a routine left from an earlier call, so that two never step the indicator at once.
        Stop(nameof(AnimateSwingArrow));
        Run(AnimateSwingArrow());
        isAngleMeterRunning = true;
    }

    public void LockAngle()
    {
        if (AfkTimer.instance.TimerRunning)
        {
            GameModelScript.speedLocked();
            AfkTimer.instance.StopAllCourotinesAFK();
        }
        Enter(BowlingStage.Locked);
        // Stores the swing position for every kind of ball, so it must run before the cutter
        // branch, which sets the swing back to 0.
        stopSwingAngle();

        var cutter = CONTROLLER.isOffCutter || CONTROLLER.isLegCutter;
        if (Spins)
        {
            CONTROLLER.BowlingAngle = BowlingMeters.SpinAmount(SpinNeedle);
        }
        else if (cutter)
        {
            CONTROLLER.BowlingSwing = 0;
            // Both cutters land on 8 to 10, mirrored: off cutter positions 4 to 6 give 8 to 10,
            // leg cutter positions 0 to 2 give 10 to 8.
            CONTROLLER.BowlingAngle = CONTROLLER.isOffCutter ? swingValue + 4 : 10 - swingValue;
        }
        GameModelScript.SetBowlingSwingSpinVal = Spins || cutter ? CONTROLLER.BowlingAngle : CONTROLLER.BowlingSwing;
        GameModelScript.SendBowlingDataToGame();
    }

    public void stopSwingAngle()
    {
        Stop(nameof(AnimateSwingArrow));
        CONTROLLER.BowlingSwing = swingValue;
        isAngleMeterRunning = false;
    }

    /// <summary>Lights the indicator at the position in hand.</summary>
    public void SetSwingParameter() => ShowSwing(swingValue);

    /// <summary>The values are placeholders: the published ones replace them when the delivery starts.</summary>
    private void CalculateBowlingSpeed()
    {
        YellowLine.Fill = Dice.Range(0.1f, 1 - BowlingMeters.NoBallBand);
        CONTROLLER.BowlingSpeed = CalculatedSpeed();
        swingValue = Dice.Value > 0.5f ? Dice.Range(0, 5) : BowlingMeters.StraightSwing;
        SetSwingParameter();
        CONTROLLER.BowlingSwing = swingValue;
        Enter(BowlingStage.Locked);
        GameModelScript.SendBowlingDataToGame();
    }

    /// <summary>
    /// With endValue at 1, the fill is 0.15 at the start, 0.575 after 0.45 seconds, 1 after 0.9,
    /// and 0.15 again after 1.8.
    /// </summary>
    private void AnimateSpeedOMeter() =>
        YellowLine.Fill = Maths.Lerp(startValue, endValue, Maths.PingPong(meterTime / SpeedSweepSeconds, 1));

    private Routine AnimateSwingArrow()
    {
        // Never ends by itself: it runs until stopped by name, and reads the range afresh at each
        // step.
        for (ShowSwing(0); ; ShowSwing(BowlingMeters.NextSwingPosition(swingValue, swingStartValue, finalValue)))
            yield return Wait.Seconds(swingSpeed);
    }

    private void ShowSwing(int position) =>
        DialWidgets.LightSwingArrow(
            swingANGArray,
            swingValue = position,
            swingStartValue,
            finalValue,
            Stage != BowlingStage.Speed
        );

    private void InitAngleOMeter()
    {
        var spinType = BowlingMeters.SpinType(CONTROLLER.BowlerType, CONTROLLER.BowlerHand == Side.Right);
        endAngle = BowlingMeters.SpinDialEnd(spinType, SpecialBall.InForce);
        // The arc spans 0 to endAngle on either side: 90 starts at 90 and -90 starts at 0, each
        // filling a quarter turn.
        spinRange.ShowArc(new(Math.Max(endAngle, 0), Math.Abs(endAngle) / 360f));
    }

    private void SwingSpinDial() => ShowSpin(endAngle * Maths.PingPong(meterTime / SpinSweepSeconds, 1));

    private void ShowSpin(float degrees) => SpinBall.Turned(SpinNeedle = degrees);
}
