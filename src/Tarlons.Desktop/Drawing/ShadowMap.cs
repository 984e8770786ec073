using Raylib_cs;

namespace Tarlons.Desktop;

/// <summary>
/// The casters' depth as the sun sees them. The map is fitted round the casters that matter to a view, not round
/// its frustum, so it is as sharp through a long lens from the stands as in a close-up. It is one of a row of square
/// maps side by side in a depth texture, drawn into the target that is bound.
/// </summary>
internal sealed unsafe class ShadowMap
{
    private const float SizeStep = 1.25f;
    private const float TurnStep = 30;
    private const float GroundReach = 40;
    private const float Penumbra = 0.012f;

    /// <summary>How many texels past a shadow's outline the ground may still read it: its lift and its blur.</summary>
    private const float FootprintMargin = 4;

    /// <summary>The sun is taken no lower than this, so that a shadow's footprint stays within bounds.</summary>
    private const float LowestSun = 0.2f;

    private readonly int size;
    private readonly int slot;
    private readonly int slots;

    /// <summary>Each caster as the map holds it, and the height of its top.</summary>
    private readonly List<(Bounds Seen, float Top)> seenCasters = [];

    /// <param name="size">The map's side, in texels.</param>
    /// <param name="slot">Its place in the row of maps, from the left.</param>
    /// <param name="slots">How many maps the row holds.</param>
    public ShadowMap(int size, int slot = 0, int slots = 1)
    {
        (this.size, this.slot, this.slots) = (size, slot, slots);
        // Texture coordinates in the map, from -1 to 1 in x as the map is drawn, to those in the row.
        ToRow =
            Matrix4x4.CreateScale(1f / slots, 1, 1) * Matrix4x4.CreateTranslation((2f * slot + 1) / slots - 1, 0, 0);
        var inset = new Vector2(FootprintMargin) / new Vector2(size * slots, size);
        Area = new(new Vector2((float)slot / slots, 0) + inset, new Vector2((slot + 1f) / slots, 1) - inset);
    }

    /// <summary>The height of the field, in metres.</summary>
    public const float GroundHeight = 0;

    /// <summary>
    /// Rectangles of the field, from x and z, that do not overlap and between them hold every shadow that the casters
    /// throw on it. Outside them the field lies in full sun.
    /// </summary>
    public List<Area> Footprints { get; } = [];
    public Matrix4x4 Projection { get; private set; }

    /// <summary>From the world to the place in the row of maps where a point is looked up.</summary>
    public Matrix4x4 Lookup => Projection * ToRow;

    /// <summary>
    /// The part of the row, in texture coordinates, that a lookup is kept to: all that lies outside the map reads
    /// next to its edge, which is empty, rather than a neighbour's casters.
    /// </summary>
    public Area Area { get; }

    private Matrix4x4 ToRow { get; }

    /// <summary>The longer side of a texel, in metres.</summary>
    public float Texel { get; private set; }

    /// <summary>The distance between the samples of a soft edge, as a part of the row of maps.</summary>
    public Vector2 Blur { get; private set; }

    /// <summary>
    /// Whether any of these bounds can fall in shadow. A shadow falls only behind a caster as the sun sees it, and
    /// below the caster's top, for the sun is above the horizon. Whatever lies beside every caster, nearer the sun
    /// than it or above it reads the map as sunlit, so it is drawn without looking the map up at all.
    /// </summary>
    public bool Reaches(Bounds bounds)
    {
        var seen = bounds.Transformed(Projection);
        var margin = new Vector2(2 * FootprintMargin / size);
        foreach (var (caster, top) in seenCasters)
            if (
                bounds.Min.Y < top
                && seen.Max.Z > caster.Min.Z
                && Overlap(
                    new(seen.Min.AsVector2(), seen.Max.AsVector2()),
                    new(caster.Min.AsVector2() - margin, caster.Max.AsVector2() + margin)
                )
            )
                return true;
        return false;
    }

    public void Draw(List<DrawItem> casters, View view, Vector3 toSun, SurfacePainter painter)
    {
        // The map's long side lies along the view, which foreshortens the ground that way. It turns in steps, so edges rest.
        var heading = MathF.Round(Degrees.Atan2(view.Forward.X, view.Forward.Z) / TurnStep) * TurnStep;
        Fit(casters, Rotations.Look(-toSun, new(Degrees.Sin(heading), 0, Degrees.Cos(heading))));
        FindFootprints(casters, toSun);
        // The map's lift and blur may reach a little past a caster's outline and over its top.
        seenCasters.Clear();
        foreach (var caster in casters)
            seenCasters.Add((caster.Bounds.Transformed(Projection), caster.Bounds.Max.Y + FootprintMargin * Texel));
        Rlgl.Viewport(slot * size, 0, size, size);
        Gl.PolygonOffset(2, 4);
        painter.DrawDepth(casters, Projection);
    }

    private void Fit(List<DrawItem> casters, Quaternion sun)
    {
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun));
        var box = casters.Select(caster => caster.Bounds.Transformed(toSunSpace)).Aggregate((a, b) => a.Including(b));
        // The size moves in steps and the centre by whole texels, so that edges do not crawl.
        var half = new Vector2(RoundUp(box.Extents.X), RoundUp(box.Extents.Y));
        var texel = half * 2 / size;
        var centre = Vector2.Round(box.Centre.AsVector2() / texel) * texel;
        var (min, max) = (centre - half, centre + half);
        Projection =
            toSunSpace
            * View.ToGlDepth(
                Matrix4x4.CreateOrthographicOffCenterLeftHanded(
                    min.X,
                    max.X,
                    min.Y,
                    max.Y,
                    box.Min.Z - 1,
                    box.Max.Z + GroundReach
                )
            );
        Texel = MathF.Max(texel.X, texel.Y);
        Blur = Vector2.Clamp(new Vector2(Penumbra) / texel, Vector2.One, new(2)) / new Vector2(size * slots, size);
    }

    private void FindFootprints(List<DrawItem> casters, Vector3 toSun)
    {
        Footprints.Clear();
        // Where a point at height y falls on the field, less its own place: along the sun, per metre of height.
        var lean = -new Vector2(toSun.X, toSun.Z) / MathF.Max(toSun.Y, LowestSun);
        var margin = new Vector2(FootprintMargin * Texel);
        foreach (var caster in casters)
        {
            var (min, max) = (caster.Bounds.Min, caster.Bounds.Max);
            var (low, high) = (lean * (min.Y - GroundHeight), lean * (max.Y - GroundHeight));
            var (foot, reach) = (new Vector2(min.X, min.Z), new Vector2(max.X, max.Z));
            Footprints.Add(new(foot + Vector2.Min(low, high) - margin, reach + Vector2.Max(low, high) + margin));
        }
        // A point under two rectangles would be darkened twice, so overlapping ones become one.
        for (var merged = true; merged; )
        {
            merged = false;
            for (var i = 0; i < Footprints.Count; i++)
            for (var j = Footprints.Count - 1; j > i; j--)
                if (Overlap(Footprints[i], Footprints[j]))
                {
                    Footprints[i] = new(
                        Vector2.Min(Footprints[i].Min, Footprints[j].Min),
                        Vector2.Max(Footprints[i].Max, Footprints[j].Max)
                    );
                    Footprints.RemoveAt(j);
                    merged = true;
                }
        }
    }

    private static bool Overlap(Area a, Area b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    // With a margin, for all that lies outside the map reads its edge, which must be empty.
    private static float RoundUp(float extent) =>
        MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(extent * 1.02f + 0.1f, SizeStep)));
}
