namespace Harnvale.Engine;

public enum LogLevel { Info, Warning, Error, Fault }

/// <summary>The game's log. A fault is a bug of ours: play goes on, but tests and the workbench fail on it.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static int FaultCount { get; private set; }

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Fault(Exception exception) => Fault(exception.ToString());

    public static void Fault(string message)
    {
        FaultCount++;
        Written?.Invoke(LogLevel.Fault, message);
    }

    /// <summary>Runs game code so that an exception in it is logged and stops nothing else.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }
}
