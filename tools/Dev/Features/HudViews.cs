using static Harnvale.Unit.Type;

namespace Harnvale.Dev;

/// <summary>The battle's interface in each of its states.</summary>
internal static class HudViews
{
    /// <summary>Starts a campaign battle in which every kind can be bought.</summary>
    public static Hud OpenBattle()
    {
        SceneUtils.SaveLevelInfo("Level3", 3, Level.GAME_TYPE.CAMPAIGN);
        Driver.Open(StringConfig.Scene_Game);
        Driver.Until(() => Game.Required.hasStarted);
        Level.Required.friendlyTeam.unitTypes = [MINER, KELVORN, ARCHER, TASKAR, WYZZOR, GIANT, ZEUS];
        Hud.Required.UpdateHudForLockedUnits();
        return Hud.Required;
    }

    /// <summary>Puts a unit of the player's in the middle of the view.</summary>
    public static Unit Place(Unit.Type type, float offset = 0)
    {
        var spot = new Node().At(Camera.X + 3 + offset, Game.DepthAt(0.5f));
        return Game.Required.friendlyTeam.BuildUnit(type, transSpawn: spot)!;
    }

    public static Unit TakeControl(Unit.Type type)
    {
        var unit = Place(type);
        Driver.Click(Camera.WorldToScreen(unit.Position.XY()));
        Driver.Frames(2);
        return unit;
    }

    [View("Hud-building", Settle = 0.3f)]
    public static void Building()
    {
        OpenBattle();
        Game.Required.friendlyTeam.gold = 1000;
        Driver.Play("tap BuildKELVORN\ntap BuildKELVORN\ntap BuildARCHER\ntap Attack\ntap Items\nwait 1");
    }

    // Once the level's tip has gone, the pointer rests on the miners' button, whose hint hangs beside the bag of items under it.
    // The pointer stays.
    [View("Hud-hint", Settle = 0)]
    public static void Hint()
    {
        var hud = OpenBattle();
        Level.Required.HideTutorialMessage();
        Driver.MoveMouse(hud.ButtonOf(MINER).Button.ScreenRect.Centre);
        Driver.Wait(1);
    }

    // Two miners pay at one moment, and each sum rises clear of the other.
    [View("Hud-miners-pay", Settle = 0.4f)]
    public static void MinersPay()
    {
        OpenBattle();
        foreach (var miner in new[] { Place(MINER), Place(MINER, offset: 0.3f) }.Cast<Miner>())
        {
            miner.goldInBag = 100;
            miner.DropOffGold();
        }
    }

    [View("Hud-sword")]
    public static void Sword() => Control(KELVORN);

    [View("Hud-mage")]
    public static void Mage()
    {
        Control(WYZZOR);
        Driver.Tap("Secondary");
    }

    [View("Hud-archer")]
    public static void Archer() => Control(ARCHER);

    [View("Hud-hero")]
    public static void Hero()
    {
        Control(KELVORN_MINE);
        Driver.Tap("Dash");
    }

    [View("Hud-pause")]
    public static void Pause() => Driver.Tap(OpenBattle().pauseButton);

    [View("Hud-quit")]
    public static void Quit()
    {
        Pause();
        Driver.Tap("Quit");
    }

    [View("Hud-win")]
    public static void Win()
    {
        OpenBattle();
        Game.Required.Win();
        Driver.Until(nameof(WinMenu));
    }

    // The gems of the win as they fall into their figure.
    [View("Hud-win-gems", Settle = 3.1f)]
    public static void WinGems() => Win();

    [View("Hud-defeat")]
    public static void Defeat()
    {
        OpenBattle();
        Game.Required.Lose();
        Driver.Until(nameof(DefeatMenu));
    }

    [View("Hud-unlock")]
    public static void Unlock() => Unlock(UnitUnlocked.UnitType.TASKAR);

    [View("Hud-unlock-castle")]
    public static void UnlockCastle() => Unlock(UnitUnlocked.UnitType.CASTLE_ARCHER);

    private static void Unlock(UnitUnlocked.UnitType unit)
    {
        UnitUnlocked.AddUnitToUnlock(unit);
        OpenBattle().unitUnlockedMenu.Active = true;
    }

    private static void Control(Unit.Type type)
    {
        OpenBattle();
        TakeControl(type);
    }
}
