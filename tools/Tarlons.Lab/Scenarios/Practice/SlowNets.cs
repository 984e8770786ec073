namespace Tarlons.Lab;

/// <summary>
/// A bowler in the nets, on a machine that runs several steps a frame, stops the wheel and each meter where he saw it,
/// as <see cref="SlowMeters"/> does in a match; a tap aimed at a picture from before a meter ran does not stop it.
/// </summary>
public sealed class SlowNets : Scenario
{
    private const int StepsAFrame = 12;

    private enum Meter
    {
        Wheel,
        Speed,
        Swing,
    }

    public override string Name => "slow-nets";

    public override void Play(Simulation lab)
    {
        var asha = lab.AddDevice("Asha");
        asha.ReachHub();
        asha.Click("Practice");
        asha.Use("Bowling", Key.Digit2, byKeys: true);
        asha.Use("Pace", Key.Digit1, byKeys: true);
        asha.Until(() => Running(Meter.Wheel), 20);
        asha.FrameLength = () => StepsAFrame;

        long? before = null;
        foreach (var meter in Enum.GetValues<Meter>())
            before = TapAsAWindowHearsIt(lab, asha, meter, before);
    }

    /// <returns>The step of the picture that the tap was aimed at.</returns>
    private static long TapAsAWindowHearsIt(Simulation lab, Device asha, Meter meter, long? before)
    {
        asha.Until(() => Running(meter), 5);
        if (before is { } hasty)
        {
            LateTaps.TapAimedAt(asha, hasty);
            LateTaps.NextFrame(lab, asha);
            LateTaps.NextFrame(lab, asha);
            Check.That(
                asha.Read(() => Running(meter)),
                $"a tap aimed at a picture from before the {meter} meter ran stopped it"
            );
        }
        lab.Run(0.3f);

        // The picture that the player sees as he taps, where a tap stops it cleanly, and the frame during which he taps.
        LateTaps.NextFrame(lab, asha);
        while (!asha.Read(() => Fair(meter)))
            LateTaps.NextFrame(lab, asha);
        var (seen, shown) = (asha.World.Time.Frame, asha.Read(() => Reading(meter)));
        LateTaps.NextFrame(lab, asha);
        LateTaps.TapAimedAt(asha, seen);

        asha.Until(() => !Running(meter), 1);
        var stopped = asha.Read(() => Reading(meter));
        Check.That(
            Math.Abs(stopped - shown) < 1e-4f,
            $"Space, aimed at the picture of step {seen} with the {meter} meter at {shown:F3}, stopped it at {stopped:F3}"
        );
        return seen;
    }

    private static bool Running(Meter meter) =>
        Nets.Bowling is { action: GroundAction.BowlerWaiting } bowling
        && meter switch
        {
            Meter.Wheel => bowling.bowlingControl == PMBowlingController.TapStep.Wheel,
            Meter.Speed => bowling.bowlingControl == PMBowlingController.TapStep.Speed,
            _ => bowling.bowlingFlow == PMBowlingController.BowlingSteps.swingMeter,
        };

    /// <summary>Where a tap goes straight on: the wheel well off its band, the speed well short of the no-ball.</summary>
    private static bool Fair(Meter meter) =>
        meter switch
        {
            Meter.Wheel => Math.Abs(Degrees.Delta(Nets.Bowling.ArrowAngle, Nets.Bowling.SpecialZone.Start + 180)) < 60,
            Meter.Speed => Nets.Bowling.SpeedFill < 0.5f,
            _ => true,
        };

    private static float Reading(Meter meter) =>
        meter switch
        {
            Meter.Wheel => Nets.Bowling.ArrowAngle,
            Meter.Speed => Nets.Bowling.SpeedFill,
            _ => Nets.Bowling.SwingPosition,
        };
}
