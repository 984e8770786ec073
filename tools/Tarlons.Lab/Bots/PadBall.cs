using Tarlons.Rules;
using static Tarlons.Lab.BallWatcher;

namespace Tarlons.Lab;

/// <summary>A ball that is to hit the pads. Its measures are metres from middle stump, positive on the off side.</summary>
/// <param name="Lines">Where it may pass the stumps.</param>
internal sealed record PadBall(float[] Lines, float PitchFrom, float PitchTo)
{
    private const float HighestAtTheStumps = 0.66f;
    private const int SpeedStep = 5;

    /// <summary>In line as the umpire sees it, but not as the tracking does.</summary>
    public static PadBall JustOutsideLeg => new([-0.13f, -0.1f, -0.05f, 0, 0.05f, 0.1f], -0.185f, -0.155f);

    /// <summary>Pitches too wide for the umpire's liking, and comes back to hit.</summary>
    public static PadBall BackFromWide => new([0.13f, 0.1f, 0.05f, 0], 0.72f, 1.2f);

    public static PadBall On(float line) => new([line], -0.1f, 0.6f);

    /// <summary>How the present bowler can bowl it and where the striker must stand; null when he cannot.</summary>
    public (float Spin, int Swing, float Length, float Line, float Stance)? Order()
    {
        var (sights, offSide) = (Sights.Of(Ground), BallWatcher.Matchup.OffSide);
        var choices =
            from line in Lines
            from movement in Movements()
            from step in Enumerable.Range(0, 26)
            select (Line: line * offSide, movement.Spin, movement.Swing, Length: 7 - step * 0.2f);
        foreach (var (line, spin, swing, length) in choices)
        {
            var delivery = new Delivery(
                Ground.currentBowlerType,
                Ground.currentBowlerSpinType,
                SpeedStep,
                BowlingMeters.SpinAmount(spin),
                swing
            );
            var turn = TurnOf(delivery);
            var path = new DeliveryPath(
                sights.Release,
                new(sights.SpotFor(line, length, turn), 0, length),
                delivery.Speed,
                turn
            );
            var height = path.Heights(Ground.pitchFactor * delivery.Bounce(path.Shortness)).Stumps;
            if (
                height < HighestAtTheStumps
                && path.Spot.X * offSide is var pitch
                && pitch > PitchFrom
                && pitch < PitchTo
            )
                return (spin, swing, length, line, path.XAt(Pitch.Crease));
        }
        return null;
    }

    // The spin dial swings out to 50 degrees and back: a hand can be sure of stopping it at 48.
    private static (float Spin, int Swing)[] Movements() =>
        Ground.SpinBowler ? [(10, 2), (30, 2), (45, 2), (48, 2)] : [(0, 2), (0, 1), (0, 3)];

    private static float TurnOf(Delivery delivery)
    {
        var level = CONTROLLER.Bowler.bowlingSkills.spinSwingLevel;
        return delivery.Turn(
            CONTROLLER.pitchType,
            SkillTreeConstants.Bowling.GetSwing(level),
            SkillTreeConstants.Bowling.GetSpin(level)
        );
    }
}
