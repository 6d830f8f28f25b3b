namespace Harnvale;

// What the modes lay over a template's numbers: unit levels, the hero's gear, cards and a spawner's multipliers.
public partial class Unit
{
    public bool IsHero;
    public bool IsActiveLifeSteal;
    public bool IsActiveHpRegen;
    public float lifeSteal = 0.1f;
    public int HealthRegen = 100;

    /// <summary>The unit's level in the levelled modes; -1 stands for the opponent's stored level.</summary>
    public int cfLevel;

    /// <summary>Damage taken is divided by it.</summary>
    public float healthMutliplier = 1;

    public float damageMultiplier = 1;

    private BattleCardContext? _cachedCardContext;
    private bool _isSurvivalMode;
    private bool _isKingdomTdMode;

    private float? rangeWithoutGear;

    public void SetMultipliers(float healthMutliplier, float damageMultiplier)
    {
        this.healthMutliplier = healthMutliplier;
        this.damageMultiplier = damageMultiplier;
    }

    /// <summary>Gives a hero the stats of its gear, and other kinds those of their level in the modes that have levels.</summary>
    public void LoadDataPvp()
    {
        IsHero = false;
        if (ConstFunc.IsMineHero(type))
        {
            LoadHero();
            healthBar?.ShowLevel(false, 1);
            return;
        }
        var isLevelled = (BattleConfig.IsBattleGameType() || _isSurvivalMode || _isKingdomTdMode) && HasLevelledStats;
        if (isLevelled)
        {
            TakeLevel(SpawnLevel());
            health = maxHealth;
        }
        healthBar?.ShowLevel(isLevelled, isLevelled ? cfLevel : 1);
    }

    /// <summary>Levels a survival unit anew after a reward. It gains the health that its maximum gains.</summary>
    public void LoadLevel()
    {
        if (!_isSurvivalMode)
            return;
        if (HasLevelledStats)
        {
            var before = maxHealth;
            TakeLevel(SurvivalLevel());
            health += MathF.Max(0, maxHealth - before);
        }
        healthBar?.ShowLevel(HasLevelledStats, cfLevel);
    }

    /// <summary>The last four figures are percents, as the hero's screen shows them.</summary>
    public void ApplyHeroStats(int attack, int hp, float range, float hpRegen, float steal, float crit, float critBonus)
    {
        attackDamage = attack;
        health = maxHealth = hp;
        if (range > 0)
            attackRange = range;
        HealthRegen = Maths.Round(hpRegen / 100 * hp);
        IsActiveHpRegen = HealthRegen > 0 && hpRegen > 0;
        lifeSteal = steal / 100;
        IsActiveLifeSteal = lifeSteal > 0;
        critChance = crit / 100;
        critDamage = 1 + critBonus / 100;
        IsHero = true;
    }

    public BattleCardContext? GetCardContext()
    {
        if (Level.IsBattleCardMode())
            _cachedCardContext ??= Level.instance?.CardContextOf(team);
        return _cachedCardContext;
    }

    /// <summary>Applies the side's cards. It runs again at every pick, so an override starts from the unbuffed stats.</summary>
    public virtual void LoadBuff() { }

    protected override void OnEnable()
    {
        if (_isSurvivalMode)
            SurvivalGM.onLoadLevel += LoadLevel;
    }

    protected override void OnDisable()
    {
        if (_isSurvivalMode)
            SurvivalGM.onLoadLevel -= LoadLevel;
    }

    protected override void OnCreate()
    {
        _isSurvivalMode = SceneUtils.isSurvivalMode;
        _isKingdomTdMode = SceneUtils.isKingdomTdMode;
    }

    /// <summary>Sets the reach that a unit level gives. A kind that measures its reach in a field of its own sets that one.</summary>
    protected virtual void TakeReach(float reach) => attackRange = reach;

    private bool HasLevelledStats => UnitDataCache.instance.IsHasUnit(type);

    private void LoadHero()
    {
        var inventory = EquipmentDataHandler.GetAll();
        var stats = HeroUtils.HeroFinalStat(inventory);
        var range = stats.RangeOf(rangeWithoutGear ??= attackRange);
        ApplyHeroStats(stats.totalAtk, stats.totalHp, range, stats.hpRegen, stats.lifeSteal, stats.critChance, stats.critDamage);
        foreach (var item in HeroUtils.BuildEquippedList(inventory))
            SetSlot(skeletonAnimation, SlotOf(item.data.type), item.data.Attachment);
    }

    private int SpawnLevel()
    {
        // Minions and summons come without a level, and their bars must not read "Lv.-1".
        if (_isKingdomTdMode)
            return cfLevel < 0 ? 1 : cfLevel;
        if (IsFriendlyTeam)
            return _isSurvivalMode ? SurvivalLevel() : UpgradeData.GetPlayerLevel(type);
        return cfLevel == -1 ? UpgradeData.GetEnemyLevel(type) : cfLevel;
    }

    private int SurvivalLevel() => SurvivalGM.instance?.GetLevelUnit(IsFriendlyTeam, type) ?? Math.Max(cfLevel, 1);

    private void TakeLevel(int level)
    {
        var table = UnitDataCache.instance;
        cfLevel = level;
        maxHealth = table.GetHealth(type, level);
        attackDamage = table.GetDamage(type, level);
        TakeReach(table.GetRange(type, level));
        if (table.GetSlotData(type, level) is { } slots)
            SetCustomSlots(skeletonAnimation, slots.AsOverrides());
    }
}
