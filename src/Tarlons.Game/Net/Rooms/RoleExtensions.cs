/*
 * Sorts a member's place and match role into groups, and builds the moves between places on those
 * tests. Two-against-two questions go through the table in Seats, so HostPlayer is a player, a
 * host and a seat at once, while P1, P2 and P3 are only seats. The place tests depend on the value
 * alone, but some role tests also read the shared CONTROLLER state, so their answer can change
 * while the role stays the same.
 */
using static Tarlons.Game.TarlonsUserType;

namespace Tarlons.Game;

/// <summary>Questions about a member's place, and moves between places that keep a host a host.</summary>
public static class TarlonsSpectatorTypeExtension
{
    public static bool IsHost(this TarlonsUserType type) => type is HostSpector or HostPlayer or HostIdle;

    public static bool IsSpectator(this TarlonsUserType type) => type is Spectator or HostSpector;

    public static bool IsPlayer(this TarlonsUserType type) => type is Player or HostPlayer;

    /// <summary>
    /// None counts as idle, so ConvertToIDle throws for it as it does for Idle.
    /// </summary>
    public static bool IsIdle(this TarlonsUserType type) => type is None or Idle or HostIdle;

    public static bool Is2v2Player(this TarlonsUserType type) => Seats.Of(type) is not null;

    /// <summary>Two against two: the same seat, or its partner's.</summary>
    public static bool IsOnSideOf(this TarlonsUserType type, TarlonsUserType other) =>
        Seats.Of(type) is { } seat && Seats.Of(other) is { } otherSeat && seat.Team == otherSeat.Team;

    /// <summary>
    /// Seat numbers halved give HostPlayer and P1 team 0, P2 and P3 team 1; a place without a seat,
    /// such as Player or Idle, throws.
    /// </summary>
    public static int GetTeam2v2(this TarlonsUserType type) =>
        Seats.Of(type)?.Team ?? throw TarlonsException.UserType("userType assigned wrong...for 2v2 use 3,7,8,9");

    /// <summary>
    /// HostSpector becomes HostPlayer and Spectator becomes Player, but HostPlayer throws. Nothing
    /// is stored: the caller must keep the result.
    /// </summary>
    public static TarlonsUserType ConvertToPLayer(this TarlonsUserType type) =>
        type.IsPlayer() ? throw Already("player")
        : type.IsHost() ? HostPlayer
        : Player;

    public static TarlonsUserType ConvertToSpectator(this TarlonsUserType type) =>
        type.IsSpectator() ? throw Already("spectator")
        : type.IsHost() ? HostSpector
        : Spectator;

    public static TarlonsUserType ConvertToIDle(this TarlonsUserType type) =>
        type.IsIdle() ? throw Already("spectator")
        : type.IsHost() ? HostIdle
        : Idle;

    private static InvalidOperationException Already(string place) =>
        new($"TarlonsUserType is alreay a {place}..So cant convert..");
}

/// <summary>Questions about a member's role in the match.</summary>
public static class TarlonPlayerTypeExtension
{
    public static bool IsMaster(this TarlonPlayerType role) => role == TarlonPlayerType.Master;

    public static bool IsPlayer(this TarlonPlayerType role) => role == TarlonPlayerType.Player;

    public static bool IsPLayerOrMaster(this TarlonPlayerType role) => role.IsMaster() || role.IsPlayer();

    public static bool IsMasterOrSpectator(this TarlonPlayerType role) =>
        role is TarlonPlayerType.Master or TarlonPlayerType.Spectator;

    public static bool IsPLayerOrSpectator(this TarlonPlayerType role) =>
        role is TarlonPlayerType.Player or TarlonPlayerType.Spectator;

    /// <summary>
    /// False outside multiplayer even for the Spectator role, unlike IsMasterOrSpectator, which
    /// tests the role alone.
    /// </summary>
    public static bool IsSpectator(this TarlonPlayerType role) =>
        CONTROLLER.PLAYMULTIPLAYER && role == TarlonPlayerType.Spectator;

    public static bool IsSpectatorNBattingTeam(this TarlonPlayerType role) =>
        role.IsSpectator() && CONTROLLER.UserIsBatting;

    public static bool IsSpectatorNBowlingTeam(this TarlonPlayerType role) =>
        role.IsSpectator() && CONTROLLER.UserIsBowling;

    /// <summary>
    /// Not the negation of IsSpectatorNBattingTeam: both need multiplayer and a batting user. The
    /// role None passes here.
    /// </summary>
    public static bool IsNotSpectatorNBattingTeam(this TarlonPlayerType role) =>
        CONTROLLER.PLAYMULTIPLAYER && role != TarlonPlayerType.Spectator && CONTROLLER.UserIsBatting;
}
