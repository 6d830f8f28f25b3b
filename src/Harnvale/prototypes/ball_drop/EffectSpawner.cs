/*
 * Keeps a pool for each kind of effect and hands out nodes from it. EffDestroy returns a node to
 * its pool after a fixed time, and EffTextDamage resets and animates a number at each showing.
 * Because nodes are reused, state left from an earlier showing has to be cleared.
 */
using Pool = zarvik.objects.pool.ObjectPool;

namespace Harnvale.Prototypes.BallDrop;

public enum EffectType { Damage, Explosion }

public sealed class DicEffect : Dictionary<EffectType, Template>;

/// <summary>Pooled hit effects and damage numbers.</summary>
public sealed class EffectSpawner : Behaviour
{
    private const int Preload = 5;
    private const float Scatter = 0.2f;

    /// <summary>
    /// These factories make the pooled nodes, so a template's behaviours are shared by all later
    /// showings of the same node.
    /// </summary>
    private readonly DicEffect dicEffects = new()
    {
        [EffectType.Damage] = new Template("Damage", () =>
        {
            var hp = new TextSprite { Layer = Layer.Overlay };
            return new Node().Holding(hp).With(new EffTextDamage(hp)).With(new EffDestroy(timeLive: 0.7f));
        }),
        [EffectType.Explosion] = new Template("Explosion", () =>
            new Particles(Content.Table<ParticleStyle>("prototypes/vfx")["sparkles"]).With(new EffDestroy(timeLive: 1))),
    };

    /// <summary>
    /// Null until OnCreate has run; EffDestroy allows for that.
    /// </summary>
    public static EffectSpawner? instance { get; private set; }

    public void Initialize()
    {
        instance = this;
        CreatePools();
    }

    public void CreatePools()
    {
        foreach (var template in dicEffects.Values)
            AddToPool(template);
    }

    public void AddToPool(Template template) => Pool.CreatePool(template, Preload);

    public Node Spawn(EffectType type) => Pool.Spawn(dicEffects[type]);

    public Node SpawnEff(EffectType type, Vector2 origin) => Spawn(type).At(origin.X, origin.Y);

    /// <summary>
    /// Shifts the number sideways by up to 0.2, so that hits on one spot do not cover each other: x
    /// 1 lands between 0.8 and 1.2.
    /// </summary>
    public void SpawnEffTextDamage(int damage, Vector2 origin) =>
        SpawnEff(EffectType.Damage, origin + Vector2.UnitX * Dice.Range(-Scatter, Scatter)).Get<EffTextDamage>()!.SetData(damage);

    public void DeSpawn(Node effect) => Pool.Recycle(effect);

    protected override void OnCreate() => Initialize();
}

/// <summary>Returns an effect to its pool some time after each showing.</summary>
public sealed class EffDestroy(float timeLive) : Behaviour
{
    protected override void OnEnable() => CallLater(timeLive, () => EffectSpawner.instance?.DeSpawn(Node));

    /// <summary>
    /// Without this, a node recycled early could be recycled again by its old timer during its next
    /// showing.
    /// </summary>
    protected override void OnDisable() => CancelCalls();
}

/// <summary>A damage number that rises and then fades.</summary>
public sealed class EffTextDamage(TextSprite hp) : Behaviour
{
    private readonly Color _colorStart = Palette.Gold;
    private readonly Color _colorEnd = Palette.Gold.WithAlpha(0);

    public void SetData(int damage)
    {
        // A reused number may still have a running tween, which would fight the colour and place
        // set below.
        Tween.KillAll(this);
        hp.Color = _colorStart;
        hp.At(0, 0).SetNumber(damage);
        // The rise of 0.5 s and the fade of 0.2 s fill the 0.7 s that the Damage template lives;
        // change them together, or the number is cut off or lingers unseen.
        new Sequence().Then(hp.MoveLocalTo(new Vector3(0, 0.1f, 0), 0.5f)).Then(hp.ColorTo(_colorEnd, 0.2f)).OwnedBy(this);
    }
}
