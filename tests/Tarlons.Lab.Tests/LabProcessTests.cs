using Xunit.Sdk;

namespace Tarlons.Lab.Tests;

public class LabProcessTests
{
    /// <summary>
    /// A failed run is named, with the test that asked for it, at both ends of all that it printed: a failing scenario
    /// can print thousands of lines, and a log is read from either end.
    /// </summary>
    [Fact]
    public async Task A_run_that_fails_is_named_before_and_after_what_it_printed()
    {
        var failure = await Assert.ThrowsAnyAsync<XunitException>(() =>
            LabProcess.Run("scenario", "no-such-scenario").MustHold()
        );

        var lines = failure.Message.Split('\n');
        const string Name = "A_run_that_fails_is_named_before_and_after_what_it_printed: `scenario no-such-scenario`";
        Assert.StartsWith($"{Name} failed with exit code 1.", lines[0]);
        Assert.Equal($"{Name} failed.", lines[^1]);
        Assert.Contains("Argument 'no-such-scenario' not recognized", failure.Message);
    }
}
