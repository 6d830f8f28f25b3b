namespace Harnvale;

/// <summary>The stored wallet. Its defaults are a new player's.</summary>
public sealed class ShopSaveData
{
    public int gems;
    public int meats = RemoteData.MeatStart;
    public int soulstones;
    public int skillpoints;
    public OrderedDictionary<string, int> inventory = [];
}
