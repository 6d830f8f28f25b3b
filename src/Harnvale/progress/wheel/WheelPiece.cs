namespace Harnvale;

/// <summary>What a piece of the wheel, or a forced ad's offer, pays.</summary>
public enum RewardType { ITEM, GOLD, GEM, CHEST }

/// <summary>A row of content/gifts/wheel.json.</summary>
public sealed class WheelPiece
{
    public Picture? Icon { get; set; }
    public string Label { get; set; } = "";
    public int Amount { get; set; } = 1;

    /// <summary>Its weight in the draw.</summary>
    public float Chance { get; set; }
    public int Index { get; set; }

    public RewardType rewardType;
    public ShopData.Item item;
}
