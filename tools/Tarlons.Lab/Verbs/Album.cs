using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>A folder of pictures. A story's are numbered, so that they sort in the order they were taken.</summary>
internal sealed class Album(string folder, bool numbered)
{
    private int count;

    public void Add(World world, string name)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, numbered ? $"{++count:D3}-{name}.png" : $"{name}.png");
        File.WriteAllBytes(path, Darkroom.Develop(world).ToPng());
    }
}
