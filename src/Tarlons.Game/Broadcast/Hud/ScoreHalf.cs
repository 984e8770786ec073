namespace Tarlons.Game;

/// <summary>One team's end of the score strip: its flag and name, and the score or the overs.</summary>
public sealed class ScoreHalf
{
    public const float Height = 64;

    /// <summary>How far the top of a tab stands above the strip.</summary>
    public const float TagRise = 36;
    private const float Width = 420;

    public Label Score = null!,
        Overs = null!,
        TargetText = null!;

    /// <summary>The caption that gives the length of the match.</summary>
    public Label Length = null!;
    public Picture Target = null!,
        FreeHit = null!,
        batOrBallImage = null!;

    /// <summary>The team's two seats, which stand in for its flag in a match of two against two.</summary>
    public Picture[] ActiveColorUser = [];

    private TeamFlag flag = null!;
    private Label name = null!;
    private Box seats = null!;
    private Picture scorePlate = null!,
        oversPlate = null!;

    public Box Build(bool onTheLeft)
    {
        Component[] fromTheOutside =
        [
            flag = TeamFlag(60),
            seats = Row(ActiveColorUser = Repeat(2, _ => Icon(Icons.Account, 32))).Gap(0).Hidden(),
            name = Heading(size: 26).Grow().With(it => it.TextAlign = onTheLeft ? Align.Start : Align.End),
            batOrBallImage = Picture(null, 36).Hidden(),
            scorePlate = FigurePlate(Palette.Gold, Score = Heading("0/0", 42).Tint(Palette.Navy)),
            oversPlate = FigurePlate(Palette.Raised, Overs = Heading("0.0", 36), Length = Overline()),
        ];
        ShowFigures(batting: onTheLeft);

        var inner = onTheLeft ? Anchor.TopRight : Anchor.TopLeft;
        return Row(onTheLeft ? fromTheOutside : [.. Enumerable.Reverse(fromTheOutside)])
            .Gap(12)
            .Size(Width, Height)
            .Holding(
                Target = Tag(Palette.Button, TargetText = Heading(size: 22), inner),
                FreeHit = Tag(Palette.Bad, Heading("FREE HIT", 22), inner)
            );
    }

    public void ShowTeam(PlayingTeamInfo team, bool bySeats)
    {
        name.Text = team.teamName;
        flag.Paint(team);
        flag.SetActive(!bySeats);
        seats.SetActive(bySeats);
    }

    public void ShowFigures(bool batting)
    {
        scorePlate.SetActive(batting);
        oversPlate.SetActive(!batting);
    }

    public void ShowRole(string picture)
    {
        batOrBallImage.Texture = Art.Get(picture);
        batOrBallImage.SetActive(true);
    }

    private static Picture FigurePlate(Color color, params ReadOnlySpan<Child> figures) =>
        Plate(color, figures)
            .Flowing(Flow.Row)
            .Gap(Unit)
            .Centred()
            .Size(168, Height - 12)
            .Rounded(6)
            .Slanted()
            .Shaded(0.16f);

    /// <summary>A tab that stands on the strip, over the score.</summary>
    private static Picture Tag(Color color, Label text, Vector2 corner) =>
        Plate(color, text.Centred()).Size(160, 32).Rounded(5).Slanted().Shaded().At(corner, 0, TagRise).Hidden();
}
