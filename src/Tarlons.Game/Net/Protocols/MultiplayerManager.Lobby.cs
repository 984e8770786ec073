using Tarlons.Realtime;

namespace Tarlons.Game;

// What the members settle around a match: its length, its id on the server, when to leave the lobby, and the score.
public sealed partial class MultiplayerManager
{
    private const int MostOvers = 50;

    public void SetOvers()
    {
        var index = CONTROLLER.oversSelectedIndex;
        if (IsEsporstsMode())
            ToOthers(() => SetOversForSpecMode(index, CONTROLLER.Overs[index]));
        else
            ToOthers(() => SetOversForCustomMatch(index));
    }

    /// <summary>The overs come too, for a host may have changed that entry of the table. Only hosted rooms send it.</summary>
    [Remote(In.Menu, From.StarterOfRoom)]
    public void SetOversForSpecMode(int overselectedIndex, int overs)
    {
        if (!IsOversIndex(overselectedIndex) || overs is < 1 or > MostOvers)
            return;
        CONTROLLER.oversSelectedIndex = overselectedIndex;
        CONTROLLER.Overs[overselectedIndex] = overs;
    }

    /// <summary>The friend lobby's host, its master client, chooses the length and pays for it.</summary>
    [Remote(In.Menu, From.RoomOwner)]
    public void SetOversForCustomMatch(int Overs)
    {
        if (IsOversIndex(Overs))
            FriendLobby.GetOvers(Overs);
    }

    public void KickOutOfRoomCustom() => ToOthers(() => KickOutOfRoom());

    [Remote(In.Menu, From.RoomOwner)]
    public void KickOutOfRoom()
    {
        FriendLobby.LeaveRoomAndBack();
        Notify("Host has left the room");
    }

    public void KickPlayerForce(int actorNumber) => To(actorNumber, () => KickPlayerByHost());

    [Remote(In.Menu, From.RoomOwner)]
    public void KickPlayerByHost()
    {
        PremiumLobby.Instance.BackFromCreatedRoomPage();
        Notify("You have been removed by the host");
    }

    public void TransferMasterControl() => Send(CallTarget.AllViaService, () => TransferMasterControlRPC());

    [Remote(In.Menu, From.RoomOwner)]
    public void TransferMasterControlRPC() => PremiumLobby.Instance.TransferMasterAndSendDetails();

    public void SetEsportsServerMatchID() =>
        ToOthers(() => SetMatchIDForPremiumLobby(EsportsController.EsportsServerSetMatchID));

    /// <summary>Only the device that registered the start, the host or the master client, knows the id.</summary>
    [Remote(In.Menu, From.RoomOwner)]
    public void SetMatchIDForPremiumLobby(string ID) => PremiumLobby.Instance.GetServerSetMatchID(ID);

    public void GiveMatchID(string ID) => ToOthers(() => SendServerMatcHID(ID));

    [Remote(In.Menu)]
    public void SendServerMatcHID(string ID) => SearchPage.GetServerMatchID(ID);

    public void SwitchToSquadPage()
    {
        if (CONTROLLER.PlayMode == PlayModes.OneAgainstOne)
            ToOthers(() => SendCommandToSwitchSquadPage());
        else if (CONTROLLER.PlayMode is PlayModes.FriendLobby or PlayModes.Hosted)
            ToAll(() => SendCommandToSwitchSquadPage());
    }

    /// <summary>Either device of a searched one-against-one room starts; a friend room waits for its host, and a hosted room for its host or, without one, the master client.</summary>
    [Remote(In.Menu, From.StarterOfRoom)]
    public void SendCommandToSwitchSquadPage()
    {
        if (Client.IsMasterClient)
            SetPitchAndWeather();
        if (CONTROLLER.PlayMode == PlayModes.OneAgainstOne)
            SearchPage.afterLoading();
        else if (CONTROLLER.PlayMode == PlayModes.FriendLobby)
            FriendLobby.ProceedToSquadPage();
        else
            PremiumLobby.Instance.ProceedToSquadPage();
    }

    public void SwitchToSquadPage2v2()
    {
        if (Is2v2Mode() && IsMaster())
            ToAll(() => SendCommandToSwitchSquadPage2v2());
    }

    [Remote(In.Menu, From.MatchMaster)]
    public void SendCommandToSwitchSquadPage2v2()
    {
        if (Client.IsMasterClient)
            SetPitchAndWeather();
        if (Is2v2Mode())
            multiplayer2v2UIManeger.ProceedToSquadPageTimer();
    }

    /// <summary>Both competitors send the match Player's score first.</summary>
    public void SetMatchResult(int myteamscr, int oppoteamscr) =>
        ToOthers(() => UpdateMatchResult(myteamscr, oppoteamscr));

    [Remote(sender: From.Competitor)]
    public void UpdateMatchResult(int myscr, int oppscr)
    {
        if (IsSpectator())
            (matchInfo.myscr, matchInfo.oppscr) = (myscr, oppscr);
    }

    private static bool IsOversIndex(int index) => index >= 0 && index < CONTROLLER.Overs.Length;
}
