/*
 * Draws whole scenes off screen and judges them by their pixels or their drawing cost. Each test
 * enters the world, sets the screen size, builds its nodes and steps the world before Darkroom
 * develops or measures it. Film places the camera for the figure tests, and ShareThatDiffers
 * compares two pictures of the same size.
 */
using Tarlons.Content;
using Tarlons.Desktop;

namespace Tarlons.Lab.Tests;

public sealed class FigureDrawingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// The fixed seed keeps the random numbers the same from run to run, and an error logged by the
    /// world trips the assertion in the callback.
    /// </summary>
    private readonly World world = new(
        new() { Random = new(1), Log = entry => Assert.NotEqual(LogLevel.Error, entry.Level) }
    );

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_lit_and_shadowed_figure_is_drawn_behind_the_page_of_controls(int width, int height)
    {
        using var scope = world.Enter();
        world.ScreenSize = new(width, height);
        new Node("Stage").AddMesh("Floor", Mesh.Floor, new()).Node.LocalScale = new(40, 1, 40);
        new Node("Sun") { EulerAngles = new(45, 60, 0) }.Add<Sun>();
        var camera = Film(new(0, 2, -4), 40);
        var batsman = Cricketer.Batsman(Rigs.Batsman(new("Batsman")).Node);
        batsman.Dress(new Looks(), new Kit(5));
        world.Step();
        // Taken before the canvas exists, so that it can serve both for the colour checks and as
        // the picture the page is compared with.
        var bare = Darkroom.Develop(world);
        Color Seen(float x, float y, float z)
        {
            var at = camera.WorldToScreen(new(x, y, z));
            return bare.GetPixel((int)at.X, (int)at.Y);
        }
        Assert.True(Seen(0, 1.3f, -0.11f) is { R: > 0.7f, G: > 0.6f, B: < 0.2f }, "the sun is on his yellow shirt");
        // With the sun pitched 45 and turned 60 degrees, a point 1.2 up casts its shadow 1.2 away:
        // 1.2 * sin 60 = 1.04 across and 1.2 * cos 60 = 0.6 back. The point at -1 lies on the
        // other side of him, in the light.
        Assert.True(Seen(1.04f, 0, 0.6f).G < Seen(-1, 0, 0.6f).G * 0.7f, "his shadow falls away from the sun");

        Canvas.Create().Holding(ControlsExhibit.Inputs());
        world.Step();
        var covered = Darkroom.Develop(world);
        Assert.True(ShareThatDiffers(covered, bare) > 0.5f, "the page lies over the scene");
        // Developing twice without a step must give the same picture; otherwise the difference
        // found once his body is hidden would prove nothing.
        Assert.Equal(0, ShareThatDiffers(covered, Darkroom.Develop(world)));
        batsman.Body.SetActive(false);
        Assert.True(ShareThatDiffers(covered, Darkroom.Develop(world)) > 0, "he shows between its panels");
    }

    [Theory]
    [InlineData(60, 7)]
    [InlineData(25, 60)]
    public void Seventeen_people_on_the_ground_keep_within_the_frame_budget(float distance, float lens)
    {
        using var scope = world.Enter();
        world.ScreenSize = new(1280, 720);
        _ = new StadiumModel();
        Film(new(0, distance / 6, -distance), lens);
        for (var index = 0; index < 17; index++)
        {
            // Nine stand in the front row, x from -4 to 4, and eight in a row 4 behind.
            var node = new Node($"Player{index}") { Position = new(index % 9 - 4, 0, index / 9 * 4) };
            var figure =
                index < 3 ? Cricketer.Batsman(Rigs.Batsman(node).Node) : Cricketer.Fielder(Rigs.Fielder(node).Node);
            figure.Dress(new Looks(Beard: 2), new Kit(1));
        }
        world.Step();

        var (cost, _, _) = Darkroom.Measure(world, frames: 1);
        output.WriteLine(cost.ToString());
        // The lower bound of 51 calls, three a figure, stops the budget from being met by figures
        // that were not drawn.
        Assert.InRange(cost.DrawCalls, 17 * 3, 300);
        Assert.InRange(cost.Triangles, 1, 150_000);
    }

    // A camera near the rope looks up at the boxes under the upper tier, whose panes stand 88.6 m out, 11.2 to 13.3 m
    // up and 1.5 degrees apart; the middle one of a quarter is at 0.75 degrees.
    [Fact]
    public void The_hospitality_boxes_at_night_show_rooms_behind_their_glass()
    {
        using var scope = world.Enter();
        world.ScreenSize = new(1280, 720);
        new StadiumModel().ShowNight();
        var camera = new Node("Camera") { Position = new(0, 4, 40) }.Add(new Camera { FieldOfView = 22 });
        // 12.25 is halfway between the panes' lower and upper edges, 11.2 and 13.3.
        camera.Node.LookAt(new Vector3(0, 12.25f, 89));
        world.Step();

        var picture = Darkroom.Develop(world);
        var light = new List<float>();
        // The samples stay inside one pane, which runs from 0 to 1.5 degrees, so its edges cannot
        // supply the contrast.
        for (var height = 11.5f; height < 13; height += 0.05f)
        for (var bearing = 0.3f; bearing < 1.2f; bearing += 0.03f)
        {
            var at = camera.WorldToScreen(new(Degrees.Sin(bearing) * 88.6f, height, Degrees.Cos(bearing) * 88.6f));
            var (red, green, blue, _) = picture.GetPixel((int)at.X, (int)at.Y);
            light.Add(red + green + blue);
        }
        var mean = light.Average();
        // Standard deviation of the summed channels: evenly lit glass would come out near 0.
        var spread = MathF.Sqrt(light.Average(value => (value - mean) * (value - mean)));
        Assert.True(spread > 0.15f, $"the boxes' light spreads by {spread:F3} about {mean:F2}");
    }

    private static Camera Film(Vector3 from, float lens)
    {
        var camera = new Node("Camera") { Position = from }.Add(new Camera { FieldOfView = lens });
        camera.Node.LookAt(Vector3.UnitY);
        return camera;
    }

    /// <summary>
    /// Entries that differ by 2 or less count as equal.
    /// </summary>
    private static float ShareThatDiffers(Texture one, Texture other) =>
        one.Pixels.Zip(other.Pixels).Count(pair => Math.Abs(pair.First - pair.Second) > 2) / (float)one.Pixels.Length;
}
