namespace Harnvale;

/// <summary>
/// A kind whose numbers change during its life. It remembers the numbers of its template, returns to them when it is taken from the
/// pool again, and lays the armory and the battle cards over them.
/// </summary>
public abstract partial class Fighter : Unit
{
    protected float originalAttackDamage;
    protected float originalMaxHealth;
    protected float originalRunningDrag;
    protected float originalRunModifier;
    protected float originalAttackRange;

    public override void Init(Team team)
    {
        if (hasInited)
            RestoreTemplate();
        else
            SaveTemplate(UnitAnimationConfig.Data[type]);
        base.Init(team);
    }

    public override void LoadBuff()
    {
        if (GetCardContext() is not { } cards)
            return;
        var ratio = maxHealth > 0 ? Maths.Clamp01(health / maxHealth) : 1;
        RestoreTemplate();
        ApplyUpgradeStats();
        BuffAttack(Factor(BattleCardBuffType.AttackPercent));
        BuffRange(Factor(BattleCardBuffType.RangePercent));
        runModifier *= Factor(BattleCardBuffType.SpeedPercent);
        maxHealth *= Factor(BattleCardBuffType.HpPercent);
        health = ratio * maxHealth;

        float Factor(BattleCardBuffType buff) => 1 + MathF.Max(cards.GetTotalBuffValue(buff), 0);
    }

    /// <summary>Sets the numbers that the kind has on its side before any battle card. Most kinds have no armory.</summary>
    public virtual void ApplyUpgradeStats() { }

    /// <summary>The table's clip, or the template's own where the table has none.</summary>
    protected static string Prefer(string ofTable, string own) => ofTable == "" ? own : ofTable;

    protected static string[] Prefer(string[] ofTable, string[] own) => ofTable.Length == 0 ? own : ofTable;

    protected virtual void SaveTemplate(UnitAnimations clips)
    {
        originalAttackDamage = attackDamage;
        originalMaxHealth = maxHealth;
        originalRunningDrag = runningDrag;
        originalRunModifier = runModifier;
        originalAttackRange = attackRange;
    }

    protected virtual void RestoreTemplate()
    {
        attackDamage = originalAttackDamage;
        maxHealth = originalMaxHealth;
        runningDrag = originalRunningDrag;
        runModifier = originalRunModifier;
        attackRange = originalAttackRange;
    }

    protected virtual void BuffAttack(float factor) => attackDamage *= factor;

    protected virtual void BuffRange(float factor) => attackRange *= factor;

    /// <summary>What the player's armory adds, as a fraction. The other side has no armory.</summary>
    protected float Armory(string upgrade, float perLevel) => IsFriendlyTeam ? perLevel * CampaignData.GetUpgradeLevel(upgrade) : 0;

    /// <summary>A template damage after the armory, which leaves the player's side whole numbers.</summary>
    protected float ArmoryDamage(float damage, string upgrade, float perLevel) =>
        IsFriendlyTeam ? MathF.Floor(damage * (Armory(upgrade, perLevel) + 1)) : damage;
}
