namespace Tarlons.Lab.Tests;

public class ScenarioTests
{
    /// <summary>Each scenario is told again on other seeds, so that one lucky draw cannot carry it.</summary>
    private static readonly int[] Seeds = [1, 2];

    // The rows of a theory run one after another, so the first to ask sets them all going.
    private static readonly Lazy<Dictionary<(string, int), Task<LabRun>>> Runs = new(() =>
        Catalogue
            .Of<Scenario>()
            .SelectMany(scenario => Seeds.Select(seed => (scenario.Name, seed)))
            .ToDictionary(run => run, run => LabProcess.Run("scenario", run.Name, "--seed", $"{run.seed}"))
    );

    public static TheoryData<string, int> Names
    {
        get
        {
            var runs = new TheoryData<string, int>();
            foreach (var scenario in Catalogue.Of<Scenario>())
            foreach (var seed in Seeds)
                runs.Add(scenario.Name, seed);
            return runs;
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public Task The_scenario_holds(string name, int seed) => Runs.Value[(name, seed)].MustHold();
}
