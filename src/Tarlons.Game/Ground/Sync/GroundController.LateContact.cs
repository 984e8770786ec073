namespace Tarlons.Game;

// A watching device that hears what the delivery met only after its own ball has flown on past that point puts the ball
// back where it was met. On the batting device the ball went no further, so whatever it did beyond is undone here.
public sealed partial class GroundController
{
    /// <summary>The delivery as it came down to pitch, on a watching device's live ball; null before it pitched.</summary>
    private ComingDown? comingDown;

    /// <summary>What pitching changes in a delivery, as it was in the frame in which the ball landed.</summary>
    private readonly record struct ComingDown(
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
                ground.swingValue,
                ground.BSwing,
                ground.CurrentArc,
                ground.nextPitchDistance,
                ground.bowlingBounceFactor,
                ground.lastHopTime,
                ground.horizontalSpeed,
                ground.ballInline,
                ground.keeper.wicketKeeperIsActive,
                ground.BPitch,
                (ground.BAngle1, ground.BAngle2),
                ground.BHeight
            );
        }

        /// <summary>
        /// The batting device looks for what the ball meets before it lets it bounce, so a ball met where it pitched here, or
        /// short of that, was met before it pitched.
        /// </summary>
        public void PutBackWhereItWasMet(Vector3 met)
        {
            if (ground.pitchedAt is { } pitched && pitched.Y + ContactDrift >= met.Z && ground.comingDown is { } before)
                UnpitchTheDelivery(before, shortOfThePitch: Vector2.Distance(pitched, BallPath.Mark(met)));
            ground.ball.Position = met;
        }

        /// <param name="shortOfThePitch">Metres short of its pitch at which the ball was met: the arc had that much left to come down.</param>
        private void UnpitchTheDelivery(ComingDown before, float shortOfThePitch)
        {
            (ground.ballAngle, ground.swingValue, ground.BSwing, ground.CurrentArc) = (
                before.Heading,
                before.Swing,
                before.PitchSwing,
                before.Arc
            );
            ground.ballProjectileAngle = Math.Max(
                Arc.TakeOff,
                Arc.Landing - before.Arc.DegreesPerSecond * shortOfThePitch / before.Speed
            );
            ground.nextPitchDistance = before.NextPitch;
            (ground.bowlingBounceFactor, ground.lastHopTime, ground.horizontalSpeed) = (
                before.BounceFactor,
                before.LastHop,
                before.Speed
            );
            ground.ballInline = before.InLine;
            ground.keeper.WatchAgain(before.KeeperActive);
            (ground.BPitch, (ground.BAngle1, ground.BAngle2), ground.BHeight) = (
                before.PitchMark,
                before.Headings,
                before.PitchHeight
            );
            (ground.ballNoOfBounce, ground.pitchedAt, ground.comingDown) = (0, null, null);
        }
    }
}
