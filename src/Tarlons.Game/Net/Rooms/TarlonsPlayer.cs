/*
 * Holds what a device knows of one room member, and the smaller card that is sent to joined
 * members. TarlonsPlayer is mutable, and its shorter constructors chain to the longest one, so
 * whatever they are not given stays at its default. The card is a MemoryPack type that carries the
 * place as a plain int.
 */
using MemoryPack;

namespace Tarlons.Game;

/// <summary>One member of a hosted or two-against-two room.</summary>
public sealed class TarlonsPlayer
{
    public TarlonsUserType userType;
    public TarlonPlayerType PlayerType;
    public TarlonsPlayeState connectionStatus;
    public string teamName = "";

    /// <summary>The member's actor number.</summary>
    public int Id;
    public string ud_uID = "";
    public string userName = "";
    /// <summary>
    /// -1 means not set: this field hands it out as it is, while HostId throws on it.
    /// </summary>
    public int hostId = -1;
    public TarlonP1P2 tarlonP1P2 = TarlonP1P2.none;
    public string FlagColors = "";
    public string FlagDesignPattern = "";

    public TarlonsPlayer() { }

    /// <summary>
    /// Leaves userName empty and PlayerType at None.
    /// </summary>
    public TarlonsPlayer(
        string teamName,
        int Id,
        string ud_uID,
        TarlonsUserType userType,
        TarlonsPlayeState connectionStatus
    )
        : this(teamName, Id, ud_uID, "", userType, connectionStatus) { }

    /// <summary>
    /// The only constructor that sets PlayerType. RoomInfoText rebuilds members with it, so
    /// userName and the flag fields are empty on those.
    /// </summary>
    public TarlonsPlayer(
        string teamName,
        int Id,
        string ud_uID,
        TarlonsUserType userType,
        TarlonPlayerType PlayerType,
        TarlonsPlayeState connectionStatus
    )
        : this(teamName, Id, ud_uID, userType, connectionStatus) => this.PlayerType = PlayerType;

    public TarlonsPlayer(
        string teamName,
        int Id,
        string ud_uID,
        string userName,
        TarlonsUserType userType,
        TarlonsPlayeState connectionStatus,
        string FlagColors = "",
        string FlagDesignPattern = ""
    )
    {
        (this.teamName, this.Id, this.ud_uID, this.userName) = (teamName, Id, ud_uID, userName);
        (this.userType, this.connectionStatus) = (userType, connectionStatus);
        (this.FlagColors, this.FlagDesignPattern) = (FlagColors, FlagDesignPattern);
    }

    public int HostId
    {
        get => hostId != -1 ? hostId : throw new InvalidOperationException("Host id yet to set for others..");
        set => hostId = value;
    }
}

/// <summary>One member's card, as the host shows it to those who have joined.</summary>
[MemoryPackable]
public sealed partial class TarlonsDataCarrierSpecJoinedRoom(
    string userName,
    string TeamName,
    int specType,
    string FlagDesignColorString,
    string TeamFlagDesignIndex
)
{
    /// <summary>
    /// MemoryPack matches the constructor's parameters to members by name and writes members in
    /// declaration order, so sender and receiver must agree on both.
    /// </summary>
    public string userName = userName;
    public string TeamName = TeamName;

    /// <summary>A <see cref="TarlonsUserType"/>.</summary>
    public int specType = specType;
    public string FlagDesignColorString = FlagDesignColorString;
    public string TeamFlagDesignIndex = TeamFlagDesignIndex;
}
