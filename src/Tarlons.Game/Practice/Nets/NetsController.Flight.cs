/*
 * Moves the ball from the hand until it stops. ResetFlight clears the last ball, Deliver sends the
 * next along its path, and PitchTheBall bounces it; once it leaves the bat, BattingBallMovement
 * takes over with hops and then a roll. BallMovement advances the phase of the hop in
 * ballProjectileAngle, reads the height from arc, and steps along ballAngle at horizontalSpeed.
 * Whoever handles a landing must set the phase back to take-off, or HasLanded stays true.
 * FindBounds has to run before any movement.
 */
namespace Tarlons.Game;

// The ball runs straight over the ground, hops in sine arcs, and is stopped by the net.
public abstract partial class NetsController
{
    protected const float ReleaseHeight = 2.15f;
    private const float LaterBounces = 0.6f;
    private const float ballProjectileHeightReductionFactor = 0.35f;
    private const float outFieldFriction = 4;
    private const int BouncesBeforeRolling = 4;

    /// <summary>The heading: 90 points at the batsman.</summary>
    public float ballAngle;
    public float horizontalSpeed;
    public int ballNoOfBounce;
    public bool pauseTheBall;

    /// <summary>Degrees added to the heading at pitching.</summary>
    public float spinValue;

    /// <summary>Metres a second sideways, before pitching.</summary>
    public float swingValue;

    /// <summary>Tells of a ball that has left the top of the batting view.</summary>
    public Box? ballPointer;

    protected Arc arc;

    /// <summary>The phase of the present hop.</summary>
    protected float ballProjectileAngle;
    protected float ballProjectileAnglePerSecondFactor;
    protected float bowlingBounceFactor;
    protected float ballBounceMaxHeight = 2;
    protected float ballReleasedTime;
    protected bool edgeCatch;

    private float swingProjectileAngle,
        swingProjectileAnglePerSecond;
    private float ballReleaseFirstBounceSpin,
        ballConnectedSpin;
    private bool applyBallFriction,
        ballBoundaryReflection;
    private float backBound,
        leftBound,
        rightBound,
        topBound;

    protected bool HasLanded => ballProjectileAngle >= Arc.Landing;

    /// <summary>
    /// Clearing the trail keeps it from being drawn across from the ball's last place, so the ball
    /// must be moved before this is called, as Deliver does.
    /// </summary>
    public void ShowBall(bool on)
    {
        var trail = ball.Get<Trail>();
        trail.Clear();
        ballSkin.Enabled = trail.Enabled = on;
    }

    public void BallMovement()
    {
        // Checked before the step, so a rebound's new heading and speed already count in this
        // frame.
        CheckBallCrossedTheLimit();
        (ballProjectileAngle, var shareInTheAir) = arc.Advance(ballProjectileAngle, Clock.DeltaTime);
        // A fast ball lands where its arc ends, not a frame's travel beyond.
        var share = ballStatus != BallStatus.OnPads && horizontalSpeed > 10 ? shareInTheAir : 1;
        // At 20 metres a second, in a frame of 0.02 seconds with half of it in the air, the ball
        // moves 0.2 metres, not 0.4.
        var step = Pitch.Direction(ballAngle) * horizontalSpeed * Clock.DeltaTime * share;
        ball.Position = ball.Position.WithY(arc.HeightAt(ballProjectileAngle)) + step;
        ball.Rotation *= Quaternion.CreateFromAxisAngle(
            Vector3.UnitX,
            Clock.DeltaTime * horizontalSpeed * 80 * Degrees.ToRadians
        );
    }

    /// <summary>
    /// The drift follows a cosine: full at phase 0, none at 90 degrees, and the other way beyond. A
    /// positive swingValue first pulls towards lower X.
    /// </summary>
    public void BallSwingMovement()
    {
        ball.Position -= Vector3.UnitX * Degrees.Cos(swingProjectileAngle) * swingValue * Clock.DeltaTime;
        swingProjectileAngle += swingProjectileAnglePerSecond * Clock.DeltaTime;
    }

    /// <summary>A frame of the hit ball.</summary>
    public void BattingBallMovement()
    {
        // In this stage CloseOnTheBat moves the ball, and a step here would move it twice.
        if (closesOnTheBat)
            return;
        if (!pauseTheBall)
            FlyOffTheBat();
        if (ballNoOfBounce > BouncesBeforeRolling)
            Roll();
        // Also catches a speed that Roll has taken below zero.
        if (horizontalSpeed < 0.4f)
            horizontalSpeed = 0;
    }

    public void CheckBallCrossedTheLimit()
    {
        // At the back the ball is set on the bound itself, which the strict comparison lets pass;
        // at the sides it is set 0.1 inside.
        if (ball.Position.Z > backBound)
            Rebound(ball.Position.WithZ(backBound));
        if (ball.Position.X > rightBound)
            Rebound(ball.Position.WithX(rightBound - 0.1f));
        if (ball.Position.X < leftBound)
            Rebound(ball.Position.WithX(leftBound + 0.1f));
        if (ball.Position.Y > topBound)
            Rebound(ball.Position);

        void Rebound(Vector3 place)
        {
            BallRebouncesFromBoundary(1);
            ball.Position = place;
        }
    }

    /// <summary>A delivery that nobody has hit drops dead at the net.</summary>
    public void BallRebouncesFromBoundary(float quicker)
    {
        TurnBack();
        // A hit ball at 20 comes back at 4. Unless edgeCatch is set, the friction in FlyOffTheBat
        // then makes that 1.6, 0.64 and 0.256 in successive frames, and BattingBallMovement turns
        // the last into zero.
        horizontalSpeed *= action == GroundAction.Delivery ? 0 : 0.2f;
        arc = arc.Bounced(quicker, 1);
        applyBallFriction = ballBoundaryReflection = true;
    }

    public void DeflectTheBallFromPads()
    {
        TurnBack();
        horizontalSpeed *= 0.1f;
        arc = arc.Bounced(1.5f, 0.5f);
        applyBallFriction = true;
    }

    /// <summary>
    /// Adds to the yaw that the ball already has, which ResetFlight starts from zero.
    /// </summary>
    public void SetBallRotationAngle() => ball.Yaw += Pitch.Yaw(ballAngle);

    /// <summary>Sends the ball from the origin along a path, and marks where that crosses the crease.</summary>
    protected void Deliver(DeliveryPath path)
    {
        (ballAngle, horizontalSpeed, arc) = (path.Heading, path.Speed, path.FromHand);
        swingProjectileAnglePerSecond = path.SwingDegreesPerSecond;
        (ballStatus, ballReleasedTime) = (BallStatus.Bowling, Clock.Time);
        ball.Position = ballOriginGO.Position;
        // ComingBall reads this marker to tell how far from the batsman the ball will pass.
        ballSpotAtCreaseLine.Position = ballSpotAtCreaseLine.Position.WithX(path.XAt(Pitch.Crease));
        SetBallRotationAngle();
        ShowBall(true);
        ActivateColliders(true);
        BallOntheMove();
        action = GroundAction.Delivery;
    }

    protected static Vector3 OriginAt(Node releasePoint) =>
        new(releasePoint.Position.X, releasePoint.Position.Y + 0.08f, -Pitch.Crease);

    /// <summary>The delivery bounces; the first time it also turns, if it grips.</summary>
    protected void PitchTheBall(float quicker, float lower, bool grips)
    {
        ballProjectileAngle = Arc.TakeOff;
        arc = arc.Bounced(quicker, bowlingBounceFactor * lower);
        bowlingBounceFactor = LaterBounces;
        if (ballStatus is BallStatus.OnPads or BallStatus.Bowled)
            (arc, horizontalSpeed) = (arc.Bounced(2, 0.3f), horizontalSpeed * 0.98f);
        // Only the first bounce changes the skin's angle, turns the heading and ends the swing.
        if (++ballNoOfBounce > 1)
            return;
        ballSkin.Node.EulerAngles = new(0, ballReleaseFirstBounceSpin, 0);
        ballAngle += grips ? spinValue : 0;
        swingValue = 0;
    }

    /// <summary>
    /// Left at zero, the bounds would turn back any ball past 0 in X or Z.
    /// </summary>
    private void FindBounds() =>
        (backBound, leftBound, rightBound, topBound) = (
            Marker("BackBound").Z,
            Marker("LeftBound").X,
            Marker("RightBound").X,
            Marker("TopBound").Y
        );

    /// <summary>
    /// Leaves the ball hidden, at the top of an arc with no rate, so that it does not fall before
    /// Deliver gives it one. A swingValue must be set after this, as it is zeroed here and Deliver
    /// does not set it.
    /// </summary>
    private void ResetFlight()
    {
        edgeCatch = pauseTheBall = applyBallFriction = ballBoundaryReflection = closesOnTheBat = false;
        (ballNoOfBounce, ballProjectileAngle, arc) = (0, Arc.Top, new(ReleaseHeight, 0));
        (swingProjectileAngle, swingValue, ballProjectileAnglePerSecondFactor) = (0, 0, 1.7f);
        var ballReleaseSpin = Spins ? Dice.Range(30f, 60f) : Dice.Range(3f, 10f);
        (ballReleaseFirstBounceSpin, ballConnectedSpin) = (Dice.Range(30f, 60f), Dice.Range(30f, 60f));
        ball.EulerAngles = Vector3.Zero;
        ballSkin.Node.EulerAngles = new(0, ballReleaseSpin, 0);
        ballPointer?.Visible = false;
        ShowBall(false);
    }

    private void TurnBack()
    {
        ballAngle = Degrees.Wrap(ballAngle + 180 + Dice.Range(-20, 20));
        SetBallRotationAngle();
    }

    private void FlyOffTheBat()
    {
        BallMovement();
        if (ball.Position.Y > 5 && GroundController.BattingViewChosen)
            ballPointer?.Visible = true;
        if (HasLanded)
            BounceOn();
        if (applyBallFriction && !edgeCatch)
            horizontalSpeed *= 0.4f;
    }

    private void BounceOn()
    {
        ballNoOfBounce++;
        ballProjectileAngle = Arc.TakeOff;
        if (edgeCatch)
            return;
        // Gives 0.35, or 0.175 once the ball has come back off a bound.
        var lower = ballProjectileHeightReductionFactor * (ballBoundaryReflection ? 0.5f : 1);
        arc = arc.Bounced(applyBallFriction ? 2 : ballProjectileAnglePerSecondFactor, lower);
        arc = arc with { Height = Math.Min(arc.Height, ballBounceMaxHeight) };
        // With friction on, FlyOffTheBat cuts the speed itself right after this.
        if (!applyBallFriction)
            horizontalSpeed *= 0.95f;
    }

    private void Roll()
    {
        // BounceOn left the phase at take-off; with no rate it stays there, so no more landings
        // are counted.
        arc = arc with { DegreesPerSecond = 0 };
        horizontalSpeed -= outFieldFriction * Clock.DeltaTime;
        // From 4 metres inside the rope outwards the ball is kept at 2 or more, so that it does
        // not stop just short.
        if (horizontalSpeed < 2 && Pitch.Distance(ball.Position, Marker("GroundCenterPoint")) > Pitch.RopeRadius - 4)
            horizontalSpeed = 2;
    }
}
