/*
 * Places the stumps, ball, batsmen, keeper, umpires, fielders and shadows as named nodes, and
 * gives the actors their rigs and scripts. Other code finds the players by these names: the main
 * camera aims at "/Fielders/Fielder10", and the dressing and the fielding aids look up the players
 * by path, so AddActors must run before them. AddStumps returns both stump sets, which
 * AddBroadcast takes.
 */
namespace Tarlons.Game;

// The players and umpires, and what they play with.
public static partial class GroundScene
{
    /// <summary>The ten who field or bowl, and the extra one of the toss.</summary>
    private const int FielderModels = 11;
    private const float StumpsHeight = 0.78f;

    private static (StumpSet StrikerEnd, StumpSet BowlerEnd) AddStumps()
    {
        // Centred at half its height, 0.39, the box stands on the ground and reaches up to 0.78.
        Place("Stump1Collider", y: StumpsHeight / 2, z: Stumps)
            .Add(new BoxCollider { Size = new(2 * LegBefore.StumpsHalfWidth, StumpsHeight, 0.1f) });
        Place("Board").Add(new RingCollider { Radius = Pitch.BoardRadius, Height = Pitch.BoardHeight });

        // Both ends share this one material, so a change to it shows on both sets.
        var material = StumpSet.Material();
        var bowlerEnd = Place("Stump2", z: -Stumps);
        bowlerEnd.Yaw = 180;
        return (new(Place("Stump1", z: Stumps), material), new(bowlerEnd, material));
    }

    private static void AddBall(GroundController ground)
    {
        // The approach comes first, so that the trail is laid where the ball is drawn.
        Props.Ball(Place("Ball", -0.7f, 2.15f, -Crease).Add<BatApproach>().Node);

        // Never at height 0: a spot of all zeros means "not received".
        Props.BowlingSpot(Place("BowlingSpot", y: 0.065f));
        ground.TakeTheGhostBall(Place("GhostBall", z: Stumps));
        Place("NinjaSlice")
            .Add(
                new Trail
                {
                    Time = 0.15f,
                    StartWidth = 6,
                    EndWidth = 1,
                    WidthInPixels = true,
                }
            );
    }

    private static void AddActors(GroundController ground)
    {
        AddBatsman(ground, Place("Batsman", 0.2f, 0, Crease));
        AddBatsman(ground, Place("Runner", 1.3f, 0, -9.3f));
        Rigs.Keeper(Place("WicketKeeper", z: 19)).Node.Add<WicketKeeper>();
        Rigs.Umpire(Place("MainUmpire", z: -16)).Node.Add<UmpireScript>();
        Rigs.Umpire(Place("SideUmpire", 24, 0, 9)).Node.Add<UmpireScript>();

        var fielders = Place("Fielders");
        // Numbers start at 1, so the extra one of the toss is Fielder11, whom AddDressing picks as
        // the last of its array.
        for (var number = 1; number <= FielderModels; number++)
            Rigs.Fielder(fielders.AddChild($"Fielder{number}")).Node.Add<FielderScript>();
    }

    /// <summary>
    /// The initializer sets the ground first, so the script already holds it when Add attaches it
    /// to the node.
    /// </summary>
    private static void AddBatsman(GroundController ground, Node node) =>
        Rigs.Batsman(node).Node.Add(new BatsmanScript { GroundControllerScript = ground });

    private static void AddShadows()
    {
        var holder = Place("ShadowHolder");
        for (var number = 1; number <= FielderModels; number++)
            Blobs.Player(holder, $"FielderShadow{number}");
        // A shadow is named after its actor's node with "Shadow" added, as in "BatsmanShadow".
        foreach (var actor in (string[])["WicketKeeper", "Batsman", "Runner", "MainUmpire", "SideUmpire"])
            Blobs.Player(holder, $"{actor}Shadow");
        Blobs.Ball(holder, "BallShadow");
        Blobs.Bat(holder, "BatShadowHolder");
    }
}
