namespace Tarlons.Game;

/// <summary>Films a player far from the ground, for a page to show beside his figures.</summary>
public static class StatsStudio
{
    public const float FieldOfView = 25;

    /// <summary>The chest of a model that stands in its usual place in a slot.</summary>
    private static readonly Vector3 Subject = new(0.75f, -0.45f, 2.45f);

    /// <summary>The camera's node starts hidden; the page shows it with itself.</summary>
    public static Picture Film(Node slot, out Camera camera)
    {
        var portrait = new Texture("Portrait", 480, 560);
        var node = new Node("BatsManStatsCamera")
        {
            Position = slot.TransformPoint(Subject + new Vector3(-0.5f, 0.15f, -2.7f)),
        };
        node.LookAt(slot.TransformPoint(Subject));
        camera = node.Add(
            new Camera
            {
                FieldOfView = FieldOfView,
                FarClip = 6,
                Background = Palette.Raised,
                TargetTexture = portrait,
            }
        );
        node.SetActive(false);
        return CameraView(portrait);
    }
}
