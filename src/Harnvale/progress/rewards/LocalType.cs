namespace Harnvale;

/// <summary>Where a grant comes from. The backend is told the name.</summary>
public enum LocalType
{
    DAILY_MISSION,
    FREE_REWARD,
    FORCE_REWARD,
    ADS_PASS,
    HIDDEN_BOX,
    BUY_GEM,
    DAILY_REWARD,
    SHOP = 8,
    WIN,
    LOOT_BOX,
    MINI_REWARD,
    BUY_SKILLPOINT,
    BUY_SOUL,
    ADS_INTER,
}
