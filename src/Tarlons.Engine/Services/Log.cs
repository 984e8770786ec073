namespace Tarlons.Engine;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>A fault of the program. In the Lab and in tests it fails the run.</summary>
    Error,
}

public readonly record struct LogEntry(double RealTime, LogLevel Level, string Message)
{
    public override string ToString() => $"{RealTime, 9:F2} {Level, -7} {Message}";
}

/// <summary>The device's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Something went wrong that the game expects and survives, such as a failed request.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, object? source) => Error($"{source}: {exception}");

    /// <summary>Runs a handler so that an exception is logged and ends nothing else.</summary>
    public static void Guard(Action handler, object? source)
    {
        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }

    /// <summary>The same for a handler that takes an argument, with no closure to allocate.</summary>
    public static void Guard<T>(Action<T>? handler, T argument, object? source)
    {
        try
        {
            handler?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }

    private static void Write(LogLevel level, string message) =>
        World.Current.Ports.Log(new(World.Current.Time.Real, level, message));
}
