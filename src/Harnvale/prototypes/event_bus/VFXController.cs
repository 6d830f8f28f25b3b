/*
 * Plays the particles below its node and, for a one-shot effect, waits before calling VFXCollect,
 * the static hook through which the pool's owner takes it back. Init must run before ShowVFX,
 * which does nothing while particle is missing.
 */
namespace Harnvale.Prototypes.EventBus;

/// <summary>One pooled effect. A one-shot effect hands itself back when its last particle has gone.</summary>
public sealed class VFXController : Behaviour
{
    public string vFXName = "";
    public Particles? particle;
    public Action? callBackAct;

    private Routine? closing;

    public static Action<VFXController>? VFXCollect { get; set; }

    public void Init() => particle = Node.GetBelow<Particles>();

    public void ShowVFX()
    {
        if (!particle.Exists())
            return;
        particle.Play();
        // A rate with no duration means an endless effect, so no closing is scheduled.
        if (particle.Style is { Rate: > 0, Duration: 0 })
            return;
        closing?.Stop();
        closing = Run(CloseVFX());
    }

    public void CollectVFX() => VFXCollect?.Invoke(this);

    public void CallBack()
    {
        callBackAct?.Invoke();
        callBackAct = null;
    }

    private IEnumerable<Wait> CloseVFX()
    {
        // A duration of 1 and a Life.Y of 0.5 make a wait of 1.5 seconds, so particles born last
        // can fade.
        if (particle.Exists())
            yield return Wait.Seconds(particle.Style.Duration + particle.Style.Life.Y);
        CollectVFX();
    }
}
