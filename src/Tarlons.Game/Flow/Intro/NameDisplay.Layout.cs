/*
 * Builds the page with the two elevens and refills it for each match. BuildLayout makes the hidden
 * page once, with a spinner and the two columns sharing its body. Eleven.Show then writes a team
 * into its column, and ShowSquads(true) swaps the spinner for the columns and reveals their rows.
 * Show has to come before that, since the rows do not exist until then.
 */
namespace Tarlons.Game;

public sealed partial class NameDisplay
{
    /// <summary>The page itself.</summary>
    public Box PlayingIX = null!;
    public RingTimer Timer = null!;
    public Label LoadingText = null!;

    private Box FullContent = null!;
    private Box fetching = null!;
    private Eleven Team1 = null!;
    private Eleven Team2 = null!;

    public void BuildLayout()
    {
        (Team1, Team2) = (new(), new());
        LoadingText = Heading("LOADING...", 24);
        // Swings the label between its own size and 1.1 times that without end, so it is already
        // moving whenever it is made visible.
        Tween.Scale(LoadingText.Node, 1.1f, 0.2f).Looped(mode: LoopMode.Yoyo);
        FullContent = Row(Team1.Root, Figure("VS", 72).Centred().Width(120), Team2.Root).Grow();
        fetching = Column(Spinner(), Note("Fetching the line-ups...", 20)).Gap(2 * Unit).Centred().Grow();
        // The heading's condition reads Timer each time it is asked and not while the header is
        // built, so it can stand before the line that assigns the ring.
        Node.Show(
            PlayingIX = Page("PLAYING XI", null, fetching, FullContent)
                .WithoutPurse()
                .InHeader(
                    Overline("Match starts in").ShownWhen(() => Timer.Visible),
                    Timer = RingTimer(56),
                    LoadingText
                )
                .Hidden()
        );
    }

    /// <summary>
    /// The spinner and the columns are never visible together. With false only the spinner is left.
    /// </summary>
    private void ShowSquads(bool known)
    {
        (FullContent.Visible, fetching.Visible) = (known, !known);
        if (!known)
            return;
        MatchUi.Reveal(Node, Team1.Lines, 0.08f);
        MatchUi.Reveal(Node, Team2.Lines, 0.08f);
    }

    // One row for each player of the own and of the opponent's eleven: his name, his role and his skill.
    public Label[] batsMenNameTeam1 => Team1.Names;
    /// <summary>
    /// Show replaces these arrays, so read them anew after each call and do not hold on to an old
    /// one.
    /// </summary>
    public Label[] batsMenNameTeam2 => Team2.Names;
    public Picture[] UserTeamPlayerType => Team1.Roles;
    public Picture[] OpponentTeamPlayerType => Team2.Roles;
    public Picture[] userTeamPlayerSkills => Team1.Skills;
    public Picture[] opponentTeamPlayerSkills => Team2.Skills;

    /// <summary>The role icons: a batsman, a bowler who also bats, the wicket-keeper and a bowler.</summary>
    public static readonly string[] PlayerTypeImage =
    [
        "Roles/Batsman",
        "Roles/AllRounder",
        "Roles/Keeper",
        "Roles/Bowler",
    ];

    /// <summary>One side's column.</summary>
    private sealed class Eleven
    {
        private readonly TeamBar bar = new();
        /// <summary>
        /// The same box stays in the card; Show empties and refills it, so a second call does not
        /// add a second eleven below the first.
        /// </summary>
        private readonly Box list = Column().Gap(4).Grow();

        public Eleven() => Root = Card(bar.Root, list).Pad(16).Grow();

        public Box Root { get; }
        public Box[] Lines { get; private set; } = [];
        public Label[] Names { get; private set; } = [];
        public Picture[] Roles { get; private set; } = [];
        public Picture[] Skills { get; private set; } = [];

        public void Show(PlayingTeamInfo team, string user, Func<PlayerInfo, float?> skill)
        {
            // In 2v2 a side has two users, so no single name is shown.
            bar.Show(team, Room.Is2v2Mode() ? "" : user);
            list.Clear();
            var players = team.PlayerList;
            // Turned into an array so that the function runs once for each player, as it may also
            // write to shared state. Null means that no bar is to be shown.
            var shares = players.Select(skill).ToArray();
            Names = [.. players.Select(player => Heading(NameOf(player), 22).Grow())];
            // RoleOf takes the first case that fits. A bowler who does not keep wicket gets icon 3
            // with a batting skill of 50 and icon 1 with 51. A keeper gets icon 2 even if he
            // bowls, and everyone else gets 0.
            Roles = [.. players.Select(player => Picture(Art.Get(PlayerTypeImage[RoleOf(player)]), 28))];
            // A null share hides the meter but leaves it in its row, while a share of 0 shows an
            // empty one.
            Skills =
            [
                .. shares.Select(share =>
                    Meter().Filled(share ?? 0).Width(130).With(it => it.Visible = share is not null)
                ),
            ];
            // Comes last because each row picks up its icon, name and meter by index from the
            // arrays above. The rows are appended in the team's order and numbered from 1.
            Lines =
            [
                .. players.Select(
                    (_, row) =>
                        list.Append(
                            Strip(
                                    Cell((row + 1).ToString(), 24).Tint(Palette.Muted),
                                    Roles[row],
                                    Names[row],
                                    Skills[row]
                                )
                                .Gap(12)
                                .Pad(12, 0)
                                .Grow()
                        )
                ),
            ];
        }

        private static string NameOf(PlayerInfo player) =>
            player.PlayerName.ToUpperInvariant() + (player.isCaptain ? "  (C)" : "");

        /// <summary>The index of the player's icon in <see cref="PlayerTypeImage"/>.</summary>
        private static int RoleOf(PlayerInfo player) =>
            player switch
            {
                { isBowler: "1", isKeeper: false, BatsmanList.battingSkill: <= 50 } => 3,
                { isBowler: "1", isKeeper: false } => 1,
                { isKeeper: true } => 2,
                _ => 0,
            };
    }
}
