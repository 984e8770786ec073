using SkiaSharp;

namespace Tarlons.Content;

/// <summary>The small things of a match: ball, bowling spot, coin and the review's strip.</summary>
public static class Props
{
    public const float BallRadius = 0.05f;

    private const float LeastBallOnScreen = 0.011f;
    private const float SpotHeight = 0.065f;
    private const float SpotDiameter = 0.9f;
    private const float CoinRadius = 0.045f;

    private static readonly Texture Leather = Texture.Computed("Ball", 128, 64, (u, v) =>
    {
        var fromSeam = MathF.Abs(v - 0.5f);
        var stitched = fromSeam < 0.012f || (fromSeam is > 0.035f and < 0.075f && u * 32 % 1 < 0.6f);
        return stitched ? Color.Hex(0x5E8A6A) : Color.White;
    });

    private static readonly Texture Target = Texture.Computed("Spot", 128, 128, (u, v) =>
    {
        var at = new Vector2(u - 0.5f, v - 0.5f) * 2;
        var radius = at.Length();
        var ring =
            Grain.Ramp(0.6f, 0.64f, radius) * Grain.Ramp(0.08f, 0.12f, MathF.Min(MathF.Abs(at.X), MathF.Abs(at.Y)));
        var core = Grain.Ramp(0.26f, 0.22f, radius);
        var colour = Color.Lerp(Color.Hex(0x0A55E8), Color.White, core + ring * Grain.Ramp(0.82f, 0.78f, radius));
        return colour.WithAlpha(Grain.Ramp(0.98f, 0.94f, radius) * (0.5f + 0.5f * MathF.Max(ring, core)));
    });

    private static readonly Texture CoinFace = Texture.Painted("Coin", 128, 128, canvas =>
    {
        canvas.Clear(0xFFF6C544);
        using var rim = new SKPaint
        {
            Color = 0xFFB5831A,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 5,
        };
        canvas.DrawCircle(64, 64, 54, rim);
        Signs.Write(canvas, "QTX", Face.Display, 0xFF9A6A10, new(22, 44, 104, 84));
    });

    private static readonly Mesh CoinMesh = Mesh.Build(mesh =>
    {
        mesh.Rod(-Vector3.UnitY * 0.003f, Vector3.UnitY * 0.003f, CoinRadius, sides: 20);
        mesh.Edit(0, vertex =>
            vertex with
            {
                Uv = new Vector2(vertex.Position.X, vertex.Position.Z) / (2 * CoinRadius) + new Vector2(0.5f),
            }
        );
    });

    /// <summary>The seam stands upright along z. It is whiter than white, so that it stays bright from below.</summary>
    public static Mesh BallMesh { get; } =
        Mesh.Build(mesh =>
        {
            mesh.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2);
            mesh.Color = Color.White.Shade(1.3f);
            mesh.Sphere(default, BallRadius, 14);
        });

    public static Material BallMaterial() =>
        new()
        {
            Texture = Leather,
            Gloss = 0.4f,
            Hazy = false,
        };

    /// <summary>Gives the node its <see cref="Trail"/> and the children "BallSkin", which is returned, and "ShadowRef".</summary>
    public static MeshRenderer Ball(Node ball)
    {
        ball.Add(
            new Trail
            {
                StartWidth = 0.175f,
                EndWidth = 0.01f,
                EndColor = Color.White.WithAlpha(0.3f),
            }
        ).Material.Color = Color.White.WithAlpha(0.25f);
        ball.AddChild("ShadowRef");
        var skin = ball.AddMesh("BallSkin", BallMesh, BallMaterial());
        // Among the see-through things and last of them, so that its own trail never covers it.
        (skin.Material.Blend, skin.Material.Order) = (Blend.Transparent, 1);
        skin.LeastScreenSize = LeastBallOnScreen;
        ball.Get<Trail>().Head = skin.Node;
        return skin;
    }

    /// <summary>Gives the node, which the game keeps a little above the pitch, the child "SpotSkin".</summary>
    public static MeshRenderer BowlingSpot(Node spot)
    {
        var skin = spot.AddMesh("SpotSkin", Mesh.Floor, Marker(Target, Color.White));
        skin.Node.LocalPosition = Vector3.UnitY * (0.01f - SpotHeight);
        skin.Node.LocalScale = new(SpotDiameter, 1, SpotDiameter);
        return skin;
    }

    /// <summary>Gives the node a child: the strip from wicket to wicket, within which a ball is in line.</summary>
    public static MeshRenderer LbwPath(Node path)
    {
        var strip = path.AddMesh("Strip", Mesh.Floor, Marker(null, Color.Hex(0x2447E0, 0.5f)));
        strip.Node.LocalPosition = Vector3.UnitY * 0.005f;
        strip.Node.LocalScale = new(0.28f, 1, 2 * Wicket.StumpsZ);
        return strip;
    }

    /// <summary>Makes the child "Coin", lying flat.</summary>
    public static MeshRenderer Coin(Node parent) =>
        parent.AddMesh(
            "Coin",
            CoinMesh,
            new()
            {
                Texture = CoinFace,
                Color = Color.White.Shade(1.2f),
                Gloss = 0.9f,
            }
        );

    private static Material Marker(Texture? texture, Color colour) =>
        new()
        {
            Texture = texture,
            Color = colour,
            Unlit = true,
            Hazy = false,
            Blend = Blend.Transparent,
            Order = GroundOrder.Marker,
        };
}
