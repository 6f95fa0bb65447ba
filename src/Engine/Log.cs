namespace Skirmish.Engine;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>Something the game foresees and copes with.</summary>
    Error,

    /// <summary>A defect: an exception or a missing asset. Play goes on, but a test or playtest fails.</summary>
    Fault,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The run's log. Any thread may write to it.</summary>
public sealed class Log
{
    private readonly Lock _gate = new();

    public event Action<LogEntry>? Written;

    /// <summary>Faults are written even while the log is off.</summary>
    public bool Enabled { get; set; } = true;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Fault(string message) => Write(LogLevel.Fault, message);

    public void Fault(Exception exception) => Fault(exception.ToString());

    /// <summary>Runs game code so that an exception in it is logged and the frame goes on.</summary>
    public void Guard(Action action) => Guard(action, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }

    private void Write(LogLevel level, string message)
    {
        if (Enabled || level == LogLevel.Fault)
        {
            lock (_gate)
            {
                Written?.Invoke(new LogEntry(level, message));
            }
        }
    }
}
