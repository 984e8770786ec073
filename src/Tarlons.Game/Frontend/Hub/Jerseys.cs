using System.Collections.Concurrent;

namespace Tarlons.Game;

/// <summary>The small picture of a team's shirt, in the colours that it is worn in.</summary>
public static class Jerseys
{
    // Worlds on several threads show shirts at once; a dyed texture makes its pixels only when first drawn.
    private static readonly ConcurrentDictionary<Kit, Texture> Dyed = new();

    public static void ShowJersey(this Picture picture, PlayingTeamInfo team)
    {
        var kit = new Kit(team.PrimaryPatternType, team.PrimaryUniformColor);
        picture.Texture = Dyed.GetOrAdd(kit, worn =>
            Dye(Kits.Tiles.ElementAtOrDefault(worn.Pattern - 1) ?? Kits.Tiles[0], worn.Hue)
        );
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
