/*
 * Lays out the gold host's form and ties its controls to the setters of the class. Build creates
 * the inputs, tab bars, panels and dialogs and stores them in fields, so it has to run before
 * Init, LoadMe or any setter that touches those fields. A tab reports its choice by position, and
 * the setters use that position as an array index or as the selected tab, so the order of the
 * captions is part of the logic.
 */
namespace Tarlons.Game;

public sealed partial class CreateRoom
{
    private const int LongestAddress = 100;

    public TextInput GameName = null!,
        Name = null!,
        emailId = null!;
    public Toggle email = null!,
        inbox = null!,
        cloneToP2 = null!;

    private TabBar overButtons = null!,
        asPlayerButtons = null!,
        displaySkillRatingButtons = null!,
        SetSkillRatingByHostButtons = null!,
        pButtons = null!;
    private Box PlayerSkillChangePanel = null!,
        p1 = null!,
        p2 = null!;
    private DialogView GameNameInfo = null!,
        RoomIDInfo = null!;
    /// <summary>
    /// Saves nothing until Init hands it the form, so a page that is left before then cannot
    /// overwrite the stored record.
    /// </summary>
    private LobbySettingDataRecorder dataRecorder = null!;

    public PageView Build(MultiplayerRoomUIManeger rooms) =>
        Screen(
                "GOLD ROOM",
                Row(
                        RoomCard().Width(560).Tall(),
                        Column(SkillsCard().Grow(), ResultsCard()).Gap(2 * Unit).Grow().Tall()
                    )
                    .Grow()
                    .MaxHeight(600),
                Footer(MainButton("CREATE ROOM", rooms.CreateGoldLobbyAction, Icons.CheckBold))
            )
            .Holding(
                GameNameInfo = RoomInputs.Explanation("GAME TITLE", RoomInputs.TitleHelp, CloseInfoPopUp),
                RoomIDInfo = RoomInputs.Explanation("ROOM ID", RoomInputs.IdHelp, CloseInfoPopUp)
            )
            .Having(out dataRecorder);

    /// <summary>
    /// NO must stay first: the setters select tab 0 for false and tab 1 for true, so the other
    /// order would highlight the wrong answer.
    /// </summary>
    private static TabBar NoOrYes(Action<bool> choose) =>
        Tabs(Tab("NO", () => choose(false)), Tab("YES", () => choose(true)));

    /// <summary>
    /// Each tab passes its own position to choose, so a press on the third caption calls choose(2).
    /// </summary>
    private static TabBar Choices(Action<int> choose, params string[] captions) =>
        Tabs(Repeat(captions.Length, index => Tab(captions[index], () => choose(index)).Pad(0).Grow()));

    /// <summary>
    /// Sliders lists the skills before the boosts, so three columns put each boost directly under
    /// its own skill.
    /// </summary>
    private static Box SeatSliders(TarlonPlayerSkillNBoostUI seat) => Grid(3, seat.Sliders).Gap(3 * Unit);

    /// <summary>
    /// The overs captions come from the array that SetNoOfOvers indexes, so the two cannot drift
    /// apart. The role captions are typed by hand and must keep the order of HostRoles: WATCH is 0,
    /// PLAY 1 and ONLY HOST 2.
    /// </summary>
    private Picture RoomCard() =>
        Card(
                Heading("The room", 26),
                RoomInputs.Explained("Game title", GameName = RoomInputs.Title(), () => SHowInfo(0)),
                RoomInputs.Explained("Room id", Name = RoomInputs.Id(), () => SHowInfo(1)),
                Labelled(
                    "Overs",
                    overButtons = Choices(
                        SetNoOfOvers,
                        Array.ConvertAll(SavedGoldRoom.OverChoices, overs => $"{overs}")
                    )
                ),
                Labelled("You will", asPlayerButtons = Choices(SetAsRoloOfHost, "WATCH", "PLAY", "ONLY HOST")),
                Setting(
                    "Show the players' skill ratings",
                    displaySkillRatingButtons = NoOrYes(SetPlayerSkillRatingDisplay)
                )
            )
            .Gap(20);

    /// <summary>
    /// The NO and YES tabs stand outside PlayerSkillChangePanel, so the host can still reach them
    /// after NO has hidden it. The closing note then takes the panel's place. Both seats' grids lie
    /// in the panel, and SelectP1P2 decides which one shows.
    /// </summary>
    private Picture SkillsCard() =>
        Card(
            Row(Heading("Set skills and boosts", 26).Grow(), SetSkillRatingByHostButtons = NoOrYes(SetPlayerSkill)),
            PlayerSkillChangePanel = Column(
                    Row(
                        pButtons = Choices(SelectP1P2, "PLAYER 1", "PLAYER 2").Width(300),
                        Spacer(),
                        cloneToP2 = Toggle("Same for both", OnToggleChange_cloneToP2)
                    ),
                    p1 = SeatSliders(TarlonPlayerSkillUI1),
                    p2 = SeatSliders(TarlonPlayerSkillUI2),
                    Note(
                        "These levels replace the squad's own for the match, and the boosts replace the player's stock.",
                        18
                    )
                )
                .Gap(2 * Unit),
            Note("Each player brings his own squad's skills and his own boosts.", 20)
                .Centred()
                .Grow()
                .ShownWhen(() => !SetSkillRatingByHost)
        );

    /// <summary>
    /// These toggles have no callback; their state is read when the form is checked, compared or
    /// stored.
    /// </summary>
    private Picture ResultsCard() =>
        Card(
            Heading("Send me the result", 26),
            Row(
                inbox = Toggle("To my inbox"),
                email = Toggle("By mail"),
                emailId = TextInput("ENTER EMAIL ID...", LongestAddress).Grow()
            )
        );
}
