/*
 * Carries a delivery from the bowler's taps to the room and back into CONTROLLER.
 * ShowBowlingInterface opens the controls, and enableBlocker moves bowlingControl one step on with
 * each tap. The two setters keep the chosen values in fields of this device, SetParameterDatas
 * writes those to the room, and ApplyBowlingData reads the room's values into CONTROLLER.
 * SetGameDatas has to run for a new bowler before ApplyBowlingData, which goes by the bowler's
 * type.
 */
namespace Tarlons.Game;

// From the bowling controls to the room, and from the room to the devices that do not bowl.
public sealed partial class GameModel
{
    private const int DefaultBowlingSpeed = 7;

    // The delivery that this device is about to publish.
    public int BowlingSpeed;
    public float YellowLineFill;
    public float NoBallLineFill;
    public int SpecialBallOrNot;
    public float SetBowlingSwingSpinVal;

    /// <summary>Which tap comes next: 0 the special dial, 1 the meters' start, 2 the speed, 3 the angle.</summary>
    public int bowlingControl = -1;
    /// <summary>
    /// Handed to ShowBowlingInterface by OkBtnSplTut, so the interface opens or closes as this says
    /// once the tutorial is dismissed.
    /// </summary>
    public bool tempValForSplTut;
    public bool isShowingManualField;

    public void NewBall()
    {
        // IsWicketBall still speaks of the ball before, so it is read here ahead of being cleared
        // below. Without a wicket the remainder drops whole threes from the count: 3 becomes 0 and
        // 4 becomes 1, while 1 and 2 stay.
        if (!IsWicketBall)
        {
            CONTROLLER.HattrickBall = false;
            CONTROLLER.Bowler.BowlerList.WicketsInBallCount %= 3;
        }
        batsmanOutIndex = -1;
        IsWicketBall = shotCompleted = false;

        // An after-show cut short, as by a re-sync, must not lead on from the next ball before it is scored.
        ReplayCompletedCalledFromMe = false;
        CanPauseGame = true;
        ScoreBoardScript.HidePause(false);
        ShowStripAndMap();
    }

    public void SetGameDatas()
    {
        // Whatever is not exactly "L" counts as right-handed, an empty or missing value included.
        CONTROLLER.StrikerHand = CONTROLLER.Striker.BatsmanList.BattingHand == "L" ? Side.Left : Side.Right;
        CONTROLLER.BowlerHand = CONTROLLER.Bowler.BowlerList.BowlingHand == "L" ? Side.Left : Side.Right;
        TakeBowlerType();
    }

    public void ShowBowlingInterface(bool show)
    {
        if (gameQuit)
            return;
        if (!show)
        {
            action = MatchAction.Idle;
            if (IsSecondInnings)
                ScoreBoardScript.TargetToWin();
            BowlingControlsScript.HideMe();
            return;
        }
        // A user who bowls, with tutorial status 0 and no pause pressed, does not get the controls
        // from here, just the field buttons below.
        if (CONTROLLER.fieldingTutorialStatus != 0 || !CONTROLLER.UserIsBowling || PauseButtonPressed)
            ShowBowlingControls();
        if (CONTROLLER.UserIsBowling && Room.IsSpectator())
            return;
        PreviewScreenScript.enableManualField(CONTROLLER.UserIsBowling);
        PreviewScreenScript.hideBtns(CONTROLLER.UserIsBowling);
    }

    /// <summary>One tap on the bowling controls.</summary>
    public void enableBlocker()
    {
        // The initial -1 matches no case, so a tap does nothing until ShowBowlingControls has set
        // 0. The fourth tap leads back to 0.
        switch (bowlingControl)
        {
            case 0:
                bowlingControl = 1;
                BowlingControlsScript.StopTheTween();
                BowlingControlsScript.SpecialDeliveryCheck();
                break;
            case 1:
                bowlingControl = 2;
                BowlingControlsScript.ActivateBowlingControls();
                break;
            case 2:
                bowlingControl = 3;
                BowlingControlsScript.LockSpeed();
                break;
            case 3:
                bowlingControl = 0;
                BowlingControlsScript.LockAngle();
                break;
        }
    }

    /// <summary>The bowler has committed himself: side and field stay as they are.</summary>
    public void speedLocked()
    {
        Ground.bowling.BlockBowlerSideChange();
        PreviewScreenScript.hideBtns(false);
        if (CONTROLLER.UserIsBowling)
            PreviewScreenScript.enableManualField(false);
    }

    public void btnActionForSpecialDeliveries()
    {
        CONTROLLER.isSpecialDelivery = true;
        // The kinds are cleared together, so that none chosen for an earlier ball stays set beside
        // the next choice.
        CONTROLLER.isFlipper =
            CONTROLLER.isTopSpin =
            CONTROLLER.isGoogly =
            CONTROLLER.isReverseSwing =
            CONTROLLER.isSlowBall =
                false;
    }

    public void OkBtnSplTut()
    {
        ScoreBoardScript.ShowMe();
        SplTut.SetActive(false);
        Prefs.SetString("SplTut", "1");
        ShowBowlingInterface(tempValForSplTut);
    }

    /// <summary>
    /// Nothing reaches the room from here: the values wait in the fields until SetParameterDatas
    /// sends them.
    /// </summary>
    public void SetBowlingSpeedParameters(int Speed, float Yellow, float NoBall, int SpecialBall) =>
        (BowlingSpeed, YellowLineFill, NoBallLineFill, SpecialBallOrNot) = (Speed, Yellow, NoBall, SpecialBall);

    public void SetBowlingSwingSpinParameters(float swingOrSpin) => SetBowlingSwingSpinVal = swingOrSpin;

    public void SendBowlingDataToGame()
    {
        bowlingControl = 3;
        BowlingControlsScript.HideBlocker();
        Ground.replays.SetReplayCamera();
        // The camera and the blocker are dealt with on whichever device calls this; one that does
        // not bowl goes no further.
        if (!Room.BowlingTeamCurrentBowler() && !Room.IsBowlingTeamNotSpec())
            return;
        // SetParameterDatas returns at once while this is true, so it must be cleared before the
        // call below.
        HasSetVal = false;

        // Seats acknowledge as soon as they are asked, so the delivery has to be in the room by then.
        if (Room.Is2v2Mode())
        {
            SetParameterDatas();
            Room.AskToReceiveBowlingData();
        }
        AwaitDelivery();
    }

    public void SetParameterDatas()
    {
        if (HasSetVal)
            return;
        Room.SetBowlingSpeed(BowlingSpeed, YellowLineFill, NoBallLineFill, SpecialBallOrNot);
        Room.SetBowlingSwingSpin(SetBowlingSwingSpinVal);
    }

    public void ApplyBowlingData()
    {
        BowlingControlsScript.WaitTimeTextToBatsmen.SetActive(false);
        CONTROLLER.BowlingSpeed = Room.GetRealtimeHashInt(RoomProperty.bowlingSpeed, DefaultBowlingSpeed);
        // The room holds a single number for movement, and BowlerType decides its meaning. For a
        // Medium bowler 0.5 becomes BowlingSwing and leaves BowlingAngle alone; for a type other
        // than Fast or Medium it is the other way round.
        var movement = Room.GetRealtimeHashFloat(RoomProperty.bowlingSwingSpin, 0);
        if (CONTROLLER.BowlerType is BowlerTypes.Fast or BowlerTypes.Medium)
            CONTROLLER.BowlingSwing = movement;
        else
            CONTROLLER.BowlingAngle = movement;
        BowlingControlsScript.CheckSpecialBall(Room.GetRealtimeHashInt(RoomProperty.SpecialBallOrNot, 0), movement);
    }

    public void SwapFieldersForBatsman(int first, int second) => Ground.fielding.SwapFielders(first, second);

    private void ShowBowlingControls()
    {
        BowlingControlsScript.ShowBlocker();
        if (CONTROLLER.UserIsBowling)
            bowlingControl = 0;
        action = MatchAction.BowlingInterface;
        ScoreBoardScript.BowlerToBatsman();
        BowlingControlsScript.ShowMe();
        // The batting side and spectators have no taps to make, so their controls start at once;
        // the bowler's start on his second tap, in enableBlocker.
        if (Room.IsBattingTeamOrSpec())
            BowlingControlsScript.ActivateBowlingControls();
    }

    private void TakeBowlerType()
    {
        // A bowlType that is not a whole number leaves the type of the bowler before in force.
        if (int.TryParse(CONTROLLER.Bowler.BowlerList.bowlType, out var type))
            CONTROLLER.BowlerType = type;
    }
}
