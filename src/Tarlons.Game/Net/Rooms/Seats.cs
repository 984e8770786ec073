using static Tarlons.Game.TarlonsUserType;

namespace Tarlons.Game;

/// <summary>One of the four places of a two-against-two room, with the keys that it alone writes.</summary>
public sealed record Seat(
    int Number,
    TarlonsUserType Type,
    TarlonsUserType Partner,
    RoomKey<byte> AckKey,
    RoomKey<int> IntroKey
)
{
    public int Team => Number / 2;
}

public static class Seats
{
    /// <summary>In the order in which members join.</summary>
    public static readonly Seat[] All =
    [
        new(0, HostPlayer, Partner: P1, RoomProperty.screenAckMasterP0, RoomProperty.MasterGameIntro2v2),
        new(1, P1, Partner: HostPlayer, RoomProperty.screenAckP1, RoomProperty.P1GameIntro2v2),
        new(2, P2, Partner: P3, RoomProperty.screenAckP2, RoomProperty.P2GameIntro2v2),
        new(3, P3, Partner: P2, RoomProperty.screenAckP3, RoomProperty.P3GameIntro2v2),
    ];

    public static Seat? Of(TarlonsUserType type) => Array.Find(All, seat => seat.Type == type);
}
