/*
 * Builds two grounds in separate worlds of one process and checks that services and match state
 * reached through static members belong to whichever world is entered. Each `Ground` owns a world
 * and a log, and its `In` enters that world for the length of one call. The first two tests build
 * both grounds, switch between them, and finish with `End`, which quits the world and fails on a
 * logged error. The last test needs no ground: it adds the same kept service twice in a bare
 * world.
 */
namespace Tarlons.Game.Tests;

/// <summary>Two grounds built side by side in one process, each in a world of its own.</summary>
public sealed class WorldsApartTests
{
    /// <summary>
    /// Looked up at each use, because a stored controller would stay tied to the world it was first
    /// read in.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    [Fact]
    public void Each_ground_keeps_its_own_services()
    {
        var (one, other) = (new Ground(), new Ground());
        var (first, second) = (one.In(Services), other.In(Services));
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
        // A null paired with an object would pass the check above, so nulls are ruled out here.
        Assert.All(first.Concat(second), Assert.NotNull);
        Assert.Equal(first, one.In(Services));
        one.End();
        other.End();
    }

    [Fact]
    public void Each_ground_keeps_its_own_match_state()
    {
        var (one, other) = (new Ground(), new Ground());
        one.In(() => CONTROLLER.StrikerIndex = 3);
        other.In(() => CONTROLLER.StrikerIndex = 5);
        // Added after the other world was entered, so a shared score would read 4 on both sides
        // instead of 4 and 0.
        one.In(() => CONTROLLER.BattingTeam.currentMatchScores += 4);
        Assert.Equal(
            (3, 5, 4, 0),
            (
                one.In(() => CONTROLLER.StrikerIndex),
                other.In(() => CONTROLLER.StrikerIndex),
                one.In(() => CONTROLLER.BattingTeam.currentMatchScores),
                other.In(() => CONTROLLER.BattingTeam.currentMatchScores)
            )
        );
        one.End();
        other.End();
    }

    [Fact]
    public void A_second_copy_of_a_kept_service_in_one_world_is_an_error_and_goes()
    {
        List<LogEntry> log = [];
        var world = new World(new() { Log = log.Add });
        using var scope = world.Enter();
        var kept = new Node("First").Add<GroundAssetsSelection>();
        var second = new Node("Second").Add<GroundAssetsSelection>();
        world.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(kept, GroundAssetsSelection.instance);
        Assert.Equal(
            "A second GroundAssetsSelection woke on Second while First keeps the first; the second is removed.",
            Assert.Single(log, entry => entry.Level == LogLevel.Error).Message
        );
    }

    private static object[] Services() =>
        [
            PopUpManager.instance,
            AfkTimer.instance,
            PreviewScreen_3D.instance,
            LoadingScreen.Instance,
            GroundAssetsSelection.instance,
        ];

    /// <summary>A world with the ground of a one-against-one match built in it, as its scene builds it.</summary>
    private sealed class Ground
    {
        private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

        public Ground()
        {
            // `Log` has an initializer, which runs before this body, so the list exists when its
            // `Add` is handed over.
            World = new(new() { Random = new(1), Log = Log.Add });
            In(() =>
            {
                (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex) = (0, 1);
                (CONTROLLER.BattingTeamIndex, CONTROLLER.BowlingTeamIndex) = (0, 1);
                CONTROLLER.PlayMode = PlayModes.OneAgainstOne;
                CONTROLLER.PLAYMULTIPLAYER = true;
                CONTROLLER.TeamList = [new(), new()];
                CONTROLLER.PlayingTeamList = [Elevens.Blank(), Elevens.Blank()];
                World.Build(GroundScene.Build);
                // `In` takes a function with a result, so the block returns a value that nobody
                // reads.
                return 0;
            });
        }

        public World World { get; }
        public List<LogEntry> Log { get; } = [];

        public T In<T>(Func<T> read)
        {
            using var scope = World.Enter();
            return read();
        }

        public void End()
        {
            // Quitting comes before the check so that errors logged on the way out count too.
            World.Quit();
            Assert.DoesNotContain(Log, entry => entry.Level == LogLevel.Error);
        }
    }
}
