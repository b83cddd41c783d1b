namespace Engine.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log. Every line goes to the registered sinks (standard error by default) and
/// to <see cref="MessageLogged"/> subscribers. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static LogLevel _consoleLevel = LogLevel.Info;

    /// <summary>Raised after every line, on the thread that logged it.</summary>
    public static event Action<LogLevel, string, object?>? MessageLogged;

    /// <summary>Whether lines are written to standard error. Tests usually turn this off.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Lowest level written to standard error; subscribers see every line.</summary>
    public static LogLevel ConsoleLevel
    {
        get => _consoleLevel;
        set => _consoleLevel = value;
    }

    [StaticReset]
    private static void ResetStatics()
    {
        MessageLogged = null;
        WriteToConsole = true;
        _consoleLevel = LogLevel.Info;
    }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Write(LogLevel level, string message, object? context = null)
    {
        if (WriteToConsole && level >= _consoleLevel)
        {
            lock (_gate)
            {
                var prefix = level switch
                {
                    LogLevel.Warning => "[warn] ",
                    LogLevel.Error => "[error] ",
                    _ => "",
                };
                Console.Error.WriteLine(prefix + message);
            }
        }

        MessageLogged?.Invoke(level, message, context);
    }
}
