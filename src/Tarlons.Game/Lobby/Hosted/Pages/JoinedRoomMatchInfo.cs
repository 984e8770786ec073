/*
 * Shows the match rules in one card: the overs at the top and, under them, a panel for either seat
 * with its skills and boosts. Create builds the card and attaches this component to its node.
 * OnUpdate then rewrites the labels from one match record, passing a skill triple and a boost
 * triple to each seat.
 */
namespace Tarlons.Game;

/// <summary>The rules that the host has set: the overs, and each seat's skills and boosts.</summary>
public sealed class JoinedRoomMatchInfo : Component
{
    private const string defaultText = "BY PLAYER";
    private const string defaultText1 = "BY DEFAULT";

    /// <summary>
    /// The order counts: Lines takes the picture and Write takes the name by index, and Write lists
    /// its values as batting, bowling, fielding.
    /// </summary>
    private static readonly (string Name, string Picture)[] Disciplines =
    [
        ("Batting", "Skills/Batting"),
        ("Bowling", "Skills/Bowling"),
        ("Fielding", "Skills/Fielding"),
    ];

    private readonly SeatRules[] seats = [new("Player 1"), new("Player 2")];
    private Label overs = null!;

    public static JoinedRoomMatchInfo Create()
    {
        var panel = new JoinedRoomMatchInfo();
        return Card(
            Row(Heading("The match", 26).Grow(), panel.overs = Figure("", 28)),
            Row(panel.seats[0].Root, panel.seats[1].Root)
        )
            .Node.Add(panel);
    }

    public void OnUpdate(TarlonLobbyMatchInfo match)
    {
        overs.Text = "Overs: " + match.overs;
        seats[0].Show(match.skillP1, match.boostP1);
        seats[1].Show(match.skillP2, match.boostP2);
    }

    private sealed class SeatRules
    {
        public readonly Picture Root;

        private readonly Label[] skills = Repeat(Disciplines.Length, _ => Label("", 17));
        private readonly Label[] boosts = Repeat(Disciplines.Length, _ => Label("", 17));
        private readonly Box boostRows;

        public SeatRules(string title) =>
            Root = Card(Heading(title, 22), Lines("Skills", skills), boostRows = Lines("Boosts", boosts))
                .Tint(Palette.Raised)
                .Pad(2 * Unit, 12)
                .Gap(Unit)
                .Grow();

        public void Show(TarlonPlayerSkillorBoost skill, TarlonPlayerSkillorBoost boost)
        {
            // Three zero skills mean the default training in silver alone. Silver with 0, 0, 0
            // reads BY DEFAULT and hides the boosts, while the same zeros in gold read "Batting:
            // 0" and so on, with the boosts shown.
            var byDefault =
                MultiplayerManager.Instance.EsportsMode == EsportsMode.silver
                && skill is { batting: 0, bowling: 0, fielding: 0 };
            Write(skills, skill, byDefault);
            Write(boosts, boost, byDefault);
            boostRows.Visible = !byDefault;
        }

        private static Box Lines(string heading, Label[] values) =>
            Column(
                    Overline(heading),
                    Repeat(values.Length, index =>
                        Row(Picture(Art.Get(Disciplines[index].Picture), 24), values[index]).Gap(10)
                    )
                )
                .Gap(4);

        private static void Write(Label[] labels, TarlonPlayerSkillorBoost triple, bool byDefault)
        {
            // A value of -1 leaves the choice to the player and reads BY PLAYER; 5 in the first
            // place reads "Batting: 5". The default case is tested first, so it wins over the
            // values.
            foreach (var (index, value) in new[] { triple.batting, triple.bowling, triple.fielding }.Index())
                labels[index].Text =
                    byDefault ? defaultText1
                    : value == -1 ? defaultText
                    : $"{Disciplines[index].Name}: {value}";
        }
    }
}
