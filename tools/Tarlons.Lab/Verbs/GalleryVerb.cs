/*
 * Plays the chosen exhibits one after another, each drawing into an album of its own, and turns
 * the outcome into an exit code. The options narrow the catalogue by wing and name, and can narrow
 * the pictures within an exhibit. Pictures go to a folder per wing and exhibit; exhibits outside
 * the clips wing also get a folder under live.
 */
using System.CommandLine;

namespace Tarlons.Lab;

internal static class GalleryVerb
{
    public static Command Command()
    {
        var output = new Option<string>("--out") { Required = true, Description = "The folder for the pictures." };
        var only = new Option<Wing?>("--only")
        {
            HelpName = "pages|clips|scenes",
            Description = "Only the pages, the clips or the cut-scenes.",
        };
        var match = new Option<string>("--match")
        {
            Description = "Part of an exhibit's name, or EXHIBIT/TEXT for some of its pictures.",
        };
        var every = new Option<int>("--every")
        {
            DefaultValueFactory = _ => 1,
            Description = "Draws only the first picture of each exhibit and one in N after it; all are still checked.",
        };
        var command = new Command("gallery", "Draws every page, clip and cut-scene.") { output, only, match, every };
        command.SetAction(line =>
            Draw(line.GetRequiredValue(output), line.GetValue(only), line.GetValue(match) ?? "", line.GetValue(every))
        );
        return command;
    }

    /// <summary>
    /// With no wing given, each exhibit's wing is compared with itself, so the wing rules nothing
    /// out.
    /// </summary>
    private static int Draw(string folder, Wing? only, string match, int every)
    {
        // Splits at the first slash only: "a/b/c" looks for exhibits containing "a" and passes
        // "b/c" on as the picture text.
        var wanted = match.Split('/', 2);
        var exhibits = Catalogue
            .Of<Exhibit>()
            .Where(exhibit =>
                exhibit.Wing == (only ?? exhibit.Wing)
                && exhibit.Name.Contains(wanted[0], StringComparison.OrdinalIgnoreCase)
            )
            .ToList();
        if (exhibits.Count == 0)
            Console.WriteLine("No exhibit matches.");
        // Count has to visit the whole list, so a failed exhibit doesn't stop the ones after it.
        // The seed is the same for every exhibit and run.
        var failures = exhibits.Count(exhibit =>
            !ScriptRun.Play(exhibit, seed: 1, AlbumFor(exhibit, folder, every), wanted.ElementAtOrDefault(1) ?? "")
        );
        // Matching nothing also returns 1, so a mistyped name can't pass for a successful run.
        return exhibits.Count > 0 && failures == 0 ? 0 : 1;
    }

    // Every picture is drawn as a graphics card draws it; the first of each view is also drawn as this machine's live
    // game draws it, in live/ beside the wings.
    private static Album AlbumFor(Exhibit exhibit, string folder, int every) =>
        new(
            Path.Combine(folder, exhibit.Wing.ToString().ToLowerInvariant(), exhibit.Name),
            numbered: false,
            fine: true,
            liveFolder: exhibit.Wing == Wing.Clips ? null : Path.Combine(folder, "live", exhibit.Name)
        )
        {
            // The interval is kept at 1 or more, so --every 0 or a negative number acts like 1.
            RefusesOverlaps = true,
            DrawsEvery = Math.Max(every, 1),
        };
}
