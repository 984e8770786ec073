using Tarlons.Realtime;

namespace Tarlons.Game;

/// <summary>The two ways in which a room can be found.</summary>
public static class RoomKinds
{
    /// <summary>Hidden: only those who are told its name can join.</summary>
    public static RoomOptions ByInvitation(byte members) =>
        new()
        {
            MaxMembers = members,
            IsVisible = false,
            Properties = { ["CustomLobby"] = 1 },
            LobbyKeys = ["CustomLobby", "Tier1"],
        };

    /// <summary>Found by the filter <c>key = value</c>.</summary>
    public static RoomOptions Searchable(string key, int value, byte members) =>
        new()
        {
            MaxMembers = members,
            Properties = { [key] = value },
            LobbyKeys = [key],
        };
}
