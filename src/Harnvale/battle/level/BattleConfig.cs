using static Harnvale.Level.GAME_TYPE;

namespace Harnvale;

/// <summary>Questions about the running battle's mode. Outside a battle the answer is always no.</summary>
public static class BattleConfig
{
    private static Level.GAME_TYPE Mode => Level.instance?.GetGameType() ?? NONE;

    public static bool Is(Level.GAME_TYPE mode) => Level.instance?.GetGameType() == mode;

    public static bool IsBattleMode() => Mode == BATTLE;

    public static bool IsShadowTowerMode() => Mode == SHADOW_TOWER;

    /// <summary>The modes in which units have levels.</summary>
    public static bool IsBattleGameType() => Mode is BATTLE or SHADOW_TOWER or SURVIVAL;

    /// <summary>The modes in which every unit takes a second to build.</summary>
    public static bool IsChangeBuildTime() => Mode is BATTLE or SHADOW_TOWER or SURVIVAL or TIME_ATTACK or BATTLE_CARD;

    public static bool IsShowSummonInBattle() =>
        Level.instance != null && (Mode == SHADOW_TOWER || SceneUtils.isSurvivalMode || Level.IsTimeAttackMode());
}
