namespace Harnvale;

/// <summary>A kind that calls up small fighters beside itself, so long as fewer than its limit of them are alive.</summary>
public abstract class Summoner : Caster
{
    public const int MAX_SPAWNED_MINIONS = 4;

    public string summonAnimation = "";
    public int extraMinionPerUpgradeLevel = 1;
    public float userControlledCooldownMultiplier = 0.8f;
    public int maxMinions = 1;

    public readonly List<Unit> minions = [];

    private float lastSummonCast;

    /// <summary>The limit of a computer side, which is one lower on the easiest difficulty.</summary>
    protected static int OpponentMinionLimit => CampaignData.difficulty != 0 ? MAX_SPAWNED_MINIONS : MAX_SPAWNED_MINIONS - 1;

    protected abstract float SummonSeconds { get; }
    protected abstract Type MinionType { get; }
    protected abstract string SpawnEffect { get; }

    /// <summary>A tournament favourite has twice the health and brings two minions at a time.</summary>
    protected abstract bool IsFavoured { get; }

    private float SummonWait => IsSideSelected ? userControlledCooldownMultiplier * SummonSeconds : SummonSeconds;

    public bool CanSummon() => minions.Count < maxMinions && !IsAttacking();

    /// <summary>From 0 just after a summons to 1 when the next is ready.</summary>
    public float SummonCooldown() => Progress(lastSummonCast, SummonWait);

    public void CastSummon()
    {
        if (Clock.Time - lastSummonCast <= SummonWait || !CanSummon())
            return;
        PlaySound("SummonMinion", 0.6f, onlyOnScreen: true);
        PlayOnce(summonAnimation);
        lastSummonCast = Clock.Time;
    }

    public void SpawnMinion()
    {
        if (team.BuildUnit(MinionType, includePopulation: true) is not { } minion)
            return;
        minion.SetPosition(Node.Position with { X = X + team.direction });
        AssetCache.GetEffect(SpawnEffect)?.Position = minion.boxCollider2d.Bounds.Centre.WithZ(skeletonAnimation.Z - 1);
        minions.Add(minion);
        PassDraftBuffsTo(minion);
        PlaySound("SpawnMinion", 0.5f, onlyOnScreen: true);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        UpdateMinions();
    }

    // A minion that died while its summoner lay in the pool may since have been taken for the other side.
    public void UpdateMinions()
    {
        for (var i = minions.Count - 1; i >= 0; i--)
        {
            if (!minions[i].Exists() || minions[i].IsDead() || minions[i].team != team)
                minions.RemoveAt(i);
        }
    }

    public sealed override void Hit()
    {
        if (!IsPlaying(summonAnimation))
        {
            Strike();
            return;
        }
        SpawnMinion();
        if (IsFavoured)
            SpawnMinion();
    }

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) =>
        IsPlayingAttack(BlowEnd) || IsPlaying(summonAnimation, CastEnd);

    /// <summary>What the hit of any clip but the summons does.</summary>
    protected abstract void Strike();

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        summonAnimation = Prefer(clips.SummonAnimation, summonAnimation);
    }
}
