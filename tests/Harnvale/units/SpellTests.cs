/*
 * Casts shop items as spells in a staged battle and checks what they do to units, statues, stock
 * and the team's list of active spells. Most tests place units or passive targets, cast through
 * Spell.Cast, and let game time run through Driver before they compare; one goes through the
 * inventory instead. HarmOver supplies the measure of damage over a span of time. A spell stays on
 * its team's list after its units are gone, so clearing the arena does not end it.
 */
using static Harnvale.ShopData;
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class SpellTests
{
    [GameTheory]
    [InlineData(1)]
    [InlineData(-1)]
    public void EverySummonsBringsItsUnitsAndLeavesTheSideAfterItsCooldown(int side)
    {
        Arena.Open();
        var team = side > 0 ? Arena.Left : Arena.Right;
        (Item Item, string Army)[] cases =
        [
            (Item.SPAWN_SOLVANE, "SOLVANE"), (Item.GOLDEN_TASKAR, "TASKAR_GOLD"), (Item.THE_ELITE, "4 TASKAR_ELITE, 4 ARCHER_ELITE"),
            (Item.THE_ANCIENT_GIANT, "GIANT_LEADER"), (Item.MORVATH_GIANT, "MORVATH_LEADER"),
            (Item.ZOMBIE_TANK_SUMMON, "ZOMBIE_TANK_SUMMON"),
            (Item.ZOMBIE_RIDER, "ZOMBIE_RIDER"), (Item.SPAWN_SKARN, "BOSS_SKARN"), (Item.SPAWN_VESHKAR, "BOSS_VESHKAR"),
            (Item.SPAWN_ARUKAI, "ARUKAI"), (Item.SPAWN_AKAGAMA, "AKAGAMA"), (Item.SPAWN_DiVINE_LANCER, "DIVINE_LANCER"),
        ];
        foreach (var (item, army) in cases)
        {
            Spell.Cast(item, team);
            Driver.Frames();
            Assert.Equal(Army.Parse(army).Units, Arena.Troops(team).Select(unit => unit.type));
            // The summoned units must be counted in the population, no more and no less than their
            // own sum.
            Assert.Equal(Arena.Troops(team).Sum(unit => unit.population), team.population);
            Arena.Clear();
        }
        // The twelve spells are still listed although their units were cleared: only the cooldown
        // takes them off.
        Assert.Equal(cases.Length, team.spells.Count);
        Driver.Until(() => team.spells.Count == 0, 31);
        Assert.Null(Spell.Cast(Item.HEALTH_POTION, team));
    }

    [GameFact]
    public void EveryBattleItemIsCastFromTheInventoryForOneOfItsStock()
    {
        Driver.Boot();
        var items = Enum.GetValues<Item>().Except([Item.BASIC_LOOT_BOX, Item.HEALTH_POTION]).ToList();
        // Two of each, so that the second use below is refused because the spell is active and not
        // because the stock is empty.
        items.ForEach(item => GiveItem(item, 2, hasAnimation: false));
        Arena.Open();
        // Spells meant for one kind may not be cast while that kind is absent, so their kinds are
        // built first.
        Arena.Left.BuildUnits(MINER, KELVORN, TASKAR);
        foreach (var item in items)
        {
            var stock = GetNumberOfItemInInventory(item);
            HudInventory.Required.UseItem(item);
            HudInventory.Required.UseItem(item);
            Assert.Equal((item, stock - 1, true), (item, GetNumberOfItemInInventory(item), Arena.Left.IsSpellActive(item)));
        }
        Assert.Equal(17, Arena.Left.spells.Count);
    }

    [GameFact]
    public void RageAndMadnessQuickenTheirKindAndMadnessGrantsOneThrow()
    {
        Arena.Open();
        Arena.Left.Attack();
        foreach (var (item, kind) in new[] { (Item.KELVORN_RAGE, KELVORN), (Item.TASKAR_MADNESS, TASKAR) })
        {
            Assert.False(Spell.MayCast(item));
            var fighter = Arena.Place(Arena.Left, kind, -1);
            var victim = Arena.Dummy(Arena.Right, 0);
            // The calm measure must come before the cast; the same 10 seconds under the spell then
            // give the ratio.
            var calm = HarmOver(10, victim);
            Assert.True(Spell.MayCast(item));
            Spell.Cast(item, Arena.Left);
            Assert.InRange(HarmOver(10, victim) / calm, 1.5f, 2.2f);
            Arena.Clear();
        }

        var spearman = Arena.Place<Taskar>(Arena.Left, TASKAR, -9);
        var mark = Arena.Dummy(Arena.Right, 0);
        Spell.Cast(Item.TASKAR_MADNESS, Arena.Left);
        Driver.Until(() => mark.health < mark.maxHealth, 5);
        // The mark stands 9 away, so the early loss of at least a spear's damage comes from the
        // throw, after which the sword is in hand.
        Assert.True(spearman.hasThrownSpear && mark.maxHealth - mark.health >= spearman.spearDamage);
        Assert.Equal(spearman.sword, spearman.skeletonAnimation.GetAttachment(Unit.SLOT_WEAPON));

        // Back in the garrison the spearman is given spears again, which clears the mark of the
        // throw.
        Arena.Left.Garrison();
        Driver.Until(() => !spearman.hasThrownSpear, 40);
        Assert.Contains("spears", spearman.skeletonAnimation.GetAttachment(Unit.SLOT_WEAPON));
    }

    [GameFact]
    public void TheGoldRushDoublesTheBag()
    {
        Arena.Open();
        var miner = Arena.Place<Miner>(Arena.Left, MINER, Arena.Left.statue.X);
        Spell.Cast(Item.MINER_GOLD_RUSH, Arena.Left);
        Driver.Until(miner.IsBagFull, 12);
        Assert.Equal(200, miner.goldInBag);
    }

    [GameFact]
    public void TheVolleyFallsOnTheWholeFieldAndSparesItsCaster()
    {
        Arena.Open();
        foreach (var team in new[] { Arena.Left, Arena.Right })
        {
            var ally = Arena.Dummy(team, 0);
            // Targets at both ends and in the middle show that the volley covers the field; giants
            // are used as the targets.
            var enemies = new[] { -31f, 0, 31 }.Select(x => Arena.Dummy(team.enemyTeam, x, type: GIANT)).ToList();
            Spell.Cast(Item.QUELLAN_RAIN, team);
            Driver.Wait(23);
            Assert.Equal(ally.maxHealth, ally.health);
            Assert.All(enemies, enemy => Assert.True(enemy.health < enemy.maxHealth, $"nothing fell at {enemy.X}"));
            // The loss must be whole arrows, of 10 for the left team and 6 for the right: 30
            // leaves no remainder on either side, 20 only on the left.
            Assert.All(enemies, enemy => Assert.Equal(0, (enemy.maxHealth - enemy.health) % (team == Arena.Left ? 10 : 6), 0.1f));
            Arena.Clear();
        }
    }

    [GameFact]
    public void TheTurretMendsTheStatueBurnsWhoeverIsNearAndThenGoesDark()
    {
        Arena.Open();
        var statue = Arena.Left.statue;
        statue.health = statue.maxHealth - 500;
        // At 9 from the statue the enemy is out of reach and must lose nothing; moved to 7 below,
        // it burns.
        var enemy = Arena.Dummy(Arena.Right, statue.X + 9);
        Spell.Cast(Item.STATUE_TURRET, Arena.Left);
        // These 3 seconds also give the statue time to regain its 500 health, which the next line
        // checks.
        Assert.Equal(0, HarmOver(3, enemy));
        Assert.Equal(statue.maxHealth, statue.health);
        enemy.X -= 2;
        Assert.InRange(HarmOver(2, enemy), 150, 210);
        Driver.Until(() => !statue.towerPowerAnimator.Node.Active, 30);
    }

    /// <summary>
    /// Lets the game run and returns the net loss, so healing in that time would lower it.
    /// </summary>
    private static float HarmOver(float seconds, Unit victim)
    {
        var before = victim.health;
        Driver.Wait(seconds);
        return before - victim.health;
    }
}
