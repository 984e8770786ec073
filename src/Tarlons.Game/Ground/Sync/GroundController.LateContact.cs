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

    private void KeepTheDeliveryComingDown()
    {
        if (!IsWatchingDevice || replayMode || ballStatus != BallStatus.Bowling || ballNoOfBounce != 0)
            return;
        comingDown = new(
            ballAngle,
            swingValue,
            BSwing,
            CurrentArc,
            nextPitchDistance,
            bowlingBounceFactor,
            lastHopTime,
            horizontalSpeed,
            ballInline,
            keeper.wicketKeeperIsActive,
            BPitch,
            (BAngle1, BAngle2),
            BHeight
        );
    }

    /// <summary>
    /// The batting device looks for what the ball meets before it lets it bounce, so a ball met where it pitched here, or
    /// short of that, was met before it pitched.
    /// </summary>
    private void PutBackWhereItWasMet(Vector3 met)
    {
        if (pitchedAt is { } pitched && pitched.Y + ContactDrift >= met.Z && comingDown is { } before)
            UnpitchTheDelivery(before, shortOfThePitch: Vector2.Distance(pitched, BallPath.Mark(met)));
        ball.Position = met;
    }

    /// <param name="shortOfThePitch">Metres short of its pitch at which the ball was met: the arc had that much left to come down.</param>
    private void UnpitchTheDelivery(ComingDown before, float shortOfThePitch)
    {
        (ballAngle, swingValue, BSwing, CurrentArc) = (before.Heading, before.Swing, before.PitchSwing, before.Arc);
        ballProjectileAngle = Math.Max(
            Arc.TakeOff,
            Arc.Landing - before.Arc.DegreesPerSecond * shortOfThePitch / before.Speed
        );
        nextPitchDistance = before.NextPitch;
        (bowlingBounceFactor, lastHopTime, horizontalSpeed) = (before.BounceFactor, before.LastHop, before.Speed);
        ballInline = before.InLine;
        keeper.WatchAgain(before.KeeperActive);
        (BPitch, (BAngle1, BAngle2), BHeight) = (before.PitchMark, before.Headings, before.PitchHeight);
        (ballNoOfBounce, pitchedAt, comingDown) = (0, null, null);
    }
}
