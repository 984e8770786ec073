/*
 * Builds the controls of the socials page and declares the fields that hold them. BuildLayout
 * makes the tabs, panels, pop-ups and user name tab and shows them under Node, with the page
 * hidden. Until it has run these fields are null, so it must come before any method that opens the
 * page, switches tabs or writes a badge. The panel helpers fill fields as a side effect while
 * returning the box to be placed.
 */
namespace Tarlons.Game;

public sealed partial class UserProfile
{
    private const float ListWidth = 1180;

    public TabBar TopBar = null!;
    public Label FriendsReqNotifiText = null!,
        InboxNotifiText = null!;

    public Box FriendListTab = null!,
        RequestsTab = null!,
        FindFriendsTab = null!,
        InBoxTab = null!;
    public ItemList FriendsList = null!,
        RequestFriendsList = null!,
        FindFriendsList = null!,
        InBoxScrollTab = null!;
    public TextInput FindFriendsInputText = null!;
    public Box AddFriendsButton = null!,
        PagesGrid = null!;

    public RemoveFriends RemoveFriendsScript = null!;
    public InboxPopup InboxPopUpScript = null!;

    private PageView page = null!;

    public void BuildLayout()
    {
        // The order must match the array in ShowTab, whose index becomes TopBar.Selected: REQUESTS
        // stands second here, as RequestsTab has index 1 there.
        TopBar = Tabs(
            Tab("MY FRIENDS", ShowFriendsList, Icons.AccountGroup),
            Tab("REQUESTS", ShowFriendRequestsTab, Icons.AccountClock).WithBadge(out FriendsReqNotifiText),
            Tab("FIND PLAYERS", ShowFindFriends, Icons.AccountSearch),
            Tab("INBOX", ShowInbox, Icons.Email).WithBadge(out InboxNotifiText)
        );
        foreach (var tab in TopBar.Buttons)
            tab.Grow().Margin(2, 0);

        RemoveFriendsScript = new();
        InboxPopUpScript = new(this);
        page = Page(
            "Friends",
            HideMeSocials,
            TopBar,
            FriendListTab = FriendsPanel().Grow(),
            RequestsTab = RequestFriendsList = ItemList("", Icons.AccountClock),
            FindFriendsTab = SearchPanel().Grow(),
            InBoxTab = InboxPanel().Grow()
        );
        page.Body.MaxWidth(ListWidth);
        page.Holding(RemoveFriendsScript.MainContent, InboxPopUpScript.MainContent);
        // The user name tab lies beside the page, not inside it, so it can be shown while the page
        // stays hidden.
        Node.Show(page.Hidden(), BuildUserNameTab());
    }

    /// <summary>
    /// The button needs an empty list and a page that is not over a lobby. The condition reads
    /// FromCustomLobby, which Open and HideMe change.
    /// </summary>
    private Box FriendsPanel() =>
        Stack(
            FriendsList = ItemList("", Icons.AccountGroup),
            AddFriendsButton = MainButton("ADD FRIENDS", ShowFindFriends, Icons.AccountPlus)
                .At(0, -124)
                .ShownWhen(() => FriendsList.IsEmpty && !FromCustomLobby)
        );

    private Box SearchPanel()
    {
        FindFriendsInputText = TextInput("Search by user name", NameLimits.UserNameMax).Height(52).Grow();
        FindFriendsInputText.Submitted = _ => SearchFriends();
        return Column(
                Row(FindFriendsInputText, MainButton("SEARCH", SearchFriends, Icons.Magnify)),
                FindFriendsList = ItemList("", Icons.AccountSearch)
            )
            .Gap(2 * Unit);
    }

    private Box InboxPanel() =>
        Column(InBoxScrollTab = ItemList("", Icons.EmailOpen), PagesGrid = Row().Gap(Unit).Justify(Align.Centre));
}
