/*
 * Builds the command that runs one named benchmark and prints its measurements as JSON. The
 * catalogue is read once, when the command is built, and the same instances supply the accepted
 * names and do the measuring. Validators first reject options that don't belong to the chosen
 * benchmark; the action then copies the remaining options onto the instance, which has to happen
 * before Measure is called.
 */
using System.CommandLine;
using System.Text.Json;

namespace Tarlons.Lab;

internal static class BenchVerb
{
    public static Command Command()
    {
        // Names must be unique: ToDictionary throws on a duplicate, and does so while the command
        // is being built, before any benchmark is chosen.
        var benchmarks = Catalogue.Of<Benchmark>().ToDictionary(benchmark => benchmark.Name);
        var name = new Argument<string>("name").AcceptOnlyFromAmong([.. benchmarks.Keys]);
        var clients = new Option<int?>("--clients") { Description = "api: how many users play at once." };
        var rooms = new Option<int?>("--rooms")
        {
            Description = "rooms: how many full rooms of two; with --flood, how many rooms wait to be found.",
        };
        var flood = new Option<RoomFloodKind?>("--flood")
        {
            Description = "rooms: one address floods the service with calls or searches, within a connection's limits.",
        };
        var addresses = new Option<int?>("--addresses")
        {
            Description = "rooms --flood: from so many addresses at once, each just under its share.",
        };
        var trace = new Option<string?>("--trace")
        {
            Description = "frame: writes each timed frame to this file, slowest first, with what ran in it.",
        };
        var command = new Command("bench", "Measures speed and memory. Run it in Release, on an idle machine.")
        {
            name,
            clients,
            rooms,
            flood,
            addresses,
            trace,
        };
        // These checks go by the benchmark's name while the action goes by its type, so renaming a
        // benchmark means changing the strings here too. An option left out is null and skips its
        // check.
        command.Validators.Add(result =>
        {
            string chosen = result.GetValue(name) ?? "";
            // Both 3 and 0 are refused, one as odd and the other as below 2.
            if (result.GetValue(clients) is { } users && (chosen != "api" || users < 2 || users % 2 != 0))
                result.AddError("--clients is for api, and takes an even number from 2.");
            if (result.GetValue(rooms) is { } count && (chosen != "rooms" || count < 1))
                result.AddError("--rooms is for rooms, and takes a number from 1.");
            if (result.GetValue(flood) is not null && chosen != "rooms")
                result.AddError("--flood is for rooms.");
            if (result.GetValue(trace) is not null && chosen != "frame")
                result.AddError("--trace is for frame.");
            // Needing --flood ties this to rooms as well, since --flood is itself refused
            // elsewhere. 200 passes, 201 does not.
            if (result.GetValue(addresses) is { } many && (result.GetValue(flood) is null || many is < 1 or > 200))
                result.AddError("--addresses is for rooms --flood, and takes a number from 1 to 200.");
        });
        command.SetAction(line =>
        {
            var benchmark = benchmarks[line.GetRequiredValue(name)];
            // Without --clients the benchmark keeps the number it already has.
            if (benchmark is ApiBenchmark api && line.GetValue(clients) is { } users)
                api.Clients = users;
            if (benchmark is RoomsBenchmark pairs && line.GetValue(rooms) is { } count)
                pairs.Rooms = count;
            // Unlike the room count, both values are set on every rooms run: no --flood stores
            // null, and no --addresses stores 1.
            if (benchmark is RoomsBenchmark flooded)
                (flooded.Flood, flooded.Addresses) = (line.GetValue(flood), line.GetValue(addresses) ?? 1);
            if (benchmark is FrameBenchmark frames)
                frames.TracePath = line.GetValue(trace);
            Console.WriteLine(JsonSerializer.Serialize(benchmark.Measure(), JsonSerializerOptions.Web));
        });
        return command;
    }
}
