using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>A folder of pictures. A story's are numbered, so that they sort in the order they were taken.</summary>
internal sealed class Album(string folder, bool numbered)
{
    private int count;

    /// <summary>The gallery's album refuses a picture in which something covers part of a text.</summary>
    public bool RefusesOverlaps { get; set; }

    public void Add(World world, string name)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, numbered ? $"{++count:D3}-{name}.png" : $"{name}.png");
        File.WriteAllBytes(path, Darkroom.Develop(world).ToPng());
        if (!RefusesOverlaps)
            return;
        using var scope = world.Enter();
        var overlaps = new WidgetView()
            .PartlyCovered()
            .Select(overlap =>
                $"\"{overlap.Seen.Text}\" ({overlap.Seen.Box.Node.Path}) under {overlap.Cover.Node.Path}"
            )
            .ToList();
        if (overlaps.Count > 0)
            throw new LabFailure(
                $"in {name}, something covers part of a text or a control: {string.Join("; ", overlaps)}"
            );
    }
}
