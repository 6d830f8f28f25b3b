namespace Harnvale;

/// <summary>The cooldowns of the rewards that a video buys.</summary>
public static class FreeRewardConfig
{
    public const int timeFreeAds = 3600;
    public const string cfFreeReward = "cf_fr_";
    public const string keyFreeGold = "Get_Free_Gold";
    public const string keyFreeGem = "Get_Free_Gem";
    public const string keyFreeSpin = "Get_Free_Spin";

    public static string GetCfKeyReward(string key) => cfFreeReward + key;

    public static double GetNextTime(string key) => TimeData.ReadStamp(GetCfKeyReward(key), 0);

    public static void SetNextTime(string key) => SetNextTime(key, TimeData.Now + timeFreeAds);

    public static void SetNextTime(string key, double stamp) => TimeData.WriteStamp(GetCfKeyReward(key), stamp);

    /// <summary>Gold is offered only once the backend has reported a balance.</summary>
    public static bool IsOffered(string key) => key != keyFreeGold || UpgradeConfig.Gold >= 0;

    public static bool IsFree(string key) => IsOffered(key) && (long)(TimeData.Now - GetNextTime(key)) > 0;

    public static bool CheckFree() => IsFree(keyFreeGold) || IsFree(keyFreeGem) || IsFree(keyFreeSpin);
}

/// <summary>A row of content/gifts/free_rewards.json.</summary>
public sealed record FreeRewardData(Picture icon, string title, string key, RewardData reward);
