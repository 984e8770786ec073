/*
 * Builds the page for two against two once, then moves it between its states by switching parts on
 * and off. BuildLayout has to run first, since the Show methods write to fields that it fills.
 * ShowModes offers the quick match and the room code, ShowSeats the four cards while the room
 * fills, and ShowStartCountdown the last seconds before the versus page. ShowMessage puts a notice
 * over the page without changing its state.
 */
namespace Tarlons.Game;

public sealed partial class Multiplayer2v2MM_UIManeger
{
    private const string PageName = "TwoVTwoLobby";

    public PageView MainContent = null!;
    public Box ModesGAM = null!,
        PlayWithFriendsGAM = null!,
        MatchmakingContent = null!;
    public TextInput CreateOrJoinRoomText = null!;
    public DialogView ShowRoomAlreadyCreated = null!,
        ShowNoMatchFoundPopUp = null!;

    /// <summary>The countdown of the search, and that of the start.</summary>
    public RingTimer MiddleTimerGAM = null!,
        TimerIMG = null!;

    /// <summary>In the order in which the members joined, which is the same on every device.</summary>
    private ContenderCard[] seatCards = [];
    private Label status = null!;

    public void BuildLayout()
    {
        MainContent = Page("2 v 2", GoBack, ModesGAM = Modes(), MatchmakingContent = SeatsView());
        MainContent.Body.Justify(Align.Centre);
        ShowRoomAlreadyCreated = Alert("", "", CloseRoomAlreadyCreated);
        ShowNoMatchFoundPopUp = Confirm(
            "No match",
            "Sorry, not enough players were found. Please try again.",
            CloseNoMatchFoundPopUp,
            CancelNoMatchPopUpFound,
            "TRY AGAIN",
            "HOME"
        );
        Node.Show(MainContent.Holding(ShowRoomAlreadyCreated.Hidden(), ShowNoMatchFoundPopUp.Hidden()).Hidden());
    }

    /// <summary>
    /// Serves the first opening as well as the return from a search or an aborted room, so it
    /// undoes what ShowSeats and ShowStartCountdown changed, the disabled back button included.
    /// </summary>
    private void ShowModes()
    {
        ShowMe();
        CONTROLLER.CurrentPage = PageName;
        ModesGAM.Visible = MainContent.Back.Interactable = true;
        MatchmakingContent.Visible = ShowNoMatchFoundPopUp.Visible = false;
    }

    /// <summary>
    /// A room by code has no time limit, so the search ring shows only for a quick match.
    /// </summary>
    private void ShowSeats()
    {
        (ModesGAM.Visible, MatchmakingContent.Visible) = (false, true);
        (MiddleTimerGAM.Visible, TimerIMG.Visible) = (!PlaywithFriendsCheck, false);
        status.Text = PlaywithFriendsCheck ? $"Tell your friends the code: {Code}" : "Looking for players...";
    }

    /// <summary>
    /// With Back off, the header no longer leaves the room during the countdown; ShowModes turns it
    /// on again.
    /// </summary>
    private void ShowStartCountdown()
    {
        MiddleTimerGAM.Visible = MainContent.Back.Interactable = false;
        (TimerIMG.Visible, status.Text) = (true, "All four are in. Get ready!");
        // The ring is drawn full at once because the tween that empties it starts only after a
        // short delay.
        TimerIMG.Show(StartSeconds, StartSeconds);
    }

    private void ShowMessage(string message) =>
        (ShowRoomAlreadyCreated.Message.Text, ShowRoomAlreadyCreated.Visible) = (message.Trim(), true);

    private Box Modes()
    {
        PlayWithFriendsGAM = Card(
            Spacer(),
            Icon(Icons.AccountGroup, 96).Tint(Palette.Sky),
            Heading("Play with friends", 34),
            Note(
                    "Agree on a code of four characters or more. One of you creates the room, and the other three join it.",
                    17
                )
                .Centred(),
            CreateOrJoinRoomText = TextInput("Room code", limit: 16).Wide(),
            Actions(
                Button("CREATE", OnClickCreate, Icons.HomePlus).WithKey(Key.C),
                Button("JOIN", OnJoinClicked, Icons.LoginVariant).WithKey(Key.J)
            ),
            Spacer()
        );
        var search = Tile(
            "QUICK MATCH",
            "Pair up with a stranger against two more",
            Icons.AccountSearch,
            Demo2v2,
            Color.Hex(0x128A8F)
        );
        // The page's main way in, as PLAY is the hub's. Enter in the code's field joins the room of the code typed
        // there, as three of the four who share a code do, and never starts a quick match that would leave it unused;
        // with the field empty it only ends the edit.
        CreateOrJoinRoomText.Submitted = code =>
        {
            // Blank text is dropped in silence here; one to three characters still go through and
            // get the complaint from EnterByCode.
            if (code.Trim() != "")
                OnJoinClicked();
        };
        search.WithKey(Key.Enter, shown: false).Append(Row(KeyHint(Key.Enter)).Margin(0, 12, 0, 0));
        return Row(search.Size(480, 440).Pad(32), PlayWithFriendsGAM.Size(480, 440).Pad(32, 16).Centred())
            .Gap(24)
            .Justify(Align.Centre);
    }

    private Box SeatsView()
    {
        // Card 0 belongs to seat 1, card 1 to seat 2 and so on, which PopulateOpponentDetails
        // counts on. The row below takes four cards by index, so a shorter Seats.All would throw.
        seatCards = Array.ConvertAll(Seats.All, seat => new ContenderCard(
            seat.Team == 0 ? Palette.Sky : Palette.Bad,
            274,
            "Waiting..."
        ));
        foreach (var card in seatCards)
            card.SrContent.Visible = false;
        // The two rings share the middle column: ShowSeats hides the start ring and
        // ShowStartCountdown hides the search ring, so neither state shows both.
        var middle = Column(ContenderCard.Versus(), MiddleTimerGAM = RingTimer(88), TimerIMG = RingTimer(88))
            .Centred()
            .Width(124);
        return Column(
                Row(seatCards[0].Root, seatCards[1].Root, middle, seatCards[2].Root, seatCards[3].Root)
                    .Gap(12)
                    .Height(380),
                status = Label("", 24)
            )
            .Gap(36)
            .Centred();
    }
}
