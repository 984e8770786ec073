using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>
/// A search whose line goes down. A player whose line dropped while he sat on the room list, or whose line goes down as
/// his search asks the room service for a room, meets the other once it is back; one whose line stays down is told so
/// well before the search's 30 s are out, and not that nobody was found.
/// </summary>
public sealed class SearchCut : Scenario
{
    /// <summary>Longer than the room client bears silence, so the connection is lost, not merely held up.</summary>
    private const float Outage = 6;

    /// <summary>The outage, the client's own time to notice it, a new connection and a search.</summary>
    private const float BackInTime = 15;

    /// <summary>The drop is noticed after 5 s; the lobbies give a lost line 10 s to come back.</summary>
    private const float ToldInTime = 20;

    private const string Dropped = "You have been disconnected due to poor internet connection";

    public override string Name => "search-cut";

    public override void Play(Simulation lab)
    {
        var two = lab.AddMembers(2);
        DroppedOnTheRoomList(lab, two);
        CutAsItAsks(lab, two);
        LineStaysDown(lab, two[0]);
    }

    private static void DroppedOnTheRoomList(Simulation lab, Device[] two)
    {
        ToRoomList(two);
        two[0].Cut(Outage);
        two[0].Until(() => MultiplayerManager.Instance.Client.State == ClientState.Disconnected, Outage);
        lab.Run(Outage);
        lab.ClickTogether(two, "FIND OPPONENT");
        lab.Until(() => InOneRoom(two), BackInTime, "both in one room after the first lost his line on the room list");
        Array.ForEach(two, player => player.Expect("Opponent found"));
        Array.ForEach(two, Restart);
    }

    private static void CutAsItAsks(Simulation lab, Device[] two)
    {
        ToRoomList(two);
        two[0].Click("FIND OPPONENT");
        two[0].Until(() => MultiplayerManager.Instance.Client.State == ClientState.Joining);
        two[0].Cut(Outage);
        two[1].Click("FIND OPPONENT");
        lab.Until(() => InOneRoom(two), BackInTime, "both in one room after the first's line went down as he asked");
        Array.ForEach(two, player => player.Expect("Opponent found"));
        Array.ForEach(two, Restart);
    }

    private static void LineStaysDown(Simulation lab, Device player)
    {
        ToRoomList([player]);
        player.Click("FIND OPPONENT");
        player.Until(() => MultiplayerManager.Instance.Client.State == ClientState.Joining);
        player.Cut(60);
        player.Expect(Dropped, ToldInTime);
        player.Shot("dropped");
        Check.That(!player.Sees("no opponent found"), "the player is not told that nobody was found");
        player.Line.Restore();
        player.Click("CANCEL");
        player.AwaitHub();
    }

    private static void ToRoomList(Device[] players)
    {
        foreach (var player in players)
        {
            player.Click("PLAY");
            player.Click("UNRANKED");
            player.OpenWagerRoom();
        }
    }

    private static bool InOneRoom(Device[] players)
    {
        var rooms = players
            .Select(player => player.Read(() => MultiplayerManager.Instance.Client.CurrentRoom?.Name))
            .ToArray();
        return rooms.All(room => room is not null && room == rooms[0]);
    }

    private static void Restart(Device player)
    {
        player.Quit();
        player.StartAgain();
        player.AwaitHub();
    }
}
