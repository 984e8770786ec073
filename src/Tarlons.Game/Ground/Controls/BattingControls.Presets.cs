namespace Tarlons.Game;

// Fixed lofting and power-drive levels, to see how the dial's arcs grow with them. The next ball's dial takes the
// striker's own skills again.
public sealed partial class BattingControls
{
    private const float PresetStep = 20;
    private const float FreeHitPresetLoftBonus = 0.04f;
    private const float FreeHitPresetPerfectBonus = 0.02f;

    private readonly BatsmanSkills editorTestBatsmanSkills = new();

    public void CheckControlValues1() => TryLevels(0);

    public void CheckControlValues2() => TryLevels(10);

    public void CheckControlValues3() => TryLevels(20);

    public void CheckControlValues4() => TryLevels(40);

    public void CheckControlValues5() => TryLevels(editorTestBatsmanSkills.loftingLevel + PresetStep);

    /// <summary>The arcs in view, widened as for a free hit.</summary>
    public void CheckControlValues6() => ShowDial(Dial.Widened(FreeHitPresetLoftBonus, FreeHitPresetPerfectBonus));

    private void TryLevels(float level)
    {
        editorTestBatsmanSkills.powerDriveLevel = editorTestBatsmanSkills.loftingLevel = level;
        SetControlValues(editorTestBatsmanSkills);
    }
}
