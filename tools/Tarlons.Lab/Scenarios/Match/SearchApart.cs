namespace Tarlons.Lab;

/// <summary>
/// Two players who press FIND OPPONENT a moment apart meet at once, whichever of them the moment makes find the
/// other: a tenth and four tenths of a second apart the later gives up looking after the earlier has made his room,
/// and is led into it; eight tenths apart and more, the later's first look finds it.
/// </summary>
public sealed class SearchApart : Scenario
{
    /// <summary>A search looks, gives up and makes a room in under three seconds; a second chance comes much later.</summary>
    private const float AtOnce = 5f;

    private static readonly float[] Apart = [0.1f, 0.4f, 0.8f, 1.5f];

    public override string Name => "search-apart";

    public override void Play(Simulation lab)
    {
        var two = lab.AddMembers(2);
        foreach (var seconds in Apart)
        {
            foreach (var player in two)
            {
                player.Click("PLAY");
                player.Click("UNRANKED");
                player.OpenWagerRoom();
            }
            var points = Array.ConvertAll(two, player => player.Locate("FIND OPPONENT"));
            two[0].Hand.ClickAt(points[0]);
            lab.Run(seconds);
            two[1].Hand.ClickAt(points[1]);
            lab.Until(() => two.All(player => player.Hand.IsIdle));
            lab.Until(
                () => Rooms(two).Count() == 1 && Rooms(two).Single().Count() == 2,
                AtOnce,
                $"both in one room, having begun {seconds} s apart"
            );
            Array.ForEach(two, player => player.Expect("Opponent found"));
            foreach (var player in two)
            {
                player.Quit();
                player.StartAgain();
                player.AwaitHub();
            }
        }
    }

    private static IEnumerable<IGrouping<string, Device>> Rooms(Device[] players) =>
        players
            .Select(player => (player, room: player.Read(() => MultiplayerManager.Instance.Client.CurrentRoom?.Name)))
            .Where(it => it.room is not null)
            .GroupBy(it => it.room!, it => it.player);
}
