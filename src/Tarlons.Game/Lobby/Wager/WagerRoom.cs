/*
 * Runs the wager page from its opening to its closing. ShowMe shows the page without a view and
 * starts CheckMaintenence, which goes on to LoadRooms, Conflict or GiveUp. Once the rooms are in,
 * ShowAfterLoad lifts the overlay, and RealtimeConnectSoRevealRoom shows either the tour's notice
 * or the choice of mode and then acts on pending intents. HideMe and HomeSelected obey MayClose,
 * whereas GoHome and Close do not ask. CONTROLLER.CurrentPage has to be kept up to date along the
 * way, as the checks for the store read it.
 */
namespace Tarlons.Game;

/// <summary>The first stop on the road to a random match: unranked or ranked, and for what stake.</summary>
public sealed partial class WagerRoom : Component
{
    public const string PageName = "WagerRoomPage";

    // A tired eleven makes every room dearer, which shows in the first room's fee.
    private const float RestedFirstFee = 50;

    public MainMenu MainMenuScript = null!;
    public bool WagerRoomOn;

    /// <summary>The first-run notice has been shown since the scene loaded.</summary>
    public bool FirstTimePlayButtonFlag;

    private static MultiplayerManager MultiplayerManagerScript => MultiplayerManager.Instance;
    private static bool IsWalkthrough => FirstRun.IsDue(FirstRun.Walkthrough);

    private static bool MayClose =>
        !AndroidBack.isPopUp && CONTROLLER.CurrentPage != LobbyTexts.StorePage && !CONTROLLER.FirstPlayThrough;

    private FirstTimePlayThrough Guide => MainMenuScript.FirstTimePlayThroughScript;

    /// <summary>
    /// The cast makes this a floating-point division: 1920 by 1080 gives about 1.78.
    /// </summary>
    protected override void OnStart() =>
        CONTROLLER.ScreenCheck = (float)Node.World.ScreenSize.X / Node.World.ScreenSize.Y;

    /// <summary>The caller's overlay stays up until the rooms are in, or a check fails.</summary>
    public void ShowMe()
    {
        WagerRoomOn = WagerMatchmakingTab.Visible = true;
        ShowOnly(null);
        (CONTROLLER.CurrentPage, CONTROLLER.ServerMatchID, CONTROLLER.GameStarted) = (PageName, "", false);
        MultiplayerManagerScript.Client.NickName = CONTROLLER.ud_UserName;
        ProfilePicture.Texture = CONTROLLER.ud_ProfilePicture ?? Art.DefaultAvatar;
        ResetRvButton(0);
        Run(CheckMaintenence());
    }

    public void HideMe()
    {
        if (MayClose)
            Close();
    }

    public void HomeSelected()
    {
        if (MayClose)
            GoHome();
    }

    public Routine CheckMaintenence() => ServiceCheck.Make(LoadRooms, Conflict, GiveUp);

    public void Conflict(string Text, int Type)
    {
        // Intents are dropped before going home so that none is left waiting, and the menu is
        // shown before the conflict is reported on it.
        MainMenu.DropPlayIntents();
        GoHome();
        MainMenuScript.ShowConflict(Text, Type);
    }

    public void ShowAfterLoad()
    {
        (CONTROLLER.PlayMode, FromRetry) = (PlayModes.OneAgainstOne, false);
        LoadingScreen.Instance.HideMe();
        RealtimeConnectSoRevealRoom();
    }

    public void RealtimeConnectSoRevealRoom()
    {
        MainMenuScript.ResetAllVariables();
        // The walkthrough passes through this method twice. The first pass shows the notice and
        // returns; its OK calls the method again, and the flag, now set, lets that pass reach the
        // choice of mode.
        if (IsWalkthrough && !FirstTimePlayButtonFlag)
        {
            FirstTimePlayButtonFlag = infoPopUp.Visible = true;
            CONTROLLER.CurrentPage = "infoPopUp";
            return;
        }
        if (IsWalkthrough)
        {
            CONTROLLER.FirstTimeNoPlayAgain = true;
            Guide.HelpZeroOne.Target = unrankedChoice;
            Guide.ShowHelpersNewWagerRoom();
        }

        CONTROLLER.CurrentPage = PageName;
        ShowOnly(ModeSelectorGO);
        ShowNotes();
        FollowPendingIntents();
    }

    public void infoPopUpOkPress()
    {
        (infoPopUp.Visible, CONTROLLER.CurrentPage) = (false, "");
        RealtimeConnectSoRevealRoom();
    }

    public void OpenInfo() => InfoGO.Visible = true;

    public void CloseInfo() => InfoGO.Visible = false;

    public void OpenStore()
    {
        StoreBlocker.Visible = true;
        StoreManager.shouldOpenTokens = false;
        MainMenuScript.OpenStore();
    }

    public void GoToChangeSquad() => GoToSquad(ref CONTROLLER.ChangeSquadFromWager);

    public void GoToRecovery() => GoToSquad(ref CONTROLLER.GoRecoveryFromWager);

    /// <summary>
    /// Goes through HideMe rather than GoHome, which would clear isWeekendChallenge and show the
    /// main menu. Close leaves the connection up, so it is dropped here.
    /// </summary>
    public void BackButtonWeekendChallenge()
    {
        HideMe();
        MultiplayerManagerScript.DisconnectRealtime();
        WeekendChallenge.instance.OpenWeekendChallenge();
    }

    /// <summary>The header's back button, which the back key presses too.</summary>
    private void GoBack()
    {
        // A hidden profile bar means that no list is showing, so the page is loading or on the
        // tour's notice, and back leads home as it does from the choice of mode.
        if (ModeSelectorGO.Visible || !ProfileBar.Visible)
            HomeSelected();
        else if (CONTROLLER.isWeekendChallenge)
            BackButtonWeekendChallenge();
        else
            BackToSelection();
    }

    private void ShowNotes()
    {
        var trained = CONTROLLER.IsNumberOfPlayerTrainFinish;
        SquadTrainingLeft.Visible = trained >= 1;
        PlayerTrainingFinish.Text =
            $"YOU HAVE {trained}"
            + (trained == 1 ? " NEWLY TRAINED PLAYER.SWAP HIM IN!" : " NEWLY TRAINED PLAYERS.SWAP THEM IN!");
        RankedLockedBtmText.Text =
            $"COMPLETE {MatchesToRanked} "
            + (
                MatchesToRanked == 1
                    ? "MORE MATCH IN UNRANKED TO UNLOCK RANKED MODE"
                    : "MATCHES IN UNRANKED TO UNLOCK RANKED MODE"
            );
    }

    private void FollowPendingIntents()
    {
        // Compares EntryCoinsPermaInt, not the EntryCoinsInt that is used for paying: 50 gives no
        // warning, 55 does.
        if (WagerRoomsUnlocks[0].EntryCoinsPermaInt > RestedFirstFee && !CONTROLLER.ShownRecovery)
            WarnOfTiredPlayers();
        // Read after the warning, which clears PlayAgain so that no mode is chosen behind its
        // pop-up, and before DropPlayIntents. IsRetryMatchMaking is not cleared by the warning.
        var resumesLastMode = CONTROLLER.IsRetryMatchMaking || CONTROLLER.PlayAgain;
        MainMenu.DropPlayIntents();
        // Joining a friend's room takes precedence over resuming the last mode.
        if (CONTROLLER.PushUserToJoinRoom)
            MainMenuScript.CustomLobby();
        else if (resumesLastMode)
            ChooseMode(CONTROLLER.UserGameMode == Unranked ? Unranked : Ranked);
    }

    private void WarnOfTiredPlayers()
    {
        CONTROLLER.PlayAgain = false;
        if (CONTROLLER.isWeekendChallenge)
            return;
        PopUpManager.instance.ShowPopUp(
            "WARNING !!",
            "Wager room costs are slightly higher since some of the players in Playing XI has less than 21% stamina!!",
            "RECOVER NOW",
            "CONTINUE ANYWAYS",
            GoToRecovery
        );
    }

    /// <summary>
    /// The ref parameter lets the two callers share this path while each raises its own CONTROLLER
    /// flag. The flag is raised before the squad page is opened.
    /// </summary>
    private void GoToSquad(ref bool reason)
    {
        reason = true;
        HomeSelected();
        MainMenuScript.SquadButton();
    }

    /// <summary>Ends an opening that failed, also in the middle of the walkthrough.</summary>
    private void GiveUp()
    {
        MainMenu.DropPlayIntents();
        LoadingScreen.Instance.HideMe();
        HideWeekendLoader();
        // HomeSelected would not do here, because MayClose refuses during the first play-through
        // and the user would be left on a page without a view.
        GoHome();
        if (!AndroidBack.isPopUp)
            PopUpManager.instance.ShowPopUp("", LobbyTexts.WentWrong, "OK");
    }

    private void GoHome()
    {
        (CONTROLLER.DisconnectStatus, CONTROLLER.isWeekendChallenge) = (-1, false);
        MultiplayerManagerScript.DisconnectRealtime();
        Close();
        MainMenuScript.ShowMe();
    }

    private void Close()
    {
        // Without this, a connection still being made would later run UserGameModeSelection and
        // bring up a list on a closed page.
        Stop(nameof(LoadingCheck));
        ShowOnly(null);
        FromRetry = WagerRoomOn = WagerMatchmakingTab.Visible = false;
        PingChecker.instance.DeActivateCheck();
    }

    /// <summary>
    /// The weekend page may have no instance, in which case there is nothing to hide.
    /// </summary>
    private static void HideWeekendLoader() => WeekendChallenge.instance.OrNull()?.LoadingScreenGAM.SetActive(false);
}
