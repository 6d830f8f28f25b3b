namespace Harnvale;

/// <summary>The one-time hint that asks the player to equip a first item.</summary>
public static class HeroTutorial
{
    public const string Show_Help_Equip_Gear = "Show_Help_Equip_Gear";

    /// <summary>The hint is still due.</summary>
    public static bool ShowHelpEquipGear
    {
        get => Prefs.GetInt(Show_Help_Equip_Gear) == 0;
        set => Prefs.SetBool(Show_Help_Equip_Gear, !value);
    }

    public static bool IsShowHelpEquipGear() => ShowHelpEquipGear && HerosV2.instance != null && EquipmentV2.instance == null;

    public static void CheckHelpEquipGear()
    {
        if (HeroUtils.IsHasEquipGear())
            HelpEquipGearComplete();
    }

    public static void HelpEquipGearComplete() => ShowHelpEquipGear = false;
}
