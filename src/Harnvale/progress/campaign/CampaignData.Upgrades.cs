/*
 * Sells levels of the armory's lines for upgrade points and looks up their titles, descriptions
 * and limits. Levels and points belong to the active slot, while the three line tables are filled
 * once from content, when Load first runs. Each lookup calls Load, which replaces the slot's
 * values in memory with the stored record, so a caller must save its own changes before it calls
 * in here.
 */
namespace Harnvale;

// The armory: upgrade points become levels of the active slot.
public sealed partial class CampaignData
{
    public const string U_MINER_BAG = "miner_bag";
    public const string U_MINER_PICKAXE = "miner_pickaxe";
    public const string U_STATUE_INCOME = "statue_income";
    public const string U_STATUE_HEALTH = "statue_health";
    public const string U_CASTLE_ARCHER = "castle_archer";
    public const string U_KELVORN_SWORD = "kelvorn_sword";
    public const string U_KELVORN_SPEED = "kelvorn_speed";
    public const string U_QUELLAN_ARROW = "quellan_arrow";
    public const string U_TASKAR_HELMET = "taskar_helmet";
    public const string U_TASKAR_SPEAR = "taskar_spear";
    public const string U_TASKAR_SHIELD = "taskar_shield";
    public const string U_WYZZOR_SUMMON = "wyzzor_summon";
    public const string U_WYZZOR_STUN = "wyzzor_stun";
    public const string U_GIANT_HEALTH = "giant_health";
    public const string U_GIANT_CLUB = "giant_club";
    public const string U_GIANT_HELMET = "giant_helmet";
    public const string U_ENDLESS_BARRICADE = "endless_barricade";

    private const int UsualMaxLevel = 3;

    public static readonly OrderedDictionary<string, string> upgradeTitles = [];
    public static readonly OrderedDictionary<string, string> upgradeDescriptions = [];
    public static readonly OrderedDictionary<string, int> upgradeMaxLevels = [];

    public static int GetUpgradeLevel(string key)
    {
        Load();
        return upgrades.GetValueOrDefault(key);
    }

    public static int GetUpgradeMaxLevel(string key)
    {
        Load();
        // A key without a line in the table gets the usual limit of 3.
        return upgradeMaxLevels.GetValueOrDefault(key, UsualMaxLevel);
    }

    /// <summary>The term of the title; empty for an unknown key.</summary>
    public static string GetUpgradeTitle(string key)
    {
        Load();
        return upgradeTitles.GetValueOrDefault(key, "");
    }

    public static string GetUpgradeDescription(string key)
    {
        Load();
        return upgradeDescriptions.GetValueOrDefault(key, "");
    }

    /// <summary>Buys the next level of a line and returns the level it then has; 0 when there is no point to spend.</summary>
    public static int Upgrade(string key)
    {
        if (upgradePoints <= 0)
        {
            PlayArmorySound("Error");
            return 0;
        }
        // This call reloads the slot, so the level and the points must be changed after it.
        var current = GetUpgradeLevel(key);
        var highest = GetUpgradeMaxLevel(key);
        // With a limit of 3, level 1 gives 2 and costs a point. Level 3 gives 3 again, so nothing
        // is spent, the error sound plays and 3 is returned, not 0.
        var next = Math.Min(highest, current + 1);
        if (current < next)
        {
            upgrades[key] = next;
            // NextLevel hands this point back when it grants the free sword level.
            upgradePoints--;
            PlayArmorySound(next == highest ? "ArmoryUpgradeMax" : "ArmoryUpgrade");
        }
        else
        {
            PlayArmorySound("Error");
        }
        Save();
        return next;
    }

    public static bool SpendUpgradePoint()
    {
        if (upgradePoints <= 0)
            return false;
        Load();
        // Taken off after Load, which would otherwise restore the stored count, and saved at once
        // for the same reason.
        upgradePoints--;
        Save();
        return true;
    }

    private static void InitUpgrades()
    {
        // Load calls this only when it first reads the campaign data.
        foreach (var (key, line) in Content.Table<UpgradeLine>("campaign/upgrades"))
        {
            upgradeTitles[key] = line.Title;
            upgradeDescriptions[key] = line.Description;
            upgradeMaxLevels[key] = line.MaxLevel;
        }
    }

    private static void PlayArmorySound(string name) => SoundManager.PlayAtCamera(name, mixerGroup: SoundManager.MIXER_GROUP.UI);

    private sealed record UpgradeLine(string Title, string Description, int MaxLevel = UsualMaxLevel);
}
