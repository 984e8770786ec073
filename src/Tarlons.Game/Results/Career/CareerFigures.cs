namespace Tarlons.Game;

/// <summary>
/// The twelve figures of a career, on three cards: side by side in a dialog, or one above another across a page,
/// each a band of four figures beside its heading.
/// </summary>
public sealed class CareerFigures
{
    /// <summary>The width of a band's heading, in canvas units.</summary>
    private const float BandHeadingWidth = 200;

    public readonly Box Root;
    public readonly Box[] Cards;

    private readonly List<(string Key, Label Value)> figures = [];
    private readonly float figureSize;
    private readonly bool inBands;

    public CareerFigures(float figureSize, bool inBands = false)
    {
        (this.figureSize, this.inBands) = (figureSize, inBands);
        Cards =
        [
            Group("Matches", Art.Cup, Tile("Played"), Tile("Won"), Tile("Lost"), Tile("Tied")),
            Group("Batting", Art.Get("Kit/Bat"), Tile("Runs"), Tile("Fours"), Tile("Sixes"), Tile("Fifties")),
            Group(
                "Bowling",
                Art.Get("Kit/Ball"),
                Tile("Wicket", "Wickets"),
                Tile("Hattrick", "Hat-tricks"),
                Tile("Maiden", "Maidens"),
                Tile("Extras")
            ),
        ];
        Root = inBands ? Column(Cards).Gap(2 * Unit) : Row(Cards);
    }

    public static ServerCall Request(string userId) =>
        new ServerCall("GetStats").With("uid", userId).With("platform", "Android");

    public void Show(Json stats) => figures.ForEach(figure => figure.Value.Text = stats[figure.Key].Text);

    private Picture Group(string title, Texture picture, params Box[] tiles)
    {
        var heading = Row(Picture(picture, figureSize), Heading(title, 30)).Gap(12);
        return inBands
            ? Card(Row(heading.Width(BandHeadingWidth), Grid(4, tiles).Gap(12).Grow()).Gap(16).Grow()).Pad(16).Grow()
            : Card(heading, Grid(2, tiles).Gap(12).Grow()).Pad(16).Grow();
    }

    private Picture Tile(string key, string? name = null)
    {
        var tile = StatTile(name ?? key, out var value);
        (value.Text, value.FontSize) = ("-", figureSize);
        figures.Add((key, value.Named(key)));
        return tile;
    }
}
