/*
 * Sets up a brawler that also summons: its properties tell Summoner what to bring, how often and
 * with which effect, while Init fixes health and the minion limit before loading PvP data and
 * cards. Attack starts a random swing and Strike lands it.
 */
namespace Harnvale;

/// <summary>A brawler that cannot be stunned and brings its own brood to the fight.</summary>
public sealed class BossSkarn : Summoner
{
    public const int MIN_SPAWNED_MINIONS = 3;
    public const int SUMMON_COOLDOWN = 4;

    protected override float SummonSeconds => SUMMON_COOLDOWN;
    protected override Type MinionType => Type.JUNIOR_SKARN;
    protected override string SpawnEffect => "SpawnSkarn";
    protected override bool IsFavoured => IsFriendlyTeam && CampaignData.IsInTournamentMode();

    public override void Init(Team team)
    {
        base.Init(team);
        ai = new BossSkarnAi(this);
        ApplyUpgradeAndDifficulty();
        LoadDataPvp();
        LoadBuff();
    }

    public override void ApplyUpgradeStats() => ApplyUpgradeAndDifficulty();

    public void ApplyUpgradeAndDifficulty()
    {
        // Computed from the original health, so a second call does not double it again, though it
        // does refill it.
        health = maxHealth = IsFavoured ? 2 * originalMaxHealth : originalMaxHealth;
        maxMinions = IsFriendlyTeam
            ? MIN_SPAWNED_MINIONS + extraMinionPerUpgradeLevel * CampaignData.GetUpgradeLevel("BossSkarn_summon")
            : OpponentMinionLimit;
    }

    public override void Attack()
    {
        if (!CanAttack())
            return;
        // Cleared at the start so that the new swing can land.
        hasHit = false;
        PlayOnce(Dice.Pick(attackAnimations));
        FaceTarget();
    }

    public override void Stun(float t, bool shouldFall, bool isLightning) { }

    protected override void Strike() => Punch("SlashHitBlue");
}

/// <summary>Brawls with what comes near and summons whenever it may.</summary>
public sealed class BossSkarnAi(BossSkarn boss) : CasterAi(boss);
