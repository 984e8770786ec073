/*
 * Builds the strip that the rest of the class fills and animates. Layout creates the labels, tiles
 * and skill bars and stores them in the fields. OnStart later adds the filmed model and its
 * camera, so the strip can be shown only after both have run.
 */
namespace Tarlons.Game;

public sealed partial class BowlerRecord
{
    public Label MyTeamName = null!,
        playerName = null!,
        playerStyleText = null!;
    public Label matchesPlayedTxt = null!,
        wktsTxt = null!,
        bowlingAvgTxt = null!,
        economyTxt = null!,
        bestBowlingTxt = null!;
    /// <summary>
    /// Null until OnStart; ShowMe and ProceedClose switch it on and off.
    /// </summary>
    public Node BatsManStatsCamera = null!;

    /// <summary>
    /// One bar for each of the six levels that UpdateCurrentBowlerStats pairs with them by
    /// position.
    /// </summary>
    private readonly BowlingSkillUI[] skillList = Repeat(6, _ => new BowlingSkillUI());
    private Box strip = null!;
    private Box[] tiles = [];
    private Picture BigBG = null!;
    private TeamFlag flag = null!;
    private Group fade = null!;

    protected override Box Layout()
    {
        // Each call also hands out the label inside its tile, to be filled later. The tiles are
        // kept for ShowMe to reveal.
        tiles =
        [
            StatTile("Matches", out matchesPlayedTxt).Pad(Unit, 4),
            StatTile("Wickets", out wktsTxt).Pad(Unit, 4),
            StatTile("Average", out bowlingAvgTxt).Pad(Unit, 4),
            StatTile("Economy", out economyTxt).Pad(Unit, 4),
            StatTile("Best", out bestBowlingTxt).Pad(Unit, 4),
        ];
        var nameLine = Row(
            flag = TeamFlag(84),
            Column(MyTeamName = Overline(), playerName = Heading(size: 40)).Gap(-4).Grow(),
            playerStyleText = Label(size: 22).Tint(Palette.Gold)
        );
        // Has no picture yet: ShowMe gives it the bowling side's flag.
        BigBG = Picture(null, 180, 120).Tint(Palette.Button.WithAlpha(0.3f)).At(Anchor.TopRight, -256, -Unit);
        var figures = Column(
            nameLine,
            Plate(Palette.Gold).Height(3),
            Grid(5, tiles).Gap(Unit),
            Grid(3, Array.ConvertAll(skillList, bar => bar.Build())).Gap(12)
        );
        // The strip is kept so that OnStart can append to it, and its group so that FadeRecord can
        // fade everything at once.
        return strip = Glass(BigBG, figures.Gap(12).Grow())
            .Width(1200)
            .Gap(3 * Unit)
            .Pad(3 * Unit, 2 * Unit)
            .Rounded(12)
            .Raised()
            .At(Anchor.Bottom, 0, 24)
            .Having(out fade);
    }

    // The slot in which the player's model is filmed is only there once the whole scene has been built.
    protected override void OnStart()
    {
        strip.Append(
            StatsStudio.Film(GameModelScript.CutScenesScript.BatsmenStatsGAM, out var camera).Size(216, 252).Rounded(10)
        );
        BatsManStatsCamera = camera.Node;
        // Stays off until the strip is shown, so nothing is filmed for a closed page.
        BatsManStatsCamera.SetActive(false);
    }
}
