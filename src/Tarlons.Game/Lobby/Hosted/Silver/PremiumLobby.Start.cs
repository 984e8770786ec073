namespace Tarlons.Game;

// The start of a hosted match of either tier: one device registers it with the server, and all move on together.
public sealed partial class PremiumLobby
{
    private const float IdleHostLeavesAfterSeconds = 2;
    private const float HostStartsAfterSeconds = 3;

    /// <summary>On the host's device, when the versus screen has run out.</summary>
    public void MatchStartEspotrsLobby()
    {
        if (MultiPlayerManagerScript.matchState != MatchState.HostingDone)
            return;
        AnnounceStart();
        Run(NavigateToSquadPageAction());
    }

    /// <summary>On every device, when the host has gone.</summary>
    public void MatchStartEspotrsLobbyWithoutHost()
    {
        AnnounceStart();
        if (MultiPlayerManagerScript.Client.IsMasterClient && CanStartMatch())
            Run(FinalizeMatchStart());
    }

    public bool CanStartMatch() =>
        MultiPlayerManagerScript.matchState is MatchState.HostingDone or MatchState.StartingMatch;

    public Routine FinalizeMatchStart()
    {
        var room = MultiPlayerManagerScript;
        room.SetOvers();
        var call = StartRequest(room.matchInfo).Silently().Send();
        yield return call;
        if (!call.Reply.Ok)
        {
            room.AbandonStartForAll();
            yield break;
        }
        GetServerSetMatchID(call.Reply["match_id"].Text);
        room.SetEsportsServerMatchID();
        LogStart();
        CONTROLLER.isMatchMakingPage = true;
        setCustomRoomProperties();
        room.SwitchToSquadPage();
    }

    public void GetServerSetMatchID(string ID) => EsportsController.EsportsServerSetMatchID = ID;

    public void setCustomRoomProperties() => LobbyLink.ClearInterruptions();

    public void ProceedToSquadPage()
    {
        CONTROLLER.DisconnectStatus = -1;
        if (MultiPlayerManagerScript.IsEsporstsMode())
        {
            rooms.matchmakingForEspotsLobby.HideMe();
            MultiPlayerManagerScript.roomInfo.GroundLoadedInfo.Clear();
        }
        AndroidBack.ClearBackBtnEvents();
        CONTROLLER.CustomLobbyStart = CONTROLLER.isMatchMakingPage = true;
        (CONTROLLER.IsCustomLobby, CONTROLLER.CurrentPage) = (false, "MatchMakingPage");
        ShowStarting();
        HideAndStop();
        rooms.mainMenu.NameDisplayScript.Team1ClickEvent();
    }

    private static void AnnounceStart()
    {
        MultiPlayerManagerScript.SetMatchStatus(MatchState.StartingMatch);
        ShowStarting();
    }

    private static void ShowStarting() => LoadingScreen.Instance.ShowMe(Tips.None, "Starting game please wait...");

    private Routine NavigateToSquadPageAction()
    {
        yield return Wait.Seconds(IdleHostLeavesAfterSeconds);
        // The length is the host's to choose. A host who does not play tells it before he goes, or whoever starts the
        // match in his place sends his own, which is the menu's 2 overs.
        MultiPlayerManagerScript.SetOvers();
        var hostShouldStartMatch = MultiPlayerManagerScript.RemoveHostIfIdle();
        yield return Wait.Seconds(HostStartsAfterSeconds);
        if (hostShouldStartMatch && CanStartMatch())
            yield return Run(FinalizeMatchStart());
    }

    /// <summary>Not the common form: here "uid" names the first player, whoever sends it. A tier is named only when there is one.</summary>
    private static ServerCall StartRequest(TarlonLobbyMatchInfo match)
    {
        var form = new WebForm()
            .AddField("action", "PremiumStart")
            .AddField("hostID", match.HostID)
            .AddField("MatchID", MultiPlayerManagerScript.Client.CurrentRoom?.Name)
            .AddField("overs", match.overs)
            .AddField("uid", match.P1ID)
            .AddField("oppUid", match.P2ID)
            .AddField("gametitle", match.GameTitle)
            .AddField("bv", CONTROLLER.CURRENT_VERSION)
            .AddField("platform", CONTROLLER.TargetPlatform);
        if (MultiPlayerManagerScript.EsportsMode is EsportsMode.gold or EsportsMode.silver)
            form.AddField(MultiPlayerManagerScript.EsportsMode.ToString(), 1);
        return new ServerCall(form);
    }

    /// <summary>The analytics of a start: the tier's own event, then one that names the match's shape.</summary>
    public static string[] StartEvents(EsportsMode tier, int overs, bool defaultTraining, int members) =>
        tier switch
        {
            EsportsMode.gold => ["ESports_Gld_Start", $"ESports_Gld_def_{overs}_{members - 2}Start"],
            EsportsMode.silver =>
            [
                "ESports_Svr_Start",
                $"ESports_svr_{(defaultTraining ? "def" : "usr")}_{overs}_Start",
            ],
            _ => [],
        };

    private static void LogStart()
    {
        var room = MultiPlayerManagerScript;
        var overs = CONTROLLER.Overs[CONTROLLER.oversSelectedIndex];
        foreach (
            var name in StartEvents(room.EsportsMode, overs, EsportsController.TrainingHostSet, room.MembersInRoom)
        )
            AnalyticsController.Instance.logEvent(name);
    }
}
