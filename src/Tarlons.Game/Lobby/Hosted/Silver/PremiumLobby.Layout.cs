/*
 * Builds the silver page once, hidden, and fills the fields that the rest of the class works
 * through. The page holds two cards, one for hosting and one for joining, and
 * RealtimeConnectSoRevealRoom later decides which is seen. The result settings and the three
 * explanations are dialogs held by the same page. Controls report to handlers such as SetOvers and
 * SelectType, which store the choice for CreateRoom to use. BuildLayout must run before any other
 * method touches these fields, since they are null until then.
 */
namespace Tarlons.Game;

public sealed partial class PremiumLobby
{
    private const int LongestAddress = 100;
    private const string TrainingHelp =
        "With default training every cricketer plays at the same basic level. Otherwise each side keeps the levels that its user has trained.";

    public PageView MainContent = null!;
    public TextInput RoomName = null!,
        GameName = null!,
        JoinRoomInput = null!,
        EmailIDInput = null!;

    /// <summary>
    /// Both cards live in the one page; hosting shows the first and joining the second.
    /// </summary>
    private Box HostPanel = null!,
        JoinPanel = null!;
    private DialogView SettingsPageGO = null!,
        GameNameInfo = null!,
        RoomNameInfo = null!,
        TrainingInfo = null!;
    private TabBar trainingChoice = null!,
        oversChoice = null!;
    public Toggle InboxYes = null!;

    private Toggle BoostsAllowedTick = null!,
        HostPlayerYes = null!,
        MailYes = null!;
    private Button SettingsPageSave = null!,
        CloseButton = null!;

    public void BuildLayout(MultiplayerRoomUIManeger manager)
    {
        (Instance, rooms) = (this, manager);
        // The fields are assigned while the arguments are evaluated, so the nested calls both
        // build the tree and fill the class. The two ways out differ: the page's back action drops
        // the connection, while CHANGE TIER keeps it and returns to the choice of tier.
        Node.Show(
            MainContent = Page("SILVER ROOM", BackFromJoinOrHost, HostPanel = HostCard(), JoinPanel = JoiningCard())
                .InHeader(CloseButton = Button("CHANGE TIER", HideMe, Icons.SwapHorizontal).Small())
                .Holding(
                    SettingsPageGO = SettingsDialog().Hidden(),
                    GameNameInfo = RoomInputs.Explanation("GAME TITLE", RoomInputs.TitleHelp, HideInfo),
                    RoomNameInfo = RoomInputs.Explanation("ROOM ID", RoomInputs.IdHelp, HideInfo),
                    TrainingInfo = RoomInputs.Explanation("TRAINING", TrainingHelp, HideInfo)
                )
                .Hidden()
        );
    }

    private static void OpenGameOrRoomInfo(DialogView info) => info.Visible = true;

    /// <summary>
    /// The three explanations share this handler, so it hides them all without asking which one is
    /// open.
    /// </summary>
    private void HideInfo() => GameNameInfo.Visible = RoomNameInfo.Visible = TrainingInfo.Visible = false;

    private Picture HostCard()
    {
        (GameName, RoomName) = (RoomInputs.Title(), RoomInputs.Id());
        // The tabs follow the order of OverChoices, and SetOvers selects a tab by its position
        // there. "5 OVERS" is therefore tab 1, although its entry in the overs table is 3.
        oversChoice = Tabs(
            Array.ConvertAll(OverChoices, choice => Tab($"{choice.Overs} OVERS", () => SetOvers(choice.Overs)).Grow())
        );
        // The order is tied to SelectType, which selects tab 0 for a value of 1 and tab 1 for a
        // value of 0. Swapping the tabs here means changing it there too.
        trainingChoice = Tabs(
            Tab("Default Training", () => SelectType(1)).Grow(),
            Tab("Training as per User", () => SelectType(0)).Grow()
        );
        return Card(
                Row(
                    RoomInputs.Explained("Game title", GameName, () => OpenGameOrRoomInfo(GameNameInfo)).Grow(3),
                    RoomInputs.Explained("Room id", RoomName, () => OpenGameOrRoomInfo(RoomNameInfo)).Grow(2)
                ),
                Labelled("Match length", oversChoice),
                RoomInputs.Explained("Training", trainingChoice, () => OpenGameOrRoomInfo(TrainingInfo)),
                Row(
                    HostPlayerYes = Toggle("I will play", ToggleHostPlayer).Grow(),
                    BoostsAllowedTick = Toggle("Allow boosts", ToggleHostBoosts).Grow()
                ),
                Divider(),
                Row(
                    Button("RESULT SETTINGS", OpenSettingsPanel, Icons.EmailOutline),
                    Spacer(),
                    MainButton("CREATE ROOM", CreateRoom, Icons.CheckBold)
                )
            )
            .Pad(4 * Unit)
            .Gap(3 * Unit)
            .Width(840)
            .At(Anchor.Centre);
    }

    private Picture JoiningCard()
    {
        // The user cannot edit this box. It still matters beyond display, because
        // ConnectToRealtime checks its text and JoinGame takes the room id from it.
        JoinRoomInput = RoomInputs.Id().Named(nameof(JoinRoomInput)).With(it => it.Interactable = false);
        return Card(Row(Spinner(), Heading("Joining the room", 36)).Centred(), Labelled("Room id", JoinRoomInput))
            .Pad(4 * Unit)
            .Width(520)
            .At(Anchor.Centre);
    }

    /// <summary>
    /// An edit to either tick or to the address calls EmailChanged, which enables SAVE and marks
    /// the settings as changed. Closing the dialog with that mark set asks whether to save first.
    /// </summary>
    private DialogView SettingsDialog()
    {
        EmailIDInput = TextInput("ENTER EMAIL ID...", LongestAddress);
        EmailIDInput.Changed = _ => EmailChanged();
        return Dialog(
            "SEND ME THE RESULT",
            HideSettingsPage,
            InboxYes = Toggle("To my inbox", _ => EmailChanged()),
            MailYes = Toggle("By mail", _ => EmailChanged()),
            Labelled("Mail address", EmailIDInput),
            Actions(SettingsPageSave = MainButton("SAVE", SaveChangesAndExit))
        );
    }
}
