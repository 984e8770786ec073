using SkiaSharp;

namespace Tarlons.Content;

/// <summary>
/// Flags on poles held up from the seats, each of one of a few painted designs, rippling out from the pole in a loop
/// of frames that the stand steps through.
/// </summary>
internal static class CrowdFlags
{
    public const int Frames = 6;
    public const float FramesPerSecond = 8;

    private const int Designs = 8;
    private const int DesignWidth = 96;
    private const int DesignHeight = 64;

    /// <summary>A white strip after the designs, for the poles.</summary>
    private const int PoleStrip = 8;

    private const int SheetWidth = Designs * DesignWidth + PoleStrip;

    /// <summary>In order round the ground, so that the triangles of flags side by side lie together in the mesh.</summary>
    private static readonly Flag[] Held = [.. Hold().OrderBy(flag => flag.Bearing)];

    public static Texture Sheet { get; } = Texture.Painted("CrowdFlags", SheetWidth, DesignHeight, Paint);

    /// <summary>All the flags of a ground, once for each frame of their wave.</summary>
    public static Mesh[] Waving { get; } =
    [
        .. Enumerable
            .Range(0, Frames)
            .Select(frame =>
                Mesh.Build(mesh =>
                {
                    foreach (var flag in Held)
                        Add(mesh, flag, frame * 360f / Frames);
                })
            ),
    ];

    /// <param name="Bearing">In degrees round the ground, from 0 to 360.</param>
    private readonly record struct Flag(Matrix4x4 Place, int Design, float Phase, float Bearing);

    private static IEnumerable<Flag> Hold()
    {
        var random = new Random(4);
        for (var i = 0; i < 150; i++)
        {
            var tier = i % 3 == 0 ? Tier.Upper : Tier.Lower;
            var seat = tier.At(random.NextSingle() * 0.85f);
            var bearing = random.Next(4) * 90 + (random.NextSingle() * 2 - 1) * (tier.HalfSpan - 2);
            var (lean, design, phase) = (random.NextSingle() - 0.5f, random.Next(Designs), random.NextSingle() * 360);
            // None is waved in front of the broadcast camera.
            if (MathF.Abs(Degrees.Delta(bearing, 180)) < 12)
                continue;
            yield return new(
                Matrix4x4.CreateRotationZ(lean * 0.6f) * Bowl.Facing(bearing, seat.X, seat.Y + 0.9f),
                design,
                phase,
                (bearing % 360 + 360) % 360
            );
        }
    }

    /// <summary>The cloth ripples out from the pole, more towards the fly, and hangs a little there.</summary>
    private static void Add(MeshBuilder mesh, Flag flag, float wave)
    {
        const float Pole = 1.7f,
            Length = 1.2f,
            Height = 0.8f;
        mesh.Transform = flag.Place;
        mesh.Color = Color.Hex(0xD8DCE2);
        var pole = mesh.VertexCount;
        mesh.Tube([Vector3.Zero, Vector3.UnitY * Pole], 0.02f, 3);
        var white = new Vector2((SheetWidth - PoleStrip / 2f) / SheetWidth, 0.5f);
        mesh.Edit(pole, vertex => vertex with { Uv = white });
        mesh.Color = Color.White;
        var cloth = mesh.VertexCount;
        var phase = flag.Phase + wave;
        mesh.Surface(8, 2, (u, v) =>
            new(
                u * Length * (1 - 0.06f * Degrees.Sin(phase) * u),
                Pole - Height + v * Height - (0.16f + 0.04f * Degrees.Sin(phase + 90)) * u * u,
                (0.06f + 0.12f * u) * u * Degrees.Sin(u * 400 - phase)
            )
        );
        mesh.Edit(cloth, vertex =>
            vertex with
            {
                Uv = new((flag.Design + vertex.Uv.X) * DesignWidth / SheetWidth, vertex.Uv.Y),
            }
        );
        mesh.Transform = Matrix4x4.Identity;
    }

    private static void Paint(SKCanvas canvas)
    {
        using var brush = new SKPaint { IsAntialias = true };
        canvas.Clear(SKColors.White);
        for (var design = 0; design < Designs; design++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(design * DesignWidth, 0);
            canvas.ClipRect(new(0, 0, DesignWidth, DesignHeight));
            PaintDesign(canvas, brush, design);
        }
    }

    private static void PaintDesign(SKCanvas canvas, SKPaint brush, int design)
    {
        const float W = DesignWidth,
            H = DesignHeight;
        void Fill(uint colour, float x, float y, float width, float height)
        {
            brush.Color = colour;
            canvas.DrawRect(x, y, width, height, brush);
        }
        // A shape that any line from its first point crosses once.
        void Shape(uint colour, params SKPoint[] points)
        {
            brush.Color = colour;
            canvas.DrawVertices(SKVertexMode.TriangleFan, points, null, null, brush);
        }
        switch (design)
        {
            case 0:
                Fill(0xFF17A2B8, 0, 0, W / 3, H);
                Fill(0xFFFFFFFF, W / 3, 0, W / 3, H);
                Fill(0xFFF6C544, 2 * W / 3, 0, W / 3, H);
                break;
            case 1:
                Fill(0xFFF6C544, 0, 0, W, H / 2);
                Fill(0xFF1F4FB8, 0, H / 2, W, H / 2);
                brush.Color = 0xFFFFFFFF;
                canvas.DrawCircle(W / 2, H / 2, H / 4, brush);
                break;
            case 2:
                Fill(0xFFD22F3E, 0, 0, W, H);
                Shape(0xFFFFFFFF, [new(W / 2, H / 2), .. Star(new(W / 2, H / 2), H * 0.34f)]);
                break;
            case 3:
                Fill(0xFF2E9E5B, 0, 0, W, H);
                Shape(0xFFF6C544, new(0, H), new(W, 0), new(W, H));
                break;
            case 4:
                Fill(0xFFFFFFFF, 0, 0, W, H);
                Fill(0xFFD22F3E, 0, H * 0.1f, W, H * 0.14f);
                Fill(0xFFD22F3E, 0, H * 0.76f, W, H * 0.14f);
                brush.Color = 0xFF1A2C5E;
                canvas.DrawCircle(W / 2, H / 2, H * 0.2f, brush);
                break;
            case 5:
                Fill(0xFF1A2C5E, 0, 0, W, H);
                Shape(0xFFF6C544, new(0, 0), new(W * 0.45f, H / 2), new(0, H));
                break;
            case 6:
                Fill(0xFFFF8A1E, 0, 0, W, H / 3);
                Fill(0xFFFFFFFF, 0, H / 3, W, H / 3);
                Fill(0xFF1A2C5E, 0, 2 * H / 3, W, H / 3);
                break;
            default:
                Fill(0xFF7A3FB0, 0, 0, W, H);
                Shape(
                    0xFFF6C544,
                    new(0, H * 0.8f),
                    new(W * 0.8f, 0),
                    new(W, 0),
                    new(W, H * 0.2f),
                    new(W * 0.2f, H),
                    new(0, H)
                );
                break;
        }
    }

    private static SKPoint[] Star(SKPoint centre, float radius) =>
        [
            .. Enumerable
                .Range(0, 11)
                .Select(point =>
                {
                    var (reach, angle) = (point % 2 == 0 ? radius : radius * 0.42f, point * 36f - 90);
                    return new SKPoint(centre.X + reach * Degrees.Cos(angle), centre.Y + reach * Degrees.Sin(angle));
                }),
        ];
}

/// <summary>Steps a renderer through the frames of a mesh on the game's clock, so that what it shows moves.</summary>
internal sealed class FlipBook(MeshRenderer renderer, Mesh[] frames, float framesPerSecond) : Component
{
    protected override void OnStep() => renderer.Mesh = frames[(int)(Clock.Time * framesPerSecond) % frames.Length];
}
