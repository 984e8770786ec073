namespace Tarlons.Desktop;

// Shell
internal sealed class WidgetRenderer(TextureCache textures)
{
    public void Draw(World world, int width, int height) => _ = textures;
}
