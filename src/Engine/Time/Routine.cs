/*
 * A routine runs at once, in its constructor, up to its first wait; ResumeAll then continues the
 * listed ones whose wait is over, at most once a frame. Nested steps pile up in frames, and only
 * the topmost enumerator moves. An empty stack or a changed owner era ends it.
 */
namespace Harnvale.Engine;

/// <summary>Steps spread over frames, started by <see cref="Behaviour.Run"/>. It ends when its owner's node is deactivated.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator<Wait>> frames = new();
    private readonly Behaviour owner;
    private readonly int era;
    private Wait wait;
    private long lastFrame;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        era = owner.RoutineEra;
        if (!owner.Node.IsLive)
            return;
        frames.Push(steps.GetEnumerator());
        Running.Add(this);
        Resume();
    }

    public bool IsRunning => frames.Count > 0 && era == owner.RoutineEra;

    public void Stop() => frames.Clear();

    internal static void ResumeAll()
    {
        // Steps may start routines, which append to this list; those have already run this frame
        // and are skipped.
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].lastFrame != Clock.Frame)
                Running[i].Resume();
        }
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Resume()
    {
        lastFrame = Clock.Frame;
        try
        {
            if (IsRunning && wait.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Fault(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = frames.Peek();
            if (!steps.MoveNext())
            {
                // The step may have called Stop and emptied the stack, where Pop would throw.
                frames.TryPop(out _);
                continue;
            }
            wait = steps.Current;
            // If the step stopped its own routine, pushing nested steps would revive it.
            if (wait.Nested == null || !IsRunning)
                return;
            frames.Push(wait.Nested.GetEnumerator());
        }
    }
}
