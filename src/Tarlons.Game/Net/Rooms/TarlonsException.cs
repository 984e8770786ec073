/*
 * Builds exceptions whose message starts with a tag for the kind of error, through one factory for
 * each tag.
 */
namespace Tarlons.Game;

/// <summary>A programming error in the room model.</summary>
public sealed class TarlonsException : Exception
{
    /// <summary>
    /// The factories pick their tag by position, so reordering these entries would relabel the
    /// errors.
    /// </summary>
    public static readonly string[] exceptionType =
    [
        "2v2Exception_JoinRoomException",
        "2v2Exception_UserTypeException",
        "2v2Exception_roomInfo_NullException",
    ];

    public TarlonsException() { }

    public TarlonsException(string exceptionTag, string msg)
        : base($"{exceptionTag}: {msg}") { }

    public static TarlonsException JoinRoom(string msg) => new(exceptionType[0], msg);

    public static TarlonsException UserType(string msg) => new(exceptionType[1], msg);

    public static TarlonsException RoomInfo(string msg) => new(exceptionType[2], msg);
}
