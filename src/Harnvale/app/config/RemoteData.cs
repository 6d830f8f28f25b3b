namespace Harnvale;

/// <summary>
/// The tuning values that the backend may override. A field's name is its remote key.
/// The defaults of the lists are the files in content/remote.
/// </summary>
public static class RemoteData
{
    // Interstitials and rewarded ads. Times are in seconds.
    public static int Ad_DelayBeforeFirstFS = 60;
    public static int Ad_DelayBetweenFS = 60;
    public static int Ad_DelayBetweenRVAndFS = 60;
    public static int Ad_PlayTime = 60;
    public static int Ad_Defeat = 2;
    public static bool Ad_IsWaitRV = true;
    public static float Ad_WaitMaxTime = 10f;

    public static string HiddenBoxRw = DefaultOf(nameof(HiddenBoxRw));

    public static int PvPMaxPopulation = 30;
    public static bool EnableNotification = true;

    public static int UserDayNetworkRequest = 3;
    public static bool isShowMrec = true;
    public static int timeShowMrec = 7;
    public static int adsShowFailToReward = 3;

    // The gems of a won level and of a watched ad.
    public static int minGemsPerLevel = 40;
    public static int maxGemsPerFinishedLevel = 80;
    public static int gemsForWatchingAd = 200;

    // A rating of more stars than this leads to the store page.
    public static int rateValue = 4;

    public static float increaseMiningRate = 0.2f;
    public static float increaseBagSize = 0f;

    // How many of each starter item a new player gets.
    public static int startItem = 1;
    public static bool isShowBanner = false;

    public static string missions = DefaultOf(nameof(missions));
    public static string dailyReward_1 = DefaultOf(nameof(dailyReward_1));

    // The update notice; see FetchMailData.
    public static string? mails;

    // The campaign levels from which ads show and modes open.
    public static int passLevelShowAdsInBattle = 1;
    public static int passLevelUnlockPvP = 5;
    public static int passLevelUnlockAttackTime = 5;
    public static int passLevelUnlockBattleCard = 7;
    public static int passLevelUnlockDraftArmy = 10;
    public static bool enableShadowTower = true;
    public static int passLevelUnlockShadowTower = 5;
    public static bool enableSurvival = true;
    public static int passLevelUnlockSurvival = 5;

    public static int totalSummonInShadowTower = 5;
    public static bool forceShowAdsReward = false;
    public static int forceShowAdsReward_Min = 3;

    public static string levelConfig = DefaultOf(nameof(levelConfig));

    // Lost battles between ads, by the age of the installation.
    public static int UserDay1PassLoseGame = 1;
    public static int UserDay3PassLoseGame = 1;
    public static int UserDay7PassLoseGame = 1;
    public static int UserDay14PassLoseGame = 1;

    // App-open ads.
    public static bool AOA_Enable = true;
    public static int AOA_ShowUserDay = 4;
    public static bool AOA_IsFirstOpenShow = false;
    public static bool AOA_IsResumeShow = true;
    public static float AOA_FirstOpenTimeOut = 0f;
    public static int AOA_TimeDelayShow = 45;

    public static int Inter_NotShowAdsLevel = 2;
    public static bool AdsPass_Enable = true;
    public static string AdsPass_1 = DefaultOf(nameof(AdsPass_1));

    // The no-internet notice: from which user day, and how many seconds apart.
    public static bool CheckInternet_Enable = true;
    public static int CheckInternet_UserDay = 3;
    public static int CheckInternet_WaitTime = 30;

    // The small shops, with their cooldowns in seconds.
    public static string MeatData = DefaultOf(nameof(MeatData));
    public static int MeatStart = 500;
    public static int MeatGemWaitGem = 300;
    public static int MeatGemWaitAds = 300;

    public static string AttackTime_Rules = DefaultOf(nameof(AttackTime_Rules));
    public static int passLevelUnlockHero = 3;

    public static string SkillPointData = DefaultOf(nameof(SkillPointData));
    public static int SkillPointGemWaitGem = 300;
    public static int SkillPointGemWaitAds = 600;

    public static string GearBundleData = DefaultOf(nameof(GearBundleData));
    public static int GearBundleWaitAds = 600;
    public static int GearBundleWaitGem = 300;

    public static string SoulPointData = DefaultOf(nameof(SoulPointData));
    public static int SoulPointWaitGem = 300;
    public static int SoulPointWaitAds = 600;

    public static int passLevelUnlockKingdomTD = 8;

    /// <summary>The built-in text of a list value.</summary>
    public static string DefaultOf(string key) => Json.ToText(Json.Parse(Content.ReadText($"remote/{key}.json")));
}
