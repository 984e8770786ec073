/*
 * Turns a log entry or room message into the text that Simulation.Note puts after the time and
 * device name, calling itself on nested properties and arguments.
 */
using Tarlons.Realtime;

namespace Tarlons.Lab;

/// <summary>Room messages as a person reads them in a trace, with their keys and arguments spelt out.</summary>
internal static class Messages
{
    /// <summary>
    /// The byte[] arm must stay above Array, which would also match and list each byte. Null
    /// reaches the last arm and gives empty text.
    /// </summary>
    public static string Describe(object message) =>
        message switch
        {
            MergeProperties sent => $"sets {Describe(sent.Properties)}",
            PropertiesMerged heard => $"hears {Describe(heard.Properties)}",
            MakeCall sent => $"calls {sent.Name}({Describe(sent.Arguments)}) on {sent.Target}",
            CallMade heard => $"is called {heard.Name}({Describe(heard.Arguments)}) by {heard.Sender}",
            Property property => $"{property.Key}={Describe(property.Value)}",
            WireValue value => Describe(value.Unwrap()),
            byte[] bytes => $"{bytes.Length} bytes",
            Array items => string.Join(", ", items.Cast<object>().Select(Describe)),
            _ => $"{message}",
        };
}
