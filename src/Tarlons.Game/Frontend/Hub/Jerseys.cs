namespace Tarlons.Game;

/// <summary>The small picture of a team's shirt, in the colours that it is worn in.</summary>
public static class Jerseys
{
    private static readonly Dictionary<Kit, Texture> Dyed = [];

    public static void ShowJersey(this Picture picture, PlayingTeamInfo team)
    {
        var kit = new Kit(team.PrimaryPatternType, team.PrimaryUniformColor);
        if (!Dyed.TryGetValue(kit, out var shirt))
            Dyed[kit] = shirt = Dye(Kits.Tiles.ElementAtOrDefault(kit.Pattern - 1) ?? Kits.Tiles[0], kit.Hue);
        picture.Texture = shirt;
    }

    private static Texture Dye(Texture tile, float turn) =>
        new(tile.Name, tile.Width, tile.Height, () =>
            [.. tile.Pixels.Chunk(4).SelectMany(pixel => TurnHue(pixel, turn))]
        );

    // The same turn of the colour wheel that the 3D shirt's material makes.
    private static byte[] TurnHue(byte[] pixel, float turn)
    {
        var turned = KitLikeness.Turned(Color.Bytes(pixel[0], pixel[1], pixel[2]), turn);
        var (r, g, b, _) = turned.ToBytes();
        return [r, g, b, pixel[3]];
    }
}
