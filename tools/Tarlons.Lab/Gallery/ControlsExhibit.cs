/*
 * Puts the shared controls on made-up pages and photographs them, so that a change to the theme
 * can be seen in one place. `Play` stages four canvases in turn, the inputs, the panels, a dialog
 * with a toast and the controls of play, and hands each to `Shoot`, which takes it at the three
 * sizes. Between the first two it also walks the keyboard cursor to a lit switch and checks that
 * its ring is visible. The pages' buttons are wired to `Nothing`, so only the look and the
 * controls' own state are exercised.
 */
using Tarlons.Content;
using Tarlons.Desktop;
using static Tarlons.Game.Ui;

namespace Tarlons.Lab;

/// <summary>Every shared control of the theme, at three window sizes.</summary>
public sealed class ControlsExhibit : Exhibit
{
    /// <summary>
    /// The second size is also the one that `Shoot` goes back to, so the order matters: smallest,
    /// usual, wide.
    /// </summary>
    private static readonly Vector2[] Sizes = [new(1024, 768), new(1280, 720), new(2560, 1080)];

    public override string Name => "controls";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var studio = lab.AddStudio();
        studio.Stage(() => Canvas.Create().Holding(Inputs()));
        // Both clicks find their control by the words that `Inputs` puts on it. The second opens
        // the list of overs, so the pictures show it unfolded over the page.
        studio.Click("Search by name");
        studio.Click("5 overs");
        Shoot(studio, "inputs");
        // The list of overs shut, Tab goes round the page.
        studio.Press(Key.Escape);
        TabOntoASwitchThatIsOn(studio);
        studio.Stage(() => Canvas.Create().Holding(Panels()));
        Shoot(studio, "panels");
        // The dialog and the toast are made in the same step, so that one picture holds them both.
        studio.Stage(() =>
        {
            Canvas
                .Create()
                .Holding(
                    Confirm(
                        "Leave the match",
                        "You will lose your stake of 200 coins. Are you sure that you want to leave?",
                        Nothing,
                        Nothing
                    )
                );
            Toast("Room code copied to the clipboard");
        });
        Shoot(studio, "dialog");
        studio.Stage(() => Canvas.Create().Holding(InPlay()));
        Shoot(studio, "play");
    }

    /// <summary>
    /// Resizes the same staged page in place, giving names such as `inputs-1024x768`, and ends at
    /// 1280 by 720 so that whatever follows starts from a known layout.
    /// </summary>
    private static void Shoot(Device studio, string name)
    {
        foreach (var size in Sizes)
        {
            studio.World.ScreenSize = size;
            studio.Shot($"{name}-{size.X}x{size.Y}");
        }
        studio.World.ScreenSize = Sizes[1];
    }

    /// <summary>
    /// Stands in wherever a control asks for an action, so that pressing it leads nowhere.
    /// </summary>
    private static void Nothing() { }

    /// <summary>
    /// Tab's ring shows on a switch that is on, whose lit face fills it: some of the row just inside its top or foot is
    /// the ring's gold.
    /// </summary>
    private static void TabOntoASwitchThatIsOn(Device studio)
    {
        // The name tells a switch apart from other toggles, and being on matters because the page
        // also has a switch that is off. The value is fetched through `Read`, as the state belongs
        // to the device.
        bool OnTheSwitch() =>
            studio.Hand.UnderKeyCursor?.Box is Toggle { Node.Name: "Switch" } toggle && studio.Read(() => toggle.IsOn);
        // The cursor is tested before each press, so no key is sent once it is there. The limit of
        // 60 stops turns a switch that Tab cannot reach into a failed check instead of an endless
        // loop.
        for (var stop = 0; !OnTheSwitch(); stop++)
        {
            Check.That(stop < 60, "Tab reaches the switch that is on");
            studio.Press(Key.Tab);
        }
        // The answer is kept until the picture is taken, so a failed check still leaves a picture
        // to look at.
        var ringed = KeyRing.IsDrawn(studio);
        studio.Shot("switch-under-the-ring");
        Check.That(ringed, "Tab's ring shows on the switch that is on");
    }

    /// <summary>
    /// Building the page also writes the coins and tokens into `CONTROLLER`, which outlives the
    /// page, so the figures stay set for the pages staged after it.
    /// </summary>
    public static PageView Inputs()
    {
        (CONTROLLER.Coins, CONTROLLER.Tokens) = (12_450, 86);
        // One name is far longer than the rest, to show what a row does when its text does not fit
        // beside the meter and the button.
        string[] players =
        [
            "A. Rao",
            "T. Mbeki",
            "J. Whitlock",
            "S. Perera",
            "Maximilian Featherstonehaugh the Third",
            "K. Ali",
            "D. Brathwaite",
            "L. O'Connor",
            "R. Iyer",
            "H. Tanaka",
        ];
        var friends = ItemList("No friends yet").Grow(1.5f);
        // The row's number chooses its looks. Avatars run from 1 to 8 and start again, so the
        // ninth row has avatar 1; meters climb from 0.25 to 0.88; the second row is selected and
        // the third has its PLAY button disabled.
        friends.Show(players.Index(), player =>
            StripButton(
                    Nothing,
                    Avatar(44).With(it => it.Texture = Art.Get($"Avatars/{player.Index % 8 + 1}")),
                    Column(Label(player.Item), Note("Right hand batsman", 14)).Gap(0).Grow(),
                    Meter().Width(96).Filled(0.25f + player.Index * 0.07f),
                    Button("PLAY", Nothing).Small().With(it => it.Interactable = player.Index != 2)
                )
                .With(it => it.Selected = player.Index == 1)
        );
        // Labels caught by `out var` are filled in a later `With`, because they exist only once
        // the controls around them have been built: the badge gets its 3 after the tabs are made,
        // and the runs tile its figure after its row. The list of overs starts at index 1, which
        // is the `5 overs` that `Play` clicks.
        return Page(
                "Friends",
                Nothing,
                Tabs(
                        Tab("ALL", Nothing),
                        Tab("REQUESTS", Nothing).WithBadge(out var requests),
                        Tab("SEARCH", Nothing, Icons.Magnify)
                    )
                    .With(_ => requests.Text = "3"),
                Row(
                        friends,
                        Card(
                                Heading("Match"),
                                Labelled(
                                    "Length",
                                    Dropdown(["2 overs", "5 overs", "10 overs"]).With(it => it.Value = 1)
                                ),
                                Spacer(),
                                Labelled("Opponent", TextInput("Search by name")),
                                TextInput("Team").With(it => it.Text = "Harbour Hawks"),
                                OneOf(Toggle("Day", on: true), Toggle("Night"))
                            )
                            .Grow(),
                        Card(
                                Heading("Settings"),
                                Setting("Crowd", Switch(on: true)),
                                Setting("Replays", Switch()),
                                Setting("Music", Slider(0, 1, 0.6f)),
                                Divider(),
                                Stat("Matches won", out _),
                                Row(StatTile("Runs", out var runs).Grow(), StatTile("Wickets", out _).Grow())
                                    .With(_ => runs.Text = "1,204"),
                                Paragraph(
                                        "Win <b>three</b> in a row for <color=yellow>500 coins</color> and a <i>rare</i> <size=26>kit</size>.",
                                        18
                                    )
                                    .Rich()
                            )
                            .Grow()
                    )
                    .Grow(),
                Footer(
                    LinkButton("Privacy policy", Nothing),
                    Spacer(),
                    Button("REMOVE", Nothing).Coloured(Palette.Bad),
                    Button("INVITE", Nothing, Icons.ShareVariant),
                    MainButton("PLAY", Nothing).WithKey(Key.Enter)
                )
            )
            .InHeader(IconButton(Icons.Cog, Nothing, 40));
    }

    /// <summary>
    /// Shows the states that a panel can be in as well as the panels: one list is empty with its
    /// message and icon, and the next is held in its loading state. The price is written in `With`,
    /// once `Amount` has handed out its label.
    /// </summary>
    private static PageView Panels() =>
        Page(
            "Play",
            Nothing,
            Row(
                    Tile("Quick match", "Find an opponent now", Icons.Cricket, Nothing, Palette.Gold).Grow(1.5f),
                    Tile("Friends", "Host or join a room", Icons.AccountGroup, Nothing).Grow(),
                    Tile("Practice", "Bat and bowl in the nets", Icons.Bullseye, Nothing, Palette.Good).Grow(),
                    Tile("Squad", "Train your eleven", Icons.TshirtCrew, Nothing, Palette.Violet).Grow()
                )
                .Grow(),
            Row(
                    Card(Heading("Inbox"), ItemList("No messages", Icons.EmailOpenOutline)).Grow(),
                    Card(Heading("Leaders"), ItemList("").With(it => it.Loading = true)).Grow(),
                    Card(
                            Picture(Art.Get("Store/Coins3"), 130),
                            Amount(Art.Coin, out var coins),
                            Button("BUY", Nothing).Small().Coloured(Palette.Good)
                        )
                        .Centred()
                        .Grow()
                        .With(_ => coins.Text = "5,000"),
                    Card(
                            Row(
                                TeamFlag(96),
                                Column(
                                    Heading("Harbour Hawks"),
                                    Row(Pill("ONLINE", Palette.Good), Pill("PRO", Palette.Gold)).Gap(Unit)
                                )
                            ),
                            Row(
                                    RingTimer(96).With(it => it.Show(7, 10)),
                                    Ring(96, Icon(Icons.Flash, 40)).Tint(Palette.Sky).Filled(0.4f),
                                    Avatar(96)
                                )
                                .Centred()
                                .Grow()
                        )
                        .Grow(1.4f)
                )
                .Grow()
        );

    /// <summary>
    /// A flat green plate takes the place of the match, so that shadowed text, glass and rings are
    /// judged against a turf-like colour. Offsets are counted from the anchor and point inwards, so
    /// they are negative at the top right and positive at the bottom left. The ring timer stands at
    /// 2.4 of 8 and the coin is filled to 0.7 so that partly filled shapes are seen.
    /// </summary>
    private static Picture InPlay() =>
        Plate(
                Color.Hex(0x4E9A3C),
                Glass(TeamFlag(54), Heading("HAW"), Figure("84/2"), Label("8.3 overs")).At(Anchor.Bottom, 0, 24),
                IconButton(Icons.Pause, Nothing).WithKey(Key.P).At(Anchor.TopRight, -24, -24),
                RingTimer().At(Anchor.TopLeft, 24, -24).With(it => it.Show(2.4f, 8)),
                Heading("Free hit", 72).Shadowed().At(0, 160).Turned(6),
                Label("Waiting for the bowler").Shadowed().At(0, 60),
                ArrowStick().At(Anchor.BottomLeft, 32, 80),
                KeyLegend("let it come", Key.Space).At(Anchor.BottomLeft, 32, 256),
                Slider(0, 1, 0.4f).Upright(220).At(Anchor.Right, -32, 60),
                Picture(Art.Coin, 96).Filled(0.7f, FillMode.Clockwise).At(0, -60),
                Column(
                        Button("CANCEL", Nothing).WithKey(Key.C),
                        MainButton("RUN", Nothing).Large().WithKey(Key.D).PressedByEnterToo()
                    )
                    .At(Anchor.BottomRight, -24, 24)
            )
            .With(it => it.HidesWidgetsBehind = true);
}
