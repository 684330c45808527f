namespace Pelagor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The engine's log. It keeps nothing itself: the host writes it to a file, and tests fail on its errors.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>Reports an exception that was caught so that the frame can go on.</summary>
    public static void Failure(Exception exception, string where) => Error($"{where}: {exception}");

    /// <inheritdoc cref="Failure(Exception, string)"/>
    public static void Failure(Exception exception, Component component) =>
        Failure(exception, $"{component.GetType().Name} on \"{component.Owner.Name}\"");
}
