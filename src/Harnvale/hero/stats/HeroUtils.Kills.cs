/*
 * Turns kills into skill points at a price that depends on the unspent balance. AddEnemyKill is
 * the entry: it adds to the stored count, converts what it can and stores the remainder. Kills are
 * counted for each hero id, while the balance is a single one in ShopData.
 */
namespace Harnvale;

// Kills pay skill points, which the wallet keeps.
public static partial class HeroUtils
{
    public static string KeySkillPoint(string heroId = DEFAULT_ID) => HeroPrefsKeys.SkillPoint + heroId;

    public static string KeyEnemyKills(string heroId = DEFAULT_ID) => HeroPrefsKeys.EnemyKills + heroId;

    public static int GetEnemyKills(string heroId = DEFAULT_ID) => Prefs.GetInt(KeyEnemyKills(heroId));

    /// <param name="skillPoints">The unspent balance.</param>
    public static int GetKillsRequiredForNextPoint(int skillPoints) =>
        skillPoints switch { < 10 => 300, < 15 => 500, < 20 => 100, < 30 => 200, _ => 5000 };

    /// <summary>Gives the number of points earned. Kills left over count toward the next.</summary>
    public static int AddEnemyKill(int kills, string heroId = DEFAULT_ID)
    {
        var (total, balance, earned) = (GetEnemyKills(heroId) + kills, GetSkillPoint(), 0);
        // The price is looked up anew for each point. With a balance of 9 and 850 kills, the first
        // point costs 300 and the second, at 10, costs 500; 50 kills are stored and 2 points
        // earned.
        while (total >= GetKillsRequiredForNextPoint(balance + earned))
            total -= GetKillsRequiredForNextPoint(balance + earned++);
        Store(KeyEnemyKills(heroId), total);
        if (earned > 0)
            AddSkillPoint(earned);
        return earned;
    }

    public static void ResetEnemyKills(string heroId = DEFAULT_ID) => Forget(KeyEnemyKills(heroId));

    /// <summary>
    /// Spending points moves this without a new kill: 150 kills are 0.3 of the way at a balance of
    /// 10, and 0.5 at 9.
    /// </summary>
    public static float GetKillProgress(string heroId = DEFAULT_ID) =>
        GetEnemyKills(heroId) / (float)GetKillsRequiredForNextPoint(GetSkillPoint());

    public static int GetKillsToNextSkillPoint(string heroId = DEFAULT_ID) =>
        GetKillsRequiredForNextPoint(GetSkillPoint()) - GetEnemyKills(heroId);

    public static int GetSkillPoint() => ShopData.skillpoints;

    public static void AddSkillPoint(int amount) => ShopData.AddSkillPoints(amount);

    public static bool SpendSkillPoint(int amount)
    {
        // Too small a balance is left untouched.
        if (GetSkillPoint() < amount)
            return false;
        ShopData.SpendSkillPoints(amount);
        return true;
    }
}
