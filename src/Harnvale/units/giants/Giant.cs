/*
 * Builds a slow, heavy fighter whose stats come from its original values and the armory levels.
 * Init computes these first and then loads the PvP data and battle cards. Blows go out through
 * FindTargetsToHit to several units, while incoming ones pass a counter that can block them for
 * the giant avatar.
 */
namespace Harnvale;

/// <summary>The heavy kind: each swing of its club fells up to three, and nothing stuns it.</summary>
public class Giant : Fighter
{
    private const int AvatarBlocksEvery = 3;
    private const float BarRate = 0.1f;

    /// <summary>The size and the health that each armory level adds.</summary>
    public float scaleIncreasePerLevel = 0.1f;

    public float damageIncreasePerLevel = 0.2f;
    public float speedIncreasePerLevel = 0.075f;
    public int numberOfUnitsHitAtOnce = 3;

    private int hitNumber;

    public override void Init(Team team)
    {
        base.Init(team);
        ApplyUpgradeStats();
        LoadDataPvp();
        LoadBuff();
    }

    public override void ApplyUpgradeStats()
    {
        // Assigned afresh from the original values, so repeated calls do not compound; they do
        // refill health and overwrite other changes to these three stats.
        attackDamage = GetUpgradedAttackDamage();
        health = maxHealth = GetUpgradedMaxHealth();
        runningDrag = GetUpgradedRunningDrag();
    }

    public float GetUpgradedAttackDamage() => ArmoryDamage(originalAttackDamage, CampaignData.U_GIANT_CLUB, damageIncreasePerLevel);

    public float GetUpgradedMaxHealth() => originalMaxHealth * (Armory(CampaignData.U_GIANT_HEALTH, scaleIncreasePerLevel) + 1);

    /// <summary>
    /// Here an upgrade lowers the value: less drag lets the giant run faster.
    /// </summary>
    public float GetUpgradedRunningDrag() => originalRunningDrag * (1 - Armory(CampaignData.U_GIANT_HELMET, speedIncreasePerLevel));

    public override Unit? HitWithDamage(float damage)
    {
        FindTargetsToHit(damage, numberOfUnitsHitAtOnce);
        return null;
    }

    public override void Damage(
        float amount, float direction, Unit? inflictor, bool isHeadShot = false, bool isBlockable = true, DAMAGE_TYPE damageType = default)
    {
        // Hits are counted whether or not the avatar applies. From a count of 0, the first and
        // second hits pass and the third wraps to 0 and may be blocked.
        hitNumber = (hitNumber + 1) % AvatarBlocksEvery;
        if (hitNumber == 0 && !IsDead() && EnjoysAvatar(TournamentData.AvatarType.GIANT))
            ShowBlocked();
        else
            base.Damage(amount, direction, inflictor, isHeadShot, isBlockable, damageType);
    }

    public override void Stun(float t, bool shouldFall, bool isLightning) { }

    public override bool IsAtEndOfAttackAnimationAndSoCanNotChangeDirections() =>
        IsPlayingAttack(BlowEnd) && BodyTrack!.AnimationTime > 0;

    /// <summary>A hurt giant's bar never hides.</summary>
    public override void UpdateHealthBar()
    {
        if (healthBar == null || UserInterface.instance == null)
            return;
        // Health can exceed the maximum, so the maximum is raised to it and the bar's share stays
        // at 1 or below.
        maxHealth = MathF.Max(maxHealth, health);
        healthBar.UpdateStatus(this);
        var wasShown = healthBar.Node.Active;
        healthBar.Node.Active = health != maxHealth;
        // A bar that was hidden gets the full rate of 1, while one already on show moves at 0.1.
        healthBar.SetBarAmount(health / maxHealth, wasShown ? BarRate : 1);
        healthBar.Node.Z = Y;
    }

    public override void SetSlotsFromCampaignData(Skeleton s)
    {
        // Only the armory shows this growth: in battle every frame sizes the giant by its depth.
        var size = originalScale.X * (1 + scaleIncreasePerLevel * CampaignData.GetUpgradeLevel(CampaignData.U_GIANT_HEALTH));
        // Copies the sign of the current X scale, so a mirrored figure stays mirrored.
        s.LocalScale = new Vector2(MathF.CopySign(size, s.LocalScale.X), size);
        if (GetCurrentSkin() != SkinData.none)
            Wear(s, GetCurrentSkin(), Outfit.Giant);
    }

    public override void SetSlotsForSkinSelect(Skeleton s, Skin skin, int level) => Wear(s, skin, Outfit.Giant, level);
}
