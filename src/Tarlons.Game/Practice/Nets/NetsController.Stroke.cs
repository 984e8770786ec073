namespace Tarlons.Game;

// The batsman's answer to a ball: chosen inside the shot window, and played so that the bat arrives with the ball.
public abstract partial class NetsController
{
    /// <summary>A stroke whose clip would have to run this fast came too late.</summary>
    protected const float TooLateClipSpeed = 3;

    /// <summary>The stroke or the leave, by the name of its clip; empty while there is none.</summary>
    public string shotPlayed = "";

    /// <summary>The height at which the delivery will cross the crease.</summary>
    public float ballSpotHeight;

    /// <summary>The heading that the hit ball is to take.</summary>
    public float Shotangle;

    /// <summary>See <see cref="ShotChoice.DirectionOf"/>.</summary>
    public int shotSelectedSide;
    public bool powerShot;

    protected bool powerKeyDown;
    protected bool canMakeShot,
        batsmanTriggeredShot,
        batsmanMadeShot;

    /// <summary>Seconds from the release to the start of the clip.</summary>
    protected float optimalShotActivationTime;
    protected float battingWantedAnimationSpeed;

    private float shotActivationMinLimit,
        shotActivationMaxLimit;

    public BallAtCrease ComingBall =>
        new(
            BallAtCrease.OffsetOf(ballSpotAtCreaseLine.Position.X, batsman.Position.X - batsmanInitXPos, RightHanded),
            ballSpotHeight,
            currentBowlerType
        );

    protected bool MayChooseShot => action == GroundAction.Delivery && canMakeShot && !batsmanTriggeredShot;

    public void FindBatsmanCanMakeShot() =>
        canMakeShot |=
            !batsmanTriggeredShot
            && ball.Position.Z > shotActivationMinLimit
            && ball.Position.Z < shotActivationMaxLimit;

    public void ExecuteTheShot()
    {
        if (!batsmanTriggeredShot || batsmanMadeShot || shotPlayed == "")
            return;
        if (Clock.Time <= ballReleasedTime + optimalShotActivationTime)
            return;
        batsmanMadeShot = true;
        var leaves = Shots.IsLeave(shotPlayed);
        if (!leaves)
        {
            var travelled = Pitch.Distance(ballOriginGO.Position, ball.Position);
            battingWantedAnimationSpeed = ShotVariables.NeededClipSpeed(shotPlayed, travelled, horizontalSpeed);
        }
        strikerScript.setAnimationSpeed(leaves ? 2 : StrokeClipSpeed());
        StartStroke();
    }

    protected abstract float StrokeClipSpeed();

    protected abstract void StartStroke();

    protected void AimShot(bool isPower, int sector, float heading) =>
        (powerKeyDown, shotSelectedSide, Shotangle) = (isPower, ShotChoice.DirectionOf(sector, RightHanded), heading);

    /// <summary>A ball that has passed the window unanswered is left alone.</summary>
    protected void LeaveWhatHasPassed()
    {
        if (action != GroundAction.Delivery || ball.Position.Z <= shotActivationMaxLimit)
            return;
        HideBowlingSpot();
        if (!batsmanTriggeredShot)
            (batsmanTriggeredShot, shotPlayed) = (true, Shots.LeaveFor(ballSpotHeight));
    }

    private void FindShotWindow() =>
        (shotActivationMinLimit, shotActivationMaxLimit) = (
            Marker("ShotActivationMinLimit").Z,
            Marker("ShotActivationMaxLimit").Z
        );

    private void ResetStroke()
    {
        powerShot = powerKeyDown = canMakeShot = batsmanTriggeredShot = batsmanMadeShot = false;
        (shotPlayed, optimalShotActivationTime, battingWantedAnimationSpeed) = ("", 0, 0);
    }
}
