/*
 * Sets up scenes in which lands and effects can be looked at: grids of effects over a forest,
 * falling statues with lightning in a storm, and a staged battle. The grids and the storm start
 * from ShowLand, which opens the empty scene before adding the backdrop, while the battle opens
 * the real game scene.
 */
namespace Harnvale.Dev;

/// <summary>The lands and the effects, for whoever changes them.</summary>
public static class SceneryViews
{
    private const int Columns = 7;

    /// <summary><c>land NAME</c> shows a land with nothing on it, such as "snow" or "marsh-storm".</summary>
    [PlayStep("land")]
    private static void ShowLand(string name)
    {
        Driver.Open(Driver.EmptyScene);
        Stage.Add(Scenery.Backdrop(name));
    }

    [View("Effects", Settle = 0.12f)]
    private static void Effects() => LayOut("Effects", Content.Rows("effects/pooled").Keys);

    [View("Effects-auras", Settle = 0.5f)]
    private static void Auras() => LayOut("Auras", Content.Rows("effects/auras").Keys);

    /// <summary>
    /// Each Topple waits before the next, so the statues are caught at different stages: by the end
    /// the one at -2 has fallen for 3 + 0.25 + 1.35 = 4.6 seconds, the one at 6 for 1.6 and the one
    /// at 2 for 1.35.
    /// </summary>
    [View("Effects-storm", Settle = 0.05f)]
    private static void Storm()
    {
        ShowLand("meadow-storm");
        Stage.Add(new Sprite("field/wall/wall").At(-7.2f, -3.16f, -1));
        Topple(-2, facing: 1, seconds: 3);
        Topple(6, facing: -1, seconds: 0.25f);
        Topple(2, facing: 1, seconds: 1.35f);
        Templates.Get("Effects/Lightning").Instantiate().Get<Lightning>()!.Create(new(-3, -5, 19), new(-2, 5, 19));
    }

    [View("Effects-battle", Settle = 0.1f)]
    private static void InBattle()
    {
        Driver.Open("Game");
        var game = Game.Required;
        var ours = game.friendlyTeam;
        // Places are measured from our statue for both teams, so 8 ahead for an enemy and 5 ahead
        // for ours stand 3 apart.
        Unit Stand(Team team, Unit.Type type, float ahead, float y)
        {
            var unit = team.BuildUnit(type)!;
            unit.Node.Position = new Vector3(ours.statue.X + ahead, y, y);
            return unit;
        }

        Templates.Get("Spells/STATUE_TURRET").Instantiate().Get<Spell>()!.Init(ours);
        var caster = Stand(game.enemyTeam, Unit.Type.ZOMBIE_TANK, 8, -2.3f);
        AssetCache.GetEffect("ConversionChannel")!.Get<ConversionChannel>()!.ChannelStart(caster, Stand(ours, Unit.Type.KELVORN, 5, -2.6f));
        Stand(ours, Unit.Type.ZEUS, 2, -4);
        Stand(game.enemyTeam, Unit.Type.GIANT, 8, -4);
        // Both must exist at the same moment for the wait to end early.
        Driver.Until(() => Stage.Find<LightningProjectile>() != null && Stage.Find<LazerBeam>() != null, seconds: 5);
    }

    private static void Topple(float x, float facing, float seconds)
    {
        var fall = Templates.Get("Effects/StatueDeath").Instantiate(new Vector3(x, -3.16f, -3.16f));
        // A facing of -1 mirrors the statue's picture.
        fall.Get<StatueDeath>()!.statueParent!.Add(new Sprite("field/statue/statue") { LocalScale = new(facing, 1) });
        Driver.Wait(seconds);
    }

    private static void LayOut(string folder, IEnumerable<string> names)
    {
        ShowLand("forest");
        foreach (var (index, name) in names.Index())
        {
            // The integer division comes first and gives the row: index 9 is row 1, column 2, so y
            // is 1.6 - 2.9 = -1.3 and x is -7.5 + 5 = -2.5.
            var y = 1.6f - index / Columns * 2.9f;
            var place = new Vector3(-7.5f + index % Columns * 2.5f, y, y);
            Stage.Add(new Skeleton("KELVORN") { Position = place });
            Templates.Get($"{folder}/{name}").Instantiate(place);
        }
    }
}
