/*
 * Checks mesh building, textures, the camera, particles and trails by their data alone, without
 * drawing a frame to look at. Meshes and textures are examined as vertices and pixels, and the
 * camera by projecting a point and casting a ray back through it. Particles and trails are stepped
 * frame by frame in the test's world.
 */
namespace Tarlons.Engine.Tests;

public sealed class RenderingTests : WorldTest
{
    /// <summary>
    /// The theory's cases are the keys of Recipes, so a solid added there is tested without further
    /// change.
    /// </summary>
    public static TheoryData<string> Solids => [.. Recipes.Keys];

    private static Dictionary<string, Action<MeshBuilder>> Recipes =>
        new()
        {
            ["box"] = mesh => mesh.Box(default, new(1, 2, 3)),
            ["sphere"] = mesh => mesh.Sphere(default, 1),
            ["rod"] = mesh => mesh.Rod(-Vector3.One, Vector3.One, 0.3f, 0.2f),
            ["tube"] = mesh => mesh.Tube([-Vector3.UnitZ, default, Vector3.UnitZ], 0.5f),
            ["lathe"] = mesh => mesh.Lathe(8, new(0, -1), new(1, 0), new(0, 1)),
            ["mirrored"] = mesh =>
            {
                // A negative scale on one axis turns the winding of the triangles round, so the
                // builder has to turn it back for the faces to point outward.
                mesh.Transform = Matrix4x4.CreateScale(-1, 2, 1);
                mesh.Sphere(default, 1);
            },
        };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Faces_and_normals_of_a_solid_point_outward(string solid)
    {
        var geometry = Mesh.Build(Recipes[solid]).Geometry;
        // The solids surround the origin, so a vertex's own position serves as its outward
        // direction. A recipe placed off the origin could fail here though its normals were right.
        Assert.All(geometry.Vertices, vertex => Assert.True(Vector3.Dot(vertex.Normal, vertex.Position) > 0));
        // The cross product gives the side from which the corners run anticlockwise. The small
        // negative tolerance admits triangles without area, whose product is zero.
        foreach (var corners in geometry.Indices.Select(index => geometry.Vertices[index].Position).Chunk(3))
            Assert.True(
                Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0]) > -1e-6f
            );
    }

    [Fact]
    public void Texture_rows_count_from_the_bottom_however_the_picture_was_made()
    {
        using var red = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.Red };
        // The canvas counts y from the top, so this rectangle fills the top row, which is row 3
        // for GetPixel.
        var painted = Texture.Painted("painted", 4, 4, canvas => canvas.DrawRect(0, 0, 4, 1, red));
        var computed = Texture.Computed("computed", 4, 4, (_, v) => v > 0.5f ? Color.Red : Color.Blue);
        var written = new Texture("written", 4, 4);
        written.SetPixel(1, 0, Color.Red);

        Assert.Equal((Color.Red, 0f), (painted.GetPixel(2, 3), painted.GetPixel(2, 0).A));
        Assert.Equal((Color.Red, Color.Blue), (computed.GetPixel(2, 3), computed.GetPixel(2, 0)));
        // Pixel 1 of row 0 takes bytes 4 to 7: the bottom row comes first, with four bytes a
        // pixel.
        Assert.Equal([255, 0, 0, 255], written.Pixels[4..8]);
    }

    [Fact]
    public void A_texture_lets_go_only_of_pixels_that_it_paints_again_the_same()
    {
        var paints = 0;
        var painted = new Texture("painted", 2, 2, () =>
        {
            paints++;
            return [.. Enumerable.Repeat((byte)7, 16)];
        });
        var drawnOn = Texture.Computed("drawn on", 2, 2, (_, _) => Color.Blue);
        var blank = new Texture("blank", 2, 2);
        // Reading the pixels here paints the first texture once, so there is something to let go
        // of.
        var (first, blankPixels) = (painted.Pixels, blank.Pixels);
        drawnOn.SetPixel(0, 0, Color.Red);

        foreach (var texture in new[] { painted, drawnOn, blank })
            texture.LetGoOfPixels();

        Assert.Equal(1, paints);
        // This read paints again and must give equal bytes. The drawn-on texture would come back
        // blue at that pixel, and the blank one has no painter, so both keep what they hold.
        Assert.Equal(first, painted.Pixels);
        Assert.Equal(2, paints);
        Assert.Equal(Color.Red, drawnOn.GetPixel(0, 0));
        Assert.Same(blankPixels, blank.Pixels);
    }

    [Fact]
    public void Screen_points_count_from_the_bottom_left_of_the_window_through_a_vertical_field_of_view()
    {
        var node = new Node("Camera") { Position = new(0, 1, 0), Yaw = 90 };
        var camera = node.Add(new Camera { FieldOfView = 90, Viewport = new(0.5f, 0, 0.5f, 1) });
        // From the camera, which faces +X, this is 10 ahead, 10 up and 5 to the right. At 90
        // degrees the half height at depth 10 is 10 units or 360 pixels, so the point lies on the
        // top edge, 5 * 36 = 180 pixels right of the viewport's centre at 960.
        var topAndRight = new Vector3(10, 11, -5);

        Assert.True(Vector3.Distance(new(960 + 180, 720, 10), camera.WorldToScreen(topAndRight)) < 0.01f);
        var ray = camera.RayThrough(new(960 + 180, 720));
        Assert.True(Vector3.Distance(topAndRight, ray.PointAt(Vector3.Distance(ray.Origin, topAndRight))) < 0.01f);
    }

    [Fact]
    public void A_burst_hides_itself_and_plays_again_when_shown_again()
    {
        var burst = new Node("Burst").Add(
            new Particles
            {
                Burst = 5,
                Duration = 0.1f,
                Lifetime = 0.5f,
                HidesWhenDone = true,
            }
        );
        for (var showing = 0; showing < 2; showing++)
        {
            burst.Node.SetActive(true);
            Step(2);
            Assert.Equal(5, burst.Count);
            // These 42 frames make 0.7 seconds, past the duration and lifetime together.
            Step(40);
            Assert.False(burst.Node.ActiveSelf);
        }
    }

    [Fact]
    public void A_trail_keeps_only_its_last_seconds_and_is_forgotten_when_switched_off()
    {
        var trail = new Node("Ball").Add(new Trail { Time = 0.1f });
        for (var z = 1; z <= 30; z++)
        {
            trail.Node.Position = new(0, 0, z);
            Step();
        }
        // A tenth of a second is 6 frames, so with the newest mark at 30 the oldest is at about
        // 24.
        Assert.InRange(trail.Marks[0].Position.Z, 24, 25);
        trail.Enabled = false;
        Assert.Empty(trail.Marks);
    }
}
