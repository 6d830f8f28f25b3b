namespace Harnvale.Engine;

/// <summary>Lines on disk. A full file replaces the one older file, so together they never pass twice the cap.</summary>
public class CappedFile(string path) : IDisposable
{
    private const long CapBytes = 512 * 1024;

    private readonly Lock _gate = new();
    private StreamWriter? _writer;
    private bool _broken;

    public void Append(string line, bool flush) => Attempt(() =>
    {
        _writer ??= new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        _writer.WriteLine(line);
        if (flush)
            _writer.Flush();
        if (_writer.BaseStream.Position < CapBytes)
            return;
        _writer.Dispose();
        _writer = null;
        File.Move(path, path + ".old", overwrite: true);
    });

    public void Dispose() => Attempt(() => _writer?.Dispose());

    private void Attempt(Action write)
    {
        lock (_gate)
        {
            try
            {
                if (!_broken)
                    write();
            }
            catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to say so; the saves tell the player about the disk.
                _broken = true;
            }
        }
    }
}
