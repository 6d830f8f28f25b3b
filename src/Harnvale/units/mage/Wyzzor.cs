/*
 * Runs a mage with two timed spells, a stunning blast and a summons. Attack or CastStun only
 * starts the blast's clip; the damage comes when that clip's hit passes through Hit in Summoner to
 * Strike and on to StunOpponents. The summons is requested by CasterAi on each update and takes
 * the other branch of Hit. Upgrades are computed from values kept by SaveTemplate, so these must
 * be saved before ApplyUpgradeStats runs.
 */
namespace Harnvale;

/// <summary>The mage: its blast fells the first three enemies before it, and it keeps a guard of minions.</summary>
public sealed class Wyzzor : Summoner
{
    public const int MIN_SPAWNED_MINIONS = 2;
    public const int SUMMON_COOLDOWN = 5;
    public const int STUN_COOLDOWN = 6;

    private const int MostFelled = 3;

    public string stunAnimation = "";
    public float stunDuration = 3;
    public float stunDamage = 10;
    public float stunUpgradePercentagePerLevel = 0.2f;

    private float originalStunDuration;
    private float originalStunDamage;
    private float lastStunCast;

    /// <summary>
    /// SummonWait scales this for a selected mage: 0.8 * 5 gives 4 seconds at the default
    /// multiplier.
    /// </summary>
    protected override float SummonSeconds => SUMMON_COOLDOWN;
    protected override Type MinionType => Type.MINION;
    protected override string SpawnEffect => "SpawnMinion";
    protected override bool IsFavoured => EnjoysAvatar(TournamentData.AvatarType.WYZZOR);

    public override void Init(Team team)
    {
        base.Init(team);
        ai = new WyzzorAi(this);
        if (IsFriendlyTeam)
            ApplyUpgradeStats();
        else
            maxMinions = OpponentMinionLimit;
        DoubleHealthForMageAvatar();
        LoadDataPvp();
    }

    public override void ApplyUpgradeStats()
    {
        // Level 3 allows 2 + 1 * 3 = 5 minions; MAX_SPAWNED_MINIONS caps just the computer side.
        maxMinions = MIN_SPAWNED_MINIONS + extraMinionPerUpgradeLevel * CampaignData.GetUpgradeLevel(CampaignData.U_WYZZOR_SUMMON);
        stunDamage = GetUpgradedStunDamage();
    }

    public float GetUpgradedStunDamage() => originalStunDamage * (Armory(CampaignData.U_WYZZOR_STUN, stunUpgradePercentagePerLevel) + 1);

    /// <summary>From 0 just after a blast to 1 when the next is ready.</summary>
    public float StunCooldown() => Progress(lastStunCast, STUN_COOLDOWN);

    public override void Attack()
    {
        // Turns only if the cast began, so a refused cast leaves the facing alone.
        if (CastStun())
            FaceTarget();
    }

    public bool CastStun() => TryCast(stunAnimation, STUN_COOLDOWN, ref lastStunCast);

    public void StunOpponents()
    {
        PlaySound("Stun", 1, onlyOnScreen: false);
        AssetCache.GetEffect("WyzzorStun")?.Position = PointAhead();
        AssetCache.GetEffect("ExplosionGroundScorch")?.Position = PointAhead();

        CollectEnemiesBefore(targetsToHit, attackRange, MostFelled);
        foreach (var enemy in targetsToHit)
            Fell(enemy, stunDuration);
        // Barricades join after the felling loop, so they take damage without being stunned and
        // don't count towards MostFelled.
        foreach (var barricade in Game.Required.barricades)
        {
            if (Reaches(barricade, attackRange))
                targetsToHit.Add(barricade);
        }

        // The player's armory level counts here for both sides, and so twice for the player's own mage.
        var damage = stunDamage * (1 + stunUpgradePercentagePerLevel * CampaignData.GetUpgradeLevel(CampaignData.U_WYZZOR_STUN));
        if (IsSideSelected)
            damage *= userControlledDamageMultiplier;
        foreach (var victim in targetsToHit)
        {
            // A structure is struck along its own side's direction, or the mage's if it has no
            // side; other victims by where they stand.
            var direction = victim is Structure ? (victim.team ?? team).direction : SideOf(victim);
            victim.Damage(damage, direction, this);
        }
        targetsToHit.Clear();
    }

    /// <summary>
    /// Counting the blast as an attack also makes CanSummon refuse until 90% of its clip has
    /// played.
    /// </summary>
    public override bool IsAttacking(bool checkIfCloseToFinishing = false) => base.IsAttacking() || IsPlaying(stunAnimation, CastEnd);

    public override void SetSlotsFromCampaignData(Skeleton s) => Wear(s, SkinData.GetCurrentSkin(type), Outfit.Wyzzor);

    public override void SetSlotsForSkinSelect(Skeleton s, Skin skin, int level) => Wear(s, skin, Outfit.Wyzzor, level);

    protected override void Strike()
    {
        if (IsPlaying(stunAnimation))
            StunOpponents();
    }

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        stunAnimation = Prefer(clips.StunAnimation, stunAnimation);
        // Must run before upgrades or buffs touch these fields, or the altered values would become
        // the base for later ones.
        originalStunDuration = stunDuration;
        originalStunDamage = stunDamage;
    }

    protected override void RestoreTemplate()
    {
        base.RestoreTemplate();
        stunDuration = originalStunDuration;
        stunDamage = originalStunDamage;
    }

    /// <summary>
    /// Changes the working value only, so a later ApplyUpgradeStats or RestoreTemplate discards the
    /// buff.
    /// </summary>
    protected override void BuffAttack(float factor) => stunDamage *= factor;
}

/// <summary>Blasts what comes near and summons whenever it may.</summary>
public sealed class WyzzorAi(Wyzzor wyzzor) : CasterAi(wyzzor);
