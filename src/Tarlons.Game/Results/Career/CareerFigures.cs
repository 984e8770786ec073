namespace Tarlons.Game;

/// <summary>The twelve figures of a career, on three cards.</summary>
public sealed class CareerFigures
{
    public readonly Box Root;
    public readonly Box[] Cards;

    private readonly List<(string Key, Label Value)> figures = [];
    private readonly float figureSize;

    public CareerFigures(float figureSize)
    {
        this.figureSize = figureSize;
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
        Root = Row(Cards);
    }

    public static ServerCall Request(string userId) =>
        new ServerCall("GetStats").With("uid", userId).With("platform", "Android");

    public void Show(Json stats) => figures.ForEach(figure => figure.Value.Text = stats[figure.Key].Text);

    private Picture Group(string title, Texture picture, params Box[] tiles) =>
        Card(Row(Picture(picture, figureSize), Heading(title, 30)).Gap(12), Grid(2, tiles).Gap(12).Grow())
            .Pad(16)
            .Grow();

    private Picture Tile(string key, string? name = null)
    {
        var tile = StatTile(name ?? key, out var value);
        (value.Text, value.FontSize) = ("-", figureSize);
        figures.Add((key, value.Named(key)));
        return tile;
    }
}
