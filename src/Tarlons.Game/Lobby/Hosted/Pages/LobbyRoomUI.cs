/*
 * Lays out the seats, the two scrolling lists and the bottom bar, and leaves the actions behind
 * the buttons to the room manager that Build is given. Build also fills the manager's clamp1 and
 * clamp2, so the manager has no such marks until it has run. SetUsable locks or frees the page's
 * controls together.
 */
namespace Tarlons.Game;

/// <summary>The host's lobby: two seats over the lists of those who watch and those who are idle.</summary>
public sealed class LobbyRoomUI() : RoomPage(MultiPlayerUIState.LobbyRoom)
{
    private const string HowItWorks =
        "Drag a card onto a seat, onto another card or onto a list's free place to move that member. A card that is "
        + "pressed takes a free seat, or leaves its seat to watch.\n\n"
        + "The two in the seats play and the spectators watch. Idle members are sent away when you press NEXT.";

    public PlayerUI[] playerUI = [];
    public ScrollView scrollRectSpec = null!,
        scrollRectIdle = null!;
    public AddLobbyUI addSpecUIs = null!,
        addUserUI = null!;
    public RoleOfHost roleOfHost = null!;
    public Button Next = null!,
        info = null!,
        Share = null!;
    public DialogView LobbyInfo = null!;

    /// <summary>
    /// Either list is built with its add card inside, so code that counts or clears the content has
    /// to reckon with a child that is not a member.
    /// </summary>
    public Box content_SpecUI => scrollRectSpec.Content;
    public Box content_IdleUI => scrollRectIdle.Content;

    public PageView Build(MultiplayerRoomUIManeger rooms)
    {
        // Repeat passes its index to Create, so the left seat is made with 0 and the right one
        // with 1.
        playerUI = Repeat(2, PlayerUI.Create);
        addSpecUIs = AddLobbyUI.Create(AddLobbyUiTYpe.specUI, "Drag a member here to let him watch");
        addUserUI = AddLobbyUI.Create(AddLobbyUiTYpe.userUI, "Click to invite: newcomers wait here");
        // The last two children have no size and sit at the top left and bottom right corners;
        // they mark the page's bounds for the manager.
        return Screen(
                "",
                Row(playerUI[0], Figure("VS", 44), playerUI[1]),
                Row(
                        MemberList("Spectators", Icons.Eye, scrollRectSpec = ScrollView(addSpecUIs)),
                        MemberList("Idle", Icons.Seat, scrollRectIdle = ScrollView(addUserUI))
                    )
                    .Grow(),
                Row(
                    Overline("You are"),
                    roleOfHost = RoleOfHost.Create(),
                    ChatBar(rooms.chatSystem).Grow(),
                    Next = MainButton("NEXT", () => rooms.LobbyNext(false), Icons.Play)
                ),
                rooms.clamp1 = Stack().Size(0).At(Anchor.TopLeft),
                rooms.clamp2 = Stack().Size(0).At(Anchor.BottomRight)
            )
            .WithoutPurse()
            .InHeader(
                RoomIdTag(),
                Share = Button("SHARE", rooms.Share, Icons.ShareVariant).Height(48),
                info = IconButton(Icons.InformationVariant, rooms.Info).Named("Info")
            )
            .Holding(LobbyInfo = RoomInputs.Explanation("YOUR ROOM", HowItWorks, rooms.CloseLobbyInfoPopUp));
    }

    /// <summary>
    /// The back button is in the list, and GoBack asks whether it is usable, so locking the page
    /// stops the back key as well.
    /// </summary>
    public void SetUsable(bool usable)
    {
        foreach (var control in new Control[] { info, Share, back, chat, Next, ChatBox, addSpecUIs.HighlightTips })
            control.Interactable = usable;
        roleOfHost.Lock(usable);
        // The send button is not in the list above because it also depends on the text. Freeing
        // the page with an empty box leaves it off, and locking passes "" to turn it off while the
        // typed text stays in the box.
        ChatButtonONOFF(usable ? ChatBox.Text : "");
    }

    private static Picture MemberList(string title, Icons icon, ScrollView list) =>
        Card(Row(Icon(icon, 24).Tint(Palette.Gold), Heading(title, 26)).Gap(10), list)
            .Pad(2 * Unit, 12)
            .Gap(Unit)
            .Grow()
            .Tall();
}
