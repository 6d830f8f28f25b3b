namespace Harnvale.Engine;

/// <summary>The player's data folder: its lock, its log and the rhythm in which changes reach the disk.</summary>
public static class Storage
{
    private const int WriteEveryMs = 200;

    // What opening a locked file fails with: EAGAIN on Linux (11) and on macOS (35), and on Windows the HRESULT of
    // ERROR_SHARING_VIOLATION.
    private const int EAGAIN_LINUX = 11;
    private const int EAGAIN_MACOS = 35;
    private const int HRESULT_ERROR_SHARING_VIOLATION = unchecked((int)0x80070020);
    private static readonly int[] LockedCodes = [EAGAIN_LINUX, EAGAIN_MACOS, HRESULT_ERROR_SHARING_VIOLATION];

    private static string? _folder;
    private static FileStream? _lock;
    private static LogFile? _log;
    private static long _nextWrite;
    private static volatile string? _problem;
    private static bool _problemTold;

    /// <summary>The disk is full or read-only. Raised between frames, once for each outage, with the system's reason.</summary>
    public static event Action<string>? WriteFailed;

    public static bool IsOpen => _folder != null;

    /// <summary>Why the last changes did not reach the disk; none once they do.</summary>
    public static string? Problem => _problem;

    public static string Folder => _folder ?? throw new InvalidOperationException("No data folder is open.");

    /// <exception cref="StorageInUseException">Another game runs on this folder.</exception>
    public static void Open(string folder)
    {
        Close();
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        TryWrite(() => _lock = TakeLock(folder));
        _folder = folder;
        _log = new LogFile(PathOf("game.log"));
        Log.Written += _log.Append;
        Prefs.Load();
    }

    /// <summary>The path of a file in the data folder. A name that leads outside it is refused.</summary>
    public static string PathOf(string name)
    {
        var path = Path.GetFullPath(name, Folder);
        var inside = path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? path : throw new ArgumentException($"\"{name}\" lies outside the data folder.");
    }

    /// <summary>Hands the changes gathered so far to the writing thread.</summary>
    public static void EndFrame()
    {
        if (!IsOpen || Environment.TickCount64 < _nextWrite)
            return;
        _nextWrite = Environment.TickCount64 + WriteEveryMs;
        Prefs.HandOver();
        SafeFile.StartWriting();
        TellProblem();
    }

    /// <summary>Returns once every change is on disk.</summary>
    public static void Flush()
    {
        if (!IsOpen)
            return;
        Prefs.HandOver();
        SafeFile.Flush();
        TellProblem();
    }

    public static void Close()
    {
        if (_log == null)
            return;
        Flush();
        SafeFile.Forget();
        Log.Written -= _log.Append;
        _log.Dispose();
        _lock?.Dispose();
        (_folder, _log, _lock, _problem, _problemTold) = (null, null, null, null, false);
    }

    internal static bool TryWrite(Action write)
    {
        var problem = Attempt(write);
        _problem = problem;
        return problem == null;
    }

    /// <summary>Why a write failed, or none; what the disk is known to do is left to the caller to settle.</summary>
    internal static string? Attempt(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return problem.Message;
        }
    }

    /// <summary>
    /// How a batch of changes went, once it is over. A file that fits does not make up for another that did not, not even
    /// for the moment until the batch ends: the line that warns of the outage would read that moment as the disk well again.
    /// </summary>
    internal static void Settle(string? problem) => _problem = problem;

    private static void TellProblem()
    {
        if (_problem is not { } problem)
        {
            _problemTold = false;
        }
        else if (!_problemTold && WriteFailed != null)
        {
            _problemTold = true;
            Log.Warning($"Progress cannot be saved: {problem}");
            Log.Guard(() => WriteFailed(problem));
        }
    }

    private static FileStream TakeLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException problem) when (LockedCodes.Contains(problem.HResult))
        {
            throw new StorageInUseException(folder);
        }
    }
}

public sealed class StorageInUseException(string folder) : Exception($"Another game is already running on the data folder {folder}.");
