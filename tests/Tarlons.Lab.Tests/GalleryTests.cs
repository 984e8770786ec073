namespace Tarlons.Lab.Tests;

/// <summary>
/// The exhibits that play whole balls on two devices, drawn as the gallery draws them. Each device keeps its own outcome
/// of every ball and compares it with the record, so a desync fails the exhibit as it fails a soak.
/// </summary>
public class GalleryTests
{
    private static readonly string[] MatchExhibits =
    [
        "replays",
        "match-film",
        "batting-view",
        "ball-by-frame",
        "play-controls",
        "field-editor",
        "stumping",
    ];

    // The rows of a theory run one after another, so the first to ask sets them all going.
    private static readonly Lazy<Dictionary<string, Task<LabRun>>> Runs = new(() =>
        MatchExhibits.ToDictionary(name => name, Draw)
    );

    public static TheoryData<string> Names => new(MatchExhibits);

    [Theory]
    [MemberData(nameof(Names))]
    public Task The_exhibit_plays_to_its_end(string name) => Runs.Value[name].MustHold();

    private static async Task<LabRun> Draw(string name)
    {
        var album = Directory.CreateTempSubdirectory("gallery-");
        try
        {
            // The pictures are not judged here, so only one in ten is drawn: the play and the checks of each are whole.
            return await LabProcess.Run("gallery", "--out", album.FullName, "--match", name, "--every", "10");
        }
        finally
        {
            album.Delete(recursive: true);
        }
    }
}
