using System.Collections.Concurrent;
using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Harnvale.Server;

/// <summary>
/// Holds the number of open connections under a cap, in total and from one address, and keeps room for a newcomer. When the
/// cap is reached, a connection whose request is overdue makes way. Otherwise the newcomer takes a fair share: if its caller
/// holds fewer connections than the caller that holds the most, that caller gives up one, silent or quiet ones first, else the
/// one that has waited longest since a request of it came whole, whatever it is doing. A caller that holds as many as anybody
/// may only give up one of its own that is silent or quiet. The connections of a reverse proxy count as one caller's, the
/// proxy's, whose newcomers take the place of the proxy's own alone, and the cap on one address does not bind them. One that
/// sends no request within
/// <see cref="ServerLimits.HeaderTime"/> of opening is closed, and so is one whose request has not arrived whole, headers
/// and body, within <see cref="ServerLimits.RequestTime"/> of its first byte.
/// </summary>
internal sealed class ConnectionGate : IDisposable
{
    private readonly ServerLimits limits;

    private readonly Lock gate = new();

    // Never-used connections in the order they came, then used ones in the order they fell quiet.
    private readonly LinkedList<Held> silent = new();
    private readonly LinkedList<Held> resting = new();

    // Connections whose request's headers are in and whose body is still coming, in the order their headers came.
    private readonly LinkedList<Held> arriving = new();
    private readonly Dictionary<IPAddress, Caller> callers = [];

    // The callers by how many connections each holds, so that the one holding the most is found at once.
    private readonly List<HashSet<Caller>> byCount = [[]];
    private int most;
    private readonly ConcurrentDictionary<string, Held> byId = new();
    private readonly Timer sweep;
    private int open;

    public ConnectionGate(ServerLimits limits)
    {
        this.limits = limits;
        var period = (limits.HeaderTime < limits.RequestTime ? limits.HeaderTime : limits.RequestTime) / 4;
        sweep = new Timer(_ => CloseLate(), null, period, period);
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
        // What the connection reads tells when each request's first byte came.
        connection.Transport = new HeardPipe(connection.Transport, held);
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
        Begin(held, context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody ?? true);
        try
        {
            await next(context);
        }
        finally
        {
            End(held);
        }
    }

    /// <summary>The request's body has been read to its end: the request is in, however long its answer takes.</summary>
    public void Arrived(HttpContext context)
    {
        if (!byId.TryGetValue(context.Connection.Id, out var held))
            return;
        lock (gate)
            Settle(held);
    }

    /// <summary>Whether the gate has closed the request's connection, which would make its body read fail.</summary>
    public bool HasClosed(HttpContext context) => !byId.ContainsKey(context.Connection.Id);

    public void Dispose() => sweep.Dispose();

    private Held? Admit(ConnectionContext connection)
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        var proxied = address != null && limits.IsProxy(address);
        var sent = new List<Held>(2);
        Held? held = null;
        lock (gate)
        {
            // A proxy's connections are one caller's, whoever they forward for, and its share is not bound by the cap on one address.
            // It is its own address alone: a direct caller in its IPv6 network is another caller, which cannot take its connections.
            var caller = address == null ? null : CallerOf(proxied ? Exact(address) : Callers.Of(address));
            if (caller == null || proxied || caller.Open < limits.ConnectionsPerAddress
                || MakeWay(caller.Arriving, caller.Silent, caller.Resting, sent))
            {
                if (open < limits.Connections || MakeRoom(caller, proxied, sent))
                {
                    held = new Held(connection, caller, Environment.TickCount64);
                    open++;
                    if (caller != null)
                    {
                        Recount(caller, +1);
                        caller.All.Add(held);
                        // A caller that gave up its only connection to this one was forgotten with it.
                        callers.TryAdd(caller.Address, caller);
                    }
                    List(held, silent);
                    byId[connection.ConnectionId] = held;
                }
            }
            if (caller is { Open: 0 })
            {
                callers.Remove(caller.Address);
                byCount[0].Remove(caller);
            }
        }
        foreach (var quiet in sent)
            quiet.Connection.Abort(new ConnectionAbortedException("A newer connection needed the room."));
        return held;
    }

    private static IPAddress Exact(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private Caller CallerOf(IPAddress address)
    {
        if (callers.GetValueOrDefault(address) is { } known)
            return known;
        var caller = callers[address] = new Caller(address);
        byCount[0].Add(caller);
        return caller;
    }

    /// <summary>
    /// Room under the whole cap, from the overdue first and then from whoever holds more than the newcomer's caller. A proxy's
    /// newcomer takes the proxy's own first, and never a connection that a direct player has asked on: only one whose request
    /// is overdue, or one that has sent nothing yet, of an address that holds more than the proxy.
    /// </summary>
    private bool MakeRoom(Caller? caller, bool proxied, List<Held> sent)
    {
        if (proxied)
            return MakeWay(caller!.Arriving, caller.Silent, caller.Resting, sent) || Overdue(sent) || NeverUsed(caller.Open, sent);
        if (Overdue(sent))
            return true;
        var holds = caller?.Open ?? 0;
        if (most > holds && byCount[most].First() is { } greediest)
            return Send(greediest.Silent.First?.Value ?? greediest.Resting.First?.Value ?? greediest.LongestWaiting(), sent);
        if (caller != null)
            return MakeWay(caller.Arriving, caller.Silent, caller.Resting, sent);
        return MakeWay(arriving, silent, resting, sent);
    }

    private bool Overdue(List<Held> sent) => arriving.First?.Value is { } slowest && slowest.IsOverdue(Deadline()) && Send(slowest, sent);

    /// <summary>A connection that has sent nothing yet, of the address that holds the most among those that hold more than <paramref name="holds"/>.</summary>
    private bool NeverUsed(int holds, List<Held> sent)
    {
        for (var count = most; count > holds; count--)
        {
            foreach (var other in byCount[count])
            {
                if (other.Silent.First?.Value is { } unused)
                    return Send(unused, sent);
            }
        }
        return false;
    }

    private bool Send(Held quiet, List<Held> sent)
    {
        Forget(quiet);
        sent.Add(quiet);
        return true;
    }

    // Called inside the lock.
    private void Recount(Caller caller, int change)
    {
        byCount[caller.Open].Remove(caller);
        caller.Open += change;
        if (caller.Open == byCount.Count)
            byCount.Add([]);
        byCount[caller.Open].Add(caller);
        if (caller.Open > most)
            most = caller.Open;
        while (most > 0 && byCount[most].Count == 0)
            most--;
    }

    /// <summary>Lets go of a connection whose request is overdue, or else of the quietest, silent ones first.</summary>
    private bool MakeWay(LinkedList<Held> late, LinkedList<Held> neverUsed, LinkedList<Held> used, List<Held> sent)
    {
        var overdue = late.First?.Value is { } slowest && slowest.IsOverdue(Deadline()) ? slowest : null;
        var quiet = overdue ?? neverUsed.First?.Value ?? used.First?.Value;
        return quiet != null && Send(quiet, sent);
    }

    /// <summary>The first byte of a request that is not whole by now is overdue.</summary>
    private long Deadline() => Environment.TickCount64 - (long)limits.RequestTime.TotalMilliseconds;

    private void Begin(Held held, bool hasBody)
    {
        lock (gate)
        {
            if (held.Requests++ == 0)
                Unlist(held);
            // Headers that came in one read with the end of the request before are no earlier than now.
            held.Hear();
            if (!hasBody)
                held.Settle();
            else if (!held.Gone && held.Requests == 1)
                List(held, arriving);
        }
    }

    private void End(Held held)
    {
        lock (gate)
        {
            // A body that was never read is drained after the answer, and its reads count afresh.
            Settle(held);
            if (--held.Requests == 0 && !held.Gone)
                List(held, resting);
        }
    }

    // Called inside the lock.
    private void Settle(Held held)
    {
        if (held.Requests > 0 && held.Everyone?.List == arriving)
            Unlist(held);
        if (held.IsArriving)
            held.Whole = Environment.TickCount64;
        held.Settle();
    }

    private void Leave(Held held)
    {
        lock (gate)
        {
            if (!held.Gone)
                Forget(held);
        }
    }

    private void CloseLate()
    {
        var now = Environment.TickCount64;
        var before = now - (long)limits.HeaderTime.TotalMilliseconds;
        var deadline = Deadline();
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

        // Every connection, for a request may dribble in at any point: its headers, its body, or a body left unread.
        late.Clear();
        lock (gate)
        {
            foreach (var held in byId.Values)
            {
                if (!held.Gone && held.IsOverdue(deadline))
                {
                    Forget(held);
                    late.Add(held);
                }
            }
        }
        foreach (var held in late)
            held.Connection.Abort(new ConnectionAbortedException("The request did not arrive in time."));
    }

    // Called inside the lock.
    private void Forget(Held held)
    {
        Unlist(held);
        held.Gone = true;
        open--;
        byId.TryRemove(new KeyValuePair<string, Held>(held.Connection.ConnectionId, held));
        if (held.Caller is { } caller)
        {
            caller.All.Remove(held);
            Recount(caller, -1);
            if (caller.Open == 0)
            {
                callers.Remove(caller.Address);
                byCount[0].Remove(caller);
            }
        }
    }

    private void List(Held held, LinkedList<Held> everyone)
    {
        held.Everyone = everyone.AddLast(held);
        if (held.Caller is { } caller)
            held.Own = (everyone == silent ? caller.Silent : everyone == arriving ? caller.Arriving : caller.Resting).AddLast(held);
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

        public HashSet<Held> All { get; } = [];

        public LinkedList<Held> Silent { get; } = new();

        public LinkedList<Held> Resting { get; } = new();

        public LinkedList<Held> Arriving { get; } = new();

        /// <summary>The connection that has gone longest without a request of it arriving whole, whatever it does now.</summary>
        public Held LongestWaiting() => All.MinBy(held => held.Whole)!;
    }

    private sealed class Held(ConnectionContext connection, Caller? caller, long opened)
    {
        // When the first byte of the request now arriving came, in the milliseconds of Environment.TickCount64; 0 when none is.
        private long heard;

        public ConnectionContext Connection => connection;

        public Caller? Caller => caller;

        /// <summary>When it was accepted, in the milliseconds of <see cref="Environment.TickCount64"/>.</summary>
        public long Opened { get; } = opened;

        /// <summary>When a request of it last came whole, or else when it was accepted.</summary>
        public long Whole { get; set; } = opened;

        public int Requests { get; set; }

        public bool Gone { get; set; }

        public LinkedListNode<Held>? Everyone { get; set; }

        public LinkedListNode<Held>? Own { get; set; }

        /// <summary>Bytes came from the caller: a request has begun, unless one is already arriving. Any thread, no lock.</summary>
        public void Hear()
        {
            if (Volatile.Read(ref heard) == 0)
                Interlocked.CompareExchange(ref heard, Math.Max(1, Environment.TickCount64), 0);
        }

        /// <summary>The request is whole, or was left unread.</summary>
        public void Settle() => Volatile.Write(ref heard, 0);

        public bool IsOverdue(long deadline) => Volatile.Read(ref heard) is var first && first != 0 && first < deadline;

        public bool IsArriving => Volatile.Read(ref heard) != 0;
    }

    /// <summary>The connection as Kestrel reads it, noting the first byte of each request.</summary>
    private sealed class HeardPipe(IDuplexPipe inner, Held held) : IDuplexPipe
    {
        public PipeReader Input { get; } = new HeardReader(inner.Input, held);

        public PipeWriter Output => inner.Output;
    }

    private sealed class HeardReader(PipeReader inner, Held held) : PipeReader
    {
        public override void AdvanceTo(SequencePosition consumed) => inner.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => inner.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);

        public override ValueTask CompleteAsync(Exception? exception = null) => inner.CompleteAsync(exception);

        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var read = inner.ReadAsync(cancellationToken);
            if (!read.IsCompletedSuccessfully)
                return AwaitAsync(read);
            // A read that finished between the call and the check is still the pipe's own: its result may be taken only once.
            var result = read.Result;
            Note(result);
            return new ValueTask<ReadResult>(result);
        }

        public override bool TryRead(out ReadResult result)
        {
            if (!inner.TryRead(out result))
                return false;
            Note(result);
            return true;
        }

        private async ValueTask<ReadResult> AwaitAsync(ValueTask<ReadResult> read)
        {
            var result = await read;
            Note(result);
            return result;
        }

        private void Note(ReadResult result)
        {
            if (!result.Buffer.IsEmpty)
                held.Hear();
        }
    }
}
