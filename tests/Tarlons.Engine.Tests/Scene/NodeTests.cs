/*
 * Checks how nodes are found by path, walked as a tree, turned and given a new parent. Expected
 * directions follow a left-handed frame with Y up, in which yaw 0 faces +Z and yaw 90 faces +X.
 */
namespace Tarlons.Engine.Tests;

public class NodeTests : WorldTest
{
    [Theory]
    [InlineData("b/c", true)]
    [InlineData("/a/b/c", true)]
    [InlineData("/b/c", false)]
    [InlineData("a/c", false)]
    [InlineData("B/c", false)]
    [InlineData("hidden", false)]
    public void A_path_starts_at_any_depth(string path, bool found)
    {
        // The tree is a/b/c, with hidden beside c. A leading slash ties the path to a root, no
        // level may be left out, case counts, and an inactive node is not found.
        var b = new Node("a").AddChild("b");
        b.AddChild("c");
        b.AddChild("hidden").SetActive(false);
        Assert.Equal(found, Node.Find(path) != null);
    }

    [Fact]
    public void The_tree_is_walked_parents_first_at_any_depth_hidden_nodes_and_all()
    {
        var root = new Node("root");
        var deep = root;
        for (var level = 1; level <= 20; level++)
            deep = deep.AddChild($"{level}");
        // Level 20 lies below this inactive node, so finding its witness shows that the searches
        // look into hidden branches as well.
        root.Child("1/2/3/4/5/6/7/8/9/10").SetActive(false);
        var side = root.AddChild("side");
        side.AddChild("leaf");
        var (inDepth, atTheSide) = (deep.Add(new Witness(Trace)), side.Add(new Witness(Trace)));
        new Node("another root").Add(new Witness(Trace));

        string[] order = ["root", .. Enumerable.Range(1, 20).Select(level => $"{level}"), "side", "leaf"];
        Assert.Equal(order, root.Tree().Select(node => node.Name));
        Assert.Equal(new[] { inDepth, atTheSide }, root.AllInTree<Witness>());
        Assert.Same(inDepth, Scenes.Find<Witness>());
    }

    [Fact]
    public void A_tree_changed_under_its_walk_stops_the_walk()
    {
        var root = new Node("root");
        root.AddChild("side").AddChild("leaf");
        // The leaf is the last node of the walk when the child is added; the walk throws as it
        // tries to go on.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var node in root.Tree())
                if (node.Name == "leaf")
                    root.AddChild("late");
        });
    }

    [Fact]
    public void Yaw_90_faces_plus_x_and_angles_read_back_in_0_to_360()
    {
        var node = new Node("n") { Yaw = 90 };
        Near(Vector3.UnitX, node.Forward);
        Near(-Vector3.UnitZ, node.Right);

        node.Rotation = Rotations.Euler(-20, -100, -5);
        Near(new(340, 260, 355), node.EulerAngles);

        // The target is as far down as ahead: looking down is a positive pitch, here 45, and the
        // earlier roll is gone.
        node.LookAt(new Vector3(0, -1, 1));
        Near(new(45, 0, 0), node.EulerAngles);
    }

    [Fact]
    public void A_new_parent_leaves_a_node_where_it_was()
    {
        var parent = new Node("p")
        {
            Position = new(1, 2, 3),
            Yaw = 90,
            LocalScale = new(2),
        };
        // Parent is set last, once the world position stands. The node is 4 units along the
        // parent's forward axis, which at scale 2 is a local z of 2.
        var node = new Node("n") { Position = new(5, 2, 3), Parent = parent };
        Near(new(0, 0, 2), node.LocalPosition);
        Near(new(5, 2, 3), node.LocalToWorld.Translation);
        Near(Vector3.One, node.WorldScale);
    }

    /// <summary>
    /// Angles are compared as plain numbers, so 359.9999 would not count as near 0.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
