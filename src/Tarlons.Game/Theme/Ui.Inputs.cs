/*
 * Builds the controls that hold a value, from the engine's own types and the plates, dots and
 * labels of Ui. Each builder sets the starting value without notice or attaches the callback after
 * it, so that building a control reports no change. Looks that depend on the value are given as
 * conditions, which read the control itself and need no update from the caller. AsField gives the
 * dropdown and the text input their common frame, and BareToggle does the like for the toggles.
 */
namespace Tarlons.Game;

// Controls that hold a value.
public static partial class Ui
{
    private const float FieldHeight = 48;

    /// <summary>A tick box. <c>OneOf</c> makes several exclusive.</summary>
    public static Toggle Toggle(string text, Action<bool>? onChange = null, bool on = false)
    {
        var toggle = BareToggle(text, onChange, on);
        var tick = Plate(Palette.Gold, Icon(Icons.CheckBold, 20).Tint(Palette.Navy)).Rounded(6);
        var box = Plate(Palette.Well, tick.ShownWhen(() => toggle.IsOn))
            .Size(28)
            .Rounded(6)
            .Border(Palette.Muted, 1.5f);
        // The condition reads the caption's present text, so a toggle made without text shows its
        // label once it is given some.
        toggle.Caption = Label(text, 18).ShownWhen(() => toggle.Caption.Text != "");
        return toggle.Holding(box, toggle.Caption).Pad(6);
    }

    /// <summary>An on and off switch; it has no text, so put it in a <see cref="Setting"/>.</summary>
    public static Toggle Switch(Action<bool>? onChange = null, bool on = false)
    {
        var toggle = BareToggle(nameof(Switch), onChange, on).Size(60, 32).Rounded().Tint(Palette.Well);
        // The lit plate covers the whole switch and is held after the unlit dot, so while it shows
        // it hides that dot; nothing has to turn the dot off.
        var lit = Plate(Palette.Good, Dot(Color.White, 24).At(Anchor.Right, -4)).Rounded().Cover();
        var unlit = Dot(Palette.Muted, 24).At(Anchor.Left, 4);
        return toggle.Border(Palette.Line, 1).Holding(unlit, lit.ShownWhen(() => toggle.IsOn));
    }

    /// <summary>A row of toggles of which one is on.</summary>
    public static Box OneOf(params Toggle[] toggles)
    {
        Engine.Toggle.MakeExclusive(toggles);
        return Row(toggles);
    }

    public static Slider Slider(float min, float max, float value, Action<float>? onChange = null, bool whole = false)
    {
        // The range, rail and knob are all in place before the value is set, and the callback
        // comes last.
        var slider = Box.Create<Slider>().Tint(Color.Clear).Rounded().Height(36).MinWidth(160).Pad(14, 0);
        (slider.Min, slider.Max, slider.WholeNumbers) = (min, max, whole);
        slider.Rail = slider.Append(Meter(Palette.Gold, Unit).MinWidth(0));
        slider.Knob = slider.Rail.Append(Dot(Color.White, 24).Shaded(0.15f).Raised(6));
        slider.SetWithoutNotice(value);
        slider.Changed = onChange;
        return slider;
    }

    /// <summary>
    /// Stands a slider up, with its least value at the bottom. With no height it grows to what its column leaves it,
    /// and is never shorter than <see cref="LeastUprightHeight"/>.
    /// </summary>
    public static Slider Upright(this Slider slider, float? height = null)
    {
        // Turns what Slider laid out flat: the rail is now narrow and tall and fills from the
        // bottom, and the padding moves from the sides to the ends.
        slider.Rail.Width(Unit).Tall().FillMode = FillMode.FromBottom;
        // Sets the same value again, now that the fill runs the other way, without telling the
        // listener of a change.
        slider.SetWithoutNotice(slider.Value);
        (slider.Width, slider.Height) = (36, height);
        slider.Pad(0, 14);
        // A given height is taken as it is: 90 stays 90 and is not raised to the least height,
        // which applies only when the height is left out.
        return height is null ? slider.MinHeight(LeastUprightHeight).Grow() : slider;
    }

    private const float LeastUprightHeight = 120;

    public static Dropdown Dropdown(IEnumerable<string> options, Action<int>? onChange = null)
    {
        // The options are copied into a new list here, so later changes to the caller's sequence
        // do not reach the dropdown. OptionList is handed over as a method, to build the list from
        // the dropdown it is given.
        var dropdown = AsField(Box.Create<Dropdown>()).Flowing(Flow.Row).Gap(Unit).MinWidth(160);
        (dropdown.Options, dropdown.Changed, dropdown.MakeList) = ([.. options], onChange, OptionList);
        return dropdown.Holding(
            Label().Following(() => dropdown.Text).Grow(),
            Icon(Icons.ChevronDown, 24).Tint(Palette.Gold)
        );
    }

    /// <summary>
    /// Also has <c>Changed</c>, <c>Submitted</c>, <c>Filter</c> and <c>Secret</c>. Typing that meets the limit is told
    /// why nothing more goes in.
    /// </summary>
    public static TextInput TextInput(string placeholder = "", int limit = 0, Action<string>? onEndEdit = null)
    {
        var hint = Label(placeholder).Font(Face.Italic).Tint(Palette.Muted);
        // The hint is a label of its own beside the one for the typed text, so it can be italic
        // and muted without changing how the input looks.
        var input = Engine.TextInput.Showing(Label(), hint, Palette.Gold);
        (input.Limit, input.EditEnded, input.Overflowed) = (limit, onEndEdit, TellFull(placeholder, limit));
        return AsField(input).Named(placeholder == "" ? nameof(TextInput) : placeholder).MinWidth(160);
    }

    public static Stick Stick(float size = 160)
    {
        var stick = Box.Create<Stick>().Size(size).Rounded().Tint(Palette.Navy.WithAlpha(0.5f));
        // The knob is sized from the stick, so it keeps its share at any size: 160 gives a knob of
        // 64.
        stick.Knob = stick.Append(Dot(Color.White, size * 0.4f).Shaded(0.3f).Raised(Unit).At(Anchor.Centre));
        return stick.Border(Color.White.WithAlpha(0.5f));
    }

    /// <summary>A stick that its owner pushes by the arrows as well as by a drag, with their caps below it.</summary>
    public static Stick ArrowStick(float size = 160)
    {
        var arrows = Row(KeyHint(Key.Left), KeyHint(Key.Right), KeyHint(Key.Up), KeyHint(Key.Down)).Gap(4);
        return Stick(size).Holding(arrows.At(Anchor.Bottom, 0, -Unit).Pivot(Anchor.Top));
    }

    /// <summary>
    /// Makes the handler for typing past the limit. Each input gets its own, with its own time of
    /// the last notice, so one full field does not silence another.
    /// </summary>
    private static Action TellFull(string field, int limit)
    {
        const float Quiet = 3;
        // Minus infinity makes the first overflow pass the test below, however early it comes.
        var toldAt = float.NegativeInfinity;
        return () =>
        {
            // Told at 10 seconds, it stays quiet at 12.9 and tells again at 13. The time moves
            // only when a notice is shown, so steady typing against the limit cannot put off the
            // next one for ever.
            if (Clock.RealTime - toldAt < Quiet)
                return;
            toldAt = Clock.RealTime;
            Toast(field == "" ? $"{limit} characters at most." : $"{field}: {limit} characters at most.", Icons.Alert);
        };
    }

    private static Toggle BareToggle(string name, Action<bool>? onChange, bool on)
    {
        var toggle = Box.Create<Toggle>(name == "" ? null : name).Tint(Color.Clear).Rounded(RowRadius);
        toggle.SetWithoutNotice(on);
        toggle.Changed = onChange;
        return toggle.Flowing(Flow.Row).Gap(10);
    }

    private static T AsField<T>(T control)
        where T : Control =>
        control
            .Tint(Palette.Well)
            .Rounded(RowRadius)
            .Border(Palette.Muted.WithAlpha(0.4f), 1.5f)
            .Height(FieldHeight)
            .Pad(14, 0);

    private static Box OptionList(Dropdown dropdown)
    {
        // Rows work by index, so two options with the same text still choose their own entry. The
        // gold one is the value at the time the list is built.
        var options = Repeat(dropdown.Options.Count, index =>
            StripButton(
                    () => dropdown.Choose(index),
                    Label(dropdown.Options[index], 18).Tint(index == dropdown.Value ? Palette.Gold : Palette.Text)
                )
                .Named(dropdown.Options[index])
                .Pad(Unit, 0)
        );
        // Rows touch, as the gap is 0, and a list taller than the limit below scrolls inside the
        // card.
        return Card(ScrollView(options).With(it => it.Content.Gap = 0))
            .Tint(Palette.Raised)
            .Shaded(0)
            .Rounded(RowRadius)
            .Pad(6)
            .Raised()
            .MaxHeight(332);
    }
}
