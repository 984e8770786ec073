/*
 * Builds the hub's widgets in code and keeps references to the ones that are filled, shown or
 * wired later. BuildLayout is the way in: it creates the entrance animator, then composes
 * backdrop, hub, sign-in panels, first-run panels and retry dialog on the given canvas. Hub stacks
 * the top bar, a middle row of team card, match tiles and events, and the bottom bar. While they
 * build, the helpers hand their tiles, icons and labels to the animator, so the order of building
 * is also the order of the entrance. The widget fields are null until BuildLayout has run.
 */
namespace Tarlons.Game;

public sealed partial class MainMenu
{
    /// <summary>
    /// Width of the team card alone. The events column sets its own 280, and the match tiles grow
    /// into what is left between them.
    /// </summary>
    private const float SideWidth = 330;

    // The backdrop is oversized, so that its edges stay off screen as it drifts.
    private const float DriftRoom = 1.03f;

    public Box mainMenu = null!;
    /// <summary>
    /// OnWake starts an endless drift on this picture's node, so BuildLayout has to run before it.
    /// The drift goes 10 units either way; scaled about its middle by DriftRoom, the picture has
    /// 1.5% of its width to spare on each side, which covers 10 units from a width of about 667.
    /// </summary>
    public Box BGMainPanel = null!;
    public Picture QtxTarlonsLogo = null!;
    public Label QtxTarlonsBetaText = null!;

    // The ways out of the hub. The part of the scene that builds a page wires its entry.
    public Button PlayEntry = null!,
        FriendMatchEntry = null!,
        TwoVTwoEntry = null!,
        HostedEntry = null!,
        PracticeEntry = null!,
        WeekendEntry = null!,
        SquadEntry = null!,
        TrainingEntry = null!,
        StoreEntry = null!,
        LeaderboardEntry = null!,
        SocialsEntry = null!;

    /// <summary>The place of the news feed.</summary>
    public Box NewsSlot = null!;

    /// <summary>The line under the weekend challenge's name.</summary>
    public Label WeekendCaption = null!;

    /// <summary>
    /// Starts hidden and does not follow its text, unlike the store's promo pill: code that sets
    /// NotificationBubbleText must also set the visibility of Bubble.
    /// </summary>
    public Box Bubble = null!;
    public Label NotificationBubbleText = null!;
    /// <summary>
    /// An empty text hides the pill around it, so clearing the text is enough to take the promotion
    /// down.
    /// </summary>
    public Label storePromoText = null!;

    public Label UserName = null!,
        Coins = null!,
        Tokens = null!;
    public Picture ProfilePicture = null!;
    public Box ProfilePictureMask = null!,
        ProfilePictureEditor = null!;

    public Box userNameTab = null!,
        leaderBoardTab = null!;
    /// <summary>
    /// The dialog holds two contents: a no-connection column with its own retry button, and a
    /// cancel and retry pair for matchmaking. They have separate fields so that each can be shown
    /// or hidden apart from the other.
    /// </summary>
    public Box RetryPopUpTab = null!,
        RetryNoInternetConnection = null!,
        RetryMatchmakingBUT = null!,
        CancelMatchingBUT = null!,
        RetryButtonText = null!;

    /// <summary>
    /// The builders below write into this object, so it must exist before the first of them is
    /// called.
    /// </summary>
    private MainMenuAnimations entrance = null!;

    /// <summary>Puts the hub and the panels on the road to it on a canvas.</summary>
    public void BuildLayout(Canvas canvas)
    {
        // Has to come before Hub(), whose builders add to the animator's lists while the arguments
        // of Holding are being evaluated.
        entrance = Node.Add<MainMenuAnimations>();
        canvas.Holding(
            BGMainPanel = Picture(Art.Get("Backdrop"), 0)
                .Cover()
                .Stretched()
                .Faded(0.55f)
                .With(it => it.Node.LocalScale = new(DriftRoom)),
            mainMenu = Hub().Hidden(),
            SignInPanels(),
            FirstRunPanels(),
            RetryDialog().Hidden()
        );
        // The notice gets a canvas of its own, so its drawing order comes from ServerTrouble and
        // not from the canvas passed in.
        Canvas.Create("NoConnection", CanvasOrder.ServerTrouble).Holding(NoConnectionDialog());
    }

    /// <summary>
    /// The bars are anchored to the edges, so the padding has to keep the middle row clear of them:
    /// 96 against the top bar's height of 88 and 88 against the bottom bar's 80, which leaves 8 at
    /// each end. Change a bar's height and its padding together.
    /// </summary>
    private Box Hub() =>
        Column(
                TopBar(),
                Row(TeamCard(), MatchTiles().Grow(), Events()).Gap(20).Grow().MaxHeight(640).Pad(32, 12).MaxWidth(1560),
                BottomBar(),
                userNameTab = SmallTab(Label().Following(() => CONTROLLER.ud_UserName), UserNameClose),
                leaderBoardTab = SmallTab(Heading(), () => Tween.Scale(leaderBoardTab.Node, 0, 0.2f))
            )
            .Named("Hub")
            .Justify(Align.Centre)
            .Gap(0)
            .Pad(0, 96, 0, 88);

    private Picture TopBar()
    {
        var currencies = Row(Currency(Art.Coin, out Coins), Currency(Art.Token, out Tokens)).Gap(Unit);
        var icons = Row(
                CornerIcon("Tour", Icons.MapMarkerPath, ShowFirstTimePlay),
                CornerIcon("Help", Icons.HelpCircle, HelpPage),
                CornerIcon("Feedback", Icons.Email, OpenFeedback),
                CornerIcon("Settings", Icons.Cog, SettingsPage)
            )
            .Gap(0);
        entrance.QTXTarlonsLogo = QtxTarlonsLogo = Picture(Art.Logo, 190, 84);
        QtxTarlonsBetaText = Overline("Online cricket");
        // The brand and the spacer give way together while a header notice is shown, which leaves
        // their room to the notice. Both conditions must stay the same, or the spacer would
        // compete with the notice for the width.
        var brand = Row(QtxTarlonsLogo, QtxTarlonsBetaText).Gap(4).ShownWhen(() => !HeaderNotice.IsShown);
        var spacer = Spacer().ShownWhen(() => !HeaderNotice.IsShown);
        var bar = Row(brand, Notice().Grow().Margin(0, 0, 16, 0), spacer, UserChip(), currencies, icons);
        return Plate(Palette.Glass, bar.Pad(24, 0).MaxWidth(1560), Divider().At(Anchor.Bottom))
            .At(Anchor.Top)
            .Wide()
            .Height(88);
    }

    /// <summary>
    /// The chip is shared with the entrance in three pieces: the whole button, whose fill is
    /// animated, the picture stack, which is scaled, and the name, which is faded. The name's width
    /// is capped at 210, so that a long one cannot push the currencies aside.
    /// </summary>
    private Button UserChip()
    {
        ProfilePictureMask = Stack(ProfilePicture = Avatar(48));
        ProfilePictureEditor = Dot(Palette.Button, 48).Holding(Icon(Icons.AccountEdit, 30));
        entrance.ProfilePicIMG = Stack(ProfilePictureMask, ProfilePictureEditor);
        entrance.UserName = UserName = Heading("", 24).MaxWidth(210);
        return StripButton(CuztomizeTeam, entrance.ProfilePicIMG, UserName)
            .With(it => entrance.ProfilePicBar = it)
            .Named("User")
            .Tint(Palette.Panel)
            .Rounded()
            .Pad(0, 0, 22, 0)
            .Gap(12);
    }

    /// <summary>
    /// A press is passed on to whatever StoreEntry does. The entry is looked up at the press,
    /// because the bottom bar that creates it is built after this one; as long as it has no
    /// handler, the press does nothing.
    /// </summary>
    private Button Currency(Texture picture, out Label amount)
    {
        var icon = Picture(picture, 34);
        amount = Heading("0", 24).Right().Grow();
        // Icon and amount are added as a pair, since the entrance matches the two lists by index.
        entrance.CurrencyIcons.Add(icon);
        entrance.CurrencyText.Add(amount);
        return StripButton(
                () => StoreEntry.Clicked?.Invoke(),
                icon,
                amount,
                Icon(Icons.PlusCircle, 22).Tint(Palette.Good)
            )
            .Named(picture.Name)
            .Tint(Palette.Panel)
            .Border(Palette.Line, 1)
            .Rounded()
            .Pad(3, 0, 9, 0)
            .Gap(Unit)
            .MinWidth(120);
    }

    /// <summary>
    /// The entrance animates the icon and the caption separately and reads them from the button, so
    /// both properties must be set for a button that goes into TopRightIcons.
    /// </summary>
    private Button CornerIcon(string name, Icons icon, Action onClick)
    {
        var button = Pressable(name, onClick).Tint(Color.Clear).Rounded(8).Size(68, 64).Flowing(Flow.Column).Centred();
        button.Icon = button.Append(Icon(icon, 30));
        button.Caption = button.Append(Label(name, 13).Tint(Palette.Muted));
        entrance.TopRightIcons.Add(button);
        return button.Gap(2);
    }

    /// <summary>
    /// These entries are created without an action; their Clicked handlers are assigned later
    /// through the fields.
    /// </summary>
    private Box MatchTiles() =>
        Column(
                PlayEntry = PlayTile().Grow(),
                Row(
                        FriendMatchEntry = HubTile("Friendly", "Invite a friend", Icons.Handshake, 0x1F6FD0),
                        TwoVTwoEntry = HubTile("2 v 2", "Pair up", Icons.AccountMultiple, 0x128A8F),
                        HostedEntry = HubTile("Hosted", "Run a room", Icons.Podium, 0x6E48CF),
                        PracticeEntry = HubTile("Practice", "Into the nets", Icons.BullseyeArrow, 0x1E9455)
                    )
                    .Gap(12)
                    .Height(184)
            )
            .Gap(12)
            .Tall();

    /// <summary>
    /// Enter presses this tile. The key's usual hint is switched off with shown: false, because the
    /// tile places a KeyHint of its own under the text.
    /// </summary>
    private Button PlayTile()
    {
        var tile = CardButton(null)
            .Named("PLAY")
            .WithKey(Key.Enter, shown: false)
            .Tint(Palette.Gold)
            .Shaded(0.22f)
            .Raised(24)
            .Clipped();
        // Rays and wicket share anchor, offset and centre pivot, so the rays turn about the middle
        // of the wicket. Move both or neither. At 620 the rays are larger than the wicket's 270,
        // and Clipped cuts them at the tile's edge.
        tile.Holding(
            Picture(Art.Get("Effects/Streaks"), 0).Cover().Stretched().Rounded(12),
            Picture(Art.Get("Effects/Rays"), 620).At(Anchor.Right, -170).Pivot(Anchor.Centre).Faded(0.5f).Spinning(5),
            Picture(Art.Get("Kit/Wicket"), 270).At(Anchor.Right, -170).Pivot(Anchor.Centre),
            tile.Caption = Heading("PLAY", 116).Tint(Palette.Navy).Margin(0, -16),
            Heading("Live 1 v 1 match", 30).Tint(Palette.Navy),
            Label("Win coins and climb the leagues", 18).Tint(Palette.Navy.WithAlpha(0.8f)),
            KeyHint(Key.Enter).Margin(0, 12, 0, 0)
        );
        return Entering(tile.Justify(Align.Centre).AlignChildren(Align.Start).Pad(36, 20).Gap(0));
    }

    /// <summary>
    /// A minimum width of 0 together with Grow lets the tiles of a row shrink and share its width,
    /// whatever the length of their titles.
    /// </summary>
    private Button HubTile(string title, string subtitle, Icons icon, int color)
    {
        var tile = Tile(title, subtitle, icon, null, Color.Hex(color)).MinWidth(0).Grow().Pad(14).Raised();
        tile.Caption.FontSize = 28;
        tile.Icon.MaxHeight(72);
        return Entering(tile);
    }

    /// <summary>
    /// The weekend tile keeps its colours when disabled and shows a lock instead. The lock's
    /// condition reads WeekendEntry, which is assigned only after the whole tile is built, so it
    /// must not be evaluated during building. The news slot's 184 equals the height of the row of
    /// small match tiles, which lines the two up.
    /// </summary>
    private Box Events() =>
        Column(
                WeekendEntry = Entering(
                    CardButton(
                            null,
                            Picture(Art.Get("Effects/Streaks"), 0).Cover().Stretched().Rounded(12),
                            Picture(Art.Cup, 0).Wide().Tall().Grow().MaxHeight(200),
                            Heading("Weekend challenge", 28),
                            WeekendCaption = Note("Ten stages, three lives").Tint(Palette.Text)
                        )
                        .Named("Weekend challenge")
                        .With(it => it.DimsWhenDisabled = false)
                        .Holding(
                            Icon(Icons.Lock).At(Anchor.TopRight, -14, -14).ShownWhen(() => !WeekendEntry.Interactable)
                        )
                        .Tint(Color.Hex(0xC2334D))
                        .Shaded(0.5f)
                        .Raised()
                        .Centred()
                        .Gap(2)
                        .Pad(14)
                        .Grow()
                ),
                NewsSlot = Stack().Named("News").Height(184)
            )
            .Gap(12)
            .Width(280)
            .Tall();

    /// <summary>
    /// The free coins button stays out of BottomIcons, because the entrance brings it in by a
    /// separate step. Profile is wired on the spot and needs no field.
    /// </summary>
    private Picture BottomBar()
    {
        var entries = Row(
            SquadEntry = BottomIcon("My squad", Icons.TshirtCrew),
            TrainingEntry = BottomIcon("Training", Icons.Dumbbell),
            StoreEntry = BottomIcon("Store", Icons.Cart),
            LeaderboardEntry = BottomIcon("Leaderboard", Icons.Trophy),
            SocialsEntry = BottomIcon("Friends", Icons.AccountGroup),
            BottomIcon("Profile", Icons.ShieldAccount).With(it => it.Clicked = CuztomizeTeam),
            entrance.FreeRewardsIMG = Button("FREE COINS", ShowRewardedVideo, Icons.MoviePlay)
                .Coloured(Color.Hex(0x1E9455))
                .Margin(Unit, 0, 0, 0)
        );
        StoreEntry.Holding(
            Pill("", out storePromoText, Palette.Orange)
                .At(Anchor.Top, 0, 12)
                .ShownWhen(() => storePromoText.Text != "")
        );
        SocialsEntry.Holding(Bubble = Pill("", out NotificationBubbleText).At(Anchor.TopRight, -4, 2).Hidden());
        return Plate(Palette.Glass, entries.Gap(4).Pad(32, 0).MaxWidth(1560), Divider().At(Anchor.Top))
            .At(Anchor.Bottom)
            .Wide()
            .Height(80);
    }

    /// <summary>
    /// Like CornerIcon, this sets Icon and Caption for the entrance, but registers the button in
    /// BottomIcons, whose order is the order of appearance.
    /// </summary>
    private Button BottomIcon(string name, Icons icon)
    {
        var button = Pressable(name, null).Tint(Color.Clear).Rounded(8).Height(60).Flowing(Flow.Row).Centred();
        button.Icon = button.Append(Icon(icon, 30).Tint(Palette.Gold));
        button.Caption = button.Append(Heading(name, 23));
        entrance.BottomIcons.Add(button);
        return button.Gap(10).Grow();
    }

    /// <summary>
    /// Adds a Group, so that the tile fades as a whole with its contents, and returns the same
    /// tile, so that the call can wrap a builder's result. Tiles come in by the order of these
    /// calls.
    /// </summary>
    private T Entering<T>(T tile)
        where T : Box
    {
        entrance.MainMenuTiles.Add(tile.Node.Add<Group>());
        return tile;
    }

    /// <summary>
    /// The close button comes before the caption: ShowSmallTab finds the label as the second child,
    /// so the order must stay. The tab starts folded and is opened with Unfold.
    /// </summary>
    private static Picture SmallTab(Label caption, Action onClose) =>
        Strip(IconButton(Icons.CloseThick, onClose, 36), caption).At(Anchor.Centre).Pad(16).Raised().Folded();

    private Box RetryDialog()
    {
        // This retry only checks the connection again: the dialog closes when it is back and stays
        // open when it is not.
        var retry = MainButton("RETRY", () => RetryPopUpTab.Visible = !Connectivity.IsOnline);
        RetryButtonText = retry.Caption;
        // The matchmaking retry joins two delegates, which run from left to right: the analytics
        // event is logged first, then playButton starts. The cast is there because C# cannot add
        // two bare method groups.
        return RetryPopUpTab = Dialog(
            "",
            () => RetryPopUpTab.Visible = false,
            RetryNoInternetConnection = Column(
                Paragraph(HVWebRequest.NoInternetMessage, 22).Centred().Margin(32, 0),
                Actions(retry)
            ),
            Actions(
                CancelMatchingBUT = Button("CANCEL", () => RetryPopUpTab.Visible = false),
                RetryMatchmakingBUT = MainButton("RETRY", (Action)SendRetryAnalytics + playButton)
            )
        );
    }
}
