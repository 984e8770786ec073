/*
 * Builds the strip's controls and shares them between this component and a RecordAnimator. Build
 * must run before anything else is called on the record, since the labels and boxes are null until
 * then. It leaves the strip hidden, with the texts and pictures to be filled in by the other
 * methods.
 */
namespace Tarlons.Game;

public sealed partial class BatsmanRecord
{
    public Label MyTeamName = null!,
        playerName = null!,
        playerStyleText = null!;
    /// <summary>
    /// Go by the tiles and not by the names: fiftiesTxt is the "Innings" tile and receives
    /// inningsPlayed.
    /// </summary>
    public Label matchesPlayedTxt = null!,
        runsTxt = null!,
        fiftiesTxt = null!,
        averageTxt = null!,
        bestScoreTxt = null!,
        notOutsTxt = null!;
    public Node BatsManStatsCamera = null!;

    /// <summary>
    /// The rows are kept after being built, because each new batsman's skills are written into
    /// these same objects.
    /// </summary>
    private readonly BattingSkillUI[] skillList = Repeat(8, _ => new BattingSkillUI());
    private Box strip = null!,
        figures = null!,
        portrait = null!;
    private Picture BigBG = null!;
    private TeamFlag flag = null!;
    private Group fade = null!;

    /// <summary>
    /// Tells whether the strip is switched on, not whether it can be seen: one faded to alpha 0
    /// still counts as visible.
    /// </summary>
    public bool IsVisible => strip.Node.ActiveInHierarchy;
    private Label teamName => MyTeamName;

    /// <param name="slot">Where the player's model is stood to be filmed.</param>
    public BatsmanRecord Build(Node slot)
    {
        // Created ahead of the layout, because the grids below take their tiles from it and Film
        // writes its camera into it.
        var panel = new RecordAnimator
        {
            StatsTab = CareerTiles(),
            TrainingTab = Array.ConvertAll(skillList, Box (row) => row.Build()),
        };
        portrait = StatsStudio.Film(slot, out panel.FielderCamera).Size(216, 252).Rounded(10);
        BatsManStatsCamera = panel.FielderCamera.Node;

        Node.Show(
            strip = panel.MainBG =
                Glass(
                        BigBG = Picture(null, 120, 80)
                            .Tint(Palette.Button.WithAlpha(0.3f))
                            .At(Anchor.TopRight, -480, -Unit),
                        Column(
                                NameLine(),
                                panel.YellowBar = Plate(Palette.Gold).Height(3).Pivot(Anchor.Left),
                                panel.GreyBG = figures =
                                    Column(Grid(6, panel.StatsTab).Gap(Unit), Grid(4, panel.TrainingTab).Gap(20))
                                        .Gap(12)
                            )
                            .Grow(),
                        portrait
                    )
                    .Width(1200)
                    .Gap(3 * Unit)
                    .Pad(3 * Unit, 2 * Unit)
                    .Rounded(12)
                    .Raised()
                    .At(Anchor.Bottom, 0, 24)
                    .Having(out fade)
                    .Hidden()
        );
        // Added last, once its bars, boxes, tiles and camera are all assigned, so that it never
        // runs half filled.
        Node.Add(panel);
        return this;
    }

    private Box NameLine() =>
        Row(
            flag = TeamFlag(84),
            Column(MyTeamName = Overline(), playerName = Heading(size: 40)).Gap(-4).Grow(),
            playerStyleText = Label(size: 22).Tint(Palette.Gold)
        );

    /// <summary>
    /// Each StatTile call also sets its label field through the out argument, so the fields are
    /// ready as soon as the array is.
    /// </summary>
    private Box[] CareerTiles() =>
        [
            .. new[]
            {
                StatTile("Matches", out matchesPlayedTxt),
                StatTile("Innings", out fiftiesTxt),
                StatTile("Runs", out runsTxt),
                StatTile("Average", out averageTxt),
                StatTile("Best", out bestScoreTxt),
                StatTile("Not outs", out notOutsTxt),
            }.Select(tile => tile.Pad(Unit, 4)),
        ];
}
