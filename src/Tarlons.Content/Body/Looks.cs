namespace Tarlons.Content;

/// <summary>A player's looks. Heads count from 1; hair and beard 0 mean none.</summary>
public readonly record struct Looks(int Head = 1, int Skin = 0, int Hair = 1, int Beard = 0, int HairColor = 1)
{
    public const int HeadCount = 4;

    /// <summary>Tints of the skin texture.</summary>
    public static IReadOnlyList<Color> SkinColors { get; } =
    [
        Color.White,
        Color.Bytes(226, 189, 167),
        Color.Bytes(231, 180, 164),
        Color.Bytes(159, 142, 127),
        Color.Bytes(239, 215, 220),
    ];

    /// <summary>Tints of hair and beards.</summary>
    public static IReadOnlyList<Color> HairColors { get; } =
    [Color.White, Color.Bytes(63, 46, 41), Color.Bytes(87, 65, 61), Color.Bytes(116, 85, 77), Color.Bytes(125, 81, 50)];

    /// <summary>The same, with 1 for every value that names nothing.</summary>
    public Looks Mended =>
        new(
            Within(Head, 1, HeadCount),
            Within(Skin, 0, SkinColors.Count - 1),
            Within(Hair, 0, HairStyle.All.Length),
            Within(Beard, 0, BeardStyle.All.Length),
            Within(HairColor, 0, HairColors.Count - 1)
        );

    public static Material SkinMaterial(int skin) =>
        new()
        {
            Texture = Complexion.Texture,
            Color = SkinColors[skin],
            Gloss = 0.1f,
        };

    private static int Within(int value, int least, int most) => value >= least && value <= most ? value : 1;
}
