/*
 * Takes the bowling side's device through the field editor in one unbroken visit, from the preset
 * field to leaving with a field that is not allowed, while the batting side's device is pictured
 * once as it watches. Later steps rest on earlier ones: the illegal field made by two drags is
 * what brings up the last question. SeesEveryFielder checks the preset view in each window shape.
 */
namespace Tarlons.Lab;

/// <summary>The field editor as the captain and the batsman see it, with each of its refusals and notices.</summary>
public sealed class FieldEditorExhibit : Exhibit
{
    private static readonly Vector3 BehindTheKeeper = new(0, 0, 24);
    private static readonly Vector3 LongLeg = new(30, 0, 52);
    private static readonly Vector3 BackwardSquare = new(42, 0, 24);

    public override string Name => "field-editor";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        using var series = new Series(lab);
        var (captain, batsman) = (series.Bowling, series.Batting);

        captain.OpenFieldEditor();
        captain.Shot("preset", settle: 1);
        SeesEveryFielder(captain, "preset");
        foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
        {
            captain.World.ScreenSize = new(w, h);
            captain.Shot($"preset-{w}", settle: 1);
            SeesEveryFielder(captain, $"preset-{w}");
        }
        // Puts the window back from 2560 x 1080, so that the drags and all later pictures are made
        // at one size.
        captain.World.ScreenSize = new(1280, 720);
        batsman.Shot("watching", settle: 0);

        captain.Click("MANUAL");
        captain.DragFielder(1, BehindTheKeeper);
        captain.Expect("You cannot place your fielder behind the bowler/keeper");
        captain.Shot("refused-spot", settle: 0.5f);

        captain.DragFielder(8, LongLeg);
        // These two drags must take the count behind square past two, so the field has to hold at
        // least one more fielder there already. A change to the preset could upset this step.
        captain.DragFielder(4, BackwardSquare);
        // The save is refused and the editor stays open with the illegal field, which CANCEL needs
        // further down.
        captain.Click("SAVE");
        captain.Expect("Only 2 fielders are allowed behind square on the leg side");
        captain.Shot("bodyline", settle: 0.5f);

        // Nothing in a match opens the instructions; the back key takes them away.
        captain.Shot(
            "instructions",
            () =>
                ManualFieldInstructionScript.Template.Instantiate(
                    MultiplayerManager.Instance.GameModelScript.PreviewScreenScript.Parent
                ),
            settle: 0.5f
        );
        // Each notice is closed and seen to be gone before the next step, so that it cannot stand
        // in the way of the next picture or click.
        captain.Press(Key.Escape);
        captain.ExpectGone("SETTING THE FIELD");

        // Shown when the field is changed for a free hit that the same batsman faces.
        captain.Shot(
            "free-hit",
            () => MultiplayerManager.Instance.GameModelScript.FreeHitValidationScript.ShowMe(),
            settle: 0.5f
        );
        captain.Press(Key.Escape);
        captain.ExpectGone("The field cannot be changed");

        captain.Click("CANCEL");
        captain.Expect("Field not allowed");
        captain.Shot("leave-illegal-field", settle: 0.5f);
        captain.Click("YES");
        // Waits for the editor to be really gone, since the series is disposed of as soon as this
        // method returns.
        captain.Until(() => ManualField.instance == null);
    }

    /// <summary>No fielder, and no fielder's badge, lies under a panel or a button over the field.</summary>
    private static void SeesEveryFielder(Device captain, string view)
    {
        // Read runs this in the captain's world, as Covered requires. Each active man gives two
        // spots under his own name, where he stands and where his badge is. Spots leaves out
        // points behind the camera or outside its view, so only what is on the picture can fail.
        var hidden = captain.Read(() =>
        {
            var ground = MultiplayerManager.Instance.GameModelScript.GroundControllerScript;
            return Covered.Spots(
                ground.introCamera,
                ground
                    .fielder.Where(man => man is { ActiveInHierarchy: true })
                    .SelectMany(man =>
                        new[] { man.Position, PlacementLevelScript.BadgeOf(man.Position) }.Select(spot =>
                            (man.Name, spot)
                        )
                    )
            );
        });
        Check.That(hidden.Count == 0, $"in {view}, {string.Join("; ", hidden)}");
    }
}
