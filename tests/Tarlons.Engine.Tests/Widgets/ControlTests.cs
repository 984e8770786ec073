/*
 * Works toggles, sliders, sticks, dropdowns and text fields through simulated pointer and keyboard
 * input, and checks the changes they report. Each test puts its widgets on the shared Canvas and
 * lets their callbacks write to Trace, whose order shows which event came first. The text tests
 * mostly start from FocusedInput, which clicks a field so that the keys that follow reach it.
 */
namespace Tarlons.Engine.Tests;

public class ControlTests : WidgetTest
{
    [Fact]
    public void Exclusive_toggles_keep_one_on_and_report_changes_made_in_code()
    {
        Toggle day = Add("day", Anchor.Left),
            night = Add("night", Anchor.Right);
        Toggle.MakeExclusive(day, night);

        day.IsOn = true;
        Click(night);
        // A click on the toggle that is already on changes nothing and reports nothing, or the
        // group could end with none on.
        Click(night);
        AssertTrace("day=True day=False night=True");

        Toggle Add(string name, Vector2 anchor) =>
            Canvas.Append(
                Box.Create<Toggle>().Size(50).At(anchor).With(it => it.Changed = on => Trace.Add($"{name}={on}"))
            );
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_whole_steps_and_stops_at_its_ends()
    {
        var slider = Canvas.Append(Box.Create<Slider>().Size(200, 30).At(Anchor.BottomLeft));
        slider.Rail = slider.Append(Box.Create<Picture>());
        slider.Knob = slider.Rail.Append(Plain());
        (slider.Max, slider.WholeNumbers, slider.Changed) = (10, true, value => Trace.Add($"{value}"));

        // The 200 wide rail holds ten steps of 20, so 62 and 64 both round to 3 and are reported
        // once; 900 lies past the end and gives 10.
        Drag(new(62, 10), new(64, 10), new(900, 300));
        slider.Value = -4;
        AssertTrace("3 10 0");
    }

    [Fact]
    public void A_stick_is_held_to_its_circle_and_springs_back()
    {
        var stick = Canvas.Append(Box.Create<Stick>().Size(100).At(Anchor.BottomLeft));
        stick.Knob = stick.Append(Plain().Size(40));

        World.Input.MovePointer(new(50, 50));
        World.Input.PressPointer();
        // The pointer is now (300, 400) from the centre, a distance of 500, so the direction held
        // to the circle is (0.6, 0.8).
        World.Input.MovePointer(new(350, 450));
        Step(2);
        Assert.True(Vector2.Distance(stick.Direction, new(0.6f, 0.8f)) < 0.001f);
        World.Input.ReleasePointer();
        Step();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void An_open_list_lies_over_later_widgets_and_a_click_outside_only_closes_it()
    {
        var dropdown = Canvas.Append(Box.Create<Dropdown>().Size(100, 50));
        var below = Canvas.Append(Button("below").At(0, -54));
        var aside = Canvas.Append(Button("aside").At(Anchor.Left));
        dropdown.Options = ["a", "b"];
        dropdown.MakeList = _ => Plain(Button("b").With(it => it.Clicked += () => dropdown.Choose(1)));

        // The first click opens the list and the one on "aside" only closes it, without a trace.
        // Opened again, the list lies over "below", so the fourth click chooses "b" and closes it,
        // and only the fifth reaches "below".
        foreach (var box in (Box[])[dropdown, aside, dropdown, below, below])
            Click(box);
        AssertTrace("b below");
        Assert.Equal("b", dropdown.Text);
    }

    [Fact]
    public void Typing_is_filtered_and_limited_and_keeps_keys_from_the_game()
    {
        var input = FocusedInput();
        (input.Limit, input.Filter, input.Overflowed) = (5, char.IsLetter, () => Trace.Add("full"));
        Canvas.Append(Button("run").At(Anchor.Left).With(it => it.Shortcut = Key.D));

        // The digit and the line break fail the filter, so one report of "abd" follows.
        World.Input.Type("a1b\nd");
        Press(Key.D);
        Shell.Clipboard = "x-yz";
        Press(Key.Home);
        // The hyphen is filtered out, "xy" fills the field to its limit of 5 at the caret, and the
        // "z" left over calls Overflowed after the change is reported.
        Press(Key.Control, Key.V);
        Press(Key.Enter);
        // The same key did nothing during the edit; now that Enter has ended it, the shortcut
        // works.
        Press(Key.D);
        AssertTrace("abd xyabd full end:xyabd run");
    }

    [Fact]
    public void Editing_works_on_selections_and_whole_characters()
    {
        var input = FocusedInput();
        input.Text = "ab😀c";

        Press(Key.Left);
        // The caret stands between the emoji and "c". The emoji is two chars in a string, and both
        // must go at once.
        Press(Key.Backspace);
        Press(Key.Shift, Key.Home);
        Press(Key.Control, Key.X);
        // A press far from the field ends the edit.
        Drag(Vector2.One);
        AssertTrace("ab😀c abc c end:c");
        Assert.Equal("ab", Shell.Clipboard);
    }

    [Fact]
    public void Tab_takes_the_first_field_when_none_is_edited_and_then_the_next()
    {
        var fields = Array.ConvertAll([Anchor.Top, Anchor.Bottom], anchor =>
            Canvas.Append(TextInput.Showing(Text(""), Text(""), Color.White).Size(200, 40).At(anchor))
        );
        Step();

        // No field is focused yet, so Tab takes the first one; the second Tab moves on from there.
        Press(Key.Tab);
        World.Input.Type("a");
        Press(Key.Tab);
        World.Input.Type("b");
        Press(Key.Enter);
        Assert.Equal(["a", "b"], fields.Select(field => field.Text));
        Assert.Null(Array.Find(fields, field => field.IsFocused));
    }

    [Fact]
    public void The_caret_stands_after_the_last_letter_of_a_field_that_shows_capitals()
    {
        var input = FocusedInput();
        input.Display.Capitals = true;

        World.Input.Type("mw");
        Step();
        // The caret is found by its looks, as the one picture 2 wide and fully opaque, so a change
        // to how it is drawn breaks this search.
        var caret = input.Node.AllInTree<Picture>().Single(mark => mark.Size.X == 2 && mark.Color.A == 1);
        // The text stays "mw" but is drawn as "MW", so the caret must be placed by the widths of
        // the capitals.
        var shown =
            (Fonts.Advance(input.Display.Face, 'M') + Fonts.Advance(input.Display.Face, 'W')) * input.Display.FontSize;
        Assert.Equal(shown, caret.AnchoredPosition.X, 0.01f);
    }

    private TextInput FocusedInput()
    {
        var input = Canvas.Append(TextInput.Showing(Text(""), Text("Name"), Color.White).Size(200, 40));
        (input.Changed, input.EditEnded) = (Trace.Add, text => Trace.Add($"end:{text}"));
        Click(input);
        return input;
    }
}
