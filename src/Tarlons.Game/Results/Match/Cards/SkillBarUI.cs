namespace Tarlons.Game;

/// <summary>One skill of a record strip: its name, its level and a bar.</summary>
public abstract class SkillBarUI
{
    public Label skillName = null!;
    public Label skillValue = null!;
    public Picture fillerImg = null!;

    public Box Build() =>
        Column(
                Row(skillName = Label("", 15).Tint(Palette.Muted).Grow(), skillValue = Heading("", 20)).Gap(Unit),
                fillerImg = Meter(Palette.Gold, 6)
            )
            .Gap(0);

    /// <param name="level">From 0 to 100.</param>
    public void Show(string name, float level) =>
        (skillName.Text, skillValue.Text, fillerImg.Fill) = (name, ((int)level).ToString(), level / 100);
}

public sealed class BattingSkillUI : SkillBarUI;

public sealed class BowlingSkillUI : SkillBarUI;
