/*
 * Draws a level that cannot be worked on now. The upgrades are set once, in the constructor; Show
 * only changes how the number and the skills look, and may be called again as the player advances.
 */
namespace Tarlons.Game;

/// <summary>The row of a level that is completed or still out of reach.</summary>
public sealed class LevelItem
{
    public const float Height = 76;

    public readonly Box View;

    private readonly Label levelTxt;
    private readonly SkillItem[] skills;

    /// <param name="level">Counted from 0.</param>
    public LevelItem(int level, SkillUpgrade[] upgrades)
    {
        skills = Array.ConvertAll(upgrades, upgrade => new SkillItem().SetSkill(upgrade));
        var nodes = Grid(2, Array.ConvertAll(skills, skill => skill.View)).Gap(Unit).Grow();
        // Levels count from 0 but are shown from 1, so level 0 reads "1".
        View = Strip(Number(levelTxt = Heading($"{level + 1}", 34)), nodes).Tint(Palette.Panel).Height(Height);
    }

    /// <summary>
    /// LevelItemExpand uses it too, so that the numbers of both kinds of row have the same width.
    /// </summary>
    public static Box Number(Label number) => Column(Overline("Level"), number).Gap(-6).Centred().Width(56);

    public void Show(bool isCompleted)
    {
        levelTxt.Color = isCompleted ? Palette.Good : Palette.Muted;
        foreach (var skill in skills)
            if (isCompleted)
                skill.Completed();
            else
                skill.Locked();
    }
}
