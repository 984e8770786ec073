/*
 * Paints a view in two kinds of pass: SunShadows fills its maps by way of DrawDepth, then Draw
 * paints the items and reads those maps. An item's set of SurfaceFeatures picks its shader
 * program, and within one Draw a program is told of the view once and of a shadow map only when
 * that changes. Ground is painted without shadows, and ShadeGround darkens it afterwards.
 * Blending, depth writes and culling carry over from one draw to the next, so the order of steps
 * matters. EndFrame belongs after a frame's last draw, for it lets the streamed buffers be filled
 * again.
 */
using Raylib_cs;
using Material = Tarlons.Engine.Material;

namespace Tarlons.Desktop;

/// <summary>Draws lists of meshes with the surface shader, and counts them.</summary>
internal sealed unsafe class SurfacePainter(TextureCache textures) : IDisposable
{
    /// <summary>
    /// Slots 0 to 3 take the layers of a material, so the shadow texture stays bound in this one
    /// while materials change.
    /// </summary>
    private const int ShadowSlot = 4;

    private static readonly Tarlons.Engine.Mesh Plate = Tarlons.Engine.Mesh.Floor;

    private readonly GpuCache<SurfaceFeatures, ShaderProgram> programs = new(SurfaceShaders.Compile, program =>
        program.Dispose()
    );
    private readonly GpuCopies<Geometry, GpuMesh> meshes = new(geometry => new(geometry), mesh => mesh.Dispose());
    private readonly StreamedMeshes streamed = new();
    private readonly HashSet<ShaderProgram> toldOfView = [];

    /// <summary>The shadow map that each program was last told of in this view.</summary>
    private readonly Dictionary<ShaderProgram, ShadowMap> shadowsTold = [];

    /// <summary>The depth texture in the shadows' slot.</summary>
    private uint boundShadows;

    /// <summary>
    /// Grows with each draw and is not set back to zero here. FrameCost is a value, so each sum
    /// must be stored again.
    /// </summary>
    public FrameCost Cost { get; set; }

    /// <summary>
    /// The caller sets the viewport and the amount of polygon offset first, as ShadowMap.Draw does;
    /// only the offset's switch is turned here. Culling stays off afterwards, and SetFaces chooses
    /// it again for each item that Draw paints.
    /// </summary>
    public void DrawDepth(List<DrawItem> items, Matrix4x4 viewProjection)
    {
        Rlgl.DisableBackfaceCulling();
        Gl.Enable(Gl.PolygonOffsetFill);
        foreach (var item in items)
        {
            var program = programs[SurfaceFeatures.DepthOnly | SurfaceFeatures.Skinned.If(item.Pose is not null)];
            program.Use();
            program.Set("viewProjection", viewProjection);
            DrawMesh(program, item);
            Cost = Cost.WithShadow(item.Geometry.TriangleCount);
        }
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    /// <summary>
    /// Items are painted in the order of the list, so ground must come before the see-through
    /// things above it. The shadows, if given, must already be drawn for this view, since their
    /// bands are looked up by each item's depth.
    /// </summary>
    public void Draw(List<DrawItem> items, View view, Light light, SunShadows? shadows, bool softShadows)
    {
        var shadowing = (SurfaceFeatures.Shadowed | SurfaceFeatures.SoftShadows.If(softShadows)).If(
            shadows is not null
        );
        // What programs were told holds for one call only. The next may have another view, and a
        // ShadowMap is the same object after it is fitted anew, so comparing maps would not show
        // that its projection has changed.
        toldOfView.Clear();
        shadowsTold.Clear();
        boundShadows = 0;
        // With no shadows or no ground there is nothing to darken, so the work counts as done from
        // the start.
        var groundIsShaded = shadows is null || !items.Exists(static item => item.IsGround);
        foreach (var item in items)
        {
            // The ground is all drawn once the first see-through thing above it comes.
            if (!groundIsShaded && item is { IsSeeThrough: true, IsGround: false })
                groundIsShaded = ShadeGround(shadows!, shadowing, view, light);
            // First, because Raylib drops the program when the blend changes.
            SetBlend(item.Material.Blend);
            var map = shadows?.For(item.Depth);
            // Ground never reads the map itself, or the plates would darken it a second time.
            // Other items out of the shadows' reach get a program without the lookup.
            var takesShadows = !item.IsGround && map?.Reaches(item.Bounds) == true;
            var program = programs[SurfaceShaders.FeaturesOf(item, takesShadows ? shadowing : SurfaceFeatures.None)];
            program.Use();
            if (toldOfView.Add(program))
                SetView(program, view, light);
            if (takesShadows)
                SetShadows(program, shadows!.Depth, map!);
            SetMaterial(program, item.Material, item.Picture ?? item.Material.Texture);
            SetFaces(item);
            DrawSeen(program, item, view);
        }
        // Nothing see-through stood above the ground, so its shadows are still owed.
        if (!groundIsShaded)
            ShadeGround(shadows!, shadowing, view, light);
        SetBlend(Blend.Opaque);
        Gl.FrontFace(Gl.CounterClockwise);
        Rlgl.ActiveTextureSlot(0);
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        streamed.EndFrame();
    }

    public void Dispose()
    {
        programs.Dispose();
        meshes.Dispose();
        streamed.Dispose();
    }

    /// <summary>
    /// Darkens the ground, drawn in full sun, where the shadows fall on it: a plate over each footprint of the
    /// shadows multiplies what lies under it by the share of its light that the shadow leaves. The ground then looks
    /// up the map only where a shadow may be, and only once however many layers it is painted in.
    /// </summary>
    private bool ShadeGround(SunShadows shadows, SurfaceFeatures shadowing, View view, Light light)
    {
        Rlgl.EnableColorBlend();
        // The colour becomes what lies there times the plate's: ground of 0.8 under a plate of 0.5
        // ends at 0.4. The target's alpha is kept. The factors are set before the mode, which puts
        // them to use.
        Rlgl.SetBlendFactorsSeparate(Gl.Zero, Gl.SourceColor, Gl.Zero, Gl.One, Gl.FuncAdd, Gl.FuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableDepthMask();
        Gl.Enable(Gl.PolygonOffsetFill);
        // The plates lie at the ground's own height, so they are pulled towards the eye to pass
        // the depth test against it.
        Gl.PolygonOffset(-1, -4);
        Rlgl.DisableBackfaceCulling();
        var program = programs[SurfaceFeatures.Dimming | shadowing];
        program.Use();
        if (toldOfView.Add(program))
            SetView(program, view, light);
        // A plate has no material, so SetMaterial is not called and neutral values stand in:
        // white, no haze, and a picture neither scaled nor moved.
        program.Set("tint", Vector4.One);
        program.Set("hazeDensity", 0f);
        program.Set("mapPlace", new Vector4(1, 1, 0, 0));
        for (var band = 0; band < shadows.Count; band++)
            Dim(program, shadows.Depth, shadows[band]);
        return true;
    }

    private void Dim(ShaderProgram program, uint depth, ShadowMap shadows)
    {
        SetShadows(program, depth, shadows);
        var plate = meshes[Plate.Geometry];
        foreach (var footprint in shadows.Footprints)
        {
            var (centre, size) = (footprint.Centre, footprint.Size);
            // The footprint's second axis is the world's z. One from (2, -1) to (6, 1) has its
            // centre at (4, 0) and a size of (4, 2), so a plate's x of 0.5 lands at 0.5 * 4 + 4 =
            // 6.
            program.Set(
                "model",
                Matrix4x4.CreateScale(size.X, 1, size.Y)
                    * Matrix4x4.CreateTranslation(centre.X, ShadowMap.GroundHeight, centre.Y)
            );
            plate.Draw();
            Cost = Cost.With(Plate.Geometry.TriangleCount);
        }
    }

    private static void SetView(ShaderProgram program, View view, Light light)
    {
        program.Set("viewProjection", view.ViewProjection);
        program.Set("eye", view.Eye);
        program.Set("skyLight", light.Sky);
        program.Set("groundLight", light.Ground);
        program.Set("toSun", light.ToSun);
        program.Set("sunLight", light.Sun);
        program.Set("toFill", light.ToFill);
        program.Set("fillLight", light.Fill);
        program.Set("hazeColour", Atmosphere.Current.HazeColor.ToRgb());
        program.Set("levelLight", light.OnLevel);
    }

    /// <param name="depth">The texture that holds the map.</param>
    private void SetShadows(ShaderProgram program, uint depth, ShadowMap shadows)
    {
        // The binding belongs to the slot and serves all programs and bands, while the values
        // below belong to each program, so the two are remembered apart.
        if (boundShadows != depth)
        {
            Rlgl.ActiveTextureSlot(ShadowSlot);
            Rlgl.EnableTexture(depth);
            boundShadows = depth;
        }
        if (shadowsTold.TryGetValue(program, out var told) && told == shadows)
            return;
        shadowsTold[program] = shadows;
        program.Set("sunProjection", shadows.Lookup);
        program.Set("shadowTexel", shadows.Texel);
        program.Set("shadowBlur", shadows.Blur);
        program.Set("shadowArea", new Vector4(shadows.Area.Min, shadows.Area.Max.X, shadows.Area.Max.Y));
        program.SetTexture("shadowMap", ShadowSlot, depth);
    }

    private void SetMaterial(ShaderProgram program, Material material, Texture? picture)
    {
        program.Set("tint", material.Color.ToRgba());
        program.Set("hue", material.Hue);
        program.Set("gloss", material.Gloss);
        program.Set("hazeDensity", material.Hazy ? Atmosphere.Current.HazeDensity : 0);
        SetLayer(program, "map", "mapPlace", 0, new(picture, material.TextureScale, material.TextureOffset));
        SetLayer(program, "detail", "detailPlace", 1, material.Detail);
        SetLayer(program, "print", "printPlace", 2, material.Print);
        SetLayer(program, "secondPrint", "secondPrintPlace", 3, material.SecondPrint);
    }

    private void SetLayer(ShaderProgram program, string sampler, string place, int slot, TextureLayer layer)
    {
        // The sampler keeps what it last had, which goes unread: FeaturesOf leaves out the switch
        // of a layer without a texture.
        if (layer.Texture is null)
            return;
        // An upload binds its texture, so it must happen in the slot that is about to be filled.
        Rlgl.ActiveTextureSlot(slot);
        program.SetTexture(sampler, slot, textures.Get(layer.Texture).Id);
        program.Set(place, new Vector4(layer.Scale, layer.Offset.X, layer.Offset.Y));
    }

    private static void SetFaces(in DrawItem item)
    {
        // A model that mirrors, such as a scale of (-1, 1, 1), has a negative determinant and
        // turns its triangles' winding round, so the front is taken from the other side.
        Gl.FrontFace(item.Model.GetDeterminant() < 0 ? Gl.CounterClockwise : Gl.Clockwise);
        if (item.Material.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
    }

    private static void SetBlend(Blend blend)
    {
        if (blend is Blend.Opaque or Blend.Cutout)
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
            Gl.Disable(Gl.PolygonOffsetFill);
            return;
        }
        // With a source of 0.4 at alpha 0.25 over 0.8, additive gives 0.1 + 0.8 = 0.9, and the
        // others 0.1 + 0.6 = 0.7.
        var kept = blend == Blend.Additive ? Gl.One : Gl.OneMinusSourceAlpha;
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactorsSeparate(Gl.SourceAlpha, kept, Gl.One, Gl.OneMinusSourceAlpha, Gl.FuncAdd, Gl.FuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        // See-through things are still tested against depth but do not write it, so they cannot
        // hide what is painted after them.
        Rlgl.DisableDepthMask();
        // Paint and shadows lying on a surface win against it.
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(-1, -4);
    }

    private void DrawMesh(ShaderProgram program, in DrawItem item)
    {
        SetPlace(program, item);
        // Fleeting geometry must have no skin, or StreamedMesh.Fill throws. Each call takes
        // another streamed mesh, so a shape drawn in two passes is uploaded twice.
        if (item.IsFleeting)
            streamed.Holding(item.Geometry).Draw();
        else
            meshes[item.Geometry].Draw();
    }

    private void DrawSeen(ShaderProgram program, in DrawItem item, View view)
    {
        if (item.IsFleeting)
        {
            DrawMesh(program, item);
            Cost = Cost.With(item.Geometry.TriangleCount);
            return;
        }
        SetPlace(program, item);
        // The cost takes the counts that this draw returns, not the geometry's full number of
        // triangles.
        var (draws, triangles) = meshes[item.Geometry].Draw(view, item.Model);
        Cost = Cost.With(triangles, draws);
    }

    private static void SetPlace(ShaderProgram program, in DrawItem item)
    {
        // The same test on Pose switches Skinned on when the program is chosen, so the value set
        // here matches the program.
        if (item.Pose is { } pose)
            program.Set("pose", pose);
        else
            program.Set("model", item.Model);
    }
}

/// <summary>What the 3D views of one picture asked of the graphics card: their own passes, and their shadows'.</summary>
public readonly record struct FrameCost(int DrawCalls, int Triangles, int ShadowDrawCalls = 0, int ShadowTriangles = 0)
{
    /// <summary>Whether the views were brought to their targets with their edges smoothed.</summary>
    public bool Smoothed { get; init; }

    /// <summary>What the picture had to send to the graphics card first.</summary>
    public GpuLoads Loads { get; init; }

    public FrameCost With(int triangles, int draws = 1) =>
        this with
        {
            DrawCalls = DrawCalls + draws,
            Triangles = Triangles + triangles,
        };

    public FrameCost WithShadow(int triangles) =>
        this with
        {
            ShadowDrawCalls = ShadowDrawCalls + 1,
            ShadowTriangles = ShadowTriangles + triangles,
        };
}
