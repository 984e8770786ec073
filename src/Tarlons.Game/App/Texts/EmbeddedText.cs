namespace Tarlons.Game;

/// <summary>The JSON documents of this folder, which are built into the game.</summary>
internal static class EmbeddedText
{
    public static Json Read(string name)
    {
        using var reader = new StreamReader(typeof(EmbeddedText).Assembly.GetManifestResourceStream(name)!);
        return Json.Parse(reader.ReadToEnd());
    }
}
