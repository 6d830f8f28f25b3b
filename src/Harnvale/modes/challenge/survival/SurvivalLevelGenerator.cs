/*
 * Turns a level number into a complete LevelDataST. GenerateSingleLevel splits the level into a
 * phase and a place within it, and GenerateFloorDatas builds each wave through
 * GenerateUnitsForRound. That method works out a number of kinds and a unit budget, passes them to
 * SelectRandomUnits and AllocateUnitCounts, and gives the resulting units their levels. Random
 * draws enter at several steps, so one level can come out differently on each call.
 */
using static Harnvale.ShadowConfig;
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>Draws the four waves of a survival battle. Every ten levels are a phase, which admits more kinds of enemy.</summary>
public static partial class SurvivalLevelGenerator
{
    public const int levelsPerPhase = 10;
    public const int totalLevels = 32;
    public const float WaveSpawnEconomyCompensation = 0.3f;
    public const int MaxWaveSpawnRound1 = 3;
    public const int MaxWaveSpawnRound2 = 4;
    public const int MaxWaveSpawnLateRound = 5;

    private const int Rounds = 4;
    private const int BossRound = 3;
    private const float RoundInterval = 30;
    private const int TopUnitLevel = 10;
    private const int MostOfOneKind = 20;

    private static readonly string[][] FriendPercents =
    [
        ["45,40,15,0", "40,38,17,5", "18,30,30,22", "8,25,38,29"], ["46,41,13,0", "41,41,15,3", "21,26,25,28", "11,31,35,23"],
        ["47,40,13,0", "42,41,15,2", "22,26,25,27", "12,31,35,22"], ["48,39,13,0", "43,40,15,2", "23,25,25,27", "13,30,35,22"],
    ];

    private static readonly string[][] EnemyPercents =
    [
        ["78,15,7,0", "70,22,8,0", "62,24,11,3", "52,25,16,7"], ["73,20,7,0", "64,27,9,0", "55,31,10,4", "45,30,18,7"],
        ["65,30,5,0", "55,35,10,0", "45,35,15,5", "40,30,20,10"], ["60,30,10,0", "50,35,15,0", "40,35,20,5", "35,30,25,10"],
    ];

    public static LevelDataST GenerateSingleLevel(int level)
    {
        // Levels count from 1 and phases from 0: level 10 is place 10 of phase 0, level 11 is
        // place 1 of phase 1.
        var phase = (level - 1) / levelsPerPhase;
        var data = new LevelDataST
        {
            level = level.ToString(),
            startLevel = StartLevelOf(level),
            summon = Math.Max(8 - phase, 5),
            friendPercents = GenerateFriendPercents(phase),
            enemyPercents = GenerateEnemyPercents(phase),
            floorDatas = GenerateFloorDatas(level, phase, (level - 1) % levelsPerPhase + 1),
        };
        (data.gold, data.power) = (data.GetGold(), data.GetPower());
        return data;
    }

    /// <summary>
    /// The row is copied into a new list, so changing the result leaves the table intact. Phases
    /// past the last row use the last row.
    /// </summary>
    public static List<string> GenerateFriendPercents(int phase) => [.. FriendPercents[Math.Clamp(phase, 0, FriendPercents.Length - 1)]];

    public static List<string> GenerateEnemyPercents(int phase) => [.. EnemyPercents[Math.Clamp(phase, 0, EnemyPercents.Length - 1)]];

    public static List<FloorData> GenerateFloorDatas(int level, int phase, int levelInPhase)
    {
        List<FloorData> waves = [];
        for (var round = 1; round <= Rounds; round++)
        {
            var units = GenerateUnitsForRound(level, phase, levelInPhase, round, StartLevelOf(level));
            waves.Add(new FloorData { time = round * RoundInterval, unitDatas = units });
            // The units are in place before LoadDatas runs on the wave.
            waves[^1].LoadDatas();
        }
        return waves;
    }

    public static List<UnitTitleData> GenerateUnitsForRound(int level, int phase, int levelInPhase, int round, int baseLevel)
    {
        var progress = GetPhaseProgress(phase, levelInPhase);
        var selected = SelectRandomUnits(phase, round, GetTargetTypeCount(phase, round, progress), progress);
        // Kinds with a share of 0 are dropped here. The level is drawn anew for each kind, so
        // kinds in one wave can differ by the jitter.
        var units = AllocateUnitCounts(selected, phase, round, GetRoundUnitBudget(level, phase, levelInPhase, round), progress)
            .Where(share => share.Value > 0)
            .Select(share =>
                CreateUnit(share.Key, GetUnitLevelForRound(baseLevel, phase, levelInPhase, round), Math.Min(share.Value, MostOfOneKind)))
            .ToList();
        if (units.Count > 0)
            return units;
        // A wave is never empty: if the allocation yields nothing, one KELVORN comes, joined by an
        // ARCHER from level 2 on.
        var unitLevel = GetUnitLevelForRound(baseLevel, phase, levelInPhase, round);
        return level >= 2 ? [CreateUnit(KELVORN, unitLevel, 1), CreateUnit(ARCHER, unitLevel, 1)] : [CreateUnit(KELVORN, unitLevel, 1)];
    }

    /// <summary>
    /// Runs from 0 at the first level of a phase to 1 at its last. totalLevels cuts phase 3 to two
    /// levels, so level 31 gives 0 and level 32 gives 1. Later phases have a length of 1 and return
    /// 1 at once, which avoids dividing by zero.
    /// </summary>
    public static float GetPhaseProgress(int phase, int levelInPhase)
    {
        var length = Math.Clamp(totalLevels - phase * levelsPerPhase, 1, levelsPerPhase);
        return length < 2 ? 1 : Math.Clamp((levelInPhase - 1) / (float)(length - 1), 0, 1);
    }

    /// <summary>
    /// Phase 2 starts gently: round 1 asks for 2 + 1 = 3 kinds while progress is below 0.35, then
    /// for 2 + 2 = 4.
    /// </summary>
    public static int GetTargetTypeCount(int phase, int round, float progress) =>
        (round == 1 ? 2 : 3) + (phase >= 2 && round == 1 && progress < 0.35f ? 1 : Math.Clamp(phase, 0, 2));

    public static int GetRoundUnitBudget(int level, int phase, int levelInPhase, int round)
    {
        var (factor, cap) = round switch
        {
            1 => (0.2f, MaxWaveSpawnRound1),
            2 => (0.35f, MaxWaveSpawnRound2),
            _ => (0.5f, MaxWaveSpawnLateRound),
        };
        // Level 32 in round 4 gives 11.6 * 0.5 + 0.55 * 3 + 1.5 * 1 = 8.95. Times 0.3 that is
        // 2.685, rounded up to 3 units.
        var pressure = (0.3f * level + 0.5f * round) * factor + (0.1f * round + 0.15f) * phase +
            (0.15f * round + 0.9f) * GetPhaseProgress(phase, levelInPhase);
        return Math.Clamp((int)MathF.Ceiling(pressure * WaveSpawnEconomyCompensation), 1, cap);
    }

    public static int GetUnitLevelForRound(int baseLevel, int phase, int levelInPhase, int round)
    {
        var progress = GetPhaseProgress(phase, levelInPhase);
        // From phase 2 on the bonus is 0 in the first half, 1 from the middle and 2 only at the
        // last level. Earlier phases give at most 1.
        var progressBonus = phase >= 2 ? (int)(2 * progress) : progress >= (phase == 0 ? 0.7f : 0.5f) ? 1 : 0;
        var roundBonus = round == BossRound || (round == 2 && phase >= 2 && progress >= 0.6f) ? 1 : 0;
        // The upper bound is exclusive, so the jitter is -1, 0 or 1. Level 32 in round 3 starts
        // from 3 + 2 + 1 = 6 and ends at 5 to 7. The opening wave of phase 0 has none, which keeps
        // it predictable.
        var jitter = phase == 0 && round == 1 ? 0 : RNG.Next(-1, 2);
        return Math.Clamp(baseLevel + progressBonus + roundBonus + jitter, 1, TopUnitLevel);
    }

    public static UnitTitleData CreateUnit(Unit.Type type, int level, int total) => Entry(type, level, Math.Max(total, 1));

    /// <summary>
    /// Levels 1 to 15 start at 1, 16 to 30 at 2, and 31 at 3.
    /// </summary>
    private static int StartLevelOf(int level) => Math.Clamp((level - 1) / 15 + 1, 1, TopUnitLevel);
}
