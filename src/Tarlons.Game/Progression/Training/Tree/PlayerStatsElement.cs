/*
 * Draws one skill as a bar: Create lays out the name, meter, number and gold border in one strip,
 * and SetValue then writes a skill into them, as often as needed.
 */
namespace Tarlons.Game;

/// <summary>The bar of one skill, lit once it has any points.</summary>
public sealed class PlayerStatsElement : Component
{
    private const float MostPoints = 100;

    private readonly Label skillNameTxt = Label("", 17).Grow();
    private readonly Label skillValueTxt = Heading("", 22).Width(36).Right();
    private readonly Picture fillerImg = Meter(Palette.Gold, 8).Width(96);
    private readonly Picture yellowBG = Plate(Color.Clear)
        .Border(Palette.Gold.WithAlpha(0.55f), 1.5f)
        .Rounded(8)
        .Cover();

    public static PlayerStatsElement Create()
    {
        var bar = new PlayerStatsElement();
        var strip = Strip(bar.yellowBG, bar.skillNameTxt, bar.fillerImg, bar.skillValueTxt).Pad(12, 0).Gap(Unit);
        return strip.Height(44).Node.Add(bar);
    }

    public void SetValue(string skillName, float skillVal)
    {
        (skillNameTxt.Text, skillValueTxt.Text) = (skillName, $"{(int)skillVal}");
        // At 45.9 points the meter gets 0.459 of its length while the number reads 45, because the
        // cast drops the fraction.
        fillerImg.Fill = skillVal / MostPoints;
        yellowBG.Visible = skillVal > 0;
    }
}
