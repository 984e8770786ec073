using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>The engine's textures on the graphics card, with mipmaps. Row 0, at v = 0, is the bottom one.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int Anisotropy = 8;

    private readonly GpuCopies<Texture, Upload> uploads = new(
        _ => new(),
        upload => Raylib.UnloadTexture(upload.Picture)
    );
    private readonly GpuCopies<Texture, Film> targets = new(
        texture => new(texture.Width, texture.Height),
        film => film.Dispose()
    );

    private readonly List<Texture> wanted = [];
    private readonly HashSet<Texture> missing = [];

    /// <summary>Where a picture is made ready for the card: as large as the largest loaded in this frame.</summary>
    private uint[] scratch = [];

    /// <summary>
    /// Filters as a graphics card affords, blending between mipmaps and along slopes. The software driver's own live
    /// frames take the nearer mipmap, straight on.
    /// </summary>
    public bool Fine { get; set; } = !Gl.IsSoftware();

    public Texture2D Get(Texture texture)
    {
        if (targets.Contains(texture))
            return targets[texture].Target.Picture;
        var upload = uploads[texture];
        if (upload.Version != texture.Version)
        {
            Raylib.UnloadTexture(upload.Picture);
            (upload.Picture, upload.Version, upload.Fine) = (Load(texture), texture.Version, null);
            // The card's copy is the one drawn from; should it be let go, the picture is painted again.
            texture.LetGoOfPixels();
        }
        if (upload.Fine != Fine)
            Filter(upload.Picture, (upload.Fine = Fine).Value);
        return upload.Picture;
    }

    /// <summary>
    /// Loads the textures of all that a world could show, painting the missing ones side by side: every picture of its
    /// surfaces, a shirt's name and number as well as its cloth, and the pictures of the pages that it keeps ready.
    /// Otherwise the picture would stall in mid-ball, when the camera first swings to the stands or to a fielder's back,
    /// or as the match's result comes up. Each is asked for in every frame, so none is let go as long unused.
    /// </summary>
    public void Preload(World world)
    {
        wanted.Clear();
        var renderers = world.Live<Renderer>();
        for (var i = 0; i < renderers.Count; i++)
        {
            var material = renderers[i].Material;
            foreach (
                var texture in (ReadOnlySpan<Texture?>)
                    [material.Texture, material.Detail.Texture, material.Print.Texture, material.SecondPrint.Texture]
            )
                if (texture is not null)
                    wanted.Add(texture);
        }
        ReadyPictures.Of(world).AddTo(wanted);
        missing.Clear();
        foreach (var texture in wanted)
            if (!uploads.Contains(texture) && !targets.Contains(texture))
                missing.Add(texture);
        if (missing.Count > 1)
            Parallel.ForEach(missing, texture => Paint(texture, world));
        foreach (var texture in wanted)
            Get(texture);
    }

    /// <summary>Where a camera draws this texture. From now on <see cref="Get"/> gives what was drawn.</summary>
    /// <param name="fitsWhereShown">Has no more pixels than a page last showed it with.</param>
    public RenderTarget TargetFor(Texture texture, bool fitsWhereShown = false) => targets[texture].Fit(fitsWhereShown);

    /// <summary>Tells how many pixels a page shows a camera's texture with.</summary>
    public void Show(Texture texture, Vector2 pixels)
    {
        if (targets.Contains(texture))
            targets[texture].Shown = pixels;
    }

    public void EndFrame()
    {
        // Loads come together, as a page or a ground is first shown; between them the copy is not worth keeping.
        scratch = [];
        uploads.EndFrame();
        targets.EndFrame();
    }

    public void Dispose()
    {
        uploads.Dispose();
        targets.Dispose();
    }

    private static void Paint(Texture texture, World world)
    {
        using var scope = world.Enter();
        _ = texture.Pixels;
    }

    private Texture2D Load(Texture texture)
    {
        GpuLoads.Texture();
        var picture = new Texture2D
        {
            Width = texture.Width,
            Height = texture.Height,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        fixed (uint* pixels = WithColourUnderClear(texture))
            picture.Id = Rlgl.LoadTexture(pixels, picture.Width, picture.Height, picture.Format, 1);
        Raylib.GenTextureMipmaps(ref picture);
        Rlgl.EnableTexture(picture.Id);
        Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        return picture;
    }

    // Binds the texture, in the slot about to be filled.
    private static void Filter(Texture2D picture, bool fine)
    {
        Rlgl.EnableTexture(picture.Id);
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, fine ? Gl.LinearMipmapLinear : Gl.LinearMipmapNearest);
        Gl.TexParameter(Gl.Texture2D, Gl.MaxAnisotropy, fine ? Anisotropy : 1);
    }

    // Filtering mixes in the colour of clear pixels, which is black and would outline every shape. They are given
    // the colour of a visible neighbour instead, in a copy that is kept for the next upload: a copy made for each
    // would leave the whole of every picture loaded as garbage, and the start of a match loads a hundred megabytes.
    private Span<uint> WithColourUnderClear(Texture texture)
    {
        const uint ColourBits = 0x00FFFFFF;
        var original = MemoryMarshal.Cast<byte, uint>(texture.Pixels);
        if (scratch.Length < original.Length)
            scratch = new uint[original.Length];
        var pixels = scratch.AsSpan(0, original.Length);
        original.CopyTo(pixels);
        ReadOnlySpan<int> neighbours = [-1, 1, -texture.Width, texture.Width];
        for (var i = 0; i < pixels.Length; i++)
            if (pixels[i] == 0)
                foreach (var step in neighbours)
                    if ((uint)(i + step) < pixels.Length && pixels[i + step] > ColourBits)
                        pixels[i] = pixels[i + step] & ColourBits;
        var last = pixels.IndexOfAnyExcept(0u) is var visible and >= 0 ? pixels[visible] : 0;
        for (var i = 0; i < pixels.Length; i++)
            last = pixels[i] = pixels[i] == 0 ? last & ColourBits : pixels[i];
        return pixels;
    }

    private sealed class Upload
    {
        public Texture2D Picture;
        public int Version = -1;

        /// <summary>How it was last filtered, if at all.</summary>
        public bool? Fine;
    }

    /// <summary>
    /// Where a camera draws a texture: at the texture's size, or smaller where it is shown smaller. The size moves in
    /// eighths, so that a picture growing on the page is not given a new target in every frame.
    /// </summary>
    private sealed class Film(int width, int height) : IDisposable
    {
        private const float Steps = 8;

        public RenderTarget Target { get; private set; } = new(width, height);
        public Vector2 Shown { get; set; }

        public RenderTarget Fit(bool fitsWhereShown)
        {
            var scale =
                fitsWhereShown && Shown.X > 0 && Shown.Y > 0
                    ? Math.Min(1, MathF.Ceiling(MathF.Max(Shown.X / width, Shown.Y / height) * Steps) / Steps)
                    : 1;
            var (fitWidth, fitHeight) = (Maths.RoundToInt(width * scale), Maths.RoundToInt(height * scale));
            if (Target.Width != fitWidth || Target.Height != fitHeight)
            {
                Target.Dispose();
                Target = new(fitWidth, fitHeight);
            }
            return Target;
        }

        public void Dispose() => Target.Dispose();
    }
}
