/*
 * Lays out the history tab as a list above a footer that holds the two filter ticks and the
 * actions for the selected match. BuildLayout must run before ShowMe, Select or a filter change,
 * because it assigns the controls and the two pages that those use.
 */
namespace Tarlons.Game;

public sealed partial class MatchHistoryScript
{
    private ItemList list = null!;
    private Toggle RankedTick = null!,
        UnrankedTick = null!;
    private Box ActionsButton = null!;
    private Label selectedName = null!;
    private Button SendFriendReqButton = null!;

    public void BuildLayout(ProfilePage profile, StatsLoader stats)
    {
        (ProfilePageScript, MatchStatsLoader) = (profile, stats);
        // The handlers read the selection when clicked, not when built. It is not null then,
        // because Select shows these buttons only while a row is selected.
        ActionsButton = Row(
                selectedName = Heading("", 26).Margin(Unit, 0),
                Button("STATS", () => OpenStats(selected!.Match), Icons.ChartBar),
                SendFriendReqButton = Button("ADD FRIEND", () => SendFriendRequest(selected!.Match), Icons.AccountPlus),
                MainButton("CHALLENGE", () => HostLobby(selected!.Match), Icons.Cricket)
            )
            .Gap(Unit);
        var footer = Row(
            RankedTick = Toggle("Ranked", _ => FilterHistory(), on: true),
            UnrankedTick = Toggle("Unranked", _ => FilterHistory(), on: true),
            Spacer(),
            ActionsButton.Hidden()
        );
        profile.HistoryTab.Holding(Column(list = ItemList("", Icons.History), footer.Height(52)).Gap(2 * Unit));
    }
}
