/*
 * Checks which overlaps WidgetView.PartlyCovered reports when pictures are laid over texts,
 * buttons and sheets. What is added to the Canvas later lies over what came before, so the order
 * in which a test adds its widgets decides what covers what. A new WidgetView is made for each
 * question, after the widgets are in place.
 */
namespace Tarlons.Engine.Tests;

public class CoverTests : WidgetTest
{
    [Fact]
    public void A_text_or_a_button_that_sticks_out_from_under_a_card_is_found_and_one_wholly_behind_it_or_a_veil_is_not()
    {
        Label Line(string text, float y) => Text(text + " WWWWWWWWWWWWWWWW").Size(400, 40).At(0, y);
        Picture Sheet(float x, float y, float alpha = 1) =>
            Box.Create<Picture>().Size(300, 100).At(x, y).Tint(Color.White.WithAlpha(alpha));
        // Four lines, one for each case: covered in part, covered wholly, under a see-through
        // sheet, and under a sheet marked as passing.
        var (half, whole, veiled, passing) = (
            Line("half", 200),
            Line("whole", 0),
            Line("veiled", -200),
            Line("by", 300)
        );
        Canvas.Holding(half, whole, veiled, passing);
        // The first sheet spans x from 0 to 300 over a line from -200 to 200 and leaves its left
        // half in sight. The second is larger than its line on all sides, and the third has an
        // alpha of 0.4.
        Canvas.Holding(Sheet(150, 200), Box.Create<Picture>().Size(500, 60), Sheet(150, -200, alpha: 0.4f));
        Canvas.Append(Sheet(150, 300)).InPassing = true;

        Assert.Equal(["half"], new WidgetView().PartlyCovered().Select(overlap => overlap.Seen.Text.Split(' ')[0]));

        var button = Canvas.Append(Button("go").Size(200, 60).At(0, -350));
        // The button's own picture lies over half of its own text, which must not count as a
        // cover.
        button.Holding(Text("GO").Size(200, 60), Box.Create<Picture>().Size(100, 60).At(Anchor.Left));
        Assert.Equal(["half"], new WidgetView().PartlyCovered().Select(overlap => overlap.Seen.Text.Split(' ')[0]));

        // The button reaches from y -380 to -320 and this strip from -350 to -320, so a picture
        // from outside now hides its upper half.
        Canvas.Append(Box.Create<Picture>().Size(200, 30).At(0, -335));
        Assert.Equal(
            ["half", "GO"],
            new WidgetView().PartlyCovered().Select(overlap => overlap.Seen.Text.Split(' ')[0]).Distinct()
        );
    }

    [Fact]
    public void A_letter_whose_edge_peeks_out_beside_a_card_over_the_rest_of_its_text_is_found()
    {
        var label = Canvas.Append(Text("ONLINE CRICKET").Size(300, 40).At(0, 0));
        var placed = new WidgetView().Widgets.Single(widget => widget.Box == label);
        // Glyph positions are relative to the label as fitted to its placed size, and ToScreen
        // turns them into screen positions.
        var first = label.FitTo(placed.Size).Glyphs[0];
        var left = Vector2.Transform(first.Position, placed.ToScreen).X;
        var right = Vector2.Transform(first.Position + new Vector2(first.Glyph.Advance, 0), placed.ToScreen).X;
        // The card leaves a third of the first letter out, as a toast over a header may.
        var edge = left + (right - left) / 3;
        // The card is 400 wide, so a centre at edge + 200 puts its left side on the edge. At
        // counts from the middle of the canvas, hence half the design width is taken off.
        Canvas.Append(Box.Create<Picture>().Size(400, 100).At(edge + 200 - Canvas.DesignSize.X / 2, 0));

        Assert.Equal(["ONLINE"], new WidgetView().PartlyCovered().Select(overlap => overlap.Seen.Text.Split(' ')[0]));
    }

    [Fact]
    public void A_card_over_a_wordless_corner_of_a_sheet_read_whole_is_found_and_the_sheets_own_rows_are_not()
    {
        // The sheet has no text, so ReadWhole is what makes a cover over its bare surface count,
        // and it is reported under its node's name.
        var sheet = Canvas.Append(Box.Create<Picture>("Sheet").Size(600, 400).At(0, 0).With(it => it.ReadWhole = true));
        sheet.Holding(Box.Create<Picture>().Size(560, 60).At(Anchor.Top, 0, -20));
        Canvas.Append(Box.Create<Picture>("Loose").Size(300, 40).At(0, 300));
        Assert.Empty(new WidgetView().PartlyCovered());

        // A card of the corner's size, laid only over the corner, as a countdown card at the window's edge may be.
        Canvas.Append(Box.Create<Picture>("Card").Size(60, 60).At(-300, 200));
        // Centred on the sheet's top left corner, the card hides 30 by 30 of it.
        Assert.Equal(
            [("Sheet", "Card")],
            new WidgetView().PartlyCovered().Select(overlap => (overlap.Seen.Text, overlap.Cover.Node.Name))
        );
    }
}
