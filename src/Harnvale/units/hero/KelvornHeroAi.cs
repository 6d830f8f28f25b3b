/*
 * Before the ordinary swordsman's step, each update tries at most one skill on the present target.
 * The hero must be able to attack, face the enemy and stand less than 1 from its height.
 */
using SkillSystem;

namespace Harnvale;

/// <summary>Fights as a swordsman, and uses the learnt skill that suits the distance to its target.</summary>
public sealed class KelvornHeroAi(KelvornHero hero) : KelvornAi(hero)
{
    private const float CloseRange = 3;
    private const float WaveRange = 5;
    private const float FarthestShot = 10;
    private const int WorthASweep = 2;

    /// <summary>
    /// Read once, when the AI is built; the hero's Init builds a new one.
    /// </summary>
    public bool isSkill1Unlocked = IsSkillUnlocked(1);
    public bool isSkill2Unlocked = IsSkillUnlocked(2);
    public bool isSkill3Unlocked = IsSkillUnlocked(3);

    public override void Update()
    {
        if (target != null)
            TryUseSkills(target);
        base.Update();
    }

    private static bool IsSkillUnlocked(int index) => SkillManager.Instance.GetActiveSkillByIndex(index) is { IsUnlocked: true };

    private void TryUseSkills(Unit enemy)
    {
        if (!hero.CanAttack() || !hero.Faces(enemy) || MathF.Abs(enemy.Y - hero.Y) >= 1)
            return;
        var gap = hero.GapTo(enemy);
        // At a gap of 7 the wave goes first and the bolt stands in if the wave is unlearnt; at 4
        // only the bolt fits; at 2 the sweep needs two enemies within reach. Gaps of exactly 3, or
        // of 10 and more, use no skill.
        if (isSkill3Unlocked && gap is > WaveRange and < FarthestShot)
            hero.UseSkill3();
        else if (isSkill1Unlocked && gap is > CloseRange and < FarthestShot)
            hero.UseSkill1();
        else if (isSkill2Unlocked && gap < CloseRange && CountNearbyEnemies() >= WorthASweep)
            hero.UseSkill2();
    }

    private int CountNearbyEnemies()
    {
        var count = 0;
        foreach (var enemy in hero.team.enemyTeam.units)
        {
            if (hero.Reaches(enemy, hero.attackRange))
                count++;
        }
        return count;
    }
}
