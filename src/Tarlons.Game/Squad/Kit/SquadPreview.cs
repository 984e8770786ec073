/*
 * Renders one dressed cricketer to a texture for the squad page and takes portraits of players.
 * Create builds the studio with its character, cameras and light; then Dress puts on a player,
 * Wear the kit, and Print the name and number. View shows the camera's texture. Preview and
 * portraits share the one figure, so a portrait has to put back what it changed.
 */
namespace Tarlons.Game;

/// <summary>A small studio away from everything else, in which a player of the squad stands in the team's kit.</summary>
public sealed class SquadPreview : Component
{
    // Yaws of the character.
    public const float Front = 180;
    public const float ShirtBack = 0;

    /// <summary>
    /// Both cameras and the light are limited to this layer, so a node added to the studio must be
    /// put on it to be seen.
    /// </summary>
    private const int Layer = 23;

    private static readonly Color[] eyeBallColorList =
    [
        Color.Bytes(174, 171, 163),
        Color.Bytes(157, 196, 172),
        Color.Bytes(123, 144, 192),
        Color.Bytes(187, 142, 75),
        Color.Bytes(130, 88, 122),
        Color.Bytes(108, 106, 60),
        Color.Bytes(96, 65, 49),
        Color.Bytes(72, 68, 77),
    ];

    public Node Character = null!;
    public Camera Camera = null!;

    private Camera captureCam = null!;
    private Cricketer figure = null!;
    private TexPlayerNameNum printer = null!;
    /// <summary>
    /// The player last dressed, null until the first Dress. PortraitOf needs him to restore the
    /// studio.
    /// </summary>
    private PlayerInfo? shown;

    /// <summary>The camera draws only while somebody looks at its picture.</summary>
    public bool IsWatched
    {
        set => Camera.Enabled = value;
    }

    public static SquadPreview Create()
    {
        var studio = new Node(nameof(SquadPreview)) { Position = new(0, -500, 0) };
        var preview = studio.Add<SquadPreview>();
        preview.Character = studio.AddChild("SquadCC");
        preview.Character.Yaw = Front;
        var animator = Rigs.Fielder(preview.Character);
        animator.RootMotion = false;
        preview.Character.Add(new CustomizeAnimations { myAnimator = animator });
        preview.figure = Cricketer.Fielder(preview.Character);
        preview.printer = studio.Add<TexPlayerNameNum>();
        preview.Camera = AddCamera(studio.AddChild("SquadCCCamera", new(0, 0.88f, -6)), fieldOfView: 20.5f);
        preview.Camera.TargetTexture = new Texture(nameof(SquadPreview), 450, 880);
        preview.captureCam = AddCamera(studio.AddChild("CaptureCamera", new(0, 1.58f, -3)), fieldOfView: 12);
        var light = studio.AddChild("DirectionalLight");
        light.EulerAngles = new(28, 32, 0);
        light.Add(new Sun { LayerMask = 1 << Layer });
        // Runs after the children are added, because it reaches only nodes that exist by then.
        studio.SetLayerOfTree(Layer);
        return preview;
    }

    /// <summary>The studio's picture. Dragging it turns the character.</summary>
    public Box View()
    {
        var picture = Picture(Camera.TargetTexture, 0).Cover().Named("Preview");
        var hint = Row(Icon(Icons.Rotate360, 20).Tint(Palette.Muted), Note("Drag to turn", 14))
            .Gap(6)
            .At(Anchor.Bottom, 0, 8);
        var glow = Picture(Art.Get("Effects/Glow"), 0).Cover().Stretched().Tint(Palette.Sky.WithAlpha(0.55f));
        // The glow lies behind the picture and shows through it, since the camera clears to a
        // transparent background.
        var card = Card(glow, picture, hint).Tint(Palette.Raised);
        card.Node.Add(new SquadPageRotate { Player = Character });
        return card;
    }

    public void TurnTo(float yaw, float seconds)
    {
        // A turn still running would pull toward its old yaw.
        Tween.KillAll(Character);
        Tween.RotateLocal(Character, new(0, yaw, 0), seconds);
    }

    public void Dress(PlayerInfo player)
    {
        shown = player;
        figure.Dress(player.Looks);
        var iris = Resources.Load<Template>($"Customization/Head{player.Looks.Head}/EyeBall/EyeBall");
        // A negative eyeball becomes a huge uint, so any value outside 0 to 7 takes the colour at
        // index 1.
        figure.Wear(
            iris,
            "EyeBall",
            eyeBallColorList[(uint)player.eyeball < eyeBallColorList.Length ? player.eyeball : 1]
        );
        // Whatever was just put on needs the studio's layer too, or the cameras would miss it.
        Character.SetLayerOfTree(Layer);
    }

    public void Wear(int pattern, float hue) =>
        (figure.Uniform.Material.Texture, figure.Uniform.Material.Hue) = (Kits.TextureOf(pattern), hue);

    public void Print(string name, string number)
    {
        printer.PlaceNameOrNum(figure.Uniform, printer.SetPlayerName(name.ToUpperInvariant()), false, name.Length);
        printer.PlaceNameOrNum(figure.Uniform, printer.SetPlayerNumber(number), true, number.Length);
    }

    /// <summary>A player's head and shoulders, with his eyes open. The studio is left as it was.</summary>
    public Texture PortraitOf(PlayerInfo player)
    {
        // Noted first, because Dress overwrites shown.
        var (before, yaw) = (shown, Character.Yaw);
        Dress(player);
        Character.Yaw = Front;
        var lids = figure.Body.Child("Lids");
        // With the lids hidden the eyes are open, whatever step a blink has reached.
        lids.SetActive(false);
        var portrait = captureCam.Photograph(480, 400);
        lids.SetActive(true);
        // If nobody was dressed before, the photographed player stays on.
        Dress(before ?? player);
        Character.Yaw = yaw;
        return portrait;
    }

    /// <summary>
    /// Cameras start disabled. IsWatched turns on the preview camera, while the capture camera
    /// stays off and is used only through Photograph.
    /// </summary>
    private static Camera AddCamera(Node node, float fieldOfView) =>
        node.Add(
            new Camera
            {
                Enabled = false,
                LayerMask = 1 << Layer,
                FieldOfView = fieldOfView,
                FarClip = 20,
                Background = Color.Clear,
            }
        );
}
