namespace Harnvale;

/// <summary>The stored record of one save slot. A member that the record lacks is none.</summary>
public sealed class CampaignSaveData
{
    public int? level;
    public int? difficulty;
    public int? upgradePoints;
    public float? time;
    public bool? hasShownAttackTip;
    public bool? hasShownDefendTip;
    public bool? isCampaignFinished;
    public int? finishedCampaignLevelSelected;
    public bool? isTrackingTotalPlayTime;
    public float? totalTime;
    public OrderedDictionary<string, int>? upgrades;

    // Every unit that enters a battle looks up its upgrades, so the last text is not parsed again.
    private static (string Text, CampaignSaveData? Record) _lastRead = ("", null);

    public static string KeyOf(int slot) => "campaign" + slot;

    /// <summary>None for an empty or unreadable slot. The record is shared: read it, never change it.</summary>
    public static CampaignSaveData? Of(int slot)
    {
        var text = Prefs.GetString(KeyOf(slot));
        if (text != _lastRead.Text)
            _lastRead = (text, Prefs.GetJson<CampaignSaveData>(KeyOf(slot)));
        return _lastRead.Record;
    }
}
