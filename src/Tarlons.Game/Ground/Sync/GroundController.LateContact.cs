namespace Tarlons.Game;

// A watching device that hears what the delivery met only after its own ball has flown on past that point puts the ball
// back where it was met. On the batting device the ball went no further, so whatever it did beyond is undone here.
public sealed partial class GroundController
{
    /// <summary>The delivery as it came down to pitch, on a watching device's live ball; null before it pitched.</summary>
    private ComingDown? comingDown;

    /// <summary>What pitching changes in a delivery, as it was in the frame in which the ball landed.</summary>
    public readonly record struct ComingDown(
        float Heading,
        float Swing,
        float PitchSwing,
        Arc Arc,
        float NextPitch,
        float BounceFactor,
        float LastHop,
        float Speed,
        bool InLine,
        bool KeeperActive,
        Vector3 PitchMark,
        (float Before, float After) Headings,
        float PitchHeight
    );

    public sealed partial class SyncTopic
    {
        public void KeepTheDeliveryComingDown()
        {
            if (
                !IsWatchingDevice
                || ground.replayMode
                || ground.ballStatus != BallStatus.Bowling
                || ground.ballNoOfBounce != 0
            )
                return;
            ground.comingDown = new(
                ground.ballAngle,
                ground.flight.swingValue,
                ground.flight.BSwing,
                ground.CurrentArc,
                ground.nextPitchDistance,
                ground.flight.bowlingBounceFactor,
                ground.lastHopTime,
                ground.horizontalSpeed,
                ground.ballInline,
                ground.keeper.wicketKeeperIsActive,
                ground.BPitch,
                (ground.flight.BAngle1, ground.flight.BAngle2),
                ground.flight.BHeight
            );
        }

        /// <summary>
        /// The batting device looks for what the ball meets before it lets it bounce, so a ball met where it pitched here, or
        /// short of that, was met before it pitched.
        /// </summary>
        public void PutBackWhereItWasMet(Vector3 met)
        {
            if (
                ground.flight.Path.Pitched is { } pitched
                && pitched.Y + ContactDrift >= met.Z
                && ground.comingDown is { } before
            )
                ground.flight.UnpitchTheDelivery(
                    before,
                    shortOfThePitch: Vector2.Distance(pitched, BallPath.Mark(met))
                );
            ground.ball.Position = met;
        }
    }
}
