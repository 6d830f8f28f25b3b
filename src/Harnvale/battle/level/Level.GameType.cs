/*
 * Names the modes that GetGameType returns and BattleConfig compares, with NONE standing in when
 * no level is loaded.
 */
namespace Harnvale;

public partial class Level
{
    /// <summary>The modes of play.</summary>
    public enum GAME_TYPE
    {
        CAMPAIGN,
        TOURNAMENT,
        ENDLESS_GRULKS,
        ENDLESS_SPARTAS,
        BATTLE,
        SHADOW_TOWER,
        SURVIVAL,
        WORLD_BOSS,
        SAND_BOX,
        TIME_ATTACK,
        KINGDOM_TD,
        BATTLE_CARD,
        DRAFT_ARMY,
        NONE,
    }
}
