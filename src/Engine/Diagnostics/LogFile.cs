namespace Harnvale.Engine;

/// <summary>The log on disk. Each line reaches the file as it is logged, so that a game that is killed or crashes leaves all it said.</summary>
internal sealed class LogFile(string path) : CappedFile(path)
{
    public void Append(LogLevel level, string message) => Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {message}", flush: true);
}
