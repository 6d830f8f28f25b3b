namespace Harnvale.Engine;

/// <summary>The log on disk.</summary>
internal sealed class LogFile(string path) : CappedFile(path)
{
    public void Append(LogLevel level, string message) =>
        Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}", flush: level != LogLevel.Info);
}
