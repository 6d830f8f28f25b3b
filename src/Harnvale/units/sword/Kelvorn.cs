/*
 * Runs a sword fighter whose figures come from saved originals, then armory upgrades, then buffs.
 * SaveTemplate keeps the original leap damage, Init works out the upgraded figures before it loads
 * the buffs, and RestoreTemplate puts the original back. JumpAttack starts a leap, DoFixedUpdate
 * carries the body forward while the leap clip plays, and Hit picks the damage by that same clip.
 * The side's rage spell is looked up afresh at each use and can alter drag, blow speed and damage.
 */
namespace Harnvale;

/// <summary>The sword infantry: cheap and quick, with a leap that hits harder than its ordinary blows.</summary>
public class Kelvorn : Fighter
{
    /// <summary>Seconds between the leaps of a unit that the player does not control.</summary>
    public const float JUMP_ATTACK_COOLDOWN = 10;

    public const string RecruitWeapon = "figures/swords/cudgel";
    public const string RecruitHelmet = "figures/caps/level0";
    private const float FirstRegeneration = 1.5f;

    public float jumpAttackDamage;
    public string[] jumpAttackAnimations = [];
    public float kelvornDamagePercentagePerLevel = 0.3f;
    public float kelvornSpeedPercentagePerLevel = 0.05f;
    public float kelvornHealthPercentagePerLevel = 0.2f;

    /// <summary>Taken off the running drag while the side rages.</summary>
    public float rageRunningDragDecrease;

    /// <summary>Seconds between a hero's regeneration ticks.</summary>
    public int sashHealPeriod = 5;

    private Node rageParticleEffect = null!;
    private float originalJumpAttackDamage;
    private float lastSashHealTime;
    private float lastJumpAttack;
    private bool hasJumpAttackHit;

    private KelvornRage? Rage => team.GetSpell(ShopData.Item.KELVORN_RAGE) as KelvornRage;

    public override void Assemble()
    {
        base.Assemble();
        rageParticleEffect = AddAura("Rage");
    }

    public override void Init(Team team)
    {
        base.Init(team);
        // Comes before LoadBuff, because it assigns the damage outright and would wipe out a
        // factor already multiplied in by BuffAttack.
        ApplyUpgradeStats();
        lastSashHealTime = FirstRegeneration;
        LoadDataPvp();
        LoadBuff();
        ai = new KelvornAi(this);
    }

    /// <summary>
    /// Works from the originals, so calling it again does not compound the upgrades, but it also
    /// refills health to the new maximum.
    /// </summary>
    public override void ApplyUpgradeStats()
    {
        attackDamage = GetUpgradedAttackDamage();
        jumpAttackDamage = GetUpgradedJumpAttackDamage();
        runningDrag = GetUpgradedRunningDrag();
        health = maxHealth = GetUpgradedMaxHealth();
    }

    public float GetUpgradedAttackDamage() => SharpenedDamage(originalAttackDamage);

    public float GetUpgradedJumpAttackDamage() => SharpenedDamage(originalJumpAttackDamage);

    /// <summary>
    /// Armory's share is added to one: a share of 0.4 turns 100 health into 140. The same armory
    /// item also cuts the running drag.
    /// </summary>
    public float GetUpgradedMaxHealth() => originalMaxHealth * (Armory(CampaignData.U_KELVORN_SPEED, kelvornHealthPercentagePerLevel) + 1);

    public float GetUpgradedRunningDrag() =>
        originalRunningDrag * (1 - Armory(CampaignData.U_KELVORN_SPEED, kelvornSpeedPercentagePerLevel));

    public override void DoFixedUpdate()
    {
        ShowAura(rageParticleEffect, Rage != null);
        if (IsInJumpAttack() && !IsStunned())
            Lunge(runPower, hasJumpAttackHit);
        if (IsActiveHpRegen && IsHero && health < maxHealth && Clock.Time - lastSashHealTime > sashHealPeriod)
        {
            Heal(HealthRegen, canCure: false);
            lastSashHealTime = Clock.Time;
        }
        base.DoFixedUpdate();
    }

    public override void UpdateDrag() => SetUnscaledDrag(Rage != null ? runningDrag - rageRunningDragDecrease : runningDrag);

    public override void Attack()
    {
        // Without this test a refused blow would still set the rage speed on the clip now playing.
        if (!CanAttack())
            return;
        base.Attack();
        if (Rage is { } rage)
            BodyTrack?.Speed = rage.kelvornAttackSpeedIncrease;
    }

    public void JumpAttack()
    {
        // Only units that the player does not control wait: after a leap at 30 they may leap again
        // once the clock is past 40. A leap under the player's control restarts that wait too.
        if (!CanAttack() || (!IsPlayerSelected && Clock.Time - lastJumpAttack <= JUMP_ATTACK_COOLDOWN))
            return;
        if (IsPlayerSelected)
            AchievementsData.Unlock(AchievementsData.AchievementType.SWORD_JUMP);
        // Hit does nothing while hasHit is set, so a leap begun after a landed blow needs it
        // cleared.
        hasJumpAttackHit = hasHit = false;
        PlayOnce(Dice.Pick(jumpAttackAnimations));
        lastJumpAttack = Clock.Time;
    }

    public override void Hit()
    {
        if (hasHit)
            return;
        hasJumpAttackHit = true;
        var damage = IsInJumpAttack() ? jumpAttackDamage : attackDamage;
        // Rage multiplies damage for the friendly side only: 20 with a factor of 1.5 becomes 30.
        // Drag and blow speed change for either side.
        HitWithDamage(IsFriendlyTeam && Rage is { } rage ? damage * rage.kelvornDamageIncrease : damage);
        hasHit = true;
    }

    public bool IsInJumpAttack() => IsPlaying(jumpAttackAnimations, BlowEnd);

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) => IsPlayingAttack(BlowEnd) || IsInJumpAttack();

    public override bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() =>
        IsInJumpAttack() || base.IsAtEndOfAttackAnimationAndSoCanNotChangeDirections();

    public override bool AddHealth(int amount)
    {
        if (amount <= 0 || health >= maxHealth)
            return false;
        Heal(amount, canCure: true);
        return true;
    }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        base.Kill(isHeadShot, dir, isSpearHeadShot);
        // The rage belongs to the side and can outlast this unit, so its aura is put out here.
        rageParticleEffect.Active = false;
    }

    public override void SetSlotsFromCampaignData(Skeleton s)
    {
        var skin = GetCurrentSkin();
        if (skin != SkinData.none)
            Wear(s, skin, Outfit.Kelvorn);
        // Until the campaign announces the Kelvorns, the player trains recruits, who look as their button shows: the
        // headband and the cudgel, whatever the armory has made of their helmet and sword. A bought skin still dresses
        // them as bought, and the hero, who is no recruit, fights in his own gear.
        if (skin.cost != 0 || Level.instance?.clubManSprite == null || ConstFunc.IsMineHero(type))
            return;
        // Set after Wear, which may have filled these slots, so that the recruit's gear wins.
        SetSlot(s, SLOT_HELMET, RecruitHelmet);
        SetSlot(s, SLOT_WEAPON, RecruitWeapon);
    }

    public override void SetSlotsForSkinSelect(Skeleton s, Skin skin, int level) => Wear(s, skin, Outfit.Kelvorn, level);

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        jumpAttackAnimations = Prefer(clips.JumpAttackAnimations, jumpAttackAnimations);
        originalJumpAttackDamage = jumpAttackDamage;
    }

    protected override void RestoreTemplate()
    {
        base.RestoreTemplate();
        // Undoes the factors of BuffAttack, which multiply: two of 1.5 make 2.25 and would
        // otherwise stay in the leap damage.
        jumpAttackDamage = originalJumpAttackDamage;
    }

    protected override void BuffAttack(float factor)
    {
        base.BuffAttack(factor);
        jumpAttackDamage *= factor;
    }

    private float SharpenedDamage(float damage) => ArmoryDamage(damage, CampaignData.U_KELVORN_SWORD, kelvornDamagePercentagePerLevel);
}
