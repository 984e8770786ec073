/*
 * Offers a tab with a card for either tier and a tab with an id field, and passes the choice on.
 * Hosting silver goes to the main menu's premium lobby and hosting gold to the room manager, while
 * an id typed here goes through PremiumLobby. BuildLayout has to run first: it registers the
 * instance, keeps the manager and leaves the node inactive until other code shows it.
 */
namespace Tarlons.Game;

/// <summary>The choice between a silver and a gold room, and a second way to join one.</summary>
public sealed class SelectLobbyScreen : Component
{
    private const int Silver = 0,
        Gold = 1;

    /// <summary>
    /// Returned by reference so that BuildLayout can assign it like a field. The value sits in the
    /// current WorldState and not in a static field of this class.
    /// </summary>
    public static ref SelectLobbyScreen instance => ref Here.instance;

    private MultiplayerRoomUIManeger rooms = null!;
    private TabBar headers = null!;
    private Box CreateTab = null!,
        JoinTab = null!;
    private TextInput roomId = null!;

    public void CreateLobbyPage() => ShowTab(create: true);

    public void JoinLobbyPage() => ShowTab(create: false);

    /// <summary>
    /// Takes 0 for silver; other numbers open gold.
    /// </summary>
    public void OpenCreateLobby(int LobbyType)
    {
        if (LobbyType == Silver)
            rooms.mainMenu.OpenSilverPremiumLobby();
        else
            rooms.Create();
    }

    public void BuildLayout(MultiplayerRoomUIManeger manager)
    {
        (instance, rooms) = (this, manager);
        // Made before the page, because JoinCard puts this field into its layout.
        roomId = RoomInputs.Id();
        roomId.Submitted = _ => Join();
        Node.Show(
            Page(
                "CHOOSE A ROOM",
                rooms.ShowCreateOrJoinScreen,
                Row(
                    headers = Tabs(
                        Tab("CREATE", CreateLobbyPage, Icons.PlusThick).WithKey(Key.C),
                        Tab("JOIN", JoinLobbyPage, Icons.Login).WithKey(Key.J)
                    ),
                    Spacer(),
                    Button("MAIN MENU", rooms.BackToHub, Icons.Home).Height(44)
                ),
                CreateTab = Tiers().Grow(),
                JoinTab = Stack(JoinCard()).Grow().Hidden()
            )
        );
        Node.SetActive(false);
    }

    /// <summary>
    /// The selected number follows the order of the tabs in BuildLayout, 0 for CREATE and 1 for
    /// JOIN, so the two must change together.
    /// </summary>
    private void ShowTab(bool create)
    {
        (CreateTab.Visible, JoinTab.Visible, headers.Selected) = (create, !create, create ? 0 : 1);
        // The join tab asks for one thing, so its id box takes the keys as it opens, any id left in it selected.
        if (create)
            roomId.EndEdit();
        else
            roomId.Focus();
    }

    private void Join()
    {
        // TidyId rewrites this field and returns the result, so "AB12" becomes "ab12" in both
        // boxes. The copy must come before the connection starts, as ConnectToRealtime is told
        // that this is a joiner but not which id he wants.
        PremiumLobby.Instance.JoinRoomInput.Text = roomId.TidyId();
        PremiumLobby.Instance.ConnectToRealtime(PremiumLobby.AsJoiner);
    }

    /// <summary>
    /// The limits on the cards are plain text and follow no constant, so a change to a tier's rules
    /// has to be repeated here.
    /// </summary>
    private Box Tiers() =>
        Row(
                Tier(
                    Silver,
                    "Silver",
                    Color.Hex(0xC9D3E6),
                    "Up to 4 in the room",
                    "1 spectator",
                    "2, 5 or 10 overs",
                    "Default training, or each player's own"
                ),
                Tier(
                    Gold,
                    "Gold",
                    Palette.Gold,
                    "Up to 7 in the room",
                    "4 spectators",
                    "1 to 20 overs",
                    "You set each side's skills and boosts"
                )
            )
            .Gap(3 * Unit)
            .Justify(Align.Centre);

    /// <summary>
    /// The name serves as heading and as button text, so "Gold" also gives "HOST GOLD". The tier
    /// picks the icon, the key (1 for silver, 2 for gold) and what the button opens.
    /// </summary>
    private Picture Tier(int tier, string name, Color metal, params string[] features) =>
        Card(
                Icon(tier == Gold ? Icons.Trophy : Icons.Medal, 112).Tint(metal),
                Heading(name, 52).Tint(metal),
                Column(
                    Array.ConvertAll(features, feature =>
                        Row(Icon(Icons.CheckBold, 20).Tint(Palette.Good), Label(feature)).Gap(12)
                    )
                ),
                Actions(
                    Button($"HOST {name.ToUpperInvariant()}", () => OpenCreateLobby(tier))
                        .Coloured(metal)
                        .WithKey(tier == Gold ? Key.Digit2 : Key.Digit1)
                )
            )
            .Centred()
            .Border(metal.WithAlpha(0.5f))
            .Size(520, 500);

    private Picture JoinCard() =>
        Card(
                Heading("Join a room", 36).Centred(),
                Labelled("Room id", roomId),
                Actions(MainButton("JOIN ROOM", Join, Icons.Login))
            )
            .Pad(4 * Unit)
            .Width(520)
            .At(Anchor.Centre);

    private sealed class WorldState
    {
        public SelectLobbyScreen instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
