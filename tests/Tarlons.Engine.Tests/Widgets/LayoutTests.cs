/*
 * Checks where widgets end up on the screen and how text is fitted into its box. The box tests
 * build a small tree on the Canvas and compare ScreenRect or ScreenPosition with positions worked
 * out by hand, with y counted upwards from the bottom left. The text tests look at ShownText, at
 * the size of a column or at the glyphs that FitTo returns.
 */
namespace Tarlons.Engine.Tests;

public class LayoutTests : WidgetTest
{
    [Fact]
    public void A_row_shares_spare_room_and_a_hidden_child_takes_none()
    {
        // Of the 560, the padding takes 40, two gaps 20 and the fixed cell 100. The 400 left are
        // shared 1 to 3, as 100 and 300. The hidden cell takes neither width nor a gap.
        Box[] cells = [Plain().Width(100), Plain().Width(500).Hidden(), Plain().Grow(), Plain().Grow(3)];
        Canvas.Append(Plain(cells).Flowing(Flow.Row).Gap(10).Pad(20).Size(560, 100).At(Anchor.BottomLeft));

        Assert.Equal(
            [(20, 120), (130, 230), (240, 540)],
            cells.Where(cell => cell.Visible).Select(cell => (cell.ScreenRect.Min.X, cell.ScreenRect.Max.X))
        );
    }

    [Fact]
    public void A_grid_fills_row_by_row_from_the_top()
    {
        Box[] cells = [Plain().Height(40), Plain(), Plain().Height(20)];
        var grid = Canvas.Append(Plain(cells).Flowing(Flow.Grid).Gap(10).Width(210).At(Anchor.BottomLeft));
        // Two columns share 210 less the gap, 100 each. The rows are 40 and 20 high, so the upper
        // one spans y from 30 to 70, and the cell without a height is stretched to fill it.
        grid.Columns = 2;

        Assert.Equal(new Area(new(110, 30), new(210, 70)), cells[1].ScreenRect);
        Assert.Equal(new Area(new(0, 0), new(100, 20)), cells[2].ScreenRect);
    }

    [Fact]
    public void A_widget_in_a_column_is_moved_scaled_and_hit_through_its_node()
    {
        Button first = Button("first"),
            second = Button("second");
        Canvas.Append(Plain(first, second).Flowing(Flow.Column).At(Anchor.BottomLeft));

        Tween.MoveLocal(first, new(300, 200, 0), 0.1f);
        first.Node.LocalScale = new(2);
        first.Turned(90);
        Step(10);

        // Doubled and turned, the 100 by 50 button is 100 wide and 200 high. Its centre moves by
        // (300, 200) from (50, 75) to (350, 275), which puts the lower left corner at (300, 175).
        Assert.True(Vector2.Distance(first.ScreenRect.Min, new(300, 175)) < 0.01f);
        Assert.Equal(new Vector2(50, 25), second.ScreenPosition);
        Drag(new Vector2(350, 370));
        // This point would be inside the doubled button if it were not turned, so only the press
        // before it may count.
        Drag(new Vector2(440, 275));
        AssertTrace("first");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Anchors_follow_the_window_and_screen_positions_round_trip(int width, int height)
    {
        World.ScreenSize = new(width, height);
        var corner = Plain().Size(100).At(Anchor.TopRight);
        new Node("Plain", Canvas).Show(corner);

        Assert.True(Vector2.Distance(corner.ScreenRect.Max, World.ScreenSize) < 0.01f);
        // In its own units the canvas never falls below about 1366 by 768 in either window,
        // whether that is narrower or wider in shape.
        Assert.True(Canvas.Size is { X: > 1365.9f, Y: > 767.9f });
        corner.ScreenPosition = new(300, 200);
        Assert.True(Vector2.Distance(corner.ScreenPosition, new(300, 200)) < 0.01f);
    }

    [Fact]
    public void A_step_without_input_lays_nothing_out()
    {
        var asked = 0;
        // The counter goes up whenever the text is asked for, which shows any layout done in an
        // idle step.
        Canvas.Append(Text("").Following(() => $"{++asked}").At(Anchor.Centre));
        Step(5);
        Assert.Equal(0, asked);
    }

    [Theory]
    [InlineData(400, 30, false, false)]
    [InlineData(220, 30, false, false)]
    [InlineData(60, 30, false, true)]
    [InlineData(120, 60, true, false)]
    [InlineData(40, 30, true, true)]
    public void Text_shrinks_and_then_is_cut_but_never_leaves_its_box(float width, float height, bool wraps, bool cut)
    {
        var label = Canvas.Append(
            Text("Maximilian Featherstonehaugh").Size(width, height).With(it => it.Wraps = wraps)
        );
        var fitted = label.FitTo(label.Size);

        Assert.Equal(cut, fitted.IsCut);
        // The name ends in "h", so any other last glyph than that or the ellipsis means that
        // letters were lost without a sign.
        Assert.Equal(cut ? '…' : 'h', fitted.Glyphs[^1].Glyph.CodePoint);
        Assert.All(fitted.Glyphs, placed =>
        {
            // A glyph's right side is its position plus its advance, so the limit is the width
            // less the advance; 0.1 allows for rounding.
            Assert.InRange(placed.Position.X, -0.1f, width - placed.Glyph.Advance + 0.1f);
            Assert.InRange(placed.Position.Y, 0, height - placed.Glyph.Size * Fonts.CapHeight);
        });
    }

    [Fact]
    public void Wrapped_text_makes_its_column_taller()
    {
        var column = Canvas.Append(Plain(Text("one two three").Wrapped()).Flowing(Flow.Column).At(Anchor.Top));
        // Arguments are evaluated from left to right, so the height of one line is read before
        // Width narrows the column. At 60 each of the three words takes a line.
        Assert.Equal(3 * column.Size.Y, column.Width(60).Size.Y, 0.01f);
    }

    [Fact]
    public void Tags_are_read_only_when_asked_for()
    {
        // Besides the nested tags it holds "<3", which is no tag and must stay, and a closing tag
        // that was never opened, which is dropped.
        const string Tagged = "a<b><size=50><color=#FF0000>b</color></size></b>c<3</i>";
        Assert.Equal(Tagged, Text(Tagged).ShownText);

        var glyphs = Text(Tagged).Rich().FitTo(new(500, 100)).Glyphs.Select(placed => placed.Glyph).ToList();
        Assert.Equal("abc<3", Text(Tagged).Rich().ShownText);
        Assert.Equal(new Glyph('b', Face.Bold, 50, Color.Red), glyphs[1]);
        // After the closing tags, face, size and colour all return to what they were before.
        Assert.Equal(new Glyph('c', Face.Regular, 20, null), glyphs[2]);
    }
}
