/*
 * Carries a full room to the versus page by fetching squads, the opponent's picture and the
 * server's match id. A player loads only the opponent's squad; a spectator loads P1's and then
 * P2's, one after the other. TakeSquad judges each reply and either goes on through
 * _JsonParse_OpponentSquadList or sends the user back to the hub. Outside esports mode the picture
 * comes next, then the master client registers the match and shares its id, and
 * NameDisplayScript.TeamDetails ends the chain. StartWasCalledOff is asked again after waits,
 * since the room can break up during them.
 */
namespace Tarlons.Game;

// From a full room to the ground: the squads, the opponent's picture and the server's id of the match.
public sealed partial class MainMenu
{
    /// <summary>
    /// For a spectator neither slot is his own: slot 0 takes the squad of P2 and slot 1 that of P1.
    /// </summary>
    private const int OwnSlot = 0;
    private const int OpponentSlot = 1;

    /// <summary>A room that broke up has sent the user back while a reply was on its way.</summary>
    private bool StartWasCalledOff =>
        CONTROLLER.CurrentPage == PageName
        || (MultiPlayerManagerScript.IsEsporstsMode() && MultiPlayerManagerScript.roomInfo is null);

    public static ServerCall SquadRequest(string userId) =>
        new ServerCall("GetSquad").Without("bv", "platform").With("uid", userId).With("req", 0).Silently();

    /// <summary>Fills a team slot from a squad reply; false, with nothing changed, when it cannot be read.</summary>
    public static bool ReadSquad(string json, int index)
    {
        CONTROLLER.ShownRecovery = false;
        return TarlonsJsonReader.ParseOpponentPlayerDetails(json, index);
    }

    public void dummyTeamList() => Run(GetOpponentTeamListFromServer(OpponentSlot));

    public void dummyOpponentList() => dummyTeamList();

    public Routine GetOpponentTeamListFromServer(int index)
    {
        var net = MultiPlayerManagerScript;
        var watches = net.IsSpectator();
        var call = SquadRequest(watches ? net.matchInfo.P1ID : CONTROLLER.OpponentUserID).Send();
        yield return call;
        // TakeSquad must stand first in the condition, because it does the work for players too;
        // only a spectator goes on to a second request. For him loadTeam is false here, so the
        // versus page waits until both slots are filled.
        if (TakeSquad(call.Reply, index, loadTeam: !watches) && watches)
            Run(GetMYTeamListFromServer(OwnSlot));
    }

    public Routine GetMYTeamListFromServer(int index)
    {
        var net = MultiPlayerManagerScript;
        var call = SquadRequest(net.IsSpectator() ? net.matchInfo.P2ID : CONTROLLER.ud_uID).Send();
        yield return call;
        TakeSquad(call.Reply, index, loadTeam: true);
    }

    public bool _JsonParse_OpponentSquadList(string json, int index, bool loadTeam)
    {
        if (!ReadSquad(json, index))
            return false;
        // With loadTeam false only the slot is filled. Esports goes straight to the team details,
        // while other modes reach them through GetOpponentGoogleImage, which first deals with the
        // picture and the match id.
        if (loadTeam && MultiPlayerManagerScript.IsEsporstsMode())
            NameDisplayScript.TeamDetails();
        else if (loadTeam)
            Run(GetOpponentGoogleImage());
        return true;
    }

    public Routine GetOpponentGoogleImage()
    {
        yield return Run(GooglePlaySignInScript.GetOppProfilePicture(CONTROLLER.OpponentProfileImageUrl));
        // Outside one-against-one play no match is registered here, and the reward figures of the
        // wager room are set to zero. In one-against-one only the master client registers, so a
        // match is not entered twice; the other player gets the id through GiveMatchID.
        if (CONTROLLER.PlayMode != PlayModes.OneAgainstOne)
            (CONTROLLER.RvWagerRoom, CONTROLLER.MyRvRoomCount, CONTROLLER.WagerRoomDiscountPercentage) = (0, 0, 0);
        else if (MultiPlayerManagerScript.Client.IsMasterClient)
        {
            yield return Run(MatchStartedGetMatchID());
            yield return Wait.RealSeconds(0.5f);
            MultiPlayerManagerScript.GiveMatchID(CONTROLLER.ServerMatchID);
        }
        // The download, the registration and the half second all take time, so the start may have
        // been called off since the squad was accepted.
        if (!StartWasCalledOff)
            NameDisplayScript.TeamDetails();
    }

    /// <summary>Leaves the picture of a member who has just arrived in <see cref="CONTROLLER.Opponent_ProfilePicture"/>.</summary>
    public Routine FetchOpponentPicture(string loginType, string address)
    {
        // A failed download must not leave the last opponent's face standing.
        CONTROLLER.Opponent_ProfilePicture = DefaultProfilePicture;
        // There is no yield in this method, so the default picture above is set at the call itself
        // and not at the routine's first step. An unknown login type gets an empty routine and
        // keeps that default.
        return loginType switch
        {
            LoginTypes.Games => GooglePlaySignInScript.GetOppProfilePicture(address),
            LoginTypes.Social => FaceBookManagerScript.getOppFBPicture(address),
            _ => [],
        };
    }

    public Routine MatchStartedGetMatchID()
    {
        // The u and o keys pair the user's figures with the opponent's. The length is sent as the
        // entry of CONTROLLER.Overs, not as the index, so oversSelectedIndex must lie within that
        // array.
        var call = new ServerCall("TarlonsMatch")
            .With("roomid", MultiPlayerManagerScript.Client.CurrentRoom?.Name)
            .With("uidopp", CONTROLLER.OpponentUserID)
            .With("ur", CONTROLLER.UserWagerRoom)
            .With("or", CONTROLLER.OpponentWagerRoom)
            .With("uet", CONTROLLER.RvWagerRoom)
            .With("oet", CONTROLLER.OppRvWagerRoom)
            .With("urvc", CONTROLLER.MyRvRoomCount)
            .With("orvc", CONTROLLER.OpponentRvRoomCount)
            .With("uem", CONTROLLER.UserGameMode)
            .With("oem", CONTROLLER.OpponentGameMode)
            .With("overs", CONTROLLER.Overs[CONTROLLER.oversSelectedIndex])
            .With("uwc", CONTROLLER.isWeekendChallenge ? 1 : 0)
            .With("owc", CONTROLLER.isWeekendChallengeOpponent ? 1 : 0)
            .Send(reply => _JsonParse_GetMatchID(reply.jsonData));
        yield return call;
    }

    public void _JsonParse_GetMatchID(string json)
    {
        var reply = Json.Parse(json)["TarlonsMatch"];
        if (reply["status"].Int != HVWebResponse.Success)
            return;
        // Reached only on a success status; any other leaves the id in memory and both stored
        // copies untouched.
        CONTROLLER.ServerMatchID = reply["matchid"].Text;
        Prefs.SetString("MatchID", CONTROLLER.ServerMatchID);
        SecretPrefs.SetString(MatchReport.MatchId, CONTROLLER.ServerMatchID);
    }

    public void LoadGroundScene() =>
        LoadingScreen.Instance.ShowSceneLoading(
            Tips.General,
            "Loading ground... Please wait...",
            ManageScene.Ground,
            ManageScene.GroundIndex
        );

    /// <summary>Reports a match that was registered but never reached the ground, so that the fees go back.</summary>
    public void TarlonsDicCall()
    {
        LoadingScreen.Instance.ShowMe(Tips.None, "Sending data back to server...");
        Run(DiscTarlons());
    }

    public Routine DiscTarlons()
    {
        var call = new ServerCall("DiscResult")
            .With("mid", CONTROLLER.ServerMatchID)
            .Send(reply => _JsonParse_GetDisc(reply.jsonData));
        yield return call;
        // The left match is closed only after the call has ended, and the loading screen stays up
        // until then. AfterInterrupt comes last and decides where the user goes.
        LeftMatch.End();
        LoadingScreen.Instance.HideMe();
        MultiPlayerManagerScript.InterruptsScreenScript.AfterInterrupt();
    }

    /// <summary>A reply without the figures leaves the user's as they are.</summary>
    public void _JsonParse_GetDisc(string json)
    {
        var reply = Json.Parse(json)["DiscResult"];
        CONTROLLER.Coins = reply["coins"].IntOr(CONTROLLER.Coins);
        CONTROLLER.SkillRate = reply["SkillRating"].IntOr(CONTROLLER.SkillRate);
        CONTROLLER.PeakSR = reply["Top_SkillRating"].IntOr(CONTROLLER.PeakSR);
    }

    private bool TakeSquad(HVWebResponse reply, int index, bool loadTeam)
    {
        // A start that was called off is dropped quietly: the user has already been sent back and
        // should not get an error message on top.
        if (StartWasCalledOff)
            return false;
        if (reply.Ok && _JsonParse_OpponentSquadList(reply.jsonData, index, loadTeam))
            return true;

        // The search flags are cleared and the search page hidden before the hub comes up, so that
        // it does not open with a search still marked as running.
        CONTROLLER.isMatchMakingPage = CONTROLLER.InterruptStart = false;
        FindingOpponentLoaderScript.HideMe();
        ReturnToHub("", LobbyTexts.WentWrong);
        return false;
    }
}
