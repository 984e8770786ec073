namespace Tarlons.Game;

/// <summary>The room during a hosted or two-against-two match. Every device holds a copy.</summary>
public sealed partial class MultiplayerRoomInfo
{
    public List<TarlonsPlayer> tarlonsPlayers = [];

    /// <summary>Hosted: "Master" and "Player" to a position in the list. Two against two: seat name to actor number.</summary>
    public Dictionary<string, int> masterClientIndex = [];

    /// <summary>The skills of the two competitors' elevens, the match Master's first.</summary>
    public List<TarlonPlayerSkillorBoost>[] PLayersSkills = new List<TarlonPlayerSkillorBoost>[2];

    public TarlonsUserType CurrentStriker;
    public TarlonsUserType CurrentNonStriker;
    public TarlonsUserType CurrentBowler;
    public TarlonsUserType CurentFielder;
    public TarlonsUserType PrevFielder;
    public TarlonsUserType PrevBowler;
    public bool StrikerNonStrikerShouldSwapp;

    /// <summary>The partner has gone for good: this device plays both parts of its side.</summary>
    public bool YouHaveToPlayAlone;
    public bool tryingFindLostPlayer;

    /// <summary>
    /// The members who have said that they went away and have not said that they are back, with their places and when
    /// this device heard it: one whose place the room gives up meanwhile is still the one who was away, and his side
    /// still answers for him. Each has his own grace, counted from his own going.
    /// </summary>
    public Dictionary<int, AwayMember> awayMembers = new();

    /// <param name="since">Real seconds: a second word of the same absence leaves its start as it was.</param>
    public void NoteAway(int networkId, float since) =>
        awayMembers.TryAdd(networkId, new(Member(networkId)?.userType ?? TarlonsUserType.None, since));

    /// <summary>The seats that have been away for the whole grace by <paramref name="now"/>.</summary>
    public TarlonsUserType[] SeatsAwayFor(float grace, float now) =>
        [
            .. awayMembers
                .Values.Where(away => now - away.Since >= grace)
                .Select(away => away.Seat)
                .Where(seat => seat.Is2v2Player()),
        ];

    /// <summary>When the one who has been away longest went, if anybody is away.</summary>
    public float? LongestAwaySince => awayMembers.Count == 0 ? null : awayMembers.Values.Min(away => away.Since);

    public int MasterNetworkId => tarlonsPlayers[masterClientIndex[nameof(TarlonPlayerType.Master)]].Id;
    public int PlayerNetworkId => tarlonsPlayers[masterClientIndex[nameof(TarlonPlayerType.Player)]].Id;

    public TarlonsPlayer? Member(int networkId) => tarlonsPlayers.Find(member => member.Id == networkId);

    public int GetNetworkId(TarlonsUserType userType) =>
        tarlonsPlayers.Find(member => member.userType == userType)?.Id ?? -1;

    public bool IsSpectator(int actorNumber) => actorNumber != MasterNetworkId && actorNumber != PlayerNetworkId;

    public bool GetPlayerAvailability(TarlonsUserType userType) => GetNetworkId(userType) != -1;

    public bool IsFullTeamPresent(int team) =>
        tarlonsPlayers.Count(member => Seats.Of(member.userType)?.Team == (team == 0 ? 0 : 1)) == 2;

    public void UpdatePrevBowlerNFielder() => (PrevFielder, PrevBowler) = (CurentFielder, CurrentBowler);

    public void RemoveDisconnectedPlayer(int networkId) => tarlonsPlayers.RemoveAll(member => member.Id == networkId);

    public void AddmasterClientIndex(string key, int value)
    {
        if (string.IsNullOrEmpty(key))
            throw new ArgumentException("Key cant be empty");
        if (!masterClientIndex.TryAdd(key, value))
            throw new ArgumentException("key already exists");
    }

    public void UpdateMasterClientIndex() => IndexRoles(tarlonsPlayers, masterClientIndex);

    public void UpdateMasterClientIndex(int id)
    {
        if (masterClientIndex.FirstOrDefault(entry => entry.Value == id).Key is { } key)
            masterClientIndex.Remove(key);
    }

    /// <summary>Whether this device takes over the leaver's part. It wins when no opponent is left.</summary>
    public bool ShouldChangecontroll(int networkId, int ownId, out bool win, out TarlonsUserType removedUserType)
    {
        var lostPartner = !Win(networkId, ownId);
        var ownTeam = Member(ownId)!.userType.GetTeam2v2();
        removedUserType = Member(networkId)!.userType;
        win = !tarlonsPlayers.Exists(member => member.Id != networkId && member.userType.GetTeam2v2() != ownTeam);
        return lostPartner && !win;
    }

    /// <summary>Whether the leaver was an opponent.</summary>
    public bool Win(int networkId, int ownId) =>
        Member(networkId) is { } leaver && Member(ownId) is { } own
            ? leaver.userType.GetTeam2v2() != own.userType.GetTeam2v2()
            : throw TarlonsException.RoomInfo(" player to remove and player ownself cant be done..");

    internal static void IndexRoles(List<TarlonsPlayer> members, Dictionary<string, int> index)
    {
        foreach (var (position, member) in members.Index())
            if (member.PlayerType.IsPLayerOrMaster())
                index[member.PlayerType.ToString()] = position;
    }
}

/// <summary>A member who has said that he went away: his place, and when this device heard it, in real seconds.</summary>
public readonly record struct AwayMember(TarlonsUserType Seat, float Since);
