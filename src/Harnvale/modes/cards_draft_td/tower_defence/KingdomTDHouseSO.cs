namespace Harnvale;

/// <summary>One kind of house, from content/kingdom/houses.json.</summary>
public sealed class KingdomTDHouseSO
{
    /// <summary>A term.</summary>
    public string houseName = "Barracks";

    public Picture? picture;
    public Unit.Type unitType = Unit.Type.KELVORN_MINE;

    /// <summary>The stored tower-defence level from which it can be used.</summary>
    public int unlockLevel;

    public float spawnInterval = 10;
    public float spawnTimeReductionPerLevel = 1;
    public float minSpawnInterval = 3;

    /// <summary>The gold that each of its levels costs.</summary>
    public int[] unlockCosts = [100, 200, 500];

    public int unitLevelPerHouseLevel = 1;
    public float goldDropInterval = 5;

    // How far before the house, and to either side, its coins land.
    public float goldDropMinYOffset = 1;
    public float goldDropMaxYOffset = 2;
    public float goldDropXRange = 1.5f;

    public static List<KingdomTDHouseSO> All => field ??= Content.Load<List<KingdomTDHouseSO>>("kingdom/houses");
}
