using Tarlons.Content;

namespace Tarlons.Game;

// Brings the bat to the ball that is really coming, so that a stroke which connects is seen to.
public sealed partial class GroundController
{
    /// <summary>The ball's z when the batsman chose his stroke; it tells how well he timed it.</summary>
    private float strokeChosenAtZ;

    /// <summary>How far the bat has been moved from the stroke's usual place. It adds nothing to his reach.</summary>
    private Vector3 batShift;

    /// <summary>The stroke has found the ball, which flies on until it is at the bat.</summary>
    private bool batAwaitsBall;

    private float ContactZ => ShotVariables.ContactLength(shotPlayed) - creaseEdge;

    /// <summary>The next step would take the ball further from the bat, or on to where wides are judged.</summary>
    private bool BallIsAtTheBat =>
        horizontalSpeed * Clock.DeltaTime is var step
        && (ball.Position.Z + step / 2 >= ContactZ || ball.Position.Z + step > creaseEdge + WideCheckDepth);

    private void FitStrokeToBall()
    {
        var fitted = Shots.CanConnect(shotPlayed) && !forUltraEdgeLbw ? StrokeAtComingBall() : null;
        var shift = fitted?.Shift ?? default;
        batShift = new(shift.X * bowling.OffSide, shift.Y, 0);
        batsman.Get<Animator>().Substitute(batsmanAnimation, fitted is null ? null : fitted.Clip);
    }

    /// <summary>
    /// The speed at which the bat is drawn on the ball. The clip is entered a little way in and moves in this very
    /// frame, and the ball loses half a step on average where it pitches.
    /// </summary>
    private float ClipSpeedOnScreen(float travelled)
    {
        var animator = batsman.Get<Animator>();
        var skipped = animator.NormalizedTime * animator.ClipLength(batsmanAnimation);
        var lead = 1.5f * horizontalSpeed * World.StepSeconds;
        return ShotVariables.NeededClipSpeed(shotPlayed, travelled - lead, horizontalSpeed)
            * (1 - skipped / ShotVariables.SwingTime(shotPlayed));
    }

    private FittedStroke? StrokeAtComingBall()
    {
        var met = deliveryPath.PointAt(ContactZ, FirstBounceFactor);
        var line = BallAtCrease.OffsetOf(met.X, batsman.Position.X - batsmanInitXPos, RightHandedStriker);
        return FittedStroke.Of(shotPlayed, new(line, met.Y / batsman.LocalScale.Y), TimingMeter.Eye(strokeChosenAtZ));
    }
}
