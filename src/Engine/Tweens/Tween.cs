namespace Harnvale.Engine;

/// <summary>A change over time. It starts by itself, runs on scaled time unless told otherwise, and dies with its owner.</summary>
public class Tween
{
    public const int Forever = -1;

    private static readonly List<Tween> Playing = [];

    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? started;
    private Action? updated;
    private Action? completed;
    private object? owner;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private int loops = 1;
    private bool yoyo;
    private bool unscaled;
    private bool isPaused;
    private bool isListed;
    private bool hasBegun;
    private int loop;
    private long startFrame;
    private double elapsed;

    /// <param name="begin">Called when the delay is over: reads the starting values and returns what applies the progress.</param>
    public Tween(float duration, Func<Action<float>>? begin)
    {
        Duration = duration;
        this.begin = begin;
        Restart();
    }

    public float Duration { get; private protected set; }

    /// <summary>Neither finished nor killed; it may be paused.</summary>
    public bool IsActive { get; private set; }

    public bool IsPlaying => IsActive && !isPaused;

    internal bool IsNested { get; set; }
    internal float TotalDuration => delay + Duration * Math.Max(loops, 1);

    private bool OwnerIsGone => owner is Node { IsDestroyed: true } or Behaviour { IsDestroyed: true };

    /// <summary>Calls once after a while. Give it an owner unless it should outlive the scene.</summary>
    public static Tween Delay(float seconds, Action action) => new Tween(seconds, null).OnComplete(action);

    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        new(duration, () => t => set(from + (to - from) * t));

    /// <summary>Kills every tween of an owner, after jumping to its end if asked.</summary>
    public static void KillAll(object owner, bool complete = false)
    {
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            if (Playing[i].owner == owner && !Playing[i].IsNested)
                Playing[i].Kill(complete);
        }
    }

    public Tween Eased(Ease value) => Set(ref ease, value);

    public Tween Delayed(float seconds) => Set(ref delay, seconds);

    /// <summary>Runs on real time, so also while the game is paused.</summary>
    public Tween Unscaled(bool value = true) => Set(ref unscaled, value);

    /// <summary>The node or behaviour whose destruction kills the tween, and by which <see cref="KillAll"/> finds it.</summary>
    public Tween OwnedBy(object value) => Set(ref owner, value);

    /// <param name="backAndForth">Every second pass runs backwards.</param>
    public Tween Looped(int count = Forever, bool backAndForth = false) => Set(ref loops, count).Set(ref yoyo, backAndForth);

    public Tween OnStart(Action action) => Set(ref started, started + action);

    public Tween OnUpdate(Action action) => Set(ref updated, updated + action);

    public Tween OnComplete(Action action) => Set(ref completed, completed + action);

    public void Pause() => isPaused = true;

    public void Play() => isPaused = false;

    /// <summary>Plays again from the start, also after it has finished.</summary>
    public void Restart()
    {
        Reset();
        isPaused = false;
        startFrame = Clock.Frame;
        if (!isListed)
            Playing.Add(this);
        isListed = true;
    }

    /// <summary>Goes back to the start and waits there for <see cref="Play"/>.</summary>
    public void Rewind()
    {
        Restart();
        Pause();
        apply?.Invoke(0);
    }

    public void Kill(bool complete = false)
    {
        if (complete && IsActive && loops != Forever)
            Seek(TotalDuration);
        IsActive = false;
    }

    internal static void AdvanceAll()
    {
        for (var i = 0; i < Playing.Count; i++)
            Playing[i].Advance();
        Playing.RemoveAll(static tween => !(tween.isListed = tween.IsActive && !tween.IsNested));
    }

    internal void Reset()
    {
        (elapsed, loop, hasBegun, IsActive) = (0, 0, false, true);
        BeginPass();
    }

    internal void Seek(float time)
    {
        if (OwnerIsGone)
            IsActive = false;
        if (!IsActive || time < delay)
            return;
        if (!hasBegun)
        {
            hasBegun = true;
            apply ??= begin?.Invoke();
            started?.Invoke();
        }
        var isOver = loops != Forever && time >= TotalDuration - 1e-5f;
        var passes = Duration > 0 ? (time - delay) / Duration : 0;
        var pass = isOver ? loops - 1 : (int)passes;
        for (; loop < pass; loop++)
        {
            Show(1);
            BeginPass();
        }
        Show(isOver ? 1 : passes - pass);
        updated?.Invoke();
        if (!isOver || !IsActive)
            return;
        IsActive = false;
        completed?.Invoke();
    }

    private protected virtual void BeginPass() { }

    private protected virtual void Show(float progress) => apply?.Invoke(ease.Apply(yoyo && loop % 2 == 1 ? 1 - progress : progress));

    private void Advance()
    {
        if (OwnerIsGone)
            IsActive = false;
        if (!IsPlaying || IsNested || startFrame == Clock.Frame)
            return;
        elapsed += unscaled ? Clock.RealDelta : Clock.Delta;
        try
        {
            Seek((float)elapsed);
        }
        catch (Exception exception)
        {
            IsActive = false;
            Log.Fault(exception);
        }
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
