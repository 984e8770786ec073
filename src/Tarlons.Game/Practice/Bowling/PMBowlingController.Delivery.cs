/*
 * Works out a ball's path at the release and carries it to the batsman. ReleaseTheBall fills the
 * path, bounce and heights, sends the ball off and only then lets the batsman decide, since he
 * reads those values. BowlingBallMovement then moves it each frame, looks for contact and handles
 * its landings.
 */
namespace Tarlons.Game;

// The ball from the bowler's hand to the batsman.
public sealed partial class PMBowlingController
{
    private const float QuickerAtLaterBounces = 1.3f;

    private DeliveryPath path;
    private float pitchFactor = 1;
    private float ballHeightAtStump;

    private float XAtStumps => path.XAt(Pitch.Stumps);

    public void SetPitchFactor() =>
        pitchFactor = CONTROLLER.pitchType switch
        {
            "green" => 1,
            "dusty" => 0.95f,
            _ => 0.9f,
        };

    public void ReleaseTheBall()
    {
        batCollider.Node.LocalScale = new(CONTROLLER.isSpecialDelivery ? 0.5f : 1);
        // Must be placed before FindBowlingParameters, which starts the path from here.
        ballOriginGO.Position = OriginAt(ReleasePoint);
        fielderBall.Enabled = false;
        FindBowlingParameters();
        Deliver(path);
        GetComputerBattingKeyInput();
    }

    /// <summary>In the nets no variation changes the bounce, and a ball is banged in by the pace of the last match ball.</summary>
    public void FindBowlingParameters()
    {
        path = new(ballOriginGO.Position, bowlingSpotGO.Position, delivery.Speed, spinValue);
        var stockBall = delivery with { SpeedStep = CONTROLLER.BowlingSpeed, Variation = Variation.None };
        bowlingBounceFactor = pitchFactor * stockBall.Bounce(path.Shortness);
        (ballSpotHeight, ballHeightAtStump) = path.Heights(bowlingBounceFactor);
    }

    public void BowlingBallMovement()
    {
        BallMovement();
        BallSwingMovement();
        if (ball.Position.Z > LookAheadFrom && ballStatus == BallStatus.Bowling)
            CustomRayCastForBowlingBallMovement();
        // The contact test just above may have ended the delivery, in which case the landing is no
        // longer handled here.
        if (!HasLanded || action != GroundAction.Delivery)
            return;
        // Only the first bounce uses the path's own factors; later ones use 1.3 and leave the
        // height factor at 1.
        var (quicker, lower) = ballNoOfBounce == 0 ? (path.RateFactor, path.HeightFactor) : (QuickerAtLaterBounces, 1);
        PitchTheBall(quicker, lower, grips: Spins || swingValue != 0 || Cuts);
    }
}
