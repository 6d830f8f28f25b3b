namespace Harnvale;

/// <summary>The beginnings of the hero's preference keys; the hero's id follows.</summary>
public static class HeroPrefsKeys
{
    public const string Level = "HERO_LV_";
    public const string Exp = "HERO_EXP_";
    public const string SkillPoint = "HERO_SKILLPOINT_";
    public const string EnemyKills = "HERO_ENEMY_KILLS_";
}
