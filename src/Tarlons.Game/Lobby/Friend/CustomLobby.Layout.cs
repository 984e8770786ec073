/*
 * Builds the friendly match page and switches what it shows. BuildLayout has to run before
 * anything else here, because it and its helpers fill the fields that the Show methods use, many
 * of them by assignments inside the layout expressions. ShowOnly then picks one of the four views,
 * ShowLength marks the chosen length and its price, and ShowFriend sets up the room for a friend
 * who is in or still awaited. The buttons lead to the hosting and joining methods of the same
 * class.
 */
namespace Tarlons.Game;

public sealed partial class CustomLobby
{
    private const float CardWidth = 400;

    /// <summary>
    /// Null until BuildLayout has run, as are the other views and controls below.
    /// </summary>
    public PageView MainContent = null!;

    // The page shows one of these at a time.
    public Box MainPage = null!,
        SetOversCreation = null!,
        JoinRoom = null!,
        CreatedRoom = null!;

    public Box ShareLink = null!,
        CustomLobbyInfo = null!,
        StoreBlocker = null!;
    /// <summary>
    /// TickButton starts the match and ShareButton opens the invitation dialog; ShowFriend never
    /// shows both at once.
    /// </summary>
    public Button TickButton = null!,
        ShareButton = null!;
    public TextInput InputTextRoomID = null!;
    /// <summary>
    /// RoomID stands in the created room and is what CopyId copies, while DisplayRoomID stands on
    /// the first page. TokensText is the price of the chosen length, not what the player owns.
    /// </summary>
    public Label RoomID = null!,
        DisplayRoomID = null!,
        TokensText = null!;
    public ContenderCard UserCard = null!,
        FriendCard = null!;

    /// <summary>
    /// One tile for each entry of Lengths, in the same order.
    /// </summary>
    private Button[] lengthTiles = [];
    private Label waitingForHost = null!;

    public void BuildLayout(MainMenu menu)
    {
        MainMenuScript = menu;
        MainContent = Page(
                "Play a friend",
                GoBack,
                MainPage = HostOrJoin(),
                SetOversCreation = LengthChooser(),
                JoinRoom = IdEntry(),
                CreatedRoom = RoomView()
            )
            .InHeader(IconButton(Icons.InformationVariant, OpenInfo).Named("Info"));
        MainContent.Body.Justify(Align.Centre);
        // These lie over the page instead of being among its views, so ShowOnly does not choose
        // between them. The store blocker follows CONTROLLER.CurrentPage by itself and keeps input
        // from the page while the store is open.
        MainContent.Holding(
            ShareLink = ShareDialog().Hidden(),
            CustomLobbyInfo = InfoDialog().Hidden(),
            StoreBlocker = Stack()
                .Cover()
                .Blocking()
                .ShownWhen(() => CONTROLLER.CurrentPage == LobbyTexts.StorePage)
                .Hidden()
        );
        Node.Show(MainContent.Hidden());
    }

    /// <summary>
    /// Shows the given view and hides the other three; null hides all four, as checkOvers does
    /// before loading.
    /// </summary>
    private void ShowOnly(Box? view)
    {
        foreach (var candidate in new[] { MainPage, SetOversCreation, JoinRoom, CreatedRoom })
            candidate.Visible = candidate == view;
        // The share dialog belongs to the created room and would otherwise stay open over the next
        // view.
        CloseShareLink();
    }

    /// <summary>
    /// Takes an index into Lengths, not a tag: index 2 shows a price of 3 and turns the third tile
    /// gold.
    /// </summary>
    private void ShowLength(int chosen)
    {
        TokensText.Text = Lengths[chosen].Tokens.ToString();
        // Each tile is coloured again, so that the one chosen before loses its gold.
        foreach (var (index, tile) in lengthTiles.Index())
            tile.Coloured(index == chosen ? Palette.Gold : Palette.Button);
    }

    /// <summary>
    /// Sets the room for one of three cases. A host alone sees INVITE, a host with a friend sees
    /// START MATCH, and a guest sees neither button but the line about waiting for the host.
    /// IamMaster must therefore be settled before this is called.
    /// </summary>
    private void ShowFriend(bool isIn)
    {
        if (isIn)
            FriendCard.Reveal();
        else
            FriendCard.Vacate();
        UserCard.Swell(isIn, SwellSeconds);
        FriendCard.Swell(isIn, SwellSeconds);
        (TickButton.Visible, ShareButton.Visible) = (IamMaster && isIn, IamMaster && !isIn);
        waitingForHost.Visible = !IamMaster;
        // With the friend in, there is nobody left to invite, so an open share dialog is closed.
        if (isIn)
            CloseShareLink();
    }

    private Box HostOrJoin() =>
        Column(
                Row(
                        Tile(
                                "HOST A MATCH",
                                "Open a room and invite a friend",
                                Icons.HomePlus,
                                CreateRoom,
                                Color.Hex(0x1F6FD0)
                            )
                            .Size(460, 380)
                            .Pad(32),
                        Tile(
                                "JOIN A MATCH",
                                "Enter the room ID that your friend sent you",
                                Icons.LoginVariant,
                                JoinRoomClicked,
                                Color.Hex(0x128A8F)
                            )
                            .Size(460, 380)
                            .Pad(32)
                    )
                    .Gap(24),
                Row(Overline("Your room ID"), DisplayRoomID = Label("", 24).Bold().Tint(Palette.Gold))
            )
            .Gap(28)
            .Centred();

    private Box LengthChooser()
    {
        // ConvertAll keeps the order of the table, which ShowLength relies on when it matches
        // tiles by index. The label shows Overs but the click passes Tag, so the tile reading 4
        // OVERS calls ChangeOversToken(5).
        lengthTiles = Array.ConvertAll(
            Lengths,
            length =>
                // The longest tile keeps the 5 of its art for its price, but a player is told the 4 overs that it plays.
                Button($"{length.Overs} OVERS", () => ChangeOversToken(length.Tag)).Large().Height(112)
        );
        // The price label is created here through the out argument and stays without a price until
        // ShowLength is called; no tile is marked before then either.
        return Column(
                Card(
                        Heading("How many overs a side?", 36),
                        Row(lengthTiles).Gap(Unit),
                        Strip(Label("The host pays when the match starts"), Amount(Art.Token, out TokensText, 32))
                            .Tint(Palette.Well),
                        MainButton("CREATE ROOM", HostMatch, Icons.CheckBold)
                    )
                    .Gap(28)
                    .Pad(48, 36)
                    .Centred()
            )
            .Centred();
    }

    private Box IdEntry()
    {
        InputTextRoomID = TextInput("Room ID", limit: 32).Grow();
        // Submitting the text field takes the same path as the JOIN button.
        InputTextRoomID.Submitted = _ => InputJoinRoom();
        // Pasting only fills the field; the player still has to join.
        var paste = Button("PASTE", PasteId, Icons.ContentPaste);
        return Column(
                Card(
                        Icon(Icons.LoginVariant, 88).Tint(Palette.Sky),
                        Heading("Enter your friend's room ID", 36),
                        Row(InputTextRoomID, paste).Wide(),
                        MainButton("JOIN", InputJoinRoom, Icons.CheckBold)
                    )
                    .Width(680)
                    .Gap(24)
                    .Pad(48, 36)
                    .Centred()
            )
            .Centred();
    }

    private Box RoomView()
    {
        UserCard = new(Palette.Sky, CardWidth);
        FriendCard = new(Palette.Bad, CardWidth, "Waiting for your friend");
        // Only names, flags and ratings are compared in a friendly room. ContenderCard.ShowUser
        // still fills the meters, but they are not seen.
        UserCard.Meters.Visible = FriendCard.Meters.Visible = false;
        var id = Strip(
            Overline("Room ID"),
            RoomID = Label("", 30).Bold().Tint(Palette.Gold),
            IconButton(Icons.ContentCopy, CopyId, 40)
        );
        // Both buttons and the waiting line share the bottom row, and ShowFriend decides which of
        // them are visible. The row's fixed height keeps the cards from moving when they change.
        return Column(
                id.Tint(Palette.Panel).Pad(24, 8, 10, 8),
                Row(UserCard.Root, ContenderCard.Versus().Width(200), FriendCard.Root).Height(360),
                Row(
                        ShareButton = MainButton("INVITE", ShareCustomLobby, Icons.ShareVariant).Large(),
                        TickButton = MainButton("START MATCH", NavigateToSquadPage, Icons.CheckBold).Large(),
                        waitingForHost = Heading("Waiting for the host to start", 26).Tint(Palette.Muted)
                    )
                    .Height(72)
            )
            .Gap(36)
            .Centred();
    }

    // What a friend sent may be the bare id or a whole share message.
    private void PasteId() => InputTextRoomID.Text = NativeHelper.RoomOf(Shell.Clipboard).Split('|')[0];

    private void CopyId()
    {
        // Copies the bare ID, which PasteId on the friend's device accepts as well as a whole
        // message.
        Shell.Clipboard = RoomID.Text;
        Toast("Room ID copied", Icons.ContentCopy);
    }

    /// <summary>
    /// Both tiles close this dialog before going on, so it does not lie over the friends list or
    /// come back with the page.
    /// </summary>
    private DialogView ShareDialog() =>
        Dialog(
            "Invite a friend",
            CloseShareLink,
            Row(
                    Tile("FRIENDS LIST", "Send an invitation", Icons.AccountGroup, ShareUsingFriendsList).Grow(),
                    Tile(
                            "SHARE LINK",
                            "Copy a link to this room",
                            Icons.LinkVariant,
                            ShareUsingExternalLink,
                            Color.Hex(0x128A8F)
                        )
                        .Grow()
                )
                .Height(220)
        );

    /// <summary>
    /// The text about payment has to agree with checkOvers, which only counts the tokens and takes
    /// none.
    /// </summary>
    private DialogView InfoDialog() =>
        Dialog(
            "Friendly matches",
            CloseInfo,
            Paragraph("Host a room and pass its ID to a friend, or join with the ID that a friend has sent you."),
            Paragraph(
                "The host chooses the number of overs and pays in tokens when the match starts. No coins are at stake, and neither skill rating changes."
            )
        );
}
