/*
 * Changes the field in four ways from the bowling side's device and checks it on both. The
 * dictionary field holds the expected spot of each outfielder and is altered alongside each change
 * that should last. SaveAndBowl saves, plays a ball and looks again, which shows that the field
 * outlasts the ball. The last change is refused and cancelled, so it is left out of the dictionary
 * and the former field must still stand.
 */
namespace Tarlons.Lab;

/// <summary>A preset, a swap and a hand-placed field show on both devices and outlast the ball; an illegal field does not.</summary>
public sealed class FieldEditor : Scenario
{
    private const int Preset = 2;

    private static readonly Vector3 ShortCover = new(-14, 0, -2);
    private static readonly Vector3 LongLeg = new(30, 0, 52);
    private static readonly Vector3 BackwardSquare = new(42, 0, 24);

    public override string Name => "field-editor";

    public override void Play(Simulation lab)
    {
        using var series = new Series(lab);
        // Can be kept for the whole scenario: three balls are played, too few for the sides to
        // change over.
        var captain = series.Bowling;
        // Entry 0 of the table is dropped, so the keys start at 1 like the fielder numbers that
        // Field returns.
        var field = FieldPresets.Table(Preset).Index().Skip(1).ToDictionary();

        captain.OpenFieldEditor();
        captain.StepToPreset(Preset);
        BothShow("preset");
        SaveAndBowl();

        captain.OpenFieldEditor();
        // Two taps, one after the other, exchange the men; the expected spots are exchanged to
        // match.
        captain.TapFielder(2);
        captain.TapFielder(8);
        (field[2], field[8]) = (field[8], field[2]);
        BothShow("swap");
        SaveAndBowl();

        captain.OpenFieldEditor();
        captain.Click("MANUAL");
        // The assignment inside the call records the new spot as expected while passing it on.
        captain.DragFielder(1, field[1] = ShortCover);
        BothShow("manual");
        SaveAndBowl(runs: 1);
        captain.Expect("Manual Field");

        // From here the expected spots stay untouched, so that the final look fails if either drag
        // survives the cancelling.
        captain.OpenFieldEditor();
        captain.DragFielder(8, LongLeg);
        captain.DragFielder(4, BackwardSquare);
        captain.Click("SAVE");
        captain.Expect("Only 2 fielders are allowed behind square on the leg side");
        captain.Shot("refused");
        captain.Click("CANCEL");
        captain.Click("YES");
        // The same wait that ends SaveField, needed here because the editor is left by another
        // way.
        captain.Until(() => ManualField.instance == null && BallWatcher.IsAskedToBowl);
        BothShow("kept");

        // A run can bring the left-hander on strike. The comparison still holds, since Field gives
        // the spots as for a right-hander.
        void SaveAndBowl(int runs = 0)
        {
            captain.SaveField();
            series.Play(
                BallOrder.At(series.Matchup, 0.3f, 5),
                StrokeOrder.Timed(runs > 0 ? 3 : 6) with
                {
                    Runs = runs,
                }
            );
            BothShow("next-ball");
        }

        void BothShow(string picture)
        {
            // Gives both devices half a second of simulated time before the fielders' places are
            // read.
            lab.Run(0.5f);
            foreach (var device in lab.Devices)
            {
                device.Shot($"{picture}-{device.Name}");
                foreach (var (number, spot) in device.Field())
                    Check.That(
                        Pitch.Distance(spot, field[number]) < 0.5f,
                        $"{picture}: {device.Name} has fielder {number} at {field[number]}, not {spot}"
                    );
            }
        }
    }
}
