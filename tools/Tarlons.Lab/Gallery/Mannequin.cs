/*
 * Builds one mesh for each value of Bone when the class is first used, and hangs them on an
 * actor's rig in Dress. Shape reads the bone's name: the ending picks the colour and the part
 * before the dot picks the form. The meshes are shared by all dressed actors, while each call of
 * Dress makes its own material.
 */
using Tarlons.Content;

namespace Tarlons.Lab;

/// <summary>A lay figure that shows every joint plainly, with the right limbs warm and the left ones cool.</summary>
internal static class Mannequin
{
    private static readonly Color Skin = Color.Hex(0xD9A47A);

    /// <summary>
    /// Static fields are set in the order they are written, and Shape reads Skin, so Skin must stay
    /// above this one or heads and hands would be built with a default colour.
    /// </summary>
    private static readonly Dictionary<Bone, Mesh> Parts = Enum.GetValues<Bone>()
        .ToDictionary(bone => bone, bone => Mesh.Build(mesh => Shape(mesh, bone)));

    public static void Dress(Node actor)
    {
        var material = new Material();
        // A bone's place in BonesOf is cast to Bone, so the rig must list its bones in the order
        // of the enum; a place beyond the enum's values would throw on the lookup. BatL is passed
        // over and gets no part.
        foreach (var (index, bone) in Rigs.BonesOf(actor).Index().Where(it => (Bone)it.Index != Bone.BatL))
            bone.AddMesh("Part", Parts[(Bone)index], material);
    }

    private static void Shape(MeshBuilder mesh, Bone bone)
    {
        var name = Skeleton.NameOf(bone);
        mesh.Color = Color.Hex(
            name.EndsWith(".R") ? 0xF0876A
            : name.EndsWith(".L") ? 0x6FB4F2
            : 0xEDEDED
        );
        // A name like "shin.L" arrives here as "shin", so both sides share a case. A name that
        // matches none adds no shape.
        switch (name.Split('.')[0])
        {
            case "hips":
                mesh.Ellipsoid(new(0, -0.02f, 0), new(0.17f, 0.13f, 0.115f));
                break;
            case "spine":
                mesh.Ellipsoid(new(0, 0.07f, 0), new(0.15f, 0.18f, 0.105f));
                break;
            case "chest":
                mesh.Ellipsoid(new(0, 0.09f, 0), new(0.185f, 0.18f, 0.12f));
                break;
            case "neck":
                mesh.Rod(default, new(0, 0.1f, 0), 0.05f);
                break;
            case "head":
                // The colour holds for the shapes added after it, so the head is skin and the box
                // on it dark. Hands drop their side's colour in the same way.
                mesh.Color = Skin;
                mesh.Ellipsoid(new(0, 0.1f, 0.01f), new(0.085f, 0.12f, 0.1f));
                mesh.Color = Color.Hex(0x16264D);
                mesh.Box(new(0, 0.15f, 0.1f), new(0.15f, 0.025f, 0.16f));
                break;
            case "upper_arm":
                Limb(mesh, Skeleton.UpperArmLength, 0.055f, 0.042f);
                break;
            case "forearm":
                Limb(mesh, Skeleton.ForearmLength, 0.044f, 0.03f);
                break;
            case "hand":
                mesh.Color = Skin;
                mesh.Ellipsoid(new(0, -Skeleton.WristToGrip, 0), new(0.028f, 0.07f, 0.048f));
                break;
            case "thigh":
                Limb(mesh, Skeleton.ThighLength, 0.085f, 0.06f);
                break;
            case "shin":
                Limb(mesh, Skeleton.ShinLength, 0.062f, 0.04f);
                break;
            case "foot":
                mesh.Box(new(0, -0.045f, 0.05f), new(0.095f, 0.07f, Skeleton.AnkleToToe + Skeleton.AnkleToHeel));
                break;
            case "BatBone":
                mesh.Color = Color.Hex(0xF6D98A);
                mesh.Rod(new(0, Skeleton.BatGripToTop, 0), new(0, -Skeleton.BatGripToShoulder, 0), 0.017f);
                mesh.Box(new(0, -0.41f, 0), new(0.108f, 0.56f, 0.035f));
                break;
        }
    }

    /// <summary>
    /// A limb hangs down from its joint, tapering, with a ball to round the top. A shin's ball of
    /// 0.062 is just wider than the thigh's end of 0.06.
    /// </summary>
    private static void Limb(MeshBuilder mesh, float length, float radius, float endRadius)
    {
        mesh.Sphere(default, radius);
        mesh.Rod(default, new(0, -length, 0), radius, endRadius);
    }
}
