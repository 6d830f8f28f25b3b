namespace Harnvale;

/// <summary>What a daily mission counts. Each name is part of the preference key of its counter.</summary>
public enum DailyMissionType
{
    LOGIN,
    KILL,
    WIN,
    COMPLETE,
    PLAY_PVP,
    PLAY_TOWER,
    PLAY_CAMPAIGN,
    PLAY_TOURNAMENT,
    PLAY_ENDLESS_GRULKS,
    WIN_PVP,
    WIN_CAMPAIGN,
    WIN_TOURNAMENT,
    WIN_ENDLESS_GRULKS,
    WIN_TOWER,
    WIN_SURVIVAL,
    PLAY_SURVIVAL,
}

/// <summary>content/goals/daily.json: the missions of a day.</summary>
public sealed class DailyMission
{
    public Picture? spGem;
    public Picture? spGold;
    public Picture? spBlindBox;
    public List<DailyMissionData> datas = [];
}

/// <summary>One daily mission, and how far it had come at the last check.</summary>
public sealed class DailyMissionData
{
    public const int Claimed = -1;

    public DailyMissionType type;

    /// <summary>A term whose {0} is the total.</summary>
    public string description = "";
    public int total;
    public RewardData rewardData = new();
    public int process;
    public Picture? icon;

    public bool IsReceived => process == Claimed;

    public bool IsCanReceive => process >= total;
}
