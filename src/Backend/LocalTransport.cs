namespace Harnvale.Backend;

/// <summary>The backend inside the game. It opens with the first request, on a worker thread, so no frame waits for it.</summary>
public sealed class LocalTransport(BackendOptions options) : IBackendTransport
{
    private readonly Lock gate = new();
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
                service ??= Open();
            }
            catch (Exception failure)
            {
                // The file stays as it is and the next request tries again; the modes that need no backend play on.
                options.Report($"The built-in backend could not open {options.Database}: {failure.Message}");
                throw new IOException(failure.Message, failure);
            }
            return service.Handle(request);
        }
    }

    private BackendService Open()
    {
        try
        {
            return new BackendService(options);
        }
        catch (Exception failure) when (SqliteDatabase.IsDamage(failure))
        {
            // Trying again would never help, and the player would be offline for good.
            options.Report($"{options.Database} is unreadable and is kept as {SqliteDatabase.SetAside(options.Database)}");
            return new BackendService(options);
        }
    }
}
