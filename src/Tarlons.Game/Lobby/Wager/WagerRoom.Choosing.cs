/*
 * Takes the user from the choice of mode to the search for an opponent. ChooseMode stops when
 * offline and otherwise starts LoadingCheck, which connects, waits and hands over to
 * UserGameModeSelection, where the mode is stored and its list of rooms shown. Selecting a card
 * runs WagerRoomSelected, which puts the room through MayEnter before it enables TickButton, and
 * that button runs OpenFinalRoom. The mode is kept in CONTROLLER.UserGameMode and read through
 * PlaysRanked, so it has to be stored before anything that asks which list or match length
 * applies.
 */
namespace Tarlons.Game;

// Choosing a mode, which connects, and then one of its rooms.
public sealed partial class WagerRoom
{
    public const int Unranked = 0;
    public const int Ranked = 1;

    private const float SettlingSeconds = 3;

    /// <summary>The room last selected, from 1.</summary>
    public int lastEnteredRoom;

    /// <summary>The last wait for the connection gave up.</summary>
    public bool FromRetry;

    private static bool PlaysRanked => CONTROLLER.UserGameMode != Unranked;

    public void ChooseMode(int _Selector)
    {
        if (!Connectivity.IsOnline)
        {
            PopUpManager.instance.ShowPopUp(Connectivity.Header, HVWebRequest.NoInternetMessage, "OK", GoHome);
            return;
        }
        if (IsWalkthrough)
            (CONTROLLER.FirstTimeNoPlayAgain, Guide.HelpZeroOne.Visible) = (true, false);
        LoadingScreen.Instance.ShowMe(Tips.General, LobbyTexts.Connecting);
        CONTROLLER.PlayMode = PlayModes.OneAgainstOne;
        ConnectToRealtime(_Selector);
    }

    public void ConnectToRealtime(int _Selector)
    {
        if (!RefuseLockedMode(_Selector))
            Run(LoadingCheck(_Selector));
    }

    public Routine LoadingCheck(int _Selector)
    {
        yield return Run(LobbyLink.Connect());
        if (!LobbyLink.IsUp)
        {
            FromRetry = true;
            StayOnModeChoice(LobbyLink.SilenceMessage, "No connection");
            yield break;
        }
        yield return Wait.RealSeconds(SettlingSeconds);
        UserGameModeSelection(_Selector);
    }

    public void UserGameModeSelection(int _Selector)
    {
        CONTROLLER.PlayMode = PlayModes.OneAgainstOne;
        LoadingScreen.Instance.HideMe();
        // ConnectToRealtime has tested the lock before connecting; this second test covers callers
        // that come straight here.
        if (RefuseLockedMode(_Selector))
            return;

        CONTROLLER.UserGameMode = _Selector;
        // Unranked clears the weekend challenge, and ranked leaves it as it was. This has to come
        // before ShowOnly and ChooseMatchLength, which both read the flag.
        CONTROLLER.isWeekendChallenge &= PlaysRanked;
        ShowOnly(PlaysRanked ? ContainerMain : ContainerMainUnranked);
        ChooseMatchLength();
        WeekendOverSelectorGAM.Visible = CONTROLLER.isWeekendChallenge;
        OverSelectorGAM.Visible = !CONTROLLER.isWeekendChallenge;
        HideWeekendLoader();
        if (!IsWalkthrough || PlaysRanked)
            return;
        CONTROLLER.FirstTimeNoPlayAgain = true;
        Guide.Helpers[1].Target = WagerRoomsUnRankedList[0].WagerRoomGO;
        Guide.ShowHelpers(1);
    }

    /// <summary>The connection stays up.</summary>
    public void BackToSelection()
    {
        if (!AndroidBack.isPopUp && CONTROLLER.CurrentPage != LobbyTexts.StorePage)
            ShowOnly(ModeSelectorGO);
    }

    /// <param name="_Index">The room, from 1.</param>
    public void WagerRoomSelected(int _Index)
    {
        // Disabled first, so that whichever check below refuses, there is no room to confirm.
        TickButton.Interactable = false;
        if (!Connectivity.Require(Connectivity.Header))
            return;
        MainMenuScript.ResetAllVariables();
        ChooseMatchLength();
        // Rooms count from 1 and the array from 0, so room 3 is tested on card 2. The ranked array
        // is used in both modes.
        if (!MayEnter(WagerRoomsUnlocks[_Index - 1]))
            return;

        CONTROLLER.UserWagerRoom = lastEnteredRoom = _Index;
        CONTROLLER.CurrentPage = "";
        SelectHighLight(_Index);
        TickButton.Interactable = true;
        if (!CONTROLLER.FirstPlayThrough)
            return;
        Guide.HideHelpers(1);
        OpenFinalRoom();
    }

    /// <summary>
    /// Needs a room to have been selected before, since lastEnteredRoom starts at 0 and rooms count
    /// from 1.
    /// </summary>
    public void RetryRoom() => WagerRoomSelected(lastEnteredRoom);

    public void SelectHighLight(int index)
    {
        RemoveHighlight();
        RoomCard[] shown = PlaysRanked ? WagerRoomsUnlocks : WagerRoomsUnRankedList;
        shown[index - 1].Highlight.Visible = true;
    }

    public void RemoveHighlight()
    {
        foreach (var card in WagerRoomsUnlocks.Concat<RoomCard>(WagerRoomsUnRankedList))
            card.Highlight.Visible = false;
    }

    public void OpenFinalRoom()
    {
        MultiplayerManagerScript.ProceedToConnect();
        // Has to be cleared before HideMe, because MayClose refuses while it is set and the page
        // would stay open.
        CONTROLLER.FirstPlayThrough = false;
        HideMe();
        MainMenuScript.FindingOpponentLoaderScript.ShowMe();
    }

    /// <summary>In both modes it is the ranked card's fee that counts.</summary>
    private bool MayEnter(WagerRoomsUnlocks room)
    {
        var popUp = PopUpManager.instance;
        // The first reason that applies is the one shown. A locked room with a fee of 500 gives a
        // ranked user with 300 coins the lock message, and an unranked user the coins message. The
        // first play-through skips the coins test but not the ping test.
        if (room.IsLocked && PlaysRanked)
        {
            RemoveHighlight();
            popUp.ShowPopUp("Locked Room!", $"This Room unlocks after <b>{room.RemaningWinsInt} Wins</b>", "OK");
        }
        else if (room.EntryCoinsInt > CONTROLLER.Coins && !CONTROLLER.FirstPlayThrough)
        {
            RemoveHighlight();
            popUp.ShowPopUp("No Coins!", PopupTexts.GetMessage("InsufficientCoinsWagerRoom"), "Yes", "No", OpenStore);
        }
        else if (MultiplayerManagerScript.Client.RoundTripTime > CONTROLLER.MaximumPing)
            popUp.ShowPopUp("WARNING", LobbyTexts.HighPing, "OK");
        else
            return true;
        return false;
    }

    private void ChooseMatchLength()
    {
        if (!PlaysRanked)
            MainMenuScript.OverSelectorUnranked();
        else if (CONTROLLER.isWeekendChallenge)
            MainMenuScript.WeekendChallengeOversLock();
        else
            MainMenuScript.OverSelectorRanked();
    }

    /// <summary>
    /// True means that the mode was refused and the user already told why, so callers just return.
    /// With 4 unranked matches played, MatchesToRanked is 1 and the singular text is used; with 2
    /// played it is 3 and the plural.
    /// </summary>
    private bool RefuseLockedMode(int mode)
    {
        if (mode != Ranked || !IsRankedLock)
            return false;
        StayOnModeChoice(
            $"Play {MatchesToRanked}"
                + (
                    MatchesToRanked == 1
                        ? " more match in Unranked mode to unlock Ranked Mode"
                        : " more matches in Unranked mode to unlock Ranked mode"
                )
        );
        return true;
    }

    /// <summary>
    /// Changes no view: it lifts the loaders from the choice of mode, which is still showing
    /// beneath them.
    /// </summary>
    private void StayOnModeChoice(string reason, string header = "")
    {
        HideWeekendLoader();
        LoadingScreen.Instance.HideMe();
        if (IsWalkthrough)
            Guide.ShowHelpersNewWagerRoom();
        PopUpManager.instance.ShowPopUp(header, reason, "OK");
    }
}
