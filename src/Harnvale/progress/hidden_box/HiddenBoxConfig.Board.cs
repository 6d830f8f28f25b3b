/*
 * Stores the board as one JSON text, and whether a box was opened as a separate flag under its
 * number. GenData replaces the text but leaves the flags alone; ResetData clears them one by one.
 */
namespace Harnvale;

// Today's board.
public static partial class HiddenBoxConfig
{
    public const string HIDDEN_BOX_REWARD = "HIDDEN_BOX_REWARD";

    public static string Rewards
    {
        get => Prefs.GetString(HIDDEN_BOX_REWARD);
        set => Prefs.SetString(HIDDEN_BOX_REWARD, value);
    }

    public static string GetStrConfig(int id) => $"HIDDEN_BOX_{id}";

    public static void Claim(int id) => Prefs.SetBool(GetStrConfig(id), true);

    public static bool IsReceived(int id) => Prefs.GetBool(GetStrConfig(id));

    public static void ResetData(int id) => Prefs.SetBool(GetStrConfig(id), false);

    public static List<HiddenBoxData> GetData() => Parse(HIDDEN_BOX_REWARD, Rewards);

    /// <summary>Fills the boxes from the pools of their rarities, without putting back, and shuffles them.</summary>
    public static void GenData(HiddenBoxSO board)
    {
        var pool = Parse(nameof(RemoteData.HiddenBoxRw), RemoteData.HiddenBoxRw);
        // Works on copies, so neither the drawn rewards nor the shuffle reach the loaded template.
        var boxes = board.datas.Select(box => new HiddenBoxData { ID = box.ID, type = box.type, reward = box.reward }).ToArray();
        foreach (var box in boxes)
        {
            var left = pool.FindAll(entry => entry.type == box.type);
            // A rarity whose pool has run out keeps the template's reward: with three EPIC boxes
            // and two EPIC entries, the third box does.
            if (left.Count == 0)
                continue;
            var drawn = Dice.Pick(left);
            pool.Remove(drawn);
            box.reward = drawn.reward;
        }
        Dice.NewGenerator().Shuffle(boxes);
        Rewards = JsonHelper.ToJson(boxes);
    }

    /// <summary>
    /// A null result becomes an empty list, which HiddenBoxV2 takes as a board still to be drawn.
    /// </summary>
    private static List<HiddenBoxData> Parse(string key, string text) =>
        Prefs.Parse(key, text, JsonListHelper.FromJson<HiddenBoxData>) ?? [];
}
