/*
 * Puts stored state in place for the wheel, the boxes, the daily gift, the greeting and the mode
 * introductions, then opens the screen that shows it. The two profiles work against each other:
 * one records the mini reward as claimed and the modes as introduced, the other deletes such
 * records. Most views write their state before they open a scene, so the scene finds it as it
 * loads.
 */
namespace Harnvale.Dev;

/// <summary>The workbench's share of the wheel, the boxes, the gifts and the introductions.</summary>
internal static class GiftsWorkbench
{
    /// <summary>Nothing opens by itself, however far a script moves the clock.</summary>
    [Profile(Profiles.Settled)]
    public static void SilenceGreetings()
    {
        // The claim is dated ten years ahead of the game clock, so it still lies in the future
        // after a script advances the clock by less.
        MiniRewardPopupController.SaveClaim(Clock.UtcNow.AddYears(10));
        foreach (var mode in NewModeUtils.ModeQueue)
            NewModeUtils.MarkAsIntroduced(mode.Type);
    }

    /// <summary>The greeting and the introductions come as they do for a player.</summary>
    [Profile("greeted")]
    public static void AllowGreetings()
    {
        Prefs.Delete(MiniRewardPopupController.KEY_MINI_REWARD);
        foreach (var mode in NewModeUtils.ModeQueue)
            Prefs.Delete(NewModeUtils.PREF_SHOWN_PREFIX + mode.Type);
    }

    [Check]
    public static void EveryWedgeHasAPrize()
    {
        if (new PickerWheel().wheelPieces.Length != PickerWheel.Wedges)
            Log.Fault($"gifts/wheel.json: the wheel needs {PickerWheel.Wedges} pieces");
    }

    [View("PickerWheel-empty")]
    public static void NoSpins()
    {
        (PickerWheelData.Energy, TimeData.TimeFreeWheel) = (0, 0);
        TimeData.AddTimeSpinAds();
        Driver.Open("PickerWheel");
    }

    [View(nameof(HiddenBoxV2))]
    public static void Boxes()
    {
        Driver.Open(StringConfig.Scene_MainMenu);
        // The popup is destroyed as soon as it is built: only what its creation leaves behind is
        // wanted before the claims, and the tap below opens the one that is seen.
        UISupport.CreatePopup<HiddenBoxV2>().Node.DestroyNow();
        foreach (var id in new[] { 0, 8, 14 })
            HiddenBoxConfig.Claim(id);
        Driver.Tap("btnHiddenBox");
    }

    [View("MainMenu-calendar")]
    public static void Calendar()
    {
        (DailyRewardGM.DailyGiftReceived, DailyRewardGM.DailyGiftUnlock) = (3, 4);
        Driver.Open(StringConfig.Scene_MainMenu);
        Driver.Tap("btnDailyReward");
    }

    [View("MainMenu-greeting", Settle = 2)]
    public static void Greeting()
    {
        // The records are deleted before the menu opens, so that it finds the greeting and
        // introductions due.
        AllowGreetings();
        DailyRewardGM.ResetData();
        Driver.Open(StringConfig.Scene_MainMenu);
    }

    [View(nameof(NewModeV2), Settle = 2)]
    public static void Introduction()
    {
        Driver.Open(StringConfig.Scene_MainMenu);
        GlobalPopup.ShowNewMode(Level.GAME_TYPE.SURVIVAL);
    }
}
