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
        Tween.Scale(LoadingText.Node, 1.1f, 0.2f).Looped(mode: LoopMode.Yoyo);
        FullContent = Row(Team1.Root, Figure("VS", 72).Centred().Width(120), Team2.Root).Grow();
        fetching = Column(Spinner(), Note("Fetching the line-ups...", 20)).Gap(2 * Unit).Centred().Grow();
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

    private void ShowSquads(bool known)
    {
        (FullContent.Visible, fetching.Visible) = (known, !known);
        if (!known)
            return;
        MatchUi.Reveal(Node, Team1.Lines, 0.08f);
        MatchUi.Reveal(Node, Team2.Lines, 0.08f);
    }

    /// <summary>One side's column.</summary>
    private sealed class Eleven
    {
        private readonly TeamBar bar = new();
        private readonly Box list = Column().Gap(4).Grow();

        public Eleven() => Root = Card(bar.Root, list).Pad(16).Grow();

        public Box Root { get; }
        public Box[] Lines { get; private set; } = [];

        public void Show(PlayingTeamInfo team, string user, Func<PlayerInfo, float?> skill)
        {
            bar.Show(team, Room.Is2v2Mode() ? "" : user);
            list.Clear();
            Lines = [.. team.PlayerList.Select((player, row) => list.Append(Line(row + 1, player, skill(player))))];
        }

        private static Picture Line(int number, PlayerInfo player, float? skill) =>
            Strip(
                    Cell(number.ToString(), 24).Tint(Palette.Muted),
                    Picture(Art.Get(RoleOf(player)), 28),
                    Heading(player.PlayerName.ToUpperInvariant() + (player.isCaptain ? "  (C)" : ""), 22).Grow(),
                    Meter().Filled(skill ?? 0).Width(130).ShownWhen(() => skill is not null)
                )
                .Gap(12)
                .Pad(12, 0)
                .Grow();

        private static string RoleOf(PlayerInfo player) =>
            player switch
            {
                { isKeeper: true } => "Roles/Keeper",
                { isBowler: "1", BatsmanList.battingSkill: <= 50 } => "Roles/Bowler",
                { isBowler: "1" } => "Roles/AllRounder",
                _ => "Roles/Batsman",
            };
    }
}
