namespace Harnvale;

/// <summary>Turns the rows of content/effects into templates, and gives the few that need it their behaviour.</summary>
internal static class EffectTemplates
{
    /// <summary>Long enough for the last smoke of a spent arrow to clear.</summary>
    private const float FlameLinger = 0.7f;

    [TemplateFamily("Effects")]
    private static IEnumerable<Template> Pooled() => Content.Table<EffectLook>("effects/pooled")
        .Select(row => new Template($"Effects/{row.Key}", () => Equip(row.Key, row.Value.Build())));

    [TemplateFamily("Auras")]
    private static IEnumerable<Template> Auras() =>
        Content.Table<EffectLook>("effects/auras").Select(row => new Template($"Auras/{row.Key}", row.Value.Build));

    [Template("StoneParticles")]
    private static Node StoneParticles() => EffectLook.Part("StoneChips").With(new StoneParticleSystem());

    private static Node Equip(string name, Node effect) => name switch
    {
        "Blood" => effect.With(new Blood()),
        "GroundSlam" => effect.With(new GroundSlam()).With(new GotoRandomAndStop()),
        "ExplosionGroundScorch" => effect.With(new ExplosionScorch()).With(new GotoRandomAndStop()),
        "ArrowFlame" => effect.With(new SetInActiveAfterTimeOnDemand { secondsToWait = FlameLinger }),
        _ => effect,
    };
}
