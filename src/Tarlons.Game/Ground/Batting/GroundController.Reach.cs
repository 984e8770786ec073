using Tarlons.Content;

namespace Tarlons.Game;

// Brings the bat to the ball that is really coming, so that a stroke which connects is seen to.
public sealed partial class GroundController
{
    public sealed partial class BattingTopic
    {
        /// <summary>How far the bat has been moved from the stroke's usual place. It adds nothing to his reach.</summary>
        private Vector3 batShift;

        /// <summary>The stroke has found the ball, which flies on until it is at the bat.</summary>
        private bool batAwaitsBall;

        /// <summary>A new delivery: the bat is where the stroke holds it, and has found nothing yet.</summary>
        public void AwaitTheDelivery() => (batAwaitsBall, batShift) = (false, Vector3.Zero);

        /// <summary>The ball's z when the batsman chose his stroke; it tells how well he timed it.</summary>
        private float strokeChosenAtZ;

        private float ContactZ => ShotVariables.ContactLength(shotPlayed) - creaseEdge;

        /// <summary>The next step would take the ball further from the bat, or on to where wides are judged.</summary>
        private bool BallIsAtTheBat =>
            ground.horizontalSpeed * Clock.DeltaTime is var step
            && (
                ground.ball.Position.Z + step / 2 >= ContactZ
                || ground.ball.Position.Z + step > creaseEdge + WideCheckDepth
            );

        private void FitStrokeToBall()
        {
            var fitted = Shots.CanConnect(shotPlayed) && !ground.reviews.forUltraEdgeLbw ? StrokeAtComingBall() : null;
            var shift = fitted?.Shift ?? default;
            batShift = new(shift.X * ground.bowling.OffSide, shift.Y, 0);
            ground.batsman.Get<Animator>().Substitute(batsmanAnimation, fitted is null ? null : fitted.Clip);
        }

        /// <summary>
        /// The speed at which the bat is drawn on the ball. The clip is entered a little way in and moves in this very
        /// frame, and the ball loses half a step on average where it pitches.
        /// </summary>
        private float ClipSpeedOnScreen(float travelled)
        {
            var animator = ground.batsman.Get<Animator>();
            var skipped = animator.NormalizedTime * animator.ClipLength(batsmanAnimation);
            var lead = 1.5f * ground.horizontalSpeed * World.StepSeconds;
            return ShotVariables.NeededClipSpeed(shotPlayed, travelled - lead, ground.horizontalSpeed)
                * (1 - skipped / ShotVariables.SwingTime(shotPlayed));
        }

        private FittedStroke? StrokeAtComingBall()
        {
            var met = ground.flight.deliveryPath.PointAt(ContactZ, ground.flight.FirstBounceFactor);
            var line = BallAtCrease.OffsetOf(
                met.X,
                ground.batsman.Position.X - ground.batsmanInitXPos,
                ground.RightHandedStriker
            );
            return FittedStroke.Of(
                shotPlayed,
                new(line, met.Y / ground.batsman.LocalScale.Y),
                TimingMeter.Eye(strokeChosenAtZ)
            );
        }
    }
}
