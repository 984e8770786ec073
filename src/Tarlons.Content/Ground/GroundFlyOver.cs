namespace Tarlons.Content;

/// <summary>
/// The menus' backdrop: the floodlit ground from a camera that circles slowly inside it, on real time. Add it to a
/// node at the origin. It keeps to a layer of its own, and its camera is drawn under all others.
/// </summary>
public sealed class GroundFlyOver : Component
{
    public const int Layer = 24;

    private const float DegreesPerSecond = 1.6f;
    private const float CheerFramesPerSecond = 10;

    private StadiumModel stadium = null!;

    public Camera Camera { get; private set; } = null!;

    protected override void OnWake()
    {
        Node.Layer = Layer;
        stadium = new(Node);
        stadium.ShowNight();
        stadium.Grass.Material.Detail = default;
        stadium.Screen.Picture.Node.SetActive(true);
        foreach (var sun in Node.AllInTree<Sun>())
            sun.LayerMask = 1 << Layer;
        Camera = Node.AddChild("FlyOverCamera")
            .Add(
                new Camera
                {
                    LayerMask = 1 << Layer,
                    Order = -100,
                    FieldOfView = 50,
                    NearClip = 2,
                }
            );
        OnStep();
    }

    protected override void OnStep()
    {
        var bearing = 200 + Clock.RealTime * DegreesPerSecond;
        Camera.Node.LocalPosition = Bowl.At(bearing, 62, 17 + 6 * Degrees.Sin(bearing * 3));
        Camera.Node.LookAt(Bowl.At(bearing + 160, 40, 14));
        var frame = (int)(Clock.RealTime * CheerFramesPerSecond) % CrowdSheets.Frames;
        foreach (var material in stadium.CrowdMaterials)
            material.TextureOffset = new(0, (float)frame / CrowdSheets.Frames);
    }
}
