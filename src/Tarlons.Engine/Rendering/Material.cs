namespace Tarlons.Engine;

/// <summary>How a surface is laid over what is behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Solid where alpha is above one half, absent elsewhere.</summary>
    Cutout,
    Transparent,
    Additive,
}

/// <summary>A second picture on a surface, looked up at uv × scale + offset.</summary>
public readonly record struct TextureLayer(Texture? Texture, Vector2 Scale, Vector2 Offset = default);

/// <summary>The look of a surface: texture × vertex colour × tint, then light.</summary>
public sealed class Material
{
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;

    /// <summary>Turns the texture's hues by this part of the colour wheel; 0 leaves it as drawn.</summary>
    public float Hue { get; set; }

    /// <summary>A repeating grain that multiplies the surface; mid grey changes nothing.</summary>
    public TextureLayer Detail { get; set; }

    /// <summary>A picture printed once over the texture, untouched by the hue: the name on a shirt.</summary>
    public TextureLayer Print { get; set; }

    /// <summary>Another such picture: the number on a shirt.</summary>
    public TextureLayer SecondPrint { get; set; }

    /// <summary>Strength of the sun's highlight: 0 for cloth, 1 for a polished helmet.</summary>
    public float Gloss { get; set; }

    /// <summary>Shown in its own colours, whatever the light.</summary>
    public bool Unlit { get; set; }

    /// <summary>False for what distance does not pale: the sky, lamps, charts.</summary>
    public bool Hazy { get; set; } = true;
    public bool DoubleSided { get; set; }
    public Blend Blend { get; set; }

    /// <summary>Among solid surfaces, and among see-through ones, lower orders are drawn first.</summary>
    public int Order { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
