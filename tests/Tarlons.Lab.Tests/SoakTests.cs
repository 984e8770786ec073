using System.Text.Json;

namespace Tarlons.Lab.Tests;

public class SoakTests
{
    [Theory]
    [InlineData("random", "clean")]
    [InlineData("random", "poor")]
    [InlineData("random", "hostile")]
    public async Task A_few_seeds_hold(string mode, string network)
    {
        var output = await LabProcess
            .Run("soak", "--mode", mode, "--network", network, "--seeds", "1..3", "--jobs", "1")
            .MustHold();

        var summary = JsonElement.Parse(output.TrimEnd().Split('\n')[^1]);
        Assert.Equal(3, summary.GetProperty("matches").GetInt32());
        Assert.NotEmpty(summary.GetProperty("outcomes").EnumerateObject());
    }
}
