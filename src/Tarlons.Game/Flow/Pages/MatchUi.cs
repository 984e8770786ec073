namespace Tarlons.Game;

/// <summary>The frames that the pages of a match share.</summary>
internal static class MatchUi
{
    public static readonly Color Dusk = Palette.Navy.WithAlpha(0.4f);

    /// <summary>How far below the middle a page stands over the ground, so that the top of the window stays free.</summary>
    public const float Lowered = -32;

    /// <summary>
    /// Dims the ground a little, with this in the middle, and leaves out the controls and graphics of play, which would
    /// stick out beside it. The top of the window stays free for notices.
    /// </summary>
    public static Picture OverTheGround(Box content) =>
        Plate(Dusk, content.At(0, Lowered)).With(it => it.HidesWidgetsBehind = true);

    /// <summary>A broadcast graphic: a dark sheet with its children in a column.</summary>
    public static Picture Sheet(float width, params ReadOnlySpan<Child> children) =>
        Card(children)
            .Tint(Palette.Navy.WithAlpha(0.94f))
            .Width(width)
            .Pad(20, 16)
            .Gap(Unit)
            .Raised(24)
            .With(it => it.ReadWhole = true);

    /// <summary>A caption at the foot of the window, which leaves the scene in view.</summary>
    public static Box LowerThird(string title, params ReadOnlySpan<Child> children) =>
        Stack(
            Sheet(680, children)
                .Pad(32, 28, 32, 20)
                .Gap(12)
                .At(Anchor.Bottom, 0, 32)
                .Holding(
                    Plate(Palette.Gold, Heading(title, 20).Tint(Palette.Navy))
                        .Slanted()
                        .Pad(28, 2)
                        .At(Anchor.Top)
                        .Pivot(Anchor.Centre)
                )
        );

    /// <summary>Flips its children open one after another.</summary>
    public static Sequence Reveal(Node owner, IEnumerable<Box> parts, float secondsApart)
    {
        var reveal = Tween.Sequence(owner);
        foreach (var (index, part) in parts.Index())
        {
            part.Node.LocalScale = new(1, 0, 1);
            reveal.Insert(0.1f + index * secondsApart, Tween.Scale(part.Node, 1, 0.2f));
        }
        reveal.InRealTime();
        return reveal;
    }

    public static Texture RoleIcon(PlayerInfo player) =>
        Art.Get(
            player.Role switch
            {
                PlayerRoles.Bowler => "Roles/Bowler",
                PlayerRoles.AllRounder => "Roles/AllRounder",
                _ => player.isKeeper ? "Roles/Keeper" : "Roles/Batsman",
            }
        );
}

/// <summary>The head of a list: a side's flag and name over a faint copy of its design, with room on the right.</summary>
public sealed class TeamBar
{
    private readonly TeamFlag flag = TeamFlag(72);
    private readonly Label name = Heading("", 32);
    private readonly Label caption = Overline();
    private readonly Picture BigBG = Picture(null, 0).Width(320).Tall().Stretched().Faded(0.07f).At(Anchor.Right);

    /// <summary>The brightest channel of a bar's colour, dark enough under white text.</summary>
    private const float Depth = 0.42f;

    /// <summary>Below this saturation a flag has no hue to carry, and the bar keeps the panels' own colour.</summary>
    private const float Colourless = 0.2f;

    /// <summary>
    /// The flag's colour darkened with its hue kept: mixed with the panels' navy, a warm flag such as gold or orange
    /// turns grey, and its side looks switched off beside the other.
    /// </summary>
    public static Color Tint(Color flag)
    {
        var brightest = MathF.Max(flag.R, MathF.Max(flag.G, flag.B));
        var darkest = MathF.Min(flag.R, MathF.Min(flag.G, flag.B));
        if (brightest <= 0 || (brightest - darkest) / brightest < Colourless)
            return Palette.Raised;
        return flag.Shade(Depth / brightest).WithAlpha(1);
    }

    public TeamBar(params ReadOnlySpan<Child> onTheRight) =>
        Root = Strip(BigBG, flag, Column(caption, name).Gap(0).Grow()).Holding(onTheRight).Shaded(0.3f).Height(72);

    public Picture Root { get; }

    public void Show(PlayingTeamInfo team, string overline, string? shownName = null)
    {
        flag.Paint(team);
        BigBG.Texture = Art.Flag(team.TeamFlagDesignIndex);
        Root.Color = Tint(team.FlagBGColor);
        (name.Text, caption.Text) = (shownName ?? team.teamName.ToUpperInvariant(), overline);
    }
}
