/*
 * Fills a studio screen with grids of captioned pictures and photographs them, first the art
 * outside the flags' folder in batches, then the flags on a single sheet. Play supplies the names
 * and a function that makes the box for one name, and ShowSheet lays them out on a new canvas.
 */
using Tarlons.Content;
using static Tarlons.Game.Ui;

namespace Tarlons.Lab;

/// <summary>Contact sheets of every flat picture, each over its path, and of the flags in colour.</summary>
public sealed class PicturesExhibit : Exhibit
{
    private const int Columns = 10;
    private const int PerSheet = 5 * Columns;

    public override string Name => "pictures";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        var studio = lab.AddStudio();
        studio.World.ScreenSize = new(1920, 1080);
        var paths = Art.Paths.Where(path => !path.StartsWith("Flags/"));
        // A chunk of 50 fills five rows of ten: 120 paths would give sheets of 50, 50 and 20,
        // named sheet-1 to sheet-3.
        foreach (var (index, sheet) in paths.Chunk(PerSheet).Index())
        {
            studio.Stage(() => ShowSheet(Columns, sheet, path => Picture(Art.Get(path), 120, 112)));
            studio.Shot($"sheet-{index + 1}");
        }
        studio.Stage(() => ShowSheet(6, Art.FlagNames, Flag));
        studio.Shot("flags");
    }

    private static void ShowSheet(int columns, IEnumerable<string> names, Func<string, Box> picture) =>
        Canvas
            .Create()
            .Holding(
                Backdrop(
                    Grid(
                            columns,
                            names.Select(name => Column(picture(name), Label(name, 13).Centred()).Gap(2)).ToArray()
                        )
                        .Pad(16)
                )
            );

    private static Box Flag(string name)
    {
        // The name has to parse as an integer, or this throws. Flag 3 gets hue 0.51, and 0.91 for
        // its darker second colour.
        var hue = int.Parse(name) * 0.17f;
        return TeamFlag(200)
            .With(it => it.Paint(name, Color.Hsv(hue, 0.8f, 0.75f), Color.Hsv(hue + 0.4f, 0.8f, 0.35f), Color.White));
    }
}
