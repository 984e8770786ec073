/*
 * Answers what this device is in a multiplayer match: which side it plays on, whether it acts as
 * master, and which seat it holds. Hosted and two-against-two rooms take the answers from
 * _userType, _playerType and roomInfo, while one against one relies on MasterName and the room's
 * member count. The queries store nothing, so an answer follows CONTROLLER and these fields from
 * one call to the next. TarlonsSpecResetMe clears the roles again.
 */
namespace Tarlons.Game;

public sealed partial class MultiplayerManager
{
    /// <summary>What <see cref="MasterName"/> holds on the device that did not create a one-against-one room.</summary>
    private const string NotTheMaster = "CLI";

    public TarlonsUserType _userType = TarlonsUserType.None;
    public TarlonPlayerType _playerType;

    // These three exist only in hosted and two-against-two rooms, and the last only on the room's creator.
    public TarlonsPlayer tarlonsPlayer = null!;
    public MultiplayerRoomInfo roomInfo = null!;
    public MultiplayerRoom multiplayerRoom = null!;

    /// <summary>One against one: keeps the creator the match's master across rejoins.</summary>
    public string MasterName = "";
    public MatchState matchState = MatchState.EsportsPage;
    public EsportsMode EsportsMode;
    public int maxPlayerForRoom;

    public TarlonsUserType userType
    {
        get => _userType;
        set => _userType = value;
    }
    public TarlonPlayerType playerType
    {
        get => _playerType;
        set => _playerType = value;
    }

    /// <summary>
    /// One against one has no member list, so its count is fixed at 2; rooms with roles count the
    /// list and give 0 until roomInfo is set.
    /// </summary>
    public int currentNoOfPlayers => HasRoles ? roomInfo?.tarlonsPlayers.Count ?? 0 : 2;

    /// <summary>Inactive members included; 0 outside a room.</summary>
    public int MembersInRoom => Client.CurrentRoom?.MemberCount ?? 0;

    private bool HasRoles => IsEsporstsMode() || Is2v2Mode();
    private static bool Batting => CONTROLLER.PLAYMULTIPLAYER && CONTROLLER.UserIsBatting;
    private static bool Bowling => CONTROLLER.PLAYMULTIPLAYER && CONTROLLER.UserIsBowling;

    public bool IsEsporstsMode() => CONTROLLER.PlayMode == PlayModes.Hosted;

    public bool Is2v2Mode() => CONTROLLER.PLAYMULTIPLAYER && CONTROLLER.PlayMode == PlayModes.TwoAgainstTwo;

    /// <summary>
    /// False in one against one even on the creator's device, since HasRoles fails there;
    /// IsMasterClient covers that mode too.
    /// </summary>
    public bool IsMaster() => CONTROLLER.PLAYMULTIPLAYER && HasRoles && _playerType.IsMaster();

    public bool IsPLayerOrMaster() => CONTROLLER.PLAYMULTIPLAYER && IsEsporstsMode() && _playerType.IsPLayerOrMaster();

    public bool IsSpectator() => IsEsporstsMode() && _playerType.IsSpectator();

    /// <summary>A spectator sees the match from the match Player's side, so that player's loss is his.</summary>
    public bool WatchesFromSideOf(int actorNumber) =>
        IsSpectator() && roomInfo?.Member(actorNumber)?.PlayerType.IsPlayer() == true;

    /// <summary>The match's master, which stays the same while the room's master client may change.</summary>
    public bool IsMasterClient() => HasRoles ? _playerType.IsMaster() : MasterName != NotTheMaster;

    public bool isConnectedWithRealtime() => Client.InRoom && IsInternetOn();

    /// <summary>
    /// A hosted room can also hold spectators, so only its master and player are counted, and only
    /// while the room lists them. In other modes exactly two members must be present, inactive ones
    /// included.
    /// </summary>
    public bool IsMasterNClientAvailable()
    {
        if (!IsEsporstsMode())
            return MembersInRoom == 2;
        if (roomInfo is null)
            throw new InvalidOperationException("use this method once room info initiated after host click next..");
        return roomInfo.tarlonsPlayers.Count(member => member.PlayerType.IsPLayerOrMaster() && IsInRoom(member)) == 2;
    }

    /// <summary>
    /// Needs roomInfo to be set. In rooms with roles Take spans the whole list, so a single absent
    /// member makes this false.
    /// </summary>
    public bool IsAllPlayerAvailable() => roomInfo.tarlonsPlayers.Take(currentNoOfPlayers).All(IsInRoom);

    /// <summary>
    /// Throws when the user type has no seat, so call it only after a two-against-two seat has been
    /// given out.
    /// </summary>
    public int GetTeam2v2() =>
        Seats.Of(_userType)?.Team ?? throw TarlonsException.UserType("_userType assigned wrong...for 2v2 use 3,7,8,9");

    public bool IsP0() => _userType == TarlonsUserType.HostPlayer;

    public bool IsP1() => _userType == TarlonsUserType.P1;

    public bool IsP2() => _userType == TarlonsUserType.P2;

    public bool IsP3() => _userType == TarlonsUserType.P3;

    public TarlonsUserType GetTarlonsUserTypeValue() => tarlonsPlayer.userType;

    /// <summary>
    /// Like the three seat tests after it, this is false outside two against two, because HoldsSeat
    /// demands that mode.
    /// </summary>
    public bool BattingTeamStriker() => Batting && HoldsSeat(roomInfo?.CurrentStriker);

    public bool BattingTeamNonStriker() => Batting && HoldsSeat(roomInfo?.CurrentNonStriker);

    public bool BowlingTeamCurrentBowler() => Bowling && HoldsSeat(roomInfo?.CurrentBowler);

    public bool BowlingTeamCurrentFielder() => Bowling && HoldsSeat(roomInfo?.CurentFielder);

    /// <summary>
    /// A spectator passes both this test and the bowling one, so the two do not exclude each other.
    /// </summary>
    public bool IsBattingTeamOrSpec() => Batting || IsSpectator();

    public bool IsBowlingTeamOrSpec() => Bowling || IsSpectator();

    public bool IsBattingTeamNotSpec() => Batting && !Is2v2Mode() && !IsSpectator();

    public bool IsBowlingTeamNotSpec() => Bowling && !Is2v2Mode() && !IsSpectator();

    /// <summary>Whether this device replays what the striker's device decides.</summary>
    public bool FollowsTheBatsman() => BattingTeamNonStriker() || IsBowlingTeamOrSpec();

    public void TarlonsSpecResetMe()
    {
        tarlonsPlayer = null!;
        roomInfo = null!;
        _userType = TarlonsUserType.None;
        _playerType = TarlonPlayerType.None;
    }

    /// <summary>
    /// A null seat equals no user type, so the answer is false while roomInfo is still missing.
    /// </summary>
    private bool HoldsSeat(TarlonsUserType? seat) => Is2v2Mode() && seat == _userType;

    /// <summary>
    /// Outside a room the lookup yields null, which the comparison with true turns into false.
    /// </summary>
    private bool IsInRoom(TarlonsPlayer member) => Client.CurrentRoom?.Members.ContainsKey(member.Id) == true;
}
