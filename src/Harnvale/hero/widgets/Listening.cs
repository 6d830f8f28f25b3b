namespace Harnvale;

/// <summary>Keeps a listener subscribed exactly while its node is live, so that a recycled cell never subscribes twice.</summary>
public sealed class Listening(Action start, Action stop) : Behaviour
{
    public static Listening To(string busEvent, Action<object?> listener) =>
        new(() => EventDispatcher.RegisterListener(busEvent, listener), () => EventDispatcher.UnregisterListener(busEvent, listener));

    public static Listening ToWornGear(Action<EquipmentType> listener) =>
        new(() => HeroUtils.OnEquippedChanged += listener, () => HeroUtils.OnEquippedChanged -= listener);

    public static Listening ToItems(Action<EquipmentInstance> listener) =>
        new(() => EquipmentUtils.OnEquipmentInstanceChanged += listener, () => EquipmentUtils.OnEquipmentInstanceChanged -= listener);

    protected override void OnEnable() => start();

    protected override void OnDisable() => stop();
}
