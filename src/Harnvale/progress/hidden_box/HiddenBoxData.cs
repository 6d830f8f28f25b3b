namespace Harnvale;

/// <summary>The rarity of a hidden box.</summary>
public enum HiddenBoxType { COMMON, RACE, EPIC, LEGENDARY }

/// <summary>One box. Its number stays with it wherever the shuffle puts it.</summary>
public sealed class HiddenBoxData
{
    public int ID;
    public HiddenBoxType type;
    public RewardData reward = new();

    public void Claim() => HiddenBoxConfig.Claim(ID);

    public bool IsReceived() => HiddenBoxConfig.IsReceived(ID);

    public void ReSetData() => HiddenBoxConfig.ResetData(ID);
}

/// <summary>content/gifts/hidden_boxes.json: how many boxes of each rarity the board has.</summary>
public sealed class HiddenBoxSO
{
    public List<HiddenBoxData> datas = [];

    public static HiddenBoxSO Load() => Content.Load<HiddenBoxSO>("gifts/hidden_boxes").LoadData();

    /// <summary>Numbers the boxes from 0.</summary>
    public HiddenBoxSO LoadData()
    {
        foreach (var (index, box) in datas.Index())
            box.ID = index;
        return this;
    }
}

/// <summary>A designer's aid that writes a list of rewards as the remote value HiddenBoxRw.</summary>
public sealed class GenBoxDataSO
{
    public List<HiddenBoxData> rewards = [];
    public string JsonClassicModeLevels = "";

    public void ExportData() => JsonClassicModeLevels = JsonListHelper.ToJson(rewards);

    public void CopyToClipboard() => App.CopyToClipboard?.Invoke(JsonClassicModeLevels);
}
