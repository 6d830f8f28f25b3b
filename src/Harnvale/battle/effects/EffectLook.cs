namespace Harnvale;

/// <summary>A row of content/effects: some pictures that swell and fade, and some sprays of particles.</summary>
public sealed class EffectLook
{
    /// <summary>Game time after which it switches itself off; at 0 that is left to its owner.</summary>
    public float seconds;

    public FlashStyle[] flashes = [];
    public Spray[] sprays = [];

    private static OrderedDictionary<string, EffectLook> Parts => field ??= Content.Table<EffectLook>("effects/parts");

    public static Node Part(string name) => Parts[name].Build().Named(name);

    public Node Build()
    {
        var node = new Node()
            .Holding(flashes.Select(style => new Flash(style)))
            .Holding(sprays.Select(spray => new Particles(spray.style) { Layer = spray.layer, LocalPosition = spray.at }));
        return seconds > 0 ? node.With(new EffectLife(seconds)) : node;
    }

    public sealed class Spray
    {
        public Vector3 at;
        public Layer layer = Layer.Effects;
        public ParticleStyle style = new();
    }
}

/// <summary>Sends an effect back to its pool after a while of game time.</summary>
public sealed class EffectLife(float seconds) : Behaviour
{
    private float age;

    protected override void OnEnable() => age = 0;

    protected override void OnFrame()
    {
        age += Clock.Delta;
        if (age < seconds)
            return;
        Node.Active = false;
        // One that rode on a unit must not be pooled with it.
        Node.SetParent(null, keepWorldPosition: false);
    }
}
