/*
 * Builds the page's nodes and switches between its views. BuildLayout creates the cards of both
 * lists, assembles the page from ModeChoice, RoomGrid, ListFooter and Profile, and lays the
 * dialogs and the store's blocker over it. It has to run before the other methods touch a node,
 * because the node fields are null until then. From then on ShowOnly decides which of the three
 * views is visible, and the title, the profile bar and the footer follow from its choice.
 */
namespace Tarlons.Game;

public sealed partial class WagerRoom
{
    /// <summary>
    /// Serves as the number of cards and of columns, so the unranked list is a single row. These
    /// cards are filled from the server's rooms at the same index, so a table with fewer rooms
    /// leaves the last ones unfilled.
    /// </summary>
    private const int UnrankedRooms = 4;

    public PageView WagerMatchmakingTab = null!;

    // The choice of mode.
    public Box ModeSelectorGO = null!,
        RankedLock = null!,
        SquadTrainingLeft = null!;
    public Label RankedLockedBtmText = null!,
        PlayerTrainingFinish = null!;

    // The two lists of rooms, and what goes with either.
    public Box ContainerMain = null!,
        ContainerMainUnranked = null!,
        ProfileBar = null!,
        FreeRewardsBar = null!,
        OverSelectorGAM = null!,
        WeekendOverSelectorGAM = null!;
    public Picture ProfilePicture = null!;
    public Button TickButton = null!,
        MainRvVideoButton = null!;
    public Label RvVideoText = null!;

    public Box InfoGO = null!,
        infoPopUp = null!,
        StoreBlocker = null!;

    private Button unrankedChoice = null!;

    public void BuildLayout(MainMenu menu)
    {
        MainMenuScript = menu;
        // There is one card for each element of CONTROLLER.WagerRoomEntry, which ReadTable and
        // CheckEntryFeeReduction write at the card's own index. Cards count from 0 and rooms from
        // 1, so card 0 selects room 1.
        WagerRoomsUnlocks = Repeat(CONTROLLER.WagerRoomEntry.Length, index => new WagerRoomsUnlocks(index, () =>
            WagerRoomSelected(index + 1)
        ));
        WagerRoomsUnRankedList = Repeat(UnrankedRooms, index => new WagerRoomsUnRanked(index, () =>
            WagerRoomSelected(index + 1)
        ));

        // Each part is assigned to its field in the same expression that puts it on the page, so
        // the field and the page hold the same node.
        WagerMatchmakingTab = Page(
                "",
                GoBack,
                ModeSelectorGO = ModeChoice(),
                ContainerMain = RoomGrid(3, WagerRoomsUnlocks),
                ContainerMainUnranked = RoomGrid(UnrankedRooms, WagerRoomsUnRankedList),
                FreeRewardsBar = ListFooter(menu)
            )
            .InHeader(ProfileBar = Profile(), IconButton(Icons.InformationVariant, OpenInfo).Named("Info"));
        WagerMatchmakingTab.Body.Justify(Align.Centre);
        // infoPopUp gets null where InfoGO gets a close handler, because leaving it must run
        // infoPopUpOkPress, which resumes the opening of the page. Explanation is called once for
        // each dialog, so that each has nodes of its own.
        WagerMatchmakingTab.Holding(
            InfoGO = Dialog("How wagers work", CloseInfo, Explanation()).Sized(760).Hidden(),
            // Shown only in the tour, which holds the back key, so its OK takes Escape itself.
            infoPopUp = Dialog(
                    "Play for coins",
                    null,
                    Explanation(),
                    Actions(MainButton("OK", infoPopUpOkPress).With(it => it.SecondShortcut = Key.Escape))
                )
                .Sized(760)
                .Hidden(),
            StoreBlocker = Stack()
                .Cover()
                .Blocking()
                .ShownWhen(() => CONTROLLER.CurrentPage == LobbyTexts.StorePage)
                .Hidden()
        );
        // The page starts hidden, and ShowMe makes it visible.
        Node.Show(WagerMatchmakingTab.Hidden());
    }

    /// <summary>Shows the choice of mode, one of the lists with nothing selected, or nothing at all.</summary>
    private void ShowOnly(Box? view)
    {
        // Null equals none of the three, so it hides them all. That is the state while the rooms
        // load and during the tour's notice.
        foreach (var candidate in new[] { ModeSelectorGO, ContainerMain, ContainerMainUnranked })
            candidate.Visible = candidate == view;
        // Reads what the loop has just set, so it has to follow it. GoBack relies on the profile
        // bar being visible only with a list.
        ProfileBar.Visible = FreeRewardsBar.Visible = ContainerMain.Visible || ContainerMainUnranked.Visible;
        // Null gets the title of the mode choice too. The weekend title depends on a flag that
        // UserGameModeSelection settles before it calls this.
        WagerMatchmakingTab.Title.Text =
            view == ContainerMainUnranked ? "Unranked rooms"
            : view != ContainerMain ? "Choose a mode"
            : CONTROLLER.isWeekendChallenge ? "Weekend challenge"
            : "Ranked rooms";
        TickButton.Interactable = false;
        RemoveHighlight();
    }

    private Box ModeChoice()
    {
        // Kept in a field because the walkthrough later points its helper at this tile.
        unrankedChoice = ModeTile(
            "UNRANKED",
            "Play for coins. Your rating is safe.",
            "Kit/Wicket",
            0x1F6FD0,
            Unranked,
            Key.Digit1
        );
        var rankedChoice = ModeTile(
            "RANKED",
            "Play for coins, tokens and your place in the leagues.",
            "Cup",
            0xC2334D,
            Ranked,
            Key.Digit2
        );
        // The strip only covers part of the ranked tile and does not disable it. A press still
        // reaches ChooseMode, and RefuseLockedMode answers with the number of matches left.
        RankedLock = Strip(Icon(Icons.Lock, 28).Tint(Palette.Gold), RankedLockedBtmText = Heading("", 20).Grow())
            .Tint(Palette.Glass)
            .Wide()
            .At(Anchor.Top, 0, -16)
            .Margin(16, 0)
            .ShownWhen(() => IsRankedLock);
        SquadTrainingLeft = Strip(Icon(Icons.Dumbbell).Tint(Palette.Good), PlayerTrainingFinish = Heading("", 22));
        return Column(
                Row(unrankedChoice, rankedChoice.Holding(RankedLock)).Gap(24).Grow(),
                Footer(
                    SquadTrainingLeft,
                    Spacer(),
                    Button("RECOVERY", GoToRecovery, Icons.BatteryHeartVariant),
                    Button("CHANGE SQUAD", GoToChangeSquad, Icons.TshirtCrew),
                    Button("PLAY A FRIEND", () => MainMenuScript.CustomLobby(), Icons.Handshake)
                )
            )
            .Gap(20)
            .Grow()
            .MaxHeight(720);
    }

    /// <summary>
    /// The one key is given to both the shortcut and the hint, so what the tile shows is what it
    /// obeys. The mode is captured by the press handler and passed to ChooseMode.
    /// </summary>
    private Button ModeTile(string title, string subtitle, string picture, int color, int mode, Key key) =>
        CardButton(
                () => ChooseMode(mode),
                Picture(Art.Get("Effects/Streaks"), 0).Cover().Stretched().Rounded(12),
                Stack(
                        Picture(Art.Get("Effects/Rays"), 460).Faded(0.3f).Spinning(5).At(0, 0),
                        Picture(Art.Get(picture), 260)
                    )
                    .Height(290),
                Heading(title, 64).Shadowed(),
                Label(subtitle, 20),
                KeyHint(key).Margin(0, 12, 0, 0)
            )
            .Named(title)
            .With(it => it.Shortcut = key)
            .Tint(Color.Hex(color))
            .Shaded(0.55f)
            .Raised()
            .Clipped()
            .Centred()
            .Gap(0)
            .Grow();

    /// <summary>
    /// Takes either list because an array of a derived card class converts to RoomCard[]. The array
    /// is only read here, as storing another kind of card in it would throw.
    /// </summary>
    private static Box RoomGrid(int columns, RoomCard[] cards) =>
        Grid(columns, Array.ConvertAll(cards, card => card.WagerRoomGO)).Grow().MaxHeight(560);

    /// <summary>
    /// Both lists share this one footer. The toggles are written straight into the menu's fields
    /// through out parameters, so those have to remain fields and cannot become properties.
    /// </summary>
    private Box ListFooter(MainMenu menu)
    {
        MainRvVideoButton = Button("", WatchRV, Icons.MoviePlay).Named("Video").Coloured(Color.Hex(0x1E9455));
        // The button is made with an empty caption, which ShowOffer fills in through this
        // reference.
        RvVideoText = MainRvVideoButton.Caption;
        // Holds a pair of toggles for each mode, of which PlaysRanked picks one.
        // UserGameModeSelection shows either this stack or the fixed weekend heading.
        OverSelectorGAM = Stack(
            MatchLength(out menu.OneOverToggleRanked, out menu.TwoOverToggleRanked).ShownWhen(() => PlaysRanked),
            MatchLength(out menu.OneOverToggleUnRanked, out menu.TwoOverToggleUnRanked).ShownWhen(() => !PlaysRanked)
        );
        WeekendOverSelectorGAM = Heading("2 overs a side", 22).Tint(Palette.Muted);
        TickButton = MainButton("FIND OPPONENT", OpenFinalRoom, Icons.CheckBold).Large();
        return Footer(MainRvVideoButton, Spacer(), OverSelectorGAM, WeekendOverSelectorGAM, TickButton).Gap(24);
    }

    // Random matches are all two overs long, so the shorter length is not offered.
    private static Box MatchLength(out Toggle oneOver, out Toggle twoOvers) =>
        OneOf(oneOver = Toggle("1 over a side").Hidden(), twoOvers = Toggle("2 overs a side", on: true));

    private Box Profile() =>
        Row(
                Boost("Batting", () => CONTROLLER.battingBoostCount),
                Boost("Bowling", () => CONTROLLER.bowlingBoostCount),
                Boost("Fielding", () => CONTROLLER.fieldingBoostCount),
                IconButton(Icons.PlusThick, () => MainMenuScript.storeManagerScript.InstantPurchaseBoostWagerRoom(), 32)
                    .Named("Buy boosts"),
                ProfilePicture = Avatar(40).Margin(Unit, 0, 0, 0),
                Heading("", 22).Following(() => CONTROLLER.ud_UserName).MaxWidth(160)
            )
            .Gap(10);

    /// <summary>
    /// The count comes as a function rather than a number, so that the label can follow it when
    /// boosts are bought or used. The kind is also part of the picture's path: "Batting" loads
    /// "Boosts/Batting".
    /// </summary>
    private static Box Boost(string kind, Func<int> count) =>
        Row(Picture(Art.Get($"Boosts/{kind}"), 32), Heading("", 22).Following(() => count().ToString())).Gap(4);

    /// <summary>
    /// The limit of three videos is written out in this text and in WatchRV's message, so both need
    /// editing if EntryFees.MostCuts changes.
    /// </summary>
    private static Box Explanation() =>
        Column(
            Point(Art.Coin, "Pay the entry fee of a room. Win the match, and its prize is yours."),
            Point(
                Art.Get("Kit/Bat"),
                "Boundaries, dot balls and wickets earn coins too, the more the higher the stake."
            ),
            Point(Art.Cup, "Ranked matches move your skill rating, and a ranked win also pays tokens."),
            Point(Art.Get("Rewards/Video"), "Each video that you watch cuts the entry fees, up to three times.")
        );

    private static Picture Point(Texture picture, string text) =>
        Strip(Picture(picture, 48), Paragraph(text, 19).Grow());
}
