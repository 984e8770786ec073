using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Tarlons.Server.Tests;

public sealed class MinuteLogsTests
{
    /// <summary>
    /// The web server writes a line of its own for each connection that it closes, which one client can have it do
    /// thousands of times a second: each kind is written at once, then once a minute with how many came meanwhile, and
    /// the server's own lines, which keep rules of their own, go through as they are.
    /// </summary>
    [Fact]
    public void The_framework_s_lines_are_written_once_a_minute_each_with_their_count()
    {
        var time = new FakeTimeProvider();
        var written = new List<string>();
        using var logs = new MinuteLogs(new Recorder(written), time);
        var kestrel = logs.CreateLogger("Microsoft.AspNetCore.Server.Kestrel.Http2");
        var own = logs.CreateLogger("Tarlons.Server");

        for (int connection = 0; connection < 1_000; connection++)
        {
            kestrel.Log(LogLevel.Critical, new EventId(60, "Queue"), "Connection {Id} closed.", connection);
            kestrel.Log(LogLevel.Warning, new EventId(61, "Other"), "Another kind.");
        }
        own.LogWarning("The server's own.");
        own.LogWarning("The server's own.");
        time.Advance(TimeSpan.FromSeconds(61));
        kestrel.Log(LogLevel.Critical, new EventId(60, "Queue"), "Connection {Id} closed.", 1_000);

        Assert.Equal(
            [
                "Connection 0 closed.",
                "Another kind.",
                "The server's own.",
                "The server's own.",
                "Connection 1000 closed. (1000 of these in the last minute, this one included.)",
            ],
            written
        );
    }

    private sealed class Recorder(List<string> written) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        ) => written.Add(formatter(state, exception));

        public void Dispose() { }
    }
}
