namespace Tarlons.Lab.Tests;

public class ScenarioTests
{
    // The rows of a theory run one after another, so the first to ask sets them all going.
    private static readonly Lazy<Dictionary<string, Task<(int, string)>>> Runs = new(() =>
        Catalogue
            .Of<Scenario>()
            .ToDictionary(scenario => scenario.Name, scenario => LabProcess.Run("scenario", scenario.Name))
    );

    public static TheoryData<string> Names => [.. Catalogue.Of<Scenario>().Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public Task The_scenario_holds(string name) => Runs.Value[name].MustHold();
}
