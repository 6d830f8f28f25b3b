namespace Harnvale.Backend;

/// <summary>
/// The backend inside the game. It opens with the first request, on a worker thread, so no frame waits for it. It keeps a copy
/// of its database, from which it comes back when the file is damaged or gone.
/// </summary>
public sealed class LocalTransport(BackendOptions options) : IBackendTransport
{
    private readonly Lock gate = new();
    private readonly Outage unopened = new(options.Report);
    private BackendService? service;
    private bool closed;

    public Task<string> SendAsync(string request, CancellationToken cancel) => Task.Run(() => Handle(request), cancel);

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            service?.Dispose();
        }
    }

    private string Handle(string request)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            try
            {
                if (service == null)
                {
                    service = Open();
                    unopened.Heal();
                }
            }
            catch (Exception failure)
            {
                // The file stays as it is and the next request tries again; the modes that need no backend play on.
                unopened.Fail($"The built-in backend could not open {options.Database}: {failure.Message}");
                throw new IOException(failure.Message, failure);
            }
            return service.Handle(request);
        }
    }

    private BackendService Open()
    {
        var own = options with { KeepsCopy = true };
        var file = own.Database;
        if (SqliteDatabase.IsLost(file))
        {
            // Opened as it is, a file that has gone or been emptied would start the online profile afresh.
            var kept = File.Exists(file) ? $" and the empty file is kept as {SqliteDatabase.SetAside(file)}" : "";
            SqliteDatabase.Restore(file);
            own.Report($"{file} was missing or empty, so its copy takes its place{kept}");
        }
        try
        {
            return new BackendService(own);
        }
        catch (Exception failure) when (SqliteDatabase.IsDamage(failure))
        {
            var kept = SqliteDatabase.SetAside(file);
            if (!SqliteDatabase.Restore(file))
            {
                // Trying again would never help, and the player would be offline for good.
                own.Report($"{file} is unreadable and is kept as {kept}");
                return new BackendService(own);
            }
            own.Report($"{file} is unreadable and is kept as {kept}; its copy takes its place");
        }
        try
        {
            return new BackendService(own);
        }
        catch (Exception failure) when (SqliteDatabase.IsDamage(failure))
        {
            own.Report($"The copy of {file} is unreadable too and is kept as {SqliteDatabase.SetAside(file)}");
            return new BackendService(own);
        }
    }
}
