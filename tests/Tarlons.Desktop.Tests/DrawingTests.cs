using static Tarlons.Game.Ui;

namespace Tarlons.Desktop.Tests;

/// <summary>These draw real pictures, so they need a display; test.sh provides one.</summary>
public sealed class DrawingTests : IDisposable
{
    private readonly World world = new(new());
    private readonly World.Scope scope;

    public DrawingTests() => scope = world.Enter();

    public void Dispose() => scope.Dispose();

    [Theory]
    [InlineData(1024, 768, 6, 45)]
    [InlineData(1280, 720, 60, 7)]
    public void A_skinned_figure_is_drawn_where_its_bones_put_it_with_its_shadow_behind_a_page(
        int width,
        int height,
        float distance,
        float lens
    )
    {
        world.ScreenSize = new(width, height);
        var stage = new Node("Stage");
        stage.AddMesh("Floor", Mesh.Floor, new() { Color = Color.Grey }).Node.LocalScale = new(200, 1, 200);
        new Node("Sun") { EulerAngles = new(45, 90, 0) }.Add<Sun>();
        var camera = new Node("Camera") { Position = new(0, distance / 2, -distance) }.Add(
            new Camera { FieldOfView = lens }
        );
        camera.Node.LookAt(Vector3.Zero);
        Node[] bones = [stage.AddChild("Bone")];
        stage.Add(
            new SkinnedMeshRenderer
            {
                Mesh = Mesh.Build(mesh =>
                {
                    mesh.Weights = BoneWeights.One(0);
                    mesh.Sphere(default, 0.5f);
                }),
                Material = new() { Color = Color.Red },
                Bones = bones,
                BindPoses = SkinnedMeshRenderer.BindPosesOf(stage, bones),
            }
        );
        bones[0].Position = new(-1, 1.5f, 0);

        var picture = Darkroom.Develop(world);
        Color Seen(float x, float y, float z)
        {
            var at = camera.WorldToScreen(new(x, y, z));
            return picture.GetPixel((int)at.X, (int)at.Y);
        }
        Assert.True(Seen(-1, 1.5f, 0) is { R: > 0.4f, G: 0 });
        Assert.True(Seen(-1.3f, 1.7f, 0).R > Seen(-0.7f, 1.3f, 0).R + 0.2f, "the side towards the sun is brighter");
        Assert.True(Seen(0.5f, 0, 0).G < Seen(-2, 0, 0).G * 0.7f, "the shadow falls away from the sun");

        Canvas.Create().Holding(Plate(Color.Blue));
        world.Step();
        picture = Darkroom.Develop(world);
        Assert.True(Seen(-1, 1.5f, 0) is { R: 0, B: > 0.9f });
    }

    // At a scale of 1, on grey: a red card with a green border, and a blue ring filled a quarter way. Rows count up.
    [Theory]
    [InlineData("the middle of the card", 383, 384, 1, 0, 0)]
    [InlineData("inside its border", 199, 384, 1, 0, 0)]
    [InlineData("its border", 187, 384, 0, 1, 0)]
    [InlineData("its border along the top", 383, 288, 0, 1, 0)]
    [InlineData("the corner cut off by its radius", 187, 288, 0.5f, 0.5f, 0.5f)]
    [InlineData("the filled quarter of the ring", 1047, 448, 0, 0, 1)]
    [InlineData("the quarter of the ring after it", 1047, 320, 0.5f, 0.5f, 0.5f)]
    [InlineData("the middle of the ring", 983, 384, 0.5f, 0.5f, 0.5f)]
    public void Shapes_are_cut_to_their_outlines(string what, int x, int y, float red, float green, float blue)
    {
        world.ScreenSize = new(1366, 768);
        Canvas
            .Create()
            .Holding(
                Plate(Color.Grey)
                    .Cover()
                    .Holding(
                        Plate(Color.Red).Size(400, 200).Rounded(40).Border(Color.Green, 8).At(-300, 0),
                        Plate(Color.Blue)
                            .Size(200)
                            .Rounded()
                            .Filled(0.25f, FillMode.Clockwise)
                            .With(ring => ring.RingWidth = 20)
                            .At(300, 0)
                    )
            );
        world.Step();
        var seen = Darkroom.Develop(world).GetPixel(x, y);
        Assert.True(
            Math.Abs(seen.R - red) + Math.Abs(seen.G - green) + Math.Abs(seen.B - blue) < 0.1f,
            $"{what}: {seen}"
        );
    }

    // Large shapes are drawn by forms of the widget shader made for their kind alone: each must draw just what the
    // form for every kind draws, to the bit, whether the shape is plain, cut, shaded, bordered, raised or textured.
    [Fact]
    public void Every_form_of_the_widget_shader_draws_what_the_form_for_any_shape_draws()
    {
        world.ScreenSize = new(1280, 720);
        Canvas
            .Create()
            .Holding(
                Plate(Color.Grey.WithAlpha(0.7f))
                    .Cover()
                    .Holding(
                        Plate(Color.Red)
                            .Size(360, 220)
                            .Rounded(40)
                            .Border(Color.Green, 6)
                            .Shaded(0.3f)
                            .Raised(16)
                            .At(-380, 120),
                        Plate(Color.Blue.WithAlpha(0.8f))
                            .Size(220)
                            .Rounded()
                            .Filled(0.6f, FillMode.Clockwise)
                            .With(ring => ring.RingWidth = 30)
                            .At(40, 120),
                        Plate(Color.Yellow)
                            .Size(240, 160)
                            .Rounded(12)
                            .Filled(0.35f, FillMode.Anticlockwise)
                            .At(360, 120),
                        Picture(Checks(), 220).Rounded(30).At(-380, -180),
                        Heading("FORMS 42", 120).Shadowed().At(200, -180)
                    )
            );
        world.Step();

        var drawn = new List<byte[]>();
        var least = QuadBatch.LeastOwnFormPixels;
        try
        {
            foreach (var pixels in (ReadOnlySpan<float>)[float.PositiveInfinity, 0])
            {
                QuadBatch.LeastOwnFormPixels = pixels;
                drawn.Add(Darkroom.Develop(world).Pixels.ToArray());
            }
        }
        finally
        {
            QuadBatch.LeastOwnFormPixels = least;
        }
        var (any, own) = (drawn[0], drawn[1]);
        Assert.Equal(1280 * 720 * 4, any.Length);
        var differing = Enumerable
            .Range(0, any.Length / 4)
            .Where(at => any.AsSpan(4 * at, 4).SequenceCompareTo(own.AsSpan(4 * at, 4)) != 0)
            .ToList();
        Assert.True(
            differing.Count == 0,
            $"{differing.Count} pixels differ, the first at {differing.FirstOrDefault() % 1280}, {differing.FirstOrDefault() / 1280}"
        );

        // Squares of eight texels, in colours that step through their channels, some of them see-through.
        static Texture Checks() =>
            new("Checks", 64, 64, () =>
                [
                    .. Enumerable
                        .Range(0, 64 * 64)
                        .SelectMany(at =>
                            new[]
                            {
                                (byte)(at * 7),
                                (byte)(at / 64 * 4),
                                (byte)((at % 64 / 8 + at / 512) % 2 * 255),
                                (byte)(at % 3 == 0 ? 128 : 255),
                            }
                        ),
                ]
            );
    }

    [Fact]
    public void The_key_cursor_ring_can_be_seen_on_a_gold_button()
    {
        world.ScreenSize = new(1366, 768);
        var gold = Box.Create<Button>().Tint(Tarlons.Game.Palette.Gold).Size(400, 200);
        Canvas.Create().Holding(Plate(Tarlons.Game.Palette.Navy).Cover().Holding(gold));
        world.Step();
        world.Input.PressKey(Key.Tab);
        world.Step();
        world.Input.ReleaseKey(Key.Tab);
        world.Step();
        Assert.True(gold.HasKeyCursor);

        // The ring is a band a few pixels wide at the button's edge: some line of it must stand apart from the face.
        var picture = Darkroom.Develop(world);
        var face = picture.GetPixel(683, 384);
        var ring = Enumerable
            .Range(683 - 200, 8)
            .Select(x => picture.GetPixel(x, 384))
            .MaxBy(pixel => Apart(pixel, face));
        Assert.True(Apart(ring, face) > 0.6f, $"the ring {ring} on the face {face}");

        static float Apart(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
    }

    [Fact]
    public void A_shadow_under_a_card_darkens_what_lies_just_below_it()
    {
        world.ScreenSize = new(1366, 768);
        Canvas.Create().Holding(Plate(Color.Grey).Cover().Holding(Plate(Color.Red).Size(400, 200).Raised(14)));
        world.Step();
        var picture = Darkroom.Develop(world);
        Assert.True(picture.GetPixel(683, 280).R < 0.4f, $"just below: {picture.GetPixel(683, 280)}");
        Assert.True(picture.GetPixel(683, 500).R > 0.48f, $"above: {picture.GetPixel(683, 500)}");
    }

    // The sun stands in the west at 45 degrees, so a ball 1.5 m up throws its shadow 1.5 m east.
    [Fact]
    public void A_shadow_darkens_the_ground_alike_through_its_paint_and_only_once_where_shadows_meet()
    {
        world.ScreenSize = new(640, 360);
        var stage = new Node("Stage");
        stage.AddMesh("Floor", Mesh.Floor, new() { Color = Color.Grey }).Node.LocalScale = new(200, 1, 200);
        var paint = new Material { Color = Color.White.WithAlpha(0.6f), Blend = Blend.Transparent };
        var strip = stage.AddMesh("Paint", Mesh.Floor, paint).Node;
        (strip.Position, strip.LocalScale) = (new(0.5f, 0.002f, 0), new(1.2f, 1, 40));
        new Node("Sun") { EulerAngles = new(45, 90, 0) }.Add<Sun>();
        var camera = new Node("Camera") { Position = new(0, 12, -14) }.Add(new Camera { FieldOfView = 40 });
        camera.Node.LookAt(new Vector3(-0.5f, 0, -2));
        void Ball(float x, float y, float z)
        {
            var ball = stage.AddMesh("Ball", Mesh.Sphere, new() { Color = Color.Red }, castsShadows: true);
            ball.Node.Position = new(x, y, z);
        }
        Ball(-1, 1.5f, 0);
        Ball(-4, 1.5f, -4);

        float Light(Texture picture, float x, float z)
        {
            var at = camera.WorldToScreen(new(x, 0, z));
            var (red, green, blue, _) = picture.GetPixel((int)at.X, (int)at.Y);
            return red + green + blue;
        }
        var alone = Darkroom.Develop(world);
        var (onPaint, onGrass) = (
            Light(alone, 0.5f, 0) / Light(alone, 0.5f, 2),
            Light(alone, -2.5f, -4) / Light(alone, -2.5f, -6)
        );
        Assert.True(onGrass < 0.8f, $"the shadow on the grass keeps {onGrass:P0} of the light");
        Assert.True(Math.Abs(onPaint - onGrass) < 0.04f, $"paint in shadow keeps {onPaint:P0}, the grass {onGrass:P0}");

        // A second ball just over the first: their shadows and their shadows' reach overlap.
        Ball(-1, 1.8f, 0.2f);
        var together = Darkroom.Develop(world);
        Assert.Equal(Light(alone, 0.5f, 0), Light(together, 0.5f, 0), 0.03f);
    }

    // The sun stands in the west at 45 degrees, so a post 1.5 m tall throws its shadow 1.5 m east, its side along
    // z = 0.15. A ball 25 m farther off throws one too. Close up, that side must stay a straight line rather than
    // climb in steps as wide as the texels of a map that also holds the ball.
    [Fact]
    public void A_close_shadow_keeps_a_straight_edge_beside_a_far_one()
    {
        (world.ScreenSize, Quality.Level) = (new(1280, 720), QualityLevel.Medium);
        var stage = new Node("Stage");
        stage.AddMesh("Floor", Mesh.Floor, new() { Color = Color.Grey }).Node.LocalScale = new(200, 1, 200);
        new Node("Sun") { EulerAngles = new(45, 90, 0) }.Add<Sun>();
        var post = stage.AddMesh("Post", Mesh.Cube, new() { Color = Color.Red }, castsShadows: true).Node;
        (post.Position, post.LocalScale) = (new(0, 0.75f, 0), new(0.3f, 1.5f, 0.3f));
        var ball = stage.AddMesh("Ball", Mesh.Sphere, new() { Color = Color.Red }, castsShadows: true).Node;
        ball.Position = new(18, 0.5f, 20);
        var camera = new Node("Camera") { Position = new(-0.5f, 1.2f, -1.6f) }.Add(new Camera());
        camera.Node.LookAt(new Vector3(0.8f, 0, 0.15f));

        var picture = Darkroom.Develop(world);
        float Light(float x, float z)
        {
            var at = camera.WorldToScreen(new(x, 0, z));
            var (red, green, blue, _) = picture.GetPixel((int)at.X, (int)at.Y);
            return red + green + blue;
        }
        var edges = new List<float>();
        for (var x = 0.4f; x < 1.2f; x += 0.01f)
        {
            var half = (Light(x, 0) + Light(x, 0.4f)) / 2;
            var z = 0f;
            while (z < 0.4f && Light(x, z) < half)
                z += 0.001f;
            edges.Add(z);
        }
        Assert.True(
            edges.Max() - edges.Min() < 0.012f,
            $"the edge wanders between z = {edges.Min():F3} and {edges.Max():F3}"
        );
    }

    // A post's shadow on the ground under a sun 30 degrees up, with figures near enough to share its map. The post's
    // side throws a straight edge, which must run straight across the pixels rather than climb in the map's steps: as
    // a batting camera sees the striker's shadow a few metres off, and as the camera at the stumps sees it from a
    // metre or two, with the keeper and the fielders some metres beyond. The steps are longest, and worst seen, where
    // an edge runs nearly along the map's rows.
    [Theory]
    [InlineData("a few metres off, live", -1.5f, 2, -4, 35, 90, false)]
    [InlineData("a few metres off, as a graphics card draws it", -1.5f, 2, -4, 35, 90, true)]
    [InlineData("a metre or two off, live", 1.3f, 0.9f, -1.6f, 40, 96, false)]
    [InlineData("a metre or two off, as a graphics card draws it", 1.3f, 0.9f, -1.6f, 40, 96, true)]
    public void A_close_shadow_edge_runs_straight_across_the_pixels(
        string what,
        float eyeX,
        float eyeY,
        float eyeZ,
        float lens,
        float sunBearing,
        bool fine
    )
    {
        (world.ScreenSize, Quality.Level) = (new(1280, 720), fine ? QualityLevel.High : QualityLevel.Medium);
        var stage = new Node("Stage");
        stage.AddMesh("Floor", Mesh.Floor, new() { Color = Color.Grey }).Node.LocalScale = new(200, 1, 200);
        var sunlight = new Node("Sun") { EulerAngles = new(30, sunBearing, 0) };
        sunlight.Add<Sun>();
        void Post(float x, float z, float height)
        {
            var post = stage.AddMesh("Post", Mesh.Cube, new() { Color = Color.Red }, castsShadows: true).Node;
            (post.Position, post.LocalScale) = (new(x, height / 2, z), new(0.3f, height, 0.3f));
        }
        Post(0, 0, 1.5f);
        Post(-4, 3, 1.8f);
        Post(5, 4, 1.8f);
        Post(-3, 7, 1.8f);
        var camera = new Node("Camera") { Position = new(eyeX, eyeY, eyeZ) }.Add(new Camera { FieldOfView = lens });
        camera.Node.LookAt(new Vector3(eyeX < 0 ? 1.2f : eyeX, 0, 0.15f));

        var picture = Darkroom.Develop(world, fine);
        float Light(float x, float y)
        {
            var (red, green, blue, _) = picture.GetPixel((int)x, (int)y);
            return red + green + blue;
        }
        // The edge runs along the light from the corner of the post that stands farthest out on the sunny side.
        var along = Vector2.Normalize(new(sunlight.Forward.X, sunlight.Forward.Z));
        var across = new Vector2(-along.Y, along.X);
        Vector2[] corners = [new(0.15f, 0.15f), new(-0.15f, 0.15f), new(0.15f, -0.15f), new(-0.15f, -0.15f)];
        var corner = corners.MaxBy(point => Vector2.Dot(point, across));
        Vector2 Seen(float length, float aside)
        {
            var ground = corner + along * length + across * aside;
            return camera.WorldToScreen(new(ground.X, 0, ground.Y)).AsVector2();
        }
        var (from, to, shade, sun) = (Seen(0.45f, 0), Seen(2.05f, 0), Seen(1.25f, -0.15f), Seen(1.25f, 0.35f));
        var half = (Light(shade.X, shade.Y) + Light(sun.X, sun.Y)) / 2;
        var towardsSun = MathF.Sign(sun.Y - shade.Y);
        // Down each column, from the shadow's side to the sun's, where the light first passes half way.
        var crossings = new List<Vector2>();
        for (var column = MathF.Ceiling(MathF.Min(from.X, to.X)); column < MathF.Max(from.X, to.X); column++)
        {
            var start = MathF.Round(float.Lerp(from.Y, to.Y, (column - from.X) / (to.X - from.X))) - 12 * towardsSun;
            for (var step = 1; step < 24; step++)
            {
                var (before, after) = (start + (step - 1) * towardsSun, start + step * towardsSun);
                var (dark, light) = (Light(column, before), Light(column, after));
                if (dark < half && light >= half)
                {
                    crossings.Add(new(column, before + towardsSun * (half - dark) / (light - dark)));
                    break;
                }
            }
        }
        var (meanX, meanY) = (crossings.Average(point => point.X), crossings.Average(point => point.Y));
        var slope =
            crossings.Sum(point => (point.X - meanX) * (point.Y - meanY))
            / crossings.Sum(point => (point.X - meanX) * (point.X - meanX));
        var wander = crossings.Max(point => MathF.Abs(point.Y - meanY - slope * (point.X - meanX)));
        Assert.True(crossings.Count > 100, $"{what}: the edge was found in {crossings.Count} columns");
        Assert.True(wander < 0.3f, $"{what}: the edge strays {wander:F2} pixels from a straight line");
    }

    // A line one pixel wide lies on one row of pixels, or shares itself between two where it falls across their seam;
    // drawn wider, it lights three rows and reads as a pair of lines, as a chart's axis did. Drawn as a graphics card
    // draws it, as the gallery does.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void A_line_a_pixel_wide_lights_a_pixel_s_worth_of_rows(float offset)
    {
        (world.ScreenSize, Quality.Level) = (new(1024, 768), QualityLevel.High);
        const float Distance = 10;
        var camera = new Node("Camera").Add(new Camera { Background = Color.Black, FieldOfView = 40 });
        // A pixel's height at the line's distance, with the line's middle that far off a row's middle.
        var pixel = 2 * Distance * MathF.Tan(20 * MathF.PI / 180) / 768;
        var y = (offset + 0.5f) * pixel;
        new Node("Axis").Add(
            new Line
            {
                Points = [new(-3, y, Distance), new(3, y, Distance)],
                WidthInPixels = true,
                Width = 1,
                Color = Color.White,
            }
        );

        var picture = Darkroom.Develop(world, fine: true);
        var rows = Enumerable.Range(374, 20).Select(row => picture.GetPixel(512, row).R).ToArray();
        var (lit, worth) = (rows.Count(light => light > 0.25f), rows.Sum());
        Assert.True(
            lit <= 2 && worth is > 0.5f and < 1.4f,
            $"the line lights {lit} rows, {worth:0.00} of a row in all: {string.Join(" ", rows.Where(light => light > 0.02f).Select(light => light.ToString("0.00")))}"
        );
    }

    // Lines, trails and labels are shaped anew for every frame; a ball in flight draws a few in each.
    [Fact]
    public void Shapes_made_for_each_frame_are_sent_to_the_card_in_buffers_kept_from_frame_to_frame()
    {
        world.ScreenSize = new(160, 90);
        new Node("Camera").Add(new Camera { Background = Color.Black, FieldOfView = 40 });
        for (var index = 0; index < 3; index++)
            new Node($"Line{index}").Add(
                new Line { Points = [new(-3, index, 10), new(0, index + 1, 10), new(3, index, 10)], Width = 0.2f }
            );

        var first = Darkroom.Present(world).Cost.Loads;
        var again = Darkroom.Present(world).Cost.Loads;
        Assert.True(first.Meshes > 0 && again.Meshes == 0, $"the first frame sent {first}; the next {again}");
    }

    // The camera first sees a fielder's back, with his name and number on it, in mid-ball; and a match's result comes
    // up at its last ball, over a page that was hidden all match. Neither may wait for its pictures in that frame.
    [Fact]
    public void What_a_world_will_show_later_is_on_the_card_before_the_frame_that_first_shows_it()
    {
        world.ScreenSize = new(640, 360);
        var camera = new Node("Camera").Add(new Camera { Background = Color.Black, FieldOfView = 40 });
        Texture Plain(string name) => new(name, 16, 16, () => Enumerable.Repeat((byte)200, 16 * 16 * 4).ToArray());
        new Node("Fielder") { Position = new(0, 0, -10) }.AddMesh(
            "Shirt",
            Mesh.Build(mesh => mesh.Sphere(default, 1)),
            new()
            {
                Texture = Plain("Cloth"),
                Print = new(Plain("NAME"), Vector2.One),
                SecondPrint = new(Plain("7"), Vector2.One),
            }
        );
        var result = Plate(Color.Blue).Holding(Picture(Plain("Cup"), 40)).Hidden();
        result.KeptReady = true;
        Canvas.Create().Holding(result);
        world.Step();

        var first = Darkroom.Present(world).Cost.Loads;
        camera.Node.EulerAngles = new(0, 180, 0);
        var turned = Darkroom.Present(world);
        result.Visible = true;
        world.Step();
        var shown = Darkroom.Present(world).Cost.Loads;
        Assert.True(turned.Cost.DrawCalls > 0, "the camera turned round sees the fielder");
        Assert.True(
            first.Textures >= 4 && turned.Cost.Loads.Textures == 0 && shown.Textures == 0,
            $"the first frame loaded {first}; the one that saw the fielder's back {turned.Cost.Loads}; the one that showed the result {shown}"
        );
    }

    // A post a metre from the camera has a map of its own, fitted round it alone, beside the map of a block 20 m off.
    // A long wall behind the post reads the post's map far past its edges, where it must find sunlight rather than
    // the block's depth in the map beside it: the block, whose shadow falls far behind the wall, leaves it as it was.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_surface_past_the_edge_of_its_shadow_map_reads_no_other_map(bool fine)
    {
        (world.ScreenSize, Quality.Level) = (new(1280, 720), fine ? QualityLevel.High : QualityLevel.Medium);
        var stage = new Node("Stage");
        stage.AddMesh("Floor", Mesh.Floor, new() { Color = Color.Grey }).Node.LocalScale = new(200, 1, 200);
        new Node("Sun") { EulerAngles = new(30, 0, 0) }.Add<Sun>();
        Node Box(string name, Vector3 at, Vector3 size, bool casts)
        {
            var box = stage.AddMesh(name, Mesh.Cube, new() { Color = Color.White }, castsShadows: casts).Node;
            (box.Position, box.LocalScale) = (at, size);
            return box;
        }
        Box("Post", new(0, 0.75f, 0), new(0.3f, 1.5f, 0.3f), casts: true);
        Box("Wall", new(0, 1, 1), new(30, 2, 0.1f), casts: false);
        var camera = new Node("Camera") { Position = new(-0.5f, 1.2f, -1.6f) }.Add(new Camera());
        camera.Node.LookAt(new Vector3(0.8f, 0.8f, 1));
        List<(int X, int Y)> onWall = [];
        for (var x = -8f; x <= 8; x += 0.1f)
        for (var y = 0.2f; y < 2; y += 0.2f)
            if (camera.WorldToScreen(new(x, y, 0.94f)) is { X: > 0 and < 1279, Y: > 0 and < 719, Z: > 0 } at)
                onWall.Add(((int)at.X, (int)at.Y));
        float[] WallLight()
        {
            var picture = Darkroom.Develop(world, fine);
            return [.. onWall.Select(at => picture.GetPixel(at.X, at.Y)).Select(seen => seen.R + seen.G + seen.B)];
        }

        var alone = WallLight();
        Box("Block", new(6, 2, 20), new(8, 4, 4), casts: true);
        var beside = WallLight();
        var changed = alone.Zip(beside).Count(light => MathF.Abs(light.First - light.Second) > 0.05f);
        Assert.True(onWall.Count > 500, $"the wall was seen at {onWall.Count} points");
        Assert.True(changed == 0, $"{changed} of {onWall.Count} points of the wall changed with the block");
    }

    // Level ground takes its light whole from the view, worked out once; a floor half a metre up is not ground, and
    // is lit point by point. Under the same sun and fill they must come out alike.
    [Theory]
    [InlineData("a high sun and a fill", 60, 30, 40)]
    [InlineData("a low sun and a fill", 8, -120, 20)]
    [InlineData("a sun under the horizon, the fill over it", -10, 45, 70)]
    public void Level_ground_is_lit_as_a_level_floor_off_the_ground_is(string what, float sun, float yaw, float fill)
    {
        world.ScreenSize = new(320, 180);
        var paint = new Material { Color = Color.Hex(0x8FB060), Hazy = false };
        var ground = new Node("Ground").AddMesh("Floor", Mesh.Floor, paint).Node;
        (ground.Position, ground.LocalScale) = (new(-3, 0, 0), new(4, 1, 4));
        var raised = new Node("Raised").AddMesh("Floor", Mesh.Floor, paint).Node;
        (raised.Position, raised.LocalScale) = (new(3, 0.5f, 0), new(4, 1, 4));
        new Node("Sun") { EulerAngles = new(sun, yaw, 0) }.Add<Sun>();
        new Node("Fill") { EulerAngles = new(fill, yaw + 150, 0) }.Add(new Sun { IsFill = true, Intensity = 0.6f });
        var camera = new Node("Camera") { Position = new(0, 12, -0.01f) }.Add(new Camera { FieldOfView = 60 });
        camera.Node.LookAt(Vector3.Zero);

        var picture = Darkroom.Develop(world);
        Color Seen(Vector3 point) =>
            picture.GetPixel((int)camera.WorldToScreen(point).X, (int)camera.WorldToScreen(point).Y);
        var (onGround, offGround) = (Seen(new(-3, 0, 0)), Seen(new(3, 0.5f, 0)));
        Assert.True(
            MathF.Abs(onGround.R - offGround.R)
                + MathF.Abs(onGround.G - offGround.G)
                + MathF.Abs(onGround.B - offGround.B)
                < 1.5f / 255,
            $"under {what}, the ground reads {onGround} and the raised floor {offGround}"
        );
    }

    // Ground is lit once for the view and takes its shadows from plates laid over it, where any other surface looks
    // its shadows up in every pixel; the toss lowers the outfield 5 cm under the pitch, and the close-up of the toss
    // spent a third of each frame shading it point by point.
    [Theory]
    [InlineData("the field", 0, true)]
    [InlineData("the outfield lowered for the toss", -0.05f, true)]
    [InlineData("a floor raised half a metre", 0.5f, false)]
    public void Grass_at_or_just_under_the_field_s_height_is_ground(string what, float height, bool isGround)
    {
        var floor = new Node("Floor").AddMesh("Floor", Mesh.Floor, new() { Color = Color.Green }).Node;
        (floor.Position, floor.LocalScale) = (new(0, height, 0), new(150, 1, 150));
        var camera = new Node("Camera") { Position = new(0, 2, -10) }.Add(new Camera { FieldOfView = 40 });
        var list = new DrawList();
        list.Gather(new(camera, 16 / 9f), null);
        Assert.True(list.Visible.Single().IsGround == isGround, $"{what} is{(isGround ? " not" : "")} ground");
    }

    // The crowd's sheets are swapped for a check of square cells in five colours, no two alike side by side. Where a
    // camera that follows the ball into a stand sees cells much wider than tall, or much taller than wide, the
    // spectators are drawn squashed flat on a tread or stretched up a riser, however the sheets lay their figures out.
    [Theory]
    [InlineData("as a six drops into the front rows", 62, 8, -20, 84, 4, -12, 30)]
    [InlineData("following a six up the stand", 55, 12, -10, 80, 5, 2, 20)]
    [InlineData("from farther off, on a long lens", 40, 16, 10, 82, 6, 6, 16)]
    public void Spectators_close_up_are_drawn_in_their_own_proportions(
        string what,
        float eyeX,
        float eyeY,
        float eyeZ,
        float atX,
        float atY,
        float atZ,
        float lens
    )
    {
        const int Cell = 16;
        (world.ScreenSize, Quality.Level) = (new(1280, 720), QualityLevel.High);
        Vector3[] colours = [new(1, 0, 1), new(0, 1, 1), new(1, 1, 0), new(0, 0.5f, 1), new(1, 0, 0.5f)];
        var stadium = new Content.StadiumModel();
        var sheet = stadium.CrowdTextures[0];
        var check = Texture.Computed(
            "Check",
            sheet.Width,
            sheet.Height,
            (u, v) =>
            {
                var colour = colours[((int)(u * sheet.Width) / Cell + 2 * ((int)(v * sheet.Height) / Cell)) % 5];
                return new(colour.X, colour.Y, colour.Z);
            },
            repeats: true
        );
        foreach (var material in stadium.CrowdMaterials)
            (material.Texture, material.Color) = (check, Color.White);
        var camera = new Node("Camera") { Position = new(eyeX, eyeY, eyeZ) }.Add(new Camera { FieldOfView = lens });
        camera.Node.LookAt(new Vector3(atX, atY, atZ));
        world.Step();
        Atmosphere.Current.HazeDensity = 0;

        var picture = Darkroom.Develop(world);
        var (width, height) = (picture.Width, picture.Height);
        var kinds = new int[width, height];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var (red, green, blue, _) = picture.GetPixel(x, y);
            var brightest = MathF.Max(red, MathF.Max(green, blue));
            var hue = new Vector3(red, green, blue) / brightest;
            kinds[x, y] =
                brightest < 0.15f ? 0 : 1 + Array.FindIndex(colours, colour => (colour - hue).Length() < 0.12f);
        }
        // Each cell seen is a patch of one colour; its bounds give its shape on the screen.
        var (seen, squashed, stretched) = (0, 0, 0);
        var patch = new Stack<(int X, int Y)>();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            if (kinds[x, y] <= 0)
                continue;
            var kind = kinds[x, y];
            var (left, right, bottom, top, area) = (x, x, y, y, 0);
            patch.Push((x, y));
            kinds[x, y] = -kind;
            while (patch.TryPop(out var at))
            {
                (left, right, bottom, top, area) = (
                    Math.Min(left, at.X),
                    Math.Max(right, at.X),
                    Math.Min(bottom, at.Y),
                    Math.Max(top, at.Y),
                    area + 1
                );
                foreach (
                    var (nextX, nextY) in (ReadOnlySpan<(int, int)>)
                        [(at.X - 1, at.Y), (at.X + 1, at.Y), (at.X, at.Y - 1), (at.X, at.Y + 1)]
                )
                    if ((uint)nextX < width && (uint)nextY < height && kinds[nextX, nextY] == kind)
                    {
                        kinds[nextX, nextY] = -kind;
                        patch.Push((nextX, nextY));
                    }
            }
            var (across, up) = (right - left + 1, top - bottom + 1);
            seen += area;
            squashed += across > 2 * up ? area : 0;
            stretched += up > 2 * across ? area : 0;
        }
        Assert.True(seen > width * height / 4, $"{what}: the crowd fills {seen} pixels");
        Assert.True(
            squashed + stretched < seen / 20,
            $"{what}: of {seen} pixels of the crowd, {squashed} show it squashed to under half its height and {stretched} stretched to over twice"
        );
    }

    // A white card turned a little on black: along its slanted edges a rough picture has only the two colours, and a
    // smoothed one the shades between them. Drawn as this machine's live game draws, whatever its driver.
    [Theory]
    [InlineData(QualityLevel.Low, false)]
    [InlineData(QualityLevel.Medium, true)]
    [InlineData(QualityLevel.High, true)]
    public void Edges_are_smoothed_above_the_low_level(QualityLevel level, bool smoothed)
    {
        (world.ScreenSize, Quality.Level) = (new(320, 180), level);
        PutCardBeforeCamera();

        var between = ShadesBetween(Darkroom.Develop(world));

        Assert.True(smoothed ? between > 40 : between == 0, $"{between} pixels lie between black and white");
    }

    // A look at the window gives what was put on it, smoothed, beside the same world drawn there with its edges rough.
    [Fact]
    public void A_look_at_the_window_sets_the_smoothed_frame_beside_the_rough()
    {
        (world.ScreenSize, Quality.Level) = (new(640, 360), QualityLevel.Medium);
        PutCardBeforeCamera();

        var (cost, shown, rough) = Darkroom.Look(world);

        var (smoothed, left) = (ShadesBetween(shown), ShadesBetween(rough));
        Assert.True(cost.Smoothed, "the renderer says the frame shown was drawn rough");
        Assert.True(
            (shown.Width, shown.Height, rough.Width, rough.Height) == (640, 360, 640, 360),
            $"looked at {shown.Width} x {shown.Height} and {rough.Width} x {rough.Height}"
        );
        Assert.True(
            smoothed > 80 && left == 0,
            $"{smoothed} pixels lie between black and white as shown, {left} as rough"
        );
    }

    // The window shown at one size, then looked at another, larger or smaller: the first frame at the new size is
    // smoothed over the whole window, and shows the world where the rough frame after it does.
    [Theory]
    [InlineData(160, 90)]
    [InlineData(1280, 720)]
    public void The_first_frame_after_the_window_is_resized_is_smoothed_over_all_of_it(int width, int height)
    {
        (world.ScreenSize, Quality.Level) = (new(width, height), QualityLevel.Medium);
        PutCardBeforeCamera();
        Darkroom.Present(world);

        world.ScreenSize = new(640, 360);
        var (cost, shown, rough) = Darkroom.Look(world);

        var (smoothed, left) = (ShadesBetween(shown), ShadesBetween(rough));
        var apart = 0;
        for (var y = 0; y < 360; y += 4)
        for (var x = 0; x < 640; x += 4)
            apart += MathF.Abs(shown.GetPixel(x, y).R - rough.GetPixel(x, y).R) > 0.5f ? 1 : 0;
        Assert.True(cost.Smoothed, "the renderer says the frame shown was drawn rough");
        Assert.True(
            smoothed > 80 && left == 0 && apart < 20,
            $"from {width} x {height}: {smoothed} pixels lie between black and white as shown, {left} as rough; {apart} of 14400 looked at differ by half or more"
        );
    }

    private static void PutCardBeforeCamera()
    {
        var card = new Node("Card") { Position = new(0, 0, 4), EulerAngles = new(0, 0, 17) };
        card.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Quad,
                Material = new() { Unlit = true },
            }
        );
        new Node("Camera").Add(new Camera { Background = Color.Black });
    }

    private static int ShadesBetween(Texture picture)
    {
        var between = 0;
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            between += picture.GetPixel(x, y).R is > 0.1f and < 0.9f ? 1 : 0;
        return between;
    }

    // A picture of its target's size is smoothed from its pixels as they stand, and must come out as a pass that
    // looks the picture up filtered smooths it: edges of three slopes and four colours. Where a smoothed point's
    // brightness lies just at the edge of its neighbours', a pixel may go either way.
    [Fact]
    public void Smoothing_from_the_pixels_as_they_stand_comes_out_as_from_filtered_lookups()
    {
        const int Width = 160,
            Height = 90;
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            byte[] colour =
                y < 0.2f * x + 10 ? [230, 230, 230]
                : x > 2.5f * y - 40 ? [200, 40, 40]
                : x + y > 120 ? [30, 60, 200]
                : [20, 90, 30];
            colour.CopyTo(pixels, 4 * (y * Width + x));
            pixels[4 * (y * Width + x) + 3] = byte.MaxValue;
        }
        var (fetched, filtered) = Darkroom.OnWindowThread(() =>
        {
            using var smoother = new EdgeSmoother();
            using var picture = new RenderTarget(Width, Height);
            Raylib_cs.Raylib.UpdateTexture(picture.Picture, pixels);
            using var fromPixels = new RenderTarget(Width, Height);
            using var fromLookups = new RenderTarget(Width, Height);
            smoother.Draw(picture, fromPixels, filtered: false);
            smoother.Draw(picture, fromLookups, filtered: true);
            return (fromPixels.ReadPixels(), fromLookups.ReadPixels());
        });
        var smoothed = Enumerable.Range(0, pixels.Length).Count(i => filtered[i] != pixels[i]);
        var apart = Enumerable.Range(0, pixels.Length).Count(i => Math.Abs(fetched[i] - filtered[i]) > 2);
        Assert.True(smoothed > 500 && apart <= smoothed / 100, $"of {smoothed} values smoothed, {apart} lie apart");
    }

    [Theory]
    [InlineData(QualityLevel.Low)]
    [InlineData(QualityLevel.High)]
    public void Cameras_keep_to_their_order_viewport_layers_and_target(QualityLevel level)
    {
        Quality.Level = level;
        var film = new Texture("Film", 64, 64);
        var poster = new Node("Poster") { Layer = 3, Position = new(0, 0, 1) };
        poster.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Quad,
                Material = new() { Texture = film, Unlit = true },
            }
        );
        new Node("Inset").Add(
            new Camera
            {
                Order = 1,
                Viewport = new(0, 0, 0.25f, 0.25f),
                LayerMask = 0,
                Background = Color.Red,
            }
        );
        new Node("Main").Add(new Camera { LayerMask = 1 << 3, Background = Color.Blue });
        new Node("Filming").Add(
            new Camera
            {
                Order = 9,
                TargetTexture = film,
                LayerMask = 0,
                Background = Color.Green,
            }
        );

        var picture = Darkroom.Develop(world);
        Assert.Equal(
            [Color.Red, Color.Green, Color.Blue],
            [picture.GetPixel(50, 50), picture.GetPixel(640, 360), picture.GetPixel(50, 670)]
        );
    }

    // A wall all round the camera, of 720 triangles in their order round it, turned so that its runs lie elsewhere
    // than the mesh has them: the view sends the runs on its own side alone, and every pixel of the wall it sees.
    [Fact]
    public void A_still_shape_sends_only_the_runs_of_triangles_that_reach_into_the_view()
    {
        world.ScreenSize = new(320, 180);
        var wall = new Node("Wall") { Yaw = 75 };
        wall.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Build(mesh => mesh.Lathe(360, new(10, -1), new(10, 1))),
                Material = new() { Unlit = true, DoubleSided = true },
            }
        );
        new Node("Camera").Add(new Camera { FieldOfView = 40, Background = Color.Black });

        var sent = Darkroom.Measure(world, frames: 1).Cost.Triangles;
        var picture = Darkroom.Develop(world);
        var unpainted = Enumerable.Range(0, picture.Width).Count(x => picture.GetPixel(x, picture.Height / 2).R < 0.9f);
        Assert.True(sent <= 720 / 2 && unpainted == 0, $"{sent} of 720 triangles sent, {unpainted} pixels unpainted");
    }

    // The sun stands high in the south-east of a caster that floats a metre over the ground.
    [Theory]
    [InlineData("the caster itself", 0, 1, 0, 0.5f, 0.5f, true)]
    [InlineData("the ground beneath it", 0, 0, 0, 3, 0.01f, true)]
    [InlineData("a field that runs far out from under it", 60, 0, 60, 90, 0.01f, true)]
    [InlineData("a board far to one side", -60, 1, 40, 2, 1, false)]
    [InlineData("a box between the caster and the sun", 7, 15, -7, 1, 1, false)]
    [InlineData("a roof over the whole ground, above its top", 0, 20, 0, 60, 5, false)]
    public void Only_what_a_shadow_can_fall_on_looks_the_map_up(
        string what,
        float x,
        float y,
        float z,
        float width,
        float height,
        bool reached
    )
    {
        new Node("Camera") { Position = new(0, 6, -20) }.Add(new Camera { FieldOfView = 30 });
        Darkroom.Develop(world);
        var toSun = Vector3.Normalize(new(1, 2, -1));
        var ball = Mesh.Sphere.Geometry;
        var caster = new DrawItem(ball, new(), Matrix4x4.CreateTranslation(0, 1, 0), new(new(0, 1, 0), new(0.5f)), 20);
        var camera = world.Live<Camera>()[0];
        var reaches = Darkroom.OnWindowThread(() =>
        {
            using var textures = new TextureCache();
            using var painter = new SurfacePainter(textures);
            var map = new ShadowMap(256);
            map.Draw([caster], new(camera, 16 / 9f), toSun, painter);
            return map.Reaches(new(new(x, y, z), new(width, height, width)));
        });
        Assert.True(reaches == reached, what);
    }

    // A ground loads scores of pictures in one frame; each made ready for the card in a copy of its own would leave
    // all of them behind as garbage, a hundred megabytes at the start of a match.
    [Fact]
    public void Loading_many_pictures_at_once_leaves_no_copy_of_each_behind()
    {
        world.ScreenSize = new(32, 32);
        new Node("Camera") { Position = new(0, 0, -4) }.Add(new Camera { FieldOfView = 60 });
        const int Pictures = 8,
            Side = 512;
        for (var index = 0; index < Pictures; index++)
        {
            var picture = new Texture($"Picture{index}", Side, Side, () => new byte[Side * Side * 4]);
            _ = picture.Pixels;
            new Node($"Card{index}") { Position = new(index - Pictures / 2, 0, 0) }.AddMesh(
                "Face",
                Mesh.Quad,
                new() { Texture = picture }
            );
        }

        long Allocated() => Darkroom.OnWindowThread(() => GC.GetAllocatedBytesForCurrentThread());
        var before = Allocated();
        Darkroom.Develop(world);
        var bytes = Allocated() - before;
        Assert.True(
            bytes < 2 * Side * Side * 4,
            $"{bytes >> 10} KB left behind by loading {Pictures} pictures of {Side * Side * 4 >> 10} KB"
        );
    }

    [Fact]
    public void Drawing_a_crowd_of_figures_again_takes_little_memory_whatever_their_number()
    {
        new Node("Sun") { EulerAngles = new(45, 90, 0) }.Add<Sun>();
        new Node("Camera") { Position = new(0, 4, -12) }.Add(new Camera { FieldOfView = 50 });
        var skin = new Texture("Skin", 8, 8, () => new byte[8 * 8 * 4]);
        long BytesPerFrameWith(int figures)
        {
            for (var index = 0; index < figures; index++)
            {
                var figure = new Node($"Figure{index}") { Position = new(index % 8 - 4, 0, index / 8 * 2) };
                Node[] bones = [figure.AddChild("Hips"), figure.AddChild("Head")];
                figure.Add(
                    new SkinnedMeshRenderer
                    {
                        Mesh = Mesh.Build(mesh =>
                        {
                            mesh.Weights = BoneWeights.One(index % 2);
                            mesh.Sphere(default, 0.4f);
                        }),
                        Material = new() { Texture = skin },
                        Bones = bones,
                        BindPoses = SkinnedMeshRenderer.BindPosesOf(figure, bones),
                    }
                );
            }
            world.Step();
            return Darkroom.Measure(world, frames: 20).BytesPerFrame;
        }

        var few = BytesPerFrameWith(2);
        var many = BytesPerFrameWith(40);
        Assert.True(many < few + 1024, $"{few} bytes a frame with 2 figures, {many} with 42");
    }
}
