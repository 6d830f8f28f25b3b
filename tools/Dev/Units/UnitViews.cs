/*
 * Stages short battles, each registered as a view under its own name. A view opens the arena,
 * places units, gives orders or casts spells, and then lets game time run, so the scene it leaves
 * depends on the order of these calls and on the length of the waits. Plain battles between two
 * armies go through Clash, while the others set up their sides by hand.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Dev;

/// <summary>Fights that show the kinds and the spells at work.</summary>
internal static class UnitViews
{
    [View("Units-army")]
    private static void Soldiers() =>
        Clash("GIANT, 4 TASKAR, 4 KELVORN, WYZZOR, 3 ARCHER", "4 TASKAR, 6 KELVORN, 2 WYZZOR, 4 ARCHER", 4.5f);

    [View("Units-undead")]
    private static void Undead() => Clash("KELVORN_MINE, TASKAR_BROVAAL, 3 TASKAR_ELITE, SOLVANE, 2 ARCHER_ELITE",
        "3 ZOMBIE, ZOMBIE_TANK, 2 ZOMBIE_RUNNER, 2 ZOMBIE_THROWER, ZOMBIE_VUSK, ZOMBIE_LEADER, ZOMBIE_RIDER", 5);

    [View("Units-guests")]
    private static void Guests() => Clash("AKAGAMA, BOSS_SKARN, 2 ZEUS", "DIVINE_LANCER, ARUKAI, 2 BOSS_VESHKAR, 4 KELVORN", 3.6f);

    [View("Units-giants")]
    private static void Giants() => Clash("MORVATH_LEADER, ZOMBIE_TANK_SUMMON, TASKAR_GOLD", "GIANT_BOSS, KELVORN_GENERAL, 5 KELVORN", 4);

    [View("Units-siege")]
    private static void Siege()
    {
        Arena.Open();
        for (var i = 0; i < 10; i++)
            Arena.Place(Arena.Left, MINER, Arena.Left.wall.X);
        Arena.Left.Garrison();
        // The order to attack comes before the attackers are placed, and the defenders get three
        // seconds to settle in first.
        Arena.Right.Attack();
        Driver.Wait(3);
        for (var i = 0; i < 8; i++)
            Arena.Place(Arena.Right, i < 4 ? TASKAR : KELVORN, Arena.Left.statue.X + 9 + i, i % 4 / 3f);
        Spell.Cast(ShopData.Item.STATUE_TURRET, Arena.Left);
        Spell.Cast(ShopData.Item.QUELLAN_RAIN, Arena.Left);
        Driver.Wait(6);
    }

    [View("Units-mines")]
    private static void Mines()
    {
        Arena.Open();
        Arena.Left.BuildUnits(MINER, MINER, MINER, MINER, MINER, ARUKAI, KELVORN, KELVORN);
        Driver.Wait(6);
        Spell.Cast(ShopData.Item.MINER_GOLD_RUSH, Arena.Left);
        Spell.Cast(ShopData.Item.KELVORN_RAGE, Arena.Left);
        Driver.Wait(4);
    }

    [View("Units-barricade")]
    private static void Breach()
    {
        Arena.Open();
        // The barricade is set up before either side is mustered or told to attack.
        Game.Required.InitBarricade(Arena.Right);
        Arena.Muster(Arena.Left, [TASKAR, TASKAR, KELVORN, KELVORN, ARCHER], distance: 5);
        Arena.Muster(Arena.Right, [ZOMBIE, ZOMBIE, ZOMBIE_TANK, ZOMBIE_THROWER], distance: 4);
        Arena.Left.Attack();
        Arena.Right.Attack();
        Game.Required.SetCameraPosition(0, 1);
        Driver.Wait(5);
    }

    [View("Units-hero")]
    private static void Hero()
    {
        Arena.Open();
        var hero = (KelvornHero)Arena.Dummy(Arena.Left, -3, depth: 0.9f, KELVORN_MINE);
        var rival = (KelvornHero)Arena.Dummy(Arena.Right, 5, depth: 0.1f, KELVORN_MINE);
        var spearman = (Taskar)Arena.Dummy(Arena.Left, -6, depth: 0.5f, TASKAR);
        Game.Required.SetCameraPosition(0, 1);
        hero.UseSkill1();
        rival.UseSkill3();
        spearman.ThrowSpear();
        Driver.Wait(0.75f);
        // Stopping the clock 0.75 seconds after the skills and the throw began holds the scene in
        // the middle of them.
        Clock.TimeScale = 0;
    }

    [View("Units-armory")]
    private static void Upgraded()
    {
        Driver.Boot();
        CampaignData.Load();
        // The upgrades are raised and saved before the arena opens, so that the battle starts with
        // them already in the campaign.
        foreach (var key in CampaignData.upgradeTitles.Keys)
            CampaignData.upgrades[key] = 3;
        CampaignData.Save();
        Arena.Open();
        var miner = Arena.Left.BuildUnit(MINER)!;
        foreach (var (place, kind) in new[] { KELVORN, TASKAR, ARCHER, WYZZOR, GIANT }.Index())
            Arena.Dummy(Arena.Left, Arena.Left.statue.X + 4 + place * 1.4f, place % 2, kind);
        // The wait ends on what the miner carries, not on a fixed time, so the miner is selected
        // with at least 75 gold in the bag.
        Driver.Until(() => ((Miner)miner).goldInBag >= 75);
        UserInterface.Required.UnitSelected = miner;
        Driver.Wait(0.5f);
    }

    /// <summary>
    /// Both armies are in place before either is told to attack, so neither gets a head start; the
    /// seconds then decide which moment of the fight is left to see.
    /// </summary>
    private static void Clash(string left, string right, float seconds)
    {
        Arena.Open();
        Arena.Muster(Arena.Left, Army.Parse(left).Units, distance: 4);
        Arena.Muster(Arena.Right, Army.Parse(right).Units, distance: 4);
        Arena.Left.Attack();
        Arena.Right.Attack();
        Game.Required.SetCameraPosition(0, 1);
        Driver.Wait(seconds);
    }
}
