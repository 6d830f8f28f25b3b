/*
 * Grants and equips gear, upgrades skills, opens the hero's screens and checks the data behind
 * them. Spare items go through Give, while worn ones are added to the inventory and handed to
 * HeroUtils.Wear. Most views go through FromHome, which opens the main menu and taps a path of
 * named controls, so they depend on the gear that is already stored and on its order in the list.
 * The battle step compares the live hero with figures worked out afresh from the inventory.
 */
using SkillSystem;
using static Harnvale.EquipmentType;

namespace Harnvale.Dev;

/// <summary>The workbench's share of the hero: its gear, its skills and their screens.</summary>
internal static class HeroWorkbench
{
    /// <summary>"gear Weapon 0 3" grants three common weapons.</summary>
    [PlayStep("gear")]
    public static void Grant(string rest)
    {
        // The words are type, tier and count, split at single spaces. A doubled space yields an
        // empty word, which fails to parse.
        var words = rest.Split(' ');
        Give(Enum.Parse<EquipmentType>(words[0]), int.Parse(words[1]), int.Parse(words[2]));
    }

    /// <summary>Checks that the player's hero in this battle has the numbers and the look of what it wears.</summary>
    [PlayStep("geared")]
    public static void ExpectGearInBattle(string rest)
    {
        Driver.Until(() => Arena.Left.units.Exists(unit => unit.IsHero));
        var (hero, inventory) = (Arena.Left.units.Find(unit => unit.IsHero)!, EquipmentDataHandler.GetAll());
        var (stats, worn) = (HeroUtils.HeroFinalStat(inventory), HeroUtils.BuildEquippedList(inventory));
        // An empty outfit is a failure too, or the step would pass without testing anything. The
        // numbers are compared exactly, so a change to attack or maximum health during the battle
        // also fails here.
        if (worn.Count == 0 || hero.attackDamage != stats.totalAtk || hero.maxHealth != stats.totalHp)
            throw new Failure($"The hero has {hero.attackDamage} attack and {hero.maxHealth} health; its gear says {stats}");
        // Only the first item whose slot shows another attachment is reported.
        if (worn.Find(item => hero.skeletonAnimation.GetAttachment(Unit.SlotOf(item.data.type)) != item.data.Attachment) is { } missing)
            throw new Failure($"The hero does not show its {missing.data.displayName}.");
    }

    [Profile(Profiles.Believable)]
    public static void OutfitTheHero()
    {
        HeroUtils.AddExp(24_000);
        ShopData.AddSoulstones(2600);
        ShopData.AddSkillPoints(190);
        // A skill named twice is upgraded twice, so drill gains two levels. The skill points are
        // added beforehand to pay for this.
        foreach (var id in (string[])["drill", "drill", "keen_edge", "ember_bolt"])
            SkillManager.Instance.UpgradeSkill(id);
        foreach (var (type, tier, level) in (ReadOnlySpan<(EquipmentType, int, int)>)[(Weapon, 3, 8), (Shield, 2, 5), (Helm, 2, 3),
            (Cloak, 4, 1)])
        {
            // The numbers are tier, then level: the weapon is worn at tier 3 and level 8, with two
            // spares of tier 1 and three of tier 0. Over the four types that makes eight spares of
            // tier 1 and eleven of tier 0, which gives the merge screen something to work on.
            HeroUtils.Wear(type, EquipmentDataHandler.AddItem(EquipmentDatabase.GetByTypeAndId(type, tier)!, level));
            Give(type, 1, count: 2);
            Give(type, 0, count: tier);
        }
    }

    [Check]
    public static void GearAndSkillsAreSound()
    {
        foreach (var type in HeroUtils.EQUIP_TYPES)
        {
            // SequenceEqual compares order as well as content, so a missing, doubled or misplaced
            // tier fails.
            if (!EquipmentDatabase.GetByType(type).Select(data => (Rarity)data.id).SequenceEqual(Enum.GetValues<Rarity>()))
                Log.Fault($"hero/EquipmentLists: {type} needs one template of each tier");
        }
        foreach (var data in EquipmentDatabase.GetAll())
        {
            var (name, cap) = (Terms.Get(data.displayName), EquipmentUtils.GetMaxLevelById(data.id));
            if (data.icon == null || data.rows.Count > ItemDetailV2.BonusRowCount || data.rows.Exists(row => row.level > cap))
                Log.Fault($"hero/EquipmentLists: {name} needs an icon, and bonus rows that can be shown and reached");
            // The range is taken at the level cap, so one that comes only with levels is found as
            // well. Weapons are exempt, since they are meant to set the reach.
            if (data.type != Weapon && EquipmentStatCalculator.CalculateFinalStats(data, cap).range != 0)
                Log.Fault($"hero/EquipmentLists: {name} has a range, which would replace the hero's reach");
        }
        var trees = ((string[])["passive", "active"]).Select(name => Content.Load<SkillTreeData>($"hero/skills/{name}")).ToArray();
        // The joined tree reveals an id that both trees use, which neither shows alone. The single
        // trees are still needed, because a prerequisite from the other tree would be found in the
        // joined one.
        var both = new SkillTreeData { allSkills = [.. trees.SelectMany(tree => tree.allSkills)] };
        if (!trees.Append(both).All(tree => tree.ValidateTree()))
            Log.Fault("hero/skills: an id is used twice, or a prerequisite is outside its tree");
        foreach (var skill in both.allSkills)
            _ = Terms.Get(skill.GetNameKeyLocalization()) + Terms.Get(skill.GetDesKeyLocalization());
    }

    [View(nameof(HerosV2))]
    public static void Hero() => FromHome("btnHero");

    [View("HerosV2-bare")]
    public static void BareHero()
    {
        Driver.Boot();
        // The inventory is emptied before the one helm is granted, so the bag holds that helm
        // alone while nothing is worn.
        EquipmentDataHandler.Save([]);
        Give(Helm, 0, 1);
        foreach (var type in HeroUtils.EQUIP_TYPES)
            HeroUtils.Wear(type, null);
        FromHome("btnHero");
    }

    [View(nameof(ItemDetailV2))]
    public static void Detail() => FromHome("btnHero", "WornWeapon", "Upgrade");

    [View("ItemDetailV2-eternal")]
    public static void RichestDetail()
    {
        Driver.Boot();
        EquipmentDataHandler.AddItem(EquipmentDatabase.GetByTypeAndId(Cloak, (int)Rarity.Eternal)!, 120);
        FromHome("btnHero", "Gear1");
    }

    [View("EquipmentV2-picking")]
    public static void Picking() => FromHome("btnHero", "OpenMerge", "Gear5", "Gear2");

    [View(nameof(NewItemV2))]
    public static void Reveal() => FromHome("btnHero", "OpenMerge", "MergeAll");

    [View("SkillV2-detail")]
    public static void SkillDetail() => FromHome("btnSkill", "Skill_hawk_eye/Medal");

    [View("MergeItemV2-played")]
    public static void MergeEffect()
    {
        Driver.Open(TestHeroUI.SceneName);
        Driver.Tap("btnEffMerge");
        // The effect is played directly, with no merge behind it. The tap must come first, as the
        // instance is used without a null check.
        MergeItemV2.instance!.Play("figures/hero-swords/tier0", "figures/hero-swords/tier1");
        Driver.Until("ClaimGear", seconds: 3);
    }

    private static void FromHome(params string[] taps)
    {
        Driver.Open(StringConfig.Scene_MainMenu);
        foreach (var control in taps)
        {
            // Controls are tapped in the order given, as a later one may exist only on the screen
            // that an earlier one opens. The half second gives that screen time to appear.
            Driver.Tap(control);
            Driver.Wait(0.5f);
        }
    }

    private static void Give(EquipmentType type, int tier, int count)
    {
        for (var i = 0; i < count; i++)
            CurrencyConfig.AddGear(type, tier);
    }
}
