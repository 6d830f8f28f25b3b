namespace Harnvale.Engine;

/// <summary>
/// Hands the items of a list out in runs to a few spare cores while the thread that owns the list goes on with its own
/// work. Nothing allocates. The owner closes it before it changes anything that the runs read.
/// </summary>
internal sealed class SpareCores(Action<int, int> work, int run) : IThreadPoolWorkItem
{
    /// <summary>A few workers are enough beside the owner, and leave the rest of the machine alone.</summary>
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount - 2, 0, 3);

    private int count;
    private int next;
    private int waiting;
    private int busy;
    private int closed = 1;

    /// <summary>Whether the owner has closed it: a worker in a long run can stop early.</summary>
    public bool IsClosed => Volatile.Read(ref closed) != 0;

    /// <summary>Offers the items from 0 to <paramref name="items"/>, in runs from the first.</summary>
    public void Open(int items)
    {
        (count, next) = (items, 0);
        if (Workers == 0)
            return;
        Volatile.Write(ref closed, 0);
        // One still waiting from an earlier opening helps with this one.
        while (Volatile.Read(ref waiting) < Workers)
        {
            Interlocked.Increment(ref waiting);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    /// <summary>Hands out no more runs, and returns once no worker is in one.</summary>
    public void Close()
    {
        Interlocked.Exchange(ref closed, 1);
        // Yields now and then: a worker that the system has put aside must get its core back to finish.
        var spin = new SpinWait();
        while (Volatile.Read(ref busy) > 0)
            spin.SpinOnce(sleep1Threshold: -1);
    }

    void IThreadPoolWorkItem.Execute()
    {
        Interlocked.Decrement(ref waiting);
        // Counted before it looks, so that an owner closing meanwhile waits for it.
        Interlocked.Increment(ref busy);
        try
        {
            // A run once claimed is done to its end, even when the owner closes meanwhile: the owner waits for it.
            while (!IsClosed && Claim() is var start && start < count)
                work(start, Math.Min(start + run, count));
        }
        finally
        {
            Interlocked.Decrement(ref busy);
        }
    }

    private int Claim() => Interlocked.Add(ref next, run) - run;
}
