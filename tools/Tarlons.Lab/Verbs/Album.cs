using Tarlons.Desktop;

namespace Tarlons.Lab;

/// <summary>A folder of pictures. A story's are numbered, so that they sort in the order they were taken.</summary>
/// <param name="fine">Draws as a player's graphics card does, rather than as the live game does on this machine.</param>
/// <param name="liveFolder">Where the first picture is kept a second time, drawn as the live game on this machine draws it.</param>
internal sealed class Album(string folder, bool numbered, bool fine = false, string? liveFolder = null)
{
    private int count;

    /// <summary>
    /// The gallery's album refuses a picture in which something covers part of a text, or in which one key would press
    /// either of two controls that a player can see, or in which a button takes a key that it does not show, or a stick
    /// shows none.
    /// </summary>
    public bool RefusesOverlaps { get; set; }

    /// <summary>
    /// Draws the first picture and then one in so many, which is most of the time that a long exhibit takes; every
    /// picture is still checked as it would be drawn.
    /// </summary>
    public int DrawsEvery { get; set; } = 1;

    private int taken;

    public void Add(World world, string name)
    {
        var file = numbered ? $"{++count:D3}-{name}.png" : $"{name}.png";
        if (taken++ % DrawsEvery == 0)
            Draw(world, file);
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
        if (KeysOfTwo() is [_, ..] twice)
            throw new LabFailure($"in {name}, one key presses either of two controls: {string.Join("; ", twice)}");
        if (UnshownKeys() is [_, ..] unshown)
            throw new LabFailure(
                $"in {name}, a button takes a key that it does not show: {string.Join("; ", unshown)}"
            );
        if (KeylessSticks() is [_, ..] keyless)
            throw new LabFailure($"in {name}, a stick shows no keys to push it by: {string.Join("; ", keyless)}");
    }

    private void Draw(World world, string file)
    {
        var picture = Darkroom.Develop(world, fine);
        Save(picture, folder, file);
        if (RefusesOverlaps)
        {
            using var scope = world.Enter();
            if (ShowThrough.Panels(picture) is [_, ..] panels)
                throw new LabFailure($"in {file}, what lies behind reads through a panel: {string.Join("; ", panels)}");
        }
        if (liveFolder is not null && fine)
        {
            Save(Darkroom.Develop(world), liveFolder, file);
            liveFolder = null;
        }
    }

    private static void Save(Texture picture, string folder, string file)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, file), picture.ToPng());
    }

    // A second key, as Enter beside a question's Y, goes unshown; so does the key of a clear plate that closes what
    // is open when the player presses anywhere else.
    private static List<string> UnshownKeys() =>
        [
            .. new WidgetView()
                .Controls()
                .Select(seen => seen.Box)
                .OfType<Button>()
                .Where(button =>
                    button is { Shortcut: not null, CoversCanvas: false }
                    && !button.Node.Tree().Any(node => node.Name == "KeyHint" && node.ActiveInHierarchy)
                )
                .Select(button => $"{button.Shortcut} on {button.Node.Path}"),
        ];

    // A stick is dragged with the pointer, so it must show the keys that push it for a player without one.
    private static List<string> KeylessSticks() =>
        [
            .. new WidgetView()
                .Controls()
                .Select(seen => seen.Box)
                .OfType<Stick>()
                .Where(stick => !stick.Node.Tree().Any(node => node.Name == "KeyHint" && node.ActiveInHierarchy))
                .Select(stick => stick.Node.Path),
        ];

    private static List<string> KeysOfTwo() =>
        [
            .. new WidgetView()
                .Controls()
                .Select(seen => seen.Box)
                .OfType<Button>()
                .SelectMany(button =>
                    new[] { button.Shortcut, button.SecondShortcut }.OfType<Key>().Select(key => (Key: key, button))
                )
                .GroupBy(keyed => keyed.Key, keyed => keyed.button.Node.Path)
                .Where(group => group.Count() > 1)
                .Select(group => $"{group.Key} on {string.Join(" and ", group)}"),
        ];
}
