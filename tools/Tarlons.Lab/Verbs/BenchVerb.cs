using System.CommandLine;
using System.Text.Json;

namespace Tarlons.Lab;

internal static class BenchVerb
{
    public static Command Command()
    {
        var benchmarks = Catalogue.Of<Benchmark>().ToDictionary(benchmark => benchmark.Name);
        var name = new Argument<string>("name").AcceptOnlyFromAmong([.. benchmarks.Keys]);
        var command = new Command("bench", "Measures speed and memory. Run it in Release, on an idle machine.")
        {
            name,
        };
        command.SetAction(line =>
            Console.WriteLine(
                JsonSerializer.Serialize(benchmarks[line.GetRequiredValue(name)].Measure(), JsonSerializerOptions.Web)
            )
        );
        return command;
    }
}
