/*
 * Builds the command that plays one named scenario. Its action looks the scenario up in a
 * dictionary that also supplies the names the parser accepts, sets the number of random gestures
 * if one was given, and hands the rest to ScriptRun.Play, whose result becomes the exit code.
 */
using System.CommandLine;

namespace Tarlons.Lab;

internal static class ScenarioVerb
{
    public static Command Command()
    {
        // A name used by two scenarios throws here, while the command is being built, before any
        // argument is parsed.
        var scenarios = Catalogue.Of<Scenario>().ToDictionary(scenario => scenario.Name);
        var name = new Argument<string?>("name")
        {
            Arity = ArgumentArity.ZeroOrOne,
            HelpName = "name",
            Description = "The story to play; --list names them.",
        }.AcceptOnlyFromAmong([.. scenarios.Keys]);
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1, Description = "One seed gives one run." };
        var shots = new Option<string>("--shots") { Description = "A folder for a picture of each step." };
        var trace = new Option<bool>("--trace") { Description = "Prints every log entry and room message." };
        var actions = new Option<int?>("--actions")
        {
            Description = "How many gestures a scenario that plays at random makes.",
        };
        var list = new Option<bool>("--list") { Description = "Names the scenarios." };
        var command = new Command("scenario", "Plays one scripted story from a fresh install.")
        {
            name,
            seed,
            shots,
            trace,
            actions,
            list,
        };
        command.SetAction(line =>
        {
            // Without a name the scenarios are listed either way, but only --list makes that a
            // success. With a name, --list has no effect.
            if (line.GetValue(name) is not { } chosen)
            {
                Console.WriteLine(string.Join('\n', scenarios.Keys.Order()));
                return line.GetValue(list) ? 0 : 1;
            }
            if (line.GetValue(actions) is { } count)
            {
                // Refuses a count the scenario cannot use, and zero or less, before anything is
                // played.
                if (scenarios[chosen] is not IPlaysAtRandom random || count < 1)
                {
                    Console.WriteLine($"{chosen} does not play a number of random gestures");
                    return 1;
                }
                random.Actions = count;
            }
            var album = line.GetValue(shots) is { } folder ? new Album(folder, numbered: true) : null;
            return ScriptRun.Play(scenarios[chosen], line.GetValue(seed), album, verbose: line.GetValue(trace)) ? 0 : 1;
        });
        return command;
    }
}
