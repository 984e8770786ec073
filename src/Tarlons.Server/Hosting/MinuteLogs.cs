using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Tarlons.Server;

/// <summary>
/// Holds the lines of the web server and the framework to the rule that the server's own refusals keep: each kind at
/// most once a minute, with how many came since it was last written. A client can have the web server write a line
/// thousands of times a second, such as for every connection that it closes for resetting too many requests.
/// </summary>
internal sealed class MinuteLogs(ILoggerProvider inner, TimeProvider time) : ILoggerProvider
{
    private const string Framework = "Microsoft.";

    private readonly ConcurrentDictionary<(string Category, int Event, string? Name, LogLevel Level), MinuteLog> kinds =
        new();

    public ILogger CreateLogger(string categoryName)
    {
        var logger = inner.CreateLogger(categoryName);
        return categoryName.StartsWith(Framework, StringComparison.Ordinal)
            ? new OncePerMinute(logger, categoryName, this)
            : logger;
    }

    public void Dispose() => inner.Dispose();

    private MinuteLog NewKind() => new(time);

    private sealed class OncePerMinute(ILogger inner, string category, MinuteLogs owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (!inner.IsEnabled(logLevel))
                return;
            var kind = owner.kinds.GetOrAdd((category, eventId.Id, eventId.Name, logLevel), _ => owner.NewKind());
            kind.Note(count =>
                inner.Log(logLevel, eventId, state, exception, (said, failure) =>
                    count > 1
                        ? $"{formatter(said, failure)} ({count} of these in the last minute, this one included.)"
                        : formatter(said, failure)
                )
            );
        }
    }
}
