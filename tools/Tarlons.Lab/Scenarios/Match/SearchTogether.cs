using Tarlons.Server;

namespace Tarlons.Lab;

/// <summary>
/// Players who begin a search in the same frame meet at once, and never more of them than a room holds: three for one
/// against one, then two of them on poor lines, then four for two against two, who go on to the ground in four seats.
/// </summary>
public sealed class SearchTogether : Scenario
{
    /// <summary>A search looks, gives up and makes a room in under two seconds; a second chance comes much later.</summary>
    private const float AtOnce = 5f;

    public override string Name => "search-together";

    public override void Play(Simulation lab)
    {
        var players = lab.AddMembers(4);
        TwoOfThreeMeet(lab, players[..3]);
        OnPoorLines(lab, players[..2]);
        FourFillOneRoom(lab, players);
    }

    private static void TwoOfThreeMeet(Simulation lab, Device[] three)
    {
        lab.SearchTogether(three);
        lab.Until(() => Rooms(three).Sum(room => room.Count()) == 3, AtOnce, "each in a room");
        Check.Equal("1 2", string.Join(' ', Rooms(three).Select(room => room.Count()).Order()), "players by room");
        foreach (var player in Rooms(three).Single(room => room.Count() == 2))
            player.Expect("Opponent found");
        three[0].Shot("found");
        Array.ForEach(three, Restart);
    }

    private static void OnPoorLines(Simulation lab, Device[] two)
    {
        foreach (var player in two)
            player.Line.Conditions = NetworkConditions.Poor;
        lab.SearchTogether(two);
        lab.Until(() => Rooms(two).Count() == 1 && Rooms(two).Single().Count() == 2, AtOnce * 2, "both in one room");
        Array.ForEach(two, player => player.Expect("Opponent found"));
        lab.AwaitGround(two);
        foreach (var player in two)
        {
            player.Line.Conditions = NetworkConditions.Clean;
            Restart(player);
        }
    }

    private static void FourFillOneRoom(Simulation lab, Device[] four)
    {
        foreach (var player in four)
            player.Click("2 v 2");
        lab.ClickTogether(four, "QUICK MATCH");
        lab.Until(() => Rooms(four).Count() == 1, AtOnce, "all four in one room");
        lab.AwaitGround(four);
        var seats = four.Select(player => player.Read(() => MultiplayerManager.Instance.userType)).Order();
        Check.Equal("HostPlayer P1 P2 P3", string.Join(' ', seats), "seats");
    }

    /// <summary>The players who are in a room, by room.</summary>
    private static IEnumerable<IGrouping<string, Device>> Rooms(Device[] players) =>
        players
            .Select(player => (player, room: player.Read(() => MultiplayerManager.Instance.Client.CurrentRoom?.Name)))
            .Where(it => it.room is not null)
            .GroupBy(it => it.room!, it => it.player);

    /// <summary>One whose match had begun is told at the hub what became of it, and reads it.</summary>
    private static void Restart(Device player)
    {
        player.Quit();
        player.StartAgain();
        player.AwaitHub();
    }
}
