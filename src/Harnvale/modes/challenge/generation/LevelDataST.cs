namespace Harnvale;

/// <summary>One generated level of the shadow tower or of survival.</summary>
public sealed class LevelDataST
{
    public string? level;
    public int id;
    public int gold;
    public int summon;
    public double multiplierGold = 1;
    public float power;
    public int startLevel;
    public List<string> friendPercents = [];
    public List<string> enemyPercents = [];
    public List<FloorData>? floorDatas;

    public IEnumerable<UnitTitleData> Entries() => (floorDatas ?? []).SelectMany(wave => wave.unitDatas);

    public int GetGold() => Maths.Round(Entries().Sum(entry => ShadowConfig.GetTotalGold(entry.type, entry.total)) * (float)multiplierGold);

    public float GetPower() => FloorData.PowerOf(Entries());
}

/// <summary>One wave, and the second of the battle at which it comes.</summary>
public sealed class FloorData
{
    [NotStored]
    public float PowerMax;
    public float power;
    public float time;
    public List<UnitTitleData> unitDatas = [];

    public static float PowerOf(IEnumerable<UnitTitleData> entries) =>
        entries.Sum(entry => (float)ShadowConfig.GetTotalPower(entry.type, entry.level, entry.total));

    public static Color GetPowerColor() => new(0, 1, 0);

    public static Color GetGoldColor() => new(1, 0.92156863f, 0.015686275f);

    public void LoadDatas() => power = PowerOf(unitDatas);

    public void LoadChart(float maxPower, float maxGold) => PowerMax = MathF.Round(maxPower);
}

/// <summary>All the units of one kind and level in a wave.</summary>
public sealed class UnitTitleData
{
    public Unit.Type type;
    public int level;
    public int total;
    public string? typeStr;
    public string? category;

    public void GenType() => typeStr = type.ToString();
}
