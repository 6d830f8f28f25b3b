namespace Harnvale.Engine;

/// <summary>A piece of logic on a node. Override the steps that it needs; the others cost nothing.</summary>
public abstract class Behaviour
{
    private bool hasLaterCalls;

    protected Behaviour() => Steps = StepTable.Of(GetType());

    /// <summary>Set when the behaviour is attached.</summary>
    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Lower runs earlier in every step; equals run in the order in which they were enabled.</summary>
    public virtual int ExecutionOrder => 0;

    internal Step Steps { get; }
    internal Step Listed { get; set; }
    internal bool WasCreated { get; private set; }
    internal bool HasStarted { get; set; }
    internal int RoutineEra { get; private set; }

    /// <summary>Starts a routine, which runs at once up to its first wait.</summary>
    public Routine Run(IEnumerable<Wait> steps) => new(this, steps);

    public void StopRoutines() => RoutineEra++;

    /// <summary>Calls after that much scaled time; never while paused, and never once the behaviour is destroyed.</summary>
    public void CallLater(float seconds, Action action)
    {
        if (IsDestroyed)
            return;
        hasLaterCalls = true;
        LaterCalls.Add(this, seconds, action);
    }

    /// <summary>Cancels the waiting calls of one method, or all of them.</summary>
    public void CancelCalls(Action? action = null) => LaterCalls.Cancel(this, action);

    public bool IsCallPending(Action? action = null) => LaterCalls.Has(this, action);

    /// <summary>Destroys this behaviour at once and leaves its node.</summary>
    public void Remove()
    {
        RunDestruction();
        Node.Detach(this);
    }

    /// <summary>Once, when the node first becomes live.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after every creation step of the scene and before this behaviour's first frame or physics step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>Also runs on destruction and on quit.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Also runs on quit. It does not run for a behaviour that was never created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>A collider of this node has begun to overlap another, and one of the two is a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>In each later physics step of that overlap.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    internal void Refresh()
    {
        if (Node == null)
            return;
        if (!WasCreated && Node.IsLive && !IsDestroyed)
        {
            WasCreated = true;
            Invoke(Step.Create);
        }
        var running = Enabled && Node.IsLive && !IsDestroyed;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
            Loop.Enlist(this);
        Invoke(running ? Step.Enable : Step.Disable);
    }

    internal void RunDestruction()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        if (WasCreated)
        {
            WasCreated = false;
            Invoke(Step.Destroy);
        }
        IsDestroyed = true;
        StopRoutines();
        if (hasLaterCalls)
            CancelCalls();
    }

    internal void Invoke(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Frame: OnFrame(); break;
                case Step.Physics: OnPhysicsStep(); break;
                case Step.LateFrame: OnLateFrame(); break;
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Start: OnStart(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }
}
