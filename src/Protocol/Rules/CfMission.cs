namespace Harnvale.Protocol;

public enum CfMissionType { LOGIN, KILL, WIN_1ST, WIN_2ST, WIN_3ST, WIN_4ST }

/// <summary>The online missions, as game and backend both read them from content/online/missions.json.</summary>
public sealed class CfMission
{
    public List<CfMissionData> datas { get; set; } = [];
}

/// <summary>One online mission.</summary>
public sealed class CfMissionData
{
    public const int Claimed = -1;

    public CfMissionType type { get; set; }

    /// <summary>A term, which is given the total.</summary>
    public string description { get; set; } = "";

    public int total { get; set; }

    public int reward { get; set; }

    public string icon { get; set; } = "";

    /// <summary>Set while the game runs: the count so far, or <see cref="Claimed"/>.</summary>
    public int process { get; set; }

    public bool IsCanReceive => process >= total;

    public bool IsReceived => process == Claimed;
}
