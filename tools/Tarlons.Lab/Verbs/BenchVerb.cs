using System.CommandLine;
using System.Text.Json;

namespace Tarlons.Lab;

internal static class BenchVerb
{
    public static Command Command()
    {
        var benchmarks = Catalogue.Of<Benchmark>().ToDictionary(benchmark => benchmark.Name);
        var name = new Argument<string>("name").AcceptOnlyFromAmong([.. benchmarks.Keys]);
        var clients = new Option<int?>("--clients") { Description = "api: how many users play at once." };
        var rooms = new Option<int?>("--rooms") { Description = "rooms: how many full rooms of two." };
        var command = new Command("bench", "Measures speed and memory. Run it in Release, on an idle machine.")
        {
            name,
            clients,
            rooms,
        };
        command.Validators.Add(result =>
        {
            string chosen = result.GetValue(name) ?? "";
            if (result.GetValue(clients) is { } users && (chosen != "api" || users < 2 || users % 2 != 0))
                result.AddError("--clients is for api, and takes an even number from 2.");
            if (result.GetValue(rooms) is { } count && (chosen != "rooms" || count < 1))
                result.AddError("--rooms is for rooms, and takes a number from 1.");
        });
        command.SetAction(line =>
        {
            var benchmark = benchmarks[line.GetRequiredValue(name)];
            if (benchmark is ApiBenchmark api && line.GetValue(clients) is { } users)
                api.Clients = users;
            if (benchmark is RoomsBenchmark pairs && line.GetValue(rooms) is { } count)
                pairs.Rooms = count;
            Console.WriteLine(JsonSerializer.Serialize(benchmark.Measure(), JsonSerializerOptions.Web));
        });
        return command;
    }
}
