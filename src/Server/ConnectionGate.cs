using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Harnvale.Server;

/// <summary>
/// Holds the number of open connections under a cap, in total and from one address, and keeps room for a newcomer:
/// when the cap is reached, the connection that has been silent longest makes way. A connection in the middle of a
/// request never does. One that sends no request within <see cref="ServerLimits.HeaderTime"/> of opening is closed.
/// </summary>
internal sealed class ConnectionGate : IDisposable
{
    private readonly ServerLimits limits;

    private readonly Lock gate = new();

    // Never-used connections in the order they came, then used ones in the order they fell quiet.
    private readonly LinkedList<Held> silent = new();
    private readonly LinkedList<Held> resting = new();
    private readonly Dictionary<IPAddress, Caller> callers = [];
    private readonly ConcurrentDictionary<string, Held> byId = new();
    private readonly Timer sweep;
    private int open;

    public ConnectionGate(ServerLimits limits)
    {
        this.limits = limits;
        var period = limits.HeaderTime / 4;
        sweep = new Timer(_ => CloseSilent(), null, period, period);
    }

    /// <summary>Connections open now.</summary>
    public int Open
    {
        get
        {
            lock (gate)
                return open;
        }
    }

    /// <summary>Kestrel's middleware for each accepted connection.</summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var held = Admit(connection);
        if (held == null)
        {
            connection.Abort(new ConnectionAbortedException("The server holds as many connections as it can."));
            return;
        }
        try
        {
            await next(connection);
        }
        finally
        {
            Leave(held);
        }
    };

    /// <summary>Marks a connection busy for the length of one request, so that it is not closed beneath the request.</summary>
    public async Task WatchAsync(HttpContext context, RequestDelegate next)
    {
        if (!byId.TryGetValue(context.Connection.Id, out var held))
        {
            await next(context);
            return;
        }
        Begin(held);
        try
        {
            await next(context);
        }
        finally
        {
            End(held);
        }
    }

    public void Dispose() => sweep.Dispose();

    private Held? Admit(ConnectionContext connection)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        var proxied = address != null && limits.IsProxy(address);
        var sent = new List<Held>(2);
        Held? held = null;
        lock (gate)
        {
            var caller = address == null || proxied ? null : callers.GetValueOrDefault(address) ?? (callers[address] = new Caller(address));
            if (caller == null || caller.Open < limits.ConnectionsPerAddress || MakeWay(caller.Silent, caller.Resting, sent))
            {
                if (open < limits.Connections || MakeWay(silent, resting, sent))
                {
                    held = new Held(connection, caller, Environment.TickCount64);
                    open++;
                    if (caller != null)
                        caller.Open++;
                    Rest(held, silent);
                    byId[connection.ConnectionId] = held;
                }
            }
            if (caller is { Open: 0 })
                callers.Remove(caller.Address);
        }
        foreach (var quiet in sent)
            quiet.Connection.Abort(new ConnectionAbortedException("A newer connection needed the room."));
        return held;
    }

    /// <summary>Lets go of the quietest connection, silent ones first.</summary>
    private bool MakeWay(LinkedList<Held> neverUsed, LinkedList<Held> used, List<Held> sent)
    {
        var quiet = neverUsed.First?.Value ?? used.First?.Value;
        if (quiet == null)
            return false;
        Forget(quiet);
        sent.Add(quiet);
        return true;
    }

    private void Begin(Held held)
    {
        lock (gate)
        {
            if (held.Requests++ == 0)
                Unlist(held);
        }
    }

    private void End(Held held)
    {
        lock (gate)
        {
            if (--held.Requests == 0 && !held.Gone)
                Rest(held, resting);
        }
    }

    private void Leave(Held held)
    {
        lock (gate)
        {
            if (!held.Gone)
                Forget(held);
        }
    }

    private void CloseSilent()
    {
        var before = Environment.TickCount64 - (long)limits.HeaderTime.TotalMilliseconds;
        var late = new List<Held>();
        lock (gate)
        {
            while (silent.First?.Value is { } oldest && oldest.Opened < before)
            {
                Forget(oldest);
                late.Add(oldest);
            }
        }
        foreach (var held in late)
            held.Connection.Abort(new ConnectionAbortedException("No request came in time."));
    }

    // Called inside the lock.
    private void Forget(Held held)
    {
        Unlist(held);
        held.Gone = true;
        open--;
        byId.TryRemove(new KeyValuePair<string, Held>(held.Connection.ConnectionId, held));
        if (held.Caller is { } caller && --caller.Open == 0)
            callers.Remove(caller.Address);
    }

    private void Rest(Held held, LinkedList<Held> everyone)
    {
        held.Everyone = everyone.AddLast(held);
        if (held.Caller is { } caller)
            held.Own = (everyone == silent ? caller.Silent : caller.Resting).AddLast(held);
    }

    private static void Unlist(Held held)
    {
        held.Everyone?.List?.Remove(held.Everyone);
        held.Own?.List?.Remove(held.Own);
        held.Everyone = held.Own = null;
    }

    private sealed class Caller(IPAddress address)
    {
        public IPAddress Address => address;

        public int Open { get; set; }

        public LinkedList<Held> Silent { get; } = new();

        public LinkedList<Held> Resting { get; } = new();
    }

    private sealed class Held(ConnectionContext connection, Caller? caller, long opened)
    {
        public ConnectionContext Connection => connection;

        public Caller? Caller => caller;

        /// <summary>When it was accepted, in the milliseconds of <see cref="Environment.TickCount64"/>.</summary>
        public long Opened => opened;

        public int Requests { get; set; }

        public bool Gone { get; set; }

        public LinkedListNode<Held>? Everyone { get; set; }

        public LinkedListNode<Held>? Own { get; set; }
    }
}
