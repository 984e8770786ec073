/*
 * Runs the Lab's soak command through LabProcess and reads what it prints, the last line being a
 * JSON summary and the lines before it the trace. One test checks that several modes and networks
 * hold; the other checks that a seed replays identically.
 */
using System.Text.Json;

namespace Tarlons.Lab.Tests;

public class SoakTests
{
    [Theory]
    [InlineData("random", "clean", 3)]
    [InlineData("random", "poor", 10)]
    [InlineData("random", "hostile", 3)]
    [InlineData("liar", "clean", 4)]
    [InlineData("fornothing", "clean", 2)]
    [InlineData("newcomers", "clean", 2)]
    public async Task A_few_seeds_hold(string mode, string network, int seeds)
    {
        var output = await LabProcess
            .Run("soak", "--mode", mode, "--network", network, "--seeds", $"1..{seeds}", "--jobs", "2")
            .MustHold();

        // The trailing newline is trimmed first, or the last piece of the split would be empty.
        var summary = JsonElement.Parse(output.TrimEnd().Split('\n')[^1]);
        Assert.Equal(seeds, summary.GetProperty("matches").GetInt32());
        Assert.NotEmpty(summary.GetProperty("outcomes").EnumerateObject());
    }

    [Fact]
    public async Task One_seed_plays_the_same_match_twice()
    {
        string[] soak = ["soak", "--mode", "random", "--network", "poor", "--seeds", "7..7", "--jobs", "1", "--trace"];
        var runs = await Task.WhenAll(LabProcess.Run(soak).MustHold(), LabProcess.Run(soak).MustHold());

        // Every log entry and room message, at its virtual time; only the speed of the run may differ.
        var (first, second) = (Trace(runs[0]), Trace(runs[1]));
        // Two traces cut short alike would also be equal, so the length is checked first.
        Assert.True(first.Length > 1000, "the trace holds a whole match");
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The summary line is left out of the comparison.
    /// </summary>
    private static string[] Trace(string output) => output.TrimEnd().Split('\n')[..^1];
}
