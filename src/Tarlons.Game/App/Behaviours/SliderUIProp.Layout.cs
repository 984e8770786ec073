namespace Tarlons.Game;

public sealed partial class SliderUIProp
{
    /// <summary>A titled slider with its value over it and its limits under it. Call <see cref="Init"/> before it shows.</summary>
    public static SliderUIProp Create(string title)
    {
        var prop = new SliderUIProp
        {
            slider = Slider(0, 1, 0, whole: true).Named(title),
            currentValue = Figure("", 24),
            currentValueOnSlider = Label("", 12).Bold().Tint(Palette.Navy),
            min = Overline(),
            max = Overline(),
        };
        prop.slider.Knob.Append(prop.currentValueOnSlider);
        return Column(Setting(title, prop.currentValue), prop.slider, Row(prop.min, Spacer(), prop.max))
            .Gap(0)
            .Node.Add(prop);
    }
}
