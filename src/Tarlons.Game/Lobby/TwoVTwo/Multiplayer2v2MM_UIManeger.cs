/*
 * Gets the user into a room of four and out of it again. Demo2v2 searches, while OnClickCreate and
 * OnJoinClicked use the typed code; all three go through Init2v2, which connects and then calls
 * the matching Play method. PlaywithFriendsCheck has to be set before that, because ShowSeats and
 * CreateRoom read it. A search has a countdown that ends in the no-match dialog, and
 * StartRetryMatchmaking makes a room to wait in. Room failures go through Abort, which leaves the
 * room and then shows the reason.
 */
using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>Fills a room of four, by a search or by a code that friends agree on.</summary>
public sealed partial class Multiplayer2v2MM_UIManeger : Multiplayer2v2UIManeger
{
    private const int SearchSeconds = 30;
    private const int ShortestCode = 4;
    private const string RoomId = "Halvorn";
    /// <summary>
    /// The leading space parts it from the user's name; ShowMessage trims it off when the text
    /// stands alone.
    /// </summary>
    private const string Aborted = " DISCONNECTED. GAME ABORTED";

    /// <summary>Seconds left of the search.</summary>
    public int MiddleTimer = SearchSeconds;

    /// <summary>Empty lets the service name a room that a search makes.</summary>
    public string RoomName = "";

    /// <summary>
    /// Trimmed in one place, so that the length check, the room's name, the join and the text shown
    /// to friends treat spaces alike.
    /// </summary>
    private string Code => CreateOrJoinRoomText.Text.Trim();

    public void OnClick2v2Mode()
    {
        MainMenu.instance.HideMe();
        ShowModes();
    }

    public override void ResetMe() => Array.ForEach(seatCards, card => card.Vacate());

    public override void ShowMe() => MainContent.Visible = true;

    public override void HideMe() => MainContent.Visible = false;

    public void Demo2v2()
    {
        PlaywithFriendsCheck = false;
        Init2v2(Play2v2);
    }

    public void OnClickCreate() => EnterByCode(Play2v2CAF, "PLEASE ENTER 4 CHARACTERS TO CREATE");

    public void OnJoinClicked() => EnterByCode(Play2v2CAFJoin, "PLEASE ENTER CORRECT ROOM ID TO JOIN");

    /// <summary>
    /// The base call sets the room size and the overs index that MakeRoom reads later. The count
    /// starts with the search, not with the joining of a room, so time spent on a retry counts too.
    /// </summary>
    public override void Play2v2()
    {
        base.Play2v2();
        ShowSeats();
        Run(CountSearchDown());
        StartMatchmaking();
    }

    public override void Play2v2CAF()
    {
        base.Play2v2CAF();
        MakeRoom(Code);
    }

    public override void Play2v2CAFJoin()
    {
        base.Play2v2CAFJoin();
        Net.userType = TarlonsUserType.P1;
        MultiplayerRoom.JoinRoom(Code);
    }

    public override void StartMatchmaking()
    {
        Net.userType = TarlonsUserType.P1;
        Net.Client.JoinRandomRoom(
            RoomLobby.Sql("C7"),
            "C7 = 0",
            MultiplayerManager.MaxTarlonPlayers2v2,
            MatchingMode.FillRoom
        );
    }

    public override void StartRetryMatchmaking()
    {
        // A dropped client only reconnects on this path; no room is asked for here.
        if (Net.Client.IsConnected)
            Run(RetryMatchmaking());
        else
            Net.Client.Reconnect();
    }

    /// <summary>
    /// For a room by code this is where the seats first appear. A quick match shows them already,
    /// so there it only sets the same state again.
    /// </summary>
    public override void AfterJoiningRoom() => ShowSeats();

    public override void ShowRoomAlreadyExists() => Abort("ROOM ALREADY EXISTS/FULL, TRY ANOTHER ID");

    public override void ShowRoomClosedWhenSomebodyDisconnects(string userName) =>
        Abort(userName.ToUpperInvariant() + Aborted);

    public override void ShowRoomClosedFromNameDisplay() => Abort(Aborted);

    public override void OnConnectionFailInMainMenuScene()
    {
        // With only the modes on screen there is no room to lose, so the failure passes without a
        // message.
        if (MatchmakingContent.Visible || ProceededToNameDisplay)
            Abort(LobbyLink.FailureMessage);
    }

    /// <summary>
    /// Takes back the play mode that Init2v2 set, so that the menu is again in one against one.
    /// </summary>
    public void BackButtonForModes()
    {
        (PlaywithFriendsCheck, CONTROLLER.PlayMode) = (false, PlayModes.OneAgainstOne);
        HideMe();
        MainMenu.instance.ShowMe();
    }

    public void BackButtonForFriendsDisconnect()
    {
        // Hidden while the client is still connected, so that searchers are not sent to a room
        // that is about to be left.
        if (Net.Client.CurrentRoom is { } room)
            room.IsVisible = false;
        LeaveRoom();
    }

    public void CloseRoomAlreadyCreated() => ShowRoomAlreadyCreated.Visible = false;

    public void CloseNoMatchFoundPopUp() => ShowModes();

    public void CancelNoMatchPopUpFound()
    {
        ShowModes();
        BackButtonForModes();
    }

    /// <summary>The header's back button, which the back key presses too.</summary>
    private void GoBack()
    {
        if (MatchmakingContent.Visible)
            BackButtonForFriendsDisconnect();
        else
            BackButtonForModes();
    }

    private void EnterByCode(Action enter, string complaint)
    {
        // Set even when the code is refused; Demo2v2 and BackButtonForModes clear it again. A code
        // of " ab1 " trims to three characters and is refused, while "ab12" goes on.
        PlaywithFriendsCheck = true;
        if (Code.Length < ShortestCode)
            ShowMessage(complaint);
        else
            Init2v2(enter);
    }

    /// <summary>Nobody else is waiting, so this device makes the room for the next searchers to find.</summary>
    private Routine RetryMatchmaking()
    {
        yield return Wait.Seconds(1);
        MakeRoom(RoomName);
    }

    /// <summary>
    /// The ! only quiets the compiler: multiplayerRoom becomes null when the request could not be
    /// sent.
    /// </summary>
    private void MakeRoom(string name) =>
        Net.multiplayerRoom = CreateRoom(
            name,
            RoomId,
            (byte)Net.maxPlayerForRoom,
            CONTROLLER.Overs[CONTROLLER.oversSelectedIndex],
            TarlonsUserType.HostPlayer,
            Code
        )!;

    private Routine CountSearchDown()
    {
        // 30 down to 1, and the search ends a second after the 1.
        MiddleTimerGAM.Show(MiddleTimer = SearchSeconds, SearchSeconds);
        yield return Wait.Seconds(1);
        // The ring shows 30 for two seconds, once above and once on the first pass. With one
        // second for each pass from 30 to 1, the loop ends after 31 seconds with MiddleTimer at 0.
        while (MiddleTimer >= 1)
        {
            MiddleTimerGAM.Show(MiddleTimer--, SearchSeconds);
            yield return Wait.Seconds(1);
        }
        if (Net.Client.CurrentRoom is { } room)
        {
            // Closed and hidden before the pause below, so that nobody joins in the two seconds
            // left before the disconnect.
            room.IsVisible = room.IsOpen = false;
            Net.Client.ClearStoredCalls();
        }
        yield return Wait.Seconds(2);
        Net.DisconnectRealtime();
        ShowNoMatchFoundPopUp.Visible = true;
    }

    private void Abort(string message)
    {
        // Leaving comes first because it brings the modes page back, even from the versus page,
        // and the message needs that page under it.
        LeaveRoom();
        ShowMessage(message);
    }

    private void LeaveRoom()
    {
        // Ends the search count, a waiting retry and squad requests, which could otherwise act on
        // a room already left. The start tween is not a routine and is killed separately.
        StopAll();
        qq?.Kill();
        // Has to be asked before the flag is cleared below, or the versus page would stay up.
        if (ProceededToNameDisplay)
        {
            MainMenu.instance.NameDisplayScript.StopTimeToSwitchToGroundSQ();
            MainMenu.instance.NameDisplayScript.HideMe();
        }
        ProceededToNameDisplay = CONTROLLER.isMatchMakingPage = false;
        LoadingScreen.Instance.HideMe();
        ShowModes();
        Net.DisconnectRealtime();
    }
}
