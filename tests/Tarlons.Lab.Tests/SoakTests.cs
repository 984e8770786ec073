using System.Text.Json;

namespace Tarlons.Lab.Tests;

public class SoakTests
{
    private static readonly (string Mode, string Network, int Seeds)[] Soaks =
    [
        ("random", "clean", 3),
        ("random", "poor", 10),
        ("random", "hostile", 3),
        ("liar", "clean", 4),
        ("fornothing", "clean", 2),
        ("newcomers", "clean", 2),
    ];

    private static readonly string[] TracedTwice =
    [
        "soak",
        "--mode",
        "random",
        "--network",
        "poor",
        "--seeds",
        "7..7",
        "--jobs",
        "1",
        "--trace",
    ];

    // The rows of a theory run one after another, so the first test to ask sets every soak of the class going, the
    // traced pair included, rather than leave each to wait for the one before it.
    private static readonly Lazy<(Dictionary<string, Task<LabRun>> Soaks, Task<LabRun>[] Twice)> Runs = new(() =>
        (
            Soaks.ToDictionary(
                soak => Key(soak.Mode, soak.Network),
                soak =>
                    LabProcess.Run(
                        "soak",
                        "--mode",
                        soak.Mode,
                        "--network",
                        soak.Network,
                        "--seeds",
                        $"1..{soak.Seeds}",
                        "--jobs",
                        "2"
                    )
            ),
            [LabProcess.Run(TracedTwice), LabProcess.Run(TracedTwice)]
        )
    );

    public static TheoryData<string, string, int> Names
    {
        get
        {
            var soaks = new TheoryData<string, string, int>();
            foreach (var (mode, network, seeds) in Soaks)
                soaks.Add(mode, network, seeds);
            return soaks;
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_few_seeds_hold(string mode, string network, int seeds)
    {
        var output = await Runs.Value.Soaks[Key(mode, network)].MustHold();

        var summary = JsonElement.Parse(output.TrimEnd().Split('\n')[^1]);
        Assert.Equal(seeds, summary.GetProperty("matches").GetInt32());
        Assert.NotEmpty(summary.GetProperty("outcomes").EnumerateObject());
    }

    [Fact]
    public async Task One_seed_plays_the_same_match_twice()
    {
        var runs = await Task.WhenAll(Runs.Value.Twice.Select(run => run.MustHold()));

        // Every log entry and room message, at its virtual time; only the speed of the run may differ.
        var (first, second) = (Trace(runs[0]), Trace(runs[1]));
        Assert.True(first.Length > 1000, "the trace holds a whole match");
        Assert.Equal(first, second);
    }

    private static string Key(string mode, string network) => $"{mode} {network}";

    private static string[] Trace(string output) => output.TrimEnd().Split('\n')[..^1];
}
