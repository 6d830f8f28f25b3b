using static Harnvale.Unit.Type;

namespace Harnvale.Dev;

/// <summary>Fights that show the kinds and the spells at work.</summary>
internal static class UnitViews
{
    [View("Units-army")]
    private static void Soldiers() => Clash("GIANT, 4 TASKAR, 4 KELVORN, WYZZOR, 3 ARCHER", "4 TASKAR, 6 KELVORN, 2 WYZZOR, 4 ARCHER", 4.5f);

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
