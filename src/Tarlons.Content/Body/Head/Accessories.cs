/*
 * Builds a table of head pieces for all the heads on first use and looks them up by path.
 * TemplatesFor pairs each style with a material; Piece carves the mesh and wraps both in a
 * template. The recipes work in the head's centimetres, and the frame that Piece sets carries
 * their shapes into the space of the holder, whose position, angles and scale are fixed here.
 */
namespace Tarlons.Content;

/// <summary>What is put on a head, as templates under "Customization/". They hang under a holder, which counts in centimetres.</summary>
public static class Accessories
{
    public static readonly Vector3 HolderPosition = new(0, -0.01705675f, -0.000616021f);
    public static readonly Vector3 HolderEulerAngles = new(4.128006f, 0, 0);
    public static readonly Vector3 HolderScale = new(0.01f);

    /// <summary>Hair and beards before they are tinted.</summary>
    internal static readonly Color HairTone = Color.Hex(0x7C624E);

    /// <summary>
    /// Has to stay below the holder fields and HairTone, which are read while it is being filled.
    /// Two paths that differ only in case would throw here.
    /// </summary>
    private static readonly Dictionary<string, Template> ByPath = HeadShape
        .All.SelectMany(head =>
            TemplatesFor(head)
                .Select(entry => KeyValuePair.Create($"Customization/Head{head.Number}/{entry.Path}", entry.Template))
        )
        .ToDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>A source for <see cref="Resources.AddSource"/>.</summary>
    public static Template? Find(string path) => ByPath.GetValueOrDefault(path);

    public static Template? Hair(int head, int style) => Find($"Customization/Head{head}/Hair/Hair_{style}");

    /// <summary>
    /// Null for style 0 and for the shaven style, 5, as neither has a cut form in the table.
    /// </summary>
    public static Template? HairCut(int head, int style) => Find($"Customization/Head{head}/HairCut/HairCut_{style}");

    public static Template? Beard(int head, int style) => Find($"Customization/Head{head}/Beard/Beard_{style}");

    private static IEnumerable<(string Path, Template Template)> TemplatesFor(HeadShape head)
    {
        var strands = new Material { Texture = HairStyle.Strands, Gloss = 0.08f };
        // An empty mesh, so that looking up style 0 still finds a template.
        yield return Piece("Hair/Hair_0", strands, _ => { });
        foreach (var (index, style) in HairStyle.All.Index())
        {
            yield return Piece($"Hair/Hair_{index + 1}", strands, hair => style.Add(hair, head));
            if (index + 1 != HairStyle.Shaven)
                yield return Piece($"HairCut/HairCut_{index + 1}", strands, hair => style.Covered.Add(hair, head));
        }

        yield return Piece("Beard/Beard_0", strands, _ => { });
        foreach (var (index, style) in BeardStyle.All.Index())
            yield return Piece($"Beard/Beard_{index + 1}", Layer(style.Texture), beard => style.Add(beard, head));

        // The lids' order and layer are both one above the iris's, so they draw after it and also
        // stand 0.03 cm further out.
        var lids = Layer(Eyes.Lids, order: 2);
        lids.TextureOffset = new(0, Eyes.LidsOpen);
        yield return Piece("EyeLids/EyeLids", lids, eyes => Eyes.Add(eyes, head, layer: 2, asLids: true));
        yield return Piece("EyeBall/EyeBall", Layer(Eyes.Iris, order: 1), eyes => Eyes.Add(eyes, head, layer: 1));
        yield return Piece("Cap/Cap_1", Kits.Gear(), Headgear.AddCap);
        yield return Piece("Shades/Shade_1", new Material { Gloss = 1 }, shades => Headgear.AddShades(shades, head));
    }

    internal static Material Layer(Texture texture, int order = 0) =>
        new()
        {
            Texture = texture,
            Blend = Blend.Transparent,
            Order = order,
        };

    private static (string, Template) Piece(string path, Material material, Action<Sculptor> recipe)
    {
        var mesh = Sculptor.Carve(piece =>
        {
            // Must be set before the recipe adds shapes. One head centimetre becomes 0.0104 in the
            // bone's space and 1.04 in the holder's.
            piece.Frame = HeadShape.ToBone * BoneToHolder();
            recipe(piece);
        });
        // The mesh is shared, but each node gets its own copy of the material, so changing one
        // figure's tint or lid offset leaves the others alone.
        return (
            path,
            new Template(path.Split('/')[^1], node =>
                node.Add(new MeshRenderer { Mesh = mesh, Material = material.Clone() })
            )
        );
    }

    /// <summary>
    /// Undoes the holder's transform in reverse: shift, then turn, then scale. Only X is turned
    /// back, which holds while the other two angles are 0.
    /// </summary>
    private static Matrix4x4 BoneToHolder() =>
        Matrix4x4.CreateTranslation(-HolderPosition)
        * Matrix4x4.CreateRotationX(-HolderEulerAngles.X * Degrees.ToRadians)
        * Matrix4x4.CreateScale(Vector3.One / HolderScale);
}
