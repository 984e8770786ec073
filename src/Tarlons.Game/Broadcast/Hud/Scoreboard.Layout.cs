/*
 * Builds the score strip's tree of nodes and keeps the references that the rest of the class works
 * through. Build has to run before OnStart or ShowMe, because the labels, the pause button and the
 * chip row are null until then. The tree starts hidden, and ShowMe and HideMe switch ScoreCardUI
 * on and off.
 */
namespace Tarlons.Game;

public sealed partial class Scoreboard
{
    public Node ScoreCardUI = null!,
        pauseBtn = null!,
        ScoreScrollGAM = null!;
    /// <summary>
    /// The part that ShowMeAnimation slides. The row inside it carries the Lift, so a local Y of 0
    /// is the strip's resting place.
    /// </summary>
    public Box ScoreboardRect = null!;

    /// <summary>In canvas units, from the bottom of the window to the top of the tabs that stand on the strip.</summary>
    public const float Rise = Lift + ScoreHalf.Height + ScoreHalf.TagRise;

    private const float Lift = 2 * Unit;

    private readonly ScoreHalf user = new(),
        opponent = new();
    private Box ScoreScrollParent = null!;

    public Scoreboard Build()
    {
        Node.Show(
            ScoreCardUI = Stack(
                    ScoreboardRect = Stack(
                        Row(
                                pauseBtn = IconButton(Icons.Pause, pauseGame, 56)
                                    // Nobody would wait for a spectator.
                                    .ShownWhen(() => !MultiplayerManager.Instance.IsSpectator())
                                    .WithKey(Key.Escape, shown: false)
                                    .Holding(KeyHint(Key.Escape).At(Anchor.Top, 0, 12)),
                                Plate(
                                        Palette.Navy.WithAlpha(0.94f),
                                        user.Build(onTheLeft: true),
                                        ScoreScrollGAM = ThisOver(),
                                        opponent.Build(onTheLeft: false)
                                    )
                                    .Flowing(Flow.Row)
                                    .Gap(2 * Unit)
                                    .Pad(2 * Unit, 0)
                                    .Height(ScoreHalf.Height)
                                    .Rounded(10)
                                    .Border(Palette.Line, 1)
                                    .Shaded()
                                    .Raised()
                            )
                            .Gap(Unit)
                            .At(Anchor.Bottom, -32, Lift)
                    )
                )
                .Hidden()
        );
        return this;
    }

    /// <summary>Six hollows, which the chips cover as the over goes on.</summary>
    private Box ThisOver()
    {
        const float Gap = 6;
        // The chips' row lies over the hollows with the same gap and diameter, so each chip covers
        // one hollow. Six take 6 * (42 + 6) - 6 = 282 units. A seventh makes the row 330 wide;
        // KeepNewestChipInView then anchors it on the right, and the clipping cuts off the 48
        // units that stick out on the left.
        return Stack(
                Row(Repeat(BallsInOver, _ => Dot(Palette.Well, UpdateCurrentBall.Diameter).Border(Palette.Line, 1)))
                    .Gap(Gap),
                ScoreScrollParent = Row().Gap(Gap).At(Anchor.Left)
            )
            .Size(BallsInOver * (UpdateCurrentBall.Diameter + Gap) - Gap, ScoreHalf.Height)
            .Clipped();
    }
}
