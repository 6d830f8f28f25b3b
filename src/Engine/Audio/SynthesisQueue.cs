namespace Harnvale.Engine;

/// <summary>Synthesises clips on a thread of its own, the latest wish first, so that no frame waits for a sound.</summary>
internal sealed class SynthesisQueue
{
    private readonly Stack<AudioClip> wanted = new(512);
    private volatile Exception? failure;

    public SynthesisQueue() => new Thread(Work) { Name = "Synthesis", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

    public void Request(AudioClip clip)
    {
        // The log belongs to the main thread, so a failure waits here to be reported.
        if (Interlocked.Exchange(ref failure, null) is { } exception)
            Log.Fault(exception);
        if (clip.Ready != null)
            return;
        lock (wanted)
        {
            wanted.Push(clip);
            Monitor.Pulse(wanted);
        }
    }

    private void Work()
    {
        while (true)
        {
            try
            {
                Next().Synthesise();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        }
    }

    private AudioClip Next()
    {
        lock (wanted)
        {
            while (wanted.Count == 0)
                Monitor.Wait(wanted);
            return wanted.Pop();
        }
    }
}
