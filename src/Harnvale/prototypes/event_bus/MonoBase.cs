/*
 * Remembers the codes it registers, so that OnDestroy can take the listener off the bus for them;
 * otherwise the bus would go on calling a destroyed object. Subclasses subscribe through
 * RegisterEvent and react by overriding Execute.
 */
namespace Harnvale.Prototypes.EventBus;

/// <summary>A behaviour that listens on the bus, and leaves it when it is destroyed.</summary>
public class MonoBase : Behaviour
{
    private List<string> eventLists = [];

    public virtual void Execute(string eventcode, object? args) { }

    public virtual void Init() => eventLists = [];

    public virtual void SendEvent(string code, object? args) => EventManager.OnSendEvent(code, args);

    public void RegisterEvent(string[] eventCode)
    {
        eventLists.AddRange(eventCode);
        EventManager.RegisterEvent(eventCode, this);
    }

    public void UnRegister()
    {
        EventManager.RemoveEvent([.. eventLists], this);
        eventLists.Clear();
    }

    protected override void OnDestroy() => UnRegister();
}
