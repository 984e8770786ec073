using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>A hosted or two-against-two room as its creator keeps it, until the match's room info is built.</summary>
public sealed class MultiplayerRoom
{
    private const int RecreatedRoomTtl = 10_000;

    public TarlonPlayerSkillorBoost[] Skill = [];

    /// <summary>In joining order: the creator is member 0.</summary>
    public List<TarlonsPlayer> TarlonsPlayers = [];

    /// <summary>The same members in the same order, for the lobby's cards.</summary>
    public List<TarlonsPlayer> TarlonsPlayersInfo = [];
    public Dictionary<string, int> masterClientIndex = [];
    public RoomOptions roomOptions = new();
    public TarlonsUserType hostPlayerType;

    /// <summary>How many members have confirmed their roles.</summary>
    public int UpdatedNReadyToPLay;

    /// <summary>The members counted in <see cref="UpdatedNReadyToPLay"/>, so that none is counted twice.</summary>
    private readonly HashSet<int> confirmedBy = [];

    public MultiplayerRoom() { }

    /// <summary>Asks the service for a hosted room.</summary>
    public MultiplayerRoom(
        string name,
        byte NoOfPlayers,
        int NoOfOvers,
        TarlonPlayerSkillorBoost[] Skill,
        TarlonPlayerSkillorBoost[] Boost,
        TarlonsUserType userType,
        out bool created
    ) => created = Host(name, NoOfPlayers, NoOfOvers, Skill, Boost, userType, emptyRoomTtl: 0);

    /// <summary>Asks the service for a two-against-two room.</summary>
    public MultiplayerRoom(
        string name,
        string ID,
        byte NoOfPlayers,
        int NoOfOvers,
        TarlonsUserType userType,
        out bool created,
        bool PlaywithFriendsCheck,
        string CreateOrJoinRoomText
    )
    {
        Name = PlaywithFriendsCheck ? CreateOrJoinRoomText : name;
        (this.ID, this.NoOfPlayers, this.NoOfOvers, hostPlayerType) = (ID, NoOfPlayers, NoOfOvers, userType);
        var key = PlaywithFriendsCheck ? "C9" : "C7";
        roomOptions = RoomKinds.Searchable(key, 0, NoOfPlayers);
        // A search's room may turn out to be the one that another searcher made in the same moment.
        created = PlaywithFriendsCheck
            ? Client.CreateRoom(Name, roomOptions, RoomLobby.Sql(key))
            : Client.JoinOrCreateRoom(Name, roomOptions, RoomLobby.Sql(key));
    }

    public string Name { get; set; } = "";
    public string ID { get; set; } = "";
    public byte NoOfPlayers { get; set; }
    public int NoOfOvers { get; set; }
    public TarlonPlayerSkillorBoost[] Boost { get; set; } = [];

    private static RoomClient Client => MultiplayerManager.Instance.Client;

    public static void JoinRoom(string roomId) => Client.JoinRoom(roomId);

    public bool UpadateMultiplayerRoom(
        string name,
        byte NoOfPlayers,
        int NoOfOvers,
        TarlonPlayerSkillorBoost[] Skill,
        TarlonPlayerSkillorBoost[] Boost,
        TarlonsUserType userType
    )
    {
        TarlonsPlayers.Clear();
        TarlonsPlayersInfo.Clear();
        masterClientIndex.Clear();
        StartCountingConfirmations(0);
        return Host(name, NoOfPlayers, NoOfOvers, Skill, Boost, userType, RecreatedRoomTtl);
    }

    public void AddHost(string name, int id, string ud_uID) => AddPlayer(name, id, ud_uID, hostPlayerType);

    public void AddPlayer(string name, int id, string ud_uID, TarlonsUserType userType)
    {
        TarlonsPlayers.Add(new(name, id, ud_uID, userType, TarlonsPlayeState.connected));
        TarlonsPlayersInfo.Add(new(name, id, ud_uID, userType, TarlonsPlayeState.connected));
    }

    public void AddPlayer(TarlonsPlayer record)
    {
        TarlonsPlayers.Add(record);
        TarlonsPlayersInfo.Add(record);
    }

    public void Remove(TarlonsPlayer record) => RemoveDisconnectedPlayer(record.Id);

    public void RemoveAt(int index)
    {
        TarlonsPlayers.RemoveAt(index);
        TarlonsPlayersInfo.RemoveAt(index);
    }

    public void RemoveDisconnectedPlayer(int networkId)
    {
        if (TryGetPlayerIndexFromNetworkId(networkId, out var index))
            RemoveAt(index);
    }

    public void UpdateMasterClientIndex() => MultiplayerRoomInfo.IndexRoles(TarlonsPlayers, masterClientIndex);

    public void UpdateMasterClientIndex2v2()
    {
        masterClientIndex.Clear();
        foreach (var member in TarlonsPlayers)
            masterClientIndex[member.userType.ToString()] = member.Id;
    }

    public bool TryGetPlayerIndexFromNetworkId(int networkId, out int index) =>
        (index = TarlonsPlayers.FindIndex(member => member.Id == networkId)) >= 0;

    public TarlonsPlayer? Member(int networkId) => TarlonsPlayers.Find(member => member.Id == networkId);

    /// <param name="alreadyConfirmed">The creator's own count, which is nobody's answer.</param>
    public void StartCountingConfirmations(int alreadyConfirmed)
    {
        confirmedBy.Clear();
        UpdatedNReadyToPLay = alreadyConfirmed;
    }

    /// <summary>Counts a member's first confirmation, and says whether it was the last one awaited.</summary>
    public bool CountConfirmation(int networkId)
    {
        if (Member(networkId) is null || !confirmedBy.Add(networkId))
            return false;
        return ++UpdatedNReadyToPLay == GetTarlonsPlayersCount();
    }

    public int NoOfPlayersInRoom() => TarlonsPlayers.Count(member => member.PlayerType.IsPlayer());

    public int GetTarlonsPlayersCount() => TarlonsPlayers.Count;

    private bool Host(
        string name,
        byte players,
        int overs,
        TarlonPlayerSkillorBoost[] skill,
        TarlonPlayerSkillorBoost[] boost,
        TarlonsUserType userType,
        int emptyRoomTtl
    )
    {
        (Name, ID, NoOfPlayers, NoOfOvers) = (name, CONTROLLER.CustomRoomID, players, overs);
        (Skill, Boost, hostPlayerType) = (skill, boost, userType);
        roomOptions = RoomKinds.ByInvitation(players) with { EmptyRoomTtl = emptyRoomTtl };
        return Client.CreateRoom(ID, roomOptions);
    }
}
