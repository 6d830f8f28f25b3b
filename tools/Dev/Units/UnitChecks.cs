/*
 * Compares what the unit templates, the projectile rows and the online unit data refer to with the
 * content itself. Each check walks one source by itself; two of them log a fault per mismatch and
 * go on, so that one run lists them together.
 */
namespace Harnvale.Dev;

/// <summary>The names and numbers in the units' content agree with what they refer to.</summary>
internal static class UnitChecks
{
    [Check]
    public static void KindsNameSoundsThatExist()
    {
        foreach (var unit in Templates.In("Units").Select(template => template.Prototype.Get<Unit>()!))
        {
            string[] sounds =
            [
                unit.spawnSound, unit.deathSound, unit.headShotDeathSound, unit.painSound, unit.impactSound, unit.strikeSound,
                unit.blockSound,
            ];
            // An empty name means that the unit has no such sound, and is passed over.
            foreach (var sound in sounds.Where(sound => sound != "" && !Sounds.Has(sound)))
                Log.Fault($"units: {unit.type} names the missing sound {sound}");
        }
    }

    [Check]
    public static void BoltsNameEffectsThatExist()
    {
        foreach (var name in Content.Rows("roster/projectiles").Keys)
        {
            // The lookup is the whole check here, since its result is dropped; bolts without an
            // effect skip it.
            if (Templates.Get($"Effects/{name}").Prototype.Get<BulletBase>() is { hasEffect: true } bolt)
                Templates.Get($"Effects/{bolt.nameEffect}");
        }
    }

    [Check]
    public static void LevelledRowsFitTheirKinds()
    {
        foreach (var (kind, row) in UnitDataCache.instance.unitData.datas)
        {
            var unit = Templates.Get($"Units/{kind}").Prototype.Get<Unit>()!;
            if (row.price != unit.cost)
                Log.Fault($"online/units: {kind} costs {row.price} here and {unit.cost} to build");
            var worn = row.slots?.datas.Values
                .SelectMany(set => new[] { set.slot_helm, set.slot_weapon, set.slot_arrow1, set.slot_bag, set.slot_quiver });
            // A row without slots leaves this list null, which counts as nothing worn.
            foreach (var picture in worn?.Where(name => name != "" && Art.Find(name) == null) ?? [])
                Log.Fault($"online/slots: {kind} wears the missing picture {picture}");
        }
    }
}
