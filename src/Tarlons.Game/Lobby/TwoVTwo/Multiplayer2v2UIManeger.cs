namespace Tarlons.Game;

/// <summary>What the screens that gather four players share, and what the networked object calls on them.</summary>
public abstract class Multiplayer2v2UIManeger : Component
{
    /// <summary>The server's users whose squads the two teams play with.</summary>
    private static readonly string[] SquadIds = ["6008", "6011"];

    /// <summary>The room is made or joined by a code, not found by a search.</summary>
    public bool PlaywithFriendsCheck;

    /// <summary>The room has moved on to the versus page.</summary>
    public bool ProceededToNameDisplay;

    protected static MultiplayerManager Net => MultiplayerManager.Instance;

    public void Init2v2(Action OnConnectionComplete)
    {
        (CONTROLLER.PlayMode, Net.Client.NickName) = (PlayModes.TwoAgainstTwo, CONTROLLER.ud_UserName);
        LoadingScreen.Instance.ShowMe(Tips.General, "Please wait...");
        Run(InitConnection(OnConnectionComplete));
    }

    public Routine InitConnection(Action OnConnectionComplete)
    {
        if (Connectivity.IsOnline)
        {
            ResetMe();
            yield return Run(ConectionCheck());
        }
        LoadingScreen.Instance.HideMe();
        if (!Play2v2LobbyCheck())
        {
            CONTROLLER.CustomRoomJoinID = "";
            yield break;
        }
        Net.matchState = MatchState.CreatingRoom;
        OnConnectionComplete();
    }

    public Routine ConectionCheck() => LobbyLink.Connect();

    /// <summary>Null when the request could not even be sent.</summary>
    public MultiplayerRoom? CreateRoom(
        string name,
        string ID,
        byte NoOfPlayers,
        int NoOfOvers,
        TarlonsUserType userType,
        string CreateOrJoinRoomText
    )
    {
        Net.userType = userType;
        var room = new MultiplayerRoom(
            name,
            ID,
            NoOfPlayers,
            NoOfOvers,
            userType,
            out var created,
            PlaywithFriendsCheck,
            CreateOrJoinRoomText
        );
        return created ? room : null;
    }

    public void setCustomRoomProperties() => LobbyLink.ClearInterruptions();

    /// <param name="Team">0 for the user's own team, anything else for the other.</param>
    public string GetIdForSquad(int Team)
    {
        var seat = Seats.Of(Net.tarlonsPlayer.userType)
            ?? throw TarlonsException.UserType(
                "In 2v2 mode MultiplayerManager.Instance.tarlonsPlayer.userType cant be other than 3,7,8,9(value of enum TarlonsUserType)"
            );
        return SquadIds[Team == 0 ? seat.Team : 1 - seat.Team];
    }

    /// <summary>Whether a room can be made or joined now; when not, the user is told.</summary>
    public virtual bool Play2v2LobbyCheck()
    {
        if (Connectivity.IsOnline && LobbyLink.IsUp)
            return true;
        PopUpManager.instance.ShowPopUp(Connectivity.Header, LobbyTexts.NoInternet, "OK");
        return false;
    }

    public virtual void Play2v2() => SetUpMatch();

    public virtual void Play2v2CAF() => SetUpMatch();

    public virtual void Play2v2CAFJoin() => SetUpMatch();

    public virtual void StartMatchmaking() { }

    public virtual void StartRetryMatchmaking() { }

    public virtual void SetAllPlayerDetails() { }

    public virtual void _JsonParse_FinalizeMatchStart(string _jsondata) { }

    public virtual void ProceedToSquadPage() { }

    public virtual void ProceedToSquadPageTimer() { }

    public virtual void _JsonParse_OpponentSquadList(string _jsondata, int index, bool loadTeam) { }

    public virtual void GetSquads() { }

    public virtual void OnConnectionFailInMainMenuScene() { }

    public virtual void AfterJoiningRoom() { }

    /// <param name="i">The seat, from 1.</param>
    public virtual void PopulateOpponentDetails(SeatHolder member, byte i) { }

    public virtual void PopulateEveryoneName(string Name, string GoogleLink, int i) { }

    public virtual void ShowRoomAlreadyExists() { }

    public virtual void ShowRoomClosedWhenSomebodyDisconnects(string userName) { }

    public virtual void ShowRoomClosedFromNameDisplay() { }

    public abstract void ResetMe();

    public abstract void ShowMe();

    public abstract void HideMe();

    private static void SetUpMatch() =>
        (Net.maxPlayerForRoom, CONTROLLER.oversSelectedIndex) = (MultiplayerManager.MaxTarlonPlayers2v2, 0);
}

/// <summary>The e-sports form of the mode, which has no screen of its own.</summary>
public sealed class Multiplayer2v2ES_UIManeger : Multiplayer2v2UIManeger
{
    public override void ResetMe() { }

    public override void ShowMe() { }

    public override void HideMe() { }
}
