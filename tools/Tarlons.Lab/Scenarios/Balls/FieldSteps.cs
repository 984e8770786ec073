/*
 * Extends a Device with the steps that open, change and save the field, each acting through the
 * screen as a player would. Callers give and receive spots as for a right-handed striker;
 * AsForRightHander converts them on the way in and out. OpenFieldEditor comes first and SaveField
 * last, and both wait for the game to be ready, so the steps between them need no waits of their
 * own.
 */
namespace Tarlons.Lab;

/// <summary>The bowling side's steps in the field editor.</summary>
public static class FieldSteps
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <param name="byKeys">By F, the key of SET FIELD.</param>
    public static void OpenFieldEditor(this Device captain, bool byKeys = false)
    {
        // Both conditions must hold in the same reading; before that, the click or key would come
        // too early.
        captain.Until(() =>
            MultiplayerManager.Instance.GameModelScript.PreviewScreenScript.canOpenManualField && ManualField.CanOpen
        );
        if (byKeys)
        {
            captain.Locate("SET FIELD");
            captain.Press(Key.F);
        }
        else
            captain.Click("SET FIELD");
        // Finding SAVE shows that the editor has opened, so the caller can go straight on.
        captain.Locate("SAVE");
    }

    public static void StepToPreset(this Device captain, int preset)
    {
        // The index is read again before each click, so a preset that already shows costs none.
        // After as many clicks as there are presets, the check fails instead of clicking on for
        // ever.
        for (var steps = 0; captain.Read(() => CONTROLLER.fielderChangeIndex) != preset; steps++)
        {
            Check.That(steps < FieldPresets.Count, $"preset {preset} is on offer");
            captain.Click("NEXT");
        }
    }

    /// <param name="byKeys">By the key that SAVE shows.</param>
    public static void SaveField(this Device captain, bool byKeys = false)
    {
        if (byKeys)
            captain.PressKeyOf("SAVE");
        else
            captain.Click("SAVE");
        // The editor must have closed and the game must be asking for a ball, or the next order
        // could come too soon.
        captain.Until(() => ManualField.instance == null && BallWatcher.IsAskedToBowl);
    }

    public static void TapFielder(this Device captain, int number) =>
        captain.ClickAt(captain.PointOver(captain.Field()[number]));

    /// <summary>
    /// The start is where the fielder stands now, so a second drag follows him from his new place.
    /// </summary>
    public static void DragFielder(this Device captain, int number, Vector3 to) =>
        captain.Drag(captain.PointOver(captain.Field()[number]), captain.PointOver(to));

    /// <summary>Where the outfielders stand, by number, as they would for a right-hander.</summary>
    public static Dictionary<int, Vector3> Field(this Device device) =>
        device.Read(() =>
            Enumerable
                .Range(1, FieldPresets.Outfielders)
                .ToDictionary(number => number, number => AsForRightHander(BallWatcher.Ground.fielder[number].Position))
        );

    /// <summary>
    /// Turns a right-hander's spot back into the one on the ground before projecting it to the
    /// screen.
    /// </summary>
    private static Vector2 PointOver(this Device captain, Vector3 spot) =>
        captain.Read(() => BallWatcher.Ground.introCamera.WorldToScreen(AsForRightHander(spot)).AsVector2());

    /// <summary>
    /// Used in both directions, from the ground in Field and to it in PointOver, so the conversion
    /// has to undo itself when applied twice.
    /// </summary>
    private static Vector3 AsForRightHander(Vector3 spot) =>
        FieldPresets.ForStriker(spot, leftHanded: !BallWatcher.Ground.RightHandedStriker);
}
