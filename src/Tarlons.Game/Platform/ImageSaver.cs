/*
 * Stores a picture as Base64 text under the caller's name, with its width and height beside it in
 * the preferences. SaveTexture keeps the text in the preferences too, while the banner methods
 * keep it in a profile file named by FileOf. Both readers end in Decode, which answers null for
 * text that is empty or not Base64.
 */
namespace Tarlons.Game;

/// <summary>Keeps pictures as Base64 text, in the preferences or in the profile's files.</summary>
public static class ImageSaver
{
    public static void SaveTexture(Texture tex, string saveAs)
    {
        Prefs.SetString(saveAs, Convert.ToBase64String(tex.ToPng()));
        SaveSize(tex, saveAs);
    }

    /// <summary>Null when there is no such picture, or it is damaged.</summary>
    public static Texture? RetriveTexture(string savedImageName) =>
        Decode(savedImageName, Prefs.GetString(savedImageName));

    /// <param name="imageType">"PNG", or else the picture is kept as a JPG.</param>
    public static void SaveTextureForBanner(Texture tex, string imageName, string imageType)
    {
        ProfileFiles.WriteText(
            FileOf(imageName),
            Convert.ToBase64String(imageType == "PNG" ? tex.ToPng() : tex.ToJpeg())
        );
        SaveSize(tex, imageName);
    }

    public static Texture? RetriveTextureForBanner(string savedImageName) =>
        Decode(savedImageName, Read(savedImageName) ?? "");

    public static void DeleteSavedTexture(string filename)
    {
        if (!FileExists(filename))
            return;
        Prefs.Delete(filename);
        ProfileFiles.Delete(FileOf(filename));
    }

    public static bool FileExists(string savedImageName) => Read(savedImageName) != null;

    private static string FileOf(string name) => name + ".txt";

    /// <summary>
    /// A name that is not plain reads as absent, so FileExists is false for it and a deletion stops
    /// before it touches the files.
    /// </summary>
    private static string? Read(string name) =>
        FolderStorage.IsPlainName(FileOf(name)) ? ProfileFiles.ReadText(FileOf(name)) : null;

    private static void SaveSize(Texture tex, string name)
    {
        Prefs.SetInt(name + "_w", tex.Width);
        Prefs.SetInt(name + "_h", tex.Height);
    }

    /// <summary>
    /// Empty text is valid Base64, so it needs its own test to keep zero bytes from the picture
    /// decoder.
    /// </summary>
    private static Texture? Decode(string name, string text) =>
        text != "" && System.Buffers.Text.Base64.IsValid(text)
            ? Texture.Decode(name, Convert.FromBase64String(text))
            : null;
}
