namespace Tarlons.Game;

// The marker where the ball is to pitch: steered for three seconds, then frozen.
public sealed partial class PMBowlingController
{
    private const float SetBowlerSpotWaitingTime = 3;
    private const float initRotationSpeed = 360;
    private const float freezingDuring = 0.5f;
    private const float zoomMin = 0.5f;

    /// <summary>Metres a second, for a drag across the whole window in one frame.</summary>
    private const float bowlingSpotMovementSpeed = 1000;

    /// <summary>Metres a second by the arrow keys, across and along the pitch.</summary>
    private static readonly Vector2 SpotKeySpeed = new(2, 5);

    public bool userBowlerCanMoveBowlingSpot;

    private string animationStatus = SpotAnimation.Idle;
    private bool onceSetBowlingSpotPos;
    private float TimeStartedForBowlingSpot;
    private float freezingStartTime;

    private static Vector3 Fullest => Marker("UserBowlingMinLimit");
    private static Vector3 Shortest => Marker("UserBowlingMaxLimit");

    public bool isRightTimeToShowBowlingSpot() => bowlingFlow == BowlingSteps.ballReadyToDelivery;

    public void FindNewBowlingSpot()
    {
        ShowBowlingSpot();
        PutSpot(Dice.Range(Fullest.X, Shortest.X), Dice.Range(Shortest.Z, Fullest.Z));
        (TimeStartedForBowlingSpot, onceSetBowlingSpotPos, userBowlerCanMoveBowlingSpot) = (Clock.Time, false, true);
    }

    public void ShowBowlingSpot()
    {
        bowlingSpotGO.SetActive(true);
        (bowlingSpotGO.LocalScale, bowlingSpotGO.Yaw) = (Vector3.One, 0);
        TutMessage.Place(Anchor.Centre, new(280, 180)).Point(-200, 0, -90);
        TutMessage.Say("Drag bowling spot to set ball pitching position");
    }

    public void UserChangingBowlingSpot()
    {
        if (!userBowlerCanMoveBowlingSpot)
            return;
        if (Keys.Pressed(Key.S))
        {
            FreezeBowlingSpot();
            return;
        }
        var dragged = Pointer.Held && !Pointer.Pressed ? Pointer.Delta / Screen.Size : Vector2.Zero;
        var step = (Keys.Arrows * SpotKeySpeed + dragged * bowlingSpotMovementSpeed) * Clock.DeltaTime;
        var spot = bowlingSpotGO.Position;
        PutSpot(Math.Clamp(spot.X + step.X, Fullest.X, Shortest.X), Math.Clamp(spot.Z + step.Y, Shortest.Z, Fullest.Z));
    }

    public void FreezeBowlingSpot()
    {
        (freezingStartTime, animationStatus) = (Clock.Time, SpotAnimation.SpinToFreeze);
        TutMessage.Visible = userBowlerCanMoveBowlingSpot = false;
    }

    /// <summary>The time to aim is over.</summary>
    public void FreezeTheBowlingSpot()
    {
        if (userBowlerCanMoveBowlingSpot)
            FreezeBowlingSpot();
        PracticeModelScript.CanPauseGame = true;
    }

    /// <summary>A frozen marker spins down and shrinks.</summary>
    public void enableBowlingSpot()
    {
        if (animationStatus != SpotAnimation.SpinToFreeze)
            return;
        var progress = (Clock.Time - freezingStartTime) / freezingDuring;
        var size = Maths.Lerp(1, zoomMin, progress);
        bowlingSpotGO.Yaw += Maths.Lerp(initRotationSpeed, 0, progress) * Clock.DeltaTime;
        bowlingSpotGO.LocalScale = new(size, 1, size);
        if (progress > 1)
            animationStatus = SpotAnimation.Idle;
    }

    private void ResetSpot()
    {
        HideBowlingSpot();
        (onceSetBowlingSpotPos, animationStatus) = (true, SpotAnimation.Idle);
        PracticeModelScript.CanPauseGame = userBowlerCanMoveBowlingSpot = false;
    }

    /// <summary>Steering starts a frame after the lock, so that the key that locked does not freeze the spot as well.</summary>
    private void AimTheBall()
    {
        if (onceSetBowlingSpotPos)
            FindNewBowlingSpot();
        else if (Clock.Time - TimeStartedForBowlingSpot > SetBowlerSpotWaitingTime)
            FreezeTheBowlingSpot();
        else
            UserChangingBowlingSpot();
    }
}
