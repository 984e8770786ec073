/*
 * Checks how the keyboard cursor moves between widgets and which widget gets a key when several
 * could take it. Most tests lay out buttons that trace their names, step once, and then press Tab
 * to move the cursor and Space to show where it stands. The rest mix in text fields, which take
 * typed letters while edited, and main buttons that have Enter as their shortcut. Since
 * AssertTrace empties the trace, each check covers only the presses since the one before, while
 * the cursor stays where it was.
 */
namespace Tarlons.Engine.Tests;

public class KeyCursorTests : WidgetTest
{
    [Fact]
    public void Tab_walks_what_can_be_seen_in_reading_order_and_Space_presses_it_while_Enter_keeps_to_the_main_button()
    {
        // The cover comes after the button "covered" and stands in the same place, so that button
        // cannot be seen and the cursor must pass it over.
        var cover = Box.Create<Picture>().Blocking().Size(100).At(Anchor.Bottom);
        Canvas.Holding(
            Button("right").At(Anchor.TopRight),
            Button("left").At(Anchor.TopLeft),
            Button("middle").At(Anchor.Left),
            Button("hidden").At(Anchor.Right).Hidden(),
            Button("covered").At(Anchor.Bottom),
            cover,
            Button("main").At(Anchor.Centre).With(it => it.Shortcut = Key.Enter)
        );
        Step();

        // The first Space finds no cursor and does nothing. Enter goes to "main" by its shortcut
        // and leaves the cursor on "right", as the last Space shows.
        foreach (var key in new[] { Key.Space, Key.Tab, Key.Space, Key.Tab, Key.Enter, Key.Space })
            Press(key);
        AssertTrace("left main right");
        // The three Tabs reach "middle", then "main", and then start over at "left", without a
        // stop at the hidden or the covered button.
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Space })
            Press(key);
        AssertTrace("left");
        // Going back from the first stop leads to the last.
        Press(Key.Shift, Key.Tab);
        Press(Key.Space);
        AssertTrace("main");
    }

    [Fact]
    public void A_stop_tabbed_last_comes_after_the_rest_of_the_page_wherever_it_stands()
    {
        Canvas.Holding(
            Button("cross").At(Anchor.TopRight).With(it => it.TabbedLast = true),
            Button("first").At(Anchor.Left),
            Button("second").At(Anchor.Bottom)
        );
        Step();

        // One round more than there are stops, to show that the cursor returns to "first" after
        // "cross".
        for (var stop = 0; stop < 4; stop++)
        {
            Press(Key.Tab);
            Press(Key.Space);
        }
        AssertTrace("first second cross first");
        Press(Key.Shift, Key.Tab);
        Press(Key.Space);
        AssertTrace("cross");
    }

    [Fact]
    public void A_key_that_the_page_takes_stays_with_it_and_Enter_presses_the_cursor_unless_a_button_takes_it()
    {
        var pad = Plain().Size(300).At(Anchor.Centre);
        (pad.TapKey, pad.PointerDown) = (Key.Space, _ => Trace.Add("pad clicked"));
        pad.Node.Add(new SpaceReader(Trace));
        var loft = Button("loft").At(Anchor.Bottom).With(it => it.Shortcut = Key.Space).Hidden();
        var main = Button("main").At(Anchor.BottomRight).With(it => it.Shortcut = Key.Enter).Hidden();
        Canvas.Holding(Button("other").At(Anchor.TopLeft), pad, loft, main);
        Step();

        Press(Key.Tab);
        // The cursor is on "other", but the visible pad claims Space through TapKey, so the reader
        // traces "pad". PointerDown is not called, or "pad clicked" would show.
        Press(Key.Space);
        // The main button is hidden, so Enter falls to the button under the cursor.
        Press(Key.Enter);
        AssertTrace("pad other");
        // With the pad gone, nothing else claims Space and it presses "other" too.
        pad.Visible = false;
        Press(Key.Space);
        Press(Key.Enter);
        AssertTrace("other other");
        // A visible button with the key as its shortcut comes before the cursor; Enter has no such
        // button until "main" is shown.
        loft.Visible = true;
        Press(Key.Space);
        Press(Key.Enter);
        AssertTrace("loft other");
        main.Visible = true;
        Press(Key.Space);
        Press(Key.Enter);
        AssertTrace("loft main");
    }

    [Fact]
    public void Tab_passes_over_a_box_that_the_page_taps_by_a_key_of_its_own_as_the_ground_behind_the_meters()
    {
        var ground = Plain().Size(Canvas.DesignSize.X, Canvas.DesignSize.Y).At(Anchor.Centre);
        (ground.TapKey, ground.PointerDown) = (Key.Space, _ => Trace.Add("ground"));
        Canvas.Holding(ground, Button("other").At(Anchor.Bottom));
        Step();

        // With "other" as the only stop each Tab comes back to it. Were the ground a stop as well,
        // the cursor could be there when Enter comes.
        foreach (var key in new[] { Key.Tab, Key.Tab, Key.Tab, Key.Enter })
            Press(key);
        AssertTrace("other");
    }

    /// <summary>Reads the space bar as play does, after the widgets have had the keys.</summary>
    private sealed class SpaceReader(List<string> trace) : Component
    {
        protected override void OnStep()
        {
            if (Keys.Pressed(Key.Space))
                trace.Add("pad");
        }
    }

    [Fact]
    public void The_rows_of_a_list_come_in_their_order_where_the_list_stands_and_scroll_into_sight()
    {
        var rows = Enumerable.Range(0, 10).Select(index => Button($"row{index}")).ToArray();
        // The rows are together taller than the 200 of the list, so some are out of sight when
        // their turn comes and must be scrolled to.
        var list = ScrollView.Over(Plain(rows).Flowing(Flow.Column)).Size(100, 200).At(Anchor.Top);
        Canvas.Holding(list, Button("below").At(Anchor.Bottom), Button("above").At(Anchor.TopLeft));
        Step();

        // Twelve stops: the button above, ten rows and the one below. The list counts as a whole
        // at its own place, so its rows are not mixed with the buttons outside.
        for (var stop = 0; stop < 12; stop++)
        {
            Press(Key.Tab);
            Press(Key.Space);
        }
        AssertTrace("above row0 row1 row2 row3 row4 row5 row6 row7 row8 row9 below");
        // 0 is the bottom of the list, where row9 left it, and 1 is the top.
        Assert.Equal(0, list.VerticalPosition);
        Press(Key.Tab);
        // The first of these Tabs wraps round to "above", the second enters the list at row0 and
        // scrolls it back up.
        Press(Key.Tab);
        Assert.Equal(1, list.VerticalPosition);
    }

    [Fact]
    public void Keys_work_a_slider_and_a_toggle_under_the_cursor_and_the_mouse_takes_the_cursor_away()
    {
        var slider = Canvas.Append(Box.Create<Slider>().Size(200, 30).At(Anchor.TopLeft));
        slider.Rail = slider.Append(Box.Create<Picture>());
        slider.Knob = slider.Rail.Append(Plain());
        (slider.Max, slider.WholeNumbers, slider.Changed) = (10, true, value => Trace.Add($"{value}"));
        var toggle = Canvas.Append(Box.Create<Toggle>().Size(50).At(Anchor.Left));
        toggle.Changed = on => Trace.Add($"toggle={on}");
        Canvas.Append(Button("main").At(Anchor.Bottom).With(it => it.Shortcut = Key.Enter));
        Step();

        Press(Key.Tab);
        // Each arrow key moves the slider by one whole number: 1, 2 and back to 1.
        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Left);
        Press(Key.Tab);
        Press(Key.Space);
        // Enter presses the main button and leaves both the toggle's state and the cursor alone.
        Press(Key.Enter);
        Assert.True(toggle.HasKeyCursor);
        World.Input.MovePointer(new(5, 5));
        Step();
        Assert.False(toggle.HasKeyCursor);
        // The cursor is gone, so this Space must not switch the toggle back.
        Press(Key.Space);
        AssertTrace("1 2 1 toggle=True main");
    }

    [Fact]
    public void A_field_is_edited_as_the_cursor_comes_to_it_and_Tab_leaves_it_for_the_next_stop()
    {
        var field = AnEmptyField();
        ASaveButtonOnEnter();
        Step();

        Press(Key.Tab);
        World.Input.Type("ab");
        // Enter ends the edit and presses the save button as well, while the cursor stays on the
        // field.
        Press(Key.Enter);
        Assert.Equal("ab", field.Text);
        AssertTrace("save");
        // Space opens the field again instead of typing a blank. The next letter replaces the old
        // text, so "c" is left and not "abc".
        Press(Key.Space);
        World.Input.Type("c");
        // Escape ends the edit but keeps what was typed.
        Press(Key.Escape);
        Assert.Equal("c", field.Text);
        Assert.False(field.IsFocused);

        Press(Key.Tab);
        Assert.False(field.IsFocused);
        Press(Key.Shift, Key.Tab);
        Assert.True(field.IsFocused);
        // Tab from the edited field leads to the save button, which the Space below then presses.
        Press(Key.Tab);
        Assert.False(field.IsFocused);
        Press(Key.Space);
        AssertTrace("save");
    }

    /// <summary>A quick typist's keys as a window passes them on in one frame: each letter just after its key's press.</summary>
    [Fact]
    public void Letters_struck_after_a_Tab_in_the_same_frame_go_to_the_field_that_the_Tab_reaches()
    {
        var (team, shortName) = (AnEmptyField(), AnEmptyField().At(Anchor.Centre));
        Step();
        team.Focus();
        Step();

        // Presses a key without releasing it and without a step, so that all the strokes fall into
        // one frame.
        void Strike(Key key, string letter = "")
        {
            World.Input.PressKey(key);
            if (letter != "")
                World.Input.Type(letter);
        }
        (Key Key, string Letter)[] strokes = [(Key.F, "f"), (Key.O, "o"), (Key.Tab, ""), (Key.L, "l"), (Key.R, "r")];
        // Keys and letters must be handled in the order they were struck. If all the letters were
        // taken before the Tab, "folr" would end up in the first field.
        foreach (var (key, letter) in strokes)
            Strike(key, letter);
        Step();
        Array.ForEach([.. strokes.Select(stroke => stroke.Key)], World.Input.ReleaseKey);
        Step();
        Step();

        Assert.Equal(("fo", "lr"), (team.Text, shortName.Text));
        Assert.True(shortName.IsFocused);
    }

    [Fact]
    public void Enter_in_a_field_presses_the_main_button_once_and_holds_it_down_unless_the_field_answers_it()
    {
        var name = AnEmptyField();
        var search = Canvas.Append(TextInput.Showing(Text(""), Text(""), Color.White).Size(200, 40).At(Anchor.Left));
        // A field with Submitted set answers Enter itself, so the save button must stay out of it.
        search.Submitted = text => Trace.Add($"search:{text}");
        name.EditEnded = text => Trace.Add($"end:{text}");
        var save = ASaveButtonOnEnter();
        save.Clicked = () => Trace.Add($"save:{name.Text}");
        Step();

        Click(name);
        World.Input.Type("Ravi Kings");
        World.Input.PressKey(Key.Enter);
        // Enter is held for three frames: the button stays down all the while, yet the trace has
        // just one "save".
        Step(3);
        Assert.True(save.IsPressed);
        World.Input.ReleaseKey(Key.Enter);
        Step();
        Assert.False(save.IsPressed);
        Click(search);
        World.Input.Type("ab");
        Press(Key.Enter);
        // "end" comes before "save", so the button's handler already works with the finished text.
        AssertTrace("end:Ravi Kings save:Ravi Kings search:ab");
    }

    [Fact]
    public void A_dialog_that_the_end_of_an_edit_puts_up_takes_the_Enter_from_the_page_beneath()
    {
        var field = AnEmptyField();
        ASaveButtonOnEnter();
        // The higher order puts the dialog over the page, and its blocking picture covers the
        // whole of it, the save button included.
        var dialog = Canvas.Create(order: 1);
        dialog.Holding(
            Box.Create<Picture>()
                .Blocking()
                .Size(Canvas.DesignSize.X, Canvas.DesignSize.Y)
                .Holding(Button("ok").With(it => it.Shortcut = Key.Enter))
        );
        dialog.Node.SetActive(false);
        field.EditEnded = _ => dialog.Node.SetActive(true);
        Step();

        Click(field);
        World.Input.Type("7");
        // This Enter ends the edit, which shows the dialog. It must then press neither "save"
        // beneath nor "ok", which was not there when the key went down.
        Press(Key.Enter);
        AssertTrace("");
        Press(Key.Enter);
        AssertTrace("ok");
    }

    private TextInput AnEmptyField() =>
        Canvas.Append(TextInput.Showing(Text(""), Text(""), Color.White).Size(200, 40).At(Anchor.Top));

    private Button ASaveButtonOnEnter() =>
        Canvas.Append(Button("save").At(Anchor.Bottom).With(it => it.Shortcut = Key.Enter));
}
