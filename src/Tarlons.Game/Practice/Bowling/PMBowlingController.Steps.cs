/*
 * Turns each tap or key press into the next step of a ball: stop the wheel, start the speed meter,
 * lock the speed, then lock the swing or spin. bowlingControl tells what a tap stops and
 * bowlingFlow which meter a lock takes, so a change to one usually needs a matching change to the
 * other. ResetSteps returns both to the start for a new ball. A no-ball stops the clock behind a
 * notice until UIOkButtonPress goes back to the speed meter.
 */
namespace Tarlons.Game;

// The taps that make a delivery, and the notice of a no-ball.
public sealed partial class PMBowlingController
{
    /// <summary>What the next lock does.</summary>
    public enum BowlingSteps
    {
        speedMeter,
        swingMeter,
        ballReadyToDelivery,
    }

    /// <summary>What the next tap stops.</summary>
    public enum TapStep
    {
        Wheel,
        StartSpeed,
        Speed,
        Angle,
    }

    public TapStep bowlingControl;
    public BowlingSteps bowlingFlow;

    private bool IsAsking => panel.Visible || ChanceTutPopUp.Visible || specialDeliveryPanel.Visible;

    public void GetBallingInputAndReadyBatsmanAI()
    {
        if (Blocker.Visible && !IsAsking && Keys.Pressed(Key.Space))
            SelectSpeedAndAngle();
        else if (Blocker.Visible && !IsAsking && Keys.Pressed(Key.S) && StopWhereSeen())
            LockSpeed();
        AIBatsmanUpdate();
    }

    public void SelectSpeedAndAngle()
    {
        // Moves the meter back to the picture that the player saw before anything reads it; when
        // that returns false, the tap is dropped.
        if (StopWhereSeen())
            enableBlocker();
    }

    public void enableBlocker()
    {
        ResetTutMessagePosition();
        if (bowlingControl == TapStep.Wheel)
            StopTheWheel();
        else if (bowlingControl == TapStep.StartSpeed)
            StartSpeedStep();
        else
            LockSpeed();
    }

    /// <summary>Locks whichever meter is next. By its key it also passes over the wheel.</summary>
    public void LockSpeed()
    {
        // If the wheel is still turning, the speed meter is at rest, so its resting fill of 0.4 is
        // locked, which is below the no-ball limit.
        if (bowlingFlow == BowlingSteps.speedMeter)
        {
            SpecialDeliveryUIActive(false);
            ResetTutMessagePosition();
            // A no-ball returns from here as well, and the steps below still move on to the swing
            // meter; UIOkButtonPress sets them back.
            BlockYellowMeterAndStartSwingOrSpin();
            (bowlingFlow, bowlingControl) = (BowlingSteps.swingMeter, TapStep.Angle);
            bowlerSideChangeButton.Visible = false;
        }
        else if (bowlingFlow == BowlingSteps.swingMeter)
        {
            LockAngle();
            // From now on Advance lets the marker be aimed, and a further lock matches neither
            // branch and does nothing.
            bowlingFlow = BowlingSteps.ballReadyToDelivery;
        }
    }

    /// <summary>After a no-ball the speed is set again; a special delivery stays chosen.</summary>
    public void UIOkButtonPress()
    {
        DisableGenericUI();
        ActivateBowlingControls();
        bowlingFlow = BowlingSteps.speedMeter;
        // The no-ball hid the blocker, and the keys are ignored while it is hidden.
        ShowBlocker();
        StartSpeedStep();
        // Comes last because ActivateBowlingControls hides the label, even when a special delivery
        // is still chosen.
        splBallLabel.Visible = CONTROLLER.isSpecialDelivery;
    }

    public void ShowBlocker() => Blocker.Visible = true;

    public void HideBlocker() => Blocker.Visible = false;

    public void ActivatePreviewPanel() => bowlerSideChangeButton.Visible = true;

    public void GenericUIMessage(string contentText)
    {
        panel.Message.Text = contentText;
        ActivateUIPopUP();
        PracticeGamePause(true);
    }

    public void ActivateUIPopUP() => panel.Visible = true;

    public void DeactivateUIPopUP() => panel.Visible = false;

    public void DisableGenericUI()
    {
        DeactivateUIPopUP();
        PracticeGamePause(false);
    }

    public static void PracticeGamePause(bool isPaused) => Clock.TimeScale = isPaused ? 0 : 1;

    public static void DisableTutorialUI() => PracticeGamePause(false);

    public static void ReadyToHide() => PracticeGamePause(false);

    public static int ShowTutorial() => CONTROLLER.TutorialToggle;

    /// <summary>The next ball, held until play goes on.</summary>
    public void showUIFailedInfo()
    {
        PracticeGamePause(true);
        ResetAll();
    }

    public void ResetTutMessagePosition() => TutMessage.Place(Anchor.Right, new(-258, 214)).Point(170, -50, 1.4f);

    private void ResetSteps()
    {
        (bowlingControl, bowlingFlow) = (TapStep.Wheel, BowlingSteps.speedMeter);
        (swingStartValue, finalValue) = WholeSwingRange;
        recivedSpecialDeliveryType = BallSpinType.empty;
        // Comes before ActivateBowlingControls, which ends in stopSwingAngle and there reads the
        // cutter flags.
        ResetAllSpecialBowlingStaticVaribles();
        ActivateBowlingControls();
        ActivatePreviewPanel();
        // Hides the notice without starting the clock again, unlike DisableGenericUI.
        DeactivateUIPopUP();
        ResetTutMessagePosition();
        TutMessage.Say("For Special Delivery: Tap anywhere to land arrow in yellow band.");
        PracticeModelScript.BowlingUIControl.Visible = true;
        StartSpecialDeliveryUIAnimate();
    }

    private void StopTheWheel()
    {
        // The arrow must stand still before SpecialDeliveryCheck compares it with the band.
        StopTheTween();
        if (SpecialDeliveryCheck())
        {
            TutMessage.Place(Anchor.BottomLeft, new(274, 60)).Point(-110, 53, 180);
            TutMessage.Say("Select the Special Delivery type");
        }
        else if (Guided)
        {
            // bowlingControl stays at Wheel while this is open; SpecialDeliveryRetry turns the
            // wheel again and SpecialDeliverySkip goes on to the speed.
            ChanceTutPopUp.Visible = true;
        }
        else
        {
            StartSpeedStep();
        }
    }

    private void StartSpeedStep()
    {
        SpecialDeliveryUIActive(false);
        TutMessage.Say("Tap anywhere to decide the speed.");
        AnimateSpeedOMeter();
        bowlingControl = TapStep.Speed;
    }
}
