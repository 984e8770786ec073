using System.Collections.Concurrent;

namespace Tarlons.Content;

/// <summary>Every flat picture of the game, by path. Each is drawn when its pixels are first needed.</summary>
public static class Art
{
    private const int IconPixels = 192;

    private static readonly Dictionary<string, Texture> Pictures = new[]
    {
        FlagArt.All(),
        RewardArt.All(),
        RoomArt.All(),
        FaceArt.All(),
        EffectArt.All(),
        KitArt.All(),
        BadgeArt.All(),
        BroadcastArt.All(),
        EmojiArt.All(),
    }
        .SelectMany(family => family)
        .Select(picture => (Path: picture.Name, Picture: picture))
        .Concat(Kits.Tiles.Select((tile, index) => (Path: $"Jerseys/{index + 1}", Picture: tile)))
        .ToDictionary(entry => entry.Path, entry => entry.Picture);

    private static readonly ConcurrentDictionary<Icons, Texture> IconPictures = new();

    public static IEnumerable<string> Paths => Pictures.Keys;

    /// <summary>"1" and upwards.</summary>
    public static IReadOnlyList<string> FlagNames => FlagArt.Names;

    /// <summary>Each is under "Emoji/".</summary>
    public static IReadOnlyList<string> EmojiNames => EmojiArt.Names;

    public static Texture Logo => Pictures["Logo"];
    public static Texture Cup => Pictures["Cup"];
    public static Texture Coin => Pictures["Coin"];
    public static Texture Token => Pictures["Token"];
    public static Texture DefaultAvatar => Pictures["Avatars/Default"];

    public static Texture? Find(string path) => Pictures.GetValueOrDefault(path);

    /// <summary>A picture that should exist: a missing one is logged, and shows as a question mark.</summary>
    public static Texture Get(string path)
    {
        if (Find(path) is { } picture)
            return picture;
        Log.Error($"There is no picture \"{path}\".");
        return Icon(Icons.Help);
    }

    /// <summary>White, to be tinted.</summary>
    public static Texture Icon(Icons icon) =>
        IconPictures.GetOrAdd(icon, _ =>
            Sketch.Draw($"Icons/{icon}", IconPixels, IconPixels, sheet => sheet.Icon(icon, 50, 50, 100, Color.White))
        );

    /// <summary>A design, or with "m" after its name the design's mask. Names come from other players, so an unknown one gives the first.</summary>
    public static Texture Flag(string? name) =>
        Find($"Flags/{name}") ?? Pictures[name?.EndsWith('m') == true ? "Flags/1m" : "Flags/1"];
}
