namespace Tarlons.Content;

/// <summary>
/// Builds the whole ground about the origin, dressed for a sunny day on a grassy pitch, and holds the parts that a
/// scene hands to its components. The top nodes are "Stadium", "Skydoom", "ExtendedView", "OutField",
/// "BoundaryBanner", "OutfieldAds" and "Lights".
/// </summary>
public sealed class StadiumModel
{
    private readonly Material land = new() { Order = GroundOrder.Land };
    private readonly Material steps = Crowd.StepsMaterial();

    public StadiumModel(Node? parent = null)
    {
        Sky = new Node("Skydoom", parent).Add(new MeshRenderer { Mesh = Skies.Dome, Material = Skies.Material() });
        var outside = new Node("ExtendedView", parent);
        Town.AddLand(outside, land);
        City = Town.AddSkyline(outside);

        var outField = new Node("OutField", parent);
        Grass = outField.AddMesh("Grass", Turf.Mesh, Turf.Material());
        Pitch = outField.AddMesh("outfield.000", Wicket.Mesh, Wicket.Grassy.Material());
        Markings.AddLines(outField);
        Boundary.AddRope(outField);
        Boundary.AddFence(outField);
        Boards = Boundary.AddBoards(new Node("BoundaryBanner", parent));
        Markings.AddLogos(new Node("OutfieldAds", parent));

        LightRigs = AddLights(new Node("Lights", parent));

        Root = new Node("Stadium", parent);
        Screen = new(Root);
        Crowds =
        [
            AddCrowd("CrowdLow", withFlags: false),
            AddCrowd("CrowdMedium", withFlags: true),
            AddCrowd("CrowdHigh", withFlags: true),
        ];
        ShowOnly(Crowds, Crowds[^1]);
        Night = AddStands("NightStadium", StadiumLook.Night);
        Day = AddStands("DayStadium", StadiumLook.Day);
        Day.SetActive(true);
    }

    /// <summary>The node "Stadium".</summary>
    public Node Root { get; }

    /// <summary>The stands by day. Whichever stands are activated also set the haze and tint the crowd and the town.</summary>
    public Node Day { get; }
    public Node Night { get; }
    public BigScreen Screen { get; }
    public MeshRenderer Sky { get; }
    public MeshRenderer City { get; }
    public MeshRenderer Grass { get; }
    public MeshRenderer Pitch { get; }
    public MeshRenderer Boards { get; }

    /// <summary>Sunny, overcast, and floodlit.</summary>
    public Node[] LightRigs { get; }

    /// <summary>For low, medium and high graphics.</summary>
    public Node[] Crowds { get; }

    /// <summary>Sheets of eight frames; a material's texture offset chooses the frame.</summary>
    public Texture[] CrowdTextures { get; } = [.. CrowdSheets.All];
    public Material[] CrowdMaterials { get; } = [.. CrowdSheets.All.Select(Crowd.Material)];

    /// <summary>For a scene that has no match to dress it.</summary>
    public void ShowNight()
    {
        ShowOnly([Day, Night], Night);
        ShowOnly(LightRigs, LightRigs[^1]);
        Sky.Material.Texture = Skies.Night;
    }

    /// <summary>Bare seats, as at practice.</summary>
    public void SendCrowdHome()
    {
        ShowOnly(Crowds, Crowds[0]);
        foreach (var material in CrowdMaterials)
            material.Texture = CrowdSheets.Empty;
    }

    private static Node[] AddLights(Node lights)
    {
        // From over the broadcast camera's left shoulder, which lights a right-hander's face and chest.
        Node[] rigs =
        [
            AddSun(lights, "Sunny", new(50, 58, 0), new() { Color = Color.Hex(0xFFF1D6) }),
            AddSun(lights, "Overcast", new(68, 40, 0), new() { Intensity = 0.6f }),
            AddSun(lights, "Floodlit", new(46, 35, 0), new() { Color = Color.Hex(0xF4F8FF), Intensity = 0.95f }),
        ];
        ShowOnly(rigs, rigs[0]);
        AddSun(lights, "SecondaryLight", new(8, 250, 0), new() { IsFill = true, Intensity = 0.9f });
        return rigs;
    }

    private static Node AddSun(Node lights, string name, Vector3 angles, Sun sun) =>
        new Node(name, lights) { LocalEulerAngles = angles }
            .Add(sun)
            .Node;

    private static void ShowOnly(Node[] nodes, Node shown)
    {
        foreach (var node in nodes)
            node.SetActive(node == shown);
    }

    private Node AddCrowd(string name, bool withFlags) => Crowd.Add(Root, name, CrowdMaterials, steps, withFlags);

    private Node AddStands(string name, StadiumLook look)
    {
        var stands = Root.AddChild(name);
        stands.SetActive(false);
        Stands.Add(stands, look);
        Floodlights.Add(stands, look);
        stands.Add(new WhenShown(() => Apply(look)));
        return stands;
    }

    private void Apply(StadiumLook look)
    {
        (Atmosphere.Current.HazeColor, Atmosphere.Current.HazeDensity) = (look.Haze, look.HazeDensity);
        (City.Material.Texture, City.Material.Unlit) = (look.IsNight ? Town.ByNight : Town.ByDay, look.IsNight);
        land.Color = look.Land;
        foreach (var material in CrowdMaterials.Append(steps))
            material.Color = look.Crowd;
        Blobs.LightBy(floodlights: look.IsNight);
    }

    private sealed class WhenShown(Action apply) : Component
    {
        protected override void OnEnable() => apply();
    }
}
