using System.Text;

namespace Harnvale.Engine;

/// <summary>
/// Text files in the data folder that survive a kill at any instant: each is replaced in one step, off the frame's time,
/// and its last good copy is kept beside it, also for a file written only once. Without an open data folder they live in memory.
/// </summary>
public static class SafeFile
{
    private const string LastGood = ".bak";
    private const string Unfinished = ".tmp";
    private const string Unreadable = ".unreadable";

    private static readonly Lock Gate = new();

    /// <summary>The newest text of each file that is not on disk yet. It is composed on the writing thread.</summary>
    private static readonly OrderedDictionary<string, Func<string>> Pending = [];

    /// <summary>Files whose copy is to be written with the same text, since the copy holds a text that is no longer good.</summary>
    private static readonly HashSet<string> WithCopy = [];

    /// <summary>Unreadable files that could not be moved away, and so must not be written over.</summary>
    private static readonly HashSet<string> Stuck = [];

    private static Task _writer = Task.CompletedTask;

    /// <summary>
    /// Parses a file. When <paramref name="parse"/> throws, the file is set aside and its last good copy is tried.
    /// Gives none when neither can be read. When only one can, it is written again, so that both copies exist once more.
    /// </summary>
    public static T? Read<T>(string name, Func<string, T> parse) where T : class
    {
        if (Unwritten(name) is { } text)
            return parse(text());
        if (!Storage.IsOpen)
            return null;
        // Both are read, since a copy that went bad unnoticed would fail on the day that it is needed.
        var path = Storage.PathOf(name);
        var (main, copy) = (TryRead(path, parse), TryRead(path + LastGood, parse));
        if ((main ?? copy) is not { } found)
            return null;
        if (main == null || copy == null)
            Write(name, found.Text);
        return found.Read;
    }

    public static bool Exists(string name) =>
        Unwritten(name) != null || (Storage.IsOpen && (File.Exists(Storage.PathOf(name)) || File.Exists(Storage.PathOf(name) + LastGood)));

    /// <summary>Queues the text. Of several texts in one frame only the last is written.</summary>
    public static void Write(string name, string text) => Write(name, () => text);

    /// <summary>
    /// Queues the text for the file and for its copy alike: for a file mended from its copy, whose own text, which the usual
    /// write would keep as the copy, is known to be bad.
    /// </summary>
    public static void Mend(string name, string text)
    {
        Write(name, () => text);
        lock (Gate)
            WithCopy.Add(name);
    }

    internal static void Write(string name, Func<string> compose)
    {
        if (Storage.IsOpen)
            Storage.PathOf(name);
        lock (Gate)
            Pending[name] = compose;
    }

    public static void Delete(string name)
    {
        _writer.Wait();
        lock (Gate)
        {
            Pending.Remove(name);
            WithCopy.Remove(name);
        }
        if (!Storage.IsOpen)
            return;
        Storage.TryWrite(() =>
        {
            File.Delete(Storage.PathOf(name) + LastGood);
            File.Delete(Storage.PathOf(name));
        });
    }

    internal static void StartWriting()
    {
        if (_writer.IsCompleted && Pending.Count > 0)
            _writer = Task.Run(WritePending);
    }

    internal static void Flush()
    {
        _writer.Wait();
        WritePending();
    }

    internal static void Forget()
    {
        Pending.Clear();
        WithCopy.Clear();
        Stuck.Clear();
    }

    private static Func<string>? Unwritten(string name)
    {
        lock (Gate)
            return Pending.GetValueOrDefault(name);
    }

    private static void WritePending()
    {
        KeyValuePair<string, Func<string>>[] batch;
        lock (Gate)
            batch = [.. Pending];
        if (batch.Length == 0)
            return;
        string? failure = null;
        foreach (var (name, compose) in batch)
        {
            bool withCopy;
            lock (Gate)
                withCopy = WithCopy.Contains(name);
            // A text that fails stays queued, so it is saved as soon as the disk has room again.
            if (Storage.Attempt(() => Replace(Storage.PathOf(name), compose(), withCopy)) is { } problem)
            {
                failure ??= problem;
                continue;
            }
            lock (Gate)
            {
                if (withCopy)
                    WithCopy.Remove(name);
                if (ReferenceEquals(Pending.GetValueOrDefault(name), compose))
                    Pending.Remove(name);
            }
        }
        Storage.Settle(failure);
    }

    private static void Replace(string path, string text, bool withCopy)
    {
        lock (Gate)
        {
            if (Stuck.Contains(path))
                SetAside(path);
            Stuck.Remove(path);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (withCopy)
        {
            // The copy first: a kill between the two leaves the bad text only in the file, where the next read finds it again.
            Finish(path + LastGood, text);
            File.Move(path + LastGood + Unfinished, path + LastGood, overwrite: true);
            Finish(path, text);
            File.Move(path + Unfinished, path, overwrite: true);
            return;
        }
        if (File.Exists(path))
        {
            Finish(path, text);
            File.Replace(path + Unfinished, path, path + LastGood);
            return;
        }

        // A file that is written once, such as a key, has no earlier text to keep: its copy is the same text.
        if (!File.Exists(path + LastGood))
        {
            Finish(path + LastGood, text);
            File.Move(path + LastGood + Unfinished, path + LastGood);
        }
        Finish(path, text);
        File.Move(path + Unfinished, path);
    }

    /// <summary>Writes the unfinished file beside the path and waits until it is on the disk.</summary>
    private static void Finish(string path, string text)
    {
        using var stream = new FileStream(path + Unfinished, FileMode.Create);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.Flush(flushToDisk: true);
    }

    private static (T Read, string Text)? TryRead<T>(string path, Func<string, T> parse) where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            var text = File.ReadAllText(path);
            return (parse(text), text);
        }
        catch (Exception problem)
        {
            Log.Warning($"{Path.GetFileName(path)} is unreadable and is set aside: {problem.Message}");
            if (!Storage.TryWrite(() => SetAside(path)))
            {
                lock (Gate)
                    Stuck.Add(path);
            }
            return null;
        }
    }

    private static void SetAside(string path)
    {
        var number = 1;
        while (File.Exists($"{path}{Unreadable}{number}"))
            number++;
        File.Move(path, $"{path}{Unreadable}{number}");
    }
}
