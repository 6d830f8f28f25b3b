/*
 * Each skill works in two stages. A UseSkill method asks TryCast to start the animation and, if it
 * starts, raises that skill's flag and clears hasHit; the later Hit finds the flag and calls the
 * matching Spawn method, which lowers it and does the damage. With no flag raised, Hit is the
 * plain sword blow of the base class. The travel distances of skills 1 and 3 are worked out
 * beforehand and cached, so LoadSkill has to run before they are shot.
 */
using SkillSystem;

namespace Harnvale;

// Skill 1 is a bolt, skill 2 a sweep that fells three, skill 3 a piercing wave at half damage.
public sealed partial class KelvornHero
{
    private const float UnlearntDistance = 10;
    private const float BoltHeight = 0.8f;
    private const float SweepDistance = 1.5f;
    private const float WaveDamageShare = 0.5f;

    public string skill1Animation = "";
    public string skill2Animation = "";
    public string skill3Animation = "";
    public int skill1Cooldown = 1;
    public int skill2Cooldown = 1;
    public int skill3Cooldown = 1;
    public float skill1MaxDistance = UnlearntDistance;
    public float skill3MaxDistance = UnlearntDistance;
    public int numberOfUnitsHitAtOnce = 3;

    private float lastSkill1;
    private float lastSkill2;
    private float lastSkill3;
    private bool isUseSkill1;
    private bool isUseSkill2;
    private bool isUseSkill3;

    public void UseSkill1() => Use(skill1Animation, skill1Cooldown, ref lastSkill1, ref isUseSkill1);

    public void UseSkill2() => Use(skill2Animation, skill2Cooldown, ref lastSkill2, ref isUseSkill2);

    public void UseSkill3() => Use(skill3Animation, skill3Cooldown, ref lastSkill3, ref isUseSkill3);

    /// <summary>From 0 just after a use to 1 when the skill is ready.</summary>
    public float Skill1Cooldown() => Progress(lastSkill1, skill1Cooldown);

    public float Skill2Cooldown() => Progress(lastSkill2, skill2Cooldown);

    public float Skill3Cooldown() => Progress(lastSkill3, skill3Cooldown);

    /// <summary>Seconds left to wait; below 0 once the skill is ready.</summary>
    public float Skill1TimeCooldown() => lastSkill1 - Clock.Time + skill1Cooldown;

    /// <summary>
    /// With a cooldown of 5 and a use 2 seconds ago this gives 3; after 7 seconds it gives -2, so a
    /// display has to cut it off at 0.
    /// </summary>
    public float Skill2TimeCooldown() => lastSkill2 - Clock.Time + skill2Cooldown;

    public float Skill3TimeCooldown() => lastSkill3 - Clock.Time + skill3Cooldown;

    public void LoadSkill() => CalculateAndCacheProjectileDistances();

    /// <summary>
    /// Init reaches this through LoadSkill. The distances are a snapshot: after a change in skill
    /// levels or passive bonuses, call it again or the bolts keep their old range. Skill 2 has no
    /// entry because its sweep does not travel.
    /// </summary>
    public void CalculateAndCacheProjectileDistances()
    {
        skill1MaxDistance = DistanceOfSkill(1);
        skill3MaxDistance = DistanceOfSkill(3);
    }

    public override void Hit()
    {
        // One swing or cast lands once, however often Hit is called, until hasHit is cleared
        // again.
        if (hasHit)
            return;
        // Each call spends at most one flag, and the lowest-numbered skill goes first if several
        // are raised.
        if (isUseSkill1)
            SpawnSkill1();
        else if (isUseSkill2)
            SpawnSkill2();
        else if (isUseSkill3)
            SpawnSkill3();
        else
            base.Hit();
        hasHit = true;
    }

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) => base.IsAttacking()
        || IsPlaying(skill1Animation, BlowEnd) || IsPlaying(skill2Animation, BlowEnd) || IsPlaying(skill3Animation, BlowEnd);

    public void SpawnSkill1()
    {
        isUseSkill1 = false;
        Shoot("Hero_Skill_01", attackDamage, BoltHeight, skill1MaxDistance);
    }

    public void SpawnSkill2()
    {
        isUseSkill2 = false;
        AssetCache.GetEffect("Hero_Skill_02")?.Position = new Vector3(X + SweepDistance * directionFacing, Y, Y);
        FindTargetsToHit(attackDamage, numberOfUnitsHitAtOnce);
    }

    public void SpawnSkill3()
    {
        isUseSkill3 = false;
        Shoot("Hero_Skill_03", WaveDamageShare * attackDamage, height: 0, skill3MaxDistance);
    }

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        skill1Animation = Prefer(clips.Skill1Animation, skill1Animation);
        skill2Animation = Prefer(clips.Skill2Animation, skill2Animation);
        skill3Animation = Prefer(clips.Skill3Animation, skill3Animation);
    }

    /// <summary>
    /// The passive bonus counts whether or not the skill is learnt. With a passive of 2, an
    /// unlearnt skill gives 10 + 2 = 12, while a learnt one with a maximum of 8 and a level bonus
    /// of 1 gives 8 + 1 + 2 = 11.
    /// </summary>
    private static float DistanceOfSkill(int index)
    {
        var manager = SkillManager.Instance;
        var passive = HeroStatCalculator.CalculateSkillStats(manager.skillLevelData).totalProjectileDistance;
        if (manager.GetActiveSkillByIndex(index) is not { IsUnlocked: true, skillData: var skill, currentLevel: var level })
            return UnlearntDistance + passive;
        return skill.maxDistance + SkillBonusCalculator.GetTotalBonusByType(skill, level, LevelBonusType.ProjectileDistanceFlat) + passive;
    }

    private void Use(string animation, int cooldown, ref float lastUse, ref bool isDue)
    {
        // A refused cast changes neither flag. Clearing hasHit matters because an earlier blow may
        // have left it set, and Hit would then swallow the skill.
        if (TryCast(animation, cooldown, ref lastUse))
            (hasHit, isDue) = (false, true);
    }

    private void Shoot(string effect, float damage, float height, float distance)
    {
        var bolt = Projectile.Take<BulletBase>(effect, team, damage, Y);
        // The bolt starts one unit in front of the hero, on the side it faces, and flies level.
        bolt.Node.XY = new Vector2(X + directionFacing, Y + height);
        bolt.Init(new Vector2(directionFacing, 0), this, distance);
        PlaySound("ShootSkill", 1, onlyOnScreen: false);
    }
}
