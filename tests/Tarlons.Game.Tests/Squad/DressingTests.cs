/*
 * Dresses the cricketers of a small scene through LoadCharacterAssets and checks that each model
 * shows the player whose record its script holds. The constructor sets up two teams, the models
 * under the names that the tests look up, and a dresser wired to a bare ground and its controls.
 * The tests then load or swap appearances, mostly let the world take a step, and compare heads,
 * hair, beards and shirts with the records. Others follow the dresser's customize records, which
 * must stay in the same order as the batting side.
 */
using Tarlons.Content;
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game.Tests;

public sealed class DressingTests : InAWorld
{
    /// <summary>
    /// Inside this class the bare name reaches the instance values of the match being played,
    /// looked up afresh on each use; static members such as PlayingTeamList come in through the
    /// using static.
    /// </summary>
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    private const int KeeperIndex = 1;

    private readonly LoadCharacterAssets dresser;

    public DressingTests()
    {
        // Home bats and Away bowls, with the first two men at the wicket. The dresser is created
        // only at the end, when teams, indexes and models are all in place.
        PlayingTeamList = [Team("Home"), Team("Away")];
        (
            CONTROLLER.BatTeamIndex,
            CONTROLLER.BowlTeamIndex,
            CONTROLLER.StrikerIndex,
            CONTROLLER.NonStrikerIndex,
            GameStartsFromSave
        ) = (0, 1, 0, 1, false);
        Resources.AddSource(Accessories.Find);
        // The scripts are added disabled: the tests only need the playerInfo that they hold.
        foreach (var name in (string[])["Batsman", "Runner"])
            Cricketer.Batsman(Rigs.Batsman(new(name)).Node).Node.Add(new BatsmanScript { Enabled = false });
        Cricketer.Keeper(Rigs.Keeper(new("WicketKeeper")).Node).Node.Add(new WicketKeeper { Enabled = false });
        var fielders = new Node("Fielders");
        // Eleven fielder models are built, but the tests look at slots 1 to 10: the ten men beside
        // the keeper, who has a model of his own.
        for (var slot = 1; slot <= 11; slot++)
            Cricketer
                .Fielder(Rigs.Fielder(new($"Fielder{slot}", fielders)).Node)
                .Node.Add(new FielderScript { Enabled = false });

        var canvas = Canvas.Create().Node;
        var ground = new GroundController();
        ground.presentation.TakeTheKits([new(), new(), new()], [new(), new(), new()], [], [], []);
        dresser = new Node("Dresser").Add(
            new LoadCharacterAssets
            {
                groundController = ground,
                battingControls = canvas
                    .AddChild("Batting")
                    .Add(new BattingControls { Enabled = false, GroundControllerScript = ground })
                    .Build(),
                bowlingControls = canvas.AddChild("Bowling").Add(new BowlingControls { Enabled = false }).Build(),
                PlayerTextureScript = new(),
                SkinColorMat = [.. Enumerable.Range(0, 5).Select(Looks.SkinMaterial)],
                battingProps = new(),
                bowlingProps = new(),
            }
        );
    }

    [Fact]
    public void Batsmen_keep_their_looks_and_shirts_through_changes_of_ends_and_a_wicket()
    {
        dresser.loadStrikerAppearance(0);
        dresser.loadNonStrikerAppearance(1);
        // The pairs are striker and runner. After the unchanged start the batsmen cross and cross
        // back, man 2 comes in for man 0, they cross again, and last man 3 replaces man 1 while
        // man 2 takes strike. Loading happens once, so every later look must come from the swaps.
        foreach (var (striker, runner) in new[] { (0, 1), (1, 0), (0, 1), (2, 1), (1, 2), (2, 3) })
        {
            dresser.swapBatsmanAppearance(striker);
            dresser.swapRunnerAppearance(runner);
            World.Step();
            AssertShows("Batsman", BattingPlayers[striker], model => model.Get<BatsmanScript>().playerInfo);
            AssertShows("Runner", BattingPlayers[runner], model => model.Get<BatsmanScript>().playerInfo);
        }
    }

    [Fact]
    public void Every_slot_shows_the_man_whom_a_catch_there_is_credited_to_whoever_has_bowled()
    {
        dresser.loadFieldersAppearance(CONTROLLER.BowlTeamIndex, false);
        Assert.Equal(0, CONTROLLER.CurrentBowlerIndex);
        // Nothing in this test dresses the runner by name; loading the fielders has to do it.
        AssertShows("Runner", BattingPlayers[1], model => model.Get<BatsmanScript>().playerInfo);
        foreach (var bowler in (int[])[8, 0, 10, 7, 9])
        {
            // The swap takes the new bowler and the one he relieves, so CurrentBowlerIndex may
            // change only after it.
            dresser.swapBowlerAppearance(bowler, CONTROLLER.CurrentBowlerIndex);
            CONTROLLER.CurrentBowlerIndex = bowler;
            World.Step();
            // Entry 0 belongs to the keeper and entry 10 to the bowler, which makes Fielder10 the
            // bowling model.
            Assert.Equal((KeeperIndex, bowler), (CONTROLLER.FieldersArray[0], CONTROLLER.FieldersArray[10]));
            // Sorted, the entries must be 0 to 10, so no man stands in two slots and none is lost
            // when bowlers change.
            Assert.Equal(Enumerable.Range(0, 11), CONTROLLER.FieldersArray.Order());
            for (var slot = 1; slot <= 10; slot++)
                AssertShows($"Fielder{slot}", BowlingPlayers[CONTROLLER.FieldersArray[slot]], model =>
                    model.Get<FielderScript>().playerInfo
                );
        }

        var afterFiveOvers = CONTROLLER.FieldersArray;
        dresser.loadFieldersAppearance(CONTROLLER.BowlTeamIndex, multiSpec: true);
        Assert.Equal(afterFiveOvers, CONTROLLER.FieldersArray);
    }

    /// <summary>
    /// No model in the field is drawn in a cap, so a capped fielder shows his full hair as an uncapped one does, the
    /// shortest style too; only under the helmets of the keeper and the batsmen is it the short cut.
    /// </summary>
    [Fact]
    public void Every_fielder_shows_his_full_hair_whether_his_record_gives_him_a_cap_or_not()
    {
        // The index runs on through both teams, so Away starts at 11 and its men cover all ten
        // hair styles. Its second man has index 12, which gives hair 3 and no cap.
        foreach (var (index, player) in PlayingTeamList.SelectMany(team => team.PlayerList).Index())
            (player.hair, player.cap) = (index % 10 + 1, index % 3 == 0 ? 0 : 1);
        dresser.loadFieldersAppearance(CONTROLLER.BowlTeamIndex, false);
        dresser.loadStrikerAppearance(0);
        World.Step();

        for (var slot = 1; slot <= 10; slot++)
        {
            var player = Node.Require($"Fielder{slot}").Get<FielderScript>().playerInfo;
            Assert.True(
                HairShown($"Fielder{slot}") == "Hair",
                $"Fielder{slot} with hair {player.hair} and cap {player.cap} shows {HairShown($"Fielder{slot}")}"
            );
        }
        Assert.Equal(("HairCut", "HairCut"), (HairShown("WicketKeeper"), HairShown("Batsman")));

        // Lists the names of all active nodes under the holder whose mesh has triangles, leaving
        // out the beard. If both cuts were visible, or a cap was drawn, the extra name would make
        // the comparison fail.
        static string HairShown(string modelName) =>
            string.Join(
                ' ',
                Node.Require(modelName)
                    .Get<Cricketer>()
                    .Holder.Tree()
                    .Where(node => node is { ActiveInHierarchy: true, Name: not "Beard" })
                    .Where(node => node.TryGet<MeshRenderer>() is { Mesh.Geometry.TriangleCount: > 0 })
                    .Select(node => node.Name)
            );
    }

    /// <summary>
    /// Openers move to the front and the rest keep their order. Otherwise only the second man
    /// moves: 6 comes in at place 3, and 3, 4 and 5 each go down one.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 7, "4 7 0 1 2 3 5 6 8 9 10")]
    [InlineData(false, 3, 6, "0 1 2 6 3 4 5 7 8 9 10")]
    public void Records_follow_the_batting_order(bool openers, int first, int second, string order)
    {
        World.Step();
        dresser.shuffleCustomize(openers, first, second, first, second);
        // Each number texture is named after the jersey number, which Team sets to the man's first
        // index, so the names tell who is where after the shuffle.
        Assert.Equal(
            order,
            string.Join(' ', dresser._playerCustomizeInfo[0]._customObj.Select(look => look.Number!.Name))
        );
    }

    /// <summary>
    /// A snapshot taken as a wicket falls carries a batsman page that has chosen nobody yet (current -1): the records
    /// take the order that it brings, whatever the page holds, and taking it again changes nothing.
    /// </summary>
    [Fact]
    public void Records_follow_the_order_that_a_snapshot_brings()
    {
        World.Step();
        var page = new BatsmanSelection { GameModelScript = new() { LoadCharacterAssetScript = dresser } };
        int[] order = [0, 10, 1, 2, 3, 4, 5, 6, 7, 8, 9];
        // The order names men by fixedIndex, not by present place. Read as places, the second pass
        // would move them again and begin 0, 9, 10, 1.
        for (var times = 0; times < 2; times++)
        {
            page.SetBattingTeamOrder(order, nIndex: 10, sIndex: 0, cIndex: -1, nextIndex: 3, waitingForOpeners: false);
            Assert.Equal(order, BattingPlayers.Select(player => player.fixedIndex));
            Assert.Equal(
                order,
                dresser._playerCustomizeInfo[0]._customObj.Select(look => int.Parse(look.Number!.Name))
            );
        }
    }

    [Fact]
    public void Looks_that_name_nothing_become_the_first()
    {
        // Each value lies outside its range, on either side; skin 5, for instance, is one past the
        // five materials given to the dresser. The corrected values are written back to the
        // player's own record, where later readers find them.
        var player = BattingPlayers[0];
        (player.head, player.hair, player.beard, player.skin, player.haircolor) = (0, 11, -1, 5, 9);
        dresser.loadStrikerAppearance(0);
        Assert.Equal((1, 1, 1, 1, 1), (player.head, player.hair, player.beard, player.skin, player.haircolor));
    }

    /// <summary>
    /// Makes eleven men who can be told apart by the middle word of the name and by the number. Men
    /// 0, 1 and 7 to 10 have a bowling style, which covers every bowler that the fielding test
    /// brings on.
    /// </summary>
    private static PlayingTeamInfo Team(string name) =>
        new()
        {
            patternType = 3,
            PlayerList =
            [
                .. Enumerable
                    .Range(0, 11)
                    .Select(index => new PlayerInfo
                    {
                        fixedIndex = index,
                        PlayerName = $"Sam {name}{index} Junior",
                        jerseyno = $"{index}",
                        head = index % 4 + 1,
                        haircolor = index % 5,
                        isKeeper = index == KeeperIndex,
                        BowlerList = new() { Style = index is <= KeeperIndex or >= 7 ? "Fast" : "" },
                    }),
            ],
        };

    /// <summary>
    /// Checks one model against one player. The caller says where the record is, as batsmen and
    /// fielders keep playerInfo in different scripts.
    /// </summary>
    private static void AssertShows(string modelName, PlayerInfo player, Func<Node, PlayerInfo> recordOf)
    {
        var model = Node.Require(modelName).Get<Cricketer>();
        Assert.Same(player, recordOf(model.Node));
        Assert.Equal($"geo_Head_{player.head}", model.Head.Node.Name);
        // The shirt carries the middle word in capitals, and the texture is named after it: Sam
        // Home3 Junior wears HOME3.
        Assert.Equal(player.PlayerName.Split(' ')[1].ToUpperInvariant(), model.Uniform.Material.Print.Texture?.Name);
        // Exactly one beard may be in the tree, so a swap that left the last man's beard behind
        // fails here.
        var beard = Assert.Single(model.Node.Tree(), node => node.Name == "Beard").Get<MeshRenderer>();
        Assert.Equal(Looks.HairColors[player.haircolor], beard.Material.Color);
        Assert.Same(model.Body, beard.ShownWith);
    }
}
