/*
 * Builds a page with one button for each particle style. Effects makes a template from each row of
 * the style table, and Build attaches the manager and turns the templates into buttons. A click
 * sends ShowVfx with the template's path, which the manager uses both to instantiate the effect
 * and to name its pool, so the label looks up its idle count by the same path.
 */
namespace Harnvale.Prototypes.EventBus;

/// <summary>A button for each effect, which sends its event and shows how many lie idle in its pool.</summary>
public static class EventBusScene
{
    private const string Folder = "Vfx";

    [TemplateFamily(Folder)]
    private static IEnumerable<Template> Effects() => Content.Table<ParticleStyle>("prototypes/vfx").Select(row =>
        new Template($"{Folder}/{row.Key}", () =>
            new Node().Holding(new Particles(row.Value) { PlaysOnEnable = false }).With(new VFXController())));

    [Scene("EventBus")]
    private static void Build(Scene scene)
    {
        EventManager.Init();
        var manager = scene.Attach(new VFXManager());
        scene.Add(Scenery.Backdrop("forest-night"));
        var buttons = new Row(16, Templates.In(Folder).Select(effect => Trigger(manager, effect))).Pinned(Anchor.Bottom);
        scene.Add(Kit.Page("prototype_event_bus", () => LoadingScreen.Go(SCENE_NAME.MainMenu), new Widget().Holding(buttons)));
    }

    private static Column Trigger(VFXManager manager, Template effect)
    {
        var idle = Kit.Text();
        // An effect has no queue until it is first shown, so a missing one reads as 0.
        idle.EveryFrame(() => idle.Text = Terms.Format("prototype_pooled", manager.vfxPools.GetValueOrDefault(effect.Path)?.Count ?? 0));
        return Kit.Panel(idle, Kit.Button("prototype_" + effect.Name, Tone.Blue, () =>
            manager.SendEvent(VFXManager.ShowVfx, new VfxArgs(effect.Path, new Vector3(Dice.Range(-4f, 4f), Dice.Range(-1f, 2f), 0)))));
    }
}
