namespace Tarlons.Game;

/// <summary>Where a player stands in a list of batsmen or bowlers.</summary>
public enum RowState
{
    /// <summary>Yet to bat, or free to bowl.</summary>
    Normal,

    /// <summary>At the crease, bowling, or chosen.</summary>
    Active,

    /// <summary>Out, or not allowed to bowl this over.</summary>
    Inactive,
}

/// <summary>One player's line in a list. Its colour follows its state, and its texts its colour.</summary>
public class ListRow
{
    private static readonly Color normalColor = Palette.Raised;
    private static readonly Color inActiveColor = Palette.Panel;

    private readonly Color activeColor;

    protected ListRow(Picture plate, Color activeColor)
    {
        Plate = plate.Height(38).MinHeight(0).Rounded(5).Pad(12, 0).Gap(12);
        this.activeColor = activeColor;
    }

    public Picture Plate { get; }
    public Label Name { get; } = Heading("", 22);

    public RowState State
    {
        get;
        set
        {
            field = value;
            Plate.Color = value switch
            {
                RowState.Active => activeColor,
                RowState.Inactive => inActiveColor,
                _ => normalColor,
            };
            foreach (var label in Plate.Node.AllInTree<Label>())
                label.Color = value == RowState.Inactive ? Palette.Muted : InkOn(Plate.Color);
        }
    }

    /// <summary>A batsman's state by the first column of his dismissal.</summary>
    public static RowState StateOf(BatsmenInfo batting) =>
        batting.Status switch
        {
            null or "" => RowState.Normal,
            FallOfWicket.NotOut => RowState.Active,
            _ => RowState.Inactive,
        };
}

/// <summary>A line of a selection page, which is pressed as a whole.</summary>
public sealed class PickRow : ListRow
{
    private const float StyleWidth = 210;
    private const float SkillWidth = 130;
    private const float NoteWidth = 130;

    private readonly Picture role = Picture(null, 24);
    private readonly Label style = Label("", 16);
    private readonly Picture skill = Meter(Palette.Sky).With(it => it.Track = Palette.Navy.WithAlpha(0.35f));

    public PickRow(int row, Action<string> onPick)
        : base(
            StripButton(() => onPick($"{row:00}")).Named($"{row:00}").With(it => it.DimsWhenDisabled = false),
            Palette.Gold
        )
    {
        Plate.Holding(
            Dot(Palette.Navy, 32).Holding(role),
            Name.Grow(),
            style.Width(StyleWidth),
            skill.Width(SkillWidth),
            Note.Width(NoteWidth).Right()
        );
        State = RowState.Normal;
    }

    public Button Button => (Button)Plate;

    /// <summary>A batsman's end, or a bowler's figures.</summary>
    public Label Note { get; } = Heading("", 20);

    public static Box Headings(string player, string note) =>
        Row(
                Overline(player).Grow().Margin(44, 0, 0, 0),
                Overline("Style").Width(StyleWidth),
                Overline("Skill").Width(SkillWidth),
                Overline(note).Width(NoteWidth).Right()
            )
            .Gap(12)
            .Pad(12, 0);

    public void Show(PlayerInfo player, string playingStyle, float skillShare)
    {
        (Name.Text, style.Text, Note.Text) = (player.ScoreboardName, playingStyle, "");
        (role.Texture, skill.Fill) = (MatchUi.RoleIcon(player), skillShare);
    }
}
