namespace Tarlons.Game;

/// <summary>
/// A hit can be decided while the ball is still a little way from the bat. This draws the ball over that gap to the
/// blade, and from there back on to its true path. Only its skin moves, so play is not touched.
/// </summary>
public sealed class BatApproach : Component
{
    /// <summary>From the middle of the blade to the middle of a ball that lies on its face, at any slant.</summary>
    private const float BladeToBall = 0.14f;
    private const float CatchUpSeconds = 0.25f;

    private Node? batMiddle;
    private Vector3 drawnAt,
        lag;
    private float deliverySpeed,
        catchUpLeft;

    private Node Skin => Node.Child("BallSkin");

    /// <summary>Moves a ball on by a frame's travel, bending its path to the blade. True once it is there.</summary>
    public static bool Close(ref Vector3 ball, Vector3 batMiddle, float speed)
    {
        var target = new Vector3(batMiddle.X, Math.Max(batMiddle.Y, 2 * Ball.Radius), batMiddle.Z - BladeToBall);
        var (step, ahead) = (speed * Clock.DeltaTime, target.Z - ball.Z);
        ball = ahead > step ? Maths.Lerp(ball, target, step / ahead) : target;
        return ahead <= step;
    }

    public void Begin(Node middleOfTheBat, float speed) =>
        (batMiddle, deliverySpeed, drawnAt) = (middleOfTheBat, speed, Node.Position);

    protected override void OnLateStep()
    {
        if (batMiddle != null)
        {
            if (Close(ref drawnAt, batMiddle.Position, deliverySpeed))
                (batMiddle, lag, catchUpLeft) = (null, drawnAt - Node.Position, CatchUpSeconds);
            Skin.Position = drawnAt;
        }
        else if (catchUpLeft > 0)
        {
            catchUpLeft = Math.Max(catchUpLeft - Clock.DeltaTime, 0);
            Skin.Position = Node.Position + lag * (catchUpLeft / CatchUpSeconds);
        }
    }
}
