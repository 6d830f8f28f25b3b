/*
 * Gives the spear infantry its upgraded stats, blocking, madness bonuses and skins. SaveTemplate
 * records the unimproved spear damage and block chance, and Init works out the battle values from
 * them, so it must come later. In battle, Attack starts a blow and Hit turns it into melee damage
 * or a thrown spear. DoFixedUpdate keeps the aura in step with the madness spell and hands back a
 * thrown spear when that is allowed.
 */
namespace Harnvale;

/// <summary>The spear-and-shield infantry: it turns blows aside by chance and can throw its spear once.</summary>
public sealed partial class Taskar : Fighter
{
    public float shieldUpgradePercentagePerLevel = 0.2f;
    public float helmetUpgradePercentagePerLevel = 0.2f;
    public float spearDamageUpgradePercentagePerLevel = 0.2f;
    public float blockChanceUpgradePercentargePerLevel = 0.1f;

    /// <summary>The chance, from 0 to 1, that a blockable hit does nothing.</summary>
    public float taskarBlockChance;

    private Node madnessEffect = null!;
    private float originalTaskarBlockChance;
    private float originalSpearDamage;

    /// <summary>
    /// Looked up afresh on each use; the spell takes itself off the team when destroyed, so the
    /// bonuses here end without any clean-up.
    /// </summary>
    private TaskarMadness? Madness => team.GetSpell(ShopData.Item.TASKAR_MADNESS) as TaskarMadness;

    public override void Assemble()
    {
        base.Assemble();
        madnessEffect = AddAura("Madness");
    }

    public override void Init(Team team)
    {
        base.Init(team);
        // This assigns spearDamage from the saved original, so a factor applied through BuffAttack
        // before it would be lost.
        ApplyUpgradeStats();
        hasThrownSpear = false;
        attackRangeMultiplier = 1;
        LoadDataPvp();
        LoadBuff();
        ai = new TaskarAi(this);
    }

    public override void ApplyUpgradeStats()
    {
        attackDamage = GetUpgradedAttackDamage();
        spearDamage = GetUpgradedSpearDamage();
        taskarBlockChance = GetUpgradedBlockChance();
        health = maxHealth = GetUpgradedMaxHealth();
    }

    public float GetUpgradedAttackDamage() => SharpenedDamage(originalAttackDamage);

    public float GetUpgradedSpearDamage() => SharpenedDamage(originalSpearDamage);

    /// <summary>
    /// The shield and helmet shares are added together, not compounded: shares of 0.4 and 0.2 give
    /// 1.6 times the original health.
    /// </summary>
    public float GetUpgradedMaxHealth() => originalMaxHealth * (Armory(CampaignData.U_TASKAR_SHIELD, shieldUpgradePercentagePerLevel) + 1
        + Armory(CampaignData.U_TASKAR_HELMET, helmetUpgradePercentagePerLevel));

    /// <summary>
    /// The shield's share is added to the chance itself, so 0.2 with a share of 0.1 becomes 0.3,
    /// not 0.22.
    /// </summary>
    public float GetUpgradedBlockChance() =>
        originalTaskarBlockChance + Armory(CampaignData.U_TASKAR_SHIELD, blockChanceUpgradePercentargePerLevel);

    public override void DoFixedUpdate()
    {
        ShowAura(madnessEffect, Madness != null);
        if (hasThrownSpear && MayRearm())
            Rearm();
        base.DoFixedUpdate();
    }

    public override void Attack()
    {
        // Leaving here when no attack is possible keeps the madness speed off whatever track is
        // already playing.
        if (!CanAttack())
            return;
        base.Attack();
        if (Madness is { } madness)
            BodyTrack?.Speed = madness.taskarAttackSpeedIncrease;
    }

    public override void Hit()
    {
        // Lets one blow land once, even if Hit is called again before the flag is cleared.
        if (hasHit)
            return;
        // A throw uses spearDamage and gets no madness factor. A melee blow gets it on the
        // friendly team only: 50 becomes 60 at a factor of 1.2.
        if (IsThrowingSpear())
            SpawnSpear();
        else
            HitWithDamage(IsFriendlyTeam && Madness is { } madness ? attackDamage * madness.taskarDamageIncrease : attackDamage);
        hasHit = true;
    }

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) => IsThrowingSpear() || IsPlayingAttack(BlowEnd);

    public override void Damage(
        float amount, float direction, Unit? inflictor, bool isHeadShot = false, bool isBlockable = true, DAMAGE_TYPE damageType = default)
    {
        // The dice are rolled only for a blockable hit on a living unit. A blocked hit never
        // reaches base.Damage, so none of its amount is dealt.
        if (isBlockable && !IsDead() && Dice.Value < taskarBlockChance)
            ShowBlocked();
        else
            base.Damage(amount, direction, inflictor, isHeadShot, isBlockable, damageType);
    }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        base.Kill(isHeadShot, dir, isSpearHeadShot);
        // Otherwise only DoFixedUpdate switches the aura, so death puts it out here without
        // waiting for a step.
        madnessEffect.Active = false;
    }

    public override void SetSlotsFromCampaignData(Skeleton s)
    {
        if (prefabType == Type.TASKAR)
            Wear(s, SkinData.GetCurrentSkin(type), Outfit.Taskar);
    }

    public override void SetSlotsForSkinSelect(Skeleton s, Skin skin, int level) => Wear(s, skin, Outfit.Taskar, level);

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        spearThrowAnimation = Prefer(clips.SpearThrowAnimation, spearThrowAnimation);
        originalTaskarBlockChance = taskarBlockChance;
        originalSpearDamage = spearDamage;
    }

    /// <summary>
    /// Undoes both upgrades and buffs on these two values, so they do not pile up from one use to
    /// the next.
    /// </summary>
    protected override void RestoreTemplate()
    {
        base.RestoreTemplate();
        taskarBlockChance = originalTaskarBlockChance;
        spearDamage = originalSpearDamage;
    }

    protected override void BuffAttack(float factor)
    {
        base.BuffAttack(factor);
        spearDamage *= factor;
    }

    private float SharpenedDamage(float damage) => ArmoryDamage(damage, CampaignData.U_TASKAR_SPEAR, spearDamageUpgradePercentagePerLevel);
}
