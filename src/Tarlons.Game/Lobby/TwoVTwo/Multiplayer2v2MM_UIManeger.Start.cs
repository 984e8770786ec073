/*
 * Takes a filled room to the versus page. Members' details go to the seat cards and to
 * CONTROLLER's slots for their seats, then SetAllPlayerDetails waits a frame and has the network
 * object switch to the squad page. ProceedToSquadPageTimer runs the visible countdown, and its end
 * calls ProceedToSquadPage, which shows the versus page and fetches the squads. The two requests
 * run one after the other, and a squad that cannot be read aborts the room.
 */
namespace Tarlons.Game;

// The four seats, and the way from a full room to the versus page.
public sealed partial class Multiplayer2v2MM_UIManeger
{
    private const float StartSeconds = 3;

    /// <summary>The countdown to the versus page.</summary>
    private Tween? qq;

    /// <summary>
    /// Seats count from 1 and cards from 0. Seat 0 gives index -1 and seat 5 gives index 4; both
    /// find no card and are skipped, as is every seat before the layout is built.
    /// </summary>
    public override void PopulateOpponentDetails(SeatHolder member, byte i)
    {
        if (seatCards.ElementAtOrDefault(i - 1) is not { } card)
            return;
        card.ShowNames(member.GoogleUsername, member.TeamName, null);
        card.ShowFlag(member.FlagDesignPattern, member.FlagColors);
        card.ShowMeters(member.Meters);
        card.Reveal();
        // The pattern is passed twice, as design and as mask, because a SeatHolder carries only
        // one.
        KeepTeam(i, (member.TeamName, member.FlagColors, member.FlagDesignPattern, member.FlagDesignPattern));
    }

    /// <summary>
    /// A number outside 1 to 4 changes nothing.
    /// </summary>
    public override void PopulateEveryoneName(string Name, string GoogleLink, int i)
    {
        switch (i)
        {
            case 1:
                (CONTROLLER.User1, CONTROLLER.User1IMG) = (Name, GoogleLink);
                break;
            case 2:
                (CONTROLLER.User2, CONTROLLER.User2IMG) = (Name, GoogleLink);
                break;
            case 3:
                (CONTROLLER.User3, CONTROLLER.User3IMG) = (Name, GoogleLink);
                break;
            case 4:
                (CONTROLLER.User4, CONTROLLER.User4IMG) = (Name, GoogleLink);
                break;
        }
    }

    public override void SetAllPlayerDetails()
    {
        Net.SetOvers();
        Run(FinalizeMatchStart());
    }

    public override void _JsonParse_FinalizeMatchStart(string _jsondata)
    {
        CONTROLLER.isMatchMakingPage = true;
        setCustomRoomProperties();
        Net.SwitchToSquadPage2v2();
    }

    public override void ProceedToSquadPageTimer()
    {
        // Left running, the search count would close the room, disconnect and show the no-match
        // dialog in the middle of the start. It is stopped by name, and a room by code has none to
        // stop.
        Stop(nameof(CountSearchDown));
        LoadingScreen.Instance.HideMe();
        ShowStartCountdown();
        // Falls from 3 to 0 in 3 seconds after a wait of 0.4, so the versus page comes about 3.4
        // seconds from here. LeaveRoom needs the tween in qq to kill it; otherwise a room already
        // left would still move on.
        qq = Tween
            .Value(Node, StartSeconds, 0, StartSeconds, left => TimerIMG.Show(left, StartSeconds))
            .Eased(Ease.Linear)
            .Delayed(0.4f)
            .OnComplete(ProceedToSquadPage);
    }

    /// <summary>
    /// ProceededToNameDisplay tells LeaveRoom that the versus page has to be taken down too.
    /// </summary>
    public override void ProceedToSquadPage()
    {
        (CONTROLLER.DisconnectStatus, ProceededToNameDisplay) = (-1, true);
        (CONTROLLER.isMatchMakingPage, CONTROLLER.CurrentPage) = (true, LobbyTexts.SearchPage);
        AndroidBack.ClearBackBtnEvents();
        LoadingScreen.Instance.ShowMe(Tips.None, LobbyTexts.Starting);
        HideMe();
        MainMenu.instance.NameDisplayScript.SHowTeam2v2();
        GetSquads();
        AnalyticsController.Instance.logEvent("Game_2v2");
    }

    /// <summary>The other team's first, then the user's own.</summary>
    public override void GetSquads() => Run(FetchSquad(1));

    /// <summary>
    /// Squad 1 arrives with loadTeam false and starts the request for squad 0; that one arrives
    /// with loadTeam true and shows the team details, so both squads have been read by then.
    /// </summary>
    public override void _JsonParse_OpponentSquadList(string _jsondata, int index, bool loadTeam)
    {
        if (!MainMenu.ReadSquad(_jsondata, index))
            Abort(LobbyTexts.WentWrong);
        else if (loadTeam)
            MainMenu.instance.NameDisplayScript.TeamDetails();
        else
            Run(FetchSquad(0));
    }

    private Routine FinalizeMatchStart()
    {
        yield return Wait.Frame;
        _JsonParse_FinalizeMatchStart("");
    }

    /// <summary>
    /// Index 0 is the user's own team and 1 the other. A failed request is passed on as empty text,
    /// which leaves the verdict to ReadSquad.
    /// </summary>
    private Routine FetchSquad(int index)
    {
        var call = MainMenu.SquadRequest(GetIdForSquad(index)).Send();
        yield return call;
        _JsonParse_OpponentSquadList(call.Reply.Ok ? call.Reply.jsonData : "", index, loadTeam: index == 0);
    }

    /// <summary>
    /// The tuple is taken apart by position, and its four parts are all strings, so a swapped order
    /// would compile and mix up the flag's parts.
    /// </summary>
    private static void KeepTeam(int seat, (string Name, string Colors, string Design, string Mask) team)
    {
        switch (seat)
        {
            case 1:
                (
                    CONTROLLER.User1TeamName,
                    CONTROLLER.User1FlagBG,
                    CONTROLLER.User1FlagDesign,
                    CONTROLLER.User1FlagDesignMask
                ) = team;
                break;
            case 2:
                (
                    CONTROLLER.User2TeamName,
                    CONTROLLER.User2FlagBG,
                    CONTROLLER.User2FlagDesign,
                    CONTROLLER.User2FlagDesignMask
                ) = team;
                break;
            case 3:
                (
                    CONTROLLER.User3TeamName,
                    CONTROLLER.User3FlagBG,
                    CONTROLLER.User3FlagDesign,
                    CONTROLLER.User3FlagDesignMask
                ) = team;
                break;
            case 4:
                (
                    CONTROLLER.User4TeamName,
                    CONTROLLER.User4FlagBG,
                    CONTROLLER.User4FlagDesign,
                    CONTROLLER.User4FlagDesignMask
                ) = team;
                break;
        }
    }
}
