namespace Tarlons.Game;

// Shell
public static class ImageSaver
{
    public static bool FileExists(string savedImageName) => false;

    public static Texture? RetriveTextureForBanner(string savedImageName, string imageType) => null;
}
