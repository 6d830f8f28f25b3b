/*
 * Puts together the data of one tower floor. RoundGenerator supplies the units and power of each
 * wave, and the sums over all waves then give the floor's power and gold, so those two come last.
 * The draws are random, so the same level can come out differently each time.
 */
namespace Harnvale.ShadowGen;

/// <summary>Draws a floor of the shadow tower: three or four waves, and the gold to meet them with.</summary>
public static class LevelGenerator
{
    private const float ThreeRoundsChance = 0.7f;

    public static LevelDataST GenerateLevel(int level)
    {
        var group = ShadowConfig.GetFloorGroup(level);
        var rounds = Dice.Value > ThreeRoundsChance ? 4 : 3;
        var interval = group <= 1 ? 40 : 45;
        // Whole-number division adds one to summon every 20 levels: level 45 gives 2 + 5 = 7.
        var data = new LevelDataST { level = $"Level {level}", summon = level / 20 + 5, floorDatas = [] };
        for (var i = 0; i < rounds; i++)
        {
            var units = RoundGenerator.GenerateRoundUnits(level, i, rounds, out var power);
            // Times are multiples of the interval: 40, 80 and 120 for three waves in the lowest
            // groups.
            data.floorDatas.Add(new FloorData { unitDatas = units, power = power, time = interval * (i + 1) });
        }
        data.power = MathF.Round(data.floorDatas.Sum(wave => wave.power));
        // A type without a listed price counts at the Unlisted one instead of failing.
        var worth = data.Entries().Sum(entry => entry.total * ShadowConfig.UNIT_GOLD.GetValueOrDefault(entry.type, UnitGenerator.Unlisted));
        // Lower groups get more gold for the same worth: 1000 becomes 1200 in group 0, 1000 in
        // group 1 and 900 above.
        data.gold = (int)Math.Round(worth * group switch { 0 => 1.2, 1 => 1.0, _ => 0.9 });
        return data;
    }
}
