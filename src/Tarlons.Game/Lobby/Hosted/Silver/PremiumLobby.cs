/*
 * Takes a user from the choice of silver to a hosted or joined room. ConnectToRealtime records
 * whether he hosts and hands RealtimeConnectSoRevealRoom to the room manager as the callback,
 * which shows the form to a host or goes on to JoinGame for a joiner. A host's CreateRoom checks
 * the form, saves any pending mail settings and then passes to CreateSilverLobby. Choices travel
 * through the static EsportsController and CONTROLLER values, so they must be stored before the
 * step that reads them. HideAndStop ends the page's routines and clears its input.
 */
namespace Tarlons.Game;

/// <summary>The page on which a silver room is set up or joined. It also speaks to the server for both tiers.</summary>
public sealed partial class PremiumLobby : Component
{
    /// <summary>
    /// ConnectToRealtime compares only with AsHost, so any other value counts as joining.
    /// </summary>
    public const int AsHost = 1,
        AsJoiner = 2;

    private const string TitleKey = "SilverTitle";
    private const int LongMatchOvers = 10;
    private const int LongMatchBowlers = 5;

    /// <summary>
    /// Pairs a length with its entry in CONTROLLER.Overs, while the position in this array is the
    /// tab. The table must hold the same length at that entry, because Complaint and AskForRoom
    /// read it from there.
    /// </summary>
    private static readonly (int Overs, int Index)[] OverChoices = [(2, 0), (5, 3), (LongMatchOvers, 4)];

    /// <summary>
    /// Returned by reference so that BuildLayout can assign it. The value sits in the current
    /// world's slot, not in a static field, and is null until that assignment.
    /// </summary>
    public static ref PremiumLobby Instance => ref Here.Instance;

    // Marks that the room's messages leave here.
    public bool CanMasterLeave,
        SkillIsSet,
        p1Update;

    private MultiplayerRoomUIManeger rooms = null!;

    private static MultiplayerManager MultiPlayerManagerScript => MultiplayerManager.Instance;

    public void ShowMe()
    {
        CONTROLLER.CurrentPage = MultiplayerRoomUIManeger.PageName;
        JoinRoomInput.Text = "";
        LoadingScreen.Instance.ShowMe(Tips.General, "Getting E-Sports lobby data please wait...");
        // The form starts again from default training and 2 overs each time, whatever was chosen
        // before.
        SelectType(1);
        SetOvers(2);
        BoostsAllowedTick.SetWithoutNotice(EsportsController.IsBoostDisabled = false);
        ConnectToRealtime(AsHost);
    }

    /// <summary>Back to the choice of tier. The connection stays up.</summary>
    public void HideMe()
    {
        // While a popup is open the press is ignored, so the page does not vanish behind it.
        if (AndroidBack.isPopUp)
            return;
        HideAndStop();
        CONTROLLER.CurrentPage = "";
        rooms.mainMenu.ShowOrHideSelectLobbyScreen(true);
    }

    /// <summary>Takes the page down, and ends whatever it was waiting for.</summary>
    public void HideAndStop()
    {
        StopAll();
        CancelCalls();
        // Clearing IsChangesMade drops mail edits that were not saved.
        MainContent.Visible = SettingsPageGO.Visible = IsChangesMade = false;
        EsportsController.RoomName = RoomName.Text = "";
    }

    public void ConnectToRealtime(int Type)
    {
        if (!Connectivity.Require())
        {
            LoadingScreen.Instance.HideMe();
            return;
        }
        if (Type != AsHost && JoinRoomInput.Text == "")
        {
            // Without this reset, ShowCreateOrJoinScreen would see the push flag and try the deep
            // link again.
            CONTROLLER.PushUserToJoinRoom = CONTROLLER.EsportsPushUser = false;
            CONTROLLER.CustomRoomJoinID = "";
            PopUpManager.instance.ShowPopUp("", "Room ID cannot be empty!", "OK");
            return;
        }
        // Set before the connection is asked for, because the callback reads it to choose between
        // the two cards.
        EsportsController.IsHosting = Type == AsHost;
        rooms.CreateSilver(RealtimeConnectSoRevealRoom);
        // Only rewords an overlay that is still up, so one that was taken down during the call
        // above is not raised again.
        if (LoadingScreen.Instance.IsUp)
            LoadingScreen.Instance.ShowMe(Tips.General, "Establishing connection please wait...");
    }

    public void RealtimeConnectSoRevealRoom()
    {
        var hosting = EsportsController.IsHosting;
        rooms.mainMenu.ShowOrHideSelectLobbyScreen(false);
        CONTROLLER.CurrentPage = "";
        MainContent.Visible = true;
        (HostPanel.Visible, JoinPanel.Visible) = (hosting, !hosting);
        MainContent.Back.Visible = hosting;
        CloseButton.Visible = false;
        if (!hosting)
        {
            JoinGame();
            return;
        }
        (GameName.Text, RoomName.Text) = (Prefs.GetString(TitleKey), "");
        SetFirstTimeCheckMarks();
    }

    /// <param name="HostSet">0 lets each player keep his own training.</param>
    public void SelectType(int HostSet)
    {
        // SelectType(1) stores true and selects tab 0; SelectType(0) stores false and selects tab
        // 1.
        EsportsController.TrainingHostSet = HostSet != 0;
        trainingChoice.Selected = HostSet != 0 ? 0 : 1;
    }

    public void SetOvers(int Overs)
    {
        // SetOvers(5) finds tab 1 and stores entry 3. A length that is not offered gives -1, and
        // the stored length then stays as it was.
        oversChoice.Selected = Array.FindIndex(OverChoices, choice => choice.Overs == Overs);
        if (oversChoice.Selected < 0)
            return;
        EsportsController.OversSelectedString = Overs.ToString();
        CONTROLLER.oversSelectedIndex = EsportsController.OversSelectedIndex = OverChoices[oversChoice.Selected].Index;
    }

    public void ToggleHostBoosts(bool allowed) => EsportsController.IsBoostDisabled = allowed;

    /// <summary>
    /// CreateSilverLobby turns this into the role HostPlayer or HostIdle.
    /// </summary>
    public void ToggleHostPlayer(bool plays) => EsportsController.SilverHostPlayerMode = plays;

    public void CreateRoom()
    {
        // Stored before the check, because Complaint reads the tidied id from EsportsController
        // and not from the input.
        EsportsController.RoomName = RoomName.TidyId();
        // An empty title becomes the user's name plus 'S GAME, in capitals: "Sam" gives "SAM'S
        // GAME". It is remembered even if the form is then refused.
        var title = GameName.Text != "" ? GameName.Text : CONTROLLER.ud_UserName + "'S GAME";
        Prefs.SetString(TitleKey, EsportsController.GameTitle = title.ToUpperInvariant());
        if (Complaint() is { } complaint)
        {
            PopUpManager.instance.ShowPopUp("", complaint, "OK");
            return;
        }
        LoadingScreen.Instance.ShowMe(Tips.None, "Hosting lobby please wait...");
        After(1, HostLobbyWithDelay);
    }

    public void HostLobbyWithDelay()
    {
        // The test is needed because SaveChangesGeneralSettings returns without running its
        // callback when nothing has changed, and the room would never be asked for. If the save
        // itself fails, HostRoom does not run.
        if (IsChangesMade)
            SaveChangesGeneralSettings(HostRoom);
        else
            HostRoom();
    }

    public void BackFromJoinOrHost()
    {
        if (!AndroidBack.isPopUp)
            BackFromCreatedRoomPage();
    }

    public void BackFromCreatedRoomPage()
    {
        var room = MultiPlayerManagerScript;
        (EsportsController.IsHosting, JoinRoomInput.Text) = (false, "");
        // The others are sent out while the connection still exists, so this has to precede the
        // disconnection.
        if (room.MembersInRoom > 1 && room.Client.IsMasterClient)
            room.KickOutOfRoomCustom();
        room.DisconnectRealtime();
        rooms.ShowCreateOrJoinScreen();
    }

    /// <summary>
    /// Tells the room the levels that its host has fixed, once a game second until the room's own notice of them comes
    /// back. A ground that joins later reads them from there.
    /// </summary>
    public Routine SetSkill()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (SkillIsSet)
            {
                // Lowered again so that the next room's routine does not take this notice for its
                // own.
                SkillIsSet = false;
                yield break;
            }
            // Levels of 3, 4 and 2 with default training go out as "3|4|2|True", so the order of
            // the parts matters to whoever splits them.
            MultiPlayerManagerScript.SetSkills(
                string.Join(
                    '|',
                    EsportsController.BattingSkill,
                    EsportsController.BowlingSkill,
                    EsportsController.FieldingSkill,
                    EsportsController.TrainingHostSet ? "True" : "False"
                )
            );
        }
    }

    /// <summary>No room hands its master over: the roles are settled when the host presses Next.</summary>
    public void TransferMasterAndSendDetails() { }

    /// <summary>
    /// Gives the text to show, or null when the room may be created. Bowlers count only for the
    /// 10-over match: four are refused there but pass for 5 overs.
    /// </summary>
    private static string? Complaint()
    {
        if (EsportsController.RoomName == "")
            return "Room ID cannot be empty";
        var bowlers = CONTROLLER.PlayingTeamList[0].PlayerList.Count(player => player.isBowler == "1");
        return CONTROLLER.Overs[EsportsController.OversSelectedIndex] == LongMatchOvers && bowlers < LongMatchBowlers
            ? "You need a minimum of 5 bowlers in your Playing XI"
            : null;
    }

    private void HostRoom()
    {
        (CONTROLLER.CurrentPage, CONTROLLER.PlayMode) = ("PremiumHostedLobby", PlayModes.Hosted);
        // The id is kept apart from the title passed below; ShowLobby later displays it from here.
        CONTROLLER.CustomRoomID = EsportsController.RoomName;
        rooms.CreateSilverLobby(EsportsController.GameTitle);
    }

    private void JoinGame()
    {
        if (Connectivity.Require(Connectivity.Header))
            Run(DelayAndJoinGame(EsportsController.RoomName = JoinRoomInput.Text));
        else
            BackFromCreatedRoomPage();
    }

    /// <summary>The wait keeps friends who were sent the id together from all knocking at once.</summary>
    private static Routine DelayAndJoinGame(string id)
    {
        // Counted in real time, not game time. The routine runs on this component, so HideAndStop
        // during the wait abandons the join.
        yield return Wait.RealSeconds(Dice.Range(1, 4));
        MultiplayerRoomUIManeger.JoinAction(id);
    }

    private sealed partial class WorldState
    {
        public PremiumLobby Instance = null!;
    }

    private static WorldState Here => WorldSlot<WorldState>.Current;
}
