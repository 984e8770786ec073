/*
 * Checks how pointer and key input reaches widgets on a canvas: which one is hit, what events it
 * gets and what a covered, clipped or newly shown widget must miss. A test builds widgets on
 * Canvas, feeds World.Input and steps the world; handlers write names into Trace, which
 * AssertTrace compares and empties, so an assertion covers only what happened since the last one.
 * A Witness writes its life cycle into the same Trace, so tests that add one step once and clear
 * it before pressing anything.
 */
namespace Tarlons.Engine.Tests;

public class PointerTests : WidgetTest
{
    [Fact]
    public void A_click_needs_press_and_release_on_a_usable_button_and_leaves_its_colour_alone()
    {
        var button = Canvas.Append(Button("go").Holding(Text("Go")).Tint(Color.Red).Having(out Group group));
        // This handler adds another while Clicked is being raised. The trace below is just "go",
        // so a handler added during a click is not run by that click.
        button.Clicked += () => button.Clicked += () => Trace.Add("late");

        Click(button);
        AssertTrace("go");
        Assert.True(button.IsHovered);
        Assert.Equal(Color.Red, button.Color);

        Drag(button.ScreenPosition, Vector2.Zero);
        group.Interactable = false;
        Click(button);
        AssertTrace("");
    }

    [Fact]
    public void Hover_and_press_are_drawn_over_a_control_and_never_written_into_it()
    {
        var button = Canvas.Append(Button("go").Tint(Color.Bytes(10, 20, 30, 40)));
        (button.FillMode, button.Fill, button.Node.LocalEulerAngles) = (FillMode.Clockwise, 0.3f, new(0, 0, 30));
        // A tint, fill and turn away from plain values make a write of ordinary ones show up. The
        // tuple compares by value, so one look covers all four.
        var state = () => (button.Color, button.Fill, button.Node.LocalRotation, button.Node.LocalScale);
        var before = state();

        World.Input.MovePointer(button.ScreenRect.Centre);
        Step();
        Assert.Equal((true, before), (button.IsHovered, state()));
        World.Input.PressPointer();
        Step();
        Assert.Equal((true, before), (button.IsPressed, state()));
        World.Input.ReleasePointer();
        Step();
        AssertTrace("go");
        Assert.Equal(before, state());
    }

    [Fact]
    public void What_is_covered_or_clipped_is_neither_hit_nor_listed()
    {
        var back = Button("back").Holding(Text("Back")).With(it => it.Shortcut = Key.Escape);
        // Its holder is only 100 wide, so an offset of 200 leaves the button wholly outside the
        // clip.
        var clipped = Button("clipped").At(200, 0);
        var cover = Box.Create<Picture>().Blocking().Holding(Button("front").Holding(Text("Front")).At(Anchor.Top));
        Canvas.Holding(back, cover, Plain(clipped).Size(100).Clipped());

        Click(back);
        Click(clipped);
        Press(Key.Escape);
        AssertTrace("");
        Assert.Equal(["Front"], new WidgetView().Controls().Select(seen => seen.Text));
        Assert.Equal(["Front"], new WidgetView().Texts().Select(seen => seen.Text));

        back.OnTop = true;
        Click(back);
        AssertTrace("back");
    }

    [Fact]
    public void A_key_presses_only_the_front_button_and_the_game_does_not_see_it()
    {
        Canvas.Holding(Button("left").At(Anchor.Left).With(it => it.Shortcut = Key.D));
        Canvas.Create(order: 1).Holding(Button("right").At(Anchor.Right).With(it => it.Shortcut = Key.D));
        var game = AddWitness("game");
        // Asked in the same step in which the key goes down, so the button must have taken the key
        // before components step.
        game.Stepping = () => Assert.False(Keys.Pressed(Key.D));
        Step();
        Trace.Clear();

        Press(Key.D);
        AssertTrace("right");
    }

    [Fact]
    public void A_second_key_presses_its_button_as_the_first_does()
    {
        Canvas.Holding(
            Button("yes").At(Anchor.Left).With(it => (it.Shortcut, it.SecondShortcut) = (Key.Y, Key.Enter)),
            Button("no").At(Anchor.Right).With(it => (it.Shortcut, it.SecondShortcut) = (Key.N, Key.Escape))
        );
        Step();

        foreach (var key in new[] { Key.Y, Key.Enter, Key.N, Key.Escape })
            Press(key);
        AssertTrace("yes yes no no");
    }

    [Fact]
    public void Pointer_events_come_in_order_and_dragging_reports_overlaps()
    {
        var target = Plain().Size(100).At(300, 0).Having(out Overlap _);
        // The card is not marked as blocking but its child is, so the events asserted here reach
        // the card through what it holds.
        var card = Plain(Plain().Blocking()).Size(100).Having(out Overlap overlap);
        Canvas.Holding(target, card);
        (card.PointerEnter, card.PointerDown, card.DragBegan) = (Note("enter"), Note("down"), Note("begin"));
        (card.PointerUp, card.DragEnded) = (Note("up"), Note("end"));
        card.Dragged = pointer => card.ScreenPosition = pointer.Position;
        (overlap.Entered, overlap.Exited) = (_ => Trace.Add("touch"), _ => Trace.Add("part"));

        var start = card.ScreenPosition;
        // The card follows the pointer 30 units a step towards a target 300 away, both 100 wide.
        // They meet at step 7 (210, so 90 apart) and part at step 14 (420, so 120 apart), before
        // the release after step 15.
        Drag([.. Enumerable.Range(0, 16).Select(step => start + new Vector2(30 * step, 0))]);
        AssertTrace("enter down begin touch part up end");

        Action<PointerEvent> Note(string what) => _ => Trace.Add(what);
    }

    [Fact]
    public void Dragging_a_row_scrolls_its_list_within_bounds_and_clicks_nothing()
    {
        var rows = Enumerable.Range(0, 10).Select(index => Button($"row{index}")).ToArray();
        var list = Canvas.Append(ScrollView.Over(Plain(rows).Flowing(Flow.Column)).Size(100, 200));
        list.Inertia = false;

        var start = rows[2].ScreenPosition;
        Drag(start, start + new Vector2(0, 100));
        Assert.Equal(100, list.Offset);
        AssertTrace("");

        // Ten rows 50 high hold 500 units against the list's 200, so the wheel runs into the end
        // of the content. Position 0 is that end, where the last row can be clicked.
        World.Input.TurnWheel(-50);
        Step();
        Assert.Equal(0, list.VerticalPosition);
        Click(rows[9]);
        AssertTrace("row9");

        // The two rows left fill 100 of the 200, so there is nothing to scroll and the first row
        // must be back at the list's corner, without a step in between.
        Array.ForEach(rows[2..], row => row.SetActive(false));
        Assert.Equal(list.ScreenRect.Max, rows[0].ScreenRect.Max);
    }

    [Fact]
    public void A_key_struck_as_a_question_comes_up_presses_the_button_that_the_player_saw_and_the_next_one_answers_it()
    {
        var next = Button("next").With(it => it.Shortcut = Key.Enter);
        var question = Box.Create<Picture>()
            .Size(400, 300)
            .Blocking()
            .Holding(Button("rate").With(it => it.Shortcut = Key.Enter));
        Canvas.Holding(next);
        Canvas.Create(order: 1).Holding(question);
        question.Visible = false;
        var news = AddWitness("news");
        Step();
        Trace.Clear();

        // As a prompt that the game puts up in the frame that takes the key in: it was not in the last picture.
        news.Receiving = () => question.Visible = true;
        Press(Key.Enter);
        AssertTrace("next");

        news.Receiving = null;
        Press(Key.Enter);
        AssertTrace("rate");
    }

    [Fact]
    public void A_press_or_a_key_misses_a_page_that_came_up_since_the_last_picture_before_the_player_could_see_it()
    {
        var beneath = Button("beneath").With(it => it.Shortcut = Key.Enter);
        var page = Box.Create<Picture>()
            .Blocking()
            .Size(Canvas.DesignSize.X, Canvas.DesignSize.Y)
            .With(it => it.HidesWidgetsBehind = true)
            .Holding(Button("page").With(it => it.Shortcut = Key.Enter));
        Canvas.Holding(beneath, page);
        page.Visible = false;

        var news = AddWitness("news");
        Step();
        Trace.Clear();

        // As a message that arrives with the input: the page was not in the last picture.
        news.Receiving = () => page.Visible = true;
        // The click is lost altogether: the page hides what is behind it, and its own button, at
        // the same spot, had not been seen yet.
        Click(beneath);
        (news.Receiving, page.Visible) = (null, false);
        Step();
        news.Receiving = () => page.Visible = true;
        Press(Key.Enter);
        AssertTrace("");

        // A slow frame takes in two presses at once, and the second is read two steps after the page came up; the
        // picture that the player saw was drawn before them all.
        (news.Receiving, page.Visible) = (null, false);
        Step();
        news.Receiving = () => page.Visible = true;
        for (var press = 0; press < 2; press++)
        {
            World.Input.PressKey(Key.Enter);
            World.Input.ReleaseKey(Key.Enter);
        }
        World.RunFrame(3);
        AssertTrace("");

        news.Receiving = null;
        // The page has been drawn by now. Its button has the same centre as the one beneath, so a
        // click aimed at the latter lands on it.
        Click(beneath);
        Press(Key.Enter);
        AssertTrace("page page");
    }
}
