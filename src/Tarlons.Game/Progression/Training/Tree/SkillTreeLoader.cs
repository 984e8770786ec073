namespace Tarlons.Game;

/// <summary>The message that stands in place of a level's buttons while the server is asked.</summary>
public sealed class SkillTreeLoader
{
    public readonly Box View;
    public readonly Picture[] Strip = Repeat(4, _ => Plate(Palette.Gold).Size(14, 20).Slanted());

    private readonly Label messageTxt = Label();

    public SkillTreeLoader() => View = Row(Row(Strip).Gap(2), messageTxt).Centred();

    public void Show(string message) => (messageTxt.Text, View.Visible) = (message, true);

    public void Hide() => View.Visible = false;
}
