namespace Tarlons.Lab;

/// <summary>
/// A bowler on a machine that runs several steps a frame stops each meter where he saw it. A window hears of a tap
/// only once it has put up the picture after the one that the player saw, and reports the tap as aimed at that one.
/// A tap aimed at a picture from before a meter ran, as a hasty second one is, does not stop it.
/// </summary>
public sealed class SlowMeters : Scenario
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int StepsAFrame = 12;

    public override string Name => "slow-meters";

    public override void Play(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        Device[] players = [asha, ben];
        foreach (var player in players)
            player.PlayBy(() => new MatchBot(1) { Skips = true, BowlsUnordered = false });
        var asked = Array.ConvertAll(players, player => player.Probe(() => BallWatcher.IsAskedToBowl));
        lab.Until(() => asked.Any(it => it()), seconds: 150, "the first ball");
        var bowling = asked[0]() ? asha : ben;
        bowling.PlayBy(() => null);
        bowling.FrameLength = () => StepsAFrame;

        long? before = null;
        foreach (var stage in new[] { BowlingStage.Arrow, BowlingStage.Speed, BowlingStage.Angle })
            before = TapAsAWindowHearsIt(lab, bowling, stage, before);
    }

    /// <returns>The step of the picture that the tap was aimed at.</returns>
    private static long TapAsAWindowHearsIt(Simulation lab, Device bowling, BowlingStage stage, long? before)
    {
        if (bowling.Read(() => Panel.Stage) == BowlingStage.Choice)
            bowling.Press(Key.Digit1);
        bowling.Until(() => Panel.Stage == stage, 5);
        if (before is { } hasty)
        {
            LateTaps.TapAimedAt(bowling, hasty);
            LateTaps.NextFrame(lab, bowling);
            LateTaps.NextFrame(lab, bowling);
            var after = bowling.Read(() => Panel.Stage);
            Check.That(
                after == stage,
                $"{bowling.Name}: a tap aimed at a picture from before the {stage} meter ran stopped it"
            );
        }
        lab.Run(0.3f);

        // The picture that the player sees as he taps, and the frame during which he taps.
        LateTaps.NextFrame(lab, bowling);
        var (seen, shown) = (bowling.World.Time.Frame, bowling.Read(() => Reading(stage)));
        LateTaps.NextFrame(lab, bowling);
        LateTaps.TapAimedAt(bowling, seen);

        bowling.Until(() => Panel.Stage != stage, 1);
        var stopped = bowling.Read(() => Stopped(stage));
        Check.That(
            Math.Abs(stopped - shown) < 1e-4f,
            $"{bowling.Name}: Space, aimed at the picture of step {seen} with the {stage} meter at {shown:F3}, stopped it at {stopped:F3}"
        );
        return seen;
    }

    private static BowlingControls Panel => MultiplayerManager.Instance.GameModelScript.BowlingControlsScript;

    private static bool Spins => CONTROLLER.BowlerType is BowlerTypes.OffSpin or BowlerTypes.LegSpin;

    private static float Reading(BowlingStage stage) =>
        stage switch
        {
            BowlingStage.Arrow => Panel.ArrowAngle,
            BowlingStage.Speed => Panel.getLineNoBallZPos(),
            _ => Spins ? Panel.SpinNeedle : Panel.swingValue,
        };

    private static float Stopped(BowlingStage stage) =>
        stage switch
        {
            BowlingStage.Arrow => Panel.ArrowAngle,
            BowlingStage.Speed => Panel.GameModelScript.YellowLineFill,
            _ => Spins ? Panel.SpinNeedle : CONTROLLER.BowlingSwing,
        };
}
